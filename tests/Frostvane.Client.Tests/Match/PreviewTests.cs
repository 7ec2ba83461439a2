/*
 * Checks the page shown before a match: its countdown, tutorial tooltips, tactics, music, entry
 * animations, name labels and the trigger that starts the game. Most tests go through Open, which
 * seeds a club, starts the frame-loop hub, loads a game into a match screen and answers the
 * request for the opponent's team. They then advance the stage's clock, answer further requests by
 * hand and read the nodes. Time moves only when a test advances it, so the waits decide which
 * stage of an animation is seen. The stage is shared by the whole test and disposed at its end.
 */
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Tests.Home;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Teams;
using static Frostvane.Client.Runtime.States.BasicStatesV2;

namespace Frostvane.Client.Tests.Match;

public class PreviewTests
{
    /// <summary>
    /// For tests that care only about the game's tag. The start is two days off, so neither the
    /// countdown's end nor the build-up music can interfere.
    /// </summary>
    private static (MatchScreen Screen, HomeStage Stage) Open(byte tag, bool showTeamStrength)
    {
        var (screen, stage, _) = Open(
            () =>
            {
                var game = HomeClub.Match("m1", "Ravenholt HC", TimeSpan.FromDays(2));
                game.GameTag = tag;
                return game;
            },
            showTeamStrength
        );
        return (screen, stage);
    }

    /// <summary>The preview of the game made, with the opponent's team answered.</summary>
    private static (MatchScreen Screen, HomeStage Stage, GameData Game) Open(Func<GameData> make, bool showTeamStrength)
    {
        // The game comes from a function so that it is made after the club is seeded, with its
        // start measured from that moment and not from before the set-up. The popup manager is on
        // the stage before the page loads, since the tooltips need a place to appear.
        var stage = new HomeStage();
        HomeClub.Seed();
        // The countdown and the start trigger run on the frame-loop hub.
        stage.Driver.Stage.Run(() => Frostvane.Client.Session.GameManager.StartWithHubOnly());
        stage.Screen.Node.Add(Frostvane.Client.UI.Popups.PopupManagerLayout.Build().Node);
        var game = make();
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        // On the stage, so that the page's awaits come back to the main thread.
        stage.Driver.Stage.Run(() => _ = screen.ProcessMatchAsync(game, true, showTeamStrength));
        // These frames let the page send its request for the team before the answer is given; the
        // two after the reply let the waiting code carry on and fill the columns.
        stage.Driver.Frames(2);
        stage.Requests.Reply(
            ServerMessageType.TEAM,
            fill: answer => answer.Add(NET.ResponseTeam.TEAM_OBJECT_ID, game.GuestTeam.TeamGUID)
        );
        stage.Driver.Frames(2);
        return (screen, stage, game);
    }

    /// <summary>
    /// A state that does nothing and is not idle, so that the machine has something to leave when
    /// the screen goes away.
    /// </summary>
    private sealed class Busy : StateV2
    {
        public override void Enter() { }

        public override void Execute() { }

        public override void Exit() { }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScreenThatGoesAwayRestsInAnIdleStateEnteringANewOneOnlyFromAnother(bool busy)
    {
        var (screen, stage) = Open(0, showTeamStrength: false);
        using var _ = stage;
        var told = new List<StateV2>();
        // The hook is static and outlives the test, so its old value is kept and put back in the
        // finally block even when a check fails. Otherwise later tests would report into this
        // list.
        var before = IdleState.Entered;
        IdleState.Entered = told.Add;
        try
        {
            var machine = screen.stateMachine;
            // Its loading has ended in an idle state already.
            Assert.IsType<IdleState>(machine.CurrentState);
            if (busy)
                machine.ChangeState(new Busy());
            // Either the idle state left by loading or the busy one just set. Comparing instances,
            // not only types, shows whether a new idle state was made.
            var resting = machine.CurrentState;
            screen.Node.Destroy();
            stage.Driver.Frames();
            Assert.IsType<IdleState>(machine.CurrentState);
            if (busy)
            {
                Assert.NotSame(resting, machine.CurrentState);
                Assert.Same(machine.CurrentState, Assert.Single(told));
            }
            else
            {
                Assert.Same(resting, machine.CurrentState);
                Assert.Empty(told);
            }
        }
        finally
        {
            IdleState.Entered = before;
        }
    }

