using Frostvane.Net.Events;

namespace Frostvane.Net.Connection;

/// <summary>The connection to the game server, as the message hub sees it.</summary>
public interface IBLXConnection
{
    /// <summary>Drops the queued frames and the login material, then closes.</summary>
    void Reset();

    void Close();

    /// <summary>Drops the queued frames and the login material, and keeps the socket.</summary>
    void ClearMessages();

    /// <summary>Queues a frame, connecting first when the socket is closed.</summary>
    void Send(bool requireAuthentication, byte[] message);

    /// <summary>Logs in with this message now on an open socket, or at the next connect.</summary>
    void SendAuthenticationMessage(byte[] message);

    void SendPing(byte[] message);

    /// <summary>Tests an open socket with the ping, or connects again.</summary>
    void RepairConnection(byte[] pingMessage);

    void Reconnect();

    /// <summary>Raised on the main thread for every received or locally made frame, in arrival order.</summary>
    SubscribableEvent<byte[]> OnMessageReceived { get; set; }

    /// <summary>Sets the builder of the login message for when the connection must log in by itself.</summary>
    void AttachAuthenticator(Func<byte[]?> authenticator);

    int DefaultMessageTimeoutMilliseconds { get; }
    int LoginMessageTimeoutMilliseconds { get; }
}
