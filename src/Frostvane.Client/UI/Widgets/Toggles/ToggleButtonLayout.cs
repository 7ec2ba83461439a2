using Frostvane.Client.Runtime.Widgets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Toggles;

/// <summary>The animated switch: the track with its knob, centred in a parent, which a tap toggles.</summary>
public static class ToggleButtonLayout
{
    /// <param name="onRight">
    /// Whether the knob rests on the right when on, as a player reads a lone switch; its offset then counts the other
    /// way. Between two texts it rests at the left one when on.
    /// </param>
    /// <param name="on">The state that the switch starts in, its knob and colour at rest there.</param>
    public static ToggleButton Build(Widget parent, bool onRight = true, bool on = true)
    {
        var (track, knob, tint) = FVXToggleLayout.Switch(parent);
        var offset = onRight ? -FVXToggleLayout.KnobOffset : FVXToggleLayout.KnobOffset;
        knob.Node.LocalPosition = new System.Numerics.Vector2(on ? -offset : offset, 0);
        tint.Sample(on ? 1 : 0);
        var toggle = track.Attach(
            new ToggleButton
            {
                m_ToggleSprite = knob,
                m_CenterOffset = offset,
                m_Tweens = [tint],
                m_ToggleState = on,
            }
        );
        track.Attach(new Button()).WhenClicked(toggle.Toggle);
        return toggle;
    }
}
