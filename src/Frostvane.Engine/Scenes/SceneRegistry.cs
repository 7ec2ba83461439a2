using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Scenes;

/// <summary>The scenes of a game by name, each a function that builds nodes, loaded beside those already there.</summary>
public sealed class SceneRegistry
{
    private readonly Stage _stage;
    private readonly Dictionary<string, Action<Node>> _builders = [];
    private readonly List<Scene> _scenes = [];
    private readonly Queue<Scene> _loading = [];

    internal SceneRegistry(Stage stage) => _stage = stage;

    /// <summary>
    /// How much of a frame the loads may take before the rest wait for the next frame; at least one load ends in each
    /// frame. Low leaves the most of every frame to the screen that shows while the next one loads.
    /// </summary>
    public LoadingPriority BackgroundLoadingPriority { get; set; } = LoadingPriority.Normal;

    /// <summary>Raised when a load has ended; a scene that could not be built is not valid.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>The builder works off the stage: nothing that it makes wakes until it has returned.</summary>
    public void Register(string name, Action<Node> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Starts a load that ends in the next frame, or a later one when the loads before it fill a frame.</summary>
    public Scene Load(string name)
    {
        var scene = new Scene(name);
        _scenes.Add(scene);
        _loading.Enqueue(scene);
        return scene;
    }

    /// <summary>Destroys the nodes that still belong to the scene.</summary>
    public void Unload(string name)
    {
        foreach (var scene in _scenes.FindAll(scene => scene.Name == name))
        {
            _scenes.Remove(scene);
            scene.Container.Destroy();
        }
    }

    internal void FinishLoads()
    {
        var budget = BackgroundLoadingPriority switch
        {
            LoadingPriority.Low => 0.002,
            LoadingPriority.BelowNormal => 0.004,
            LoadingPriority.Normal => 0.010,
            _ => double.PositiveInfinity,
        };
        var start = _stage.Clock.RealSeconds;
        for (var left = _loading.Count; left > 0; left--)
        {
            Finish(_loading.Dequeue());
            if (_stage.Clock.RealSeconds - start >= budget)
            {
                break;
            }
        }

        if (_loading.Count > 0)
        {
            _stage.KeepFramesComing();
        }
    }

    private void Finish(Scene scene)
    {
        try
        {
            var build = _builders.GetValueOrDefault(scene.Name) ?? throw new KeyNotFoundException("It is unknown.");
            build(scene.Container);
            _stage.Root.Add(scene.Container);
        }
        catch (Exception exception)
        {
            scene.Container.Destroy();
            _stage.LogError($"The scene {scene.Name} could not be loaded: {exception}");
        }

        scene.IsDone = true;
        _stage.Guard(() => Loaded?.Invoke(scene));
    }
}
