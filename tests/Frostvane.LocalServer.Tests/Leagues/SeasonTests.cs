/*
 * Checks the league season from the drawing of its games to the change to the next one, with the
 * honours, cup games and tutorial game around it. All tests but the schedule's make a SeasonWorld
 * of their own and move its clock; Found returns a club id, which keys that club's standing,
 * season records and honours. Tests of the season's end stop at its last minute first, while the
 * final tables can still be read, and then hand the season they got there to PastTheEndOf, because
 * the change resets the standings. The tutorial's game carries season number 0, so counts of a
 * season's games filter it out.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Seasons;
using Frostvane.Protocol.Codes;

namespace Frostvane.LocalServer.Tests.Leagues;

public class SeasonTests
{
    private static readonly LeagueBalance Balance = LeagueBalance.Standard;

    [Fact]
    public void AGroupMeetsEveryoneAlikeOncePerRound()
    {
        string[] clubs = ["a", "b", "c", "d", "e", "f"];
        // Six clubs have five opponents each, so 20 rounds come to four meetings with each
        // opponent, and an even split gives 10 home games per club.
        var games = Schedule.Draw(clubs, 20).ToList();

        // Counting distinct clubs shows that nobody sits a round out: a club drawn twice in one
        // round would leave fewer than six names among its three games.
        Assert.All(
            games.GroupBy(game => game.Round),
            round => Assert.Equal(6, round.SelectMany(game => new[] { game.Home, game.Guest }).Distinct().Count())
        );
        Assert.All(
            clubs,
            club =>
            {
                Assert.Equal(20, games.Count(game => game.Home == club || game.Guest == club));
                Assert.Equal(10, games.Count(game => game.Home == club));
            }
        );
        // The two ids are sorted before they are joined, so a-b and b-a fall into one group. Of
        // its four games, two must have the same home club as the first, which leaves two for the
        // other side.
        Assert.All(
            games.GroupBy(game => string.Join("-", new[] { game.Home, game.Guest }.Order())),
            pair => Assert.Equal((4, 2), (pair.Count(), pair.Count(game => game.Home == pair.First().Home)))
        );
        // With an odd number of clubs one has to rest: three clubs leave room for one game a
        // round, so four rounds give four games.
        Assert.Equal(4, Schedule.Draw(["a", "b", "c"], 4).Count());
    }

    /// <summary>
    /// No manager is founded here, so the fixture table holds the season's games alone and its
    /// whole count can be compared.
    /// </summary>
    [Fact]
    public void ANewWorldFillsEverySlotAndDrawsTheSeason()
    {
        using var world = new SeasonWorld();

        foreach (var league in Balance.Leagues)
            Assert.Equal(league.Divisions * Balance.PoolSize, world.Standings.Count(s => s.LeagueId == league.Id));
        var fixtures = world.World.Table<Fixture>().All.ToList();
        // Each game takes two clubs, so a round has half as many games as there are standings.
        Assert.Equal(world.Standings.Count() / 2 * Balance.Rounds, fixtures.Count);
        // The last round must kick off before the season ends, or its games would fall into the
        // next season.
        Assert.True(world.Season.KickOff(Balance.Rounds) < world.Season.End);
        Assert.All(fixtures, f => Assert.Equal(world.Season.KickOff(f.Round), f.KickOff));
        Assert.True((world.Season.KickOff(2) - world.Season.KickOff(1)) <= TimeSpan.FromHours(2));
    }

    /// <summary>
    /// Plays one season to its last minute and then checks it from three sides: the tables against
    /// each other, the manager's wallet against the games, and the scores against the match sheets.
    /// </summary>
    [Fact]
    public void AWholeSeasonPassesWithStandingsThatAddUp()
    {
        using var world = new SeasonWorld();
        var manager = world.Found();
        Assert.Equal(Balance.Lowest.Id, world.World.Table<Standing>()[manager].LeagueId);

        world.ToTheSeasonsLastMinute();

        // The tutorial's game has season 0 and is set to kick off after the season's end, so it is
        // still unplayed here and has to be left out.
        Assert.All(world.World.Table<Fixture>().All.Where(f => f.Season > 0), f => Assert.True(f.Finished));
        Assert.All(world.Standings, s => Assert.Equal(Balance.Rounds, s.GamesPlayed));
        var points = Balance.Points;
        foreach (var group in world.Standings.GroupBy(s => (s.LeagueId, s.Division)))
        {
            // These sums balance only because clubs meet within their own league and division: one
            // club's win is another's loss in the same group, and likewise for overtime results
            // and goals. A game booked for one side only, or across groups, would upset them.
            Assert.Equal(group.Sum(s => s.Wins), group.Sum(s => s.Losses));
            Assert.Equal(group.Sum(s => s.OvertimeWins), group.Sum(s => s.OvertimeLosses));
            Assert.Equal(group.Sum(s => s.GoalsFor), group.Sum(s => s.GoalsAgainst));
            // A loss in regular time adds no term to the sum, while a loss in overtime has points
            // of its own.
            Assert.All(
                group,
                s =>
                    Assert.Equal(
                        s.Wins * points.Win
                            + s.OvertimeWins * points.OvertimeWin
                            + s.OvertimeLosses * points.OvertimeLoss,
                        s.Points
                    )
            );
        }

        // The manager's games were played in full and each paid once.
        var own = world.World.Table<Fixture>().All.Where(f => f.Involves(manager) && f.Season > 0).ToList();
        Assert.Equal(Balance.Rounds, own.Count);
        var club = world.Club(manager);
        // The wallet must match to the coin: starting funds plus the outcomes of the manager's own
        // season games. A game paid twice, or any other money booked during the season, would
        // break the equality.
        Assert.Equal(
            (
                LocalServer.Clubs.ClubBalance.Current.StartingCash + own.Sum(f => f.OutcomeOf(manager)!.Income.Total),
                LocalServer.Clubs.ClubBalance.Current.StartingCoins + own.Sum(f => f.OutcomeOf(manager)!.Coins)
            ),
            (club.Wallet.Cash, club.Wallet.Coins)
        );
        // Guards the sum above, which would also hold if no game had paid any income at all.
        Assert.Contains(own, f => f.IsHome(manager) && f.OutcomeOf(manager)!.Income.Total > 0);
        // The others were settled with no playback, but with a sheet that holds their scores.
        Assert.All(
            world.World.Table<Fixture>().All.Where(f => !f.Involves(manager) && f.Season > 0),
            f =>
            {
                Assert.NotNull(f.Result);
                Assert.Equal(0, f.Result.PlaybackSeconds);
                Assert.Equal((f.HomeGoals, f.GuestGoals), (f.Result.Home.Goals, f.Result.Guest.Goals));
            }
        );
        Assert.All(
            own,
            f =>
            {
                Assert.NotNull(f.Result);
                Assert.DoesNotContain(f.Result.Events, e => e.Type == GameEventType.END_OF_PERIOD);
                Assert.Equal((f.HomeGoals, f.GuestGoals), (f.Result.Home.Goals, f.Result.Guest.Goals));
            }
        );
    }

    /// <summary>
    /// Compares each club's league, division and place before and after the season's end. The world
    /// is stopped at the last minute so that the final places can be read.
    /// </summary>
    [Fact]
    public void TheSeasonsEndMovesClubsOverTheLinesAndKeepsEveryLeagueFull()
    {
        using var world = new SeasonWorld();
        var manager = world.Found();
        var first = world.ToTheSeasonsLastMinute();
        // Copied out as plain values, because PlacementOf works from the current tables and the
        // standings themselves are changed and reset by the season's end.
        var before = world.Standings.ToDictionary(
            s => s.ClubId,
            s => (s.LeagueId, s.Division, Place: LeagueTables.PlacementOf(world.World, s))
        );

        world.PastTheEndOf(first);

        Assert.Equal(2, world.Season.Number);
        // The new season starts at the very moment the old one ends, with no gap between them.
        Assert.Equal(first.End, world.Season.Start);
        foreach (var league in Balance.Leagues)
            Assert.Equal(league.Divisions * Balance.PoolSize, world.Standings.Count(s => s.LeagueId == league.Id));
        // A league's total could be right with one division too full and another short, so the
        // divisions of tiered leagues are counted one by one.
        foreach (
            var (league, division) in Balance
                .Leagues.Where(l => l.Tiered)
                .SelectMany(l => Enumerable.Range(0, l.Divisions).Select(d => (l, d)))
        )
            Assert.Equal(Balance.PoolSize, LeagueTables.Division(world.World, league.Id, division).Count);

        var after = world.Standings.ToDictionary(s => s.ClubId);
        var lowest = Balance.Lowest;
        var leagueTwo = Balance.Above(lowest.Id)!;
        Assert.All(
            before.Where(b => b.Value.LeagueId == lowest.Id && b.Value.Place <= LeagueTables.UpCount(Balance, lowest)),
            b => Assert.Equal(leagueTwo.Id, after[b.Key].LeagueId)
        );
        // The check before this shows that the top places went up; this count shows that nobody
        // else did, since extra clubs moved up would pass the first check.
        Assert.Equal(
            LeagueTables.UpCount(Balance, lowest),
            world.Standings.Count(s => s.LeagueId == leagueTwo.Id && before[s.ClubId].LeagueId == lowest.Id)
        );
        var champions = Balance.Leagues.Single(l => l.Tiered);
        // Division 0 is the top one, and the winners of both division 1 and division 2 go straight
        // into it.
        Assert.All(
            before.Where(b => b.Value is { Division: 1 or 2, Place: 1 } && b.Value.LeagueId == champions.Id),
            b => Assert.Equal((champions.Id, 0), (after[b.Key].LeagueId, after[b.Key].Division))
        );

        // The manager's season is on record, with where it ended and where it goes.
        var record = Assert.Single(world.World.Table<ClubSeasons>()[manager].Seasons);
        Assert.Equal(
            (1, lowest.Id, before[manager].Place, after[manager].LeagueId),
            (record.Number, record.LeagueId, record.Placement, record.NewLeagueId)
        );
        // And what it brought stays in the club's honours.
        var honours = world.World.Table<LeagueHonours>().Peek(manager)?.Honours ?? [];
        // Comparing two booleans tests both directions: a place among the trophy places must bring
        // a trophy with that placement, and a lower one must bring none. The club may have no
        // honours entry, which counts as an empty list.
        Assert.Equal(
            record.Placement <= LeagueHonours.TrophyPlaces,
            honours.Any(h => h.Type == TrophyType.LEAGUE_CHAMPION && h.Placement == record.Placement)
        );
        // League ids grow upwards, so a higher new id means promotion; staying or going down must
        // leave no promotion trophy.
        Assert.Equal(
            record.NewLeagueId > record.LeagueId,
            honours.Any(h => h.Type == TrophyType.PROMOTION && h.LeagueId == record.NewLeagueId)
        );
        Assert.All(world.Standings, s => Assert.Equal(0, s.GamesPlayed));
        Assert.Equal(
            world.Standings.Count() / 2 * Balance.Rounds,
            world.World.Table<Fixture>().All.Count(f => f.Season == 2)
        );
    }

    // The season's summary shows its games as wins, overtime wins and losses side by side, as the division's table
    // does: they add up to the games played, in the league and in the cups.
    [Fact]
    public void ASeasonsRecordCountsEachGameOnceAsAWinAnOvertimeWinOrALoss()
    {
        using var world = new SeasonWorld();
        var managers = new[] { "North Bay Lynx", "Harbour Owls", "Kallhamn Wolverines" }
            .Select(name => world.Found(name))
            .ToList();
        // The kick-offs are asked for ten minutes apart, and conflicts are ignored so that a
        // league game nearby does not refuse a booking. A dozen games also make it likely that one
        // is won in overtime, which the test needs further down.
        for (var i = 0; i < 12; i++)
            MatchFeature.BookCupGame(
                world.World,
                managers[0],
                ChallengeType.NORMAL_CHALLENGE_1,
                TimeSpan.FromMinutes(10 * i),
                ignoreConflicts: true
            );
        var first = world.ToTheSeasonsLastMinute();
        var cups = world
            .World.Table<Fixture>()
            .All.Where(f => f.GameType == GameType.DAILY_CUP_GAME && f.Finished && f.Involves(managers[0]))
            .ToList();
        // The "or" belongs to the pattern after "is", so Won is required for both decisions: a cup
        // game lost in a shoot-out is not counted.
        var cupOvertimeWins = cups.Count(f =>
            f.Won(managers[0]) && f.Decision is MatchDecision.Overtime or MatchDecision.ShootOut
        );
        // Taken before the season's end resets the standings. Overtime losses join the plain
        // losses, so each game lands in one column: 10 wins, 3 overtime wins, 5 losses and 2
        // overtime losses become (10, 3, 7), which still adds up to 20.
        var expected = managers.ToDictionary(
            id => id,
            id =>
            {
                var s = world.World.Table<Standing>()[id];
                return (s.Wins, s.OvertimeWins, s.Losses + s.OvertimeLosses);
            }
        );

        world.PastTheEndOf(first);

        var records = managers.ToDictionary(id => id, id => world.World.Table<ClubSeasons>()[id].Seasons.Single());
        Assert.All(
            managers,
            id =>
            {
                var record = records[id];
                // Despite its name, OvertimeGames holds overtime wins only. Were overtime losses
                // counted there as well as under Losses, the sum on the next line would exceed the
                // rounds played.
                Assert.Equal(expected[id], (record.Wins, record.OvertimeGames, record.Losses));
                Assert.Equal(Balance.Rounds, record.Wins + record.OvertimeGames + record.Losses);
            }
        );
        // Some games went to overtime, or the sums above would hold however they were counted.
        Assert.True(records.Values.Sum(r => r.OvertimeGames) > 0);
        Assert.True(cupOvertimeWins > 0);
        var own = records[managers[0]];
        Assert.Equal(12, cups.Count);
        Assert.Equal(cups.Count, own.CupWins + own.CupOvertimeGames + own.CupLosses);
        // CupOvertimeGames follows the same rule as the league's figure: overtime wins only, with
        // the other overtime games under CupLosses.
        Assert.Equal(cupOvertimeWins, own.CupOvertimeGames);
        // The cups pay per win, in overtime too.
        Assert.Equal(cups.Count(f => f.Won(managers[0])) * Balance.Rewards.CupCoinsPerWin, own.CupCoins);
    }

    // The league screen shows each league's promotion reward from the login answer; going up pays just that.
    [Fact]
    public void GoingUpALeaguePaysThePromotionRewardThatTheLoginNamesForIt()
    {
        using var world = new SeasonWorld();
        var manager = world.Found();
        var first = world.ToTheSeasonsLastMinute();
        // Lifts the club to the top of the ranking so that it is sure to go up. It is done in the
        // last minute, when the season's rounds are over and no further game can change its
        // points.
        world.World.Table<Standing>()[manager].RankingPoints = Balance.Ranking.Cap;

        world.PastTheEndOf(first);

        var record = Assert.Single(world.World.Table<ClubSeasons>()[manager].Seasons);
        Assert.Equal(Balance.Above(Balance.Lowest.Id)!.Id, record.NewLeagueId);
        // Fills a login answer and reads it back as a client would, so the reward that the record
        // holds is compared with the number actually sent.
        var login = new BLXDatabase(ServerMessageType.LOGIN);
        LoginBalance.Fill(login);
        var promised = login
            .GetObjects(NET.ResponseLogin.DIVISION_DETAILS)
            .Single(league => league.GetByte(NET.ResponseLogin.LeagueDetails.LEAGUE_ID) == record.NewLeagueId)
            .GetByte(NET.ResponseLogin.LeagueDetails.QUALIFICATION_COIN_REWARD);
        // The byte read from the message is widened to a nullable int to match the type of
        // PromotionCoins.
        Assert.Equal((int?)promised, record.PromotionCoins);
    }

    /// <summary>
    /// Moves the clock 30 days in one step, so several seasons have to be played and closed in
    /// order, while the stored history is kept within bounds.
    /// </summary>
    [Fact]
    public void AMonthAwayIsCaughtUpAndLeavesThePlayableWorldBehind()
    {
        using var world = new SeasonWorld();
        var manager = world.Found();
        var started = world.World.Now;

        world.Advance(TimeSpan.FromDays(30));

        var seasonLength = Balance.Rounds * Balance.Cycle;
        // The cast drops the unfinished season: if 30 days made 3.75 seasons, three would be over
        // and the fourth running.
        Assert.Equal(1 + (int)(TimeSpan.FromDays(30) / seasonLength), world.Season.Number);
        Assert.True(world.Season.Start <= world.World.Now && world.World.Now < world.Season.End);
        // The count equals the limit exactly, so enough seasons have ended to fill the list and
        // the older records have been dropped.
        Assert.Equal(ClubSeasons.Kept, world.World.Table<ClubSeasons>()[manager].Seasons.Count);
        // Played games are trimmed loosely: at least HistoryLength remain, but up to twice as many
        // may be there at a given moment.
        Assert.InRange(
            MatchFeature.Played(world.World, manager).Count(),
            MatchFeature.HistoryLength,
            2 * MatchFeature.HistoryLength
        );
        Assert.NotEmpty(MatchFeature.Upcoming(world.World, manager));
        Assert.True(world.Season.Start > started);
        var recent = MatchFeature.Played(world.World, manager).Take(20).ToList();

        // The club still plays: its last games were no walkovers.
        Assert.Equal(20, recent.Count);
        Assert.DoesNotContain(recent, f => f.Decision == MatchDecision.Walkover);
    }

    /// <summary>
    /// The tutorial's game is typed as a ranked league game and told apart by its tag and its
    /// season 0, so it must be kept out of the tables in spite of its type.
    /// </summary>
    [Fact]
    public void TheTutorialsGameWaitsUntilCalledAndCountsInNoTable()
    {
        using var world = new SeasonWorld();
        var manager = world.Found();
        var tutorial = Assert.Single(world.World.Table<Fixture>().All, f => f.Involves(manager) && f.Season == 0);
        Assert.Equal((GameType.RANKED_LEAGUE_GAME, GameTag.ONBOARDING_1), (tutorial.GameType, tutorial.GameTag));
        // Until it is called, the game is parked beyond the season's end, which also makes it the
        // last of the upcoming games.
        Assert.True(tutorial.KickOff > world.Season.End);

        Assert.Equal(tutorial.Id, MatchFeature.Upcoming(world.World, manager)[^1].Id);

        // Called just before a round, it waits until the round's game is over.
        world.AdvanceTo(world.Season.KickOff(2) - TimeSpan.FromSeconds(30));
        var later = MatchFeature.StartTutorialGame(world.World, manager);
        // The call comes 30 seconds before round 2, so starting at once would overlap with that
        // game; the kick-off returned must leave it at least six minutes.
        Assert.True(later - world.Season.KickOff(2) >= TimeSpan.FromMinutes(6));

        world.Advance(TimeSpan.FromMinutes(20));
        var played = world.World.Table<Fixture>()[tutorial.Id];
        Assert.True(played is { Finished: true, Result: not null });
        // Three games have been played by now, but only rounds 1 and 2 count in the standing.
        Assert.Equal(2, world.World.Table<Standing>()[manager].GamesPlayed);
        Assert.Equal(0, played.OutcomeOf(manager)!.TotalPoints);
    }

    /// <summary>
    /// Books cup games in three situations: with nothing near, just before a league game and during
    /// one. The clock moves forward between them, so the order of the steps matters.
    /// </summary>
    [Fact]
    public void ACupGameCanBeHadAtNearlyAnyTimeButNotOnTopOfAnother()
    {
        using var world = new SeasonWorld();
        var manager = world.Found();
        var league = MatchFeature.Upcoming(world.World, manager)[0];
        Fixture Book(bool ignoreConflicts) =>
            MatchFeature.BookCupGame(
                world.World,
                manager,
                ChallengeType.NORMAL_CHALLENGE_1,
                TimeSpan.Zero,
                ignoreConflicts
            );

        var cup = Book(false);
        Assert.Equal(
            (GameType.DAILY_CUP_GAME, ChallengeType.NORMAL_CHALLENGE_1, true),
            (cup.GameType, cup.GameTag, cup.Watched)
        );
        Assert.True(cup.KickOff - world.World.Now <= TimeSpan.FromMinutes(2));

        world.AdvanceTo(league.KickOff - TimeSpan.FromMinutes(1));
        // One minute before the league game a plain booking is refused with a code of its own.
        // With conflicts ignored, the two bookings that follow queue up behind the league game and
        // behind each other.
        var clash = Assert.Throws<Requests.Refusal>(() => Book(false));
        Assert.Equal(NET.ResponseGetNewCupGame.ResponseCode.FAILED_UPCOMING_GAME, clash.Code);
        var (later, latest) = (Book(true), Book(true));
        Assert.True(league.KickOff < later.KickOff && later.KickOff < latest.KickOff);
        var kickOffs = MatchFeature.Upcoming(world.World, manager).Select(f => f.KickOff).Order().ToList();
        // Pairs each kick-off with the next one, so the six-minute gap is checked between all
        // neighbours, the tutorial's game included.
        Assert.All(
            kickOffs.Zip(kickOffs.Skip(1)),
            pair => Assert.True(pair.Second - pair.First >= TimeSpan.FromMinutes(6))
        );

        world.AdvanceTo(league.KickOff + TimeSpan.FromMinutes(1));
        // Ignoring conflicts helps only against games still to come; while one is being played,
        // the booking is refused all the same.
        Assert.Equal(
            NET.ResponseGetNewCupGame.ResponseCode.FAILED_GAME_IN_PROGRESS,
            Assert.Throws<Requests.Refusal>(() => Book(true)).Code
        );
        world.Advance(TimeSpan.FromMinutes(30));
        var standing = world.World.Table<Standing>()[manager];
        // The first cup game and the two forced ones are over, and the refused attempts left
        // nothing behind. Wins and losses alone make three, so cup games decided in overtime are
        // within these two counts.
        Assert.Equal(3, standing.CupWins + standing.CupLosses);
        Assert.Equal(1, standing.GamesPlayed);
    }

    [Fact]
    public void LeagueSeasonsLeaveTrophiesCountedByKind()
    {
        using var world = new SeasonWorld();
        var club = world.Found();
        // Fills a record with what honours depend on, namely league, division, final place and
        // next league, and leaves the other figures at zero.
        SeasonRecord Season(int number, byte league, int? division, int place, byte next) =>
            new(number, league, division, place, 0, 0, 0, 0, 0, 0, 0, next);

        LeagueHonours.Book(world.World, Season(1, 1, null, 2, 2), club);
        LeagueHonours.Book(world.World, Season(2, 2, null, 2, 3), club);
        LeagueHonours.Book(world.World, Season(3, 3, null, 7, 3), club);
        LeagueHonours.Book(world.World, Season(4, 3, 2, 1, 3), club);
        LeagueHonours.Book(world.World, Season(5, 3, 2, 1, 2), club);

        // The trophies are written into a message and read back, so the test sees the fields that
        // are sent and not the stored honours.
        var answer = new Protocol.Wire.BLXDatabase(0);
        answer.AddObjects(1, LeagueHonours.Trophies(world.World, club), (trophy, fill) => fill(trophy));
        // A league trophy carries its placement in a field that a promotion lacks; for a promotion
        // the fallback reads the league reached, such as 2 after the first season.
        var trophies = answer
            .GetObjects(1)
            .Select(t =>
                (
                    t.GetUInt16(Protocol.Identifiers.NET.BaseClass.Trophy.TROPHY_ID),
                    t.GetUInt16(Protocol.Identifiers.NET.BaseClass.Trophy.AMOUNT),
                    t.GetByte(Protocol.Identifiers.NET.BaseClass.FVXGrandChampionTrophy.PLACEMENT)
                        ?? t.GetByte(Protocol.Identifiers.NET.BaseClass.Trophy.DYNAMIC_VALUE_1),
                    t.GetByte(Protocol.Identifiers.NET.BaseClass.FVXLeagueChampionTrophy.DIVISION_LEVEL)
                )
            )
            .ToList();
        // Second in leagues 1 and 2 (two kinds), promoted into 2 and 3, champion of division 2 twice; seventh
        // and relegation bring nothing.
        List<(ushort, ushort, byte?, byte?)> expected =
        [
            (TrophyType.LEAGUE_CHAMPION, (ushort)1, (byte)2, (byte)0),
            (TrophyType.PROMOTION, (ushort)1, (byte)2, null),
            (TrophyType.LEAGUE_CHAMPION, (ushort)1, (byte)2, (byte)0),
            (TrophyType.PROMOTION, (ushort)1, (byte)3, null),
            (TrophyType.LEAGUE_CHAMPION, (ushort)2, (byte)1, (byte)2),
        ];
        // The order counts too, and follows the seasons in which each kind was first won. Seasons
        // 4 and 5 merge into one entry with amount 2, while the second places of seasons 1 and 2
        // stay apart because their leagues differ, though these four values look alike. A season
        // without a division reads as division 0.
        Assert.Equal(expected, trophies.Select(t => ((ushort)t.Item1!, (ushort)t.Item2!, t.Item3, t.Item4)).ToList());
    }
}
