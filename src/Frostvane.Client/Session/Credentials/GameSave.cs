/*
 * Moves login data between the shared account in DataCollection and two device stores, plain
 * settings and protected storage. Save writes the account out and Load fills it at the end of the
 * game manager's set-up. Location and game version have their own pairs of methods and keys.
 * Writes that must last end in Flush, which covers both stores.
 */
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Services;
using Frostvane.Engine;
using Frostvane.Engine.Storage;
using Frostvane.State;
using Frostvane.State.Model.Accounts;

namespace Frostvane.Client.Session.Credentials;

/// <summary>Copies the credentials between the account record and the device, and keeps the version and the location.
/// Session tokens live only in protected storage.</summary>
public static class GameSave
{
    public const string UsernameKey = "Username";
    public const string SessionTokenKey = "SessionToken";
    public const string LoginTypeKey = "LoginType";
    public const string FacebookIdKey = "FacebookID";
    /// <summary>
    /// Shares the settings store with ApplePluginID, whose "AppleUserId" is a separate entry;
    /// clearing one leaves the other.
    /// </summary>
    public const string AppleIdKey = "AppleID";
    public const string HuaweiIdKey = "HuaweiID";
    public const string TempEmailKey = "TempEmail";
    public const string TempSessionTokenKey = "TempSessionToken";
    public const string GameVersionKey = "gameVersion";
    public const string LocationGeneratedTeamNameKey = "locationGeneratedTeamName";
    public const string LocationCityKey = "locationCity";
    public const string LocationCountryCodeKey = "locationCountryCode";

    private static StoredSettings Settings => StoredSettingsUtilities.Store;

    private static IProtectedStorage Secrets => Stage.Current.Get<IProtectedStorage>();

    /// <summary>
    /// A null field is written as an empty string, so it replaces the value of an earlier account
    /// instead of leaving it behind.
    /// </summary>
    public static void Save()
    {
        var account = DataCollection.Account;
        Settings.SetString(UsernameKey, account.Username ?? "");
        Secrets.Write(SessionTokenKey, account.SessionToken ?? "");
        Settings.SetInt(LoginTypeKey, account.LoginType);
        Settings.SetString(FacebookIdKey, account.FacebookID ?? "");
        Settings.SetString(AppleIdKey, account.AppleID ?? "");
        Settings.SetString(TempEmailKey, account.UserGeneratedTemporaryRegistrationEmail ?? "");
        Secrets.Write(TempSessionTokenKey, account.UserGeneratedTemporaryRegistrationSessionToken ?? "");
        Flush();
    }

    /// <summary>
    /// The Apple identity token comes from ApplePluginID, which reads it from protected storage
    /// when first used. Set-up calls this method while the root is still being built; that works
    /// because GameManager.Instance stores the root before setting it up, so the read here gets
    /// that same root and doesn't start a second one.
    /// </summary>
    public static void Load() =>
        DataCollection.Account.Load(
            Settings.GetString(UsernameKey),
            Secrets.Read(SessionTokenKey) ?? "",
            (byte)Settings.GetInt(LoginTypeKey),
            Settings.GetString(FacebookIdKey),
            Settings.GetString(HuaweiIdKey),
            Settings.GetString(AppleIdKey),
            GameManager.Instance.ApplePluginID.IdentityToken,
            Settings.GetString(TempEmailKey),
            Secrets.Read(TempSessionTokenKey) ?? ""
        );

    /// <summary>Forgets the login; the guest identity stays.</summary>
    public static void Clear()
    {
        // Only the stored copy goes: the account in memory keeps its values, and a later Save
        // would write them back. The temporary e-mail and its token, the location and the version
        // are kept.
        Settings.DeleteKey(UsernameKey);
        Secrets.Delete(SessionTokenKey);
        Settings.DeleteKey(LoginTypeKey);
        Settings.DeleteKey(FacebookIdKey);
        Settings.DeleteKey(AppleIdKey);
        Settings.DeleteKey(HuaweiIdKey);
        Flush();
    }

    public static void SaveLocation(Account account)
    {
        // Without location data the values stored earlier stay, rather than being overwritten with
        // empty strings.
        if (!account.HasLocationData)
            return;
        Settings.SetString(LocationGeneratedTeamNameKey, account.LocationGeneratedName ?? "");
        Settings.SetString(LocationCityKey, account.LocationCity ?? "");
        Settings.SetString(LocationCountryCodeKey, account.LocationCountryCode ?? "");
    }

    public static void LoadLocation()
    {
        var (name, city, country) = (
            Settings.GetString(LocationGeneratedTeamNameKey),
            Settings.GetString(LocationCityKey),
            Settings.GetString(LocationCountryCodeKey)
        );
        // All three parts are needed: a stored name and country with an empty city load nothing,
        // and the account stays as it was.
        if (name.Length > 0 && city.Length > 0 && country.Length > 0)
            DataCollection.Account.LoadLocationData(name, city, country);
    }

    public static void SaveGameVersion()
    {
        // GameEnvironment.Current throws until the client has been started.
        Settings.SetString(GameVersionKey, GameEnvironment.Current.Version);
        Flush();
    }

    public static string LoadGameVersion() => Settings.GetString(GameVersionKey);

    /// <summary>
    /// Settings and secrets are saved separately, so a change that touches both, such as a login,
    /// needs both calls.
    /// </summary>
    private static void Flush()
    {
        Settings.Save();
        Secrets.Flush();
    }
}
