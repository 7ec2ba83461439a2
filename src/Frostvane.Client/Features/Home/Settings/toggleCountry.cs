using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>
/// A row of flags that switches the language: each flag is a node below this one named by its language's code, whose
/// sprite is named like the code, and like the code with "_over" while it is the selected one.
/// </summary>
public sealed class toggleCountry : Component
{
    public const string SelectedSuffix = "_over";
    public static readonly Colour UnselectedColour = new(0.49803922f, 0.49803922f, 0.49803922f, 1);

    public string currentLangCode { get; private set; } = "";

    protected override void Start()
    {
        currentLangCode = Translation.Instance?.selectedLanguage?.code ?? "";
        ShowFlag(currentLangCode, selected: true);
    }

    /// <summary>Selects the language of the flag; the flag already selected does nothing.</summary>
    public void setLang(string code)
    {
        if (code == currentLangCode || Translation.Instance is not { } translation)
            return;
        var language = translation.languages.LastOrDefault(candidate => candidate.code == code);
        if (language is null)
            return;
        ShowFlag(currentLangCode, selected: false);
        ShowFlag(code, selected: true);
        translation.SetLanguage(language);
        currentLangCode = code;
    }

    private void ShowFlag(string code, bool selected)
    {
        if (
            code.Length == 0
            || Node.FindDescendant(code, includeInactive: true)?.GetComponent<Sprite>() is not { } flag
        )
            return;
        flag.SpriteName = selected ? code + SelectedSuffix : code;
        flag.Colour = selected ? Colour.White : UnselectedColour;
    }
}
