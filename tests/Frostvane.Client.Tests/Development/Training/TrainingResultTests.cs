/*
 * Checks how finished trainings are merged and shown: result cards, the totals above them, the
 * counting skill row, the log, the player list and the individual page. Each test first creates a
 * TrainingFixture, because its constructor resets the model that Player, Drill and Done write to.
 * Gain then puts figures on a finished training, Animator supplies a result page with two columns,
 * and the assertions read label texts, node positions or returned lists.
 */
using Frostvane.Client.Features.Development.Training;
using Frostvane.Client.Features.Development.Training.Individual;
using Frostvane.Client.Features.Development.Training.Players;
using Frostvane.Client.Features.Development.Training.Results;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Training;
using static Frostvane.Client.Tests.Development.Training.TrainingFixture;

namespace Frostvane.Client.Tests.Development.Training;

/// <summary>
/// Tests of one xUnit collection do not run in parallel. These need that, since the clock and
/// DataCollection are static and shared.
/// </summary>
[Collection(ClientStatics.Name)]
public class TrainingResultTests
{
    /// <summary>
    /// Adds one skill gain to the player at this index of the training. The skill is appended, but
    /// energy and averages are overwritten, so a second call for the same player keeps only its own
    /// energy. The default averages of 50 and 50 mean no change.
    /// </summary>
    private static void Gain(
        TrainingEventData training,
        int index,
        byte skill,
        float before,
        float after,
        byte energy,
        float averageBefore = 50,
        float averageAfter = 50
    )
    {
        var player = training.PlayerTrainings[index];
        player.SkillIncreases.Add(
            new PlayerSkillData
            {
                Type = skill,
                ValueBefore = before,
                ValueAfter = after,
            }
        );
        player.EnergyLoss = energy;
        player.AverageBefore = averageBefore;
        player.AverageAfter = averageAfter;
    }

