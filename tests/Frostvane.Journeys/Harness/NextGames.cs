using Frostvane.Engine.Nodes;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.Journeys.Harness;

/// <summary>What journeys ask of the club's next game and of the match popup's parts.</summary>
public static class NextGames
{
    /// <summary>The first game on the club's list of coming games, as the server holds it.</summary>
    public static Fixture NextGame(this Game game) =>
        game.Server.Running.Game.Run(world => MatchFeature.Upcoming(world, game.ClubId!)[0]);

    /// <summary>The club's next game of the season's rounds, as the server holds it.</summary>
    public static Fixture NextLeagueGame(this Game game) =>
        game.Server.Running.Game.Run(world =>
            world
                .Table<Fixture>()
                .All.Where(fixture => fixture.Round > 0 && !fixture.Finished && fixture.Involves(game.ClubId!))
                .MinBy(fixture => fixture.KickOff)
            ?? throw new InvalidOperationException("The season has no game left for the club.")
        );

    /// <summary>
    /// The club's next game, whose opponent now has no one in its lines, so that it cannot dress a goalie and forfeits.
    /// </summary>
    public static Fixture NextGameForfeitedByTheOpponent(this Game game)
    {
        var fixture = game.NextGame();
        var theirs = fixture.Opponent(game.ClubId!);
        game.Server.Running.Game.Run(world =>
        {
            var club = world.Table<LocalServer.Clubs.Club>()[theirs];
            foreach (var slot in club.Lineup.Keys.ToList())
                club.Lineup.Remove(slot);
        });
        return fixture;
    }

    /// <summary>Moves the game's clock on to a moment, such as a little before or after a game's kick-off.</summary>
    public static void MoveClockTo(this Game game, DateTime moment) =>
        game.Clock.Advance(moment - game.Clock.GetUtcNow().UtcDateTime);

    /// <summary>Moves the clock to that long before the club's next league game, or leaves it where it is past that.</summary>
    public static void MoveToBeforeNextLeagueGame(this Game game, TimeSpan lead)
    {
        var wait = game.NextLeagueGame().KickOff - lead - game.Clock.GetUtcNow().UtcDateTime;
        if (wait > TimeSpan.Zero)
            game.Clock.Advance(wait);
    }

    /// <summary>
    /// Quits, stays away until well past the club's next league game and comes back to its summary, which is closed;
    /// long waits that follow meet no league game for a round. What changes while away is done after the game.
    /// </summary>
    public static async Task ComeBackAfterNextLeagueGameAsync(this Game game, Action? whileAway = null)
    {
        var back = game.NextLeagueGame().KickOff + TimeSpan.FromMinutes(30);
        // The player leaves from the home screen, whose loading stores when he was last there.
        await game.WaitForHomeScreenLoadedAsync();
        await game.RestartAsync(away: back - game.Clock.GetUtcNow().UtcDateTime, whileAway: whileAway);
        await game.WaitForTextAsync("MATCH SUMMARY");
        await game.TapAsync("CLOSE");
        await game.WaitUntilAsync(() => !game.Shows("MATCH SUMMARY"), "the summary to close");
    }

    /// <summary>
    /// Books a friendly cup game so long ahead, after what else the journey sets up in the world, and logs in again to
    /// the home screen, where the client learns of it.
    /// </summary>
    public static async Task<Fixture> BookCupGameAndLogInAsync(
        this Game game,
        TimeSpan ahead,
        Action<World>? first = null
    )
    {
        var cup = game.Server.Running.Game.Run(world =>
        {
            first?.Invoke(world);
            return MatchFeature.BookCupGame(
                world,
                game.ClubId!,
                Protocol.Codes.ChallengeType.NORMAL_CHALLENGE_1,
                ahead,
                ignoreConflicts: true
            );
        });
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        return cup;
    }

    /// <summary>The first node of that name that is on screen, if any.</summary>
    public static Node? Visible(this Game game, string name) => game.FindAll(name).FirstOrDefault();

    /// <summary>Moves the clock to three minutes before the next game and opens its preview from the home screen.</summary>
    public static async Task<Fixture> OpenNextPreviewAsync(this Game game)
    {
        var fixture = game.NextGame();
        game.MoveClockTo(fixture.KickOff - TimeSpan.FromMinutes(3));
        await game.PlayAsync(2);
        await game.OpenPreviewAsync();
        await game.WaitForTextAsync("STARTS IN");
        return fixture;
    }
}
