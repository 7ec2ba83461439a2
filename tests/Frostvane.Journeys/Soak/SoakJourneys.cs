using Frostvane.Journeys.Harness;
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

    public static TheoryData<Clubs> Played => [Clubs.Established, Clubs.Rich, Clubs.Broke, Clubs.Champion];

    [Theory]
    [MemberData(nameof(Played))]
    public async Task ARandomPlayerMeetsNoErrorAndNoDeadEndAndEndsWithTheServersWallet(Clubs club)
    {
        await using var game = await Game.StartAsync(club);
        var player = new RandomPlayer(game, Seed + (int)club) { Avoided = Avoided };
        await player.PlayAsync(Actions);
        await player.CheckWalletAsync();
        output.WriteLine(player.Summary);
    }

    [Theory]
    [MemberData(nameof(Played))]
    public async Task ARandomPlayerCopesWithTheConnectionCutStalledAndRestored(Clubs club)
    {
        await using var game = await Game.StartAsync(club);
        var player = new RandomPlayer(game, Seed * 31 + (int)club) { Chaos = true, Avoided = Avoided };
        await player.PlayAsync(Actions);
        await player.CheckWalletAsync();
        output.WriteLine(player.Summary);
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : fallback;
}
