namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds an unsigned 8-bit integer.</summary>
public sealed class BLXByte : BLXScalar<byte>
{
    public BLXByte(ushort identifier, byte value)
        : base(WireType.Byte, identifier, value) { }

    internal BLXByte(byte[] data, ReadPosition position)
        : base(WireType.Byte, data, position, static (bytes, at) => Serialization.ReadByte(bytes, ref at.Offset)) { }

    public static explicit operator byte(BLXByte field) => field.Value;

    public override uint GetDataSize() => sizeof(byte);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
