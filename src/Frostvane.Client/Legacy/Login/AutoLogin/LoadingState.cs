using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Session;
using Frostvane.Client.Session.Login;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Loading;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Loading;

namespace Frostvane.Client.Legacy.Login.AutoLogin;

/// <summary>Loads the main scene and prepares the main menu once, when the profile and the scene are both ready. It never
/// leaves by itself.</summary>
public sealed class LoadingState(SimpleAutoLogin callback) : AutoLoginState(callback)
{
    public IFVXSceneLoader? loader;
    public FVXSceneValidatorGeneric? matchValidator;
    public bool mainMenuPrepared;

    public override void Enter()
    {
        StartTimer(40);
        if (OnboardingManager.Instance is { } onboarding)
            onboarding.SetToStage(OnboardingStageHandler.IdentifyOnboardingStage());
        loader = FVXSceneManager.Instance?.SetActiveScene(GameSceneTree.HomeScreen);
        LoadAllInformation(loader);
    }

    public void LoadAllInformation(IFVXSceneLoader? sceneLoader)
    {
        callback.timeoutTimer.StartTimer();
        if (sceneLoader is null)
        {
            FinishMatchLoading();
            return;
        }
        AttachValidatorTo(sceneLoader, isMockLoader: false);
        LoadingScreenManager.Instance?.Load(sceneLoader);
    }

    /// <summary>The validator marks itself done when it starts, as the live chain's does: one that nobody finishes
    /// would hold the scene for ever.</summary>
    public void AttachValidatorTo(IFVXSceneLoader sceneLoader, bool isMockLoader)
    {
        var validator = matchValidator = MainMenuScenes.AddValidator(sceneLoader);
        sceneLoader.OnValidationComplete += FinishMatchLoading;
        if (isMockLoader)
            validator.IsDone = true;
    }

    public void FinishMatchLoading(IFVXSceneLoader sceneLoader)
    {
        sceneLoader.OnValidationComplete -= FinishMatchLoading;
        if (matchValidator is { } validator)
            validator.IsDone = true;
        FinishMatchLoading();
    }

    public void FinishMatchLoading()
    {
        if (callback.ProfileLoaded && (loader is null || loader.IsDone))
            PrepareMainMenu();
    }

    /// <summary>At most once: the top bar, the navigators, the main panels and the notification hub.</summary>
    public void PrepareMainMenu()
    {
        if (mainMenuPrepared)
            return;
        mainMenuPrepared = true;
        MainMenuScenes.PrepareMenuScenes();
        MainTopSectionInformation.Instance?.UpdateValues(true, false);
        NotificationManager.Instance?.Init();
    }

    public void GoToNextState() { }

    public void GotoReconnectScreen() { }

    public void MainMenuLoaded() { }
}
