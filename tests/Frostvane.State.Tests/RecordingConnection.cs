/*
 * Plays the network for the state tests: each sending method ends in Send, which parses the bytes
 * into a message and appends it to Sent, while a test acts as the server by triggering
 * OnMessageReceived. Resetting, closing and reconnecting do nothing.
 */
using Frostvane.Net.Connection;

namespace Frostvane.State.Tests;

/// <summary>A connection that keeps what the hub sends.</summary>
public sealed class RecordingConnection : IBLXConnection
{
    public List<BLXDatabase> Sent { get; } = [];
    public SubscribableEvent<byte[]> OnMessageReceived { get; set; } = new();
    public int DefaultMessageTimeoutMilliseconds => 20_000;
    public int LoginMessageTimeoutMilliseconds => 30_000;

    /// <summary>
    /// The flag is dropped, so a message that requires authentication is recorded like one that
    /// does not.
    /// </summary>
    public void Send(bool requireAuthentication, byte[] message) => Sent.Add(new BLXDatabase(message));

    public void SendAuthenticationMessage(byte[] message) => Send(false, message);

    public void SendPing(byte[] message) => Send(false, message);

    public void RepairConnection(byte[] pingMessage) => Send(false, pingMessage);

    public void Reset() { }

    public void Close() { }

    public void ClearMessages() { }

    public void Reconnect() { }

    public void AttachAuthenticator(Func<byte[]?> authenticator) { }
}
