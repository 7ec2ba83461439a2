using Frostvane.Client.UI.Scenes.Loading;
using Frostvane.Engine.Scenes;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.UI.Scenes;

/// <summary>
/// The screens that a group's load leaves for later: they are named in the tree at once, so that whatever looks them
/// up finds them, and built beside the screen that the switch has shown, one a frame. A switch to one that is not built
/// yet waits for it, and has the rest built in the next frame.
/// </summary>
public sealed partial class FVXSceneManager
{
    // Named in the tree, not loading yet, in the order of the tree.
    private readonly List<FVXSceneSingle> laterScenes = [];

    // Loading, until each has been handed over and validated.
    private readonly Dictionary<IFVXScene, FVXSceneLoaderSingle> laterLoading = [];

    // The engine's loads of those screens, until each has been built: one whose screen went before is thrown away.
    private readonly HashSet<Scene> laterOperations = [];

    private Tasklet? laterRoutine;

    // The switch that waits for a screen left for later, and that screen.
    private FVXSceneActivationSettings? waitingSwitch;
    private IFVXScene? waitingFor;

    /// <summary>Whether screens left for later are still to be built.</summary>
    public bool IsLoadingLater => laterScenes.Count > 0 || laterLoading.Count > 0;

    private void LoadLater(FVXSceneObjectSettings settings)
    {
        Diagnostic($"[MENU LOADER] Leaving scene {settings.sceneName} for later");
        laterScenes.Add(Register(settings));
    }

    /// <summary>Starts the loads of the screens left for later, one a frame beside the screen that shows.</summary>
    private void StartLaterLoads()
    {
        if (laterScenes.Count > 0 && laterRoutine is null)
        {
            laterRoutine = StartTasklet(LaterLoadsRoutine());
        }
    }

    private IEnumerator<Wait> LaterLoadsRoutine()
    {
        while (laterScenes.Count > 0)
        {
            LoadNextLater();
            yield return Wait.Frame;
        }

        laterRoutine = null;
    }

    private void LoadNextLater()
    {
        var node = laterScenes[0];
        laterScenes.RemoveAt(0);
        var loader = StartLoad(node);
        laterOperations.Add(loader.Operation);
        laterLoading[node] = loader;
        loader.OnValidationComplete += LaterSceneReady;
    }

    /// <summary>
    /// The screen that a switch to the scene would show, when it is one left for later that is not there yet: a
    /// group's is the screen that it shows last or starts with.
    /// </summary>
    private IFVXScene? LaterScene(string sceneName)
    {
        var scene = GetScene(sceneName);
        for (var depth = 0; depth < MaxTreeDepth && scene is FVXSceneGroup group; depth++)
        {
            scene = group.LastActiveScene;
        }

        return
            scene is FVXSceneSingle { LoadingFailed: false } single
            && (laterScenes.Contains(single) || laterLoading.ContainsKey(single))
            ? single
            : null;
    }

    /// <summary>
    /// Has the switch wait for its screen. Once the switch that the group's load made is done, the screens still left
    /// all load at once, in as few frames as they take.
    /// </summary>
    private void WaitFor(IFVXScene scene, FVXSceneActivationSettings settings)
    {
        Diagnostic($"[SCENE LOADER] The switch to '{settings.nextScene}' waits for {scene.SceneName} to load");
        (waitingSwitch, waitingFor) = (settings, scene);
        if (currentlyLoading is null)
        {
            HurryLater();
        }
    }

    private void HurryLater()
    {
        laterRoutine?.Stop();
        laterRoutine = null;
        while (laterScenes.Count > 0)
        {
            LoadNextLater();
        }

        HurryUntil(() => laterLoading.Values.All(loader => loader.IsLoaded));
    }

    private void LaterSceneReady(IFVXSceneLoader loader)
    {
        loader.OnValidationComplete -= LaterSceneReady;
        if (loader.Scene is not { } scene || !laterLoading.Remove(scene))
        {
            return;
        }

        if (waitingFor != scene || waitingSwitch is not { } waiting)
        {
            return;
        }

        (waitingSwitch, waitingFor) = (null, null);
        SetActiveScene(waiting);
    }

    /// <summary>A screen that goes takes its load and the switch that waits for it along.</summary>
    private void ForgetLater(IFVXScene scene)
    {
        if (scene is FVXSceneSingle single)
        {
            laterScenes.Remove(single);
        }

        if (laterLoading.Remove(scene, out var loader))
        {
            loader.OnValidationComplete -= LaterSceneReady;
        }

        if (waitingFor == scene)
        {
            (waitingSwitch, waitingFor) = (null, null);
        }
    }
}
