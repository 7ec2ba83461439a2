using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Login;

public class LoginJourneys
{
    [Fact]
    public async Task AWrongPasswordShowsItsText()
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
