namespace Frostvane.Client.Features.Competitions.Rankings.Champions;

/// <summary>Names a champions division by its tier and its place in the tier: "II. 1" and the like.</summary>
public static class NamingHandler
{
    public static readonly string[] TierNames = ["", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];

    public static readonly string[] SubTierNames =
    [
        .. Enumerable.Range(1, 32).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
    ];

    /// <summary>Empty for tier 0; tiers 1 to 10 and sub-tiers 0 to 31 have names, others read as empty.</summary>
    public static string GetDivisionName(int tier, int subTier)
    {
        if (tier == 0)
            return "";
        var tierName = tier > 0 && tier < TierNames.Length ? TierNames[tier] : "";
        var subName = subTier >= 0 && subTier < SubTierNames.Length ? SubTierNames[subTier] : "";
        return tierName + ". " + subName;
    }
}
