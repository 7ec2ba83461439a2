/*
 * Turns one wire object, or an array of them, into item cards. The type and subtype pick the class
 * and construct the card, then UpdateFrom copies the remaining fields over its defaults. Objects
 * that yield no card are left out of the list, so it can be shorter than the array.
 */
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Wire;
using Key = Frostvane.Protocol.Identifiers.NET.wItems;

namespace Frostvane.Client.Legacy.Items;

/// <summary>Turns item objects of the wire format into the older client's item cards.</summary>
public static class ItemFactory
{
    /// <summary>None unless the object has both a type and a subtype.</summary>
    public static BaseItem? CreateItemFrom(IBLXObject itemObject)
    {
        if (
            !itemObject.TryGetByte(Key.ITEM_TYPE, out var type)
            || !itemObject.TryGetUInt16(Key.ITEM_SUB_TYPE, out var subType)
        )
            return null;
        BaseItem item = type switch
        {
            ItemType.BOOSTER => new BaseBoosterItem(subType) { isTeamBooster = true },
            ItemType.TRAINING_DRILL => new BaseTrainingDrillItem(subType),
            ItemType.BUILDING_UPGRADE => new BaseBuildCardItem(subType),
            ItemType.MEDIC => new BaseMedicItem(subType) { isTeamBooster = false },
            ItemType.CARD_PACK => new BaseCardPackItem(),
            ItemType.CURRENCY_CARD => new BaseCurrencyItem(subType),
            ItemType.PLAYER_CARD => new BasePlayerItem(subType),
            _ => new BaseItem(type, subType),
        };
        // Reads the type and subtype again with the other fields, which is how a card pack,
        // constructed without a subtype, gets its own.
        item.UpdateFrom(itemObject);
        return item;
    }

    public static List<BaseItem> CreateItemsFrom(BLXObjectArray itemArray) =>
        [.. itemArray.Objects.Select(CreateItemFrom).OfType<BaseItem>()];
}
