using System.Text.Json;
using System.Text.RegularExpressions;
using Frostvane.Client.UI.Localisation;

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

    /// <summary>
    /// Swedish and German are complete languages: every English text has one of theirs, with the same placeholders,
    /// so no screen falls back to English or loses a number or a name.
    /// </summary>
    [Theory]
    [InlineData("sv")]
    [InlineData("de")]
    public void EveryLanguageHasEveryEnglishTextWithItsPlaceholders(string language)
    {
        var english = Texts("en");
        var other = Texts(language);
        var faults = new List<string>();
        foreach (var (key, text) in english)
        {
            if (!other.TryGetValue(key, out var translated))
            {
                faults.Add($"no {language} text for {key}");
            }
            else if (!Placeholders(text).SequenceEqual(Placeholders(translated)))
            {
                faults.Add($"{key}: \"{text}\" and \"{translated}\" differ in their placeholders");
            }
        }

        faults.AddRange(
            other.Keys.Where(key => !english.ContainsKey(key)).Select(key => $"{key} is not an English key")
        );
        Assert.True(english.Count > 1000, $"only {english.Count} English texts were read");
        Assert.Empty(faults);
    }

    /// <summary>The made-up advertisers' lines are looked up by their ids, with the English of the code as fallback.</summary>
    [Fact]
    public void EveryAdvertiserHasItsLinesUnderItsOwnId()
    {
        var english = Texts("en");
        foreach (var sponsor in Features.Ads.Sponsors.AdSponsor.All.Append(Features.Ads.Sponsors.AdSponsor.Arena))
        {
            Assert.Equal(sponsor.Slogan, english.GetValueOrDefault($"ads.sponsors.{sponsor.Id}.slogan"));
            Assert.Equal(sponsor.Offer, english.GetValueOrDefault($"ads.sponsors.{sponsor.Id}.offer"));
        }
    }

    /// <summary>
    /// The local server writes the names of its card packs, cups, tournaments and trophy roads in English; each has
    /// its English text under its own key, and so one in every language.
    /// </summary>
    [Fact]
    public void EveryNameThatTheLocalServerSendsHasItsText()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Frostvane.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The repository's root was not found.");
        using var balance = JsonDocument.Parse(
            File.ReadAllText(Path.Combine(root.FullName, "src", "Frostvane.LocalServer", "balance.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
        );
        var names = new[] { ("shop", "packs"), ("cups", "timed"), ("cups", "tournaments"), ("cups", "roads") }
            .SelectMany(list => balance.RootElement.GetProperty(list.Item1).GetProperty(list.Item2).EnumerateArray())
            .Select(entry => entry.GetProperty("name").GetString()!)
            .ToList();

        var english = Texts("en");
        Assert.True(names.Count > 10, $"only {names.Count} names were read");
        Assert.All(names, name => Assert.Equal(name, english.GetValueOrDefault(ServerNames.KeyOf(name))));
    }

    /// <summary>
    /// One invalid-name text serves the club name of 40 characters and the rename, group and search fields of 20 or
    /// none, and a name is never refused for its length, which its field already holds: the text names no limit.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("sv")]
    [InlineData("de")]
    public void TheInvalidNameTextNamesNoLengthThatAFieldContradicts(string language)
    {
        var text = Texts(language)["general.lastbatch.errorfeedback.MALFORMED"];
        Assert.DoesNotMatch(@"\d", text);
    }

    private static Dictionary<string, string> Texts(string language)
    {
        var texts = new Dictionary<string, string>();
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "lang", language);
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var (key, text) in Flatten(document.RootElement, ""))
            {
                texts.TryAdd(key, text);
            }
        }

        return texts;
    }

    private static IEnumerable<string> Placeholders(string text) =>
        Regex.Matches(text, @"%\{[^}]*\}|\{\d+\}").Select(match => match.Value).Order(StringComparer.Ordinal);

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
