using Frostvane.Engine;
using static Frostvane.Client.UI.Styling.BLXColor;

namespace Frostvane.Client.Features.Players.Cards;

/// <summary>The face colours of a card by rating, from light blue for beginners to diamond for the best.</summary>
internal static class CardLook
{
    public static Gradient Tier(int rating) =>
        rating switch
        {
            >= 96 => new(TopGradientDiamond, BottomGradientDiamond),
            >= 90 => new(TopGradientGold1, BottomGradientGold2),
            >= 75 => new(TopGradientSilver1, BottomGradientSilver2),
            >= 55 => new(TopGradientBronze2, BottomGradientBronze1),
            _ => new(TopGradientLightBlue, BottomGradientDarkBlue),
        };

    /// <summary>Dark ink on light faces, white on the dark ones.</summary>
    public static Colour Ink(int rating) => rating is >= 96 or (>= 55 and < 75) ? White : DarkBlueGray;
}
