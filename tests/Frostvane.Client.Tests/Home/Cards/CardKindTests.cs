/*
 * Checks when each kind of home card appears, changes state and goes away as the club's data and
 * the clock move. A test prepares players, buildings or challenges from CardWorld, creates a card,
 * often through its TryCreate, and adds it to Cards. It then alters the data, raises the matching
 * observable where one is needed or advances time with Run, and looks at the card's state or the
 * card lists. Data is changed before its observable is raised, because cards read the new values
 * when they are notified.
 */
using Frostvane.Client.Features.Home.Cards.Kinds;
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Tests.Identity;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Challenges;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Training;

namespace Frostvane.Client.Tests.Home.Cards;

[Collection(ClientStatics.Name)]
public sealed class CardKindTests : CardWorld
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with the cards loaded for
    /// this team.
    /// </summary>
    public CardKindTests() => Cards.LoadNotifications("lynx");

    /// <summary>
    /// The count is size less academy players and is not cut off at zero: 1 - 3 = -2 and 4 - 3 = 1.
    /// A null size leaves the property unset, which counts as no places, so two players give -2.
    /// </summary>
    [Theory]
    [InlineData(null, 2, -2)]
    [InlineData(1, 3, -2)]
    [InlineData(4, 3, 1)]
    public void TheAcademyCardCountsFreePlacesSignedAndShowsOnlyAboveNone(int? size, int academyPlayers, int free)
    {
        var academy = DataCollection.FacilityManager.AcademyFacility;
        if (size is { } places)
            academy.PropertyContainer.Properties[Academy.BuildingProperties.SIZE] = (byte)places;
        for (var i = 0; i < academyPlayers; i++)
            Player("young" + i, status: PlayerStatus.ACADEMY_PLAYER);

        var card = new BuildingAvailableAcademySlotsNotification(academy);
        Cards.AddNotification(card);
        Assert.Equal(free, card.AvailableSlots);
        Assert.Equal(free > 0 ? NotificationState.Active : NotificationState.Inactive, card.State);
    }

    [Fact]
    public void AcademyPlacesFollowItsSizeAndItsPlayersComingAndGoing()
    {
        var academy = DataCollection.FacilityManager.AcademyFacility;
        academy.PropertyContainer.Properties[Academy.BuildingProperties.SIZE] = (byte)4;
        var promoted = Player("young0", status: PlayerStatus.ACADEMY_PLAYER);
        var leaving = Player("young1", status: PlayerStatus.ACADEMY_PLAYER, contract: TimeSpan.FromHours(2));
        Player("young2", status: PlayerStatus.ACADEMY_PLAYER);
        var card = new BuildingAvailableAcademySlotsNotification(academy);
        Cards.AddNotification(card);
        Assert.Equal(1, card.AvailableSlots);

        // The new size reaches the card through the observable that reports the upgrade's end: 6
        // places less 3 players leaves 3.
        academy.PropertyContainer.Properties[Academy.BuildingProperties.SIZE] = (byte)6;
        academy.IsUpgradingServerConfirmedObservable.OnChanged(false);
        Assert.Equal(3, card.AvailableSlots);
        // Changing the status is enough for a recount, with two academy players left: 6 - 2 = 4.
        promoted.Status = PlayerStatus.ACTIVE_IN_TEAM;
        Assert.Equal(4, card.AvailableSlots);
        // Nothing is raised here; the two-hour contract simply runs out as time passes, leaving
        // one player and 6 - 1 = 5 places. The extra second carries the clock past the end.
        Run(TimeSpan.FromHours(2).TotalSeconds + 1);
        Assert.Equal(5, card.AvailableSlots);
        Assert.Equal(NotificationState.Active, card.State);
    }

    [Fact]
    public void AnAnalysisEndsInAFinishedCardOnlyForAPlayerStillInTheClub()
    {
        var staying = Analysed(Player("staying"));
        var released = Analysed(Player("released"));
        ActivePlayerAnalysisNotification.TryCreate(staying, out var first);
        ActivePlayerAnalysisNotification.TryCreate(released, out var second);
        Cards.AddNotification(first!);
        Cards.AddNotification(second!);

        // A player who leaves the club takes the analysis card along, and no finished card
        // replaces it; the check covers player cards of any kind.
        released.Status = PlayerStatus.DISABLED;
        Assert.DoesNotContain(
            Cards.Notifications,
            card => card is PlayerNotification { Player: var p } && p == released
        );

        // Moving the end back to the start makes the analysis count as over before the observable
        // reports that it stopped. The running card then gives way to the finished one.
        staying.PlayerAnalysis.EndTime = staying.PlayerAnalysis.StartTime;
        staying.PlayerAnalysis.IsBeingAnalyzedObservable.OnChanged(false);
        var finished = Assert.IsType<PlayerAnalysisFinishedNotification>(Assert.Single(Cards.ActiveNotifications));
        Assert.Same(staying, finished.Player);

        // A new analysis of the same player takes the finished card away.
        staying.PlayerAnalysis.IsBeingAnalyzedObservable.OnChanged(true);
        Assert.Empty(Cards.Notifications);
    }

    [Fact]
    public void AChallengeCardThatLearnsItsTimesBeforeTheStartShowsAtTheStartAndGoesAtTheQueueEnd()
    {
        var challenge = new ChallengeData(new ChallengeProperties { ChallengeID = ChallengeType.SOCIAL_WEEKEND })
        {
            QueueCooldownMinutes = 30,
        };
        DataCollection.ChallengeManager.Challenges.Add(challenge);
        var card = new PlayChallengeNotification(ChallengeType.SOCIAL_WEEKEND);
        Cards.AddNotification(card);
        Assert.Equal(NotificationState.Inactive, card.State);

        // The card was added while the challenge had no times, so it has to pick them up from this
        // update and schedule its own start and end.
        challenge.Properties.StartTime = Now.AddHours(1);
        challenge.Properties.EndTime = Now.AddHours(8);
        challenge.OnBaseInformationUpdated.OnChanged(challenge);
        Assert.Equal(NotificationState.Inactive, card.State);

        Run(TimeSpan.FromHours(1).TotalSeconds + 1);
        Assert.Equal(NotificationState.Active, card.State);
        // By now 7 hours, 30 minutes and 1 second have passed. The queue closes 30 minutes before
        // the end at 8 hours, so the card goes although the challenge itself is still running.
        Run(TimeSpan.FromHours(6.5).TotalSeconds);
        Assert.Equal(NotificationState.Inactive, card.State);
    }

    [Fact]
    public void TheSuggestedUpgradeIsAPartlyBuiltLowestBuildingAndNoneWhileAnyUpgradeRuns()
    {
        DataCollection.Config.BuildingsMaximumLevelDifference = 2;
        DataCollection.Account.Level = 50;
        var buildings = DataCollection.FacilityManager;
        foreach (var building in buildings.FacilityList.Values)
        {
            building.Level = 3;
            building.UpgradeTime = TimeSpan.FromHours(2);
        }
        // Arena and training share the lowest level, 2, against 3 for the rest. Training has one
        // of its two components completed, and that decides between them.
        buildings.ArenaFacility.Level = 2;
        var training = buildings.TrainingFacility;
        training.Level = 2;
        training.Components[1] = new FacilityComponentData(training.FacilityType, 1) { Completed = true };
        training.Components[2] = new FacilityComponentData(training.FacilityType, 2);

        // The choice takes a Random, so several seeds are tried to show that the partly built
        // building wins whatever numbers are drawn.
        for (var seed = 0; seed < 8; seed++)
        {
            Assert.True(BuildingStartUpgradeNotification.TryCreate(out var card, new Random(seed)));
            Assert.Same(training, card!.Building);
            Assert.Equal((2, 2, 1), (card.Level, card.Components, card.CompletedComponents));
            card.Dispose();
        }

        // An upgrade running in one building, here the academy, is enough to rule out a suggestion
        // for any other.
        buildings.AcademyFacility.UpgradeEndTime = Now.AddHours(1);
        Assert.False(BuildingStartUpgradeNotification.TryCreate(out _));
    }

    [Fact]
    public void ATrainingCardRestsUntilMidnightAfterItsOwnKindOfTraining()
    {
        var training = DataCollection.FacilityManager.TrainingFacility;
        var team = new PerformTeamTrainingNotification(training);
        var individual = new PerformIndividualTrainingNotification(training);
        Cards.AddNotification(team);
        Cards.AddNotification(individual);
        Assert.Equal(2, Cards.ActiveNotifications.Count);

        // A team training dated today rests the team card only; the event's type decides which
        // card reacts.
        training.OnNewTrainingEventsAvailable.OnChanged([
            new TrainingEventData { Type = TrainingType.TEAM, Date = Now },
        ]);
        Assert.Equal(NotificationState.Inactive, team.State);
        Assert.Equal(NotificationState.Active, individual.State);

        // The rest lasts until the date changes, not for 24 hours, so the clock is run just past
        // the next midnight.
        var midnight = Now.Date.AddDays(1);
        Run((midnight - Now).TotalSeconds + 1);
        Assert.Equal(NotificationState.Active, team.State);
    }

    [Fact]
    public void AnInjuredCardCountsEveryMainLineSlotButNoSpecialTeam()
    {
        var goalie = Player("goalie", PlayerPosition.GOALIE);
        goalie.InjuryEndTime = Now.AddDays(1);
        // A second goalie counts as a main line position too, not just the first.
        Team.LineupHandler.SetLineup(TeamLineup.GOALIE_2, "goalie");
        Assert.True(InjuredPlayerNotification.TryCreate(goalie, out var card));
        Assert.Equal(1, card!.mainLinePositionCount);

        var skater = Player("skater");
        skater.InjuryEndTime = Now.AddDays(1);
        // The skater holds two main line slots, so the card has to count them: emptying one leaves
        // it active, and only emptying the second removes it.
        Team.LineupHandler.SetLineup(TeamLineup.LINE_2_DEF_LEF, "skater");
        Team.LineupHandler.SetLineup(TeamLineup.LINE_4_ATT_RIG, "skater");
        Assert.True(InjuredPlayerNotification.TryCreate(skater, out var twice));
        Cards.AddNotification(twice!);
        Team.LineupHandler.SetLineup(TeamLineup.LINE_2_DEF_LEF, "");
        Assert.Equal(NotificationState.Active, twice!.State);
        Team.LineupHandler.SetLineup(TeamLineup.LINE_4_ATT_RIG, "");
        Assert.Empty(Cards.Notifications);

        var powerPlay = Player("powerplay");
        powerPlay.InjuryEndTime = Now.AddDays(1);
        // This slot lies outside the main lines, so no card is created although the player is both
        // injured and lined up.
        Team.LineupHandler.SetLineup(22, "powerplay");
        Assert.False(InjuredPlayerNotification.TryCreate(powerPlay, out _));
        // The goalie's card was never added to Cards, so the test disposes of it itself.
        card.Dispose();
    }

    /// <summary>
    /// Puts the player into a running analysis, from now until six hours ahead, with one skill
    /// entry. It changes the player passed in and returns that same object, and it has to run
    /// before TryCreate is asked for an analysis card.
    /// </summary>
    private static State.Model.Players.PlayerData Analysed(State.Model.Players.PlayerData player)
    {
        player.Skills[1] = new State.Model.Players.PlayerSkillData();
        player.PlayerAnalysis.StartTime = Now;
        player.PlayerAnalysis.EndTime = Now.AddHours(6);
        return player;
    }
}
