using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;

namespace Frostvane.Journeys.Match;

public class SeededMatchJourneys
{
    // Four rounds at least, and on until one has gone to a shoot-out, which is photographed.
    private const int Rounds = 4;
    private const int MostRounds = 12;

    [Fact]
    public async Task RoundAfterRoundTheScoreboardTheSummaryAndTheServerAgreeOnOneSummaryEach()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var decisions = new List<MatchDecision>();
        var shotShootOut = false;
        for (var round = 0; round < Rounds || !shotShootOut && round < MostRounds; round++)
        {
            var fixture = game.Server.Running.Game.Run(world => MatchFeature.Upcoming(world, game.ClubId!)[0]);
            game.MoveClockTo(fixture.KickOff - TimeSpan.FromSeconds(2));
            await game.PlayAsync(0.5);
            string? board = null;
            var changes = new List<string>();
            string? atKickOff = null;
            // Frames keep pace with the server clock, as they do for a viewer: the goal's steps follow its event.
            for (var left = 320; left > 0 && !game.ShowsSummary(); left--)
            {
                if (atKickOff is null && game.Clock.GetUtcNow().UtcDateTime >= fixture.KickOff.AddSeconds(3))
                    atKickOff = string.Join(" | ", game.Texts);
                var now = Board(game);
                if (now is not null && now != board)
                    changes.Add($"{now}@{(game.Clock.GetUtcNow().UtcDateTime - fixture.KickOff).TotalSeconds:0}");
                board = now ?? board;
                if (!shotShootOut && ShootOutShown(game))
                {
                    shotShootOut = true;
                    await game.PlayAsync(0.8);
                    await game.ShotAsync("match/shoot-out");
                }
                await game.PlayAsync(1);
            }

            await game.WaitForSummaryAsync();
            var played = game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id]);
            decisions.Add(played.Decision);
            Assert.True(played.Finished);
            var score = $"{played.HomeGoals} - {played.GuestGoals}";
            Assert.True(
                game.Shows(score),
                $"round {round + 1}: the summary does not read {score}: {string.Join(" | ", game.Texts)}"
            );
            // The page's goal row counts goals; a shoot-out's winner is added to the score only.
            var goals =
                played.Decision != MatchDecision.ShootOut ? $"{played.HomeGoals}:{played.GuestGoals}"
                : played.HomeWon ? $"{played.HomeGoals - 1}:{played.GuestGoals}"
                : $"{played.HomeGoals}:{played.GuestGoals - 1}";
            Assert.True(
                goals == board,
                $"round {round + 1} ({played.Decision}): the board went {string.Join(", ", changes)}; three seconds after the kick-off the screen showed {atKickOff}"
            );
            Assert.Equal(1, game.Summaries());
            // The points count up to their total once the sheet stands.
            await game.PlayAsync(2);
            await game.ShotAsync($"match/seeded-{round + 1}-{played.Decision}".ToLowerInvariant());
            await game.TapAsync("SummaryClose");
            // A tap that lands while a level reached in the round is still being told is tapped again, as a player
            // would.
            for (var wait = 0; wait < 20 && game.ShowsSummary(); wait++)
                await game.PlayAsync(0.5);
            if (game.ShowsSummary())
                await game.TapAsync("SummaryClose");
            await game.WaitUntilAsync(() => !game.ShowsSummary(), "the summary to close");
        }

        Assert.True(decisions.Count >= Rounds);
        Assert.True(shotShootOut, $"no round went to a shoot-out: {string.Join(", ", decisions)}");
    }

    private static bool ShootOutShown(Game game) =>
        game.Stage.Run(() =>
            game.Stage.Root.Subtree().Any(node => node.Name == "PenaltyShotIcon" && node.ActiveInTree)
        );

    // The live goal row of the match page, as "home:guest".
    private static string? Board(Game game) =>
        game.Stage.Run(() =>
        {
            var row = game
                .Stage.Root.Subtree()
                .LastOrDefault(node => node.Name == "match.stats.goals" && node.ActiveInTree);
            string? Text(string name) => row?.FindChild(name)?.GetComponent<Engine.Widgets.Label>()?.Text;
            return Text("Home") is { } h && Text("Guest") is { } g ? $"{h}:{g}" : null;
        });
}
