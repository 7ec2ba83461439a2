/*
 * Turns shop data into the keyed fields of a container that the caller supplies; nothing is
 * returned from the writers and nothing is kept between calls. Packs, rewards and deals are built
 * by nesting: a deal writes its cost and its reward into child objects, the reward writes its item
 * into another, and all items end in the same item writer, so a change to the item layout reaches
 * all of them. Deals are first converted to stored items, as are the guaranteed cards of a pack,
 * which carry neither rarity nor stickiness and so go out with rarity 0.
 */
using DefinitionKey = Frostvane.Protocol.Identifiers.NET.BaseClass.PackInformation.Definition;
using ItemKey = Frostvane.Protocol.Identifiers.NET.wItems;
using PackKey = Frostvane.Protocol.Identifiers.NET.BaseClass.PackInformation;
using PreviewKey = Frostvane.Protocol.Identifiers.NET.BaseClass.PackInformation.Preview;
using RewardKey = Frostvane.Protocol.Identifiers.NET.Rewards;

namespace Frostvane.LocalServer.Shop;

/// <summary>Writes items, packs, rewards and deals as the client reads them.</summary>
internal static class ShopWire
{
    public static void Item(IBLXContainer target, StoredItem item)
    {
        // The amount is held to the range of a ushort before the cast, which could otherwise wrap:
        // 70000 goes out as 65535, and -3 as 0.
        target
            .Add(ItemKey.ITEM_TYPE, item.Type)
            .Add(ItemKey.ITEM_SUB_TYPE, item.SubType)
            .Add(ItemKey.AMOUNT, (ushort)Math.Clamp(item.Amount, 0, ushort.MaxValue))
            .Add(ItemKey.ITEM_VALUE, (int)item.Value)
            .Add(ItemKey.RARITY, item.Rarity);
        // The key is written only for a sticky item; for others it is left out instead of being
        // sent as false.
        if (item.Sticky)
            target.Add(ItemKey.IS_STICKY, true);
    }

    /// <summary>A kind of pack with its definition and the preview that every pack of the kind shares.</summary>
    public static void Pack(IBLXContainer target, PackKind pack) =>
        target
            .AddObject(
                PackKey.DEFINITION,
                definition =>
                    definition
                        .Add(DefinitionKey.CARD_PACK_TYPE, pack.Id)
                        .Add(DefinitionKey.COIN_PRICE, pack.Price)
                        .Add(DefinitionKey.PACK_NAME, pack.Name)
                        .Add(DefinitionKey.SPRITE, pack.Picture + "_back")
                        .Add(DefinitionKey.SPRITE_3D, pack.Picture)
                        .Add(DefinitionKey.CARD_PACK_AVAILABILITY_TYPE, pack.Availability)
                        .Add(DefinitionKey.WEIGHT, pack.Weight)
                        .Add(DefinitionKey.ALLOW_MULTIPLE_PURCHASES, pack.Multiple)
                        .Add(DefinitionKey.SHOP_ID, pack.ShopId)
            )
            .AddObjects(
                PackKey.PREVIEWS,
                [pack],
                (preview, kind) =>
                    preview
                        .Add(PreviewKey.CARDS, kind.Cards)
                        .Add(PreviewKey.CARDS_GUARANTEED_RARE, kind.Rare)
                        .Add(PreviewKey.CARDS_GUARANTEED_EPIC, kind.Epic)
                        .Add(PreviewKey.COINS, kind.Coins)
                        .Add(PreviewKey.CASH_MIN, kind.CashMin)
                        .Add(PreviewKey.CASH_MAX, kind.CashMax)
                        .Add(PreviewKey.OFFER_VALUE, kind.OfferValue)
                        .AddObjects(
                            PreviewKey.GUARANTEED_ITEMS,
                            kind.Guaranteed ?? [],
                            (element, card) =>
                                Item(
                                    element,
                                    new StoredItem
                                    {
                                        Type = card.Type,
                                        SubType = card.SubType,
                                        Value = card.Value,
                                        Amount = card.Amount,
                                    }
                                )
                        )
            );

    /// <summary>
    /// The amount goes out twice: as the reward's own amount, in full, and within the item, where
    /// it is clamped to a ushort. The contents are written with the same layout as the item itself,
    /// and a caller with none passes an empty list, as the deals do.
    /// </summary>
    public static void ItemReward(IBLXContainer target, StoredItem item, IReadOnlyList<StoredItem> contents) =>
        target
            .Add(RewardKey.Reward.REWARD_TYPE, RewardType.ITEM)
            .Add(RewardKey.Reward.REWARD_AMOUNT, item.Amount)
            .AddObject(RewardKey.ItemReward.ITEM, packed => Item(packed, item))
            .AddObjects(RewardKey.ItemReward.ITEMS_ARRAY, contents, Item);

    /// <summary>
    /// A deal is known by its position in the list, so the order must stay the same for as long as
    /// one expiry lasts. Claims count only while the club's stored expiry equals the one given:
    /// with 2 among the claimed deals and equal expiries, the third deal is marked claimed; under a
    /// new expiry none is, even if the old claims are still stored.
    /// </summary>
    public static void Deals(IBLXContainer target, IReadOnlyList<DealKind> deals, DateTime expiry, ClubShop shop) =>
        target
            .AddObjects(
                NET.ResponseRefreshDailyDeals.DEALS,
                deals.Select((deal, index) => (deal, index)),
                (element, entry) =>
                    element
                        .AddObject(NET.BaseClass.Deal.COST, cost => Cost(cost, entry.deal))
                        .AddObject(NET.BaseClass.Deal.REWARD, reward => ItemReward(reward, DealItem(entry.deal), []))
                        .Add(
                            NET.BaseClass.Deal.CLAIMED,
                            shop.DealsExpiry == expiry && shop.ClaimedDeals.Contains((byte)entry.index)
                        )
            )
            .Add(NET.ResponseRefreshDailyDeals.EXPIRATION_TIME, expiry);

    /// <summary>
    /// Writes straight into the target without opening an object of its own, so the caller chooses
    /// the key under which the cost stands.
    /// </summary>
    public static void Cost(IBLXContainer target, DealKind deal) =>
        target.Add(NET.BaseClass.Cost.TYPE, deal.CostType).Add(NET.BaseClass.Cost.AMOUNT, deal.Cost);

    /// <summary>
    /// Builds a new item on each call, so changing the amount of the result leaves the deal as it
    /// was. Stickiness is not set and stays false, so a deal's item is sent without that key.
    /// </summary>
    public static StoredItem DealItem(DealKind deal) =>
        new()
        {
            Type = deal.Type,
            SubType = deal.SubType,
            Value = deal.Value,
            Rarity = deal.Rarity,
            Amount = deal.Amount,
        };
}
