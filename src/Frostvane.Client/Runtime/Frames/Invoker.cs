using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.Runtime.Frames;

/// <summary>Runs an action a little later on the main thread, as a tasklet of the one live invoker.</summary>
public sealed class Invoker : Component
{
    private static Invoker? instance;

    public enum DelayType
    {
        /// <summary>Seconds of game time.</summary>
        Seconds = 0,

        /// <summary>Frames, then the end of that frame.</summary>
        FramesWaitForEndOfFrame = 1,

        Frames = 2,
    }

    /// <summary>
    /// The live invoker, when it belongs to the stage that runs here; one of a stage that has gone counts as none. In a
    /// process that holds several stages at once (a test host), an invoker left on another stage is none here, so that
    /// an action never runs in the frames of a stage other than the caller's; code outside any stage gets the live one.
    /// </summary>
    public static Invoker? Instance =>
        instance.OrNull() is { } live && (Stage.CurrentOrNull is not { } stage || live.Stage == stage) ? live : null;

    /// <summary>Puts an invoker on the stage unless one lives; it stays for the whole run.</summary>
    public static Invoker Install() => Instance ?? Stage.Current.Root.AddChild(nameof(Invoker)).Attach(new Invoker());

    /// <summary>
    /// Schedules the action and returns its tasklet, or none when nothing was scheduled. A delay of frames is
    /// rounded up; with none the action runs before this returns.
    /// </summary>
    public static Tasklet? Run(Action? action, float delay, DelayType delayType)
    {
        if (action is null || Instance is not { } invoker)
        {
            return null;
        }

        IEnumerator<Wait>? routine = delayType switch
        {
            DelayType.Seconds => AfterSeconds(action, delay),
            DelayType.Frames => AfterFrames(action, delay, endOfFrame: false),
            DelayType.FramesWaitForEndOfFrame => AfterFrames(action, delay, endOfFrame: true),
            _ => null,
        };
        return routine is null ? null : invoker.StartTasklet(routine);
    }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Node.Destroy();
            return;
        }

        instance = this;
    }

    private static IEnumerator<Wait> AfterSeconds(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    private static IEnumerator<Wait> AfterFrames(Action action, float delay, bool endOfFrame)
    {
        for (var frames = 0; frames < delay; frames++)
        {
            yield return Wait.Frame;
        }

        if (endOfFrame)
        {
            yield return Wait.WaitForEndOfFrame;
        }

        action();
    }
}
