/*
 * Drives connecting, logging in and logging out by building chains of states, in which a state
 * holds those that may follow it, and handing the first to one StateMachine. SessionLogin chooses
 * a path from the stored account, while the interactive logins create a handler, pass it to Login
 * and await that handler for the outcome. States announce themselves on
 * LoginStateSubscriptionManager, and the application start listens there to decide when the splash
 * comes back. The flags mainMenuPrepared and awayGames are shared with the main menu's set-up and
 * start over when MainMenuPrepared is set to false.
 */
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Session.Handlers;
using Frostvane.Client.Session.Signin;
using Frostvane.Client.Session.States;
using Frostvane.Client.Session.Status;
using Frostvane.Client.UI.Popups;
using Frostvane.Net.Async;
using Frostvane.Net.Events;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using static Frostvane.Client.Runtime.States.BasicStatesV2;
using StartupNames = Frostvane.Client.Features.Analytics.Strings.Startup;

namespace Frostvane.Client.Session;

/// <summary>The login and session orchestrator: picks the login path from the stored credentials, builds and starts
/// the state chain of each path, and clears the network data between sessions.</summary>
public sealed partial class LoginManager
{
    /// <summary>
    /// The limit of one wait, not of the whole start: AppStartSessionLoginAsync can wait twice, so
    /// the splash may stay hidden for about 10 seconds.
    /// </summary>
    private static readonly TimeSpan SplashWait = TimeSpan.FromSeconds(5);

    private readonly ConnectionIssueTracker connectionIssueTracker;
    private bool mainMenuPrepared;
    /// <summary>
    /// MenuUp and HistoryIn are the two conditions of the popup for games from the player's
    /// absence; Shown keeps it from opening again until the tuple is reset.
    /// </summary>
    private (bool MenuUp, bool HistoryIn, bool Shown) awayGames;

    public LoginManager(FrameUpdateHandler frameUpdateHandler)
    {
        AnalyticsLoginState = new AnalyticsLoginState();
        ServerStatusHandler = new ServerStatusHandler();
        LoginStateSubscriptionManager = new AsyncSubscriptionHandler<(StateV2 State, byte Code)>();
        LoadingStageSubscription = new Observable<string>();
        AppleAuthenticator = new AppleAuthenticator(frameUpdateHandler);
        FacebookAuthenticator = new FacebookAuthenticator();
        NotifiedExpiringContractsThisSession = [];
        PreloadController = new LoginPreloadController();
        DataCollection.TeamManager.OnSeasonSummaryReceived.Subscribe(CreateSeasonSummaryPanel);
        DataCollection.TeamManager.OnSeasonSummaryReceived.Subscribe(AskForPastSeasons);
        DataCollection.ConnectionManager.ConnectionCallback.Subscribe(OnConnectionMessageReceived);
        StateMachine = new StateMachineV2(new IdleState());
        // An idle state posts on this stream too, whichever machine enters it.
        IdleState.Entered = state => LoginStateSubscriptionManager.Post((state, 0));
        // The tracker is handed this instance, so it is created last, when the state machine and
        // the other properties are already set.
        connectionIssueTracker = new ConnectionIssueTracker(this);
    }

    ~LoginManager()
    {
        DataCollection.TeamManager.OnSeasonSummaryReceived.Desubscribe(CreateSeasonSummaryPanel);
        DataCollection.TeamManager.OnSeasonSummaryReceived.Desubscribe(AskForPastSeasons);
    }

    public StateMachineV2 StateMachine { get; }

    /// <summary>The chain's states post (themselves, 0) when they are entered.</summary>
    public AsyncSubscriptionHandler<(StateV2 State, byte Code)> LoginStateSubscriptionManager { get; }

    /// <summary>The stage text under the splash's loading bar.</summary>
    public Observable<string> LoadingStageSubscription { get; }

    /// <summary>The code of the last connection-state message; 0 until the first.</summary>
    public byte ServerConnectionState { get; private set; }

    public AnalyticsLoginState AnalyticsLoginState { get; }

    public ServerStatusHandler ServerStatusHandler { get; }

