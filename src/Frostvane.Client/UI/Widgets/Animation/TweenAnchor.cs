using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Tweens the offset of one side's anchor of the widget on its node.</summary>
public sealed class TweenAnchor : Tweener<int>
{
    private Anchor? _anchor;

    public AnchorSide AnchorType = AnchorSide.Left;

    /// <summary>Kept for templates that set it; nothing reads it.</summary>
    public bool updateTable;

    public TweenAnchor() => (From, To) = (100, 100);

    public override int Value
    {
        get => Side?.Absolute ?? 0;
        set => Side?.Absolute = value;
    }

    // Halves go to the even neighbour.
    protected override int Blend(float factor) =>
        (int)Math.Round((1 - factor) * From + factor * To, MidpointRounding.ToEven);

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
