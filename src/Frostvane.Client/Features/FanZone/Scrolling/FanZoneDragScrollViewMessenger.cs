using System.Numerics;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.FanZone.Scrolling;

/// <summary>Sits on a row of the fan zone and hands its presses, drags and the wheel to the linked scroll views.</summary>
public sealed class FanZoneDragScrollViewMessenger : Component, IPressHandler, IDragHandler, IWheelHandler
{
    public void OnPress(bool pressed) => FanZoneDragScrollView.Instance?.OnPress(pressed);

    public bool AcceptsDrag(Vector2 totalDelta) =>
        FanZoneDragScrollView.Instance is { } view && view.AcceptsDrag(totalDelta);

    public void OnDragStart() => FanZoneDragScrollView.Instance?.OnDragStart();

    public void OnDrag(Vector2 delta) => FanZoneDragScrollView.Instance?.OnDrag(delta);

    public void OnDragEnd() => FanZoneDragScrollView.Instance?.OnDragEnd();

    public bool OnWheel(Vector2 notches) => FanZoneDragScrollView.Instance?.OnWheel(notches) ?? false;
}
