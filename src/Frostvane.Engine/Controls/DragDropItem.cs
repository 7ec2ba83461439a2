using System.Numerics;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Controls;

/// <summary>Lets the player lift its node, carry it and drop it. Where it goes then is up to the subclass.</summary>
public class DragDropItem : Component, IDragHandler
{
    /// <summary>Where the node hangs while it is carried, so that no panel clips it; with none it stays put.</summary>
    public Node? DragRoot { get; set; }

    /// <summary>Only a drag along this axis lifts the item, and the others scroll; with none, any drag does.</summary>
    public Scrolling.ScrollAxis? LiftAxis { get; set; }

    public bool IsDragged { get; private set; }

    /// <summary>The parent and local position that the node was lifted from.</summary>
    protected (Node? Parent, Vector2 Position) Origin { get; private set; }

    public virtual bool AcceptsDrag(Vector2 totalDelta) =>
        LiftAxis is not { } axis
        || Math.Abs(totalDelta.Y) >= Math.Abs(totalDelta.X) == (axis == Scrolling.ScrollAxis.Vertical);

    public virtual void OnDragStart()
    {
        IsDragged = true;
        Node.Box?.ClearAnchors();
        Origin = (Node.Parent, Node.LocalPosition);
        if (DragRoot.IsAlive())
            Node.SetParent(DragRoot, keepWorldPosition: true);
    }

    public virtual void OnDrag(Vector2 delta)
    {
        if (IsDragged)
            Node.WorldPosition += delta;
    }

    public virtual void OnDragEnd()
    {
        if (!IsDragged)
            return;

        IsDragged = false;
        OnDragDropRelease(Stage.Pointer.Hovered);
    }

    /// <summary>Told the touch area that the item was let go over, if any. By itself, it puts the item back.</summary>
    protected virtual void OnDragDropRelease(Node? surface)
    {
        Node.SetParent(Origin.Parent);
        Node.LocalPosition = Origin.Position;
    }

    protected override void Awake() => (Node.Box as Widget)?.Touchable = true;
}
