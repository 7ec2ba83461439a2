namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a signed 16-bit integer.</summary>
public sealed class BLXInt16 : BLXScalar<short>
{
    public BLXInt16(ushort identifier, short value)
        : base(WireType.Int16, identifier, value) { }

    internal BLXInt16(byte[] data, ReadPosition position)
        : base(WireType.Int16, data, position, static (bytes, at) => Serialization.ReadInt16(bytes, ref at.Offset)) { }

    public static explicit operator short(BLXInt16 field) => field.Value;

    public override uint GetDataSize() => sizeof(short);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
