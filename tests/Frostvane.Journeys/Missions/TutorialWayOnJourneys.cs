using System.Numerics;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Matches;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Missions;

/// <summary>Whatever comes between a new player and the tutorial's task, the task shows the way on again.</summary>
public class TutorialWayOnJourneys
{
    private const string FirstMission = "Your first mission: tap here to see it.";

    private const string Gift = "A welcome gift waits for you in the shop.";

    private static string ClubOf(Game game) => game.ClientWallet.Club!;

    /// <summary>From the welcome to the starter pack's tooltip in the shop.</summary>
    private static async Task<Game> ToTheStarterPackAsync()
    {
        var game = await TutorialJourneys.FoundAsGuestAsync();
        await game.TapAsync("OK");
        await TutorialJourneys.CloseTheWelcomeTooltipsAsync(game);
        await game.PlayAsync(2);
        await game.TapAsync("OK");
        await game.WaitForTextAsync(TutorialJourneys.ClaimStarterPack);
        return game;
    }

    // The starter pack claimed and opened, and the first mission shown.
    private static async Task<Game> ToTheFirstMissionAsync()
    {
        var game = await ToTheStarterPackAsync();
        await ClaimStarterPackAsync(game);
        await OpenStarterPackAsync(game);
        await game.WaitForTextAsync(FirstMission);
        return game;
    }

    // The first mission followed to the team tab, its introduction closed, and the line-up task's first hint shown.
    private static async Task<Game> ToTheLineUpTaskAsync()
    {
        var game = await ToTheFirstMissionAsync();
        await FollowFirstMissionAsync(game);
        await game.TapAsync("OK");
        await game.WaitForTextAsync(TutorialJourneys.PickUpHint);
        return game;
    }

    private static async Task ClaimStarterPackAsync(Game game)
    {
        await game.TapAtAsync(new Vector2(270, -22));
        await game.WaitForTextAsync("TAP TO OPEN");
    }

    private static async Task OpenStarterPackAsync(Game game)
    {
        await game.TapAsync("CaseTexture");
        await game.PlayAsync(1.5);
        for (var i = 0; i < 10 && !game.ShowsRow("PackSummary"); i++)
        {
            await game.TapAsync("CardStack", 5);
            await game.PlayAsync(1);
        }
        await game.PlayAsync(2);
        await game.TapAsync("Close");
    }

    /// <summary>The club's next league game, which the server plays at its time whatever the player is doing.</summary>
    private static Fixture NextGame(Game game) =>
        game.Server.Running.Game.Run(world =>
            world
                .Table<Fixture>()
                .All.Where(fixture =>
                    !fixture.Finished && fixture.Involves(ClubOf(game)) && fixture.GameTag != GameTag.ONBOARDING_1
                )
                .OrderBy(fixture => fixture.KickOff)
                .First()
        );

