/*
 * Turns a list of points into a chain of thin rotated sprites, one for each neighbouring pair.
 * SetPoints replaces the whole line: it destroys the segments of the previous call before adding
 * new ones.
 */
using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.HeadOffice;

/// <summary>Draws a polyline through the points given to it, in its own node's coordinates (origin at its middle).</summary>
public sealed class ChartLine : Component
{
    public Colour colour { get; init; } = Colour.White;
    public int thickness { get; init; } = 8;
    /// <summary>
    /// Remembers the nodes made here, so a redraw removes those and leaves other children alone.
    /// </summary>
    private readonly List<Node> segments = [];

    public IReadOnlyList<Vector2> Points { get; private set; } = [];

    public void SetPoints(IReadOnlyList<Vector2> points)
    {
        Points = points;
        foreach (var segment in segments)
            segment.Destroy();
        segments.Clear();
        // Starts at the second point, so an empty list or a single point draws nothing.
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            var length = Vector2.Distance(from, to);
            var middle = (from + to) / 2;
            // The extra thickness lets rounded ends overlap at the joints: from (0, 0) to (30, 40)
            // at thickness 8 the sprite is 58 wide, centred on (15, 20) and turned about 53
            // degrees.
            var segment = Node.Add(
                new Sprite { Colour = colour, CornerRadius = thickness / 2 }
                    .Sized((int)length + thickness, thickness)
                    .CentreX((int)middle.X)
                    .CentreY((int)middle.Y)
            );
            // Positive angles turn toward a higher point.
            segment.Node.LocalRotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;
            segments.Add(segment.Node);
        }
    }
}
