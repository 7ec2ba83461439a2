namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a point in time.</summary>
public sealed class BLXDateTime(ushort identifier, DateTime value)
    : BLXScalar<DateTime>(WireType.DateTime, identifier, value)
{
    public override uint GetDataSize() => sizeof(long);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
