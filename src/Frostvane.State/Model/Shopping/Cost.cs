/*
 * Pairs a currency type with an amount, read from a network object.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.Cost;

namespace Frostvane.State.Model.Shopping;

/// <summary>A price in cash or coins.</summary>
public sealed class Cost : IBLXObjectDeserializable
{
    /// <summary>A <see cref="CostType"/>.</summary>
    public byte Type { get; set; }
    public int Amount { get; set; }

    public static Cost CreateFrom(IBLXObject source)
    {
        var cost = new Cost();
        cost.UpdateFrom(source);
        return cost;
    }

    /// <summary>
    /// Absent fields keep their values and the result is true regardless, so CreateFrom can ignore
    /// it; an empty object yields type 0 and amount 0.
    /// </summary>
    public bool UpdateFrom(IBLXObject source)
    {
        Type = source.GetByte(Key.TYPE) ?? Type;
        Amount = source.GetInt32(Key.AMOUNT) ?? Amount;
        return true;
    }
}
