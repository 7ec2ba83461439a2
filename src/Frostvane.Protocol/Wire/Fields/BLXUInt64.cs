namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds an unsigned 64-bit integer.</summary>
public sealed class BLXUInt64(ushort identifier, ulong value) : BLXScalar<ulong>(WireType.UInt64, identifier, value)
{
    public override uint GetDataSize() => sizeof(ulong);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
