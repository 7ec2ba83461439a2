using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Wire;
using Frostvane.State.Model.Players;
using Key = Frostvane.Protocol.Identifiers.NET.wItems;

namespace Frostvane.Client.Legacy.Items;

/// <summary>An item card of the older client: kind, rarity, value and how many the club holds.</summary>
public class BaseItem(byte type, ushort subType = 0)
{
    public byte type = type;
    public ushort subType = subType;
    public byte rarity;
    public long value;
    public ushort amount = 1;
    public bool isSticky;
    public BLXObject? itemData;

    /// <summary>Same kind, equal value, stickiness and data; a card without rarity matches any rarity.</summary>
    public bool IsSameCard(BaseItem cmpItem) =>
        type == cmpItem.type
        && subType == cmpItem.subType
        && (rarity == 0 || rarity == cmpItem.rarity)
        && value == cmpItem.value
        && isSticky == cmpItem.isSticky
        && SameData(itemData, cmpItem.itemData);

    public void Merge(BaseItem otherItem)
    {
        if (rarity == 0)
            rarity = otherItem.rarity;
        amount += otherItem.amount;
    }

    /// <summary>Absent fields keep their values.</summary>
    public virtual void UpdateFrom(IBLXObject itemObject)
    {
        type = itemObject.GetByte(Key.ITEM_TYPE) ?? type;
        subType = itemObject.GetUInt16(Key.ITEM_SUB_TYPE) ?? subType;
        amount = itemObject.GetUInt16(Key.AMOUNT) ?? amount;
        value = itemObject.GetInt32(Key.ITEM_VALUE) ?? value;
        rarity = itemObject.GetByte(Key.RARITY) ?? rarity;
        isSticky = itemObject.GetBoolean(Key.IS_STICKY) ?? isSticky;
        itemData = itemObject.GetObject(Key.ITEM_DATA) ?? itemData;
    }

    private static bool SameData(BLXObject? one, BLXObject? other) =>
        one is null ? other is null : other is not null && Bytes(one).AsSpan().SequenceEqual(Bytes(other));

    private static byte[] Bytes(BLXObject data)
    {
        var buffer = new byte[data.GetDataSize()];
        data.SerializeData(buffer, 0);
        return buffer;
    }
}

/// <summary>An energy or morale booster, for one player or the whole team.</summary>
public sealed class BaseBoosterItem(ushort itemSubType) : BaseItem(ItemType.BOOSTER, itemSubType)
{
    public bool isTeamBooster;
}

/// <summary>A medical card, for one player or the whole team.</summary>
public sealed class BaseMedicItem(ushort itemSubType) : BaseItem(ItemType.MEDIC, itemSubType)
{
    public bool isTeamBooster;
}

/// <summary>A drill card for a training.</summary>
public sealed class BaseTrainingDrillItem(ushort itemSubType) : BaseItem(ItemType.TRAINING_DRILL, itemSubType);

/// <summary>A card that speeds a facility's upgrade.</summary>
public sealed class BaseBuildCardItem(ushort itemSubType) : BaseItem(ItemType.BUILDING_UPGRADE, itemSubType);

/// <summary>A card pack; its subtype comes with its own fields.</summary>
public sealed class BaseCardPackItem() : BaseItem(ItemType.CARD_PACK);

/// <summary>A card worth cash or coins.</summary>
public sealed class BaseCurrencyItem(ushort itemSubType) : BaseItem(ItemType.CURRENCY_CARD, itemSubType);

/// <summary>A card that brings players: the players it holds.</summary>
public sealed class BasePlayerItem(ushort itemSubType) : BaseItem(ItemType.PLAYER_CARD, itemSubType)
{
    public List<PlayerData> player = [];
}
