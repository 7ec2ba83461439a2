using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Scenes;

/// <summary>One load of a named scene: first its progress, then the nodes that it made.</summary>
public sealed class Scene
{
    internal Scene(string name) => Container = new Node(Name = name);

    public string Name { get; }

    /// <summary>Whether the load has ended, well or not.</summary>
    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : 0;

    /// <summary>False before the load is done, after a failed load and after unloading.</summary>
    public bool IsValid => IsDone && !Container.IsDestroyed;

    /// <summary>The scene's top nodes. One that is moved elsewhere no longer belongs to the scene.</summary>
    public IReadOnlyList<Node> RootNodes => Container.Children;

    internal Node Container { get; }
}
