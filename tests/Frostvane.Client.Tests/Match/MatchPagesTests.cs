using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Tests.Home;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Match;

public class MatchPagesTests
{
    // The live tabs appear with the game, after their strip spent the preview hidden and still empty.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(30)]
    public void TheLiveTabsShareTheStripFromItsLeftEdgeWhicheverTabIsChosen(int framesBeforeTheGame)
    {
        var (stage, screen, _) = OnTheGamePage(framesBeforeTheGame);
        stage.Driver.Advance(0.5);
        Assert.True(screen.gameMenu.buttons[0].GetComponent<Toggle>()!.Value, "the rink's tab is marked");

        foreach (var tab in new[] { 1, 0, 1, 0 })
        {
            screen.gameMenu.SelectMenuItem(tab);
            stage.Driver.Advance(0.3);
            var strip = screen.gameMenu.Node.Box!.WorldBounds;
            var tabs = screen.gameMenu.buttons.Select(button => button.Box!.WorldBounds).ToList();
            Assert.Equal(2, tabs.Count);
            Assert.Equal(strip.Left, tabs[0].Left, 1);
            Assert.Equal(strip.Right, tabs[1].Right, 1);
            Assert.Equal(
                System.Numerics.Vector2.Zero,
                screen.gameMenu.Node.GetComponentInChildren<ScrollView>()!.Position
            );
        }
    }

    // The game strip has the rink and the events; the ratings are the row's button and come back by their own. The
    // ratings hide the row, and no page shows the line-energy area or the next button.
    [Fact]
    public void TheRatingsAreTheRowsButtonAndEveryPageHidesTheLineEnergyAreaAndTheNextButton()
    {
        var (stage, screen, root) = OnTheGamePage();
        stage.Driver.Frames(2);
        Node Named(string name) => root.Node.Subtree(true).Single(node => node.Name == name);
        var table = new (Action Go, MatchScreen.MatchPanelState Page, bool Row)[]
        {
            (() => screen.OnGameMenu(1), MatchScreen.MatchPanelState.EVENTSPANEL, true),
            (() => stage.Driver.Tap(Named("RatingsButton")), MatchScreen.MatchPanelState.RATINGSPANEL, false),
            (() => stage.Driver.Tap(Named("RatingsBack")), MatchScreen.MatchPanelState.GAME, true),
            (() => screen.OnGameMenu(2), MatchScreen.MatchPanelState.GAME, true),
            (() => screen.GoToPage(MatchScreen.MatchPanelState.PREMATCH), MatchScreen.MatchPanelState.PREMATCH, false),
            (() => screen.GoToPage(MatchScreen.MatchPanelState.DEFAULT), MatchScreen.MatchPanelState.DEFAULT, false),
        };
        foreach (var (go, page, row) in table)
        {
            go();
            stage.Driver.Frames(2);
            Assert.Equal(page, screen.CurrentPage);
            Assert.True(row == screen.gameButtons.ActiveInTree, $"{page}: row shown {!row}");
            Assert.False(screen.lineEnergyContainer.ActiveInTree, $"{page}: line energy");
            Assert.False(screen.nextButton!.ActiveInTree, $"{page}: next");
            Assert.Equal(
                page == MatchScreen.MatchPanelState.RATINGSPANEL,
                screen.eventHandler.ratingsPanel!.ActiveInTree
            );
        }
        Assert.Equal(2, screen.gameMenu.buttons.Count);
    }

