/*
 * Chains a row's child widgets from left to right by anchoring each to the one before, and sizes
 * the row to fit. Execute does this once per call, so it must run again after a child is added or
 * resized.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>Lays the children of a row out side by side, each centred on the row's middle line.</summary>
public sealed class HorizontalSorter : Component
{
    private Widget? m_Widget;

    private Widget Own => m_Widget ??= Require<Widget>();

    public void Execute()
    {
        var children = Node.Children.Select(child => child.Box).OfType<Widget>().ToList();
        Own.Width = children.Sum(child => child.Width);
        Own.Height = children.Count == 0 ? 0 : children.Max(child => child.Height);
        Node? previous = null;
        foreach (var child in children)
        {
            var (width, half) = (child.Width, child.Height / 2);
            // With widths 100 and 40, the first child spans 0 to 100 from the row's left edge and
            // the second 100 to 140.
            child.LeftAnchor.Set(previous ?? Node, previous is null ? 0 : 1, 0);
            child.RightAnchor.Set(previous ?? Node, previous is null ? 0 : 1, width);
            child.TopAnchor.Set(Node, 0.5f, half);
            child.BottomAnchor.Set(Node, 0.5f, -half);
            previous = child.Node;
        }
    }

    protected override void LateUpdate()
    {
        if (Node.LocalPosition.X != 0)
        {
            Node.LocalPosition = Node.LocalPosition with { X = 0 };
        }
    }
}
