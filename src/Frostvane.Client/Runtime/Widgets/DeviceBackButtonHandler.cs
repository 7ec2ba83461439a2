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
        heard.OverlayHeld = OverlayHolds();
        PopupManager.Instance?.HardwareBackButtonPressed();
    }

    /// <summary>
    /// Whether this frame's press of the back key is the overlay's: it held a dialog or its sheet when the key went
    /// down. A screen that hears the key itself leaves such a press alone, so that one press closes one thing, in
    /// whichever order the screen and the handler run in the frame.
    /// </summary>
    public static bool OverlayHearsPress(Stage stage)
    {
        var heard = stage.GetOrCreate<LastPress>();
        return heard.Frame == stage.Clock.FrameCount ? heard.OverlayHeld : OverlayHolds();
    }

    private static bool OverlayHolds() =>
        PopupManager.Instance is { } overlay && (overlay.OpenDialogCount > 0 || overlay.isOpen);

    private sealed class LastPress
    {
        public long Frame { get; set; } = -1;

        public bool OverlayHeld { get; set; }
    }
}
