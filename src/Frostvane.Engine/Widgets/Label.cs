using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Frostvane.Engine.Art;
using Frostvane.Engine.Drawing;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using SkiaSharp;

namespace Frostvane.Engine.Widgets;

/// <summary>Text with markup and inline icons. It is as large as its text unless given a size or two anchors.</summary>
public class Label : Widget
{
    private const float SmallestShrink = 0.65f;

    private List<Symbol>? _symbols;
    private TextBlock? _block;
    private (int? Width, int? Height) _limits;
    private (int Width, int Height) _textSize;
    private bool _cut;
    private PrintedText? _printed;
    private (float Width, float Alignment) _printedFor;

    public Label(string text = "") => Text = text;

    public event Action? TextChanged;

    [AllowNull]
    public string Text
    {
        get;
        set
        {
            // New text often keeps the label's size, and then nothing else moves.
            if (SetLook(ref field, value ?? ""))
            {
                (_symbols, _block) = (null, null);
                Stage.Layout.ChangedLocally(this, moves: false);
                Stage.Guard(TextChanged);
            }
        }
    } = "";

    public int FontSize
    {
        get;
        set => SetText(ref field, Math.Max(1, value));
    } = 50;

    public FontFace Font
    {
        get;
        set => SetText(ref field, value);
    }

    public TextAlignment Alignment
    {
        get;
        set => SetText(ref field, value);
    }

    public TextModifier Modifier
    {
        get;
        set => SetText(ref field, value);
    }

    public TextOverflow Overflow
    {
        get;
        set => SetText(ref field, value);
    }

    /// <summary>0 is no limit.</summary>
    public int MaxLines
    {
        get;
        set => SetText(ref field, value);
    }

    /// <summary>The width at which a label that follows its text starts to wrap; 0 is never.</summary>
    public int MaxWidth
    {
        get;
        set => SetText(ref field, value);
    }

    /// <summary>
    /// Wrapped lines come out as even as they can: the text breaks at the narrowest width that keeps its number of
    /// lines, so that no last line holds one word alone.
    /// </summary>
    public bool BalancedWrap
    {
        get;
        set => SetText(ref field, value);
    }

    public int SpacingX
    {
        get;
        set => SetText(ref field, value);
    }

    /// <summary>The gap between lines; 0 is the font's own, a fifth of its size.</summary>
    public int SpacingY
    {
        get;
        set => SetText(ref field, value);
    }

    /// <summary>Switch it off for whatever a player wrote.</summary>
    public bool SupportsMarkup
    {
        get;
        set => SetText(ref field, value);
    } = true;

    public TextEffect Effect
    {
        get;
        set => SetLook(ref field, value);
    }

    public Colour EffectColour
    {
        get;
        set => SetLook(ref field, value);
    } = Colour.Black.WithAlpha(0.6f);

    public float EffectDistance
    {
        get;
        set => SetLook(ref field, value);
    } = 3;

    public Vector2 PrintedSize
    {
        get
        {
            Refresh();
            return new Vector2(_textSize.Width, _textSize.Height);
        }
    }

    public int LineCount => Block.Lines.Count;

    /// <summary>The size the text is set in: below <see cref="FontSize"/> when it had to shrink to fit.</summary>
    public float ShownFontSize => Block.FontSize;

    /// <summary>The text as a player reads it: no markup or icons, in its shown case, before any cut.</summary>
    public string PlainText =>
        string.Concat(Symbols.Where(symbol => symbol.Icon is null).Select(symbol => symbol.Rune));

    /// <summary>Each line as a player reads it, as it is broken: no markup or icons.</summary>
    public IReadOnlyList<string> ShownLines =>
        [
            .. Block.Lines.Select(line =>
                string.Concat(Block.Symbols[line.Start..line.End].Where(s => s.Icon is null).Select(s => s.Rune))
            ),
        ];

    /// <summary>Whether the text had to be cut short although it was not meant to be.</summary>
    public bool Overflows
    {
        get
        {
            Refresh();
            return _cut && Overflow != TextOverflow.Ellipsis;
        }
    }

