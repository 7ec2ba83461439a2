using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>Moves a filled widget sideways by shifting both its side anchors, so the layout keeps its width.</summary>
public sealed class SlideTween : Tweener<int>
{
    public override int Value
    {
        get => Require<Box>().LeftAnchor.Absolute;
        set
        {
            var box = Require<Box>();
            box.LeftAnchor.Absolute = value;
            box.RightAnchor.Absolute = value;
        }
    }

    protected override int Blend(float factor) => (int)MathF.Round(float.Lerp(From, To, factor));

    /// <summary>Runs from one offset to the other after the delay, starting at once from the first.</summary>
    public void Run(int from, int to, float delay = 0)
    {
        (From, To, Delay) = (from, to, delay);
        Value = from;
        Restart();
    }
}
