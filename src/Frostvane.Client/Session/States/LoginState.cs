using System.Globalization;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Session.Handlers;
using Frostvane.Net.Async;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using ConnectionCode = Frostvane.Protocol.Identifiers.NET.NetworkConnection.ResponseCode;

namespace Frostvane.Client.Session.States;

/// <summary>Sends the login message, after an outside sign-in where the path needs one, and waits for the answer,
/// with retries.</summary>
public sealed partial class LoginState : StateV2
{
    private readonly byte retries;
    private readonly byte currentTry;
    private readonly byte loginType;
    private ILoginHandler? loginHandler;
    private CountingTimer? timer;
    private string loadingText = "";

    public LoginState(ILoginHandler loginHandler, byte retries, byte currentTry)
    {
        this.loginHandler = loginHandler;
        this.retries = retries;
        this.currentTry = currentTry;
        loginType = loginHandler.LoginType;
    }

    /// <summary>Only a type to wait for.</summary>
    public LoginState() { }

    private static float LimitSeconds => (GameManager.Instance.LoginTimeoutMilliseconds + 10000) / 1000f;

    private bool IsCurrent => LoginChains.IsCurrent(this);

    public override void Enter()
    {
        LoginChains.Post(this);
        GameManager.Instance.FrameUpdateHandler.RegisterUpdate(this, Execute);
        RunAsync().Forget();
    }

    public override void Execute()
    {
        if (timer is null)
            return;
        var shown = Math.Max(timer.TimeLeft - 10, 0);
        LoginChains.SetStage(string.Format(CultureInfo.InvariantCulture, "{0} {1:###0.0}s", loadingText, shown));
        if (timer.IsFinished)
            GotoFailedState();
    }

    public override void Exit()
    {
        LoginChains.SetStage("");
        timer = null;
        GameManager.Instance.FrameUpdateHandler.RemoveUpdate(this);
        ConnectionRequests.UnsubscribeAuthenticationResponse(OnAuthenticationResponseConsiderRetryLogin);
        DataCollection.ConnectionManager.ConnectionCallback.Desubscribe(OnConnectionMessageReceived);
        loginHandler?.SetLoginEnded(false);
    }

    /// <summary>Leaves for the reconnect screen.</summary>
    public void GotoFailedState() => GotoReconnectScreen();

    /// <summary>Retries when allowed: retries left, and a failure, a time-out or a closed connection.</summary>
    public bool RetryLogin(byte responseCode)
    {
        if (
            retries == 0
            || loginHandler is not { } handler
            || responseCode is not (ResponseCode.FAILED or ResponseCode.TIME_OUT or ResponseCode.CONNECTION_CLOSED)
        )
            return false;
        // Taken out first, so that leaving this state does not end the attempt.
        loginHandler = null;
        LoginChains.ChangeState(new LoginState(handler, (byte)(retries - 1), (byte)(currentTry + 1)));
        return true;
    }

    public void OnAuthenticationResponseConsiderRetryLogin(byte responseCode, byte loginType)
    {
        // A time-out is ended by this state's own limit or by a connection message.
        if (responseCode == ResponseCode.TIME_OUT || RetryLogin(responseCode))
            return;
        var handler = loginHandler;
        OnAuthenticationResponse(responseCode, loginType, () => handler?.SetLoginEnded(true));
    }

    public void OnConnectionMessageReceived(byte responseCode, BLXDatabase message)
    {
        switch (responseCode)
        {
            case ConnectionCode.CONNECTED:
                return;
            case ConnectionCode.NO_SERVER_AVAILABLE
            or ConnectionCode.NEW_VERSION_AVAILABLE
            or ConnectionCode.SERVER_MAINTENANCE:
                HandleFailedResponse(responseCode, loginType, false);
                GotoFailedState();
                return;
            default:
                if (!RetryLogin(responseCode))
                    GotoFailedState();
                return;
        }
    }

