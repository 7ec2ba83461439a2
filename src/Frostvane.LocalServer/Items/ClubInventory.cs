namespace Frostvane.LocalServer.Items;

/// <summary>The cards that a club holds; stored under the club's id.</summary>
public sealed class ClubInventory
{
    public required string Id { get; init; }
    public List<HeldItem> Items { get; init; } = [];

    /// <summary>Adds cards to the stack that they belong to, or starts one.</summary>
    public void Add(byte type, ushort subType, int value, byte rarity, ushort amount = 1)
    {
        if (Items.Find(item => item.IsLike(type, subType, value, rarity)) is { } stack)
            stack.Amount = (ushort)Math.Min(ushort.MaxValue, stack.Amount + amount);
        else
            Items.Add(
                new()
                {
                    Type = type,
                    SubType = subType,
                    Value = value,
                    Rarity = rarity,
                    Amount = amount,
                }
            );
    }

    /// <summary>Takes one card of the stack, or gives null when the club holds none like it.</summary>
    public HeldItem? TakeOne(byte type, ushort subType, int value, byte rarity)
    {
        if (Items.Find(item => item.IsLike(type, subType, value, rarity) && item.Amount > 0) is not { } stack)
            return null;
        if (!stack.Sticky && --stack.Amount == 0)
            Items.Remove(stack);
        return stack;
    }
}
