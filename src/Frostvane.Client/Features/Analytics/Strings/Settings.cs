/*
 * Supplies the settings events, their two parameter keys and the values for those keys. Platforms
 * goes with Parameters.Platform and Policies with Parameters.Policy; all are plain strings, so the
 * compiler won't catch a value used under the wrong key.
 */
namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the settings page.</summary>
public static class Settings
{
    public static string ShareInitiated => "settings_shareInitiated";

    public static string SocialMediaLinkUsed => "settings_socialMediaLinkUsed";

    public static string PolicyLinkUsed => "settings_policyLinkUsed";

    public static string PartnerLinkUsed => "settings_partnerLinkUsed";

    public static class Parameters
    {
        public static string Platform => "platform";

        public static string Policy => "policy";
    }

    /// <summary>
    /// Email and FAQ sit beside the social networks here, so a platform value need not name a
    /// network.
    /// </summary>
    public static class Platforms
    {
        public static string Facebook => "facebook";

        public static string Instagram => "instagram";

        public static string Discord => "discord";

        public static string Email => "email";

        public static string FAQ => "faq";
    }

    public static class Policies
    {
        public static string EULA => "eula";

        public static string PrivacyPolicy => "privacyPolicy";

        public static string ThirdPartyPrivacy => "thirdPartyPrivacy";
    }
}
