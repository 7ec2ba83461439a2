namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds an unsigned 8-bit integer.</summary>
public sealed class BLXByte(ushort identifier, byte value) : BLXScalar<byte>(WireType.Byte, identifier, value)
{
    public override uint GetDataSize() => sizeof(byte);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
