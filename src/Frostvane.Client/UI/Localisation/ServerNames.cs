using System.Text;

namespace Frostvane.Client.UI.Localisation;

/// <summary>
/// The names that the server writes as they stand, in English: card packs, cups, tournaments and trophy roads. The
/// selected language's own name is kept under "names." and the name's words ("Starter Pack" under
/// "names.starter_pack"); a name that the language files don't know, as a new pack of the server's, shows as sent.
/// </summary>
public static class ServerNames
{
    public const string Prefix = "names.";

    public static string Of(string? name) =>
        string.IsNullOrWhiteSpace(name) ? name ?? "" : Translation.OrEnglish(KeyOf(name), name);

    /// <summary>The name's letters and digits in lower case, each run of other characters one underscore.</summary>
    public static string KeyOf(string name)
    {
        var key = new StringBuilder(Prefix, Prefix.Length + name.Length);
        var gap = false;
        foreach (var character in name.Trim())
        {
            if (char.IsLetterOrDigit(character))
            {
                if (gap && key.Length > Prefix.Length)
                    key.Append('_');
                key.Append(char.ToLowerInvariant(character));
                gap = false;
            }
            else
            {
                gap = true;
            }
        }

        return key.ToString();
    }
}
