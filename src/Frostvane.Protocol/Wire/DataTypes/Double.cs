namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>An array element that holds a double-precision number.</summary>
public sealed class Double(double value) : DataType(WireType.Double)
{
    public override double AsDouble => value;

    internal override BLXField ToField(ushort key) => new BLXDouble(key, value);
}