    public AppleAuthenticator AppleAuthenticator { get; }

    public FacebookAuthenticator FacebookAuthenticator { get; }

    /// <summary>The content preloads of the login.</summary>
    public LoginPreloadController PreloadController { get; }

    /// <summary>Players whose contract-expiry badge was raised since the last logout.</summary>
    public List<string> NotifiedExpiringContractsThisSession { get; }

    /// <summary>
    /// Setting false lets the main screen load and the menu be prepared again, since both are
    /// skipped while this is true. Setting true leaves awayGames as it is.
    /// </summary>
    internal bool MainMenuPrepared
    {
        get => mainMenuPrepared;
        set
        {
            mainMenuPrepared = value;
            // A new session learns anew what happened while the player was away.
            if (!value)
                awayGames = default;
        }
    }

    /// <summary>
    /// Only the code is kept; the message is not read here.
    /// </summary>
    public void OnConnectionMessageReceived(byte code, BLXDatabase message) => ServerConnectionState = code;

    /// <summary>Starts the session at application start; the splash stays hidden while the client decides where to go.</summary>
    public async Task AppStartSessionLoginAsync()
    {
        // The subscription is opened before SessionLogin, so that a state posted while that call
        // is still running is not missed.
        using var subscription = LoginStateSubscriptionManager.Subscribe();
        HideSplashScreen();
        SessionLogin();
        using var first = CancellableDelay.Delay(SplashWait);
        var state = await NextStateOfInterestAsync(subscription, first.Task);
        // The pattern binds before the &&, so this reads: login screen or null, and the first
        // delay still running. A null after the delay is a timeout and gets no second wait; a null
        // before it means the stream ended. If the login screen state comes after 2 seconds, a
        // fresh wait of 5 begins and the splash returns after about 7 at the latest. A login or
        // reconnect state brings it back at once.
        if (state is GoToLoginScreenState or null && !first.Task.IsCompleted)
        {
            using var second = CancellableDelay.Delay(SplashWait);
            await NextStateOfInterestAsync(subscription, second.Task);
        }
        ShowSplashScreen();
    }

    /// <summary>Logs in with the stored credentials, or connects and shows the login screen when there are none.</summary>
    public void SessionLogin()
    {
        var account = DataCollection.Account;
        // All three conditions must hold. A Facebook account without an ID can still log in
        // through the username branch if it has a username and a token; without a token it ends in
        // the plain connection.
        if (
            account.LoginType == LoginType.FACEBOOK
            && !string.IsNullOrEmpty(account.FacebookID)
            && !string.IsNullOrEmpty(account.SessionToken)
        )
        {
            // Copied to locals because the request runs later, inside the chain: it then sends the
            // values checked here even if the account has changed meanwhile.
            var (facebookId, token) = (account.FacebookID, account.SessionToken);
            Login(
                new DefaultLoginHandler(
                    () =>
                    {
                        AnalyticsLoginState.SetState(StartupNames.States.FacebookLogin);
                        LoginRequests.RequestFacebookIDLogin(facebookId, token);
                    },
                    LoginType.FACEBOOK
                ),
                2
            );
        }
        else if (account.LoginType == LoginType.APPLE)
        {
            // This path must await Apple's credential state, so it is started and not waited for.
            // Its result is not needed, as it falls back to ConnectToServer by itself.
            AppleIDSessionLoginAsync().Forget();
        }
        else if (!string.IsNullOrEmpty(account.Username) && !string.IsNullOrEmpty(account.SessionToken))
        {
            var (username, token) = (account.Username, account.SessionToken);
            Login(
                new DefaultLoginHandler(
                    () =>
                    {
                        AnalyticsLoginState.SetState(StartupNames.States.SessionLogin);
                        LoginRequests.RequestEmailSessionLogin(username, token);
                    },
                    LoginType.EMAIL
                ),
                2
            );
        }
        else
        {
            ConnectToServer();
        }
    }

    /// <summary>
    /// The maintenance check comes before the login state, which carries the handler and its
    /// retries; the second argument is the way out if the check does not let the login proceed.
    /// </summary>
    public void Login(ILoginHandler loginHandler, byte retries) =>
        StateMachine.ChangeState(
            new CheckServerMaintenanceState(new LoginState(loginHandler, retries, 1), LoginChains.QuietReconnectExit())
        );

