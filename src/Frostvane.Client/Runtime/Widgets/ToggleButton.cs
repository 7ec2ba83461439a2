namespace Frostvane.Client.Runtime.Widgets;

/// <summary>An animated on/off switch: the knob glides to the left when on and to the right when off.</summary>
public sealed class ToggleButton : KnobSwitch<ToggleButtonSettings>
{
    public ToggleButtonSettings settings
    {
        get => currentSettings;
        set => currentSettings = value;
    }
}
