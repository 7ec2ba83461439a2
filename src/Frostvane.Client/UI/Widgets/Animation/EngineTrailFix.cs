using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Clears the trail of particles on its node when it starts, so that a reused effect starts clean.</summary>
public sealed class EngineTrailFix : Component
{
    protected override void Start() => GetComponent<ParticleSystem>()?.Clear();
}
