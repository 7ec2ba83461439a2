using Frostvane.Engine;
using static Frostvane.Client.UI.Styling.BLXColor;

namespace Frostvane.Client.UI.Styling;

/// <summary>The face of a button and the colour of what is written on it.</summary>
public sealed record ButtonStyle(Gradient Face, Colour Ink)
{
    public static ButtonStyle Normal { get; } = new(new(TopGradientShopBlue, BottomGradientShopBlue), White);

    /// <summary>For the one main action of a screen.</summary>
    public static ButtonStyle Main { get; } = new(new(TopGradientYellow, BottomGradientYellow), DarkBlueGray);

    public static ButtonStyle Positive { get; } = new(new(Green, BottomGradientEnergy), White);
    public static ButtonStyle Danger { get; } = new(new(TopGradientInjury, BottomGradientInjury), White);
    public static ButtonStyle Quiet { get; } = new(new(White, FadedWhite), DarkBlue);
}
