using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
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
        // The line-up tab shows the lines' badge (an injured player in a line), the leaders tab the special teams'
        // (an empty unit slot or a leader not chosen), the squad tab the squad's (a contract about to end).
        var badges = new[]
        {
            (Tab: 0, Id: NotificationManager.ALL_LINES),
            (Tab: 1, Id: NotificationManager.SPECIAL_TEAMS),
            (Tab: 3, Id: NotificationManager.SQUAD),
        }
            .Select(badge =>
                tabs[badge.Tab].Node.Add(Theme.Badge().Right(30).Top(20)).Attach(new NotificationObject(badge.Id))
            )
            .ToArray();
        // The squad tab's analysis bar is the tab bar's, not the yellow mark of the chosen tab, and it pulses.
        var analysis = tabs[3]
            .Node.Add(Theme.Bar(BLXColor.Pink, 0.6f, 12).FillWidth(40).Bottom(16).Named("AnalyzeBar"))
            .Node;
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
        return strip.Attach(
            new TeamNavigator
            {
                tabs = tabs,
                badges = badges,
                selected = selected,
                analyzeButton = tabs[3].Node.Attach(new ScrollMenuButton { analyzeBar = analysis }),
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

    /// <summary>The tabs' badges; a badge node shows on one widget, so the strip on screen takes them back.</summary>
    public IReadOnlyList<NotificationObject> badges { get; init; } = [];

    /// <summary>The squad tab, whose bar shows while a player's potential is being analysed.</summary>
    public ScrollMenuButton? analyzeButton { get; init; }

    internal static bool Any =>
        live.Exists(navigator => !navigator.IsDestroyed && navigator.Stage == Stage.CurrentOrNull);

    internal static IEnumerable<TeamNavigator> All =>
        [.. live.Where(navigator => !navigator.IsDestroyed && navigator.Stage == Stage.CurrentOrNull)];

    public void ShowAnalyzeBar(bool show)
    {
        if (show)
            analyzeButton?.EnableAnalyzeBar();
        else
            analyzeButton?.DisableAnalyzeBar();
    }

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
        foreach (var badge in badges)
            badge.SetIdentifier(badge.m_Identifier);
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
