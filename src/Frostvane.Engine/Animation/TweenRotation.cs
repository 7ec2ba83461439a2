/*
 * Blends the angles as plain numbers, so 350 to 10 passes back through 180 rather than across 360.
 */
namespace Frostvane.Engine.Animation;

/// <summary>Tweens its node's rotation, in degrees.</summary>
public sealed class TweenRotation : Tweener<float>
{
    public override float Value
    {
        get => Node.LocalRotation;
        set => Node.LocalRotation = value;
    }

    protected override float Blend(float factor) => float.Lerp(From, To, factor);
}
