/*
 * Applies exchange rates, currency purchases, card packs and daily deals to the shared shop,
 * account and inventory. Currency purchases set new balances, whereas packs and deals add their
 * contents and subtract the stated cost. The daily deals live in the shop's DailyDealManager,
 * where a refresh replaces them and a purchase may replace them or mark one as claimed.
 * BuyDailyDealResponse updates that state first, then lets SettleDeal book reward and cost, and
 * reports both to the request's callback.
 */
using DealKey = Frostvane.Protocol.Identifiers.NET.ResponseBuyDailyDeal;
using InformationKey = Frostvane.Protocol.Identifiers.NET.ResponseCardPackInformation;
using PackKey = Frostvane.Protocol.Identifiers.NET.ResponseBuyCardPackWithCoins;
using RateKey = Frostvane.Protocol.Identifiers.NET.ResponseCoinToCashExchangeRate;

namespace Frostvane.State.Answers.Economy;

/// <summary>Applies the shop's rates, its daily deals and purchases. Every price is the one that the server states.</summary>
public sealed class ShopResponseManager : ResponseManager
{
    public ShopResponseManager()
    {
        AddUpdate(ServerMessageType.GET_COIN_TO_CASH_RATES, RatesResponse);
        AddUpdate(ServerMessageType.BUY_CASH_WITH_COINS, BuyCashResponse);
        AddQuery(ServerMessageType.BUY_CARD_PACK_WITH_COINS, BuyCardPackResponse);
        AddQuery(ServerMessageType.CARD_PACK_INFORMATION, CardPackInformationResponse);
        // The assignment is also the lambda's value, so the new deals are stored and returned in
        // one step.
        AddQuery(
            ServerMessageType.REFRESH_DAILY_DEAL,
            (message, _) => DealManager.DailyDeals = DailyDeals.CreateFrom(message)
        );
        AddResponseConnection(ServerMessageType.BUY_DAILY_DEAL, BuyDailyDealResponse);
    }

    private static DailyDealManager DealManager => DataCollection.Shop.DailyDealManager;

    private static void RatesResponse(BLXDatabase message, ResponseData request)
    {
        var shop = DataCollection.Shop;
        // A rate that the answer leaves out keeps its present value, so a partial answer changes
        // only what it names.
        shop.CoinToCashSmallReturn = message.GetInt64(RateKey.SHOP_SMALL_DOLLARS) ?? shop.CoinToCashSmallReturn;
        shop.CoinToCashMediumReturn = message.GetInt64(RateKey.SHOP_MEDIUM_DOLLARS) ?? shop.CoinToCashMediumReturn;
        shop.CoinToCashBigReturn = message.GetInt64(RateKey.SHOP_BIG_DOLLARS) ?? shop.CoinToCashBigReturn;
        shop.CoinToCashSmallPrice = message.GetInt32(RateKey.SHOP_SMALL_COIN_PRICE) ?? shop.CoinToCashSmallPrice;
        shop.CoinToCashMediumPrice = message.GetInt32(RateKey.SHOP_MEDIUM_COIN_PRICE) ?? shop.CoinToCashMediumPrice;
        shop.CoinToCashBigPrice = message.GetInt32(RateKey.SHOP_BIG_COIN_PRICE) ?? shop.CoinToCashBigPrice;
        shop.ItemSellReward = message.GetInt64(RateKey.SELL_CARD_DOLLARS) ?? shop.ItemSellReward;
    }

    // This answer carries the new totals, not what changed hands.
    private static void BuyCashResponse(BLXDatabase message, ResponseData request)
    {
        // Each total is set on its own, and an absent one leaves that balance alone. Adding the
        // totals instead would count the money already held twice.
        if (message.GetInt64(NET.ResponseBuyCashWithCoins.CASH_AMOUNT) is { } cash)
            DataCollection.Account.SetCash(cash, Account.CurrencySource.CoinToCash);
        if (message.GetInt64(NET.ResponseBuyCashWithCoins.COIN_AMOUNT) is { } coins)
            DataCollection.Account.SetCoins(coins, Account.CurrencySink.CoinToCash);
    }

