using Frostvane.Client.Runtime.States;
using Frostvane.Client.UI.Scenes;

namespace Frostvane.Client.Session.States;

/// <summary>Brings the login and registration scene to the front, once no scene is loading or sliding.</summary>
public sealed class GoToLoginScreenState(StateV2 followupState) : StateV2
{
    public const string loginScreenName = "Login_Screen_Portrait";
    public const string loginRegisterScreenName = "Login_Register_Screen_Portrait";

    public override void Enter()
    {
        LoginChains.Post(this);
        GotoLoginScreen(null);
    }

    public override void Execute() { }

    public override void Exit() { }

    /// <summary>Repeated after each scene activation until it succeeds; the scene is only carried along.</summary>
    public void GotoLoginScreen(IFVXScene? scene)
    {
        if (FVXSceneManager.Instance is not { } scenes)
            return;
        if (scenes.IsSceneLoading || scenes.IsSceneTransitionInProgress)
        {
            scenes.OnSceneActive += GotoLoginScreen;
            return;
        }
        if (scenes.ActiveScene?.SceneName is loginScreenName or loginRegisterScreenName)
        {
            LoginChains.ChangeState(followupState);
            return;
        }
        scenes.OnSceneActive += GotoLoginScreen;
        SceneSwitch.To(scenes, loginRegisterScreenName);
    }
}
