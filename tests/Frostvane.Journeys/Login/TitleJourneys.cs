using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Login;

public class TitleJourneys
{
    [Fact]
    public async Task AFirstLaunchShowsTheTitle()
    {
        await using var game = await Game.StartAsync();
        await game.WaitForTextAsync("NEW CLUB");
        await game.ShotAsync("login/title");
    }
}
