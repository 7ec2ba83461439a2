using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Loading;

namespace Frostvane.Client.Session.States;

/// <summary>The session's own switches of screen.</summary>
internal static class SceneSwitch
{
    /// <summary>Switches away from the active scene itself, not from the loading scene that may still lie beneath it
    /// after the main menu loaded, so that the screen which was shown goes off.</summary>
    /// <returns>The loader when the scene must load first.</returns>
    public static FVXSceneLoaderGroup? To(FVXSceneManager scenes, string sceneName)
    {
        // Nothing loads when the session switches, so the loading scene has no more to show.
        if (scenes.GetScene(scenes.loadingScene) is { Active: true } loading && scenes.ActiveScene != loading)
            loading.Active = false;
        return scenes.ActiveScene is { } active
            ? scenes.SetActiveScene(sceneName, active, FVXSceneManager.DefaultSlide(), false, true)
            : scenes.SetActiveScene(sceneName);
    }
}
