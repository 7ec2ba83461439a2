/*
 * Supplies the names that describe how loading went: a start and an end event, three parameter
 * keys, and the values for two of them. States says which step loading was in, and Reasons says
 * how it ended, whether by success or by a kind of failure. Nothing is stored or timed here.
 */
namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the start-up analytics of the login chain.</summary>
public static class Startup
{
    public static string LoadingStarted => "startup_loadingStarted";

    public static string LoadingEnded => "startup_loadingEnded";

    public static class Parameters
    {
        public static string State => "state";

        public static string Reason => "reason";

        /// <summary>
        /// The key has no fixed value set and doesn't name a unit, so readers of the data must
        /// learn the unit from the caller.
        /// </summary>
        public static string CurrentLoadStateTime => "currentLoadStateTime";
    }

    public static class States
    {
        public static string EmailLogin => "emailLogin";

        public static string SessionLogin => "sessionLogin";

        public static string AppleLogin => "appleLogin";

        public static string FacebookLogin => "facebookLogin";

        public static string AutomaticLogin => "automaticLogin";

        public static string S3 => "S3";

        public static string GameSceneLoad => "gameSceneLoad";
    }

    /// <summary>
    /// Completed shares this key with the failures, so a count of failures has to leave it out.
    /// </summary>
    public static class Reasons
    {
        public static string Completed => "completed";

        public static string Timeout => "timeout";

        public static string BadResponse => "badResponse";

        public static string BadData => "badData";

        public static string Maintenance => "maintenance";

        public static string NewVersion => "newVersion";

        public static string SessionExpiredOrInvalid => "sessionExpiredOrInvalid";
    }
}
