using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Hosting;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Missions;
using Frostvane.LocalServer.Onboarding;

namespace Frostvane.Window.Benchmarks;

/// <summary>
/// The returning player's club: founded and registered on the local server of a data folder through the server's own
/// requests, as another device would have done, and past its first steps.
/// </summary>
internal static class Club
{
    public const string Email = "mira.holm@example.org";
    public const string Password = "owls on ice";

    public static async Task FoundAsync(string dataFolder)
    {
        await using var server = await StartAsync(dataFolder);
        server.Game.Run(world => world.Table<TutorialSettings>()[TutorialSettings.Key] = new() { Guided = false });
        var club = await ServerAccounts.RegisterAsync(server.Deployment, "Harbour Owls", Email, Password);
        server.Game.Run(world => world.Table<OnboardingProgress>()[club] = new() { ClubId = club, Required = 0 });
    }

    /// <summary>
    /// Moves the club's next league game to begin that long from now, as the server moves a game on its schedule: the
    /// game gets a new kick-off and an appointment for it, and its round's other games keep their time. Gives the
    /// kick-off.
    /// </summary>
    public static async Task<DateTime> BringNextLeagueGameForwardAsync(string dataFolder, TimeSpan lead)
    {
        await using var server = await StartAsync(dataFolder);
        return server.Game.Run(world =>
        {
            var club = world.Table<Standing>().All.Single(standing => standing.Managed).ClubId;
            var fixtures = world.Table<Fixture>();
            var next =
                fixtures
                    .All.Where(fixture => fixture.Round > 0 && !fixture.Started && fixture.Involves(club))
                    .MinBy(fixture => fixture.KickOff)
                ?? throw new InvalidOperationException("The club has no league game left.");
            var game = fixtures[next.Id];
            game.KickOff = world.Now + lead;
            world.At(game.KickOff, new KickOffDue(game.Id));
            return game.KickOff;
        });
    }

    private static Task<LocalDeployment> StartAsync(string dataFolder) =>
        LocalDeployment.StartAsync(new ServerOptions(Path.Combine(dataFolder, "server")));
}
