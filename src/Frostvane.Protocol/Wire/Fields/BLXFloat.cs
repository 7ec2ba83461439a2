namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a single-precision number.</summary>
public sealed class BLXFloat : BLXScalar<float>
{
    public BLXFloat(ushort identifier, float value)
        : base(WireType.Float, identifier, value) { }

    internal BLXFloat(byte[] data, ReadPosition position)
        : base(WireType.Float, data, position, static (bytes, at) => Serialization.ReadFloat(bytes, ref at.Offset)) { }

    public static explicit operator float(BLXFloat field) => field.Value;

    public override uint GetDataSize() => sizeof(float);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