    // The line-ups, the events and the ratings hide the board and move their tabs and panel up into its room; the
    // other pages keep the board with the tabs and panels under it.
    [Theory]
    [InlineData(MatchScreen.MatchPanelState.PREMATCH, true)]
    [InlineData(MatchScreen.MatchPanelState.PREMATCHTACTICS, true)]
    [InlineData(MatchScreen.MatchPanelState.PREMATCHPANEL, false)]
    [InlineData(MatchScreen.MatchPanelState.GAME, true)]
    [InlineData(MatchScreen.MatchPanelState.EVENTSPANEL, false)]
    [InlineData(MatchScreen.MatchPanelState.RATINGSPANEL, false)]
    public void TheBoardShowsOnlyOnThePagesThatKeepItAndTheOthersUseItsRoom(
        MatchScreen.MatchPanelState page,
        bool board
    )
    {
        var stage = new HomeStage();
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        screen.SetMainGameState(MatchScreen.MatchPanelState.PREMATCH);
        // From a page of the other kind, so that the move is seen both ways.
        screen.GoToPage(board ? MatchScreen.MatchPanelState.EVENTSPANEL : MatchScreen.MatchPanelState.GAME);
        stage.Driver.Frames(2);
        screen.GoToPage(page);
        stage.Driver.Frames(2);
        Assert.Equal(board, screen.jumbotron.Node.ActiveInTree);

        var boardBottom = screen.jumbotron.Node.Box!.WorldBounds.Bottom;
        var close = root.Node.Subtree().Single(n => n.Name == "LeaveMatch").Box!.WorldBounds;
        var tabs = (
            page is MatchScreen.MatchPanelState.PREMATCH or MatchScreen.MatchPanelState.PREMATCHPANEL
                ? screen.preGameMenu
                : screen.gameMenu
        )
            .Node
            .Box!
            .WorldBounds;
        var panel = page switch
        {
            MatchScreen.MatchPanelState.PREMATCHPANEL => screen.prePanel,
            MatchScreen.MatchPanelState.EVENTSPANEL => screen.eventPanel,
            MatchScreen.MatchPanelState.RATINGSPANEL => screen.eventHandler.ratingsPanel!,
            _ => null,
        };
        if (board)
        {
            Assert.True(tabs.Top < boardBottom, "the tabs stand under the board");
            return;
        }

        // y runs upwards: the tabs start just below the close button, far above where the board ended.
        Assert.True(tabs.Top <= close.Bottom && tabs.Top > boardBottom + 300, $"tabs at {tabs.Top}");
        Assert.True(panel!.ActiveInTree);
        Assert.True(panel.Box!.WorldBounds.Top <= tabs.Bottom && panel.Box.WorldBounds.Top > tabs.Bottom - 60);
    }

    // The preview's arena board is drawn on the preview's first tab only, never in the tutorial's game; the pages
    // without views of their own leave it as it was.
    [Fact]
    public void ThePreviewsArenaBoardIsDrawnOnThePreviewsFirstTabOnly()
    {
        var stage = new HomeStage();
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        var pictures = screen
            .preGameBillboard!.preGameBillboard.AdvertisementUnits.Select(unit =>
                unit.Node.GetComponent<Engine.Widgets.Graphic>()
            )
            .ToList();
        Assert.NotEmpty(pictures);
        Assert.All(pictures, Assert.NotNull);
        bool Drawn() => pictures.All(picture => picture!.Enabled);

        var table = new (MatchScreen.MatchPanelState Page, bool Drawn)[]
        {
            (MatchScreen.MatchPanelState.PREMATCH, true),
            (MatchScreen.MatchPanelState.RATINGSPANEL, true),
            (MatchScreen.MatchPanelState.PREMATCHPANEL, false),
            (MatchScreen.MatchPanelState.LOADING, false),
            (MatchScreen.MatchPanelState.PREMATCH, true),
            (MatchScreen.MatchPanelState.PREMATCH_ENTER, false),
            (MatchScreen.MatchPanelState.PREMATCH, true),
            (MatchScreen.MatchPanelState.GAME, false),
        };
        foreach (var (page, drawn) in table)
        {
            screen.GoToPage(page);
            Assert.True(drawn == Drawn(), $"{page}: drawn {Drawn()}");
        }
    }

    // A goal's headline and a break's countdown go on while a page hides the board: the break ends on time, and the
    // board is back in the game's mode when it shows again.
    [Fact]
    public async Task TheBoardsHeadlinesAndBreakCountdownRunOnWhileAPageHidesIt()
    {
        var (stage, screen, _) = OnTheGamePage();
        var board = screen.jumbotron;
        var ended = false;
        board.TriggerSpecialEvent(
            Engine.Colour.White,
            2,
            () => ended = true,
            new Frostvane.Client.Runtime.Sorting.TupleS("GOAL!", "1. Berg")
        );
        stage.Driver.Frames(2);
        screen.GoToPage(MatchScreen.MatchPanelState.EVENTSPANEL);
        stage.Driver.Advance(2.2);
        Assert.True(ended, "the goal's end action ran behind the events");

        var countdown = board.TriggerEndOfPeriodCountdownAsync(3, 1);
        screen.GoToPage(MatchScreen.MatchPanelState.RATINGSPANEL);
        stage.Driver.Advance(2.5);
        Assert.False(countdown.IsCompleted, "a three-second break is not over after two and a half");
        stage.Driver.Advance(0.7);
        Assert.True(countdown.IsCompleted);
        await countdown;

        screen.GoToPage(MatchScreen.MatchPanelState.GAME);
        stage.Driver.Frames(1);
        Assert.Equal(MatchScreenJumbotron.State.Game, board.state);
        Assert.True(board.scoreWidget.ActiveInTree && !board.specialEventWidget.ActiveInTree);
    }

