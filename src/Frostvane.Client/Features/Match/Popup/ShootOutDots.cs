/*
 * Keeps one side's penalty results as a list of open, scored and missed dots and paints them as a
 * row. Setup starts the list afresh, Mark fills it from the left, and Goals and Draw read their
 * results from that list alone.
 */
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using SkiaSharp;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>One side's row of penalty-shot dots: open, scored or missed.</summary>
public sealed class ShootOutDots : Component
{
    public enum Dot
    {
        Open,
        Goal,
        Miss,
    }

    public List<Dot> Dots { get; } = [];

    public void Setup(int rounds)
    {
        Dots.Clear();
        Dots.AddRange(Enumerable.Repeat(Dot.Open, rounds));
        Stage.Invalidate();
    }

    /// <summary>Marks the next open dot, adding one in sudden death.</summary>
    public void Mark(bool goal)
    {
        // IndexOf gives -1 when no dot is open, which is also the case before Setup or after a
        // Setup with zero rounds.
        var next = Dots.IndexOf(Dot.Open);
        if (next < 0)
        {
            Dots.Add(Dot.Open);
            next = Dots.Count - 1;
        }

        Dots[next] = goal ? Dot.Goal : Dot.Miss;
        Stage.Invalidate();
    }

    public int Goals => Dots.Count(d => d == Dot.Goal);

    public void Draw(SKCanvas canvas, SKRect box)
    {
        const float size = 30,
            gap = 14;
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < Dots.Count; i++)
        {
            // Offsets are taken from the row's own middle, so it widens both ways as dots are
            // added: five dots, 44 apart, run from -88 to 88.
            var centre = new SKPoint(box.MidX + (i - (Dots.Count - 1) / 2f) * (size + gap), box.MidY);
            paint.Style = Dots[i] == Dot.Open ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            paint.StrokeWidth = 4;
            paint.Color = Dots[i] switch
            {
                Dot.Goal => Colour.Hex("31C274"),
                Dot.Miss => Colour.Hex("FF4844"),
                _ => new SKColor(255, 255, 255, 150),
            };
            canvas.DrawCircle(centre, size / 2, paint);
        }
    }
}
