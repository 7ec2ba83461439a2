using Key = Frostvane.Protocol.Identifiers.NET.Rewards.ItemReward;

namespace Frostvane.State.Model.Rewards;

/// <summary>An item; for a pack that the server has opened, also what came out of it.</summary>
public sealed class ItemReward() : Reward(RewardType.ITEM)
{
    public ItemData Item { get; set; } = new();
    public List<ItemData> RewardedItems { get; } = [];

    public override void Apply(Account.CurrencySource source)
    {
        if (!TryClaim())
            return;

        var inventory = DataCollection.Inventory;
        if (Item.Type == ItemType.CARD_PACK && RewardedItems.Count > 0)
        {
            inventory.AddPackContents(RewardedItems, source);
            return;
        }

        StoreUnopened();
        if (Item.Type == ItemType.CURRENCY_CARD)
            return;
        foreach (var item in RewardedItems)
            inventory.AddItemAndAddCurrencyToAccount(item.Copy(), source);
    }

    public override IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier) =>
        new ItemReward { Type = identifier };

    public override IReadOnlyList<byte> GetBlueprintIdentifiers() => [RewardType.ITEM];

    public override bool UpdateFrom(IBLXObject source)
    {
        if (source.GetObject(Key.ITEM) is { } item)
            Item = ItemFactory.Instance.CreateFrom(item) ?? Item;
        RewardedItems.AddRange(ItemFactory.Instance.CreateFrom(source.GetObjects(Key.ITEMS_ARRAY)));
        return base.UpdateFrom(source);
    }

    /// <summary>Puts the item into the inventory as it is: a pack stays shut and a currency card is not cashed.</summary>
    /// <remarks>
    /// The inventory keeps a copy: the reward goes on showing what it gave, however the stack that it started grows or
    /// is used up. A reward that came without its item holds the empty default item, which is nothing to keep.
    /// </remarks>
    internal void StoreUnopened()
    {
        if (Item.Type != ItemType.NONE)
            DataCollection.Inventory.AddItem(Item.Copy());
    }
}
