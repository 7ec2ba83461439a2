/*
 * Builds the shop's messages to the server and files a callback for each answer. The coin rates go
 * through Send, so only one such request can wait at a time. The purchases and the daily deal
 * refresh are numbered, and an answer finds its request by the number it echoes. The card pack
 * look-up is numbered too, but files its pending request itself. Arguments are passed on as given,
 * without a check here.
 */
namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests of the shop. An empty lock text shows the busy indicator without a text.</summary>
public static class ShopRequests
{
    public static void RequestCoinToCastRate(Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.GET_SHOP_COIN_TO_CASH_RATES).Send(
            ServerMessageType.GET_COIN_TO_CASH_RATES,
            callback,
            ""
        );

    /// <summary>
    /// The pack type goes into the message and is also kept with the pending request, where the
    /// answer's handler can read it.
    /// </summary>
    public static void RequestBuyCardPackWithCoins(ushort cardPackType, Action<byte, List<ItemData>?>? callback) =>
        new BLXDatabase(ClientRequests.BUY_CARD_PACK_WITH_COINS)
            .Add(NET.RequestBuyCardPackWithCoins.CARD_PACK_TYPE, cardPackType)
            .SendNumbered(
                ServerMessageType.BUY_CARD_PACK_WITH_COINS,
                Sending.Pending(callback, "Buy cardpack").With("cardPackType", cardPackType)
            );

    public static void RequestBuyCashWithCoins(long coinAmount, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.BUY_CASH_WITH_COINS)
            .Add(NET.RequestBuyCashWithCoins.COIN_AMOUNT, coinAmount)
            .SendNumbered(ServerMessageType.BUY_CASH_WITH_COINS, callback, "Buy cash");

    public static void RequestCardPackInformation(
        IEnumerable<string> shopIDs,
        Action<byte, (List<CardPackContentData>? Packs, List<string>? ShopIDs)>? callback
    )
    {
        // The hub numbers and sends the message first; the pending request is filed under that number right after.
        var number = MessageManager.SendMessageWithID(
            new BLXDatabase(ClientRequests.CARD_PACK_INFORMATION).AddArray(
                NET.RequestCardPackInformation.SHOP_IDS,
                shopIDs
            )
        );
        // The number is known only once the message has been sent, so filing cannot come first
        // here as it does in Send.
        MessageManager.AddResponseData(
            ServerMessageType.CARD_PACK_INFORMATION,
            number,
            Sending.Pending(callback, "Card pack information")
        );
    }

    public static void RequestRefreshDailyDeals(Action<byte, DailyDeals?>? callback) =>
        new BLXDatabase(ClientRequests.REFRESH_DAILY_DEAL).SendNumbered(
            ServerMessageType.REFRESH_DAILY_DEAL,
            callback,
            ""
        );

    /// <summary>
    /// The index is added with Add rather than AddIfSet, which would drop an index of 0 and leave
    /// the message naming no deal.
    /// </summary>
    public static void RequestBuyDailyDeal(
        byte dealIndex,
        DateTime dealExpirationTime,
        Action<byte, (Reward? Reward, DailyDeals? Deals)>? callback
    ) =>
        new BLXDatabase(ClientRequests.BUY_DAILY_DEAL)
            .Add(NET.RequestBuyDailyDeal.EXPIRATION_TIME, dealExpirationTime)
            .Add(NET.RequestBuyDailyDeal.PURCHASE_DEAL_INDEX, dealIndex)
            .SendNumbered(ServerMessageType.BUY_DAILY_DEAL, callback, "Purchasing");
}
