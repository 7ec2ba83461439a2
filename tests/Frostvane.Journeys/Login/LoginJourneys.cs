using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Login;

public class LoginJourneys
{
    [Fact]
    public async Task AWrongPasswordShowsItsTextAndAfterFiveTheNextTryIsRefused()
    {
        await using var game = await Game.StartAsync();
        await game.TapAsync("I HAVE AN ACCOUNT");
        await game.WaitForTextAsync("LOG IN");
        await game.ShotAsync("login/login-screen");
        // A tap on a field's caption goes to the field.
        await game.TapAsync("E-mail");
        await game.TypeAsync("nobody@example.org");
        await game.TypeAsync("Password", "not the password");
        await game.TapAsync("LogIn");
        await game.WaitForTextAsync("Wrong e-mail or password.");
        await game.ShotAsync("login/wrong-password");

        // Five tries are free; the screen lets a second go by after each, and the server wants two after the fifth.
        for (var tries = 1; tries < 5; tries++)
        {
            await game.TapAsync("OK");
            await game.PlayAsync(1.1);
            await game.TapAsync("LogIn");
            await game.WaitForTextAsync("Wrong e-mail or password.");
        }
        await game.TapAsync("OK");
        await game.PlayAsync(1.1);
        await game.TapAsync("LogIn");
        // The refusal of a try too many is a code that the login has no text of its own for.
        await game.WaitForTextAsync("Something went wrong. Please try again.");
        await game.ShotAsync("login/too-many-tries");
    }

    // A desktop has no Sign in with Apple: the button is there, and each press tries the sign-in, which fails and says
    // so, and leaves the player on the login screen.
    [Fact]
    public async Task OnADesktopTheAppleButtonTriesTheSignInAndSaysItFailed()
    {
        await using var game = await Game.StartAsync();
        await game.TapAsync("I HAVE AN ACCOUNT");
        await game.WaitForTextAsync("SIGN IN WITH APPLE");
        for (var press = 0; press < 2; press++)
        {
            await game.TapAsync("Apple");
            await game.WaitForTextAsync("Something went wrong. Please try again.");
            if (press == 0)
                await game.ShotAsync("login/apple-failed");
            await game.TapAsync("OK");
            await game.PlayAsync(1.1);
            Assert.True(game.ShowsScene("Login_Screen_Portrait"), "the login screen is still up");
            Assert.False(game.Shows("Something went wrong. Please try again."));
            Assert.False(game.Shows("NO CONNECTION"));
        }
    }

    [Fact]
    public async Task ARegisteredPlayerLogsInAndComesBackWithoutInput()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.ShotAsync("login/home-after-login");
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.ShotAsync("login/home-after-restart");
    }
}
