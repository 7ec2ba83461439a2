namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>An array element that holds an unsigned 32-bit integer.</summary>
public sealed class UInt32(uint value) : DataType(WireType.UInt32)
{
    public override uint AsUInt32 => value;

    internal override BLXField ToField(ushort key) => new BLXUInt32(key, value);
}
