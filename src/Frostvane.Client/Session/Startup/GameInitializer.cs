using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Runtime.Settings.Typed;
using Frostvane.Client.Session.Credentials;
using Frostvane.Client.Session.Registration;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes.Startup;
using Frostvane.Net.Async;

namespace Frostvane.Client.Session.Startup;

/// <summary>Starts the client from the first scene: after an update it wipes the stored settings but carries the
/// player's own over, and once the start scene shows it starts the session login.</summary>
public sealed class GameInitializer : FirstSceneLoadedHandler
{
    /// <summary>The first-visit flags of the feature screens, carried over only when true.</summary>
    public static readonly string[] FirstVisitFlags =
    [
        IntroScreenSettingKeys.Academy,
        IntroScreenSettingKeys.Arena,
        IntroScreenSettingKeys.Boardroom,
        IntroScreenSettingKeys.Cups,
        IntroScreenSettingKeys.Facilities,
        IntroScreenSettingKeys.FanZone,
        IntroScreenSettingKeys.League,
        IntroScreenSettingKeys.Mission,
        IntroScreenSettingKeys.Profile,
        IntroScreenSettingKeys.Shop,
        IntroScreenSettingKeys.Team,
        IntroScreenSettingKeys.Training,
        IntroScreenSettingKeys.Transfer,
    ];

    public override void OnFirstSceneLoaded() =>
        GameManager.Instance.LoginManager?.AppStartSessionLoginAsync().Forget();

    // Every start asks the server first thing once the start screen shows, whatever the path: the connection opens
    // while the start screen builds and slides in, and the server status check that begins each path's chain, the
    // location look-up and the status file's listing, is under way by then. Its answer waits for that chain's own
    // check, which shows what it found as before.
    public override void OnFirstSceneShowing()
    {
        var game = GameManager.Instance;
        game.OpenConnectionAhead();
        game.LoginManager?.ServerStatusHandler.RequestServerStateAhead();
    }

    protected override void Awake() => CheckVersion();

    private static void CheckVersion()
    {
        if (GameSave.LoadGameVersion() != GameEnvironment.Current.Version)
            Wipe();
        GameSave.SaveGameVersion();
    }

    private static void Wipe()
    {
        var sound = FVXPlayerSettings.GetSoundEnabled();
        var metric = FVXPlayerSettings.GetUsingMetricMeasurement();
        var seen = FirstVisitFlags.Where(flag => StoredSettingsUtilities.GetBool(flag, false)).ToList();
        var hasTracking = TrackingConsentManager.TryGetLocalTrackingAuthorizationStatusRawData(out var tracking);
        var hasLanguage = Translation.TryGetLocalLanguageSetting(out var language);
        List<IStoredSettingsContainer> containers =
        [
            new UserDataUsageConsentStoredSettingsContainer(),
            new ApplePluginID(),
            Features.Home.Rating.RatingPopupManager.GlobalStoredSettings,
            new Features.Home.Settings.StoredAppSettings(),
        ];
        foreach (var container in containers)
            container.LoadFromStoredSettings();
        GameSave.Load();

        StoredSettingsUtilities.Store.DeleteAll();
        ClearBundleCache();

        FVXPlayerSettings.SetSoundEnabled(sound);
        FVXPlayerSettings.SetUsingMetricMeasurement(metric);
        foreach (var flag in seen)
            StoredSettingsUtilities.SetBool(flag, true);
        if (hasTracking)
            TrackingConsentManager.SetLocalTrackingAuthorizationStatusRawData(tracking, false);
        if (hasLanguage)
            Translation.SetLocalLanguageSetting(language, false);
        foreach (var container in containers)
            container.SetStoredSettings();
        GameSave.Save();
    }

    // The downloaded bundles are kept apart from the player's own files, so the whole folder can go.
    private static void ClearBundleCache()
    {
        var folder = GameEnvironment.Current.BundleCacheFolder;
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
