/*
 * Writes each colour straight to its sprite, so it applies at once and does not wait for the bar's
 * value to change; a sprite left unset is skipped.
 */
using Frostvane.Engine;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Widgets.Progress;

/// <summary>Colours a bar made of two sprites, its groove and its fill.</summary>
public sealed class SpriteProgressBarSettings : ProgressBarSettings
{
    public Sprite? BackgroundSprite;
    public Sprite? FillerSprite;

    public override void SetBackgroundColor(Colour colour)
    {
        if (BackgroundSprite is not null)
        {
            BackgroundSprite.Colour = colour;
        }
    }

    public override void SetFillerColor(Colour colour)
    {
        if (FillerSprite is not null)
        {
            FillerSprite.Colour = colour;
        }
    }
}
