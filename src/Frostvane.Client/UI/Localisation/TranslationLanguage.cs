using System.Text.Json;
using Frostvane.Net.Logging;

namespace Frostvane.Client.UI.Localisation;

/// <summary>One language: its code, its names for the picker and its files.</summary>
public sealed class TranslationLanguage
{
    public string code = "";
    public string englishName = "";
    public string localName = "";
    public string locale = "";
    public string region = "";
    public GlyphType glyphType;
    public int listOrder = int.MaxValue;

    /// <summary>The paths of the language's JSON files, in the order in which they are read.</summary>
    public List<string> files = [];

    /// <summary>Adds every text of the files under its dotted key; a key that is there already is kept.</summary>
    public void Load(Dictionary<string, string> dictionary)
    {
        foreach (var file in files)
        {
            string text;
            try
            {
                text = File.ReadAllText(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"[Translation] The language file {file} cannot be read: {error.Message}");
                continue;
            }

            ParseLanguageFile(text, dictionary);
        }
    }

    /// <summary>Flattens one file; a file that is not valid JSON adds nothing.</summary>
    public static void ParseLanguageFile(string text, Dictionary<string, string> dictionary)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            ParseChild(document.RootElement, "", dictionary);
        }
        catch (JsonException error)
        {
            Debug.LogError($"[Translation] Error in JSON parsing!\n{error.Message}");
        }
    }

    public override string ToString() => code;

    private static void ParseChild(JsonElement node, string key, Dictionary<string, string> dictionary)
    {
        switch (node.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in node.EnumerateObject())
                {
                    ParseChild(member.Value, key.Length == 0 ? member.Name : $"{key}.{member.Name}", dictionary);
                }

                break;

            // Language files hold no lists; an element of one is read as if its index were a member name.
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in node.EnumerateArray())
                {
                    ParseChild(item, key.Length == 0 ? $"{index}" : $"{key}.{index}", dictionary);
                    index++;
                }

                break;
            case JsonValueKind.Null or JsonValueKind.Undefined:
                break;
            default:
                dictionary.TryAdd(
                    key,
                    node.ValueKind == JsonValueKind.String ? node.GetString() ?? "" : node.GetRawText()
                );
                break;
        }
    }
}
