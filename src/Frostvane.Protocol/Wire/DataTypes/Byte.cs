namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>An array element that holds an unsigned 8-bit integer.</summary>
public sealed class Byte(byte value) : DataType(WireType.Byte)
{
    public override byte AsByte => value;

    internal override BLXField ToField(ushort key) => new BLXByte(key, value);
}
