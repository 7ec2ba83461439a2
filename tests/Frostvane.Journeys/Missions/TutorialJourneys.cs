using Frostvane.Journeys.Harness;
using Frostvane.Journeys.Onboarding;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Onboarding;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Missions;

public class TutorialJourneys
{
    /// <summary>A guest founds a club and reads the game information; the tutorial begins.</summary>
    internal static async Task<Game> FoundAsGuestAsync()
    {
        var game = await Game.StartAsync(tutorial: true);
        await OnboardingSteps.FoundAsync(game);
        await game.TapAsync("CHOOSE COUNTRY");
        await OnboardingSteps.RevealStarterPackAsync(game);
        await game.TapAsync("NEXT");
        await game.PlayAsync(2);
        await game.TapAsync("NEXT");
        await OnboardingSteps.StayAGuestAsync(game);
        for (var page = 0; page < 4; page++)
            await game.TapAsync("NEXT");
        return game;
    }

    /// <summary>What the open tooltip holds up for the player: the one thing he can reach.</summary>
    internal static Frostvane.Engine.Nodes.Node HeldCard(Game game) =>
        game.FindAll("TargetContainer").SelectMany(container => container.Children).First();

    /// <summary>
    /// Drags what the open tooltip holds up for the player onto the named node, lifting it by a move up first, as
    /// along the reserves' list: in the tutorial that lifts the card too.
    /// </summary>
    internal static async Task DragHeldCardAsync(Game game, string to)
    {
        static System.Numerics.Vector2 Centre(Frostvane.Engine.Nodes.Node node) =>
            node.Box?.WorldBounds.Centre ?? node.WorldPosition;
        // A card on its way back from a refused drop lands in the lifted slot a moment later.
        await game.WaitUntilAsync(
            () => HeldCard(game).Subtree().Any(node => node.Name == "LineCard"),
            "the held card in its slot"
        );
        await game.PlayAsync(0.3);
        // The lift calls up the parking row, which slides in before the card goes on to the named node.
        await game.CarryAsync(
            Centre(HeldCard(game)),
            () => Task.FromResult(Centre(game.FindAll(to).First(node => node.ActiveInTree)))
        );
    }

    /// <summary>Drags the held card onto a slot of the line that the screen has just turned to, once it is in.</summary>
    internal static async Task DragHeldCardIntoLineAsync(Game game, string slot)
    {
        // The line's slots slide in from the side.
        await game.WaitUntilAsync(
            () =>
                game.FindAll(slot)
                    .Any(node =>
                        node.ActiveInTree
                        && node.Box is { } box
                        && Math.Abs(box.WorldBounds.Centre.X) < Frostvane.Engine.Stage.Width / 2f
                    ),
            $"{slot} on screen"
        );
        await game.PlayAsync(0.5);
        await DragHeldCardAsync(game, slot);
    }

    /// <summary>The new club's games by kick-off, the played ones too.</summary>
    private static List<Fixture> FirstGames(Game game) =>
        game.Server.Running.Game.Run(world =>
        {
            var club = world.Table<OnboardingProgress>().All.Single().ClubId;
            return world.Table<Fixture>().All.Where(fixture => fixture.Involves(club)).OrderBy(f => f.KickOff).ToList();
        });

    internal static byte Required(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<OnboardingProgress>().All.Single().Required);

    /// <summary>A tooltip that does not hold the player to its target closes at a tap anywhere.</summary>
    internal static async Task CloseTooltipAsync(Game game, System.Numerics.Vector2? at = null)
    {
        // A dialog that closed a moment ago may still be fading out over it.
        await game.PlayAsync(0.5);
        await game.TapAtAsync(at ?? new System.Numerics.Vector2(0, -700));
    }

    // On the dimmed scoreboard of the preview, beside the rows that a bubble lifts over the tactics.
    private static readonly System.Numerics.Vector2 BesideTheTactics = new(0, 900);

