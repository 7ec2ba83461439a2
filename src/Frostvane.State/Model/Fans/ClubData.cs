/*
 * Reads a club's id and statistics from a message into an immutable record; either is null when
 * the message lacks it.
 */
using Key = Frostvane.Protocol.Identifiers.NET.Fans.ClubStatistics;

namespace Frostvane.State.Model.Fans;

/// <summary>A fan club's own statistics.</summary>
public sealed record ClubData(string? ClubId, Statistics? Statistics)
{
    public static ClubData CreateFrom(IBLXObject source) =>
        new(
            source.GetString(Key.CLUB_ID),
            source.GetObject(Key.STATISTICS) is { } statistics ? Statistics.CreateFrom(statistics) : null
        );
}
