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

    /// <summary>The flag sprite of a nationality; the world flag for a mixed, unknown or absent one.</summary>
    public static string GetFlagFromNationality(byte nationality) =>
        "gfx_flag_" + (nationality < Flags.Length ? Flags[nationality] : Flags[Location.MIXED]);
}
