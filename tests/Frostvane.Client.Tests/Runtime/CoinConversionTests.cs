/*
 * Checks which dialog opens when a price exceeds the cash at hand, by setting the shared account
 * and shop data, asking for the conversion and reading the labels of the single open dialog.
 */
using Frostvane.Client.Runtime;
using Frostvane.Client.Tests.UI.Popups;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Tests.Runtime;

/// <summary>
/// The account and shop data are static, and xUnit runs the classes of one collection one after
/// another.
/// </summary>
[Collection(OverlayCollection.Name)]
public sealed class CoinConversionTests
{
    [Theory]
    [InlineData(200, "convert", true)]
    [InlineData(5, "not-enough-cash", false)]
    public void A_player_short_of_cash_is_offered_coins_or_told_that_even_those_are_short(
        long coins,
        string shot,
        bool offered
    )
    {
        using var overlay = new Overlay();
        // The price of 8,000 leaves 5,000 uncovered. At 10 coins per 1,000 cash that is 50 coins,
        // which 200 cover and 5 do not.
        DataCollection.Account.InitiateCash(3_000);
        DataCollection.Account.InitiateCoins(coins);
        (DataCollection.Shop.CoinToCashMediumPrice, DataCollection.Shop.CoinToCashMediumReturn) = (10, 1_000);
        bool? accepted = null;

        EngineUtilities.CanAffordCoinsToCashConversion(
            "upgrades.header",
            "general.yes",
            8_000,
            0,
            yes => accepted = yes
        );
        overlay.Driver.Advance(1);
        overlay.Shot($"coins-to-cash-{shot}");

        var texts = overlay.Manager.dialogs.Single().Node.Subtree().Select(node => node.GetComponent<Label>()?.Text);
        Assert.Equal(offered, texts.Contains("Pay the rest with coins?"));
        // No button was pressed, so the callback must not have run in either case.
        Assert.Null(accepted);
    }
}
