namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>An array element that holds a boolean.</summary>
public sealed class Bool(bool value) : DataType(WireType.Bool)
{
    public override bool AsBool => value;

    internal override BLXField ToField(ushort key) => new BLXBool(key, value);
}
