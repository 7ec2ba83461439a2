/*
 * Each sample blends From and To by the curved factor and writes the result to the widget through
 * Value.
 */
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Animation;

/// <summary>Tweens the tint of its node's widget.</summary>
public sealed class TweenColour : Tweener<Colour>
{
    public override Colour Value
    {
        get => Require<Widget>().Colour;
        set => Require<Widget>().Colour = value;
    }

    protected override Colour Blend(float factor) => Colour.Lerp(From, To, factor);
}
