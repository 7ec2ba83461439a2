/*
 * Tests the registration's choice between a social network, Apple and e-mail, each time from a
 * freshly founded club. A shared walk brings the game to that choice; the tests then tap a way to
 * register and compare what the client shows with the account the server holds. One test follows a
 * successful sign-up through a restart, and the other two cover sign-ups that fail and leave the
 * choice open.
 */
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Accounts;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Journeys.Onboarding;

public class SocialSignUpJourneys
{
    /// <summary>
    /// The same wording serves as the sign that the choice offers the network and as the button to
    /// tap.
    /// </summary>
    private const string WithNetwork = "CONTINUE WITH FACEBOOK";

    /// <summary>Founds a club and walks through the squad and the congratulations to the registration's choice.</summary>
    private static async Task ToTheRegistrationAsync(Game game)
    {
        await OnboardingSteps.FoundAsync(game);
        await game.TapAsync("CHOOSE COUNTRY");
        await OnboardingSteps.RevealStarterPackAsync(game);
        await game.TapAsync("NEXT");
        // The squad page and the congratulations both go on by a button labelled NEXT, so time is
        // played between the two taps to let the second page take the first one's place.
        await game.PlayAsync(2);
        await game.TapAsync("NEXT");
        await game.WaitForTextAsync("KEEP YOUR CLUB");
    }

    /// <summary>
    /// Reads the account afresh on every call, so it can be polled while a sign-up is under way.
    /// Single also demands that the server holds exactly one account: a sign-up that added a second
    /// one instead of changing the guest's would throw here.
    /// </summary>
    private static Account AccountOf(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Account>().All.Single());

    [Fact]
    public async Task ANewPlayerKeepsTheClubWithTheSocialNetworkAndComesBackWithoutInput()
    {
        await using var game = await Game.StartAsync();
        await ToTheRegistrationAsync(game);
        await game.WaitForTextAsync(WithNetwork);
        Assert.True(game.Shows("SIGN IN WITH APPLE"));
        await game.ShotAsync("login/register-social-choice");

        await game.TapAsync(WithNetwork);
        // The tap only starts the sign-up. The member and the account are read after the login
        // type has changed, since before that the account would still hold the guest's values.
        await game.WaitUntilAsync(
            () => AccountOf(game).LoginType == LoginType.FACEBOOK,
            "the sign-up to reach the server"
        );
        var member = game.Server.Running.Game.Run(world => world.Table<SocialMember>().All.Single());
        var account = AccountOf(game);
        // The account must have taken over the member's id and both names, not just the login
        // type.
        Assert.Equal(
            (member.Id, member.FirstName, member.LastName),
            (account.FacebookId, account.FirstName, account.LastName)
        );
        // The welcome greets the manager by first name in capitals, hence the conversion before
        // the wait.
        await game.WaitForTextAsync(member.FirstName.ToUpperInvariant());
        await game.ShotAsync("login/register-social-welcome");
        for (var page = 0; page < 4; page++)
            await game.TapAsync("NEXT");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");

        // The club is the member's now: the next launch logs in with the member id and the session token.
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen after the restart");
        await game.PlayAsync(1);
        Assert.False(game.Shows("KEEP YOUR CLUB"));
        // Looks into the client's own state, not the server's, to show which login the restarted
        // game holds. The peeked value comes back as an object, and the cast to byte works only
        // while the client's field is exactly a byte; a null would throw.
        Assert.Equal(
            (LoginType.FACEBOOK, member.Id),
            (
                (byte)game.PeekClient("Frostvane.State.DataCollection", "Account", "LoginType")!,
                game.PeekClient("Frostvane.State.DataCollection", "Account", "FacebookID") as string
            )
        );
        await game.ShotAsync("login/register-social-home-after-restart");

        // A club kept with the network has nothing left to connect: its settings offer the invite.
        await game.TapAsync("SettingsButton");
        await game.WaitForTextAsync("INVITE FRIENDS");
        Assert.False(game.Shows("CONNECT WITH FACEBOOK"));
        await game.ShotAsync("login/register-social-settings");
    }

    // A desktop has no Sign in with Apple: the sign-up tries it, the sign-in fails, and the club stays a guest's.
    [Fact]
    public async Task OnADesktopTheAppleSignUpFailsAndTheClubWaitsOnTheChoice()
    {
        await using var game = await Game.StartAsync();
        await ToTheRegistrationAsync(game);
        await game.TapAsync("SIGN IN WITH APPLE");
        await game.WaitForTextAsync("The game server cannot be reached. Please try again.");
        await game.ShotAsync("login/register-apple-failed");
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        Assert.True(game.Shows("KEEP YOUR CLUB"));
        Assert.True(game.Shows("REGISTER WITH E-MAIL"));
        Assert.NotEqual(LoginType.APPLE, AccountOf(game).LoginType);
    }

    [Fact]
    public async Task AMemberWhoKeepsAnotherClubIsToldSoAndRegistersWithEmailInstead()
    {
        await using var game = await Game.StartAsync();
        await ToTheRegistrationAsync(game);
        // Makes the server answer the sign-up with this code, so the case needs no second club
        // that really belongs to the member. It must be set before the tap that sends the request.
        game.Refuse(ClientRequests.SIGNUP, ResponseCode.FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL);
        await game.TapAsync(WithNetwork);
        await game.WaitForTextAsync("ACCOUNT ALREADY REGISTERED");
        await game.ShotAsync("login/register-social-taken");
        await game.TapAsync("OK");
        // A club not yet registered already carries the e-mail login type, so this shows only that
        // the refused network sign-up changed nothing. The address compared at the end is what
        // proves the e-mail registration.
        Assert.Equal(LoginType.EMAIL, AccountOf(game).LoginType);

        // The refusal stands until it is lifted, so this comes before the second attempt to
        // register.
        game.Allow(ClientRequests.SIGNUP);
        await game.TapAsync("REGISTER WITH E-MAIL");
        await game.TypeAsync("FirstName", "Mira");
        await game.TypeAsync("LastName", "Holm");
        await game.TypeAsync("Email", "mira.holm@example.org");
        await game.TypeAsync("RepeatEmail", "mira.holm@example.org");
        await game.TypeAsync("Password", "owls on ice");
        await game.TapAsync("REGISTER");
        await game.WaitForTextAsync("MIRA");
        Assert.Equal("mira.holm@example.org", AccountOf(game).Email);
    }
}
