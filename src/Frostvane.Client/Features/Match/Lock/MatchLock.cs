/*
 * Shows or hides its own node by the state of the user's current game, read when it wakes or is
 * enabled, and by the timeline's match start and end events in between.
 */
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Engine.Nodes;
using Frostvane.State;

namespace Frostvane.Client.Features.Match.Lock;

/// <summary>Covers its screen while a match of the user's club is being played.</summary>
public sealed class MatchLock : Component, ITimedEventHandler
{
    /// <summary>
    /// Kept so that OnDestroy unsubscribes from the same instance that Awake subscribed to.
    /// </summary>
    private MainEventTimeLineComponent? timeline;

    /// <summary>Whether a game of the user has started and not finished.</summary>
    public static bool GameInProgress =>
        DataCollection.MatchManager.CurrentActiveGame is { IsStarted: true, IsFinished: false };

    public void EnableBlock(bool enable) => Node.SetActive(enable);

    protected override void Awake()
    {
        timeline = MainEventTimeLineComponent.Instance;
        timeline?.Subscribe(TimedEventType.MatchStart, this);
        timeline?.Subscribe(TimedEventType.MatchEnd, this);
        EnableBlock(GameInProgress);
    }

    /// <summary>
    /// Reads the game's state afresh, so a cover enabled with no game running hides itself again.
    /// </summary>
    protected override void OnEnable() => EnableBlock(GameInProgress);

    public void HandleEvent(TimedEventType type, object? data)
    {
        if (type == TimedEventType.MatchEnd)
        {
            EnableBlock(false);
        }
        else if (type == TimedEventType.MatchStart)
        {
            EnableBlock(true);
        }
    }

    protected override void OnDestroy()
    {
        // Done on destroy and not on disable: a hidden cover must still hear MatchStart to show
        // itself.
        timeline?.Unsubscribe(TimedEventType.MatchStart, this);
        timeline?.Unsubscribe(TimedEventType.MatchEnd, this);
    }
}
