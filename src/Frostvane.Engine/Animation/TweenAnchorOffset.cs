using Frostvane.Engine.Layout;

namespace Frostvane.Engine.Animation;

/// <summary>Tweens the offset of one anchor, so that the edge it holds moves, and whatever is tied to that edge follows.</summary>
public sealed class TweenAnchorOffset : Tweener<int>
{
    /// <summary>Such as <c>row.BottomAnchor</c>; it need not be of this node's box.</summary>
    public required Anchor Anchor { get; init; }

    public override int Value
    {
        get => Anchor.Absolute;
        set => Anchor.Absolute = value;
    }

    protected override int Blend(float factor) => (int)MathF.Round(float.Lerp(From, To, factor));
}
