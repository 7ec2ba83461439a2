namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds an unsigned 32-bit integer.</summary>
public sealed class BLXUInt32 : BLXScalar<uint>
{
    public BLXUInt32(ushort identifier, uint value)
        : base(WireType.UInt32, identifier, value) { }

    internal BLXUInt32(byte[] data, ReadPosition position)
        : base(WireType.UInt32, data, position, static (bytes, at) => Serialization.ReadUInt32(bytes, ref at.Offset))
    { }

    public static explicit operator uint(BLXUInt32 field) => field.Value;

    public override uint GetDataSize() => sizeof(uint);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
