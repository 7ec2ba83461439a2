namespace Frostvane.Engine.Animation;

/// <summary>Tweens a number and hands each step to an action.</summary>
public sealed class TweenValue(Action<float> apply) : Tweener<float>
{
    public override float Value
    {
        get;
        set
        {
            field = value;
            apply(value);
        }
    }

    protected override float Blend(float factor) => float.Lerp(From, To, factor);
}
