using Frostvane.Engine.Layout;

namespace Frostvane.Engine.Animation;

/// <summary>Fades its node's widget or panel, with everything under it.</summary>
public sealed class TweenAlpha : Tweener<float>
{
    public override float Value
    {
        get => Require<Box>().Alpha;
        set => Require<Box>().Alpha = value;
    }

    protected override float Blend(float factor) => float.Lerp(From, To, factor);
}
