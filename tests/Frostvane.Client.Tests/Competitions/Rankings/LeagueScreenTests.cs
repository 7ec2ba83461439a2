/*
 * These tests run the ranking screens on the test stage: the league ladder, short display texts,
 * standings tables, division cards, the progress bar and the season round. Most widget tests build
 * a component from a layout class, put it on the stage through Place, feed it data and read back
 * texts, colours and active flags. Data the widgets look up themselves lies in the static
 * DataCollection, which the constructor and Dispose reset, so a test must register its leagues
 * before it sets up a widget. Ranking pages come from FakeRanking, and frames must run before
 * loaded rows can be read.
 */
using Frostvane.Client.Features.Competitions.Rankings;
using Frostvane.Client.Features.Competitions.Rankings.Cards;
using Frostvane.Client.Features.Competitions.Rankings.Champions;
using Frostvane.Client.Features.Competitions.Rankings.League;
using Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;
using Frostvane.Client.Features.Competitions.Rankings.Standings;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Session.Login;
using Frostvane.Client.Tests.Runtime;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Model.Rankings;
using TierKey = Frostvane.Protocol.Identifiers.NET.ResponseLeagueOverview.League.DivisionTier;
using TopKey = Frostvane.Protocol.Identifiers.NET.ResponseLeagueOverview.League.DivisionTier.Division.TopTeam;

namespace Frostvane.Client.Tests.Competitions.Rankings;

public sealed class LeagueScreenTests : RuntimeTest
{
    /// <summary>
    /// Doubles as the account's team id and the placement's TeamID, so a row or game carrying it
    /// counts as the player's own club.
    /// </summary>
    private const string Me = "me";

    public LeagueScreenTests()
    {
        // The reset comes first because it would wipe the id and name set below. The name matters
        // to the own-division card test, which expects it in the club's row.
        DataCollection.Reset(true);
        DataCollection.Account.TeamObjectID = Me;
        DataCollection.TeamManager.MyTeam.Name = "North Bay Lynx";
    }

    public override void Dispose()
    {
        // DataCollection outlives the test instance, so leagues, games and the team name are
        // cleared here before the next test can read them.
        DataCollection.Reset(true);
        base.Dispose();
    }

    /// <summary>A closed league from its overview: tiers of division ids, with their lines and top teams.</summary>
    private static LeagueData Closed(byte id, params (int[] Divisions, byte Promotion, byte Demotion)[] tiers)
    {
        // The league is built from a wire message rather than by filling its fields, so its tiers
        // and divisions pass through the same parsing as a server overview. Each division gets
        // three top teams: division 2 holds "D2 team 1" to "D2 team 3" with 39, 38 and 37 points
        // and ids d2t1 to d2t3. A tier's number is its position in the argument list, counted from
        // 0.
        var message = new BLXDatabase(0).AddObjects(
            NET.ResponseLeagueOverview.League.DIVISION_TIERS,
            tiers,
            (tier, t) =>
                tier.Add(TierKey.PROMOTION_THRESHOLD, t.Promotion)
                    .Add(TierKey.DEMOTION_THRESHOLD, t.Demotion)
                    .AddObjects(
                        TierKey.DIVISIONS,
                        t.Divisions,
                        (division, d) =>
                            division
                                .Add(TierKey.Division.ID, d)
                                .AddObjects(
                                    TierKey.Division.TOP_TEAMS,
                                    Enumerable.Range(1, 3),
                                    (top, n) =>
                                        top.Add(TopKey.NAME, $"D{d} team {n}")
                                            .Add(TopKey.POINTS, (ushort)(40 - n))
                                            .Add(TopKey.TEAM_ID, $"d{d}t{n}")
                                )
                    )
        );
        var league = new LeagueData(id);
        league.UpdateFromOverview(message);
        return league;
    }

    /// <summary>
    /// Adds the component to the stage and runs one frame before returning the same instance, so a
    /// caller can go on to set it up and assert on it.
    /// </summary>
    private T Place<T>(T component)
        where T : Engine.Nodes.Component
    {
        Stage.Root.Add(component.Node);
        Frame();
        return component;
    }

