/*
 * Maps a league id to the name, text key and colours it is drawn with. Awake turns the divisions
 * list into a dictionary, and both the instance method and the static Visuals answer through the
 * same Lookup. Visuals also works while no manager can be found: it then builds the shipped table
 * afresh for that call, so a custom divisions list has effect only through a live manager.
 */
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Home.Division;

/// <summary>Hands out the visuals of a league by its id; an unknown id gets a "Qualification" placeholder.</summary>
public sealed class DivisionManager : Component
{
    /// <summary>
    /// Stays empty until Awake has run; a lookup before that yields the placeholder for any id.
    /// </summary>
    private Dictionary<byte, IDivision> divisionsTable = [];

    public static DivisionManager? Instance => StageSingleton.Find<DivisionManager>();

    /// <summary>One entry per league id that the server uses; a later entry for an id replaces an earlier one.</summary>
    public List<TeamDivision> divisions { get; init; } = Shipped();

    /// <summary>The visuals for a league id, from the live manager or, before it exists, from the shipped table.</summary>
    public static IDivision Visuals(byte leagueID) =>
        Instance?.GetDivisionVisuals(leagueID) ?? Lookup(Table(Shipped()), leagueID);

    public IDivision GetDivisionVisuals(byte leagueID) => Lookup(divisionsTable, leagueID);

    protected override void Awake()
    {
        // Filled before the claim, so that the table is complete by the time this component is
        // claimed as the singleton.
        SetupDictionary();
        StageSingleton.Claim(this);
    }

    private void SetupDictionary() => divisionsTable = Table(divisions);

    private static Dictionary<byte, IDivision> Table(List<TeamDivision> list)
    {
        Dictionary<byte, IDivision> table = [];
        // The key is the low eight bits of the id: 257 would land on 1 and replace an earlier
        // entry there.
        foreach (var division in list)
            table[unchecked((byte)division.leagueID)] = division;
        return table;
    }

    /// <summary>
    /// Never returns null. A miss builds a new placeholder whose LeagueID is 1, not the id asked
    /// for: looking up 13 in the shipped table gives id 1.
    /// </summary>
    private static IDivision Lookup(Dictionary<byte, IDivision> table, byte leagueID) =>
        table.TryGetValue(leagueID, out var division)
            ? division
            : new Division
            {
                DivisionName = "Qualification",
                DivisionTranslationKey = "general.home_screen.division.qualification",
                LeagueID = 1,
                BackgroundColor = BLXColor.Green,
                IconColor = BLXColor.Green,
                TextColor = BLXColor.White,
            };

    private static List<TeamDivision> Shipped() =>
        [
            League("Qualification", "qualification", 1, "3DCA7C"),
            League("Bronze", "bronze", 2, "BF9054"),
            League("Silver", "silver", 3, "A0A0A0"),
            League("Gold", "gold", 4, "F9B22C"),
            League("Platinum", "platinum", 5, "7FD3E6"),
            League("Diamond", "diamond", 6, "00A1D5"),
            League("Master", "master", 7, "8E6CEF"),
            League("Grand Master", "grand_master", 8, "C457D8"),
            League("Elite", "elite", 9, "E53771"),
            League("Legend", "legend", 10, "FE4A4A"),
            League("Pro", "pro", 11, "1770D5"),
            League("Champions", "champions", 12, "FFCC2F"),
        ];

    /// <summary>
    /// Background and icon share one colour, and the key is only the last part of the text key:
    /// "gold" becomes "general.home_screen.division.gold".
    /// </summary>
    private static TeamDivision League(string name, string key, int id, string colour) =>
        new(
            name,
            $"general.home_screen.division.{key}",
            null,
            id,
            Colour.Hex(colour),
            Colour.Hex(colour),
            BLXColor.White
        );
}
