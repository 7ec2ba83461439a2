/*
 * Holds one division's names, league and colours in settable properties, either filled by the
 * caller or copied from another IDivision.
 */
using Frostvane.Engine;

namespace Frostvane.Client.Features.Home.Division;

/// <summary>Division visuals that a caller owns, such as the placeholder for an unknown league.</summary>
public sealed class Division : IDivision
{
    public Division() { }

    /// <summary>
    /// Copies property by property, so setting a property on the copy leaves the source as it was.
    /// A property added to the class has to be added here too, or copies keep its default.
    /// </summary>
    public Division(IDivision other)
    {
        DivisionName = other.DivisionName;
        DivisionTranslationKey = other.DivisionTranslationKey;
        AppendText = other.AppendText;
        LeagueID = other.LeagueID;
        BackgroundColor = other.BackgroundColor;
        IconColor = other.IconColor;
        TextColor = other.TextColor;
    }

    public string DivisionName { get; set; } = "";
    public string DivisionTranslationKey { get; set; } = "";
    public string? AppendText { get; set; }
    public int LeagueID { get; set; }
    public Colour BackgroundColor { get; set; }
    public Colour IconColor { get; set; }
    public Colour TextColor { get; set; }
}
