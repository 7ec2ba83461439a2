using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Onboarding;

/// <summary>The club-creation steps that several journeys walk through on the way to where they test.</summary>
internal static class OnboardingSteps
{
    /// <summary>From the title screen through colours and emblem to the name step.</summary>
    public static async Task ToTheNameStepAsync(Game game)
    {
        await ToTheCreationAsync(game);
        await game.TapAsync("Next");
        await game.WaitForTextAsync("NAME YOUR CLUB");
    }

    /// <summary>From the title screen through the colours and the emblem's two picks to the finished creation.</summary>
    public static async Task ToTheCreationAsync(Game game)
    {
        await game.TapAsync("NEW CLUB");
        await game.TapAsync("Next");
        await PickEmblemAsync(game);
    }

    /// <summary>Picks the first shape and then the first symbol, after a look at the symbols as a player takes: a
    /// second tap at once would be the shape's double tap.</summary>
    public static async Task PickEmblemAsync(Game game)
    {
        await game.TapAsync("EmblemChoice");
        await game.PlayAsync(0.5);
        await game.TapAsync("EmblemChoice");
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

    /// <summary>Taps through the drafted squad's cards, which arrive as a pack after the country; the players follow.</summary>
    public static async Task RevealStarterPackAsync(Game game)
    {
        await game.WaitUntilAsync(() => game.ShowsScene("StarterPackPanel"), "the starter pack");
        for (var taps = 0; game.ShowsScene("StarterPackPanel") && taps < 20; taps++)
        {
            await game.TapAsync("CardStack");
            await game.PlayAsync(1);
        }
        await game.WaitForTextAsync("YOUR PLAYERS HAVE ARRIVED");
    }

    /// <summary>Goes on from the congratulations as a guest manager named Mira Holm, up to the manager's welcome.</summary>
    public static async Task StayAGuestAsync(Game game)
    {
        await game.TapAsync("STAY A GUEST");
        await game.TypeAsync("GuestFirstName", "Mira");
        await game.TypeAsync("GuestLastName", "Holm");
        await game.TapAsync("SAVE");
        await game.WaitForTextAsync("MIRA");
    }

    /// <summary>The number of clubs that players have founded on the server.</summary>
    public static int FoundedClubs(Game game) =>
        game.Server.Running.Game.Run(world =>
            world.Table<LocalServer.Clubs.Club>().All.Count(club => !club.IsComputerRun)
        );
}
