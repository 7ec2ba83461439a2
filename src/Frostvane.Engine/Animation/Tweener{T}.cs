namespace Frostvane.Engine.Animation;

/// <summary>A tween of one value between two ends, which may be changed at any time.</summary>
public abstract class Tweener<T> : Tweener
    where T : struct
{
    public T From { get; set; }

    public T To { get; set; }

    /// <summary>The animated value as it stands.</summary>
    public abstract T Value { get; set; }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    public void SetCurrentValueToStart() => Value = From;

    public void SetCurrentValueToEnd() => Value = To;

    protected abstract T Blend(float factor);

    protected override void Apply(float factor) => Value = Blend(factor);
}
