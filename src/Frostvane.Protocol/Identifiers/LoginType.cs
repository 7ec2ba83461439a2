namespace Frostvane.Protocol.Identifiers;

/// <summary>The kind of an account.</summary>
public static class LoginType
{
    public const byte EMAIL = 0;
    public const byte FACEBOOK = 1;
    public const byte HUAWEI = 2;
    public const byte APPLE = 3;
}
