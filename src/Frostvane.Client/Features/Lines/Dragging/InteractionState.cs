using System.Numerics;
using Frostvane.Client.Runtime.States;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines.Dragging;

/// <summary>One state of what the pointer is doing with a draggable thing; each state answers every pointer event.</summary>
public abstract class InteractionState<T> : State<T>
{
    public abstract override void Enter();

    public abstract override void Execute();

    public abstract override void Exit();

    public abstract void OnPress(bool isDown);

    public abstract void OnDragStart();

    public abstract void OnDrag(Vector2 delta);

    public abstract void OnDragEnd();

    public abstract void OnDragDropStart();

    public abstract void OnDragDropMove(Vector2 delta);

    public abstract void OnDragDropRelease(Node? surface);

    public abstract void OnDragDropEnd();
}
