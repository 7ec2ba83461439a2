using Frostvane.State;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;

/// <summary>One step of the league ladder: a tier of a closed league, or an open league.</summary>
public sealed class RankingLevel
{
    /// <summary>The tier's number in a closed league; -1 for an open league.</summary>
    public int TierID { get; init; } = -1;

    /// <summary>The tier's index in its league's tier list; 0 for an open league.</summary>
    public int LeagueTierIndex { get; init; }
    public RankingLevel? NextLevel { get; set; }
    public RankingLevel? PreviousLevel { get; set; }
    public byte LeagueID { get; init; }

    public bool IsClosedLeague => TierID >= 0;
    public bool IsOpenLeague => TierID < 0;

    private LeagueData? League => DataCollection.RankingManager.Leagues.GetValueOrDefault(LeagueID);

    public LeagueData.DivisionTier? Tier =>
        League is { IsClosedLeague: true } league && LeagueTierIndex >= 0 && LeagueTierIndex < league.Tiers.Count
            ? league.Tiers[LeagueTierIndex]
            : null;

    public IOverview? Overview =>
        League is not { } league ? null
        : league.IsOpenLeague ? league
        : (IOverview?)Tier ?? league;

    /// <summary>The ladder from the leagues known: a level per tier of a closed league and per active open league,
    /// by league id and, within a league, from the highest tier number up to tier 0.</summary>
    public static List<RankingLevel> Ladder(IEnumerable<LeagueData> leagues, Func<LeagueData, bool>? isActive = null)
    {
        isActive ??= league => league.IsActive;
        List<RankingLevel> levels = [];
        foreach (var league in leagues)
        {
            if (league.IsClosedLeague)
                levels.AddRange(
                    league.Tiers.Select(
                        (tier, index) =>
                            new RankingLevel
                            {
                                LeagueID = league.LeagueID,
                                TierID = tier.Tier,
                                LeagueTierIndex = index,
                            }
                    )
                );
            else if (isActive(league))
                levels.Add(new RankingLevel { LeagueID = league.LeagueID });
        }
        levels = [.. levels.OrderBy(level => level.LeagueID).ThenByDescending(level => level.TierID)];
        for (var i = 0; i < levels.Count; i++)
        {
            levels[i].PreviousLevel = i > 0 ? levels[i - 1] : null;
            levels[i].NextLevel = i + 1 < levels.Count ? levels[i + 1] : null;
        }
        return levels;
    }
}
