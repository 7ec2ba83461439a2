/*
 * Holds two small steps of the login state machine. One polls the clock from the frame update
 * handler, reports success once and sends the machine to idle; the other starts the ad manager and
 * goes straight on.
 */
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Session;
using Frostvane.Net;
using static Frostvane.Client.Runtime.States.BasicStatesV2;

namespace Frostvane.Client.Legacy.Login;

/// <summary>Waits until a moment fixed when it was made, on the device clock, then reports success.</summary>
public sealed class DelayDownloadFinishedState(double delayMilliseconds, Action<bool> onFinished) : StateV2
{
    /// <summary>
    /// Time between construction and entry counts: made with 3000 and entered 1000 milliseconds
    /// later, the state waits 2000 more.
    /// </summary>
    private readonly DateTime waitEndTime = Ambient.UtcNow.AddMilliseconds(delayMilliseconds);
    private bool done;

    public override void Enter()
    {
        GameManager.Instance.LoginManager?.LoginStateSubscriptionManager.Post((this, 0));
        GameManager.Instance.FrameUpdateHandler.RegisterUpdate(this, Step);
    }

    public override void Execute() { }

    public override void Exit() => GameManager.Instance.FrameUpdateHandler.RemoveUpdate(this);

    private void Step()
    {
        if (done || Ambient.UtcNow < waitEndTime)
            return;
        // Set before the callback, so that a further Step cannot report twice.
        done = true;
        onFinished(true);
        GameManager.Instance.LoginManager?.StateMachine.ChangeState(new IdleState());
    }
}

/// <summary>Starts the rewarded-ad manager's set-up and passes on at once.</summary>
public sealed class InitializeAdvertismentManagerState(StateV2 followupState) : StateV2
{
    public StateV2 followupState = followupState;

    public override void Enter()
    {
        GameManager.Instance.LoginManager?.LoginStateSubscriptionManager.Post((this, 0));
        // The task is not awaited, so the follow-up state starts without waiting for the set-up to
        // end.
        _ = Features.Ads.Rewarded.AsyncAdManager.Instance?.InitializeAsync();
        GameManager.Instance.LoginManager?.StateMachine.ChangeState(followupState);
    }

    public override void Execute() { }

    public override void Exit() { }
}
