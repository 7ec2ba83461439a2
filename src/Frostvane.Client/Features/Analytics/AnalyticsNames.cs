namespace Frostvane.Client.Features.Analytics;

/// <summary>The names that an analytics service gives its own standard events and parameters.</summary>
public static class AnalyticsNames
{
    public const string EarnVirtualCurrency = "earn_virtual_currency";
    public const string SpendVirtualCurrency = "spend_virtual_currency";
    public const string VirtualCurrencyName = "virtual_currency_name";
    public const string Value = "value";
    public const string ScreenView = "screen_view";
    public const string ScreenName = "screen_name";
}
