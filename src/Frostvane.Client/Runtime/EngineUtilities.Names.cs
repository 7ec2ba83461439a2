namespace Frostvane.Client.Runtime;

public static partial class EngineUtilities
{
    /// <summary>
    /// Whether a club, team or group name is unusable: a name must be written wholly in Latin or wholly in Cyrillic
    /// letters, with digits, blanks and hyphens allowed in both.
    /// </summary>
    public static bool IsMalformed(string? text) =>
        string.IsNullOrEmpty(text)
        || (!IsWrittenIn(text, '\u0041', '\u024F') && !IsWrittenIn(text, '\u0400', '\u04FF'));

    private static bool IsWrittenIn(string text, char first, char last) =>
        text.All(character =>
            character is (>= '0' and <= '9') or ' ' or '-' || (character >= first && character <= last)
        );
}
