/*
 * Brings menu, tutorial, popups and network data back to a state from which the chain can start
 * again. The work sits in a static method because LoginState also runs it on a failed login
 * without entering this state.
 */
using Frostvane.Client.Runtime.States;
using Frostvane.Client.UI.Loading;
using Frostvane.Client.UI.Popups;

namespace Frostvane.Client.Session.States;

/// <summary>Closes popups and clears the session's network data, disconnecting when asked, then moves on at once.</summary>
public sealed class NetworkDataCleanupState(
    bool clearNetworkData,
    bool disconnect,
    bool clearAccountData,
    StateV2 followupState
) : StateV2
{
    public override void Enter()
    {
        LoginChains.Post(this);
        // Must finish before the change, so that the follow-up state starts with the popups closed
        // and the data cleared.
        NetworkDataCleanup(clearNetworkData, disconnect, clearAccountData);
        LoginChains.ChangeState(followupState);
    }

    public override void Execute() { }

    public override void Exit() { }

    public static void NetworkDataCleanup(bool clearNetworkData, bool disconnect, bool clearAccountData)
    {
        var manager = LoginChains.Manager;
        Features.Home.Screen.MainScreenManager.tutorialStarted = false;
        manager.MainMenuPrepared = false;
        Features.Missions.Tutorial.OnboardingTutorialStateManager.Instance?.Reset();
        PopupManager.CloseAllTooltipsNoCloseEvents();
        // Sticky dialogs stay open, so the new-version dialog is still there on the reconnect
        // screen.
        PopupManager.Instance?.CloseAll(keepStickyDialogs: true);
        manager.ClearNetworkData(clearNetworkData, disconnect, clearAccountData);
        LoadingSpinner.Instance?.SetSpinnerActive(false);
    }
}
