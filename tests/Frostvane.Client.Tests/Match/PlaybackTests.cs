/*
 * Checks how a match's events become titles, periods, delays, scores and list rows. The small
 * tests call static helpers or build a Sequence directly. The others put a match screen on a
 * simulated stage, hand its event handler a game, set up the sequences and start playback, then
 * read the handler's counters and the board's labels. A game begun an hour ago is caught up at
 * once, while playback from the beginning needs the stage's clock moved on. Game writes the time
 * scale into static configuration, so every test that plays a game goes through it.
 */
using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Tests.Home;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Tests.Match;

public class PlaybackTests
{
    private static GameEventData Event(
        byte type,
        ushort time,
        bool home = true,
        byte value = 0,
        string? sub = null,
        PlayerData? player = null,
        float speed = 0
    ) =>
        new()
        {
            EventType = type,
            GameTime = time,
            IsHomeTeam = home,
            Value = value,
            EventSubType = sub,
            Player = player,
            TimeSpeed = speed,
        };

    /// <summary>
    /// The start lies startedAgo in the past, so one hour gives a match long over and TimeSpan.Zero
    /// one that begins now. Both Contains flags are set because the events are supplied here and no
    /// request for them is answered in these tests.
    /// </summary>
    private static GameData Game(HomeStage stage, TimeSpan startedAgo, params GameEventData[] events)
    {
        // At 0.05 a game second takes a twentieth of a real one: a 1200-second period runs for 60
        // seconds. The waits in the tests below are reckoned from this.
        DataCollection.Config.MatchEventTimeScale = 0.05f;
        var game = HomeClub.Match("m1", "Ravenholt HC", -startedAgo);
        game.GameEvents.AddRange(events);
        game.ContainsFullData = true;
        game.ContainsEvents = true;
        return game;
    }