    private async Task RunAsync()
    {
        if (loginHandler is not { } handler)
            return;
        if (handler.RequiresThirdPartyLogin && !await SignInOutsideAsync(handler))
            return;
        Send(handler);
    }

    private void Send(ILoginHandler handler)
    {
        loadingText =
            currentTry == 1 ? "Login" : string.Format(CultureInfo.InvariantCulture, "Login attempt {0}", currentTry);
        timer ??= new CountingTimer();
        timer.SetTime(LimitSeconds);
        ConnectionRequests.SubscribeAuthenticationResponse(OnAuthenticationResponseConsiderRetryLogin);
        DataCollection.ConnectionManager.ConnectionCallback.Subscribe(OnConnectionMessageReceived);
        if (!handler.SendLoginMessage())
            GotoFailedState();
    }

    /// <summary>The outside sign-in and the server's check of it; true when the login message may follow.</summary>
    private async Task<bool> SignInOutsideAsync(ILoginHandler handler)
    {
        LoginChains.SetStage("Third party login");
        var nextMessage = DataCollection.ConnectionManager.OnConnectionMessageReceivedAsync();
        if (await handler.PerformExternalPluginBackgroundLoginProcedureAsync() != ResponseCode.SUCCEEDED)
        {
            if (!await SignInInteractivelyAsync(handler))
                return false;
        }
        if (!IsCurrent)
            return false;
        timer = new CountingTimer();
        var attempt = 0;
        while (true)
        {
            loadingText =
                attempt == 0
                    ? "Validate third party login"
                    : string.Format(CultureInfo.InvariantCulture, "Validate third party login attempt {0}", attempt);
            LoginChains.SetStage(loadingText);
            timer.SetTime(LimitSeconds);
            var validation = handler.PerformThirdPartyLoginServerValidationAsync();
            while (await Task.WhenAny(validation, nextMessage) == nextMessage && !validation.IsCompleted)
            {
                if (!IsCurrent)
                    return false;
                if ((await nextMessage).Code != ResponseCode.SUCCEEDED)
                {
                    Feedback.Show("FAILED");
                    GotoFailedState();
                }
                nextMessage = DataCollection.ConnectionManager.OnConnectionMessageReceivedAsync();
            }
            if (!IsCurrent)
                return false;
            switch (await validation)
            {
                case ResponseCode.SESSION_EXPIRED_OR_INVALID:
                    if (!await SignInInteractivelyAsync(handler) || !IsCurrent)
                        return false;
                    continue;
                case ResponseCode.SUCCEEDED or ResponseCode.TEAM_ALREADY_REGISTERED:
                    return true;
                default:
                    if (attempt < retries)
                    {
                        attempt++;
                        continue;
                    }
                    GotoFailedState();
                    return false;
            }
        }
    }

    /// <summary>
    /// The provider's own dialog, asked again while it fails and this state is current: each ask waits for the
    /// player. An ask that fails at once has shown the player nothing, as where the platform has no such sign-in (a
    /// desktop has no Sign in with Apple): asked again it would fail at once for ever, without a frame in between,
    /// and hold the game. The attempt then ends as a login that cannot be repeated ends: the sign-in has said why,
    /// and the player is back where the login was started, not told of a lost connection.
    /// </summary>
    private async Task<bool> SignInInteractivelyAsync(ILoginHandler handler)
    {
        while (true)
        {
            var ask = handler.PerformExternalPluginManualLoginProdcedureAsync();
            var answeredAtOnce = ask.IsCompleted;
            var code = await ask;
            if (code == ResponseCode.REJECTED)
            {
                HandleThirdPartyLoginCancelled();
                return false;
            }
            if (code != ResponseCode.FAILED || !IsCurrent)
                return IsCurrent;
            if (answeredAtOnce)
            {
                GotoLoginOrReconnectScreen();
                return false;
            }
        }
    }

    private void HandleThirdPartyLoginCancelled()
    {
        Feedback.Show("CANCELLED");
        LoginChains.ChangeState(LoginChains.LoginScreenExit());
    }
}
