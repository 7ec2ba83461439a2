using Frostvane.Journeys.Shop;
using Frostvane.LocalServer.Shop;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Journeys.Ads;

public class DailyDealAdJourneys
{
    private static List<byte> Claimed(Harness.Game game) =>
        game.Server.Running.Game.Run(world => world.Table<ClubShop>().Peek(game.ClubId!)?.ClaimedDeals.ToList() ?? []);

    [Fact]
    public async Task ADailyDealIsEarnedByAnAdAndWithoutAnAdNothingIsBought()
    {
        await using var game = await ShopPlay.StartAsync();
        await ShopPlay.OpenPageAsync(game, "DEALS");

        // The day's second deal is paid with an advertisement; the network has none to give.
        game.Server.Running.Ads.Fills = false;
        var tapped = game.Clock.GetUtcNow();
        await game.TapAsync("BuyDeal1");
        await game.WaitForTextAsync("Loading advertisement");
        // The network's refusals are logged as errors, as every load that fails is; the first comes at once, as soon as
        // the network's answer is in, which on a busy host can take a while of the game's time.
        await game.WaitUntilAsync(() => game.Errors.Any(error => error.Contains("No fill")), "the first refusal");
        game.ForgetErrors("No fill");
        await game.ShotAsync("ads/deal-loading");
        // The attempts count from the tap, not from the first refusal: well past two of them, the third still runs.
        await game.PlayAsync(80 - (game.Clock.GetUtcNow() - tapped).TotalSeconds);
        Assert.False(game.Shows("Failed to load advertisement"), "three attempts of 30 s each come first");
        await game.WaitForTextAsync("Failed to load advertisement", 40);
        game.ForgetErrors("No fill");
        await game.ShotAsync("ads/deal-failed");
        Assert.True(game.Shows("Please try again later."), "the failure no longer promises the deal");
        Assert.Equal(0, game.Server.Running.Game.TimesReceived(ClientRequests.BUY_DAILY_DEAL));
        Assert.Empty(Claimed(game));
        await game.TapAsync("Close");
        await game.PlayAsync(1);
        ShopPlay.AssertBooked(game);

        // With an advertiser booked, the film is watched to its end and the deal is bought once the overlay closes.
        game.Server.Running.Ads.Fills = true;
        await game.TapAsync("BuyDeal1");
        await game.WaitUntilAsync(() => game.ShowsScene("RewardedAd"), "the advertisement");
        await game.PlayAsync(3);
        // A refusal of a load asked for before the advertiser was booked can still come in late on a busy host.
        game.ForgetErrors("No fill");
        await game.ShotAsync("ads/deal-film");
        await game.WaitForTextAsync("Reward earned", 20);
        Assert.Empty(Claimed(game));
        await game.TapAsync("CloseAd");
        await game.WaitUntilAsync(() => Claimed(game).Count == 1, "the deal to be bought");
        await game.PlayAsync(2);
        game.ForgetErrors("No fill");
        await game.ShotAsync("ads/deal-bought");
        Assert.Equal([(byte)1], Claimed(game));
        Assert.Equal(1, game.Server.Running.Game.TimesReceived(ClientRequests.BUY_DAILY_DEAL));
        ShopPlay.AssertBooked(game);
    }

    [Fact]
    public async Task WithRewardedAdsSwitchedOffTheDealAsksToSwitchThemOnAndBuysNothingUntilThen()
    {
        await using var game = await ShopPlay.StartAsync();
        await Home.SettingsJourneys.OpenSettingsAsync(game);
        await game.TapAsync("Account settings");
        await game.WaitForTextAsync("Metric");
        await game.TapAsync("AdsSwitch");
        await game.PlayAsync(1);
        // Back to the settings' menu, then out of the settings.
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        await ShopPlay.OpenPageAsync(game, "DEALS");

        // The deal paid with an advertisement asks first; "no" leaves the advertisements off and buys nothing.
        await game.TapAsync("BuyDeal1");
        await game.WaitForTextAsync("REWARDED ADVERTISEMENTS ARE DISABLED");
        Assert.True(game.Shows("Do you want to enable rewarded advertisements?"), string.Join(" | ", game.Texts));
        await game.ShotAsync("ads/deal-ads-off");
        await game.TapAsync("NO");
        await game.PlayAsync(1);
        Assert.False(game.Shows("REWARDED ADVERTISEMENTS ARE DISABLED"));
        Assert.False(game.ShowsScene("RewardedAd"));

        // "Yes" switches them on and plays the film at once; the deal is bought once it has been watched.
        await game.TapAsync("BuyDeal1");
        await game.WaitForTextAsync("REWARDED ADVERTISEMENTS ARE DISABLED");
        await game.TapAsync("YES");
        await game.WaitUntilAsync(() => game.ShowsScene("RewardedAd"), "the advertisement");
        await game.WaitForTextAsync("Reward earned", 20);
        await game.TapAsync("CloseAd");
        await game.WaitUntilAsync(() => Claimed(game).Count == 1, "the deal to be bought");
        Assert.Equal(1, game.Server.Running.Game.TimesReceived(ClientRequests.BUY_DAILY_DEAL));
        await game.PlayAsync(2);
        ShopPlay.AssertBooked(game);
    }
}
