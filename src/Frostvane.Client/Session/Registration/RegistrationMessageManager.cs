/*
 * Registers an account by four routes: an e-mail form, a name alone, Facebook and Apple. Each
 * route cleans or fetches its input, sends a LoginRequests call and has the answer's byte code
 * passed to a dispatcher: HandleRegisterNameResponse for the name alone,
 * HandleRegisterTeamResponse for the rest. The dispatcher picks a virtual handler, so a subclass
 * can change a single outcome. Failures end in a message through RegistrationFeedback, while
 * success saves the credentials and then either shows the onboarding reward or closes the popup.
 * The class keeps no state between calls.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Analytics.Strings;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Services;
using Frostvane.Client.Session.Credentials;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Rules;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Session.Registration;

/// <summary>Registers the guest account that onboarding made: with e-mail and password, an outside sign-in, or a name.</summary>
public class RegistrationMessageManager
{
    /// <summary>
    /// Also fills the placeholder in the message about a short password, so the text follows when
    /// this number changes.
    /// </summary>
    public const int MINIMUM_PASSWORD_LENGTH = 8;

    /// <summary>Validates and sends the e-mail sign-up; a fault in the input never reaches the server.</summary>
    public void RegisterWithEmail(
        string email,
        string repeatEmail,
        string password,
        string firstName,
        string surName,
        string nordelVoucherCode
    )
    {
        // Both addresses lose their spaces before they are compared, so a stray blank in one of
        // them is no mismatch. The comparison itself is case-sensitive.
        email = removeWhiteSpace(email);
        repeatEmail = removeWhiteSpace(repeatEmail);
        firstName = StringUtility.TrimName(firstName) ?? "";
        surName = StringUtility.TrimName(surName) ?? "";
        // The login screen trims what it sends, so a password typed with blanks around it is kept without them.
        password = (password ?? "").Trim();

        // The checks form one chain, so the player sees just the first fault, and the request goes
        // out only when none is found. The length is that of the trimmed password: seven letters
        // with a blank on each side count as 7 and are refused.
        if (password.Length < MINIMUM_PASSWORD_LENGTH)
            RegistrationFeedback.ShowKey(
                "general.lastbatch.errorfeedback.password_length",
                ("numer", MINIMUM_PASSWORD_LENGTH.ToString(System.Globalization.CultureInfo.InvariantCulture))
            );
        else if (firstName.Length == 0)
            RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.NO_FIRSTNAME");
        else if (surName.Length == 0)
            RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.NO_LASTNAME");
        else if (email != repeatEmail)
            RegistrationFeedback.ShowKey("general.errorfeedback.email_mismatch");
        else if (!UserAccount.CheckIfValidEmail(email))
            RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.INVALID_EMAIL");
        else
            LoginRequests.RequestEmailSignup(
                password,
                firstName,
                surName,
                email,
                0,
                "-",
                nordelVoucherCode,
                HandleRegisterTeamResponse
            );
    }

    /// <summary>
    /// Sends a name without e-mail or password. The answer goes to HandleRegisterNameResponse,
    /// which knows fewer codes than the team dispatcher.
    /// </summary>
    public void RegisterName(string firstName, string surName)
    {
        firstName = StringUtility.TrimName(firstName) ?? "";
        surName = StringUtility.TrimName(surName) ?? "";
        if (firstName.Length == 0)
            RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.NO_FIRSTNAME");
        else if (surName.Length == 0)
            RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.NO_LASTNAME");
        else
            LoginRequests.RequestRegisterName(firstName, surName, HandleRegisterNameResponse);
    }

    /// <summary>
    /// Needs an identity from the outside sign-in first; without one the player gets a message and
    /// no request is sent. The names are trimmed but, unlike those typed into the forms, not
    /// checked for being empty.
    /// </summary>
    public async Task RegisterWithFacebook(string nordelVoucherCode)
    {
        if (await OutsideSignIns.SocialIdentityAsync() is not { } identity)
        {
            RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.FACEBOOK_UNABLE");
            return;
        }

        LoginRequests.RequestFacebookSignup(
            identity.AccessToken,
            StringUtility.TrimName(identity.FirstName),
            StringUtility.TrimName(identity.LastName),
            0,
            nordelVoucherCode,
            HandleRegisterTeamResponse
        );
    }

    /// <summary>
    /// A background login comes first, and the sign-up is sent only once a login has given
    /// SUCCEEDED or TEAM_ALREADY_REGISTERED. An expired session is the one answer that leads on to
    /// the interactive sign-in; any other failure is reported as TIME_OUT without trying it.
    /// </summary>
    public async Task RegisterWithAppleIdAsync(string nordelVoucherCode)
    {
        const string Prefix = "AppleLogin: RegisterWithAppleIdAsync: ";
        var code = await OutsideSignIns.BackgroundAppleLoginAsync();
        Debug.Log(Prefix + "background login answered " + code);
        if (code == ResponseCode.SESSION_EXPIRED_OR_INVALID)
        {
            var (login, _) = await LoginWithAppleIDAsync();
            if (login is not (ResponseCode.SUCCEEDED or ResponseCode.TEAM_ALREADY_REGISTERED))
            {
                HandleRegisterTeamResponse(ResponseCode.TIME_OUT);
                return;
            }
        }
        else if (code is not (ResponseCode.SUCCEEDED or ResponseCode.TEAM_ALREADY_REGISTERED))
        {
            HandleRegisterTeamResponse(ResponseCode.TIME_OUT);
            return;
        }

        // An exception from the sign-up, from a login in the loop or from a handler called here
        // ends as SERVER_ERROR. The logins above stand outside the try, so their exceptions reach
        // whoever awaits this method.
        try
        {
            var lastLogin = ResponseCode.SESSION_EXPIRED_OR_INVALID;
            // Two sign-ups at most, each refusal for an expired session being followed by an
            // interactive login. Refused, login, refused, login leaves the loop with lastLogin
            // being SUCCEEDED or TEAM_ALREADY_REGISTERED, as any other code has returned by then;
            // any other sign-up answer is handled at once.
            for (var attempt = 0; attempt < 2; attempt++)
            {
                // Read inside the loop, so that the second attempt sends what is stored after the
                // login in between, not the values that were just refused.
                var identity = OutsideSignIns.StoredAppleIdentity();
                var answer = await LoginRequests.RequestAppleSignupAsync(
                    identity.IdentityToken,
                    identity.UserId,
                    identity.FirstName,
                    identity.LastName,
                    0,
                    nordelVoucherCode,
                    identity.Email
                );
                Debug.Log(Prefix + "sign-up answered " + answer);
                if (answer != ResponseCode.SESSION_EXPIRED_OR_INVALID)
                {
                    HandleRegisterTeamResponse(answer);
                    return;
                }

                (lastLogin, _) = await LoginWithAppleIDAsync();
                if (lastLogin is not (ResponseCode.SUCCEEDED or ResponseCode.TEAM_ALREADY_REGISTERED))
                {
                    HandleRegisterTeamResponse(ResponseCode.TIME_OUT);
                    return;
                }
            }

            // The Apple login after each refusal went through, so the account is in use: that login's code counts.
            HandleRegisterTeamResponse(lastLogin);
        }
        catch (Exception failure)
        {
            Debug.Log(Prefix + "RequestAppleSignup exception: " + failure);
            HandleRegisterTeamResponse(ResponseCode.SERVER_ERROR);
        }
    }

    /// <summary>The interactive Apple sign-in: the login's code, 10 for any failure, and the identity that came.</summary>
    public async Task<(byte Code, Signin.AppleAuthenticator.AppleUserIdentity? Identity)> LoginWithAppleIDAsync()
    {
        // A missing identity counts as a failure whatever the code says. When an identity came
        // with a failing code it is still returned, so callers must judge by the code and not by
        // the identity being present.
        var (code, identity) = await OutsideSignIns.InteractiveAppleLoginAsync();
        if (identity is null)
            return (ResponseCode.TIME_OUT, null);
        return code is ResponseCode.SUCCEEDED or ResponseCode.TEAM_ALREADY_REGISTERED
            ? (code, identity)
            : (ResponseCode.TIME_OUT, identity);
    }

    public static string removeWhiteSpace(string? text) => (text ?? "").Replace(" ", "", StringComparison.Ordinal);

    /// <summary>
    /// Dispatches the answer to a name-only registration. No e-mail or password was sent, so
    /// INVALID_EMAIL_OR_PASSWORD is shown as a server error here, not as a fault in what the player
    /// typed.
    /// </summary>
    public virtual void HandleRegisterNameResponse(byte code)
    {
        switch (code)
        {
            case ResponseCode.UNKNOWN or ResponseCode.INVALID_EMAIL_OR_PASSWORD or ResponseCode.SERVER_ERROR:
                HandleServerError(code);
                break;
            case ResponseCode.SESSION_EXPIRED_OR_INVALID:
                HandleSessionExpired(code);
                break;
            case ResponseCode.MALFORMED:
                HandleMalformed(code);
                break;
            // A team that is already registered counts as success, so repeating a registration
            // that went through takes the same path as the first time.
            case ResponseCode.SUCCEEDED or ResponseCode.TEAM_ALREADY_REGISTERED:
                HandleSuccessfulRegister(code);
                break;
            case NET.ResponseSignup.ResponseCode.LAST_NAME_PROFANITY_DETECTED:
                HandleLastNameProfanityDetected(code);
                break;
            case NET.ResponseSignup.ResponseCode.FIRST_NAME_PROFANITY_DETECTED:
                HandleFirstNameProfanityDetected(code);
                break;
            // Codes without a case of their own end as a failed connection, among them
            // EMAIL_ALREADY_REGISTERED, which only the team dispatcher names.
            default:
                HandleNoConnection(code);
                break;
        }
    }

    /// <summary>
    /// Dispatches the answers of the e-mail, Facebook and Apple routes. The Apple route also calls
    /// it with codes it sets itself: TIME_OUT when a login fails and SERVER_ERROR after an
    /// exception.
    /// </summary>
    public virtual void HandleRegisterTeamResponse(byte code)
    {
        Debug.Log("AppleLogin: HandleRegisterTeamResponse");
        switch (code)
        {
            case ResponseCode.UNKNOWN or ResponseCode.SERVER_ERROR:
                HandleServerError(code);
                break;
            case ResponseCode.SESSION_EXPIRED_OR_INVALID:
                HandleSessionExpired(code);
                break;
            case ResponseCode.EMAIL_ALREADY_REGISTERED:
                HandleUsernameAlreadyRegistered(code);
                break;
            case ResponseCode.INVALID_EMAIL_OR_PASSWORD:
                HandleInvalidEmailOrPassword(code);
                break;
            case ResponseCode.MALFORMED:
                HandleMalformed(code);
                break;
            case ResponseCode.SUCCEEDED or ResponseCode.TEAM_ALREADY_REGISTERED:
                HandleSuccessfulRegister(code);
                break;
            case NET.ResponseSignup.ResponseCode.LAST_NAME_PROFANITY_DETECTED:
                HandleLastNameProfanityDetected(code);
                break;
            case ResponseCode.FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL:
                HandleFacebookFailure(code);
                break;
            case NET.ResponseSignup.ResponseCode.FIRST_NAME_PROFANITY_DETECTED:
                HandleFirstNameProfanityDetected(code);
                break;
            default:
                HandleNoConnection(code);
                break;
        }
    }

    public virtual void HandleFirstNameProfanityDetected(byte code) =>
        ShowRefusedName("generalpopup.illegal_first_name");

    public virtual void HandleLastNameProfanityDetected(byte code) => ShowRefusedName("generalpopup.illegal_last_name");

    /// <summary>
    /// Logs the event and saves the credentials before the screen moves on; SetupEvents comes last,
    /// after either branch.
    /// </summary>
    public virtual void HandleSuccessfulRegister(byte code)
    {
        AnalyticsEvents.Log(Onboarding.SuccessfulRegister);
        OutsideSignIns.SaveCredentials();
        // The reward is shown while onboarding is not at its done stage, or when it is but the
        // tutorial step is not 0. With the done stage and step 0, or with no onboarding manager,
        // the popup closes and the reminder to register is finished instead.
        if (
            OnboardingManager.Instance is { } onboarding
            && (!onboarding.IsDoneStage() || TutorialAnalytics.CurrentStep != 0)
        )
            onboarding.stageHandler.ShowStageReward();
        else
        {
            PopupManager.Instance?.Close();
            Features.Home.Notifications.NotificationManager.Instance?.FinishNotify(
                Features.Home.Notifications.NotificationManager.REGISTER_TEAM
            );
        }

        OutsideSignIns.SetupEvents();
    }

    public virtual void HandleInvalidEmailOrPassword(byte code) =>
        RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.INVALID_EMAIL_OR_PASSWORD");

    public virtual void HandleServerError(byte code) =>
        RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.server_error");

    public virtual void HandleSessionExpired(byte code) =>
        RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.SESSION_EXPIRED_OR_INVALID");

    public virtual void HandleUsernameAlreadyRegistered(byte code) =>
        RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.EMAIL_ALREADY_REGISTERED");

    public virtual void HandleMalformed(byte code) =>
        RegistrationFeedback.ShowKey("general.lastbatch.errorfeedback.MALFORMED");

    public virtual void HandleNoConnection(byte code) =>
        RegistrationFeedback.ShowKey("general.errorfeedback.failed_to_connect");

    /// <summary>
    /// Goes through Show and not ShowKey, so this text is the same in every language.
    /// </summary>
    public virtual void HandleFacebookFailure(byte code) => RegistrationFeedback.Show("ACCOUNT ALREADY REGISTERED");

    /// <summary>
    /// Puts the general headline in capitals, then a blank line and the reason for the refused
    /// first or last name. The invariant upper-casing keeps the capitals independent of the
    /// device's culture, in which a Turkish "i" would become a dotted capital.
    /// </summary>
    private static void ShowRefusedName(string reasonKey) =>
        RegistrationFeedback.Show(
            RegistrationFeedback.Translate("generalpopup.profanity").ToUpperInvariant()
                + "\n\n"
                + RegistrationFeedback.Translate(reasonKey)
        );
}
