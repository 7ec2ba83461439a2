namespace Frostvane.Protocol.Wire;

/// <summary>The fields of one container, in the order of addition.</summary>
internal sealed class FieldMap
{
    private readonly OrderedDictionary<ushort, BLXField> fields = [];

    public void Add(BLXField field) => fields.Add(field.Identifier, field);

    /// <summary>
    /// Reads a field count and that many fields. An unknown code is skipped alone and still counts as a field; so is the
    /// code of a byte array, unless <paramref name="byteArrays"/> lets it be read.
    /// </summary>
    /// <exception cref="ArgumentException">An identifier repeats.</exception>
    public void Read(byte[] data, ReadPosition position, bool byteArrays)
    {
        for (int left = Serialization.ReadUInt16(data, ref position.Offset); left > 0; left--)
        {
            var type = position.ReadType(data);
            if (type == WireType.ByteArray ? byteArrays : BLXField.IsFieldType(type))
                Add(BLXField.Read(type, data, position));
        }
    }

    /// <summary>Reads the fields of a nested object, one level deeper.</summary>
    public void ReadNested(byte[] data, ReadPosition position)
    {
        position.Descend();
        Read(data, position, byteArrays: false);
        position.Ascend();
    }

    public BLXField? Find(ushort identifier) => fields.GetValueOrDefault(identifier);

    public uint GetSize() => fields.Values.Aggregate((uint)sizeof(ushort), (size, field) => size + field.GetSize());

    public int Serialize(byte[] buffer, int offset)
    {
        offset = Serialization.WriteCount(buffer, offset, fields.Count);
        foreach (var field in fields.Values)
            offset = field.Serialize(buffer, offset);
        return offset;
    }

    public IEnumerator<KeyValuePair<ushort, BLXField>> GetEnumerator() => fields.GetEnumerator();
}