    /// <summary>
    /// Finds a visible label with exactly this text and climbs to the tooltip that holds it. The
    /// result is null when no such label is shown, so the tests use it both to find a tooltip and
    /// to prove that it is gone.
    /// </summary>
    private static ToolTip? Tooltip(HomeStage stage, string text) =>
        stage
            .Driver.Stage.Root.Subtree()
            .Where(node => node.ActiveInTree && node.GetComponent<Label>()?.Text == text)
            .Select(node => node.GetComponentInParent<ToolTip>())
            .FirstOrDefault(tip => tip is not null);

    /// <summary>
    /// Needs a loaded translation and throws without one, so a missing language cannot pass as a
    /// matching text.
    /// </summary>
    private static string Text(string key) => Client.UI.Localisation.Translation.Instance!.GetString(key);

    /// <summary>
    /// The mean is rounded to the nearest whole number and then looked up: 5, 5, 5 and 4 give 4.75,
    /// hence 5. The row with 2.5 is the one that tells rounding to even from rounding up, which
    /// would give 3. Means outside the known strategies, such as 0 and 9, fall back to balanced.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, "team.tactics.defensive")]
    [InlineData(2, 2, 3, 3, "team.tactics.counter")] // 2.5 goes to the even 2
    [InlineData(3, 3, 4, 4, "team.tactics.attacking")] // 3.5 goes to the even 4
    [InlineData(5, 5, 5, 4, "team.tactics.total_attack")]
    [InlineData(0, 0, 0, 0, "team.tactics.balanced")]
    [InlineData(9, 9, 9, 9, "team.tactics.balanced")]
    public void ThePreferredTacticsAreTheLinesMeanStrategy(byte l1, byte l2, byte l3, byte l4, string key) =>
        Assert.Equal(
            key,
            PrematchTeamContent.TacticsKey(
                new TacticsData
                {
                    Line1Strategy = l1,
                    Line2Strategy = l2,
                    Line3Strategy = l3,
                    Line4Strategy = l4,
                }
            )
        );

    // The build-up music comes in under ten seconds before the face-off also on the line-ups' page, which hides the
    // board with its countdown, and is not started over while it plays.
    [Fact]
    public void TheBuildUpMusicStartsInTheLastTenSecondsOnAnyPageAndOnce()
    {
        var (screen, stage, _) = Open(
            () => HomeClub.Match("m1", "Ravenholt HC", TimeSpan.FromSeconds(14)),
            showTeamStrength: false
        );
        using var _ = stage;
        // Sound is switched on before the manager joins the stage, so that it finds the setting
        // when it starts.
        stage.Settings.SetInt(Client.Runtime.Settings.FVXPlayerSettings.S_SOUND_ENABLED, 1);
        var sound = stage.Screen.Node.AddChild("Sound").Attach(new Client.UI.Sound.SoundManager());
        stage.Driver.Frames(2);
        screen.GoToPage(MatchScreen.MatchPanelState.PREMATCHPANEL);
        Assert.False(screen.jumbotron.Node.ActiveInTree);
        // Of the 14 seconds about 12 are left now, still too early; three more bring it to about
        // 9, inside the last ten.
        stage.Driver.Advance(2);
        Assert.Equal(Client.UI.Sound.SoundMusicTypes.IDLE, sound.currentSong);

        stage.Driver.Advance(3);
        Assert.Equal(Client.UI.Sound.SoundMusicTypes.BUILD_UP, sound.currentSong);
        // Started over at every frame, its crossfade would never reach full volume.
        stage.Driver.Advance(1);
        Assert.Equal(("build_up", 1f), (sound.audioSource!.Clip?.Name, sound.audioSource.Volume));
    }

