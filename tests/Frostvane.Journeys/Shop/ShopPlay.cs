using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Shop;

/// <summary>The steps that the shop's journeys share.</summary>
internal static class ShopPlay
{
    public static async Task OpenShopAsync(Game game)
    {
        // The tab bar settles on home first.
        await game.PlayAsync(1);
        await game.TapAsync("shop");
        await game.PlayAsync(1);
        // The shop introduces itself the first time.
        if (game.Shows("OK"))
            await game.TapAsync("OK");
        await game.PlayAsync(1);
    }
}
