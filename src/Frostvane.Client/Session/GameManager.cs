using System.Globalization;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Session.Activities;
using Frostvane.Client.Session.Clock;
using Frostvane.Client.Session.Credentials;
using Frostvane.Client.UI.Loading;
using Frostvane.Net.Connection;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Session;

/// <summary>The client root: made on first use and kept for the run, it owns the frame-loop hub, the game-server
/// connection and the long-lived managers.</summary>
public sealed class GameManager
{
    // Made when the class is first touched, before the root itself: input categories are registered from the first
    // scene's buttons, which must not make the root.
    public static readonly UI.Input.InputController inputController = new();

    private static GameManager? instance;
    private static FrameUpdateHandler? hubWithoutRoot;

    private readonly object connectionObject;
    private readonly string primaryCertificateString;
    private readonly string secondaryCertificateString;
    private readonly string authorityCertificateString;
    private readonly string rootCertificateString;
    private FrameUpdateHandler? frameUpdateHandler;
    private Features.Social.Chat.ChatNetworkManager? chatNetworkManager;
    private WebSocketConnection? webSocketConnection;
    private ApplePluginID? applePluginID;
    private Action<string>? onLock;
    private Action? onUnlock;

    private GameManager()
    {
        MatchLockManager = new Features.Match.Lock.MatchLockManager(60);
        ActivityManager = new ActivityManager();
        connectionObject = new object();
        FanTeamList = [];
        // The pinned chain is deployment data: it comes with the servers' settings.
        var pinned = GameEnvironment.Current.Deployment.Certificates;
        primaryCertificateString = pinned.Server;
        secondaryCertificateString = pinned.NextServer;
        authorityCertificateString = pinned.Authority;
        rootCertificateString = pinned.Root;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
    }

    /// <summary>The root if it has been made, without making it.</summary>
    public static GameManager? Existing => instance;

    /// <summary>
    /// The frame-loop hub of the root made so far, without making the root; none before it. Every part that is not
    /// handed the hub reaches it here, through the root.
    /// </summary>
    public static FrameUpdateHandler? ExistingFrameUpdateHandler => instance?.frameUpdateHandler ?? hubWithoutRoot;

    /// <summary>For tests of what runs on the hub without a session: a new hub on the current stage, in place of the
    /// root, which is forgotten.</summary>
    internal static FrameUpdateHandler StartWithHubOnly()
    {
        instance = null;
        return hubWithoutRoot = new FrameUpdateHandler();
    }

    /// <summary>For tests: makes that root the run's again, or forgets the root when none is given.</summary>
    internal static void Restore(GameManager? root) => (instance, hubWithoutRoot) = (root, null);

