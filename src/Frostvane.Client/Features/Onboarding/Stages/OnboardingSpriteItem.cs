/*
 * Sets a sprite's picture, whole-number size and locked aspect ratio in one call, on the Sprite
 * component it requires.
 */
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>A picture of a given size that keeps its shape by width or by height.</summary>
public sealed class OnboardingSpriteItem : Component
{
    public Sprite sprite => Require<Sprite>();

    public void SetSprite(
        string spriteName,
        Func<string, Picture?>? atlas,
        float width,
        float height,
        bool aspectRatioWidth
    )
    {
        sprite.Atlas = atlas;
        sprite.SpriteName = spriteName;
        sprite.Height = (int)Math.Round(height, MidpointRounding.ToEven);
        sprite.Width = (int)Math.Round(width, MidpointRounding.ToEven);
        // Taken from the sizes before rounding: 100.5 by 50 keeps a ratio of 2.01, although the
        // width is stored as 100.
        sprite.AspectRatio = width / height;
        sprite.AspectLock = aspectRatioWidth ? AspectLock.ByWidth : AspectLock.ByHeight;
    }
}
