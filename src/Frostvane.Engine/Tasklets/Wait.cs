namespace Frostvane.Engine.Tasklets;

/// <summary>What a tasklet yields: the moment at which it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(FramePhase phase) => Phase = phase;

    public static Wait Frame => default;

    /// <summary>
    /// The one end-of-frame wait that every tasklet hands out: after this frame's layout; from there, after the next
    /// frame's.
    /// </summary>
    public static readonly Wait WaitForEndOfFrame = new(FramePhase.EndOfFrame);

    public static Wait FixedStep => new(FramePhase.FixedStep);

    internal FramePhase Phase { get; }

    internal float Duration { get; private init; }

    internal bool InRealTime { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal IEnumerator<Wait>? Routine { get; private init; }

    /// <summary>The task waited for, which says when it has completed, so that its wait needs no looks.</summary>
    internal Task? Task { get; private init; }

    /// <summary>Whether the wait ends with the next frame (or fixed step) whatever happens, so that one must come.</summary>
    internal bool EndsWithNextFrame => Duration <= 0 && Condition is null;

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, InRealTime = true };

    /// <summary>Checked once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs another routine as a part of this tasklet.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new() { Routine = routine };

    public static Wait For(Tasklet tasklet) => Until(() => !tasklet.IsRunning);

    public static Wait For(Task task) => new() { Condition = () => task.IsCompleted, Task = task };
}

/// <summary>The points of a frame at which tasklets go on.</summary>
internal enum FramePhase
{
    Update,
    FixedStep,
    EndOfFrame,
}
