/*
 * Gives an EventTimeLine a place on the stage and forwards calls to it. Awake claims the single
 * live place through StageSingleton, where Instance looks it up, and Update then fires due events
 * frame by frame.
 */
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Home.Timeline;

/// <summary>The one timeline of the running client, advanced every frame unless paused.</summary>
public sealed class MainEventTimeLineComponent : Component
{
    private readonly EventTimeLine timeLine = new();
    private bool paused;

    /// <summary>
    /// Null while there is no current stage or no live component on it, so callers must allow for
    /// that.
    /// </summary>
    public static MainEventTimeLineComponent? Instance => StageSingleton.Find<MainEventTimeLineComponent>();

    public EventTimeLine TimeLine => timeLine;

    public bool Paused => paused;

    /// <summary>
    /// Pausing stops only the per-frame pass: events can still be added or removed, and
    /// RemoveAndTriggerEvent still fires. An event falling due meanwhile stays queued and fires in
    /// the first pass after resuming.
    /// </summary>
    public void SetPaused(bool value) => paused = value;

    public void Subscribe(TimedEventType type, ITimedEventHandler handler) => timeLine.Subscribe(type, handler);

    public void Unsubscribe(TimedEventType type, ITimedEventHandler handler) => timeLine.Unsubscribe(type, handler);

    public uint AddEvent(TimedEventType type, DateTime time, object? data) => timeLine.AddEvent(type, time, data);

    public bool RemoveEvent(uint ID) => timeLine.RemoveEvent(ID);

    public bool RemoveEvent(TimedEventType type, object? data) => timeLine.RemoveEvent(type, data);

    public bool RemoveAndTriggerEvent(uint ID) => timeLine.RemoveAndTriggerEvent(ID);

    public bool RemoveAndTriggerEvent(TimedEventType type, object? data) => timeLine.RemoveAndTriggerEvent(type, data);

    public bool RemoveEventType(TimedEventType type) => timeLine.RemoveEventType(type);

    public void RemoveAllEvents() => timeLine.RemoveAllEvents();

    public TimedEvent? GetFirstEventOfType(TimedEventType type) => timeLine.GetFirstEventOfType(type);

    /// <summary>
    /// The result can be dropped, since on false Claim has already destroyed this node.
    /// </summary>
    protected override void Awake() => StageSingleton.Claim(this);

    protected override void Update()
    {
        if (!paused)
            timeLine.Update();
    }
}
