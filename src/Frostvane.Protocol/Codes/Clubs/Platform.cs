namespace Frostvane.Protocol.Codes;

/// <summary>The store platform of a client.</summary>
public static class Platform
{
    public const byte ANDROID = 0;
    public const byte IOS = 1;
    public const byte HUAWEI = 2;
}
