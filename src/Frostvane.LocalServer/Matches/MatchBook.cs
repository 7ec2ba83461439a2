using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Matches;

/// <summary>Plays games at their kick-off and books their results at the final whistle.</summary>
public sealed class MatchBook
{
    // A manager sees his latest games only; those further back than this before a start were never to be watched.
    private static readonly TimeSpan Unseen = TimeSpan.FromDays(4);

    private readonly IClubRoster roster;
    private DateTime startedAt;

    public MatchBook(IClubRoster roster, World world)
    {
        this.roster = roster;
        startedAt = world.Now;
        world.On<WorldStarted>(_ => startedAt = world.Now);
    }

    public IClubRoster Roster => roster;

    /// <summary>Plays the game. A game that nobody may watch is booked at once; the others at the end of playback.</summary>
    public void KickOff(World world, Fixture fixture)
    {
        if (fixture.Started)
            return;

        fixture.KickOff = world.Now;
        var standings = world.Table<Standing>();
        fixture.Watched |=
            fixture.GameType != GameType.RANKED_LEAGUE_GAME
            || standings.Peek(fixture.Home)?.Managed == true
            || standings.Peek(fixture.Guest)?.Managed == true;
        // Time away is caught up quickly: a game long gone brings its points and money, but is not played in full.
        if (!fixture.Watched || world.Now < startedAt - Unseen)
        {
            PlayQuickly(world, fixture, shown: !NeverShown(world, fixture));
            if (InShownDivision(fixture) && fixture.Result is { } sheet)
                PlayerTally.Count(world, fixture, sheet);
            if (fixture.Watched)
            {
                fixture.HomeOutcome = OutcomeOf(world, fixture, home: true, null, Gate(world, fixture));
                fixture.GuestOutcome = OutcomeOf(world, fixture, home: false, null);
                Book(world, fixture, new([], []), new([], []));
            }
            Settle(world, fixture);
            return;
        }

        var (home, guest) = (roster.SideOf(world, fixture.Home), roster.SideOf(world, fixture.Guest));
        fixture.HomeLineup = home.Lineup;
        fixture.GuestLineup = guest.Lineup;
        fixture.HomePeople = [.. roster.PeopleOf(world, fixture.Home)];
        fixture.GuestPeople = [.. roster.PeopleOf(world, fixture.Guest)];
        var result = MatchSimulator.Play(home, guest, world.DiceFor(fixture.Id), MatchBalance.Standard);
        fixture.Result = result;
        (fixture.HomeGoals, fixture.GuestGoals, fixture.Decision, fixture.HomeWon) = (
            result.Home.Goals,
            result.Guest.Goals,
            result.Decision,
            result.HomeWon
        );
        fixture.End = world.Now + TimeSpan.FromSeconds(result.PlaybackSeconds);
        fixture.HomeOutcome = OutcomeOf(world, fixture, home: true, result, Gate(world, fixture));
        fixture.GuestOutcome = OutcomeOf(world, fixture, home: false, result);
        world.At(fixture.End, new FinalWhistleDue(fixture.Id));
    }

    /// <summary>Books a watched game, once.</summary>
    public void FinalWhistle(World world, Fixture fixture)
    {
        if (fixture.Finished || fixture.Result is not { } result)
            return;

        Book(world, fixture, result.Home, result.Guest);
        var seasonId = world.Table<Seasons.Season>().Peek(Seasons.Season.CurrentId)?.Id ?? "";
        foreach (var (clubId, side) in new[] { (fixture.Home, result.Home), (fixture.Guest, result.Guest) })
        {
            if (world.Table<Standing>().Peek(clubId) is { Managed: true })
                Seasons.PlayerStatistics.Count(world, seasonId, fixture.GameType, side);
        }
        if (InShownDivision(fixture))
            PlayerTally.Count(world, fixture, result);
        Settle(world, fixture);
        fixture.Result = result.WithoutPlayback();
    }

