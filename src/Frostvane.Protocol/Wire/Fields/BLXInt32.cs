namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a signed 32-bit integer.</summary>
public sealed class BLXInt32 : BLXScalar<int>
{
    public BLXInt32(ushort identifier, int value)
        : base(WireType.Int32, identifier, value) { }

    internal BLXInt32(byte[] data, ReadPosition position)
        : base(WireType.Int32, data, position, static (bytes, at) => Serialization.ReadInt32(bytes, ref at.Offset)) { }

    public static explicit operator int(BLXInt32 field) => field.Value;

    public override uint GetDataSize() => sizeof(int);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
