/*
 * Loads missing scenes and brings them into the tree. LoadScene finds the topmost group to load,
 * starts an engine load for each missing scene and gathers the loaders in one group. The engine
 * reports each finished scene to OnEngineSceneLoaded; HandOverRoutine then finds its root,
 * HandOver switches it off and ValidatorWait completes its loader. When the whole group is
 * validated, LoadCompleted switches to the scene asked for first. At most one group is in
 * currentlyLoading, and loads asked for meanwhile join it.
 */
using Frostvane.Client.UI.Loading;
using Frostvane.Client.UI.Scenes.Loading;
using Frostvane.Client.UI.Scenes.Transitions;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scenes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;

namespace Frostvane.Client.UI.Scenes;

public sealed partial class FVXSceneManager
{
    /// <summary>
    /// Has the scenes of a load that the player waits for, with only the loading screen to see, built in as few frames
    /// as their work takes rather than one a frame, a frame's rest apart each; once it has loaded, scenes that load
    /// beside a screen take one a frame again, so that the screen keeps its frames.
    /// </summary>
    public void HurryWhileWaitedFor(IFVXSceneLoader loader) => HurryUntil(() => loader.IsLoaded);

    /// <summary>
    /// Raises the priority at once and leaves a tasklet to lower it. Hurried loads may overlap:
    /// with two running, the first to finish takes the count from 2 to 1 and the priority stays
    /// high until the second brings it to 0.
    /// </summary>
    private void HurryUntil(Func<bool> loaded)
    {
        hurriedLoads++;
        Stage.Scenes.BackgroundLoadingPriority = LoadingPriority.High;
        StartTasklet(UnhurryOnceLoaded(loaded));
    }

    // The loads that are hurried and have not loaded yet.
    private int hurriedLoads;

    private IEnumerator<Wait> UnhurryOnceLoaded(Func<bool> loaded)
    {
        while (!loaded())
        {
            yield return Wait.Frame;
        }

        if (--hurriedLoads == 0)
        {
            Stage.Scenes.BackgroundLoadingPriority = LoadingPriority.Low;
        }
    }

    // Deeper than any tree of the game; it only stops a walk round a loop of parents.
    private const int MaxTreeDepth = 32;

    /// <summary>Loads what a scene needs; the loader group, or none when everything is there already.</summary>
    public FVXSceneLoaderGroup? LoadScene(string id) => LoadScene(GetSceneSettings(id));

    /// <summary>
    /// Climbs from the requested scene before loading: a plain scene goes up to its parent, a group
    /// only if its loadParentScene is set. A page in a group without that flag therefore loads the
    /// whole group, but nothing above it.
    /// </summary>
    private FVXSceneLoaderGroup? LoadScene(FVXSceneObjectSettings settings)
    {
        var master = settings;
        for (
            var depth = 0;
            depth < MaxTreeDepth
                && master.parentScene.Length > 0
                && (master.SceneType == FVXSceneObjectTypes.SCENE || master.loadParentScene);
            depth++
        )
        {
            master = GetSceneSettings(master.parentScene);
        }

        var loaders = new List<FVXSceneLoaderSingle>();
        // Collect starts the engine loads as it walks. Shown gets the requested scene rather than
        // the master, so that the screen about to be shown is not left for later.
        Collect(master, loaders, Shown(settings), 0);
        if (loaders.Count == 0)
        {
            // What the switch shows is there; only screens left for later were missing.
            StartLaterLoads();
            return null;
        }

        // When the master is a plain scene there is no group node, so no hand-over of one can
        // complete this loader through ValidatorWait.
        var groupNode = GetScene(master.sceneName) as FVXSceneGroup;
        var group = new FVXSceneLoaderGroup(groupNode) { CompletesByItself = groupNode is null };
        groupNode?.SceneLoader = group;
        foreach (var loader in loaders)
        {
            group.AddChildLoader(loader);
        }

        // The joined load keeps the first request's activationScene, and the caller gets the
        // running group, so a loading bar follows all of the work.
        if (currentlyLoading is { } running)
        {
            running.AddChildLoader(group);
            group = running;
        }
        else
        {
            currentlyLoading = group;
            group.activationScene = settings.sceneName;
            group.OnValidationComplete += LoadCompleted;
        }

        if (master.loadUsingLoadingBar)
        {
            ShowLoadingBar(group);
        }

        return group;
    }

