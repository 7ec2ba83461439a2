namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a signed 64-bit integer.</summary>
public sealed class BLXInt64(ushort identifier, long value) : BLXScalar<long>(WireType.Int64, identifier, value)
{
    public override uint GetDataSize() => sizeof(long);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
