namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>An array element that holds a signed 32-bit integer.</summary>
public sealed class Int32(int value) : DataType(WireType.Int32)
{
    public override int AsInt32 => value;

    internal override BLXField ToField(ushort key) => new BLXInt32(key, value);
}
