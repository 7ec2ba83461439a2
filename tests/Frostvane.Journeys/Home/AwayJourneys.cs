using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Matches;

namespace Frostvane.Journeys.Home;

public class AwayJourneys
{
    [Fact]
    public async Task AMatchThatEndedWhileIWasAwayShowsItsSummaryOnceWhenIComeBack()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.Server.Running.Game.Run(world => MatchFeature.Upcoming(world, game.ClubId!)[0]);

        // Away from before the kick-off until half an hour after it.
        await game.RestartAsync(away: fixture.KickOff - game.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(30));
        await ComeBackToAsync(game, "MATCH SUMMARY");
        var played = game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id]);
        Assert.True(played.Finished);
        // The points count up to their total once the sheet stands.
        await game.PlayAsync(2);
        await game.ShotAsync("home/summary-after-away");
        await game.TapAsync("CLOSE");
        await game.WaitUntilAsync(() => !game.Shows("MATCH SUMMARY"), "the summary to close");
        await game.ShotAsync("home/after-away-summary-closed");
        // The header's form reads as the game ended, in the body text's 50 units of the skill beside it.
        var won = played.HomeWon == (played.Home == game.ClubId);
        var streak = game.FindAll("Streak").Single().Require<Frostvane.Engine.Widgets.Label>();
        Assert.Equal((won ? "W" : "L", 50f), (streak.Text, streak.FontSize));

        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(5);
        Assert.False(game.Shows("MATCH SUMMARY"), "The summary of a game already seen came again.");
        // The games that the form is read from come after the header was first drawn; it shows them all the same.
        streak = game.FindAll("Streak").Single().Require<Frostvane.Engine.Widgets.Label>();
        Assert.Equal(won ? "W" : "L", game.Stage.Run(() => streak.Text));
    }

    [Fact]
    public async Task TheSummaryOfAMatchThatEndedWhileIWasAwayWaitsForAMatchHistoryThatAnswersLate()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.Server.Running.Game.Run(world => MatchFeature.Upcoming(world, game.ClubId!)[0]);

        // The server keeps the club's games to itself until home has loaded.
        game.Hold(Protocol.Identifiers.ClientRequests.MATCH_HISTORY);
        await game.RestartAsync(away: fixture.KickOff - game.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(30));
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(3);
        Assert.False(game.Shows("MATCH SUMMARY"));
        game.Allow(Protocol.Identifiers.ClientRequests.MATCH_HISTORY);
        await ComeBackToAsync(game, "MATCH SUMMARY");
        await game.PlayAsync(2);
        await game.ShotAsync("home/summary-after-late-history");
        await game.TapAsync("CLOSE");
        await game.WaitUntilAsync(() => !game.Shows("MATCH SUMMARY"), "the summary to close");

        // Seen once, it does not come again.
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(5);
        Assert.False(game.Shows("MATCH SUMMARY"), "The summary of a game already seen came again.");
    }

    // Coming back after a long absence, the client catches up on what the server did meanwhile, which takes a while of
    // real time when many games run side by side.
    private static async Task ComeBackToAsync(Game game, string text)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await game.WaitForTextAsync(text);
                return;
            }
            catch (TimeoutException) when (attempt < 3) { }
        }
    }
}
