namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>An array element that holds a signed 16-bit integer.</summary>
public sealed class Int16(short value) : DataType(WireType.Int16)
{
    public override short AsInt16 => value;

    internal override BLXField ToField(ushort key) => new BLXInt16(key, value);
}
