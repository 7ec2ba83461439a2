namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a double-precision number.</summary>
public sealed class BLXDouble(ushort identifier, double value) : BLXScalar<double>(WireType.Double, identifier, value)
{
    public override uint GetDataSize() => sizeof(double);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