    /// <summary>
    /// The leagues go in unsorted as 3, 2, 1, 4 and the filter drops 4. The rest sort by id, and
    /// closed league 2 spreads into its three tiers from index 2 down to 0, while an open league
    /// takes one level with tier -1.
    /// </summary>
    [Fact]
    public void TheLadderClimbsByLeagueAndWithinAClosedLeagueFromItsLowestTierUp()
    {
        var levels = RankingLevel.Ladder(
            [
                new LeagueData(3),
                Closed(2, ([0], 0, 5), ([1, 2], 1, 5), ([3, 4, 5, 6], 1, 6)),
                new LeagueData(1),
                new LeagueData(4),
            ],
            league => league.LeagueID != 4
        );

        Assert.Equal(
            [(1, -1), (2, 2), (2, 1), (2, 0), (3, -1)],
            levels.Select(level => ((int)level.LeagueID, level.TierID))
        );
        // The levels form a doubly linked chain: both ends are null, and neighbours must be the
        // same instances as in the list, here tier 2 and tier 1 of league 2.
        Assert.Null(levels[0].PreviousLevel);
        Assert.Null(levels[^1].NextLevel);
        Assert.Same(levels[2], levels[1].NextLevel);
        Assert.Same(levels[1], levels[2].PreviousLevel);
    }

    /// <summary>
    /// An upper bound of 65535, the largest ushort, reads as open-ended, so 500 becomes "500+".
    /// Equal bounds span no range and give an empty text.
    /// </summary>
    [Theory]
    [InlineData(500, 65535, "500+")]
    [InlineData(100, 199, "100-199")]
    [InlineData(80, 80, "")]
    public void ALeagueRangeReadsAsItsThresholdsSay(int low, int high, string shown) =>
        Assert.Equal(shown, LeagueBox.Range(low, high));

    /// <summary>
    /// One blank follows the name even when the suffix is empty or null. A real suffix brings a
    /// second blank with it, hence two before the 2.
    /// </summary>
    [Theory]
    [InlineData("2", "league.tiered  2")]
    [InlineData("", "league.tiered ")]
    [InlineData(null, "league.tiered ")]
    public void TheOwnLeagueTabReadsItsNameABlankAndItsAppendedText(string? suffix, string shown) =>
        Assert.Equal(
            shown,
            RankingCreator.OwnLeagueTabText(
                new TeamDivision("Tiered", "league.tiered", suffix, 12, Colour.White, Colour.White, Colour.White)
            )
        );

    /// <summary>
    /// The expected values fit half the free width less one button: (2000 - 1300) / 2 - 170 = 180.
    /// At 1641 the halves round down to 170 and leave 0, and at 1500 the result would be -70, which
    /// is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(2000, 170, 1300, 180)]
    [InlineData(1641, 170, 1300, 0)]
    [InlineData(1500, 170, 1300, 0)]
    [InlineData(1200, 100, 600, 200)]
    public void TheLeaguePageSpacerCentresItsWidgetsAndIsNeverNegative(int panel, int button, int box, int spacer) =>
        Assert.Equal(spacer, RankingCreator.CentringSpacer(panel, button, box));

    /// <summary>
    /// The tier is written in Roman numerals and the place is counted from 0, so tier 10 with place
    /// 31 gives "X. 32". Tier 0 has no numeral and yields an empty name.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "II. 1")]
    [InlineData(10, 31, "X. 32")]
    [InlineData(0, 5, "")]
    public void ADivisionIsNamedByItsTierAndItsPlaceInTheTier(int tier, int subTier, string name) =>
        Assert.Equal(name, NamingHandler.GetDivisionName(tier, subTier));

