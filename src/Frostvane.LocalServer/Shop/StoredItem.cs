namespace Frostvane.LocalServer.Shop;

/// <summary>A stack of like items as the shop hands them out: drawn from a pack, or the reward of a deal.</summary>
public sealed class StoredItem
{
    public byte Type { get; init; }
    public ushort SubType { get; init; }
    public long Value { get; init; }
    public byte Rarity { get; init; }
    public int Amount { get; set; } = 1;
    public bool Sticky { get; init; }
}
