using Frostvane.Client.Runtime.Frames;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Datastructures;
using PriorityQueue = Frostvane.Protocol.Datastructures.PriorityQueue<
    System.DateTime,
    Frostvane.Client.Features.Home.Timeline.ScheduledEvent
>;

namespace Frostvane.Client.Features.Home.Timeline;

/// <summary>
/// Runs cancellable actions at times of the device's UTC clock, with one armed trigger on the frame-loop hub for the
/// earliest pending event.
/// </summary>
public sealed class ScheduledEventManager(Func<DateTime, Action, TimedAction> triggerOnTime, Func<DateTime> utcNow)
{
    private readonly PriorityQueue priorityQueue = new(SortingOrder.Ascending);
    private TimedAction? nextEventTrigger;

    public ScheduledEventManager(FrameUpdateHandler hub)
        : this(hub.TriggerOnTime, () => Net.Ambient.UtcNow) { }

    public int Count => priorityQueue.Count;

    /// <summary>When the armed trigger fires, or none.</summary>
    public DateTime? ArmedFor => nextEventTrigger?.TriggerTime;

    public void ScheduleEvent(ScheduledEvent scheduled)
    {
        priorityQueue.Enqueue(scheduled.Time, scheduled);
        if (nextEventTrigger is { } armed && scheduled.Time >= armed.TriggerTime)
            return;
        Arm(scheduled.Time);
    }

    public void Remove(ScheduledEvent scheduled)
    {
        if (!priorityQueue.Remove(scheduled))
            return;
        if (priorityQueue.IsEmpty())
        {
            nextEventTrigger?.Cancel();
            nextEventTrigger = null;
            return;
        }
        var earliest = priorityQueue.PeekPriority();
        if (nextEventTrigger is { } armed && earliest == armed.TriggerTime)
            return;
        Arm(earliest);
    }

    public void Clear()
    {
        priorityQueue.Clear();
        nextEventTrigger?.Cancel();
        nextEventTrigger = null;
    }

    /// <summary>
    /// Runs every due event. A failing action is logged and the others still run, and the trigger is always armed
    /// again for what remains, so one bad action cannot stall the scheduler. An action that schedules an event arms
    /// the trigger for it, which need not be the earliest event left, so the trigger is set on that one at the end.
    /// </summary>
    private void OnEventTriggered()
    {
        nextEventTrigger = null;
        while (!priorityQueue.IsEmpty() && priorityQueue.PeekPriority() <= utcNow())
        {
            var due = priorityQueue.Dequeue();
            if (due is null || due.IsCancelled)
                continue;
            try
            {
                due.Trigger();
            }
            catch (Exception failure)
            {
                Debug.LogFailure("ScheduledEventManager event failed: ", failure);
            }
        }
        if (priorityQueue.IsEmpty())
        {
            nextEventTrigger?.Cancel();
            nextEventTrigger = null;
        }
        else if (nextEventTrigger?.TriggerTime != priorityQueue.PeekPriority())
            Arm(priorityQueue.PeekPriority());
    }

    private void Arm(DateTime time)
    {
        nextEventTrigger?.Cancel();
        nextEventTrigger = triggerOnTime(time, OnEventTriggered);
    }
}
