using System.Numerics;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Toggles;

/// <summary>An on/off switch with a text on each side; its knob glides to the side of its state.</summary>
public sealed class FVXToggle : Component
{
    public required TranslationLabel m_LeftLabel { get; init; }

    public required TranslationLabel m_RightLabel { get; init; }

    /// <summary>The knob rests this far left of the centre when on, right when off.</summary>
    public int m_CenterOffset = 40;

    /// <summary>Units per second.</summary>
    public float m_ToggleSpeed = 600;

    public required Widget m_ToggleSprite { get; init; }

    public List<Tweener> m_Tweens { get; init; } = [];

    public bool m_ToggleState { get; private set; } = true;

    public FVXToggleSettings currentSettings { get; private set; } = new();

    public FVXToggleSettings settings
    {
        get => currentSettings;
        set
        {
            currentSettings = value;
            ApplySettings();
        }
    }

    public bool value => m_ToggleState;

    public void ApplySettings()
    {
        SetText(currentSettings.leftLabelText, currentSettings.rightLabelText);
        m_LeftLabel.Require<Label>().Colour = currentSettings.leftLabelColor;
        m_RightLabel.Require<Label>().Colour = currentSettings.rightLabelColor;
        m_LeftLabel.Require<Label>().Modifier = currentSettings.leftLabelModifier;
        m_RightLabel.Require<Label>().Modifier = currentSettings.rightLabelModifier;
    }

    public void SetText(string leftText, string rightText)
    {
        m_LeftLabel.Require<Label>().Text = leftText;
        m_RightLabel.Require<Label>().Text = rightText;
        m_LeftLabel.SetKey(leftText);
        m_RightLabel.SetKey(rightText);
    }

    public void ToggleState(bool state, bool forceUpdate)
    {
        if (state == m_ToggleState)
        {
            return;
        }

        m_ToggleState = state;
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

        ToggleState(!m_ToggleState, false);
    }

    protected override void Start() => ApplySettings();

    protected override void Update()
    {
        var knob = m_ToggleSprite.Node;
        var x = knob.LocalPosition.X;
        if (x != RestingX)
        {
            var step = m_ToggleSpeed * Time.Delta;
            knob.LocalPosition = new Vector2(
                Math.Abs(RestingX - x) <= step ? RestingX : x + Math.Sign(RestingX - x) * step,
                0
            );
        }
    }

    private float RestingX => m_ToggleState ? -m_CenterOffset : m_CenterOffset;
}