    // "Starts in" stands over a countdown only: once the start has come, while the game is fetched, the board drops
    // it with the "0" (in Swedish "Startar om" alone reads "restarts").
    [Fact]
    public void TheBoardSaysStartsInOnlyOverTimeLeft()
    {
        var (screen, stage, _) = Open(
            () => HomeClub.Match("m1", "Ravenholt HC", TimeSpan.FromSeconds(3)),
            showTeamStrength: false
        );
        using var _ = stage;
        var board = screen.jumbotron;
        var caption = board.preGameTimerCaption!.Node;
        // The few frames of the set-up have already used a little of the three seconds, and the
        // rest is cut down to whole seconds, hence two.
        Assert.Equal(
            (true, Text("match.starts_in"), "00m:02s"),
            (caption.ActiveSelf, caption.GetComponent<Label>()!.Text, board.preGameCountdownTimer.Text)
        );

        // Four seconds take the clock past the start, where neither a zero nor a negative time may
        // be shown.
        stage.Driver.Advance(4);
        Assert.Equal((false, ""), (caption.ActiveSelf, board.preGameCountdownTimer.Text));
    }

    [Fact]
    public void AnOrdinaryGameCountsDownWithItsButtonsAndNoTutorial()
    {
        // Tooltips are asked for here as well, so their absence below comes from the game's tag
        // alone.
        var (screen, stage) = Open(GameTag.NO_TAG, showTeamStrength: true);
        using var _ = stage;
        Assert.False(screen.IsTutorialGame);
        Assert.NotEqual(Text("general.info.soon"), screen.jumbotron.preGameCountdownTimer.Text);
        Assert.Equal(screen.game!.StartTime, screen.jumbotron.PreGameTimerTarget);
        Assert.True(screen.preGameButtons.ActiveSelf);
        stage.Driver.Advance(1);
        Assert.Null(Tooltip(stage, Text("tooltip.tutorial.team_strength")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTutorialsGameWaitsUntilItsTooltipsHaveWalkedThroughIceTimeAndTacticsThenStarts(bool startNamed)
    {
        // The server sets this game's start only when asked, so the board says "soon" and has no
        // target to count down to, although the game itself carries a start time.
        var (screen, stage) = Open(GameTag.ONBOARDING_1, showTeamStrength: true);
        using var _ = stage;
        Assert.Equal(Text("general.info.soon"), screen.jumbotron.preGameCountdownTimer.Text);
        Assert.Null(screen.jumbotron.PreGameTimerTarget);
        // The row stands on the preview page, but shows nothing until the tooltips bring it in.
        Assert.True(screen.preGameButtons.ActiveSelf);
        Assert.Equal(0, screen.preGameButtons.Require<Box>().Alpha);
        Assert.False(screen.closeButton.ActiveSelf, "no way out of the tutorial's game");

        stage.Driver.Advance(1);
        var strength = Tooltip(stage, Text("tooltip.tutorial.team_strength"))!;
        // The backdrop dims the match screen but not the bubble.
        var backdrop = strength.backgroundPanel.Depth;
        Assert.True(backdrop < strength.Require<Panel>().Depth, "the bubble lies under its own backdrop");
        // Every panel of the screen has to lie below the backdrop; one above it would stay bright
        // and draw the player away from the hint.
        Assert.All(screen.GetComponentsInChildren<Panel>(), panel => Assert.True(panel.Depth < backdrop));
        // Closing the first tooltip is what moves the tutorial on to the ice time.
        strength.Close();
        // The tactics scroll to the rows first; the hint comes once they stand still.
        stage.Driver.Advance(2);
        Assert.NotNull(Tooltip(stage, Text("tooltip.tutorial.ice_time")));
        // An entry that ends only now, as on a busy machine, leaves the rows in sight.
        var walked = screen.pregameTacticsScrollView.Progress;
        // A position other than the top shows that the scroll has really happened; without this,
        // the comparison below would also hold for rows that never moved.
        Assert.NotEqual(0, walked);
        // The same call takes an ordinary game's tactics back to the top, as a later test shows.
        // Here it must leave them where they are, or the tooltip would point at rows out of sight.
        stage.Driver.Stage.Run(() => screen.ResetTacticsScrollViewAsync(1));
        stage.Driver.Advance(1);
        Assert.Equal(walked, screen.pregameTacticsScrollView.Progress);

        // A refused ice time keeps its tooltip; an accepted one closes it and points at the mentalities.
        screen.minutesOnIce.Rows[3].toggleButtons[0].OnClick();
        stage.Requests.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.FAILED);
        stage.Driver.Advance(2);
        Assert.NotNull(Tooltip(stage, Text("tooltip.tutorial.ice_time")));
        screen.minutesOnIce.Rows[3].toggleButtons[0].OnClick();
        stage.Requests.Reply(ServerMessageType.CHANGE_STRATEGY);
        stage.Driver.Advance(2);
        Assert.Null(Tooltip(stage, Text("tooltip.tutorial.ice_time")));
        Assert.NotNull(Tooltip(stage, Text("tooltip.tutorial.change_tactics")));
        // The mentalities are still to be chosen, so the buttons stay hidden through this step
        // too.
        Assert.Equal(0, screen.preGameButtons.Require<Box>().Alpha);

        var start = new DateTime(2026, 3, 2, 12, 5, 0, DateTimeKind.Utc);
        // Again a refusal first, then another choice that is accepted. Only the accepted one may
        // ask the server to start the game.
        screen.tacticsSelectors[0].toggleButtons[4].OnClick();
        stage.Requests.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.FAILED);
        stage.Driver.Frames(2);
        Assert.NotNull(Tooltip(stage, Text("tooltip.tutorial.change_tactics")));
        screen.tacticsSelectors[0].toggleButtons[3].OnClick();
        stage.Requests.Reply(ServerMessageType.CHANGE_STRATEGY);
        stage.Driver.Frames(2);
        Assert.Contains(
            stage.Requests.Sent,
            message => message.DatabaseIdentifier == ClientRequests.START_ONBOARDING_GAME
        );
        Assert.True(screen.preGameButtons.ActiveSelf);
        // The answer may come without a start time. Then the target stays null and the board keeps
        // saying "soon", where counting down to a default date would make the match look long
        // begun.
        stage.Requests.Reply(
            ServerMessageType.START_ONBOARDING_GAME,
            fill: answer =>
            {
                if (startNamed)
                    answer.Add(NET.ResponseStartOnboardingGame.START_TIME, start);
            }
        );
        stage.Driver.Frames(2);
        Assert.Equal(startNamed ? start : null, screen.jumbotron.PreGameTimerTarget);
        if (!startNamed)
            Assert.Equal(Text("general.info.soon"), screen.jumbotron.preGameCountdownTimer.Text);
    }

    // The tactics go back to the top once the preview's entry has played, whether the player scrolled them meanwhile
    // or a scroll is still under way; only the tutorial's walk to a row stays (see the tutorial's test).
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTacticsGoBackToTheTopWhenTheEntryEnds(bool dragged)
    {
        var (screen, stage) = Open(GameTag.NO_TAG, showTeamStrength: false);
        using var _ = stage;
        var view = screen.pregameTacticsScrollView;
        stage.Driver.Stage.Run(() =>
        {
            // The drag leaves the view displaced by hand, with press and release around it as a
            // finger would give them; the other way leaves an automatic scroll running. The reset
            // has to win over both.
            if (dragged)
            {
                view.Press(true);
                view.Drag(new System.Numerics.Vector2(0, 400));
                view.Press(false);
            }
            else
                view.ScrollTo(screen.minutesOnIce.Node);
        });
        // Long enough for the view to leave the top, but too short for an automatic scroll to
        // finish.
        stage.Driver.Advance(0.05);
        Assert.NotEqual(0, view.Progress);

        stage.Driver.Stage.Run(() => screen.ResetTacticsScrollViewAsync(1));
        stage.Driver.Advance(2);
        Assert.Equal(0, view.Progress);
    }

    [Fact]
    public void TheTutorialsGameOpenedWithoutItsTooltipsKeepsItsWayOut()
    {
        // The same tagged game as in the tutorial's test, but opened without the tooltips. Nothing
        // will bring the buttons in later, so they must be there from the start.
        var (screen, stage) = Open(GameTag.ONBOARDING_1, showTeamStrength: false);
        using var _ = stage;
        Assert.Equal(Text("general.info.soon"), screen.jumbotron.preGameCountdownTimer.Text);
        // "Soon" takes no "Starts in" over it.
        Assert.False(screen.jumbotron.preGameTimerCaption!.Node.ActiveSelf);
        Assert.True(screen.preGameButtons.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, "team_preparation.full_energy")]
    [InlineData(0.6f, "team_preparation.full_energy_timer")]
    public void TheEnergyCardNamesAFullLineUpOrItsTimeToFullAndKeepsItsBoostEither(float energy, string key)
    {
        var stage = new HomeStage();
        using var _ = stage;
        var team = HomeClub.Seed();
        // The time to full depends on this rate, and it is set here because the configuration is
        // static and other tests may have left another value.
        DataCollection.Config.PlayerRechargeRate = 0.04f;
        // Stamped with the current time so that no recharge from an earlier moment lifts the 0.6
        // before the card is read.
        team.LastEnergyUpdateTime = DateTimeServer.UtcNow;
        // Five places are filled with equally rested players, so the line-up's energy equals that
        // of each one: at 1 the card says full, at 0.6 it shows the time left.
        for (byte tag = 0; tag < 5; tag++)
        {
            var player = team.CreatePlayer("p" + tag);
            player.Energy = energy;
            team.LineupHandler.SetLineup(tag, player.PlayerGUID);
        }

        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Node);
        // No game is loaded here; the state and page are set directly, which is enough to bring up
        // the card.
        screen.SetMainGameState(MatchScreen.MatchPanelState.PREMATCH);
        screen.GoToPage(MatchScreen.MatchPanelState.PREMATCH);
        stage.Driver.Frames(3);
        var card = root.GetComponentsInChildren<Frostvane.Client.Features.Lines.Preparation.EnergyWidget>().Single();
        Assert.Equal((key, true), (card.energyTimer.keyString, card.boosterButton!.IsEnabled));
        // Compared to three decimals, since the bar's value is a float and a few frames have
        // passed.
        Assert.Equal(energy, card.energyBar.Value, 3);
    }

