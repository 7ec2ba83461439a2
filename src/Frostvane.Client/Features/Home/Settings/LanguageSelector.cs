/*
 * Fills the language page and carries out a change of language. Start makes one button per
 * language of the current Translation and records each local name by code; without a Translation
 * it builds nothing. A choice comes in through SetLanguage, which switches the Translation first,
 * because the header, the current-language label and the button colours are refreshed afterwards,
 * and then returns to the settings' main page.
 */
using System.Numerics;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>The language page: one button per language, each in its own name; choosing one switches the game.</summary>
public sealed class LanguageSelector : Component
{
    private readonly List<LanguageObject> m_Buttons = [];
    private readonly Dictionary<string, string> languageNames = [];

    public required Func<Node, LanguageObject> languageButtonArchetype { get; init; }
    public required Node languageButtonsParent { get; init; }
    public required Label currentLanguageLabel { get; init; }

    /// <summary>The offset from one button to the next, y up; the first button stands at the parent's origin.</summary>
    public Vector3 distanceBetweenButtons { get; init; } = new(0, -170, 0);
    public SettingsPageHandler? settingsPageHandler { get; set; }

    public IReadOnlyList<LanguageObject> Buttons => m_Buttons;

    protected override void Start()
    {
        if (Translation.Instance is not { } translation)
            return;
        for (var i = 0; i < translation.languages.Count; i++)
        {
            var language = translation.languages[i];
            var button = languageButtonArchetype(languageButtonsParent);
            button.m_Selector = this;
            button.m_Language = language.code;
            button.label.Text = language.localName;
            // With the default offset the third button (i = 2) stands at (0, -340).
            var position = distanceBetweenButtons * i;
            button.Node.LocalPosition = new Vector2(position.X, position.Y);
            m_Buttons.Add(button);
            languageNames[language.code] = language.localName;
        }
        ShowCurrent(translation.selectedLanguage?.code);
        SetLanguageListItemsColorState();
    }

    public void SetLanguage(string code)
    {
        if (Translation.Instance is not { } translation)
            return;
        // If two languages share a code the last one wins, which matches languageNames, where the
        // later name overwrites the earlier. An unknown code changes nothing and leaves the page
        // open.
        var language = translation.languages.LastOrDefault(candidate => candidate.code == code);
        if (language is null)
            return;
        translation.SetLanguage(language);
        foreach (var button in m_Buttons)
            button.Enabled = true;
        MainScreenManager.Instance?.UpdateHeader();
        ShowCurrent(language.code);
        SetLanguageListItemsColorState();
        settingsPageHandler?.SetMainPageActive();
    }

    public void SetLanguageListItemsColorState()
    {
        // Without a selected language this is null, so no button that has a code is marked.
        var selected = Translation.Instance?.selectedLanguage?.code;
        foreach (var button in m_Buttons)
            button.SetSelected(button.m_Language == selected);
    }

    /// <summary>
    /// A null or unlisted code leaves the label's text as it was.
    /// </summary>
    private void ShowCurrent(string? code)
    {
        if (code is not null && languageNames.TryGetValue(code, out var name))
            currentLanguageLabel.Text = name;
    }
}
