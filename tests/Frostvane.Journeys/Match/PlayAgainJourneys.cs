using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Matches;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Match;

public class PlayAgainJourneys
{
    private static int CupGamesAhead(Game game, DateTime after) =>
        game.Server.Running.Game.Run(world =>
            MatchFeature
                .Upcoming(world, game.ClubId!)
                .Count(fixture => fixture.GameType == GameType.DAILY_CUP_GAME && fixture.KickOff > after)
        );

    [Fact]
    public async Task AfterACupGameTheSummaryPlaysTheCupAgain()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The league's next game is hours away, so nothing stands in the way of another cup game.
        var cup = await game.BookCupGameAndLogInAsync(
            TimeSpan.FromMinutes(2),
            world =>
            {
                foreach (var league in MatchFeature.Upcoming(world, game.ClubId!))
                    league.KickOff += TimeSpan.FromHours(3);
            }
        );
        game.MoveClockTo(cup.KickOff - TimeSpan.FromSeconds(2));
        await game.PlayAsync(0.5);
        await game.PlayToTheSummaryAsync();
        // The button names the cup that it plays again, after its own words.
        Assert.Matches(@"\S: \S", game.TextOf("PlayAgain"));
        game.ForgetErrors("No fill");
        Assert.Equal(0, CupGamesAhead(game, cup.KickOff));

        await game.TapAsync("PlayAgain");
        // The team may first be asked to confirm a game with a poorly prepared line-up.
        for (var left = 20; left > 0 && CupGamesAhead(game, cup.KickOff) == 0; left--)
        {
            if (game.Shows("YES"))
                await game.TapAsync("YES");
            await game.PlayAsync(0.5);
        }

        Assert.True(CupGamesAhead(game, cup.KickOff) == 1, string.Join(" | ", game.Texts));
        // The new game's preview draws its opponent and lets its figures fade in.
        await game.WaitForTextAsync("STARTS IN");
        await game.PlayAsync(4);
        game.ForgetErrors("No fill");
        await game.ShotAsync("match/cup-play-again");
    }
}
