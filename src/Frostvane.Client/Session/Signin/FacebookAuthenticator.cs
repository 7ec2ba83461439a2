/*
 * Wraps the callback-based social kit in tasks, each step building on the one before: identity,
 * linking and invites first await LoginAsync, which first awaits InitializeAsync. Two fields hold
 * the initialisation and the sign-in under way, so that overlapping callers share one attempt;
 * they are null while none runs. The kit itself remains the source of truth for whether it is
 * ready or signed in. The installed-app checks stand apart and ask the platform bridge instead.
 */
using System.Text.Json;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Services;
using Frostvane.Client.Session.Credentials;
using Frostvane.Engine;
using Frostvane.Net;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Session.Signin;

/// <summary>Drives the social network's sign-in kit: initialisation, sign-in, the player's identity, linking to an
/// account and app invites. On a desktop the kit never becomes ready, so each of these reports failure.</summary>
public sealed class FacebookAuthenticator
{
    private static readonly TimeSpan InitializationLimit = TimeSpan.FromSeconds(35);
    private static readonly string[] ReadPermissions = ["public_profile", "email"];

    private bool isActivated;
    /// <summary>
    /// Set only while an attempt is waiting; clearing it lets a later call start a new one.
    /// </summary>
    private TaskCompletionSource<bool>? initializationTaskCompletionSource;
    private TaskCompletionSource<bool>? loginTaskCompletionSource;

    public bool IsInitialized => Kit.IsInitialized;

    public bool IsLoggedIn => Kit.IsLoggedIn;

    private static ISocialSignIn Kit => Stage.Current.Get<ISocialSignIn>();

    public void LogOut() => Kit.LogOut();

    public void TryActivateApp()
    {
        // Reports the activation at most once for this object, however many initialisations
        // succeed.
        if (isActivated)
            return;
        isActivated = true;
        Kit.ActivateApp();
    }

    /// <summary>
    /// Returns whether the kit is ready, waiting at most InitializationLimit for an attempt this
    /// call starts. A caller arriving in the meantime awaits the same attempt and starts no limit
    /// of its own.
    /// </summary>
    public async Task<bool> InitializeAsync()
    {
        if (Kit.IsInitialized)
        {
            TryActivateApp();
            return true;
        }
        if (initializationTaskCompletionSource is { } pending)
            return await pending.Task;

        var initialization = initializationTaskCompletionSource = new TaskCompletionSource<bool>();
        Kit.Initialize(() => initialization.TrySetResult(true));
        using var limit = new CancellationTokenSource();
        var delay = Ambient.Delay(InitializationLimit, limit.Token);
        // Whichever task ends first decides. When the limit wins, the field is cleared and the
        // shared source is completed with false, so joined callers are released too; a kit answer
        // that comes later finds the source completed and changes nothing there.
        if (await Task.WhenAny(initialization.Task, delay) == delay)
        {
            initializationTaskCompletionSource = null;
            initialization.TrySetResult(false);
        }
        else
        {
            // Stops the delay, which would otherwise run on for the rest of the 35 seconds.
            await limit.CancelAsync();
            initializationTaskCompletionSource = null;
            TryActivateApp();
        }
        // Asks the kit itself rather than the race, so a kit that answered without becoming ready
        // still gives false.
        return Kit.IsInitialized;
    }

    public async Task<bool> LoginAsync()
    {
        if (!await InitializeAsync())
            return false;
        // An existing session is reused without showing the sign-in again.
        if (Kit.IsLoggedIn)
            return true;
        if (loginTaskCompletionSource is { } pending)
            return await pending.Task;

        var login = loginTaskCompletionSource = new TaskCompletionSource<bool>();
        // The kit's callback carries no result, so the session is read when it fires; a sign-in
        // that ended without one gives false.
        Kit.LogInWithReadPermissions(ReadPermissions, () => login.TrySetResult(Kit.IsLoggedIn));
        var result = await login.Task;
        loginTaskCompletionSource = null;
        return result;
    }

