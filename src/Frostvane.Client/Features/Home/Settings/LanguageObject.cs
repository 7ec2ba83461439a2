using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>One language button of the language page.</summary>
public sealed class LanguageObject : Component
{
    public LanguageSelector? m_Selector { get; set; }
    public string m_Language { get; set; } = "";
    public required Label label { get; init; }
    public required Sprite background { get; init; }
    public Colour SelectedButtonColor { get; init; }
    public Colour SelectedLabelColor { get; init; }
    public Colour DeselectedButtonColor { get; init; }
    public Colour DeselectedLabelColor { get; init; }

    public bool Selected { get; private set; }

    public void OnClick() => m_Selector?.SetLanguage(m_Language);

    public void SetSelected(bool selected)
    {
        Selected = selected;
        label.Colour = selected ? SelectedLabelColor : DeselectedLabelColor;
        background.Colour = selected ? SelectedButtonColor : DeselectedButtonColor;
    }
}
