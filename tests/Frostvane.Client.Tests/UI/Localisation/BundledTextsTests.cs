using System.Text.Json;

namespace Frostvane.Client.Tests.UI.Localisation;

/// <summary>
/// A language's files are merged into one table, so a key that two files give different texts shows whichever file
/// was read last: every key must have one text in each language.
/// </summary>
public class BundledTextsTests
{
    [Fact]
    public void NoKeyHasTwoTextsInOneLanguage()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "assets", "lang");
        var clashes = new List<string>();
        var read = 0;
        foreach (var language in Directory.EnumerateDirectories(root))
        {
            var texts = new Dictionary<string, (string File, string Text)>();
            foreach (var file in Directory.EnumerateFiles(language, "*.json").Order(StringComparer.Ordinal))
            {
                using var document = JsonDocument.Parse(File.ReadAllText(file));
                foreach (var (key, text) in Flatten(document.RootElement, ""))
                {
                    read++;
                    if (texts.TryGetValue(key, out var first) && first.Text != text)
                    {
                        clashes.Add(
                            $"{Path.GetFileName(language)} {key}: \"{first.Text}\" ({first.File}), \"{text}\" ({Path.GetFileName(file)})"
                        );
                    }
                    else
                    {
                        texts.TryAdd(key, (Path.GetFileName(file), text));
                    }
                }
            }
        }

        Assert.True(read > 1000, $"only {read} texts were read");
        Assert.Empty(clashes);
    }

    private static IEnumerable<(string Key, string Text)> Flatten(JsonElement element, string prefix)
    {
        foreach (var property in element.EnumerateObject())
        {
            var key = prefix.Length == 0 ? property.Name : prefix + "." + property.Name;
            if (property.Value.ValueKind == JsonValueKind.Object)
            {
                foreach (var pair in Flatten(property.Value, key))
                {
                    yield return pair;
                }
            }
            else
            {
                yield return (key, property.Value.ToString());
            }
        }
    }
}
