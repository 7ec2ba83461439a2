/*
 * Checks signing up through the social network, from the login in FacebookAuthenticator to the
 * request sent and the account that results. Start provides a ScriptedSocialSignIn to the stage
 * and points OutsideSignIns.SocialIdentityAsync at a real authenticator, so that the managers go
 * through the real login and profile steps. The scripted network calls back within the call it was
 * given, unless HoldsSignIn keeps the sign-in open until FinishSignIn. The test without the kit
 * uses UnavailableSocialSignIn and moves a fake clock past the start-up limit.
 */
using Frostvane.Client.Services;
using Frostvane.Client.Session.Registration;
using Frostvane.Client.Session.Signin;
using Frostvane.Client.Tests.Identity;
using Frostvane.Net;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;

namespace Frostvane.Client.Tests.Registration;

[Collection(ClientStatics.Name)]
public class SocialSignUpTests
{
    private const string Unable = "general.lastbatch.errorfeedback.FACEBOOK_UNABLE";

    private static (RegistrationWorld World, ScriptedSocialSignIn Network) Start(ScriptedSocialSignIn network)
    {
        var world = new RegistrationWorld();
        world.Stage.Driver.Stage.Provide<ISocialSignIn>(network);
        var authenticator = new FacebookAuthenticator();
        // The lambda captures one authenticator, so a second attempt in the same test meets the
        // login state that the first one left.
        OutsideSignIns.SocialIdentityAsync = () => OutsideSignIns.SocialIdentityOfAsync(authenticator);
        return (world, network);
    }

    [Fact]
    public async Task ASignedOutPlayerSignsInOnceAndTheSignUpCarriesTheTokenTheCleanNamesAndTheVoucher()
    {
        var (world, network) = Start(
            new() { Profile = """{"id":"4711","first_name":" Anna\n","last_name":"Berg  Lind"}""" }
        );
        var outcomes = new List<byte>();
        var manager = new BackgroundRegistrationMessageManager { OnRegistrationSucceeded = outcomes.Add };

        // This returns although nobody has answered yet: the call ends once the request is out,
        // and the answer is handled when Reply delivers it.
        await manager.RegisterWithFacebook("VOUCH-1");

        Assert.Equal(
            [
                ["public_profile", "email"],
            ],
            network.SignIns
        );
        // The names arrive as " Anna\n" and "Berg  Lind" and go out trimmed, with a single space
        // between words. The last expected value, false, says that no LOCATION entry is sent at
        // all.
        var sent = Assert.Single(world.Sent);
        Assert.Equal(
            (ClientRequests.SIGNUP, LoginType.FACEBOOK, "token-of-4711", "Anna", "Berg Lind", "VOUCH-1", false),
            (
                sent.DatabaseIdentifier,
                sent.GetByte(NET.RequestSignup.LOGIN_TYPE),
                sent.GetString(NET.RequestSignup.ACCESS_TOKEN),
                sent.GetString(NET.RequestSignup.FIRST_NAME),
                sent.GetString(NET.RequestSignup.LAST_NAME),
                sent.GetString(NET.RequestSignup.VOUCHER_CODE),
                sent.Has(NET.RequestSignup.LOCATION)
            )
        );

        // The answer makes the guest a member of the network, who logs in with the id and the new session token.
        world.Reply(
            ServerMessageType.SIGNUP,
            fill: answer =>
                answer
                    .Add(NET.ResponseSignup.SESSION_TOKEN, "session-2")
                    .Add(NET.ResponseSignup.LOGIN_ID, "4711")
                    .Add(NET.ResponseSignup.LOGIN_TYPE, LoginType.FACEBOOK)
        );
        var account = DataCollection.Account;
        // The answer above carries no names, so those in the account have to come from the sign-up
        // itself.
        Assert.Equal(
            (LoginType.FACEBOOK, "4711", "session-2", "", "Anna", "Berg Lind"),
            (
                account.LoginType,
                account.FacebookID,
                account.SessionToken,
                account.Username,
                account.FirstName,
                account.LastName
            )
        );
        Assert.Equal([ResponseCode.SUCCEEDED], outcomes);

        // Signed in already: a second attempt asks the network nothing more than who the player is.
        await manager.RegisterWithFacebook("");
        // The count is still one from the first attempt, while a second sign-up has gone out.
        Assert.Single(network.SignIns);
        Assert.Equal(2, world.Sent.Count);
    }

    [Fact]
    public async Task TwoCallersWhileThePlayerIsSignedOutShareOneSignIn()
    {
        var (_, network) = Start(new() { HoldsSignIn = true });
        // Both calls below go to this one instance, since sharing a sign-in is a matter between
        // callers of the same authenticator.
        var authenticator = new FacebookAuthenticator();

        var first = authenticator.LoginAsync();
        var second = authenticator.LoginAsync();
        // The dialog is still held open, so neither caller may have an answer yet.
        Assert.False(first.IsCompleted || second.IsCompleted);
        network.FinishSignIn();

        Assert.Equal((true, true), (await first, await second));
        Assert.Single(network.SignIns);
    }

