using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Turns its node steadily; a flat screen shows only the turn about z, 45 degrees a second.</summary>
public sealed class RotateObject : Component
{
    private const float DegreesPerSecond = 45;

    /// <summary>The node that turns: this component's own.</summary>
    public Node objectTransform => Node;

    protected override void Update() => objectTransform.LocalRotation += DegreesPerSecond * Time.Delta;
}
