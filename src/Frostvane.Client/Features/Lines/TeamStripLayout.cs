using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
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

    public static TeamNavigator Build(Node screen, int selected)
    {
        var strip = screen.Add(
            new Sprite { Touchable = true }
                .Tinted(BLXColor.DarkBlue)
                .FillWidth()
                .Top(Theme.TopBarHeight)
                .High(Height)
                .Named("TeamStrip")
        );
        var tabs = Theme.Tabs(strip, ToggleGroup, Keys);
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i].Set(i == selected, notify: false);
            tabs[i].Node.Children[0].Attach(new TranslationLabel(Keys[i]));
        }
        var analysis = tabs[3]
            .Node.Add(Theme.Shape(BLXColor.Yellow, 6).FillWidth(40).High(10).Bottom(14).Named("AnalyzeBar"));
        analysis.SetActive(false);
        return strip.Attach(
            new TeamNavigator
            {
                tabs = tabs,
                selected = selected,
                analyzeBar = analysis.Node,
            }
        );
    }
}

/// <summary>Switches between the team screens from the strip.</summary>
public sealed class TeamNavigator : Component
{
    public required Toggle[] tabs { get; init; }

    private static readonly List<TeamNavigator> live = [];

    public required int selected { get; init; }

    /// <summary>Shows on the squad tab while a player's potential is being analysed.</summary>
    public Node? analyzeBar { get; init; }

    internal static bool Any =>
        live.Exists(navigator => !navigator.IsDestroyed && navigator.Stage == Stage.CurrentOrNull);

    internal static IEnumerable<TeamNavigator> All =>
        [.. live.Where(navigator => !navigator.IsDestroyed && navigator.Stage == Stage.CurrentOrNull)];

    public void ShowAnalyzeBar(bool show) => analyzeBar?.SetActive(show);

    protected override void Start() => TrainingNavigator.Started();

    protected override void OnDestroy() => live.Remove(this);

    protected override void Awake()
    {
        live.Add(this);
        for (var i = 0; i < tabs.Length; i++)
        {
            var index = i;
            tabs[i]
                .Changes.Add(on =>
                {
                    if (on)
                        Show(index);
                });
        }
    }

    protected override void OnEnable()
    {
        // The line-up tab stands for the special lines on the leaders tab.
        var shown = selected;
        if (
            selected == 0
            && (TrainingNavigator.currentSelection == 1 || LineupRefresher.Instance is { isSpecialLineup: true })
        )
            shown = 1;
        for (var i = 0; i < tabs.Length; i++)
            tabs[i].Set(i == shown, notify: false);
    }

    /// <summary>Marks a tab as chosen on the lines screen's strip without acting on it.</summary>
    internal static void MarkAll(int index)
    {
        foreach (var navigator in All.Where(navigator => navigator.selected is 0 or 1))
            for (var i = 0; i < navigator.tabs.Length; i++)
                navigator.tabs[i].Set(i == index, notify: false);
    }

    public static void Show(int index) => TrainingNavigator.MenuChanged(index);
}
