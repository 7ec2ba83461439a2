using Frostvane.Client.Legacy.Items;
using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Legacy.Model;

/// <summary>An older club record's item cards, kept in display order on demand.</summary>
public sealed class ItemManager
{
    private List<BaseItem> items = [];
    private bool sorted;

    /// <summary>Boosters, medic cards, build cards and drills first, each with sticky cards ahead, then by subtype and value.</summary>
    public List<BaseItem> Items
    {
        get
        {
            if (!sorted)
            {
                items =
                [
                    .. items
                        .OrderBy(item => ItemTypeOrderFix(item.type))
                        .ThenBy(item => item.isSticky ? 0 : 1)
                        .ThenBy(item => item.subType)
                        .ThenBy(item => item.value),
                ];
                sorted = true;
            }
            return items;
        }
    }

    public static int ItemTypeOrderFix(byte itemType) =>
        itemType switch
        {
            ItemType.BOOSTER => 1,
            ItemType.MEDIC => 2,
            ItemType.BUILDING_UPGRADE => 3,
            ItemType.TRAINING_DRILL => 4,
            _ => itemType,
        };

    /// <summary>With an empty filter the held list itself, else a new list.</summary>
    public List<BaseItem> GetItemList(IReadOnlyCollection<byte> itemTypeFilters) =>
        itemTypeFilters.Count == 0 ? Items : [.. Items.Where(item => itemTypeFilters.Contains(item.type))];

    public int GetLimitedItemCount() =>
        items
            .Where(item =>
                item.type is ItemType.BOOSTER or ItemType.BUILDING_UPGRADE or ItemType.MEDIC or ItemType.TRAINING_DRILL
            )
            .Sum(item => item.amount);

    public List<BaseItem> GetEnergyItemList() => Boosters(0);

    public List<BaseItem> GetMoraleItemList() => Boosters(1);

    public static List<BaseItem> SortItemListByType(IEnumerable<BaseItem> itemList) =>
        [.. itemList.OrderBy(item => ItemTypeOrderFix(item.type))];

    /// <summary>Merges into the first held card that is the same card, or adds it.</summary>
    public void AddItem(BaseItem item)
    {
        if (items.FirstOrDefault(held => held.type == item.type && held.IsSameCard(item)) is { } same)
        {
            same.Merge(item);
            return;
        }
        items.Add(item);
        sorted = false;
    }

    public void AddItems(IEnumerable<BaseItem> newItems, bool addCurrencyCardAsCard)
    {
        foreach (var item in newItems)
        {
            if (item.type != ItemType.CURRENCY_CARD || addCurrencyCardAsCard)
                AddItem(item);
        }
        sorted = false;
    }

    /// <summary>A sticky card stays; taking all or more than a card's amount takes the card out.</summary>
    public void RemoveItem(BaseItem item, ushort amount)
    {
        if (item.isSticky)
            return;
        if (amount >= item.amount)
            items.Remove(item);
        else
            item.amount -= amount;
        sorted = false;
    }

    /// <summary>One card less of each match; a booster must also be for the team or not as <paramref name="extraData"/>
    /// says, and only the first such booster loses one.</summary>
    public void RemoveItem(byte itemType, ushort itemSubType, byte itemRarity, long value, object? extraData)
    {
        foreach (var item in items.Where(item => item.type == itemType).ToList())
        {
            if (item.subType != itemSubType || item.rarity != itemRarity || item.value != value)
                continue;
            if (itemType == ItemType.BOOSTER)
            {
                if (item is BaseBoosterItem booster && extraData is bool team && booster.isTeamBooster == team)
                {
                    RemoveItem(item, 1);
                    break;
                }
                continue;
            }
            RemoveItem(item, 1);
        }
        sorted = false;
    }

    public void SetItems(IEnumerable<BaseItem> newItems)
    {
        items = [.. newItems];
        sorted = false;
    }

    public void Clear()
    {
        items.Clear();
        sorted = false;
    }

    private List<BaseItem> Boosters(ushort subType) =>
        [.. Items.Where(item => item.type == ItemType.BOOSTER && item.subType == subType)];
}
