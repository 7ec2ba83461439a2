namespace Frostvane.Client.Features.Home.Timeline;

/// <summary>A pending event of the scheduler, due at a time of the device's UTC clock.</summary>
public abstract class ScheduledEvent(DateTime time)
{
    public DateTime Time { get; set; } = time;

    public abstract bool IsCancelled { get; }

    public abstract void Cancel();

    public abstract void Trigger();
}

/// <summary>A scheduled action; cancelling it leaves it queued, to be skipped when due.</summary>
public sealed class ActionEvent(DateTime time, Action? action) : ScheduledEvent(time)
{
    public Action? Action { get; private set; } = action;

    public override bool IsCancelled => Action is null;

    public override void Cancel() => Action = null;

    public override void Trigger() => Action?.Invoke();
}
