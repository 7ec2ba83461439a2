/*
 * Covers the ways a session can end and how the player gets back in. The journeys start with an
 * established club and then disturb its session: a second device logs in, the server refuses the
 * login, the player logs out, or the server stops. The outcomes differ in how much is asked of the
 * player, from nothing after a short restart, through a tap on RECONNECT, to typing the password
 * again.
 */
using Frostvane.Journeys.Harness;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Journeys.Login;

public class SessionJourneys
{
    [Fact]
    public async Task ALoginOnAnotherDeviceEndsTheFirstSession()
    {
        await using var first = await Game.StartAsync(Clubs.Established);
        await using var second = first.StartAnotherDevice();
        // The second device uses the same account, and its login is what ends the first session.
        await second.LogInAsync();
        await first.WaitForTextAsync("YOUR ACCOUNT HAS LOGGED IN FROM ANOTHER DEVICE");
        await first.ShotAsync("login/another-device");
        await first.TapAsync("OK");
        await first.WaitForTextAsync("RECONNECT");
        await first.ShotAsync("login/reconnect-screen");
    }

    [Fact]
    public async Task AnExpiredSessionLeadsToTheLoginScreenWithTheEmailFilledIn()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The refusal is set before the restart, so that it meets the login that the client tries
        // by itself on starting.
        game.Refuse(ClientRequests.LOGIN, ResponseCode.SESSION_EXPIRED_OR_INVALID);
        await game.RestartAsync();
        await game.WaitForTextAsync("Your session has expired. Please log in again.");
        await game.ShotAsync("login/session-expired");
        await game.TapAsync("OK");
        await game.TapAsync("I HAVE AN ACCOUNT");
        await game.WaitForTextAsync(Game.Email);
        // The refusal stays until it is lifted, so this must come before the tap on LogIn or the
        // right password would be refused too.
        game.Allow(ClientRequests.LOGIN);
        await game.TypeAsync("Password", Game.Password);
        await game.TapAsync("LogIn");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
    }

    [Fact]
    public async Task LoggingOutLeadsToTheLoginWithTheEmailEmpty()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.PlayAsync(1);
        await game.TapAsync("SettingsButton");
        await game.TapAsync("LOG OUT");
        await game.TapAsync("I HAVE AN ACCOUNT");
        await game.WaitForTextAsync("Your e-mail address");
        Assert.False(game.Shows(Game.Email));
        // The restart shows that the logout outlasts the running client: it opens on the title
        // screen and not on the home screen.
        await game.RestartAsync();
        await game.WaitForTextAsync("NEW CLUB");
    }

    [Fact]
    public async Task AServerRestartLogsInAgainSilently()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.Server.StopAsync();
        await game.Server.StartAgainAsync();
        // Nothing is tapped while the time runs, so the client has to get back by itself, without
        // leaving the home screen.
        await game.PlayAsync(15);
        Assert.True(game.ShowsScene(Game.HomeScene));
        Assert.False(game.Shows("RECONNECT"));
        Assert.True(game.Server.Running.Game.TimesReceived(ClientRequests.LOGIN) >= 1);
    }

    [Fact]
    public async Task AServerThatStaysAwayShowsTheReconnectScreenUntilItIsBack()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.Server.StopAsync();
        // The server stays down until the reconnect screen shows. Starting it sooner could let the
        // client log in again silently, as in the journey above.
        await game.WaitForTextAsync("RECONNECT", 120);
        await game.ShotAsync("login/server-away");
        await game.Server.StartAgainAsync();
        await game.TapAsync("RECONNECT");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
    }
}
