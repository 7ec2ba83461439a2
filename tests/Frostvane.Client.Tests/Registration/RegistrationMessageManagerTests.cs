/*
 * Checks the registration message managers beneath the screen: which faults in a form stop a
 * sign-up, how the values are cleaned before they are sent, and what each response code leads to.
 * RegistrationMessageManager shows its outcome in the message window, while
 * BackgroundRegistrationMessageManager reports it through callbacks. The tests call the managers
 * directly, and the Apple test plays a whole exchange with scripted logins in OutsideSignIns. Each
 * test makes its RegistrationWorld first, because that constructor resets MessageManager and
 * clears the requests kept from the test before.
 */
using Frostvane.Client.Session.Registration;
using Frostvane.Client.Session.Signin;
using Frostvane.Client.Tests.Identity;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Tests.Registration;

[Collection(ClientStatics.Name)]
public class RegistrationMessageManagerTests
{
    private const string Email = "anna@example.org";

    /// <summary>
    /// Several rows pin down a boundary. "1234567" is one character short of 8, and its text wins
    /// although both names are missing too. "   short   " has eleven characters but only five once
    /// trimmed, so the length is taken after trimming. A first name of blanks and a line break
    /// counts as missing. An address fails without a dot after the at sign, and also with two at
    /// signs, even when both entries agree.
    /// </summary>
    [Theory]
    [InlineData("1234567", "", "", Email, Email, "general.lastbatch.errorfeedback.password_length")]
    [InlineData("blue line", " \n ", "Berg", Email, Email, "general.lastbatch.errorfeedback.NO_FIRSTNAME")]
    [InlineData("blue line", "Anna", "", Email, Email, "general.lastbatch.errorfeedback.NO_LASTNAME")]
    [InlineData("blue line", "Anna", "Berg", Email, "anna@example.com", "general.errorfeedback.email_mismatch")]
    [InlineData(
        "blue line",
        "Anna",
        "Berg",
        "anna@example",
        "anna@example",
        "general.lastbatch.errorfeedback.INVALID_EMAIL"
    )]
    [InlineData("blue line", "Anna", "Berg", "a@n@a.org", "a@n@a.org", "general.lastbatch.errorfeedback.INVALID_EMAIL")]
    [InlineData("   short   ", "Anna", "Berg", Email, Email, "general.lastbatch.errorfeedback.password_length")]
    public void AFaultInTheFormIsShownAndNothingIsSent(
        string password,
        string first,
        string last,
        string email,
        string repeat,
        string text
    )
    {
        var world = new RegistrationWorld();
        new RegistrationMessageManager().RegisterWithEmail(email, repeat, password, first, last, "");
        Assert.Empty(world.Sent);
        Assert.Equal(RegistrationWorld.Text(text, ("numer", "8")), world.Message.Text);
    }

    [Fact]
    public void TheSignUpSendsTheAddressWithoutSpacesAndThePasswordTrimmedAsTheLoginDoes()
    {
        var world = new RegistrationWorld();
        // The two addresses have their spaces in different places and match only once all of them
        // are removed, inner ones included. The password loses its outer spaces and keeps the
        // inner ones. In the names the line break goes, and the double space in "Berg  Lind"
        // becomes a single one.
        new RegistrationMessageManager().RegisterWithEmail(
            " anna @example.org",
            "anna@ example.org ",
            "  blue line 77 ",
            " Anna\n",
            "Berg  Lind",
            "VOUCH-1"
        );
        var sent = Assert.Single(world.Sent);
        Assert.Equal(
            (ClientRequests.SIGNUP, Email, "blue line 77", "Anna", "Berg Lind", "VOUCH-1"),
            (
                sent.DatabaseIdentifier,
                sent.GetString(NET.RequestSignup.EMAIL),
                sent.GetString(NET.RequestSignup.PASSWORD),
                sent.GetString(NET.RequestSignup.FIRST_NAME),
                sent.GetString(NET.RequestSignup.LAST_NAME),
                sent.GetString(NET.RequestSignup.VOUCHER_CODE)
            )
        );
    }

    /// <summary>
    /// Each row gives one code to both handlers, with the sign-up text first and the name text
    /// second. Some codes have a text of their own only at sign-up: EMAIL_ALREADY_REGISTERED
    /// becomes the plain connection failure when it answers a name. The codes 22 and 12 lead to the
    /// same refused-name texts in both.
    /// </summary>
    [Theory]
    [InlineData(
        ResponseCode.EMAIL_ALREADY_REGISTERED,
        "general.lastbatch.errorfeedback.EMAIL_ALREADY_REGISTERED",
        "general.errorfeedback.failed_to_connect"
    )]
    [InlineData(
        ResponseCode.INVALID_EMAIL_OR_PASSWORD,
        "general.lastbatch.errorfeedback.INVALID_EMAIL_OR_PASSWORD",
        "general.lastbatch.errorfeedback.server_error"
    )]
    [InlineData(
        ResponseCode.FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL,
        "ACCOUNT ALREADY REGISTERED",
        "general.errorfeedback.failed_to_connect"
    )]
    [InlineData(
        ResponseCode.TIME_OUT,
        "general.errorfeedback.failed_to_connect",
        "general.errorfeedback.failed_to_connect"
    )]
    [InlineData(22, "generalpopup.illegal_first_name", "generalpopup.illegal_first_name")]
    [InlineData(12, "generalpopup.illegal_last_name", "generalpopup.illegal_last_name")]
    public void SignUpAndNameAnswersShowTheirOwnTexts(byte code, string signUpText, string nameText)
    {
        var world = new RegistrationWorld();
        var manager = new RegistrationMessageManager();
        manager.HandleRegisterTeamResponse(code);
        // Expected knows a refused-name key by its first eight characters:
        // "generalpopup.illegal_first_name" starts with "generalp", while
        // "general.errorfeedback.failed_to_connect" has a dot in that place and is looked up as it
        // is.
        Assert.Equal(Expected(signUpText), world.Message.Text);
        // The first message has not been closed, so the window must take over the text of the
        // second answer.
        manager.HandleRegisterNameResponse(code);
        Assert.Equal(Expected(nameText), world.Message.Text);

        // A refused name is the profanity warning in capitals, then the reason.
        static string Expected(string key) =>
            key switch
            {
                "ACCOUNT ALREADY REGISTERED" => key,
                ['g', 'e', 'n', 'e', 'r', 'a', 'l', 'p', ..] => RegistrationWorld
                    .Text("generalpopup.profanity")
                    .ToUpperInvariant()
                    + "\n\n"
                    + RegistrationWorld.Text(key),
                _ => RegistrationWorld.Text(key),
            };
    }

