using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Localisation;

/// <summary>Gives its label the font of the script that the label's text is written in.</summary>
public sealed class TranslationFontPicker : Component
{
    private Label? label;

    protected override void Awake()
    {
        label = GetComponent<Label>();
        if (label is not null)
        {
            label.TextChanged += Pick;
            Pick();
        }
    }

    protected override void OnDestroy() => label?.TextChanged -= Pick;

    private void Pick()
    {
        if (label is not null && TranslationFontManager.Instance is { } fonts)
        {
            label.Font = fonts.GetFontToUse(label.Font, TranslationFontManager.GetGlyphTypeByString(label.Text));
        }
    }
}
