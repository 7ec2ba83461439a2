using Frostvane.Journeys.Shop;

namespace Frostvane.Journeys.Ads;

public class AttributionJourneys
{
    private static string[] LogLines(Harness.Game game)
    {
        var path = Path.Combine(game.DeviceFolder, "analytics.log");
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    private static int Count(Harness.Game game, string text) =>
        LogLines(game).Count(line => line.Contains(text, StringComparison.Ordinal));

    private static async Task ClaimSponsorAsync(Harness.Game game)
    {
        // Games of the night may have left their match on screen.
        for (var i = 0; i < 3 && !game.Shows("DAILY DEALS"); i++)
            await game.PressAsync(Engine.Input.Key.Escape);
        await game.TapAsync("ClaimSponsor");
        await game.WaitForTextAsync("TAP TO OPEN");
        await ShopPlay.OpenCaseAsync(game);
    }

    // The coach's message about the injured reserve stands above the shop's top menu until it is tapped.
    private static async Task TapDealsAsync(Harness.Game game)
    {
        try
        {
            await game.TapAsync("DEALS", 5);
        }
        catch (TimeoutException)
        {
            await game.TapAsync("CoachMessage");
            await game.PlayAsync(1.5);
            for (var i = 0; i < 3 && !game.Shows("DAILY DEALS"); i++)
                await game.PressAsync(Engine.Input.Key.Escape);
            if (!game.Shows("DAILY DEALS"))
                await Shop.ShopPlay.OpenShopAsync(game);
            await game.TapAsync("DEALS");
        }
    }

    // A logout puts an empty account in the place of the club's; the spending after the next login is logged as the
    // first login's is.
    [Fact]
    public async Task AfterALogoutAndANewLoginSpendingCoinsIsLoggedAsBefore()
    {
        await using var game = await ShopPlay.StartAsync();
        await game.PlayAsync(1);
        await game.TapAsync("SettingsButton");
        await game.TapAsync("LOG OUT");
        await game.WaitForTextAsync("I HAVE AN ACCOUNT");
        // The login screen holds a press for a while after a successful login, also across a logout.
        await game.PlayAsync(10);
        await game.LogInAsync();
        await game.PlayAsync(2);
        Assert.Equal(0, Count(game, "_virtual_currency"));

        await ShopPlay.OpenPageAsync(game, "PACKS");
        await game.TapAsync("BuyCash0");
        await game.TapAsync("10");
        await game.PlayAsync(1);
        await game.WaitUntilAsync(() => Count(game, "event spend_virtual_currency") > 0, "the spending in the log");
        await game.ShotAsync("ads/attribution-spent-after-relogin");
        Assert.Single(
            LogLines(game),
            line =>
                line.Contains(
                    "event spend_virtual_currency virtual_currency_name=FVXCoins value=10 sink=coinToCash",
                    StringComparison.Ordinal
                )
        );
        Assert.Single(
            LogLines(game),
            line => line.Contains("event earn_virtual_currency virtual_currency_name=FVXCash", StringComparison.Ordinal)
        );
    }

    [Fact]
    public async Task SpendingCoinsAndFourSponsorClaimsAreLoggedWithOneAttributionEventForGood()
    {
        await using var game = await ShopPlay.StartAsync();
        await ShopPlay.OpenPageAsync(game, "PACKS");
        await game.TapAsync("BuyCash0");
        await game.TapAsync("10");
        await game.PlayAsync(1);
        await game.WaitUntilAsync(() => Count(game, "event spend_virtual_currency") > 0, "the spending in the log");
        Assert.Contains(
            LogLines(game),
            line =>
                line.Contains(
                    "event spend_virtual_currency virtual_currency_name=FVXCoins value=10 sink=coinToCash",
                    StringComparison.Ordinal
                )
        );
        Assert.Contains(
            LogLines(game),
            line => line.Contains("event earn_virtual_currency virtual_currency_name=FVXCash", StringComparison.Ordinal)
        );

        await TapDealsAsync(game);
        await game.PlayAsync(1.5);
        for (var claim = 1; claim <= 4; claim++)
        {
            if (claim > 1)
            {
                game.Clock.Advance(TimeSpan.FromHours(8));
                await game.PlayAsync(3);
            }
            await ClaimSponsorAsync(game);
            await game.WaitUntilAsync(
                () => Count(game, "event home_claimSponsor") == claim,
                $"claim {claim} in the log"
            );
            Assert.Equal(claim < 4 ? 0 : 1, Count(game, "attribution atb_postInstall_claimSponsorX4"));
        }
        await game.ShotAsync("ads/attribution-claimed");

        // A fifth claim after a restart tells attribution nothing more.
        game.Clock.Advance(TimeSpan.FromHours(8));
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Harness.Game.HomeScene), "the home screen");
        // The night's game greets her with its summary, which comes a while after home and later on a busy host: it is
        // waited for and closed, where a look once home had shown could leave it to come up over the shop.
        await game.WaitForTextAsync("MATCH SUMMARY");
        await game.TapAsync("CLOSE");
        await game.WaitUntilAsync(() => !game.Shows("MATCH SUMMARY"), "the summary to close");
        await ShopPlay.OpenShopAsync(game);
        await TapDealsAsync(game);
        await game.PlayAsync(1.5);
        await ClaimSponsorAsync(game);
        await game.WaitUntilAsync(() => Count(game, "event home_claimSponsor") == 5, "the fifth claim in the log");
        Assert.Equal(1, Count(game, "attribution atb_postInstall_claimSponsorX4"));
    }
}
