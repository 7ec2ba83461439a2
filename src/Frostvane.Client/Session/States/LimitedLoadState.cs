using System.Globalization;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using ConnectionCode = Frostvane.Protocol.Identifiers.NET.NetworkConnection.ResponseCode;

namespace Frostvane.Client.Session.States;

/// <summary>A step after the login that waits for the server within the default limit, showing the countdown, and
/// gives up for the reconnect screen when the limit runs out or the connection fails.</summary>
public abstract class LimitedLoadState : StateV2
{
    private CountingTimer? timer;

    /// <summary>The default request time-out plus 10 seconds; the countdown shows 10 seconds less.</summary>
    internal static float LimitSeconds => (GameManager.Instance.DefaultMessageTimeoutMilliseconds + 10000) / 1000f;

    /// <summary>The stage text with a placeholder for the seconds shown.</summary>
    protected abstract string StageFormat { get; }

    public override void Execute()
    {
        if (timer is null)
            return;
        LoginChains.SetStage(
            string.Format(CultureInfo.InvariantCulture, StageFormat, Math.Max(timer.TimeLeft - 10, 0))
        );
        if (timer.IsFinished)
            LoginState.GotoReconnectScreen();
    }

    public override void Exit()
    {
        LoginChains.SetStage("");
        timer = null;
        GameManager.Instance.FrameUpdateHandler.RemoveUpdate(this);
        DataCollection.ConnectionManager.ConnectionCallback.Desubscribe(OnConnectionMessageReceived);
    }

    public void OnConnectionMessageReceived(byte responseCode, BLXDatabase message)
    {
        if (responseCode == ConnectionCode.CONNECTED)
            return;
        LoginState.HandleFailedResponse(responseCode, DataCollection.Account.LoginType, false);
        LoginState.GotoReconnectScreen();
    }

    protected void StartLimit()
    {
        timer = new CountingTimer();
        timer.SetTime(LimitSeconds);
    }

    protected void Watch()
    {
        GameManager.Instance.FrameUpdateHandler.RegisterUpdate(this, Execute);
        DataCollection.ConnectionManager.ConnectionCallback.Subscribe(OnConnectionMessageReceived);
    }
}
