/*
 * Holds three parallel sets for post-install milestones: the event name, the settings key of its
 * counter and the count to reach. A new milestone needs an entry in all three.
 */
namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the post-install milestone counter.</summary>
public static class PostInstall
{
    /// <summary>
    /// The X4 in the literal repeats ClaimSponsorTarget, and X3 below repeats
    /// WatchedThirdPeriodTarget; change name and number together.
    /// </summary>
    public static string ClaimSponsorX4 => "atb_postInstall_claimSponsorX4";

    public static string WatchedThirdPeriodX3 => "atb_postInstall_watchedThirdPeriodX3";

    public static string Shared => "atb_postInstall_shared";

    public static string Registered => "atb_onboarding_registered";

    public static class StoredSettingsKeys
    {
        public static string ClaimSponsorCount => "claimSponsorCount";

        public static string WatchedThirdPeriodCount => "watchedThirdPeriodCount";

        public static string SharedCount => "sharedCount";

        public static string RegisteredCount => "registeredCount";
    }

    /// <summary>
    /// A target of 1 means the first occurrence reaches it.
    /// </summary>
    public static class EventTargets
    {
        public static int ClaimSponsorTarget => 4;

        public static int WatchedThirdPeriodTarget => 3;

        public static int SharedTarget => 1;

        public static int RegisteredTarget => 1;
    }
}
