using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Startup;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Testing;
using Frostvane.Engine.Widgets;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.UI.Scenes;

/// <summary>A stage with a scene manager over a small tree, on a manual clock.</summary>
internal sealed class SceneFixture
{
    private SceneFixture(List<FVXSceneObjectSettings> tree, string startScene, Action<SceneFixture>? before)
    {
        var time = new FakeTimeProvider();
        Stage = new Stage(time, new Random(1));
        Driver = new StageDriver(Stage, time.Advance);
        foreach (var entry in tree.Where(entry => entry.SceneType == FVXSceneObjectTypes.SCENE))
        {
            Stage.Scenes.Register(entry.sceneName, container => Build(container, entry.sceneName));
        }

        before?.Invoke(this);
        var root = Stage.Root.AddChild("SceneManager");
        var parent = root.AddChild("Scenes");
        parent.Attach(new Panel());
        Manager = new FVXSceneManager
        {
            sceneSettingsList = tree,
            sceneParent = parent,
            startScene = startScene,
            loadingScene = "Loading",
            FirstSceneLoadedHandler = root.Attach(new CountingHandler()),
            FirstSceneAssetPreloaders = Preloaders,
        };
        root.Attach(Manager);
    }

    public Stage Stage { get; }

    public StageDriver Driver { get; }

    public FVXSceneManager Manager { get; }

    public List<AsyncAssetPreloader> Preloaders { get; } = [];

    /// <summary>What each built scene holds beyond its root, by scene name.</summary>
    public Dictionary<string, Action<Node>> Contents { get; } = [];

    public int FirstSceneCalls => ((CountingHandler)Manager.FirstSceneLoadedHandler!).Calls;

    /// <summary>
    /// "Frame" holds "Loading" (loaded at start) and "Start"; "Game" holds two groups that load with their parent:
    /// "Home" with "Main" and "Shop" with "ShopMain" and "Offers", and a stay-active "Bar"; "Side" holds "SideMain".
    /// With <paramref name="loadingBar"/> the game's screens load behind the loading scene, as the game's do;
    /// <paramref name="reshape"/> changes the tree before anything is built from it.
    /// </summary>
    public static SceneFixture Standard(
        string startScene = "Start",
        Action<SceneFixture>? before = null,
        bool loadingBar = false,
        Action<List<FVXSceneObjectSettings>>? reshape = null
    )
    {
        var tree = Tree();
        tree.Single(entry => entry.sceneName == "Game").loadUsingLoadingBar = loadingBar;
        reshape?.Invoke(tree);
        return new(tree, startScene, before);
    }

    public static List<FVXSceneObjectSettings> Tree() =>
        [
            Group("Frame", "", "Loading", "Start"),
            Scene("Loading", "Frame", loadOnStart: true),
            Scene("Start", "Frame", startActive: true),
            Group("Game", "", "Bar", "Home", "Shop"),
            Scene("Bar", "Game", stayActive: true),
            Group("Home", "Game", "Main").With(group => group.loadParentScene = true),
            Scene("Main", "Home", startActive: true),
            Group("Shop", "Game", "ShopMain", "Offers").With(group => group.loadParentScene = true),
            Scene("ShopMain", "Shop", startActive: true),
            Scene("Offers", "Shop", dontAddToStack: true),
            Group("Side", "", "SideMain"),
            Scene("SideMain", "Side", startActive: true),
        ];

    public static FVXSceneObjectSettings Group(string name, string parent, params string[] children) =>
        new()
        {
            sceneName = name,
            parentScene = parent,
            childScenes = [.. children],
            editorSceneType = FVXSceneObjectTypes.GROUP,
        };

    public static FVXSceneObjectSettings Scene(
        string name,
        string parent,
        bool startActive = false,
        bool stayActive = false,
        bool loadOnStart = false,
        bool dontAddToStack = false
    ) =>
        new()
        {
            sceneName = name,
            parentScene = parent,
            startActiveInGroup = startActive,
            stayActiveInGroup = stayActive,
            loadOnStart = loadOnStart,
            dontAddToStack = dontAddToStack,
        };

    /// <summary>Runs frames until the startup routine has shown the start scene.</summary>
    public SceneFixture Started()
    {
        Driver.Advance(0.5);
        return this;
    }

    public IFVXScene Get(string name) => Manager.GetScene(name) ?? throw new KeyNotFoundException(name);

    private void Build(Node container, string name)
    {
        var root = SceneScreen.Create(container, name);
        root.Add(new Widget().Sized(200, 200).Named($"{name} content"));
        if (Contents.TryGetValue(name, out var content))
        {
            content(root.Node);
        }
    }

    /// <summary>Whether a transition still ran, and which scenes showed, when the first-scene handler was called.</summary>
    public (bool Transition, string[] Shown) AtHandOver => ((CountingHandler)Manager.FirstSceneLoadedHandler!).Seen;

    /// <summary>How often the handler was told that the switch to the start scene begins, and what showed then, with
    /// how often it had been handed over to by then.</summary>
    public (int Calls, string? Active, int HandedOver) AtShowing =>
        ((CountingHandler)Manager.FirstSceneLoadedHandler!).Showing;

    private sealed class CountingHandler : FirstSceneLoadedHandler
    {
        public int Calls { get; private set; }

        public (int, string?, int) Showing { get; private set; }

        public override void OnFirstSceneShowing() =>
            Showing = (Showing.Item1 + 1, GetComponent<FVXSceneManager>()!.ActiveScene?.SceneName, Calls);

        public (bool, string[]) Seen { get; private set; }

        public override void OnFirstSceneLoaded()
        {
            Calls++;
            var manager = GetComponent<FVXSceneManager>()!;
            Seen = (
                manager.IsSceneTransitionInProgress,
                [
                    .. manager
                        .Scenes.Where(scene => scene is FVXSceneSingle { Active: true })
                        .Select(scene => scene.SceneName),
                ]
            );
        }
    }
}

internal static class SettingsExtensions
{
    public static FVXSceneObjectSettings With(
        this FVXSceneObjectSettings settings,
        Action<FVXSceneObjectSettings> change
    )
    {
        change(settings);
        return settings;
    }
}
