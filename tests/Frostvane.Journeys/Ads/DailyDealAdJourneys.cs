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
        await game.TapAsync("BuyDeal1");
        await game.WaitForTextAsync("Loading advertisement");
        // The network's refusals are logged as errors, as every load that fails is; the first comes at once, as soon as
        // the network's answer is in, which on a busy host can take a while.
        await game.WaitUntilAsync(() => game.Errors.Any(error => error.Contains("No fill")), "the first refusal");
        game.ForgetErrors("No fill");
        await game.ShotAsync("ads/deal-loading");
        await game.PlayAsync(61);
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
        await game.ShotAsync("ads/deal-film");
        await game.WaitForTextAsync("Reward earned", 20);
        Assert.Empty(Claimed(game));
        await game.TapAsync("CloseAd");
        await game.WaitUntilAsync(() => Claimed(game).Count == 1, "the deal to be bought");
        await game.PlayAsync(2);
        await game.ShotAsync("ads/deal-bought");
        Assert.Equal([(byte)1], Claimed(game));
        Assert.Equal(1, game.Server.Running.Game.TimesReceived(ClientRequests.BUY_DAILY_DEAL));
        ShopPlay.AssertBooked(game);
    }
}
