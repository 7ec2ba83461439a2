/*
 * Checks what a player reads once a match is over: the proposed booster and medic cards, the pages
 * of the match summary, and the rows of the match history. The page tests mostly follow one path:
 * Played makes a finished game with known ratings, goals and shots, Summary builds an empty panel
 * on the stage, SetupPanel fills it from the game, and the asserts read its labels and boxes.
 * Anything a test changes in the game must therefore be set before SetupPanel. The calculations
 * and text formats are static methods and are called directly, without a panel.
 */
using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.Tests.Home;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Tests.Match;

public class SummaryTests
{
    /// <summary>
    /// For boosters the value is a percentage of energy, for medic cards a number of days; the
    /// amount is how many units the stack holds.
    /// </summary>
    private static ItemData Card(long value, ushort amount = 1) => new() { Value = value, Amount = amount };

    /// <summary>
    /// A lowest level of 0.55 leaves a gap of 45, which 50 closes alone, while 20 and 10 together
    /// reach only 30 and use up the pool. At 0.2 the gap is 80: 60 goes first, one 30 covers the
    /// remaining 20, and the second 30 is left over. At 1 there is no gap, so nothing is chosen or
    /// required, though the pool still counts as having cards.
    /// </summary>
    [Theory]
    // The smallest unit that closes the gap wins over larger ones.
    [InlineData(0.55f, new long[] { 10, 20, 50 }, new long[] { 50 }, true)]
    // Without one that closes it, the largest first, until the pool is empty.
    [InlineData(0.55f, new long[] { 10, 20 }, new long[] { 20, 10 }, true)]
    [InlineData(0.2f, new long[] { 30, 30, 60 }, new long[] { 60, 30 }, true)]
    [InlineData(1f, new long[] { 10 }, new long[0], false)]
    public void BoostersCloseTheWeakestPlayersGap(float lowest, long[] pool, long[] expected, bool required)
    {
        // The weakest player stands between two full ones, so the gap has to come from the lowest
        // level and not from the first or last entry.
        var chosen = SummaryBoostCard.CalculateBoosterCards(
            [.. pool.Select(value => Card(value))],
            [1f, lowest, 1f],
            out var hasCards,
            out var requireCard
        );

        Assert.Equal(expected, chosen.Select(card => card.Value));
        Assert.True(hasCards);
        Assert.Equal(required, requireCard);
    }

    [Fact]
    public void AStackCountsOncePerUnitAndTheAmountLineCountsThem()
    {
        var stage = new HomeStage();
        var pool = SummaryBoostCard.SplitCards([Card(25, 2), Card(10)]);
        // The units keep the order of the cards; the calculation orders the pool itself.
        Assert.Equal([25L, 25, 10], pool.Select(card => card.Value));

        // A level of 0.4 leaves a gap of 60, which is exactly 25 + 25 + 10. Both units of the
        // stack are needed, so a stack counted only once would give a shorter list.
        var chosen = SummaryBoostCard.CalculateBoosterCards(pool, [0.4f], out _, out _);
        Assert.Equal([25L, 25, 10], chosen.Select(card => card.Value));

        var card = Summary(stage).TeamStatsSummary!.summaryCards[0];
        // Equal values are gathered into one count with the colour tag around the value; the last
        // argument switches the unit from percent to days.
        card.SetupUsedCards(BLXColor.Energy, [.. chosen.Select(c => c.Value)], false);
        Assert.Equal("2X [00CF74]25%[-]   1X [00CF74]10%[-]", card.amountLabel.Text);

        // Medic cards count days, each with the days text.
        card.SetupUsedCards(BLXColor.Injury, [1, 1, 3], true);
        Assert.Equal("2X [FF3041]1 days[-]   1X [FF3041]3 days[-]", card.amountLabel.Text);
    }

