using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.JerseyItem;

namespace Frostvane.State.Model.Teams;

/// <summary>One jersey of a club's wardrobe.</summary>
public sealed class CustomJersey : IBLXObjectDeserializable
{
    /// <summary>The id of the jersey that the user designs and edits.</summary>
    public const int DesignedJerseyID = 0;

    public int JerseyID { get; set; }
    public string Name { get; set; } = "";

    /// <summary>None until the entry is read.</summary>
    public JerseyData? Jersey { get; set; }

    public static CustomJersey CreateFrom(IBLXObject source)
    {
        var jersey = new CustomJersey();
        jersey.UpdateFrom(source);
        return jersey;
    }

    public bool UpdateFrom(IBLXObject source)
    {
        JerseyID = source.GetInt32(Key.JERSEY_ID_INT32) ?? JerseyID;
        Name = source.GetString(Key.NAME_STRING) ?? "";
        Jersey = source.TryGetObject(Key.JERSEY_OBJECT, out var design) ? JerseyData.CreateFrom(design) : new();
        return true;
    }
}
