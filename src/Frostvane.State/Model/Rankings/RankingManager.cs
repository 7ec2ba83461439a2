/*
 * Holds the ranking state in memory: leagues and champions divisions are created on first request
 * and kept by id, next to the user's own placement and the page cache.
 */
namespace Frostvane.State.Model.Rankings;

/// <summary>The leagues, champions divisions and rankings that the client has seen.</summary>
public sealed class RankingManager
{
    public Dictionary<byte, LeagueData> Leagues { get; } = [];
    public Dictionary<int, DivisionInformationData> ChampionsDivisionInfos { get; } = [];
    public LeaguePlacementData? MyLeaguePlacement { get; set; }
    public RankingCache RankingCache { get; } = new();

    /// <summary>
    /// Later calls with the same id return the stored instance, so changes made through it are seen
    /// by all holders.
    /// </summary>
    public LeagueData GetOrCreateLeague(byte leagueID) => Leagues.GetOrAdd(leagueID, id => new LeagueData(id));

    public DivisionInformationData GetOrCreateChampionsDivisionInfo(int divisionID) =>
        ChampionsDivisionInfos.GetOrAdd(divisionID, id => new DivisionInformationData(id));
}
