namespace Frostvane.Journeys.Harness;

/// <summary>A client that has ended leaves nothing behind that holds its load context, so that one host can play
/// every journey.</summary>
public class EndedClientJourneys
{
    [Fact]
    public async Task AClientThatQuitAfterPlayingTheTabsIsUnloaded()
    {
        var game = await Game.StartAsync(Clubs.Established);
        await game.WaitForTextAsync("TEAM PREPARATION");
        foreach (var tab in new[] { "team", "club", "shop", "social", "home" })
        {
            await game.TapAsync(tab);
            await game.PlayAsync(2);
            // A tab may introduce itself the first time.
            await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
            await game.PlayAsync(1);
        }
        await game.RestartAsync();
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.DisposeAsync();

        await ClientUnloading.UnloadEndedAsync();
        Assert.Equal(2, game.EndedClients.Count);
        Assert.All(game.EndedClients, context => Assert.False(context.IsAlive, "An ended client is still loaded."));
    }
}
