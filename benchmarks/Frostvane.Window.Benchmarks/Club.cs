using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Hosting;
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
        await using var server = await LocalDeployment.StartAsync(
            new ServerOptions(Path.Combine(dataFolder, "server"))
        );
        server.Game.Run(world => world.Table<TutorialSettings>()[TutorialSettings.Key] = new() { Guided = false });
        var club = await ServerAccounts.RegisterAsync(server.Deployment, "Harbour Owls", Email, Password);
        server.Game.Run(world => world.Table<OnboardingProgress>()[club] = new() { ClubId = club, Required = 0 });
    }
}
