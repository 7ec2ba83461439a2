/*
 * Holds an Apple identity in memory and mirrors it to the device: four strings go to the settings
 * store and the identity token to the stage's protected storage. Construction fills the fields
 * from both. After that reads come from the fields, while each property setter updates its field
 * and its stored key together. Null and empty both mean "no value" in storage and delete the key.
 */
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Runtime.Settings.Typed;
using Frostvane.Client.Services;
using Frostvane.Engine;

namespace Frostvane.Client.Session.Credentials;

/// <summary>The identity that the platform's Apple sign-in gave, written through at every change. The identity token
/// lives in protected storage.</summary>
public sealed class ApplePluginID : IStoredSettingsContainer
{
    public const string APPLE_USER_ID_KEY = "AppleUserId";
    public const string APPLE_USER_FIRSTNAME_KEY = "AppleUserFirstname";
    public const string APPLE_USER_LASTNAME_KEY = "AppleUserLastname";
    public const string APPLE_USER_EMAIL_KEY = "AppleUserEmail";
    public const string APPLE_USER_IDENTITY_TOKEN_KEY = "AppleUserIdentityToken";

    private string? appleID;
    private string? firstname;
    private string? lastname;
    private string? email;
    private string? identityToken;

    /// <summary>
    /// Reads protected storage at once, so the current stage must already provide IProtectedStorage
    /// when the first instance is made.
    /// </summary>
    public ApplePluginID() => LoadFromStoredSettings();

    public string? AppleId
    {
        get => appleID;
        set => Store(APPLE_USER_ID_KEY, appleID = value);
    }

    public string? Firstname
    {
        get => firstname;
        // The assignment inside the argument updates the field first; Store then gets the same
        // value.
        set => Store(APPLE_USER_FIRSTNAME_KEY, firstname = value);
    }

    public string? Lastname
    {
        get => lastname;
        set => Store(APPLE_USER_LASTNAME_KEY, lastname = value);
    }

    public string? Email
    {
        get => email;
        set => Store(APPLE_USER_EMAIL_KEY, email = value);
    }

    public string? IdentityToken
    {
        get => identityToken;
        set
        {
            identityToken = value;
            if (string.IsNullOrEmpty(value))
                Secrets.Delete(APPLE_USER_IDENTITY_TOKEN_KEY);
            else
                Secrets.Write(APPLE_USER_IDENTITY_TOKEN_KEY, value);
        }
    }

    private static IProtectedStorage Secrets => Stage.Current.Get<IProtectedStorage>();

    public void LoadFromStoredSettings()
    {
        appleID = Read(APPLE_USER_ID_KEY);
        firstname = Read(APPLE_USER_FIRSTNAME_KEY);
        lastname = Read(APPLE_USER_LASTNAME_KEY);
        email = Read(APPLE_USER_EMAIL_KEY);
        identityToken = Secrets.Read(APPLE_USER_IDENTITY_TOKEN_KEY);
    }

    /// <summary>
    /// Assigning each property its own field looks idle but runs the setters, which write every
    /// value again or delete the key of an empty one.
    /// </summary>
    public void SetStoredSettings()
    {
        AppleId = appleID;
        Firstname = firstname;
        Lastname = lastname;
        Email = email;
        IdentityToken = identityToken;
    }

    /// <summary>Forgets the whole identity.</summary>
    public void Clear()
    {
        AppleId = null;
        Firstname = null;
        Lastname = null;
        Email = null;
        IdentityToken = null;
        // The setters above only change the stores' contents; these two calls save both, since
        // settings and secrets are separate stores.
        StoredSettingsUtilities.Store.Save();
        Secrets.Flush();
    }

    private static string? Read(string key) =>
        StoredSettingsUtilities.Store.HasKey(key) ? StoredSettingsUtilities.Store.GetString(key) : null;

    /// <summary>
    /// An empty string is deleted, not stored: after setting "" the property gives "" until the
    /// next load, which gives null.
    /// </summary>
    private static void Store(string key, string? value)
    {
        if (string.IsNullOrEmpty(value))
            StoredSettingsUtilities.Store.DeleteKey(key);
        else
            StoredSettingsUtilities.Store.SetString(key, value);
    }
}