    [Fact]
    public void MedicCardsGoToTheLongestInjuryFirstAndEachUnitToOnePlayer()
    {
        // The time is passed into the calculation, so the injuries last 1.5 and 2.5 days whatever
        // the clock says when the test runs.
        var now = new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);
        var shorter = new PlayerData("a") { InjuryEndTime = now.AddDays(1.5) };
        var longer = new PlayerData("b") { InjuryEndTime = now.AddDays(2.5) };
        var fit = new PlayerData("c");

        // The shorter injury is listed first and the only card covers either one, so its going to
        // "b" shows that the length of the injury decides and not the order of the list. Nothing
        // is left for "a", and "c" has no injury end to treat.
        var chosen = SummaryBoostCard.CalculateInjuryCards(
            [shorter, longer, fit],
            [Card(3)],
            now,
            out var hasCards,
            out var requireCard
        );

        Assert.Equal([(3L, "b")], chosen.Select(pair => (pair.Card.Value, pair.Player)));
        Assert.True(hasCards && requireCard);
    }

    /// <summary>
    /// Periods last 1200 seconds and a boundary opens the next one: 1199 is in the first, 1200 in
    /// the second. The fourth differs, as 3900 still belongs to it and 3901 is the first second of
    /// the fifth. The text does not restart with each period, only at the hour: 3690 - 3600 = 90
    /// seconds, read as 01:30.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "00:00")]
    [InlineData(1199, 1, "19:59")]
    [InlineData(1200, 2, "20:00")]
    [InlineData(3690, 4, "01:30")]
    [InlineData(3900, 4, "05:00")]
    [InlineData(3901, 5, "05:01")]
    public void GameTimesFallIntoTheirPeriodAndReadWithinTheHour(int time, int period, string text)
    {
        Assert.Equal(period, GameStatsSummaryDialogContainer.GetPeriod(time));
        Assert.Equal(text, GameStatsSummaryDialogContainer.FormatTime(time));
    }

    [Fact]
    public void FiguresOfThePlayerPagesReadAsWritten()
    {
        // Minutes are not carried into hours: 3725 seconds are 62 full minutes and 5 seconds.
        // Seconds are padded to two digits, minutes are not.
        Assert.Equal("62:05", TopPlayers.IceTimeText(3725));
        Assert.Equal("0:59", TopPlayers.IceTimeText(59));
        Assert.Equal("0:00", TopPlayers.IceTimeText(0));
        // With no faceoffs there is nothing to divide by, and the text falls back to zero.
        Assert.Equal("0", TeamStatsSummaryDialogContainer.FaceoffPercentage(0, 0));
        // 7 of 9 is 77.7..., so the share is cut to whole percent and not rounded up to 78.
        Assert.Equal("77", TeamStatsSummaryDialogContainer.FaceoffPercentage(7, 9));
        Assert.Equal("-", TeamStatsSummaryDialogContainer.SavePercentageText(0));
        // 11 of 12 is 91.66..., here rounded to one decimal, while a save share of zero is written
        // as a dash.
        Assert.Equal("91.7", TeamStatsSummaryDialogContainer.SavePercentageText(11 / 12f));
        Assert.Equal("+12", ScoreSummary.Signed(12));
        Assert.Equal("-5", ScoreSummary.Signed(-5));
        // Zero carries a plus sign here, unlike the ranking points of a history row, which read
        // "0".
        Assert.Equal("+0", ScoreSummary.Signed(0));
    }

    /// <summary>
    /// The rating is rounded to a whole number but printed with one decimal, and a negative one is
    /// raised to zero: -3.2 reads 0.0, 7.49 reads 7.0 and 9.6 reads 10.0. The colour follows in
    /// three bands, with 4.4 in the low one, 7.49 in the middle and 9.6 in the high one.
    /// </summary>
    [Theory]
    [InlineData(-3.2f, "0.0", "FE4A4A")]
    [InlineData(9.6f, "10.0", "04CDFC")]
    [InlineData(7.49f, "7.0", "FFFFFF")]
    [InlineData(4.4f, "4.0", "FE4A4A")]
    public void ALiveRatingIsShownWholeAndColouredByItsBounds(float rating, string shown, string colour) =>
        Assert.Equal($"[c][{colour}]{shown}", MatchScreenPlayerLine.RatingText(rating));

    // The live summary's rewards row tells what the match did to the user's line-up.
    [Fact]
    public void TheMatchRewardsTellTheLineupsEnergyMoraleAndInjuries()
    {
        var stage = new HomeStage();
        // The row shows end minus start with its sign: energy 78 - 90 = -12, morale 65 - 60 = +5.
        // Injuries are a bare count without a sign.
        var game = Played(stage, 1, 1);
        (game.PlayerStatChanges.EnergyAtStart, game.PlayerStatChanges.EnergyAtEnd) = (90, 78);
        (game.PlayerStatChanges.MoraleAtStart, game.PlayerStatChanges.MoraleAtEnd) = (60, 65);
        game.PlayerStatChanges.Injuries = 2;
        var main = Summary(stage);
        main.SetupPanel(game, game.HomeTeam.TeamGUID, false);

        var rewards = main.TeamStatsSummary!.rewards!;
        Assert.Equal(
            ["-12%", "+5%", "2"],
            new[] { rewards.energy, rewards.morale, rewards.injuries }.Select(holder => holder.valueLabel.Text)
        );
    }

    // The dial glows only on an animated change, in the colour of its way, and only through its animator.
    [Theory]
    [InlineData(65f, false, 70f, true, "increase")]
    [InlineData(70f, true, 70f, true, "")]
    [InlineData(70f, true, 60f, true, "decrease")]
    [InlineData(65f, false, 70f, false, "")]
    public void ARatingDialGlowsOnAnAnimatedChange(
        float first,
        bool firstAnimated,
        float next,
        bool animated,
        string glow
    )
    {
        // The stage is created only for what its construction sets up; the dial's widgets hang
        // under a root of their own and are not added to it.
        _ = new HomeStage();
        var root = new Engine.Widgets.Widget();
        var glowSprite = root.Add(new Engine.Widgets.Sprite());
        glowSprite.Attach(SkillRatingContainer.GlowAnimator(glowSprite));
        // The glow starts switched off, so finding it active at the end means that a call to Setup
        // turned it on.
        glowSprite.Node.SetActive(false);
        var (up, down) = (Engine.Colour.Hex("11AA11"), Engine.Colour.Hex("AA1111"));
        var dial = root.Attach(
            new SkillRatingContainer
            {
                fillSprite = root.Add(new Engine.Widgets.Sprite()),
                ratingLabel = root.Add(new Engine.Widgets.Label()),
                glowSprite = glowSprite,
                increaseColor = up,
                decreaseColor = down,
            }
        );

        dial.Setup(first, firstAnimated);
        // White wipes out any colour the first call may have left, so a tint found afterwards
        // comes from the second call. White is also what the cases without a glow expect.
        glowSprite.Colour = Engine.Colour.White;
        dial.Setup(next, animated);

        var expected = glow switch
        {
            "increase" => up,
            "decrease" => down,
            _ => Engine.Colour.White,
        };
        Assert.Equal(expected, glowSprite.Colour);
        Assert.Equal(glow.Length > 0, glowSprite.Node.ActiveSelf);
        Assert.Equal(next.ToString("F1", System.Globalization.CultureInfo.InvariantCulture), dial.ratingLabel.Text);
    }

    // A finished match read in a summary: the server's end-of-match rating where it sent one, else the default.
    [Theory]
    [InlineData(7.8f, 7.8f)]
    [InlineData(0f, -1f)]
    public void AFinishedMatchsRatingsAreTheServersOrTheDefault(float end, float expected)
    {
        var stage = new HomeStage();
        var game = Played(stage, 1, 1);
        // This replaces the 6 that Fill gave the home player. Zero means that no rating was sent,
        // and an expected value of -1 tells the test to look up the configured default, which is
        // not a constant and so cannot stand in the attribute.
        game.HomeTeam.GetOrCreatePlayer("h0").EndGameRating = end;
        var ratings = new MatchRatingLines();

        ratings.ApplyEndGameRatings(game);

        var fallback = DataCollection.Config.DefaultRating;
        Assert.Equal(expected < 0 ? fallback : expected, ratings.playerRatings["h0"]);
        // The guest keeps the 9 from Fill, so a missing rating on one player does not push the
        // others to the default.
        Assert.Equal(9f, ratings.playerRatings["g0"]);
    }

    /// <summary>
    /// Makes a finished game with players h0, h1... rated 6, 7... and g0, g1... rated 9, 8..., so
    /// with one player a side the guest is the better. The stage is not otherwise used, but asking
    /// for it makes callers create one before the club is seeded.
    /// </summary>
    private static GameData Played(HomeStage stage, int homePlayers, int guestPlayers)
    {
        HomeClub.Seed();
        var game = HomeClub.Match("m9", "Ravenholt HC", -TimeSpan.FromHours(2));
        for (var i = 0; i < homePlayers; i++)
        {
            Fill(game.HomeTeam, $"h{i}", i, 6 + i);
        }

        for (var i = 0; i < guestPlayers; i++)
        {
            Fill(game.GuestTeam, $"g{i}", i, 9 - i);
        }

        game.ContainsFullData = true;
        _ = stage;
        return game;
    }

    /// <summary>
    /// One goal and three shots each make a team's totals easy to foretell: five players give 5
    /// goals and 15 shots. The player is also put into the line-up at the given slot, not just
    /// added to the team.
    /// </summary>
    private static void Fill(GameTeamData team, string id, int slot, float rating)
    {
        var player = team.GetOrCreatePlayer(id);
        (player.FirstName, player.LastName, player.EndGameRating) = ("Erik", "Player" + id, rating);
        player.GameStats = new PlayerSeasonStatsData.Stats { Goals = 1, Shots = 3 };
        team.ObjectLineupHandler.SetLineup(slot, id);
    }

    /// <summary>
    /// The popup manager has to be on the stage before it is asked for the panels, and the frames
    /// after each step let the new nodes settle. The panel comes back without match data, so a test
    /// that reads figures calls SetupPanel next.
    /// </summary>
    private static MatchSummaryMain Summary(HomeStage stage, bool history = false)
    {
        stage.Screen.Node.Add(Frostvane.Client.UI.Popups.PopupManagerLayout.Build().Node);
        stage.Driver.Frames(2);
        var panel = Frostvane.Client.UI.Popups.PopupManager.CreateMatchSummaryPanels(history, null, null)!;
        stage.Driver.Frames(2);
        return panel.GetComponent<MatchSummaryMain>()!;
    }

    // The section writes its figures as plain whole numbers, in every language.
    [Fact]
    public void TheHomeGamesCrowdAndIncomeStandAsPlainNumbers()
    {
        var stage = new HomeStage();
        var game = Played(stage, 1, 1);
        game.HomeTeam.ArenaCapacity = 3000;
        (game.HomeGameRewards.Economy.Crowd, game.HomeGameRewards.Economy.TotalIncome) = (1650, 26621);
        var main = Summary(stage);
        main.SetupPanel(game, "lynx", false);
        stage.Driver.Frames(2);

        var income = main.IncomeSummary!;
        Assert.Equal("1650/3000", income.spectatorsAmountLabel.Text);
        Assert.Equal("(/DOLLAR)26621", income.incomeLabel.Text);
    }

    [Fact]
    public void ThePagesScrollBeneathTheBottomButtons()
    {
        var stage = new HomeStage();
        var game = Played(stage, 1, 1);
        var main = Summary(stage);
        main.SetupPanel(game, "lynx", false);
        stage.Driver.Frames(2);

        var bottom = main.BottomButtons!.Node;
        // Inactive panels are searched too, so pages behind unselected tabs must also lie lower
        // than the buttons; panels belonging to the buttons themselves are left out.
        var pages = main.Node.GetComponentsInChildren<Engine.Widgets.Panel>(true).Where(p => !p.Node.IsUnder(bottom));
        Assert.All(pages, page => Assert.True(bottom.Require<Engine.Layout.Box>().Depth > page.Depth));
    }

    // The sheet's close button keeps its corner above the tabs: the last tab's mark runs to the edge below it. The
    // shown page's tab carries the mark from the start.
    [Fact]
    public void TheSummarysTabsStandClearBelowTheSheetsCloseButton()
    {
        var stage = new HomeStage();
        var game = Played(stage, 2, 1);
        var main = Summary(stage);
        main.SetupPanel(game, "lynx", false);
        // The panel is made current, then opened, and given time to come to rest, because the
        // bounds compared below are positions on the stage and depend on where the sheet ends up.
        Frostvane.Client.UI.Popups.PopupManager.SetCurrentPanel(main.Panel);
        Frostvane.Client.UI.Popups.PopupManager.Instance!.Open();
        stage.Driver.Advance(1.5);

        var close = stage.Screen.Stage.Root.Subtree().Single(n => n.Name == "Close" && n.ActiveInTree);
        var tabs = main.SummaryHeader!.scrollMenu.Node.Box!.WorldBounds;
        // y runs upwards.
        Assert.True(
            tabs.Top < close.Box!.WorldBounds.Bottom,
            $"tabs at {tabs.Top}, close down to {close.Box.WorldBounds.Bottom}"
        );

        // The overview's tab is marked, as the page shown.
        var menu = main.SummaryHeader.scrollMenu;
        Assert.Equal(3, menu.buttons.Count);
        Assert.Equal(
            [true, false, false],
            menu.buttons.Select(b => b.GetComponent<Frostvane.Engine.Widgets.Toggle>()!.Value).ToArray()
        );

        // The player pages' buttons keep to the page's margins, as its cards do.
        main.SummaryHeader.scrollMenu.SelectMenuItem(2);
        stage.Driver.Advance(0.5);
        var strip = main.TeamStatsDialogContainer!.buttons!;
        var page = strip.Node.Box!.WorldBounds;
        var buttons = new[] { strip.starButton, strip.statsButton, strip.advancedButton, strip.goalkeepersButton };
        Assert.All(buttons, button => Assert.True(button.Node.ActiveInTree));
        // The four buttons run from left to right, so the first one's left edge and the last one's
        // right edge are enough to check both margins.
        Assert.Equal(page.Left + Theme.Margin, buttons[0].Node.Box!.WorldBounds.Left, 1);
        Assert.Equal(page.Right - Theme.Margin, buttons[3].Node.Box!.WorldBounds.Right, 1);
    }

    [Fact]
    public void TheThreeStarsTakeTheBestRatedOfBothSidesAndHidePlacesWithoutAPlayer()
    {
        var stage = new HomeStage();
        var game = Played(stage, 1, 1);
        var main = Summary(stage);
        main.SetupPanel(game, "lynx", false);
        stage.Driver.Frames(2);

        var stars = main.TeamStatsDialogContainer!.topPlayers;
        // The guest is rated 9 and the home player 6, so the guest comes first although home is
        // filled first. Only two players exist, which leaves the third place empty and its root
        // hidden.
        Assert.Equal(["g0", "h0"], TeamStatsSummaryDialogContainer.ThreeStars(game).Select(p => p.PlayerGUID));
        Assert.True(stars.PlaceRoot(0)!.ActiveSelf && stars.PlaceRoot(1)!.ActiveSelf);
        Assert.False(stars.PlaceRoot(2)!.ActiveSelf);
        Assert.Equal("9.0", stars.nrOneRating.Text);
        Assert.Empty(stage.Driver.Errors);
    }

    // The stars' positions are the codes that every card shows, in every language: German would write "LF" for "LW".
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    public void TheStarsPositionsAreTheFixedCodesInEveryLanguage(string language)
    {
        var stage = new HomeStage();
        // The language is chosen before the panel is built and filled, so every text on it is
        // written under that language.
        stage.Localisation.SetLanguage(stage.Localisation.languages.Single(each => each.code == language));
        var game = Played(stage, 1, 1);
        // Code 2 reads LW and code 4 reads RW. The guest has the higher rating, so LW belongs to
        // the first star and RW to the second.
        game.GuestTeam.GetOrCreatePlayer("g0").Position = 2;
        game.HomeTeam.GetOrCreatePlayer("h0").Position = 4;
        var main = Summary(stage);
        main.SetupPanel(game, "lynx", false);
        stage.Driver.Frames(2);

        var stars = main.TeamStatsDialogContainer!.topPlayers;
        Assert.Equal(("LW", "RW"), (stars.nrOnePos.Text, stars.nrTwoPos.Text));
    }

    // The goalkeepers' tab holds its page still; the tab chosen after it scrolls again, from its top.
    [Theory]
    [InlineData(TeamStatsSummaryDialogContainer.PanelState.STATS_PANEL)]
    [InlineData(TeamStatsSummaryDialogContainer.PanelState.ADVANCED_PANEL)]
    [InlineData(TeamStatsSummaryDialogContainer.PanelState.THREE_STAR_PANEL)]
    public void ATabAfterTheGoalkeepersScrollsAgainFromItsTop(TeamStatsSummaryDialogContainer.PanelState tab)
    {
        var stage = new HomeStage();
        var game = Played(stage, 1, 1);
        var main = Summary(stage);
        main.SetupPanel(game, "lynx", false);
        Frostvane.Client.UI.Popups.PopupManager.SetCurrentPanel(main.Panel);
        Frostvane.Client.UI.Popups.PopupManager.Instance!.Open();
        main.SummaryHeader!.scrollMenu.SelectMenuItem(2);
        stage.Driver.Advance(1.5);
        var page = main.TeamStatsDialogContainer!;
        var view = page.scrollView!;
        view.ResetPosition();
        // The top is measured and not assumed to be zero, as the position at rest depends on the
        // layout.
        var top = view.Position;

        page.GoalkeepersButtonOnClick();
        // The view is switched off only after the page has had its settling frames, so the test
        // goes one frame past that count before it looks.
        stage.Driver.Frames(TeamStatsSummaryDialogContainer.GoalkeepersSettleFrames + 1);
        Assert.False(view.Enabled);

        // Moving the view 300 away from its top makes the last check mean something: without a
        // reset by SetCurrentPanel it would still stand there.
        view.Position = top + new System.Numerics.Vector2(0, 300);
        page.SetCurrentPanel(tab);
        Assert.True(view.Enabled);
        Assert.Equal(top, view.Position);
        Assert.Equal(tab, page.State);
    }

    [Fact]
    public void AHistorySummaryHasTwoTabsAndNoOverview()
    {
        var stage = new HomeStage();
        var game = Played(stage, 5, 5);
        var main = Summary(stage, history: true);
        main.SetupPanel(game, "lynx", true);
        stage.Driver.Frames(2);

        Assert.Equal(
            ["general.match.game_stats", "general.match.player_stats"],
            main.SummaryHeader!.scrollMenu.menuList
        );
        Assert.Null(main.ScoreSummary);
        // Without the overview the remaining pages move up, so the game's page has index 0 and the
        // players' page index 1. Code that selects a tab must use these fields and not fixed
        // numbers.
        Assert.Equal((0, 1), (main.gameStatsDialogIndex, main.playerStatsDialogIndex));
        Assert.Equal(5, main.GameStatsSummaryDialogContainer!.statGoals.value1);
        Assert.Equal(15, main.GameStatsSummaryDialogContainer.statShots.value2);
    }

    [Fact]
    public void EveryShootOutTakerGrowsItsGroupByOneRow()
    {
        var stage = new HomeStage();
        var game = Played(stage, 1, 1);
        game.HistoryGoalScorers.Add(Scorer(100, GoalType.FIVE_VS_FOUR));
        // A goal at 3950 lies past the fourth period and so belongs to the shoot-out. With takers
        // present it adds no row of its own: five takers give five rows, not six.
        game.HistoryGoalScorers.Add(Scorer(3950, GoalType.REGULAR));
        for (var i = 0; i < 5; i++)
        {
            game.HistoryPenaltyTakers.Add(
                new()
                {
                    FirstName = "Taker",
                    LastName = "T" + i,
                    HomeTeam = i % 2 == 0,
                    Result = i == 0 ? PenaltyShotResult.GOAL : PenaltyShotResult.MISS,
                    Time = (ushort)i,
                }
            );
        }

        var main = Summary(stage);
        main.SetupPanel(game, "lynx", false);
        var page = main.GameStatsSummaryDialogContainer!;
        var shootOut = page.Periods[GameStatsSummaryDialogContainer.ShootOutPeriod];

        Assert.Equal(5, shootOut.Rows.Count);
        Assert.Equal(shootOut.baseHeight + 5 * shootOut.cellHeight, shootOut.Require<Box>().Height);
        // Only the first taker scores and gets no text, the others read "Miss". The last row
        // carries the running score, still 1-0 after the four misses.
        Assert.Equal(["", "Miss", "Miss", "Miss", "Miss"], shootOut.Rows.Select(row => row.goalType.Text));
        Assert.Equal(("1", "0"), (shootOut.Rows[^1].homeScore.Text, shootOut.Rows[^1].guestScore.Text));
        Assert.Equal("5/4", page.Periods[1].Rows[0].goalType.Text);
    }

    // A history game decided in the shoot-out whose takers were not kept still shows the shoot-out's title.
    [Fact]
    public void AShootOutScorerWithoutTakersHasAnEmptyTitledGroup()
    {
        var stage = new HomeStage();
        var game = Played(stage, 1, 1);
        game.HistoryGoalScorers.Add(Scorer(100, GoalType.REGULAR));
        game.HistoryGoalScorers.Add(Scorer(3950, GoalType.REGULAR));

        var main = Summary(stage);
        main.SetupPanel(game, "lynx", false);
        var periods = main.GameStatsSummaryDialogContainer!.Periods;
        var shootOut = periods[GameStatsSummaryDialogContainer.ShootOutPeriod];

        // Groups exist only where something happened: the goal at 100 makes the first period and
        // the one at 3950 the shoot-out, while the periods between have no entry, so look a period
        // up before using it.
        Assert.Equal([1, GameStatsSummaryDialogContainer.ShootOutPeriod], periods.Keys.Order());
        Assert.Empty(shootOut.Rows);
        Assert.Equal("team.lineups.penalty_takers", shootOut.periodLabel.keyString);
        Assert.Equal(shootOut.baseHeight, shootOut.Require<Box>().Height);
    }

    private static GameData.HistoryGoalScorer Scorer(int time, byte goalType) =>
        new()
        {
            GoalTime = time,
            FirstName = "Ari",
            LastName = "One",
            HomeTeam = true,
            GoalType = goalType,
        };

    [Fact]
    public void PointLinesBeyondTheLabelsAreDropped()
    {
        var stage = new HomeStage();
        var score = Summary(stage).ScoreSummary!;
        // The count of lines is cleared first, so that the five below start at the first label.
        score.ResetPointLabels();
        for (var i = 0; i < 5; i++)
        {
            score.SetPointLabels("line " + i, i.ToString());
        }

        Assert.Equal(3, score.PointLines);
        // The last label holds the third line, so the fourth and fifth were ignored and did not
        // overwrite it.
        Assert.Equal("line 2", score.pointHeaders[^1].Text);
    }
}

