namespace Frostvane.Protocol.Wire;

/// <summary>The fields of one container, in the order of addition.</summary>
internal sealed class FieldMap
{
    private readonly OrderedDictionary<ushort, BLXField> fields = [];

    public void Add(BLXField field) => fields.Add(field.Identifier, field);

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
