using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.UI.Bars;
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

    public const int SquadTab = 3;

    public static TeamNavigator Build(Node screen, int selected)
    {
        var holder = screen.Add(new Widget().FillWidth().Top(Theme.TopBarHeight).High(Height).Named("TeamStrip"));
        var menu = ScrollMenuLayout.Build(holder.Node, Keys, ToggleGroup);
        menu.notificationConnections = [.. Badges];
        var navigator = holder.Attach(new TeamNavigator { scrollMenu = menu, selected = selected });
        menu.onItemSelected = TeamNavigator.Show;
        menu.onMenuPopulated = navigator.OnMenuPopulated;
        return navigator;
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

/// <summary>Switches between the team screens from the strip.</summary>
public sealed class TeamNavigator : Component
{
    /// <summary>The strip's tabs, laid out by the shared tab strip.</summary>
    public required ScrollMenu scrollMenu { get; init; }

    private static readonly List<TeamNavigator> live = [];

    public required int selected { get; init; }

    private bool analyzeBarShown;

    /// <summary>The squad tab, whose bar shows while a player's potential is being analysed; none until the strip has
    /// made its tabs.</summary>
    public ScrollMenuButton? analyzeButton { get; private set; }

    internal static bool Any =>
        live.Exists(navigator => !navigator.IsDestroyed && navigator.Stage == Stage.CurrentOrNull);

    internal static IEnumerable<TeamNavigator> All =>
        [.. live.Where(navigator => !navigator.IsDestroyed && navigator.Stage == Stage.CurrentOrNull)];

    public void ShowAnalyzeBar(bool show)
    {
        // Kept for the tabs the strip makes a moment after it starts.
        analyzeBarShown = show;
        if (show)
            analyzeButton?.EnableAnalyzeBar();
        else
            analyzeButton?.DisableAnalyzeBar();
    }

    protected override void Start() => TrainingNavigator.Started();

    protected override void OnDestroy() => live.Remove(this);

    protected override void Awake() => live.Add(this);

    protected override void OnEnable() => MarkShown();

    internal void OnMenuPopulated()
    {
        analyzeButton = null;
        if (scrollMenu.buttons.Count > TeamStripLayout.SquadTab)
        {
            var squad = scrollMenu.buttons[TeamStripLayout.SquadTab];
            analyzeButton = squad.GetComponent<ScrollMenuButton>();
            analyzeButton?.analyzeBar = TeamStripLayout.AnalyzeBar(squad);
        }

        ShowAnalyzeBar(analyzeBarShown);
        MarkShown();
    }

    private void MarkShown()
    {
        // The line-up tab stands for the special lines on the leaders tab.
        var shown = selected;
        if (
            selected == 0
            && (TrainingNavigator.currentSelection == 1 || LineupRefresher.Instance is { isSpecialLineup: true })
        )
            shown = 1;
        scrollMenu.MarkMenuItem(shown);
    }

    /// <summary>Marks a tab as chosen on the lines screen's strip without acting on it.</summary>
    internal static void MarkAll(int index)
    {
        foreach (var navigator in All.Where(navigator => navigator.selected is 0 or 1))
            navigator.scrollMenu.MarkMenuItem(index);
    }

    public static void Show(int index) => TrainingNavigator.MenuChanged(index);
}
