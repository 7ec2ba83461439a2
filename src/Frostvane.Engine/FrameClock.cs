namespace Frostvane.Engine;

/// <summary>The clocks of one stage, in seconds, all read from its time provider.</summary>
public sealed class FrameClock
{
    public const float FixedStep = 0.02f;

    // After a stall, the steps beyond this are dropped, or catching up would cause the next stall.
    private const int MaxFixedStepsPerFrame = 16;

    private readonly long _origin;
    private double _lastFrame;
    private double _unstepped;
    private float _frameDelta;

    internal FrameClock(TimeProvider provider)
    {
        Provider = provider;
        _origin = provider.GetTimestamp();
    }

    public TimeProvider Provider { get; }

    /// <summary>Game time at the start of this frame.</summary>
    public double Seconds { get; private set; }

    /// <summary>Real time since the stage was made, read now.</summary>
    public double RealSeconds => Provider.GetElapsedTime(_origin).TotalSeconds;

    /// <summary>Game time since the last frame; inside a fixed step, the length of the step.</summary>
    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    /// <summary>Game seconds per real second.</summary>
    public float Scale { get; set; } = 1;

    public long FrameCount { get; private set; }

    /// <summary>Starts a frame and returns the number of fixed steps that are due.</summary>
    internal int Advance()
    {
        var now = RealSeconds;
        var elapsed = now - _lastFrame;
        _lastFrame = now;
        FrameCount++;
        RealDelta = (float)elapsed;
        Delta = _frameDelta = RealDelta * Scale;
        Seconds += elapsed * Scale;
        _unstepped += elapsed * Scale;
        var steps = Math.Floor(_unstepped / FixedStep);
        _unstepped -= steps * FixedStep;
        return (int)Math.Min(steps, MaxFixedStepsPerFrame);
    }

    internal void BeginFixedStep() => Delta = FixedStep;

    internal void EndFixedSteps() => Delta = _frameDelta;
}
