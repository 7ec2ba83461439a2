using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.UI.Scenes;

public sealed partial class FVXSceneManager
{
    /// <summary>
    /// Loads the scenes marked to load at start, waits for the preloaders of the first screen, shows the start
    /// scene and then hands over to the first-scene handler, once, as soon as the start scene is shown.
    /// </summary>
    private IEnumerator<Wait> StartupRoutine()
    {
        var loads = sceneSettingsList
            .Where(settings => settings.loadOnStart)
            .Select(settings => LoadScene(settings.sceneName))
            .OfType<Loading.FVXSceneLoaderGroup>()
            .ToList();
        foreach (var load in loads)
        {
            while (!load.IsDone)
            {
                yield return Wait.Frame;
            }
        }

        foreach (var preloader in FirstSceneAssetPreloaders)
        {
            while (!preloader.OnAssetsPreloadedAsync.IsCompleted)
            {
                yield return Wait.Frame;
            }
        }

        SetActiveScene(startScene);

        // The load's own switch may have shown the start scene already, and then this switch changes nothing.
        while (GetScene(startScene) is not { Active: true })
        {
            yield return Wait.Frame;
        }

        FirstSceneLoadedHandler?.OnFirstSceneLoaded();
    }
}
