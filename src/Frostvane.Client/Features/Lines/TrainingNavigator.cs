using System.Numerics;
using Frostvane.Client.Features.Lines.Squad;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Transitions;
using Frostvane.Engine;
using Frostvane.State;
using LineupType = Frostvane.State.Model.Lineups.LineupHandler.LineupType;

namespace Frostvane.Client.Features.Lines;

/// <summary>
/// The team screens' four tabs as one navigator: jumps to a tab, also asked for before any team screen exists, and
/// the analysis bar on the squad tab.
/// </summary>
public static class TrainingNavigator
{
    public const string sceneStringLineup = "Prepare_Team_Screen_Portrait";
    public const string sceneStringTactics = "Tactics_Screen_Portrait";
    public const string sceneStringStats = "Squad_Screen_Portrait";

    /// <summary>Jumps asked for before a team screen started; they run once, at its start.</summary>
    public static Action? onActivate
    {
        get => Held?.OnActivate;
        set => Stage.Current.GetOrCreate<Holder>().OnActivate = value;
    }

    /// <summary>0 line-up, 1 leaders, 2 tactics, 3 squad.</summary>
    public static int currentSelection
    {
        get => Held?.Selection ?? 0;
        internal set => Stage.Current.GetOrCreate<Holder>().Selection = value;
    }

    public static bool IsAnalyzeBarShown
    {
        get => Held?.AnalyzeBar ?? false;
        private set => Stage.Current.GetOrCreate<Holder>().AnalyzeBar = value;
    }

    private static Holder? Held => Stage.CurrentOrNull?.Find<Holder>();

    /// <summary>What the navigator keeps for one game.</summary>
    private sealed class Holder
    {
        public Action? OnActivate { get; set; }
        public int Selection { get; set; }
        public bool AnalyzeBar { get; set; }
    }

    /// <summary>The tab strip of the team screen on show; each team screen carries its own.</summary>
    public static UI.Bars.ScrollMenu? scrollMenu =>
        TeamNavigator.All.Select(navigator => navigator.scrollMenu).FirstOrDefault(menu => menu.Node.ActiveInTree);

    /// <summary>Whether a team screen has been built, so that a jump can happen now.</summary>
    public static bool Exists => TeamNavigator.Any;

    public static void SetToLineup() => SetTo(0);

    public static void SetToCaptains() => SetTo(1);

    public static void SetToTactics() => SetTo(2);

    public static void SetToStats() => SetTo(3);

    internal static void Started()
    {
        var queued = onActivate;
        onActivate = null;
        queued?.Invoke();
        ShowAnalyzeBar();
    }

    public static void EnableAnalyzeBar()
    {
        if (DataCollection.TeamManager.MyTeam.CurrentAnalyzedPlayer is null)
            return;
        IsAnalyzeBarShown = true;
        ShowAnalyzeBar();
    }

    public static void DisableAnalyzeBar()
    {
        IsAnalyzeBarShown = false;
        ShowAnalyzeBar();
        SquadRefresher.Instance?.DisableAnalyzeBar();
    }

    private static void ShowAnalyzeBar()
    {
        foreach (var navigator in TeamNavigator.All)
            navigator.ShowAnalyzeBar(IsAnalyzeBarShown);
    }

    private static void SetTo(int tab) => TeamNavigator.Show(tab);

    public static IFVXScene? sceneLineup => FVXSceneManager.Instance?.GetScene(sceneStringLineup);

    public static IFVXScene? sceneTactics => FVXSceneManager.Instance?.GetScene(sceneStringTactics);

    public static IFVXScene? sceneStats => FVXSceneManager.Instance?.GetScene(sceneStringStats);

    /// <summary>A tab of the strip was chosen: 0 line-up, 1 leaders, 2 tactics, anything else the squad.</summary>
    public static void MenuChanged(int selection)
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

    public static void OnLineupToggle() => ToLines(0, LineupType.LINE1);

    public static void OnSpecialToggle() => ToLines(1, LineupType.LEADERS);

    /// <summary>Tactics slides in from the right, or from the left when coming back from the squad.</summary>
    public static void OnTacticsToggle()
    {
        if (IsCurrent(2, sceneTactics))
            return;
        var fromSquad = currentSelection == 3;
        currentSelection = 2;
        FVXSceneManager.Instance?.SetActiveScene(sceneStringTactics, Slide(fromSquad ? 1 : -1));
    }

    public static void OnStatsToggle()
    {
        if (IsCurrent(3, sceneStats))
            return;
        currentSelection = 3;
        FVXSceneManager.Instance?.SetActiveScene(sceneStringStats, Slide(-1));
    }

    // Between the line-up and leaders tabs no screen changes: only the lines screen's group does.
    private static void ToLines(int selection, LineupType line)
    {
        if (IsCurrent(selection, sceneLineup))
            return;
        var switching = currentSelection > 1 || sceneLineup is { Active: false };
        // Set first: the strip of the screen that comes in marks its tab from it.
        currentSelection = selection;
        if (switching)
            FVXSceneManager.Instance?.SetActiveScene(sceneStringLineup, Slide(1));
        TeamNavigator.MarkAll(selection);
        if (LineupRefresher.Instance is { } refresher)
        {
            refresher.SetLineup(line);
            refresher.UpdateLineButtons(line);
        }
    }

    // The tab counts as current only while its screen shows, so that a jump from elsewhere is never swallowed.
    private static bool IsCurrent(int selection, IFVXScene? scene) =>
        currentSelection == selection && scene is { Active: true };

    private static FVXSceneTransitionSlide Slide(float x) => new(0.25f, new Vector2(x, 0));
}
