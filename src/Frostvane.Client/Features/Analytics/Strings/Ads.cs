namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the older rewarded-ad wrapper.</summary>
public static class Ads
{
    public static string RequestShow => "ads_request_show";

    public static string Shown => "ads_shown";

    public static string Dismissed => "ads_dismissed";

    public static string Clicked => "ads_clicked";

    public static string Finished => "ads_finished";

    public static string Failed => "ads_failed";

    public static string Load => "ads_load";

    public static string Loaded => "ads_loaded";

    public static class Parameters
    {
        public static string AdType => "adType";

        public static string Error => "error";

        public static string State => "state";

        public static string Placement => "placement";
    }
}
