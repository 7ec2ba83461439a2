using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Items;

/// <summary>The "items" section of balance.json: the cards that a new manager's club starts with.</summary>
public sealed record ItemBalance(IReadOnlyList<ItemBalance.Stack> StartingItems, ItemBalance.Injury StartingInjury)
{
    public static ItemBalance Current => Balance.Section<ItemBalance>("items");

    public sealed record Stack(byte Type, ushort SubType, int Value, byte Rarity, ushort Amount);

    /// <summary>A new club has one reserve skater hurt in training, for "days".</summary>
    public sealed record Injury(ushort Type, double Days);
}