    /// <summary>The home side's gate, as the arena and the form of the club draw it.</summary>
    private MatchIncome Gate(World world, Fixture fixture)
    {
        var hosts = world.Table<Standing>().Peek(fixture.Home);
        return GateBalance.Standard.Income(
            roster.FaceOf(world, fixture.Home).ArenaCapacity,
            hosts?.LeagueId ?? LeagueBalance.Standard.Lowest.Id,
            hosts?.Streak ?? 0
        );
    }

    /// <summary>Hands each side's share of the game to its club.</summary>
    private void Book(World world, Fixture fixture, SideResult home, SideResult guest)
    {
        var seasonId = world.Table<Seasons.Season>().Peek(Seasons.Season.CurrentId)?.Id ?? "";
        foreach (
            var (clubId, side, outcome, won) in new[]
            {
                (fixture.Home, home, fixture.HomeOutcome, fixture.HomeWon),
                (fixture.Guest, guest, fixture.GuestOutcome, !fixture.HomeWon),
            }
        )
        {
            if (outcome is not null && roster.Exists(world, clubId))
                roster.Book(
                    world,
                    clubId,
                    new(
                        fixture.Id,
                        fixture.GameType,
                        seasonId,
                        fixture.KickOff,
                        side,
                        won,
                        outcome.Income.Total,
                        outcome.Coins
                    )
                );
        }
    }

    // An unwatched league game of a season that closed before this start is dropped at the close, with the season's
    // player tallies, before anyone could open it: its score counts, but its figures and players' part would only be
    // thrown away.
    private bool NeverShown(World world, Fixture fixture) =>
        !fixture.Watched
        && fixture.GameType == GameType.RANKED_LEAGUE_GAME
        && world.Table<Seasons.Season>().Peek(Seasons.Season.CurrentId) is { } season
        && season.Number == fixture.Season
        && season.End <= startedAt;

    private static bool InShownDivision(Fixture fixture) =>
        fixture is { GameType: GameType.RANKED_LEAGUE_GAME, LeagueId: > 0 }
        && LeagueBalance.Standard.League(fixture.LeagueId).Tiered;

    /// <summary>Brings standings and ranking points up to date with a decided game.</summary>
    private static void Settle(World world, Fixture fixture)
    {
        var standings = world.Table<Standing>();
        var (home, guest) = (standings.Find(fixture.Home), standings.Find(fixture.Guest));
        fixture.HomeOutcome ??= OutcomeOf(world, fixture, home: true, null);
        fixture.GuestOutcome ??= OutcomeOf(world, fixture, home: false, null);
        if (home is not null)
            Count(fixture, home, fixture.HomeOutcome, fixture.HomeWon, fixture.HomeGoals, fixture.GuestGoals);
        if (guest is not null)
            Count(fixture, guest, fixture.GuestOutcome, !fixture.HomeWon, fixture.GuestGoals, fixture.HomeGoals);
        fixture.Finished = true;
        if (fixture.End < fixture.KickOff)
            fixture.End = fixture.KickOff;
        world.Raise(new MatchFinished(fixture.Id));
    }

    private static void Count(Fixture fixture, Standing standing, Outcome outcome, bool won, int scored, int conceded)
    {
        var late = fixture.Decision is MatchDecision.Overtime or MatchDecision.ShootOut;
        standing.Streak = won ? (short)Math.Max(standing.Streak + 1, 1) : (short)Math.Min(standing.Streak - 1, -1);
        if (fixture.GameType == GameType.DAILY_CUP_GAME)
        {
            if (won)
                standing.CupWins++;
            else
                standing.CupLosses++;
            standing.CupOvertimeWins += won && late ? 1 : 0;
            return;
        }
        // A ranked game outside the schedule, such as the tutorial's, counts in no table.
        if (fixture.GameType != GameType.RANKED_LEAGUE_GAME || fixture.Round == 0)
            return;

        var points = LeagueBalance.Standard.Points;
        (standing.Wins, standing.OvertimeWins, standing.OvertimeLosses, standing.Losses, standing.Points) = (
            won,
            late
        ) switch
        {
            (true, false) => (
                standing.Wins + 1,
                standing.OvertimeWins,
                standing.OvertimeLosses,
                standing.Losses,
                standing.Points + points.Win
            ),
            (true, true) => (
                standing.Wins,
                standing.OvertimeWins + 1,
                standing.OvertimeLosses,
                standing.Losses,
                standing.Points + points.OvertimeWin
            ),
            (false, true) => (
                standing.Wins,
                standing.OvertimeWins,
                standing.OvertimeLosses + 1,
                standing.Losses,
                standing.Points + points.OvertimeLoss
            ),
            _ => (
                standing.Wins,
                standing.OvertimeWins,
                standing.OvertimeLosses,
                standing.Losses + 1,
                standing.Points + points.Loss
            ),
        };
        standing.GoalsFor += scored;
        standing.GoalsAgainst += conceded;
        var before = standing.RankingPoints;
        standing.RankingPoints = Math.Clamp(before + outcome.TotalPoints, 0, LeagueBalance.Standard.Ranking.Cap);
        standing.SeasonRankingPoints += standing.RankingPoints - before;
    }

