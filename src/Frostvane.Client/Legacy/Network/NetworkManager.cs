/*
 * Joins a websocket connector to the frame loop. Received messages, and connection changes turned
 * into local messages, enter one queue through ReceiveMessage, whichever thread reports them;
 * Drain empties it on the fixed step, offering each message first to the numbered-request handler
 * and then to the handlers registered for its id. Sending goes straight to the current connector,
 * which Open replaces on every connect. The queue has its own lock, while the handler table and
 * the managers have none.
 */
using System.Net;
using System.Net.Sockets;
using Frostvane.Client.Legacy.Messaging;
using Frostvane.Client.Legacy.Ranking;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Session;
using Frostvane.Client.Session.Status;
using Frostvane.Net.Connection;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using static Frostvane.Client.Runtime.States.BasicStatesV2;

namespace Frostvane.Client.Legacy.Network;

/// <summary>The older game-server connection: one connector, a queue of received messages handed out on the fixed
/// step, handlers by message id, numbered requests with time-outs, and message managers made on first use.</summary>
public sealed class NetworkManager : INetworkManager
{
    /// <summary>
    /// Guards receivedMessages only; socket callbacks add to the queue while the frame loop empties
    /// it.
    /// </summary>
    private readonly object queueLock = new();
    private readonly Queue<BLXDatabase> receivedMessages = new();
    /// <summary>
    /// One combined delegate per message id; an id whose last handler goes loses its entry.
    /// </summary>
    private readonly Dictionary<ushort, Action<BLXDatabase>> messageHandlers = [];
    /// <summary>
    /// Filled by handler registration, so that Clear can reach the managers; a manager that
    /// registers for several ids is held once.
    /// </summary>
    private readonly HashSet<BaseMessageManager> messageManagers = [];
    private readonly string intermediateCertificate;
    private readonly string rootCertificate;
    private CloudConnector? cloudConnection;
    private RegistrationManager? registrationManager;
    private ItemActivationManager? itemActivationManager;
    private PlayerContractManager? playerContractManager;
    private BuildingUpgradeManager? buildingUpgradeManager;
    private BuildingInfoManager? buildingInfoManager;
    private MatchManager? matchManager;
    private SponsorManager? sponsorManager;
    private SocialMessageManager? socialMessageManager;
    private RankingRequestManager? rankingRequestManager;
    private TeamRequestManager? teamRequestManager;
    private TrainingMessageManager? trainingMessageManager;
    private BaseMessageManager? networkConnectionMessageManager;

    /// <summary>The address and the pinned authority and root default to the deployment's.</summary>
    public NetworkManager(
        FrameUpdateHandler frameUpdateHandler,
        string? address = null,
        string? intermediateCertificate = null,
        string? rootCertificate = null
    )
    {
        var deployment = GameEnvironment.CurrentOrNull?.Deployment;
        // An argument wins over the deployment's value, which wins over the local fallback.
        Address = address ?? deployment?.LoadBalancerUrl ?? "wss://localhost:443";
        this.intermediateCertificate = intermediateCertificate ?? deployment?.Certificates.Authority ?? "";
        this.rootCertificate = rootCertificate ?? deployment?.Certificates.Root ?? "";
        TimeoutHandler = new NetworkTimeoutHandler();
        // Needs the time-out handler made just before it, and sends its requests through this
        // object's SendMessage, so they reach whichever connector is current at that moment.
        MessageCallbackHandler = new NetworkMessageCallbackHandler(SendMessage, TimeoutHandler);
        StateMachine = new StateMachineV2(new IdleState());
        // The lambda reads CurrentState anew each frame, so a state change takes effect at the
        // next update.
        frameUpdateHandler.RegisterUpdate(this, () => StateMachine.CurrentState.Execute());
        frameUpdateHandler.RegisterFixedUpdate(this, Drain);
        frameUpdateHandler.RegisterOnApplicationQuit(this, OnApplicationQuit);
        frameUpdateHandler.RegisterOnApplicationFocus(this, _ => { });
        frameUpdateHandler.RegisterOnApplicationPause(this, OnApplicationPause);
    }

