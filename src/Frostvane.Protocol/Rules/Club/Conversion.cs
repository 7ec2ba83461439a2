namespace Frostvane.Protocol.Rules;

/// <summary>Paying missing cash with coins.</summary>
public static class Conversion
{
    /// <summary>Rounded up, and in doubles so as to match what the server charges.</summary>
    public static long GetCoinsFromCoinToCashConversion(long cashCost, long shopCoinCost, long shopCashGain) =>
        (long)Math.Ceiling(cashCost / ((double)shopCashGain / shopCoinCost));
}