    [Fact]
    public void ResultsMergeAPlayersTrainingsAndTheTopWidgetRoundsTheEnergyHalfToEven()
    {
        using var fixture = new TrainingFixture();
        // The third player is never filed in the club. He sits at index 2 of the team training and
        // gets no gain, so no result may appear for him.
        var (anna, ben, gone) = (Player("anna"), Player("ben", PlayerStatus.ACADEMY_PLAYER), new PlayerData("gone"));
        var team = Done(TrainingType.TEAM, Noon, fixture.Basic, anna, ben, gone);
        Gain(team, 0, 1, 44.5f, 44.8f, 2);
        Gain(team, 1, 2, 30, 30.25f, 6);
        var alone = Done(TrainingType.INDIVIDUAL, Noon, fixture.Shooting, anna);
        // Continues where the team training left Anna: 44.5 to 44.8 there, 44.8 to 45.1 here.
        Gain(alone, 0, 1, 44.8f, 45.1f, 3, 67.9f, 68.2f);
        // A training that changed nothing adds nothing.
        var idle = Done(TrainingType.TEAM, Noon, fixture.Basic, ben);

        var results = TrainingAnimator.GetPlayerResultDataDict([team, alone, idle]);
        Assert.Equal(["anna", "ben"], results.Keys);
        var mine = results["anna"];
        Assert.Equal([TrainingType.TEAM, TrainingType.INDIVIDUAL], mine.trainingTypes);
        // The merged gain spans both trainings: the value before comes from the first, the value
        // after from the last.
        Assert.Equal((44.5f, 45.1f), (mine.skillIncreases[1].valueBefore, mine.skillIncreases[1].valueAfter));
        // Energy is summed over her trainings, 2 + 3.
        Assert.Equal(5, mine.energyLoss);
        // The averages follow the same rule as the skill: 50 from the team training, 68.2 from the
        // individual one, so the 67.9 in between is dropped.
        Assert.Equal((50f, 68.2f), (mine.averageBefore, mine.averageAfter));
        Assert.Equal("Team+ Individual training", TrainingResultCard.TrainingTypeText(mine.trainingTypes));
        Assert.Equal("Individual training", TrainingResultCard.TrainingTypeText([TrainingType.INDIVIDUAL]));

        // Energy 5 and 6 make 5.5, which rounds to 6; the academy player's gain is counted apart.
        var top = TrainingLayouts.TopWidget();
        fixture.Stage.Screen.Add(top.Require<Widget>());
        var animator = Animator(fixture, top);
        // Until the figures are written, as a training opened from the log leaves them, their block stays hidden.
        Assert.False(top.figures!.ActiveSelf);
        animator.SetTopLabels([.. results.Values]);
        Assert.True(top.figures.ActiveSelf);
        Assert.Equal("-6%", top.energyLabel.Text);
        // Anna's 45.1 - 44.5 goes to the team's total and Ben's 30.25 - 30 to the academy's,
        // because of his status.
        Assert.Equal("(/BIGBLUESTAR)+0.60", top.skillValueLabel.Text);
        Assert.Equal("(/BIGPINKSTAR)+0.25", top.academyValueLabel.Text);
        // This is the case that tells the rounding modes apart: 5 and 4 make 4.5, which goes to
        // the even 4, where rounding half up would give 5. The 5.5 above becomes 6 either way.
        results["ben"].energyLoss = 4;
        animator.SetTopLabels([.. results.Values]);
        Assert.Equal("-4%", top.energyLabel.Text);

        // Two results go to the columns, the left one first; a single one to the centre.
        var cards = animator.AddTrainingResultCards(results);
        Assert.Equal(2, cards.Count);
        Assert.Equal(cards[0].Node.Parent, animator.leftTable.Node);
        Assert.Equal(cards[1].Node.Parent, animator.rightTable.Node);
        // Anna trained the same skill twice, yet her card is only one skill row high, since the
        // merged result holds a single entry for it.
        Assert.Equal(
            TrainingResultCard.topMargin
                + TrainingResultCard.bottomMarin
                + TrainingResultCard.topSectionHeight
                + TrainingLayouts.SkillRowHeight,
            cards[0].Require<Widget>().Height
        );

        // A player who has left the club comes back from the log as a record without name or status: no card for him.
        var club = DataCollection.TeamManager.MyTeam;
        club.Players.Remove("ben");
        // The results were built while Ben was a full player, so they still hold him; only his
        // club record is blank now.
        club.GetOrCreatePlayer("ben");
        var left = Assert.Single(animator.AddTrainingResultCards(results));
        Assert.Equal("anna", left.resultData!.playerGUID);
        // He still counts towards the energy, but his gain goes to neither total.
        animator.SetTopLabels([.. results.Values]);
        // Anna's energy alone would show -5%; with Ben's 4 the mean is 4.5 and rounds to 4.
        Assert.Equal("-4%", top.energyLabel.Text);
        Assert.Equal("(/BIGBLUESTAR)+0.60", top.skillValueLabel.Text);
        // The label is still written when nothing counts towards it, as a zero with two decimals.
        Assert.Equal("(/BIGPINKSTAR)+0.00", top.academyValueLabel.Text);
    }

    [Fact]
    public void TheNextResultsFillTheColumnsFromTheLeftAgainAfterTheTablesWereCleared()
    {
        // Three players are the smallest number that leaves the columns uneven while using both,
        // so a fill position carried over from the first page would show on the second.
        using var fixture = new TrainingFixture();
        var animator = Animator(fixture);
        PlayerData[] players = [Player("anna"), Player("ben"), Player("cara")];
        var first = Done(TrainingType.TEAM, Noon, fixture.Basic, players);
        for (var i = 0; i < players.Length; i++)
            Gain(first, i, 1, 40, 40.5f, 2);
        // Three cards: the left column is the longer one when the page is left.
        animator.AddTrainingResultCards(TrainingAnimator.GetPlayerResultDataDict([first]));
        Assert.Equal((2, 1), (animator.leftTable.Node.Children.Count, animator.rightTable.Node.Children.Count));

        animator.ClearTables();
        var second = Done(TrainingType.TEAM, Noon, fixture.Basic, players);
        for (var i = 0; i < players.Length; i++)
            Gain(second, i, 2, 30, 30.5f, 2);
        // Only the second event is passed in, so the first one's gains do not merge into these
        // cards.
        var cards = animator.AddTrainingResultCards(TrainingAnimator.GetPlayerResultDataDict([second]));
        // Had the fill gone on from the uneven first page, the first card would land on the right.
        Assert.Equal(
            ["left", "right", "left"],
            cards.Select(card => card.Node.Parent == animator.leftTable.Node ? "left" : "right")
        );
    }

