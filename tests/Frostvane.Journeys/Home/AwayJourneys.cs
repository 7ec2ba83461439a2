using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Matches;
using Frostvane.Protocol.Identifiers;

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
        await game.WaitForTextAsync("MATCH SUMMARY");
        var played = game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id]);
        Assert.True(played.Finished);
        // The points count up to their total once the sheet stands.
        await game.PlayAsync(2);
        await game.ShotAsync("home/summary-after-away");
        // An away game: the hosts' arena, its level and the crowd that came to it, not the club's own arena.
        Assert.NotEqual(game.ClubId, played.Home);
        var (arena, level, crowd, own) = game.Server.Running.Game.Run(world =>
        {
            var roster = new StoredClubs();
            var host = roster.FaceOf(world, played.Home);
            return (
                host.ArenaName,
                host.ArenaLevel,
                played.HomeOutcome!.Income.Attendance,
                roster.FaceOf(world, game.ClubId!).ArenaName
            );
        });
        Assert.NotEqual(own, arena);
        Assert.True(game.Shows(arena), arena);
        Assert.True(game.Shows($"Level {level}"));
        Assert.True(game.Shows(crowd.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(game.Shows("Away game"));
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

    // The summary is of a game that the login's match history names, and on a slow connection the history comes after
    // the home screen is up: the summary then comes with it.
    [Fact]
    public async Task AMatchHistoryThatAnswersAfterTheHomeScreenStillBringsTheSummary()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.NextGame();
        game.Hold(ClientRequests.MATCH_HISTORY);
        await game.RestartAsync(away: fixture.KickOff - game.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(30));
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(1);
        Assert.False(game.Shows("MATCH SUMMARY"), "The summary came before the game's history.");

        game.Allow(ClientRequests.MATCH_HISTORY);
        await game.WaitForTextAsync("MATCH SUMMARY");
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
}
