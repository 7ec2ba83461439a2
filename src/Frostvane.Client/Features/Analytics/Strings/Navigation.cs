namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the bottom tab bar; the transfer entry of club development.</summary>
public static class Navigation
{
    public static string SocialLeague => "navigation_socialLeague";

    public static string Team => "navigation_team";

    public static string Home => "navigation_home";

    public static string Development => "navigation_development";

    public static string Shop => "navigation_shop";

    public static string Transfer => "navigation_transfer";
}
