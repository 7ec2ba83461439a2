/*
 * Builds total, season and round fan points from one message object, where a missing count reads
 * as 0.
 */
using Key = Frostvane.Protocol.Identifiers.NET.Fans.Statistics;

namespace Frostvane.State.Model.Fans;

/// <summary>The fan points of a fan club or of a team that supports one.</summary>
public sealed record Statistics(AllPoints AllPoints, SeasonPoints? SeasonPoints, RoundPoints? RoundPoints)
{
    public static Statistics CreateFrom(IBLXObject source)
    {
        int Count(ushort key) => source.GetInt32(key) ?? 0;

        // The ids decide whether a part exists: a season id without counts gives a record of
        // zeros, while counts without an id are dropped. A round id of 0 still counts as present.
        return new(
            AllPoints.Create(Count(Key.TOTAL_GAMES_PLAYED), Count(Key.TOTAL_POINTS)),
            source.GetString(Key.SEASON_ID) is { } season
                ? SeasonPoints.Create(season, Count(Key.SEASON_GAMES_PLAYED), Count(Key.SEASON_POINTS))
                : null,
            source.GetInt32(Key.ROUND_ID) is { } round
                ? RoundPoints.Create(round, Count(Key.ROUND_GAMES_PLAYED), Count(Key.ROUND_POINTS))
                : null
        );
    }
}
