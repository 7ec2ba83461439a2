using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Runtime.Widgets;

/// <summary>Hands the device's back key (Escape) to the overlay in each frame in which it goes down.</summary>
public sealed class DeviceBackButtonHandler : Component
{
    protected override void Update()
    {
        if (!Stage.Keyboard.WasPressed(Key.Escape))
        {
            return;
        }

        // Scenes that each carry a handler must not close two dialogs with one press.
        var heard = Stage.GetOrCreate<LastPress>();
        if (heard.Frame == Time.FrameCount)
        {
            return;
        }

        heard.Frame = Time.FrameCount;
        PopupManager.Instance?.HardwareBackButtonPressed();
    }

    private sealed class LastPress
    {
        public long Frame { get; set; } = -1;
    }
}