    /// <summary>What the game brings one side, worked out before it is booked so that the match pages can show it.</summary>
    private static Outcome OutcomeOf(
        World world,
        Fixture fixture,
        bool home,
        MatchResult? result,
        MatchIncome? gateTaken = null
    )
    {
        var clubId = home ? fixture.Home : fixture.Guest;
        var standing = world.Table<Standing>().Peek(clubId);
        var (scored, conceded) = home
            ? (fixture.HomeGoals, fixture.GuestGoals)
            : (fixture.GuestGoals, fixture.HomeGoals);
        var won = home == fixture.HomeWon;
        var late = fixture.Decision is MatchDecision.Overtime or MatchDecision.ShootOut;
        var gate = GateBalance.Standard;
        var ranking = LeagueBalance.Standard.Ranking;
        var ranked = fixture is { GameType: GameType.RANKED_LEAGUE_GAME, Round: > 0 };
        var leagueId = standing?.LeagueId ?? fixture.LeagueId;
        var multiplier = ranked && leagueId > 0 ? LeagueBalance.Standard.League(leagueId).Multiplier : (byte)1;

        var basePoints = !ranked
            ? 0
            : (won, late) switch
            {
                (true, false) => ranking.Win,
                (true, true) => ranking.OvertimeWin,
                (false, true) => ranking.OvertimeLoss,
                _ => ranking.Loss,
            };
        var (energyStart, energyEnd, moraleStart, moraleEnd, injuries) = Condition(fixture, home, result);
        return new(
            standing?.RankingPoints ?? 0,
            basePoints,
            multiplier,
            ranked ? (byte)Math.Max(0, scored - ranking.GoalBonusFrom) : (byte)0,
            ranked && won && conceded == 0 ? (byte)ranking.CleanSheetBonus : (byte)0,
            gateTaken ?? MatchIncome.None,
            won ? gate.CoinsWin : gate.CoinsLoss,
            energyStart,
            energyEnd,
            moraleStart,
            moraleEnd,
            injuries
        );
    }

    /// <summary>The dressed players' average energy and morale before and after, and how many were hurt.</summary>
    private static (byte, byte, byte, byte, byte) Condition(Fixture fixture, bool home, MatchResult? result)
    {
        if (result is null)
            return (0, 0, 0, 0, 0);
        var people = home ? fixture.HomePeople : fixture.GuestPeople;
        var lineup = (home ? fixture.HomeLineup : fixture.GuestLineup).Values.ToHashSet();
        var dressed = people.Where(person => lineup.Contains(person.Id)).ToList();
        if (dressed.Count == 0)
            return (0, 0, 0, 0, 0);

        var side = home ? result.Home : result.Guest;
        var used = side.Players.ToDictionary(player => player.PlayerId);
        var energyStart = dressed.Average(person => person.Energy);
        var energyEnd = dressed.Average(person =>
            person.Energy - (used.TryGetValue(person.Id, out var played) ? played.EnergyUsed : 0)
        );
        var morale = (byte)dressed.Average(person => person.Morale);
        return (
            (byte)Math.Round(energyStart),
            (byte)Math.Round(energyEnd),
            morale,
            morale,
            (byte)side.Players.Count(player => player.Injury is not null)
        );
    }

