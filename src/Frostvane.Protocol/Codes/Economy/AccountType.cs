namespace Frostvane.Protocol.Codes;

/// <summary>The two accounts of a club's wallet.</summary>
public static class AccountType
{
    public const byte CASH = 1;
    public const byte COIN = 2;
}