    // The page with its playback of the game begun, timed from now when it plays from the beginning.
    private static (MatchScreen Screen, MatchScreenEventHandler Handler) Playing(
        HomeStage stage,
        GameData game,
        bool fromBeginning
    )
    {
        // The screen joins the stage and gets two frames before its handler is used. The game must
        // be set before its sequences are made, and the sequences must exist before the first can
        // play. The same fromBeginning value goes to both calls.
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Node);
        stage.Driver.Frames(2);
        var handler = screen.eventHandler;
        handler.SetGame(game);
        handler.TrySetupSequences(game, fromBeginning);
        handler.PlayNextSequence(fromBeginning);
        return (screen, handler);
    }

    /// <summary>
    /// Three periods with one home goal in the first, one guest goal in the second and none in the
    /// third. The event objects are shared between tests, so one that needs other events spreads
    /// these into an array of its own; [..^1] leaves out the last period end so that later events
    /// can follow.
    /// </summary>
    private static readonly GameEventData[] Regular =
    [
        Event(GameEventType.FACEOFF, 0, value: 1),
        Event(GameEventType.GOAL, 300),
        Event(GameEventType.END_OF_PERIOD, 1199),
        Event(GameEventType.FACEOFF, 1200, value: 1),
        Event(GameEventType.GOAL, 2000, home: false),
        Event(GameEventType.END_OF_PERIOD, 2399),
        Event(GameEventType.FACEOFF, 2400, value: 1),
        Event(GameEventType.END_OF_PERIOD, 3599),
    ];

    // A title puts the clock before a home event and after a guest one, colours it by kind and by side, and names
    // the event as every match view names it: a goal that ends a penalty is not an expired penalty.
    [Fact]
    public void AnEventsTitleTakesItsSidesFormItsColourAndTheSharedName()
    {
        static string Name(byte type) => Client.Runtime.EngineUtilities.EventTypeToString(type);
        // With no translation loaded the key itself is expected, so the test does not depend on
        // the language data.
        var headline =
            Client.UI.Localisation.Translation.Instance?.GetString("match_events.goal_headline")
            ?? "match_events.goal_headline";
        var clock = Client.Runtime.EngineUtilities.FormatMatchTime(TimeSpan.FromSeconds(300), 20);
        // The flag beside each event tells whether it belongs to the viewer's club, and that picks
        // the colour separately from the side: a goal is 00c7fb for the viewer and ff4844 against.
        // A shot of one's own is 31c274. A face-off has no colour, and a kind without a title
        // falls back to "Unhandled Event".
        var cases = new (GameEventData Event, bool Yours, string Title)[]
        {
            (Event(GameEventType.GOAL, 300, sub: "pp"), true, $"{clock} [-][00c7fb]<score> {headline} (PP)"),
            (
                Event(GameEventType.GOAL, 300, home: false, sub: "3v5"),
                false,
                $"[ff4844]<score> {headline} (SH) [-]{clock}"
            ),
            (Event(GameEventType.PENALTY_GOAL_EXPIRED, 300), false, $"{clock} [-][ff4844]{Name(16)}"),
            (Event(GameEventType.SHOT, 300, home: false), true, $"[31c274]{Name(2)} [-]{clock}"),
            (Event(GameEventType.FACEOFF, 300, home: false), false, $"{Name(8)} {clock}"),
            (Event(GameEventType.TIME_SPEED, 300), false, $"Unhandled Event {clock}"),
        };
        foreach (var (item, yours, title) in cases)
        {
            Assert.Equal(title, MatchScreenEvent.GetTitle(item, 1, yours));
        }

        // If both kinds shared one name, the case above would pass without proving that they are
        // told apart.
        Assert.NotEqual(Name(GameEventType.PENALTY_TIME_EXPIRED), Name(GameEventType.PENALTY_GOAL_EXPIRED));
    }

    /// <summary>
    /// The rows stand on both sides of each border. A regular period has 1200 seconds, so 1199 is
    /// still the first and 1200 opens the second. The fourth begins at 3600 and has only 300
    /// seconds, so 3900 is already the fifth.
    /// </summary>
    [Theory]
    [InlineData(1199, 1)]
    [InlineData(1200, 2)]
    [InlineData(3599, 3)]
    [InlineData(3600, 4)]
    [InlineData(3899, 4)]
    [InlineData(3900, 5)]
    public void EverySecondFallsIntoItsPeriod(ushort second, int period) =>
        Assert.Equal(period, SequenceCreator.PeriodOf(second));

    [Fact]
    public void ASpeedChangeGovernsTheGapsAfterIt()
    {
        // Delays add up from the start of the sequence. At 0.25 the gaps of 60 and 40 seconds give
        // 15 and 25. With the speed set to 1 at second 60, the gap before it still counts 15, but
        // the 40 after it count in full: 15 + 40 = 55.
        var plain = new Sequence(0.25f, 1, [Event(8, 0), Event(20, 60), Event(20, 100)]);
        var slowed = new Sequence(
            0.25f,
            1,
            [Event(8, 0), Event(GameEventType.TIME_SPEED, 60, speed: 1), Event(20, 100)]
        );
        Assert.Equal([0f, 15f, 25f], plain.Events.Select(e => e.NormalizedDelay));
        Assert.Equal([0f, 15f, 55f], slowed.Events.Select(e => e.NormalizedDelay));
        Assert.Equal(TimeSpan.FromSeconds(55), slowed.TotalRealTime);
    }

    /// <summary>
    /// Two codes stand for each kind of goal, and a missing code must give an empty suffix, not an
    /// error, because the suffix is appended to the title.
    /// </summary>
    [Theory]
    [InlineData("pp", " (PP)")]
    [InlineData("5v3", " (PP)")]
    [InlineData("bp", " (SH)")]
    [InlineData("3v5", " (SH)")]
    [InlineData(null, "")]
    public void GoalsOnAndAgainstThePowerPlayAreMarked(string? sub, string suffix) =>
        Assert.Equal(suffix, MatchScreenEvent.GoalSuffix(sub));

    [Fact]
    public void ALateViewerSeesEveryPeriodAtOnceAndTheMatchEndsOnce()
    {
        var stage = new HomeStage();
        HomeClub.Seed();
        var game = Game(stage, TimeSpan.FromHours(1), Regular);
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Node);
        stage.Driver.Frames(2);
        var handler = screen.eventHandler;
        handler.SetGame(game);
        Assert.True(handler.TrySetupSequences(game, false));
        // No frame is run between this call and the checks, so everything up to the match end has
        // to happen inside it.
        handler.PlayNextSequence(false);

        Assert.Equal((1, 1), (handler.goalHome, handler.goalAway));
        Assert.Equal([new(1, 0), new(0, 1), new(0, 0)], handler.periodScores);
        Assert.Equal(1, handler.MatchEndCount);
        Assert.Equal("1", screen.jumbotron.homeTeamScoreLabel.Text);

        // The list: a header per period, its goals, its end, and a line before the next period's header.
        var rows = handler.matchLiveList!.categoryAndIndividualElementList.Select(row => row.widget.Node.Name);
        // Face-offs get no row of their own. The third period has no goal, so its header is
        // followed directly by its end, and no line comes after the last period.
        Assert.Equal(
            "Header Event PeriodEnd PeriodLine Header Event PeriodEnd PeriodLine Header PeriodEnd",
            string.Join(" ", rows)
        );
    }

    [Fact]
    public void AnOvertimeGoalEndsTheMatchOnceEvenWithAPeriodEndAfterIt()
    {
        var stage = new HomeStage();
        HomeClub.Seed();
        // The goal at 3598 falls one second before the third period closes and the one at 3700 in
        // the fourth. A period end still follows that last goal, which gives the match two places
        // where it could end.
        GameEventData[] overtime =
        [
            .. Regular[..^1],
            Event(GameEventType.GOAL, 3598),
            Event(GameEventType.END_OF_PERIOD, 3599),
            Event(GameEventType.FACEOFF, 3600, value: 1),
            Event(GameEventType.GOAL, 3700, home: false),
            Event(GameEventType.END_OF_PERIOD, 3701),
        ];
        var game = Game(stage, TimeSpan.FromHours(1), overtime);
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Node);
        stage.Driver.Frames(2);
        var handler = screen.eventHandler;
        var ends = 0;
        // Subscribed before playback starts, since a late viewer's match can end within
        // PlayNextSequence itself. The second that follows would let a repeated end show up in the
        // count.
        handler.OnLastEventDisplayed += () => ends++;
        handler.SetGame(game);
        handler.TrySetupSequences(game, false);
        handler.PlayNextSequence(false);
        stage.Driver.Advance(1);

        // The late goal of the third period is regular time, and the overtime goal decides.
        Assert.Equal((2, 2), (handler.goalHome, handler.goalAway));
        Assert.Equal([new(1, 0), new(0, 1), new(1, 0), new(0, 1)], handler.periodScores);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void EventsWithoutAPlayerAreCountedAndListedWithoutAName()
    {
        var stage = new HomeStage();
        HomeClub.Seed();
        GameEventData[] nameless =
        [
            Event(GameEventType.FACEOFF, 0, value: 1),
            Event(GameEventType.GOAL, 100),
            Event(GameEventType.PENALTY, 200, home: false, value: 2),
            Event(GameEventType.SHOT, 300),
            Event(GameEventType.INJURY, 400),
            Event(GameEventType.END_OF_PERIOD, 1199),
        ];
        // From the beginning, the period's 1199 seconds take about 60 real ones, so 80 play it
        // out.
        var (screen, handler) = Playing(stage, Game(stage, TimeSpan.FromSeconds(12), nameless), true);
        stage.Driver.Advance(80);

        Assert.Equal(1, handler.goalHome);
        // The home side's two shots are the goal and the shot; the guests' two penalty minutes
        // come from the event's value.
        Assert.Equal(2, screen.statShots.value1);
        Assert.Equal(2, screen.statPenaltyMinutes.value2);
        Assert.Empty(stage.Driver.Errors);
    }

    // A goal is a shot that went in: the row that closes a period counts it among the shots, as the live rows do,
    // so that the period's figures and the board's agree.
    [Fact]
    public void APeriodsEndRowCountsItsGoalsAmongItsShotsAsTheBoardDoes()
    {
        var stage = new HomeStage();
        HomeClub.Seed();
        GameEventData[] period =
        [
            Event(GameEventType.FACEOFF, 0, value: 1),
            Event(GameEventType.SHOT, 100),
            Event(GameEventType.GOAL, 200),
            Event(GameEventType.SHOT, 300, home: false),
            Event(GameEventType.GOAL, 400, home: false),
            Event(GameEventType.GOAL, 500, home: false),
            Event(GameEventType.PENALTY, 600, home: false, value: 2),
            Event(GameEventType.END_OF_PERIOD, 1199),
        ];
        var (screen, handler) = Playing(stage, Game(stage, TimeSpan.FromHours(1), period), false);
        stage.Driver.Advance(1);

        // The game has one period, so Single also proves that its end was listed only once.
        var end = handler
            .matchLiveList!.categoryAndIndividualElementList.Select(row => row.widget.Node)
            .Single(node => node.Name == "PeriodEnd")
            .Subtree()
            .Select(node => node.GetComponent<MatchPeriodEnded>())
            .First(row => row is not null)!;
        // Home has one shot and one goal, so two shots; the guests have one shot and two goals, so
        // three. The order is goals, shots and penalty minutes, home before guest.
        Assert.Equal(
            ("1", "2", "2", "3", "0", "2"),
            (
                end.GoalHomeValueLabel.Text,
                end.GoalGuestValueLabel.Text,
                end.ShotsHomeValueLabel.Text,
                end.ShotsGuestValueLabel.Text,
                end.PenaltyHomeValueLabel.Text,
                end.PenaltyGuestValueLabel.Text
            )
        );
        Assert.Equal((2, 3), (screen.statShots.value1, screen.statShots.value2));
    }

    [Fact]
    public void AViewerWatchingLiveSeesTheOvertimeWinnerOnTheBoardBeforeTheMatchEnds()
    {
        var stage = new HomeStage();
        HomeClub.Seed();
        // The sequence stops at the winner and its assists with no period end after it, so the
        // match has to end on its last event.
        GameEventData[] overtime =
        [
            .. Regular[..^1],
            Event(GameEventType.GOAL, 3000),
            Event(GameEventType.END_OF_PERIOD, 3599),
            Event(GameEventType.FACEOFF, 3600, value: 1),
            Event(20, 3640),
            Event(GameEventType.TIME_SPEED, 3731, home: false, speed: 1),
            Event(GameEventType.GOAL, 3732, home: false),
            Event(GameEventType.ASSIST, 3732, home: false),
            Event(GameEventType.ASSIST, 3732, home: false),
        ];
        var game = Game(stage, TimeSpan.Zero, overtime);
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Node);
        stage.Driver.Frames(2);
        var handler = screen.eventHandler;
        var boardAtEnd = "";
        // The board is read at the moment the end is announced; read after the loop, a score that
        // arrived too late would go unnoticed.
        handler.OnLastEventDisplayed += () =>
            boardAtEnd = $"{screen.jumbotron.homeTeamScoreLabel.Text}:{screen.jumbotron.guestTeamScoreLabel.Text}";
        handler.SetGame(game);
        handler.TrySetupSequences(game, true);
        handler.PlayNextSequence(true);
        // Second 3731 comes after about 187 real seconds and the last gap counts in full at speed
        // 1, so 300 leaves room and keeps a match that never ends from hanging the test.
        for (var second = 0; second < 300 && handler.MatchEndCount == 0; second++)
        {
            stage.Driver.Advance(1);
        }

        Assert.Equal(1, handler.MatchEndCount);
        Assert.Equal("2:2", boardAtEnd);
    }

    [Fact]
    public void APenaltysClockRunsItsWholeLengthFromItsOwnSecondWhateverEventCameBefore()
    {
        var stage = new HomeStage();
        HomeClub.Seed();
        GameEventData[] penalised =
        [
            Event(GameEventType.FACEOFF, 0, value: 1),
            Event(GameEventType.SHOT, 300),
            Event(GameEventType.PENALTY, 360, home: false, value: 2),
            Event(GameEventType.SHOT, 420),
            Event(GameEventType.END_OF_PERIOD, 1199),
        ];
        var (screen, handler) = Playing(stage, Game(stage, TimeSpan.Zero, penalised), true);
        // Steps frame by frame to stop right at the penalty, before its clock has run down.
        // Nothing has been played at first, so the last event may be null.
        for (var step = 0; step < 3000 && handler.lastPlayedEvent?.EventData.EventType != GameEventType.PENALTY; step++)
        {
            stage.Driver.Frames(1);
        }

        stage.Driver.Frames(1);
        // The shot before it came at 300; a clock counted from there would start a minute early.
        // Value 2 gives the full two minutes, and a guest's penalty puts the home side on the
        // power play.
        Assert.Equal(TimeSpan.FromSeconds(360), handler.firstRightPenaltyStart);
        Assert.Equal("02:00", screen.jumbotron.guestPenaltyLabel.Text);
        Assert.True(handler.PowerPlay(home: true));
    }
}
