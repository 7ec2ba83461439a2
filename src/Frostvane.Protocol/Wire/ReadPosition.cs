namespace Frostvane.Protocol.Wire;

/// <summary>
/// Where a frame is being read, and what has been read of it so far. Nothing is allocated from a count before the bytes
/// behind it have been seen, and a frame yields no more than <see cref="BLXDatabase.MaxValues"/> values and nests no
/// deeper than <see cref="MaxDepth"/>.
/// </summary>
internal sealed class ReadPosition
{
    /// <summary>Bounds the recursion, so that a crafted frame cannot overflow the stack.</summary>
    public const int MaxDepth = 64;

    /// <summary>The offset of the next byte to read.</summary>
    public int Offset;

    private int depth;
    private int values;

    /// <summary>Counts one more value: a field, an array element or an element object.</summary>
    public void Count()
    {
        if (++values > BLXDatabase.MaxValues)
            throw new InvalidDataException($"The frame holds more than {BLXDatabase.MaxValues} values.");
    }

    public void Descend()
    {
        if (++depth > MaxDepth)
            throw new InvalidDataException($"The frame nests deeper than {MaxDepth} levels.");
    }

    public void Ascend() => depth--;

    public WireType ReadType(byte[] data) => (WireType)Serialization.ReadByte(data, ref Offset);
}
