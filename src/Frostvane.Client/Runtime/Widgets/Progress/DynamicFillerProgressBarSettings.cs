/*
 * Passes colours on to a bar and its groove sprite, and does nothing for a reference left unset.
 */
using Frostvane.Engine;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Widgets.Progress;

/// <summary>Colours a colour-changing bar with one fill colour at every level, and its groove.</summary>
public sealed class DynamicFillerProgressBarSettings : ProgressBarSettings
{
    public DynamicFillerProgressBar? DynamicFillerProgressBar;
    public Sprite? ProgressBarBackgroundSprite;

    public override void SetBackgroundColor(Colour colour)
    {
        if (ProgressBarBackgroundSprite is not null)
        {
            ProgressBarBackgroundSprite.Colour = colour;
        }
    }

    public override void SetFillerColor(Colour colour)
    {
        // The bar picks among these three only when its FillAmount is set, so the sprite takes the
        // new colour at the next assignment.
        if (DynamicFillerProgressBar is { } bar)
        {
            (bar.lowColor, bar.mediumColor, bar.highColor) = (colour, colour, colour);
        }
    }
}