    /// <summary>
    /// Gives the same identity to the callback and the task, or null to both when the sign-in or
    /// the answer fails.
    /// </summary>
    public async Task<UserIdentity?> RequestUserIdentityAsync(Action<UserIdentity?> callback)
    {
        if (!await LoginAsync())
        {
            callback(null);
            return null;
        }
        var answer = new TaskCompletionSource<string?>();
        Kit.GraphGet("/me?fields=id,first_name,last_name", text => answer.TrySetResult(text));
        UserIdentity? identity = null;
        // A null answer is parsed as empty text, which raises JsonException. A missing property, a
        // value that is not text or a root that is not an object lands in the same catch, so an
        // answer with id and first_name but no last_name gives null, not a partial identity.
        try
        {
            using var document = JsonDocument.Parse(await answer.Task ?? "");
            var root = document.RootElement;
            identity = new UserIdentity(
                root.GetProperty("id").GetString(),
                root.GetProperty("first_name").GetString(),
                root.GetProperty("last_name").GetString()
            );
        }
        catch (Exception failure) when (failure is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            identity = null;
        }
        callback(identity);
        return identity;
    }

    /// <summary>
    /// Needs both a session and an access token; without either the caller gets FAILED and the
    /// server is not asked. Otherwise the server's code goes to callback and task unchanged, after
    /// the kit and the stored settings have been brought in line with it.
    /// </summary>
    public async Task<byte> LinkFacebookToAccountAsync(Action<byte> callback)
    {
        if (!await LoginAsync() || Kit.AccessToken is not { } access)
        {
            callback(ResponseCode.FAILED);
            return ResponseCode.FAILED;
        }
        var answer = new TaskCompletionSource<byte>();
        AccountRequests.RequestLinkFacebookToAccount(access.Token, access.UserId, code => answer.TrySetResult(code));
        var result = await answer.Task;
        switch (result)
        {
            case ResponseCode.INVALID_EMAIL_OR_PASSWORD:
                GameEnvironment.Current.Log("Invalid Email Or Password");
                // LoginAsync reuses an existing session, so after a refusal the kit is signed out;
                // the next attempt can then use another social account.
                SignOutIfSignedIn();
                break;
            case ResponseCode.SUCCEEDED:
                // Keeps the linked id in the stored settings, taken from the account data as it
                // stands after the server's answer.
                StoredSettingsUtilities.SetString(GameSave.FacebookIdKey, DataCollection.Account.FacebookID);
                break;
            case ResponseCode.FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL:
                GameEnvironment.Current.Log("REGISTERED OR NULL");
                SignOutIfSignedIn();
                break;
        }
        callback(result);
        return result;
    }

    public async Task<bool> SendFacebookInviteAsync(Action<bool> callback)
    {
        if (!await LoginAsync())
        {
            callback(false);
            return false;
        }
        // The path is appended directly, so the configured value should not end in a slash.
        var link = GameEnvironment.Current.Deployment.Links.GetValueOrDefault("invite", "") + "/en/app-invite/";
        var sent = new TaskCompletionSource<bool>();
        Kit.AppRequest("join me in fvx,\n " + link, "invite friends to frostvane", result => sent.TrySetResult(result));
        return await sent.Task;
    }

    /// <summary>Whether the network's app is installed and enabled; the address is not used.</summary>
    public Task<bool> CanOpenFacebookURLAsync(string url) =>
        IsInstalledAsync("com.facebook.katana", "FacebookAuthenticator: IsFacebookPluginInstalledAsync Exception:{0}");

    /// <summary>Whether the photo app is installed and enabled; the address is not used.</summary>
    public Task<bool> CanOpenInstagramURLAsync(string url) =>
        IsInstalledAsync(
            "com.instagram.android",
            "FacebookAuthenticator: IsInstagramPluginInstalledAsync Exception:{0}"
        );

    /// <summary>
    /// The format needs one placeholder, {0}, which receives the exception. The try also covers
    /// obtaining the bridge, so a failure there is logged and answered with false as well.
    /// </summary>
    private static async Task<bool> IsInstalledAsync(string package, string failureFormat)
    {
        try
        {
            return (await NativeUtility.InstanceAsync()).IsPackageInstalledAndEnabled(package);
        }
        // Whatever the platform bridge throws, the follow-us buttons only learn that the app is not there.
        catch (Exception failure)
        {
            GameEnvironment.Current.LogError(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, failureFormat, failure)
            );
            return false;
        }
    }

    private void SignOutIfSignedIn()
    {
        if (Kit.IsLoggedIn)
            Kit.LogOut();
    }

    /// <summary>The player's id and names on the social network.</summary>
    public sealed record UserIdentity(string? ID, string? Firstname, string? Lastname);
}
