/*
 * Feeds server answers about matches to the client state and checks what MatchManager, the club
 * and the account make of them. Tests push a message by its type and then read the shared
 * DataCollection; where callbacks matter, they subscribe or call Await before the push. Announce
 * sends coming games at hours relative to Now, and Describe sends the full answer for game "g", in
 * which the user's club is the guest and "rival" the home team. Fields given as bare numbers are
 * identifiers that must match what the client reads for that message.
 */
using System.Globalization;
using Game = Frostvane.Protocol.Identifiers.NET.ResponseGame;
using Side = Frostvane.Protocol.Identifiers.NET.BaseClass.GameTeam;

namespace Frostvane.State.Tests.Club;

public sealed class MatchAnswerTests : StateTest
{
    private static MatchManager Matches => DataCollection.MatchManager;

    [Fact]
    public void AMatchIsBookedOnceFromItsDescription()
    {
        // The game starts in one hour and is already the active one; the two-hour step below
        // carries the clock past its start.
        Announce(("g", 1));
        var game = Matches.Games["g"];
        Assert.Same(game, Matches.CurrentActiveGame);
        // A losing streak of two shows that a win starts again at 1 and does not count up from -2
        // to -1.
        MyTeam.WinningStreak = -2;

        Describe();
        Advance(TimeSpan.FromHours(2));
        // The game counts as finished before any MATCH_FINISHED arrives; the message is what
        // announces the booking.
        Assert.True(game.IsFinished);
        // What hears of the booking, such as the home header's form, finds the game in the history already.
        List<GameData>? historyWhenTold = null;
        using var told = game.IsFinishedOnServerThisSessionObservable.Subscribe(booked =>
        {
            // Only a true value is recorded, so the history stays null, and the comparison below
            // fails, if no booking is announced.
            if (booked)
                historyWhenTold = Matches.MatchHistory(MyTeamID);
        });
        Push(ServerMessageType.MATCH_FINISHED, m => m.Add(1, "g"));
        // The repeated message must change nothing: a second booking would show as 14000 cash, 6
        // coins and a streak of 2.
        Push(ServerMessageType.MATCH_FINISHED, m => m.Add(1, "g"));
        Assert.Equal([game], historyWhenTold);

        // All amounts come from Describe. The coins are those of the field named for the home
        // team, although the user's club is the guest, and the 150 points match the ranking values
        // 50 and 3 multiplied.
        Assert.Equal(
            (7000L, 3L, 150, 1),
            (DataCollection.Account.Cash, DataCollection.Account.Coins, MyTeam.RankingPoints, MyTeam.WinningStreak)
        );
        Assert.Equal(150, game.GuestTeam.Ranking?.TotalChange);
        Assert.Equal(-1, DataCollection.TeamManager.Teams["rival"].WinningStreak);
        Assert.Equal([game], Matches.MatchHistory(MyTeamID));
        Assert.Null(Matches.CurrentActiveGame);
    }

    // The client reckons a release's refund itself, so a player hurt in the game must count as hurt before the club
    // is read again, or the client books more than the server pays.
    [Fact]
    public void APlayerHurtInTheGameIsHurtAtOnceAndHisRefundIsTheInjuredShare()
    {
        // Both players get the same salary and expiry, so the injury alone explains the difference
        // between the refunds of 100 and 250.
        foreach (var id in new[] { "hurt", "fit" })
        {
            var player = MyTeam.GetOrCreatePlayer(id);
            (player.Contract.Salary, player.Contract.ExpireTime) = (100, Now.AddDays(10));
        }

        // No announcement or description of the game comes first, so the injuries must be taken
        // from this message alone.
        Push(
            ServerMessageType.MATCH_FINISHED,
            m =>
                m.Add(1, "g")
                    .AddObjects(
                        3,
                        ["hurt", "fit"],
                        (player, id) =>
                        {
                            player.Add(1, id).Add(8, (byte)40).Add(9, (byte)60);
                            // Fields 17 and 18 carry the injury and its end; the end lies three
                            // days ahead, so the player counts as injured now. The fit player is
                            // sent without either field.
                            if (id == "hurt")
                                player.Add(17, (ushort)InjuryType.KNEE).Add(18, Now.AddDays(3));
                        }
                    )
        );

        var (hurt, fit) = (MyTeam.GetPlayer("hurt")!, MyTeam.GetPlayer("fit")!);
        Assert.Equal((true, InjuryType.KNEE, 100), (hurt.IsInjured(), hurt.InjuryType, hurt.Contract.RefundValue));
        Assert.Equal((false, 250), (fit.IsInjured(), fit.Contract.RefundValue));
    }

