namespace Frostvane.Client.UI.Localisation;

public sealed partial class Translation
{
    // The texts of a count, beside their singulars for a count of one. The screens name the plural text, which for a
    // count of one would read "1 days"; the singular is kept only for that count.
    private static readonly Dictionary<string, string> Singulars = new(StringComparer.Ordinal)
    {
        ["team.lineups.days"] = "team.lineups.day",
        ["general.player_information.contract.days_left"] = "general.player_information.contract.day_left",
    };

    /// <summary>The key for a count: its singular when the count is one and the key has one, else the key itself.</summary>
    public static string CountKey(string key, long count) =>
        count == 1 && Singulars.TryGetValue(key, out var singular) ? singular : key;

    /// <summary>The text of a count under "%{0}", in the singular when the count is one.</summary>
    public string GetCountString(string key, long count) =>
        GetString(CountKey(key, count), ("0", count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
