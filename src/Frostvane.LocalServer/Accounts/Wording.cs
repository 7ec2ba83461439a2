/*
 * Checks a name's form and, separately, its words against the balance file's list.
 */
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Accounts;

/// <summary>The checks on names that other players will see.</summary>
public static class Wording
{
    public const int MaxNameLength = 40;

    public static bool IsName(string text) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= MaxNameLength && !text.Any(char.IsControl);

    /// <summary>
    /// Finds a banned word inside longer words too, whatever its case.
    /// </summary>
    public static bool IsProfane(string text) =>
        Balance.Section<string[]>("bannedWords").Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase));
}