    // A page change while a goal's headline plays leaves the board as it is; the board then goes back to the mode it
    // had before the goal, and its period reads in English.
    [Fact]
    public void ABoardInAHeadlineKeepsItsModeAndReturnsToTheOneBeforeIt()
    {
        var (stage, screen, _) = OnTheGamePage();
        var board = screen.jumbotron;
        Assert.Equal(MatchScreenJumbotron.State.Game, board.state);
        board.TriggerSpecialEvent(
            Engine.Colour.White,
            1,
            () => { },
            new Frostvane.Client.Runtime.Sorting.TupleS("GOAL!", "1. Berg")
        );
        stage.Driver.Frames(2);
        board.SetState(MatchScreenJumbotron.State.PreGame);
        Assert.Equal(MatchScreenJumbotron.State.SpecialEvent, board.state);
        Assert.False(board.preGameWidget.ActiveSelf, "the page change touched no widget");

        stage.Driver.Advance(1.2);
        Assert.Equal(MatchScreenJumbotron.State.Game, board.state);
        Assert.Equal(
            ["1st", "2nd", "3rd", "4th"],
            Enumerable.Range(1, 4).Select(MatchScreenJumbotron.PeriodName).ToArray()
        );
    }

    // A goal scored while the statistics or the ratings page is shown (its board hidden and waiting in the pre-game
    // mode) and the rink chosen again before its headline is over: the board comes back with the score and clock,
    // not with the pre-game title and countdown over them. A page that hides the board, chosen during a headline on
    // the rink, still leaves it in the game's mode.
    [Theory]
    [InlineData("StatsButton", "StatsBack", MatchScreenJumbotron.State.Game)]
    [InlineData("RatingsButton", "RatingsBack", MatchScreenJumbotron.State.Game)]
    [InlineData(null, "StatsButton", MatchScreenJumbotron.State.Game)]
    public void AHeadlineOverAPageChangeLeavesTheBoardInTheModeOfThePageShown(
        string? away,
        string back,
        MatchScreenJumbotron.State mode
    )
    {
        var (stage, screen, root) = OnTheGamePage();
        stage.Driver.Frames(2);
        Node Named(string name) => root.Node.Subtree(true).Single(node => node.Name == name);
        var board = screen.jumbotron;
        if (away is not null)
        {
            stage.Driver.Tap(Named(away));
            stage.Driver.Frames(2);
        }

        board.TriggerSpecialEvent(
            Engine.Colour.White,
            2,
            () => { },
            new Frostvane.Client.Runtime.Sorting.TupleS("GOAL!", "1. Berg")
        );
        stage.Driver.Frames(2);
        stage.Driver.Tap(Named(back));
        stage.Driver.Frames(2);
        Assert.Equal(MatchScreenJumbotron.State.SpecialEvent, board.state);

        stage.Driver.Advance(2.5);
        if (away is not null)
        {
            Assert.Equal(MatchScreen.MatchPanelState.GAME, screen.CurrentPage);
        }

        Assert.Equal(mode, board.state);
        Assert.False(board.preGameWidget.ActiveSelf, "the pre-game title is hidden");
        Assert.False(board.preGameTimerWidget.ActiveSelf, "the pre-game countdown is hidden");
        Assert.True(board.gameWidget.ActiveSelf, "the score is shown");
    }

    // Back on the rink from the statistics or the ratings, which hide the tab strip, only the rink's tab is marked,
    // also when the events were the tab chosen before.
    [Theory]
    [InlineData("StatsButton", "StatsBack")]
    [InlineData("RatingsButton", "RatingsBack")]
    public void BackOnTheRinkFromAPageWithoutTabsOnlyTheRinksTabIsMarked(string away, string back)
    {
        var (stage, screen, root) = OnTheGamePage();
        stage.Driver.Advance(0.5);
        Node Named(string name) => root.Node.Subtree(true).Single(node => node.Name == name);
        bool Marked(int tab) => screen.gameMenu.buttons[tab].GetComponent<Toggle>()!.Value;
        screen.gameMenu.SelectMenuItem(1);
        stage.Driver.Frames(2);
        Assert.True(Marked(1) && !Marked(0), "the events' tab alone is marked");

        stage.Driver.Tap(Named(away));
        stage.Driver.Frames(2);
        stage.Driver.Tap(Named(back));
        stage.Driver.Frames(2);
        Assert.Equal(MatchScreen.MatchPanelState.GAME, screen.CurrentPage);
        Assert.True(Marked(0), "the rink's tab is marked");
        Assert.False(Marked(1), "the events' tab is no longer marked");
    }

