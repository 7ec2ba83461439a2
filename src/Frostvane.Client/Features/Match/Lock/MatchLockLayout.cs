using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes.Startup;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Match.Lock;

/// <summary>The blocker over a screen whose team may not change during a match, and the lock's overlay.</summary>
public static class MatchLockLayout
{
    /// <summary>Over every screen and under the bars, so that the tab bar still leads away from a covered screen.</summary>
    public const int OverlayDepth = UI.Navigation.MainNavigatorLayout.BarsDepth - 1;

    /// <summary>
    /// The cover's depth in the layer of the screen that it lies on: above the depths that the screen's own widgets
    /// take, such as the line-up's cards, which number every widget on them upwards and rise further while dragged.
    /// </summary>
    public const int CoverDepth = 10_000;

    public static MatchLock Blocker(Node screen, int top = 0)
    {
        var cover = Cover(screen, top);
        // The screen is one that the match lock covers, and says so to the lock's manager while it shows.
        screen.Attach(new SceneMatchLock());
        return cover.Attach(new MatchLock());
    }

    /// <summary>
    /// The panel that the scene manager holds for the match lock: the blocker's cover under the top bar, hidden until
    /// the lock's manager shows it.
    /// </summary>
    public static Panel Overlay()
    {
        var overlay = new Panel { Depth = OverlayDepth }.Named("MatchLockOverlay");
        Cover(overlay.Node, Theme.TopBarHeight);
        overlay.SetActive(false);
        return overlay;
    }

    private static Sprite Cover(Node parent, int top)
    {
        var cover = parent.Add(
            new Sprite { Touchable = true }
                .Tinted(BLXColor.DarkBlueGray.WithAlpha(0.92f))
                .FillWidth()
                .Top(top)
                .Bottom()
                .Named("MatchLock")
        );
        // The lock's disc and text take the cover's depth, so that the cards stay under the message as well.
        cover.Depth = CoverDepth;
        cover.Add(Theme.RoundIcon(MaterialIconKind.Lock, BLXColor.Blue, 220).CentreX().CentreY(-200));
        cover
            .Add(
                Theme
                    .Title("", Colour.White)
                    .FillWidth(Theme.Margin * 2)
                    .CentreY(60)
                    .Aligned(TextAlignment.Center)
                    .With(label => label.MaxLines = 3)
            )
            .Attach(new TranslationLabel("general.match_lock.text"));
        return cover;
    }
}
