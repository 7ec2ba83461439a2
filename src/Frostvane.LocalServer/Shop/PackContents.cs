namespace Frostvane.LocalServer.Shop;

/// <summary>Draws what comes out of a card pack: the cards it promises, then its coins and its cash.</summary>
internal static class PackContents
{
    private static readonly ushort[] TeamDrills = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 12, 13, 14, 15, 16, 17, 18, 19];

    /// <summary>The cards that take room in the inventory, of a pack of that kind.</summary>
    public static int LimitedCards(PackKind pack) => pack.Cards - MoneyCards(pack.Coins, pack.CashMax);

    public static List<StoredItem> Draw(PackKind pack, Random random) =>
        Draw(LimitedCards(pack), pack.Rare, pack.Epic, pack.Coins, pack.CashMin, pack.CashMax, random);

    public static List<StoredItem> Draw(
        int cards,
        int rare,
        int epic,
        int coins,
        int cashMin,
        int cashMax,
        Random random
    )
    {
        List<StoredItem> drawn = [];
        for (var i = 0; i < cards; i++)
        {
            var rarity =
                i < epic ? ItemRarityType.EPIC
                : i < epic + rare ? ItemRarityType.RARE
                : ItemRarityType.COMMON;
            drawn.Add(Card(rarity, random));
        }

        if (coins > 0)
            drawn.Add(Money(ItemType.CurrencyCard.COIN, coins));
        if (cashMax > 0)
        {
            // Cash comes in whole hundreds.
            var cash = cashMin >= cashMax ? cashMax : random.Next(cashMin / 100, cashMax / 100 + 1) * 100;
            drawn.Add(Money(ItemType.CurrencyCard.CASH, Math.Max(cash, 100)));
        }
        return drawn;
    }

    public static int MoneyCards(int coins, int cashMax) => (coins > 0 ? 1 : 0) + (cashMax > 0 ? 1 : 0);

    private static StoredItem Money(ushort subType, long value) =>
        new()
        {
            Type = ItemType.CURRENCY_CARD,
            SubType = subType,
            Value = value,
        };

    // A rarer card of a kind is a stronger one: more energy or morale, more days off the injury, a bigger cut.
    private static StoredItem Card(byte rarity, Random random)
    {
        var strength = rarity switch
        {
            ItemRarityType.EPIC => 3,
            ItemRarityType.RARE => 2,
            _ => 1,
        };
        return random.Next(6) switch
        {
            0 or 1 => Item(ItemType.BOOSTER, (ushort)random.Next(2), 10 * strength, rarity),
            2 => Item(ItemType.MEDIC, 0, strength + 1, rarity),
            3 => BuildCard(strength, rarity, random),
            _ => Item(ItemType.TRAINING_DRILL, TeamDrills[random.Next(TeamDrills.Length)], 0, rarity),
        };
    }

    private static StoredItem BuildCard(int strength, byte rarity, Random random)
    {
        var subType = (ushort)random.Next(1, 4);
        return Item(ItemType.BUILDING_UPGRADE, subType, subType == 1 ? 0 : 10 * strength + 5, rarity);
    }

    private static StoredItem Item(byte type, ushort subType, long value, byte rarity) =>
        new()
        {
            Type = type,
            SubType = subType,
            Value = value,
            Rarity = rarity,
        };
}
