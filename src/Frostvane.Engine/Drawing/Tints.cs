using SkiaSharp;

namespace Frostvane.Engine.Drawing;

/// <summary>
/// The filters that multiply a picture's pixels by a colour, kept per thread for the few colours lately drawn, so that
/// a tinted picture does not make a filter anew in every frame. What a call returns is valid until a few more calls
/// for other colours.
/// </summary>
internal static class Tints
{
    private const int Kept = 8;

    [ThreadStatic]
    private static (SKColor Colour, SKColorFilter Filter)[]? t_kept;

    [ThreadStatic]
    private static int t_next;

    /// <summary>The filter that multiplies by a colour, its alpha too.</summary>
    public static SKColorFilter Modulate(SKColor colour)
    {
        var kept = t_kept ??= new (SKColor, SKColorFilter)[Kept];
        foreach (var (own, filter) in kept)
        {
            if (filter is not null && own == colour)
                return filter;
        }

        var next = t_next;
        t_next = (next + 1) % Kept;
        // A paint that drew with the filter let it go once its drawing was done.
        kept[next].Filter?.Dispose();
        var made = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
        kept[next] = (colour, made);
        return made;
    }
}
