/*
 * Gives the game one place to set up, test, repair and close the connection, with the work done by
 * MessageManager. Pings share one path: SetupPingMessage files a wait with a deadline, and its
 * message then goes to RepairConnection or SendPing. The subscribe methods come in pairs with
 * their unsubscribe counterparts, on the hub's authentication and timeout events.
 */
using Frostvane.Net.Connection;

namespace Frostvane.State.Messaging.Requests;

/// <summary>The game's handle on the connection and the message hub.</summary>
public static class ConnectionRequests
{
    /// <summary>
    /// How long a repair waits for its pong; PingServer leaves the limit to its caller.
    /// </summary>
    private const ushort RepairTimeoutSeconds = 10;

    public static void SetupConnection(IBLXConnection connection) => MessageManager.SetupConnection(connection);

    public static void SetupLock(Action<string> lockActivated, Action lockDeactivated) =>
        MessageManager.SetupLock(lockActivated, lockDeactivated);

    /// <summary>Files the wait for a pong and returns the ping without sending it.</summary>
    public static BLXDatabase SetupPingMessage(Action<byte>? callback, ushort timeoutSeconds)
    {
        // Filed before the ping is handed out, so that even a quick pong finds its wait. The
        // deadline counts from this call, not from the sending: with 10 seconds, a ping sent 3
        // seconds later has 7 left.
        MessageManager.AddResponseData(
            ServerMessageType.PONG,
            new ResponseData(callback) { ExpirationTime = DateTimeServer.UtcNow.AddSeconds(timeoutSeconds) }
        );
        return new BLXDatabase(ClientRequests.PING);
    }

    public static void RepairConnection(Action<byte>? callback) =>
        MessageManager.RepairConnection(SetupPingMessage(callback, RepairTimeoutSeconds));

    public static void PingServer(Action<byte>? callback, ushort timeoutSeconds) =>
        MessageManager.SendPing(SetupPingMessage(callback, timeoutSeconds));

    /// <summary>
    /// Answers a ping, so no callback is passed and nothing is filed here.
    /// </summary>
    public static void SendPong() => MessageManager.SendMessage(new BLXDatabase(ClientRequests.PONG), false);

    public static void Reconnect() => MessageManager.Reconnect();

    public static void RemoveExpiredRequests() => MessageManager.RemoveExpiredCallbacks();

    public static void SubscribeAuthenticationResponse(Action<byte, byte> callback) =>
        MessageManager.AuthenticationResponse.Subscribe(callback);

    public static void UnsubscribeAuthenticationResponse(Action<byte, byte> callback) =>
        MessageManager.AuthenticationResponse.Desubscribe(callback);

    public static void SubscribeToOnMessageTimeout(Action<byte, byte> callback) =>
        MessageManager.OnMessageTimedOut.Subscribe(callback);

    public static void UnsubscribeToOnMessageTimeout(Action<byte, byte> callback) =>
        MessageManager.OnMessageTimedOut.Desubscribe(callback);

    public static void Reset(bool resetData, bool resetAccount) => MessageManager.Reset(resetData, resetAccount);

    public static void Close() => MessageManager.Close();

    public static void ClearMessages(bool resetData) => MessageManager.ClearMessages(resetData);
}