public class HistoryRowTests
{
    /// <summary>
    /// Zero is written without a sign and its label is switched off, but the text is still set, so
    /// a row used again does not keep an older number.
    /// </summary>
    [Theory]
    [InlineData(12, "+12", true)]
    [InlineData(1, "+1", true)]
    [InlineData(-5, "-5", true)]
    [InlineData(0, "0", false)]
    public void TheRankingPointsReadSignedAndHideAtNothing(int points, string text, bool shown)
    {
        var stage = new HomeStage();
        HomeClub.Seed();
        var game = HomeClub.Match("h1", "Ravenholt HC", -TimeSpan.FromDays(1));
        game.HomeGameRewards.MatchPoints = points;
        var row = Features.Match.History.MatchHistoryLayout.Row();
        stage.Screen.Node.Add(row.Node);
        row.SetMatchHistory(game, "lynx");

        Assert.Equal(text, row.rankPointsLabel.Text);
        Assert.Equal(shown, row.rankPointsLabel.Node.ActiveSelf);
        // The flag marks the side of the team whose id was passed in, here the home team.
        Assert.True(row.homeTeamFlag.ActiveSelf && !row.awayTeamFlag.ActiveSelf);
    }

    [Fact]
    public void AWalkoverRowReadsForfeitIsFadedAndDoesNothingWhenPressed()
    {
        var stage = new HomeStage();
        HomeClub.Seed();
        var game = HomeClub.Match("h2", "Ravenholt HC", -TimeSpan.FromDays(1));
        game.GuestTeamWalkover = WalkOverType.NO_GOALIES;
        var row = Features.Match.History.MatchHistoryLayout.Row();
        stage.Screen.Node.Add(row.Node);
        var pressed = 0;
        row.onItemPressed += _ => pressed++;
        // The row is read from the guests' side, and they are the ones who forfeited, so the
        // square must take the loss colour.
        row.SetMatchHistory(game, "ravenholt hc");
        stage.Driver.Frames(2);
        // The press is called directly and the handler is already attached, so a count of zero
        // means that the row itself held the event back.
        row.OnItemPressed();

        Assert.Equal("Forfeit", row.resultLabel.Text);
        Assert.Equal(row.woAlpha, row.background.Colour.A, 3);
        Assert.Equal(row.woAlpha, row.resultSquare.Colour.A, 3);
        Assert.Equal(row.lossColor.R, row.resultSquare.Colour.R, 3);
        Assert.Equal(0, pressed);
    }

    // A forfeit says why to the user's team: its own missing goalie or players, or the opponent's absence.
    [Theory]
    [InlineData(true, WalkOverType.NO_GOALIES, "general.match.walkover.no_goalkeeper")]
    [InlineData(true, WalkOverType.TOO_FEW_CENTERS, "general.match.walkover.missing_fieldplayers")]
    [InlineData(false, WalkOverType.NO_GOALIES, "general.match.walkover.opponent")]
    public void AForfeitNamesItsReasonFromTheUsersSide(bool mine, byte type, string key)
    {
        using var stage = new HomeStage();
        HomeClub.Seed();
        var game = HomeClub.Match("w1", "Ravenholt HC", -TimeSpan.FromHours(1));
        // The user's team plays away here, so that the side is read from the team and not assumed to be home.
        (game.HomeTeamWalkover, game.GuestTeamWalkover) = mine ? (WalkOverType.NONE, type) : (type, WalkOverType.NONE);

        Assert.Equal(key, MatchScreen.WalkoverTextKey(game, game.GuestTeam.TeamGUID));
    }
}
