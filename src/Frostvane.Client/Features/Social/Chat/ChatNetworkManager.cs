using System.Globalization;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Social.Leaderboards;
using Frostvane.Client.Legacy.Network;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Session;
using Frostvane.Client.Session.Clock;
using Frostvane.Net.Connection;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Chat;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using HistoryKey = Frostvane.Protocol.Identifiers.ChatMessage.HistoryResponse.HistoryItem;
using Kind = Frostvane.Protocol.Identifiers.ChatMessage.MessageType;

namespace Frostvane.Client.Features.Social.Chat;

/// <summary>
/// The one group chat client of the run: it joins the own group's room over a websocket of its own, sends lines,
/// and hands what arrives to the main thread at each fixed step, where it keeps the last history, counts the lines
/// that came while the chat page was not showing and raises the chat badge.
/// </summary>
/// <remarks>
/// Messages go to the socket only once it is open: a socket that is still connecting refuses a send and would end
/// its own connection attempt. The join needs no such care, as it goes out when the socket opens.
/// </remarks>
public sealed class ChatNetworkManager : INetworkManager
{
    private readonly Queue<BLXDatabase> messageQueue = new();
    private readonly Lock lockObject = new();
    private SimpleCloudConnector? cloudConnection;

    public ChatNetworkManager(FrameUpdateHandler hub)
    {
        hub.RegisterFixedUpdate(this, Drain);
        hub.RegisterOnApplicationQuit(this, OnQuit);
        hub.RegisterOnApplicationFocus(this, _ => { });
        hub.RegisterOnApplicationPause(this, _ => { });
    }

    /// <summary>A line from another member: the sender's team name, the text and the time on the server clock.</summary>
    public event Action<string?, string?, DateTime>? OnTextMessageReceived;

    /// <summary>The entries of the last history, in the reverse of the order received: oldest first.</summary>
    public List<ChatMessageObject> ChatMessageHistory { get; } = [];

    /// <summary>Lines received while the chat page was not showing.</summary>
    public int NewChatMessages { get; set; }

    /// <summary>The unread count as the home screen shows it.</summary>
    public string NewChatMessagesText =>
        NewChatMessages >= 10 ? "9+" : NewChatMessages.ToString(CultureInfo.InvariantCulture);

    /// <summary>A connector that exists and is neither closed nor closing; one that still connects counts.</summary>
    public bool IsConnectionActive =>
        cloudConnection?.ConnectionStatus is { } status
        && status is not (ConnectionStatus.NotConnected or ConnectionStatus.Closing);

    private bool IsOpen => cloudConnection?.ConnectionStatus == ConnectionStatus.Connected;

    /// <summary>
    /// Whether the socket is still opening or closing. What it has received is not counted: that waits for the next
    /// fixed step, which only the passing of game time brings.
    /// </summary>
    public bool IsWaitingOnNetwork => cloudConnection?.InTransition == true;

    /// <summary>The chat server of the deployment: a setting, as its host and port are.</summary>
    public void Connect()
    {
        if (GameEnvironment.CurrentOrNull?.Deployment is { ChatHost: { Length: > 0 } host } deployment)
            Connect(host, deployment.ChatPort);
    }

    public void Connect(string ip, int port)
    {
        var address = string.Format(CultureInfo.InvariantCulture, "ws://{0}:{1}", ip, port);
        if (IsConnectionActive)
            cloudConnection?.Close(CloseCode.Normal);
        cloudConnection = new SimpleCloudConnector(address, this, Ticket());
        cloudConnection.Connect();
    }

    // Made afresh for each socket from the session token, which stays on this side.
    private static string? Ticket()
    {
        var account = DataCollection.Account;
        return string.IsNullOrEmpty(account.TeamObjectID) || string.IsNullOrEmpty(account.SessionToken)
            ? null
            : ChatTicket.Make(account.TeamObjectID, account.SessionToken, DateTimeServer.UtcNow);
    }

    public void RefreshConnection()
    {
        if (!IsConnectionActive)
            Connect();
    }

    public void ConnectToChatGroup()
    {
        var group = DataCollection.TeamManager.MyTeam.Group;
        if (group.IsEmptyDummy || group.GroupGUID.Length == 0)
            return;
        if (!IsConnectionActive)
            RefreshConnection();
        else
            JoinMessage(group.GroupGUID);
    }

