using System.Numerics;
using System.Text;

namespace Frostvane.Engine.Text;

/// <summary>A text broken into lines at one font size.</summary>
internal sealed class TextBlock
{
    /// <summary>The height of a line, and of an inline icon, in font sizes.</summary>
    public const float LineHeight = 1.2f,
        IconHeight = 1.1f;

    /// <summary>
    /// The room between an inline icon and a word or number beside it with no space between, in font sizes.
    /// </summary>
    public const float IconGap = 0.15f;

    private readonly float _spacingX;

    public TextBlock(List<Symbol> symbols, float fontSize, float maxWidth, Vector2 spacing)
    {
        (Symbols, FontSize, _spacingX) = (symbols, fontSize, spacing.X);
        Pitch = spacing.Y == 0 ? fontSize * LineHeight : fontSize + spacing.Y;
        Advances = [.. Enumerable.Range(0, symbols.Count).Select(Advance)];
        for (var start = 0; start <= symbols.Count; )
        {
            start = BreakLine(start, maxWidth);
        }
    }

    public List<Symbol> Symbols { get; }

    public float[] Advances { get; }

    public List<Line> Lines { get; } = [];

    public float FontSize { get; }

    /// <summary>From one baseline to the next.</summary>
    public float Pitch { get; }

    /// <summary>Whether a word was too long for a line and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    public float Width => Lines.Max(line => line.Width);

    public float Height => FontSize * LineHeight + (Lines.Count - 1) * Pitch;

    /// <summary>The lines that a box holds, never fewer than one. It need not have room for the leading.</summary>
    public int LinesWithin(float height) => (int)Math.Clamp((height - FontSize) / Pitch + 1.01f, 1, 100_000);

    /// <summary>The symbols of the first lines, ending in an ellipsis.</summary>
    public List<Symbol> CutTo(int lines, float maxWidth)
    {
        var last = Lines[lines - 1];
        var dots = Symbols[Math.Max(0, last.End - 1)] with { Rune = new Rune('…'), Icon = null };
        var room = maxWidth - GlyphMetrics.Of(dots.Face).Glyph(dots.Rune).Advance * FontSize - _spacingX - 2;
        var end = last.End;
        for (var width = last.Width; end > last.Start && width > room; )
        {
            width -= Advances[--end];
        }

        return [.. Symbols[..end], dots];
    }

    private float Advance(int index)
    {
        var symbol = Symbols[index];
        if (symbol.Icon is { } icon)
        {
            // "(coin)10" reads as a coin and a number, not as one mark.
            var followed =
                index + 1 < Symbols.Count && Symbols[index + 1] is { Icon: null } after && after.Rune.Value > ' ';
            return FontSize * (IconHeight * icon.AspectRatio + (followed ? IconGap : 0)) + _spacingX;
        }

        var metrics = GlyphMetrics.Of(symbol.Face);
        var kerned = index + 1 < Symbols.Count && Symbols[index + 1] is { Icon: null } next && next.Face == symbol.Face;
        var kerning = kerned ? metrics.Kerning(symbol.Rune, Symbols[index + 1].Rune) : 0;
        // "Sign(coin)10" likewise: the word keeps the same room before the icon.
        var beforeIcon = index + 1 < Symbols.Count && Symbols[index + 1].Icon is not null && symbol.Rune.Value > ' ';
        return (metrics.Glyph(symbol.Rune).Advance + kerning + (beforeIcon ? IconGap : 0)) * FontSize + _spacingX;
    }

    /// <summary>Adds the line that begins at an index and returns where the next one begins.</summary>
    private int BreakLine(int start, float maxWidth)
    {
        var width = 0f;
        (int End, int Next, float Width)? wrap = null;
        var index = start;
        for (; index < Symbols.Count && Symbols[index].Rune.Value != '\n'; index++)
        {
            var character = Symbols[index].Rune.Value;
            if (character == ' ')
            {
                wrap = wrap is { } run && run.Next == index ? run with { Next = index + 1 } : (index, index + 1, width);
            }
            else if (width + Advances[index] > maxWidth + 0.5f && index > start)
            {
                SplitsWord |= wrap is null;
                var (end, next, used) = wrap ?? (index, index, width);
                Lines.Add(new Line(start, end, used, Wrapped: true));
                return next;
            }
            else if (character == '-' && index > start && Symbols[index - 1].Rune.Value != ' ')
            {
                wrap = (index + 1, index + 1, width + Advances[index]);
            }

            width += Advances[index];
        }

        Lines.Add(new Line(start, index, width, Wrapped: false));
        return index + 1;
    }

    public readonly record struct Line(int Start, int End, float Width, bool Wrapped);
}