    [Fact]
    public void TheColumnsSlideInFromEitherSideAndThenTheVersusFadesIn()
    {
        var (screen, stage) = Open(GameTag.NO_TAG, showTeamStrength: false);
        using var _ = stage;
        var home = screen.preMatchHomeTeamContent.Container.Require<Engine.Layout.Box>();
        var guest = screen.preMatchGuestTeamContent.Container.Require<Engine.Layout.Box>();
        float X(Engine.Layout.Box box) => box.WorldBounds.Centre.X;

        // The first sample is taken just after the columns set off, the second when they have come
        // to rest. The margin of 50 units rules out a mere tremor, and the opposite signs prove
        // that each column comes from its own side.
        stage.Driver.Advance(0.05);
        var (homeEntering, guestEntering) = (X(home), X(guest));
        stage.Driver.Advance(1.5);
        Assert.True(homeEntering < X(home) - 50, "the home column comes in from the left");
        Assert.True(guestEntering > X(guest) + 50, "the guest column comes in from the right");
        var versus =
            screen.prematchEntryAnimationManager!.prematchShadowAnimationController.Require<Engine.Layout.Box>();
        Assert.Equal(1, versus.Alpha, 2);
    }

    /// <summary>
    /// The ways in which a start can reach the trigger. Each must begin the match once, and a later
    /// announcement must not begin it again.
    /// </summary>
    public enum StartWay
    {
        OpenedAfterTheStart,
        TheTimelinesStart,
        TheClockTenSecondsLate,
    }

