/*
 * Pings the server to bring the connection up and enters one of two given states, depending on the
 * outcome. The pong, a connection message or the time limit can each end a try, and whichever
 * comes first changes the state. A retry is a new instance with one retry fewer, so Enter and Exit
 * pair the frame update and the subscription for each try.
 */
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using ConnectionCode = Frostvane.Protocol.Identifiers.NET.NetworkConnection.ResponseCode;

namespace Frostvane.Client.Session.States;

/// <summary>Opens the connection without logging in, by a ping, with retries; used before the login screen.</summary>
public sealed class OpenConnectionState(int retries, StateV2 onConnectedState, StateV2 onConnectionFailedState)
    : StateV2
{
    /// <summary>
    /// Counts for one try, since each instance has its own timer: 2 retries allow three tries of up
    /// to 60 seconds each.
    /// </summary>
    private const float LimitSeconds = 60;
    private const ushort PingExpirySeconds = 20;

    private CountingTimer? timer;

    public override void Enter()
    {
        LoginChains.Post(this);
        timer = new CountingTimer();
        timer.SetTime(LimitSeconds);
        GameManager.Instance.FrameUpdateHandler.RegisterUpdate(this, Execute);
        // Subscribed before the ping, so that a message about the connection it opens is heard.
        DataCollection.ConnectionManager.ConnectionCallback.Subscribe(OnConnectionMessageReceived);
        ConnectionRequests.PingServer(OnPongReceived, PingExpirySeconds);
    }

    public override void Execute()
    {
        // Running out of time does not use up a retry: it goes straight to the failure state.
        if (timer is { IsFinished: true } && LoginChains.IsCurrent(this))
            LoginChains.ChangeState(onConnectionFailedState);
    }

    public override void Exit()
    {
        GameManager.Instance.FrameUpdateHandler.RemoveUpdate(this);
        DataCollection.ConnectionManager.ConnectionCallback.Desubscribe(OnConnectionMessageReceived);
    }

    public void OnPongReceived(byte responseCode)
    {
        // Exit does not cancel the ping, so a late pong from an abandoned try must not move the
        // chain.
        if (!LoginChains.IsCurrent(this))
            return;
        if (responseCode == ResponseCode.SUCCEEDED)
            LoginChains.ChangeState(onConnectedState);
        else
            RetryOpenConnection(responseCode);
    }

    public void RetryOpenConnection(byte responseCode)
    {
        if (retries < 1)
        {
            // False, because this state leaves for its own failure state on the next line.
            LoginState.HandleFailedResponse(responseCode, LoginType.EMAIL, false);
            LoginChains.ChangeState(onConnectionFailedState);
            return;
        }
        LoginChains.ChangeState(new OpenConnectionState(retries - 1, onConnectedState, onConnectionFailedState));
    }

    public void OnConnectionMessageReceived(byte responseCode, BLXDatabase message)
    {
        switch (responseCode)
        {
            case ConnectionCode.CONNECTED:
                return;
            // The server has given a definite answer here, so the remaining retries are not used.
            case ConnectionCode.NO_SERVER_AVAILABLE
            or ConnectionCode.NEW_VERSION_AVAILABLE
            or ConnectionCode.SERVER_MAINTENANCE:
                LoginState.HandleFailedResponse(responseCode, LoginType.EMAIL, false);
                LoginChains.ChangeState(onConnectionFailedState);
                return;
            default:
                RetryOpenConnection(responseCode);
                return;
        }
    }
}
