using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Runtime.Widgets;

/// <summary>Switches a group of nodes on and off together.</summary>
public sealed class MultipleSceneNodeActiveStateHandler : Component
{
    public List<Node> SceneNodes { get; init; } = [];

    public void SetActive() => SceneNodes.ForEach(node => node.SetActive(true));

    public void SetInactive() => SceneNodes.ForEach(node => node.SetActive(false));
}
