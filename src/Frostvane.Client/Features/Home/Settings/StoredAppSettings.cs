/*
 * Keeps one nullable yes-or-no choice under a fixed key of the stored settings.
 * CreateAndLoadFromStoredSettings returns an instance already loaded, while SetEnabled assigns a
 * new value and then saves the store.
 */
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Runtime.Settings.Typed;
using Boolean = Frostvane.Client.Runtime.Settings.Typed.Boolean;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>Whether the player allows rewarded advertisements; allowed until the player says otherwise.</summary>
public sealed class StoredAppSettings : IStoredSettingsContainer
{
    public const string Key = "enable_rewarded_advertisements";

    public Boolean EnableRewardedAdvertisementsStoredSettings { get; private set; } = new(Key);

    /// <summary>
    /// Value has three states: null and true both give true, and only false gives false.
    /// </summary>
    public bool HasEnabledAdvertisments => EnableRewardedAdvertisementsStoredSettings.Value ?? true;

    public static StoredAppSettings CreateAndLoadFromStoredSettings()
    {
        var settings = new StoredAppSettings();
        settings.LoadFromStoredSettings();
        return settings;
    }

    public void LoadFromStoredSettings()
    {
        // The wrapper is replaced, not reloaded, so a reference taken from the property earlier
        // stops following this object.
        EnableRewardedAdvertisementsStoredSettings = new Boolean(Key);
        EnableRewardedAdvertisementsStoredSettings.LoadFromStoredSettings();
    }

    public void SetStoredSettings() => EnableRewardedAdvertisementsStoredSettings.SetStoredSettings();

    public void SetEnabled(bool enabled)
    {
        EnableRewardedAdvertisementsStoredSettings.Value = enabled;
        StoredSettingsUtilities.Store.Save();
    }
}
