using Frostvane.Client.Runtime.States;
using Frostvane.Client.Session.Login;
using Frostvane.Client.UI.Scenes;

namespace Frostvane.Client.Session.States;

/// <summary>Brings the start scene to the front with the splash in its no-connection look.</summary>
public sealed class GotoReconnectScreenState(StateV2 followupState) : StateV2
{
    public override void Enter()
    {
        LoginChains.Post(this);
        GotoReconnectScreen(null);
    }

    public override void Execute() { }

    public override void Exit() { }

    /// <summary>Repeated after each scene activation until it succeeds; the scene is only carried along.</summary>
    public void GotoReconnectScreen(IFVXScene? scene)
    {
        if (FVXSceneManager.Instance is not { } scenes)
            return;
        if (scenes.IsSceneLoading || scenes.IsSceneTransitionInProgress)
        {
            scenes.OnSceneActive += GotoReconnectScreen;
            return;
        }
        if (scenes.GetScene(scenes.startScene) is not { } start)
            return;
        if (SimpleAutoLogin.InStartScene(scenes) is { } splash)
        {
            splash.ShowSplashScreen();
            splash.NoServerConnection();
        }
        if (scenes.ActiveScene == start && start.Active)
        {
            // A club founded in this run came through the login pages, which stay on above the splash and would
            // cover its reconnect button with the new-club page.
            foreach (var page in (string[])[GameSceneTree.LoginScreen, GameSceneTree.EmailLoginScreen])
            {
                if (scenes.GetScene(page) is { Active: true } shown)
                    shown.Active = false;
            }
            LoginChains.ChangeState(followupState);
            return;
        }
        scenes.OnSceneActive += GotoReconnectScreen;
        SceneSwitch.To(scenes, start.SceneName);
    }
}
