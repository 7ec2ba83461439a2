using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using SkiaSharp;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>
/// One side's row of penalty-shot dots on the scoreboard: open, scored or missed, and a ring that pulses round the
/// dot of the shot being taken.
/// </summary>
public sealed class MatchScreenShootOutContainer : Component
{
    public const float DotSize = 30;
    public const float DotGap = 14;

    /// <summary>How long the marker's ring takes to grow to its full size; it then goes, unless a shot lands first.</summary>
    public const float MarkerGrowth = 1.2f;

    /// <summary>One dot of the row.</summary>
    public sealed class ShotDot
    {
        public Colour Colour;
        public float Alpha = 0.6f;
    }

    /// <summary>The ring over the dot of the shot being taken.</summary>
    public sealed class Marker
    {
        public required int Index;
        public Colour Colour = Colour.White;

        /// <summary>0 to 1 over <see cref="MarkerGrowth"/>.</summary>
        public float Scale;
    }

    public Colour emptyColor { get; init; } = new(1, 1, 1, 0.6f);
    public Colour scoreColor { get; init; } = Colour.Hex("31C274");
    public Colour missColor { get; init; } = Colour.Hex("FF4844");

    public List<ShotDot> dots { get; } = [];
    public Marker? currentSelectedMarker { get; private set; }
    public int lastSelectionIndex { get; private set; } = -1;
    public int lastShotAddedIndex { get; private set; } = -1;

    /// <summary>Goals marked in the row.</summary>
    public int Goals => dots.Count(dot => dot.Colour == scoreColor);

    public void SetNumberOfDots(int count)
    {
        dots.Clear();
        for (var i = 0; i < count; i++)
        {
            dots.Add(new ShotDot { Colour = emptyColor });
        }

        Stage.Invalidate();
    }

    public void ResetDots()
    {
        foreach (var dot in dots)
        {
            (dot.Colour, dot.Alpha) = (emptyColor, 0.6f);
        }

        RemoveSelection();
        (lastSelectionIndex, lastShotAddedIndex) = (-1, -1);
        Stage.Invalidate();
    }

    /// <summary>Rings the next dot, for the shot about to be taken; a row whose dots are all used stays as it is.</summary>
    public void AddSelection()
    {
        var next = lastSelectionIndex + 1;
        if (next >= dots.Count)
        {
            return;
        }

        RemoveSelection();
        dots[next].Alpha = 1;
        currentSelectedMarker = new Marker { Index = next };
        lastSelectionIndex = next;
        Stage.Invalidate();
    }

    /// <summary>Colours the next dot with the shot's outcome; the ring takes the colour and stands at full size.</summary>
    public void AddShot(bool isGoal)
    {
        var next = lastShotAddedIndex + 1;
        if (next >= dots.Count)
        {
            return;
        }

        var colour = isGoal ? scoreColor : missColor;
        (dots[next].Colour, dots[next].Alpha) = (colour, 1);
        if (currentSelectedMarker is { } marker)
        {
            (marker.Colour, marker.Scale) = (colour, 1);
        }

        lastShotAddedIndex = next;
        Stage.Invalidate();
    }

    public void RemoveSelection()
    {
        currentSelectedMarker = null;
        Stage.Invalidate();
    }

    protected override void Update()
    {
        // The ring grows while the shot is taken, and goes when it has grown unless a shot has coloured it.
        if (currentSelectedMarker is not { } marker || marker.Scale >= 1)
        {
            return;
        }

        marker.Scale = Math.Min(1, marker.Scale + Time.Delta / MarkerGrowth);
        if (marker.Scale >= 1 && lastShotAddedIndex < marker.Index)
        {
            currentSelectedMarker = null;
        }

        Stage.Invalidate();
    }

    public void Draw(SKCanvas canvas, SKRect box)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 4 };
        for (var i = 0; i < dots.Count; i++)
        {
            var dot = dots[i];
            var centre = Centre(box, i);
            var open = dot.Colour == emptyColor;
            paint.Style = open ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            paint.Color = ((SKColor)dot.Colour).WithAlpha((byte)(255 * Math.Clamp(dot.Alpha * dot.Colour.A, 0, 1)));
            canvas.DrawCircle(centre, DotSize / 2, paint);
        }

        if (currentSelectedMarker is { } marker && marker.Index < dots.Count)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 5;
            paint.Color = ((SKColor)marker.Colour).WithAlpha((byte)(255 * (1 - 0.5f * marker.Scale)));
            canvas.DrawCircle(Centre(box, marker.Index), DotSize / 2 + 6 + 10 * marker.Scale, paint);
        }
    }

    private SKPoint Centre(SKRect box, int index) =>
        new(box.MidX + (index - (dots.Count - 1) / 2f) * (DotSize + DotGap), box.MidY);
}
