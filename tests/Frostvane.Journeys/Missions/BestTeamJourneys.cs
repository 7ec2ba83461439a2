/*
 * Puts a club's record skill average ahead of the last rewarded one, then logs in twice to check
 * that the reward is announced and paid only the first time.
 */
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;

namespace Frostvane.Journeys.Missions;

public class BestTeamJourneys
{
    [Fact]
    public async Task ABetterSquadThanEverBeforeEarnsItsCoinsOnceAtLogin()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The balance is read before the restart, because the login itself pays.
        var before = game.Server.Running.Game.Run(world =>
        {
            // The squad has grown past the best skill average rewarded so far, as after a good signing.
            var club = world.Table<Club>()[game.ClubId!];
            club.AllTimeHighSkillAverage = club.LastClaimedSkillAverage + 3;
            return club.Wallet.Coins;
        });
        await game.RestartAsync();
        await game.WaitForTextAsync("NEW BEST TEAM");
        await game.PlayAsync(1.5);
        await game.ShotAsync("missions/best-team-claim");
        // The coins are already there before OK is tapped, so the payment does not hang on closing
        // the celebration.
        Assert.Equal(before + 10, Coins(game));
        await game.TapAsync("OK");
        await game.WaitUntilAsync(() => !game.Shows("NEW BEST TEAM"), "the celebration to close");

        // Claimed once: the next login has nothing to pay.
        await game.RestartAsync();
        await game.WaitForTextAsync("TEAM PREPARATION");
        // Gives a late celebration time to appear, or the check for its absence could pass too
        // early.
        await game.PlayAsync(3);
        Assert.False(game.Shows("NEW BEST TEAM"));
        Assert.Equal(before + 10, Coins(game));
    }

    private static long Coins(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet.Coins);
}
