using System.Diagnostics.CodeAnalysis;

namespace Frostvane.Protocol.Wire.DataTypes;

/// <summary>A record inside a typed array.</summary>
public sealed class Object : DataType, IBLXObject
{
    private readonly OrderedDictionary<ushort, DataType> values = [];

    internal Object(IEnumerable<KeyValuePair<ushort, BLXField>> fields)
        : base(WireType.Object)
    {
        foreach (var (key, field) in fields)
            Add(key, FromField(field));
    }

    /// <summary>
    /// Reads an element object: its field count, then each field's type code, key and value. An object array repeats its
    /// type code and is kept under its own identifier.
    /// </summary>
    /// <exception cref="InvalidDataException">A field is of a kind that an element object cannot hold.</exception>
    internal Object(byte[] data, ReadPosition position)
        : base(WireType.Object)
    {
        position.Count();
        position.Descend();
        for (int left = Serialization.ReadUInt16(data, ref position.Offset); left > 0; left--)
        {
            var type = position.ReadType(data);
            if (type != WireType.ObjectArray && !IsElementType(type))
                throw BLXField.InvalidType(type);
            var key = Serialization.ReadUInt16(data, ref position.Offset);
            if (type == WireType.ObjectArray)
            {
                position.ReadType(data);
                var array = new BLXObjectArray(data, position);
                Add(array.Identifier, new ObjectArray(array));
            }
            else
                Add(key, Read(type, data, position));
        }
        position.Ascend();
    }

    public override Object AsObject => this;

    /// <summary>A new copy on each call.</summary>
    public override BLXObject AsBLXObject => ToField(0);

    public BLXField? Find(ushort identifier) => values.GetValueOrDefault(identifier)?.ToField(identifier);

    public bool TryGetValue(ushort identifier, [NotNullWhen(true)] out BLXField? field)
    {
        field = null;
        return false;
    }

    public override uint GetSize() =>
        values.Values.Aggregate(
            (uint)sizeof(ushort),
            (size, value) => size + BLXField.GetFieldHeaderSize() + value.GetSize()
        );

    public override int Serialize(byte[] buffer, int offset)
    {
        offset = Serialization.WriteCount(buffer, offset, values.Count);
        foreach (var (key, value) in values)
        {
            offset = Serialization.WriteBytes(buffer, offset, (byte)value.Type);
            offset = Serialization.WriteBytes(buffer, offset, key);
            offset = value.Serialize(buffer, offset);
        }
        return offset;
    }

    internal void Add(ushort key, DataType value) => values.Add(key, value);

    internal override BLXObject ToField(ushort key)
    {
        var converted = new BLXObject(key);
        foreach (var (entryKey, value) in values)
            converted.Add(value.ToField(entryKey));
        return converted;
    }
}
