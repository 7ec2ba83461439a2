using System.Diagnostics.CodeAnalysis;
using Frostvane.Protocol.Wire.DataTypes;

namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds values of one kind, without a header for each.</summary>
public sealed class BLXArray : BLXField
{
    /// <summary>The type code of every element.</summary>
    private WireType arrayDataType;

    private List<DataType> arrayData = [];

    public BLXArray(ushort identifier)
        : base(WireType.Array, identifier) { }

    public BLXArray(ushort identifier, IEnumerable<string> values)
        : this(identifier) => Set(values);

    internal BLXArray(ushort identifier, WireType elementType, IEnumerable<DataType> values)
        : this(identifier) => Set(elementType, values);

    /// <summary>
    /// Reads a typed-array field whose type code has been read: its identifier, element type, payload length and
    /// elements. An array of a kind that has no elements is stepped over and read as empty.
    /// </summary>
    internal BLXArray(byte[] data, ReadPosition position)
        : base(WireType.Array, data, position)
    {
        arrayDataType = position.ReadType(data);
        var length = Serialization.ReadUInt32(data, ref position.Offset);
        if (length > data.Length - position.Offset)
            throw new InvalidDataException($"An array of {length} bytes runs past the end of the frame.");
        var end = position.Offset + (int)length;
        if (!DataTypes.DataType.IsElementType(arrayDataType))
        {
            position.Offset = end;
            return;
        }

        position.Descend();
        while (position.Offset < end)
            arrayData.Add(DataTypes.DataType.Read(arrayDataType, data, position));
        position.Ascend();
    }

    public int Count => arrayData.Count;

    private uint PayloadSize => arrayData.Aggregate(0u, (size, element) => size + element.GetSize());

    /// <summary>An array with one element object for each item.</summary>
    /// <exception cref="ArgumentException">An element holds a date-time, which this form cannot carry.</exception>
    public static BLXArray From<T>(ushort identifier, IEnumerable<T> items, Action<BLXArrayObject, T> fill) =>
        new(
            identifier,
            WireType.Object,
            BLXObjectArray.From(identifier, items, fill).Select(obj => new DataTypes.Object(obj))
        );

    public BLXArray Set(IEnumerable<string> values) =>
        Set(WireType.String, values.Select(value => new DataTypes.String(value)));

    public BLXArray Set(IEnumerable<byte> values) =>
        Set(WireType.Byte, values.Select(value => new DataTypes.Byte(value)));

    public BLXArray Set(IEnumerable<ushort> values) =>
        Set(WireType.UInt16, values.Select(value => new DataTypes.UInt16(value)));

    public BLXArray Set(IEnumerable<BLXArray> values) =>
        Set(WireType.Array, values.Select(value => new DataTypes.Array(value)));

    public bool TryGetBytes([NotNullWhen(true)] out List<byte>? values) =>
        TryGet(WireType.Byte, element => element.AsByte, out values);

    public bool TryGetUInt16([NotNullWhen(true)] out List<ushort>? values) =>
        TryGet(WireType.UInt16, element => element.AsUInt16, out values);

    public bool TryGetStrings([NotNullWhen(true)] out List<string>? values) =>
        TryGet(WireType.String, element => element.AsString, out values);

    public bool TryGetArrays([NotNullWhen(true)] out List<BLXArray>? values) =>
        TryGet(WireType.Array, element => element.AsBLXArray, out values);

    public bool TryGetObjects([NotNullWhen(true)] out List<DataTypes.Object>? values) =>
        TryGet(WireType.Object, element => element.AsObject, out values);

    public override uint GetDataSize() => sizeof(byte) + sizeof(uint) + PayloadSize;

    public override int SerializeData(byte[] buffer, int offset)
    {
        offset = Serialization.WriteBytes(buffer, offset, (byte)arrayDataType);
        offset = Serialization.WriteBytes(buffer, offset, PayloadSize);
        foreach (var element in arrayData)
            offset = element.Serialize(buffer, offset);
        return offset;
    }

    private BLXArray Set(WireType elementType, IEnumerable<DataType> values)
    {
        arrayData = [.. values];
        arrayDataType = elementType;
        return this;
    }

    private bool TryGet<T>(WireType type, Converter<DataType, T> read, [NotNullWhen(true)] out List<T>? values) =>
        (values = arrayDataType == type ? arrayData.ConvertAll(read) : null) is not null;
}