    private static List<ItemData> BuyCardPackResponse(BLXDatabase message, ResponseData request)
    {
        var shop = DataCollection.Shop;
        // A pack that doesn't allow multiple purchases leaves the shop once it is bought. A
        // repeatable pack, or a type missing from shop.Packs, removes nothing.
        if (
            request.TryGet("cardPackType", out ushort type)
            && shop.Packs.GetValueOrDefault(type) is { Definition.AllowMultiplePurchases: false } pack
        )
            shop.RemoveSpecialPack(pack);

        var source =
            type == ItemType.CardPack.SIGN_UP_START_PACK
                ? Account.CurrencySource.StartPack
                : Account.CurrencySource.CardPack;
        // The inventory keeps items of its own: a received item that starts a new stack would otherwise count the
        // like items received after it too, and the opening would show more cards than the pack held.
        var items = ItemFactory.Instance.CreateFrom(message.GetObjects(PackKey.CARD_PACK_ITEMS));
        foreach (var item in ItemFactory.Instance.CreateFrom(message.GetObjects(PackKey.CARD_PACK_ITEMS)))
            DataCollection.Inventory.AddItemAndAddCurrencyToAccount(item, source);
        // Without a stated cost no coins are taken, though the items have been added all the same.
        if (message.GetInt64(PackKey.COIN_COST) is { } cost)
            DataCollection.Account.RemoveCoins(cost, Account.CurrencySink.CardPack);
        return items;
    }

    /// <summary>
    /// The packs that the asked shop ids sell, each also kept in the shop's pack table, and the ids that sell one. A pack
    /// that names no kind of its own is left out.
    /// </summary>
    private static (List<CardPackContentData> Packs, List<string> ShopIDs) CardPackInformationResponse(
        BLXDatabase message,
        ResponseData request
    ) =>
        (
            [
                .. message
                    .GetObjects(InformationKey.CARD_PACK_INFORMATION)
                    .Select(pack => DataCollection.Shop.UpdatePackInformation(pack, Shop.NoPackType))
                    .OfType<CardPackContentData>(),
            ],
            [.. message.GetStringList(InformationKey.FOUND_OFFERS)]
        );

    private static void BuyDailyDealResponse(byte code, BLXDatabase message, ResponseData request)
    {
        var expiry = message.GetDateTime(DealKey.EXPIRATION_TIME);
        var bought = code == ResponseCode.SUCCEEDED;
        // EXPIRED always brings in the answer's deals. A success does so only if the answer's set
        // ends later than the one held: with deals held until noon today and an answer that says
        // noon tomorrow, they are replaced. A missing expiry makes the comparison false, so a
        // success then keeps the held deals.
        if (code == DealKey.ResponseCode.EXPIRED || (bought && DealManager.DailyDeals.ExpirationTime < expiry))
            DealManager.DailyDeals = DailyDeals.CreateFrom(message);

        // Read after the possible replacement, so that the claim and the callback concern the
        // current deals.
        var deals = DealManager.DailyDeals;
        // The index counts within one particular set of deals, so it is used only if the expiry
        // times agree. A deal that was already purchased is marked too, which brings the local
        // state in line with the server. With 3 deals, indexes 0 to 2 are valid and 3 is ignored.
        if (
            (bought || code == DealKey.ResponseCode.DEAL_ALREADY_PURCHASED)
            && deals.ExpirationTime == expiry
            && message.GetByte(DealKey.PURCHASED_INDEX) is { } index
            && index < deals.Deals.Count
        )
            deals.Deals[index].Claimed = true;

        // The reward is settled only on success and is null otherwise, while the deals go along
        // with every code.
        request.Callback(code, (bought ? SettleDeal(message) : null, deals));
    }

    /// <summary>
    /// Books reward and cost independently: a missing reward doesn't stop the charge, and a missing
    /// cost doesn't stop the reward.
    /// </summary>
    private static Reward? SettleDeal(BLXDatabase message)
    {
        var reward = RewardFactory.Instance.CreateFrom(message.GetObject(DealKey.REWARD));
        // A sponsor card pack is booked under its own currency source, although it was obtained
        // through a daily deal.
        var isSponsorPack =
            reward is ItemReward { Item: { Type: ItemType.CARD_PACK, SubType: ItemType.CardPack.SPONSOR } };
        reward?.Apply(isSponsorPack ? Account.CurrencySource.Sponsor : Account.CurrencySource.DailyDeal);

        var cost = message.GetObject(DealKey.COST) is { } stated ? Cost.CreateFrom(stated) : null;
        // A zero amount, or a cost in neither cash nor coins, books no payment.
        if (cost is { Type: CostType.CASH, Amount: not 0 })
            DataCollection.Account.RemoveCash(cost.Amount, Account.CurrencySink.DailyDeal);
        else if (cost is { Type: CostType.COIN, Amount: not 0 })
            DataCollection.Account.RemoveCoins(cost.Amount, Account.CurrencySink.DailyDeal);
        return reward;
    }
}