    // The home share of a comparison: three quarters for 3 to 1, and none for 0 to 4 or for 0 to 0.
    [Fact]
    public void AComparisonBarGivesTheHomeSideItsShare()
    {
        var cases = new (float Home, float Guest, float Share)[] { (3, 1, 0.75f), (0, 4, 0), (0, 0, 0), (5, 0, 1) };
        foreach (var (home, guest, share) in cases)
        {
            Assert.Equal(share, Client.Features.Match.Summary.VisualisationBar.Share(home, guest));
        }

        // One side with nothing against one with some hides the divider; nothing against nothing keeps it. The
        // rounded bar stretches its home plate to the share.
        using var stage = new HomeStage();
        var plate = new Engine.Widgets.Widget();
        var bar = new Engine.Widgets.Widget().Sized(400, 20);
        bar.Add(plate);
        var rounded = bar.Attach(
            new Client.Features.Match.Summary.RoundedVisualisationBar { leftSideLengthDefiner = plate }
        );
        var dividers = new (string Home, string Guest, bool Shown, float Share)[]
        {
            ("0", "4", false, 0),
            ("0", "0", true, 0),
            ("3", "1", true, 0.75f),
            ("2", "0", false, 1),
        };
        foreach (var (home, guest, shown, share) in dividers)
        {
            rounded.updateValues(home, guest);
            Assert.Equal(shown, rounded.DividerShown);
            Assert.Equal(share, rounded.HomeShare);
            Assert.Equal(share, plate.RightAnchor.Relative);
        }

        // The plain bar anchors its home plate at the share and hides the divider as the rounded one does.
        var plain = Client.Features.Match.Summary.VisualisationBar.Build(
            new Engine.Widgets.Widget().Sized(400, 20),
            new Client.Features.Match.Summary.VisualisationBar()
        );
        foreach (var (home, guest, shown, share) in dividers)
        {
            plain.updateValues(home, guest);
            Assert.Equal(shown, plain.divider!.Node.ActiveSelf);
            Assert.Equal(share, plain.homePlate!.RightAnchor.Relative);
            Assert.Equal(share > 0, plain.homePlate.Node.ActiveSelf);
        }

        rounded.SetupColors(Engine.Colour.White, Engine.Colour.Black);
        Assert.Equal(0.5f, rounded.HomeShare);
    }

    // A break counts down where the clock stands, and the clock comes back with the score when the count is over.
    [Fact]
    public async Task ABreaksCountdownStandsInThePlaceOfTheClock()
    {
        var (stage, screen, _) = OnTheGamePage();
        var board = screen.jumbotron;
        Assert.True(board.gameTimeLabel.Node.ActiveInTree);

        var countdown = board.TriggerEndOfPeriodCountdownAsync(2, 1);
        stage.Driver.Frames(2);
        Assert.Equal("2", board.specialEventLabel.Text);
        Assert.True(board.specialEventLabel.Node.ActiveInTree);
        Assert.False(board.gameTimeLabel.Node.ActiveInTree, "the clock makes room for the count");

        stage.Driver.Advance(2.2);
        await countdown;
        Assert.True(board.gameTimeLabel.Node.ActiveInTree);
    }

    // A period's opening face-off drops the puck on the centre dot, and the winner draws it back into his own half:
    // the home side, whose net is at the top, upwards, the guest side downwards. Then it is gone again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOpeningFaceOffDropsThePuckAndTheWinnerDrawsItToHisHalf(bool home)
    {
        var (stage, screen, root) = OnTheGamePage();
        stage.Driver.Frames(2);
        var puck = root.Node.Subtree().Single(n => n.Name == "FaceOffPuck").Box!;
        var centre = puck.WorldBounds.Centre.Y;

        screen.eventHandler.PlayFaceOff(home);
        stage.Driver.Advance(1);
        Assert.Equal(home ? "FaceOffHome" : "FaceOffGuest", screen.eventHandler.faceOffAnimator!.Current?.Name);
        var moved = puck.WorldBounds.Centre.Y - centre;
        Assert.True(home ? moved > 100 : moved < -100, $"the puck moved {moved}");

        stage.Driver.Advance(1);
        Assert.Equal("Idle", screen.eventHandler.faceOffAnimator.Current?.Name);
        Assert.Equal(centre, puck.WorldBounds.Centre.Y, 1);
    }

