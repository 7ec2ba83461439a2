using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Onboarding;

public class NewClubJourneys
{
    // The tooltip over the name field stands between the emblem and the field, and covers neither.
    private static void AssertNameTooltipLeavesTheEmblemAndFieldInSight(Game game) =>
        game.Stage.Run(() =>
        {
            var root = game.Stage.Root;
            var bubble = root.FindDescendant("Bubble")!.Box!.WorldBounds;
            var field = root.FindDescendant("TeamName")!;
            var emblem = field.Parent!.FindDescendant("Emblem")!.Box!.WorldBounds;
            Assert.False(bubble.Overlaps(emblem), "emblem");
            Assert.False(bubble.Overlaps(field.Box!.WorldBounds), "field");
        });

    // The rows, forwards first: every drafted skater on a card, and the first two goalies.
    private static void AssertEveryDrafteeButTheThirdGoalieHasACard(Game game)
    {
        var drafted = game.Server.Running.Game.Run(world =>
            world
                .Table<LocalServer.Clubs.Club>()
                .All.Single(club => !club.IsComputerRun)
                .Squad.Where(player => player.Position != Protocol.Codes.PlayerPosition.COACH)
                .GroupBy(player => player.Position)
                .ToDictionary(group => group.Key, group => group.Count())
        );
        var shown = game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .Where(node => node.Name == "PlayersRow")
                .Select(row => row.Children.Count(place => place.Name == "Place" && place.ActiveInTree))
                .ToList()
        );
        int[] expected =
        [
            .. new byte[] { 4, 3, 2, 1 }.Select(position => drafted[position]),
            Math.Min(2, drafted[Protocol.Codes.PlayerPosition.GOALIE]),
        ];
        Assert.Equal(expected, shown);
    }

    // Every shown card of the row lies inside the clipped strip of the page, and no card of another row does.
    private static void AssertRowStandsWholeInSight(Game game, int index) =>
        game.Stage.Run(() =>
        {
            var strip = game.Stage.Root.FindDescendant("PlayersRows")!.FindDescendant("Clip")!.Box!.WorldBounds;
            var rows = game.Stage.Root.Subtree().Where(node => node.Name == "PlayersRow" && node.ActiveInTree).ToList();
            for (var i = 0; i < rows.Count; i++)
                foreach (var place in rows[i].Children.Where(place => place.Name == "Place" && place.ActiveInTree))
                {
                    var card = place.Box!.WorldBounds;
                    var inside =
                        card.Left >= strip.Left
                        && card.Right <= strip.Right
                        && card.Bottom >= strip.Bottom
                        && card.Top <= strip.Top;
                    Assert.True(i == index ? inside : !card.Overlaps(strip), $"row {i}, card at {card}");
                }
        });

    // The back arrow, like the back key, steps back by the onboarding's step, from the emblem to the colours, wherever
    // the emblem's picking stands; coming back, the emblem step asks for the shape first.
    [Fact]
    public async Task TheBackArrowOnTheSymbolsAndTheBackKeyGoBackToTheColours()
    {
        await using var game = await Game.StartAsync();
        await game.TapAsync("NEW CLUB");
        await game.TapAsync("Next");
        await game.TapAsync("EmblemChoice");
        await game.PlayAsync(0.5);
        Assert.True(game.Shows("Now pick the symbol inside it."), string.Join(" | ", game.Texts));

        await game.TapAsync("Back");
        await game.PlayAsync(1);
        await game.WaitUntilAsync(
            () => game.ShowsScene(Client.Features.Onboarding.OnboardingManager.SceneTeamColor),
            "the colour step"
        );
        await game.TapAsync("Next");
        await game.PlayAsync(1);
        Assert.True(game.ShowsScene(Client.Features.Onboarding.OnboardingManager.SceneTeamEmblem), "the emblem step");
        Assert.True(game.Shows("First pick the shape of your emblem."), string.Join(" | ", game.Texts));
        await game.ShotAsync("onboarding/emblem-back-to-shapes");
        // A shape picked again leads to its symbols, and a symbol to the creation.
        await OnboardingSteps.PickEmblemAsync(game);
        await game.WaitForTextAsync("YOUR CREATION");

        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        await game.WaitUntilAsync(
            () => game.ShowsScene(Client.Features.Onboarding.OnboardingManager.SceneTeamColor),
            "the colour step"
        );
        Assert.False(game.ShowsScene(Client.Features.Onboarding.OnboardingManager.SceneTeamEmblem));
    }

    [Fact]
    public async Task ANewPlayerFoundsAClubRegistersAndComesBackWithoutInput()
    {
        await using var game = await Game.StartAsync();
        await game.TapAsync("NEW CLUB");
        await game.ShotAsync("onboarding/02-colours");
        await game.TapAsync("Next");
        await game.ShotAsync("onboarding/03-emblem-shape");
        // The shapes fit on one page, which needs no dots; the symbols take several.
        Assert.False(game.ShowsScene("PageMarker"));
        // A quick double tap on a shape picks the shape alone, not also the symbol that comes under the finger.
        await game.DoubleTapAsync("EmblemChoice");
        await game.ShotAsync("onboarding/04-emblem-symbol");
        Assert.True(game.Shows("Now pick the symbol inside it."), string.Join(" | ", game.Texts));
        Assert.False(game.Shows("YOUR CREATION"));
        Assert.True(game.ShowsScene("PageMarker"));
        await game.TapAsync("EmblemChoice");
        await game.ShotAsync("onboarding/05-creation");
        await game.TapAsync("Next");
        await game.TypeAsync("TeamName", "Harbour Owls");
        await game.TapAsync("TermsSwitch");
        await game.ShotAsync("onboarding/06-name");
        AssertNameTooltipLeavesTheEmblemAndFieldInSight(game);
        await game.DoubleTapAsync("Next");
        await game.WaitForTextAsync("CHOOSE COUNTRY");
        // The country proposed for the device's language stands chosen, on whichever page it is; the page shown is
        // the first.
        await game.PlayAsync(1);
        var chosen = game.Stage.Run(() =>
            game.Stage.Root.Subtree().Count(node => node.Name == "Chosen" && node.ActiveSelf)
        );
        Assert.Equal(1, chosen);
        await game.ShotAsync("onboarding/07-country");
        // Every flag carries its country's name, whole on its one line.
        game.Stage.Run(() =>
        {
            var names = game
                .Stage.Root.Subtree()
                .Where(node => node.Name == "CountryName")
                .Select(node => node.Require<Frostvane.Engine.Widgets.Label>())
                .ToList();
            Assert.Equal(
                Frostvane.Client.Features.Onboarding.Stages.OnboardingStagePagesLayout.LocationIDs.Length,
                names.Count
            );
            Assert.All(names, name => Assert.False(name.Text.Length == 0 || name.Overflows, name.Text));
            Assert.Contains(
                names,
                name => name.Text == JourneyLanguage.Text("general.player_information.region.sweden")
            );
        });
        await game.TapAsync("CHOOSE COUNTRY");
        await OnboardingSteps.RevealStarterPackAsync(game);
        await game.ShotAsync("onboarding/08-players");
        AssertEveryDrafteeButTheThirdGoalieHasACard(game);
        AssertRowStandsWholeInSight(game, 0);
        // Each position is a page of the selector: sideways drags bring the centres, the left wingers, the defenders
        // and the goalies to the middle in turn, each row whole in sight.
        foreach (var (row, shot) in new[] { (1, ""), (2, ""), (3, "defenders"), (4, "goalies") })
        {
            await game.DragAsync(new System.Numerics.Vector2(400, 0), new System.Numerics.Vector2(-400, 0));
            await game.PlayAsync(2);
            AssertRowStandsWholeInSight(game, row);
            if (shot.Length > 0)
                await game.ShotAsync("onboarding/08-players-" + shot);
        }
        await game.TapAsync("NEXT");
        await game.PlayAsync(2);
        await game.ShotAsync("onboarding/09-congratulations");
        await game.TapAsync("NEXT");
        await game.WaitForTextAsync("KEEP YOUR CLUB");
        await game.ShotAsync("onboarding/10-registration");
        // A partner voucher that the server does not know reopens its dialog, with the reason in the message window
        // over it; a good one is kept.
        await game.TapAsync("I have a partner voucher");
        await game.TypeAsync("XXXX-XXXX-XXXX", "NOSUCHCODE");
        await game.ShotAsync("onboarding/10-voucher");
        await game.TapAsync("Redeem");
        await game.WaitForTextAsync("That voucher code is not valid. Check it and try again.");
        await game.ShotAsync("onboarding/10-voucher-refused");
        await game.TapAsync("OK");
        await game.TypeAsync("XXXX-XXXX-XXXX", "FROSTVANE");
        await game.TapAsync("Redeem");
        await game.PlayAsync(1);
        Assert.False(game.Shows("XXXX-XXXX-XXXX"), "a good code closes the dialog");
        await game.TapAsync("REGISTER WITH E-MAIL");
        await game.TypeAsync("FirstName", "Mira");
        await game.TypeAsync("LastName", "Holm");
        await game.TypeAsync("Email", "mira.holm@example.org");
        await game.TypeAsync("RepeatEmail", "mira.holm@example.org");
        await game.TypeAsync("Password", "owls on ice");
        await game.ShotAsync("onboarding/11-with-email");
        await game.TapAsync("REGISTER");
        await game.WaitForTextAsync("MIRA");
        // The registration is the milestone that attribution hears of, once; both go through the analytics.
        var analytics = Path.Combine(game.DeviceFolder, "analytics.log");
        await game.WaitUntilAsync(
            () =>
                File.Exists(analytics) && File.ReadAllText(analytics).Contains("attribution atb_onboarding_registered"),
            "the registration's attribution event"
        );
        Assert.Single(File.ReadAllLines(analytics), line => line.Contains(" event successful_register"));
        await game.ShotAsync("onboarding/12-game-info");
        for (var page = 0; page < 4; page++)
        {
            if (page > 0)
                await game.ShotAsync($"onboarding/12-game-info-{page + 1}");
            await game.TapAsync("NEXT");
        }
        await game.PlayAsync(1);
        Assert.False(game.Shows("NEXT"), string.Join(" | ", game.Texts));
        await game.ShotAsync("onboarding/13-home");

        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(1);
        Assert.False(game.Shows("KEEP YOUR CLUB"));
        await game.ShotAsync("onboarding/14-home-after-restart");
    }
}
