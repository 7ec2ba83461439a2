using System.Numerics;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>
/// Moves a box that fills its place, by its anchors' offsets, between two positions. <see cref="Rest"/> is the
/// position at which every offset is 0, where the layout put the box; x moves both side anchors, y both upright ones.
/// </summary>
public sealed class SlideTween : Tweener<Vector2>
{
    public Vector2 Rest { get; set; }

    public override Vector2 Value
    {
        get
        {
            var box = Require<Box>();
            return Rest + new Vector2(box.LeftAnchor.Absolute, box.TopAnchor.Absolute);
        }
        set
        {
            var box = Require<Box>();
            var offset = value - Rest;
            box.LeftAnchor.Absolute = (int)MathF.Round(offset.X);
            box.RightAnchor.Absolute = (int)MathF.Round(offset.X);
            box.TopAnchor.Absolute = (int)MathF.Round(offset.Y);
            box.BottomAnchor.Absolute = (int)MathF.Round(offset.Y);
        }
    }

    protected override Vector2 Blend(float factor) => Vector2.Lerp(From, To, factor);

    /// <summary>Runs from one position to the other after the delay, starting at once from the first.</summary>
    public void Run(Vector2 from, Vector2 to, float delay = 0)
    {
        (From, To, Delay) = (from, to, delay);
        Value = from;
        Restart();
    }
}
