using System.Numerics;
using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Input;

/// <summary>The mouse or finger. The host moves it in canvas units; it tells the handlers on the nodes under it.</summary>
public sealed class Pointer
{
    /// <summary>The travel in units from which a press becomes a drag.</summary>
    public const float DragThreshold = 20;

    private readonly Stage _stage;
    private Vector2 _frameDelta;
    private Vector2 _lastFrameDelta;
    private IDragHandler? _drag;
    private Node? _pressed;
    private bool _placed;
    private long _lookedAt;

    internal Pointer(Stage stage) => _stage = stage;

    /// <summary>Raised for every press and release, wherever it falls, before the handlers are told.</summary>
    public event Action<bool>? PressChanged;

    /// <summary>Raised for every click that reaches a touch area, after its handlers.</summary>
    public event Action<Node>? Clicked;

    public Vector2 Position { get; private set; }

    /// <summary>The movement of this frame, or of the last one while this has none.</summary>
    public Vector2 Delta => _frameDelta == Vector2.Zero ? _lastFrameDelta : _frameDelta;

    /// <summary>The movement since the press.</summary>
    public Vector2 TotalDelta { get; set; }

    public bool IsDown { get; private set; }

    public bool IsDragging => _drag is not null;

    /// <summary>While false, the pointer touches nothing.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The touch area under the pointer; during a drag, what lies under the dragged node.</summary>
    public Node? Hovered { get; private set; }

    /// <summary>The touch area on which the present press began.</summary>
    public Node? Pressed { get; private set; }

    /// <summary>The node whose click is being handled right now.</summary>
    public Node? ClickTarget { get; private set; }

    private Node? Dragged => (_drag as Component)?.Node;

    public void MoveTo(Vector2 position)
    {
        using var scope = _stage.Enter();
        var delta = position - Position;
        (Position, _placed) = (position, true);
        UpdateHover();
        if (!IsDown || delta == Vector2.Zero)
        {
            return;
        }

        _frameDelta += delta;
        TotalDelta += delta;
        if (_drag is null && TotalDelta.Length() >= DragThreshold && FindDragHandler() is { } taker)
        {
            HandDragTo(taker);
            delta = TotalDelta;
        }

        if (_drag is Component { IsActiveAndEnabled: true } and IDragHandler drag)
        {
            _stage.Guard(() => drag.OnDrag(delta));
        }
    }

    public void Press()
    {
        Cancel();
        using var scope = _stage.Enter();
        UpdateHover();
        (IsDown, Pressed, _pressed) = (true, Hovered, Hovered);
        TotalDelta = _frameDelta = _lastFrameDelta = Vector2.Zero;
        _stage.Guard(() => PressChanged?.Invoke(true));
        Tell<IPressHandler>(Pressed, handler => handler.OnPress(true));
    }

    public void Release() => EndPress(completed: true);

    /// <summary>Ends a press without a click or a drop, as when the window loses the pointer.</summary>
    public void Cancel() => EndPress(completed: false);

    public void Wheel(Vector2 notches)
    {
        using var scope = _stage.Enter();
        UpdateHover();
        _stage.Guard(() => _ = Upwards<IWheelHandler>(Hovered).Any(handler => handler.OnWheel(notches)));
    }

    /// <summary>Clicks a node by code, whether or not it can be reached.</summary>
    public void Click(Node node)
    {
        var outer = ClickTarget;
        ClickTarget = node;
        Tell<IClickHandler>(node, handler => handler.OnClick());
        node.SendMessage("OnClick");
        ClickTarget = outer;
    }

    /// <summary>Gives the rest of the present press to a drag handler.</summary>
    public void HandDragTo(IDragHandler handler)
    {
        EndDrag();
        _drag = handler;
        LetGo();
        _stage.Guard(handler.OnDragStart);
    }

    /// <summary>
    /// Lets the present press go on from where the pointer stands, as if it had not moved since it came down: no
    /// movement this frame, in the last one or since the press. The drag stays with its handler.
    /// </summary>
    public void RestartMovement() => TotalDelta = _frameDelta = _lastFrameDelta = Vector2.Zero;

    /// <summary>The mouse has left the window: until it comes back, the pointer is over nothing.</summary>
    public void Leave()
    {
        if (IsDown)
            return;
        using var scope = _stage.Enter();
        _placed = false;
        ShowHovered(null);
    }

    /// <summary>
    /// Looks again at what lies under a pointer that stayed where it was, once what the stage shows has changed since
    /// the last look: a layout, a move, a new scene. A tilt changes nothing a pointer can be over, and a frame without
    /// changes costs nothing.
    /// </summary>
    internal void LookAgain()
    {
        if (_placed && _lookedAt != _stage.ShownVersion)
            UpdateHover();
    }

    internal void EndFrame() => (_lastFrameDelta, _frameDelta) = (_frameDelta, Vector2.Zero);

    private static IEnumerable<T> On<T>(Node? node) =>
        (node?.ComponentArray ?? []).Where(component => component.IsActiveAndEnabled).OfType<T>();

    private static IEnumerable<T> Upwards<T>(Node? node) =>
        node is null ? [] : On<T>(node).Concat(Upwards<T>(node.Parent));

    private IDragHandler? FindDragHandler() =>
        Upwards<IDragHandler>(Pressed).FirstOrDefault(handler => handler.AcceptsDrag(TotalDelta));

    private void EndPress(bool completed)
    {
        if (!IsDown)
        {
            return;
        }

        using var scope = _stage.Enter();
        UpdateHover();
        var (dragged, under) = (Dragged, completed ? Hovered : null);
        IsDown = false;
        _stage.Guard(() => PressChanged?.Invoke(false));
        LetGo();
        EndDrag();
        if (dragged is not null)
        {
            Tell<IDropHandler>(under, handler => handler.OnDrop(dragged));
        }
        else if (under is not null && under == Pressed)
        {
            Click(under);
            _stage.Guard(() => Clicked?.Invoke(under));
        }

        Pressed = null;
    }

    private void LetGo()
    {
        var node = _pressed;
        _pressed = null;
        Tell<IPressHandler>(node, handler => handler.OnPress(false));
    }

    private void EndDrag()
    {
        if (_drag is { } drag and not Component { IsDestroyed: true })
        {
            _stage.Guard(drag.OnDragEnd);
        }

        _drag = null;
    }

    private void UpdateHover()
    {
        var now = Enabled ? _stage.Renderer.HitTest(Position, Dragged)?.Node : null;
        _lookedAt = _stage.ShownVersion;
        ShowHovered(now);
    }

    private void ShowHovered(Node? now)
    {
        var before = Hovered;
        if (now != before)
        {
            Hovered = now;
            Tell<IHoverHandler>(before, handler => handler.OnHover(false));
            Tell<IHoverHandler>(now, handler => handler.OnHover(true));
        }
    }

    // The handlers are listed first: a click that hides its own node must still reach all of them.
    private void Tell<T>(Node? node, Action<T> message) =>
        On<T>(node).ToList().ForEach(handler => _stage.Guard(() => message(handler)));
}
