using System.Numerics;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Layout;

/// <summary>
/// The words that layouts are written in. Each works on the box of the component's node and returns the component.
/// Margins count inwards from the parent's edges; fractions run from the left and from the top.
/// </summary>
public static class Placement
{
    public static T Left<T>(this T item, int margin = 0)
        where T : Component => item.Tie(box => box.LeftAnchor.SetToParent(0, margin));

    public static T Right<T>(this T item, int margin = 0)
        where T : Component => item.Tie(box => box.RightAnchor.SetToParent(1, -margin));

    public static T Top<T>(this T item, int margin = 0)
        where T : Component => item.Tie(box => box.TopAnchor.SetToParent(1, -margin));

    public static T Bottom<T>(this T item, int margin = 0)
        where T : Component => item.Tie(box => box.BottomAnchor.SetToParent(0, margin));

    public static T FillWidth<T>(this T item, int margin = 0)
        where T : Component => item.Left(margin).Right(margin);

    public static T FillHeight<T>(this T item, int margin = 0)
        where T : Component => item.Top(margin).Bottom(margin);

    public static T Fill<T>(this T item, int margin = 0)
        where T : Component => item.FillWidth(margin).FillHeight(margin);

    /// <summary>Puts the middle at a fraction of the parent's width, plus an offset to the right.</summary>
    public static T CentreX<T>(this T item, int offset = 0, float at = 0.5f)
        where T : Component => item.Tie(box => box.CentreXAnchor.SetToParent(at, offset));

    /// <summary>Puts the middle at a fraction of the parent's height, plus an offset upwards.</summary>
    public static T CentreY<T>(this T item, int offset = 0, float at = 0.5f)
        where T : Component => item.Tie(box => box.CentreYAnchor.SetToParent(1 - at, offset));

    public static T Centre<T>(this T item)
        where T : Component => item.CentreX().CentreY();

    /// <summary>Stretches between two fractions of the parent's width, less a margin on both sides.</summary>
    public static T SpanX<T>(this T item, float from, float to, int margin = 0)
        where T : Component =>
        item.Tie(box => box.LeftAnchor.SetToParent(from, margin)).Tie(box => box.RightAnchor.SetToParent(to, -margin));

    /// <summary>Stretches between two fractions of the parent's height, less a margin on both sides.</summary>
    public static T SpanY<T>(this T item, float from, float to, int margin = 0)
        where T : Component =>
        item.Tie(box => box.TopAnchor.SetToParent(1 - from, -margin))
            .Tie(box => box.BottomAnchor.SetToParent(1 - to, margin));

    public static T Below<T>(this T item, Node other, int gap = 0)
        where T : Component => item.Tie(box => box.TopAnchor.Set(other, 0, -gap));

    public static T Above<T>(this T item, Node other, int gap = 0)
        where T : Component => item.Tie(box => box.BottomAnchor.Set(other, 1, gap));

    public static T RightOf<T>(this T item, Node other, int gap = 0)
        where T : Component => item.Tie(box => box.LeftAnchor.Set(other, 1, gap));

    public static T LeftOf<T>(this T item, Node other, int gap = 0)
        where T : Component => item.Tie(box => box.RightAnchor.Set(other, 0, -gap));

    /// <summary>Covers another box, with a margin outwards.</summary>
    public static T Around<T>(this T item, Node other, int margin = 0)
        where T : Component => item.Tie(box => box.SetAnchors(other, -margin, -margin, margin, margin));

    /// <summary>Puts the node at a position, y up, without anchors, so that code and tweens can move it.</summary>
    public static T At<T>(this T item, float x, float y)
        where T : Component => item.With(_ => item.Node.LocalPosition = new Vector2(x, y));

    public static T Sized<T>(this T item, int width, int height)
        where T : Component => item.Wide(width).High(height);

    public static T Sized<T>(this T item, int side)
        where T : Component => item.Sized(side, side);

    public static T Wide<T>(this T item, int width)
        where T : Component => item.Tie(box => box.Width = width);

    public static T High<T>(this T item, int height)
        where T : Component => item.Tie(box => box.Height = height);

    public static T Pivoted<T>(this T item, Pivot pivot)
        where T : Component => item.Tie(box => box.Pivot = pivot);

    public static T AtDepth<T>(this T item, int depth)
        where T : Component => item.Tie(box => box.Depth = depth);

    public static T Named<T>(this T item, string name)
        where T : Component => item.With(_ => item.Node.Name = name);

    /// <summary>Starts switched off.</summary>
    public static T Hidden<T>(this T item)
        where T : Component => item.With(_ => item.SetActive(false));

    public static T Tinted<T>(this T widget, Colour colour)
        where T : Widget => widget.With(_ => widget.Colour = colour);

    public static T Aligned<T>(this T label, TextAlignment alignment)
        where T : Label => label.With(_ => label.Alignment = alignment);

    /// <summary>One line of text from the left margin to the right one, read from the left: a name, which a long one
    /// cuts short rather than wraps.</summary>
    public static T OneLine<T>(this T label, int left, int right)
        where T : Label => label.Left(left).Right(right).Aligned(TextAlignment.Left).With(_ => label.MaxLines = 1);

    /// <summary>Sets anything else without leaving the chain.</summary>
    public static T With<T>(this T item, Action<T> change)
        where T : StageObject
    {
        change(item);
        return item;
    }

    /// <summary>A node without a box, such as a bare table's, gets an invisible widget to be placed by.</summary>
    private static T Tie<T>(this T item, Action<Box> change)
        where T : Component => item.With(_ => change(item.Node.Box ?? item.Attach(new Widget())));
}
