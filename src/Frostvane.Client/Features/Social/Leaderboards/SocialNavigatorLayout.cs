/*
 * Builds the tab strip's screen and attaches the SocialLeagueNavigator that switches pages when a
 * tab is chosen. The strip makes its tabs later, so the count on the chat badge is added from its
 * onMenuPopulated event and not during the build.
 */
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Social.Leaderboards;

/// <summary>Builds the strip of the group pages' three tabs, under the top bar and above the pages.</summary>
public static class SocialNavigatorLayout
{
    /// <summary>Where the pages under the strip begin.</summary>
    public const int PagesTop = Theme.TopBarHeight + ScrollMenuLayout.Height;

    private const int TabGroup = 41;

    public static void Factory(Node container)
    {
        // Ten below the depth of the main bars, so the strip ranks under them.
        var screen = SceneScreen.Create(
            container,
            GameSceneTree.SocialNavigatorScreen,
            MainNavigatorLayout.BarsDepth - 10
        );
        var holder = screen.Add(
            new Engine.Widgets.Widget().FillWidth().Top(Theme.TopBarHeight).High(ScrollMenuLayout.Height)
        );
        // The order of the captions is the order of the tab indexes: it has to match GROUP,
        // LEADERBOARD and CHAT in the navigator, and ChatTab below.
        var menu = ScrollMenuLayout.Build(
            holder.Node,
            ["social_league.tabs.group", "social_league.tabs.leaderboard", "social_league.tabs.chat"],
            TabGroup
        );
        // One entry for each tab, by index; just the chat tab names a notification.
        menu.notificationConnections = ["", "", ChatNetworkManagerBadge];
        menu.onMenuPopulated += () => CountOnChatBadge(menu);
        // The menu is set before the navigator is attached, because its Awake hooks the menu's
        // selection event and would skip a null menu.
        holder.Attach(new SocialLeagueNavigator { scrollMenu = menu });
    }

    /// <summary>The chat tab's dot carries the number of lines that came while the chat page was closed.</summary>
    private static void CountOnChatBadge(ScrollMenu menu)
    {
        // Stops when the chat tab or its badge is missing, or when a counter is there already, so
        // populating the menu again adds no second count. Inactive nodes are searched too, since a
        // badge with nothing to report may be switched off.
        if (
            menu.buttons.Count <= ChatTab
            || menu.buttons[ChatTab].FindDescendant("Badge", includeInactive: true) is not { } badge
            || badge.GetComponentInChildren<Home.Screen.MessageCounter>(true) is not null
        )
            return;
        var badgeWidget = badge.Require<Engine.Widgets.Widget>();
        badgeWidget.Width = badgeWidget.Height = CountedBadgeSize;
        badge
            .Add(
                Theme
                    .Text("", 30, Engine.Art.FontFace.Bold, Engine.Colour.White)
                    .Fill()
                    .Aligned(Engine.Text.TextAlignment.Center)
                    .Named("ChatCount")
            )
            .Node.Attach(new Home.Screen.MessageCounter());
    }

    /// <summary>
    /// Has to equal SocialLeagueNavigator.CHAT, or the count would land on another page's tab.
    /// </summary>
    private const int ChatTab = 2;

    /// <summary>Large enough for "9+".</summary>
    private const int CountedBadgeSize = 52;

    private const string ChatNetworkManagerBadge = Home.Notifications.NotificationManager.SOCIAL_CHAT;
}
