/*
 * Turns a string into a flat list of styled symbols in one pass from left to right. Parse walks
 * the tag matches: AddText emits the text before a tag in the style in force so far, then Apply
 * changes that style or adds an icon. Both share the open colours, the open styles and the
 * position reached, so text must be added before its tag is applied.
 */
using System.Text;
using System.Text.RegularExpressions;
using Frostvane.Engine.Art;

namespace Frostvane.Engine.Text;

/// <summary>One character or inline icon with its style.</summary>
internal readonly record struct Symbol(
    Rune Rune,
    FontFace Face,
    Colour? Colour = null,
    Picture? Icon = null,
    bool Underlined = false
);

/// <summary>
/// Reads [RRGGBB], [RRGGBBAA], [-], [b], [i], [u], [c] and icon tokens such as (/COIN). Anything else, a closing tag
/// without its opening one included, is text.
/// </summary>
internal static partial class Markup
{
    public static List<Symbol> Parse(
        string text,
        FontFace face,
        TextModifier modifier,
        bool markup,
        Func<string, Picture?> icons
    )
    {
        List<Symbol> symbols = new(text.Length);
        Stack<Colour> colours = [];
        List<char> styles = [];
        // Index of the first character not yet emitted. In "a[b]c" it goes to 1, then past the tag
        // to 4. A refused tag leaves it at the tag's start, so the next AddText emits the tag as
        // text.
        var done = 0;
        foreach (
            var tag in markup && text.AsSpan().ContainsAny('[', '(') ? Tag().Matches(text) : Enumerable.Empty<Match>()
        )
        {
            AddText(tag.Index);
            done += Apply(tag.Value) ? tag.Length : 0;
        }

        AddText(text.Length);
        return symbols;

        bool Apply(string tag)
        {
            var body = tag[1..^1].ToLowerInvariant();
            if (tag[0] == '(')
            {
                if (icons(tag) is not { } icon)
                {
                    return false;
                }

                symbols.Add(new Symbol(Rune.ReplacementChar, face, Icon: icon));
            }
            else if (body == "-")
            {
                // With no colour open this does nothing, yet the tag still disappears.
                colours.TryPop(out _);
            }
            else if (body[0] == '/')
            {
                // Removes one entry, so a style opened twice must be closed twice; false when none
                // is open, which leaves the tag as text.
                return styles.Remove(body[1]);
            }
            else if (body.Length == 1)
            {
                styles.Add(body[0]);
            }
            else
            {
                // The pattern leaves only six or eight hex digits for this branch.
                colours.Push(Colour.Hex(body));
            }

            return true;
        }

        void AddText(int end)
        {
            var style = Styled(face, styles.Contains('b'), styles.Contains('i'));
            Colour? colour = colours.TryPeek(out var top) ? top : null;
            foreach (var rune in text.AsSpan(done, end - done).EnumerateRunes())
            {
                var shown = modifier switch
                {
                    _ when rune.Value == '\t' => new Rune(' '),
                    TextModifier.ToUppercase => Rune.ToUpperInvariant(rune),
                    TextModifier.ToLowercase => Rune.ToLowerInvariant(rune),
                    _ => rune,
                };
                // Dropping carriage returns makes "\r\n" a single line break.
                if (rune.Value != '\r')
                {
                    symbols.Add(new Symbol(shown, style, colour, Underlined: styles.Contains('u')));
                }
            }

            done = end;
        }
    }

    /// <summary>
    /// Adds to the face's own weight and slant: Italic with bold gives BoldItalic, while Black with
    /// bold stays Black.
    /// </summary>
    private static FontFace Styled(FontFace face, bool bold, bool italic) =>
        (face, bold, italic) switch
        {
            (_, true, true) or (FontFace.Italic, true, _) or (FontFace.Bold or FontFace.Black, _, true) =>
                FontFace.BoldItalic,
            (FontFace.Regular or FontFace.Medium, true, _) => FontFace.Bold,
            (FontFace.Regular or FontFace.Medium, _, true) => FontFace.Italic,
            _ => face,
        };

    [GeneratedRegex(@"\[(?:-|/?[biucBIUC]|[0-9a-fA-F]{6}|[0-9a-fA-F]{8})\]|\(/[A-Z0-9_]+\)")]
    private static partial Regex Tag();
}
