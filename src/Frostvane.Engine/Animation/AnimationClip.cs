namespace Frostvane.Engine.Animation;

/// <summary>One state of an <see cref="Animator"/>: values over time, and events at given moments.</summary>
public sealed class AnimationClip(string name, float length = 0)
{
    private readonly List<(Curve Curve, Action<float> Apply)> _tracks = [];

    public string Name { get; } = name;

    /// <summary>Seconds.</summary>
    public float Length { get; } = length;

    public bool Loop { get; init; }

    /// <summary>The clip that follows; with none, the last pose is held.</summary>
    public string? Next { get; init; }

    public Action? OnEnter { get; set; }

    public Action? OnExit { get; set; }

    internal List<(float Time, Action Action)> Events { get; } = [];

    /// <summary>Animates a value along a curve whose time is in seconds.</summary>
    public AnimationClip Track(Action<float> apply, Curve curve)
    {
        _tracks.Add((curve, apply));
        return this;
    }

    /// <summary>Animates a value that eases from point to point.</summary>
    public AnimationClip Track(Action<float> apply, params (float Time, float Value)[] points) =>
        Track(apply, Curve.Through(points));

    /// <summary>Runs an action each time the clip passes a moment, however long the frame.</summary>
    public AnimationClip At(float time, Action action)
    {
        time = Math.Min(time, Length);
        Events.Insert(Events.FindLastIndex(other => other.Time <= time) + 1, (time, action));
        return this;
    }

    public AnimationClip AtEnd(Action action) => At(Length, action);

    internal void Sample(float time)
    {
        foreach (var (curve, apply) in _tracks)
            apply(curve.Evaluate(time));
    }
}
