using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>One emblem to pick, which pulses in turn with its neighbours.</summary>
public sealed class EmblemChoice : Component
{
    private float _start;

    public required EmblemDisplayer Emblem { get; init; }

    public required Button Button { get; init; }

    /// <summary>The pulse; it sits on this node before the choice, so the choice's start outlives its reset.</summary>
    public required LoopingTween Pulse { get; init; }

    /// <summary>Restarts the pulse after a delay that grows with the choice's place on its page.</summary>
    public void RestartPulse(int position)
    {
        _start = position * 0.125f + Pulse.fixedStart;
        Pulse.OverrideStartTimeAndResetTimer(_start);
    }

    // Pages are filled before the picker shows, and showing them resets the loop's timer.
    protected override void OnEnable() => Pulse.OverrideStartTimeAndResetTimer(_start);
}
