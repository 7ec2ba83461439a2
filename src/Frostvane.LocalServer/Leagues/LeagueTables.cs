using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Leagues;

/// <summary>Who plays where, and in which order the tables put them.</summary>
public static class LeagueTables
{
    public static IEnumerable<Standing> Members(World world, byte leagueId) =>
        world.Table<Standing>().All.Where(standing => standing.LeagueId == leagueId);

    /// <summary>
    /// The divisions of the league in this world: those of the balance, and in a league without shown divisions also
    /// those that a full world has added.
    /// </summary>
    public static int Divisions(World world, LeagueBalance.LeagueValues league) =>
        league.Tiered
            ? league.Divisions
            : Math.Max(league.Divisions, Members(world, league.Id).Select(s => s.Division + 1).DefaultIfEmpty(0).Max());

    /// <summary>A division by the standings rule: points, goal difference, wins, overtime wins.</summary>
    public static List<Standing> Division(World world, byte leagueId, int division) =>
        [
            .. Members(world, leagueId)
                .Where(standing => standing.Division == division)
                .OrderByDescending(standing => standing.Points)
                .ThenByDescending(standing => standing.GoalDifference)
                .ThenByDescending(standing => standing.Wins)
                .ThenByDescending(standing => standing.OvertimeWins)
                .ThenBy(standing => standing.ClubId, StringComparer.Ordinal),
        ];

    /// <summary>A league without shown divisions, by ranking points.</summary>
    public static List<Standing> Ranked(World world, byte leagueId) =>
        [
            .. Members(world, leagueId)
                .OrderByDescending(standing => standing.RankingPoints)
                .ThenByDescending(standing => standing.Points)
                .ThenBy(standing => standing.ClubId, StringComparer.Ordinal),
        ];

    /// <summary>The table in which the club has its placement: its division when they are shown, else its league.</summary>
    public static List<Standing> TableOf(World world, Standing standing) =>
        LeagueBalance.Standard.League(standing.LeagueId).Tiered
            ? Division(world, standing.LeagueId, standing.Division)
            : Ranked(world, standing.LeagueId);

    /// <summary>From 1.</summary>
    public static int PlacementOf(World world, Standing standing) =>
        TableOf(world, standing).FindIndex(other => other.ClubId == standing.ClubId) + 1;

    /// <summary>The last placement that goes up at the season's end; 0 where nobody does.</summary>
    public static int PromotionLine(LeagueBalance balance, LeagueBalance.LeagueValues league, int division) =>
        league.Tiered ? (Protocol.Rules.League.GetDivisionTier(division) > 0 ? 1 : 0)
        : balance.Above(league.Id) is null ? 0
        : UpCount(balance, league);

    /// <summary>The first placement that goes down at the season's end; one past the table where nobody does.</summary>
    public static int RelegationLine(
        World world,
        LeagueBalance balance,
        LeagueBalance.LeagueValues league,
        int division
    )
    {
        if (league.Tiered)
        {
            var lowest = Protocol.Rules.League.GetDivisionTier(division) == league.Tiers - 1;
            var below = lowest && league.Id == balance.Lowest.Id;
            return below ? balance.PoolSize + 1
                : lowest ? balance.PoolSize
                : balance.PoolSize - 1;
        }
        var size = Members(world, league.Id).Count();
        return league.Id == balance.Lowest.Id ? size + 1 : size - DownCount(balance, league) + 1;
    }

    /// <summary>How many clubs the league sends up at the season's end.</summary>
    public static int UpCount(LeagueBalance balance, LeagueBalance.LeagueValues league) =>
        balance.Above(league.Id) is { } above ? DownCount(balance, above) : 0;

    /// <summary>How many clubs the league sends down: one from every division of a tiered league's lowest tier.</summary>
    public static int DownCount(LeagueBalance balance, LeagueBalance.LeagueValues league) =>
        league.Id == balance.Lowest.Id ? 0
        : league.Tiered ? LowestTier(league).Count()
        : balance.Exchanged;

    public static IEnumerable<int> LowestTier(LeagueBalance.LeagueValues league) =>
        Enumerable
            .Range(0, league.Divisions)
            .Where(division => Protocol.Rules.League.GetDivisionTier(division) == league.Tiers - 1);
}
