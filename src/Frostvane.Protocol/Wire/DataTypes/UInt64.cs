namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>An array element that holds an unsigned 64-bit integer.</summary>
public sealed class UInt64(ulong value) : DataType(WireType.UInt64)
{
    public override ulong AsUInt64 => value;

    internal override BLXField ToField(ushort key) => new BLXUInt64(key, value);
}
