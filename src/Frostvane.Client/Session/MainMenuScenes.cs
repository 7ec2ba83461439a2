using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Loading;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Loading;

namespace Frostvane.Client.Session;

/// <summary>The scene work of the main menu after login: the main scene's load and the menu's scenes.</summary>
internal static class MainMenuScenes
{
    /// <summary>Switches to the main scene; gives the loader of the switch, or none when nothing has to load.</summary>
    public static IFVXSceneLoader? SwitchToMain() =>
        FVXSceneManager.Instance?.SetActiveScene(LoginManager.MainSceneName);

    /// <summary>A validator that holds the load until the loading screen has shown it, then the menu's set-up.</summary>
    public static void AttachValidatorTo(IFVXSceneLoader loader, Action finishValidation)
    {
        void FinishValidation(IFVXSceneLoader done)
        {
            done.OnValidationComplete -= FinishValidation;
            finishValidation();
        }
        EngineUtilities.AttachValidatorToLoader(loader, FinishValidation);
        LoadingScreenManager.Instance?.Load(loader);
    }

    /// <summary>A validator on the loader that marks itself done as soon as it starts: one that nobody finishes would
    /// hold the main scene for ever.</summary>
    public static FVXSceneValidatorGeneric AddValidator(IFVXSceneLoader loader)
    {
        var validator = new FVXSceneValidatorGeneric(loader, null);
        validator.Task = () => validator.IsDone = true;
        loader.SceneValidators.Add(validator);
        return validator;
    }

    public static void PrepareMenuScenes()
    {
        if (FVXSceneManager.Instance is not { } scenes)
            return;
        if (scenes.GetScene(LoginManager.TopBarSceneName) is { } topBar)
            topBar.Active = true;
        if (scenes.GetScene(LoginManager.NavigatorSceneName) is { } navigator)
            navigator.StayActive = true;
        if (scenes.GetScene(LoginManager.TrainingNavigatorSceneName) is { } training)
            training.StayActive = true;
        UI.Navigation.MainPanelManager.PrepareMainMenu();
    }
}
