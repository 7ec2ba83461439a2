using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>A switch whose taps are first offered to a veto, which may refuse the change.</summary>
public sealed class VetoToggle : Toggle
{
    public Func<bool, bool>? Veto { get; set; }

    public override void OnClick()
    {
        if (Veto is { } veto && !veto(!Value))
            return;
        base.OnClick();
    }
}
