namespace Frostvane.State.Model.Items;

/// <summary>The cards and packs that the club holds.</summary>
public sealed class Inventory
{
    private List<ItemData> items = [];
    private bool sorted;

    /// <summary>The items in display order.</summary>
    public List<ItemData> Items
    {
        get
        {
            if (!sorted)
            {
                items =
                [
                    .. items.OrderBy(item =>
                        (ItemTypeOrderFix(item.Type), !item.Sticky, item.TrainingIntensity, item.SubType, item.Value)
                    ),
                ];
                sorted = true;
            }
            return items;
        }
    }

    public static byte ItemTypeOrderFix(byte itemType) =>
        itemType switch
        {
            ItemType.MEDIC => 2,
            ItemType.TRAINING_DRILL => 4,
            _ => itemType,
        };

    /// <summary>The item types that count towards the club's card limit.</summary>
    public static ushort[] GetLimitedItemTypes() =>
        [
            ItemType.BOOSTER,
            ItemType.BUILDING_UPGRADE,
            ItemType.MEDIC,
            ItemType.TRAINING_DRILL,
            ItemType.SPECIAL_SKILL_CARD,
        ];

    public List<ItemData> GetItemList(params ushort[] itemTypeFilters) =>
        itemTypeFilters.Length == 0 ? Items : Items.FindAll(item => itemTypeFilters.Contains(item.Type));

    public List<ItemData> GetEnergyBoosters() => GetBoosters(ItemType.Booster.ENERGY);

    public List<ItemData> GetMoraleBoosters() => GetBoosters(ItemType.Booster.MORALE);

    public int GetLimitedItemCount() => GetItemList(GetLimitedItemTypes()).Sum(item => item.Amount);

    public void Update(BLXObjectArray itemArray)
    {
        items = ItemFactory.Instance.CreateFrom(itemArray.Objects);
        sorted = false;
    }

    public void AddItem(ItemData item)
    {
        if (items.Find(held => held.IsSameItem(item)) is { } stack)
        {
            stack.Merge(item);
            return;
        }
        items.Add(item);
        sorted = false;
    }

    /// <summary>Credits a currency card to the wallet and keeps any other item.</summary>
    public void AddItemAndAddCurrencyToAccount(ItemData item, Account.CurrencySource source)
    {
        if (item.Type != ItemType.CURRENCY_CARD)
            AddItem(item);
        else if (item.SubType == ItemType.CurrencyCard.COIN)
            DataCollection.Account.AddCoins(item.Value, source);
        else if (item.SubType == ItemType.CurrencyCard.CASH)
            DataCollection.Account.AddCash(item.Value, source);
    }

    public void RemoveItem(ItemData item, ushort amount = 1)
    {
        if (item.Sticky)
            return;
        // The amount is unsigned: using more than the stack holds empties it rather than wrapping to some 65000.
        item.Amount -= Math.Min(amount, item.Amount);
        if (item.Amount == 0)
            items.Remove(item);
    }

    public void RemoveItem(byte type, ushort subType, byte rarity, long value)
    {
        if (
            Items.Find(item => (item.Type, item.SubType, item.Rarity, item.Value) == (type, subType, rarity, value)) is
            { } held
        )
            RemoveItem(held);
    }

    // The players of player cards joined the squad when the cards were read. The inventory stacks copies: a card
    // that starts a stack would otherwise count the like cards after it too, and the opening that shows the contents
    // would show more cards than the pack held.
    internal void AddPackContents(IEnumerable<ItemData> contents, Account.CurrencySource source)
    {
        foreach (var item in contents.Where(item => item.Type != ItemType.PLAYER_CARD))
            AddItemAndAddCurrencyToAccount(item.Copy(), source);
    }

    private List<ItemData> GetBoosters(ushort subType) =>
        Items.FindAll(item => item.Type == ItemType.BOOSTER && item.SubType == subType);
}
