namespace Frostvane.Net.Connection;

/// <summary>How a socket ended: the close status code and reason the peer or the client gave, when there was one.</summary>
public sealed class CloseEventArgs(ushort code, string? reason) : EventArgs
{
    /// <summary>The close status code; 1006 when the socket ended without a close handshake.</summary>
    public ushort Code => code;

    public string? Reason => reason;
}

/// <summary>One whole frame received from the server.</summary>
public sealed class MessageEventArgs(byte[] rawData) : EventArgs
{
    public byte[] RawData => rawData;
}

/// <summary>What went wrong on a socket, as text.</summary>
public sealed class SocketErrorEventArgs(string message) : EventArgs
{
    public string Message => message;
}
