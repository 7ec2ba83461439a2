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
        var takers = Stage.GetOrCreate<Takers>().List;
        takers.RemoveAll(taker => !taker.Node.IsAlive());
        if (
            takers.FindLast(taker => taker.Node.ActiveInTree && (taker.Hears?.Invoke() ?? true)) is
            { Node: not null } shown
        )
        {
            shown.Back();
            return;
        }

        PopupManager.Instance?.HardwareBackButtonPressed();
    }

    /// <summary>
    /// Gives the back key to a page that lies over the screens and the overlay without being one of its dialogs, while
    /// its node is shown and for as long as it lives; of the pages shown, the one that took the key last hears it first.
    /// Taking it again moves a page to the front.
    /// </summary>
    public static void TakeBackKey(Node node, Action back) => Take(node, back, null);

    /// <summary>
    /// Makes a screen's own back or close control answer the back key while it is shown, as a tap on it would. The
    /// overlay hears the key first while it holds a dialog or the sheet, and nothing is pressed while something covers
    /// the control, such as a tooltip that holds the player to its target.
    /// </summary>
    public static void TakeBackKey(Node control) =>
        Take(
            control,
            () =>
            {
                if (OverlayHolds())
                    PopupManager.Instance?.HardwareBackButtonPressed();
                else
                    _ = PressIfTappable(control);
            },
            // A screen that slides away keeps its control a moment after the next one has come.
            () => OverlayHolds() || CanBeTapped(control)
        );

    /// <summary>
    /// Presses the control as a tap would, when it is shown and a tap on its middle would reach it; tells whether it
    /// did.
    /// </summary>
    public static bool PressIfTappable(Node control)
    {
        if (!CanBeTapped(control))
            return false;
        control.Stage.Pointer.Click(control);
        return true;
    }

    /// <summary>Whether the control is shown and a tap on its middle would reach it.</summary>
    public static bool CanBeTapped(Node control) =>
        control.ActiveInTree
        && control.Box is { } box
        && control.Stage.Renderer.HitTest(box.WorldBounds.Centre)?.Node.IsUnder(control) == true;

    private static bool OverlayHolds() =>
        PopupManager.Instance is { } overlay && (overlay.OpenDialogCount > 0 || overlay.isOpen);

    private static void Take(Node node, Action back, Func<bool>? hears)
    {
        // Screens that come and go take the key each time they are built, and the key may never be pressed between
        // them: the pages that are gone, destroyed or taken off the stage, leave here, so the list holds none of them.
        // A screen is built before it is put on the stage, so the controls of the tree that is being built stay.
        var stage = node.Stage;
        var building = node;
        while (building.Parent is { } parent)
            building = parent;
        var takers = stage.GetOrCreate<Takers>().List;
        takers.RemoveAll(taker =>
            taker.Node == node
            || !taker.Node.IsAlive()
            || !(taker.Node.IsUnder(stage.Root) || taker.Node.IsUnder(building))
        );
        takers.Add((node, back, hears));
    }

    private sealed class Takers
    {
        public List<(Node Node, Action Back, Func<bool>? Hears)> List { get; } = [];
    }

    private sealed class LastPress
    {
        public long Frame { get; set; } = -1;
    }
}