    /// <summary>Reads and closes the three tooltips after the welcome: the first opponent, the kick-off, the gift.</summary>
    internal static async Task CloseTheWelcomeTooltipsAsync(Game game)
    {
        await game.WaitForTextAsync("This is your first opponent in the league.");
        await CloseTooltipAsync(game);
        await game.WaitForTextAsync("Here you see when your match starts.");
        await CloseTooltipAsync(game);
        await game.WaitForTextAsync("A welcome gift waits for you in the shop.");
        await CloseTooltipAsync(game);
    }

    internal const string ClaimStarterPack = "Your starter pack is waiting. Tap to claim it for free!";

    internal const string LiftedTarget = "TargetPress";

    // The open bubble stands clear of these, and its arrow points at the first from at most 100 units away.
    private static void AssertBubbleLeavesInSight(Game game, string target, params string[] others) =>
        game.Stage.Run(() =>
        {
            var root = game.Stage.Root;
            var bubble = root.FindDescendant("Bubble")!.Box!.WorldBounds;
            var pointed = root.FindDescendant(target)!.Box!.WorldBounds;
            foreach (var name in others.Prepend(target))
                Assert.False(bubble.Overlaps(root.FindDescendant(name)!.Box!.WorldBounds), name);
            var arrow = root.FindDescendant("Arrow")!.WorldPosition;
            Assert.InRange(arrow.X, pointed.Left, pointed.Right);
            Assert.InRange(arrow.Y, pointed.Bottom - 100, pointed.Top + 100);
        });

    // The training panel's start footer lies under the open tooltip's dim, as the rest of the panel does.
    private static void AssertTheStartFooterIsDimmed(Game game) =>
        game.Stage.Run(() =>
        {
            var root = game.Stage.Root;
            var backdrop = root.FindDescendant("ToolTip")!
                .FindDescendant("Backdrop")!
                .Require<Frostvane.Engine.Widgets.Panel>()
                .Depth;
            var footer = root.FindDescendant("FooterPanel")!.Require<Frostvane.Engine.Widgets.Panel>().Depth;
            Assert.True(footer < backdrop, $"the start footer at {footer} over the dim at {backdrop}");
        });

    // The timer's bubble hangs under the lifted countdown and points at it from at most 100 units away.
    private static void AssertTimerBubbleHangsUnderTheCountdown(Game game) =>
        game.Stage.Run(() =>
        {
            var root = game.Stage.Root;
            var bubble = root.FindDescendant("Bubble")!.Box!.WorldBounds;
            var countdown = HeldCard(game).Box!.WorldBounds;
            Assert.True(
                bubble.Centre.Y < countdown.Centre.Y,
                $"bubble {bubble} is not under the countdown {countdown}"
            );
            var arrow = root.FindDescendant("Arrow")!.WorldPosition;
            Assert.InRange(arrow.X, countdown.Left, countdown.Right);
            Assert.InRange(arrow.Y, countdown.Bottom - 100, countdown.Top + 100);
        });

    /// <summary>The countdown that the bubble points at stands on the card's white above the dimmed screen.</summary>
    private static void AssertTheLiftedCountdownIsLit(Game game)
    {
        var box = game.Stage.Run(() => HeldCard(game).Box!.WorldBounds);
        using var bitmap = game.Driver.Capture(Frostvane.Engine.Stage.Width, Frostvane.Engine.Stage.Height);
        // Beside the centred lines, halfway down: the stage's origin is its middle, and its y grows upwards.
        var pixel = bitmap.GetPixel((int)(box.Left + 40 + bitmap.Width / 2f), (int)(bitmap.Height / 2f - box.Centre.Y));
        Assert.True(pixel is { Red: > 230, Green: > 230, Blue: > 230 }, $"The lifted countdown stands on {pixel}");
    }

    internal const string PickUpHint = "Pick up your new player and park him in a free spot at the top.";

    internal const string ReplaceHint = "Now drag him onto a player of the line to take his place.";

    internal const string StrengthsHint =
        "These are the strengths of both teams: attack, defence and the goalie. The stronger team is more likely to win.";

    internal const string IceTimeHint = "Choose how much ice time each line gets. Tap a level.";

