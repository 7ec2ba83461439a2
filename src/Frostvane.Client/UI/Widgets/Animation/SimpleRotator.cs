using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Turns its node for ever; by time, all such rotators turn in step.</summary>
public sealed class SimpleRotator : Component
{
    /// <summary>Kept for templates that set it; nothing reads it.</summary>
    public Engine.Widgets.Sprite? sprite;

    public bool baseOnTime = true;

    /// <summary>
    /// Degrees about x, y and z a second, or a frame without <see cref="baseOnTime"/>. The screen is flat, so only the
    /// turn about z shows.
    /// </summary>
    public Vector3 rotationSpeed = new(0, 0, 90);

    protected override void Start()
    {
        if (baseOnTime)
        {
            Node.LocalRotation = (float)(Stage.Clock.RealSeconds * rotationSpeed.Z % 360);
        }
    }

    protected override void Update() =>
        Node.LocalRotation += baseOnTime ? rotationSpeed.Z * Time.Delta : rotationSpeed.Z;
}
