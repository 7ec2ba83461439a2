using System.Globalization;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>What the cup views share: colours read safely from the server's texts, and the words for prizes.</summary>
public static class CupLook
{
    public const string CoinIcon = "(/COIN)";
    public const string CashIcon = "(/DOLLAR)";

    /// <summary>
    /// Reads a colour sent as hex text. A missing or malformed text gives false, so that the widget keeps the colour
    /// of its template and the rest of the view is still filled.
    /// </summary>
    public static bool TryColour(string? hex, bool useAlpha, out Colour colour)
    {
        colour = Colour.White;
        if (string.IsNullOrWhiteSpace(hex))
            return false;
        var digits = hex.Replace("0x", "").Replace("#", "");
        if (digits.Length is not (6 or 8) || !digits.All(char.IsAsciiHexDigit))
            return false;
        colour = BLXColor.HexToColor(digits, useAlpha);
        return true;
    }

    /// <summary>The card count of a card pack's first preview, for an item reward that is a card pack.</summary>
    public static bool TryGetCardPackCardAmount(Reward? reward, out int count)
    {
        count = 0;
        if (reward is not ItemReward { Item.Type: ItemType.CARD_PACK } item)
            return false;
        count = item.Item.CardPackContentData?.Preview?.Cards ?? 0;
        return true;
    }

    /// <summary>A currency card as a currency prize: coins for sub type 1, else cash, and its value.</summary>
    public static bool TryGetCurrencyCard(Reward? reward, out bool coins, out long value)
    {
        (coins, value) = (false, 0);
        if (reward is not ItemReward { Item.Type: ItemType.CURRENCY_CARD } card)
            return false;
        (coins, value) = (card.Item.SubType == ItemType.CurrencyCard.COIN, card.Item.Value);
        return true;
    }

    public static string Money(long amount) => EngineUtilities.GetShortenedMonetaryValue(amount);

    /// <summary>The icon and amount of a cash, coin or currency-card prize; none for any other.</summary>
    public static string? CurrencyText(Reward? reward, string coinIcon = CoinIcon, string cashIcon = CashIcon) =>
        reward switch
        {
            null => coinIcon + "0",
            { Type: RewardType.CASH } => cashIcon + Money(reward.Amount),
            { Type: RewardType.COIN } => coinIcon + Money(reward.Amount),
            _ when TryGetCurrencyCard(reward, out var coins, out var value) => (coins ? coinIcon : cashIcon)
                + Money(value),
            _ => null,
        };

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
