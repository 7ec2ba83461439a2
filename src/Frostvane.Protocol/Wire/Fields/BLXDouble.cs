namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a double-precision number.</summary>
public sealed class BLXDouble : BLXScalar<double>
{
    public BLXDouble(ushort identifier, double value)
        : base(WireType.Double, identifier, value) { }

    internal BLXDouble(byte[] data, ReadPosition position)
        : base(WireType.Double, data, position, static (bytes, at) => Serialization.ReadDouble(bytes, ref at.Offset))
    { }

    public override uint GetDataSize() => sizeof(double);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