    internal const string MentalityHint = "Pick a mentality for a line. Your players like a mentality that suits them.";

    [Fact]
    public async Task ANewGuestIsLedThroughFiveTasksToTheFirstMatchAndEndsWithEveryTabFree()
    {
        await using var game = await FoundAsGuestAsync();
        Assert.Equal(OnboardingState.OPEN_STARTER_PACK, Required(game));
        await game.WaitForTextAsync("WELCOME TO THE LEAGUE");
        await game.ShotAsync("missions/tutorial-01-welcome");
        await game.TapAsync("OK");
        await game.WaitForTextAsync("This is your first opponent in the league.");
        await game.ShotAsync("missions/tutorial-02-opponent");
        // The opponent shown is the tutorial's own game's, which comes before the season's first round.
        Assert.Equal(GameTag.ONBOARDING_1, FirstGames(game)[0].GameTag);
        await CloseTooltipAsync(game);
        await game.WaitForTextAsync("Here you see when your match starts.");
        await game.ShotAsync("missions/tutorial-03-timer");
        AssertTimerBubbleHangsUnderTheCountdown(game);
        AssertTheLiftedCountdownIsLit(game);
        await CloseTooltipAsync(game);
        await game.WaitForTextAsync("A welcome gift waits for you in the shop.");
        await game.ShotAsync("missions/tutorial-04-gift");
        await CloseTooltipAsync(game);
        await game.PlayAsync(2);
        await game.ShotAsync("missions/tutorial-05-shop");
        await game.TapAsync("OK");
        await game.WaitForTextAsync(ClaimStarterPack);
        await game.ShotAsync("missions/tutorial-06-starter-pack");
        // Only the pack's own button takes the tap.
        await game.TapAtAsync(new System.Numerics.Vector2(270, -22));
        await game.PlayAsync(3);
        await game.ShotAsync("missions/tutorial-07-pack-open");
        await game.TapAsync("CaseTexture");
        await game.PlayAsync(1.5);
        for (var i = 0; i < 10 && !game.ShowsRow("PackSummary"); i++)
        {
            await game.TapAsync("CardStack", 5);
            await game.PlayAsync(1);
        }
        await game.PlayAsync(2);
        await game.ShotAsync("missions/tutorial-08-pack-summary");
        // The tap on the pointed button buys the pack once, however the bubble over it closes.
        Assert.Equal(
            1,
            game.Server.Running.Game.TimesReceived(
                Frostvane.Protocol.Identifiers.ClientRequests.BUY_CARD_PACK_WITH_COINS
            )
        );
        Assert.Equal(OnboardingState.ADD_PLAYER_TO_LINEUP, Required(game));
        await game.TapAsync("Close");
        await game.WaitForTextAsync("Your first mission: tap here to see it.");
        await game.ShotAsync("missions/tutorial-09-first-mission");
        // The lifted button is the one thing that takes a tap.
        await game.TapAsync(LiftedTarget);
        await game.PlayAsync(1.5);
        await game.ShotAsync("missions/tutorial-10-missions-panel");
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        await game.ShotAsync("missions/tutorial-11-first-task");
        await game.TapAsync("GO");
        await game.PlayAsync(2);
        await game.ShotAsync("missions/tutorial-12-team");
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        await game.ShotAsync("missions/tutorial-13-lineup-tooltip");
        // The tooltip holds the newest reserve, the one player who can be picked up; a drop elsewhere brings it back.
        await game.WaitForTextAsync(PickUpHint);
        Assert.Contains(HeldCard(game).Subtree(), node => node.Name == "LineCard");
        await DragHeldCardAsync(game, "Reserve0");
        await game.WaitForTextAsync(PickUpHint);
        await game.PlayAsync(1);
        await game.ShotAsync("missions/tutorial-13-refused-drop");
        await DragHeldCardAsync(game, "Park0");
        // Parked, the screen turns to line 1 by itself and asks for the replacement.
        await game.WaitForTextAsync(ReplaceHint);
        await game.PlayAsync(1);
        await game.ShotAsync("missions/tutorial-14-parked");
        // Another parking spot is no place in a line: the hint comes back over the parked player.
        await DragHeldCardAsync(game, "Park1");
        await game.WaitForTextAsync(ReplaceHint);
        // The card flies back into the lifted slot, and so into sight.
        await game.PlayAsync(1);
        Assert.Contains(HeldCard(game).Subtree(), node => node.Name == "LineCard");
        await DragHeldCardIntoLineAsync(game, "LW");
        await game.WaitForTextAsync("MISSION COMPLETED");
        await game.PlayAsync(1.5);
        await game.ShotAsync("missions/tutorial-15-mission-completed");
        await game.TapAsync("OK");
        await game.WaitForTextAsync("A new mission waits for you.");
        Assert.Equal(OnboardingState.ASSIGN_TRAINING, Required(game));
        await game.ShotAsync("missions/tutorial-16-training-mission");
        await game.TapAsync(LiftedTarget);
        await game.PlayAsync(1.5);
        await game.ShotAsync("missions/tutorial-17-training-task");
        await game.TapAsync("GO");
        await game.PlayAsync(2);
        await game.ShotAsync("missions/tutorial-18-club");
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        await game.ShotAsync("missions/tutorial-19-facility-tooltip");
        await game.TapAsync(LiftedTarget);
        await game.PlayAsync(2);
        await game.ShotAsync("missions/tutorial-20-training-intro");
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        await game.ShotAsync("missions/tutorial-21-select-drill");
        AssertTheStartFooterIsDimmed(game);
        await game.TapAsync(LiftedTarget);
        await game.PlayAsync(2);
        await game.ShotAsync("missions/tutorial-22-general-training");
        // The arrow stands 200 above the middle of the basic drill's box, inside it.
        game.Stage.Run(() =>
        {
            var root = game.Stage.Root;
            var basic = root.FindDescendant("BasicDrillHint")!.Parent!.Box!.WorldBounds;
            var arrow = root.FindDescendant("Arrow")!.WorldPosition;
            Assert.InRange(arrow.X, basic.Left, basic.Right);
            Assert.InRange(arrow.Y, basic.Bottom, basic.Top);
        });
        await game.TapAsync(LiftedTarget);
        await game.PlayAsync(2);
        await game.ShotAsync("missions/tutorial-23-start-training");
        // The countdown line above the start button stays in sight beside the bubble and its arrow.
        AssertBubbleLeavesInSight(game, "StartTrainingButton", "NextTrainingsIn", "TrainingCountdown");
        await game.TapAsync(LiftedTarget);
        await game.WaitForTextAsync("MISSION COMPLETED");
        await game.PlayAsync(1.5);
        await game.ShotAsync("missions/tutorial-24-training-done");
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        Assert.Equal(OnboardingState.ACTIVATE_TEAM_BOOSTERS, Required(game));
        await game.ShotAsync("missions/tutorial-25-preparation");
        // Pressing the bar that the tooltip lifts moves on, rather than opening its panel under the tooltip.
        await game.TapAsync(LiftedTarget);
        Assert.False(game.Shows("How ready your team is for the next game"));
        await game.WaitForTextAsync("Next mission: boost your team's energy.");
        await game.ShotAsync("missions/tutorial-26-booster-mission");
        await game.TapAsync(LiftedTarget);
        await game.PlayAsync(1.5);
        await game.ShotAsync("missions/tutorial-27-booster-task");
        await game.TapAsync("GO");
        await game.PlayAsync(2);
        await game.ShotAsync("missions/tutorial-28-energy-tooltip");
        await game.TapAsync(LiftedTarget);
        await game.PlayAsync(1.5);
        await game.ShotAsync("missions/tutorial-29-boosters");
        await game.TapAsync("USE CARD");
        await game.WaitForTextAsync("MISSION COMPLETED");
        await game.PlayAsync(1.5);
        await game.TapAsync("OK");
        await game.WaitForTextAsync("Everything is ready. Time for your first match!");
        Assert.Equal(OnboardingState.ONBOARDING_GAME, Required(game));
        await game.ShotAsync("missions/tutorial-30-match-mission");
        // The tutorial's match stands outside the season's rounds: no "Round 0" on its card or in its preview.
        Assert.DoesNotContain(game.Texts, text => text.Contains("Round 0", StringComparison.OrdinalIgnoreCase));
        await game.TapAsync(LiftedTarget);
        await game.PlayAsync(1.5);
        await game.ShotAsync("missions/tutorial-31-match-task");
        await game.TapAsync("GO");
        await game.PlayAsync(3);
        await game.ShotAsync("missions/tutorial-32-preview");
        Assert.DoesNotContain(game.Texts, text => text.Contains("Round 0", StringComparison.OrdinalIgnoreCase));
        // The strengths close at a tap; ice time and mentality only when the player changes one, and the last one
        // starts the game. The strengths' bubble comes once the preview has come in, later on a busy host: a tap before
        // it closes nothing and leaves it standing.
        await game.WaitForTextAsync(StrengthsHint);
        await CloseTooltipAsync(game);
        await game.WaitForTextAsync(IceTimeHint);
        await game.PlayAsync(0.5);
        await game.ShotAsync("missions/tutorial-33-ice-time");
        // The lifted ice time is cut at the tactics list's edge as it was in the list: none of it shows below.
        Assert.Empty(
            game.Stage.Run(() =>
            {
                var window = game.FindAll("PregameScroll").Single(node => node.ActiveInTree).Box!.WorldBounds;
                var ice = game.FindAll("IceTime").Single(node => node.ActiveInTree);
                return game
                    .Stage.Renderer.ShownWidgets()
                    .Where(item => item.Widget.Node.IsUnder(ice) && !item.VisibleBounds.IsEmpty)
                    .Where(item => item.VisibleBounds.Bottom < window.Bottom - 1)
                    .Select(item => item.Widget.Node.Path)
                    .ToList();
            })
        );
        await CloseTooltipAsync(game, BesideTheTactics);
        Assert.True(game.Shows(IceTimeHint));
        // High, which every line may play: the server refuses a level that a line may not have, and the bubble waits.
        await game.TapAsync("Option2");
        await game.WaitForTextAsync(MentalityHint);
        await game.PlayAsync(0.5);
        await game.ShotAsync("missions/tutorial-33-mentality");
        await CloseTooltipAsync(game, BesideTheTactics);
        Assert.True(game.Shows(MentalityHint));
        await game.TapAsync("Option0");
        await game.PlayAsync(2);
        await game.ShotAsync("missions/tutorial-34-starting");
        for (var i = 0; i < 40 && !game.Shows("MISSION COMPLETED"); i++)
        {
            if (game.Shows("Your lines tire while they play. Tired lines play worse."))
            {
                await game.ShotAsync("missions/tutorial-35-live");
                await CloseTooltipAsync(game);
            }
            if (game.Shows("Follow every goal, penalty and save of the game here."))
                await CloseTooltipAsync(game);
            // The summary slides in, and its close button comes last.
            if (game.Shows("MATCH SUMMARY"))
            {
                await game.WaitForTextAsync("CLOSE");
                await game.PlayAsync(1);
                await game.ShotAsync("missions/tutorial-35-summary");
                await game.TapAsync("CLOSE");
                await game.WaitUntilAsync(() => !game.Shows("MATCH SUMMARY"), "the summary to close");
            }
            await game.PlayAsync(15);
        }
        await game.WaitForTextAsync("MISSION COMPLETED");
        // The first match was the tutorial's; the season's first round is still to come.
        Assert.Equal(
            new (byte, bool)[] { (0, true), (1, false) },
            FirstGames(game).Take(2).Select(fixture => (fixture.Round, fixture.Started))
        );
        await game.PlayAsync(1.5);
        await game.ShotAsync("missions/tutorial-36-match-done");
        await game.TapAsync("OK");
        await game.PlayAsync(3);
        Assert.Equal(OnboardingState.FINISHED, Required(game));
        await game.ShotAsync("missions/tutorial-37-free");
        // Every tab takes the player where it says.
        await game.TapAsync("shop");
        await game.WaitUntilAsync(() => game.Shows("SHOP"), "the shop");
        await game.TapAsync("club");
        await game.WaitUntilAsync(() => game.Shows("CLUB"), "the club");
    }

