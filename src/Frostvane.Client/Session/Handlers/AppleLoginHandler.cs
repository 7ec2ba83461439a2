/*
 * Logs in with an Apple account in steps that pass data through a field and the game manager's
 * ApplePluginID record. The manual sign-in stores the identity it receives, and the server
 * validation needs both that identity and the record's token. The login message uses the record's
 * token alone. This class only reads the record.
 */
using Frostvane.Client.Services;
using Frostvane.Client.Session.Signin;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Identifiers;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Session.Handlers;

/// <summary>A login through Apple: the platform's sign-in, the server's check of it, then the Apple login message.</summary>
public sealed class AppleLoginHandler(AppleAuthenticator appleAuthenticator)
    : LoginHandler(Protocol.Identifiers.LoginType.APPLE)
{
    /// <summary>
    /// Filled by the manual sign-in alone, so validation after nothing but a background sign-in
    /// gives SESSION_EXPIRED_OR_INVALID.
    /// </summary>
    private AppleAuthenticator.AppleUserIdentity? identity;

    public AppleAuthenticator AppleAuthenticator { get; set; } = appleAuthenticator;

    public override bool RequiresThirdPartyLogin => true;

    public override async Task<byte> PerformExternalPluginBackgroundLoginProcedureAsync()
    {
        if (await AppleAuthenticator.CheckCurrentCredentialStateAsync() != AppleCredentialState.Authorized)
            return ResponseCode.FAILED;
        // An authorised credential is not enough: without a stored token the login message would
        // have nothing to send.
        return string.IsNullOrEmpty(GameManager.Instance.ApplePluginID.IdentityToken)
            ? ResponseCode.SESSION_EXPIRED_OR_INVALID
            : ResponseCode.SUCCEEDED;
    }

    public override async Task<byte> PerformExternalPluginManualLoginProdcedureAsync()
    {
        var (signedIn, error) = await AppleAuthenticator.LoginWithAppleIdAsync();
        // Stored before the check, so a failed retry also drops the identity of an earlier
        // success.
        identity = signedIn;
        if (signedIn is not null)
            return ResponseCode.SUCCEEDED;
        // A cancelled dialog gets its own code, so a caller can tell it from a real failure.
        return error == AppleAuthorizationError.Canceled ? ResponseCode.REJECTED : ResponseCode.FAILED;
    }

    public override async Task<byte> PerformThirdPartyLoginServerValidationAsync()
    {
        var record = GameManager.Instance.ApplePluginID;
        if (string.IsNullOrEmpty(record.IdentityToken) || identity is null)
            return ResponseCode.SESSION_EXPIRED_OR_INVALID;
        return await LoginRequests.RequestAppleIDThirdPartyLoginAsync(
            identity.ID ?? "",
            identity.IdentityToken ?? "",
            identity.AuthorizationToken ?? "",
            record.Firstname ?? "",
            record.Lastname ?? "",
            record.Email ?? ""
        );
    }

    public override bool SendLoginMessage()
    {
        try
        {
            LoginRequests.RequestAppleIDLogin(GameManager.Instance.ApplePluginID.IdentityToken ?? "");
            // Means only that the request did not throw, not that the server accepted the login.
            return true;
        }
        catch (Exception failure)
        {
            Debug.LogFailure("AppleLoginHandler SendLoginMessage: ", failure);
            return false;
        }
    }
}
