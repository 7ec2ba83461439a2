/*
 * Finds the picture names of a training drill by its subtype, in one table that is built on first
 * use and shared from then on. The subtypes are the numbers that FVXCardType names. FVXCard takes
 * the first picture of a drill as its card's sprite, so an entry needs at least one name, with the
 * main picture in front.
 */
namespace Frostvane.Client.Features.Shop.Cards;

/// <summary>The pictures of the training drills, by drill subtype.</summary>
public static class TrainingCardSpriteDefinitions
{
    /// <summary>
    /// Build runs once, when Value is first read. Lookups hand out the table's own lists, so a
    /// caller must treat them as read-only: a change to one would show in later lookups.
    /// </summary>
    private static readonly Lazy<Dictionary<ushort, List<string>>> Table = new(Build);

    public static IReadOnlyDictionary<ushort, List<string>> Definitions => Table.Value;

    public static bool TryGetSpriteDefintions(ushort subType, out List<string> sprites)
    {
        if (Table.Value.TryGetValue(subType, out var found))
        {
            sprites = found;
            return true;
        }
        // A missing drill gives an empty list, not null, so looping over it works, but an index
        // may be used only after a true result. Subtype 131 gives true and three names; 11 gives
        // false and none.
        sprites = [];
        return false;
    }

    // Drill 11 has a name but no picture.
    private static Dictionary<ushort, List<string>> Build() =>
        new()
        {
            [0] = ["clipboard_2-1-2-zone"],
            [1] = ["hockeystick"],
            [2] = ["puck"],
            [3] = ["goal"],
            [4] = ["skates"],
            [5] = ["helmet"],
            [6] = ["puck"],
            [7] = ["clipboard_defensive"],
            [8] = ["clipboard_offensive"],
            [9] = ["clipboard_2-1-2-puck"],
            [10] = ["skates"],
            [12] = ["cone"],
            [13] = ["dumbell"],
            [14] = ["shoes"],
            [15] = ["yoga"],
            [16] = ["smartwatch"],
            [17] = ["projector"],
            [18] = ["pingpong"],
            [19] = ["laptop"],
            [100] = ["hockeystick"],
            [101] = ["hockeystick"],
            [102] = ["cone"],
            [103] = ["hockeystick"],
            [104] = ["helmet"],
            [105] = ["clipboard_defensive"],
            [106] = ["helmet"],
            [107] = ["skates"],
            [108] = ["shoes"],
            [109] = ["dumbell"],
            [110] = ["smartwatch"],
            [111] = ["skates"],
            [112] = ["clipboard_offensive"],
            [113] = ["yoga"],
            [114] = ["laptop"],
            [115] = ["projector"],
            [130] = ["cone", "projector", "hockeystick"],
            [131] = ["clipboard_defensive", "skates", "helmet"],
            [132] = ["shoes", "dumbell", "skates"],
            [133] = ["clipboard_offensive", "yoga", "hockeystick"],
            [134] = ["goalieskates"],
            [135] = ["goaliestick"],
            [150] = ["goal"],
            [151] = ["puck"],
        };
}