    [Theory]
    [InlineData(StartWay.OpenedAfterTheStart)]
    [InlineData(StartWay.TheTimelinesStart)]
    [InlineData(StartWay.TheClockTenSecondsLate)]
    public void TheStartTriggerFiresOnceWhicheverWayTheStartComes(StartWay way)
    {
        using var stage = new HomeStage();
        HomeClub.Seed();
        stage.Driver.Stage.Run(() => Frostvane.Client.Session.GameManager.StartWithHubOnly());
        // In the first case the start already lies a second back, so that case needs no step of
        // its own in the switch below.
        var ahead = way == StartWay.OpenedAfterTheStart ? -TimeSpan.FromSeconds(1) : TimeSpan.FromSeconds(30);
        var game = HomeClub.Match("m1", "Ravenholt HC", ahead);
        var started = new List<GameData?>();
        // Created on the stage because it runs on the hub's frame loop. Each start adds the game
        // to the list, so the list's length is the number of starts.
        var starter = stage.Driver.Stage.Run(() => new MatchStarter(game, started.Add));
        switch (way)
        {
            case StartWay.TheTimelinesStart:
                // The game's own start is 30 seconds off, so nothing may happen after five. The
                // timeline then names a start one second ahead, and the match follows that and not
                // the game's own time.
                stage.Driver.Advance(5);
                Assert.Empty(started);
                stage.Timeline.AddEvent(TimedEventType.MatchStart, DateTimeServer.UtcNow.AddSeconds(1), null);
                stage.Driver.Advance(2);
                break;
            case StartWay.TheClockTenSecondsLate:
                // No timeline names the start: the clock alone begins the match, ten seconds after it.
                stage.Driver.Advance(35);
                Assert.Empty(started);
                stage.Driver.Advance(6);
                break;
        }

        // Every case ends with one more announcement and ample time for it. A trigger that did not
        // stop itself after the first start would add the game a second time.
        stage.Timeline.AddEvent(TimedEventType.MatchStart, DateTimeServer.UtcNow.AddSeconds(1), null);
        stage.Driver.Advance(20);
        Assert.Equal([game], started);
        Assert.True(starter.startActivated);
        Assert.False(starter.IsRunning);
    }

