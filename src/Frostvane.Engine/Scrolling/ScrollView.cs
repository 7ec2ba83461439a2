using System.Numerics;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Scrolling;

/// <summary>Scrolls the content of the clipping panel on its node, with momentum and a spring at the edges.</summary>
public sealed partial class ScrollView : Component
{
    private const float Friction = 4;
    private const float EdgeFriction = 30;
    private const float EdgeStrength = 13;
    private const float RestingSpeed = 20;
    private const float WheelStep = 240;
    private const float WheelStrength = 18;

    private Vector2 _dragged;
    private Vector2? _springTarget;
    private float _springStrength;
    private Action? _onArrived;
    private (Vector2 Position, (Vector2, Vector2) Ends)? _heldPastEdge;

    public event Action? DragStarted;

    public event Action? DragFinished;

    public event Action? Moved;

    /// <summary>Raised on a release past an edge, with the overshoot: y is above 0 at the top edge.</summary>
    public event Action<Vector2>? ReleasedPastEdge;

    /// <summary>
    /// The direction the view springs back in after the last release past an edge, as handed to
    /// <see cref="ReleasedPastEdge"/>: y is above 0 at the top edge.
    /// </summary>
    public Vector2 SpringDirection { get; private set; }

    public ScrollAxis Axis { get; set; } = ScrollAxis.Vertical;

    /// <summary>Whether the view springs back when it is past an end of its content.</summary>
    public bool KeepsInsideBounds { get; set; } = true;

    /// <summary>Whether content that fits in the view can be pulled all the same.</summary>
    public bool DragsWhenContentFits { get; set; } = true;

    /// <summary>Where content smaller than the view rests, from the left and the bottom, 0 to 1.</summary>
    public Vector2 ContentPivot { get; set; } = new(0, 1);

    /// <summary>
    /// Whether this view takes a drag towards the start that begins while a view inside it, along the same axis,
    /// rests at its own start: a sheet is pulled down by its page from the page's top. A view inside that acts on a
    /// pull past its start (<see cref="ReleasedPastEdge"/>) keeps its drags.
    /// </summary>
    public bool TakesPullsFromInside { get; set; }

    /// <summary>
    /// The distance, from the start, between the places where the view comes to rest after a drag; at 0 it rests
    /// wherever the drag leaves it. A strip of equal tabs rests with whole tabs at its edges.
    /// </summary>
    public float RestStep { get; set; }

    /// <summary>Room kept free before the content's start (top or left).</summary>
    public float StartPadding { get; set; }

    /// <summary>Room kept free after the content's end.</summary>
    public float EndPadding { get; set; }

    /// <summary>
    /// Room that a release past the start (top or left) keeps open there, as for a spinner while more rows load. The
    /// view stays so until it is pressed, moved by code or its content changes.
    /// </summary>
    public float StartSpringBack { get; set; }

    /// <summary>Like <see cref="StartSpringBack"/>, at the end.</summary>
    public float EndSpringBack { get; set; }

    /// <summary>Whether a release past an edge left the view resting with room open there.</summary>
    public bool IsHeldPastEdge => _heldPastEdge is not null;

    /// <summary>Units a second.</summary>
    public Vector2 Momentum { get; set; }

    /// <summary>How much of the drag's speed a release keeps to coast on: 1 all of it, 0 none.</summary>
    public float MomentumAmount { get; set; } = 1;

    public bool IsPressed { get; private set; }

    public bool IsDragging { get; private set; }

    public bool IsMoving => IsDragging || _springTarget is not null || Momentum != Vector2.Zero;

    /// <summary>How far the content has been moved; y grows as it moves up.</summary>
    public Vector2 Position
    {
        get => Offset;
        set
        {
            if (value == Offset)
                return;
            Offset = value;
            Stage.Guard(Moved);
        }
    }

    /// <summary>0 at the start of the content and 1 at its end; outside that while pulled past an edge.</summary>
    public float Progress
    {
        get
        {
            var (start, end) = Ends();
            return start == end ? 0 : Vector2.Dot(Position - start, end - start) / (end - start).LengthSquared();
        }
        set
        {
            var (start, end) = Ends();
            Stop();
            Position = Vector2.Lerp(start, end, value);
        }
    }

    public bool CanScroll
    {
        get
        {
            var (start, end) = Ends();
            return start != end;
        }
    }

    /// <summary>The move that would bring the content back inside its bounds.</summary>
    public Vector2 Overshoot => Clamp(Position) - Position;

