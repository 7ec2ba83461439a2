using Frostvane.Client.UI.Scenes.Loading;
using Frostvane.Engine.Scenes;

namespace Frostvane.Client.UI.Scenes;

/// <summary>
/// The screens that a group's load leaves for later: they are named in the tree at once, so that whatever looks them
/// up finds them, and built beside the screen that the switch has shown, a screen a frame. A switch to one that is not
/// built yet waits for it, and has the rest built in the next frame.
/// </summary>
public sealed partial class FVXSceneManager
{
    // Named in the tree, not loading yet.
    private readonly List<FVXSceneSingle> laterScenes = [];

    // The loads of the screens left for later, until each has been handed over or its screen has gone.
    private readonly HashSet<Scene> laterOperations = [];

    // The load of those screens that runs, until all of them are there.
    private FVXSceneLoaderGroup? laterLoad;

    // The switch that waits for a screen left for later, and that screen.
    private FVXSceneActivationSettings? waitingSwitch;
    private IFVXScene? waitingFor;

    /// <summary>Whether screens left for later are still to be built.</summary>
    public bool IsLoadingLater => laterScenes.Count > 0 || laterLoad is not null;

    private void LoadLater(FVXSceneObjectSettings settings)
    {
        Diagnostic($"[MENU LOADER] Leaving scene {settings.sceneName} for later");
        laterScenes.Add(Register(settings));
    }

    /// <summary>Starts the loads of the screens left for later, beside the screen that shows.</summary>
    private void StartLaterLoads()
    {
        if (laterScenes.Count == 0)
        {
            return;
        }

        var group = laterLoad ?? new FVXSceneLoaderGroup(null) { CompletesByItself = true };
        foreach (var node in laterScenes)
        {
            if (GetScene(node.SceneName) != node)
            {
                continue;
            }

            var loader = StartLoad(node);
            laterOperations.Add(loader.Operation);
            loader.OnValidationComplete += LaterSceneReady;
            group.AddChildLoader(loader);
        }

        laterScenes.Clear();
        if (laterLoad is null)
        {
            (laterLoad, laterHurried) = (group, false);
            group.OnValidationComplete += _ =>
            {
                if (laterLoad == group)
                {
                    (laterLoad, laterHurried) = (null, false);
                }
            };
            if (waitingSwitch is not null)
            {
                laterHurried = true;
                HurryWhileWaitedFor(group);
            }
        }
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
            scene is FVXSceneSingle { SceneRoot: null, LoadingFailed: false } single
            && (
                laterScenes.Contains(single)
                || single.SceneLoader is { } loader && laterLoad?.ChildLoaders.ContainsValue(loader) == true
            )
            ? single
            : null;
    }

    /// <summary>Has the switch wait for its screen, which is then built in the next frame with the rest.</summary>
    private void WaitFor(IFVXScene scene, FVXSceneActivationSettings settings)
    {
        Diagnostic($"[SCENE LOADER] The switch to '{settings.nextScene}' waits for {scene.SceneName} to load");
        (waitingSwitch, waitingFor) = (settings, scene);
        if (laterLoad is { } load && !laterHurried)
        {
            laterHurried = true;
            HurryWhileWaitedFor(load);
        }
    }

    // Whether the running load of the screens left for later has been hurried.
    private bool laterHurried;

    private void LaterSceneReady(IFVXSceneLoader loader)
    {
        loader.OnValidationComplete -= LaterSceneReady;
        if (loader is FVXSceneLoaderSingle single)
        {
            laterOperations.Remove(single.Operation);
        }

        if (waitingFor is null || waitingFor != loader.Scene || waitingSwitch is not { } waiting)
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

        if (waitingFor == scene)
        {
            (waitingSwitch, waitingFor) = (null, null);
        }

        if (
            laterLoad is { } load
            && scene.SceneLoader is { } loader
            && load.ChildLoaders.GetValueOrDefault(scene.SceneName) == loader
        )
        {
            loader.OnValidationComplete = null;
            load.ChildLoaders.Remove(scene.SceneName);
            load.CompleteValidation();
        }
    }
}
