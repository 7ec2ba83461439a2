namespace Frostvane.Net.Connection;

/// <summary>How far a socket has come.</summary>
public enum SocketState : ushort
{
    Connecting,
    Open,
    Closing,
    Closed,
}
