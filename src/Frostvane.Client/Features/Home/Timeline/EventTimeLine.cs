using Frostvane.Net.Logging;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Features.Home.Timeline;

/// <summary>Events due at moments of the server clock, fired in time order by a per-frame pass.</summary>
public sealed class EventTimeLine
{
    private readonly SortedList<TimedEvent> timeLine = new();
    private readonly Dictionary<TimedEventType, List<ITimedEventHandler>> eventHandlers = [];
    private uint nextID;

    public int Count => timeLine.Count;

    public uint AddEvent(TimedEventType type, DateTime time, object? data)
    {
        var timedEvent = new TimedEvent
        {
            type = type,
            time = time,
            data = data,
            ID = nextID,
        };
        timeLine.Add(timedEvent);
        unchecked
        {
            nextID++;
        }
        return timedEvent.ID;
    }

    /// <summary>
    /// Fires every event due by the server clock as read once at the start, walking the queue from the front, and
    /// then takes the fired events out in one range. An event that a handler adds behind the walk, due by then, fires
    /// in the same pass.
    /// </summary>
    public void Update()
    {
        var now = DateTimeServer.UtcNow;
        var fired = 0;
        HashSet<TimedEvent>? handed = null;
        for (var i = 0; i < timeLine.Count && timeLine[i].time <= now; i++)
        {
            var due = timeLine[i];
            // A handler that took out or put in an event ahead of the walk moved the fired ones: none fires twice.
            if (handed?.Contains(due) == true)
                continue;
            Trigger(due);
            (handed ??= new(ReferenceEqualityComparer.Instance)).Add(due);
            fired++;
        }

        if (handed is null)
            return;
        if (LeadsWith(handed, fired))
        {
            timeLine.RemoveRange(0, fired);
            return;
        }

        // The handlers reordered the front: each fired event goes, and nothing that has not fired.
        for (var i = timeLine.Count - 1; i >= 0; i--)
        {
            if (handed.Contains(timeLine[i]))
                timeLine.RemoveAt(i);
        }
    }

    private bool LeadsWith(HashSet<TimedEvent> handed, int count)
    {
        if (count > timeLine.Count)
            return false;
        for (var i = 0; i < count; i++)
        {
            if (!handed.Contains(timeLine[i]))
                return false;
        }

        return true;
    }

    public bool RemoveEvent(uint ID) => Find(item => item.ID == ID) is { } index && RemoveAtIndex(index);

    /// <summary>Removes the earliest event of the type whose data is that very object.</summary>
    public bool RemoveEvent(TimedEventType type, object? data) =>
        Find(item => item.type == type && ReferenceEquals(item.data, data)) is { } index && RemoveAtIndex(index);

    public bool RemoveAndTriggerEvent(uint ID) => TakeAndTrigger(Find(item => item.ID == ID));

    public bool RemoveAndTriggerEvent(TimedEventType type, object? data) =>
        TakeAndTrigger(Find(item => item.type == type && ReferenceEquals(item.data, data)));

    public bool RemoveEventType(TimedEventType type)
    {
        var removed = false;
        for (var i = timeLine.Count - 1; i >= 0; i--)
        {
            if (timeLine[i].type != type)
                continue;
            timeLine.RemoveAt(i);
            removed = true;
        }
        return removed;
    }

    public void RemoveAllEvents() => timeLine.RemoveAll();

    public TimedEvent? GetFirstEventOfType(TimedEventType type) => timeLine.FirstOrDefault(item => item.type == type);

    public int CountOfType(TimedEventType type) => timeLine.Count(item => item.type == type);

    public bool Contains(TimedEventType type) => timeLine.Any(item => item.type == type);

    public void Subscribe(TimedEventType type, ITimedEventHandler handler)
    {
        if (!eventHandlers.TryGetValue(type, out var handlers))
            eventHandlers[type] = handlers = [];
        if (!handlers.Exists(known => ReferenceEquals(known, handler)))
            handlers.Add(handler);
    }

    public void Unsubscribe(TimedEventType type, ITimedEventHandler handler)
    {
        if (!eventHandlers.TryGetValue(type, out var handlers))
            return;
        var index = handlers.FindIndex(known => ReferenceEquals(known, handler));
        if (index >= 0)
            handlers.RemoveAt(index);
        if (handlers.Count == 0)
            eventHandlers.Remove(type);
    }

    private int? Find(Predicate<TimedEvent> match)
    {
        for (var i = 0; i < timeLine.Count; i++)
            if (match(timeLine[i]))
                return i;
        return null;
    }

    private bool RemoveAtIndex(int index)
    {
        timeLine.RemoveAt(index);
        return true;
    }

    private bool TakeAndTrigger(int? index)
    {
        if (index is not { } found)
            return false;
        var item = timeLine[found];
        timeLine.RemoveAt(found);
        Trigger(item);
        return true;
    }

    private void Trigger(TimedEvent item)
    {
        if (!eventHandlers.TryGetValue(item.type, out var handlers))
            return;
        foreach (var handler in handlers.ToArray())
        {
            try
            {
                handler.HandleEvent(item.type, item.data);
            }
            catch (Exception failure)
            {
                Debug.LogFailure($"Timeline handler of {item.type} failed: ", failure);
            }
        }
    }
}
