using System.Numerics;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Scrolling;

/// <summary>
/// Shows on the widget of its node, the track, where a scroll view stands and how much of its content is in view. The
/// player drags the thumb, or presses the track to bring the thumb there.
/// </summary>
public sealed class ScrollBar : Component, IPressHandler, IDragHandler
{
    // Where along the thumb the pointer took hold, in units from its middle.
    private float _hold;

    public ScrollView? View { get; set; }

    public ScrollAxis Axis { get; set; } = ScrollAxis.Vertical;

    /// <summary>A child of the track, which the bar stretches across it and slides along it.</summary>
    public required Widget Thumb { get; init; }

    /// <summary>The thumb is never shorter than this, however long the content.</summary>
    public int MinThumbLength { get; set; } = 60;

    /// <summary>Whether the bar fades out while the content fits in the view.</summary>
    public bool HidesWhenContentFits { get; set; } = true;

    private Widget Track => Require<Widget>();

    private bool IsVertical => Axis != ScrollAxis.Horizontal;

    public void OnPress(bool isDown)
    {
        if (!isDown || View is null)
            return;

        var (middle, length) = ThumbSpan();
        var reach = Along(Node.ToLocal(Stage.Pointer.Position));
        _hold = Math.Abs(reach - middle) <= length / 2 ? reach - middle : 0;
        FollowPointer();
    }

    public void OnDrag(Vector2 delta) => FollowPointer();

    /// <summary>Brings the thumb up to date now rather than at the end of the frame.</summary>
    public void Refresh()
    {
        if (View is not { } view)
            return;

        var track = Track;
        var length = IsVertical ? track.Height : track.Width;
        var thumb = (int)Math.Clamp(length * view.ShareInView(Axis), Math.Min(MinThumbLength, length), length);
        var offset = (int)MathF.Round(Math.Clamp(view.GetProgress(Axis), 0, 1) * (length - thumb));
        var (across, along) = IsVertical
            ? ((Thumb.LeftAnchor, Thumb.RightAnchor), Thumb.TopAnchor)
            : ((Thumb.BottomAnchor, Thumb.TopAnchor), Thumb.LeftAnchor);
        across.Item1.SetToParent(0);
        across.Item2.SetToParent(1);
        along.SetToParent(IsVertical ? 1 : 0, IsVertical ? -offset : offset);
        if (IsVertical)
            Thumb.Height = thumb;
        else
            Thumb.Width = thumb;
        track.Alpha = HidesWhenContentFits && !view.CanScrollAlong(Axis) ? 0 : 1;
    }

    protected override void Awake() => Track.Touchable = true;

    protected override void LateUpdate() => Refresh();

    private float Along(Vector2 point) => IsVertical ? point.Y : point.X;

    /// <summary>The middle and the length of the thumb along the track, in the track's space.</summary>
    private (float Middle, float Length) ThumbSpan()
    {
        Refresh();
        var bounds = Thumb.WorldBounds;
        var middle = Along(Node.ToLocal(bounds.Centre));
        return (middle, IsVertical ? Thumb.Height : Thumb.Width);
    }

    private void FollowPointer()
    {
        if (View is not { } view)
            return;

        var track = Track.LocalBounds;
        var thumb = ThumbSpan().Length;
        var middle = Along(Node.ToLocal(Stage.Pointer.Position)) - _hold;
        var travel = (IsVertical ? track.Height : track.Width) - thumb;
        if (travel <= 0)
            return;

        var progress = IsVertical
            ? (track.Top - thumb / 2 - middle) / travel
            : (middle - track.Left - thumb / 2) / travel;
        view.SetProgress(Axis, Math.Clamp(progress, 0, 1));
        Refresh();
    }
}
