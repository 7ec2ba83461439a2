/*
 * Reads a manager's first and last name, with an empty string for a missing part, and forms the
 * display names from them.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseTeamUsername.TeamInformation;

namespace Frostvane.State.Model.Accounts;

/// <summary>A manager's name.</summary>
public class UsernameData
{
    public string Firstname { get; set; } = "";
    public string Lastname { get; set; } = "";
    public string Name => $"{Firstname} {Lastname}";
    /// <summary>
    /// "Ada" and "Berg" give "A. Berg"; without a last name the trailing space is trimmed, which
    /// leaves "A.".
    /// </summary>
    public string ShortName =>
        Firstname.Length == 0 ? Lastname : $"{char.ToUpperInvariant(Firstname[0])}. {Lastname}".TrimEnd();

    public virtual bool Deserialize(IBLXObject source)
    {
        Firstname = source.GetString(Key.FIRSTNAME) ?? "";
        Lastname = source.GetString(Key.LASTNAME) ?? "";
        return true;
    }
}
