namespace Frostvane.Client.UI.Localisation;

/// <summary>The languages that the game knows, and those of them whose files ship in a language folder.</summary>
public static class LanguageCatalogue
{
    public const string English = "en-US";

    private static readonly (
        string Folder,
        string Code,
        string EnglishName,
        string LocalName,
        GlyphType Glyphs
    )[] s_known =
    [
        ("en", English, "English", "English", GlyphType.Latin),
        ("cs", "cs", "Czech", "Čeština", GlyphType.Latin),
        ("fi", "fi", "Finnish", "Suomi", GlyphType.Latin),
        ("fr", "fr-FR", "French", "Français", GlyphType.Latin),
        ("de", "de-DE", "German", "Deutsch", GlyphType.Latin),
        ("ja", "ja", "Japanese", "日本語", GlyphType.Latin),
        ("ru", "ru", "Russian", "Русский", GlyphType.Cyrillic),
        ("es", "es-ES", "Spanish", "Español", GlyphType.Latin),
        ("sv", "sv-SE", "Swedish", "Svenska", GlyphType.Latin),
    ];

    /// <summary>The folder of the language files that come with the application.</summary>
    public static string BundledFolder => Path.Combine(AppContext.BaseDirectory, "assets", "lang");

    /// <summary>The short code that names the folder of a known language's files ("sv" for "sv-SE"), or the code itself.</summary>
    public static string FolderOf(string code) => s_known.FirstOrDefault(known => known.Code == code).Folder ?? code;

    /// <summary>
    /// One language for each known language whose folder holds files, in the order of the table. A folder is named by
    /// its short code ("en", "de") or by the language's full code; its JSON files are read in the order of their names.
    /// </summary>
    public static List<TranslationLanguage> FromFolder(string folder)
    {
        var languages = new List<TranslationLanguage>();
        for (var order = 0; order < s_known.Length; order++)
        {
            var (shortCode, code, englishName, localName, glyphs) = s_known[order];
            var files = new[] { shortCode, code }
                .Distinct()
                .Select(name => Path.Combine(folder, name))
                .Where(Directory.Exists)
                .SelectMany(path => Directory.EnumerateFiles(path, "*.json"))
                .Order(StringComparer.Ordinal)
                .ToList();
            if (files.Count > 0)
            {
                languages.Add(
                    new TranslationLanguage
                    {
                        code = code,
                        englishName = englishName,
                        localName = localName,
                        locale = code,
                        region = code.Contains('-') ? code[(code.IndexOf('-') + 1)..] : "",
                        glyphType = glyphs,
                        listOrder = order,
                        files = files,
                    }
                );
            }
        }

        return languages;
    }
}
