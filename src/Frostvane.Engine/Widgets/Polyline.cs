using System.Numerics;
using Frostvane.Engine.Drawing;
using SkiaSharp;

namespace Frostvane.Engine.Widgets;

/// <summary>
/// A line through points given in units from the node's origin, y up, such as a chart or a pass on the rink. Give the
/// box a size that covers the points: whether the line is drawn at all depends on the box being on screen.
/// </summary>
public class Polyline : Widget
{
    private Vector2[] _points = [];
    private SKPath? _path;

    public float Thickness
    {
        get;
        set => SetLook(ref field, value);
    } = 8;

    /// <summary>Whether the line goes on from the last point back to the first.</summary>
    public bool Closed
    {
        get;
        set
        {
            if (SetLook(ref field, value))
                Forget();
        }
    }

    public IReadOnlyList<Vector2> Points => _points;

    public void SetPoints(IEnumerable<Vector2> points)
    {
        _points = [.. points];
        Forget();
        Stage.Invalidate();
    }

    protected override void Draw(SKCanvas canvas, SKRect box, float alpha)
    {
        if (_points.Length < 2 || Thickness <= 0)
            return;

        _path ??= Trace();
        canvas.DrawPath(_path, Brush.Solid(Colour.Fade(alpha), Thickness));
    }

    protected override void OnDestroy() => Forget();

    private void Forget()
    {
        _path?.Dispose();
        _path = null;
    }

    private SKPath Trace()
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(_points[0].X, -_points[0].Y);
        foreach (var point in _points.AsSpan(1))
            builder.LineTo(point.X, -point.Y);
        if (Closed)
            builder.Close();
        return builder.Detach();
    }
}
