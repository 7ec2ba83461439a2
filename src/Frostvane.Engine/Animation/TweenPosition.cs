using System.Numerics;

namespace Frostvane.Engine.Animation;

/// <summary>Tweens its node's local position. The node must not be held by anchors on the moving axis.</summary>
public sealed class TweenPosition : Tweener<Vector2>
{
    public override Vector2 Value
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }

    protected override Vector2 Blend(float factor) => Vector2.Lerp(From, To, factor);
}
