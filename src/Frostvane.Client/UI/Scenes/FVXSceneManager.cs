using Frostvane.Client.UI.Loading;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Scenes.Loading;
using Frostvane.Client.UI.Scenes.Startup;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scenes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.State;

namespace Frostvane.Client.UI.Scenes;

/// <summary>
/// Owns the tree of every screen: registers the scenes and groups by name, loads what a switch needs, shows and
/// hides them by fixed rules, slides between them and keeps the history of switches.
/// </summary>
public sealed partial class FVXSceneManager : Component
{
    /// <summary>The bootstrap scene that holds the manager; it is loaded without a node.</summary>
    public const string StartupSceneName = "Startup_Initiate";

    public string startScene = "";
    public string loadingScene = "";

    /// <summary>The node under which every top-level scene root hangs.</summary>
    public Node? sceneParent;

    public List<FVXSceneObjectSettings> sceneSettingsList = [];

    /// <summary>The easing of every slide; it maps 0 to 0 and 1 to 1. A screen comes in fast and settles into place,
    /// so that what it shows is there early in the quarter second; a steeper start would take the leaving screen's
    /// tabs from under a quick tap.</summary>
    public Curve transitionCurve = Curve.EaseOut;

    public FirstSceneLoadedHandler? FirstSceneLoadedHandler;
    public List<AsyncAssetPreloader> FirstSceneAssetPreloaders = [];

    /// <summary>The busy spinner that the rest of the client uses.</summary>
    public LoadingSpinner? spinner;

    /// <summary>The node of the plain message window.</summary>
    public Node? dialogWindow;

    /// <summary>Shown over the screens that the match lock covers while the lock is on.</summary>
    public Panel? MatchLockOverlay;

    /// <summary>When set, the manager writes what it does to the log.</summary>
    public bool debugProcess;

    private readonly Dictionary<string, FVXSceneObjectSettings> sceneSettings = [];
    private readonly Dictionary<string, IFVXScene> scenes = [];
    private readonly Stack<FVXSceneSwitch> sceneSwitches = new();
    private FVXSceneLoaderGroup? currentlyLoading;
    private FVXSceneActivationSettings? activationSettings;

    /// <summary>The manager of the running game, or none before it has woken.</summary>
    public static FVXSceneManager? Instance =>
        Frostvane.Engine.Stage.CurrentOrNull?.Find<FVXSceneManager>() is { IsDestroyed: false } manager
            ? manager
            : null;

    /// <summary>One-shot: called once with the new scene at the next completed switch, then cleared.</summary>
    public Action<IFVXScene>? OnSceneActive { get; set; }

    /// <summary>Raised each time a scene or group has finished loading and validating.</summary>
    public Action<IFVXScene>? OnSceneLoaded { get; set; }

    /// <summary>One-shot: raised when a transition completes, then reset.</summary>
    public Action OnSceneTransitionEnd { get; set; } = () => { };

    public bool IsSceneTransitionInProgress { get; private set; }

    public bool IsSceneLoading => currentlyLoading is not null;

    /// <summary>The target of the last pushed switch.</summary>
    public IFVXScene? ActiveScene => sceneSwitches.TryPeek(out var top) ? top.NextScene : null;

    public IFVXScene? PreviousScene => sceneSwitches.TryPeek(out var top) ? top.LastScene : null;

    public List<IFVXScene> Scenes => [.. scenes.Values];

    public int SceneCount => scenes.Count;

    public IFVXScene? GetScene(string sceneName) => scenes.GetValueOrDefault(sceneName);

    /// <summary>Counts the changes of which scene stands under a name, so that a scene found by name can be kept.</summary>
    public int ScenesVersion { get; private set; }

    public bool SceneExists(string sceneName) => scenes.ContainsKey(sceneName);

    public FVXSceneObjectSettings GetSceneSettings(IFVXScene scene) => GetSceneSettings(scene.SceneName);

    public FVXSceneObjectSettings GetSceneSettings(string sceneName)
    {
        if (sceneSettings.TryGetValue(sceneName, out var found))
        {
            return found;
        }

        Debug.LogWarning(
            $"[SCENE MANAGER] Attempted to get scene settings for {sceneName}, but it wasn't found. Check your code or push your changes to the FVXSceneManager from the editor!"
        );
        var made = new FVXSceneObjectSettings { sceneName = sceneName };
        sceneSettings[sceneName] = made;
        return made;
    }

    public FVXSceneGroup CreateGroup(string name, IFVXScene? parent = null) =>
        CreateGroup(GetSceneSettings(name), parent);

    public FVXSceneGroup CreateGroup(FVXSceneObjectSettings settings, IFVXScene? parent = null)
    {
        var root = new Node(settings.sceneName);
        root.Attach(new Panel());
        var group = new FVXSceneGroup(settings.sceneName, SceneLoadMode.Additive, root)
        {
            ActivateFirstInGroup = settings.startActiveInGroup,
        };
        scenes[settings.sceneName] = group;
        ScenesVersion++;
        group.Active = false;
        group.StayActive = settings.stayActiveInGroup;
        group.SceneParentTransform = parent?.SceneRoot ?? sceneParent;
        Diagnostic($"[MENU LOADER] New group created with name '{settings.sceneName}'");
        return group;
    }

