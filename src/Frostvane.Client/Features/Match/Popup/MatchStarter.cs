using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Runtime.Frames;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>
/// Leaves the preview for the match when it begins: on the main timeline's start of a match, or by the clock ten
/// seconds after the start should that never come. A preview opened after the start begins at once.
/// </summary>
public sealed class MatchStarter : ITimedEventHandler, IDisposable
{
    /// <summary>How long after its start a match is begun by the clock alone.</summary>
    public const double LateStartSeconds = 10;

    private readonly GameData game;

    public Action<GameData?> OnMatchStarted { get; }

    /// <summary>Whether the match has been started; it is started only once.</summary>
    public bool startActivated { get; private set; }

    /// <summary>Whether it still waits for the start.</summary>
    public bool IsRunning { get; private set; }

    public MatchStarter(GameData game, Action<GameData?> onMatchStarted)
    {
        this.game = game;
        OnMatchStarted = onMatchStarted;
        IsRunning = true;
        Session.GameManager.ExistingFrameUpdateHandler?.RegisterUpdate(this, Step);
        MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.MatchStart, this);
        if (DateTimeServer.UtcNow >= game.StartTime)
        {
            StartMatch();
        }
    }

    /// <summary>The clock's way in, for a start that the timeline did not announce.</summary>
    public void Step()
    {
        if (IsRunning && DateTimeServer.UtcNow >= game.StartTime.AddSeconds(LateStartSeconds))
        {
            StartMatch();
        }
    }

    /// <summary>Any start of a match on the main timeline starts this one, whichever game it names.</summary>
    public void HandleEvent(TimedEventType type, object? data)
    {
        if (type == TimedEventType.MatchStart && IsRunning)
        {
            StartMatch();
        }
    }

    /// <summary>Stops waiting without starting.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Session.GameManager.ExistingFrameUpdateHandler?.RemoveUpdate(this);
        MainEventTimeLineComponent.Instance?.Unsubscribe(TimedEventType.MatchStart, this);
    }

    public void Dispose() => Stop();

    private void StartMatch()
    {
        if (startActivated)
        {
            return;
        }

        startActivated = true;
        Stop();
        OnMatchStarted(game);
    }
}