    internal Vector2 Mask => MaskOf(Axis);

    /// <summary>Set by a component that decides where the view comes to rest.</summary>
    internal Action<float>? WheelOverride { get; set; }

    public void ResetPosition() => Progress = 0;

    /// <summary>Like <see cref="Progress"/>, along one axis alone.</summary>
    public float GetProgress(ScrollAxis axis)
    {
        var (start, end) = Along(axis, Ends());
        return start == end ? 0 : (Along(axis, Position) - start) / (end - start);
    }

    /// <summary>Moves along one axis to a progress from 0 to 1, and leaves the other as it is.</summary>
    public void SetProgress(ScrollAxis axis, float value)
    {
        var (start, end) = Ends();
        var mask = MaskOf(axis) * Mask;
        Stop();
        Position = Position * (Vector2.One - mask) + Vector2.Lerp(start, end, value) * mask;
    }

    public bool CanScrollAlong(ScrollAxis axis)
    {
        var (start, end) = Along(axis, Ends());
        return start != end;
    }

    /// <summary>The share of the content that the window shows along an axis, from 0 to 1.</summary>
    public float ShareInView(ScrollAxis axis)
    {
        var (content, view) = (Along(axis, ContentBounds.Size), Along(axis, Panel.RestBounds.Size));
        return content <= view ? 1 : view / content;
    }

    public void MoveRelative(Vector2 delta) => Position += delta;

    public void PullInsideBounds(bool instant = true)
    {
        if (instant)
            Position = Clamp(Position);
        else
            SpringTo(Clamp(Position), EdgeStrength);
    }

    public void SpringTo(Vector2 position, float strength = 8, Action? onArrived = null) =>
        (Momentum, _springTarget, _springStrength, _onArrived, _heldPastEdge) = (
            Vector2.Zero,
            position,
            strength,
            onArrived,
            null
        );

    /// <summary>
    /// Springs a node of the content as near to the middle of the view as the bounds allow; <paramref name="onArrived"/>
    /// runs once it is there.
    /// </summary>
    public void ScrollTo(Node target, float strength = 8, Action? onArrived = null) =>
        SpringTo(Clamp(PositionCentring(target)), strength, onArrived);

    /// <summary>Ends momentum and any spring.</summary>
    public void Stop() => (Momentum, _springTarget, _onArrived, _heldPastEdge) = (Vector2.Zero, null, null, null);

    /// <summary>Takes hold of the content or lets it go.</summary>
    public void Press(bool pressed)
    {
        if (pressed && !IsActiveAndEnabled)
            return;

        IsPressed = pressed;
        if (pressed)
        {
            Stop();
            _dragged = Vector2.Zero;
        }
        else if (IsDragging)
        {
            IsDragging = false;
            Momentum *= MomentumAmount;
            if (Overshoot is var overshoot && overshoot != Vector2.Zero)
            {
                SpringDirection = overshoot;
                ReleasedPastEdge?.Invoke(overshoot);
                HoldPastEdge(overshoot);
            }
            else if (RestStep > 0)
            {
                SettleOnStep();
            }

            DragFinished?.Invoke();
        }
    }

    /// <summary>Moves the held content with the pointer; past an edge it follows at half speed.</summary>
    public void Drag(Vector2 delta)
    {
        if (!IsPressed || !(DragsWhenContentFits || CanScroll))
            return;

        if (!IsDragging)
        {
            IsDragging = true;
            DragStarted?.Invoke();
        }

        delta *= Mask;
        if (KeepsInsideBounds)
        {
            var overshoot = Overshoot;
            delta *= new Vector2(overshoot.X * delta.X < 0 ? 0.5f : 1, overshoot.Y * delta.Y < 0 ? 0.5f : 1);
        }
        _dragged += delta;
        Position += delta;
    }

    /// <summary>Scrolls by notches of the wheel; above 0 is towards the start. A view of both axes goes up or down.</summary>
    public void Scroll(float notches) =>
        Scroll(Axis == ScrollAxis.Horizontal ? new Vector2(notches, 0) : new Vector2(0, notches));

