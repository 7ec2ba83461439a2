namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a text.</summary>
public sealed class BLXString(ushort identifier, string value) : BLXScalar<string>(WireType.String, identifier, value)
{
    public override uint GetDataSize() => Serialization.GetTextSize(Value);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
