using Frostvane.Client.Legacy.Connection;
using Frostvane.Client.Legacy.Network;
using Frostvane.Net.Connection;
using Frostvane.Protocol.Chat;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Features.Social.Chat;

/// <summary>
/// A thin wrapper round one websocket: it tracks the connection's status under its lock and reports the socket's own
/// events to its owner as local connection messages, beside every frame that the server sends. The messages and the
/// codes of a close are those of the game server's <see cref="CloudConnector"/>.
/// </summary>
public sealed class SimpleCloudConnector
{
    private readonly INetworkManager networkManager;
    private readonly Lock lockObject = new();
    private PlatformWebSocket? webSocket;
    private ConnectionStatus status = ConnectionStatus.NotConnected;

    /// <param name="ticket">Shown to the chat server in place of a login, which it has none of.</param>
    public SimpleCloudConnector(string address, INetworkManager owner, string? ticket = null)
    {
        networkManager = owner;
        Initialize(address);
        if (ticket is not null && webSocket is not null)
            webSocket.RequestHeaders[ChatTicket.Header] = $"{ChatTicket.Scheme} {ticket}";
    }

    public ConnectionStatus ConnectionStatus
    {
        get
        {
            lock (lockObject)
                return status;
        }
        set
        {
            lock (lockObject)
                status = value;
        }
    }

    /// <summary>Whether the socket itself is still opening or closing; a closed one has reported its end.</summary>
    public bool InTransition => webSocket?.ReadyState is SocketState.Connecting or SocketState.Closing;

    public void Initialize(string address)
    {
        // The server turns away a club that it does not know with the reason of a wrong login.
        webSocket = new PlatformWebSocket(address) { UnauthorizedReason = ChatTicket.Refusal };
        webSocket.OnOpen += OnOpen;
        webSocket.OnError += OnError;
        webSocket.OnMessage += OnMessage;
        webSocket.OnClose += OnClose;
    }

    public void Connect()
    {
        ConnectionStatus = ConnectionStatus.Connecting;
        webSocket?.ConnectAsync();
    }

    /// <summary>Only a socket that is open or still connecting is closed.</summary>
    public void Close(ushort closeCode)
    {
        if (webSocket is not { ReadyState: SocketState.Open or SocketState.Connecting } socket)
            return;
        socket.CloseAsync(closeCode, "");
        ConnectionStatus = ConnectionStatus.Closing;
    }

    /// <summary>The completion is not looked at; a send that throws reports code 6 to the owner.</summary>
    public void SendMessage(BLXDatabase message)
    {
        try
        {
            webSocket?.SendAsync(message.GetBytes(), _ => { });
        }
        catch (Exception)
        {
            networkManager.ReceiveMessage(CloudConnector.LocalMessage(ResponseCode.FAILED));
        }
    }

    public void CloseConnectionAbnormal(string reason)
    {
        lock (lockObject)
        {
            status = ConnectionStatus.Closing;
            webSocket?.CloseAsync(CloseCode.Abnormal, reason);
        }
    }

    private void OnOpen(PlatformWebSocket sender)
    {
        ConnectionStatus = ConnectionStatus.Connected;
        networkManager.ReceiveMessage(CloudConnector.LocalMessage(ResponseCode.SUCCEEDED));
    }

    private void OnMessage(PlatformWebSocket sender, WebSocketMessage message)
    {
        try
        {
            networkManager.ReceiveMessage(message.RawData);
        }
        catch (Exception)
        {
            sender.CloseAsync(CloseCode.InvalidData, "NetworkMessage error");
        }
    }

    private void OnError(PlatformWebSocket sender, string error)
    {
        if (sender.ReadyState is SocketState.Closing or SocketState.Closed)
            networkManager.ReceiveMessage(CloudConnector.LocalMessage(ResponseCode.FAILED));
        else
            CloseConnectionAbnormal(error);
    }

    private void OnClose(PlatformWebSocket sender, WebSocketClose close)
    {
        ConnectionStatus = ConnectionStatus.NotConnected;
        networkManager.ReceiveMessage(
            CloudConnector.LocalMessage(CloudConnector.CloseCodeToResponse(close.Code, close.Reason))
        );
    }
}
