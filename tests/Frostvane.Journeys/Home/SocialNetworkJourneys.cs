/*
 * Follows the link between a club's account and the social network from the settings page, and the
 * notice that the login screen gives in place of such a login. Refuse and Allow steer how the link
 * request is answered. What the page shows is then held against the server's own tables, which
 * Linked and Invites read through the running world. The page's two labels mark the two states:
 * Connect before the link, Invite after it.
 */
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Onboarding;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Journeys.Home;

public class SocialNetworkJourneys
{
    private const string Connect = "CONNECT WITH FACEBOOK";
    private const string Invite = "INVITE FRIENDS";

    /// <summary>
    /// The order matters: the refusals need an account without a link, the invite needs the link,
    /// and the restart comes last to show that the link was kept.
    /// </summary>
    [Fact]
    public async Task ConnectingTheSocialNetworkLinksTheAccountAndTheInviteReachesTheNetwork()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await SettingsJourneys.OpenSettingsAsync(game);
        await game.WaitForTextAsync(Connect);
        Assert.False(game.Shows(Invite));
        await game.ShotAsync("home/settings-social-connect");

        // A refused sign-in, and another club holding this member of the network: the player is told each time,
        // and can try again.
        (byte Code, string Text, string Shot)[] refusals =
        [
            (
                ResponseCode.INVALID_EMAIL_OR_PASSWORD,
                "Facebook could not confirm your sign-in. Please try again.",
                "home/settings-social-refused"
            ),
            (
                ResponseCode.FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL,
                "This Facebook account is already connected to another club, so it cannot be connected to this one.",
                "home/settings-social-taken"
            ),
        ];
        foreach (var (code, text, shot) in refusals)
        {
            // Set before the tap, so that the request sent by that tap meets the refusal with this
            // pass's code.
            game.Refuse(ClientRequests.LINK_THIRD_PARTY_ACCOUNT, code);
            await game.TapAsync(Connect);
            await game.WaitForTextAsync(text);
            await game.ShotAsync(shot);
            await game.TapAsync("OK");
            await game.WaitUntilAsync(() => !game.Shows(text), "the dialog to close");
            await game.WaitForTextAsync(Connect);
            // A refusal may not leave a trace on the account, or the next try would start from a
            // linked one.
            Assert.Null(Linked(game));
        }

        // Lifts the refusal left by the last pass, which would otherwise meet this request too.
        game.Allow(ClientRequests.LINK_THIRD_PARTY_ACCOUNT);
        await game.TapAsync(Connect);
        await game.WaitForTextAsync(Invite);
        Assert.False(game.Shows(Connect));
        // Single also fails on a second member, so the refused tries and the good one together
        // must have left just one. Its id has to be the one stored on the account.
        var member = game.Server.Running.Game.Run(world => world.Table<SocialMember>().All.Single());
        Assert.Equal(member.Id, Linked(game));
        await game.ShotAsync("home/settings-social-invite");

        await game.TapAsync(Invite);
        await game.WaitUntilAsync(() => Invites(game).Count == 1, "the invite to reach the network");
        // Only the start and the end are compared, which leaves the server's address between them
        // free.
        Assert.StartsWith("join me in fvx,\n http://", Invites(game)[0], StringComparison.Ordinal);
        Assert.EndsWith("/en/app-invite/", Invites(game)[0], StringComparison.Ordinal);

        // The link is the account's: after a restart the page offers the invite again.
        await game.RestartAsync();
        await SettingsJourneys.OpenSettingsAsync(game);
        await game.WaitForTextAsync(Invite);
        Assert.False(game.Shows(Connect));
    }

    [Fact]
    public async Task AnUnregisteredClubSeesTheConnectButtonAboveTheRegistrationCard()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The open registration is written on the server while the game is running, so the game is
        // restarted to take it up before the settings are opened.
        game.Server.Running.Game.Run(world =>
            world.Table<OnboardingProgress>()[game.ClubId!].Optional.Add(OnboardingState.REGISTRATION)
        );
        await game.RestartAsync();
        await SettingsJourneys.OpenSettingsAsync(game);
        await game.WaitForTextAsync("Register your club to keep it safe and play on any device.");
        await game.WaitForTextAsync(Connect);
        await game.ShotAsync("home/settings-social-guest");

        // The card leads through the registration page to the registration screen, which the settings leave for.
        await game.TapAsync("REGISTER");
        await game.WaitForTextAsync("Back");
        await game.ShotAsync("home/settings-register");
        await game.TapAsync("Back");
        await game.WaitForTextAsync(Connect);
        // The card must work again after Back. REGISTER in capitals is the card's button, Register
        // the one on the page it opens.
        await game.TapAsync("REGISTER");
        await game.TapAsync("Register");
        await game.PlayAsync(2);
        Assert.False(game.Shows("Settings"));
        await game.ShotAsync("home/settings-register-screen");
    }

    /// <summary>
    /// Starts without an established club, because the notice belongs to the login screen, where
    /// such a game begins.
    /// </summary>
    [Fact]
    public async Task TheLoginScreensSocialButtonSaysThatSuchLoginsAreOver()
    {
        await using var game = await Game.StartAsync(Clubs.New);
        await game.TapAsync("I HAVE AN ACCOUNT");
        await game.TapAsync("LOG IN WITH THE SOCIAL NETWORK");
        await game.WaitForTextAsync(
            "FACEBOOK LOGIN DISABLED. If you registered with Facebook, please contact our support by e-mail: support@frostvane.example"
        );
        await game.ShotAsync("login/social-login-notice");
    }

    /// <summary>
    /// Accounts are looked up by the club's id. Null means that no member of the network is linked.
    /// </summary>
    private static string? Linked(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Account>()[game.ClubId!].FacebookId);

    /// <summary>
    /// Gathers the invites of all members into one list, made inside Run so that the tables are
    /// read there and not later by the caller.
    /// </summary>
    private static List<string> Invites(Game game) =>
        game.Server.Running.Game.Run(world =>
            world.Table<SocialMember>().All.SelectMany(member => member.SentInvites).ToList()
        );
}
