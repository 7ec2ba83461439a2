using System.Numerics;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime.Widgets;

/// <summary>Lines its children up in one row, in child order, each centred in a row as tall as the tallest.</summary>
public sealed class VUIHorizontalLayoutGroup : Component
{
    public float spacing;

    private Widget? widget;

    public Widget Widget => widget ??= Require<Widget>();

    /// <summary>Places the children now; the group does so whenever it is enabled.</summary>
    public void Reposition()
    {
        var children = Node.Children.Select(child => child.GetComponent<Widget>()).OfType<Widget>().ToList();
        if (children.Count == 0)
        {
            return;
        }

        foreach (var label in children.OfType<Label>())
        {
            label.Node.UpdateLayout();
        }

        var rowHeight = children.Max(child => child.Height);
        var spacings = Math.Max(0, spacing * (children.Count - 1));
        var rowWidth = children.Sum(child => (float)child.Width) + spacings;
        var own = Widget.Pivot.Offset();
        // What is left of the row from the current child on.
        var left = rowWidth;
        foreach (var child in children)
        {
            var pivot = child.Pivot.Offset();
            float width = child.Width;
            float height = child.Height;
            var x = rowWidth * Math.Abs(own.X - 1) - left + pivot.X * width;
            var y =
                Math.Abs(own.Y - 1) * height
                - Math.Abs(pivot.Y - 1) * height
                - (rowHeight - height) / 2 * (2 * own.Y - 1);
            child.Node.LocalPosition = new Vector2(x, y);
            left -= width + spacing;
        }
    }

    protected override void OnEnable() => Reposition();
}
