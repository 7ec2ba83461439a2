/*
 * Cleans a name in two passes: line breaks are deleted first, then runs of spaces shrink to one
 * and those at the ends go. Null stays null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Frostvane.Protocol.Rules;

/// <summary>Tidies the names that users type.</summary>
public static class StringUtility
{
    /// <summary>
    /// Line breaks are deleted, not replaced, so "A\nB" becomes "AB".
    /// </summary>
    [return: NotNullIfNotNull(nameof(name))]
    public static string? TrimName(string? name) => TrimStartEndAndRepeatingSpaces(Trim(name, '\n', '\r'));

    /// <summary>Removes the characters everywhere, not only at the ends.</summary>
    [return: NotNullIfNotNull(nameof(inputString))]
    public static string? Trim(string? inputString, params char[] characters) =>
        inputString is null ? null : string.Concat(inputString.Where(character => !characters.Contains(character)));

    /// <summary>
    /// Only the space character counts, so tabs stay. A string of spaces becomes empty.
    /// </summary>
    [return: NotNullIfNotNull(nameof(inputString))]
    public static string? TrimStartEndAndRepeatingSpaces(string? inputString) =>
        inputString is null ? null : string.Join(' ', inputString.Split(' ', StringSplitOptions.RemoveEmptyEntries));
}
