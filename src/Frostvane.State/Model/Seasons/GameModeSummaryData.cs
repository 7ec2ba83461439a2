/*
 * Holds the results and rewards of one game mode within a season. SeasonSummaryData owns one
 * instance for the ranked league and one for the cups, and passes each matching element to Update.
 * Update merges: what the element leaves out keeps its earlier value.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.SeasonSummary.GameModeSummary;

namespace Frostvane.State.Model.Seasons;

/// <summary>How a season went in the ranked league or in the cups.</summary>
public sealed class GameModeSummaryData(byte matchType)
{
    public byte MatchType { get; set; } = matchType;
    public ushort Wins { get; set; }
    public ushort Losses { get; set; }
    public ushort OvertimeGames { get; set; }
    public short TotalRankingPoints { get; set; }
    public List<Reward> Rewards { get; set; } = [];
    /// <summary>
    /// Kept apart from Rewards because SeasonSummaryData combines only the Rewards of both modes in
    /// its list by type.
    /// </summary>
    public List<Reward> PromotionRewards { get; set; } = [];
    public bool Claimed { get; set; }
    /// <summary>
    /// Null means not reported, which differs from a reported 0; the TryGet methods keep the two
    /// apart.
    /// </summary>
    public byte? LeagueID { get; set; }
    public int? DivisionID { get; set; }
    public int? Placement { get; set; }

    public bool TryGetLeagueID(out byte leagueID) => TryGet(LeagueID, out leagueID);

    public bool TryGetDivisionID(out int divisionID) => TryGet(DivisionID, out divisionID);

    public bool TryGetPlacement(out int placement) => TryGet(Placement, out placement);

    public void Update(IBLXObject source)
    {
        MatchType = source.GetByte(Key.MATCH_TYPE) ?? MatchType;
        Wins = source.GetUInt16(Key.WINS) ?? Wins;
        OvertimeGames = source.GetUInt16(Key.OVERTIME_WINS) ?? OvertimeGames;
        Losses = source.GetUInt16(Key.LOSSES) ?? Losses;
        TotalRankingPoints = source.GetInt16(Key.TOTAL_RANKING_POINTS) ?? TotalRankingPoints;
        LeagueID = source.GetByte(Key.LEAGUE_ID) ?? LeagueID;
        DivisionID = source.GetInt32(Key.DIVISION_ID) ?? DivisionID;
        Placement = source.GetInt32(Key.PLACEMENT) ?? Placement;
        // A list that is present replaces the old one instead of extending it, so repeated updates
        // do not double the rewards.
        if (source.TryGetObjectArray(Key.REWARD_ARRAY, out var rewards))
            Rewards = RewardFactory.Instance.CreateFrom(rewards);
        if (source.TryGetObjectArray(Key.PROMOTION_REWARD_ARRAY, out var promotionRewards))
            PromotionRewards = RewardFactory.Instance.CreateFrom(promotionRewards);
    }

    private static bool TryGet<T>(T? optional, out T value)
        where T : struct
    {
        // Without a value the out parameter is 0, so callers must check the result before using
        // it.
        value = optional.GetValueOrDefault();
        return optional.HasValue;
    }
}