    [Fact]
    public void TheColumnsShowTheirRankingsWithTheEmblemsInPlace()
    {
        var (screen, stage) = Open(GameTag.NO_TAG, showTeamStrength: false);
        using var _ = stage;
        // Checked before any time is advanced, while the columns are still on their way in.
        Assert.True(
            screen.preGameButtons.Require<Engine.Layout.Box>().Alpha < 0.5f,
            "the buttons wait for the columns"
        );
        stage.Driver.Advance(1.5);
        foreach (var column in new[] { screen.preMatchHomeTeamContent, screen.preMatchGuestTeamContent })
        {
            Assert.True(column.TeamRankingContainer.Node.ActiveInTree);
            // The emblem is moved by the entry animation on its own, so its bounds are compared
            // with the target's to show that it ends exactly in its place.
            Assert.Equal(column.TeamEmblemAnimationTarget.WorldBounds, column.TeamEmblem.Require<Widget>().WorldBounds);
            Assert.Equal(1, column.StatsContainer!.Alpha, 2);
        }

        Assert.Equal(1, screen.tacticsPanel.Require<Engine.Layout.Box>().Alpha, 2);
    }

    // A long club name shows whole on the board and on its column, on a second line and smaller where it must,
    // before anything is cut short; only a name too long for two lines at the smallest size is cut on the board.
    // The board's two names always share one size that reads; only a single word too long for the line at that size
    // goes a little smaller, whole on one line, rather than being cut.
    [Theory]
    [InlineData("Riverdal Wolverines", "Silverbrook Wolverines", true, 34)]
    [InlineData("Norrhamrens Isvargar HC Överby", "Lynx", false, 34)]
    [InlineData("Riverdal Wolverines", "North Bay Lynx", true, 34)]
    [InlineData("Granvik Lynx", "North Bay Lynx", true, 34)]
    [InlineData("Mammutmarkerna", "Lynx", true, 28)]
    public void LongClubNamesShowWholeOnTheBoardAndTheirColumns(
        string home,
        string guest,
        bool wholeOnBoard,
        int smallest
    )
    {
        var (screen, stage, _) = Open(
            () =>
            {
                var game = HomeClub.Match("m1", guest, TimeSpan.FromDays(2));
                // The match helper takes only the opponent's name, so the home club's is set
                // afterwards, still before the page loads it.
                game.HomeTeam.Name = home;
                return game;
            },
            showTeamStrength: false
        );
        using var _ = stage;
        stage.Driver.Advance(1.5);
        stage.Shot($"preview-long-name-{home.Length}");
        var board = screen.jumbotron.homeTeamNameLabel;
        var guestBoard = screen.jumbotron.guestTeamNameLabel;
        // The shorter name takes the size of the longer one, even where it would fit at a larger
        // one.
        Assert.Equal(board.ShownFontSize, guestBoard.ShownFontSize);
        Assert.InRange(board.ShownFontSize, smallest, 40);
        if (!wholeOnBoard)
        {
            // A name that cannot be shown whole must have used both lines before it is cut, and
            // the cut is marked at the end of the second.
            Assert.EndsWith("…", board.ShownLines[^1]);
            Assert.Equal(2, board.ShownLines.Count);
        }
        foreach (
            var (club, label) in new[]
            {
                (home, board),
                (guest, guestBoard),
                (home, screen.preMatchHomeTeamContent.TeamNameLabel),
                (guest, screen.preMatchGuestTeamContent.TeamNameLabel),
            }
        )
        {
            // The cut name is left out for the board only; the column still has to show the same
            // name whole.
            if (label == board && !wholeOnBoard)
                continue;
            // The labels print capitals and break between words, so trimming the lines and joining
            // them with a space gives back the whole name. A word broken in the middle or a lost
            // letter would show here.
            Assert.Equal(club.ToUpperInvariant(), string.Join(" ", label.ShownLines.Select(line => line.Trim())));
            Assert.False(label.Overflows, club);
            // A line may run half a unit long, and the printed width is rounded up to a whole unit.
            Assert.True(label.PrintedSize.X <= label.Size.X + 1, $"{club}: {label.PrintedSize.X} > {label.Size.X}");
        }
    }

