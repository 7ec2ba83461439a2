namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a boolean.</summary>
public sealed class BLXBool(ushort identifier, bool value) : BLXScalar<bool>(WireType.Bool, identifier, value)
{
    public override uint GetDataSize() => sizeof(bool);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
