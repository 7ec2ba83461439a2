namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds an unsigned 64-bit integer.</summary>
public sealed class BLXUInt64 : BLXScalar<ulong>
{
    public BLXUInt64(ushort identifier, ulong value)
        : base(WireType.UInt64, identifier, value) { }

    internal BLXUInt64(byte[] data, ReadPosition position)
        : base(WireType.UInt64, data, position, static (bytes, at) => Serialization.ReadUInt64(bytes, ref at.Offset))
    { }

    public override uint GetDataSize() => sizeof(ulong);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
