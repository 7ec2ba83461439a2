using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Leagues;

/// <summary>The "leagues" section of the balance file, which explains the values.</summary>
public sealed record LeagueBalance(
    int RoundMinutes,
    int FirstRoundMinutes,
    byte Rounds,
    int PoolSize,
    int Exchanged,
    LeagueBalance.PointValues Points,
    LeagueBalance.RankingValues Ranking,
    LeagueBalance.RewardValues Rewards,
    IReadOnlyList<LeagueBalance.LeagueValues> Leagues
)
{
    // Read for every game; kept here, as the section never changes, to spare the look-up in the sections' cache.
    public static LeagueBalance Standard => standard ??= Balance.Section<LeagueBalance>("leagues");

    private static LeagueBalance? standard;

    public TimeSpan Cycle => TimeSpan.FromMinutes(RoundMinutes);

    /// <summary>The league of that id, of which there is always one for every id a club can be in.</summary>
    public LeagueValues League(byte id)
    {
        // A plain walk: every game asks for its league, and a search would make its closure each time.
        foreach (var league in Leagues)
        {
            if (league.Id == id)
                return league;
        }
        throw new InvalidOperationException($"No league has the id {id}.");
    }

    /// <summary>The league above, or none for the top one.</summary>
    public LeagueValues? Above(byte id) => Leagues.Where(league => league.Id > id).MinBy(league => league.Id);

    /// <summary>The league below, or none for the lowest one.</summary>
    public LeagueValues? Below(byte id) => Leagues.Where(league => league.Id < id).MaxBy(league => league.Id);

    public LeagueValues Lowest => Leagues.MinBy(league => league.Id) ?? throw new InvalidOperationException();

    /// <summary>Standings points for a match's result.</summary>
    public sealed record PointValues(int Win, int OvertimeWin, int OvertimeLoss, int Loss);

    /// <summary>The ranking points that a ranked game moves, before the league's multiplier.</summary>
    /// <param name="GoalBonusFrom">Goals from which on every further goal gives a bonus point.</param>
    public sealed record RankingValues(
        int Win,
        int OvertimeWin,
        int OvertimeLoss,
        int Loss,
        int GoalBonusFrom,
        int CleanSheetBonus,
        int Cap
    );

    /// <summary>What a season pays: cash for each standings point, times the league's multiplier; coins for the first
    /// places, the winner's first; coins for each cup win.</summary>
    public sealed record RewardValues(int CashPerPoint, IReadOnlyList<int> CoinsForPlace, int CupCoinsPerWin);

    /// <param name="Divisions">
    /// How many groups of <see cref="PoolSize"/> clubs the league holds. A tiered league numbers them as a tree, from
    /// its top division 0 down, and shows them; the others only draw their schedule from them.
    /// </param>
    /// <param name="StartingPoints">The ranking points with which a club starts in this league.</param>
    /// <param name="Level">The skill average around which the league's computer clubs play.</param>
    public sealed record LeagueValues(
        byte Id,
        string Name,
        int Divisions,
        bool Tiered,
        int StartingPoints,
        byte Multiplier,
        float Level
    )
    {
        public int Tiers => Tiered ? Frostvane.Protocol.Rules.League.GetDivisionTier(Divisions - 1) + 1 : 1;
    }
}
