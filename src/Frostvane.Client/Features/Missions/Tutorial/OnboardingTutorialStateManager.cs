using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Features.Missions.Tutorial;

/// <summary>
/// The guided tutorial after the onboarding stages: five tasks, one at a time, by the server's required onboarding
/// state. Each task points the home screen's tooltips at the right place, narrows the tab bar to the tab where it is
/// done and opens the missions panel in its tutorial mode.
/// </summary>
public sealed partial class OnboardingTutorialStateManager : Component
{
    private static OnboardingTutorialStateManager? instance;

    private OnboardingTutorialState? currentState;
    private byte stateID;

    /// <summary>The first such component made on the running stage; it stays the one.</summary>
    public static OnboardingTutorialStateManager? Instance =>
        instance is { IsDestroyed: false } live && live.Stage == Engine.Stage.CurrentOrNull ? live : null;

    /// <summary>The server state that the running task stands for (4, 5, 6, 7, 9), or 0 once the tutorial is done.</summary>
    public byte StateID => stateID;

    protected override void Awake()
    {
        if (Instance is null)
            instance = this;
    }

    public OnboardingTutorialState? GetState() => currentState;

    /// <summary>Leaves the running task and enters <paramref name="newState"/>, which stands for <paramref name="id"/>.</summary>
    public void SetState(OnboardingTutorialState newState, byte id)
    {
        Debug.Log($"Tutorial task {id}: {newState.GetType().Name}");
        currentState?.Exit();
        stateID = id;
        currentState = newState;
        ForgetGuidance();
        newState.Enter();
    }

    /// <summary>Enters the task of a server onboarding state; 0 completes the tutorial, others are ignored.</summary>
    public void SetState(byte serverState)
    {
        if (serverState == OnboardingState.FINISHED)
        {
            Complete();
            return;
        }
        if (StateFor(serverState) is { } state)
            SetState(state, serverState);
    }

    /// <summary>The task of a server state; none for states that the tutorial has no task for.</summary>
    public static OnboardingTutorialState? StateFor(byte serverState) =>
        serverState switch
        {
            OnboardingState.OPEN_STARTER_PACK => new TutorialShopIntro(),
            OnboardingState.ADD_PLAYER_TO_LINEUP => new TutorialMissionIntro(),
            OnboardingState.ASSIGN_TRAINING => new TutorialTrainingIntro(),
            OnboardingState.ACTIVATE_TEAM_BOOSTERS => new TutorialPreparationIntro(),
            OnboardingState.ONBOARDING_GAME => new TutorialFirstMatchIntro(),
            _ => null,
        };

    public void NextState() => currentState?.NextState();

    public void ScreenIntroductionClosed() => currentState?.ScreenIntroductionClosed();

    /// <summary>
    /// Forgets the running task without leaving it; the id stays. A task that was dropped this way never gives the
    /// tabs and the settings button back, so they are given back here: a lost connection must not leave the player
    /// with one tab.
    /// </summary>
    public void Reset()
    {
        currentState = null;
        MainNavigator.Instance?.ReenableAllToggles();
        PopupManager.Instance?.EnableSettingsButton(true);
    }

    /// <summary>
    /// Closes every panel and tooltip and enters the task that the server's state stands for. The task that was
    /// running is dropped without its exit, so the tabs and the settings button that it took away are given back
    /// first: the task entered now narrows them again as it needs.
    /// </summary>
    public void Restart()
    {
        Debug.Log("Restarting tutorial");
        PopupManager.Instance?.Close();
        PopupManager.CloseSeparatePanels();
        PopupManager.CloseAllTooltipsNoCloseEvents();
        currentState = null;
        MainNavigator.Instance?.ReenableAllToggles();
        PopupManager.Instance?.EnableSettingsButton(true);
        SetState(DataCollection.ObjectiveManager.OnboardingStates.CurrentRequiredOnboardingState);
    }

    private void Complete()
    {
        stateID = OnboardingState.FINISHED;
        TutorialAnalytics.Complete();
        if (
            DataCollection.ObjectiveManager.OnboardingStates.OptionalOnboardingStates.Contains(
                OnboardingState.REGISTRATION
            )
        )
            NotificationManager.Instance?.Notify(NotificationManager.REGISTER_TEAM);
        AnalyticsEvents.Log(Analytics.Strings.Tutorial.TutorialComplete);
    }
}
