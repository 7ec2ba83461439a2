using System.Numerics;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;

namespace Frostvane.Client.UI.Widgets.Paging;

/// <summary>The drag area of a view that scrolls both ways: each drag goes to the sideways or the upright view by its first direction.</summary>
public sealed class UIMultiDragScrollView : Component, IPressHandler, IDragHandler, IWheelHandler
{
    public ScrollView? horizontalScrollView;
    public ScrollView? verticalScrollView;

    /// <summary>An older field: taken as the sideways view when that is not set.</summary>
    public ScrollView? draggablePanel;

    public Direction directionLock { get; private set; }

    public bool horizontalPressed { get; private set; }

    public bool verticalPressed { get; private set; }

    public void OnPress(bool isDown)
    {
        if (!isDown)
        {
            directionLock = Direction.None;
        }

        horizontalPressed = Pass(horizontalScrollView, horizontalPressed, isDown);
        verticalPressed = Pass(verticalScrollView, verticalPressed, isDown);
    }

    /// <summary>
    /// Takes a drag only where the view that it would go to takes it, so that a pull which that view leaves to the
    /// one around it (the sheet's pull-to-close) still reaches that one.
    /// </summary>
    public bool AcceptsDrag(Vector2 totalDelta) =>
        IsActiveAndEnabled
        && (
            Math.Abs(totalDelta.Y) < Math.Abs(totalDelta.X) ? horizontalScrollView
            : Math.Abs(totalDelta.Y) > Math.Abs(totalDelta.X) ? verticalScrollView
            : null
        )
            is { IsActiveAndEnabled: true } view
        && view.AcceptsDrag(totalDelta);

    // The pointer lets go of the press as the drag begins: the views are held again for the drag.
    public void OnDragStart() => OnPress(true);

    public void OnDrag(Vector2 delta)
    {
        if (directionLock == Direction.None)
        {
            directionLock =
                Math.Abs(delta.Y) < Math.Abs(delta.X) && horizontalScrollView is not null && IsActiveAndEnabled
                    ? Direction.Horizontal
                : Math.Abs(delta.Y) > Math.Abs(delta.X) && verticalScrollView is not null && IsActiveAndEnabled
                    ? Direction.Vertical
                : Direction.None;
            if (directionLock == Direction.Vertical && horizontalPressed)
            {
                horizontalPressed = Pass(horizontalScrollView, true, false);
            }
            else if (directionLock == Direction.Horizontal && verticalPressed)
            {
                verticalPressed = Pass(verticalScrollView, true, false);
            }
        }

        (
            directionLock switch
            {
                Direction.Vertical => verticalScrollView,
                Direction.Horizontal => horizontalScrollView,
                _ => null,
            }
        )?.Drag(delta);
    }

    public void OnDragEnd() => OnPress(false);

    public bool OnWheel(Vector2 notches) =>
        horizontalScrollView is { } view && IsActiveAndEnabled && view.OnWheel(notches);

    protected override void OnEnable()
    {
        if (horizontalScrollView is null && draggablePanel is not null)
        {
            (horizontalScrollView, draggablePanel) = (draggablePanel, null);
        }
    }

    protected override void OnDisable()
    {
        horizontalPressed = Pass(horizontalScrollView, horizontalPressed, false);
        verticalPressed = Pass(verticalScrollView, verticalPressed, false);
    }

    private bool Pass(ScrollView? view, bool remembered, bool pressed)
    {
        if (view is null || !IsActiveAndEnabled && pressed || remembered == pressed)
        {
            return remembered;
        }

        view.Press(pressed);
        return pressed;
    }

    /// <summary>Which view a drag goes to.</summary>
    public enum Direction
    {
        None,
        Horizontal,
        Vertical,
    }
}
