/*
 * Gives both sides of the club's next game very long names and takes a shot of each place that
 * shows them, in the order a manager meets them: home, preview, live game with its tabs, summary.
 * The names are set in the server's world, so the order of rename, restart and shots matters.
 */
using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Match;

public class LongNameJourneys
{
    // Forty letters, the longest name that the founding takes; each shot's audit fails on a name that overflows.
    [Fact]
    public async Task ClubsWithTheLongestNamesReadInWholeWordsOnHomeAndInEveryMatchHeader()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.NextGame();
        game.Server.Running.Game.Run(world =>
        {
            var clubs = world.Table<LocalServer.Clubs.Club>();
            clubs[fixture.Home].Name = "Grand Northern Valley Ice Hockey Club XX";
            clubs[fixture.Guest].Name = "Grand Southern Valley Ice Hockey Club YY";
        });
        // The client has already logged in with the old names; the new login reads the long ones.
        await game.RestartAsync();
        await game.PlayAsync(1);
        await game.ShotAsync("match/long-names-home");
        // Thirty seconds leave room to open the preview and shoot its countdown before the
        // face-off.
        game.MoveClockTo(fixture.KickOff - TimeSpan.FromSeconds(30));
        await game.PlayAsync(1);
        if (game.Shows("PREVIEW"))
            await game.TapAsync("PREVIEW");
        await game.WaitUntilAsync(() => game.ShowsScene("Countdown"), "the preview's countdown");
        await game.PlayAsync(3);
        await game.ShotAsync("match/long-names-preview");
        await game.WatchAsync(45, game.ShowsLiveGame);
        await game.WaitForLiveGameAsync();
        await game.ShotAsync("match/long-names-live");
        await game.TapAsync("EVENTS");
        await game.ShotAsync("match/long-names-events");
        await game.TapAsync("RATINGS");
        await game.ShotAsync("match/long-names-ratings");
        await game.TapAsync("RINK");
        await game.WatchAsync(500, game.ShowsSummary);
        await game.WaitForSummaryAsync();
        // The summary's points are still counting up when its sheet first stands.
        await game.PlayAsync(2);
        await game.ShotAsync("match/long-names-summary");
    }
}
