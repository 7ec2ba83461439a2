using System.Numerics;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Scrolling;

public sealed partial class ScrollView : IDragHandler, IWheelHandler
{
    private Bounds _content;
    private long _measuredAt;

    public Panel Panel => Node.Box as Panel ?? Attach(new Panel { Clipping = Clipping.Clip });

    /// <summary>The extent of the active content, in the panel's space.</summary>
    public Bounds ContentBounds
    {
        get
        {
            if (_measuredAt != Stage.LayoutVersion)
            {
                _content = Node.SubtreeBounds();
                _measuredAt = Stage.LayoutVersion;
            }

            return _content;
        }
    }

    private Vector2 Offset
    {
        get => Panel.ScrollOffset;
        set
        {
            // Scrolling leaves the content's extent as it is.
            var wasMeasured = _measuredAt == Stage.LayoutVersion;
            Panel.ScrollOffset = value;
            if (wasMeasured)
                _measuredAt = Stage.LayoutVersion;
        }
    }

    public bool AcceptsDrag(Vector2 totalDelta) =>
        Math.Abs(totalDelta.Y) >= Math.Abs(totalDelta.X) == (Axis == ScrollAxis.Vertical)
        && (DragsWhenContentFits || CanScroll);

    void IDragHandler.OnDragStart() => Press(true);

    void IDragHandler.OnDrag(Vector2 delta) => Drag(delta);

    void IDragHandler.OnDragEnd() => Press(false);

    public bool OnWheel(Vector2 notches)
    {
        // A sideways list inside an upright one leaves it the plain wheel.
        var sideways = Axis == ScrollAxis.Horizontal;
        var nested = sideways && Node.Parent?.GetComponentInParent<ScrollView>() is { CanScroll: true };
        var turn = sideways && (nested || notches.X != 0) ? -notches.X : notches.Y;
        if (turn == 0 || !(CanScroll || WheelOverride is not null))
            return false;

        Scroll(turn);
        return true;
    }

    /// <summary>The position at which a node of the content is in the middle of the view.</summary>
    public Vector2 PositionCentring(Node target)
    {
        // Rows that were added in this frame have not been lined up yet.
        if (_measuredAt != Stage.LayoutVersion)
            Node.UpdateLayout();

        var middle = target.Box is { } box ? box.WorldBounds.Centre : target.WorldPosition;
        return (Panel.RestBounds.Centre - Node.ToLocal(middle)) * Mask;
    }

    protected override void OnEnable() => Stage.Pointer.PressChanged += CatchCoasting;

    private void CatchCoasting(bool isDown)
    {
        if (isDown && Panel.WorldBounds.Contains(Stage.Pointer.Position))
            Momentum = Vector2.Zero;
    }

    /// <summary>The positions that show the start and the end of the content; the same when it fits.</summary>
    private (Vector2 Start, Vector2 End) Ends()
    {
        var (content, view) = (ContentBounds, Panel.RestBounds);
        float start,
            end;
        if (Axis == ScrollAxis.Vertical)
        {
            (start, end) = (view.Top - content.Top - StartPadding, view.Bottom - content.Bottom + EndPadding);
            if (end < start)
                start = end = float.Lerp(end, start, ContentPivot.Y);
        }
        else
        {
            (start, end) = (view.Left - content.Left + StartPadding, view.Right - content.Right - EndPadding);
            if (end > start)
                start = end = float.Lerp(start, end, ContentPivot.X);
        }

        return (Mask * MathF.Round(start), Mask * MathF.Round(end));
    }
}
