namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>An array element that holds an unsigned 16-bit integer.</summary>
public sealed class UInt16(ushort value) : DataType(WireType.UInt16)
{
    public override ushort AsUInt16 => value;

    internal override BLXField ToField(ushort key) => new BLXUInt16(key, value);
}
