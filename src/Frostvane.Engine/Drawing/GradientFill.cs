using SkiaSharp;

namespace Frostvane.Engine.Drawing;

/// <summary>
/// Fills a box with a vertical run of colour one pixel row at a time. On the processor a row of one colour is a plain
/// fill, many times cheaper than working the gradient out pixel by pixel; rounded corners are left to the gradient,
/// in the few rows that they take.
/// </summary>
internal static class GradientFill
{
    [ThreadStatic]
    private static SKPaint? t_paint;

    /// <summary>Fills the box, given in the canvas's units, as a gradient from its top to its bottom would; false, having
    /// drawn nothing, where the canvas is turned, skewed or flipped.</summary>
    public static bool TryDraw(SKCanvas canvas, SKRect box, float radius, Gradient shade, bool antialias)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0, Persp0: 0, Persp1: 0 })
            return false;

        var device = matrix.MapRect(box);
        var clip = canvas.DeviceClipBounds;
        SKColor top = shade.Top,
            bottom = shade.Bottom;
        var corner = radius * matrix.ScaleY;

        // Rows that the corners cut into are drawn as the gradient itself, held to those rows.
        var straightTop = radius > 0 ? MathF.Ceiling(device.Top + corner) : device.Top;
        var straightBottom = radius > 0 ? MathF.Floor(device.Bottom - corner) : device.Bottom;
        if (radius > 0 && straightTop >= straightBottom)
            return false;

        var saved = canvas.Save();
        canvas.ResetMatrix();
        var paint = t_paint ??= new SKPaint();
        paint.IsAntialias = antialias;
        // Without smoothing, the rows are those whose centres lie in the box, as the canvas rounds a box's edges.
        var (first, last) = antialias
            ? ((int)MathF.Floor(straightTop), (int)MathF.Ceiling(straightBottom))
            : ((int)MathF.Floor(straightTop + 0.5f), (int)MathF.Floor(straightBottom + 0.5f));
        for (var row = Math.Max(clip.Top, first); row < Math.Min(clip.Bottom, last); row++)
        {
            var (from, to) = antialias
                ? (Math.Max(row, straightTop), Math.Min(row + 1, straightBottom))
                : (row, row + 1);
            paint.Color = At(top, bottom, (row + 0.5f - device.Top) / device.Height);
            canvas.DrawRect(new SKRect(device.Left, from, device.Right, to), paint);
        }

        canvas.RestoreToCount(saved);
        if (radius > 0)
        {
            paint.Color = SKColors.White;
            paint.Shader = Brush.Shader(shade, box);
            foreach (
                var (from, to) in (ReadOnlySpan<(float, float)>)
                    [(MathF.Floor(device.Top), straightTop), (straightBottom, MathF.Ceiling(device.Bottom))]
            )
            {
                saved = canvas.Save();
                canvas.ResetMatrix();
                canvas.ClipRect(new SKRect(device.Left - 1, from, device.Right + 1, to));
                canvas.SetMatrix(matrix);
                canvas.DrawRoundRect(box, radius, radius, paint);
                canvas.RestoreToCount(saved);
            }

            paint.Shader = null;
        }

        return true;
    }

    // The gradient's colour at a share of its height, mixed as the gradient mixes its two stops.
    private static SKColor At(SKColor top, SKColor bottom, float share)
    {
        var t = Math.Clamp(share, 0, 1);
        static byte Mix(byte from, byte to, float t) => (byte)Math.Clamp(MathF.Round(from + (to - from) * t), 0, 255);
        return new SKColor(
            Mix(top.Red, bottom.Red, t),
            Mix(top.Green, bottom.Green, t),
            Mix(top.Blue, bottom.Blue, t),
            Mix(top.Alpha, bottom.Alpha, t)
        );
    }
}