    [Fact]
    public void WithoutAnyResultTheCoachsCardShowsAndAClubWithoutCoachGetsTheFallbackFace()
    {
        // An empty set of results still yields one card, of another type, so the page is not
        // blank. It needs the place for a single card, which is why this animator gets a root for
        // it.
        using var fixture = new TrainingFixture();
        var root = fixture.Stage.Screen.Add(new Widget());
        var animator = Animator(fixture, singleCardRoot: root.Node);
        // A precondition rather than a result: the fallback face below proves nothing if the
        // fixture's club has a coach.
        Assert.Null(DataCollection.TeamManager.MyTeam.Coach);
        var card = Assert.IsType<TrainingNoResultCard>(Assert.Single(animator.AddTrainingResultCards([])));
        // The shared coach faces' stand-in for a club without a coach.
        Assert.Equal("-1", card.coachFaceSprite.SpriteName);
        // Ends the animation at once instead of running frames; afterwards the card reports itself
        // finished and its overlay is off.
        card.FinishAnimation();
        Assert.True(card.isFinished);
        Assert.False(card.overlayWidget.Node.ActiveSelf);
    }

    [Fact]
    public void ASkillCountsUpFromItsOldValueToItsNewOneInTwoSeconds()
    {
        using var fixture = new TrainingFixture();
        var row = TrainingLayouts.SkillIncreaseRow();
        // The gain is written in full at once, while the value label starts at the old value cut
        // to a whole number: 44.5 shows as 44.
        row.Set(1, 44.5f, 45.1f, animate: true);
        Assert.Equal(" +0.60", row.skillIncreaseLabel.Text);
        Assert.Equal("(/BIGBLUESTAR)44", row.skillValueLabel.Text);
        var steps = 0;
        // The row is not on the stage, so no frame moves it; the loop steps it by hand and counts
        // the steps.
        while (!row.IsAnimationFinished())
        {
            row.AnimateSkillIncrease();
            steps++;
        }
        // A hundred steps in two seconds are steps of 0.02 seconds. One more is allowed because
        // adding up floats can fall just short of the end.
        Assert.InRange(steps, 100, 101);
        Assert.Equal("(/BIGBLUESTAR)45", row.skillValueLabel.Text);
        // Passing 45 sent one "+1" floating off the value.
        Assert.Single(row.Node.Children, child => child.Name == "PointEffect");

        // From 45.1 to 47.05 two whole points are passed, and each floats off once.
        var second = TrainingLayouts.SkillIncreaseRow();
        second.Set(1, 45.1f, 47.05f, animate: true);
        while (!second.IsAnimationFinished())
            second.AnimateSkillIncrease();
        // What counts is the whole numbers crossed, 46 and 47. The gain itself is only 1.95, so
        // counting its whole points would give one.
        Assert.Equal(2, second.Node.Children.Count(child => child.Name == "PointEffect"));
    }

