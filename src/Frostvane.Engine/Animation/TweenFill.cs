using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Animation;

/// <summary>Tweens how much of its node's sprite is drawn.</summary>
public sealed class TweenFill : Tweener<float>
{
    public override float Value
    {
        get => Require<Graphic>().FillAmount;
        set => Require<Graphic>().FillAmount = value;
    }

    protected override float Blend(float factor) => float.Lerp(From, To, factor);
}
