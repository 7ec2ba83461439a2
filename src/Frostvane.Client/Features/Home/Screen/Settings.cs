using Frostvane.Engine;
using Frostvane.Engine.Storage;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>The device settings that the home features keep: flags as 1 or 0, texts as they are.</summary>
internal static class Settings
{
    private static StoredSettings? Store => Stage.CurrentOrNull?.Find<StoredSettings>();

    public static bool GetBool(string key, bool fallback) =>
        Store is { } store && store.HasKey(key) ? store.GetInt(key) != 0 : fallback;

    public static void SetBool(string key, bool value)
    {
        Store?.SetInt(key, value ? 1 : 0);
        Store?.Save();
    }

    public static string GetString(string key) => Store?.GetString(key, "") ?? "";

    public static void SetString(string key, string value)
    {
        Store?.SetString(key, value);
        Store?.Save();
    }

    public static void Delete(string key)
    {
        Store?.DeleteKey(key);
        Store?.Save();
    }
}