    /// <summary>Lets time run to the next game's kick-off and through it, and closes its summary.</summary>
    private static async Task<Fixture> PlayNextGameAsync(Game game, string shot)
    {
        var next = NextGame(game);
        // In two strides, so that the client hears of the tutorial's game making way before the league's comes.
        game.MoveClockTo(next.KickOff - TimeSpan.FromSeconds(60));
        await game.PlayAsync(2);
        game.MoveClockTo(next.KickOff - TimeSpan.FromSeconds(2));
        for (var left = 500; left > 0 && !game.Shows("MATCH SUMMARY"); left--)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(0.9));
            await game.PlayAsync(0.1);
        }
        await game.WaitForTextAsync("MATCH SUMMARY");
        await game.ShotAsync(shot);
        await game.TapAsync("CLOSE");
        // Missions of the season that the game completed pop up one after the other.
        for (var i = 0; i < 6; i++)
        {
            await game.PlayAsync(1.5);
            if (game.Shows("MISSION COMPLETED"))
                await game.TapAsync("OK");
        }
        return next;
    }

    /// <summary>The lifted mission button leads into the missions panel and from there to the team screen.</summary>
    private static async Task FollowFirstMissionAsync(Game game)
    {
        await GoFromTheLiftedMissionAsync(game);
        await game.PlayAsync(2);
        await game.WaitUntilAsync(() => game.ShowsScene("Team_Portrait") || game.Shows("TEAM"), "the team screen");
    }

    /// <summary>Taps the lifted mission button, closes the mission's introduction and presses its GO.</summary>
    private static async Task GoFromTheLiftedMissionAsync(Game game)
    {
        await game.TapAsync(TutorialJourneys.LiftedTarget);
        await game.PlayAsync(1.5);
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        await game.TapAsync("GO");
    }

    [Fact]
    public async Task ALeagueGameThatTakesTheFirstMissionsTooltipAwayBringsItBackAfterItsSummary()
    {
        await using var game = await ToTheFirstMissionAsync();

        await PlayNextGameAsync(game, "tutorial/way-on-league-summary");
        // The tutorial's own game waits for its task.
        Assert.False(
            game.Server.Running.Game.Run(world =>
                world
                    .Table<Fixture>()
                    .All.Any(fixture => fixture is { GameTag: GameTag.ONBOARDING_1, Round: 0, Finished: true })
            )
        );
        Assert.Equal(OnboardingState.ADD_PLAYER_TO_LINEUP, TutorialJourneys.Required(game));

        await game.WaitForTextAsync(FirstMission, 10);
        await game.ShotAsync("tutorial/way-on-after-league-game");
        await FollowFirstMissionAsync(game);
    }

    [Fact]
    public async Task AGameThatStartsWhileTheStarterPackIsOpenLeavesTheLineUpTaskToFollow()
    {
        await using var game = await ToTheStarterPackAsync();
        await ClaimStarterPackAsync(game);
        Assert.Equal(OnboardingState.ADD_PLAYER_TO_LINEUP, TutorialJourneys.Required(game));

        // The match takes the sheet over, pack and all, before the player has closed it.
        await PlayNextGameAsync(game, "tutorial/way-on-pack-summary");
        await game.WaitForTextAsync(FirstMission, 10);
        await game.ShotAsync("tutorial/way-on-after-pack-game");
        await FollowFirstMissionAsync(game);
    }

    [Fact]
    public async Task TheBackKeyOnTheTutorialsMissionsPanelLeadsBackToTheMission()
    {
        await using var game = await ToTheFirstMissionAsync();
        await game.TapAsync(TutorialJourneys.LiftedTarget);
        await game.PlayAsync(1.5);
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        Assert.True(game.Shows("GO"));

        // The panel has no close button, and the back key leaves it open with its way on.
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(2);
        Assert.True(game.Shows("GO"));
        await game.ShotAsync("tutorial/way-on-after-back-key");
        await game.TapAsync("GO");
        await game.PlayAsync(2);
        await game.WaitUntilAsync(() => game.ShowsScene("Team_Portrait") || game.Shows("TEAM"), "the team screen");
    }

    [Fact]
    public async Task PressingTheOpponentOnTheLiftedCardMovesOnWithoutOpeningItsClubUnderTheTooltip()
    {
        await using var game = await TutorialJourneys.FoundAsGuestAsync();
        await game.TapAsync("OK");
        await game.WaitForTextAsync("This is your first opponent in the league.");
        await game.PlayAsync(0.5);

        // The player presses the opponent's emblem on the card that the tooltip lifts, as the text invites.
        var emblem = game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .Single(node => node.Name == "TargetContainer" && node.ActiveInTree)
                .Subtree()
                .Where(node => node.Name == "Emblem" && node.ActiveInTree)
                .MaxBy(node => node.Box!.WorldBounds.Centre.X)!
                .Box!.WorldBounds.Centre
        );
        await game.TapAtAsync(emblem);
        await game.PlayAsync(2);
        await game.ShotAsync("missions/tutorial-opponent-pressed");
        Assert.False(game.Shows("This is your first opponent in the league."));
        Assert.False(game.Shows("SEASONS"));
        await game.WaitForTextAsync("Here you see when your match starts.");
    }

    // A reconnection sets the home's cards up again, and beside them the small match slider stands, the large one
    // hidden. The tooltips lifted the hidden slider's card and countdown: larger and lower than the small card.
    [Fact]
    public async Task BesideTheHomeCardsTheLiftedCardAndCountdownStandExactlyOverTheSmallCard()
    {
        await using var game = await TutorialJourneys.FoundAsGuestAsync();
        await game.WaitForTextAsync("WELCOME TO THE LEAGUE");
        await game.Server.StopAsync();
        await game.WaitForTextAsync("NO CONNECTION");
        await game.Server.StartAgainAsync();
        await game.TapAsync("RECONNECT");
        await game.WaitForTextAsync("Upgrade to", 30);
        await game.WaitForTextAsync("WELCOME TO THE LEAGUE");
        await game.TapAsync("OK");
        await game.WaitForTextAsync("This is your first opponent in the league.");
        await game.PlayAsync(1);
        await game.ShotAsync("missions/tutorial-cards-opponent");
        AssertHeldStandsOnTheSmallSlider(game, "UpcomingGame", whole: true);
        await TutorialJourneys.CloseTooltipAsync(game);
        await game.WaitForTextAsync("Here you see when your match starts.");
        await game.PlayAsync(1);
        await game.ShotAsync("missions/tutorial-cards-timer");
        AssertHeldStandsOnTheSmallSlider(game, "Countdown", whole: false);
        await TutorialJourneys.CloseTooltipAsync(game);
        await game.WaitForTextAsync("A welcome gift waits for you in the shop.");
    }

    // What the tooltip holds up is the small slider's own part, within the slider's box: the whole card fills its
    // height in the middle of the screen, the countdown lies on it.
    private static void AssertHeldStandsOnTheSmallSlider(Game game, string part, bool whole) =>
        game.Stage.Run(() =>
        {
            var slider = game
                .Stage.Root.FindDescendant("Cards")!
                .Subtree()
                .First(node => node.Name == "Slider" && node.ActiveInTree)
                .Box!.WorldBounds;
            var held = TutorialJourneys.HeldCard(game);
            Assert.True(held.Subtree().Any(node => node.Name == part), $"the tooltip holds no {part}");
            var box = held.Box!.WorldBounds;
            Assert.InRange(box.Top, slider.Bottom, slider.Top + 1);
            Assert.InRange(box.Bottom, slider.Bottom - 1, slider.Top);
            Assert.InRange(box.Left, slider.Left - 1, slider.Right);
            Assert.InRange(box.Right, slider.Left, slider.Right + 1);
            if (whole)
            {
                Assert.InRange(box.Height, slider.Height - 1, slider.Height + 1);
                Assert.InRange(box.Centre.X, -1, 1);
                // The opponent's bubble points at the card's top edge from just above it.
                var arrow = game.Stage.Root.FindDescendant("Arrow")!.WorldPosition;
                Assert.InRange(arrow.X, box.Left, box.Right);
                Assert.InRange(arrow.Y, box.Top, box.Top + 60);
            }
        });

    [Fact]
    public async Task PressingTheLitShopTabItselfLeadsIntoTheShopWithoutTheGiftTooltip()
    {
        await using var game = await TutorialJourneys.FoundAsGuestAsync();
        await game.TapAsync("OK");
        await game.WaitForTextAsync("This is your first opponent in the league.");
        await TutorialJourneys.CloseTooltipAsync(game);
        await game.WaitForTextAsync("Here you see when your match starts.");
        await TutorialJourneys.CloseTooltipAsync(game);
        await game.WaitForTextAsync(Gift);

        // The player presses the tab that the tooltip points at, not the backdrop around it.
        var shop = game.FindAll("shop")[0].Box!.WorldBounds.Centre;
        await game.TapAtAsync(shop);
        await game.PlayAsync(2);
        Assert.False(game.Shows(Gift));
        await game.TapAsync("OK");
        await game.WaitForTextAsync(TutorialJourneys.ClaimStarterPack);
        Assert.False(game.Shows(Gift));
        await game.ShotAsync("missions/tutorial-shop-tab-pressed");
        await ClaimStarterPackAsync(game);
    }

    [Fact]
    public async Task ATabPressedUnderTheMissionsTooltipAfterARestartTakesThePlayerNowhere()
    {
        await using var game = await ToTheFirstMissionAsync();
        await game.RestartAsync();
        await game.WaitForTextAsync(FirstMission);

        // Before the task narrows the tabs they are all on, but under the tooltip's backdrop: the team tab does not
        // lead to a screen that the tooltip would dim and block.
        var team = game.FindAll("team")[0].Box!.WorldBounds.Centre;
        await game.TapAtAsync(team);
        await game.PlayAsync(2);
        Assert.True(game.ShowsScene(Game.HomeScene));
        Assert.True(game.Shows(FirstMission));
        await game.ShotAsync("missions/tutorial-tabs-under-tooltip");
        await FollowFirstMissionAsync(game);
    }

    // The tutorial waits for the shop's and the team's introductions to close before it shows its next tooltip, and
    // holds the tabs meanwhile: an introduction sent off by a tap beside it or by the back key, not by its OK, left
    // the player on a screen with neither a tooltip nor a tab to leave it by.
    [Fact]
    public async Task AnIntroductionClosedByATapBesideItOrTheBackKeyStillShowsTheWayOn()
    {
        await using var game = await TutorialJourneys.FoundAsGuestAsync();
        await game.TapAsync("OK");
        await TutorialJourneys.CloseTheWelcomeTooltipsAsync(game);
        await game.PlayAsync(2);
        Assert.True(
            game.Shows("Spend your coins on card packs, boosters and daily deals. Free offers light up the shop tab.")
        );
        await game.TapAtAsync(new Vector2(0, 1150));
        await game.WaitForTextAsync(TutorialJourneys.ClaimStarterPack);

        await ClaimStarterPackAsync(game);
        await OpenStarterPackAsync(game);
        await game.WaitForTextAsync(FirstMission);
        await FollowFirstMissionAsync(game);
        await game.WaitForTextAsync("YOUR TEAM");
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.WaitForTextAsync(TutorialJourneys.PickUpHint);
        await TutorialJourneys.DragHeldCardAsync(game, "Park0");
        await game.WaitForTextAsync(TutorialJourneys.ReplaceHint);
    }

    // The training facility's introduction leads on to the team training's tooltip by its OK and by the back key.
    [Fact]
    public async Task TheBackKeyInTheTrainingAndBoostTasksLeavesTheWayOnInSight()
    {
        await using var game = await ToTheLineUpTaskAsync();
        await TutorialJourneys.DragHeldCardAsync(game, "Park0");
        await game.WaitForTextAsync(TutorialJourneys.ReplaceHint);
        await TutorialJourneys.DragHeldCardIntoLineAsync(game, "LW");
        await game.WaitForTextAsync("MISSION COMPLETED");
        await game.PlayAsync(1.5);
        await game.TapAsync("OK");
        await game.WaitForTextAsync("A new mission waits for you.");
        await game.TapAsync(TutorialJourneys.LiftedTarget);
        await game.PlayAsync(1.5);
        await game.TapAsync("GO");
        await game.PlayAsync(2);
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        await game.TapAsync(TutorialJourneys.LiftedTarget);
        await game.WaitForTextAsync("Plan a team training every day, and train single players with your drill cards.");
        await game.PlayAsync(1);
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.WaitForTextAsync("Tap the team training to pick a drill for it.", 10);
        await game.ShotAsync("missions/tutorial-training-intro-back-key");

        // While a task's tooltip holds the player to a control that it lifts out of a panel, the back key leaves
        // the panel open under it, where it closed the panel and left the control and the tooltip over home.
        await game.TapAsync(TutorialJourneys.LiftedTarget);
        await game.PlayAsync(2);
        await game.TapAsync(TutorialJourneys.LiftedTarget);
        await game.PlayAsync(2);
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        Assert.True(game.Shows("TRAINING FACILITIES"), "the training panel under the start's tooltip");
        await game.TapAsync(TutorialJourneys.LiftedTarget);
        await game.WaitForTextAsync("MISSION COMPLETED");
        await game.PlayAsync(1.5);
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        await game.TapAsync(TutorialJourneys.LiftedTarget);
        await game.WaitForTextAsync("Next mission: boost your team's energy.");
        await game.TapAsync(TutorialJourneys.LiftedTarget);
        await game.PlayAsync(1.5);
        await game.TapAsync("GO");
        await game.WaitForTextAsync("Your players are tired. Give them an energy boost.");
        await game.PlayAsync(1);
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        Assert.True(
            game.Shows("How ready your team is for the next game"),
            "the preparation under the boost's tooltip"
        );
        Assert.True(game.Shows("Your players are tired. Give them an energy boost."));
        await game.ShotAsync("missions/tutorial-boost-back-key");
        await game.TapAsync(TutorialJourneys.LiftedTarget);
        await game.PlayAsync(1.5);
        await game.TapAsync("USE CARD");
        await game.WaitForTextAsync("MISSION COMPLETED");
    }

    [Fact]
    public async Task AConnectionLostInTheLineUpTaskComesBackToTheTaskAndItCanBeDone()
    {
        await using var game = await ToTheLineUpTaskAsync();

        // The server goes away while the player holds the task's tooltip: the splash's reconnect look shows, not
        // the new-club page through which the club was founded in this run.
        await game.Server.StopAsync();
        await game.WaitForTextAsync("NO CONNECTION");
        await game.PlayAsync(1);
        Assert.False(game.Shows("NEW CLUB"));
        await game.ShotAsync("missions/tutorial-connection-lost");
        await game.Server.StartAgainAsync();
        await game.TapAsync("RECONNECT");

        // Back on home the task points the way again, and it can be done.
        await game.WaitForTextAsync(FirstMission, 30);
        Assert.Equal(OnboardingState.ADD_PLAYER_TO_LINEUP, TutorialJourneys.Required(game));
        await game.ShotAsync("missions/tutorial-after-reconnect");
        await FollowFirstMissionAsync(game);
        await game.TapAsync("OK");
        await game.WaitForTextAsync(TutorialJourneys.PickUpHint);
        await TutorialJourneys.DragHeldCardAsync(game, "Park0");
        await game.WaitForTextAsync(TutorialJourneys.ReplaceHint);
        await TutorialJourneys.DragHeldCardIntoLineAsync(game, "LW");
        await game.WaitForTextAsync("MISSION COMPLETED");
    }

    [Fact]
    public async Task TheFirstMatchLeftWhileItPlaysLeavesTheTabsFreeAndItsEndCompletesTheTutorial()
    {
        await using var game = await TutorialJourneys.FoundAsGuestAsync();
        await game.WaitForTextAsync("WELCOME TO THE LEAGUE");
        // The club has done the tasks before the first match's.
        game.Server.Running.Game.Run(world =>
        {
            var club = ClubOf(game);
            world.Table<LocalServer.Onboarding.OnboardingProgress>()[club].Required = OnboardingState.ONBOARDING_GAME;
            var missions = LocalServer.Missions.MissionFeature.ObjectivesOf(world, club).Missions;
            missions.Clear();
            missions.Add(LocalServer.Missions.TutorialFeature.MissionFor(OnboardingState.ONBOARDING_GAME));
        });
        await game.RestartAsync();
        await game.WaitForTextAsync(FirstMatch);
        await GoFromTheLiftedMissionAsync(game);
        // Each bubble comes once the one before it has closed, later on a busy host: a tap before it closes nothing.
        await game.WaitForTextAsync(TutorialJourneys.StrengthsHint);
        await TutorialJourneys.CloseTooltipAsync(game);
        await game.WaitForTextAsync(TutorialJourneys.IceTimeHint);
        await TutorialJourneys.CloseTooltipAsync(game);
        // High, which every line may play: the server refuses a level that a line may not have, and the bubble waits.
        await game.TapAsync("Option2");
        await game.WaitForTextAsync(TutorialJourneys.MentalityHint);
        await TutorialJourneys.CloseTooltipAsync(game);
        await game.TapAsync("Option0");
        await game.WaitForTextAsync(LineEnergyHint, 300);
        await TutorialJourneys.CloseTooltipAsync(game);
        await game.PlayAsync(1);
        // The hint on the events points at their tab.
        await game.ShotAsync("tutorial/first-match-events-tab");
        await TutorialJourneys.CloseTooltipAsync(game);
        await game.PlayAsync(1);

        await game.ShotAsync("tutorial/first-match-live");

        // Left while it plays, the game goes on without the player, and no bubble holds the tabs meanwhile.
        await game.TapAsync("LeaveMatch");
        await game.PlayAsync(3);
        Assert.False(game.Shows(FirstMatch));
        Assert.True(game.Shows("LIVE") && game.Shows("PREVIEW"), "the card shows the game live");
        await game.ShotAsync("tutorial/first-match-left");
        await game.TapAsync("shop");
        await game.WaitUntilAsync(() => game.ShowsScene("Shop_Portrait"), "the shop");
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        await game.TapAsync("home");
        await game.PlayAsync(2);
        Assert.False(game.Shows(FirstMatch));

        // Its end completes the task's mission, and the claim ends the tutorial.
        for (var i = 0; i < 40 && !game.Shows("MISSION COMPLETED"); i++)
            await game.PlayAsync(15);
        await game.WaitForTextAsync("MISSION COMPLETED");
        await game.PlayAsync(1.5);
        await game.ShotAsync("tutorial/first-match-left-completed");
        await game.TapAsync("OK");
        await game.PlayAsync(3);
        Assert.Equal(OnboardingState.FINISHED, TutorialJourneys.Required(game));
        await game.TapAsync("club");
        await game.WaitUntilAsync(() => game.Shows("CLUB"), "the club");
    }

    [Fact]
    public async Task TheFirstMatchsPreviewClosedBeforeItsStartLeavesTheTaskDoneAndTheGameStartsByItself()
    {
        await using var game = await TutorialJourneys.FoundAsGuestAsync();
        await game.WaitForTextAsync("WELCOME TO THE LEAGUE");
        game.Server.Running.Game.Run(world =>
        {
            var club = ClubOf(game);
            world.Table<LocalServer.Onboarding.OnboardingProgress>()[club].Required = OnboardingState.ONBOARDING_GAME;
            var missions = LocalServer.Missions.MissionFeature.ObjectivesOf(world, club).Missions;
            missions.Clear();
            missions.Add(LocalServer.Missions.TutorialFeature.MissionFor(OnboardingState.ONBOARDING_GAME));
        });
        await game.RestartAsync();
        await game.WaitForTextAsync(FirstMatch);
        await GoFromTheLiftedMissionAsync(game);
        await game.WaitForTextAsync(TutorialJourneys.StrengthsHint);
        await TutorialJourneys.CloseTooltipAsync(game);
        await game.WaitForTextAsync(TutorialJourneys.IceTimeHint);
        await TutorialJourneys.CloseTooltipAsync(game);
        // High, which every line may play: the server refuses a level that a line may not have, and the bubble waits.
        await game.TapAsync("Option2");
        await game.WaitForTextAsync(TutorialJourneys.MentalityHint);
        await TutorialJourneys.CloseTooltipAsync(game);
        await game.TapAsync("Option0");
        await game.PlayAsync(1);
        Assert.False(Started(game));

        // Closed before the start, the preview leaves the task done: home does not send the player round again.
        await game.TapAsync("LeaveMatch");
        for (var i = 0; i < 8 && !Started(game); i++)
        {
            await game.PlayAsync(1);
            Assert.False(game.Shows(FirstMatch));
        }
        await game.ShotAsync("tutorial/first-match-preview-left");
        await game.WaitUntilAsync(() => game.ShowsScene("MatchScreen"), "the first match at its start", 120);
        Assert.False(game.Shows(FirstMatch));
    }

    // Whether the tutorial's own game has begun on the server.
    private static bool Started(Game game) =>
        game.Server.Running.Game.Run(world =>
            world
                .Table<Fixture>()
                .All.Any(fixture =>
                    fixture.GameTag == GameTag.ONBOARDING_1 && fixture.Involves(ClubOf(game)) && fixture.Started
                )
        );

    private const string FirstMatch = "Everything is ready. Time for your first match!";

    private const string LineEnergyHint = "Your lines tire while they play. Tired lines play worse.";
}
