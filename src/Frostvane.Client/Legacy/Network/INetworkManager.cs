using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Network;

/// <summary>The owner of a websocket connector: it receives every message, parsed or as raw bytes.</summary>
public interface INetworkManager
{
    void ReceiveMessage(BLXDatabase message);

    void ReceiveMessage(byte[] message);
}

/// <summary>How far a connector has come; read and written under the connector's lock.</summary>
public enum ConnectionStatus : byte
{
    NotConnected = 0,
    Closing = 1,
    Connecting = 2,
    Connected = 3,
    LoggedIn = 4,
}