    /// <summary>Shows the loading scene without a loading bar.</summary>
    public void SetActiveLoadingScene()
    {
        if (GetScene(loadingScene) is not { } loading)
        {
            return;
        }

        // With no switch made yet there is no screen to leave, so the loading scene is switched on
        // directly and becomes the first entry of the stack.
        if (sceneSwitches.Count == 0)
        {
            loading.Active = true;
            sceneSwitches.Push(new FVXSceneSwitch(null, loading));
        }
        else if (ActiveScene is { } active)
        {
            transitionRoutine = StartTasklet(TransitionRun(active, loading, new FVXSceneTransitionNone()));
        }
    }

    /// <summary>Hands a scene or a group over once its root is in place: it then waits for its validators.</summary>
    internal void HandOver(IFVXScene node)
    {
        if (node.SceneRoot is not { } root)
        {
            return;
        }

        root.Name = node.SceneName;
        node.SceneObject = root.GetComponentsInChildren<FVXSceneObject>(includeInactive: true).FirstOrDefault();
        // Must come before StayActive is set: SetActive refuses to switch off a scene that stays
        // active, and the StayActive setter switches the root back on where the settings ask for
        // it.
        node.Active = false;
        node.StayActive = GetSceneSettings(node).stayActiveInGroup;
        if (node.SceneObject is null && root.GetComponent<FVXSceneObject>() is null)
        {
            root.Attach(new FVXSceneObject { switchOffOnWake = false });
        }

        if (node.LoadingFailed)
        {
            Diagnostic($"[MENU LOADER] Loading of {node.SceneName} cancelled!");
            return;
        }

        if (node.SceneLoader is not { } loader)
        {
            return;
        }

        if (loader is FVXSceneLoaderSingle single)
        {
            single.HandedOver = true;
        }

        loader.OnLoadComplete?.Invoke(loader);
        Diagnostic($"[MENU LOADER] Done with default validating {node.SceneName}. Checking for custom validators...");
        loader.ValidatorRoutine = StartTasklet(ValidatorWait(node, loader));
    }

    /// <summary>
    /// Walks down the groups and handles the plain scenes that the tree does not name yet. Both
    /// branches register the scene, so one that is loading, left for later or failed is not started
    /// a second time.
    /// </summary>
    private void Collect(
        FVXSceneObjectSettings settings,
        List<FVXSceneLoaderSingle> loaders,
        HashSet<string> shown,
        int depth
    )
    {
        if (settings.SceneType == FVXSceneObjectTypes.GROUP)
        {
            if (depth < MaxTreeDepth)
            {
                foreach (var child in settings.childScenes)
                {
                    Collect(GetSceneSettings(child), loaders, shown, depth + 1);
                }
            }
        }
        else if (!SceneExists(settings.sceneName))
        {
            if (settings.loadLater && !shown.Contains(settings.sceneName))
            {
                LoadLater(settings);
            }
            else
            {
                loaders.Add(StartLoad(settings));
            }
        }
    }

    /// <summary>The scene that a switch asks for and, for a group, the screens that it starts with.</summary>
    private HashSet<string> Shown(FVXSceneObjectSettings settings)
    {
        var shown = new HashSet<string>();
        // Follows the first child marked startActiveInGroup at each level. For a group Menu that
        // starts with group Home, which starts with Page, the set is Menu, Home and Page. A name
        // met twice ends the walk.
        for (var depth = 0; depth < MaxTreeDepth && shown.Add(settings.sceneName); depth++)
        {
            if (
                settings.SceneType != FVXSceneObjectTypes.GROUP
                || settings.childScenes.Select(GetSceneSettings).FirstOrDefault(child => child.startActiveInGroup)
                    is not { } first
            )
            {
                break;
            }

            settings = first;
        }

        return shown;
    }

