namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a point in time.</summary>
public sealed class BLXDateTime : BLXScalar<DateTime>
{
    public BLXDateTime(ushort identifier, DateTime value)
        : base(WireType.DateTime, identifier, value) { }

    internal BLXDateTime(byte[] data, ReadPosition position)
        : base(
            WireType.DateTime,
            data,
            position,
            static (bytes, at) => Serialization.ReadDateTime(bytes, ref at.Offset)
        ) { }

    public static explicit operator DateTime(BLXDateTime field) => field.Value;

    public override uint GetDataSize() => sizeof(long);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
