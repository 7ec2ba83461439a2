using Frostvane.Client.UI.Localisation;
using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Runtime;

/// <summary>What screens show for a country code.</summary>
public static class RegionUtilities
{
    private static readonly string[] Flags =
    [
        "usa",
        "sweden",
        "russia",
        "czech",
        "finland",
        "canada",
        "world",
        "austria",
        "belarus",
        "denmark",
        "estonia",
        "france",
        "germany",
        "hungary",
        "italy",
        "japan",
        "kazakhstan",
        "latvia",
        "lithuania",
        "norway",
        "poland",
        "slovakia",
        "slovenia",
        "swiss",
        "ukraine",
        "southkorea",
        "greatbritain",
        "serbia",
        "rumania",
    ];

    /// <summary>Nationalities 0 to 25 by the country part of their key; the rest read as mixed.</summary>
    private static readonly string[] Nationalities =
    [
        "usa",
        "sweden",
        "russia",
        "czech",
        "finland",
        "canada",
        "mixed",
        "austria",
        "belarus",
        "denmark",
        "estonia",
        "france",
        "germany",
        "hungary",
        "italy",
        "japan",
        "kazakhstan",
        "latvia",
        "lithuania",
        "norway",
        "poland",
        "slovakia",
        "slovenia",
        "switzerland",
        "ukraine",
        "south_korea",
    ];

    /// <summary>League regions 25 to 29; from 25 on they differ from the nationalities.</summary>
    private static readonly string[] LeagueRegions = ["uk", "kontinental", "na", "na_minor", "mixed"];

    private const string RegionKeyPrefix = "general.player_information.region.";

    /// <summary>The flag sprite of a nationality; the world flag for a mixed, unknown or absent one.</summary>
    public static string GetFlagFromNationality(byte nationality) =>
        "gfx_flag_" + (nationality < Flags.Length ? Flags[nationality] : Flags[Location.MIXED]);

    /// <summary>The translated nationality; the mixed text for nationalities without one of their own.</summary>
    public static string GetNationalityString(byte nationality)
    {
        var key = RegionKeyPrefix + (nationality < Nationalities.Length ? Nationalities[nationality] : "mixed");
        return Translation.Instance?.GetString(key) ?? key;
    }

    /// <summary>The translation key of a league region, left for the caller to translate.</summary>
    public static string GetRegionString(byte region) =>
        region switch
        {
            < 25 => RegionKeyPrefix + Nationalities[region],
            < 30 => RegionKeyPrefix + LeagueRegions[region - 25],
            // This league is named as it stands; no key carries its name.
            30 => "Western Varoro League",
            _ => RegionKeyPrefix + "mixed",
        };
}
