using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Input;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Onboarding;

/// <summary>
/// The device's back key on a team creation screen: it steps back through the onboarding manager, by the current
/// substep. It sits on the screen's back control and hears the key only while a tap on that control would reach it,
/// so that nothing steps back under a page, palette or bubble that lies over the screen; a press that the overlay
/// takes for one of its dialogs or its sheet is left to it.
/// </summary>
public sealed class TeamCreationBackKey : Component
{
    protected override void Update()
    {
        if (
            !Stage.Keyboard.WasPressed(Key.Escape)
            || DeviceBackButtonHandler.OverlayHearsPress(Stage)
            || !Tappable.CanBeTapped(Node)
        )
            return;
        OnboardingManager.Instance?.BackButtonPressed();
    }
}
