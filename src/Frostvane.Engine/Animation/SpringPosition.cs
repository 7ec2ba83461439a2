/*
 * Begin sets up the node's spring and enables it; each Update then steps LocalPosition towards
 * Target until the two are exactly equal, when it disables itself and reports.
 */
using System.Numerics;
using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Animation;

/// <summary>Springs its node to a local position. It is enabled while it moves.</summary>
public sealed class SpringPosition : Component
{
    public Vector2 Target { get; set; }

    public float Strength { get; set; } = 8;

    public Action? OnFinished { get; set; }

    public static SpringPosition Begin(Node node, Vector2 target, float strength, Action? onFinished = null)
    {
        var spring = node.GetOrAttach<SpringPosition>();
        (spring.Target, spring.Strength, spring.OnFinished, spring.Enabled) = (target, strength, onFinished, true);
        return spring;
    }

    protected override void Update()
    {
        var position = Spring.Step(Node.LocalPosition, Target, Strength, Time.Delta);
        Node.LocalPosition = position;
        if (position != Target)
            return;

        // Switched off before the callback runs, so that a Begin made inside the callback leaves
        // the spring enabled.
        Enabled = false;
        OnFinished?.Invoke();
    }
}