    // The average of the lines that reported, rounded to a whole number, a half upwards; a report for a line
    // beyond the fourth changes nothing.
    [Theory]
    [InlineData(new[] { 80, 70 }, "75%")]
    [InlineData(new[] { 75, 74 }, "75%")]
    [InlineData(new[] { 33, 34, 34 }, "34%")]
    [InlineData(new[] { 10, 11, 10, 10 }, "10%")]
    public void TheAverageEnergyIsTheRoundedMeanOfTheLinesThatReported(int[] energies, string shown)
    {
        var (_, screen, _) = OnTheGamePage();
        var bars = screen.homeEnergyBars;
        bars.Initialize();
        for (var line = 0; line < energies.Length; line++)
            bars.SetLineEnergy(line + 1, energies[line]);
        bars.SetLineEnergy(5, 0);

        Assert.Equal(shown, bars.averageEnergyLabel.Text);
    }

    // Scrolled back through a long list, the player gets a button that brings him to the newest events; at the newest
    // end it goes again, and new rows keep coming into view. Rows without a description are short.
    [Fact]
    public void TheEventListOffersAWayBackToItsNewestRowsOnceScrolledAway()
    {
        var stage = new HomeStage();
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        var list = screen.eventHandler.matchLiveList!;
        void Add(int second)
        {
            var penalty = Penalty(second % 2 == 0, second);
            penalty.Title = "Penalty " + second;
            list.AddEvent(penalty);
        }
        // More than two views of rows, so that the start of the list lies well away from its newest end.
        for (var i = 0; i < 40; i++)
            Add(i * 30);
        // A row without a description keeps to its title; one with a description has room for two lines of it.
        var rows = list.individualElementList;
        rows[^1].widget.GetComponent<MatchScreenEventDisplayer>()!.SetEvent("Penalty", "A. Berg\nTripping", 6);
        Assert.True(rows[0].widget.Height < 120);
        Assert.True(rows[^1].widget.Height > 180);
        screen.GoToPage(MatchScreen.MatchPanelState.EVENTSPANEL);
        stage.Driver.Advance(0.5);
        var button = list.liveButton!;
        Assert.False(button.ActiveInTree, "the page opens on the newest rows");

        list.scrollview.Progress = 0;
        stage.Driver.Advance(0.3);
        Assert.True(button.ActiveInTree);
        stage.Shot("match-events-back-to-live");
        stage.Driver.Tap(button);
        stage.Driver.Advance(0.3);
        Assert.False(button.ActiveInTree);
        Assert.True(list.scrollview.Progress >= 0.98f);

        Add(1800);
        stage.Driver.Advance(0.3);
        Assert.False(button.ActiveInTree);
        Assert.True(list.scrollview.Progress >= 0.98f, "a new row comes into view");
    }

    // Choosing a live tab closes a tooltip that pointed at the tabs, as the tutorial's does at the events tab.
    [Fact]
    public void ChoosingALiveTabClosesTheOpenTooltips()
    {
        var stage = new HomeStage();
        stage.Screen.Node.Add(Client.UI.Popups.PopupManagerLayout.Build().Node);
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        screen.GoToPage(MatchScreen.MatchPanelState.GAME);
        var tip = Client.UI.Popups.PopupManager.CreateToolTip()!;
        stage.Driver.Frames(2);
        Assert.True(tip.Node.ActiveInTree);

        screen.OnGameMenu(1);
        stage.Driver.Advance(1);
        Assert.Equal(MatchScreen.MatchPanelState.EVENTSPANEL, screen.CurrentPage);
        Assert.False(tip.IsAlive() && tip.Node.ActiveInTree, "the tooltip is gone");
    }

    // A goal row's players: the scorer, then the assistants in brackets, separated by commas; without a scorer the
    // bracket keeps its space before it.
    [Theory]
    [InlineData("A. Berg", new string[0], "A. Berg")]
    [InlineData("A. Berg", new[] { "L. Lund" }, "A. Berg (L. Lund)")]
    [InlineData("A. Berg", new[] { "L. Lund", "K. Ek" }, "A. Berg (L. Lund, K. Ek)")]
    [InlineData(null, new[] { "L. Lund" }, " (L. Lund)")]
    [InlineData(null, new string[0], "")]
    public void AGoalRowNamesTheScorerAndHisAssistantsInBrackets(string? scorer, string[] assistants, string shown) =>
        Assert.Equal(shown, Client.Features.Match.Summary.PeriodSummary.PlayersText(scorer, assistants));

