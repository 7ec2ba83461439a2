using BatchKey = Frostvane.Protocol.Identifiers.NET.RequestActivateItems.item;
using Key = Frostvane.Protocol.Identifiers.NET.RequestActivateItem;
using SellKey = Frostvane.Protocol.Identifiers.NET.RequestSellItem;

namespace Frostvane.State.Messaging.Requests;

using ActivatedCallback = Action<byte, List<ItemData>?, byte>;
using BatchCallback = Action<byte, List<ItemData>?, List<ItemData>?, byte>;

/// <summary>The requests that use or sell items. An activation's callback ends with the team's preparation, 255 for none.</summary>
public static class ItemRequests
{
    public static void RequestSellItem(ItemData item, ushort amount, Action<byte, ItemData?>? callback) =>
        new BLXDatabase(ClientRequests.SELL_ITEM)
            .Add(SellKey.ITEM_TYPE, item.Type)
            .Add(SellKey.ITEM_SUB_TYPE, item.SubType)
            .Add(SellKey.ITEM_VALUE, (ushort)item.Value)
            .Add(SellKey.ITEM_RARITY, item.Rarity)
            .AddIfSet(SellKey.ITEM_AMOUNT, amount > 1 ? amount : (ushort)0)
            .Send(
                ServerMessageType.SELL_ITEM,
                Sending.Pending(callback, "Sell item").With("item", item).With("amount", amount)
            );

    public static void RequestActivateItem(ItemData item, ActivatedCallback? callback) =>
        Activate(item, null, callback, _ => { });

    public static void RequestActivateItem(ItemData item, string? targetIdentifier, ActivatedCallback? callback) =>
        Activate(item, targetIdentifier, callback, request => request.With("targetID", targetIdentifier ?? ""));

    public static void RequestActivateItem(
        ItemData item,
        byte specialCardType,
        byte specialCardSubType,
        ActivatedCallback? callback
    ) =>
        Activate(
            item,
            null,
            callback,
            _ => { },
            message =>
                message.AddObject(
                    Key.TARGET_IDENTIFIER,
                    card =>
                        card.Add(Key.ActivateSpecialCurrencyCard.TYPE, specialCardType)
                            .Add(Key.ActivateSpecialCurrencyCard.SUBTYPE, specialCardSubType)
                )
        );

    public static void RequestActivateSpecialSkillCardItem(
        ItemData item,
        string targetPlayerID,
        byte skillSlotIndex,
        ActivatedCallback? callback
    ) =>
        Activate(
            item,
            targetPlayerID,
            callback,
            request => request.With("targetID", targetPlayerID),
            message => message.Add(Key.TARGET_IDENTIFIER_2, skillSlotIndex)
        );

    public static void RequestActivateItems(
        IEnumerable<(ItemData Item, string PlayerGUID)> items,
        BatchCallback? callback
    ) =>
        new BLXDatabase(ClientRequests.ACTIVATE_ITEMS)
            .AddObjects(
                NET.RequestActivateItems.ITEMS,
                items,
                (entry, use) => Describe(entry, use.Item).Add(BatchKey.PLAYER_ID, use.PlayerGUID)
            )
            .SendNumbered(ServerMessageType.ACTIVATE_ITEMS, callback, "Activate Items Medic");

    public static void RequestActivateItems(IEnumerable<ItemData> items, BatchCallback? callback) =>
        new BLXDatabase(ClientRequests.ACTIVATE_ITEMS)
            .AddObjects(NET.RequestActivateItems.ITEMS, items, (entry, item) => Describe(entry, item))
            .SendNumbered(ServerMessageType.ACTIVATE_ITEMS, callback, "Activate Items Boosters");

    private static void Activate(
        ItemData item,
        string? targetID,
        ActivatedCallback? callback,
        Action<ResponseData> keepTarget,
        Action<BLXDatabase>? addDetails = null
    )
    {
        var message = new BLXDatabase(ClientRequests.ACTIVATE_ITEM)
            .Add(Key.ITEM_TYPE, item.Type)
            .Add(Key.ITEM_SUB_TYPE, item.SubType)
            .Add(Key.ITEM_VALUE, (int)item.Value)
            .Add(Key.ITEM_RARITY, item.Rarity)
            .Add(Key.TARGET_IDENTIFIER, targetID);
        addDetails?.Invoke(message);
        var request = Sending.Pending(callback, "Activate item").With("usedItem", item);
        keepTarget(request);
        message.SendNumbered(ServerMessageType.ACTIVATE_ITEM, request);
    }

    private static BLXArrayObject Describe(BLXArrayObject entry, ItemData item) =>
        entry
            .Add(BatchKey.ITEM_TYPE, item.Type)
            .Add(BatchKey.ITEM_SUB_TYPE, item.SubType)
            .Add(BatchKey.ITEM_VALUE, (int)item.Value)
            .Add(BatchKey.ITEM_RARITY, item.Rarity);
}
