/*
 * Resets the client between sessions as one step of the auto-login chain. Enter starts a
 * ten-second timer, announces the state, runs the clean-up and asks for the follow-up in a single
 * call. Execute turns to LoginFailedState if the timer ends while this state is still current. The
 * clean-up is static and uses nothing of the state.
 */
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Features.Onboarding.Stages;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Session.Login;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Scenes;

namespace Frostvane.Client.Legacy.Login.AutoLogin;

/// <summary>Clears what the last session left behind, then moves on to its follow-up.</summary>
public sealed class ClearNetworkDataState(SimpleAutoLogin callback, StateV2 followupState) : AutoLoginState(callback)
{
    private const string GameScenes = "Game_Scenes";

    public StateV2 followupState = followupState;

    public override void Enter()
    {
        StartTimer(10);
        PostEntered();
        ClearNetworkData();
        ChangeState(followupState);
    }

    public override void Execute()
    {
        if (callback.timeoutTimer.IsFinished)
            ChangeState(new LoginFailedState(callback));
    }

    /// <summary>Empties the timeline, closes every popup, resets onboarding and drops the loaded game scenes.</summary>
    public static void ClearNetworkData()
    {
        MainEventTimeLineComponent.Instance?.RemoveAllEvents();
        PopupManager.Instance?.ClearPopupCallbacks();
        PopupManager.Instance?.CloseAll(keepStickyDialogs: false);
        OnboardingManager.Instance?.Clear();
        if (Frostvane.Client.Session.GameManager.Existing?.ChatNetworkManager is { IsConnectionActive: true } chat)
            chat.Close();
        OnboardingRewardPanel.Instance?.Close();
        // Only a game scene that has a loader and is fully loaded is dropped; otherwise the scenes
        // stay as they are.
        if (
            FVXSceneManager.Instance is { } scenes
            && scenes.GetScene(GameScenes) is { SceneLoader: not null, IsLoaded: true } game
        )
        {
            scenes.DestroyScene(game);
            // Has to follow the destruction, which leaves a group missing for it to create.
            scenes.CreateMissingSceneGroups();
        }
    }
}
