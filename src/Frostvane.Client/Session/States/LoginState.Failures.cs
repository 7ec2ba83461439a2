/*
 * Turns a response code into what the player sees and where the login chain goes next. A login
 * answer enters through OnAuthenticationResponse, which moves on to the consent when the account
 * has a team id and otherwise hands the code to HandleFailedResponse. Other states call
 * HandleFailedResponse directly, with a flag that tells whether it should also leave for an exit.
 * Where the stored credentials decide that exit, GotoLoginOrReconnectScreen makes the choice.
 */
using Frostvane.Client.Features.Home.Settings;
using Frostvane.Client.Services;
using Frostvane.Client.Session.Credentials;
using Frostvane.Client.Session.Handlers;
using Frostvane.Engine;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using StartupNames = Frostvane.Client.Features.Analytics.Strings.Startup;

namespace Frostvane.Client.Session.States;

public sealed partial class LoginState
{
    /// <summary>
    /// These are translation keys, not display text: they reach the player through Feedback, which
    /// looks them up, so a changed value must match a key in the translations.
    /// </summary>
    public const string SessionExpiredKey = "general.lastbatch.errorfeedback.SESSION_EXPIRED_OR_INVALID";
    public const string InvalidEmailOrPasswordKey = "general.lastbatch.errorfeedback.INVALID_EMAIL_OR_PASSWORD";
    public const string ServerErrorKey = "general.lastbatch.errorfeedback.server_error";
    public const string FailedToConnectKey = "general.errorfeedback.failed_to_connect";
    public const string MaintenanceKey = "general.errorfeedback.server_maintenance";
    public const string UnknownKey = "general.lastbatch.errorfeedback.UNKNOWN";
    public const string NewVersionHeaderKey = "general.errorfeedback.new_version_available";
    public const string DownloadNewVersionKey = "general.errorfeedback.download_new_version";

    public static void GotoReconnectScreen() => LoginChains.ChangeState(LoginChains.ReconnectExit());

    public static void GotoLoginScreen() => LoginChains.ChangeState(LoginChains.LoginScreenExit());

    /// <summary>The login screen when the stored credentials cannot log in again, else the reconnect screen.</summary>
    public static void GotoLoginOrReconnectScreen()
    {
        var account = DataCollection.Account;
        // An empty session token is enough for any login type. With a token present, EMAIL also
        // needs a username and FACEBOOK its id; an APPLE login with a token therefore goes to the
        // reconnect screen.
        var cannotLogInAgain =
            (
                account.LoginType == LoginType.EMAIL
                && (string.IsNullOrEmpty(account.Username) || string.IsNullOrEmpty(account.SessionToken))
            )
            || (account.LoginType == LoginType.FACEBOOK && string.IsNullOrEmpty(account.FacebookID))
            || string.IsNullOrEmpty(account.SessionToken);
        if (cannotLogInAgain)
            GotoLoginScreen();
        else
            GotoReconnectScreen();
    }

    /// <summary>Handles a login answer: 7 for an account with a club moves on to the consent, anything else fails.</summary>
    public static void OnAuthenticationResponse(byte responseCode, byte loginType) =>
        OnAuthenticationResponse(responseCode, loginType, null);

    public static void OnAuthenticationResponse(byte responseCode, byte loginType, Action? onSuccessful)
    {
        var timing = LoginChains.Manager.AnalyticsLoginState;
        // An answer can arrive with no timing running; it is then counted as an automatic login,
        // so that EndLoading below has a state to end.
        if (!timing.Started)
            timing.SetState(StartupNames.States.AutomaticLogin);
        if (responseCode != ResponseCode.SUCCEEDED)
        {
            timing.EndLoading(
                responseCode switch
                {
                    ResponseCode.SESSION_EXPIRED_OR_INVALID => StartupNames.Reasons.SessionExpiredOrInvalid,
                    ResponseCode.TIME_OUT => StartupNames.Reasons.Timeout,
                    ResponseCode.REJECTED => StartupNames.Reasons.NewVersion,
                    ResponseCode.UNAVAILABLE => StartupNames.Reasons.Maintenance,
                    _ => StartupNames.Reasons.BadResponse,
                }
            );
            // With all three flags false this still closes popups and resets the menu and tutorial
            // flags. It runs before the failure is handled, so it cannot close a dialog that the
            // handling opens.
            NetworkDataCleanupState.NetworkDataCleanup(false, false, false);
        }

        // SUCCEEDED with an empty team id skips this branch and is handled below as SERVER_ERROR.
        if (responseCode == ResponseCode.SUCCEEDED && !string.IsNullOrEmpty(DataCollection.Account.TeamObjectID))
        {
            try
            {
                // Must run before the state change: LoginState passes a callback that reports the
                // login as ended with true, while its Exit reports false.
                onSuccessful?.Invoke();
            }
            catch (Exception failure)
            {
                // A failing callback is only logged, so it cannot stop a login that the server has
                // accepted.
                GameEnvironment.Current.LogWarning($"LoginState onSuccessful: {failure.Message}");
            }
            LoginChains.ChangeState(new PrivacyPolicyConsentState());
            GameSave.Save();
            return;
        }

        // A login without a club cannot go on.
        HandleFailedResponse(
            responseCode == ResponseCode.SUCCEEDED ? ResponseCode.SERVER_ERROR : responseCode,
            loginType,
            true
        );
    }

