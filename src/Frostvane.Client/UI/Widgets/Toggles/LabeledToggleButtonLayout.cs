using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Toggles;

/// <summary>The switch row of dialogs: the switch in the middle, its texts beside it.</summary>
public static class LabeledToggleButtonLayout
{
    public static LabeledToggleButton Build()
    {
        var toggle = FVXToggleLayout.Build();
        return toggle.Attach(
            new LabeledToggleButton
            {
                leftLabel = toggle.m_LeftLabel,
                rightLabel = toggle.m_RightLabel,
                toggleButton = toggle,
            }
        );
    }
}
