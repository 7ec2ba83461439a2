using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Frostvane.Net.Connection.States;

namespace Frostvane.Net.Connection;

/// <summary>Holds the connection's current state and socket, and hands each socket event to that state.</summary>
public class WebSocketStateMachine
{
    private readonly IWebsocketStateContainer stateContainer;
    private WebSocketState currentState;

    public WebSocketStateMachine(IWebsocketStateContainer stateContainer, WebSocketState defaultState)
    {
        this.stateContainer = stateContainer;
        currentState = defaultState;
        EnterState(defaultState);
    }

    /// <summary>The socket of the current attempt; none once its end has been handled.</summary>
    public WebSocketClient? WebSocket { get; private set; }

    public virtual WebSocketState CurrentState
    {
        get => currentState;
        set => ChangeState(value);
    }

    public void ChangeState(WebSocketState newState)
    {
        currentState.Exit();
        EnterState(newState);
    }

    public void EnterState(WebSocketState state)
    {
        state.Link(stateContainer, this);
        currentState = state;
        state.Enter();
    }

    public void Update() => currentState.Execute();

    /// <summary>Closes what is open and begins again at the load balancer.</summary>
    public void Restart() =>
        ChangeState(new CloseWebSocketState(new ConnectToVersionHandlerState(stateContainer.Address)));

    /// <summary>Closes what is open and reports the code in a local frame.</summary>
    public void Fail(byte reasonCode, ushort closeCode = CloseCode.Normal, string? closeReason = null) =>
        ChangeState(new CloseWebSocketState(new FailedToConnectState(reasonCode), closeCode, closeReason));

    public WebSocketClient CreateWebSocket(string address)
    {
        WebSocketClient socket = new(address, ServerCertificateValidation);
        socket.OnOpen += OnOpen;
        socket.OnMessage += OnMessage;
        socket.OnError += OnError;
        socket.OnClose += OnClose;
        return WebSocket = socket;
    }

    public void OnOpen(object? sender, EventArgs e) => WhileCurrent(sender, () => currentState.OnOpen(sender, e));

    public void OnMessage(object? sender, MessageEventArgs e) =>
        WhileCurrent(sender, () => currentState.OnMessage(sender, e));

    public void OnError(object? sender, SocketErrorEventArgs e) =>
        WhileCurrent(sender, () => currentState.OnError(sender, e));

    public void OnClose(object? sender, CloseEventArgs e) =>
        WhileCurrent(
            sender,
            () =>
            {
                WebSocket = null;
                currentState.OnClose(sender, e);
            }
        );

    /// <summary>Gives up on the socket; nothing that it still reports reaches a state.</summary>
    public void AbandonWebSocket()
    {
        WebSocket?.Abort();
        WebSocket = null;
    }

    /// <summary>Sends past the queue, and runs <paramref name="failed"/> unless the socket or the state that sent
    /// has been left by then: a late failure must not overrule what the next state has decided, such as a time-out.
    /// Throws when there is no socket to send on.</summary>
    public void SendDirectly(byte[] frame, Action failed)
    {
        var socket = WebSocket ?? throw new InvalidOperationException("There is no socket to send on.");
        var sender = currentState;
        socket.SendAsync(
            frame,
            sent =>
            {
                if (!sent)
                    WhileCurrent(
                        socket,
                        () =>
                        {
                            if (currentState == sender)
                                failed();
                        }
                    );
            }
        );
    }

    /// <summary>Accepts exactly the pinned server certificates while they are in date; the chain is not consulted.</summary>
    public bool ServerCertificateValidation(
        object sender,
        X509Certificate? certificate,
        X509Chain? chain,
        SslPolicyErrors sslPolicyErrors
    )
    {
        if (
            certificate is null
            || stateContainer.AuthorityCertificate is null
            || stateContainer.RootCertificate is null
        )
            return false;

        var presented = certificate.GetRawCertData();
        var now = stateContainer.Time.GetUtcNow().UtcDateTime;
        return stateContainer.PrimaryCertificates.Any(pinned =>
            EqualByteArrays(presented, pinned.RawData)
            && pinned.NotBefore.ToUniversalTime() <= now
            && now < pinned.NotAfter.ToUniversalTime()
        );
    }

    /// <summary>Whether both arrays have the same length and the same bytes.</summary>
    public static bool EqualByteArrays(byte[] byteArray1, byte[] byteArray2) =>
        byteArray1.AsSpan().SequenceEqual(byteArray2);

    // Events of a socket that is no longer the current one reach no state.
    private void WhileCurrent(object? socket, Action handle)
    {
        lock (stateContainer.LockObject)
        {
            if (ReferenceEquals(socket, WebSocket))
                handle();
        }
    }
}