    [Fact]
    public void TheLogListsNewestFirstWithTheDividersAndAnEmptyDayLine()
    {
        using var fixture = new TrainingFixture();
        // This controller is attached without the fixture's Screen, as the log needs only its
        // three templates and a list node. The templates are set before anything is generated from
        // them.
        var manager = fixture.Stage.Screen.Add(new Widget()).Attach(new TrainingManager());
        manager.logItemTemplate = TrainingLayouts.LogLine;
        manager.emptyDayTemplate = TrainingLayouts.EmptyDay;
        manager.dividerTemplate = TrainingLayouts.Divider;
        var list = TrainingLayouts.LogList();
        fixture.Stage.Screen.Add(list);
        manager.InitializeTrainingLog(list.Node);
        // Initialising alone puts no lines in the list; GenerateTrainingLogList does.
        Assert.Empty(manager.logList!.Children);

        // Five days back falls under the earlier divider, one day back under yesterday's. Nothing
        // is recorded for today, which calls for the empty-day line. The older event is added
        // first, so the order below cannot come from insertion.
        Done(TrainingType.TEAM, Noon.AddDays(-5), fixture.Basic, Player("anna"));
        Done(TrainingType.TEAM, Noon.AddDays(-1), fixture.Basic, Player("ben"));
        // A single player who has left the club is not listed.
        Done(TrainingType.INDIVIDUAL, Noon.AddDays(-1), fixture.Shooting, new PlayerData("gone"));
        manager.GenerateTrainingLogList();
        // Lines are placed downwards with negative Y, so the sign is turned to read as a distance
        // from the top. The key is null for nodes without a translation label of their own.
        var lines = manager
            .logList.Children.Select(node =>
                (
                    node.Name,
                    -(int)node.LocalPosition.Y,
                    node.GetComponent<Frostvane.Client.UI.Localisation.TranslationLabel>()?.keyString
                )
            )
            .ToList();
        // Positions start at 80 and grow by 160 a line, dividers and the empty-day line included.
        Assert.Equal(
            [
                ("NoTrainingToday", 80, null),
                ("LogDivider", 240, "club.training_facilities.yesterday"),
                ("TrainingLogLine", 400, null),
                ("LogDivider", 560, "club.training_facilities.earlier"),
                ("TrainingLogLine", 720, null),
            ],
            lines
        );
        // Index 2 is yesterday's team training, just below its divider. A team training has no
        // single player, so the position stays blank.
        var line = manager.logList.Children[2].GetComponent<TrainingLogItem>()!;
        Assert.Equal("", line.trainingPlayerPositionLabel.Text);
        Assert.Equal("club.training_facilities.training_type.team_training_short", line.trainingTypeLabel.keyString);
    }

    [Fact]
    public void ThePlayerListPutsTodaysTraineesLastAndSkipsATrainingWithoutPlayers()
    {
        using var fixture = new TrainingFixture();
        var (anna, ben) = (Player("anna"), Player("ben"));
        // Both get the same shooting value, so skill cannot explain a difference between them;
        // only today's training does.
        foreach (var player in new[] { anna, ben })
            player.Skills[PlayerSkillType.PLAYER_SHOOTING] = new PlayerSkillData
            {
                Type = PlayerSkillType.PLAYER_SHOOTING,
                FloatValue = 40,
            };
        Done(TrainingType.INDIVIDUAL, Noon.AddHours(-1), fixture.Shooting, anna);
        // An event whose player had no identity holds no player training; midnight itself is yesterday's.
        Done(TrainingType.INDIVIDUAL, Noon.AddHours(-1), fixture.Shooting);
        // Noon.Date is 00:00 of the fixture's day. The player list does not count that instant as
        // today, so Ben remains free to train.
        Done(TrainingType.INDIVIDUAL, Noon.Date, fixture.Shooting, ben);
        var screen = fixture.Screen();
        var list = fixture
            .Stage.Screen.Add(new Widget())
            .Attach(
                new TrainingPlayerList
                {
                    listContent = fixture
                        .Stage.Screen.Add(new Widget())
                        .Attach(new Frostvane.Client.UI.Widgets.Lists.ListContentSizeFitter()),
                    playerListItemArchetype = TrainingLayouts.PlayerRow,
                }
            );
        // The map from skills to drill cards is set up before the list receives it.
        screen.SetupSkillIDToDrillCardsMap();
        list.Initialize(screen, screen.skillIDToDrillCardsMap);
        Assert.Equal(["anna"], list.GetAlreadyTrainedPlayersGUID());
        list.RefreshPlayerList();
        // Anna was filed first, so having Ben on top shows that the rows are reordered and not
        // just listed.
        Assert.Equal(["ben", "anna"], list.Rows.Select(row => row.player!.PlayerGUID));
        Assert.True(list.Rows[0].IsSelectable);
        Assert.False(list.Rows[1].CanDoIndividualTraining);
    }