    [Fact]
    public void PeriodsWithoutASlotAreSkipped()
    {
        // Starts listening before the push; the single SUCCEEDED below shows that the odd periods
        // did not make the whole answer fail.
        var codes = Await(ServerMessageType.MATCH);

        Describe();

        Assert.Equal([ResponseCode.SUCCEEDED], codes);
        // Describe sends the periods 0, 5, 6 and 1, each with one goal and nine shots. A period
        // goes to the slot one below its number, so 1 fills slot 0 and 5 fills slot 4, while 0 and
        // 6 fall outside.
        Assert.Equal([1, 0, 0, 0, 1], Matches.Games["g"].GuestTeam.GameTeamStats.Goals);
        // Shots has only four slots, so period 5 counts for the goals but its nine shots are left
        // out.
        Assert.Equal([9, 0, 0, 0], Matches.Games["g"].GuestTeam.GameTeamStats.Shots);
    }

    [Fact]
    public void EventsAreOrderedForPlayback()
    {
        Describe();
        (byte Type, ushort Time)[] events =
        [
            (GameEventType.PENALTY_GOAL_EXPIRED, 9),
            (GameEventType.GOAL, 9),
            (GameEventType.ASSIST, 9),
            (GameEventType.END_OF_PERIOD, 9),
            (GameEventType.SHOT, 3),
        ];

        // The entries are sent out of order, with four of them at time 9. Sorting by time puts the
        // shot at 3 first; the ties are then ordered by type, with the end of the period before
        // the goal, its assist and the expired penalty.
        Push(
            ServerMessageType.EVENTS,
            m =>
                m.Add(2, "g")
                    .AddObjects(3, ["p"], (player, guid) => player.Add(1, guid))
                    .AddObjects(1, events, (e, entry) => e.Add(0, entry.Type).Add(1, entry.Time).Add(3, "p"))
        );

        var game = Matches.Games["g"];
        Assert.Equal(
            [
                GameEventType.SHOT,
                GameEventType.END_OF_PERIOD,
                GameEventType.GOAL,
                GameEventType.ASSIST,
                GameEventType.PENALTY_GOAL_EXPIRED,
            ],
            game.GameEvents.Select(e => e.EventType)
        );
        // The shot was sent last but stands first after sorting, and it is the one entry that
        // carries the flag.
        Assert.Same(game.GameEvents[0], Assert.Single(game.GameEvents, e => e.IsLastEvent));
        // The player is listed by id with no team named, and the event must point to the very
        // object kept under the home team.
        Assert.Same(game.HomeTeam.Players["p"], game.GameEvents[0].Player);
    }

    [Fact]
    public void TheSummaryPrefersThePlayersOwnEvents()
    {
        // With no events from players, the scorers come from the list in field 4, and its text
        // "pp" becomes FIVE_VS_FOUR.
        Push(
            ServerMessageType.MATCH_SUMMARY,
            m => m.Add(1, "g").AddObjects(4, ["pp"], (goal, type) => goal.Add(2, "Berg").Add(5, type))
        );
        var game = Matches.Games["g"];
        Assert.Equal(
            [("Berg", GoalType.FIVE_VS_FOUR)],
            game.HistoryGoalScorers.Select(goal => (goal.ShortName, goal.GoalType))
        );

        byte[] types = [GameEventType.GOAL, GameEventType.ASSIST, GameEventType.PENALTY_SHOT_MISS, GameEventType.HIT];
        // The second summary names Berg in field 4 again but also gives events under a player of
        // field 22, and those win. Each event type goes to its own list: goal, assist and missed
        // penalty shot give one entry each, and the hit gives none in these three.
        Push(
            ServerMessageType.MATCH_SUMMARY,
            m =>
                m.Add(1, "g")
                    .AddObjects(4, ["Berg"], (goal, name) => goal.Add(2, name))
                    .AddObject(
                        22,
                        team =>
                            team.Add(0, MyTeamID)
                                .AddObjects(
                                    Side.PLAYERS,
                                    ["p"],
                                    (player, guid) =>
                                        player
                                            .Add(1, guid)
                                            .Add(2, "Anna")
                                            .Add(3, "Lind")
                                            .AddObjects(203, types, (e, type) => e.Add(1, type))
                                )
                    )
        );

        // The short name is built from "Anna" and "Lind". A single entry also shows that Berg from
        // the first summary is gone.
        Assert.Equal("A. Lind", Assert.Single(game.HistoryGoalScorers).ShortName);
        Assert.Single(game.HistoryGoalAssistScorers);
        Assert.Equal(PenaltyShotResult.MISS, Assert.Single(game.HistoryPenaltyTakers).Result);
    }

