namespace Frostvane.Protocol.Codes;

/// <summary>The cash amounts that the shop quotes.</summary>
public static class ShopCoinExchangeRateType
{
    public const byte EXCHANGE_SMALL = 0;
    public const byte EXCHANGE_MEDIUM = 1;
    public const byte EXCHANGE_BIG = 2;
    public const byte EXCHANGE_SELL_CARD = 3;
}
