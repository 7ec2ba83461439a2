/*
 * Adds two translated side texts to the knob switch it derives from, and styles them from the
 * settings. Assigning settings restyles both labels at once, and Start applies whatever settings
 * are current by then. Each TranslationLabel must share its node with a Label, which Require
 * fetches.
 */
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Toggles;

/// <summary>An on/off switch with a text on each side; its knob glides to the side of its state.</summary>
public sealed class FVXToggle : KnobSwitch<FVXToggleSettings>
{
    public required TranslationLabel m_LeftLabel { get; init; }

    public required TranslationLabel m_RightLabel { get; init; }

    public FVXToggleSettings settings
    {
        get => currentSettings;
        set
        {
            currentSettings = value;
            ApplySettings();
        }
    }

    public void ApplySettings()
    {
        SetText(currentSettings.leftLabelText, currentSettings.rightLabelText);
        m_LeftLabel.Require<Label>().Colour = currentSettings.leftLabelColor;
        m_RightLabel.Require<Label>().Colour = currentSettings.rightLabelColor;
        m_LeftLabel.Require<Label>().Modifier = currentSettings.leftLabelModifier;
        m_RightLabel.Require<Label>().Modifier = currentSettings.rightLabelModifier;
    }

    /// <summary>
    /// Each argument serves as both the label's plain text and its translation key. The key is set
    /// last, so that the plain text cannot overwrite what SetKey puts in the label.
    /// </summary>
    public void SetText(string leftText, string rightText)
    {
        m_LeftLabel.Require<Label>().Text = leftText;
        m_RightLabel.Require<Label>().Text = rightText;
        m_LeftLabel.SetKey(leftText);
        m_RightLabel.SetKey(rightText);
    }

    protected override void Start() => ApplySettings();
}
