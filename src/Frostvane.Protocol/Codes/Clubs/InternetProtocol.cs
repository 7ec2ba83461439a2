namespace Frostvane.Protocol.Codes;

/// <summary>The version of an IP address.</summary>
public static class InternetProtocol
{
    public const byte VERSION_4 = 0;
    public const byte VERSION_6 = 1;
}