    /// <summary>
    /// The network fails in four ways: the player refuses, the profile query returns an error, the
    /// last name is missing, or the answer is not JSON. All four must end in the same message, with
    /// no request sent.
    /// </summary>
    [Theory]
    [InlineData(false, """{"id":"4711","first_name":"Anna","last_name":"Berg"}""")]
    [InlineData(true, null)]
    [InlineData(true, """{"id":"4711","first_name":"Anna"}""")]
    [InlineData(true, "not json")]
    public async Task WithoutTheNetworksWordOnWhoThePlayerIsNothingIsSent(bool signInAccepted, string? profile)
    {
        var (world, _) = Start(new() { AcceptsSignIn = signInAccepted, Profile = profile });

        await new RegistrationMessageManager().RegisterWithFacebook("");

        Assert.Empty(world.Sent);
        Assert.Equal(RegistrationWorld.Text(Unable), world.Message.Text);
    }

    [Fact]
    public async Task WithoutTheKitTheSignUpGivesUpAtTheKitsStartUpLimit()
    {
        var world = new RegistrationWorld();
        world.Stage.Driver.Stage.Provide<ISocialSignIn>(new UnavailableSocialSignIn());
        var authenticator = new FacebookAuthenticator();
        OutsideSignIns.SocialIdentityAsync = () => OutsideSignIns.SocialIdentityOfAsync(authenticator);

        // The kit never starts; the sign-in gives up after its limit on the client's clock.
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider();
        var before = Ambient.Time;
        // The clock is swapped before the sign-in starts, so that its limit is measured on the
        // fake one. Ambient.Time is static, hence the finally block that puts the old clock back
        // for later tests.
        Ambient.Time = clock;
        try
        {
            var registering = new RegistrationMessageManager().RegisterWithFacebook("");
            Assert.False(registering.IsCompleted);
            // The 36 seconds must lie beyond the start-up limit. If that limit grew past them, the
            // task would stay open and WaitAsync would throw after ten seconds of real time.
            clock.Advance(TimeSpan.FromSeconds(36));
            await registering.WaitAsync(TimeSpan.FromSeconds(10));
        }
        finally
        {
            Ambient.Time = before;
        }

        Assert.Empty(world.Sent);
        Assert.Equal(RegistrationWorld.Text(Unable), world.Message.Text);
    }
}

/// <summary>The social network's kit as a test tells it to behave: it signs in at once, or refuses.</summary>
internal sealed class ScriptedSocialSignIn : ISocialSignIn
{
    private bool signedIn;

    public bool AcceptsSignIn { get; init; } = true;

    /// <summary>The raw answer of the network's "me" query; null for an error.</summary>
    public string? Profile { get; init; }

    public List<string[]> SignIns { get; } = [];

    /// <summary>Keeps the sign-in dialog open until <see cref="FinishSignIn"/>.</summary>
    public bool HoldsSignIn { get; init; }

    /// <summary>
    /// Keeps only the latest callback: a second sign-in begun before FinishSignIn would take the
    /// place of the first.
    /// </summary>
    private Action? openSignIn;

    /// <summary>
    /// Calls back for a refusal too. The caller learns the outcome from IsLoggedIn and AccessToken,
    /// so signedIn has to be set before the callback runs.
    /// </summary>
    public void FinishSignIn()
    {
        signedIn = AcceptsSignIn;
        openSignIn?.Invoke();
    }

    public bool IsAvailable => true;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => signedIn;

    /// <summary>When the token runs out; a month after the start of the test's clock unless a test sets it.</summary>
    public DateTime TokenExpires { get; set; } = new(2030, 4, 1, 0, 0, 0, DateTimeKind.Utc);

    public (string Token, string UserId, DateTime Expires)? AccessToken =>
        signedIn ? ("token-of-4711", "4711", TokenExpires) : null;

    public void Initialize(Action onInitialized)
    {
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp() { }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action onResult)
    {
        SignIns.Add([.. permissions]);
        // Stored before FinishSignIn can run, because that is where the callback is taken from.
        openSignIn = onResult;
        if (!HoldsSignIn)
            FinishSignIn();
    }

    public void LogOut() => signedIn = false;

    /// <summary>
    /// Only this exact query gets the profile. Any other wording, even a different order of fields,
    /// gets null, which stands for an error.
    /// </summary>
    public void GraphGet(string query, Action<string?> onResult) =>
        onResult(query == "/me?fields=id,first_name,last_name" ? Profile : null);

    public void AppRequest(string message, string title, Action<bool> onResult) => onResult(signedIn);
}
