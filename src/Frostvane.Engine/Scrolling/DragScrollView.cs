using System.Numerics;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Scrolling;

/// <summary>Hands drags and the wheel to a scroll view from outside it. Its own content needs none.</summary>
public sealed class DragScrollView : Component, IDragHandler, IWheelHandler
{
    public ScrollView? ScrollView { get; set; }

    public bool AcceptsDrag(Vector2 totalDelta) =>
        ScrollView is { IsActiveAndEnabled: true } view && view.AcceptsDrag(totalDelta);

    public void OnDragStart() => ScrollView?.Press(true);

    public void OnDrag(Vector2 delta) => ScrollView?.Drag(delta);

    public void OnDragEnd() => ScrollView?.Press(false);

    public bool OnWheel(Vector2 notches) => ScrollView is { IsActiveAndEnabled: true } view && view.OnWheel(notches);
}
