using System.Numerics;
using Frostvane.Engine.Input;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Controls;

/// <summary>A progress bar that the player sets by pressing or dragging on it.</summary>
public class Slider : ProgressBar, IPressHandler, IDragHandler
{
    /// <summary>Raised once when the player lets go, after a tap as after a drag.</summary>
    public event Action? DragFinished;

    public void OnPress(bool isDown)
    {
        if (isDown)
            FollowPointer();
        else if (!Stage.Pointer.IsDown)
            DragFinished?.Invoke();
    }

    /// <summary>A slider runs sideways: a drag that sets off more up or down than across belongs to what holds it,
    /// such as a list that scrolls.</summary>
    public bool AcceptsDrag(Vector2 totalDelta) => MathF.Abs(totalDelta.X) >= MathF.Abs(totalDelta.Y);

    public void OnDrag(Vector2 delta) => FollowPointer();

    public void OnDragEnd() => DragFinished?.Invoke();

    protected override void Awake()
    {
        base.Awake();
        Require<Widget>().Touchable = true;
    }

    private void FollowPointer()
    {
        var track = Require<Widget>().LocalBounds;
        Value = (Node.ToLocal(Stage.Pointer.Position).X - track.Left) / track.Size.X;
    }
}
