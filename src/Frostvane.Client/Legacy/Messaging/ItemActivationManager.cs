/*
 * Each method builds a request for using or selling a card and keeps it in LastBuilt with its
 * callback, replacing what the call before left there. Nothing is sent from here, and the sale's
 * callback is stored apart from that of the activations.
 */
using Frostvane.Client.Legacy.Items;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>The older requests that use or sell an item card.</summary>
public sealed class ItemActivationManager : IMessageManager
{
    public Action<BLXDatabase?, byte>? Callback { get; private set; }

    public BaseItem? SoldItem { get; private set; }

    public ushort SoldAmount { get; private set; }

    public Action? SellSuccess { get; private set; }

    public BLXDatabase? LastBuilt { get; private set; }

    public void Init() { }

    public void AttemptActivateItem(BaseItem item, string? playerGUID, Action<BLXDatabase?, byte>? callback)
    {
        // An empty GUID becomes null, so it is treated like a missing one.
        LastBuilt = Card(item.type, item.subType, item.value, item.rarity)
            .Add(1, string.IsNullOrEmpty(playerGUID) ? null : playerGUID);
        Callback = callback;
    }

    /// <summary>Special type 255 means no special card; a special type or subtype of 0 is left out.</summary>
    public void AttemptActivateCurrencyCard(
        byte type,
        ushort subType,
        long value,
        byte rarity,
        byte specialCardType,
        byte specialCardSubType,
        Action<BLXDatabase?, byte>? callback
    )
    {
        var request = Card(type, subType, value, rarity);
        // Type 0 with subtype 3 still adds the nested object, holding only field 1; type 255 adds
        // none.
        if (specialCardType != 255)
        {
            request.AddObject(
                1,
                special =>
                    special
                        .Add(0, specialCardType == 0 ? null : specialCardType)
                        .Add(1, specialCardSubType == 0 ? null : specialCardSubType)
            );
        }
        LastBuilt = request;
        Callback = callback;
    }

    public void AttemptSellItem(BaseItem item, ushort amount, Action? successCallback)
    {
        // An amount of 2 or more goes into field 4, while 1 is implied by leaving it out;
        // SoldAmount keeps the number as given.
        LastBuilt = new BLXDatabase(ClientRequests.SELL_ITEM)
            .Add(0, item.type)
            .Add(1, item.subType)
            .Add(2, (ushort)item.value)
            .Add(3, item.rarity)
            .Add(4, amount > 1 ? amount : null);
        (SoldItem, SoldAmount, SellSuccess) = (item, amount, successCallback);
    }

    /// <summary>
    /// Leaves field 1 free, because one caller puts a player GUID there and the other a nested
    /// object. The value is narrowed to its low sixteen bits.
    /// </summary>
    private static BLXDatabase Card(byte type, ushort subType, long value, byte rarity) =>
        new BLXDatabase(ClientRequests.ACTIVATE_ITEM).Add(0, type).Add(2, subType).Add(3, (ushort)value).Add(4, rarity);
}
