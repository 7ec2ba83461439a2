using Frostvane.Journeys.Harness;
using Frostvane.Journeys.Onboarding;
using Xunit.Abstractions;

namespace Frostvane.Journeys.Soak;

/// <summary>
/// A seeded random player over several clubs. A short run is part of every test run; tools/soak plays the long one
/// by setting FROSTVANE_SOAK_ACTIONS (actions for each club) and FROSTVANE_SOAK_SEED.
/// </summary>
public class SoakJourneys(ITestOutputHelper output)
{
    private static readonly int Actions = Setting("FROSTVANE_SOAK_ACTIONS", 120);
    private static readonly int Seed = Setting("FROSTVANE_SOAK_SEED", 20);

    // Deleting the account, or founding another club after a logout, ends the club that the run is about, in whichever
    // language the player has chosen.
    private static readonly HashSet<string> Avoided = RandomPlayer.InEveryLanguage([
        "DELETE ACCOUNT",
        "DELETE",
        "CREATE CLUB",
    ]);

    public static TheoryData<Clubs> Played => [Clubs.New, Clubs.Established, Clubs.Rich, Clubs.Broke, Clubs.Champion];

    [Theory]
    [MemberData(nameof(Played))]
    public async Task ARandomPlayerMeetsNoErrorAndNoDeadEndAndEndsWithTheServersWallet(Clubs club)
    {
        await using var game = await StartAsync(club);
        var player = new RandomPlayer(game, Seed + (int)club) { Avoided = Avoided };
        await player.PlayAsync(Actions);
        await player.CheckWalletAsync();
        output.WriteLine(player.Summary);
    }

    [Theory]
    [MemberData(nameof(Played))]
    public async Task ARandomPlayerCopesWithTheConnectionCutStalledAndRestored(Clubs club)
    {
        await using var game = await StartAsync(club);
        var player = new RandomPlayer(game, Seed * 31 + (int)club) { Chaos = true, Avoided = Avoided };
        await player.PlayAsync(Actions);
        await player.CheckWalletAsync();
        output.WriteLine(player.Summary);
    }

    private static async Task<Game> StartAsync(Clubs club)
    {
        var game = await Game.StartAsync(club);
        if (club == Clubs.New)
            await FoundAsync(game);
        return game;
    }

    // A new player founds a club, and registers it with the address and password that the random player logs in
    // with again after a logout.
    private static async Task FoundAsync(Game game)
    {
        await OnboardingSteps.FoundAsync(game, "Frostvik Owls");
        await game.TapAsync("CHOOSE COUNTRY");
        await OnboardingSteps.RevealStarterPackAsync(game);
        await game.TapAsync("NEXT");
        await game.PlayAsync(2);
        await game.TapAsync("NEXT");
        await game.WaitForTextAsync("KEEP YOUR CLUB");
        await game.TapAsync("REGISTER WITH E-MAIL");
        await game.TypeAsync("FirstName", "Anna");
        await game.TypeAsync("LastName", "Berg");
        await game.TypeAsync("Email", Game.Email);
        await game.TypeAsync("RepeatEmail", Game.Email);
        await game.TypeAsync("Password", Game.Password);
        await game.TapAsync("REGISTER");
        await game.WaitForTextAsync("ANNA");
        while (game.Shows("NEXT"))
            await game.TapAsync("NEXT");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "home after founding");
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : fallback;
}
