namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>An array inside an array. It is written behind its own identifier.</summary>
public sealed class Array(BLXArray value) : DataType(WireType.Array)
{
    public override BLXArray AsBLXArray => value;

    public override uint GetSize() => BLXField.GetIdentifierSize() + value.GetDataSize();

    public override int Serialize(byte[] buffer, int offset) =>
        value.SerializeData(buffer, value.SerializeIdentifier(buffer, offset));

    internal override BLXField ToField(ushort key) => value;
}
