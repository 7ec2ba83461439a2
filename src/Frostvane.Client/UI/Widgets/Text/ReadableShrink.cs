using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Text;

/// <summary>
/// Lets a one-line label shrink to fit its text, but not below a size that still reads well: a text that would need
/// less breaks into further lines where the label allows them, and is cut short at that size only when even these are
/// not enough.
/// </summary>
public sealed class ReadableShrink : Component
{
    /// <summary>A line's height for each unit of font size, as the text engine sets lines.</summary>
    public const float LineHeight = 1.2f;

    private Label? label;
    private int fullSize;

    /// <summary>The smallest font size the label may take.</summary>
    public int Smallest { get; init; } = 34;

    /// <summary>
    /// The size down to which a text that the smallest size would cut may still shrink on one line to show whole: a
    /// single word too long for the line, which a further line would only break apart. No smaller than the smallest
    /// unless set.
    /// </summary>
    public int SmallestWhole { get; init; } = int.MaxValue;

    /// <summary>The lines the label may break into when one line would need a size below the smallest; the label's
    /// box is to be as tall as that many lines at its full size.</summary>
    public int Lines { get; init; } = 1;

    /// <summary>
    /// The size down to which a text that all the lines at the smallest size would still cut may shrink on them to
    /// show whole, as long as they break between words. No smaller than the smallest unless set.
    /// </summary>
    public int SmallestOnAllLines { get; init; } = int.MaxValue;

    /// <summary>
    /// A label read together with this one, such as the other side's name: both take the smaller of the two sizes
    /// that they would take alone, so that neither stands out.
    /// </summary>
    public ReadableShrink? Partner
    {
        get;
        set
        {
            field = value;
            value?.Partner ??= this;
            Fit();
        }
    }

    /// <summary>Sizes the label, and its partner's, for the present texts; called by itself whenever a text changes.</summary>
    public void Fit()
    {
        if (label is null)
            return;
        FitAlone();
        if (Partner is not { label: { } other } partner)
            return;
        partner.FitAlone();
        var size = Math.Min(label.ShownFontSize, other.ShownFontSize);
        TakeSize(size);
        partner.TakeSize(size);
    }

    // One line as large as it fits; failing that more lines, as large as they fit, as long as they break between
    // words; failing that all the lines down to the size that still shows them whole; failing that one line down to
    // the size that still shows it whole; failing that the smallest size, cut short.
    private void FitAlone()
    {
        var label = this.label!;
        var (lines, oneLine) = (1, 0f);
        for (; lines <= Lines; lines++)
        {
            (label.FontSize, label.Overflow, label.MaxLines) = (fullSize, TextOverflow.Automatic, lines);
            if (lines > 1 && BreaksAWord())
                break;
            // Shrunk no further than reads well, and not cut where the label's own shrinking gave up.
            if (label.PrintedSize.Y >= lines * Smallest * LineHeight - 0.5f && !label.Overflows)
                return;
            if (lines == 1)
                oneLine = label.ShownFontSize;
        }
        if (lines > Lines && Lines > 1 && SmallestOnAllLines < Smallest)
        {
            (label.FontSize, label.Overflow, label.MaxLines) = (fullSize, TextOverflow.Automatic, Lines);
            if (label.PrintedSize.Y >= Lines * SmallestOnAllLines * LineHeight - 0.5f && !label.Overflows)
                return;
        }
        if (oneLine >= SmallestWhole && SmallestWhole < Smallest)
        {
            (label.FontSize, label.Overflow, label.MaxLines) = (fullSize, TextOverflow.Automatic, 1);
            return;
        }
        (label.FontSize, label.Overflow, label.MaxLines) = (Smallest, TextOverflow.Ellipsis, lines - 1);
    }

    // Whether the lines as broken split a word, as they must for a word longer than the line. A last line that the
    // label cut short with an ellipsis splits none: its last word is cut, not broken onto the next line.
    private bool BreaksAWord()
    {
        var words = label!.PlainText.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var shown = label.ShownLines;
        var next = 0;
        for (var index = 0; index < shown.Count; index++)
        {
            var line = shown[index].Trim();
            var cut = index == shown.Count - 1 && line.EndsWith(Ellipsis);
            var lineWords = (cut ? line[..^Ellipsis.Length] : line).Split(
                (char[]?)null,
                StringSplitOptions.RemoveEmptyEntries
            );
            for (var at = 0; at < lineWords.Length; at++, next++)
            {
                if (next >= words.Length)
                    return true;
                var whole = string.Equals(lineWords[at], words[next], StringComparison.OrdinalIgnoreCase);
                var cutShort =
                    cut
                    && at == lineWords.Length - 1
                    && words[next].StartsWith(lineWords[at], StringComparison.OrdinalIgnoreCase);
                if (!whole && !cutShort)
                    return true;
            }
        }
        return false;
    }

    private const string Ellipsis = "\u2026";

    // A size no larger than the label's own fit: at it the text needs no more lines than it had, so nothing is cut
    // that was whole.
    private void TakeSize(float size)
    {
        if (size < label!.ShownFontSize - 0.01f)
            (label.FontSize, label.Overflow, label.MaxLines) = ((int)MathF.Round(size), TextOverflow.Ellipsis, Lines);
    }

    protected override void Awake()
    {
        label = Node.Require<Label>();
        fullSize = label.FontSize;
        label.TextChanged += Fit;
        Fit();
    }

    protected override void OnDestroy()
    {
        if (label is not null)
            label.TextChanged -= Fit;
    }
}
