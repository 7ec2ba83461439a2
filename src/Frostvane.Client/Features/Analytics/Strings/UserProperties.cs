namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the entry point (build type) and the user-property setters.</summary>
public static class UserProperties
{
    public static string BuildType => "prop_BuildType";

    public static string Division => "prop_Division";

    public static string ArenaLevel => "prop_ArenaLevel";

    public static string ManagerLevel => "prop_ManagerLevel";

    public static string TeamAverage => "prop_TeamAVG";

    public static string FavouriteTeam => "favorite_team";

    public static string TeamGUID => "prop_TeamGUID";

    public static string Language => "prop_Language";

    public static class BuildTypes
    {
        public static string Production => "production";

        public static string Development => "development";
    }
}
