using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;

namespace Frostvane.Journeys.Harness;

/// <summary>Brings what a journey means to tap into its scroll's window, as a player drags a page until it shows.</summary>
public static class Scrolling
{
    // A drag that a thumb makes inside the window, as a share of the window's size.
    private const float Reach = 0.4f;

    /// <summary>Drags the scroll that holds the node until the node's middle stands inside every window that cuts it,
    /// waiting for the page to come to rest before each drag; a page whose height changes meanwhile is followed.</summary>
    public static async Task ScrollIntoViewAsync(this Game game, Node node, int drags = 8)
    {
        for (var drag = 0; drag <= drags; drag++)
        {
            await game.WaitUntilAsync(() => ScrollOf(node) is not { IsMoving: true }, $"the scroll of {node} to rest");
            var (window, middle, axes) = game.Stage.Run(() => (WindowOf(node), MiddleOf(node), AxesOf(node)));
            if (window.Contains(middle))
                return;
            if (drag == drags || window.IsEmpty)
                break;
            var wanted = (window.Centre - middle) * axes;
            var step = Vector2.Clamp(wanted, -window.Size * Reach, window.Size * Reach);
            await game.DragAsync(window.Centre - step / 2, window.Centre + step / 2);
            await game.PlayAsync(0.5);
        }

        throw new InvalidOperationException($"{node} stays outside its scroll's window after {drags} drags.");
    }

    private static ScrollView? ScrollOf(Node node) => node.GetComponentInParent<ScrollView>();

    private static Vector2 MiddleOf(Node node) => node.Box?.WorldBounds.Centre ?? node.WorldPosition;

    // The screen as every clipping panel above the node cuts it, as the pointer meets it.
    private static Bounds WindowOf(Node node)
    {
        var window = Bounds.Screen;
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Box is Panel { Clipping: Clipping.Clip } panel)
                window = window.Intersect(panel.WorldBounds);
        }
        return window;
    }

    private static Vector2 AxesOf(Node node) =>
        ScrollOf(node) is { } scroll
            ? new Vector2(
                scroll.CanScrollAlong(ScrollAxis.Horizontal) ? 1 : 0,
                scroll.CanScrollAlong(ScrollAxis.Vertical) ? 1 : 0
            )
            : Vector2.Zero;
}
