namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a signed 64-bit integer.</summary>
public sealed class BLXInt64 : BLXScalar<long>
{
    public BLXInt64(ushort identifier, long value)
        : base(WireType.Int64, identifier, value) { }

    internal BLXInt64(byte[] data, ReadPosition position)
        : base(WireType.Int64, data, position, static (bytes, at) => Serialization.ReadInt64(bytes, ref at.Offset)) { }

    public static explicit operator long(BLXInt64 field) => field.Value;

    public override uint GetDataSize() => sizeof(long);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
