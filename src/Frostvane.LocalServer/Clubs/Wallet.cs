using Frostvane.LocalServer.Requests;

namespace Frostvane.LocalServer.Clubs;

/// <summary>A club's cash, earned by playing, and coins, the premium currency.</summary>
public sealed class Wallet
{
    public long Cash { get; set; }
    public long Coins { get; set; }

    /// <summary>Takes the cash, or refuses the request when there is not enough.</summary>
    public void PayCash(long amount)
    {
        Refusal.Unless(amount >= 0 && Cash >= amount, ResponseCode.FAILED);
        Cash -= amount;
    }

    /// <summary>Takes the coins, or refuses the request when there are not enough.</summary>
    public void PayCoins(long amount)
    {
        Refusal.Unless(amount >= 0 && Coins >= amount, ResponseCode.FAILED);
        Coins -= amount;
    }
}
