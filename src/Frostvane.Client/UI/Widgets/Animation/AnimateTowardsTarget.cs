using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Moves its node towards a target node's place on screen, a share of the way each second, until it is there.</summary>
public sealed class AnimateTowardsTarget : Component
{
    public Node? target { get; set; }

    /// <summary>How much of the remaining way is covered per second; 10 or more arrives in a few frames.</summary>
    public float speed { get; set; } = 8;

    public bool IsThere => target is null || Vector2.Distance(Node.WorldPosition, target.WorldPosition) < 0.5f;

    protected override void Update()
    {
        if (target is null || target.IsDestroyed || IsThere)
            return;
        var share = Math.Clamp(speed * Time.Delta, 0, 1);
        Node.WorldPosition = Vector2.Lerp(Node.WorldPosition, target.WorldPosition, share);
    }
}