    [Fact]
    public async Task QuittingInATaskAndComingBackResumesThatTask()
    {
        await using var game = await FoundAsGuestAsync();
        await game.WaitForTextAsync("WELCOME TO THE LEAGUE");
        await game.RestartAsync();
        await game.WaitForTextAsync("WELCOME TO THE LEAGUE");
        await game.ShotAsync("missions/tutorial-resume-welcome");
        await game.TapAsync("OK");
        await CloseTheWelcomeTooltipsAsync(game);
        await game.TapAsync("OK");
        await game.WaitForTextAsync(ClaimStarterPack);
        await game.TapAtAsync(new System.Numerics.Vector2(270, -22));
        await game.WaitForTextAsync("TAP TO OPEN");

        // The pack was bought, so the club comes back at the line-up, with the tabs of the shop's task free again.
        await game.RestartAsync();
        await game.WaitForTextAsync("Your first mission: tap here to see it.");
        Assert.Equal(OnboardingState.ADD_PLAYER_TO_LINEUP, Required(game));
        await game.ShotAsync("missions/tutorial-resume-lineup");
        await game.TapAsync(LiftedTarget);
        await game.PlayAsync(1.5);
        await game.TapAsync("OK");
        await game.PlayAsync(1);

        // Away in the middle of the task: back on home, the mission points the way again.
        await game.RestartAsync();
        await game.WaitForTextAsync("Your first mission: tap here to see it.");
        await game.ShotAsync("missions/tutorial-resume-lineup-again");
    }

