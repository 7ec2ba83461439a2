/*
 * Mirrors the server's list of jerseys and the id of the worn one. Each read starts from Reset, so
 * nothing of the previous wardrobe survives it.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.JerseyManager;

namespace Frostvane.State.Model.Teams;

/// <summary>The wardrobe of the user's club.</summary>
public sealed class JerseyManager : IBLXObjectDeserializable
{
    /// <summary>The jersey being worn; null when the club wears its designed one.</summary>
    public int? CurrentJerseyID { get; set; }
    public List<CustomJersey> Jerseys { get; set; } = [];

    /// <summary>
    /// Gives the first match, or null if no entry has the id.
    /// </summary>
    public CustomJersey? Find(int jerseyID) => Jerseys.Find(jersey => jersey.JerseyID == jerseyID);

    public void Reset()
    {
        CurrentJerseyID = null;
        Jerseys.Clear();
    }

    public bool UpdateFrom(IBLXObject source)
    {
        // Must come before the reads: the list is added to below, and without the clearing old
        // jerseys would pile up.
        Reset();
        CurrentJerseyID = source.GetInt32(Key.CURRENT_JERSEY_ID);
        if (
            NetworkMessageUtility.TryDeserializeBLXObjectArray(
                Key.JERSEY_ITEMS,
                source,
                out List<CustomJersey>? jerseys
            )
        )
            Jerseys.AddRange(jerseys);
        return true;
    }
}
