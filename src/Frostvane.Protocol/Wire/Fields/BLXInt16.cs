namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a signed 16-bit integer.</summary>
public sealed class BLXInt16(ushort identifier, short value) : BLXScalar<short>(WireType.Int16, identifier, value)
{
    public override uint GetDataSize() => sizeof(short);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
