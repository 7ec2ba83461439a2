/*
 * Turns a position byte into its short translated text, falling back to the key itself when no
 * translation is to be had.
 */
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;

namespace Frostvane.Client.Features.Players.Cards;

/// <summary>The texts that cards show for positions.</summary>
internal static class CardTexts
{
    public static string Translate(string key) => Translation.Instance?.GetString(key) ?? key;

    public static string PositionShortString(byte position) =>
        Translate(TypeToStringUtility.PositionShortString(position));
}
