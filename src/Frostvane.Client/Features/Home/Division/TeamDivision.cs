/*
 * Holds one league's values and offers them under the names of IDivision, so that DivisionManager
 * can hand the record out as the interface; each interface property reads its positional one and
 * keeps no second copy.
 */
using Frostvane.Engine;

namespace Frostvane.Client.Features.Home.Division;

/// <summary>The visuals of one league as the game ships them.</summary>
public sealed record TeamDivision(
    string divisionName,
    string divisionTranslationKey,
    string? appendText,
    int leagueID,
    Colour backgroundColor,
    Colour iconColor,
    Colour textColor
) : IDivision
{
    public string DivisionName => divisionName;
    public string DivisionTranslationKey => divisionTranslationKey;
    public string? AppendText => appendText;
    public int LeagueID => leagueID;
    public Colour BackgroundColor => backgroundColor;
    public Colour IconColor => iconColor;
    public Colour TextColor => textColor;
}
