namespace Frostvane.State.Model;

internal static class RecordReading
{
    /// <summary>The records of an object array that accept their element; empty when the array is absent.</summary>
    public static List<T> GetRecords<T>(this IBLXObject source, ushort identifier)
        where T : class, IBLXObjectDeserializable, new() =>
        source.GetObjectArray(identifier) is { } array ? NetworkMessageUtility.Deserialize<T>(array) : [];

    /// <summary>The elements of an object array, each with its id; those without one are left out.</summary>
    public static IEnumerable<(string Id, IBLXObject Element)> GetIdentified(
        this IBLXObject source,
        ushort identifier,
        ushort idKey
    )
    {
        foreach (var element in source.GetObjects(identifier))
        {
            if (element.GetString(idKey) is { } id)
                yield return (id, element);
        }
    }

    /// <summary>A club's emblem from a record that lists it field by field.</summary>
    public static JerseyData GetEmblem(
        this IBLXObject source,
        ushort badge,
        ushort symbol,
        ushort color1,
        ushort color2,
        ushort color3
    )
    {
        var jersey = new JerseyData();
        jersey.Badge = source.GetByte(badge) ?? jersey.Badge;
        jersey.Symbol = source.GetByte(symbol) ?? jersey.Symbol;
        jersey.Color1 = source.GetString(color1) ?? jersey.Color1;
        jersey.Color2 = source.GetString(color2) ?? jersey.Color2;
        jersey.Color3 = source.GetString(color3) ?? jersey.Color3;
        return jersey;
    }
}
