/*
 * Holds the fixed lists of emblem shapes, symbols and colours, and turns the first two into the
 * records that EmblemManager indexes by id. An entry's position in its list is its id, so
 * inserting, removing or reordering entries changes which picture an already stored id shows; new
 * ones belong at the end. The colours are converted once, when the class is first initialised, and
 * PickerColours has to stay above ReelColours, which copies it.
 */
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>The built-in emblem borders and symbols, and the palettes that clubs are dressed in.</summary>
public static class EmblemContent
{
    /// <summary>In id order, from 0.</summary>
    public static readonly string[] BorderShapes =
    [
        "shield",
        "round",
        "hexagon",
        "heater",
        "diamond",
        "octagon",
        "banner",
        "square",
        "crown",
    ];

    /// <summary>In id order, from 0.</summary>
    public static readonly string[] SymbolMotifs =
    [
        "beaver",
        "paw",
        "bird",
        "shark",
        "owl",
        "penguin",
        "horse",
        "snowflake",
        "pine",
        "crown",
        "lightning",
        "flame",
        "swords",
        "anchor",
        "tower",
        "mountain",
        "star",
        "sticks",
    ];

    /// <summary>The twelve colours of the team-creation palette.</summary>
    public static readonly Colour[] PickerColours =
    [
        .. new[]
        {
            "F5F5F5",
            "151515",
            "8E9BAE",
            "FE4A4A",
            "9B1B30",
            "FF8A1F",
            "F9B22C",
            "3DCA7C",
            "0E6B3A",
            "00C7FB",
            "1770D5",
            "0A2A5C",
        }.Select(hex => BLXColor.HexToColor(hex)),
    ];

    /// <summary>The colours of random emblems: the palette and fifteen more.</summary>
    public static readonly Colour[] ReelColours =
    [
        .. PickerColours,
        .. new[]
        {
            "FD76AC",
            "A61B70",
            "6A3FB5",
            "2E1A6E",
            "04CDFC",
            "00A1D5",
            "145CB2",
            "63E0AA",
            "7A8C2E",
            "FFD462",
            "B18558",
            "7E5A31",
            "A0A0A0",
            "464646",
            "E53771",
        }.Select(hex => BLXColor.HexToColor(hex)),
    ];

    /// <summary>
    /// Makes a new list on each call. Index 2, "hexagon", becomes id "2" with emblem_hexagon_back,
    /// emblem_hexagon_ring and emblem_hexagon_bevel. EmblemManager parses the id back into a byte,
    /// so ids must not pass 255.
    /// </summary>
    public static List<EmblemBorder> Borders() =>
        [
            .. BorderShapes.Select(
                (shape, id) =>
                    new EmblemBorder
                    {
                        id = id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        backgroundSprite = $"emblem_{shape}_back",
                        borderSprite = $"emblem_{shape}_ring",
                        bevelSprite = $"emblem_{shape}_bevel",
                    }
            ),
        ];

    /// <summary>
    /// Index 9, "crown", becomes id "9" with emblem_symbol_crown; the extra symbol_ keeps it apart
    /// from the border shape of the same name.
    /// </summary>
    public static List<EmblemSymbol> Symbols() =>
        [
            .. SymbolMotifs.Select(
                (motif, id) =>
                    new EmblemSymbol
                    {
                        id = id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        sprite = $"emblem_symbol_{motif}",
                    }
            ),
        ];
}
