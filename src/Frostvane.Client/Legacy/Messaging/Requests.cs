using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>The shapes that several older requests share.</summary>
internal static class Requests
{
    /// <summary>An object array at field 1 with one element {1 = id} per id; none for an empty list unless allowed.</summary>
    public static BLXDatabase? TeamList(ushort request, IEnumerable<string> ids, bool allowEmpty, ushort field = 1)
    {
        var list = ids.ToList();
        if (list.Count == 0 && !allowEmpty)
            return null;
        return new BLXDatabase(request).AddObjects(field, list, (element, id) => element.Add(1, id));
    }
}
