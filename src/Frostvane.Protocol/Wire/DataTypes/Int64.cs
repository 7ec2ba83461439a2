namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>An array element that holds a signed 64-bit integer.</summary>
public sealed class Int64(long value) : DataType(WireType.Int64)
{
    public override long AsInt64 => value;

    internal override BLXField ToField(ushort key) => new BLXInt64(key, value);
}