    // Four goals, each with two assistants, on the rink's narrow break board: names of a usual length at the size of
    // text that must be read, and even very long ones within their row. A line breaks between names, never between
    // an initial and its last name.
    [Theory]
    [InlineData("Brett", "Carter", "Mark", "Walker", 34)]
    [InlineData("Erik", "Johansson", "Mikael", "Lindqvist", 34)]
    [InlineData("Gustav", "Isströmsson-Lindqvist", "Rasmus", "Rimströmberg", 26)]
    public void TheBreaksBoardFitsEveryGoalsPlayersInTheirOwnRowAndGrowsWithTheGoals(
        string scorerFirst,
        string scorerLast,
        string assistantFirst,
        string assistantLast,
        int smallest
    )
    {
        var stage = new HomeStage();
        HomeClub.Seed();
        var game = HomeClub.Match("m1", "Ravenholt HC", -TimeSpan.FromMinutes(30));
        State.Model.Players.PlayerData Player(string id, string first, string last) =>
            new(id) { FirstName = first, LastName = last };
        for (var i = 0; i < 4; i++)
        {
            game.GameEvents.Add(
                new State.Model.Matches.GameEventData
                {
                    EventType = Protocol.Codes.GameEventType.GOAL,
                    GameTime = (ushort)(100 + i * 200),
                    IsHomeTeam = i % 2 == 0,
                    Player = Player("s" + i, scorerFirst, scorerLast),
                }
            );
            foreach (var a in new[] { "a", "b" })
                game.GameEvents.Add(
                    new State.Model.Matches.GameEventData
                    {
                        EventType = Protocol.Codes.GameEventType.ASSIST,
                        GameTime = (ushort)(100 + i * 200),
                        IsHomeTeam = i % 2 == 0,
                        Player = Player(a + i, assistantFirst, assistantLast),
                    }
                );
        }

        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        screen.GoToPage(MatchScreen.MatchPanelState.GAME);
        screen.eventHandler.periodSummary!.Node.SetActive(true);
        screen.eventHandler.periodSummary.ApplyGame(game, 1);
        stage.Driver.Frames(3);
        stage.Shot($"break-board-{scorerLast.Length}");

        static bool Inside(Bounds outer, Bounds inner) =>
            outer.Grow(0.5f).Contains(inner.Min) && outer.Grow(0.5f).Contains(inner.Max);
        var board = screen.eventHandler.periodSummary.Node.Box!.WorldBounds;
        var rows = screen
            .eventHandler.periodSummary.Node.Subtree()
            .Where(n => n.Name == "GoalRow" && n.ActiveInTree)
            .ToList();
        Assert.Equal(4, rows.Count);
        foreach (var row in rows)
        {
            var players = row.Subtree().Single(n => n.Name == "Players").Box!;
            Assert.False(((Label)players).Overflows);
            Assert.InRange(((Label)players).ShownFontSize, smallest, 34);
            Assert.All(((Label)players).ShownLines, line => Assert.DoesNotMatch(@"(^|[ (])\p{Lu}\.$", line));
            Assert.True(Inside(row.Box!.WorldBounds, players.WorldBounds), "the players stay in their row");
            Assert.True(Inside(board, row.Box.WorldBounds), "the row stays on the board");
        }
    }

    // Two clubs of one colour: the summary's and the rink's bars tell them apart, the home share darker and the
    // guest share lighter; clubs of two colours keep their own.
    [Theory]
    [InlineData("1B2A4A")]
    [InlineData("3F1F8C")]
    [InlineData("1770D5")]
    [InlineData("FF4844")]
    [InlineData("FFFFFF")]
    public void TwoClubsOfOneColourDifferOnEveryBar(string first)
    {
        _ = new HomeStage();
        var (darker, lighter) = MatchScreen.PrimaryColours(first, first);
        var (r, g, b) = (lighter.R - darker.R, lighter.G - darker.G, lighter.B - darker.B);
        Assert.True(r * r + g * g + b * b > 0.06 * 0.06, "the two differ");
        Assert.True(Luminance((SkiaSharp.SKColor)lighter) > Luminance((SkiaSharp.SKColor)darker));
        Assert.Equal((Colour.Hex(first), Colour.Hex("00C7FB")), MatchScreen.PrimaryColours(first, "00C7FB"));
    }

    // A goal's banner stands over the net, in the rink's red, under a board that flashes in the scoring club's
    // colour: the guests' banner was that red itself. Each side's banner stands out of the red net and carries its
    // white headline.
    [Theory]
    [InlineData("HomeGoal")]
    [InlineData("GuestGoal")]
    public void AGoalsBannerReadsOverTheRedNet(string name)
    {
        var (stage, _, root) = OnTheGamePage();
        var flash = root.Node.Subtree(includeInactive: true).First(node => node.Name == name);
        flash.SetActive(true);
        stage.Driver.Frames(2);
        using var picture = stage.Driver.Capture(720, 1280);
        var bounds = flash.Require<Widget>().WorldBounds;
        var body = picture.GetPixel((int)(360 + (bounds.Left + 40) / 2), (int)(640 - bounds.Centre.Y / 2));
        double Contrast(double one, double other) => (Math.Max(one, other) + 0.05) / (Math.Min(one, other) + 0.05);
        var net = Luminance(new SkiaSharp.SKColor(0xE5, 0x39, 0x35));
        Assert.True(Contrast(Luminance(body), net) >= 3, $"the banner {body} on the net");
        Assert.True(Contrast(Luminance(body), 1) >= 4.5, $"the headline on the banner {body}");
    }

