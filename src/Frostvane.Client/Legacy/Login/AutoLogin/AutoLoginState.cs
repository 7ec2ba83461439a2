using Frostvane.Client.Session;
using Frostvane.Client.Session.Login;

namespace Frostvane.Client.Legacy.Login.AutoLogin;

/// <summary>A state of the older auto-login chain: it holds the loading screen and times its stage with its timer.</summary>
public abstract class AutoLoginState(SimpleAutoLogin callback) : CallbackState<SimpleAutoLogin>(callback)
{
    public override void Execute() { }

    public override void Exit() { }

    /// <summary>Sets the shared timer to end that many seconds from now and starts it.</summary>
    protected void StartTimer(float seconds)
    {
        callback.timeoutTimer.SetTime(seconds);
        callback.timeoutTimer.StartTimer();
    }

    /// <summary>Moves this state's machine on, unless another state is current by now.</summary>
    protected void ChangeState(Runtime.States.StateV2 next)
    {
        if (StateMachine is { } machine && machine.CurrentState == this)
            machine.ChangeState(next);
    }

    protected void PostEntered() => GameManager.Instance.LoginManager?.LoginStateSubscriptionManager.Post((this, 0));

    protected static void Show(Engine.Nodes.Node element, bool shown) => element.ActiveSelf = shown;
}