    public bool JoinMessage(string groupID) =>
        Send(
            new BLXDatabase(Kind.USER_CONNECTED)
                .Add(ChatMessage.TEAM_NAME, DataCollection.TeamManager.MyTeam.Name ?? "")
                .Add(ChatMessage.GROUPID, groupID)
        );

    public bool LeaveMessage() => Send(new BLXDatabase(Kind.USER_DISCONNECTED));

    /// <summary>Sends a line as it stands; true only when it was handed to an open socket.</summary>
    public bool TextMessage(string message) =>
        Send(new BLXDatabase(Kind.TEXT_MESSAGE).Add(ChatMessage.TextMessage.TEXT, message));

    public bool RequestChatLog() => Send(new BLXDatabase(Kind.HISTORY));

    public void Close() => cloudConnection?.Close(CloseCode.Normal);

    /// <summary>Called on the socket's thread.</summary>
    public void ReceiveMessage(BLXDatabase message)
    {
        lock (lockObject)
            messageQueue.Enqueue(message);
    }

    /// <summary>Called on the socket's thread; a frame that does not parse throws to the connector.</summary>
    public void ReceiveMessage(byte[] message) => ReceiveMessage(new BLXDatabase(message));

    /// <summary>Handles what has arrived, oldest first, on the main thread.</summary>
    public void Drain()
    {
        lock (lockObject)
        {
            while (messageQueue.Count > 0)
                Handle(messageQueue.Dequeue());
        }
    }

    private bool Send(BLXDatabase message)
    {
        if (!IsOpen || cloudConnection is not { } connection)
            return false;
        connection.SendMessage(message);
        return true;
    }

    private void Handle(BLXDatabase message)
    {
        switch (message.DatabaseIdentifier)
        {
            case Kind.TEXT_MESSAGE:
                var name = message.GetString(ChatMessage.TEAM_NAME);
                var text = message.GetString(ChatMessage.TextMessage.TEXT);
                Debug.Log("[" + name + "]: " + text);
                if (SocialLeagueNavigator.Instance?.IsChatActive() != true)
                {
                    NewChatMessages++;
                    NotificationManager.Instance?.Notify(NotificationManager.SOCIAL_CHAT);
                }
                OnTextMessageReceived?.Invoke(name, text, DateTimeServer.UtcNow);
                break;
            case Kind.USER_DISCONNECTED:
                Debug.Log("[" + message.GetString(ChatMessage.TEAM_NAME) + "]: <Left group>");
                break;
            case Kind.USER_CONNECTED:
                Debug.Log("[" + message.GetString(ChatMessage.TEAM_NAME) + "]: <Joined group>");
                break;
            case Kind.HISTORY:
                ReadHistory(message);
                break;
            case ServerMessageType.NETWORK_CONNECTION:
                var group = DataCollection.TeamManager.MyTeam.Group;
                var code = message.GetByte(NET.Default.RESPONSE_CODE);
                if (code != ResponseCode.SUCCEEDED)
                    Debug.Log("The group chat's connection ended with code " + code);
                else if (!group.IsEmptyDummy && group.GroupGUID.Length > 0)
                    JoinMessage(group.GroupGUID);
                break;
        }
    }

    private void ReadHistory(BLXDatabase message)
    {
        if (!message.TryGetObjectArray(ChatMessage.HistoryResponse.MESSAGES, out _))
            return;
        var ownName = DataCollection.TeamManager.MyTeam.Name;
        ChatMessageHistory.Clear();
        foreach (var entry in message.GetObjects(ChatMessage.HistoryResponse.MESSAGES))
        {
            var name = entry.GetString(HistoryKey.TEAM_NAME_STRING) ?? "";
            ChatMessageHistory.Add(
                new ChatMessageObject(
                    entry.GetString(HistoryKey.TEXT_MESSAGE_STRING) ?? "",
                    name == ownName,
                    name,
                    entry.GetDateTime(HistoryKey.TIME_STAMP_DATETIME) ?? DateTime.MinValue
                )
            );
        }
        ChatMessageHistory.Reverse();
        SocialLeagueChat.Instance?.UpdateHistory(ChatMessageHistory);
    }

    private void OnQuit()
    {
        if (cloudConnection is { ConnectionStatus: not ConnectionStatus.NotConnected } connection)
            connection.Close(CloseCode.Normal);
    }
}
