/*
 * Joins two translated side texts to a separate ToggleButton, which keeps both the state and the
 * settings. Reads and toggles pass straight through to that switch, while this component only
 * styles the labels. Awake installs default settings, and Start applies the current ones again, so
 * fields changed in between still reach the labels.
 */
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Toggles;

/// <summary>An on/off switch with a text on each side, as a dialog row; the switch holds the state.</summary>
public sealed class LabeledToggleButton : Component
{
    public required TranslationLabel leftLabel { get; init; }

    public required TranslationLabel rightLabel { get; init; }

    public required ToggleButton toggleButton { get; init; }

    public LabeledToggleButtonSettings settings
    {
        // When the switch holds no settings of this type, the caller gets fresh defaults that are
        // not stored, so changes to them do not reach the switch.
        get => toggleButton.currentSettings as LabeledToggleButtonSettings ?? new LabeledToggleButtonSettings();
        set
        {
            // Must come first, because ApplySettings reads the settings back from the switch.
            toggleButton.settings = value;
            ApplySettings();
        }
    }

    public bool value => toggleButton.value;

    public void ApplySettings()
    {
        var current = settings;
        SetText(current.leftLabelText, current.rightLabelText);
        leftLabel.Require<Label>().Colour = current.leftLabelColor;
        rightLabel.Require<Label>().Colour = current.rightLabelColor;
        leftLabel.Require<Label>().Modifier = current.leftLabelModifier;
        rightLabel.Require<Label>().Modifier = current.rightLabelModifier;
    }

    public void SetText(string leftText, string rightText)
    {
        leftLabel.Require<Label>().Text = leftText;
        rightLabel.Require<Label>().Text = rightText;
        leftLabel.SetKey(leftText);
        rightLabel.SetKey(rightText);
    }

    public void ToggleState(bool state, bool forceUpdate) => toggleButton.ToggleState(state, forceUpdate);

    public void Toggle() => toggleButton.Toggle();

    protected override void Awake() => settings = new LabeledToggleButtonSettings();

    protected override void Start() => ApplySettings();
}