    /// <summary>Shows the failure text of a code and, with <paramref name="gotoFailedScene"/>, leaves for its exit.</summary>
    public static void HandleFailedResponse(byte responseCode, byte loginType, bool gotoFailedScene)
    {
        // With gotoFailedScene false, the failure exits are left to the caller, as
        // OpenConnectionState does with its own failure state. The registration path under
        // INVALID_EMAIL_OR_PASSWORD is the exception and changes state either way.
        var timing = LoginChains.Manager.AnalyticsLoginState;
        switch (responseCode)
        {
            case ResponseCode.SESSION_EXPIRED_OR_INVALID:
                var social = LoginChains.Manager.FacebookAuthenticator;
                if (social.IsInitialized && social.IsLoggedIn)
                    social.LogOut();
                GameSave.Save();
                Feedback.ShowKey(SessionExpiredKey);
                // This exit clears the network data but keeps the connection, and leads to the
                // login screen, since the old session cannot be used to reconnect.
                if (gotoFailedScene)
                    LoginChains.ChangeState(LoginChains.SessionExpiredExit());
                return;
            case ResponseCode.INVALID_EMAIL_OR_PASSWORD:
                var account = DataCollection.Account;
                // The error is shown only for a login that is neither Apple nor Facebook and whose
                // username is empty or differs from the temporary registration email. An EMAIL
                // login whose username equals that temporary email is treated as an account still
                // to be registered, as is a refused Apple or Facebook login.
                if (
                    loginType is not (LoginType.APPLE or LoginType.FACEBOOK)
                    && (
                        string.IsNullOrEmpty(account.Username)
                        || account.Username != account.UserGeneratedTemporaryRegistrationEmail
                    )
                )
                {
                    Feedback.ShowKey(InvalidEmailOrPasswordKey);
                    timing.EndLoading(StartupNames.Reasons.BadResponse);
                    if (gotoFailedScene)
                        GotoLoginOrReconnectScreen();
                    return;
                }
                Features.Onboarding.OnboardingManager.Instance?.Register(loginType);
                // Registration continues from the connected state, so no failure text is shown and
                // the flag is not consulted.
                LoginChains.ChangeState(LoginChains.Connected());
                return;
            case ResponseCode.SERVER_ERROR:
                Feedback.ShowKey(ServerErrorKey);
                FailAndChoose(timing, gotoFailedScene);
                return;
            // Connection codes and response codes arrive in the same byte, so a code is matched by
            // its number, whichever set it came from.
            case NET.NetworkConnection.ResponseCode.NO_SERVER_AVAILABLE
            or ResponseCode.FAILED
            or ResponseCode.TIME_OUT
            or ResponseCode.CONNECTION_CLOSED:
                Feedback.ShowKey(FailedToConnectKey);
                // The stored credentials are not checked here: a lost connection says nothing
                // about them, so the player gets the reconnect screen.
                if (gotoFailedScene)
                    LoginChains.ChangeState(LoginChains.HardReconnectExit());
                return;
            case ResponseCode.REJECTED:
                // Opened before the exit is chosen; being sticky, it outlives the popup clean-up
                // on the way to the reconnect screen.
                ShowNewVersionDialog();
                FailAndChoose(timing, gotoFailedScene);
                return;
            case ResponseCode.UNAVAILABLE:
                Feedback.ShowKey(MaintenanceKey);
                if (gotoFailedScene)
                    LoginChains.ChangeState(LoginChains.HardReconnectExit());
                return;
            default:
                Feedback.ShowKey(UnknownKey);
                FailAndChoose(timing, gotoFailedScene);
                return;
        }
    }

    /// <summary>
    /// Ends the timing even when the caller keeps control of the state; only the change of screen
    /// depends on the flag.
    /// </summary>
    private static void FailAndChoose(AnalyticsLoginState timing, bool gotoFailedScene)
    {
        timing.EndLoading(StartupNames.Reasons.BadResponse);
        if (gotoFailedScene)
            GotoLoginOrReconnectScreen();
    }

    private static void ShowNewVersionDialog() =>
        Feedback.Information(
            NewVersionHeaderKey,
            Feedback.Translate(DownloadNewVersionKey) + " Google Play.",
            sticky: true,
            OpenStorePage
        );

    /// <summary>
    /// The game's page in the Android store, else the deployment's store page, through the platform's share sheet or,
    /// where the system has none, as on a desktop, through the link opener.
    /// </summary>
    private static void OpenStorePage()
    {
        // With neither address set, or with one that is not an absolute URI, nothing is opened.
        if (
            (HomeLinks.Address(HomeLinks.AndroidStore) ?? HomeLinks.Address(HomeLinks.Store)) is { } page
            && Uri.TryCreate(page, UriKind.Absolute, out var link)
        )
            (Stage.Current.Find<IShareSheet>() ?? new ShareChooser()).OpenLink(link);
    }
}
