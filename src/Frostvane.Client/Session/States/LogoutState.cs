/*
 * Resets the session's flags and notifications, signs out of Facebook and reloads the login and
 * registration scene. While connected, the state stays until a connection message arrives and then
 * enters the follow-up state; otherwise it moves on right after the logout. The network and
 * account data are not cleared in Enter itself but in the validator attached to the scene loader.
 */
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Session.Credentials;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Loading;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using ConnectionCode = Frostvane.Protocol.Identifiers.NET.NetworkConnection.ResponseCode;

namespace Frostvane.Client.Session.States;

/// <summary>Logs the player out and loads the login and registration scene afresh.</summary>
public sealed class LogoutState(bool clearStoredSettings, StateV2 followupState) : StateV2
{
    /// <summary>
    /// Set only on the connected path, so that Exit removes just what Enter added.
    /// </summary>
    private bool subscribed;

    public override void Enter()
    {
        LoginChains.Post(this);
        if (LoginChains.Manager.ServerConnectionState == ConnectionCode.CONNECTED)
        {
            // Subscribed before the logout, so that a connection message caused by it is not
            // missed.
            DataCollection.ConnectionManager.ConnectionCallback.Subscribe(OnConnectionMessageReceived);
            subscribed = true;
            Logout(clearStoredSettings);
            return;
        }
        Logout(clearStoredSettings);
        LoginChains.ChangeState(followupState);
    }

    public override void Execute() { }

    public override void Exit()
    {
        if (subscribed)
            DataCollection.ConnectionManager.ConnectionCallback.Desubscribe(OnConnectionMessageReceived);
        subscribed = false;
    }

    public void Logout(bool clearStoredSettings)
    {
        var manager = LoginChains.Manager;
        Features.Home.Notifications.NotificationManager.Instance?.ResetNotifications();
        manager.NotifiedExpiringContractsThisSession.Clear();
        if (clearStoredSettings)
            GameSave.Clear();
        Features.Home.Screen.MainScreenManager.tutorialStarted = false;
        Features.Home.Screen.MainScreenManager.loadedMainScene = false;
        Features.Home.Notifications.NotificationManager.Instance?.Deactivate();
        manager.MainMenuPrepared = false;
        Features.Missions.Tutorial.OnboardingTutorialStateManager.Instance?.Reset();
        if (manager.FacebookAuthenticator.IsLoggedIn)
            manager.FacebookAuthenticator.LogOut();
        if (FVXSceneManager.Instance is not { } scenes)
            return;
        // The existing scene is destroyed first, so that the switch below loads a new one instead
        // of finding the old.
        if (scenes.GetScene(GoToLoginScreenState.loginRegisterScreenName) is { } loginScene)
            scenes.DestroyScene(loginScene);
        var loader = SceneSwitch.To(scenes, GoToLoginScreenState.loginRegisterScreenName);
        if (loader is not null)
        {
            EngineUtilities.AttachValidatorToLoader(
                loader,
                _ =>
                {
                    // All three flags are set: network data, disconnect and account data. The
                    // disconnect is what the connected path in Enter waits to hear about.
                    manager.ClearNetworkData(true, true, true);
                    Features.Onboarding.OnboardingManager.Instance?.Renew();
                }
            );
        }
        // Only a fully loaded game scene is torn down; the missing groups are then created again
        // for the next session.
        if (scenes.GetScene(GameSceneTree.GameScenes) is { SceneLoader: not null, IsLoaded: true } gameScenes)
        {
            scenes.DestroyScene(gameScenes);
            scenes.CreateMissingSceneGroups();
        }
    }

    /// <summary>
    /// The code is not looked at: whatever the connection reports, the logout is over and the chain
    /// moves on.
    /// </summary>
    private void OnConnectionMessageReceived(byte responseCode, BLXDatabase message) =>
        LoginChains.ChangeState(followupState);
}
