using Frostvane.Client.Runtime.Settings.Typed;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Storage;

namespace Frostvane.Client.UI.Loading;

/// <summary>The loading screens' settings and picture of the moment, and their copy in the stored settings.</summary>
public sealed class LoadingScreenStoredSettingsContainer(LoadingScreenSettings defaults) : IStoredSettingsContainer
{
    public const string LOADING_SCREEN_SETTINGS = "loading_screen_settings";

    public LoadingScreenSettings DefaultLoadingScreenSettings { get; } = defaults;

    public LoadingScreenSettings? LoadingScreenSettings { get; set; }

    public Picture? LoadingBackgroundTexture { get; set; }

    /// <summary>Holds the stored settings read over the defaults, or none when nothing is stored.</summary>
    public void LoadFromStoredSettings()
    {
        var stored = Stored;
        LoadingScreenSettings = stored.HasKey(LOADING_SCREEN_SETTINGS)
            ? LoadingScreenSettings.FromJson(stored.GetString(LOADING_SCREEN_SETTINGS), DefaultLoadingScreenSettings)
            : null;
    }

    /// <summary>Stores the current settings, or deletes the key when there are none; writing to disk is the caller's.</summary>
    public void SetStoredSettings()
    {
        if (LoadingScreenSettings is { } settings)
        {
            Stored.SetString(LOADING_SCREEN_SETTINGS, settings.ToJson());
        }
        else
        {
            Stored.DeleteKey(LOADING_SCREEN_SETTINGS);
        }
    }

    private static StoredSettings Stored =>
        Stage.Current.Find<StoredSettings>() ?? Stage.Current.GetOrCreate<StoredSettings>();
}
