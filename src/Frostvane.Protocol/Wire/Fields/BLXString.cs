namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a text.</summary>
public sealed class BLXString : BLXScalar<string>
{
    public BLXString(ushort identifier, string value)
        : base(WireType.String, identifier, value) { }

    internal BLXString(byte[] data, ReadPosition position)
        : base(WireType.String, data, position, static (bytes, at) => Serialization.ReadString(bytes, ref at.Offset))
    { }

    public static explicit operator string(BLXString field) => field.Value;

    public override uint GetDataSize() => Serialization.GetTextSize(Value);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
