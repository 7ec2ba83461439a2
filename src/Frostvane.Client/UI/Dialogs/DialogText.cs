using System.Text.Json;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>Turns the keys of dialog texts into English, with their named values.</summary>
internal static class DialogText
{
    private static readonly Lazy<Dictionary<string, string>> s_english = new(Load);

    /// <summary>The text of a key; a key without one shows itself.</summary>
    public static string Get(string key, IEnumerable<(string Name, string Value)>? values = null)
    {
        var text = s_english.Value.GetValueOrDefault(key, key);
        foreach (var (name, value) in values ?? [])
        {
            text = text.Replace("%{" + name + "}", value, StringComparison.Ordinal);
        }

        return text;
    }

    /// <summary>Shows a key's text on a label from now on.</summary>
    public static void Bind(Label label, string key, IEnumerable<(string Name, string Value)>? values = null) =>
        Show(label, key, values);

    public static void Show(Label label, string key, IEnumerable<(string Name, string Value)>? values = null) =>
        label.Text = Get(key, values);

    private static Dictionary<string, string> Load()
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "lang", "en");
        if (!Directory.Exists(folder))
        {
            return texts;
        }

        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            Flatten(document.RootElement, "", texts);
        }

        return texts;
    }

    private static void Flatten(JsonElement element, string prefix, Dictionary<string, string> texts)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            texts[prefix] = element.ToString();
            return;
        }

        foreach (var property in element.EnumerateObject())
        {
            Flatten(property.Value, prefix.Length == 0 ? property.Name : $"{prefix}.{property.Name}", texts);
        }
    }
}
