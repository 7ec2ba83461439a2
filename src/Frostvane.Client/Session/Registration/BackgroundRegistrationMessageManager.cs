/*
 * Turns the server's answer to a team registration into one of three callbacks, so that a caller
 * without a registration screen learns how it ended. HandleRegisterTeamResponse picks the case by
 * code, runs the inherited handler for it and only then invokes the callback with the same code.
 * One answer leads to one callback, and a callback left unset is skipped while the inherited
 * handler still runs.
 */
using Frostvane.Net.Logging;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Client.Session.Registration;

/// <summary>Registration without its screen, as onboarding runs it for an outside sign-in; it reports each outcome.</summary>
public sealed class BackgroundRegistrationMessageManager : RegistrationMessageManager
{
    /// <summary>The server cannot register this way; the e-mail form is the way left.</summary>
    public Action<byte>? OnRegistrationNotPossible { get; init; }

    /// <summary>
    /// Also invoked with TEAM_ALREADY_REGISTERED, so the code tells a new team from an existing
    /// one.
    /// </summary>
    public Action<byte>? OnRegistrationSucceeded { get; init; }

    /// <summary>
    /// Gets server errors, an expired session, a malformed request and, through the default case,
    /// codes the switch does not name.
    /// </summary>
    public Action<byte>? OnRegistrationOtherFailure { get; init; }

    public override void HandleRegisterTeamResponse(byte code)
    {
        Debug.Log("AppleLogin: HandleRegisterTeamResponse");
        switch (code)
        {
            case ResponseCode.UNKNOWN or ResponseCode.SERVER_ERROR:
                HandleServerError(code);
                OnRegistrationOtherFailure?.Invoke(code);
                break;
            case ResponseCode.SESSION_EXPIRED_OR_INVALID:
                HandleSessionExpired(code);
                OnRegistrationOtherFailure?.Invoke(code);
                break;
            case ResponseCode.EMAIL_ALREADY_REGISTERED:
                HandleUsernameAlreadyRegistered(code);
                OnRegistrationNotPossible?.Invoke(code);
                break;
            case ResponseCode.INVALID_EMAIL_OR_PASSWORD:
                HandleInvalidEmailOrPassword(code);
                OnRegistrationNotPossible?.Invoke(code);
                break;
            case ResponseCode.MALFORMED:
                HandleMalformed(code);
                OnRegistrationOtherFailure?.Invoke(code);
                break;
            case ResponseCode.SUCCEEDED or ResponseCode.TEAM_ALREADY_REGISTERED:
                HandleSuccessfulRegister(code);
                OnRegistrationSucceeded?.Invoke(code);
                break;
            case ResponseCode.FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL:
                HandleFacebookFailure(code);
                OnRegistrationNotPossible?.Invoke(code);
                break;
            // A code without a case of its own is handled as a missing connection, so the caller
            // still gets an answer.
            default:
                HandleNoConnection(code);
                OnRegistrationOtherFailure?.Invoke(code);
                break;
        }
    }
}
