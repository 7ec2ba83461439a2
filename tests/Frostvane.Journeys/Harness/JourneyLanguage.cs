using System.Text.Json;

namespace Frostvane.Journeys.Harness;

/// <summary>
/// The language that the journeys play in: English, or the one that FROSTVANE_JOURNEY_LANGUAGE names by its full code
/// ("sv-SE", "de-DE"). In another language a journey still names texts in English; each is looked for as any text that
/// the language gives to the keys of that English text, so that most journeys can be played and photographed in it.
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

    /// <summary>The text itself, then what the language says for it.</summary>
    public static IEnumerable<string> Candidates(string english) =>
        Code is not null && s_equivalents.Value.TryGetValue(english, out var translated)
            ? [english, .. translated]
            : [english];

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
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "lang");
        var english = Texts(Path.Combine(folder, "en"));
        var other = Texts(Path.Combine(folder, (Code ?? "en").Split('-')[0]));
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