    private List<Symbol> Symbols =>
        _symbols ??= Markup.Parse(
            Text,
            Font,
            Modifier,
            SupportsMarkup,
            token => (Stage.Find<ArtLibrary>() ?? ArtLibrary.Shared).Find(token)
        );

    private TextBlock Block
    {
        get
        {
            Refresh();
            return _block ??= Typeset();
        }
    }

    private float AlignmentFraction =>
        Alignment switch
        {
            TextAlignment.Automatic => Pivot.Offset().X,
            TextAlignment.Center => 0.5f,
            TextAlignment.Right => 1,
            _ => 0,
        };

    /// <summary>The x, from the node's origin, of the gap before an index of a one-line text without markup.</summary>
    public float CaretX(int index)
    {
        var bounds = LocalBounds;
        var offsets = Print(bounds.Width).Offsets;
        var runes = Text[..Math.Clamp(index, 0, Text.Length)].EnumerateRunes().Count();
        return bounds.Left + offsets[Math.Min(runes, offsets.Length - 1)];
    }

    /// <summary>
    /// How far the printed text reaches beyond the box, with its outline or shadow, and a unit more for the smoothing of
    /// its edges: a label whose text lies within its box, as most do, is not painted again for a change beside it.
    /// </summary>
    internal override float Overhang
    {
        get
        {
            var bounds = RawBounds;
            var box = new SKRect(bounds.Left, -bounds.Top, bounds.Right, -bounds.Bottom);
            if (box.Width <= 0 || box.Height <= 0)
                return base.Overhang;
            var printed = Print(box.Width);
            var key = (printed, bounds, _textSize.Height, Pivot, Effect, EffectDistance);
            if (_reachFor != key)
                (_reachFor, _reach) = (key, Beyond(printed.Ink, box));
            return _reach;
        }
    }

    // The overhang and what it was worked out for, as the renderer asks for it many times a frame.
    private (PrintedText?, Bounds, int, Pivot, TextEffect, float) _reachFor;
    private float _reach;

    private float Beyond(SKRect ink, SKRect box)
    {
        if (ink.IsEmpty)
            return 0;
        var (x, y) = TextOrigin(box);
        ink.Offset(x, y);
        var beyond = Math.Max(
            Math.Max(box.Left - ink.Left, ink.Right - box.Right),
            Math.Max(box.Top - ink.Top, ink.Bottom - box.Bottom)
        );
        var effect = Effect == TextEffect.None ? 0 : Math.Abs(EffectDistance);
        return Math.Max(0, beyond) + effect + InkMargin;
    }

    // Glyphs are smoothed a pixel beyond their outlines, and a small text is drawn at more than a unit a pixel.
    private const float InkMargin = 2;

    // The top left corner of the printed text in a y-down box.
    private (float X, float Y) TextOrigin(SKRect box) =>
        (box.Left, box.Top + (box.Height - _textSize.Height) * (1 - Pivot.Offset().Y));

    protected override void Draw(SKCanvas canvas, SKRect box, float alpha)
    {
        var printed = Print(box.Width);
        var (x, y) = TextOrigin(box);
        var area = SKRect.Create(x, y, box.Width, _textSize.Height);
        canvas.Translate(x, y);
        area.Offset(-x, -y);
        if (Effect != TextEffect.None)
        {
            var drop = Effect == TextEffect.Shadow ? EffectDistance : 0;
            var paint = Brush.Solid(EffectColour.Fade(alpha * Colour.A), (EffectDistance - drop) * 2);
            foreach (var run in printed.Runs)
            {
                canvas.DrawText(run.Glyphs, drop, drop, paint);
            }
        }

        foreach (var (glyphs, colour, underline) in printed.Runs)
        {
            var paint = colour is { } own ? Brush.Solid(own.Fade(alpha * Colour.A)) : Brush.Shaded(Shade(alpha), area);
            canvas.DrawText(glyphs, 0, 0, paint);
            if (!underline.IsEmpty)
            {
                canvas.DrawRect(underline, paint);
            }
        }

        foreach (var (picture, place) in printed.Icons)
        {
            picture.Draw(canvas, place, Colour.White.Fade(alpha * Colour.A));
        }
    }

