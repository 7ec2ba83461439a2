/*
 * Collects typed property values from server messages and returns them by property key. Update
 * merges: it overwrites the keys it receives and keeps the others. Readers must ask for the exact
 * stored type, since a boxed short cannot be unboxed as int.
 */
using Key = Frostvane.Protocol.Identifiers.NET.wPropertyContainer;

namespace Frostvane.State.Model.Facilities;

/// <summary>A facility's properties, each kept in the integer width in which it arrived.</summary>
public sealed class FacilityPropertyContainer
{
    /// <summary>
    /// Also the reading order: a key that occurs in two arrays keeps the value from the later one.
    /// </summary>
    private static readonly ushort[] ArrayKeys =
    [
        Key.PROPERTY_ARRAY_INT64,
        Key.PROPERTY_ARRAY_INT32,
        Key.PROPERTY_ARRAY_INT16,
        Key.PROPERTY_ARRAY_BYTE,
        Key.PROPERTY_ARRAY_UINT16,
    ];

    public Dictionary<byte, object> Properties { get; } = [];

    /// <exception cref="InvalidCastException">The property is stored in another width.</exception>
    public bool GetProperty<T>(byte key, out T? value)
    {
        var found = Properties.TryGetValue(key, out var stored);
        value = found ? (T?)stored : default;
        return found;
    }

    /// <summary>Gives <paramref name="defaultValue"/> for a property that is absent or zero.</summary>
    public bool GetProperty<T>(byte key, out T? value, T defaultValue)
    {
        // The result still tells whether the property is stored: with a default of 5, a stored
        // zero gives 5 and true, an absent one 5 and false.
        var found = GetProperty(key, out value);
        if (EqualityComparer<T>.Default.Equals(value, default))
            value = defaultValue;
        return found;
    }

    public bool GetFirstPropertyTypeExcluding(out byte key, params IEnumerable<byte> excluded)
    {
        // The cast to a nullable byte tells "none left" apart from a property whose key is 0.
        var first = Properties.Keys.Except(excluded).Cast<byte?>().FirstOrDefault();
        key = first ?? 0;
        return first.HasValue;
    }

    public void Update(IBLXObject source)
    {
        foreach (var property in ArrayKeys.SelectMany(key => source.GetObjects(key)))
            UpdateProperty(property);
    }

    private void UpdateProperty(IBLXObject property)
    {
        // The null arm leaves the switch without a common numeric type, so each number is boxed in
        // its own width; otherwise all would widen to long.
        object? value = property.Find(NET.wProperty.VALUE) switch
        {
            BLXInt16 number => number.Value,
            BLXInt32 number => number.Value,
            BLXInt64 number => number.Value,
            BLXByte number => number.Value,
            BLXUInt16 number => number.Value,
            _ => null,
        };
        if (value is not null && property.GetByte(NET.wProperty.TYPE) is { } key)
            Properties[key] = value;
    }
}
