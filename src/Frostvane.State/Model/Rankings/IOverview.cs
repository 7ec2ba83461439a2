namespace Frostvane.State.Model.Rankings;

/// <summary>The summary figures of a league or of one of its tiers.</summary>
public interface IOverview
{
    ushort LowThreshold { get; set; }
    ushort HighThreshold { get; set; }
    ushort EndOfSeasonPromotions { get; set; }
    int ParticipantCount { get; set; }
    ushort AverageAttendants { get; set; }
    int AverageIncome { get; set; }
    LeagueData.TeamStatistics? Statistics { get; set; }
}
