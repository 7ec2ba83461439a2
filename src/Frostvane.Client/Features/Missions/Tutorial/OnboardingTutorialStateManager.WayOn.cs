using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Features.Missions.Tutorial;

/// <summary>
/// Keeps a way on open for the player: whatever takes the tutorial's guidance away (a match, a push, a closed
/// panel, the back key), the running task is entered again once the screen has calmed down.
/// </summary>
public sealed partial class OnboardingTutorialStateManager
{
    /// <summary>How long the overlay must have been empty before a lost guidance is given again.</summary>
    public const float CalmSeconds = 1;

    /// <summary>How long a completed task waits for its claim popup before the task shows the way to its claim.</summary>
    public const float ClaimSeconds = 5;

    /// <summary>How long the client's task may differ from the server's before it follows the server.</summary>
    public const float DriftSeconds = 3;

    private readonly List<Node> guides = [];
    private Action? whenHomeShows;
    private bool guided;
    private bool matchWasOpen;
    private bool restartAfterMatch;
    private float calmSince = -1;

    /// <summary>Whether a tooltip, dialog or panel of the running task is on screen.</summary>
    public bool GuidanceShows => guides.Any(node => node.IsAlive() && node.ActiveInTree);

    /// <summary>Counts what the task shows to lead the player on; when it is gone and the player is back on home
    /// with nothing open, the task starts again.</summary>
    public void Guide(Node? shown)
    {
        if (shown is null)
            return;
        guides.RemoveAll(node => !node.IsAlive());
        guides.Add(shown);
        guided = true;
    }

    /// <summary>The task has shown all that it shows on home, for a reason of its own.</summary>
    public void Settle() => ForgetGuidance();

    /// <summary>Runs <paramref name="show"/> once the home screen is on screen and settled, at once when it is.</summary>
    public void WhenHomeShows(Action show)
    {
        if (HomeShows())
        {
            whenHomeShows = null;
            show();
            return;
        }
        whenHomeShows = show;
    }

    /// <summary>Whether the home screen is the one on screen, with no switch of screens going on.</summary>
    public static bool HomeShows() =>
        MainNavigator.Instance is { } tabs
        && tabs.IsInMain()
        && FVXSceneManager.Instance is { IsSceneTransitionInProgress: false, IsSceneLoading: false } scenes
        && scenes.ActiveScene?.SceneName == GameSceneTree.HomeScreen
        && MainScreenManager.Instance is { } home
        && home.Node.ActiveInTree;

    /// <summary>Nothing of the overlay is open or moving: no sheet, separate panel, dialog, tooltip or match.</summary>
    public static bool OverlayIsCalm() =>
        PopupManager.Instance is { isOpen: false, isOpening: false, isClosing: false } overlay
        && !overlay.IsThereAnyOpenPanels
        && !PopupManager.IsMatchPopupActive()
        && overlay.separatePanels.Count == 0
        && overlay.OpenTooltips.Count == 0
        && overlay.OpenDialogCount == 0;

    private void ForgetGuidance()
    {
        guides.Clear();
        guided = false;
        whenHomeShows = null;
        calmSince = -1;
    }

    protected override void Update()
    {
        if (whenHomeShows is { } show && HomeShows())
        {
            whenHomeShows = null;
            show();
        }

        var matchOpen = PopupManager.IsMatchPopupActive(Stage);
        if (!matchWasOpen && matchOpen && currentState is not null && RestartsAfterMatch(Required))
            CloseGuidingDialogs();
        if (matchWasOpen && !matchOpen && RestartsAfterMatch(Required))
            restartAfterMatch = true;
        // The first match's task has been followed once its game is open, as its preview or live: the step is over,
        // and the game opens by itself at its start wherever the player is.
        if (!matchWasOpen && matchOpen && currentState is not null && Required == OnboardingState.ONBOARDING_GAME)
            ForgetGuidance();
        if (matchWasOpen && !matchOpen && currentState is not null && TutorialGameIsAhead())
            FreeTheTabsWhileTheGamePlays();
        matchWasOpen = matchOpen;

        if (currentState is null || stateID == OnboardingState.FINISHED || !OverlayIsCalm())
        {
            calmSince = -1;
            return;
        }
        if (calmSince < 0)
            calmSince = Time.RealSeconds;
        var calm = Time.RealSeconds - calmSince;

        // The match took the tooltips away without their close events: the server's task is entered afresh.
        if (restartAfterMatch && calm >= CalmSeconds)
        {
            restartAfterMatch = false;
            Debug.Log("Tutorial: the match is over");
            Restart();
            return;
        }

        // A task that the client missed (a closed pack whose closing was taken over by a match) or ran ahead of.
        if (Required != stateID && StateFor(Required) is not null && HomeShows() && calm >= DriftSeconds)
        {
            Debug.Log($"Tutorial: task {stateID} follows the server's {Required}");
            Restart();
            return;
        }

        if (
            guided
            && !GuidanceShows
            && whenHomeShows is null
            && !TutorialGameIsLive()
            && HomeShows()
            && calm >= (TaskMissionIsCompleted() ? ClaimSeconds : CalmSeconds)
        )
        {
            Debug.Log("Tutorial: the way on was lost");
            Restart();
        }
    }

    // A game that the server starts takes the tooltips away, and the task is entered again after its summary; a
    // dialog of the task, such as the welcome, goes with them rather than stand over the running game.
    private void CloseGuidingDialogs()
    {
        foreach (var node in guides.Where(node => node.IsAlive()).ToList())
            if (node.GetComponent<UI.Dialogs.ModularDialog>() is { IsClosing: false } dialog)
                dialog.CloseDialog();
    }

    /// <summary>
    /// The first match's own game is on and its task waits for its end: the player who left it meanwhile has the tabs
    /// and the settings back, and the home card to watch it from, rather than the task's bubble over every tab until
    /// the game is over. Its end completes the task's mission, whose claim comes as after any game.
    /// </summary>
    private static bool TutorialGameIsLive() =>
        Required == OnboardingState.ONBOARDING_GAME
        && DataCollection.MatchManager.MyGames.Exists(game =>
            game is { GameTag: GameTag.ONBOARDING_1, IsStarted: true, IsFinished: false }
        );

    /// <summary>The first match's own game is still to play or playing, and its task waits for its end.</summary>
    private static bool TutorialGameIsAhead() =>
        Required == OnboardingState.ONBOARDING_GAME
        && DataCollection.MatchManager.MyGames.Exists(game =>
            game is { GameTag: GameTag.ONBOARDING_1, IsFinished: false }
        );

    private void FreeTheTabsWhileTheGamePlays()
    {
        Debug.Log("Tutorial: the first match was left before its end");
        PopupManager.CloseAllTooltipsNoCloseEvents();
        MainNavigator.Instance?.ReenableAllToggles();
        PopupManager.Instance?.EnableSettingsButton(true);
    }

    /// <summary>The tutorial's mission of the moment is done and waits for its claim, whose popup comes by itself.</summary>
    private static bool TaskMissionIsCompleted() =>
        DataCollection.ObjectiveManager.Missions.Values.Any(mission =>
            mission is { Type: 6 or 13 or 20 or 41, IsCompleted: true, IsClaimed: false }
        );

    private static byte Required => DataCollection.ObjectiveManager.OnboardingStates.CurrentRequiredOnboardingState;

    /// <summary>The match summary restarts the tutorial in every state but the first match's and those before it.</summary>
    public static bool RestartsAfterMatch(byte serverState) =>
        serverState >= OnboardingState.OPEN_STARTER_PACK && serverState != OnboardingState.ONBOARDING_GAME;
}
