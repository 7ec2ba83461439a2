namespace Frostvane.Protocol.Wire;

/// <summary>A field of raw bytes. It exists only at the top level of a parsed message.</summary>
public sealed class BLXByteArray : BLXField
{
    /// <exception cref="ArgumentOutOfRangeException">The length is negative or runs past the end of the frame.</exception>
    internal BLXByteArray(byte[] data, ReadPosition position)
        : base(WireType.ByteArray, data, position) =>
        Value = Serialization.ReadByteArray(
            data,
            ref position.Offset,
            Serialization.ReadInt32(data, ref position.Offset)
        );

    public ReadOnlyMemory<byte> Value { get; }

    public override uint GetDataSize() => sizeof(int) + (uint)Value.Length;

    public override int SerializeData(byte[] buffer, int offset) =>
        Serialization.WriteBytes(buffer, Serialization.WriteBytes(buffer, offset, Value.Length), Value.Span);
}
