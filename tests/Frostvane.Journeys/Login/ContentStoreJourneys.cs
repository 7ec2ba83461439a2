using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Login;

public class ContentStoreJourneys
{
    [Fact]
    public async Task WithTheStoreDownThePlayerIsToldAndCanReconnectOnceItIsBack()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        game.Server.Running.ObjectStoreUp = false;
        await game.RestartAsync();
        await game.WaitForTextAsync("Failed to connect to content server", 180);
        // Each failed listing is logged as an error; these are the ones this journey causes.
        game.ForgetErrors("ServiceUnavailable");
        await game.ShotAsync("login/content-store-down");
        await game.WaitForTextAsync("RECONNECT", 180);
        game.ForgetErrors("ServiceUnavailable");
        await game.ShotAsync("login/content-store-down-reconnect");
        game.Server.Running.ObjectStoreUp = true;
        await game.TapAsync("OK");
        await game.TapAsync("RECONNECT");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen", 180);
    }
}
