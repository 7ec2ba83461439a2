/*
 * Builds the node tree of the tab bar and wires it to the components that run it. Factory makes
 * the screen, has Build create the bar with its Navigator, and attaches a MainNavigator that knows
 * this one layout. Build makes the five tabs through the same helper, adds the extras of the shop
 * and team tabs, and finally puts the tabs in display order. Each tab shows its own selected state
 * through its toggle's callback, while MainNavigator sets the widths and handles the navigation.
 */
using System.Numerics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Runtime.Widgets.Devices;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.UI.Navigation;

/// <summary>The scene of the bottom tab bar: five tabs across a dark bar, the selected one blue, wider and captioned.</summary>
public static class MainNavigatorLayout
{
    /// <summary>Above the screens, below every panel and dialog of the overlay.</summary>
    public const int BarsDepth = 1000;

    /// <summary>The toggle group of the five tabs.</summary>
    public const int TabGroup = 9;

    private const int IconSize = 96;

    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.Navigator, BarsDepth);
        var navigator = Build(screen);
        // The layout is registered for the default device, which MainNavigator falls back to when
        // the current device has no entry, so this one bar serves them all.
        screen.Attach(new MainNavigator { deviceNavigatorPairs = [(Device.Default, navigator)] });
    }

    public static Navigator Build(Node parent)
    {
        var bar = parent.Add(
            new Sprite { Touchable = true, Colour = Theme.BarGround }
                .FillWidth()
                .Bottom()
                .High(Theme.TabBarHeight)
                .Named("Navigator")
        );
        // Shop and team are built ahead of the Navigator because their parts are needed below: the
        // shop's two icons as its containers, the team's button for the analysis bar.
        var shop = Tab(bar, MaterialIconKind.Cart, "general.navigation.shop", NotificationManager.SHOP);
        // Found by the name that Tab gives the picture; if the two names differed, the shop would
        // have no normal icon to fade out.
        var shopIcon = shop.Node.FindChild("Icon")?.Box as Sprite;
        // A second, yellow cart over the ordinary one. MainNavigator shows one of the two at a
        // time by setting their alpha to 1 and 0.
        var highlight = shop.Node.Add(
            new Sprite(MaterialIconKind.Cart.SpriteName()).Tinted(BLXColor.Yellow).Named("Highlighted")
        );
        if (shopIcon is not null)
        {
            highlight.Around(shopIcon.Node);
        }

        var team = Tab(bar, MaterialIconKind.HockeySticks, "general.navigation.team", NotificationManager.TEAM);
        var analysis = team.Node.Add(Theme.Bar(BLXColor.Pink, 0.6f, 12).FillWidth(40).Bottom(18).Named("AnalyzeBar"));
        // Hidden from the start; the tab's NavigatorButton receives the node and so has the means
        // to show it.
        analysis.SetActive(false);
        team.GetComponent<NavigatorButton>()?.analyzeBar = analysis.Node;
        // The initialiser creates the remaining tabs as it runs, so the bar's children first stand
        // as shop, team, social, home, club. Order must therefore come after it.
        return bar.Attach(
                new Navigator
                {
                    navigatorWidget = bar,
                    socialToggle = Tab(
                        bar,
                        MaterialIconKind.AccountGroup,
                        "general.navigation.social",
                        NotificationManager.SOCIAL
                    ),
                    teamToggle = team,
                    mainToggle = Tab(bar, MaterialIconKind.Home, "general.navigation.home", NotificationManager.MAIN),
                    clubToggle = Tab(
                        bar,
                        MaterialIconKind.Stadium,
                        "general.navigation.club",
                        NotificationManager.DEVELOPMENT
                    ),
                    shopToggle = shop,
                    normalContainer = shopIcon,
                    highlightedContainer = highlight,
                }
            )
            .With(navigator => Order(bar, navigator));
    }

    /// <summary>
    /// Makes one tab with its background, icon, badge and caption. The key of the caption also
    /// names the node, and the badge id ties the tab to its notifications.
    /// </summary>
    private static Toggle Tab(Sprite bar, MaterialIconKind icon, string captionKey, string badgeId)
    {
        // The node takes the part after the last dot: "general.navigation.shop" becomes "shop". A
        // key without a dot would be used whole, since -1 + 1 starts at 0.
        var tab = bar.Add(
            new Widget { Touchable = true }
                .FillHeight()
                .Named(captionKey[(captionKey.LastIndexOf('.') + 1)..])
        );
        var selected = tab.Add(
            new Sprite { Gradient = Theme.SelectedTab }
                .Fill()
                .Named("Selected")
        );
        var picture = tab.Add(Theme.Icon(icon, IconSize, Theme.IdleTab).CentreX().CentreY().Named("Icon"));
        // The badge is a child of the picture, so it moves and scales along with it.
        picture.Add(Theme.Badge()).Attach(new NotificationObject(badgeId));
        var pop = picture.Attach(
            new TweenScale
            {
                From = new Vector2(0.8f),
                To = Vector2.One,
                Duration = 0.3f,
                Curve = Curve.Overshoot,
            }
        );
        var caption = tab.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Colour.White)
                .UpperCase()
                .CentreX()
                .Bottom(30)
                .Named("Caption")
        );
        // The caption starts empty because its text comes from this label, by key.
        caption.Attach(new TranslationLabel(captionKey));
        // MainNavigator reaches this component through the toggle to enable or disable the tab, so
        // both must sit on the same node.
        tab.Attach(new NavigatorButton { buttonWidget = tab, boxCollider = tab });
        tab.Attach(new Engine.Widgets.Button());
        return tab.Attach(
            new Toggle
            {
                Group = TabGroup,
                ShowValue = on =>
                {
                    // Background and caption exist only visibly on the selected tab; the icon
                    // turns white and shifts by 28 while the caption shows, and returns to the
                    // centre when the tab is left.
                    selected.SetActive(on);
                    caption.SetActive(on);
                    picture.Colour = on ? Colour.White : Theme.IdleTab;
                    picture.CentreY(on ? 28 : 0);
                    // Only selecting plays the pop, from 0.8 to full size in 0.3 seconds; a tab
                    // being left just changes its look.
                    if (on)
                    {
                        pop.Restart();
                    }
                },
            }
        );
    }

    // The tabs were made in an order that suits the references above; the bar shows them left to right.
    private static void Order(Sprite bar, Navigator navigator)
    {
        var index = 0;
        // The sequence of Navigator.Toggles decides the display order. A missing toggle uses up no
        // index, because the right side is not evaluated for null, so the others stay numbered
        // without a gap.
        foreach (var toggle in navigator.Toggles)
        {
            toggle?.Node.SiblingIndex = index++;
        }

        _ = bar;
    }
}
