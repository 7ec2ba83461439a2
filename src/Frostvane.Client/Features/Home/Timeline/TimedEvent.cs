namespace Frostvane.Client.Features.Home.Timeline;

/// <summary>One queued event of a timeline: due at a server-clock time, handed to the handlers of its type.</summary>
public sealed class TimedEvent : IComparable<TimedEvent>
{
    public DateTime time;
    public TimedEventType type;
    public uint ID;
    public object? data;

    /// <summary>Carried with the event; the timeline neither sets nor reads it.</summary>
    public float speed;

    /// <summary>Not read by the timeline.</summary>
    public int notificationID = -1;

    /// <summary>Orders by time alone.</summary>
    public int CompareTo(TimedEvent? other) => other is null ? 1 : Math.Sign(time.CompareTo(other.time));
}
