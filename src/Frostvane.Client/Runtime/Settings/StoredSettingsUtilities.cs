using Frostvane.Engine;
using Frostvane.Engine.Storage;

namespace Frostvane.Client.Runtime.Settings;

/// <summary>Text and bool settings with a default. No write here saves the store to disk: the host saves it when the
/// game ends, and a record that must outlive a kill saves it itself, as <see cref="FirstVisits"/> does.</summary>
public static class StoredSettingsUtilities
{
    /// <summary>What an empty text is stored as.</summary>
    public const string EmptyMarker = "Err01";

    /// <summary>The device's settings store; a stage without one gets one that lives in memory.</summary>
    public static StoredSettings Store => Stage.Current.GetOrCreate<StoredSettings>();

    public static void SetString(string key, string? value) =>
        Store.SetString(key, string.IsNullOrEmpty(value) ? EmptyMarker : value);

    /// <summary>A stored marker comes back as the marker, not as the default.</summary>
    public static string GetString(string key, string defaultValue)
    {
        var value = Store.GetString(key, defaultValue);
        return string.IsNullOrEmpty(value) ? defaultValue : value;
    }

    public static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    /// <summary>True only for a stored 1.</summary>
    public static bool GetBool(string key, bool defaultValue) =>
        Store.HasKey(key) ? Store.GetInt(key) == 1 : defaultValue;
}
