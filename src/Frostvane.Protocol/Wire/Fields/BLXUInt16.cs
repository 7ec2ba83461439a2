namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds an unsigned 16-bit integer.</summary>
public sealed class BLXUInt16(ushort identifier, ushort value) : BLXScalar<ushort>(WireType.UInt16, identifier, value)
{
    public override uint GetDataSize() => sizeof(ushort);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
