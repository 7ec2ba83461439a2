namespace Frostvane.LocalServer.Items;

/// <summary>A stack of like cards in a club's inventory: same type, sub-type, value and rarity.</summary>
public sealed class HeldItem
{
    /// <summary>An <see cref="ItemType"/>.</summary>
    public byte Type { get; init; }
    public ushort SubType { get; init; }

    /// <summary>What one card gives: points of energy or morale, or days off an injury.</summary>
    public int Value { get; init; }
    public byte Rarity { get; init; }
    public ushort Amount { get; set; }

    /// <summary>A sticky card is never used up.</summary>
    public bool Sticky { get; init; }

    public bool IsLike(byte type, ushort subType, int value, byte rarity) =>
        (Type, SubType, Value, Rarity) == (type, subType, value, rarity);
}