    // A pulled goalie's marker stands under its club's name on the board, clear of a name on two lines and of the
    // event line below it.
    [Fact]
    public void APulledGoaliesMarkerKeepsClearOfANameOnTwoLines()
    {
        var (screen, stage, _) = Open(
            () =>
            {
                var game = HomeClub.Match("m1", "Lynx", TimeSpan.FromDays(2));
                game.HomeTeam.Name = "Stormouth Otters";
                return game;
            },
            showTeamStrength: false
        );
        using var _ = stage;
        stage.Driver.Advance(1.5);
        var board = screen.jumbotron;
        // The board is switched by hand from its look before the game to the one during it, with
        // the event line shown, because the markers belong to a running match and this one is two
        // days off.
        board.preGameWidget.SetActive(false);
        board.preGameTimerWidget.SetActive(false);
        board.gameWidget.SetActive(true);
        board.eventBarWidget.SetActive(true);
        // Both markers are hidden at this point, so the search has to include inactive nodes.
        var markers = new[] { "HomeGoaliePulled", "GuestGoaliePulled" }
            .Select(name => board.Node.FindDescendant(name, includeInactive: true)!)
            .ToList();
        foreach (var marker in markers)
            marker.SetActive(true);
        // Bounds are known only after a layout pass; without this frame they would still be those
        // from before the switch.
        stage.Driver.Frames(1);
        stage.Shot("board-goalie-pulled");
        // Makes sure that the home name really takes two lines, since on one line the test would
        // not reach the tight case.
        Assert.Equal(2, board.homeTeamNameLabel.ShownLines.Count);
        foreach (var (marker, name) in markers.Zip([board.homeTeamNameLabel, board.guestTeamNameLabel]))
        {
            var bounds = marker.Require<Widget>().WorldBounds;
            Assert.False(bounds.Overlaps(name.WorldBounds), $"{marker.Name} covers the name");
            Assert.False(
                bounds.Overlaps(board.eventBarWidget.Require<Widget>().WorldBounds),
                $"{marker.Name} covers the event line"
            );
        }

        // The Swedish words, the longest, keep within the pill.
        var text = markers[0].GetComponentInChildren<Label>()!;
        text.Text = "Målvakten uttagen";
        stage.Driver.Frames(1);
        var pill = markers[0].Require<Widget>().Width;
        // Twenty units in all are kept free, so that the text does not touch the rounded ends.
        Assert.True(text.PrintedSize.X <= pill - 20, $"{text.PrintedSize.X} on a pill {pill} wide");
    }