    private static double Luminance(SkiaSharp.SKColor pixel)
    {
        static double Linear(byte channel) =>
            channel / 255.0 <= 0.04045 ? channel / 255.0 / 12.92 : Math.Pow((channel / 255.0 + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(pixel.Red) + 0.7152 * Linear(pixel.Green) + 0.0722 * Linear(pixel.Blue);
    }

    // The plates show the colours that the match popup gives them, on the rink's dark ground as on the summary's white
    // card.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABarsPlatesTakeTheColoursGiven(bool darkGround)
    {
        _ = new HomeStage();
        var (navy, red) = (Colour.Hex("1B2A4A"), Colour.Hex("C62828"));
        var stat = MatchScreenLayout.StatRow(
            new Widget().Sized(600, 400).Node,
            0,
            "key",
            darkGround ? null : Client.UI.Styling.Theme.Ink
        );
        var bar = stat.visualisationBar;
        bar.SetupColors(navy, red);
        Assert.Equal((navy, red), (bar.homePlate!.Colour, bar.awayPlate!.Colour));
        Assert.Equal(0.5f, bar.HomeShare);
    }

    private sealed class CountingSignageAds : Client.Services.ISignageAds
    {
        public int Started { get; private set; }

        public int Ended { get; private set; }

        public void SetUserInfo(string? publisherUserId) { }

        public void SetDataProcessingConsent(bool consent) { }

        public void SetApplicationLanguage(string languageCode) { }

        public void SetMainCameraName(string cameraName) { }

        public Client.Services.ISignageAdRequest RequestAds(string adUnitId) =>
            new Client.Services.LocalSignageAds().RequestAds(adUnitId);

        public void StopAdSystem() { }

        public void GameplayStarted() => Started++;

        public void GameplayEnded() => Ended++;

        public void Attach(Client.Services.ISignageSurface surface) { }

        public void Detach(Client.Services.ISignageSurface surface) { }
    }

    // The boards beside the ice switch on and off together; the board ads hear of the start of play only once.
    [Fact]
    public void TheArenaBoardsFollowTheGameAndPlayIsAnnouncedOnce()
    {
        var stage = new HomeStage();
        var ads = new CountingSignageAds();
        stage.Screen.Stage.Provide<Client.Services.ISignageAds>(ads);
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        Assert.Equal(2, screen.Billboards.Count);
        Assert.False(screen.matchStarted);

        screen.EnableBillboardAdvertisements();
        screen.EnableBillboardAdvertisements();
        Assert.All(screen.Billboards, board => Assert.True(board.IsActive));
        Assert.True(screen.matchStarted);
        Assert.Equal(1, ads.Started);

        screen.DisableBillboardAdvertisements();
        Assert.All(screen.Billboards, board => Assert.False(board.IsActive));
        Assert.Equal(0, ads.Ended);

        root.Node.Destroy();
        stage.Driver.Frames(2);
        Assert.False(screen.matchStarted);
        Assert.Equal(1, ads.Ended);
    }

    // Remote settings that arrive when the test lets them: until then the service knows no key.
    private sealed class HeldRemoteConfig(bool? boards) : Client.Services.IRemoteConfigService
    {
        private readonly Dictionary<string, System.Text.Json.JsonElement> active = [];

        public TaskCompletionSource Arrived { get; } = new();

        public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => Task.CompletedTask;

        public Task FetchAsync(TimeSpan cacheAge) => Arrived.Task;

        public Task<bool> ActivateAsync()
        {
            if (boards is { } value)
                active["ads_showBetweenPeriods"] = System.Text.Json.JsonSerializer.SerializeToElement(value);
            return Task.FromResult(true);
        }

        public bool TryGetValue(string key, out System.Text.Json.JsonElement value) =>
            active.TryGetValue(key, out value);
    }

    // The boards beside the ice light up only under the between-periods setting, also when it comes in after the
    // game has loaded; a setting that is false or missing leaves them on the arena's own picture.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(null, true, false)]
    public async Task TheArenaBoardsFollowTheBetweenPeriodsSettingWhenEverItArrives(
        bool? setting,
        bool arrivesLate,
        bool lit
    )
    {
        var stage = new HomeStage();
        HomeClub.Seed();
        var remote = new HeldRemoteConfig(setting);
        stage.Screen.Stage.Provide<Client.Services.IRemoteConfigService>(remote);
        var config = stage
            .Screen.Node.AddChild("RemoteConfig")
            .Attach(new Client.Session.RemoteConfig.RemoteConfigManager());
        var fetch = config.FetchAndActivateAsync();
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        if (!arrivesLate)
        {
            remote.Arrived.SetResult();
            await fetch;
        }

        var applied = screen.ApplyBetweenPeriodsSettingAsync(
            HomeClub.Match("m1", "Ravenholt HC", -TimeSpan.FromMinutes(1))
        );
        stage.Driver.Frames(2);
        if (arrivesLate)
        {
            Assert.All(screen.Billboards, board => Assert.False(board.IsActive));
            remote.Arrived.SetResult();
            await fetch;
            stage.Driver.Frames(2);
        }

        await applied;
        Assert.All(screen.Billboards, board => Assert.Equal(lit, board.IsActive));
        Assert.Equal(lit, screen.matchStarted);
    }

    // The gloss is on while a game or its shoot-out is; the shoot-out's backdrop slides down into the board and back
    // up out of sight.
    [Fact]
    public void TheBoardsGlossAndShootOutBackdropFollowItsMode()
    {
        var stage = new HomeStage();
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        var board = screen.jumbotron;
        var backdrop = board.shootOutBackground!;
        Assert.False(board.shineTexture!.ActiveSelf);
        Assert.Equal((int)backdrop.Height, backdrop.TopAnchor.Absolute);

        board.SetState(MatchScreenJumbotron.State.ShootOut);
        stage.Driver.Advance(1);
        Assert.True(board.shineTexture.ActiveSelf);
        Assert.Equal(0, backdrop.TopAnchor.Absolute);

        board.SetState(MatchScreenJumbotron.State.Game);
        stage.Driver.Advance(1);
        Assert.True(board.shineTexture.ActiveSelf);
        Assert.Equal((int)backdrop.Height, backdrop.TopAnchor.Absolute);

        board.SetState(MatchScreenJumbotron.State.PreGame);
        Assert.False(board.shineTexture.ActiveSelf);
    }

    // A rating dial fills to its value out of 99 and glows green on a rise, red on a fall, and not at all for the same
    // value or a first showing.
    [Fact]
    public void ARatingDialGlowsOnlyWhenItsValueChanges()
    {
        var stage = new HomeStage();
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        screen.SetMainGameState(MatchScreen.MatchPanelState.PREMATCH);
        var dial = screen.preMatchHomeTeamContent.AttackRatingContainer;
        bool Glowing() => dial.glowAnimator!.Current?.Name == "Glow";
        bool GlowsAfter(float value, bool animate)
        {
            dial.Setup(value, animate);
            stage.Driver.Frames(2);
            return Glowing();
        }

        dial.Setup(49.5f, false);
        Assert.Equal("49.5", dial.ratingLabel.Text);
        Assert.Equal(0.5f, dial.fillSprite.FillAmount, 3);
        Assert.False(GlowsAfter(65, false));

        Assert.True(GlowsAfter(70, true));
        Assert.True(dial.glowSprite.Colour.G > dial.glowSprite.Colour.R);
        stage.Driver.Advance(1.5);
        Assert.False(Glowing());
        Assert.Equal(0, dial.glowSprite.Alpha, 3);

        Assert.False(GlowsAfter(70, true));
        Assert.True(GlowsAfter(60, true));
        Assert.True(dial.glowSprite.Colour.R > dial.glowSprite.Colour.G);

        dial.Setup(99, false);
        Assert.Equal(1, dial.fillSprite.FillAmount, 3);
    }

    // The match screen on a stage of its own, shown at its game page after some frames.
    private static (HomeStage Stage, MatchScreen Screen, Widget Root) OnTheGamePage(int framesBefore = 2)
    {
        var stage = new HomeStage();
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(framesBefore);
        screen.GoToPage(MatchScreen.MatchPanelState.GAME);
        return (stage, screen, root);
    }

    private static Features.Match.Playback.MatchScreenEvent Penalty(bool homeTeam, int second) =>
        new(
            new State.Model.Matches.GameEventData
            {
                EventType = Protocol.Codes.GameEventType.PENALTY,
                GameTime = (ushort)second,
                IsHomeTeam = homeTeam,
            },
            null
        );
}
