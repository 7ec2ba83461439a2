using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.UI.Scenes;

public sealed partial class FVXSceneManager
{
    /// <summary>
    /// Loads the scenes marked to load at start, waits for the preloaders of the first screen, tells the first-scene
    /// handler that the switch to the start scene begins, shows the start scene and then hands over to that handler,
    /// once, when that switch has completed. Until the start
    /// scene shows there is only the loading background to see, and the scenes load in as few frames as they take.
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
            HurryWhileWaitedFor(load);
        }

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

        var handedOver = false;
        void HandOver(IFVXScene _)
        {
            handedOver = true;
            FirstSceneLoadedHandler?.OnFirstSceneLoaded();
        }

        OnSceneActive += HandOver;
        FirstSceneLoadedHandler?.OnFirstSceneShowing();
        SetActiveScene(startScene);

        // The load's own switch may have shown the start scene already: then this switch changes nothing, and with no
        // other switch to come the first-scene handler would wait for good. It runs at once instead.
        if (!handedOver && transitionRoutine is null && GetScene(startScene) is { Active: true })
        {
            OnSceneActive -= HandOver;
            HandOver(GetScene(startScene)!);
        }
    }
}
