namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the social group screens.</summary>
public static class SocialLeague
{
    public static string Created => "social_league_created_league";

    public static string Joined => "social_league_joined_league";

    public static string Left => "social_league_left_league";

    public static string Invite => "social_league_invite_sent";

    public static string RewardClaimed => "social_league_claimed_reward";

    public static class Parameters
    {
        public static string PrivacyType => "privacyType";
    }

    public static class PrivacyTypes
    {
        public static string Public => "public";

        public static string Private => "private";
    }
}
