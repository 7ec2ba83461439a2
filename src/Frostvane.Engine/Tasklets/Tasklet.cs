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

    // The real times at which the current condition wait began and at which its condition was last found false.
    private double _conditionSince;
    private double _conditionLookedAt;

    // A condition that no frame is kept coming for is looked at again after half the time it has been waited for
    // so far, and never sooner than a display frame: one that comes true soon is seen soon, one waited on for long
    // costs a look now and then, never frames at the display's pace on a still screen.
    private const double ShortestLookGap = 1 / 60.0;

    internal Tasklet(Stage stage, IEnumerator<Wait> routine)
    {
        _stage = stage;
        _routines.Push(routine);
    }

    public bool IsRunning { get; private set; } = true;

    private double Now => _wait.InRealTime ? _stage.Clock.RealSeconds : _stage.Clock.Seconds;

    /// <summary>Abandons the routine at its current wait. Stopping twice does nothing.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>
    /// Real seconds until a timed wait ends, or until a condition wait's condition is due to be looked at again; null
    /// for a wait on a frame, which asks for it, or on a task, which asks for a frame when it completes.
    /// </summary>
    internal double? SecondsLeft
    {
        get
        {
            if (!IsRunning || _wait.Phase != FramePhase.Update)
                return null;
            if (_wait.Condition is null)
                return _wait.Duration > 0
                    ? (_dueAt - Now) / (_wait.InRealTime ? 1 : Math.Max(_stage.Clock.Scale, 1e-3f))
                    : null;
            if (_wait.Task is not null)
                return null;
            var gap = Math.Max(ShortestLookGap, (_conditionLookedAt - _conditionSince) / 2);
            return Math.Max(0, _conditionLookedAt + gap - _stage.Clock.RealSeconds);
        }
    }

    /// <summary>
    /// Whether the tasklet waits for a frame or a fixed step, which needs frames to come until it ends; while game time
    /// stands still no fixed step comes, and none is asked for.
    /// </summary>
    internal bool WaitsForFrames =>
        IsRunning && _wait.EndsWithNextFrame && (_wait.Phase != FramePhase.FixedStep || _stage.Clock.Scale > 0);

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
            else
            {
                _conditionLookedAt = _stage.Clock.RealSeconds;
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
                AskForTheEndOfTheWait();
                return;
            }
        }

        Stop();
        // A tasklet that waits for this one looks in the next frame.
        _stage.KeepFramesComing();
    }

    /// <summary>Sees that the frame in which the wait may end comes, on a screen that nothing else moves.</summary>
    private void AskForTheEndOfTheWait()
    {
        if (_wait.EndsWithNextFrame)
        {
            _stage.KeepFramesComing();
        }
        else if (_wait.Task is { } task)
        {
            if (task.IsCompleted)
                _stage.KeepFramesComing();
            else
                task.ContinueWith(
                    static (_, stage) => ((Stage)stage!).RequestFrame(),
                    _stage,
                    CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default
                );
        }
        else if (_wait.Condition is not null)
        {
            _conditionSince = _conditionLookedAt = _stage.Clock.RealSeconds;
        }
    }
}
