using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Onboarding;

/// <summary>The club-creation steps that several journeys walk through on the way to where they test.</summary>
internal static class OnboardingSteps
{
    /// <summary>From the title screen through colours and emblem to the name step.</summary>
    public static async Task ToTheNameStepAsync(Game game)
    {
        await game.TapAsync("NEW CLUB");
        await game.TapAsync("Next");
        await game.TapAsync("EmblemChoice");
        await game.TapAsync("EmblemChoice");
        await game.TapAsync("Next");
        await game.WaitForTextAsync("NAME YOUR CLUB");
    }

    /// <summary>Names the club, agrees to the terms and founds it; the country step follows.</summary>
    public static async Task FoundAsync(Game game, string name = "Harbour Owls")
    {
        await ToTheNameStepAsync(game);
        await game.TypeAsync("TeamName", name);
        await game.TapAsync("TermsSwitch");
        await game.TapAsync("Next");
        await game.WaitForTextAsync("CHOOSE COUNTRY");
    }

    /// <summary>The number of clubs that players have founded on the server.</summary>
    public static int FoundedClubs(Game game) =>
        game.Server.Running.Game.Run(world =>
            world.Table<LocalServer.Clubs.Club>().All.Count(club => !club.IsComputerRun)
        );
}
