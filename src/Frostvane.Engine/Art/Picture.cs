using Frostvane.Engine.Drawing;
using SkiaSharp;

namespace Frostvane.Engine.Art;

/// <summary>Something a sprite or texture can show. What it shows never changes, so any number of games may share one.</summary>
public abstract class Picture(string name, float width, float height)
{
    [ThreadStatic]
    private static SKPaint? t_paint;

    private SKSamplingOptions? sampling;

    public string Name { get; } = name;

    /// <summary>The natural width: pixels of a bitmap, or the view box of vector art.</summary>
    public float Width { get; } = width;

    public float Height { get; } = height;

    public float AspectRatio => Width / Height;

    /// <summary>Set when the bundle it came from dropped it: sprites and textures then show nothing in its place.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Stretches the picture over a box of a y-down canvas, multiplied by the tint.</summary>
    public void Draw(SKCanvas canvas, SKRect box, SKColor tint) => Draw(canvas, box, tint, tint);

    /// <summary>Stretches the picture over a box of a y-down canvas, multiplied by a vertical gradient.</summary>
    public void Draw(SKCanvas canvas, SKRect box, SKColor top, SKColor bottom)
    {
        if (box.Width <= 0 || box.Height <= 0 || IsDestroyed)
            return;

        var matrix = canvas.TotalMatrix;
        var image = Rasterise(
            Pixels(box.Width, matrix.ScaleX, matrix.SkewY),
            Pixels(box.Height, matrix.ScaleY, matrix.SkewX)
        );
        if (matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 })
            box = SnapToPixels(box, matrix);

        var brush = t_paint ??= new SKPaint();
        if (top == bottom)
        {
            brush.Color = top;
            brush.ColorFilter = top.WithAlpha(255) == SKColors.White ? null : Tints.Modulate(top.WithAlpha(255));
            canvas.DrawImage(image, box, Sampling, brush);
            brush.ColorFilter = null;
            return;
        }

        var placement = SKMatrix.CreateScaleTranslation(
            box.Width / image.Width,
            box.Height / image.Height,
            box.Left,
            box.Top
        );
        using var pixels = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling, placement);
        using var gradient = SKShader.CreateLinearGradient(
            new SKPoint(0, box.Top),
            new SKPoint(0, box.Bottom),
            [top, bottom],
            SKShaderTileMode.Clamp
        );
        using var tinted = SKShader.CreateCompose(pixels, gradient, SKBlendMode.Modulate);
        brush.Color = SKColors.White;
        brush.Shader = tinted;
        canvas.DrawRect(box, brush);
        brush.Shader = null;
    }

    internal void Release() => IsReleased = true;

    /// <summary>
    /// Frees the picture's memory for good, for its owner, the one who made it, once nobody is to show it any more:
    /// sprites and textures then show nothing in its place. Never for a picture that several games share.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = IsReleased = true;
        FreeMemory();
        Stage.CurrentOrNull?.Invalidate();
    }

    /// <summary>Set by <see cref="Destroy"/>: the picture holds nothing to draw any more.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Lets go of what <see cref="Rasterise"/> draws from.</summary>
    protected virtual void FreeMemory() => RasterCache.Shared.Forget(this);

    /// <summary>The largest box of the picture's own shape that is centred in the given one.</summary>
    public SKRect Fit(SKRect box) => box.AspectFit(new SKSize(Width, Height));

    /// <summary>The picture as pixels: vector art at the size asked for, a bitmap at its own.</summary>
    public abstract SKImage Rasterise(int pixelWidth, int pixelHeight);

    /// <summary>
    /// How its pixels are filtered when it is drawn at another size: the filter, the mipmaps and the anisotropic
    /// level. Only the one who made it changes it, never for a picture that several games share.
    /// </summary>
    public SKSamplingOptions Sampling
    {
        get => sampling ?? DefaultSampling;
        set => sampling = value;
    }

    protected virtual SKSamplingOptions DefaultSampling => new(SKFilterMode.Linear);

    /// <summary>A picture that straddles pixels is blurred.</summary>
    private static SKRect SnapToPixels(SKRect box, SKMatrix matrix)
    {
        var corner = matrix.MapPoint(box.Location);
        return SKRect.Create(
            (MathF.Round(corner.X) - matrix.TransX) / matrix.ScaleX,
            (MathF.Round(corner.Y) - matrix.TransY) / matrix.ScaleY,
            Math.Max(1, MathF.Round(box.Width * matrix.ScaleX)) / matrix.ScaleX,
            Math.Max(1, MathF.Round(box.Height * matrix.ScaleY)) / matrix.ScaleY
        );
    }

    private static int Pixels(float units, float scale, float skew) =>
        Math.Clamp((int)MathF.Round(units * MathF.Sqrt(scale * scale + skew * skew)), 1, 4096);
}
