namespace Frostvane.LocalServer.Shop;

/// <summary>What a club has done in the shop and with its sponsor, stored under the club's id.</summary>
public sealed class ClubShop
{
    public required string ClubId { get; init; }

    /// <summary>The special offers that may be bought once and have been.</summary>
    public List<ushort> BoughtOffers { get; init; } = [];

    public DateTime NextSponsorReward { get; set; }
    public DateTime SponsorExpires { get; set; }

    /// <summary>The expiry of the daily deals that <see cref="ClaimedDeals"/> counts for.</summary>
    public DateTime DealsExpiry { get; set; }
    public List<byte> ClaimedDeals { get; init; } = [];

    public static bool IsLimited(byte type) =>
        type
            is ItemType.BOOSTER
                or ItemType.TRAINING_DRILL
                or ItemType.BUILDING_UPGRADE
                or ItemType.MEDIC
                or ItemType.SPECIAL_SKILL_CARD;
}
