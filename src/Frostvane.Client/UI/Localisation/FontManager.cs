using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Localisation;

/// <summary>
/// Picks between the text cuts and the number cuts: a text made only of digits and the characters that numbers,
/// amounts and times are written with takes the number font.
/// </summary>
public sealed class FontManager : Component
{
    public const string NumberCharacters = " .,+=/*dhmsDHMKWL():-";

    public FontPair textFonts = new(FontFace.Bold, FontFace.Medium);
    public FontPair numberFonts = new(FontFace.Black, FontFace.Bold);

    public static FontManager? Instance =>
        Engine.Stage.CurrentOrNull?.Find<FontManager>() is { IsDestroyed: false } manager ? manager : null;

    public static bool IsNumberText(string text) =>
        text.Length > 0 && text.All(character => char.IsAsciiDigit(character) || NumberCharacters.Contains(character));

    public FontFace GetFontToUse(string text, bool bold)
    {
        var fonts = IsNumberText(text) ? numberFonts : textFonts;
        return bold ? fonts.bold : fonts.medium;
    }

    protected override void Awake() => Stage.Provide(this);

    /// <summary>A bold and a medium cut.</summary>
    public sealed record FontPair(FontFace bold, FontFace medium);
}
