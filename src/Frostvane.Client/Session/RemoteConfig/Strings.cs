namespace Frostvane.Client.Session.RemoteConfig;

/// <summary>The keys of remote configuration.</summary>
public static class Strings
{
    public static class Ads
    {
        /// <summary>Integer: ad rewards a day, sent capped at 255.</summary>
        public const string NumberOfAdsPerDay = "number_of_ads_per_day";

        /// <summary>Bool: arena boards and rewarded ads around matches.</summary>
        public const string ShowBetweenPeriods = "ads_showBetweenPeriods";

        /// <summary>Bool: the player must have sponsor 3.</summary>
        public const string CanadianPlayer = "canadian_player";
    }

    public static class Loading
    {
        /// <summary>Text holding the loading screen's settings as JSON.</summary>
        public const string LoadingScreenSettings = "loadingscreen_settings";
    }
}
