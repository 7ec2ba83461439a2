using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Cups;

namespace Frostvane.Journeys.Competitions;

/// <summary>A cup that ends while the manager is away tells him of his place and prize when he is back.</summary>
public class CupEndJourneys
{
    private static long ServerCoins(Game game) =>
        game.Server.Running.Game.Run(world => (long)world.Table<Club>()[game.ClubId!].Wallet.Coins);

    private static async Task CloseSummariesAsync(Game game)
    {
        for (var summaries = 0; summaries < 3 && game.Shows("MATCH SUMMARY"); summaries++)
        {
            await game.TapAsync("CLOSE");
            await game.PlayAsync(3);
        }
    }

    [Fact]
    public async Task ACupThatEndsWhileAwayCongratulatesAtTheReturnAndPaysOnce()
    {
        await using var game = await CupsPlay.StartAsync();
        await CupsPlay.PlayABlitzCupGameAsync(game);

        // The club leads the table when the manager leaves; the cup ends while he is away.
        var end = game.Server.Running.Game.Run(world =>
        {
            var run = CupFeature.RunOf(world, CupBalance.Standard.Cup(1)!);
            world.Table<CupEntry>()[CupEntry.IdOf(run.Id, game.ClubId!)].Points += 100;
            return run.End;
        });
        var before = ServerCoins(game);
        await game.RestartAsync(away: end + TimeSpan.FromMinutes(10) - game.Clock.GetUtcNow().UtcDateTime);
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(3);
        await CloseSummariesAsync(game);
        await game.WaitForTextAsync("You finished the cup in place 1");
        await game.ShotAsync("competitions/cup-ended-while-away");

        // The winner's coins came once, and the client counts what the server does; a league game played meanwhile
        // may have brought a few more.
        Assert.InRange(ServerCoins(game) - before, 60, 70);
        Assert.Equal(ServerCoins(game), game.ClientWallet.Coins);
        await game.TapAsync("OK");
        await game.PlayAsync(2);

        // Told once: the next return tells nothing more and pays nothing more.
        var told = ServerCoins(game);
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(5);
        Assert.False(game.Shows("You finished the cup in place 1"));
        Assert.Equal((told, told), (ServerCoins(game), game.ClientWallet.Coins));
    }
}
