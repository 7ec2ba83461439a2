using System.Diagnostics.CodeAnalysis;
using Frostvane.Protocol.Wire.DataTypes;

namespace Frostvane.Protocol.Wire;

/// <summary>A field that holds values of one kind, without a header for each.</summary>
public sealed class BLXArray(ushort identifier) : BLXField(WireType.Array, identifier)
{
    private List<DataType> elements = [];

    public BLXArray(ushort identifier, IEnumerable<string> values)
        : this(identifier) => Set(values);

    internal BLXArray(ushort identifier, WireType elementType, IEnumerable<DataType> values)
        : this(identifier) => Set(elementType, values);

    public WireType ElementType { get; private set; }
    public IReadOnlyList<DataType> Elements => elements;
    public int Count => elements.Count;

    private uint PayloadSize => elements.Aggregate(0u, (size, element) => size + element.GetSize());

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
        offset = Serialization.WriteBytes(buffer, offset, (byte)ElementType);
        offset = Serialization.WriteBytes(buffer, offset, PayloadSize);
        foreach (var element in elements)
            offset = element.Serialize(buffer, offset);
        return offset;
    }

    private BLXArray Set(WireType elementType, IEnumerable<DataType> values)
    {
        elements = [.. values];
        ElementType = elementType;
        return this;
    }

    private bool TryGet<T>(WireType type, Converter<DataType, T> read, [NotNullWhen(true)] out List<T>? values) =>
        (values = ElementType == type ? elements.ConvertAll(read) : null) is not null;
}
