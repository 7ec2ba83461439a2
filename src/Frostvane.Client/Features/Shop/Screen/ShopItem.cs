/*
 * Shows one offer of cash for coins and reports a tap on it. SetShopItem stores the offer and
 * fills the two labels and the picture from it; Awake ties the button to OnItemClicked, which
 * hands the stored offer to the callback that the shop has set.
 */
using Frostvane.Client.Runtime;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Shopping;

namespace Frostvane.Client.Features.Shop.Screen;

/// <summary>The tile of one cash offer: how much cash, for how many coins.</summary>
public sealed class ShopItem : Component
{
    public delegate void OnShopItemClicked(ShopItemData data);

    public Label? amountLabel { get; init; }
    public Label? costLabel { get; init; }
    public Sprite? itemSprite { get; init; }
    public required Button button { get; init; }
    public ShopItemData? data { get; private set; }
    public OnShopItemClicked? onItemClickedCallback { get; set; }

    public void SetShopItem(ShopItemData newData)
    {
        data = newData;
        SetAmount(newData.Amount, newData.RewardType);
        SetItemSprite(newData.ItemSprite);
        // The cast drops a fraction of the cost, so 9.5 shows as 9.
        SetCost((long)newData.Cost, newData.PaymentType);
    }

    public void SetAmount(long amount, ShopItemData.CurrencyType currency) =>
        amountLabel?.Text = Icon(currency) + EngineUtilities.GetShortenedMonetaryValue(amount);

    public void SetItemSprite(string? sprite) => itemSprite?.SpriteName = sprite;

    public void SetCost(long cost, ShopItemData.CurrencyType currency) =>
        costLabel?.Text = Icon(currency) + EngineUtilities.GetShortenedMonetaryValue(cost);

    public void OnItemClicked()
    {
        // A tap before the first SetShopItem has no offer to report and does nothing.
        if (data is not null)
            onItemClickedCallback?.Invoke(data);
    }

    protected override void Awake() => button.SetClick(OnItemClicked);

    /// <summary>
    /// A currency other than Coins gets the dollar icon.
    /// </summary>
    private static string Icon(ShopItemData.CurrencyType currency) =>
        currency == ShopItemData.CurrencyType.Coins ? "(/BIGCOIN)" : "(/BIGDOLLAR)";
}
