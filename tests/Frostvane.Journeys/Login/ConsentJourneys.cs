/*
 * Checks when the consent panel appears, what it blocks and that an answer is remembered. One
 * journey meets it at a device's first login, tries to go on without the terms, agrees, and then
 * restarts the client on two versions. The other meets it on the way to the account settings and
 * presses the back key before answering.
 */
using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Login;

public class ConsentJourneys
{
    [Fact]
    public async Task ANewDeviceAsksForConsentAtLoginOnceAlsoAcrossAVersionChange()
    {
        await using var game = await Game.StartAsync();
        // The account is made directly on the server, so this device has not been asked for
        // consent before it logs in.
        await ServerAccounts.RegisterAsync(game.Server.Running.Deployment, "North Bay Lynx", Game.Email, Game.Password);
        await game.TapAsync("I HAVE AN ACCOUNT");
        await game.TypeAsync("Email", Game.Email);
        await game.TypeAsync("Password", Game.Password);
        await game.TapAsync("LogIn");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.ConsentPanel), "the consent panel");
        await game.ShotAsync("login/consent");

        // Without the terms the panel stays and the club does not load.
        await game.TapInSightAsync("NEXT");
        await game.WaitForTextAsync("You must agree to the Terms of Service to continue");
        await game.TapAsync("OK");
        // Time passes before the checks, so that a late change to the home screen would be
        // noticed.
        await game.PlayAsync(2);
        Assert.True(game.ShowsScene(Game.ConsentPanel));
        Assert.False(game.ShowsScene(Game.HomeScene));

        await game.GiveConsentAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        // The first restart keeps the version and the second changes it, so a failure tells
        // whether the answer was lost by restarting or by the new version.
        foreach (var version in new[] { Game.DefaultVersion, "1.1.0" })
        {
            await game.RestartAsync(version);
            // Waiting for either screen lets a panel that comes back fail at once on the assertion
            // below, with the version in its message, and not by running out of time.
            await game.WaitUntilAsync(
                () => game.ShowsScene(Game.HomeScene) || game.ShowsScene(Game.ConsentPanel),
                "the home screen"
            );
            Assert.False(game.ShowsScene(Game.ConsentPanel), $"Asked again after a restart on {version}.");
        }
    }

    // Asked from the title screen's account settings, the panel wants an answer: it takes the place of the settings in
    // the panel stack, the back key does not take it away, and once answered the account settings open without it.
    [Fact]
    public async Task TheBackKeyOnAConsentThatWantsAnAnswerKeepsItAndTheAnswerIsNotAskedAgain()
    {
        await using var game = await Game.StartAsync();
        await TitleJourneys.OpenLimitedSettingsAsync(game);
        await game.TapAsync("Account settings");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.ConsentPanel), "the consent panel");
        await game.PlayAsync(1);
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(2);
        await game.WaitUntilAsync(() => game.ShowsScene(Game.ConsentPanel), "the consent panel again");
        await game.GiveConsentAsync();
        await game.WaitUntilAsync(() => !game.ShowsScene(Game.ConsentPanel), "the consent panel to close");

        // The same way is taken again, and this time it must end in the settings.
        await TitleJourneys.OpenLimitedSettingsAsync(game);
        await game.TapAsync("Account settings");
        await game.WaitForTextAsync("Data usage", 10);
        Assert.False(game.ShowsScene(Game.ConsentPanel));
        await game.ShotAsync("login/consent-then-account-settings");
    }
}
