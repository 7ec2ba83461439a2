using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Turns its node steadily about its own axes; a flat screen shows only the turn about z.</summary>
public sealed class RotateObject : Component
{
    /// <summary>Degrees a second about x, y and z.</summary>
    private static readonly Vector3 DegreesPerSecond = new(15, 30, 45);

    /// <summary>The node that turns: this component's own.</summary>
    public Node objectTransform => Node;

    protected override void Update() => objectTransform.LocalRotation += DegreesPerSecond.Z * Time.Delta;
}
