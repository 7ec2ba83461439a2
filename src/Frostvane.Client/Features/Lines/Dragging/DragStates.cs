/*
 * Holds the states of a DragAndSwapItem, which passes its pointer events to whichever is current.
 * A press leads from awaiting to pressed; the start of a drag then leads to a swipe or a lift, and
 * the end of either leads back to awaiting. The states hold no data of their own: they act on the
 * item through Callback, and events that mean nothing in a state have empty bodies.
 */
using System.Numerics;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines.Dragging;

/// <summary>Nothing is pressed: a press starts the interaction.</summary>
public sealed class AwaitingInputState : InteractionState<DragAndSwapItem>
{
    public override void Enter() { }

    public override void Execute() { }

    public override void Exit() { }

    public override void OnPress(bool isDown)
    {
        if (isDown)
            Callback?.ChangeState(new PressedState());
    }

    // A drag that the kit hands over without a press first (a test's drag, say) is decided as from a press.
    public override void OnDragStart()
    {
        if (Callback is not { } item)
            return;
        // The state must change before the drag start is passed on, so that PressedState receives
        // it and makes the choice.
        item.ChangeState(new PressedState());
        item.CurrentState?.OnDragStart();
    }

    public override void OnDrag(Vector2 delta) { }

    public override void OnDragEnd() { }

    public override void OnDragDropStart() { }

    public override void OnDragDropMove(Vector2 delta) { }

    public override void OnDragDropRelease(Node? surface) { }

    public override void OnDragDropEnd() { }
}

/// <summary>The pointer is down on the item: letting go is a tap, moving decides between lifting it and swiping.</summary>
public sealed class PressedState : InteractionState<DragAndSwapItem>
{
    public override void Enter() { }

    public override void Execute() { }

    public override void Exit() { }

    public override void OnPress(bool isDown)
    {
        // Reached when the pointer lifts before a drag has begun; the state only resets here.
        if (!isDown)
            Callback?.ChangeState(new AwaitingInputState());
    }

    public override void OnDragStart()
    {
        if (Callback is not { } item)
            return;
        // Swiping is tested first, so an item that could also be lifted still scrolls its list
        // when the drag runs along it. IsSwipe relies on the delta stored by the item's last
        // AcceptsDrag call.
        if (item.IsSwipe)
            item.ChangeState(new SwipeState());
        else if (item.CanLift)
        {
            item.ChangeState(new DragAndSwapState());
            // Entering DragAndSwapState does nothing by itself; this call is what lifts the item.
            // It goes through CurrentState, which is the new state by now.
            item.CurrentState?.OnDragDropStart();
        }
        else
            item.ChangeState(new AwaitingInputState());
    }

    public override void OnDrag(Vector2 delta) { }

    public override void OnDragEnd() => Callback?.ChangeState(new AwaitingInputState());

    public override void OnDragDropStart() { }

    public override void OnDragDropMove(Vector2 delta) { }

    public override void OnDragDropRelease(Node? surface) { }

    public override void OnDragDropEnd() { }
}

/// <summary>The item is lifted and follows the pointer until it is let go over a surface.</summary>
public sealed class DragAndSwapState : InteractionState<DragAndSwapItem>
{
    public override void Enter() { }

    public override void Execute() { }

    public override void Exit() { }

    /// <summary>
    /// A release of the press does not end the carry; OnDragEnd does, so the drop happens once.
    /// </summary>
    public override void OnPress(bool isDown) { }

    public override void OnDragStart() { }

    public override void OnDrag(Vector2 delta) => OnDragDropMove(delta);

    public override void OnDragEnd()
    {
        if (Callback is not { } item)
            return;
        // The surface is read before the item is let go, and the release comes before DragDropEnd,
        // which overrides may treat as the moment when the item has already left the pointer.
        OnDragDropRelease(item.SurfaceUnderPointer);
        OnDragDropEnd();
    }

    public override void OnDragDropStart() => Callback?.DragDropStart();

    public override void OnDragDropMove(Vector2 delta) => Callback?.DragDropMove(delta);

    public override void OnDragDropRelease(Node? surface) => Callback?.DragDropRelease(surface);

    public override void OnDragDropEnd()
    {
        if (Callback is not { } item)
            return;
        item.DragDropEnd();
        // Last, so the item's end hook still runs in the dragging state.
        item.ChangeState(new AwaitingInputState());
    }
}

/// <summary>The drag swipes the list that holds the item instead of lifting it.</summary>
public sealed class SwipeState : InteractionState<DragAndSwapItem>
{
    /// <summary>
    /// Presses the list on entry and releases it in Exit, so every way out of the state ends the
    /// press. The target is read anew each time and has to stay the same list throughout a swipe.
    /// </summary>
    public override void Enter() => Callback?.swipeTarget?.Press(true);

    public override void Execute() { }

    public override void Exit() => Callback?.swipeTarget?.Press(false);

    public override void OnPress(bool isDown) { }

    public override void OnDragStart() { }

    /// <summary>
    /// The movement goes to the list; the item itself stays in its place.
    /// </summary>
    public override void OnDrag(Vector2 delta) => Callback?.swipeTarget?.Drag(delta);

    public override void OnDragEnd() => Callback?.ChangeState(new AwaitingInputState());

    public override void OnDragDropStart() { }

    public override void OnDragDropMove(Vector2 delta) { }

    public override void OnDragDropRelease(Node? surface) { }

    public override void OnDragDropEnd() { }
}
