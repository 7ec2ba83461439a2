using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Shop;

public class ShopJourneys
{
    [Fact]
    public async Task TheShopShowsItsSections()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        await ShopPlay.OpenShopAsync(game);
        await game.ShotAsync("shop/first-visit");
        await game.TapAsync("PACKS");
        await game.PlayAsync(2);
        await game.ShotAsync("shop/packs");
    }
}