    /// <summary>Scrolls by notches towards the start: the left for x, the top for y.</summary>
    public void Scroll(Vector2 notches)
    {
        if (!IsActiveAndEnabled || IsPressed)
            return;

        if (WheelOverride is not null)
        {
            WheelOverride(Axis == ScrollAxis.Horizontal ? notches.X : notches.Y);
            return;
        }

        var towardsStart = new Vector2(notches.X, -notches.Y) * Mask;
        var wanted = (_springTarget ?? Position) + towardsStart * WheelStep;
        var target = Clamp(wanted);
        // A notch past an end at which the view already rests asks for what lies beyond, as a release past that edge
        // does: a list that loads on a pull loads on the wheel too.
        if (
            ReleasedPastEdge is not null
            && Vector2.DistanceSquared(target, wanted) > 0.25f
            && Vector2.DistanceSquared(Position, target) < 0.25f
        )
        {
            var overshoot = target - wanted;
            SpringDirection = overshoot;
            ReleasedPastEdge(overshoot);
            HoldPastEdge(overshoot);
            return;
        }

        SpringTo(target, WheelStrength);
    }

    private static Vector2 MaskOf(ScrollAxis axis) =>
        axis switch
        {
            ScrollAxis.Vertical => Vector2.UnitY,
            ScrollAxis.Horizontal => Vector2.UnitX,
            _ => Vector2.One,
        };

    /// <summary>The part of a vector along an axis; along both, the vertical part.</summary>
    private static float Along(ScrollAxis axis, Vector2 vector) => axis == ScrollAxis.Horizontal ? vector.X : vector.Y;

    private static (float Start, float End) Along(ScrollAxis axis, (Vector2 Start, Vector2 End) ends) =>
        (Along(axis, ends.Start), Along(axis, ends.End));

    internal Vector2 Clamp(Vector2 position)
    {
        var (start, end) = Ends();
        return Vector2.Clamp(position, Vector2.Min(start, end), Vector2.Max(start, end));
    }

    protected override void OnDisable()
    {
        Stage.Pointer.PressChanged -= CatchCoasting;
        Stop();
        IsPressed = IsDragging = false;
    }

    protected override void LateUpdate()
    {
        var seconds = Time.RealDelta;
        if (seconds <= 0)
            return;

        if (IsPressed)
        {
            Momentum = Vector2.Lerp(Momentum, _dragged / seconds, Spring.Share(EdgeFriction, seconds));
            _dragged = Vector2.Zero;
        }
        else if (_springTarget is { } target)
        {
            StepSpring(target, seconds);
        }
        else
        {
            Coast(seconds);
        }
    }

    private void StepSpring(Vector2 target, float seconds)
    {
        var next = Spring.Step(Position, target, _springStrength, seconds);
        Position = next;
        if (next != target || _springTarget != target)
            return;

        // Arriving keeps a hold past an edge, which is where such a spring goes.
        var arrived = _onArrived;
        (Momentum, _springTarget, _onArrived) = (Vector2.Zero, null, null);
        arrived?.Invoke();
    }

    private void Coast(float seconds)
    {
        if (Momentum != Vector2.Zero)
        {
            var friction = KeepsInsideBounds && Overshoot != Vector2.Zero ? EdgeFriction : Friction;
            var spent = Momentum * Spring.Share(friction, seconds);
            Momentum = (Momentum - spent).Length() < RestingSpeed ? Vector2.Zero : Momentum - spent;
            Position += spent / friction;
        }

        if (_heldPastEdge is { } held && held.Ends != Ends())
            _heldPastEdge = null;
        if (KeepsInsideBounds && _heldPastEdge is null && Clamp(Position) is var inside && inside != Position)
            Position = Spring.Step(Position, inside, EdgeStrength, seconds);
    }

    // Where the view would coast to, to the nearest step inside the bounds.
    private void SettleOnStep()
    {
        var start = Ends().Start;
        var heading = Position + Momentum / Friction;
        var target = Clamp(start + Vector2.Round((heading - start) * Mask / RestStep) * RestStep);
        // Also at rest on a step: a flick too short to reach the next one must not coast off it.
        if (target == Position)
            Stop();
        else
            SpringTo(target);
    }

    private void HoldPastEdge(Vector2 overshoot)
    {
        var pastStart = Axis == ScrollAxis.Horizontal ? overshoot.X < 0 : overshoot.Y > 0;
        var room = pastStart ? StartSpringBack : EndSpringBack;
        if (!KeepsInsideBounds || room <= 0)
            return;

        var towardsStart = new Vector2(1, -1) * MaskOf(Axis == ScrollAxis.Horizontal ? Axis : ScrollAxis.Vertical);
        var target = Clamp(Position) + towardsStart * (pastStart ? room : -room);
        SpringTo(target, EdgeStrength);
        _heldPastEdge = (target, Ends());
    }
}
