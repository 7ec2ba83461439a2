using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Runtime.Widgets;

/// <summary>
/// Keeps a phone's screen from dimming while the game runs. A desktop window never puts the screen to sleep on the
/// game's behalf, so here the component only marks that the scene wants it.
/// </summary>
public sealed class PreventScreenDimming : Component
{
    public bool KeepsScreenAwake { get; private set; }

    protected override void Start() => KeepsScreenAwake = true;
}
