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

    /// <summary>Has the content measured anew when next asked, after a change that left the layout's count.</summary>
    internal void ContentChanged() => _measuredAt = 0;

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
        (Axis == ScrollAxis.Both || Math.Abs(totalDelta.Y) >= Math.Abs(totalDelta.X) == (Axis == ScrollAxis.Vertical))
        && (DragsWhenContentFits || CanScroll)
        && !LeavesPullToOuter(totalDelta);

    /// <summary>
    /// Whether a drag is the pull of a view around this one: one towards the start, begun while this view rests at
    /// its start, inside a view of the same axis that takes such pulls.
    /// </summary>
    public bool LeavesPullToOuter(Vector2 totalDelta)
    {
        if (Axis == ScrollAxis.Both || ReleasedPastEdge is not null)
            return false;

        var towardsStart = new Vector2(1, -1) * Mask;
        if (Vector2.Dot(totalDelta, towardsStart) <= 0)
            return false;

        // At rest at the start, or pulled past it and springing back.
        var (start, end) = Ends();
        if (start != end && Vector2.Dot(Position - start, end - start) > 0.5f * (end - start).Length())
            return false;

        // A view between the two is offered the drag next, and scrolls with it unless it too rests at its start.
        for (var above = Node.Parent; above is not null; above = above.Parent)
        {
            if (above.GetComponent<ScrollView>() is { IsActiveAndEnabled: true, TakesPullsFromInside: true } outer)
                return outer.Axis == Axis;
        }

        return false;
    }

    void IDragHandler.OnDragStart() => Press(true);

    void IDragHandler.OnDrag(Vector2 delta) => Drag(delta);

    void IDragHandler.OnDragEnd() => Press(false);

    public bool OnWheel(Vector2 notches)
    {
        // A sideways list inside an upright one leaves it the plain wheel.
        var sideways = Axis == ScrollAxis.Horizontal;
        var nested = sideways && Node.Parent?.GetComponentInParent<ScrollView>() is { CanScroll: true };
        var turn = sideways && (nested || notches.X != 0) ? -notches.X : notches.Y;
        var turns = Axis switch
        {
            ScrollAxis.Both => new Vector2(-notches.X, notches.Y),
            ScrollAxis.Horizontal => new Vector2(turn, 0),
            _ => new Vector2(0, turn),
        };
        if (turns == Vector2.Zero || !(CanScroll || WheelOverride is not null))
            return false;

        Scroll(turns);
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
        var (startY, endY) = (view.Top - content.Top - StartPadding, view.Bottom - content.Bottom + EndPadding);
        if (endY < startY)
            startY = endY = float.Lerp(endY, startY, ContentPivot.Y);

        var (startX, endX) = (view.Left - content.Left + StartPadding, view.Right - content.Right - EndPadding);
        if (endX > startX)
            startX = endX = float.Lerp(startX, endX, ContentPivot.X);

        return (Mask * Vector2.Round(new(startX, startY)), Mask * Vector2.Round(new(endX, endY)));
    }
}
