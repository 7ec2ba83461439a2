namespace Frostvane.State.Model;

/// <summary>Writes a person's name; a name that lacks either part is written as the empty text.</summary>
/// <remarks>An initial is the name's first character as it was typed.</remarks>
internal static class PersonName
{
    public static string Full(string? first, string? last) =>
        string.IsNullOrEmpty(first) || string.IsNullOrEmpty(last) ? "" : $"{first} {last}";

    public static string Short(string? first, string? last) =>
        string.IsNullOrEmpty(first) || string.IsNullOrEmpty(last) ? "" : ShortOrLast(first, last);

    /// <summary>Like <see cref="Short"/>, but falls back on the last name alone.</summary>
    public static string ShortOrLast(string? first, string? last) =>
        string.IsNullOrEmpty(first) ? last ?? "" : $"{first[0]}. {last}";
}