    protected override void OnDestroy() => ForgetPrint();

    private protected override (int Width, int Height) Measure(int width, int height)
    {
        var automatic = Overflow is TextOverflow.Automatic or TextOverflow.Ellipsis;
        var holdsWidth = StretchesX || (automatic ? HasGivenWidth : Overflow != TextOverflow.ResizeFreely);
        var holdsHeight = automatic ? StretchesY || HasGivenHeight : Overflow == TextOverflow.Shrink;
        (int?, int?) limits = (
            holdsWidth ? width
            : MaxWidth > 0 ? MaxWidth
            : null,
            holdsHeight ? height : null
        );
        if (_block is null || limits != _limits)
        {
            _limits = limits;
            _block = Typeset();
        }

        return (holdsWidth ? width : _textSize.Width, holdsHeight ? height : _textSize.Height);
    }

    private TextBlock Typeset()
    {
        ForgetPrint();
        var width = _limits.Width ?? float.MaxValue;
        var spacing = new Vector2(SpacingX, SpacingY);
        var block = new TextBlock(Symbols, FontSize, width, spacing);
        var smallest = Overflow == TextOverflow.Ellipsis ? FontSize : FontSize * SmallestShrink;
        while ((block.SplitsWord || block.Lines.Count > Room()) && block.FontSize - 2 >= smallest)
        {
            block = new TextBlock(Symbols, block.FontSize - 2, width, spacing);
        }

        _cut = block.Lines.Count > Room();
        if (_cut)
        {
            block = new TextBlock(block.CutTo(Room(), width), block.FontSize, width, spacing);
        }
        else if (block.SplitsWord && block.Lines.Count > 1 && MaxLines == 0 && _limits.Height is null)
        {
            // Shrinking did not save the word, and there is room below.
            block = new TextBlock(Symbols, FontSize, width, spacing);
        }

        if (BalancedWrap && !_cut && Alignment != TextAlignment.Justified)
        {
            block = Balance(block, width, spacing);
        }

        _textSize = ((int)MathF.Ceiling(block.Width), (int)MathF.Round(block.Height));
        return block;

        int Room() =>
            Math.Min(
                MaxLines > 0 ? MaxLines : int.MaxValue,
                _limits.Height is { } height ? block.LinesWithin(height) : int.MaxValue
            );
    }

    /// <summary>The block broken at the narrowest width that needs no more lines and splits no more words.</summary>
    private TextBlock Balance(TextBlock block, float width, Vector2 spacing)
    {
        if (block.SplitsWord || !block.Lines.Any(line => line.Wrapped))
        {
            return block;
        }

        // Greedy breaking never needs fewer lines in a narrower width, so the narrowest such width can be halved for.
        var (narrow, wide, best) = (0f, Math.Min(width, block.Width), block);
        while (wide - narrow > 1)
        {
            var middle = (narrow + wide) / 2;
            var tried = new TextBlock(Symbols, block.FontSize, middle, spacing);
            if (tried.Lines.Count <= block.Lines.Count && !tried.SplitsWord)
            {
                (wide, best) = (middle, tried);
            }
            else
            {
                narrow = middle;
            }
        }

        return best;
    }

    private PrintedText Print(float width)
    {
        var block = _block ?? Block;
        if (_printed is null || _printedFor != (width, AlignmentFraction))
        {
            ForgetPrint();
            _printedFor = (width, AlignmentFraction);
            _printed = new PrintedText(block, width, AlignmentFraction, Alignment == TextAlignment.Justified);
        }

        return _printed;
    }

    private void ForgetPrint()
    {
        _printed?.Dispose();
        _printed = null;
    }

    private bool SetText<T>(ref T store, T value)
    {
        var changed = SetLayout(ref store, value);
        if (changed)
        {
            (_symbols, _block) = (null, null);
        }

        return changed;
    }
}
