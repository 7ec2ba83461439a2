using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Localisation;

/// <summary>The fonts of each script, and the choice between them for a text.</summary>
public sealed class TranslationFontManager : Component
{
    /// <summary>The game's font covers Latin and Cyrillic in the same cuts.</summary>
    public List<FontGroup> fontGroups =
    [
        new(GlyphType.Latin, FontFace.Bold, FontFace.Medium, FontFace.Bold, FontFace.Medium),
        new(GlyphType.Cyrillic, FontFace.Bold, FontFace.Medium, FontFace.Bold, FontFace.Medium),
    ];

    private readonly Dictionary<GlyphType, FontGroup> fontGroupsDictionary = [];
    private readonly List<FontFace> boldBitmapFonts = [];
    private readonly List<FontFace> mediumBitmapFonts = [];

    public static TranslationFontManager? Instance =>
        Stage.CurrentOrNull?.Find<TranslationFontManager>() is { IsDestroyed: false } manager ? manager : null;

    /// <summary>Cyrillic for a text that holds a Cyrillic letter, Latin for anything else.</summary>
    public static GlyphType GetGlyphTypeByString(string text)
    {
        var beyondLatin = false;
        var cyrillic = false;
        foreach (var character in text)
        {
            beyondLatin |= character > '\u024F';
            cyrillic |= character is >= '\u0400' and <= '\u052F';
        }

        return beyondLatin && cyrillic ? GlyphType.Cyrillic : GlyphType.Latin;
    }

    /// <summary>The bold font of the script when the current font is a bold one, else its medium font.</summary>
    public FontFace GetFontToUse(FontFace currentFont, GlyphType glyphType)
    {
        if (!fontGroupsDictionary.TryGetValue(glyphType, out var group))
        {
            return currentFont;
        }

        return boldBitmapFonts.Contains(currentFont) ? group.boldBitmapFont : group.mediumBitmapFont;
    }

    /// <summary>The dynamic cut for a label that draws with the dynamic font: bold stays bold.</summary>
    public FontFace GetFontToUse(FontFace currentFont, GlyphType glyphType, bool dynamic)
    {
        if (!dynamic)
            return GetFontToUse(currentFont, glyphType);
        if (!fontGroupsDictionary.TryGetValue(glyphType, out var group))
            return currentFont;
        return fontGroups.Any(known => known.boldDynamicFont == currentFont)
            ? group.boldDynamicFont
            : group.mediumDynamicFont;
    }

    public FontFace? GetBoldBitmapFont(GlyphType glyphType) => Group(glyphType)?.boldBitmapFont;

    public FontFace? GetMediumBitmapFont(GlyphType glyphType) => Group(glyphType)?.mediumBitmapFont;

    public FontFace? GetBoldDynamicFont(GlyphType glyphType) => Group(glyphType)?.boldDynamicFont;

    public FontFace? GetMediumDynamicFont(GlyphType glyphType) => Group(glyphType)?.mediumDynamicFont;

    /// <summary>The bold bitmap cut of the selected language's script.</summary>
    public FontFace? GetBoldBitmapFont() => GetBoldBitmapFont(SelectedGlyphType);

    public FontFace? GetMediumBitmapFont() => GetMediumBitmapFont(SelectedGlyphType);

    public FontFace? GetBoldDynamicFont() => GetBoldDynamicFont(SelectedGlyphType);

    public FontFace? GetMediumDynamicFont() => GetMediumDynamicFont(SelectedGlyphType);

    private static GlyphType SelectedGlyphType => Translation.Instance?.selectedLanguage?.glyphType ?? GlyphType.Latin;

    private FontGroup? Group(GlyphType glyphType) => fontGroupsDictionary.GetValueOrDefault(glyphType);

    protected override void Awake()
    {
        Stage.Provide(this);
        foreach (var group in fontGroups)
        {
            fontGroupsDictionary.TryAdd(group.type, group);
            boldBitmapFonts.Add(group.boldBitmapFont);
            mediumBitmapFonts.Add(group.mediumBitmapFont);
        }
    }

    /// <summary>The cuts of one script, for labels drawn from the packed glyphs and for those drawn on demand.</summary>
    public sealed record FontGroup(
        GlyphType type,
        FontFace boldBitmapFont,
        FontFace mediumBitmapFont,
        FontFace boldDynamicFont,
        FontFace mediumDynamicFont
    );
}
