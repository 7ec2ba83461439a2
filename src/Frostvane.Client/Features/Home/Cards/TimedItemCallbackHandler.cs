/*
 * Keeps items waiting for their times in a priority queue and their callbacks in a dictionary, and
 * arms one scheduler event for the earliest of them. Scheduling or removing an item re-arms that
 * event only when the earliest time changes or nothing is armed. When it fires, Trigger runs each
 * callback that is due and arms the event for the next time. Queue and dictionary must hold the
 * same items, so they are changed together.
 */
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Protocol.Datastructures;

namespace Frostvane.Client.Features.Home.Cards;

/// <summary>
/// Runs one callback per item at a time of the device's UTC clock, with a single event in the scheduler armed for
/// the earliest pending time however many items wait.
/// </summary>
public sealed class TimedItemCallbackHandler<T>(
    Action<Exception>? onException = null,
    Func<ScheduledEventManager?>? scheduler = null,
    Func<DateTime>? utcNow = null
) : IDisposable
    where T : class
{
    private readonly Protocol.Datastructures.PriorityQueue<DateTime, T> priorityQueue = new(SortingOrder.Ascending);
    /// <summary>
    /// Items are told apart by reference, so two equal but separate objects can each have a pending
    /// callback.
    /// </summary>
    private readonly Dictionary<T, Action<T>> callbacks = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Asked again at each use, not stored once, because the scheduler can be null at one moment
    /// and present later.
    /// </summary>
    private readonly Func<ScheduledEventManager?> scheduler = scheduler ?? (() => CardScheduler.Current());
    private readonly Func<DateTime> utcNow = utcNow ?? (() => Net.Ambient.UtcNow);
    private ActionEvent? scheduledCallbackEvent;

    public int Count => callbacks.Count;

    public bool Contains(T item) => callbacks.ContainsKey(item);

    /// <summary>Runs <paramref name="callback"/> with the item at the time; an item has one pending callback.</summary>
    public void ScheduleCallback(DateTime triggerTime, T item, Action<T> callback)
    {
        // Checked before the queue is touched, so a refused duplicate changes nothing.
        if (!callbacks.TryAdd(item, callback))
            throw new InvalidOperationException("The item already has a pending callback.");
        priorityQueue.Enqueue(triggerTime, item);
        // With 10:00 armed, an item for 10:05 only joins the queue, while one for 09:55 replaces
        // the event.
        if (scheduledCallbackEvent is { } armed && triggerTime >= armed.Time)
            return;
        Disarm();
        Arm(triggerTime);
    }

    public void Remove(T item)
    {
        if (!callbacks.Remove(item))
            return;
        priorityQueue.Remove(item);
        if (priorityQueue.IsEmpty())
        {
            Disarm();
            return;
        }
        // The removed item was not the one the event waits for, or another shares its time, so the
        // event stays.
        if (scheduledCallbackEvent is { } armed && priorityQueue.PeekPriority() == armed.Time)
            return;
        Disarm();
        Arm(priorityQueue.PeekPriority());
    }

    public void Clear()
    {
        priorityQueue.Clear();
        callbacks.Clear();
        Disarm();
    }

    public void Dispose() => Clear();

    private void Trigger()
    {
        // The event has fired, so it is forgotten first; a callback that schedules an item then
        // arms a new one instead of comparing with a spent time.
        scheduledCallbackEvent = null;
        // The clock is read on each round, so items that fall due while callbacks run are handled
        // in the same pass.
        while (!priorityQueue.IsEmpty() && utcNow() >= priorityQueue.PeekPriority())
        {
            var item = priorityQueue.Dequeue();
            // The entry is removed before its callback runs, which lets the callback schedule the
            // same item again.
            if (item is null || !callbacks.Remove(item, out var callback))
                continue;
            // A failing callback is reported and the loop goes on, so the other due items still
            // run.
            try
            {
                callback(item);
            }
            catch (Exception failure)
            {
                onException?.Invoke(failure);
            }
        }
        // A callback may have armed the event for a new item behind one still waiting.
        if (priorityQueue.IsEmpty() || scheduledCallbackEvent?.Time <= priorityQueue.PeekPriority())
            return;
        Disarm();
        Arm(priorityQueue.PeekPriority());
    }

    /// <summary>
    /// Without a scheduler nothing is armed, but the items stay queued and a later schedule or
    /// removal tries again.
    /// </summary>
    private void Arm(DateTime time)
    {
        if (scheduler() is not { } events)
            return;
        scheduledCallbackEvent = new ActionEvent(time, Trigger);
        events.ScheduleEvent(scheduledCallbackEvent);
    }

    private void Disarm()
    {
        if (scheduledCallbackEvent is null)
            return;
        scheduledCallbackEvent.Cancel();
        scheduler()?.Remove(scheduledCallbackEvent);
        scheduledCallbackEvent = null;
    }
}
