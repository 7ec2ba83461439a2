namespace Frostvane.State.Answers.Session;

/// <summary>Handles the connection's own news and the pings in both directions.</summary>
public sealed class ConnectionResponseManager : ResponseManager
{
    public ConnectionResponseManager()
    {
        AddResponseConnection(ServerMessageType.NETWORK_CONNECTION, NetworkConnectionMessageReceived);
        AddResponseConnection(ServerMessageType.PING, PingReceived);
        AddResponseConnection(ServerMessageType.PONG, PongResponse);
    }

    /// <summary>The answer to the client's own ping: the code alone.</summary>
    private static void PongResponse(byte code, BLXDatabase message, ResponseData request) => request.Callback(code);

    private static void NetworkConnectionMessageReceived(byte code, BLXDatabase message, ResponseData request) =>
        DataCollection.ConnectionManager.ConnectionCallback.TriggerEvent(code, message);

    private static void PingReceived(byte code, BLXDatabase message, ResponseData request) =>
        DataCollection.ConnectionManager.PingReceivedCallback.TriggerEvent(ResponseCode.SUCCEEDED, message);
}
