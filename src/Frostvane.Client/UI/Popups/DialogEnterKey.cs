using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Input;
using Frostvane.Engine;
using Frostvane.Engine.Input;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

/// <summary>
/// Enter confirms the front dialog when it has one button to confirm with, as a tap on that button would. A dialog
/// that offers a choice of buttons, or none, waits for the pointer.
/// </summary>
public sealed class DialogEnterKey : Component
{
    // Whether a text field held the keys when the frame began: its Enter is its own, even once it has let go.
    private bool typing;

    /// <summary>
    /// Takes this frame's Enter for whoever asks first, so that one press confirms one message or dialog however many
    /// listen; false when Enter did not go down in this frame or was taken already.
    /// </summary>
    public static bool TakePress(Stage stage)
    {
        if (!stage.Keyboard.WasPressed(Key.Enter))
            return false;
        var heard = stage.GetOrCreate<LastPress>();
        if (heard.Frame == stage.Clock.FrameCount)
            return false;
        heard.Frame = stage.Clock.FrameCount;
        return true;
    }

    protected override void Update()
    {
        var typed = typing || Stage.Keyboard.Focus is not null;
        typing = Stage.Keyboard.Focus is not null;
        if (typed || !Stage.Keyboard.WasPressed(Key.Enter) || PopupManager.Instance is not { } overlay)
            return;
        if (Front(overlay) is not { } dialog || OnlyButton(dialog) is not { } button)
            return;
        // Something over the dialog, the message window or a tip's bubble, keeps the key from it as it keeps a tap,
        // and hears it itself.
        if (Tappable.CanBeTapped(button.Node) && TakePress(Stage))
            Tappable.PressIfTappable(button.Node);
    }

    // The dialog that draws in front: the deepest, and of two at one depth the later.
    private ModularDialog? Front(PopupManager overlay)
    {
        ModularDialog? front = null;
        var frontDepth = int.MinValue;
        foreach (var dialog in overlay.dialogs)
        {
            // A dialog that the same Enter brought up is not confirmed by it.
            if (
                !dialog.IsAlive()
                || dialog.IsClosing
                || !dialog.Node.ActiveInTree
                || dialog.OpenedFrame == Time.FrameCount
            )
                continue;
            var depth = dialog.GetComponent<Panel>()?.Depth ?? 0;
            if (depth >= frontDepth)
                (front, frontDepth) = (dialog, depth);
        }
        return front;
    }

    // The dialog's own buttons, single or in a row; a row of tabs offers a choice as a row of buttons does.
    private static Button? OnlyButton(ModularDialog dialog)
    {
        Button? only = null;
        foreach (var node in dialog.Node.Subtree())
        {
            if (
                node.GetComponent<ModularDialogButton>() is null && node.GetComponent<ModularMenuButton>() is null
                || node.GetComponent<Button>() is not { IsEnabled: true, Enabled: true } button
            )
                continue;
            if (only is not null)
                return null;
            only = button;
        }
        return only;
    }

    private sealed class LastPress
    {
        public long Frame { get; set; } = -1;
    }
}
