/*
 * Reads how a fan club is presented from one message element. FansManager stores the result by
 * clubId and uses Name for its name index.
 */
using Key = Frostvane.Protocol.Identifiers.NET.Fans.ClubPresentation;

namespace Frostvane.State.Model.Fans;

/// <summary>A fan club's name, colours and region.</summary>
public sealed class ClubPresentation
{
    public string? clubId { get; init; }
    public string? Name { get; init; }
    public string? Color1 { get; init; }
    public string? Color2 { get; init; }
    public string? Color3 { get; init; }
    public int Region { get; init; }

    /// <summary>
    /// Without an id the result is blank, and FansManager skips it. Missing texts become null and a
    /// missing region 0.
    /// </summary>
    public static ClubPresentation CreateFrom(IBLXObject source) =>
        source.GetString(Key.CLUB_ID) is not { } id
            ? new()
            : new()
            {
                clubId = id,
                Name = source.GetString(Key.NAME),
                Color1 = source.GetString(Key.COLOR_1),
                Color2 = source.GetString(Key.COLOR_2),
                Color3 = source.GetString(Key.COLOR_3),
                Region = source.GetInt32(Key.REGION) ?? 0,
            };
}
