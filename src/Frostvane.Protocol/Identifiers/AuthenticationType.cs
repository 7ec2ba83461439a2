namespace Frostvane.Protocol.Identifiers;

/// <summary>What a login proves the account with.</summary>
public static class AuthenticationType
{
    public const byte PASSWORD = 0;
    public const byte SESSION_TOKEN = 1;
}
