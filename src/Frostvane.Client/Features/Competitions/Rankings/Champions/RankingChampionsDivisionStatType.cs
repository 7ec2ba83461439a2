namespace Frostvane.Client.Features.Competitions.Rankings.Champions;

/// <summary>The leader lists of a division's statistics page.</summary>
public enum RankingChampionsDivisionStatType
{
    MVP = 0,
    GOALS = 1,
    ASSISTS = 2,
    SAVES = 3,
}
