/*
 * Plays an established club through two league games in a row and checks after each that the home
 * screen's header, wallet and daily challenge agree with the server. Each round takes the next
 * fixture, watches it go live, leaves it, and moves the clock past its end. The expected form
 * grows with the server's own results, so the rounds depend on each other.
 */
using Frostvane.Journeys.Harness;
using Frostvane.Journeys.Match;
using Frostvane.LocalServer.Matches;

namespace Frostvane.Journeys.Home;

public class DayJourneys
{
    [Fact]
    public async Task TheHeadersFormFollowsEachLeagueGameAsItEnds()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.WaitForTextAsync("STARTS IN");
        await game.ShotAsync("home/day-start");
        // Starts empty and is compared in full, so the header must show these games alone: "W"
        // after a first win, "W-L" after a loss that follows.
        var form = new List<string>();
        for (var round = 1; round <= 2; round++)
        {
            var fixture = game.NextGame();
            await game.WatchTheGameGoLiveAndLeaveAsync(fixture.KickOff);
            await game.PlayAsync(1);
            await game.ShotAsync($"home/day-game-{round}-live");

            // The end is read from the fixture once the game is live, and the five seconds carry
            // the clock clearly past it.
            var end = game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id].End);
            game.MoveClockTo(end + TimeSpan.FromSeconds(5));
            // Moving the clock only makes the end due; the result may be read once the server has
            // marked the fixture finished.
            await game.WaitUntilAsync(
                () => game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id].Finished),
                "the game's end"
            );
            var won = game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id].Won(game.ClubId!));
            form.Add(won ? "W" : "L");
            // The form under the emblem takes the game in as the server books it, without a visit elsewhere.
            var expected = string.Join("-", form);
            // The message is a function, so that it can quote the form as it stands when the
            // message is made.
            await game.WaitUntilAsync(
                () => game.TextOf("Streak") == expected,
                () => $"the form to read {expected}, not {game.TextOf("Streak")}"
            );
            await game.ShotAsync($"home/day-game-{round}-after");
            await game.WaitUntilAsync(() => Shop.ShopPlay.WalletsAgree(game), "the takings in the client's wallet");
            // League games do not count towards the daily challenge, which only the daily cup's wins fill.
            Assert.True(game.Shows("0/7 won"), string.Join(" | ", game.Texts));
        }
    }
}
