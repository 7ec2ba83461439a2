namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>An array element that holds a single-precision number.</summary>
public sealed class Float(float value) : DataType(WireType.Float)
{
    public override float AsFloat => value;

    internal override BLXField ToField(ushort key) => new BLXFloat(key, value);
}
