/*
 * Runs the platform's Apple sign-in through callbacks, with task-returning wrappers over the same
 * calls. The constructor looks the platform service up once, and every later path depends on
 * whether it was found. A sign-in answer passes through Keep, which merges it into the shared
 * record behind GameManager's ApplePluginID and builds the returned identity from that record. The
 * credential check reads its user id from the same record, so it needs an earlier sign-in to have
 * filled it. A revocation empties the record again.
 */
using System.Globalization;
using System.Text;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Services;
using Frostvane.Client.Session.States;
using Frostvane.Engine;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;

namespace Frostvane.Client.Session.Signin;

/// <summary>Drives the platform's Sign in with Apple and keeps what it gives in the Apple identity record. Where the
/// platform has none, the sign-in fails with an error and the credential state is not found.</summary>
public sealed class AppleAuthenticator
{
    private readonly IAppleSignIn? appleSignInManager;

    public AppleAuthenticator(FrameUpdateHandler frameUpdateHandler)
    {
        appleSignInManager = Stage.Current.Find<IAppleSignIn>();
        if (appleSignInManager is null)
            return;
        // The revocation handler clears the shared record and may log the player out, so it is
        // handed to the main thread instead of running wherever the platform raises it.
        appleSignInManager.SetCredentialsRevokedCallback(() =>
            frameUpdateHandler.RunOnMainThread(OnCredentialsRevoked)
        );
        frameUpdateHandler.RegisterUpdate(this, Update);
    }

    public void Update() => appleSignInManager?.Update();

    public Task<(AppleUserIdentity? Identity, int? Error)> LoginWithAppleIdAsync()
    {
        // The source exists before the call because the callback can run before LoginWithAppleId
        // returns, as it does when the platform service is missing. TrySetResult ignores a second
        // answer instead of throwing.
        var result = new TaskCompletionSource<(AppleUserIdentity?, int?)>();
        LoginWithAppleId((identity, error) => result.TrySetResult((identity, error)));
        return result.Task;
    }

    public void LoginWithAppleId(Action<AppleUserIdentity?, int?> callback)
    {
        if (appleSignInManager is null)
        {
            Fail(AppleAuthorizationError.NotHandled);
            return;
        }
        // Each attempt gets a fresh random number as its nonce; the invariant culture keeps its
        // text independent of the device's language.
        var nonce = EngineUtilities.GenerateRandomCryptographicInt64().ToString(CultureInfo.InvariantCulture);
        appleSignInManager.LoginWithAppleId(
            askFullName: true,
            askEmail: true,
            nonce,
            (credential, error) =>
            {
                // The credential is tested first, so it wins if an error comes with it. An answer
                // with neither reaches the caller as Unknown, without the message that Fail shows.
                if (credential is not null)
                    callback(Keep(credential), null);
                else if (error is { } code)
                    Fail(code);
                else
                    callback(null, AppleAuthorizationError.Unknown);
            }
        );

        // Logs the code and shows the player a general message before the caller hears of the
        // failure, so callers get the bare code and a null identity.
        void Fail(int code)
        {
            GameEnvironment.Current.LogWarning("AppleLogin: LoginWithAppleID error callback");
            GameEnvironment.Current.LogWarning($"AppleLogin: LoginWithAppleID error code: {code}");
            Feedback.ShowKey(LoginState.UnknownKey);
            callback(null, code);
        }
    }

    public Task<AppleCredentialState> CheckCurrentCredentialStateAsync()
    {
        var result = new TaskCompletionSource<AppleCredentialState>();
        CheckCurrentCredentialState(state => result.TrySetResult(state));
        return result.Task;
    }

    /// <summary>
    /// Answers NotFound at once when no user id is kept, and also when the platform reports an
    /// error, so a caller cannot tell these cases apart by the state.
    /// </summary>
    public void CheckCurrentCredentialState(Action<AppleCredentialState> callback)
    {
        var userId = GameManager.Instance.ApplePluginID.AppleId;
        if (string.IsNullOrEmpty(userId) || appleSignInManager is null)
        {
            callback(AppleCredentialState.NotFound);
            return;
        }
        appleSignInManager.GetCredentialState(userId, callback, _ => callback(AppleCredentialState.NotFound));
    }

    /// <summary>
    /// Apple gives name and email only at the first authorisation, so later credentials usually
    /// lack them. Empty values therefore never overwrite kept ones, and the identity is read from
    /// the record, not from the credential.
    /// </summary>
    private static AppleUserIdentity Keep(AppleCredential credential)
    {
        var record = GameManager.Instance.ApplePluginID;
        // Another user's details must not be mixed with this one's: with "A" kept and "B" signing
        // in, the record is cleared before B's values go in. The same id keeps its earlier name
        // and email.
        if (!string.IsNullOrEmpty(record.AppleId) && record.AppleId != credential.UserId)
            record.Clear();
        record.AppleId = credential.UserId;
        if (!string.IsNullOrEmpty(credential.Email))
            record.Email = credential.Email;
        // The nickname stands in for a missing given name: an empty given name with nickname "Sam"
        // stores "Sam" as Firstname.
        var given = string.IsNullOrEmpty(credential.GivenName) ? credential.Nickname : credential.GivenName;
        if (!string.IsNullOrEmpty(given))
            record.Firstname = given;
        if (!string.IsNullOrEmpty(credential.FamilyName))
            record.Lastname = credential.FamilyName;
        var identityToken = Decode(credential.IdentityToken);
        if (!string.IsNullOrEmpty(identityToken))
            record.IdentityToken = identityToken;
        // The authorisation code is decoded strictly and is not kept in the record. Malformed
        // bytes are logged and give a null token, while the rest of the sign-in still succeeds.
        string? authorization;
        try
        {
            authorization = Decode(credential.AuthorizationCode, throwOnInvalid: true);
        }
        catch (DecoderFallbackException failure)
        {
            GameEnvironment.Current.LogError(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "AppleLogin: LoginWithAppleID AuthorizationToken Exception: {0}",
                    failure
                )
            );
            authorization = null;
        }
        return new AppleUserIdentity(
            record.AppleId,
            record.Firstname,
            record.Lastname,
            record.Email,
            authorization,
            record.IdentityToken
        );
    }

    /// <summary>
    /// Null bytes stay null and an empty array gives an empty text. Without throwOnInvalid,
    /// malformed bytes become replacement characters instead of raising DecoderFallbackException.
    /// </summary>
    private static string? Decode(byte[]? bytes, bool throwOnInvalid = false) =>
        bytes is null ? null : new UTF8Encoding(false, throwOnInvalid).GetString(bytes);

    /// <summary>
    /// The record is cleared whatever the login type, but only an account that signed in through
    /// Apple is logged out.
    /// </summary>
    private static void OnCredentialsRevoked()
    {
        GameManager.Instance.ApplePluginID.Clear();
        if (DataCollection.Account.LoginType == LoginType.APPLE)
            GameManager.Instance.LoginManager?.Logout(true);
    }

    /// <summary>What an Apple sign-in gave; the tokens are the UTF-8 texts of the platform's bytes.</summary>
    public sealed record AppleUserIdentity(
        string? ID,
        string? Firstname,
        string? Lastname,
        string? Email,
        string? AuthorizationToken,
        string? IdentityToken
    );
}
