using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Frostvane.Journeys.Harness;

/// <summary>
/// The language that the journeys play in: English, or the one that FROSTVANE_JOURNEY_LANGUAGE names by its full code
/// ("sv-SE", "de-DE"). In another language a journey still names texts in English; each is looked for as any text that
/// the language gives to the keys of that English text, so that most journeys can be played and photographed in it. A
/// text that an English template with placeholders gives ("Level 2" of "Level %{value}") is looked for as the language's
/// template of that key, filled with the same values, each of them also in the language ("Scout office").
/// </summary>
internal static class JourneyLanguage
{
    public const string Variable = "FROSTVANE_JOURNEY_LANGUAGE";

    /// <summary>Keeps journeys that run side by side from writing the audit list at once.</summary>
    public static readonly Lock AuditGate = new();

    /// <summary>The full code of the language, or none for English.</summary>
    public static string? Code { get; } =
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } code ? code : null;

    private static readonly Lazy<Dictionary<string, string[]>> s_equivalents = new(Load);

    private static readonly Lazy<Template[]> s_templates = new(LoadTemplates);
    private static readonly ConcurrentDictionary<string, string[]> s_candidates = new(StringComparer.Ordinal);

    /// <summary>The text itself, then what the language says for it.</summary>
    public static IEnumerable<string> Candidates(string english) =>
        Code is null ? [english] : s_candidates.GetOrAdd(english, text => [text, .. Translations(text)]);

    /// <summary>The text of a key in the language that the journeys play in, with its placeholders filled.</summary>
    public static string Text(string key, params (string Name, string Value)[] values)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "lang");
        var texts = Code is null ? s_english.Value : s_other.Value;
        if (!texts.TryGetValue(key, out var text) && !s_english.Value.TryGetValue(key, out text))
            throw new KeyNotFoundException($"No text has the key {key} in {folder}.");
        foreach (var (name, value) in values)
            text = text.Replace($"%{{{name}}}", value, StringComparison.Ordinal);
        return text;
    }

    private static IEnumerable<string> Translations(string english)
    {
        var whole = s_equivalents.Value.TryGetValue(english, out var translated) ? translated : [];
        // A figure put before a text of the game ("4 SEASONS") is followed by that text in the language.
        if (
            s_figureFirst.Match(english) is { Success: true } figure
            && s_equivalents.Value.TryGetValue(figure.Groups[2].Value, out var rest)
        )
            whole = [.. whole, .. rest.Select(text => $"{figure.Groups[1].Value} {text}")];
        var filled = s_templates
            .Value.Select(template => template.Fill(english))
            .Where(result => result.Count > 0)
            .SelectMany(result => result);
        // A figure grouped as English groups it ("3,000") stands as it is: the game groups numbers so in every language.
        return whole.Concat(filled).Distinct(StringComparer.OrdinalIgnoreCase).ToArray();
    }

    /// <summary>An English text with placeholders and the language's text of the same key.</summary>
    private sealed record Template(Regex English, string[] Names, string Other)
    {
        public List<string> Fill(string english)
        {
            if (English.Match(english) is not { Success: true } match)
                return [];
            IEnumerable<string> results = [Other];
            for (var i = 0; i < Names.Length; i++)
            {
                var (name, value) = (Names[i], match.Groups[i + 1].Value);
                // A value that is itself a text of the game, such as a building's name, is shown in the language.
                string[] shown = s_equivalents.Value.TryGetValue(value, out var words) ? [value, .. words] : [value];
                results = results.SelectMany(text => shown.Select(word => text.Replace($"%{{{name}}}", word)));
            }
            return [.. results];
        }
    }

    private static readonly Regex s_figureFirst = new(@"^([\d.,%+-]+) (.+)$", RegexOptions.Compiled);

    private static readonly Regex s_placeholder = new(@"%\{(\w+)\}", RegexOptions.Compiled);

    private static Template[] LoadTemplates()
    {
        List<Template> templates = [];
        foreach (var (key, english) in s_english.Value)
        {
            var names = s_placeholder.Matches(english).Select(match => match.Groups[1].Value).ToArray();
            // Templates with little text of their own ("%{0}/%{1}") would match nearly anything.
            var literal = s_placeholder.Replace(english, "");
            if (names.Length == 0 || literal.Count(char.IsLetter) < 3 || !s_other.Value.TryGetValue(key, out var other))
                continue;
            if (names.Distinct().Count() != names.Length || names.Any(name => !other.Contains($"%{{{name}}}")))
                continue;
            var pattern = string.Join(
                "(.+?)",
                s_placeholder.Split(english).Where((_, i) => i % 2 == 0).Select(Regex.Escape)
            );
            templates.Add(
                new Template(new Regex($"^{pattern}$", RegexOptions.IgnoreCase | RegexOptions.Singleline), names, other)
            );
        }
        return [.. templates];
    }

    private static readonly Lazy<Dictionary<string, string>> s_english = new(() => Texts(Folder("en")));
    private static readonly Lazy<Dictionary<string, string>> s_other = new(() =>
        Texts(Folder((Code ?? "en").Split('-')[0]))
    );

    private static string Folder(string language) => Path.Combine(AppContext.BaseDirectory, "assets", "lang", language);

    /// <summary>Makes the client of a fresh device folder start in the language.</summary>
    public static void Seed(string deviceFolder)
    {
        var path = Path.Combine(deviceFolder, "settings.json");
        if (Code is null || File.Exists(path))
            return;
        File.WriteAllText(
            path,
            JsonSerializer.Serialize(new Dictionary<string, string> { ["Translation.SelectedLanguage"] = Code })
        );
    }

    private static Dictionary<string, string[]> Load()
    {
        var (english, other) = (s_english.Value, s_other.Value);
        return english
            .Where(entry => other.TryGetValue(entry.Key, out var text) && text != entry.Value)
            .GroupBy(entry => entry.Value, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(
                group => group.Key,
                group => group.Select(entry => other[entry.Key]).Distinct().ToArray(),
                StringComparer.OrdinalIgnoreCase
            );
    }

    private static Dictionary<string, string> Texts(string folder)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
            return texts;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            Flatten(document.RootElement, "", texts);
        }
        return texts;
    }

    private static void Flatten(JsonElement element, string prefix, Dictionary<string, string> texts)
    {
        if (element.ValueKind == JsonValueKind.String)
            texts[prefix] = element.GetString() ?? "";
        else if (element.ValueKind == JsonValueKind.Object)
            foreach (var entry in element.EnumerateObject())
                Flatten(entry.Value, prefix.Length == 0 ? entry.Name : $"{prefix}.{entry.Name}", texts);
    }
}
