using Key = Frostvane.Protocol.Identifiers.NET.Fans.TeamStatistics;

namespace Frostvane.State.Model.Fans;

/// <summary>What one team has earned for the fan club that it supports.</summary>
public sealed record TeamData(string? TeamId, string? ClubId, Statistics? Statistics)
{
    public static TeamData CreateFrom(IBLXObject source) =>
        new(
            source.GetString(Key.TEAM_ID),
            source.GetString(Key.CLUB_ID),
            source.GetObject(Key.STATISTICS) is { } statistics ? Statistics.CreateFrom(statistics) : null
        );
}
