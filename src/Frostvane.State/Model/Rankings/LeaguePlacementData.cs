/*
 * Builds a team's standing from one of two messages. CreateFrom reads an ordinary league placement
 * and has Rank number the listed teams. The champions variant fills only league, division,
 * placement and points, so its team id and rankings stay null, its thresholds stay 0, and
 * RelativeRankValue gives the points.
 */
using ChampionsKey = Frostvane.Protocol.Identifiers.NET.ResponseDivisionTeamPlacement;
using Key = Frostvane.Protocol.Identifiers.NET.ResponseLeaguePlacement;

namespace Frostvane.State.Model.Rankings;

/// <summary>Where one team stands in its league or champions division.</summary>
public sealed class LeaguePlacementData
{
    public string? TeamID { get; set; }
    public byte LeagueID { get; set; }
    public int Placement { get; set; }
    public int RankingPoints { get; set; }

    /// <summary>-1 in a league without divisions.</summary>
    public int DivisionID { get; set; }

    /// <summary>The leader, then the teams around this one.</summary>
    public List<(int Rank, RankingData Team)>? CompositeRankings { get; set; }
    public int DemotionThreshold { get; set; }
    public int PromotionThreshold { get; set; }
    public bool UsePlacementAsRelativeRankComparison { get; set; }

    /// <summary>The figure that the two thresholds are compared with.</summary>
    public int RelativeRankValue => UsePlacementAsRelativeRankComparison ? Placement : RankingPoints;

    public static LeaguePlacementData CreateFrom(IBLXObject source, string? teamID)
    {
        var placement = new LeaguePlacementData
        {
            TeamID = teamID,
            LeagueID = source.GetByte(Key.CURRENT_LEAGUE_ID) ?? 0,
            Placement = source.GetInt32(Key.PLACEMENT) ?? 0,
            RankingPoints = source.GetUInt16(Key.RANKING_POINTS) ?? 0,
            DivisionID = source.GetInt32(Key.DIVISION_ID) ?? -1,
            DemotionThreshold = source.GetInt32(Key.DEMOTION_THRESHOLD) ?? 0,
            PromotionThreshold = source.GetInt32(Key.PROMOTION_THRESHOLD) ?? 0,
            UsePlacementAsRelativeRankComparison =
                source.GetBoolean(Key.USE_PLACEMENT_AS_RELATIVE_RANK_COMPARISON) ?? false,
        };
        // Rank reads TeamID and Placement, so it has to follow the initializer. Without an array
        // the rankings stay null, not empty.
        if (source.GetObjectArray(Key.COMPOSITE_RANKINGS_ARRAY) is { } entries)
            placement.Rank([.. entries.Objects.Select(RankingData.CreateFrom)]);
        return placement;
    }

    public static LeaguePlacementData CreateFromChampionsPlacementMessage(IBLXObject source) =>
        new()
        {
            LeagueID = LeagueType.CHAMPIONS_LEAGUE,
            DivisionID = source.GetInt32(ChampionsKey.DIVISION_ID) ?? 0,
            Placement = source.GetInt32(ChampionsKey.PLACEMENT) ?? 0,
            RankingPoints = source.GetInt32(ChampionsKey.POINTS) ?? 0,
        };

    // The entries carry no ranks: the first is the leader, the others count from this team's own placement.
    private void Rank(List<RankingData?> entries)
    {
        // Takes the last match because a leading team can be listed twice, as leader and among its
        // neighbours. With placement 1 and matches at 0 and 1, the next team then gets 1 + 2 - 1 =
        // 2.
        var own = entries.FindLastIndex(entry => entry is not null && entry.ObjectID == TeamID);
        // The team's own entry overrides the points read earlier; when it is not listed, the index
        // is -1 and those points stay.
        RankingPoints = entries.ElementAtOrDefault(own)?.RankingPoints ?? RankingPoints;
        CompositeRankings = [];
        foreach (var (index, entry) in entries.Index())
        {
            // With placement 8 and the own entry at index 2, the ranks run 1, 7, 8, 9. A null
            // entry is dropped but still uses up its index, so the ranks after it stay right.
            if (entry is not null)
                CompositeRankings.Add((index == 0 ? 1 : Placement + index - Math.Max(own, 0), entry));
        }
    }
}
