using Frostvane.Engine;

namespace Frostvane.Client.UI.Styling;

public static partial class Theme
{
    /// <summary>The height of the top bar with the wallet and the level.</summary>
    public const int TopBarHeight = 170;

    /// <summary>The height of the bottom tab bar.</summary>
    public const int TabBarHeight = 230;

    /// <summary>The ground of both bars.</summary>
    public static readonly Colour BarGround = BLXColor.DarkBlueGray;

    /// <summary>The pill behind a counter of the top bar.</summary>
    public static readonly Colour CounterWell = Colour.Black.WithAlpha(0.35f);

    /// <summary>The selected tab of the bottom bar.</summary>
    public static readonly Gradient SelectedTab = new(BLXColor.TopGradientShopBlue, BLXColor.Blue);

    /// <summary>Icons and captions of the tabs that are not selected.</summary>
    public static readonly Colour IdleTab = Colour.Hex("8A97AD");
}
