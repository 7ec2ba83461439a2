namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>An array element that holds a text.</summary>
public sealed class String(string value) : DataType(WireType.String)
{
    public override string AsString => value;

    internal override BLXField ToField(ushort key) => new BLXString(key, value);
}
