using System.Numerics;
using Frostvane.Client.Features.Lines.Squad;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Transitions;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.State;
using LineupType = Frostvane.State.Model.Lineups.LineupHandler.LineupType;

namespace Frostvane.Client.Features.Lines;

/// <summary>
/// The four tabs above the team screens: line-up, leaders, tactics and squad. It switches the screens, tells the lines
/// screen which group to show, carries the analysis bar on the squad tab, and takes jumps to a tab, also those asked
/// for before it existed.
/// </summary>
public sealed class TrainingNavigator : Component
{
    public const string sceneStringLineup = "Prepare_Team_Screen_Portrait";
    public const string sceneStringTactics = "Tactics_Screen_Portrait";
    public const string sceneStringStats = "Squad_Screen_Portrait";

    /// <summary>The navigator of the running game, from when it is loaded.</summary>
    public static TrainingNavigator? Instance =>
        Stage.CurrentOrNull?.Find<TrainingNavigator>() is { IsDestroyed: false } navigator ? navigator : null;

    /// <summary>Jumps asked for before the navigator existed; they run once, when it starts.</summary>
    public static Action? onActivate
    {
        get => Stage.CurrentOrNull?.Find<Queued>()?.Actions;
        set => Stage.Current.GetOrCreate<Queued>().Actions = value;
    }

    /// <summary>What waits for the navigator in one game.</summary>
    private sealed class Queued
    {
        public Action? Actions { get; set; }
    }

    /// <summary>The tab strip.</summary>
    public required ScrollMenu scrollMenu { get; init; }

    public IFVXScene? sceneLineup { get; private set; }
    public IFVXScene? sceneTactics { get; private set; }
    public IFVXScene? sceneStats { get; private set; }

    /// <summary>0 line-up, 1 leaders, 2 tactics, 3 squad.</summary>
    public int currentSelection { get; private set; }

    /// <summary>The squad tab, whose bar shows while a player's potential is being analysed; none until the strip has
    /// made its tabs.</summary>
    public ScrollMenuButton? analyzeButton { get; private set; }

    public bool IsAnalyzeBarShown { get; private set; }

    public const int SquadTab = 3;

    protected override void Awake()
    {
        Stage.Provide(this);
        FindScenes();
        scrollMenu.onItemSelected = MenuChanged;
    }

    protected override void Start()
    {
        var queued = onActivate;
        onActivate = null;
        queued?.Invoke();
        // An analysis that runs from an earlier session has had no success to show its bar: the squad tab would
        // hide it until it ends.
        EnableAnalyzeBar();
    }

    // The team tab of the main bar brings back whichever team screen was last shown, and Escape steps back through the
    // team screens without the strip: the strip marks the one on show, or its tabs would name a screen that is gone.
    protected override void Update()
    {
        if (Shows(currentSelection) || ShownTab() is not { } shown)
            return;
        currentSelection = shown;
        scrollMenu.MarkMenuItem(shown);
    }

    public void SetToLineup() => ClickTab(0);

    public void SetToCaptains() => ClickTab(1);

    public void SetToTactics() => ClickTab(2);

    public void SetToStats() => ClickTab(3);

    public void EnableAnalyzeBar()
    {
        if (DataCollection.TeamManager.MyTeam.CurrentAnalyzedPlayer is null)
            return;
        IsAnalyzeBarShown = true;
        analyzeButton?.EnableAnalyzeBar();
    }

    public void DisableAnalyzeBar()
    {
        IsAnalyzeBarShown = false;
        analyzeButton?.DisableAnalyzeBar();
        SquadRefresher.Instance?.DisableAnalyzeBar();
    }

    /// <summary>A tab of the strip was chosen: 0 line-up, 1 leaders, 2 tactics, anything else the squad.</summary>
    public void MenuChanged(int selection)
    {
        switch (selection)
        {
            case 0:
                OnLineupToggle();
                break;
            case 1:
                OnSpecialToggle();
                break;
            case 2:
                OnTacticsToggle();
                break;
            default:
                OnStatsToggle();
                break;
        }
    }

    public void OnLineupToggle() => ToLines(0, LineupType.LINE1);

    public void OnSpecialToggle() => ToLines(1, LineupType.LEADERS);

    /// <summary>Tactics slides in from the right, or from the left when coming back from the squad.</summary>
    public void OnTacticsToggle()
    {
        if (IsCurrent(2))
            return;
        var fromSquad = currentSelection == 3;
        currentSelection = 2;
        FVXSceneManager.Instance?.SetActiveScene(sceneStringTactics, Slide(fromSquad ? 1 : -1));
    }

    public void OnStatsToggle()
    {
        if (IsCurrent(3))
            return;
        currentSelection = 3;
        FVXSceneManager.Instance?.SetActiveScene(sceneStringStats, Slide(-1));
    }

    /// <summary>The strip's tabs are there: the squad tab gets its analysis bar, and the shown screen's tab its mark.</summary>
    internal void OnMenuPopulated()
    {
        analyzeButton = null;
        if (scrollMenu.buttons.Count > SquadTab)
        {
            var squad = scrollMenu.buttons[SquadTab];
            analyzeButton = squad.GetComponent<ScrollMenuButton>();
            analyzeButton?.analyzeBar = TeamStripLayout.AnalyzeBar(squad);
        }

        if (IsAnalyzeBarShown)
            analyzeButton?.EnableAnalyzeBar();
        scrollMenu.MarkMenuItem(currentSelection);
    }

    // As a tap on the tab would: the tab is selected and reports itself.
    private void ClickTab(int index)
    {
        if (IsCurrent(index) || scrollMenu.scrollTable is not { } table || index >= table.Node.Children.Count)
            return;
        Stage.Pointer.Click(table.Node.Children[index]);
    }

    // Between the line-up and leaders tabs no screen changes: only the lines screen's group does.
    private void ToLines(int selection, LineupType line)
    {
        if (IsCurrent(selection))
            return;
        var switching = currentSelection > 1 || sceneLineup is { Active: false };
        currentSelection = selection;
        if (switching)
            FVXSceneManager.Instance?.SetActiveScene(sceneStringLineup, Slide(1));
        scrollMenu.MarkMenuItem(selection);
        if (LineupRefresher.Instance is { } refresher)
        {
            refresher.SetLineup(line);
            refresher.UpdateLineButtons(line);
        }
    }

    // A tab counts as current only while its screen shows: after Escape has stepped back from tactics to the lines, a
    // tap on the tactics tab would else do nothing.
    private bool IsCurrent(int selection) => currentSelection == selection && Shows(selection);

    private bool Shows(int selection) =>
        (
            selection switch
            {
                0 or 1 => sceneLineup,
                2 => sceneTactics,
                _ => sceneStats,
            }
        )
            is { Active: true };

    // The tab of the team screen on show, the leaders' when the lines screen shows its special lines.
    private int? ShownTab()
    {
        if (sceneLineup is { Active: true })
            return LineupRefresher.Instance is { isSpecialLineup: true } ? 1 : 0;
        if (sceneTactics is { Active: true })
            return 2;
        if (sceneStats is { Active: true })
            return 3;
        return null;
    }

    private void FindScenes()
    {
        var manager = FVXSceneManager.Instance;
        sceneLineup = manager?.GetScene(sceneStringLineup);
        sceneTactics = manager?.GetScene(sceneStringTactics);
        sceneStats = manager?.GetScene(sceneStringStats);
    }

    private static FVXSceneTransitionSlide Slide(float x) => new(0.25f, new Vector2(x, 0));
}