    /// <summary>The root; the first read makes it, stores it and only then sets it up.</summary>
    public static GameManager Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new GameManager();
                instance.SetUp();
            }
            return instance;
        }
    }

    public FrameUpdateHandler FrameUpdateHandler =>
        frameUpdateHandler ?? throw new InvalidOperationException("The root is still being set up.");

    public LoginManager? LoginManager { get; set; }

    /// <summary>The one group chat client of the run.</summary>
    public Features.Social.Chat.ChatNetworkManager ChatNetworkManager =>
        chatNetworkManager ?? throw new InvalidOperationException("The root is still being set up.");

    /// <summary>Loads ranking pages for the league screens and cards.</summary>
    public Features.Competitions.Rankings.RankingManager? RankingManager { get; set; }

    /// <summary>The listener for the competitions' pushes, made once at set-up.</summary>
    public Features.Competitions.Cups.ChallengeManager? ChallengeManager { get; set; }

    public Features.Match.Lock.MatchLockManager MatchLockManager { get; }

    public Features.Social.Inbox.InboxMessageManager? InboxMessageManager { get; set; }

    public Features.Home.Timeline.ScheduledEventManager? ScheduledEventManager { get; set; }

    public Features.Home.Timeline.BackendPushNotificationManager? BackendPushNotificationManager { get; set; }

    public SpamPreventionManager? SpamPreventionManager { get; set; }

    public Features.Missions.MissionManager? MissionManager { get; set; }

    public ActivityManager ActivityManager { get; set; }

    /// <summary>Names of real-world clubs for the fan zone's name completion.</summary>
    public List<string> FanTeamList { get; set; }

    /// <summary>The fan clubs' names for the name completion; empty before the root exists.</summary>
    internal static List<string> FanTeams => instance?.FanTeamList ?? [];

    /// <summary>The tree of named input categories, one for the run.</summary>
    public static UI.Input.InputController InputController => inputController;

    /// <summary>Made on the first read.</summary>
    public ApplePluginID ApplePluginID => applePluginID ??= new ApplePluginID();

    /// <summary>The upcoming-match tracker, made on the first read and kept for the run.</summary>
    public Features.Home.Matches.UpcomingGameManager UpcomingGameManager =>
        Features.Home.Matches.UpcomingGameManager.Instance;

    public int LoginTimeoutMilliseconds => webSocketConnection?.LoginMessageTimeoutMilliseconds ?? 30000;

    public int DefaultMessageTimeoutMilliseconds => webSocketConnection?.DefaultMessageTimeoutMilliseconds ?? 20000;

    /// <summary>For tests that share one message hub in a process: the root then makes no connection of its own and
    /// leaves the hub as it was set up.</summary>
    internal static bool HubSetUpElsewhere { get; set; }

    /// <summary>Whether the status file or the login's content is being fetched from the content store.</summary>
    internal static bool IsReadingContent =>
        instance?.LoginManager?.ServerStatusHandler.IsReading == true || States.SetupLoadContentState.IsLoadingContent;

    internal static bool IsConnectionBusy => instance?.webSocketConnection?.IsWaitingOnNetwork ?? false;

    /// <summary>Whether the group chat's socket is opening or closing.</summary>
    internal static bool IsChatBusy => instance?.chatNetworkManager?.IsWaitingOnNetwork ?? false;

    /// <summary>Answers a server ping with a pong; both arguments are ignored.</summary>
    public void OnPingReceived(byte responseCode, BLXDatabase message) => ConnectionRequests.SendPong();

    /// <summary>Gives up the session for the reconnect screen; both arguments are ignored.</summary>
    public void CloseConnection(byte reasonResponseCode, byte loginType) => LoginManager?.GotoReconnectScreen();

    /// <summary>
    /// Opens the game connection while the start screen builds and slides in, before the first request needs it: the
    /// connects and handshakes are then off the player's wait. Nothing is asked earlier or in another order.
    /// </summary>
    public void OpenConnectionAhead() => webSocketConnection?.OpenAhead();

    /// <summary>Drops the pending scheduled events and closes the connection when the game ends.</summary>
    internal static void Shutdown()
    {
        instance?.ScheduledEventManager?.Clear();
        instance?.webSocketConnection?.Dispose();
    }

    private void SetUpConnection(GameEnvironment environment)
    {
        var deployment = environment.Deployment;
        List<string> serverCertificates = [secondaryCertificateString, primaryCertificateString];
        webSocketConnection = new WebSocketConnection(
            deployment.LoadBalancerUrl,
            environment.Version,
            serverCertificates,
            authorityCertificateString,
            rootCertificateString
        );
        webSocketConnection.SetGameServerPort(deployment.GameServerPort);

        environment.TakeLibraryLines();

        FrameUpdateHandler.RegisterUpdate(webSocketConnection, webSocketConnection.UpdateQueue);
        FrameUpdateHandler.RegisterUpdate(connectionObject, ConnectionRequests.RemoveExpiredRequests);
        ConnectionRequests.SetupConnection(webSocketConnection);
    }

    private void SetUp()
    {
        frameUpdateHandler = new FrameUpdateHandler();
        chatNetworkManager = new Features.Social.Chat.ChatNetworkManager(frameUpdateHandler);
        InboxMessageManager = new Features.Social.Inbox.InboxMessageManager();
        MissionManager = new Features.Missions.MissionManager();
        LoginManager = new LoginManager(frameUpdateHandler);
        SpamPreventionManager = new SpamPreventionManager();
        ChallengeManager = new Features.Competitions.Cups.ChallengeManager();
        RankingManager = new Features.Competitions.Rankings.RankingManager(frameUpdateHandler);
        ScheduledEventManager = new Features.Home.Timeline.ScheduledEventManager(frameUpdateHandler);
        BackendPushNotificationManager = new Features.Home.Timeline.BackendPushNotificationManager(
            GameEnvironment.Current.Stage.Find<Services.IPushMessaging>()
        );
        Features.Missions.MissionCriterionFactory.Initialize();
        var environment = GameEnvironment.Current;
        if (!HubSetUpElsewhere)
            SetUpConnection(environment);
        onLock = lockText => LoadingSpinner.Instance?.SetSpinnerActive(true, lockText);
        onUnlock = () => LoadingSpinner.Instance?.SetSpinnerActive(false);
        ConnectionRequests.SetupLock(onLock, onUnlock);
        DataCollection.ConnectionManager.PingReceivedCallback.Subscribe(OnPingReceived);
        GameSave.Load();
    }
}
