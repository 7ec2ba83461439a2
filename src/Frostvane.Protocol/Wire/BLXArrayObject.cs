/*
 * Wraps one FieldMap, to which sizing, writing, lookup and enumeration are all handed on; the
 * object adds no bytes of its own.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Frostvane.Protocol.Wire;

/// <summary>One element of an object array.</summary>
public sealed class BLXArrayObject : IBLXContainer
{
    private readonly FieldMap fields = new();

    public BLXArrayObject() { }

    /// <summary>Reads an element object: its field count and its fields.</summary>
    internal BLXArrayObject(byte[] data, ReadPosition position)
    {
        // The element itself counts as one value, apart from the fields read next.
        position.Count();
        fields.ReadNested(data, position);
    }

    /// <summary>
    /// Implemented explicitly, so the map is reached only through the interface.
    /// </summary>
    FieldMap IBLXContainer.Fields => fields;

    public uint GetSize() => fields.GetSize();

    public int Serialize(byte[] buffer, int offset) => fields.Serialize(buffer, offset);

    public BLXField? Find(ushort identifier) => fields.Find(identifier);

    public bool TryGetValue(ushort identifier, [NotNullWhen(true)] out BLXField? field) =>
        (field = Find(identifier)) is not null;

    public IEnumerator<KeyValuePair<ushort, BLXField>> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
