namespace Frostvane.Protocol.Wire;

/// <summary>A field of raw bytes. It exists only at the top level of a parsed message.</summary>
public sealed class BLXByteArray : BLXField
{
    internal BLXByteArray(ushort identifier, byte[] value)
        : base(WireType.ByteArray, identifier) => Value = value;

    public ReadOnlyMemory<byte> Value { get; }

    public override uint GetDataSize() => sizeof(int) + (uint)Value.Length;

    public override int SerializeData(byte[] buffer, int offset) =>
        Serialization.WriteBytes(buffer, Serialization.WriteBytes(buffer, offset, Value.Length), Value.Span);
}
