using System.Numerics;
using Frostvane.Engine.Art;
using Frostvane.Engine.Drawing;
using SkiaSharp;

namespace Frostvane.Engine.Widgets;

/// <summary>What sprites and textures share: a picture or a plain rounded shape, tinted, flipped and partly filled.</summary>
public abstract class Graphic : Widget
{
    private static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear);

    [ThreadStatic]
    private static SKPaint? t_slicer;

    public PictureFit Fit
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>
    /// Where <see cref="PictureFit.Cover"/> holds the picture, in fractions of the box and of the picture from their
    /// bottom left corners: the middle by default, so that both ends are cut alike; a y of 1 keeps the picture's top.
    /// </summary>
    public Vector2 CoverFocus
    {
        get;
        set => SetLook(ref field, Vector2.Clamp(value, Vector2.Zero, Vector2.One));
    } = new(0.5f, 0.5f);

    /// <summary>The picture's fixed rim for <see cref="PictureFit.Sliced"/>, in its own units.</summary>
    public int SliceBorder
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Rounds the corners; anything beyond half the shorter side makes a pill or a circle.</summary>
    public float CornerRadius
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>When above 0, a plain shape is drawn as an outline of this thickness.</summary>
    public float StrokeWidth
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>A copy of a plain shape, drawn behind it and <see cref="ShadowDrop"/> lower.</summary>
    public Colour ShadowColour
    {
        get;
        set => SetLook(ref field, value);
    }

    public float ShadowDrop
    {
        get;
        set => SetLook(ref field, value);
    } = 10;

    public bool FlipX
    {
        get;
        set => SetLook(ref field, value);
    }

    public bool FlipY
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The part that is shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => SetLook(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    } = 1;

    public FillDirection FillDirection
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The picture on show, if there is one.</summary>
    public abstract Picture? ShownPicture { get; }

    /// <summary>Whether the plain shape is drawn where there is no picture.</summary>
    private protected abstract bool DrawsShape { get; }

    // A picture or a shape stays within the box, but for a shape's shadow.
    internal sealed override float Overhang => ShadowColour.A > 0 ? Math.Abs(ShadowDrop) : 0;

    protected sealed override void Draw(SKCanvas canvas, SKRect box, float alpha)
    {
        var picture = ShownPicture;
        if (FillAmount <= 0 || box.Width <= 0 || box.Height <= 0 || (picture is null && !DrawsShape))
        {
            return;
        }

        if (FillAmount < 1)
        {
            ClipToFill(canvas, box);
        }

        var shade = Shade(alpha);
        if (picture is null)
        {
            DrawShape(canvas, box, shade, alpha);
            return;
        }

        if (CornerRadius > 0)
        {
            using var outline = new SKRoundRect(box, Radius(box));
            canvas.ClipRoundRect(outline, antialias: true);
        }

        if (FlipX || FlipY)
        {
            canvas.Scale(FlipX ? -1 : 1, FlipY ? -1 : 1, box.MidX, box.MidY);
        }

        DrawPicture(canvas, box, picture, FlipY ? new Gradient(shade.Bottom, shade.Top) : shade);
    }

    private protected virtual void DrawPicture(SKCanvas canvas, SKRect box, Picture picture, Gradient shade)
    {
        switch (Fit)
        {
            case PictureFit.Tiled or PictureFit.Sliced:
                DrawRepeating(canvas, box, picture, shade);
                break;
            case PictureFit.Cover:
                canvas.ClipRect(box);
                picture.Draw(canvas, Covered(box, picture), shade.Top, shade.Bottom);
                break;
            default:
                picture.Draw(canvas, Fit == PictureFit.Contain ? picture.Fit(box) : box, shade.Top, shade.Bottom);
                break;
        }
    }

    private SKRect Covered(SKRect box, Picture picture)
    {
        var whole = box.AspectFill(new SKSize(picture.Width, picture.Height));
        // The canvas's y runs downwards, the focus's upwards.
        var left = box.Left - (whole.Width - box.Width) * CoverFocus.X;
        var top = box.Top - (whole.Height - box.Height) * (1 - CoverFocus.Y);
        return SKRect.Create(left, top, whole.Width, whole.Height);
    }

    private float Radius(SKRect box) => Math.Min(CornerRadius, Math.Min(box.Width, box.Height) / 2);

    private void DrawShape(SKCanvas canvas, SKRect box, Gradient shade, float alpha)
    {
        box.Inflate(-StrokeWidth / 2, -StrokeWidth / 2);
        var radius = Radius(box);
        if (ShadowColour.A > 0)
        {
            var shadow = SKRect.Create(box.Left, box.Top + ShadowDrop, box.Width, box.Height);
            canvas.DrawRoundRect(shadow, radius, radius, Brush.Solid(ShadowColour.Fade(alpha), StrokeWidth));
        }

        // Square shapes are not smoothed, or a seam would show between two that touch.
        var smooth =
            radius > 0 || Math.Min(box.Width, box.Height) < 8 || StrokeWidth > 0 || canvas.TotalMatrix.SkewX != 0;
        if (shade.Top != shade.Bottom && StrokeWidth <= 0 && GradientFill.TryDraw(canvas, box, radius, shade, smooth))
            return;
        var paint = Brush.Shaded(shade, box, StrokeWidth);
        paint.IsAntialias = smooth;
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    private void DrawRepeating(SKCanvas canvas, SKRect box, Picture picture, Gradient shade)
    {
        var zoom = Math.Max(Math.Abs(canvas.TotalMatrix.ScaleX), 0.1f);
        var image = picture.Rasterise(
            (int)MathF.Ceiling(picture.Width * zoom),
            (int)MathF.Ceiling(picture.Height * zoom)
        );
        var unit = picture.Width / image.Width;
        if (Fit == PictureFit.Tiled)
        {
            var placement = SKMatrix.CreateScaleTranslation(unit, picture.Height / image.Height, box.Left, box.Top);
            using var tiles = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, s_sampling, placement);
            using var tinted = SKShader.CreateCompose(tiles, Brush.Shader(shade, box), SKBlendMode.Modulate);
            var paint = Brush.Solid(Colour.White);
            paint.Shader = tinted;
            canvas.DrawRect(box, paint);
            return;
        }

        var rim = Math.Min((int)(SliceBorder / unit), (Math.Min(image.Width, image.Height) - 1) / 2);
        var slicer = t_slicer ??= new SKPaint();
        slicer.ColorFilter = Tints.Modulate(Colour.Lerp(shade.Top, shade.Bottom, 0.5f));
        canvas.Scale(unit);
        canvas.DrawImageNinePatch(
            image,
            new SKRectI(rim, rim, image.Width - rim, image.Height - rim),
            SKMatrix.CreateScale(1 / unit, 1 / unit).MapRect(box),
            SKFilterMode.Linear,
            slicer
        );
        slicer.ColorFilter = null;
    }

    private void ClipToFill(SKCanvas canvas, SKRect box)
    {
        var (width, height) = (box.Width * FillAmount, box.Height * FillAmount);
        if (FillDirection is not (FillDirection.Clockwise or FillDirection.CounterClockwise))
        {
            canvas.ClipRect(
                FillDirection switch
                {
                    FillDirection.LeftToRight => box with { Right = box.Left + width },
                    FillDirection.RightToLeft => box with { Left = box.Right - width },
                    FillDirection.BottomToTop => box with { Top = box.Bottom - height },
                    _ => box with { Bottom = box.Top + height },
                }
            );
            return;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(box.MidX, box.MidY);
        var sweep = (FillDirection == FillDirection.Clockwise ? 360 : -360) * FillAmount;
        builder.ArcTo(SKRect.Inflate(box, box.Width, box.Height), -90, sweep, false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }
}

/// <summary>How a picture takes up its box.</summary>
public enum PictureFit
{
    /// <summary>As large as fits, keeping its shape.</summary>
    Contain,
    Stretch,

    /// <summary>Covers the box, keeping its shape; the excess is cut off.</summary>
    Cover,
    Sliced,
    Tiled,
}

/// <summary>The way in which a partly filled graphic grows; the round ones start at the top.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    CounterClockwise,
}
