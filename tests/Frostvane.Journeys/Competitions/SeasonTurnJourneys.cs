using Frostvane.Journeys.Harness;
using Frostvane.Journeys.Match;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Seasons;

namespace Frostvane.Journeys.Competitions;

public class SeasonTurnJourneys
{
    [Fact]
    public async Task TheLastGameTheSeasonsSummaryAndTheNextSeasonFollowOnTheClock()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var end = await PastTheLastLeagueGameAsync(game);
        await game.WaitForTextAsync("Season ended");
        await game.ShotAsync("competitions/season-last-day");

        game.MoveClockTo(end + TimeSpan.FromMinutes(1));
        var record = await SeasonOverAsync(game);
        await game.ShotAsync("competitions/season-over");
        await game.TapAsync("OK");
        // Home's match card turns to the new season's first round.
        await game.WaitUntilAsync(
            () => game.Shows("Round 1 of 20 - Home") || game.Shows("Round 1 of 20 - Away"),
            "the next season's first game"
        );
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/season-next-home");

        await RankingPlay.OpenAsync(game);
        await game.WaitForTextAsync("Round 1 of 20");
        await game.ShotAsync("competitions/season-next-standings");
        await game.TapAsync("Close");
        await game.WaitUntilAsync(() => !game.ShowsScene(RankingPlay.Panel), "the league screen to close");

        // The club's seasons page lists the season ended, with the same games as its summary: at once, in the
        // session in which it ended, and again after a relaunch.
        await SeasonsPageAsync(game, record);
        await game.ShotAsync("competitions/season-history-same-session");
        await game.RestartAsync();
        await game.WaitForHomeScreenLoadedAsync();
        await SeasonsPageAsync(game, record);
        await game.ShotAsync("competitions/season-history");
    }

    [Fact]
    public async Task AClubThatLosesItsChampionsSeasonGoesDownAndStartsTheNextInTheLeagueBelow()
    {
        await using var game = await Game.StartAsync(Clubs.Champion);
        var end = await PastTheLastLeagueGameAsync(game);
        game.MoveClockTo(end + TimeSpan.FromMinutes(1));
        var record = await SeasonOverAsync(game);
        Assert.True(record.NewLeagueId < record.LeagueId, $"went from {record.LeagueId} to {record.NewLeagueId}");
        await game.ShotAsync("competitions/season-over-relegated");
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        Assert.False(game.Shows("PROMOTED!"));

        // A relaunch names the league below on home and in the rankings.
        await game.RestartAsync();
        await game.WaitForHomeScreenLoadedAsync();
        await game.WaitForTextAsync("PRO LEAGUE");
        await game.ShotAsync("competitions/season-next-home-relegated");
        await RankingPlay.OpenAsync(game);
        await game.WaitForTextAsync("North Bay Lynx");
        Assert.True(game.Shows("PRO LEAGUE"));
        await game.ShotAsync("competitions/season-next-standings-relegated");
    }

    // Comes back half an hour after the club's last game of the season, closes its summary, and gives the season's end.
    private static async Task<DateTime> PastTheLastLeagueGameAsync(Game game)
    {
        var (end, last) = game.Server.Running.Game.Run(world =>
        {
            var last = world
                .Table<Fixture>()
                .All.Where(fixture => fixture.Round > 0 && fixture.Involves(game.ClubId!))
                .MaxBy(fixture => fixture.KickOff)!;
            return (SeasonFeature.Current(world)!.End, last.KickOff);
        });
        await game.WaitForHomeScreenLoadedAsync();
        await game.RestartAsync(away: last + TimeSpan.FromMinutes(30) - game.Clock.GetUtcNow().UtcDateTime);
        await game.WaitForTextAsync("MATCH SUMMARY");
        await game.TapAsync("CLOSE");
        await game.WaitUntilAsync(() => !game.Shows("MATCH SUMMARY"), "the summary to close");
        await game.ReadCoachAsync();
        return end;
    }

    // Opens the own club's seasons page on all seasons and finds the season ended there, with its games.
    private static async Task SeasonsPageAsync(Game game, SeasonRecord record)
    {
        await HistoryJourneys.OpenOwnClubAsync(game);
        await game.TapAsync("general.team_information.seasons");
        await game.TapAsync("ALL SEASONS");
        await game.WaitForTextAsync("Season 1");
        Assert.True(game.Shows($"w {record.Wins}") && game.Shows($"ot {record.OvertimeGames}"));
        Assert.True(game.Shows($"l {record.Losses}"));
        await game.PlayAsync(1);
    }

    // Waits for the season's summary, which counts each league game once: a win, an overtime win or a loss.
    private static async Task<SeasonRecord> SeasonOverAsync(Game game)
    {
        await game.WaitForTextAsync("SEASON 1 IS OVER");
        var record = game.Server.Running.Game.Run(world => world.Table<ClubSeasons>()[game.ClubId!].Seasons.Single());
        Assert.Equal(20, record.Wins + record.OvertimeGames + record.Losses);
        await game.WaitForTextAsync($"{record.Wins} W · {record.OvertimeGames} OT · {record.Losses} L");
        await game.PlayAsync(1);
        return record;
    }
}
