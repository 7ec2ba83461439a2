namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds an unsigned 32-bit integer.</summary>
public sealed class BLXUInt32(ushort identifier, uint value) : BLXScalar<uint>(WireType.UInt32, identifier, value)
{
    public override uint GetDataSize() => sizeof(uint);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
