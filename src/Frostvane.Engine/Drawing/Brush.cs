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
        paint.Shader = Shader(shade, box);
        return paint;
    }

    [ThreadStatic]
    private static Shaders? t_shaders;

    /// <summary>
    /// The shader of a run from the top to the bottom of a box, kept for the next draws of the same colours over the
    /// same rows, as a gradient label or shape draws in each of its frames. It stays the cache's: a caller neither
    /// keeps nor disposes it.
    /// </summary>
    internal static SKShader Shader(Gradient shade, SKRect box) =>
        (t_shaders ??= new()).Get(shade, box.Top, box.Bottom);

    // The shaders made last, the oldest giving way to a new one.
    private sealed class Shaders
    {
        private const int Count = 32;
        private readonly (SKColor Top, SKColor Bottom, float From, float To, SKShader? Shader)[] _made = new (
            SKColor,
            SKColor,
            float,
            float,
            SKShader?
        )[Count];
        private int _next;

        public SKShader Get(Gradient shade, float from, float to)
        {
            SKColor top = shade.Top,
                bottom = shade.Bottom;
            foreach (var kept in _made)
            {
                if (
                    kept.Shader is { } shader
                    && kept.Top == top
                    && kept.Bottom == bottom
                    && kept.From == from
                    && kept.To == to
                )
                    return shader;
            }

            var made = SKShader.CreateLinearGradient(
                new(0, from),
                new(0, to),
                new SKColor[] { top, bottom },
                SKShaderTileMode.Clamp
            );
            ref var slot = ref _made[_next];
            slot.Shader?.Dispose();
            slot = (top, bottom, from, to, made);
            _next = (_next + 1) % Count;
            return made;
        }
    }
}
