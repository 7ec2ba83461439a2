using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>How dialogs put translation keys on screen.</summary>
internal static class DialogText
{
    /// <summary>The text of a key with its named values; without the localisation, the key itself.</summary>
    public static string Get(string key, params (string Name, string? Value)[] values) =>
        Translation.Instance?.GetString(key, values) ?? key;

    /// <summary>Binds a label to a key, so that it follows the selected language; pairs are full placeholders.</summary>
    public static TranslationLabel Bind(
        Label label,
        string key,
        IEnumerable<(string Placeholder, string Value)>? values = null
    )
    {
        var translated = label.GetOrAttach<TranslationLabel>();
        if (values is null)
        {
            translated.SetKey(key);
        }
        else
        {
            translated.SetKeyWithDynamicValues(
                key,
                [.. values.Select(pair => (pair.Placeholder, (string?)pair.Value))]
            );
        }

        return translated;
    }
}