    /// <summary>E-mail and password; true only after a successful login.</summary>
    public Task<bool> LoginAsync(string username, string password, byte retries)
    {
        var handler = new DefaultLoginHandler(
            () =>
            {
                AnalyticsLoginState.SetState(StartupNames.States.EmailLogin);
                LoginRequests.RequestEmailPasswordLogin(username, password);
            },
            LoginType.EMAIL
        );
        Login(handler, retries);
        // The handler given to the chain is the one awaited here: the chain has it send the
        // request, and the same object reports the end of the attempt. A second handler would not
        // hear of this login.
        return handler.OnLoginAttemptEndedAsync();
    }

    public Task<bool> AppleIDLoginAsync()
    {
        // The handler gets the authenticator instead of a ready request, unlike the stored Apple
        // session below, which already has an ID and a token to send.
        var handler = new AppleLoginHandler(AppleAuthenticator);
        Login(handler, 2);
        return handler.OnLoginAttemptEndedAsync();
    }

    public async Task<bool> AppleIDSessionLoginAsync()
    {
        var account = DataCollection.Account;
        // Read before the first await, so the check for empty values and the later request use the
        // same pair.
        var (appleId, token) = (account.AppleID, account.SessionToken);
        if (string.IsNullOrEmpty(appleId) || string.IsNullOrEmpty(token))
        {
            ConnectToServer();
            return false;
        }
        // The stored token is sent only while Apple reports the credential as Authorized. Any
        // other state leads to the login screen through ConnectToServer and gives false, just as
        // missing credentials do.
        if (await AppleAuthenticator.CheckCurrentCredentialStateAsync() != Services.AppleCredentialState.Authorized)
        {
            ConnectToServer();
            return false;
        }
        var handler = new DefaultLoginHandler(
            () => LoginRequests.RequestAppleSessionTokenLogin(appleId, token),
            LoginType.APPLE
        );
        Login(handler, 2);
        return await handler.OnLoginAttemptEndedAsync();
    }

    /// <summary>For the registration screens: the interactive Apple sign-in, then the server's check of it.</summary>
    public async Task<(
        byte Code,
        AppleAuthenticator.AppleUserIdentity? Identity
    )> ManualLoginAppleIDWithIdentityTokenAsync()
    {
        var (identity, error) = await AppleAuthenticator.LoginWithAppleIdAsync();
        // Without an identity nothing is sent to the server. A cancelled sign-in gives UNKNOWN and
        // any other error SERVER_ERROR, so the caller can tell the player's own choice from a
        // failure.
        if (identity is null)
            return (
                error == Services.AppleAuthorizationError.Canceled ? ResponseCode.UNKNOWN : ResponseCode.SERVER_ERROR,
                null
            );
        var code = await LoginRequests.RequestAppleIDThirdPartyLoginAsync(
            identity.ID ?? "",
            identity.IdentityToken ?? "",
            identity.AuthorizationToken ?? "",
            identity.Firstname ?? "",
            identity.Lastname ?? "",
            identity.Email ?? ""
        );
        // The identity is returned whatever the server answered, so a caller has to look at the
        // code before treating the sign-in as accepted.
        return (code, identity);
    }

    /// <summary>For the registration screens: the stored Apple identity token, checked by the server.</summary>
    public async Task<byte> BackgroundLoginAppleIDWithIdentityTokenAsync()
    {
        var state = await AppleAuthenticator.CheckCurrentCredentialStateAsync();
        var token = GameManager.Instance.ApplePluginID.IdentityToken;
        if (state == Services.AppleCredentialState.Authorized && !string.IsNullOrEmpty(token))
            return await LoginRequests.RequestAppleIDThirdPartyLoginAsync(token);
        // Reached when the credential is not authorized or no identity token is stored; no login
        // request is made in either case.
        return ResponseCode.SESSION_EXPIRED_OR_INVALID;
    }