    [Fact]
    public void TheIndividualPageRanksSkillsByRoomToTheirPotentialAndRecommendsTheRarestCard()
    {
        using var fixture = new TrainingFixture();
        // Shares its subtype with the fixture's Shooting card and differs in rarity, so two cards
        // can train the same skill.
        var rare = Drill(TrainingSubType.OFFENSE_SINGLE_SHOOTING, rarity: 2);
        var player = Player("anna");
        // An analysed value of 0 means that no analysis is stored for the skill, not a potential
        // of zero.
        void Skill(byte type, float value, int analysed)
        {
            player.Skills[type] = new PlayerSkillData { Type = type, FloatValue = value };
            if (analysed > 0)
                player.PlayerAnalysis.AnalyzedSkills[type] = new PlayerSkillData { Type = type, FloatValue = analysed };
        }
        // The values are chosen so that sorting by value fails: speed is the lowest, passing the
        // highest, and shooting with its room of 70 - 40 = 30 must still come first.
        Skill(PlayerSkillType.PLAYER_SPEED, 30, 0);
        Skill(PlayerSkillType.PLAYER_SHOOTING, 40, 70);
        Skill(PlayerSkillType.PLAYER_PASSING, 50, 0);
        var screen = fixture.Screen();
        screen.SetupSkillIDToDrillCardsMap();
        var handler = fixture.Stage.Screen.Add(new Widget()).Attach(new IndividualTrainingHandler());
        handler.Initialize(screen, screen.skillIDToDrillCardsMap);

        var skills = handler.GetTrainableSkillsForPlayer(player, screen.skillIDToDrillCardsMap);
        // Passing has no card; shooting has room to its analysed 70, speed is not analysed.
        Assert.Equal(
            [PlayerSkillType.PLAYER_SHOOTING, PlayerSkillType.PLAYER_SPEED],
            skills.Select(skill => skill.Type)
        );
        // Takes the cards for the ranked skills only, so the fixture's Basic drill, which is for
        // overall training, must not turn up.
        var cards = handler.GetValidDrillCardsForPlayer(skills, screen.skillIDToDrillCardsMap);
        Assert.DoesNotContain(cards, card => card.SubType == TrainingSubType.OVERALL);
        // Both shooting cards fit the first skill, and rarity 2 wins over rarity 1. Same checks
        // for the very item held in the inventory.
        Assert.Same(rare, CoachTip.GetCoachTipItem(cards, skills));
        // The tip is of the analysed kind because shooting, the top skill, has a stored analysis.
        Assert.Equal(CoachTip.CoachTipType.AnalyzedSkill, CoachTip.TryGetCoachTipSkill(player, skills, out _));
    }

    // The result page's two columns of cards, and the top widget and the single card's place where they are given.
    private static TrainingAnimator Animator(
        TrainingFixture fixture,
        TrainingTopWidget? top = null,
        Frostvane.Engine.Nodes.Node? singleCardRoot = null
    ) =>
        fixture
            .Stage.Screen.Add(new Widget())
            .Attach(
                new TrainingAnimator
                {
                    leftTable = fixture.Stage.Screen.Add(new Widget()).Attach(new Frostvane.Engine.Layout.Table()),
                    rightTable = fixture.Stage.Screen.Add(new Widget()).Attach(new Frostvane.Engine.Layout.Table()),
                    trainingResultCardArchetype = TrainingLayouts.ResultCard,
                    trainingNoResultCardArchetype = TrainingLayouts.NoResultCard,
                    trainingTopWidget = top,
                    singleCardRoot = singleCardRoot,
                }
            );
}