    [Fact]
    public async Task ALeagueGameThatBeginsUnderTheResumedWelcomeTakesItAwayUntilItsSummaryCloses()
    {
        await using var game = await FoundAsGuestAsync();
        await game.WaitForTextAsync("WELCOME TO THE LEAGUE");
        await game.TapAsync("OK");
        await CloseTheWelcomeTooltipsAsync(game);
        await game.PlayAsync(2);

        // The window is closed in the shop, with its server, until the season's first round is a few minutes off:
        // the tutorial's own game has made way for it while nobody came to the tutorial.
        var firstRound = FirstGames(game).First(fixture => fixture.Round == 1);
        await game.RestartAsync(
            away: firstRound.KickOff - TimeSpan.FromMinutes(7) - game.Clock.GetUtcNow().UtcDateTime,
            whileAway: () =>
            {
                game.Server.StopAsync().GetAwaiter().GetResult();
                game.Server.StartAgainAsync().GetAwaiter().GetResult();
            }
        );
        await game.WaitForTextAsync("WELCOME TO THE LEAGUE");
        Assert.Equal(1, FirstGames(game).First(fixture => !fixture.Finished).Round);

        // The league's game begins at its time under the welcome, which goes with the tooltips.
        game.MoveClockTo(firstRound.KickOff - TimeSpan.FromSeconds(2));
        for (var left = 500; left > 0 && !game.Shows("MATCH SUMMARY"); left--)
        {
            if (game.Shows("RATINGS"))
                Assert.False(game.Shows("WELCOME TO THE LEAGUE"));
            game.Clock.Advance(TimeSpan.FromSeconds(0.9));
            await game.PlayAsync(0.1);
        }
        await game.WaitForTextAsync("MATCH SUMMARY");
        await game.TapAsync("CLOSE");
        await game.WaitForTextAsync("WELCOME TO THE LEAGUE", 15);
        await game.ShotAsync("missions/tutorial-resume-after-league-game");
        Assert.Equal(OnboardingState.OPEN_STARTER_PACK, Required(game));
        await game.TapAsync("OK");
        await game.WaitForTextAsync("This is your first opponent in the league.");
    }
}