    /// <summary>A score from the clubs' strengths alone, for the games that nobody watches.</summary>
    private void PlayQuickly(World world, Fixture fixture, bool shown)
    {
        var gate = GateBalance.Standard;
        var standings = world.Table<Standing>();
        var edge = (standings.Peek(fixture.Home)?.Strength ?? 50) - (standings.Peek(fixture.Guest)?.Strength ?? 50);
        var random = world.DiceFor(fixture.Id);
        // Drawn period by period, so that the summary of such a game can tell its periods as a watched one does.
        var homeMean = gate.QuickGoals * Math.Exp(gate.QuickGoalsPerPoint * edge + gate.QuickHome);
        var guestMean = gate.QuickGoals * Math.Exp(-gate.QuickGoalsPerPoint * edge);
        var homePeriods = new int[MatchClock.ShootOut];
        var guestPeriods = new int[MatchClock.ShootOut];
        for (var period = 0; period < 3; period++)
        {
            homePeriods[period] = Poisson(random, homeMean / 3);
            guestPeriods[period] = Poisson(random, guestMean / 3);
        }
        var (home, guest) = (homePeriods.Sum(), guestPeriods.Sum());
        var decision = MatchDecision.RegularTime;
        if (home == guest)
        {
            decision = random.NextDouble() < gate.QuickShootOut ? MatchDecision.ShootOut : MatchDecision.Overtime;
            var homeWins = random.NextDouble() < 1 / (1 + Math.Exp(-gate.QuickGoalsPerPoint * edge * 2));
            var deciding = decision == MatchDecision.ShootOut ? MatchClock.ShootOut - 1 : MatchClock.ShootOut - 2;
            (homeWins ? homePeriods : guestPeriods)[deciding]++;
            (home, guest) = homeWins ? (home + 1, guest) : (home, guest + 1);
        }
        (fixture.HomePeriodGoals, fixture.GuestPeriodGoals) = (homePeriods, guestPeriods);
        (fixture.HomeGoals, fixture.GuestGoals, fixture.Decision, fixture.HomeWon) = (
            home,
            guest,
            decision,
            home > guest
        );
        // Any game's summary may be opened from its division, so each that is kept gets its figures and its players'
        // part too. They come from a generator of their own, so that drawing them, or leaving them out for a game
        // that nobody can open, changes no score.
        if (shown)
        {
            var figures = new Random(WorldDice.Hash(fixture.Id));
            (fixture.HomePeriods, fixture.GuestPeriods) = (
                QuickFigures(figures, gate, homePeriods),
                QuickFigures(figures, gate, guestPeriods)
            );
            QuickSheet.Write(world, roster, fixture, figures, gate.QuickHits);
        }
        fixture.End = fixture.KickOff;
    }

    // Every goal is a shot; the saves and penalties of regular time are drawn around the balance's averages, and the
    // overtime or shoot-out appears only for the side that scored in it, as the periods of a watched game do.
    private static List<PeriodStatistics> QuickFigures(Random random, GateBalance gate, int[] goals)
    {
        List<PeriodStatistics> periods = [];
        for (var index = 0; index < goals.Length; index++)
        {
            var number = (byte)(index + 1);
            if (number > MatchClock.Third && goals[index] == 0)
                continue;
            var regular = number <= MatchClock.Third;
            periods.Add(
                new PeriodStatistics(number)
                {
                    Goals = goals[index],
                    Shots =
                        number == MatchClock.ShootOut
                            ? 0
                            : goals[index] + (regular ? Poisson(random, gate.QuickSaves / 3) : 0),
                    MinorPenalties = regular ? Poisson(random, gate.QuickPenalties / 3) : 0,
                }
            );
        }
        return periods;
    }

    internal static int Poisson(Random random, double mean)
    {
        var (limit, product, count) = (Math.Exp(-mean), random.NextDouble(), 0);
        while (product > limit)
        {
            product *= random.NextDouble();
            count++;
        }
        return count;
    }
}
