/*
 * Paints the rink in layers and maps rink units to pixels. Draw lays down the ice, clips to its
 * rounded shape, adds lines, circles and creases, then lifts the clip and strokes the boards over
 * the edge. Markings are placed through ToScreen, so a marker placed with the same box lines up
 * with them. Radii and net sizes come from the box's width alone, which keeps circles round
 * whatever its height.
 */
using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using SkiaSharp;

namespace Frostvane.Client.Features.Match.Rink;

/// <summary>Draws the rink, seen from above with the home net at the top, and turns rink units into its pixels.</summary>
public static class RinkView
{
    // Rink units shown: x across, y along.
    private const float Left = -0.5f,
        Right = 0.5f,
        Top = 0.6f,
        Bottom = -0.9f;

    private static readonly SKColor Ice = new(0xF4, 0xF9, 0xFF);
    private static readonly SKColor Boards = new(0xF9, 0xB2, 0x2C);
    private static readonly SKColor RedLine = new(0xE5, 0x39, 0x35);
    private static readonly SKColor BlueLine = new(0x1E, 0x88, 0xE5);

    /// <summary>
    /// The y axis is flipped, as rink y grows upwards and pixel y downwards: y 0.6 falls on the
    /// box's top, -0.15 on its middle and -0.9 on its bottom. Points beyond these bounds are not
    /// clamped and land outside the box.
    /// </summary>
    public static SKPoint ToScreen(SKRect box, Vector2 rink) =>
        new(
            box.Left + (rink.X - Left) / (Right - Left) * box.Width,
            box.Top + (Top - rink.Y) / (Top - Bottom) * box.Height
        );

    public static void Draw(SKCanvas canvas, SKRect box) => DrawIce(canvas, box);

    private static void DrawIce(SKCanvas canvas, SKRect box)
    {
        var radius = box.Width * 0.28f;
        using var paint = new SKPaint { IsAntialias = true, Color = Ice };
        canvas.DrawRoundRect(box, radius, radius, paint);
        // The clip cuts the full-width lines off at the rounded corners; Restore must come before
        // the boards, or the outer half of their stroke would be lost.
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(box, radius, radius), antialias: true);

        Line(canvas, box, 0.48f, RedLine, 3);
        Line(canvas, box, -0.78f, RedLine, 3);
        Line(canvas, box, 0.1f, BlueLine, 8);
        Line(canvas, box, -0.4f, BlueLine, 8);
        Line(canvas, box, -0.15f, RedLine, 8);
        var unit = box.Width;
        // The centres lie a quarter of the width in from either side, one pair near each net.
        foreach (var (x, y) in new[] { (-0.25f, 0.28f), (0.25f, 0.28f), (-0.25f, -0.58f), (0.25f, -0.58f) })
        {
            Circle(canvas, ToScreen(box, new(x, y)), unit * 0.18f, RedLine, 3);
            Dot(canvas, ToScreen(box, new(x, y)), unit * 0.018f, RedLine);
        }

        Circle(canvas, ToScreen(box, new(0, -0.15f)), unit * 0.18f, BlueLine, 3);
        Dot(canvas, ToScreen(box, new(0, -0.15f)), unit * 0.016f, BlueLine);
        // Creases come after the lines, so they cover the part of the goal line that they overlap.
        Crease(canvas, box, 0.48f, true);
        Crease(canvas, box, -0.78f, false);
        canvas.Restore();
        using var boards = new SKPaint
        {
            IsAntialias = true,
            Color = Boards,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 10,
        };
        canvas.DrawRoundRect(box, radius, radius, boards);
    }

    private static void Line(SKCanvas canvas, SKRect box, float y, SKColor colour, float width)
    {
        using var paint = new SKPaint { Color = colour, StrokeWidth = width };
        // Only the height is used; the line itself spans the whole box.
        var at = ToScreen(box, new(0, y)).Y;
        canvas.DrawLine(box.Left, at, box.Right, at, paint);
    }

    private static void Circle(SKCanvas canvas, SKPoint at, float radius, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = colour,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
        };
        canvas.DrawCircle(at, radius, paint);
    }

    private static void Dot(SKCanvas canvas, SKPoint at, float radius, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawCircle(at, radius, paint);
    }

    // The blue crease in front of a net, and the net behind the goal line.
    private static void Crease(SKCanvas canvas, SKRect box, float goalLine, bool top)
    {
        var at = ToScreen(box, new(0, goalLine));
        var r = box.Width * 0.075f;
        using var crease = new SKPaint { IsAntialias = true, Color = new SKColor(0x90, 0xCA, 0xF9) };
        // Skia measures angles clockwise from the right, so a half turn from 0 fills the lower
        // half, into the rink from the top net, and one from 180 fills the upper half for the
        // bottom net.
        canvas.DrawArc(new SKRect(at.X - r, at.Y - r, at.X + r, at.Y + r), top ? 0 : 180, 180, true, crease);
        using var net = new SKPaint { IsAntialias = true, Color = RedLine };
        var (w, h) = (box.Width * 0.11f, box.Width * 0.045f);
        // The net lies on the far side of the goal line from its crease: above the line at the
        // top, below it at the bottom.
        var netBox = top
            ? new SKRect(at.X - w / 2, at.Y - h, at.X + w / 2, at.Y)
            : new SKRect(at.X - w / 2, at.Y, at.X + w / 2, at.Y + h);
        canvas.DrawRoundRect(netBox, 6, 6, net);
    }
}
