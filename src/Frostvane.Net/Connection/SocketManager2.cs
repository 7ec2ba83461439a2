using System.Security.Cryptography.X509Certificates;
using Frostvane.Net.Connection.States;
using Frostvane.Net.Events;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Net.Connection;

/// <summary>Turns the connection's operations into switches of its state machine, under the connection lock.</summary>
public sealed class SocketManager2 : IWebsocketStateContainer, IDisposable
{
    private const byte ConnectionClosed = NET.NetworkConnection.ResponseCode.CONNECTION_CLOSED;

    private readonly WebSocketStateMachine socketStateMachine;

    public SocketManager2(
        string address,
        string version,
        Action<byte[]> messageReceivedCallback,
        IEnumerable<string>? primaryCertificateStrings,
        string? authorityCertificateString,
        string? rootCertificateString,
        TimeProvider time
    )
    {
        Address = address;
        Version = version;
        Time = time;
        MessageReceivedCallback.Subscribe(messageReceivedCallback);
        AuthorityCertificate = authorityCertificateString is null
            ? null
            : CreateCertificate(authorityCertificateString);
        RootCertificate = rootCertificateString is null ? null : CreateCertificate(rootCertificateString);
        PrimaryCertificates = [.. (primaryCertificateStrings ?? []).Select(CreateCertificate)];
        socketStateMachine = new(this, new IdleState());
        // The first handshake otherwise reads the system's trusted roots and sets up the chain checks on its way.
        if (PrimaryCertificates is [var pinned, ..])
            _ = Task.Run(() => WarmUpChecks(pinned, AuthorityCertificate));
    }

    public string Address { get; }
    public int Port { get; set; } = 443;
    public string Version { get; }
    public IReadOnlyList<X509Certificate2> PrimaryCertificates { get; }
    public X509Certificate2? AuthorityCertificate { get; }
    public X509Certificate2? RootCertificate { get; }
    public int DefaultServerRequestTimeoutMilliseconds { get; init; } = 20_000;
    public int ServerPingTimeoutSecondsMilliseconds => 10_000;
    public int LoginTimeoutMilliseconds { get; init; } = 30_000;
    public TimeProvider Time { get; }
    public MessageQueue MessageQueue { get; } = new();
    public SubscribableEvent<byte[]> MessageReceivedCallback { get; } = new(false);
    public Lock LockObject { get; } = new();
    public Loggable Logger { get; } = new();
    public ITimer? Timer { get; set; }
    public Func<byte[]?>? Authenticator { get; set; }
    public SocketState State { get; set; } = SocketState.Closed;
    public byte[]? AuthenticationMessage { get; set; }
    public bool IsSendLoopActive { get; set; }
    public bool AuthenticationRequired { get; set; }

    /// <summary>
    /// Whether a handshake, login, repair, close or send is under way. A connect opened ahead is not waited on
    /// until something is asked of the connection.
    /// </summary>
    /// <remarks>The connection's own reports of such a connect are not waited on either: see <see cref="IsOpenedAhead"/>.</remarks>
    public bool IsWaitingOnNetwork
    {
        get
        {
            lock (LockObject)
                return IsSendLoopActive
                    || !openingAhead
                        && socketStateMachine.CurrentState is not (IdleState or ConnectedState or FailedToConnectState);
        }
    }

    // Set by a connect opened ahead, until anything is asked of the connection.
    private bool openingAhead;

    /// <summary>Whether the socket was opened ahead and nothing has been asked of it since.</summary>
    public bool IsOpenedAhead
    {
        get
        {
            lock (LockObject)
                return openingAhead;
        }
    }

    public void Send(bool requireAuthentication, byte[] message)
    {
        lock (LockObject)
        {
            openingAhead = false;
            socketStateMachine.CurrentState.Send(requireAuthentication, message);
            // While Connecting or Closing the frame waits in the queue: the attempt under way sends it, and after a
            // close for good the connection's failure frame makes the client ask again, which connects.
            if (State == SocketState.Closed)
                socketStateMachine.Restart();
        }
    }

    /// <summary>
    /// Connects while nothing has been asked of the connection yet, so that the first request finds the socket open;
    /// otherwise it changes nothing. The socket asks for nothing of its own beyond the connection's own steps, and one
    /// that fails is reported as any failed connect is and connects again with the first request.
    /// </summary>
    public void OpenAhead()
    {
        lock (LockObject)
        {
            if (State != SocketState.Closed || socketStateMachine.CurrentState is not IdleState)
                return;
            openingAhead = true;
            socketStateMachine.Restart();
        }
    }

    public void SendAuthentication(byte[] message)
    {
        lock (LockObject)
        {
            openingAhead = false;
            AuthenticationMessage = message;
            if (State == SocketState.Open)
                socketStateMachine.ChangeState(new LoginState());
            else if (State == SocketState.Closed)
                socketStateMachine.Restart();
        }
    }

    public void RepairConnection(byte[] pingMessage)
    {
        lock (LockObject)
        {
            openingAhead = false;
            if (
                socketStateMachine.CurrentState is RepairConnectionState
                || State is SocketState.Connecting or SocketState.Closing
            )
                return;

            AuthenticationRequired = true;
            if (State == SocketState.Closed)
                socketStateMachine.Restart();
            else
                socketStateMachine.ChangeState(new RepairConnectionState(pingMessage));
        }
    }

    public void Reconnect()
    {
        lock (LockObject)
        {
            openingAhead = false;
            socketStateMachine.Restart();
        }
    }

    public void Close()
    {
        lock (LockObject)
        {
            openingAhead = false;
            if (State == SocketState.Closed)
                socketStateMachine.ChangeState(new FailedToConnectState(ConnectionClosed));
            else
                DisconnectSockets();
        }
    }

    public void ClearMessages()
    {
        lock (LockObject)
        {
            AuthenticationRequired = false;
            AuthenticationMessage = null;
            MessageQueue.ClearQueue();
        }
    }

    public void Reset()
    {
        lock (LockObject)
        {
            ClearMessages();
            Close();
        }
    }

    public void DisconnectSockets()
    {
        lock (LockObject)
        {
            if (State is SocketState.Connecting or SocketState.Open)
                socketStateMachine.Fail(ConnectionClosed);
        }
    }

    public void Dispose() => DisconnectSockets();

    private static void WarmUpChecks(X509Certificate2 certificate, X509Certificate2? authority)
    {
        try
        {
            using var chain = new X509Chain();
            chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
            if (authority is not null)
                chain.ChainPolicy.ExtraStore.Add(authority);
            chain.Build(certificate);
        }
        catch (System.Security.Cryptography.CryptographicException)
        {
            // Only the warm-up is lost; the handshake checks the server for itself.
        }
    }

    private static X509Certificate2 CreateCertificate(string base64) =>
        X509CertificateLoader.LoadCertificate(Convert.FromBase64String(base64));
}
