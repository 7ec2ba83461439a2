using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>One emblem to pick, which pulses and turns in turn with its neighbours.</summary>
public sealed class EmblemChoice : Component
{
    private float _turnStart;
    private float _pulseStart;

    public required EmblemDisplayer Emblem { get; init; }

    public required Button Button { get; init; }

    // The two loops sit on this node before the choice, so the choice's starts outlive their resets.

    /// <summary>The looping animation: a slight turn.</summary>
    public required LoopingAnimation Turn { get; init; }

    /// <summary>The looping tween: the pulse.</summary>
    public required LoopingTween Pulse { get; init; }

    /// <summary>Restarts both loops after a delay that grows with the choice's place on its page.</summary>
    public void RestartLoops(int position)
    {
        _turnStart = position * 0.125f + Turn.fixedStart;
        _pulseStart = position * 0.125f + Pulse.fixedStart;
        OnEnable();
    }

    // Pages are filled before the picker shows, and showing them resets the loops' timers.
    protected override void OnEnable()
    {
        Turn.OverrideStartTimeAndResetTimer(_turnStart);
        Pulse.OverrideStartTimeAndResetTimer(_pulseStart);
    }
}
