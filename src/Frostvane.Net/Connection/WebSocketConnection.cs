using System.Collections.Concurrent;
using Frostvane.Net.Events;
using Frostvane.Net.Logging;

namespace Frostvane.Net.Connection;

/// <summary>The one connection to the game server; it carries received frames across to the main thread.</summary>
public sealed class WebSocketConnection : IBLXConnection, IDisposable
{
    private readonly ConcurrentQueue<byte[]> messageQueue = new();
    private readonly SocketManager2 socketManager;

    // The main thread's context, told of each arrival so that a frame loop that sleeps on a still screen wakes.
    private readonly SynchronizationContext? mainThread = SynchronizationContext.Current;

    public WebSocketConnection(
        string address,
        string version,
        IEnumerable<string>? primaryCertificateStrings,
        string? authorityCertificateString,
        string? rootCertificateString,
        TimeProvider? time = null
    ) =>
        socketManager = new(
            address,
            version,
            Receive,
            primaryCertificateStrings,
            authorityCertificateString,
            rootCertificateString,
            time ?? Ambient.Time
        )
        {
            LoginTimeoutMilliseconds = LoginMessageTimeoutMilliseconds,
            DefaultServerRequestTimeoutMilliseconds = DefaultMessageTimeoutMilliseconds,
        };

    public SubscribableEvent<byte[]> OnMessageReceived { get; set; } = new(false);
    public int DefaultMessageTimeoutMilliseconds => 20_000;
    public int LoginMessageTimeoutMilliseconds => 30_000;

    /// <summary>
    /// Whether the socket is at work or frames wait for <see cref="UpdateQueue"/>. The frames of a socket opened
    /// ahead, before anything was asked of it, are only its own reports, which nobody waits for.
    /// </summary>
    public bool IsWaitingOnNetwork =>
        socketManager.IsWaitingOnNetwork || !messageQueue.IsEmpty && !socketManager.IsOpenedAhead;

    /// <summary>Hands out every frame that has arrived; called on the main thread once a frame.</summary>
    public void UpdateQueue()
    {
        while (messageQueue.TryDequeue(out var message))
        {
            try
            {
                OnMessageReceived.TriggerEvent(message);
            }
            catch (Exception error)
            {
                Debug.LogFailure("WebSocketConnection UpdateQueue exception: ", error);
            }
        }
    }

    public void Reset() => socketManager.Reset();

    public void Close() => socketManager.Close();

    public void ClearMessages() => socketManager.ClearMessages();

    public void Send(bool requireAuthentication, byte[] message) => socketManager.Send(requireAuthentication, message);

    public void SendPing(byte[] message) => socketManager.Send(false, message);

    public void RepairConnection(byte[] pingMessage) => socketManager.RepairConnection(pingMessage);

    public void SendAuthenticationMessage(byte[] message) => socketManager.SendAuthentication(message);

    public void Reconnect() => socketManager.Reconnect();

    /// <summary>Connects now if nothing has been asked of the connection yet; see <see cref="SocketManager2.OpenAhead"/>.</summary>
    public void OpenAhead() => socketManager.OpenAhead();

    public void AttachAuthenticator(Func<byte[]?> authenticator) => socketManager.Authenticator = authenticator;

    public void SetGameServerPort(int port) => socketManager.Port = port;

    public void ManualSocketDisconnect() => socketManager.DisconnectSockets();

    public void Dispose() => socketManager.Dispose();

    private void Receive(byte[] message)
    {
        messageQueue.Enqueue(message);
        mainThread?.Post(static _ => { }, null);
    }
}