    /// <summary>Destroys a scene, or a group with all under it, and forgets it. Its parent and the history keep it.</summary>
    public void DestroyScene(IFVXScene? scene)
    {
        if (scene is null)
        {
            return;
        }

        if (scenes.GetValueOrDefault(scene.SceneName) == scene)
        {
            scenes.Remove(scene.SceneName);
            ScenesVersion++;
        }

        ForgetLater(scene);

        if (scene is FVXSceneGroup group)
        {
            foreach (var child in group.SceneChildren.ToList())
            {
                DestroyScene(child);
            }
        }

        scene.SceneRoot?.Destroy();
        // Whatever still names the scene, such as the switch history, no longer keeps its screen in memory.
        scene.SceneRoot = null;
        scene.SceneObject = null;
        scene.SceneParentTransform = null;
    }

    /// <summary>Makes the groups again that are gone, so that their screens load afresh at the next switch.</summary>
    public void CreateMissingSceneGroups()
    {
        FillSettings();
        var created = sceneSettingsList
            .Where(settings => settings.SceneType == FVXSceneObjectTypes.GROUP && !SceneExists(settings.sceneName))
            .Select(settings => CreateGroup(settings))
            .ToList();
        PlaceGroups(created);
    }

    public void ClearSceneStack() => sceneSwitches.Clear();

    /// <summary>
    /// Writes the switch history to the log, newest first, one switch a line, and gives the text. For debugging;
    /// nothing in the running game calls it.
    /// </summary>
    public string DebugPrintSceneStack()
    {
        var text = new System.Text.StringBuilder($"[SCENE MANAGER] Scene stack, {sceneSwitches.Count} switches:");
        var index = sceneSwitches.Count;
        foreach (var entry in sceneSwitches)
        {
            text.Append('\n')
                .Append(index--)
                .Append(": ")
                .Append(entry.LastScene?.SceneName ?? "(none)")
                .Append(" -> ")
                .Append(entry.NextScene.SceneName);
        }

        Debug.Log(text.ToString());
        return text.ToString();
    }

    /// <summary>Opens the match popup for the last game that the club played, when there is one.</summary>
    public void OpenMatchSummary()
    {
        if (DataCollection.MatchManager.LastGamePlayed is { } game)
        {
            PopupManager.Instance?.OpenMatchPopup(game, false, false, false);
        }
    }

    /// <summary>For a settings editor; nothing in the running game calls it.</summary>
    public void SetSceneSettings(List<FVXSceneObjectSettings> settings)
    {
        sceneSettingsList = [.. settings];
        sceneSettings.Clear();
        Debug.Log($"Received {settings.Count} setting files");
    }

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Node.Destroy();
            return;
        }

        Stage.Provide(this);
        Node.SurviveSceneUnload();
        InitialiseSpinner();
        // The screen that shows keeps its frames while the next one loads beside it.
        Stage.Scenes.BackgroundLoadingPriority = LoadingPriority.Low;
        sceneSwitches.Clear();
        Stage.Scenes.Loaded += OnEngineSceneLoaded;
        OnSceneTransitionEnd = () => { };
        OnSceneActive = null;
        FillSettings();
        var groups = sceneSettingsList
            .Where(settings => settings.SceneType == FVXSceneObjectTypes.GROUP)
            .Select(settings => CreateGroup(settings))
            .ToList();
        PlaceGroups(groups);
    }

    protected override void Start() => StartTasklet(StartupRoutine());

    protected override void OnDestroy() => Stage.Scenes.Loaded -= OnEngineSceneLoaded;

    private void FillSettings()
    {
        sceneSettings.Clear();
        foreach (var settings in sceneSettingsList)
        {
            if (!sceneSettings.TryAdd(settings.sceneName, settings))
            {
                Debug.LogError($"[SCENE MANAGER] The scene settings name {settings.sceneName} twice.");
            }
        }
    }

    private void PlaceGroups(List<FVXSceneGroup> groups)
    {
        foreach (var group in groups)
        {
            var parentName = GetSceneSettings(group).parentScene;
            if (parentName.Length == 0)
            {
                continue;
            }

            if (GetScene(parentName) is FVXSceneGroup parent)
            {
                group.SceneParentTransform = parent.SceneRoot;
                parent.AddScene(group);
            }
            else
            {
                Debug.LogError($"[SCENE MANAGER] The group {group.SceneName} names {parentName}, which is no group.");
            }
        }
    }

    private void InitialiseSpinner() => spinner?.Initialize();

    private void Diagnostic(string line)
    {
        if (debugProcess)
        {
            Debug.Log(line);
        }
    }
}
