using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Frostvane.Protocol.Wire;

/// <summary>A field that groups further fields.</summary>
public sealed class BLXObject : BLXField, IBLXContainer
{
    private readonly FieldMap fields = new();

    public BLXObject(ushort identifier)
        : base(WireType.Object, identifier) { }

    /// <summary>Reads an object field whose type code has been read: its identifier, field count and fields.</summary>
    internal BLXObject(byte[] data, ReadPosition position)
        : base(WireType.Object, data, position) => fields.ReadNested(data, position);

    FieldMap IBLXContainer.Fields => fields;

    public override uint GetDataSize() => fields.GetSize();

    public override int SerializeData(byte[] buffer, int offset) => fields.Serialize(buffer, offset);

    public BLXField? Find(ushort identifier) => fields.Find(identifier);

    public bool TryGetValue(ushort identifier, [NotNullWhen(true)] out BLXField? field) =>
        (field = Find(identifier)) is not null;

    public IEnumerator<KeyValuePair<ushort, BLXField>> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
