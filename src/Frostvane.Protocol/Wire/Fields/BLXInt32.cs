namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a signed 32-bit integer.</summary>
public sealed class BLXInt32(ushort identifier, int value) : BLXScalar<int>(WireType.Int32, identifier, value)
{
    public override uint GetDataSize() => sizeof(int);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
