using System.Collections.Concurrent;
using SkiaSharp;

namespace Frostvane.Engine.Art;

/// <summary>The typefaces built into the engine.</summary>
public static class Fonts
{
    private static readonly ConcurrentDictionary<FontFace, SKTypeface> Typefaces = new();

    public static SKTypeface Typeface(FontFace face) => Typefaces.GetOrAdd(face, Load);

    /// <summary>A font, owned by the caller, whose measures do not depend on the window's scale.</summary>
    public static SKFont Create(FontFace face, float size) =>
        new(Typeface(face), size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

    private static SKTypeface Load(FontFace face)
    {
        using var stream =
            typeof(Fonts).Assembly.GetManifestResourceStream($"Roboto-{face}.ttf")
            ?? throw new InvalidOperationException($"The font {face} is not built in.");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
