/*
 * Measures a character or pair once, at one large size, and divides by that size, so the cached
 * figure can be scaled to other font sizes. Of shares one instance per face between callers, and
 * Glyph and Kerning fill its tables under a single lock.
 */
using System.Collections.Concurrent;
using System.Text;
using Frostvane.Engine.Art;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Frostvane.Engine.Text;

/// <summary>The glyphs, advances and kerning of one face, in fractions of the font size. Each is measured once.</summary>
internal sealed class GlyphMetrics(FontFace face)
{
    private const float MeasuredSize = 1000;

    private static readonly ConcurrentDictionary<FontFace, GlyphMetrics> s_faces = [];

    private readonly Lock _gate = new();
    private readonly SKFont _font = Fonts.Create(face, MeasuredSize);
    private readonly SKShaper _shaper = new(Fonts.Typeface(face));
    private readonly Dictionary<Rune, (ushort, float)> _glyphs = [];
    private readonly Dictionary<(Rune, Rune), float> _kerning = [];

    public static GlyphMetrics Of(FontFace face) => s_faces.GetOrAdd(face, static key => new GlyphMetrics(key));

    public (ushort Id, float Advance) Glyph(Rune rune)
    {
        lock (_gate)
        {
            if (!_glyphs.TryGetValue(rune, out var glyph))
            {
                _glyphs[rune] = glyph = (
                    _font.GetGlyph(rune.Value),
                    _shaper.Shape(rune.ToString(), _font).Width / MeasuredSize
                );
            }

            return glyph;
        }
    }

    /// <summary>What to add to the first character's advance when the second follows it.</summary>
    public float Kerning(Rune first, Rune second)
    {
        // Glyph takes this lock again below, which works because the thread that holds a Lock may
        // re-enter it.
        lock (_gate)
        {
            if (!_kerning.TryGetValue((first, second), out var kerning))
            {
                var pair = _shaper.Shape($"{first}{second}", _font);
                // A pair shaped 1150 wide with advances of 0.6 each gives 1.15 - 0.6 - 0.6 =
                // -0.05. Unless shaping yields two glyphs, as a ligature does not, the difference
                // is not kerning and counts as 0.
                kerning =
                    pair.Codepoints.Length == 2
                        ? pair.Width / MeasuredSize - Glyph(first).Advance - Glyph(second).Advance
                        : 0;
                _kerning[(first, second)] = kerning;
            }

            return kerning;
        }
    }
}