    /// <summary>Names the scene in the tree and in its group, without loading it yet.</summary>
    private FVXSceneSingle Register(FVXSceneObjectSettings settings)
    {
        // ActivateFirstInGroup has to be set before AddScene, which reads it to decide whether the
        // group's LastActiveScene becomes this node.
        var node = new FVXSceneSingle(settings.sceneName, settings.sceneMode)
        {
            ActivateFirstInGroup = settings.startActiveInGroup,
        };
        if (settings.parentScene.Length > 0 && GetScene(settings.parentScene) is FVXSceneGroup parent)
        {
            parent.AddScene(node);
        }

        scenes[settings.sceneName] = node;
        ScenesVersion++;
        return node;
    }

    private FVXSceneLoaderSingle StartLoad(FVXSceneObjectSettings settings)
    {
        Diagnostic($"[MENU LOADER] Loading scene with params: id={settings.sceneName}, mode={settings.sceneMode}");
        return StartLoad(Register(settings));
    }

    /// <summary>
    /// Takes a node that is already registered, as those left for later are; the loader keeps the
    /// engine's operation so that the finished scene can be matched to it.
    /// </summary>
    private FVXSceneLoaderSingle StartLoad(FVXSceneSingle node)
    {
        var loader = new FVXSceneLoaderSingle(Stage.Scenes.Load(node.SceneName), node);
        node.SceneLoader = loader;
        return loader;
    }

    private void OnEngineSceneLoaded(Scene scene)
    {
        // The name alone is not enough: a scene destroyed and requested again can have an older
        // load still finishing under the same name, and only the operation tells them apart.
        if (GetScene(scene.Name) is { SceneLoader: FVXSceneLoaderSingle loader } node && loader.Operation == scene)
        {
            laterOperations.Remove(scene);
            StartTasklet(HandOverRoutine(node, loader, scene));
        }
        else if (laterOperations.Remove(scene))
        {
            // Built for a screen that went before its turn came, such as at a logout.
            foreach (var top in scene.RootNodes.ToList())
            {
                top.Destroy();
            }
        }
        else if (scene.Name != StartupSceneName)
        {
            Debug.LogError(
                $"A scene called {scene.Name} is maybe not loaded through FVXSceneManager, use that instead!"
            );
        }
    }

    private IEnumerator<Wait> HandOverRoutine(IFVXScene node, FVXSceneLoaderSingle loader, Scene scene)
    {
        Diagnostic($"[MENU LOADER] Done loading {scene.Name}. Validating new scene...");
        yield return Wait.FixedStep;
        if (!scene.IsValid)
        {
            Fail(node, loader, scene, "could not be built");
            yield break;
        }

        Node? root = null;
        foreach (var top in scene.RootNodes.ToList())
        {
            // The first top node that yields a root wins. A node with an FVXSceneObject is
            // preferred; failing that, a top node that is a Panel gives the second Panel of its
            // subtree, so panels A, B, C give B.
            root ??=
                top.GetComponentInChildren<FVXSceneObject>(includeInactive: true)?.Node
                ?? (
                    top.Box is Panel
                        ? top.Subtree(includeInactive: true).Where(n => n.Box is Panel).Skip(1).FirstOrDefault()
                        : null
                );
        }

        Diagnostic($"[MENU LOADER] Scene root in {scene.Name} found: {(root is null ? "False" : "True")}");
        if (root is null)
        {
            Fail(node, loader, scene, "has no root");
            yield break;
        }

        // The order matters: the SceneParentTransform setter moves the root that is already set,
        // and the engine scene is unloaded only after that move.
        node.SceneRoot = root;
        node.SceneParentTransform = node.SceneParent?.SceneRoot ?? sceneParent;
        Stage.Scenes.Unload(scene.Name);
        HandOver(node);
    }

