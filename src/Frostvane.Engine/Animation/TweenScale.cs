/*
 * Blends both axes by one unclamped factor: from 1 to 2, a curve value of 1.1 gives 2.1.
 */
using System.Numerics;

namespace Frostvane.Engine.Animation;

/// <summary>Tweens its node's scale.</summary>
public sealed class TweenScale : Tweener<Vector2>
{
    public override Vector2 Value
    {
        get => Node.LocalScale;
        set => Node.LocalScale = value;
    }

    protected override Vector2 Blend(float factor) => Vector2.Lerp(From, To, factor);
}
