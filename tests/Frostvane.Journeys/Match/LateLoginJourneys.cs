/*
 * Logs a manager in while the club's game is already in its second period and checks that the
 * match page catches up. The server's stored result gives the bounds: the board must hold at least
 * the first period's goals and no more than the final score. The game is then played on to its
 * end, where the final score must show and the summary must have come once.
 */
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Matches;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Match;

public class LateLoginJourneys
{
    // The live goal row of the match page, as home and guest goals.
    private static (int Home, int Guest)? Board(Game game) =>
        game.Stage.Run(() =>
        {
            // With no active row, or a figure that does not parse, the result is null, which the
            // journey waits on. Figures of 2 and 1 give (2, 1).
            var row = game
                .Stage.Root.Subtree()
                .LastOrDefault(node => node.Name == "match.stats.goals" && node.ActiveInTree);
            string? Text(string name) => row?.FindChild(name)?.GetComponent<Engine.Widgets.Label>()?.Text;
            return int.TryParse(Text("Home"), out var h) && int.TryParse(Text("Guest"), out var g)
                ? (h, g)
                : ((int, int)?)null;
        });

    [Fact]
    public async Task LoggingInDuringTheSecondPeriodOpensTheGameWithTheFirstPeriodsGoalsAndPlaysOn()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.Server.Running.Game.Run(world => MatchFeature.Upcoming(world, game.ClubId!)[0]);

        // The manager is away at the face-off and comes back in the second period.
        game.MoveClockTo(fixture.KickOff + TimeSpan.FromSeconds(100));
        var played = game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id]);
        // The result already holds the whole game's events. A goal at second 1199 counts here, one
        // at 1200 does not.
        var firstPeriodGoals = played.Result!.Events.Count(e => e.Type == GameEventType.GOAL && e.Second < 1200);
        await game.RestartAsync();
        await game.WaitForLiveGameAsync();
        await game.WaitUntilAsync(() => Board(game) is not null, "the live goal row");
        var board = Board(game)!.Value;
        // A lower bound only, as second-period goals may have been added: with 2 early goals, a
        // board of 2-1 passes and 1-0 fails.
        Assert.True(
            board.Home + board.Guest >= firstPeriodGoals,
            $"the board shows {board} with {firstPeriodGoals} goals in the first period"
        );
        Assert.True(board.Home <= played.HomeGoals && board.Guest <= played.GuestGoals);
        await game.TapAsync("EVENTS");
        await game.PlayAsync(1);
        await game.ShotAsync("match/late-login-events");
        await game.TapAsync("RINK");

        await game.PlayToTheSummaryAsync(300);
        Assert.True(game.Shows($"{played.HomeGoals} - {played.GuestGoals}"));
        Assert.Equal(1, game.Summaries());
    }
}