    /// <summary>The load balancer's secure websocket address.</summary>
    public string Address { get; }

    public PlatformState? PlatformState { get; set; }

    public NetworkMessageCallbackHandler MessageCallbackHandler { get; }

    public NetworkTimeoutHandler TimeoutHandler { get; }

    public StateMachineV2 StateMachine { get; }

    /// <summary>
    /// Connecting, connected and logged in count as active; a missing connector fails the pattern
    /// and gives false.
    /// </summary>
    public bool IsConnectionActive =>
        cloudConnection is { ConnectionStatus: not (ConnectionStatus.NotConnected or ConnectionStatus.Closing) };

    public ConnectionStatus ConnectionStatus => cloudConnection?.ConnectionStatus ?? ConnectionStatus.NotConnected;

    public bool IsAlive => cloudConnection?.IsAlive ?? false;

    public int QueuedMessageCount
    {
        get
        {
            lock (queueLock)
                return receivedMessages.Count;
        }
    }

    /// <summary>
    /// Reading one of these properties for the first time makes the manager and runs its Init, so
    /// even a plain read can have effects.
    /// </summary>
    public RegistrationManager RegistrationManager => Made(ref registrationManager);
    public ItemActivationManager ItemActivationManager => Made(ref itemActivationManager);
    public PlayerContractManager PlayerContractManager => Made(ref playerContractManager);
    public BuildingUpgradeManager BuildingUpgradeManager => Made(ref buildingUpgradeManager);
    public BuildingInfoManager BuildingInfoManager => Made(ref buildingInfoManager);
    public MatchManager MatchManager => Made(ref matchManager);
    public SponsorManager SponsorManager => Made(ref sponsorManager);
    public SocialMessageManager SocialMessageManager => Made(ref socialMessageManager);
    public RankingRequestManager RankingRequestManager => Made(ref rankingRequestManager);
    public TeamRequestManager TeamRequestManager => Made(ref teamRequestManager);
    public TrainingMessageManager TrainingMessageManager => Made(ref trainingMessageManager);

    /// <summary>The manager of the connection messages, whose code is in field 0.</summary>
    public BaseMessageManager NetworkConnectionMessageManager =>
        networkConnectionMessageManager ??= new BaseMessageManager(
            ServerMessageType.NETWORK_CONNECTION,
            NET.Default.RESPONSE_CODE
        );

    /// <summary>The name of the request with that id; the empty text for none.</summary>
    public static string GetClientRequest(ushort code) => NameOf(typeof(ClientRequests), code);

    public static string GetServerResponse(ushort code) => NameOf(typeof(ServerMessageType), code);

    /// <summary>
    /// Looks only at the first address listed for this host; an empty list gives false.
    /// </summary>
    public static bool IsIPv6() =>
        Dns.GetHostEntry(Dns.GetHostName()).AddressList.FirstOrDefault()?.AddressFamily == AddressFamily.InterNetworkV6;

    public void Connect() => Open(Address);

    public void Connect(string ip, int port) => Open($"wss://{ip}:{port}");

    /// <summary>
    /// The connector ignores this unless its socket is open or connecting. It stays in the field
    /// afterwards, so its status can still be read.
    /// </summary>
    public void Close() => cloudConnection?.Close(CloseCode.Normal);

    public void CloseAbnormal() => cloudConnection?.Close(CloseCode.Abnormal);

    /// <summary>Closes and reports the connection as failed, also when there is no connector to close.</summary>
    public void ClosePingTimeout()
    {
        cloudConnection?.Close(CloseCode.Normal);
        // Queued at once rather than left to the socket's own close report, which can still follow
        // as a separate message with its own code.
        ReceiveMessage(CloudConnector.LocalMessage(ResponseCode.FAILED));
    }

    /// <summary>Without a connector the message is dropped.</summary>
    public void SendMessage(BLXDatabase message)
    {
        // Pings recur every few seconds and would crowd the log.
        if (message.DatabaseIdentifier != ClientRequests.PING)
            Debug.Log("[Client] " + Tools.GetRequestTypeString(message.DatabaseIdentifier));
        cloudConnection?.SendMessage(message);
    }

