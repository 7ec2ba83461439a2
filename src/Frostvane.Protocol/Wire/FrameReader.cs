using Frostvane.Protocol.Wire.DataTypes;
using static Frostvane.Protocol.Wire.Serialization;

namespace Frostvane.Protocol.Wire;

/// <summary>
/// Parses one frame. Nothing is allocated from a count before the bytes behind it have been seen, and no more values
/// than <see cref="BLXDatabase.MaxValues"/>.
/// </summary>
internal sealed class FrameReader(byte[] data)
{
    /// <summary>Bounds the recursion, so that a crafted frame cannot overflow the stack.</summary>
    public const int MaxDepth = 64;

    private int position;
    private int depth;
    private int values;

    public ushort ReadIdentifier() => ReadUInt16(data, ref position);

    public void ReadFields(IBLXContainer container)
    {
        for (int left = ReadUInt16(data, ref position); left > 0; left--)
        {
            // An unknown code is skipped alone and still counts as a field.
            var type = ReadType();
            if (type == WireType.ByteArray ? container is BLXDatabase : IsFieldType(type))
                container.Add(ReadField(type));
        }
    }

    private static bool IsFieldType(WireType type) =>
        type is WireType.Bool or WireType.Byte or (>= WireType.Int16 and <= WireType.ObjectArray);

    private static bool IsElementType(WireType type) =>
        IsFieldType(type) && type is not (WireType.DateTime or WireType.ObjectArray);

    private WireType ReadType() => (WireType)ReadByte(data, ref position);

    private BLXField ReadField(WireType type) => ReadValue(type, ReadIdentifier());

    private BLXField ReadValue(WireType type, ushort identifier)
    {
        Count();
        return type switch
        {
            WireType.Bool => new BLXBool(identifier, ReadBool(data, ref position)),
            WireType.Byte => new BLXByte(identifier, ReadByte(data, ref position)),
            WireType.Int16 => new BLXInt16(identifier, ReadInt16(data, ref position)),
            WireType.UInt16 => new BLXUInt16(identifier, ReadUInt16(data, ref position)),
            WireType.Int32 => new BLXInt32(identifier, ReadInt32(data, ref position)),
            WireType.UInt32 => new BLXUInt32(identifier, ReadUInt32(data, ref position)),
            WireType.Int64 => new BLXInt64(identifier, ReadInt64(data, ref position)),
            WireType.UInt64 => new BLXUInt64(identifier, ReadUInt64(data, ref position)),
            WireType.Float => new BLXFloat(identifier, ReadFloat(data, ref position)),
            WireType.Double => new BLXDouble(identifier, ReadDouble(data, ref position)),
            WireType.DateTime => new BLXDateTime(identifier, ReadDateTime(data, ref position)),
            WireType.String => new BLXString(identifier, ReadString(data, ref position)),
            WireType.Array => ReadArray(identifier),
            WireType.Object => ReadNested(new BLXObject(identifier)),
            WireType.ObjectArray => ReadObjectArray(identifier),
            WireType.ByteArray => new BLXByteArray(
                identifier,
                ReadByteArray(data, ref position, ReadInt32(data, ref position))
            ),
            _ => throw InvalidType(type),
        };
    }

    private T ReadNested<T>(T container)
        where T : IBLXContainer
    {
        Descend();
        ReadFields(container);
        depth--;
        return container;
    }

    private BLXObjectArray ReadObjectArray(ushort identifier)
    {
        var array = new BLXObjectArray(identifier);
        for (int left = ReadUInt16(data, ref position); left > 0; left--)
        {
            Count();
            array.Add(ReadNested(new BLXArrayObject()));
        }
        return array;
    }

    private BLXArray ReadArray(ushort identifier)
    {
        var type = ReadType();
        var length = ReadUInt32(data, ref position);
        if (length > data.Length - position)
            throw new InvalidDataException($"An array of {length} bytes runs past the end of the frame.");
        var end = position + (int)length;
        if (!IsElementType(type))
            position = end;

        Descend();
        List<DataType> elements = [];
        while (position < end)
            elements.Add(ReadElement(type));
        depth--;
        return new BLXArray(identifier, type, elements);
    }

    private DataType ReadElement(WireType type) =>
        type switch
        {
            WireType.Array => ReadElementArray(),
            WireType.Object => ReadElementObject(),
            _ => DataType.FromField(ReadValue(type, 0)),
        };

    private DataTypes.Array ReadElementArray()
    {
        Count();
        return new(ReadArray(ReadIdentifier()));
    }

    private DataTypes.Object ReadElementObject()
    {
        Count();
        Descend();
        var element = new DataTypes.Object([]);
        for (int left = ReadUInt16(data, ref position); left > 0; left--)
        {
            var type = ReadType();
            if (type != WireType.ObjectArray && !IsElementType(type))
                throw InvalidType(type);
            var key = ReadIdentifier();
            if (type == WireType.ObjectArray)
            {
                // An object array repeats its whole field header, and that identifier is the key.
                ReadType();
                var array = ReadObjectArray(ReadIdentifier());
                element.Add(array.Identifier, new ObjectArray(array));
            }
            else
                element.Add(key, ReadElement(type));
        }
        depth--;
        return element;
    }

    private void Count()
    {
        if (++values > BLXDatabase.MaxValues)
            throw new InvalidDataException($"The frame holds more than {BLXDatabase.MaxValues} values.");
    }

    private void Descend()
    {
        if (++depth > MaxDepth)
            throw new InvalidDataException($"The frame nests deeper than {MaxDepth} levels.");
    }

    private static InvalidDataException InvalidType(WireType type) => new($"Invalid type {(byte)type}");
}
