using Frostvane.Journeys.Harness;
using Frostvane.Journeys.Onboarding;
using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Shop;

public class StarterPackJourneys
{
    [Fact]
    public async Task TheDraftedSquadArrivesAsAPackCardByCardAndThenJoinsTheClub()
    {
        await using var game = await Game.StartAsync();
        await OnboardingSteps.FoundAsync(game, "Harbour Owls");
        await game.TapAsync("CHOOSE COUNTRY");
        await game.WaitUntilAsync(() => game.ShowsScene("StarterPackPanel"), "the starter pack");
        await game.PlayAsync(1.5);
        Assert.True(game.Shows("WELCOME TO HARBOUR OWLS"), string.Join(" | ", game.Texts));
        // The page does not move on by itself: it says that the cards are tapped, and names the one on show.
        Assert.True(game.Shows("Tap the cards to meet all your players"), string.Join(" | ", game.Texts));
        Assert.True(game.Shows("Your new players") || game.Shows("Your star player"), string.Join(" | ", game.Texts));
        await game.ShotAsync("shop/starter-pack-first-card");
        // Nothing is bought or asked for: the cards are the squad the country drafted.
        Assert.Equal(
            0,
            game.Server.Running.Game.TimesReceived(Protocol.Identifiers.ClientRequests.BUY_CARD_PACK_WITH_COINS)
        );

        var taps = 0;
        while (game.ShowsScene("StarterPackPanel") && taps < 20)
        {
            await game.TapAsync("CardStack");
            await game.PlayAsync(1);
            if (++taps == 3)
                await game.ShotAsync("shop/starter-pack-defenders");
        }
        // One card for each position group: three forward lines' wings and centres, the defenders and the goalies.
        Assert.InRange(taps, 5, 8);
        await game.WaitForTextAsync("YOUR PLAYERS HAVE ARRIVED");
        await game.PlayAsync(1);
        Assert.False(game.ShowsScene("StarterPackPanel"));
        await game.ShotAsync("shop/starter-pack-done");
        await game.TapAsync("NEXT");
        await game.PlayAsync(2);
        Assert.True(game.Shows("NEXT"));
    }

    [Fact]
    public async Task AGermanClubsDraftedSquadHasGermanNames()
    {
        await using var game = await Game.StartAsync();
        await OnboardingSteps.FoundAsync(game, "Harbour Owls");
        // The flags stand in the founding's order, twelve to a page; Germany's ends the first page.
        var germany = Array.IndexOf(
            Frostvane.Client.Features.Onboarding.Stages.OnboardingStagePagesLayout.LocationIDs,
            Location.GERMANY
        );
        // The page of the country proposed for the device's language shows first; the pages are swiped back to
        // Germany's.
        var flag = game.FindAll("Country")[germany];
        float Across() => game.Stage.Run(() => flag.Require<Frostvane.Engine.Widgets.Widget>().WorldBounds.Centre.X);
        for (var swipe = 0; swipe < 4 && Math.Abs(Across()) > Frostvane.Engine.Stage.Width / 2f; swipe++)
        {
            var at = game.Stage.Run(() => flag.Require<Frostvane.Engine.Widgets.Widget>().WorldBounds.Centre.Y);
            await game.SwipeAsync(new System.Numerics.Vector2(-400, at), new System.Numerics.Vector2(400, at));
            await game.PlayAsync(1);
        }
        await game.TapAsync(flag);
        await game.TapAsync("CHOOSE COUNTRY");
        await game.WaitUntilAsync(() => game.ShowsScene("StarterPackPanel"), "the starter pack");
        await game.PlayAsync(1.5);
        await game.ShotAsync("shop/starter-pack-germany");

        var german = PersonNames.For(Location.GERMANY, new Random(0));
        var squad = game.Server.Running.Game.Run(world =>
            world.Table<Club>().All.Single(club => club.Name == "Harbour Owls").Players.ToList()
        );
        Assert.All(
            squad,
            player =>
                Assert.True(
                    player.Nationality == Location.GERMANY
                        && german.First.Contains(player.FirstName)
                        && german.Last.Contains(player.LastName),
                    $"{player.FirstName} {player.LastName} of {player.Nationality}"
                )
        );
    }
}
