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
        // Each failed listing is logged as an error; these are the ones this journey causes: a store that is down
        // answers its listings with 503, which the store client gives as no listing, and its other requests fail.
        ForgetStoreErrors(game);
        await game.ShotAsync("login/content-store-down");
        await game.WaitForTextAsync("RECONNECT", 180);
        ForgetStoreErrors(game);
        await game.ShotAsync("login/content-store-down-reconnect");
        game.Server.Running.ObjectStoreUp = true;
        await game.TapAsync("OK");
        await game.TapAsync("RECONNECT");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen", 180);
    }

    private static void ForgetStoreErrors(Game game)
    {
        game.ForgetErrors("ServiceUnavailable");
        game.ForgetErrors("The store refused to list");
    }

    [Fact]
    public async Task ContentMissingOnTheDeviceIsFetchedUnderTheDownloadPanel()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var gate = new TaskCompletionSource();
        await game.RestartAsync(whileAway: () =>
        {
            Directory.Delete(Path.Combine(game.DeviceFolder, "content"), recursive: true);
            game.Server.Running.ObjectDownloadGate = gate.Task;
        });
        await game.WaitForTextAsync("Getting your club ready", 180);
        // Each download stops halfway until its gate opens; opening them one by one, within the panel's patience with
        // a silent download, brings the bar a fair way along.
        for (var opened = 0; !ShowsShare(game, atLeast: 30); opened++)
        {
            Assert.True(opened < 400, "The download panel's share did not grow.");
            var next = new TaskCompletionSource();
            game.Server.Running.ObjectDownloadGate = next.Task;
            gate.SetResult();
            gate = next;
            await game.PlayAsync(0.2);
        }
        await game.ShotAsync("login/content-download");
        game.Server.Running.ObjectDownloadGate = null;
        gate.SetResult();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen", 180);
        await game.WaitUntilAsync(() => !game.Shows("Getting your club ready"), "the panel to close", 60);
        await game.PlayAsync(1);
        await game.ShotAsync("login/content-downloaded");
    }

    private static bool ShowsShare(Game game, int atLeast) =>
        game.Texts.Any(text =>
            text.EndsWith('%') && int.TryParse(text[..^1], out var share) && share >= atLeast && share < 100
        );
}
