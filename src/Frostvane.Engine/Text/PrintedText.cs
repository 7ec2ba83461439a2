using Frostvane.Engine.Art;
using SkiaSharp;

namespace Frostvane.Engine.Text;

/// <summary>A text block set into a width, as runs ready to draw. The origin is the top left corner; y points down.</summary>
internal sealed class PrintedText : IDisposable
{
    // Centres capitals and digits in their line.
    private const float Baseline = 0.955f;

    public PrintedText(TextBlock block, float width, float alignment, bool justified)
    {
        Offsets = new float[block.Symbols.Count + 1];
        var top = 0f;
        foreach (var line in block.Lines)
        {
            var spaces = justified && line.Wrapped ? block.Symbols[line.Start..line.End].Count(IsSpace) : 0;
            Offsets[line.Start] = (width - line.Width) * alignment;
            for (var i = line.Start; i < line.End; i++)
            {
                var stretch = spaces > 0 && IsSpace(block.Symbols[i]) ? (width - line.Width) / spaces : 0;
                Offsets[i + 1] = Offsets[i] + block.Advances[i] + stretch;
            }

            for (var start = line.Start; start < line.End; )
            {
                start = AddRun(block, start, line.End, top);
            }

            top += block.Pitch;
        }

        foreach (var (_, _, underline) in Runs)
            Ink = Join(Ink, underline);
        foreach (var (_, box) in Icons)
            Ink = Join(Ink, box);
    }

    /// <summary>
    /// Where the glyphs' outlines, the underlines and the icons lie, in the same units as the runs: the text's paint
    /// reaches only the smoothing of its edges beyond it.
    /// </summary>
    public SKRect Ink { get; private set; }

    private static SKRect Join(SKRect ink, SKRect more) =>
        more.IsEmpty ? ink
        : ink.IsEmpty ? more
        : SKRect.Union(ink, more);

    /// <summary>The left edge of each symbol, and the right edge of the last.</summary>
    public float[] Offsets { get; }

    public List<(SKTextBlob Glyphs, Colour? Colour, SKRect Underline)> Runs { get; } = [];

    public List<(Picture Picture, SKRect Box)> Icons { get; } = [];

    public void Dispose() => Runs.ForEach(run => run.Glyphs.Dispose());

    private static bool IsSpace(Symbol symbol) => symbol.Rune.Value == ' ';

    private int AddRun(TextBlock block, int start, int limit, float top)
    {
        var (first, size) = (block.Symbols[start], block.FontSize);
        if (first.Icon is { } icon)
        {
            var height = size * TextBlock.IconHeight;
            Icons.Add(
                (
                    icon,
                    SKRect.Create(
                        Offsets[start],
                        top + (size * TextBlock.LineHeight - height) / 2,
                        height * icon.AspectRatio,
                        height
                    )
                )
            );
            return start + 1;
        }

        var end = start + 1;
        while (end < limit && block.Symbols[end] with { Rune = first.Rune } == first)
        {
            end++;
        }

        var (metrics, baseline) = (GlyphMetrics.Of(first.Face), top + size * Baseline);
        ushort[] glyphs = [.. block.Symbols[start..end].Select(symbol => metrics.Glyph(symbol.Rune).Id)];
        using var font = Fonts.Create(first.Face, size);
        using var builder = new SKTextBlobBuilder();
        builder.AddHorizontalRun(glyphs, font, Offsets.AsSpan(start..end), baseline);
        var outlines = new SKRect[glyphs.Length];
        font.GetGlyphWidths(glyphs, Span<float>.Empty, outlines, null);
        for (var i = 0; i < outlines.Length; i++)
        {
            var outline = outlines[i];
            outline.Offset(Offsets[start + i], baseline);
            Ink = Join(Ink, outline);
        }

        if (builder.Build() is { } blob)
        {
            var underline = new SKRect(Offsets[start], baseline + size * 0.1f, Offsets[end], baseline + size * 0.16f);
            Runs.Add((blob, first.Colour, first.Underlined ? underline : SKRect.Empty));
        }

        return end;
    }
}
