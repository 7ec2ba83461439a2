using Frostvane.Engine;

namespace Frostvane.Client.Features.Home.Division;

/// <summary>How a league is drawn: its name, text key, suffix and colours.</summary>
public interface IDivision
{
    string DivisionName { get; }
    string DivisionTranslationKey { get; }
    string? AppendText { get; }
    int LeagueID { get; }
    Colour BackgroundColor { get; }
    Colour IconColor { get; }
    Colour TextColor { get; }

    /// <summary>Empty without a suffix, else a blank and the suffix.</summary>
    string GetAppendText() => string.IsNullOrEmpty(AppendText) ? "" : " " + AppendText;

    string GetLocalizedFullDivisionName() =>
        (UI.Localisation.Translation.Instance?.GetString(DivisionTranslationKey) ?? DivisionTranslationKey)
        + GetAppendText();
}