    /// <summary>
    /// The team data has no field for overtime losses, so the row works them out from the points
    /// that regular and overtime wins leave unexplained.
    /// </summary>
    [Fact]
    public void ATableRowCountsOvertimeLossesFromThePointsAndMarksTheOwnRow()
    {
        var row = Place(RankingLayout.TableRow());
        row.SetTeam(
            new DivisionInformationData.Team
            {
                ID = Me,
                Name = "North Bay Lynx",
                Points = 10,
                Wins = 2,
                Overtime = 1,
                Losses = 2,
            },
            4,
            BLXColor.LightBlue
        );

        // Two wins at 3 points and one overtime win at 2 make 8 of the 10 points. The remaining 2
        // are overtime losses at 1 point each, and they are taken out of the 2 losses, which
        // leaves 0 regular ones.
        Assert.Equal(
            ("2", "1", "2", "0"),
            (row.wins.Text, row.overtimeWins.Text, row.overtimeLosses.Text, row.losses.Text)
        );
        // The row recognises the own club by comparing its ID with the account's team id set in
        // the constructor; the opacity is compared to three decimals.
        Assert.Equal(TeamStandingsItem.MY_TEAM_ALPHA, row.background.Colour.A, 3);
        Assert.Equal(row.boldFont, row.points.Font);
    }

    /// <summary>
    /// The colour passed to Apply decides everything: red means relegation, light blue promotion,
    /// clear a plain gap. One divider goes through all three in turn, which shows that the last
    /// call shrinks it from 75 to 10 and hides the label again.
    /// </summary>
    [Fact]
    public void ADividerIsThinAndBlankUntilItMarksAPromotionOrARelegationLine()
    {
        var divider = Place(RankingLayout.Divider());
        var widget = divider.Require<Widget>();

        divider.Apply(BLXColor.Red);
        Assert.Equal(
            (75, true, "ranking.relegation"),
            (widget.Height, divider.label.Node.ActiveSelf, divider.label.keyString)
        );
        divider.Apply(BLXColor.LightBlue);
        Assert.Equal("ranking.promotion", divider.label.keyString);
        divider.Apply(Colour.Clear);
        Assert.Equal((10, false), (widget.Height, divider.label.Node.ActiveSelf));
    }

    /// <summary>
    /// The promotion index is the last promoted row and the demotion index the first relegated one,
    /// both counted from 0. With 1 and 8, rows 0 and 1 are blue, 2 to 7 white and 8 to 11 red.
    /// </summary>
    [Fact]
    public void TheChampionsTableTintsThePromotedAndRelegatedRowsAndDrawsTheirLines()
    {
        var division = Place(new Engine.Widgets.Widget().Attach(new RankingChampionsDivisionPanel()));
        // Twenty rows and dividers are supplied for twelve teams, so the table has spare rows that
        // it must hide.
        for (var i = 0; i < 20; i++)
        {
            division.StandingsTeamItems.Add(Place(RankingLayout.TableRow()));
            division.StandingsDividers.Add(Place(RankingLayout.Divider()));
        }
        var info = new DivisionInformationData(1);
        // Points fall from 40 to 29 as i rises, so the order of insertion and the order by points
        // agree and row numbers can be matched to teams.
        for (var i = 0; i < 12; i++)
            info.Teams[$"t{i}"] = new DivisionInformationData.Team
            {
                ID = $"t{i}",
                Name = $"Team {i}",
                Points = (ushort)(40 - i),
            };

        // Both indexes have to be set before the standings are filled, because the fill tints the
        // rows by them.
        division.SetPromotionIndex(1);
        division.SetDemotionIndex(8);
        division.SetupTieredLeagueStandings(info, showPromotions: true);

        Assert.Equal(12, division.StandingsTeamItems.Count(row => row.Node.ActiveSelf));
        // A divider sits below the row of the same index. The promotion line is therefore at 1,
        // under the last promoted row, and the relegation line at 7, just above row 8.
        Assert.True(TeamStandingsDivider.Same(BLXColor.LightBlue, division.StandingsDividers[1].sprite.Colour));
        Assert.True(TeamStandingsDivider.Same(BLXColor.Red, division.StandingsDividers[7].sprite.Colour));
        // The opacity is set to 1 on each tint so that the comparison looks at the hue alone.
        var tints = division.StandingsTeamItems.Take(12).Select(row => row.background.Colour.WithAlpha(1)).ToList();
        Assert.All(tints.Take(2), tint => Assert.True(TeamStandingsDivider.Same(BLXColor.LightBlue, tint)));
        Assert.All(tints.Skip(2).Take(6), tint => Assert.True(TeamStandingsDivider.Same(Colour.White, tint)));
        Assert.All(tints.Skip(8), tint => Assert.True(TeamStandingsDivider.Same(BLXColor.Red, tint)));

        // A later division without promotion clears the old line before it draws its own.
        division.SetPromotionIndex(-1);
        // Setting the index is enough to clear the line; the standings are not filled again in
        // between.
        Assert.True(TeamStandingsDivider.Same(Colour.Clear, division.StandingsDividers[1].sprite.Colour));

        // A demotion threshold of 0 draws no line, and every row outside the promotion tint is red.
        division.SetPromotionIndex(0);
        division.SetDemotionIndex(-1);
        division.SetupTieredLeagueStandings(info, showPromotions: true);
        Assert.True(TeamStandingsDivider.Same(Colour.Clear, division.StandingsDividers[7].sprite.Colour));
        // Row 0 meets both conditions here, being at the promotion index 0 and past the demotion
        // index -1. It stays blue, so promotion takes precedence over relegation.
        Assert.True(
            TeamStandingsDivider.Same(BLXColor.LightBlue, division.StandingsTeamItems[0].background.Colour.WithAlpha(1))
        );
        Assert.All(
            division.StandingsTeamItems.Skip(1).Take(11),
            row => Assert.True(TeamStandingsDivider.Same(BLXColor.Red, row.background.Colour.WithAlpha(1)))
        );
    }

