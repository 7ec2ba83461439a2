using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Onboarding;

/// <summary>Binds labels to translation keys, so that they follow the selected language.</summary>
public static class Keyed
{
    public static T Key<T>(this T label, string key, params (string Name, string Value)[] values)
        where T : Label
    {
        var translated = label.GetOrAttach<TranslationLabel>().SetKey(key);
        foreach (var (name, value) in values)
            translated.SetDynamicValue(name, value);
        translated.UpdateLabel();
        return label;
    }
}