    [Fact]
    public void TheSummaryShootOutKeepsTheServersOrder()
    {
        (string last, int result)[] takers = [("Berg", 1), ("Lind", 0), ("Ek", 0)];
        Push(
            ServerMessageType.MATCH_SUMMARY,
            m =>
                m.Add(1, "g").AddObjects(20, takers, (taker, t) => taker.Add(1, "Anna").Add(2, t.last).Add(4, t.result))
        );

        // Time holds the taker's place in the list, 0 to 2, so the order of the server can be
        // checked although no times are sent.
        Assert.Equal(
            [("A. Berg", 1, 0), ("A. Lind", 0, 1), ("A. Ek", 0, 2)],
            Matches.Games["g"].HistoryPenaltyTakers.Select(taker => (taker.ShortName, taker.Result, (int)taker.Time))
        );
    }

    // The server lists the coming games earliest first, so the last one stored is rounds away, not the next.
    [Theory]
    [InlineData("past:-1 soon:24 later:48 last:72")]
    [InlineData("past:-1 later:48 soon:24 last:72")]
    [InlineData("last:72 later:48 soon:24 past:-1")]
    public void TheNextRankedGameIsTheEarliest(string order)
    {
        // Turns "soon:24" into the game "soon", starting 24 hours from now; a negative number puts
        // the start in the past.
        Announce([
            .. order
                .Split(' ')
                .Select(entry => entry.Split(':'))
                .Select(entry => (entry[0], int.Parse(entry[1], CultureInfo.InvariantCulture))),
        ]);

        // The game that began an hour ago is the active one and is passed over here, so "soon"
        // must be found wherever it stands in the list.
        Assert.Equal("soon", Matches.NextRankedGame?.GameGUID);
        Assert.Equal("past", Matches.CurrentActiveGame?.GameGUID);
    }

    // The onboarding game's requester hears of a success only together with its start; the notice of a new
    // season's games comes unasked and calls nobody back, whatever its code.
    [Theory]
    [InlineData(
        ServerMessageType.START_ONBOARDING_GAME,
        ResponseCode.SUCCEEDED,
        true,
        new[] { ResponseCode.SUCCEEDED },
        1,
        0
    )]
    [InlineData(ServerMessageType.START_ONBOARDING_GAME, ResponseCode.SUCCEEDED, false, new byte[0], 0, 0)]
    [InlineData(
        ServerMessageType.START_ONBOARDING_GAME,
        ResponseCode.FAILED,
        true,
        new[] { ResponseCode.FAILED },
        0,
        0
    )]
    [InlineData(ServerMessageType.NEW_SEASON_GAMES_AVAILABLE, ResponseCode.SUCCEEDED, false, new byte[0], 0, 1)]
    [InlineData(ServerMessageType.NEW_SEASON_GAMES_AVAILABLE, ResponseCode.FAILED, false, new byte[0], 0, 0)]
    public void OnboardingAndNewSeasonAnswersCallBackOnlyWithAStart(
        ushort answer,
        byte code,
        bool startNamed,
        byte[] heard,
        int nextGameRequests,
        int newSeasonEvents
    )
    {
        // Both listeners must be in place before the push, or the answer would go by unheard.
        var codes = Await(answer);
        var events = 0;
        Matches.OnNewSeasonGamesAvailable.Subscribe(() => events++);

        Push(
            answer,
            m =>
            {
                if (startNamed)
                    m.Add(NET.ResponseStartOnboardingGame.START_TIME, Now.AddMinutes(5));
            },
            code
        );

        Assert.Equal(heard, codes);
        // The list of games is requested only after a success that names a start. A failure with a
        // start still reaches the requester but sends nothing, and the new-season notice raises
        // its own event instead.
        Assert.Equal(nextGameRequests, CountSent(ClientRequests.NEXT_GAME));
        Assert.Equal(newSeasonEvents, events);
    }

