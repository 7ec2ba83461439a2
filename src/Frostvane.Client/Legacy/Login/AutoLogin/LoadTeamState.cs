using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Session.Login;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Legacy.Login.AutoLogin;

/// <summary>Waits up to a minute for the club's team; nothing in the chain asks for it, so it ends by its time-out.</summary>
public sealed class LoadTeamState(SimpleAutoLogin callback) : AutoLoginState(callback)
{
    public override void Enter()
    {
        StartTimer(60);
        Show(callback.noServerConnectionParent, false);
        Show(callback.reconnectToServerParent, false);
    }

    public override void Execute()
    {
        if (callback.timeoutTimer.IsFinished)
            ChangeState(new FailedToConnectState(callback));
    }

    public void OnMainTeamLoaded() { }

    public void GetGroupResponseRecieved() { }

    /// <summary>Reminders a week, two, three and four weeks from now.</summary>
    public static void QueueUpYourTeamNeedsYouPushEvents()
    {
        if (MainEventTimeLineComponent.Instance is not { } timeline)
            return;
        var now = DateTimeServer.UtcNow;
        timeline.AddEvent(TimedEventType.YourTeamNeedsYouDay7, now.AddDays(7), null);
        timeline.AddEvent(TimedEventType.YourTeamNeedsYouDay14, now.AddDays(14), null);
        timeline.AddEvent(TimedEventType.YourTeamNeedsYouDay21, now.AddDays(21), null);
        timeline.AddEvent(TimedEventType.YourTeamNeedsYouDay28, now.AddDays(28), null);
    }
}
