namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a single-precision number.</summary>
public sealed class BLXFloat(ushort identifier, float value) : BLXScalar<float>(WireType.Float, identifier, value)
{
    public override uint GetDataSize() => sizeof(float);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
