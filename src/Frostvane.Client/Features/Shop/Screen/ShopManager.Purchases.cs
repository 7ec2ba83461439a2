/*
 * Sells card packs and cash for coins and opens the inventory at what was received. A tap on a
 * pack enters OnCardPackButtonClicked, which checks the offer, the squad and the price;
 * ConfirmCardPackPurchase then sends the request and PackBought takes the answer. Cash goes the
 * same way through OnCashItemClicked, ConfirmCashItemPurchase and CashBought. The counters are
 * locked before a pack request, and each path through PackBought has to release them.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Rewards;
using Frostvane.State.Model.Shopping;

namespace Frostvane.Client.Features.Shop.Screen;

/// <summary>Buying card packs and cash with coins, and the way from a received pack or currency card to the inventory.</summary>
public sealed partial class ShopManager
{
    /// <summary>The most active players that a club may hold.</summary>
    public const int SquadLimit = 99;

    /// <summary>
    /// The checks end the tap before anything is locked or sent. With bypassDetails the purchase
    /// goes ahead without the confirmation dialog.
    /// </summary>
    public void OnCardPackButtonClicked(CardPackContentData packData, bool bypassDetails)
    {
        // A purchase answered only after its time-out has taken the offer meanwhile: the shop shows it gone.
        if (
            SpecialOfferList.currentSpecialOffers.Contains(packData)
            && !DataCollection.Shop.SpecialPacks.Contains(packData)
        )
        {
            UpdateShop();
            return;
        }
        var previewed = packData.Preview?.Players.Count ?? 0;
        // A pack without a preview counts as 0 players and skips this test. With 95 active players
        // a preview of 4 makes 99 and passes; one of 5 makes 100 and is refused.
        if (previewed >= 1 && DataCollection.TeamManager.MyTeam.GetActivePlayers().Count + previewed > SquadLimit)
        {
            ShopMessages.ShowKey("generalpopup.too_many_players");
            return;
        }
        // A pack that has no coin price cannot be bought this way, so the tap ends here.
        if (!packData.Definition.TryGetCoinPrice(out var price))
            return;
        if (!EngineUtilities.CanAffordTransaction(CurrencyType.COIN, price, true))
            return;
        // A free pack needs no confirmation, even when bypassDetails is false.
        if (!bypassDetails && price >= 1)
            PopupManager.ConfirmPurchaseDialog(
                CurrencyType.COIN,
                price,
                () => ConfirmCardPackPurchase(packData),
                "general.confirm_purchase"
            );
        else
            ConfirmCardPackPurchase(packData);
    }

    public void ConfirmCardPackPurchase(CardPackContentData packData)
    {
        // Locked before the request goes out, so that the release in PackBought cannot come first,
        // however soon the answer arrives.
        ShopMessages.LockCounters(true);
        ShopRequests.RequestBuyCardPackWithCoins(
            packData.Definition.CardPackID,
            (code, items) => PackBought(packData, code, items)
        );
    }

    public void OnCashItemClicked(ShopItemData cashData) =>
        PopupManager.ConfirmPurchaseDialog(
            CurrencyType.COIN,
            (long)cashData.Cost,
            () => ConfirmCashItemPurchase(cashData),
            "general.confirm_purchase"
        );

    public void ConfirmCashItemPurchase(ShopItemData cashData) =>
        ShopRequests.RequestBuyCashWithCoins((long)cashData.Cost, code => CashBought(cashData, code));

    public void ShowFailedToConnectPopup() => ShopMessages.ShowKey("general.lastbatch.errorfeedback.UNKNOWN");

    /// <summary>Opens the inventory at a received pack or currency card; false for any other reward, or when a popup may not be left.</summary>
    public static bool TryGotoRewardItem(Reward reward, bool closeCurrentPopup, ModularPanel? callingPanel)
    {
        if (reward is not ItemReward { Item: { Type: ItemType.CURRENCY_CARD or ItemType.CARD_PACK } item })
            return false;
        void Open() => OpenInventoryAt(item);

        // The inventory is itself a popup, so one that is already open has to close first.
        if (PopupManager.Instance is { } layer && layer.Panels.Count > 0)
        {
            if (
                !closeCurrentPopup
                || PopupManager.IsMatchPopupActive()
                || (callingPanel is not null && layer.Panels[0] != callingPanel)
            )
                return false;
            // Subscribed before Close, so that a close which finishes at once still opens the
            // inventory. The true returned below means that the move is under way, not that the
            // inventory is already open.
            layer.OnClosed += Open;
            layer.Close();
            return true;
        }
        Open();
        return true;
    }

    /// <summary>The inventory, centred on the tile of that pack or currency card.</summary>
    public static void OpenInventoryAt(ItemData? item)
    {
        // A pack is looked up by type, subtype and the inventory id of its preview, a currency
        // card by type, subtype and value. Null or another kind of item gives no finder, and the
        // inventory is then opened without a target.
        var finder = item switch
        {
            { Type: ItemType.CARD_PACK } pack => InventoryParser.GetTargetCardPackFunction(
                pack.Type,
                pack.SubType,
                InventoryParser.AnyValue,
                pack.CardPackContentData?.Preview?.InventoryID
            ),
            { Type: ItemType.CURRENCY_CARD } card => InventoryParser.GetTargetCurrencyCardFunction(
                card.Type,
                card.SubType,
                card.Value,
                InventoryParser.PlainCard,
                0
            ),
            _ => null,
        };
        if (PopupManager.CreateInventoryPanel(finder) is not null)
            PopupManager.Instance?.Open();
    }

    private void PackBought(CardPackContentData pack, byte code, List<ItemData>? items)
    {
        // A failed purchase releases the counters before its message; a code that is not listed
        // gets the general message for unknown errors.
        if (code != ResponseCode.SUCCEEDED)
        {
            ShopMessages.LockCounters(false);
            ShopMessages.ShowKey(
                code switch
                {
                    ResponseCode.SERVER_ERROR => "general.lastbatch.errorfeedback.server_error",
                    ResponseCode.FAILED => "general.lastbatch.errorfeedback.failed",
                    ResponseCode.TOO_MANY_PLAYERS => "generalpopup.too_many_players",
                    _ => "general.lastbatch.errorfeedback.UNKNOWN",
                }
            );
            return;
        }

        // A missing list is treated as an empty one, so the steps below need no null check.
        var received = items ?? [];
        // The starter pack is opened on the spot in a pack panel instead of being shown in the
        // inventory, and its path ends here, before the notification and the purchase event below.
        if (pack.Definition.CardPackID == ItemType.CardPack.SIGN_UP_START_PACK)
        {
            UpdateShop();
            NotificationManager.Instance?.FinishNotify(NotificationManager.SHOP_STARTER);
            if (PopupManager.CreatePackPanel(received, pack, null, false, true, false) is { } panel)
            {
                // The counters stay locked while the panel is open and are released as it closes.
                panel.OnClosing += () => ShopMessages.LockCounters(false);
                PopupManager.Instance?.Open();
            }
            else
            {
                // Without a panel no closing event will come, so the release happens here.
                ShopMessages.LockCounters(false);
            }
            return;
        }

        NotificationManager.Instance?.Notify(NotificationManager.INVENTORY_SHOPITEMS);
        // Buying a special offer can change which offers are on show, so the shop is rebuilt. A
        // regular pack stays on sale, and a rebuild would only throw the scroll position back to
        // the start.
        if (
            pack.Definition.AvailabilityType
            is CardPackAvailabilityType.SPECIAL_OFFER
                or CardPackAvailabilityType.REPEATABLE_SPECIAL_OFFER
        )
            UpdateShop();
        _ = AnalyticsManager.Instance?.LogEventAsync(
            Analytics.Strings.Shop.BuyPackWithCoins,
            new AnalyticsParameter(Analytics.Strings.Shop.Parameters.CardPack, pack.Definition.PackName ?? "")
        );
        ShopMessages.LockCounters(false);
        // The first pack or currency card received is the target; if there is none, Find gives
        // null and the inventory opens without one.
        OpenInventoryAt(received.Find(item => item.Type is ItemType.CARD_PACK or ItemType.CURRENCY_CARD));
    }

    private static void CashBought(ShopItemData offer, byte code)
    {
        if (code != ResponseCode.SUCCEEDED)
        {
            ShopMessages.ShowKey("general.lastbatch.errorfeedback.UNKNOWN");
            return;
        }
        var shop = DataCollection.Shop;
        var price = (int)offer.Cost;
        // The offer carries no size, so it is told from the price: with prices of 10, 50 and 100,
        // a cost of 50 gives "medium". If two prices are equal the smaller size wins, and a price
        // that matches none gives an empty size.
        var size =
            price == shop.CoinToCashSmallPrice ? "small"
            : price == shop.CoinToCashMediumPrice ? "medium"
            : price == shop.CoinToCashBigPrice ? "big"
            : "";
        _ = AnalyticsManager.Instance?.LogEventAsync(
            Analytics.Strings.Shop.CoinsToCash,
            new AnalyticsParameter(Analytics.Strings.Shop.Parameters.CoinToCashSize, size)
        );
    }
}