    /// <summary>
    /// The codes fall into three outcomes. TEAM_ALREADY_REGISTERED counts as a success, an e-mail
    /// address or Facebook id that is taken makes registration not possible, and the remaining
    /// rows, the refused name 22 among them, end as another failure.
    /// </summary>
    [Theory]
    [InlineData(ResponseCode.SUCCEEDED, "succeeded")]
    [InlineData(ResponseCode.TEAM_ALREADY_REGISTERED, "succeeded")]
    [InlineData(ResponseCode.EMAIL_ALREADY_REGISTERED, "not possible")]
    [InlineData(ResponseCode.FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL, "not possible")]
    [InlineData(ResponseCode.SESSION_EXPIRED_OR_INVALID, "other")]
    [InlineData(22, "other")]
    public void TheOnboardingVariantReportsEachOutcome(byte code, string outcome)
    {
        // The world is not read afterwards, but its constructor gives the manager a reset
        // MessageManager and a stage.
        _ = new RegistrationWorld();
        var reported = new List<string>();
        var logged = new List<string>();
        Action<string> log = logged.Add;
        // LogEvent is static, so a subscription left behind would go on collecting lines in later
        // tests. The delegate stays in a local so that the finally block can hand back the same
        // one.
        Debug.LogEvent.Subscribe(log);
        try
        {
            new BackgroundRegistrationMessageManager
            {
                OnRegistrationSucceeded = _ => reported.Add("succeeded"),
                OnRegistrationNotPossible = _ => reported.Add("not possible"),
                OnRegistrationOtherFailure = _ => reported.Add("other"),
            }.HandleRegisterTeamResponse(code);
        }
        finally
        {
            Debug.LogEvent.Desubscribe(log);
        }
        // The whole list is compared, so a code that fired two callbacks would fail here as well.
        Assert.Equal([outcome], reported);
        // Each answer is logged, as the screen's registration logs it.
        Assert.Single(
            logged,
            line => line.Contains("AppleLogin: HandleRegisterTeamResponse", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// Both sign-ups are refused with an expired session, and an interactive Apple login follows
    /// each refusal. What gets reported is then the code of that login, so TEAM_ALREADY_REGISTERED
    /// arrives as a success too, and the failure callback must stay silent.
    /// </summary>
    [Theory]
    [InlineData(ResponseCode.SUCCEEDED)]
    [InlineData(ResponseCode.TEAM_ALREADY_REGISTERED)]
    public async Task TwoRefusedAppleSignUpsEachFollowedByAnAppleLoginCountAsThatLogin(byte login)
    {
        var world = new RegistrationWorld();
        var logins = 0;
        OutsideSignIns.BackgroundAppleLoginAsync = () => Task.FromResult(ResponseCode.SUCCEEDED);
        OutsideSignIns.InteractiveAppleLoginAsync = () =>
        {
            logins++;
            return Task.FromResult<(byte, AppleAuthenticator.AppleUserIdentity?)>(
                (login, new("apple-1", "Anna", "Berg", Email, "code", "token"))
            );
        };
        OutsideSignIns.StoredAppleIdentity = () => new("token", "apple-1", "Anna", "Berg", Email);
        var outcomes = new List<string>();
        var manager = new BackgroundRegistrationMessageManager
        {
            OnRegistrationSucceeded = code => outcomes.Add($"succeeded {code}"),
            OnRegistrationOtherFailure = code => outcomes.Add($"failed {code}"),
        };

        // Not awaited yet: the task waits for the replies below, so awaiting it here would never
        // return.
        var registering = manager.RegisterWithAppleIdAsync("");
        world.Stage.Driver.Frames();
        world.Reply(ServerMessageType.SIGNUP, ResponseCode.SESSION_EXPIRED_OR_INVALID);
        // Reply answers the last request in Sent, so these frames must bring out the second
        // sign-up first. Otherwise the next reply would carry the number of the first one again.
        world.Stage.Driver.Frames(2);
        world.Reply(ServerMessageType.SIGNUP, ResponseCode.SESSION_EXPIRED_OR_INVALID);
        world.Stage.Driver.Frames(2);
        await registering;

        Assert.Equal((2, 2), (logins, world.Sent.Count));
        Assert.Equal([$"succeeded {login}"], outcomes);
    }
}
