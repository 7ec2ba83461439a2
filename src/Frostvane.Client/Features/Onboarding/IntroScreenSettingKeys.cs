/*
 * Holds one constant key per screen, each a screen prefix followed by "_introScreenSeen". The
 * strings name stored values, so changing one leaves the record under the old key unread, and an
 * introduction already seen would count as unseen.
 */
namespace Frostvane.Client.Features.Onboarding;

/// <summary>The stored-settings keys that record that a screen's first-visit introduction was seen.</summary>
public static class IntroScreenSettingKeys
{
    public const string Academy = "academy_introScreenSeen";
    public const string Arena = "arena_introScreenSeen";
    public const string Boardroom = "boardroom_introScreenSeen";
    public const string Cups = "cups_introScreenSeen";
    public const string Facilities = "facilities_introScreenSeen";
    public const string Profile = "profile_introScreenSeen";
    public const string Team = "team_introScreenSeen";
    public const string Mission = "mission_introScreenSeen";
    public const string Shop = "shop_introScreenSeen";
    public const string Training = "training_introScreenSeen";
    public const string Transfer = "transfer_introScreenSeen";
    public const string League = "league_introScreenSeen";
    /// <summary>
    /// The prefix has a capital inside, and the spelling is part of the key.
    /// </summary>
    public const string FanZone = "fanZone_introScreenSeen";
}
