using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Loading;

namespace Frostvane.Client.Session;

/// <summary>The scene work of the main menu after login: the main scene's load and the menu's scenes.</summary>
internal static class MainMenuScenes
{
    /// <summary>Switches to the main scene; gives the loader of the switch, or none when nothing has to load. The
    /// player waits for it on the loading screen, and its scenes load in as few frames as they take.</summary>
    public static IFVXSceneLoader? SwitchToMain()
    {
        if (FVXSceneManager.Instance is not { } scenes)
            return null;
        var loader = scenes.SetActiveScene(GameSceneTree.HomeScreen);
        if (loader is not null)
            scenes.HurryWhileWaitedFor(loader);
        return loader;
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

    /// <summary>The top bar shows, the two navigators stay, and the main-panel manager joins the home screens.</summary>
    public static void PrepareMenuScenes()
    {
        if (FVXSceneManager.Instance is not { } scenes)
            return;
        var homeScenes = scenes.GetScene(GameSceneTree.HomeScenes);
        if (scenes.GetScene(GameSceneTree.TopBar) is { } topBar)
            topBar.Active = true;
        if (scenes.GetScene(GameSceneTree.Navigator) is { } navigator)
            navigator.StayActive = true;
        if (scenes.GetScene(GameSceneTree.TeamNavigator) is { } training)
            training.StayActive = true;
        UI.Navigation.MainPanelManager.PrepareMainMenu(homeScenes);
    }
}
