using Frostvane.Protocol.Wire;
using Container = Frostvane.Protocol.Identifiers.NET.wPropertyContainer;
using Field = Frostvane.Protocol.Identifiers.NET.wProperty;

namespace Frostvane.Client.Legacy.Model;

/// <summary>One typed property of a facility or component: a key and a boxed integer of one of five widths.</summary>
public sealed class Property(byte key, object value)
{
    public byte Key { get; } = key;
    public object Value { get; } = value;

    public int AsInt32 => (int)Value;
    public ushort AsUInt16 => (ushort)Value;
    public byte AsByte => (byte)Value;
    public long AsInt64 => (long)Value;
    public short AsInt16 => (short)Value;

    public bool IsInt32 => Value is int;
    public bool IsUInt16 => Value is ushort;
    public bool IsByte => Value is byte;
    public bool IsInt64 => Value is long;
    public bool IsInt16 => Value is short;

    /// <summary>The container's properties by key; none when it is absent or holds none. The 64-bit and the 16-bit
    /// arrays share one identifier, so that array is read once for each width.</summary>
    public static Dictionary<byte, object>? GetProperties(IBLXObject source, ushort identifier)
    {
        if (source.GetObject(identifier) is not { } container)
            return null;
        var read = new Dictionary<byte, object>();
        Read(container, Container.PROPERTY_ARRAY_INT32, field => field is BLXInt32 value ? value.Value : null, read);
        Read(container, Container.PROPERTY_ARRAY_BYTE, field => field is BLXByte value ? value.Value : null, read);
        Read(container, Container.PROPERTY_ARRAY_UINT16, field => field is BLXUInt16 value ? value.Value : null, read);
        Read(container, Container.PROPERTY_ARRAY_INT64, field => field is BLXInt64 value ? value.Value : null, read);
        Read(container, Container.PROPERTY_ARRAY_INT16, field => field is BLXInt16 value ? value.Value : null, read);
        return read.Count == 0 ? null : read;
    }

    internal static Property? Find(Dictionary<byte, object> properties, byte type) =>
        properties.Count > 0 && properties.TryGetValue(type, out var value) ? new Property(type, value) : null;

    internal static Property Of(KeyValuePair<byte, object> entry) => new(entry.Key, entry.Value);

    private static void Read(
        IBLXObject container,
        ushort array,
        Func<BLXField?, object?> take,
        Dictionary<byte, object> into
    )
    {
        foreach (var element in container.GetObjects(array))
        {
            if (element.TryGetByte(Field.TYPE, out var key) && take(element.Find(Field.VALUE)) is { } value)
                into[key] = value;
        }
    }
}

/// <summary>Marks a facility class for the factory; it carries nothing.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BuildingAttribute : Attribute;
