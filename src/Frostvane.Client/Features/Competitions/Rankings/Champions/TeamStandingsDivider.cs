/*
 * Turns one colour into the divider's whole look: clear gives a thin line without a label, red a
 * tall relegation line, and any other colour a tall promotion line.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Rankings.Champions;

/// <summary>The line under a table row: thin and blank, or a labelled promotion or relegation line.</summary>
public sealed class TeamStandingsDivider : Component
{
    public const int PROMOTION_DEMOTION_HEIGHT = 75;
    public const int DEFAULT_HEIGHT = 10;

    public required Sprite sprite { get; init; }
    public required TranslationLabel label { get; init; }

    /// <summary>
    /// The colour doubles as the mode, so a new tint for promotion needs no change here, but a new
    /// shade for relegation does.
    /// </summary>
    public void Apply(Colour color)
    {
        sprite.Colour = color;
        var widget = Require<Widget>();
        if (Same(color, Colour.Clear))
        {
            label.SetActive(false);
            widget.Height = DEFAULT_HEIGHT;
            return;
        }
        label.SetActive(true);
        label.SetKey(Same(color, BLXColor.Red) ? "ranking.relegation" : "ranking.promotion");
        widget.Height = PROMOTION_DEMOTION_HEIGHT;
    }

    /// <summary>
    /// Compares squared distance over all four channels: a gap of 0.001 in one channel gives
    /// 0.000001, well above the limit, so the colours differ.
    /// </summary>
    public static bool Same(Colour a, Colour b)
    {
        float dr = a.R - b.R,
            dg = a.G - b.G,
            db = a.B - b.B,
            da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }
}
