/*
 * Fills one standings row: Setup writes the texts and flag colour, then picks the background from
 * the zone flags and whether the row is the own team's, setting visibility and colour on each path
 * so that a reused row keeps nothing of its last state.
 */
using System.Globalization;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Rankings.League;

/// <summary>One row of the league page's standings, marked light blue inside the promotion places and red inside the
/// relegation places.</summary>
public sealed class StandingsBoxListItem : Component
{
    /// <summary>
    /// Opacity of another club's row inside a zone, about 0.3; the own club's 0.7 makes it stand
    /// out in the same zone colour.
    /// </summary>
    public const float CENTER_ITEM_ALPHA = 77 / 255f;
    public const float COLORED_ITEM_ALPHA = 0.7f;

    public required Label positionLabel { get; init; }
    public required Label teamNameLabel { get; init; }
    public required Label gamesPlayedLabel { get; init; }
    public required Label rankLabel { get; init; }
    public required Sprite rankFlag { get; init; }
    public required Sprite background { get; init; }

    /// <summary>The template's look of the own row.</summary>
    public Colour ownColour { get; init; } = BLXColor.Blue.WithAlpha(0.18f);

    public void Setup(
        int position,
        string? teamName,
        int gamesPlayed,
        int points,
        Colour flagColor,
        bool myTeam,
        bool promotion,
        bool demotion
    )
    {
        positionLabel.Text = position.ToString(CultureInfo.InvariantCulture);
        teamNameLabel.Text = teamName ?? "";
        gamesPlayedLabel.Text = gamesPlayed.ToString(CultureInfo.InvariantCulture);
        rankLabel.Text = points.ToString(CultureInfo.InvariantCulture);
        rankFlag.Colour = flagColor;
        var alpha = myTeam ? COLORED_ITEM_ALPHA : CENTER_ITEM_ALPHA;
        // Both flags set count like neither: the two are equal, so the row falls through to the
        // plain look below.
        if (promotion != demotion)
        {
            background.SetActive(true);
            background.Colour = (promotion ? BLXColor.LightBlue : BLXColor.Red).WithAlpha(alpha);
            return;
        }
        // Outside the zones only the own row shows a background.
        background.SetActive(myTeam);
        background.Colour = ownColour;
    }
}