    /// <summary>
    /// Rounds count from 1, one for each day since the season's start: 1.25 days lie in the second
    /// day, so round 2. The values before the start must give 0, since rounding -0.5 towards zero
    /// would wrongly give round 1. Past the end the round stays at 20; 257 days would wrap round to
    /// a small number if it were narrowed to a byte before the cap.
    /// </summary>
    [Theory]
    [InlineData(-1.5, 0, false)]
    [InlineData(-0.5, 0, false)]
    [InlineData(1.25, 2, true)]
    [InlineData(25, 20, false)]
    [InlineData(257, 20, false)]
    public void TheRoundStaysWithinTheSeason(double days, byte round, bool hasWindow)
    {
        Push(ServerMessageType.SEASON_INFORMATION, m => m.Add(2, Now).Add(4, Now.AddHours(12)));

        Assert.Equal(round, Matches.Season.GetPredictedCurrentRound(Now.AddDays(days)));
        Assert.Equal(
            hasWindow,
            Matches.Season.TryGetCurrentSeasonRoundMatchWindow(Now.AddDays(days), out var start, out _)
        );
        // The first window opens 12 hours after the start, so that of round 2 opens at 12 + 24 =
        // 36 hours. At 1.25 days, or 30 hours, it still lies ahead. Without a window the start is
        // left at its default.
        Assert.Equal(hasWindow ? Now.AddHours(36) : default, start);
    }

    [Fact]
    public void AHistoryAnswerReplacesTheHistoryNewestFirst()
    {
        // Each number serves as both the game's id and its age in days, so the ids below show the
        // order directly.
        void PushHistory(params int[] daysAgo) =>
            Push(
                ServerMessageType.MATCH_HISTORY,
                m => m.AddObjects(1, daysAgo, (line, days) => line.Add(0, $"{days}").Add(8, Now.AddDays(-days)))
            );

        PushHistory(9);
        // The game of nine days ago must vanish, the repeated id 1 must be kept once, and the rest
        // must be sorted by date and not left as sent.
        PushHistory(3, 1, 1, 2);

        Assert.Equal(["1", "2", "3"], Matches.MatchHistory(MyTeamID).Select(game => game.GameGUID));
        Assert.Equal("1", Matches.LastGamePlayed?.GameGUID);
    }

    /// <summary>
    /// Sends the games in the order given, all as ranked league games, so that they can be
    /// candidates for NextRankedGame.
    /// </summary>
    private void Announce(params (string Id, int Hours)[] games) =>
        Push(
            ServerMessageType.NEXT_GAME,
            m =>
                m.AddObjects(
                    NET.wNextGame.GAME_OBJECT,
                    games,
                    (game, entry) =>
                        game.Add(1, entry.Id).Add(2, Now.AddHours(entry.Hours)).Add(53, GameType.RANKED_LEAGUE_GAME)
                )
        );

    // The user wins away; two of the periods have no slot.
    private void Describe() =>
        Push(
            ServerMessageType.MATCH,
            m =>
                m.Add(Game.GAME_ID, "g")
                    .Add(new BLXFloat(Game.GAME_LENGTH_WITH_TIME_SCALE, 90f))
                    .Add(Game.MATCH_HOME_TEAM_COINS_EARNED, (ushort)3)
                    .AddObject(Game.ECONOMY, economy => economy.Add(28, 7000))
                    .AddObject(Game.HOME_TEAM, team => team.Add(Side.TEAM_OBJECT_ID, "rival"))
                    .AddObject(
                        Game.GUEST_TEAM,
                        team =>
                            team.Add(Side.TEAM_OBJECT_ID, MyTeamID)
                                .AddObject(Side.GAME_RANKING, ranking => ranking.Add(6, (byte)50).Add(1, (byte)3))
                                .AddObjects(
                                    Side.PERIODS,
                                    new byte[] { 0, 5, 6, 1 },
                                    (period, number) => period.Add(1, number).Add(2, (byte)1).Add(3, (ushort)9)
                                )
                    )
        );
}
