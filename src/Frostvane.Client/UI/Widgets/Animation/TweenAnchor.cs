using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Tweens the offset of one side's anchor of the widget on its node.</summary>
public sealed class TweenAnchor : Tweener
{
    private Anchor? _anchor;

    /// <summary>The offset at the start.</summary>
    public int from = 100;

    /// <summary>The offset at the end.</summary>
    public int to = 100;

    public AnchorSide AnchorType = AnchorSide.Left;

    /// <summary>Kept for templates that set it; nothing reads it.</summary>
    public bool updateTable;

    /// <summary>The absolute offset of the chosen side's anchor as it stands; 0 without a widget.</summary>
    public int value
    {
        get => Side?.Absolute ?? 0;
        set => Side?.Absolute = value;
    }

    public void SetStartToCurrentValue() => from = value;

    public void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;

    // Halves go to the even neighbour.
    protected override void Apply(float factor) =>
        value = (int)Math.Round((1 - factor) * from + factor * to, MidpointRounding.ToEven);

    private Anchor? Side =>
        _anchor ??= GetComponent<Box>() is not { } box
            ? null
            : AnchorType switch
            {
                AnchorSide.Left => box.LeftAnchor,
                AnchorSide.Right => box.RightAnchor,
                AnchorSide.Bottom => box.BottomAnchor,
                AnchorSide.Top => box.TopAnchor,
                _ => null,
            };

    /// <summary>The side of a widget whose anchor is tweened.</summary>
    public enum AnchorSide : byte
    {
        Left,
        Right,
        Bottom,
        Top,
    }
}