    [Fact]
    public void ADrawnCupOpponentRisesFromTheReelToItsPlace()
    {
        // The cup's game type is what brings in the reel: the opponent counts as drawn, so its
        // emblem has to be revealed before the column takes its usual form.
        var (screen, opened, _) = Open(
            () => HomeClub.Match("c1", "Ravenholt HC", TimeSpan.FromMinutes(10), GameType.DAILY_CUP_GAME),
            showTeamStrength: false
        );
        using var stage = opened;
        stage.Driver.Frames(1);
        var opponent = screen.preMatchGuestTeamContent;
        var emblem = opponent.TeamEmblem.Require<Widget>();
        Assert.True(opponent.TeamEmblemSlotMachine!.Node.ActiveSelf, "the reel turns");
        Assert.False(opponent.TeamRankingContainer.Node.ActiveSelf, "a drawn game shows no rankings");
        Assert.False(screen.closeButton.ActiveSelf);
        // The reel's stop, as the reel reports it.
        stage.Driver.Stage.Run(() => _ = screen.PerformSlotMachineFinishedAnimationsAsync(null));
        var sawBelowItsPlace = false;
        // Samples a second and a half in steps of 0.05, since the emblem's low position lasts only
        // for part of the animation. One sighting is enough. Heights grow upwards, so a smaller
        // top edge is lower, and ten units rule out rounding.
        for (var i = 0; i < 30; i++)
        {
            stage.Driver.Advance(0.05);
            sawBelowItsPlace |=
                emblem.Node.ActiveInTree
                && emblem.WorldBounds.Top < opponent.TeamEmblemAnimationTarget.WorldBounds.Top - 10;
        }

        Assert.True(sawBelowItsPlace, "the emblem stands on the reel first");
        // The end position is compared exactly: the rise must finish on the target and not merely
        // near it.
        Assert.Equal(opponent.TeamEmblemAnimationTarget.WorldBounds, emblem.WorldBounds);
        Assert.False(opponent.TeamEmblemSlotMachine.Node.ActiveSelf);
        Assert.Empty(stage.Driver.Errors);
    }

    // The countdown reads as every countdown of the game does, with its units: a bare "57" said nothing.
    [Theory]
    [InlineData(5943, "01h:39m")]
    [InlineData(3599.5, "59m:59s")]
    [InlineData(97230, "1d:03h")]
    [InlineData(125.5, "02m:05s")]
    [InlineData(57.5, "00m:57s")]
    [InlineData(10.4, "00m:10s")]
    public void TheCountdownToTheStartNamesItsUnits(double seconds, string text)
    {
        var stage = new HomeStage();
        stage.Driver.Stage.Run(() => Frostvane.Client.Session.GameManager.StartWithHubOnly());
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        screen.SetMainGameState(MatchScreen.MatchPanelState.PREMATCH);
        screen.GoToPage(MatchScreen.MatchPanelState.PREMATCH);
        // The timer is started directly on the board with a target reckoned from the server clock,
        // so no game has to be loaded.
        screen.jumbotron.StartPreGameTimer(Frostvane.Client.Session.Clock.DateTimeServer.UtcNow.AddSeconds(seconds));
        stage.Driver.Frames(2);
        Assert.Equal(text, screen.jumbotron.preGameCountdownTimer.Text);
    }
}
