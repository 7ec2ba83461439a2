using System.Numerics;
using Frostvane.Engine.Layout;

namespace Frostvane.Engine.Widgets;

/// <summary>
/// A layer or a clipping window, of the screen's size until anchored or sized. With a depth it is drawn by that depth
/// among all panels, wherever it hangs; without one it is drawn in its place in the layer around it.
/// </summary>
public class Panel() : Box(Stage.Width, Stage.Height)
{
    public event Action? ClipMoved;

    public Clipping Clipping
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Rounds the corners of a clipping window, in units.</summary>
    public float CornerRadius
    {
        get;
        set => SetLook(ref field, Math.Max(0, value));
    }

    /// <summary>Where the window lies over the content. To scroll, use <see cref="ScrollOffset"/>.</summary>
    public Vector2 ClipOffset
    {
        get;
        set
        {
            if (SetLayout(ref field, value))
            {
                Stage.Guard(ClipMoved);
            }
        }
    }

    /// <summary>How far the content is moved while the window stays where it is on screen; y grows as content moves up.</summary>
    public Vector2 ScrollOffset
    {
        get => -ClipOffset;
        set
        {
            Node.LocalPosition += value + ClipOffset;
            ClipOffset = -value;
        }
    }

    private protected override Vector2 WindowOffset => ClipOffset;

    private protected override int InheritedDepth => Node.Parent?.GetComponentInParent<Panel>()?.Depth ?? 0;

    /// <summary>Whether any of a box lies inside the window.</summary>
    public bool IsVisible(Box box) => WorldBounds.Overlaps(box.WorldBounds);
}

/// <summary>What a panel does with content outside its window.</summary>
public enum Clipping
{
    None,
    Clip,

    /// <summary>The window bounds scrolling, but everything is drawn.</summary>
    ConstrainOnly,
}
