using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development;

/// <summary>Labels that show a translated key at one time and a number or name at another.</summary>
public static class LabelTexts
{
    /// <summary>Shows the text as it stands; a translation on the label stops following the language.</summary>
    public static void Plain(Label label, string text)
    {
        if (label.GetComponent<TranslationLabel>() is { } translated)
            translated.Enabled = false;
        label.Text = text;
    }

    /// <summary>Shows the key's translation, and follows the language from now on.</summary>
    public static TranslationLabel Keyed(Label label, string key)
    {
        var translated = label.GetOrAttach<TranslationLabel>();
        translated.Enabled = true;
        return translated.SetKey(key);
    }
}
