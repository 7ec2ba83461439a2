/*
 * Numbers the currencies as AccountType does; ItemType.CurrencyCard counts from 0 instead.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The two currencies.</summary>
public static class CurrencyType
{
    public const byte CASH = 1;
    public const byte COIN = 2;
}
