/*
 * Builds the top bar's node tree in code and wires it to the components that keep it current.
 * Factory creates the screen, has Build make the bar, and registers the result with
 * MainTopSectionInformation, which later pushes account values into it. Build hands its labels and
 * ring to a TopSectionInformation, while Pill and Counter make the box and the number for each
 * currency.
 */
using Frostvane.Client.Runtime.Widgets.Devices;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Bars;

/// <summary>The scene of the top bar: the level ring with the experience on the left, coins and cash on the right.</summary>
public static class MainTopBarLayout
{
    /// <summary>
    /// Shared by the faint track and the ring on top of it, so that the two coincide.
    /// </summary>
    private const int RingSize = 130;
    private const int PillWidth = 370;
    private const int PillHeight = 100;

    /// <summary>What a notched phone's screen hides at its top.</summary>
    private const int NotchHeight = 90;

    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.TopBar, MainNavigatorLayout.BarsDepth);
        var topSection = Build(screen);
        // The only layout is registered for Device.Default, so a device without an entry of its
        // own, such as iPhoneX, falls back to it.
        screen.Attach(new MainTopSectionInformation { deviceTopSectionPairs = [(Device.Default, topSection)] });
        Features.Ads.AdsStartup.AddSignage(screen);
    }

    public static TopSectionInformation Build(Node parent)
    {
        var bar = parent.Add(
            new Sprite { Touchable = true, Colour = Theme.BarGround }
                .FillWidth()
                .Top()
                .High(Theme.TopBarHeight)
                .Named("TopBar")
        );
        // On a notched phone the bar grows by NotchHeight, so its height must be read from the
        // widget and not taken from the theme.
        bar.Attach(
            new DeviceSpecificWidgetHeight
            {
                deviceWidgetHeightPairs = [new(Device.iPhoneX, Theme.TopBarHeight + NotchHeight)],
            }
        );
        var track = bar.Add(Theme.Ring(Colour.White.WithAlpha(0.15f), RingSize).Left(Theme.Margin - 10).CentreY());
        var ring = track.Add(Theme.Ring(BLXColor.LightBlue, RingSize).Fill().Named("LevelCircle"));
        var level = ring.Add(Theme.Heading("1", Colour.White).Centre().Named("Level"));
        var experience = bar.Add(
            Theme.Small("", Theme.MutedWhite).RightOf(track.Node, 24).CentreY().Named("Experience")
        );

        // Cash comes first because coins are placed against it, 30 to the left of its node.
        var cash = Pill(bar, "cash").Right(40);
        var coins = Pill(bar, "coin").LeftOf(cash.Node, 30);
        return bar.Attach(
            new TopSectionInformation
            {
                background = bar,
                coinLabel = Counter(coins, "Coins"),
                moneyLabel = Counter(cash, "Cash"),
                experienceLabel = experience.Attach(
                    new AnimatedTextModifier { modifyTextFunction = TopSectionInformation.ExperienceText }
                ),
                levelLabel = level,
                levelCircle = ring,
                levelFontSize = Theme.BodySize,
            }
        );
    }

    private static Sprite Pill(Sprite bar, string currency)
    {
        // The corner size is half the height, 100 / 2 = 50, which rounds the ends fully.
        var pill = bar.Add(
            Theme.Shape(Theme.CounterWell, PillHeight / 2).Sized(PillWidth, PillHeight).CentreY().Named(currency)
        );
        // The icon spans 18 to 90 from the pill's left edge, just short of the number, which
        // starts at 100.
        pill.Add(new Sprite(currency).Sized(72).Left(18).CentreY());
        // Narrower on a notched phone, whose rounded corners take the bar's ends.
        pill.Attach(new DeviceSpecificWidgetWidth { deviceWidgetWidthPairs = [new(Device.iPhoneX, PillWidth - 30)] });
        return pill;
    }

    private static AnimatedTextModifier Counter(Sprite pill, string name)
    {
        // Between the insets the number has 370 - 100 - 34 = 236 of width, or 206 on a notched
        // phone, where the pill is 340 wide. Changing the pill's width changes this room too.
        var label = pill.Add(
            Theme
                .Text("0", Theme.BodySize, FontFace.Bold, Colour.White)
                .Left(100)
                .Right(34)
                .FillHeight(8)
                .Aligned(TextAlignment.Right)
                .Named(name)
        );

        // A fixed box, so that the change that slides through it has room while the number is away.
        label.MaxLines = 1;
        return label.Attach(new AnimatedTextModifier { textColor = BLXColor.Yellow });
    }
}
