using System.Numerics;
using Frostvane.Client.Runtime.States;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;

namespace Frostvane.Client.Features.Lines.Dragging;

/// <summary>
/// An item that the player lifts, carries and drops on another, run as states: awaiting a press, pressed, dragged,
/// or swiping the list it stands in.
/// </summary>
public class DragAndSwapItem : DragDropItem, IPressHandler
{
    private StateMachine<DragAndSwapItem, InteractionState<DragAndSwapItem>>? machine;
    private Vector2 decidingDelta;

    /// <summary>The list that a swipe across the item scrolls; with none, every drag lifts it.</summary>
    public ScrollView? swipeTarget { get; set; }

    public InteractionState<DragAndSwapItem>? CurrentState => Machine.CurrentState;

    private StateMachine<DragAndSwapItem, InteractionState<DragAndSwapItem>> Machine =>
        machine ??= new(this, new AwaitingInputState());

    public void ChangeState(InteractionState<DragAndSwapItem> state) => Machine.ChangeState(state);

    /// <summary>Whether the item may be lifted now.</summary>
    public virtual bool CanLift => true;

    /// <summary>Whether the drag being decided runs along a list that can scroll, and so swipes it.</summary>
    public bool IsSwipe =>
        swipeTarget is { IsActiveAndEnabled: true, CanScroll: true } view && view.AcceptsDrag(decidingDelta);

    /// <summary>Where the pointer is now, for a drop.</summary>
    public Node? SurfaceUnderPointer => Stage.Pointer.Hovered;

    public override bool AcceptsDrag(Vector2 totalDelta)
    {
        decidingDelta = totalDelta;
        return IsSwipe || (CanLift && base.AcceptsDrag(totalDelta));
    }

    public void OnPress(bool isDown) => CurrentState?.OnPress(isDown);

    public sealed override void OnDragStart() => CurrentState?.OnDragStart();

    public sealed override void OnDrag(Vector2 delta) => CurrentState?.OnDrag(delta);

    public sealed override void OnDragEnd() => CurrentState?.OnDragEnd();

    /// <summary>Lifts the item: it leaves its parent for the drag root.</summary>
    public virtual void DragDropStart() => base.OnDragStart();

    public virtual void DragDropMove(Vector2 delta) => base.OnDrag(delta);

    /// <summary>Lets the item go; the kit hands it the surface under the pointer.</summary>
    public void DragDropRelease(Node? surface) => base.OnDragEnd();

    /// <summary>The drag is over, wherever the item went.</summary>
    public virtual void DragDropEnd() { }

    public bool IsSwiping => CurrentState is SwipeState;

    protected override void Update() => Machine.Update();
}

/// <summary>A card that is lifted and swapped, or that swipes the row of cards it stands in.</summary>
public class DragSwapAndScroll : DragAndSwapItem;