    /// <summary>
    /// Any one of the three flags is enough to show the background, and with none set it is hidden.
    /// The cases set at most one flag at a time.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(false, false, false, false)]
    public void ALeagueStandingsRowShowsItsBackgroundInTheMarkedPlacesAndForTheOwnClub(
        bool promotion,
        bool demotion,
        bool mine,
        bool shown
    )
    {
        var row = Place(LeagueLayout.Row());
        row.Setup(3, "Team", 2, 9, BLXColor.Green, mine, promotion, demotion);

        Assert.Equal(shown, row.background.Node.ActiveSelf);
        // The colour is checked for the marked places alone; for the own club the test asserts
        // just that the background is visible.
        if (promotion || demotion)
            Assert.True(
                TeamStandingsDivider.Same(
                    (promotion ? BLXColor.LightBlue : BLXColor.Red).WithAlpha(StandingsBoxListItem.CENTER_ITEM_ALPHA),
                    row.background.Colour
                )
            );
    }

    /// <summary>
    /// Both 0 and 65535 count as having no threshold, which hides the number and the flag. A real
    /// threshold is written with a leading blank, as in " 1500".
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(65535, false, "")]
    [InlineData(1500, true, " 1500")]
    public void ASwitchButtonShowsAThresholdOnlyWhenThereIsOne(int number, bool shown, string text)
    {
        var pair = Place(LeagueLayout.Switch());
        pair.SetupButton(true, "general.home_screen.division.gold", "", number, BLXColor.Yellow, null);

        // Setting up the upper button must leave the lower one hidden, so a league with a
        // neighbour on one side shows a single button.
        Assert.False(pair.down.Node.ActiveSelf);
        Assert.Equal(shown, pair.up.nr.Node.ActiveSelf);
        Assert.Equal(shown, pair.up.flag.Node.ActiveSelf);
        if (shown)
            Assert.Equal(text, pair.up.nr.Text);
    }

    /// <summary>
    /// With pages of 25, placement 30 lies on page (30 - 1) / 25 + 1 = 2, so the rows must read 26
    /// to 50 although the league's first team is shown above them.
    /// </summary>
    [Fact]
    public void ApplyingTheOpenStandingsShowsThePlacementsPageUnderOneLeaderRow()
    {
        DataCollection.RankingManager.Leagues[1] = new LeagueData(1) { ParticipantCount = 60 };
        var ranking = new FakeRanking(60);
        var (top, bar, _) = RankingLayout.StandingsTop();
        var listWidget = new Widget().Sized(RankingLayout.Width, 10);
        // The rows are added under this fitter, and the list widget goes onto the stage separately
        // from the top part that holds the bar and the leader row.
        var fitter = listWidget.Attach(
            new Frostvane.Client.UI.Widgets.Lists.ListContentSizeFitter { anchorParent = false, spacing = 0 }
        );
        var widget = Place(
            top.Attach(
                new StandingsWidget
                {
                    progressBar = bar,
                    leaderListElementArchetype = () => RankingLayout.Top5Row(leader: true),
                    top5ListElementArchetype = () => RankingLayout.Top5Row(),
                    standingsList = listWidget.Attach(new StandingsList { listElementsContainer = fitter }),
                    pageSource = ranking.Source,
                }
            )
        );
        Place(listWidget);
        var placement = new LeaguePlacementData
        {
            LeagueID = 1,
            Placement = 30,
            TeamID = Me,
        };

        // The pages arrive through tasks, so several frames pass before the rows are read.
        widget.Apply(DataCollection.RankingManager.Leagues[1], placement);
        Frame(3);

        Assert.Equal(
            Enumerable.Range(26, 25),
            widget.Rows.Select(row => int.Parse(row.rankLabel.Text, System.Globalization.CultureInfo.InvariantCulture))
        );
        // The leader row hangs under the top part, not in the list, and there must be exactly one
        // of it.
        Assert.Single(top.Node.Children, child => child.Name == "LeaderRowPanel");
        Assert.Equal("Team 1", widget.leaderObject!.teamNameLabel.Text);
    }

    /// <summary>
    /// A wheel counts as turning while its sprite is active. The lookup includes inactive nodes
    /// because a resting wheel's sprite would otherwise not be found at all.
    /// </summary>
    [Fact]
    public async Task AnOpenLeaguesStandingsTurnAWheelOnlyWhileAPageIsComing()
    {
        DataCollection.RankingManager.Leagues[1] = new LeagueData(1) { ParticipantCount = 120 };
        var ranking = new FakeRanking(120);
        var box = Place(LeagueLayout.Container()).standingsBox;
        box.pageSource = ranking.Source;
        var placement = new LeaguePlacementData
        {
            LeagueID = 1,
            Placement = 30,
            TeamID = Me,
        };
        // The wheels above and below the rows, in the list's order.
        List<bool> Turning() =>
            [
                .. box
                    .Node.GetComponentsInChildren<Widget>(includeInactive: true)
                    .Where(widget => widget.Node.Name == "Spinner")
                    .Select(spinner =>
                        spinner.Node.GetComponentInChildren<Sprite>(includeInactive: true)!.Node.ActiveSelf
                    ),
            ];

        // 120 participants fill five pages of 25. Starting from the page of placement 30, two full
        // pages remain below for the two pulls, so the row count goes 25, 50, 75.
        box.SetupStandingsBox(1, DataCollection.RankingManager.Leagues[1], placement);
        Frame(3);
        Assert.Equal(25, box.rankings.Count);
        Assert.Equal([false, false], Turning());

        // The page below is held already and comes at once; the one after it has to be asked for.
        ranking.AnswerAtOnce = false;
        await box.PullAsync(Direction.DOWN);
        Frame(3);
        Assert.Equal(50, box.rankings.Count);
        Assert.Equal([false, false], Turning());

        // The task is kept and not awaited yet: its page is held back until AnswerAll, so awaiting
        // it here would never finish. The single frame gives the lower wheel time to appear.
        var pull = box.PullAsync(Direction.DOWN);
        Frame();
        Assert.Equal([false, true], Turning());

        ranking.AnswerAll();
        await pull;
        Frame(3);
        Assert.Equal(75, box.rankings.Count);
        Assert.Equal([false, false], Turning());
    }

    /// <summary>
    /// At place 7 the first four teams stay and the club takes the fifth row with its real rank, 7.
    /// At place 3 it is already among the five, so the list is the plain top five ending in rank 5.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { "Team 1", "Team 2", "Team 3", "Team 4", "North Bay Lynx" }, "7")]
    [InlineData(3, new[] { "Team 1", "Team 2", "North Bay Lynx", "Team 4", "Team 5" }, "5")]
    public void TheOwnDivisionCardKeepsTheFifthPlaceForTheClubWhenItRanksLower(
        int place,
        string[] names,
        string lastRank
    )
    {
        DataCollection.RankingManager.Leagues[1] = new LeagueData(1) { ParticipantCount = 30 };
        var ranking = new FakeRanking(30);
        var source = ranking.Source;
        // Wraps the fake source and puts the own club into the page it returns. The place is used
        // as an index into that page, which suits a page starting at position 1; a page shorter
        // than the place is passed on unchanged, and so is a refused one, which is null.
        RankingPageSource withMe = async (league, amount, page, duration) =>
        {
            var made = await source(league, amount, page, duration);
            if (made is { } filled && place <= filled.Teams.Count)
                filled.Teams[place - 1] = new RankingData { ObjectID = Me, TeamName = "North Bay Lynx" };
            return made;
        };
        // The source is swapped in before the card is placed and initialised, so that its first
        // request already goes to the fake league.
        var card = CardsLayout.Current();
        card.pageSource = withMe;
        Place(card);

        card.Initialize(
            null,
            1,
            Theme.Ink,
            new LeaguePlacementData
            {
                LeagueID = 1,
                Placement = place,
                TeamID = Me,
            },
            false
        );
        Frame(2);

        var rows = card.listElementsContainer.Node.GetComponentsInChildren<CurrentDivisionTop5ListItem>().ToList();
        Assert.Equal(names, rows.Select(row => row.teamNameLabel.Text));
        Assert.Equal(lastRank, rows[^1].rankLabel.Text);
    }

    /// <summary>
    /// The gain is rounded to the nearest percent: 1740 / 1650 is 5.45% over and gives +5%, 28101 /
    /// 26550 is 5.84% over and gives +6%. With no own value, or one of 0 that cannot be divided by,
    /// the average itself is shown.
    /// </summary>
    [Theory]
    [InlineData(1740, 1650, "+5%")]
    [InlineData(28101, 26550, "+6%")]
    [InlineData(900, 1000, "-10%")]
    [InlineData(1740, null, "1740")]
    [InlineData(1740, 0, "1740")]
    public void TheHigherCardShowsWhatPromotionBringsOverTheOwnLeague(int average, int? own, string shown) =>
        Assert.Equal(shown, HigherDivisionListItem.Gain(average, own));

    [Fact]
    public void TheChampionsCardShowsNoTabsForOneDivisionAndSlidesBetweenSeveral()
    {
        var one = Closed(12, ([0], 0, 5));
        DataCollection.RankingManager.Leagues[12] = one;
        var single = Place(CardsLayout.Champions());
        single.Initialize(
            null,
            12,
            0,
            Theme.Ink,
            new LeaguePlacementData { LeagueID = 12, DivisionID = 0 },
            one.Divisions
        );
        Frame(2);
        Assert.Empty(single.divisionButtons);
        Assert.False(single.blueLine!.ActiveSelf);

        // This league is not registered in the RankingManager, where id 12 still refers to the
        // single division; the card gets its divisions from the argument.
        var tier = Closed(12, ([1, 2], 1, 5));
        var several = Place(CardsLayout.Champions());
        several.Initialize(
            null,
            12,
            1,
            Theme.Ink,
            new LeaguePlacementData
            {
                LeagueID = 12,
                DivisionID = 2,
                Placement = 2,
            },
            tier.Divisions
        );
        Frame(3);
        Assert.Equal(2, several.divisionButtons.Count);
        // The card opens on the player's division: id 2 stands second in the list, so the index is
        // 1, not the id.
        Assert.Equal(1, several.currentIndex);
        Assert.Equal("D2 team 1", several.centerTopListItems[0].teamNameLabel.Text);

        // The index changes at once and the left panel is filled with the target division, while
        // the centre takes over its teams after the slide has had time to run.
        several.AnimateUsingDivisionIndex(0);
        Assert.Equal(0, several.currentIndex);
        Assert.Equal("D1 team 1", several.leftTopListItems[0].teamNameLabel.Text);
        Pass(1);
        Assert.Equal("D1 team 1", several.centerTopListItems[0].teamNameLabel.Text);
    }

    /// <summary>
    /// The same bar is set up twice on purpose, since the check is about what the first league
    /// leaves behind: sections hidden for a league without lines must come back for the next one.
    /// </summary>
    [Fact]
    public void TheDivisionBarRestoresItsSectionsWhenALeagueWithBothLinesFollowsOneWithout()
    {
        var bar = Frostvane.Client.Features.Home.Screen.HomeScreenLayout.DivisionBar(Stage.Root, 1200);
        var team = DataCollection.TeamManager.MyTeam;

        bar.InitializeProgressBar(team, 1, -1, 0, 0, 0, 5);
        Assert.False(bar.leftBarSection.Node.ActiveSelf);
        bar.InitializeProgressBar(team, 2, -1, 0, 100, 300, 200);

        Assert.True(bar.leftBarSection.Node.ActiveSelf && bar.rightBarSection.Node.ActiveSelf);
        // 200 points lie midway between the lines at 100 and 300, so the marker belongs midway
        // between the two middle positions.
        Assert.Equal((bar.leftMidPosition + bar.rightMidPosition) / 2f, bar.GetMarkerXPosition(100, 200, false), 1);
        Assert.True(bar.leftMidPosition > bar.leftEndPosition);
    }

    [Fact]
    public void ARankingThatCannotBeHadSaysSoInTheMessageWindow()
    {
        var window = DialogWindowWidgetKitLayout.Build(Stage.Root, 10_000);
        var scenes = Stage.Root.AddChild("SceneManager");
        // The message window is reached through the scene manager, so both must exist before the
        // callback runs.
        scenes.Attach(new FVXSceneManager { dialogWindow = window.Node });
        var panel = Place(new RankingPanel { myPlacement = new LeaguePlacementData() });

        // A null result stands for a ranking that could not be loaded, and the panel must answer
        // it with a visible message.
        panel.LeagueRankingCallback(null);

        Assert.True(window.Node.ActiveSelf);
        Assert.Equal("ranking.error.failed_league_ranking", window.popupText.Text);
    }

    /// <summary>
    /// The season's round as the league screen's head reads it, "Round x of y". A cup game that comes first has no
    /// round (0), and the configuration's season length counts days (7) where a season plays 20 rounds: the head reads
    /// the next league game's round and the season's rounds.
    /// </summary>
    [Theory]
    [InlineData(false, true, "5", "20")]
    [InlineData(true, true, "5", "20")]
    [InlineData(true, false, "N/A", "20")]
    [InlineData(false, false, "N/A", "20")]
    public void TheSeasonsRoundIsALeagueGamesOfTheSeasonsRounds(bool cupFirst, bool league, string round, string of)
    {
        // The games created below name this id as their home team, which makes them the player's
        // own.
        DataCollection.TeamManager.MyTeam.TeamGUID = Me;
        DataCollection.Config.SeasonLength = 7;
        DataCollection.MatchManager.Season.GameRoundsPerSeason = 20;
        // The start time is counted from the server clock. The cup game starts in 1 hour and the
        // league game in 3, so the cup game comes first whenever both exist.
        void Game(string id, byte type, byte number, byte length, int hours)
        {
            var game = DataCollection.MatchManager.Create(id);
            game.HomeTeam.TeamGUID = Me;
            game.GameType = type;
            game.SeasonGameNumber = number;
            game.SeasonLength = length;
            game.StartTime = Frostvane.State.Messaging.DateTimeServer.UtcNow.AddHours(hours);
        }
        if (cupFirst)
            Game("cup", Frostvane.Protocol.Codes.GameType.DAILY_CUP_GAME, 0, 0, 1);
        if (league)
            Game("league", Frostvane.Protocol.Codes.GameType.RANKED_LEAGUE_GAME, 5, 20, 3);
        // The total comes from GameRoundsPerSeason and stays 20 even without a league game, while
        // the round then falls back to "N/A".
        Assert.Equal((round, of), (SeasonRounds.CurrentText(), SeasonRounds.TotalText()));
    }
}
