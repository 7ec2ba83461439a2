namespace Frostvane.Net.Connection;

/// <summary>The websocket close status codes that the client uses.</summary>
public static class CloseCode
{
    public const ushort Normal = 1000;

    /// <summary>May not go on the wire: closing with it cuts the socket without a close frame.</summary>
    public const ushort Abnormal = 1006;

    public const ushort InvalidData = 1007;
}
