using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session.Login;

/// <summary>Binds a label to a translation key, so that it follows the selected language.</summary>
internal static class LabelKeys
{
    public static Label Keyed(this Label label, string key)
    {
        label.Attach(new TranslationLabel(key));
        return label;
    }
}
