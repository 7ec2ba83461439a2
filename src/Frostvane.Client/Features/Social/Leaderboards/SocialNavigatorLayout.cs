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
        var screen = SceneScreen.Create(
            container,
            GameSceneTree.SocialNavigatorScreen,
            MainNavigatorLayout.BarsDepth - 10
        );
        var holder = screen.Add(
            new Engine.Widgets.Widget().FillWidth().Top(Theme.TopBarHeight).High(ScrollMenuLayout.Height)
        );
        var menu = ScrollMenuLayout.Build(
            holder.Node,
            ["social_league.tabs.group", "social_league.tabs.leaderboard", "social_league.tabs.chat"],
            TabGroup
        );
        menu.notificationConnections = ["", "", ChatNetworkManagerBadge];
        holder.Attach(new SocialLeagueNavigator { scrollMenu = menu });
    }

    private const string ChatNetworkManagerBadge = Chat.ChatNetworkManager.BadgeId;
}