    /// <summary>Connects without logging in; the login screen follows.</summary>
    public void ConnectToServer()
    {
        var failed = new GotoReconnectScreenState(new IdleState());
        // The login screen state is entered only by way of an opened connection. The maintenance
        // check and the connection each have their own exit to the reconnect screen.
        StateMachine.ChangeState(
            new CheckServerMaintenanceState(
                new OpenConnectionState(
                    2,
                    new GoToLoginScreenState(LoginChains.Connected()),
                    new GotoReconnectScreenState(new IdleState())
                ),
                failed
            )
        );
    }

    /// <summary>
    /// The nesting reads from the outside in: log out, clean up with all three flags set, then open
    /// a new connection. Success goes straight to the connected chain, without the login screen
    /// state that ConnectToServer puts before it; failure goes to the reconnect screen.
    /// </summary>
    public void Logout(bool clearStoredSettings) =>
        StateMachine.ChangeState(
            new LogoutState(
                clearStoredSettings,
                new NetworkDataCleanupState(
                    true,
                    true,
                    true,
                    new OpenConnectionState(2, LoginChains.Connected(), new GotoReconnectScreenState(new IdleState()))
                )
            )
        );

    public void GotoReconnectScreen() => StateMachine.ChangeState(LoginChains.ReconnectExit());

    public void ShowSplashScreen() => FindSplash()?.ShowSplashScreen();

    public void HideSplashScreen() => FindSplash()?.HideSplashScreen();

    /// <summary>Closes what the session left open and clears its network data.</summary>
    public void ClearNetworkData(bool clearNetworkData, bool disconnect, bool clearAccountData)
    {
        Features.Home.Timeline.MainEventTimeLineComponent.Instance?.RemoveAllEvents();
        // The callbacks are dropped before the popups close, so that closing does not set off
        // actions belonging to the session being cleared.
        PopupManager.Instance?.ClearPopupCallbacks();
        PopupManager.Instance?.Close();
        PopupManager.CloseSeparatePanels();
        Features.Onboarding.OnboardingManager.Instance?.Clear();
        Features.Onboarding.OnboardingManager.Instance?.Reset();
        // With no game manager, or with a chat that is not active, there is nothing to close and
        // the clean-up goes on.
        if (GameManager.Existing?.ChatNetworkManager is { IsConnectionActive: true } chat)
            chat.Close();
        Features.Onboarding.Stages.OnboardingRewardPanel.Instance?.Close();
        // The account flag counts only together with disconnect: a call with (true, false, true)
        // clears the messages, passes on the first flag and leaves the account data alone.
        if (disconnect)
            ConnectionRequests.Reset(clearNetworkData, clearAccountData);
        else
            ConnectionRequests.ClearMessages(clearNetworkData);
    }

    /// <summary>
    /// Waits for the next reconnect, login screen or login state. Null means that the delay ran out
    /// or the stream ended, and the caller tells these apart by whether its delay has completed.
    /// </summary>
    private async Task<StateV2?> NextStateOfInterestAsync(
        IAsyncSubscription<(StateV2 State, byte Code)> subscription,
        Task delay
    )
    {
        while (true)
        {
            var next = subscription.ReceiveAsync();
            // The same delay task serves every round, so states that are passed over do not
            // lengthen the wait.
            if (await Task.WhenAny(next, delay) == delay)
                return null;
            var (received, value) = await next;
            if (!received)
                return null;
            // Types are compared exactly, so a state derived from one of these three would be
            // passed over, as the idle states posted on this stream are. A new state that should
            // end the wait has to be listed here.
            if (
                value.State?.GetType() is { } type
                && (
                    type == typeof(GotoReconnectScreenState)
                    || type == typeof(GoToLoginScreenState)
                    || type == typeof(LoginState)
                )
            )
                return value.State;
        }
    }

    /// <summary>
    /// Null while there is no scene manager; showing and hiding the splash then do nothing.
    /// </summary>
    private static Session.Login.SimpleAutoLogin? FindSplash() =>
        UI.Scenes.FVXSceneManager.Instance is { } scenes ? Session.Login.SimpleAutoLogin.InStartScene(scenes) : null;
}
