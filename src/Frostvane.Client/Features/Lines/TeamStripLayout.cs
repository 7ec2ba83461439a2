using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Lines;

/// <summary>The strip under the top bar of every team screen: line-up, leaders, tactics and squad.</summary>
public static class TeamStripLayout
{
    public const int Height = 130;
    public const int ToggleGroup = 31;

    public static readonly string[] Keys =
    [
        "team.strip.lineup",
        "team.strip.leaders",
        "team.strip.tactics",
        "team.strip.squad",
    ];

    /// <summary>The tabs' badges, in the tabs' order: the line-up tab shows the lines' (an injured player in a line),
    /// the leaders tab the special teams' (an empty unit slot or a leader not chosen), the squad tab the squad's (a
    /// contract about to end).</summary>
    public static readonly string[] Badges =
    [
        NotificationManager.ALL_LINES,
        NotificationManager.SPECIAL_TEAMS,
        "",
        NotificationManager.SQUAD,
    ];

    /// <summary>The strip's own scene, which stays while the team screens slide under it.</summary>
    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.TeamNavigator, MainNavigatorLayout.BarsDepth - 10);
        var holder = screen.Add(new Widget().FillWidth().Top(Theme.TopBarHeight).High(Height).Named("TeamStrip"));
        var menu = ScrollMenuLayout.Build(holder.Node, Keys, ToggleGroup);
        menu.notificationConnections = [.. Badges];
        var navigator = holder.Attach(new TrainingNavigator { scrollMenu = menu });
        menu.onMenuPopulated = navigator.OnMenuPopulated;
    }

    /// <summary>The squad tab's analysis bar is the tab bar's, not the yellow mark of the chosen tab, and it pulses.</summary>
    internal static Node AnalyzeBar(Node tab)
    {
        var analysis = tab.Add(Theme.Bar(BLXColor.Pink, 0.6f, 12).FillWidth(40).Bottom(16).Named("AnalyzeBar")).Node;
        analysis.Attach(
            new TweenAlpha
            {
                From = 1,
                To = 0.35f,
                Duration = 0.8f,
                Style = TweenStyle.PingPong,
                Curve = Curve.EaseInOut,
            }
        );
        analysis.SetActive(false);
        return analysis;
    }
}
