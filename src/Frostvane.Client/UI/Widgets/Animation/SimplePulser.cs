/*
 * Sets the scale each frame to the one stored in Start plus a sine wave.
 */
using System.Numerics;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Pulses its node's scale for ever, by game time.</summary>
public sealed class SimplePulser : Component
{
    public float pulseStrength = 1;
    public float pulseSpeed = 1;
    public float pulseOffset;

    public Vector2 startScale { get; private set; }

    protected override void Start() => startScale = Node.LocalScale;

    protected override void Update()
    {
        var t = Stage.Clock.Seconds;
        // The wave runs from 0.5 to 1.5 times pulseStrength; at strength 1 a start scale of 1
        // swings between 1.5 and 2.5.
        var p = pulseStrength * (0.5f * MathF.Sin(pulseSpeed * (float)(t - 2 * pulseOffset)) + 1);
        Node.LocalScale = startScale + new Vector2(p, p);
    }
}
