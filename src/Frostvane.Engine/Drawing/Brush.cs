using SkiaSharp;

namespace Frostvane.Engine.Drawing;

/// <summary>One reusable paint per thread. What a call returns is valid until the next call.</summary>
public static class Brush
{
    [ThreadStatic]
    private static SKPaint? t_paint;

    /// <summary>Fills, or strokes when given a width.</summary>
    public static SKPaint Solid(Colour colour, float strokeWidth = 0)
    {
        var paint = t_paint ??= new SKPaint { StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        paint.Shader = null;
        paint.IsAntialias = true;
        paint.Color = colour;
        paint.IsStroke = strokeWidth > 0;
        paint.StrokeWidth = strokeWidth;
        return paint;
    }

    /// <summary>Runs from the top to the bottom of a box of a y-down canvas.</summary>
    public static SKPaint Shaded(Gradient shade, SKRect box, float strokeWidth = 0)
    {
        if (shade.Top == shade.Bottom)
        {
            return Solid(shade.Top, strokeWidth);
        }

        var paint = Solid(Colour.White, strokeWidth);
        using var shader = Shader(shade, box);
        paint.Shader = shader;
        return paint;
    }

    internal static SKShader Shader(Gradient shade, SKRect box) =>
        SKShader.CreateLinearGradient(
            new(0, box.Top),
            new(0, box.Bottom),
            new SKColor[] { shade.Top, shade.Bottom },
            SKShaderTileMode.Clamp
        );
}
