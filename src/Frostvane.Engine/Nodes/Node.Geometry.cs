using System.Numerics;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Nodes;

public sealed partial class Node
{
    /// <summary>The widget or panel of this node; it has one at most.</summary>
    public Box? Box { get; private set; }

    internal Arrangement? Arrangement { get; private set; }

    /// <summary>Lays out everything under this node now instead of at the end of the frame.</summary>
    public void UpdateLayout() => Stage.Layout.Settle(this);

    /// <summary>
    /// The rectangle around the widgets on and under this node, in the space of another node (by default this one).
    /// A clipping panel under it counts as its window. Without widgets it is the node's origin.
    /// </summary>
    public Bounds SubtreeBounds(Node? space = null, bool includeInactive = false)
    {
        UpdateLayout();
        var matrix = MatrixTo(space ?? this);
        var bounds = Box is Widget ? Extent(matrix, includeInactive) : ChildExtent(matrix, includeInactive);
        return bounds ?? Bounds.Around(matrix.Translation, Vector2.Zero);
    }

    internal Bounds? Extent(Matrix3x2 matrix, bool includeInactive) =>
        Box switch
        {
            Panel { Clipping: Clipping.Clip } => Box.RawBounds.Transform(matrix),
            Widget => Join(Box.RawBounds.Transform(matrix), ChildExtent(matrix, includeInactive)),
            _ => ChildExtent(matrix, includeInactive),
        };

    /// <summary>From this node's space to another's, by way of their nearest common ancestor.</summary>
    internal Matrix3x2 MatrixTo(Node other)
    {
        var (up, down) = (Matrix3x2.Identity, Matrix3x2.Identity);
        var common = this;
        for (; common is not null && !other.IsUnder(common); common = common.Parent)
        {
            up *= common.LocalMatrix;
        }

        for (var node = other; node is not null && node != common; node = node.Parent)
        {
            down *= node.LocalMatrix;
        }

        return Matrix3x2.Invert(down, out var inverse) ? up * inverse : up;
    }

    private static Bounds? Join(Bounds? a, Bounds? b) =>
        a is { } first && b is { } second ? first.Union(second) : a ?? b;

    private Bounds? ChildExtent(Matrix3x2 matrix, bool includeInactive)
    {
        Bounds? all = null;
        foreach (var child in _children)
        {
            if (includeInactive || child._activeSelf)
            {
                all = Join(all, child.Extent(child.LocalMatrix * matrix, includeInactive));
            }
        }

        return all;
    }

    private void RefreshBox() => Box?.Refresh();

    private void ComponentsChanged()
    {
        Box = GetComponent<Box>();
        Arrangement = GetComponent<Arrangement>();
        Moved();
    }
}
