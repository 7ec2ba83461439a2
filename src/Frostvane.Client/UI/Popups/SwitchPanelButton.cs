/*
 * Hooks onto the Button on its own node when it wakes, if there is one, and turns a click into the
 * static PopupManager call that m_SwitchType picks.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

/// <summary>A button that moves the panel stack back, on or to its first panel.</summary>
public sealed class SwitchPanelButton : Component
{
    public SwitchType m_SwitchType;

    public void OnClick()
    {
        switch (m_SwitchType)
        {
            case SwitchType.Previous:
                PopupManager.PreviousPanel(false);
                break;
            case SwitchType.Next:
                PopupManager.NextPanel(false);
                break;
            // First comes here, as does a number outside the enum; index 0 is the bottom of the
            // stack.
            default:
                PopupManager.SetCurrentPanel(0);
                break;
        }
    }

    protected override void Awake() => GetComponent<Button>()?.Clicks.Add(OnClick);

    public enum SwitchType
    {
        Previous,
        Next,
        First,
    }
}
