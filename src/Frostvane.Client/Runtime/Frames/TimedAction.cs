using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.Runtime.Frames;

/// <summary>The handle of a timed trigger or a tasklet of the frame-loop hub. Disposing it cancels it.</summary>
public sealed class TimedAction : IDisposable
{
    private Component? component;
    private Tasklet? triggerTasklet;

    internal TimedAction(DateTime triggerTime, Action? action, Component component)
    {
        TriggerTime = triggerTime;
        Action = action;
        this.component = component;
    }

    /// <summary>When the action is due, or when the tasklet started.</summary>
    public DateTime TriggerTime { get; }

    /// <summary>None for a tasklet.</summary>
    public Action? Action { get; }

    /// <summary>Stops the tasklet unless it has gone already. A second cancel does nothing.</summary>
    public void Cancel()
    {
        if (component.IsAlive())
        {
            triggerTasklet?.Stop();
            component = null;
        }
    }

    public void Dispose() => Cancel();

    internal void Start(IEnumerator<Wait> routine) => triggerTasklet = component?.StartTasklet(routine);
}