    /// <summary>
    /// A scene that cannot be shown ends its load without a root. It stays registered, so that the loads of its group
    /// do not try it again and again; a switch to it is refused.
    /// </summary>
    private void Fail(IFVXScene node, FVXSceneLoaderSingle loader, Scene scene, string reason)
    {
        Debug.LogError($"[MENU LOADER] The scene {scene.Name} {reason}; it is left out.");
        Stage.Scenes.Unload(scene.Name);
        node.LoadingFailed = true;
        // The flags are set and the node has left its group before the loader completes, so
        // listeners to the completion already see the failure. Completing is still needed, or
        // whatever waits for this loader would go on waiting.
        loader.Failed = true;
        (node.SceneParent as FVXSceneGroup)?.RemoveScene(node);
        loader.CompleteValidation();
    }

    private IEnumerator<Wait> ValidatorWait(IFVXScene node, IFVXSceneLoader loader)
    {
        // This is the loader's own list, so validators found under the root, inactive nodes
        // included, join those added earlier and count towards IsValidated. The Contains check
        // keeps one from being listed twice.
        var validators = loader.SceneValidators;
        foreach (var found in node.SceneRoot?.GetComponentsInChildren<IFVXSceneValidator>(includeInactive: true) ?? [])
        {
            if (!validators.Contains(found))
            {
                found.SceneLoader ??= loader;
                validators.Add(found);
            }
        }

        if (loader is FVXSceneLoaderSingle single)
        {
            single.ValidatorsGathered = true;
        }

        // Without validators the loader completes with no frame in between. Those already started
        // by someone else are waited for but not started again.
        if (validators.Count > 0)
        {
            foreach (var validator in validators.Where(validator => !validator.IsStarted).ToList())
            {
                validator.StartValidating();
            }

            while (!loader.IsValidated)
            {
                yield return Wait.Frame;
            }
        }

        Diagnostic(
            $"[MENU LOADER] Custom validators passed in {node.SceneName}. Scene is ready! Activating? {(node.ActivateFirstInGroup ? "True" : "False")}"
        );
        if (loader is FVXSceneLoaderGroup group)
        {
            group.Ready = true;
        }

        loader.CompleteValidation();
        OnSceneLoaded?.Invoke(node);
    }

    private void LoadCompleted(IFVXSceneLoader loader)
    {
        if (loader != currentlyLoading || currentlyLoading is not { } done)
        {
            return;
        }

        // Cleared before the switch: WaitFor hurries the remaining screens only when no group is
        // loading, and a load that the switch asks for must open a new group rather than join this
        // finished one.
        currentlyLoading = null;
        StartLaterLoads();
        SetActiveScene(done.activationScene, new FVXSceneTransitionNone());
    }

    private void ShowLoadingBar(FVXSceneLoaderGroup group)
    {
        // A load that joined the running group comes here with that same group, which the loading
        // screen may already be following.
        if (LoadingScreenManager.Instance?.loader == group || GetScene(loadingScene) is not { } loading)
        {
            return;
        }

        var interrupted = InterruptTransition();
        if (sceneSwitches.Count == 0)
        {
            loading.Active = true;
            sceneSwitches.Push(new FVXSceneSwitch(null, loading));
        }
        else if (!loading.Active && ActiveScene is { } active)
        {
            transitionRoutine = StartTasklet(TransitionRun(active, loading, new FVXSceneTransitionNone()));
            // The new transition takes over from the one cut short, so EndTransition runs below
            // only when none was started.
            interrupted = false;
        }

        if (interrupted)
        {
            EndTransition();
        }

        LoadingScreenManager.Instance?.Load(group);
    }
}
