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
        new(GlyphType.Latin, FontFace.Bold, FontFace.Medium),
        new(GlyphType.Cyrillic, FontFace.Bold, FontFace.Medium),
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

    /// <summary>The cuts of one script.</summary>
    public sealed record FontGroup(GlyphType type, FontFace boldBitmapFont, FontFace mediumBitmapFont);
}
