using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>One emblem to pick, which pulses in turn with its neighbours.</summary>
public sealed class EmblemChoice : Component
{
    public required EmblemDisplayer Emblem { get; init; }

    public required Button Button { get; init; }

    public required TweenScale Pulse { get; init; }

    /// <summary>Restarts the pulse after a delay that grows with the choice's place on its page.</summary>
    public void RestartPulse(int position)
    {
        Pulse.Delay = position * 0.125f;
        Pulse.ResetToBeginning();
        Pulse.Restart();
    }
}
