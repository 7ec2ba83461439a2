using Frostvane.Client.Runtime.States;
using static Frostvane.Client.Runtime.States.BasicStatesV2;

namespace Frostvane.Client.Session.States;

/// <summary>The fixed ends of the login chain, built fresh each time, and what every state of it shares.</summary>
public static class LoginChains
{
    internal static LoginManager Manager =>
        GameManager.Instance.LoginManager ?? throw new InvalidOperationException("The root has no login manager yet.");

    /// <summary>Clean-up keeping the data, disconnect, then the reconnect screen.</summary>
    public static StateV2 ReconnectExit() =>
        new NetworkDataCleanupState(false, true, false, new GotoReconnectScreenState(new IdleState()));

    /// <summary>Clean-up without disconnecting, then the reconnect screen.</summary>
    public static StateV2 QuietReconnectExit() =>
        new NetworkDataCleanupState(false, false, false, new GotoReconnectScreenState(new IdleState()));

    /// <summary>Clean-up of the data with a disconnect, then the reconnect screen.</summary>
    public static StateV2 HardReconnectExit() =>
        new NetworkDataCleanupState(true, true, false, new GotoReconnectScreenState(new IdleState()));

    /// <summary>The resting state of a live session.</summary>
    public static StateV2 Connected() => new ConnectedState(true, QuietReconnectExit());

    public static StateV2 LoginScreenExit() => new GoToLoginScreenState(Connected());

    public static StateV2 SessionExpiredExit() =>
        new NetworkDataCleanupState(
            true,
            false,
            false,
            new GoToLoginScreenState(new OpenConnectionState(2, Connected(), QuietReconnectExit()))
        );

    internal static void Post(StateV2 state) => Manager.LoginStateSubscriptionManager.Post((state, 0));

    internal static void ChangeState(StateV2 next) => Manager.StateMachine.ChangeState(next);

    internal static bool IsCurrent(StateV2 state) => Manager.StateMachine.CurrentState == state;

    internal static void SetStage(string text) => Manager.LoadingStageSubscription.OnChanged(text);
}
