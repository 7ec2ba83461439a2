/*
 * Copies the figures common to leagues and tiers from a network object onto the given overview,
 * overwriting each one on every call.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.Ranking.Overview;

namespace Frostvane.State.Model.Rankings;

/// <summary>Reads the figures that leagues and tiers share.</summary>
public static class Overview
{
    public static void UpdateFrom(IBLXObject source, IOverview overview)
    {
        // An absent field resets the figure to 0 instead of keeping the earlier value, so a
        // partial object wipes what it leaves out.
        overview.LowThreshold = source.GetUInt16(Key.MINIMUM_RANKING_POINTS) ?? 0;
        overview.HighThreshold = source.GetUInt16(Key.MAXIMUM_RANKING_POINTS) ?? 0;
        overview.ParticipantCount = source.GetInt32(Key.PARTICIPANT_COUNT) ?? 0;
        overview.AverageAttendants = source.GetUInt16(Key.AVERAGE_ATTENDANTS) ?? 0;
        overview.AverageIncome = source.GetInt32(Key.AVERAGE_INCOME) ?? 0;
        overview.Statistics = source.GetObject(Key.TEAM_STATISTICS) is { } statistics
            ? LeagueData.TeamStatistics.CreateFrom(statistics)
            : new();
        overview.EndOfSeasonPromotions = source.GetUInt16(Key.END_OF_SEASON_PROMOTIONS) ?? 0;
    }
}
