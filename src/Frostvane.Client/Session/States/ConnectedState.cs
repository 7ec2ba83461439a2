using Frostvane.Client.Runtime.States;
using Frostvane.Net;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using ConnectionCode = Frostvane.Protocol.Identifiers.NET.NetworkConnection.ResponseCode;

namespace Frostvane.Client.Session.States;

/// <summary>The resting state of a live session: watches the connection, repairs it, and hands a lost session to
/// its failure state.</summary>
public sealed class ConnectedState(bool checkIsConnected, StateV2 onConnectionFailedState) : StateV2
{
    public const string LoggedInElsewhereText = "YOUR ACCOUNT HAS LOGGED IN FROM ANOTHER DEVICE";

    private static readonly TimeSpan TimeoutRefreshInterval = TimeSpan.FromSeconds(5);

    private bool reconnecting;
    private DateTime nextTimeoutRefresh = DateTime.MinValue;
    private bool subscribed;

    public override void Enter()
    {
        LoginChains.Post(this);
        // Watched in either case, also when entered during a repair: a state that only repaired would leave a repair
        // that fails (a further close, or another device's login) to a session that nobody watches and that never
        // reaches the reconnect screen.
        ConnectionRequests.SubscribeAuthenticationResponse(LoginState.OnAuthenticationResponse);
        ConnectionRequests.SubscribeToOnMessageTimeout(OnMessageTimeout);
        DataCollection.ConnectionManager.ConnectionCallback.Subscribe(OnConnectionMessageReceived);
        GameManager.Instance.FrameUpdateHandler.RegisterOnApplicationFocus(this, OnApplicationFocus);
        subscribed = true;
        if (checkIsConnected && LoginChains.Manager.ServerConnectionState != ConnectionCode.CONNECTED)
            RefreshConnection();
    }

    public override void Execute() { }

    public override void Exit()
    {
        if (!subscribed)
            return;
        subscribed = false;
        ConnectionRequests.UnsubscribeAuthenticationResponse(LoginState.OnAuthenticationResponse);
        ConnectionRequests.UnsubscribeToOnMessageTimeout(OnMessageTimeout);
        DataCollection.ConnectionManager.ConnectionCallback.Desubscribe(OnConnectionMessageReceived);
        GameManager.Instance.FrameUpdateHandler.RemoveOnApplicationFocus(this);
    }

    public void OnConnectionMessageReceived(byte responseCode, BLXDatabase message)
    {
        switch (responseCode)
        {
            case ConnectionCode.CONNECTION_CLOSED when !reconnecting:
                reconnecting = true;
                RefreshConnection();
                return;
            case ConnectionCode.CONNECTION_CLOSED:
                LoginChains.ChangeState(onConnectionFailedState);
                return;
            case ConnectionCode.CONNECTION_CLOSED_MULTIPLE_DEVICE_LOGIN:
                Feedback.Show(LoggedInElsewhereText);
                LoginChains.ChangeState(onConnectionFailedState);
                return;
            case ConnectionCode.CONNECTED:
                reconnecting = false;
                return;
            default:
                LoginState.OnAuthenticationResponse(responseCode, LoginType.EMAIL);
                return;
        }
    }

    /// <summary>Time-outs repair the connection at most once every 5 seconds.</summary>
    public void OnMessageTimeout(byte a, byte b)
    {
        var now = Ambient.UtcNow;
        if (now < nextTimeoutRefresh)
            return;
        nextTimeoutRefresh = now + TimeoutRefreshInterval;
        RefreshConnection();
    }

    public void OnApplicationFocus(bool hasFocus)
    {
        GameEnvironment.Current.Log($"Focus:{hasFocus}");
        if (hasFocus)
            RefreshConnection();
    }

    /// <summary>A ping; when no pong comes within 10 seconds the connection reconnects and logs in again.</summary>
    public void RefreshConnection()
    {
        if (string.IsNullOrEmpty(DataCollection.Account.TeamObjectID))
        {
            ConnectionRequests.RepairConnection(_ => { });
            return;
        }
        var timeline = Features.Home.Timeline.MainEventTimeLineComponent.Instance;
        timeline?.SetPaused(true);
        ConnectionRequests.RepairConnection(_ => timeline?.SetPaused(false));
        GameManager.Instance.ChatNetworkManager.RefreshConnection();
    }
}
