using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Input;

/// <summary>Whether a tap would reach a control now, and a key that presses the control as such a tap would.</summary>
public static class Tappable
{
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
}
