using Frostvane.Client.Runtime.Settings;
using Frostvane.Engine;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>The home features' device settings, written through at once so that a restart keeps them.</summary>
internal static class Settings
{
    public static string GetString(string key) =>
        Stage.CurrentOrNull is null ? "" : StoredSettingsUtilities.Store.GetString(key, "");

    public static void SetString(string key, string value)
    {
        StoredSettingsUtilities.Store.SetString(key, value);
        StoredSettingsUtilities.Store.Save();
    }
}
