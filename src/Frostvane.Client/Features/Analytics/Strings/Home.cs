namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the home screen, the sponsor reward claim in the shop, the ranking and cup entries of the competitions, the missions entry.</summary>
public static class Home
{
    public static string ClaimSponsor => "home_claimSponsor";

    public static string Preparation => "home_preparation";

    public static string Inbox => "home_inbox";

    public static string Ranking => "home_ranking";

    public static string Profile => "home_profile";

    public static string Inventory => "home_inventory";

    public static string Challenge => "home_challenge";

    public static string Mission => "home_mission";

    public static class Parameters
    {
        public static string HasUnreadMessages => "hasUnreadMessages";
    }
}
