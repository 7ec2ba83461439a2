using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Frostvane.Client.Tests.UI.Localisation;

/// <summary>
/// Every text key that the client's code names, whole or as the start of a key it completes at run time, has a text
/// in each bundled language, so no label falls back to its key or to an empty line.
/// </summary>
public partial class TextKeysInCodeTests
{
    private static readonly string[] Languages = ["en", "de", "sv"];

    /// <summary>Names in the texts' namespaces that are not looked up as texts.</summary>
    private static readonly HashSet<string> NotTexts =
    [
        // The stored flag that the energy booster's tooltip was seen.
        "tooltip.use_energy_booster",
        // The label compares its key with it, to show the top 50 instead.
        "ranking.top_100",
    ];

    [Fact]
    public void EveryKeyInTheCodeHasATextInEveryLanguage()
    {
        var texts = Languages.ToDictionary(language => language, Keys);
        var namespaces = texts["en"].Select(key => key.Split('.')[0]).ToHashSet();
        var named = new[]
        {
            typeof(Frostvane.Client.Session.GameClient).Assembly,
            typeof(Frostvane.State.DataCollection).Assembly,
        }
            .SelectMany(assembly => Literals(assembly.Location))
            .Where(literal => KeyShape().IsMatch(literal) && namespaces.Contains(literal.Split('.')[0]))
            .Where(literal => !NotTexts.Contains(literal))
            .ToHashSet();

        var faults = new List<string>();
        foreach (var key in named.Order(StringComparer.Ordinal))
        {
            foreach (var (language, keys) in texts)
            {
                // A literal that ends in the middle of a key, or names a group of keys, is completed in code, as
                // "general.skills." + name.
                var found =
                    keys.Contains(key)
                    || keys.Any(text =>
                        text.StartsWith(key, StringComparison.Ordinal)
                        && (key.EndsWith('.') || key.EndsWith('_') || text[key.Length] == '.')
                    );
                if (!found)
                    faults.Add($"{language}: no text for \"{key}\"");
            }
        }

        Assert.True(named.Count > 500, $"only {named.Count} keys were found in the code");
        Assert.Empty(faults);
    }

    [GeneratedRegex(@"^[a-z][a-z0-9_]*(\.[A-Za-z0-9_]+)+[._]?$")]
    private static partial Regex KeyShape();

    /// <summary>The string literals of an assembly, which hold its constants wherever they are used.</summary>
    private static IEnumerable<string> Literals(string assemblyPath)
    {
        using var file = File.OpenRead(assemblyPath);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        var literals = new List<string>();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            literals.Add(metadata.GetUserString(handle));
        }

        return literals;
    }

    private static HashSet<string> Keys(string language)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "lang", language);
        foreach (var path in Directory.EnumerateFiles(folder, "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            Add(document.RootElement, "");
        }

        return keys;

        void Add(JsonElement element, string prefix)
        {
            foreach (var property in element.EnumerateObject())
            {
                var key = prefix.Length == 0 ? property.Name : prefix + "." + property.Name;
                if (property.Value.ValueKind == JsonValueKind.Object)
                    Add(property.Value, key);
                else
                    keys.Add(key);
            }
        }
    }
}
