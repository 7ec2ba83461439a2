namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds an unsigned 16-bit integer.</summary>
public sealed class BLXUInt16 : BLXScalar<ushort>
{
    public BLXUInt16(ushort identifier, ushort value)
        : base(WireType.UInt16, identifier, value) { }

    internal BLXUInt16(byte[] data, ReadPosition position)
        : base(WireType.UInt16, data, position, static (bytes, at) => Serialization.ReadUInt16(bytes, ref at.Offset))
    { }

    public static explicit operator ushort(BLXUInt16 field) => field.Value;

    public override uint GetDataSize() => sizeof(ushort);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
