namespace Frostvane.Client.Runtime.Settings;

/// <summary>The player's sound and units preferences, saved to disk as soon as they change.</summary>
public static class FVXPlayerSettings
{
    public const string S_SOUND_ENABLED = "FVX.Settings.Sound_Enabled";
    public const string S_USING_METRIC = "FVX.Settings.Using_Metric";

    public static void SetSoundEnabled(bool enabled) => Save(S_SOUND_ENABLED, enabled);

    public static void SetUsingMetricMeasurement(bool metric) => Save(S_USING_METRIC, metric);

    /// <summary>Off on a fresh install.</summary>
    public static bool GetSoundEnabled() => StoredSettingsUtilities.Store.GetInt(S_SOUND_ENABLED, 0) > 0;

    /// <summary>On on a fresh install.</summary>
    public static bool GetUsingMetricMeasurement() => StoredSettingsUtilities.Store.GetInt(S_USING_METRIC, 1) > 0;

    private static void Save(string key, bool value)
    {
        var store = StoredSettingsUtilities.Store;
        store.SetInt(key, value ? 1 : 0);
        store.Save();
    }
}