    public void ReceiveMessage(BLXDatabase message)
    {
        // Only queues: the handlers run later, in Drain, and not on the socket's thread.
        lock (queueLock)
            receivedMessages.Enqueue(message);
    }

    /// <exception cref="InvalidDataException">The bytes are not a message.</exception>
    public void ReceiveMessage(byte[] message) => ReceiveMessage(new BLXDatabase(message));

    public void RegisterMessageHandler(
        ushort messageType,
        Action<BLXDatabase> handler,
        BaseMessageManager? messageManager
    )
    {
        // Handlers for one id run in the order they were registered, and one registered twice runs
        // twice.
        messageHandlers[messageType] = messageHandlers.TryGetValue(messageType, out var held)
            ? held + handler
            : handler;
        if (messageManager is not null)
            messageManagers.Add(messageManager);
    }

    public void UnregisterMessageHandler(
        ushort messageType,
        Action<BLXDatabase> handler,
        BaseMessageManager? messageManager
    )
    {
        if (messageHandlers.TryGetValue(messageType, out var held))
        {
            // Subtracting takes out the last matching handler and yields null when none is left. A
            // handler that was not registered leaves the rest unchanged.
            if ((held - handler) is { } rest)
                messageHandlers[messageType] = rest;
            else
                messageHandlers.Remove(messageType);
        }
        if (messageManager is not null)
            messageManagers.Remove(messageManager);
    }

    /// <summary>Drops the queue, the managers' waits, the numbered requests, the team callbacks and the time-outs.</summary>
    public void Clear()
    {
        lock (queueLock)
            receivedMessages.Clear();
        // Handlers and managers stay registered. A manager's Clear must not register a new
        // manager, because adding to the set during this loop makes the enumeration throw.
        foreach (var manager in messageManagers)
            manager.Clear();
        MessageCallbackHandler.Clear();
        // Makes and initialises the team manager if nothing has used it yet.
        TeamRequestManager.ClearCallbacks();
        TimeoutHandler.Clear();
    }

    // Handlers run under the queue's lock, which is re-entrant: a message that a handler queues is handled in the same
    // drain.
    private void Drain()
    {
        lock (queueLock)
        {
            // Each message leaves the queue before it is handled, so if a handler throws, that
            // message is not repeated and the rest wait for the next fixed step. Other threads
            // that queue a message wait until the loop ends.
            while (receivedMessages.TryDequeue(out var message))
            {
                // A message claimed as the answer to a numbered request never reaches the handlers
                // by id; one that nobody claims is dropped.
                if (!MessageCallbackHandler.HandleMessage(message))
                    messageHandlers.GetValueOrDefault(message.DatabaseIdentifier)?.Invoke(message);
            }
        }
    }

    private void Open(string address)
    {
        // The old connector still has this object as its owner, so its close report arrives in the
        // same queue as the new connector's messages.
        cloudConnection?.Close(CloseCode.Normal);
        var connector = new CloudConnector(address, this, intermediateCertificate, rootCertificate);
        // Set before connecting, so that status reads and sends already refer to the new connector
        // when its first event arrives.
        cloudConnection = connector;
        connector.Connect();
    }

    private void OnApplicationQuit()
    {
        if (cloudConnection is { ConnectionStatus: not ConnectionStatus.NotConnected } connector)
            connector.Close(CloseCode.Normal);
    }

    private void OnApplicationPause(bool paused)
    {
        // On resuming, a missing connector or one still connecting or closing is reported as
        // failed too; only connected and logged in pass. The report is handled at the next drain.
        if (
            !paused
            && cloudConnection is not { ConnectionStatus: ConnectionStatus.Connected or ConnectionStatus.LoggedIn }
        )
            ReceiveMessage(CloudConnector.LocalMessage(ResponseCode.FAILED));
    }

    private static T Made<T>(ref T? slot)
        where T : class, IMessageManager, new()
    {
        if (slot is null)
        {
            // The field is filled before Init runs, so an Init that reads the same property gets
            // this instance instead of making another.
            slot = new T();
            slot.Init();
        }
        return slot;
    }

    private static string NameOf(Type table, ushort value) => Tools.FindName(table, value) ?? "";
}
