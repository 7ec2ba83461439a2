using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Popups;

/// <summary>Hands the back key (Escape) to the overlay in each frame in which it goes down.</summary>
// TODO(runtime): give way to DeviceBackButtonHandler once it exists, which does this for the whole game.
internal sealed class BackKeyListener : Component
{
    protected override void Update()
    {
        if (Stage.Keyboard.WasPressed(Key.Escape))
        {
            PopupManager.Instance?.HardwareBackButtonPressed();
        }
    }
}
