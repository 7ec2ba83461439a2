using System.Numerics;
using Frostvane.Engine.Input;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.FanZone.Scrolling;

/// <summary>
/// Makes one drag move the fan zone's headers and its ranking list as one: the outer scroll moves until the headers
/// are out of view, then the same drag goes on in the list with its momentum, and pulling the list back past its top
/// hands the drag back to the headers.
/// </summary>
public sealed class FanZoneDragScrollView : Component, IPressHandler, IDragHandler, IWheelHandler
{
    private const float WheelStep = 240;

    private static FanZoneDragScrollView? instance;

    public static FanZoneDragScrollView? Instance => instance.OrNull();

    public required ScrollView topScroll { get; init; }
    public ScrollView? bottomScroll { get; set; }
    public Widget? parentWidget { get; set; }
    public int maxHeight { get; set; }

    /// <summary>How far the headers move before the list takes over; the sum of the headers' heights.</summary>
    public int topScrollConstraint { get; set; } = 900;

    public bool pressed { get; private set; }
    public bool isTop { get; private set; } = true;

    public ScrollView activeScroll
    {
        get => field ?? topScroll;
        private set;
    }

    /// <summary>The table of the list rows; its re-layouts keep the list area's height.</summary>
    public Table? childTable
    {
        get;
        set
        {
            field?.Repositioned -= UpdateHeight;
            field = value;
            value?.Repositioned += UpdateHeight;
        }
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        childTable = null;
        if (instance == this)
            instance = null;
    }

    protected override void OnDisable()
    {
        if (!pressed)
            return;
        pressed = false;
        topScroll.Press(false);
        bottomScroll?.Press(false);
    }

    public void OnPress(bool pressed)
    {
        this.pressed = pressed;
        activeScroll.Press(pressed);
    }

    /// <summary>Every upright drag but one down from the headers' top, which pulls the sheet that holds them.</summary>
    public bool AcceptsDrag(Vector2 totalDelta) =>
        Math.Abs(totalDelta.Y) >= Math.Abs(totalDelta.X) && !(isTop && topScroll.LeavesPullToOuter(totalDelta));

    public void OnDragStart() => OnPress(true);

    public void OnDragEnd() => OnPress(false);

    public void OnDrag(Vector2 delta)
    {
        activeScroll.Drag(delta);
        if (ShouldSwap())
            SwapScrolls();
    }

    /// <summary>The wheel moves the headers and the list as a drag would, without a fling.</summary>
    public bool OnWheel(Vector2 notches)
    {
        if (notches.Y == 0)
            return false;
        var held = pressed;
        activeScroll.Press(true);
        OnDrag(new Vector2(0, -notches.Y * WheelStep));
        activeScroll.Press(held);
        activeScroll.Stop();
        return true;
    }

    public void ResetBottomScroll()
    {
        if (bottomScroll is not { } bottom)
            return;
        bottom.Stop();
        bottom.Position = bottom.Position with { Y = 0 };
        if (isTop)
            return;
        // With the list back at its top the next drag starts with the headers again. Left with the list, a drag
        // after a change of tab moved only the list, under headers that the re-layout had brought back into view,
        // and the list's end with the leave button stayed below the panel's edge.
        bottom.Press(false);
        bottom.Enabled = false;
        activeScroll = topScroll;
        isTop = true;
        topScroll.Enabled = true;
        topScroll.Press(pressed);
    }

    /// <summary>
    /// Gives the list area and the rows' table the list's height, the table standing half of it above the area's
    /// centre, so that its first row starts at the area's top.
    /// </summary>
    public void UpdateHeight()
    {
        if (maxHeight <= 0)
            return;
        parentWidget?.Height = maxHeight;
        if (childTable is not { } table)
            return;
        (table.Node.Box as Widget)?.Height = maxHeight;
        table.Node.LocalPosition = table.Node.LocalPosition with { Y = maxHeight / 2 };
    }

    // A fling that carries the headers out of view goes on in the list.
    protected override void LateUpdate()
    {
        if (!pressed && activeScroll.Momentum != Vector2.Zero && ShouldSwap())
            SwapScrolls();
    }

    private bool ShouldSwap() =>
        bottomScroll is not null && (isTop ? topScroll.Position.Y > topScrollConstraint : bottomScroll.Position.Y < 0);

    private void SwapScrolls()
    {
        if (bottomScroll is not { } bottom)
            return;
        var old = activeScroll;
        old.Press(false);
        var momentum = old.Momentum;
        old.Enabled = false;
        // The drag goes on from the finger's present place: what it moved before the swap is spent.
        Stage.Pointer.RestartMovement();

        activeScroll = isTop ? bottom : topScroll;
        isTop = !isTop;
        topScroll.Position = topScroll.Position with { Y = topScrollConstraint };
        bottom.Position = bottom.Position with { Y = 0 };

        activeScroll.Enabled = true;
        activeScroll.Press(pressed);
        activeScroll.Momentum = momentum;
    }
}
