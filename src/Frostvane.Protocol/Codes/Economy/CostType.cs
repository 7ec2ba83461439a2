namespace Frostvane.Protocol.Codes;

/// <summary>What a deal is paid with.</summary>
public static class CostType
{
    public const byte ADVERTISEMENT = 0;
    public const byte CASH = 1;
    public const byte COIN = 2;
}
