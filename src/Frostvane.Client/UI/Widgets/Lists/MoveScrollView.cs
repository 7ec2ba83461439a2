/*
 * Springs a scroll view by the gap between a target's and the panel's top left corners, both taken
 * in the view's local space, along the axis it scrolls.
 */
using System.Numerics;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;

namespace Frostvane.Client.UI.Widgets.Lists;

/// <summary>Scrolls a view until a target's top left corner sits at the view's top left corner.</summary>
public static class MoveScrollView
{
    public static void MoveTargetToTop(Node target, ScrollView scrollView, float springStrength, Action? onFinished) =>
        MoveTargetToTop(target.Box, scrollView, springStrength, onFinished);

    public static void MoveTargetToTop(Box? target, ScrollView scrollView, float springStrength, Action? onFinished)
    {
        // No target means no scrolling, and onFinished is not called.
        if (target is null)
        {
            return;
        }

        var panel = scrollView.Panel;
        var mine = scrollView.Node.ToLocal(TopLeft(target.WorldBounds));
        var window = scrollView.Node.ToLocal(TopLeft(panel.WorldBounds));
        var mask = scrollView.Axis switch
        {
            ScrollAxis.Vertical => Vector2.UnitY,
            ScrollAxis.Horizontal => Vector2.UnitX,
            _ => Vector2.One,
        };
        // In a vertical view, with the window's corner at Y 300 and the target's at 100, the
        // position changes by +200; the mask keeps X still.
        scrollView.SpringTo(scrollView.Position + (window - mine) * mask, springStrength, onFinished);
    }

    private static Vector2 TopLeft(Engine.Bounds bounds) => new(bounds.Left, bounds.Top);
}
