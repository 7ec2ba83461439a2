using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Frostvane.Protocol.Wire;

/// <summary>One message: a 16-bit id and typed fields.</summary>
public sealed class BLXDatabase : IBLXContainer
{
    private readonly FieldMap fields = new();

    /// <summary>
    /// The most values (fields, array elements and element objects) that a parsed frame may hold: some fifteen times
    /// what the largest answers hold, so that what one frame costs in memory is bounded however its bytes are spent.
    /// </summary>
    public const int MaxValues = 100_000;

    public BLXDatabase(ushort databaseIdentifier) => DatabaseIdentifier = databaseIdentifier;

    /// <summary>Parses a frame. Bytes behind the last counted field are ignored.</summary>
    /// <exception cref="InvalidDataException">The frame is malformed, or holds more than <see cref="MaxValues"/>.</exception>
    public BLXDatabase(byte[] data)
    {
        var position = new ReadPosition();
        try
        {
            DatabaseIdentifier = Serialization.ReadUInt16(data, ref position.Offset);
            fields.Read(data, position, byteArrays: true);
        }
        catch (ArgumentException error)
        {
            throw new InvalidDataException($"Malformed frame: {error.Message}", error);
        }
    }

    public ushort DatabaseIdentifier { get; }

    FieldMap IBLXContainer.Fields => fields;

    public uint GetSize() => sizeof(ushort) + fields.GetSize();

    /// <exception cref="InvalidOperationException">A text or container is too long for its 16-bit count.</exception>
    public byte[] GetBytes()
    {
        var buffer = new byte[GetSize()];
        fields.Serialize(buffer, Serialization.WriteBytes(buffer, 0, DatabaseIdentifier));
        return buffer;
    }

    public BLXField? Find(ushort identifier) => fields.Find(identifier);

    public bool TryGetValue(ushort identifier, [NotNullWhen(true)] out BLXField? field) =>
        (field = Find(identifier)) is not null;

    public IEnumerator<KeyValuePair<ushort, BLXField>> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
