/*
 * Pairs a price, Cost in PaymentType, with what it buys, Amount in RewardType; both draw on the
 * same CurrencyType.
 */
namespace Frostvane.State.Model.Shopping;

/// <summary>An offer of one currency for another.</summary>
public sealed class ShopItemData
{
    public enum CurrencyType
    {
        Coins = 0,
        InGameMoney = 2,
    }

    public CurrencyType PaymentType { get; set; }
    public CurrencyType RewardType { get; set; }
    public decimal Cost { get; set; }
    public long Amount { get; set; }
    public string? ItemSprite { get; set; }
}
