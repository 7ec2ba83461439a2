namespace Frostvane.Engine.Tasklets;

/// <summary>The handle of a routine that is spread over frames.</summary>
public sealed class Tasklet
{
    // Sums of frame times fall just short of the round numbers that routines wait for.
    private const double Tolerance = 1e-5;

    private readonly Stage _stage;
    private readonly Stack<IEnumerator<Wait>> _routines = new();
    private Wait _wait;
    private double _dueAt;
    private long _waitingSinceFrame;

    internal Tasklet(Stage stage, IEnumerator<Wait> routine)
    {
        _stage = stage;
        _routines.Push(routine);
    }

    public bool IsRunning { get; private set; } = true;

    private double Now => _wait.InRealTime ? _stage.Clock.RealSeconds : _stage.Clock.Seconds;

    /// <summary>Abandons the routine at its current wait. Stopping twice does nothing.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Real seconds until a timed wait ends; null for a wait on a frame or a condition.</summary>
    internal double? SecondsLeft =>
        IsRunning && _wait.Duration > 0 && _wait.Condition is null
            ? (_dueAt - Now) / (_wait.InRealTime ? 1 : Math.Max(_stage.Clock.Scale, 1e-3f))
            : null;

    internal void ResumeIfDue(FramePhase phase)
    {
        if (
            IsRunning
            && _wait.Phase == phase
            && (phase != FramePhase.Update || (_stage.Clock.FrameCount > _waitingSinceFrame && Now >= _dueAt))
        )
        {
            Step();
        }
    }

    internal void Step()
    {
        try
        {
            if (_wait.Condition?.Invoke() ?? true)
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            Stop();
            _stage.LogError(exception);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning && _routines.TryPeek(out var routine))
        {
            if (!routine.MoveNext())
            {
                _routines.Pop();
            }
            else if (routine.Current.Routine is { } nested)
            {
                _routines.Push(nested);
            }
            else
            {
                _wait = routine.Current;
                _dueAt = Now + _wait.Duration - Tolerance;
                _waitingSinceFrame = _stage.Clock.FrameCount;
                return;
            }
        }

        Stop();
    }
}
