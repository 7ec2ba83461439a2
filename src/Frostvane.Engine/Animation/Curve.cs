namespace Frostvane.Engine.Animation;

/// <summary>A smooth function through keys; it holds its first and last value outside them.</summary>
public sealed class Curve
{
    private readonly Keyframe[] _keys;

    public Curve(params IEnumerable<Keyframe> keys) => _keys = [.. keys.OrderBy(key => key.Time)];

    public static Curve Linear { get; } = new(new(0, 0, 1, 1), new(1, 1, 1, 1));
    public static Curve EaseIn { get; } = new(new(0, 0), new(1, 1, 2, 2));
    public static Curve EaseOut { get; } = new(new(0, 0, 2, 2), new(1, 1));
    public static Curve EaseInOut { get; } = new(new(0, 0), new(1, 1));

    /// <summary>Goes a tenth past its end and comes back: a pop.</summary>
    public static Curve Overshoot { get; } = new(new(0, 0, 4.7f, 4.7f), new(1, 1));

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => _keys.Length == 0 ? 0 : _keys[^1].Time;

    /// <summary>A curve that eases from each point to the next.</summary>
    public static Curve Through(params (float Time, float Value)[] points) =>
        new(points.Select(point => new Keyframe(point.Time, point.Value)));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (time <= _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time >= _keys[i].Time)
                continue;

            var (from, to) = (_keys[i - 1], _keys[i]);
            var span = to.Time - from.Time;
            var s = (time - from.Time) / span;
            return float.Lerp(from.Value, to.Value, s * s * (3 - 2 * s))
                + span * s * (1 - s) * ((1 - s) * from.OutTangent - s * to.InTangent);
        }

        return _keys[^1].Value;
    }
}
