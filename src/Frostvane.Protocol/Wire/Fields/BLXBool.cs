namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds a boolean.</summary>
public sealed class BLXBool : BLXScalar<bool>
{
    public BLXBool(ushort identifier, bool value)
        : base(WireType.Bool, identifier, value) { }

    internal BLXBool(byte[] data, ReadPosition position)
        : base(WireType.Bool, data, position, static (bytes, at) => Serialization.ReadBool(bytes, ref at.Offset)) { }

    public static explicit operator bool(BLXBool field) => field.Value;

    public override uint GetDataSize() => sizeof(bool);

    public override int SerializeData(byte[] buffer, int offset) => Serialization.WriteBytes(buffer, offset, Value);
}
