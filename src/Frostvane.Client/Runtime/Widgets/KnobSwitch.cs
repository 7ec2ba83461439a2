using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Widgets;

/// <summary>
/// An animated on/off switch: the knob glides to the left of the centre when on and to the right when off, and the
/// settings' callback may refuse a tap.
/// </summary>
public abstract class KnobSwitch<TSettings> : Component
    where TSettings : ToggleButtonSettings, new()
{
    public required Widget m_ToggleSprite { get; init; }

    /// <summary>The knob's distance from the centre at rest.</summary>
    public int m_CenterOffset = 40;

    /// <summary>Units per second.</summary>
    public float m_ToggleSpeed = 600;

    public List<Tweener> m_Tweens { get; init; } = [];

    private bool toggleState = true;

    /// <summary>On unless the template that places the switch sets it off.</summary>
    public bool m_ToggleState
    {
        get => toggleState;
        init => toggleState = value;
    }

    public TSettings currentSettings { get; protected set; } = new();

    public bool value => m_ToggleState;

    public void ToggleState(bool state, bool forceUpdate)
    {
        if (state == m_ToggleState)
        {
            return;
        }

        toggleState = state;
        if (currentSettings.useTweenAnimation)
        {
            m_Tweens.ForEach(tween => tween.Play(state));
        }

        if (forceUpdate)
        {
            m_ToggleSprite.Node.LocalPosition = new Vector2(RestingX, 0);
        }
    }

    /// <summary>The tap: proposes the other state, which the settings' callback may refuse.</summary>
    public void Toggle()
    {
        if (currentSettings.toggleCallback is { } callback && !callback(!m_ToggleState))
        {
            return;
        }

        // The callback may itself have switched the state; the tap flips what holds now.
        ToggleState(!m_ToggleState, false);
    }

    protected override void Update()
    {
        var knob = m_ToggleSprite.Node;
        var position = knob.LocalPosition;
        if (position.X == RestingX)
        {
            return;
        }

        var target = new Vector2(RestingX, 0);
        var step = m_ToggleSpeed * Time.Delta;
        var distance = Vector2.Distance(position, target);
        knob.LocalPosition = distance <= step ? target : position + (target - position) / distance * step;
    }

    private float RestingX => m_ToggleState ? -m_CenterOffset : m_CenterOffset;
}
