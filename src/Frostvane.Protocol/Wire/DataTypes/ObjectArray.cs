namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>An object array inside an element object. It is written as a whole field, header included.</summary>
public sealed class ObjectArray(BLXObjectArray value) : DataType(WireType.ObjectArray)
{
    public override BLXObjectArray AsBLXObjectArray => value;

    public override uint GetSize() => value.GetSize();

    public override int Serialize(byte[] buffer, int offset) => value.Serialize(buffer, offset);

    internal override BLXField ToField(ushort key) => value;
}
