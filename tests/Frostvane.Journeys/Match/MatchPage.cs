using Frostvane.Engine.Nodes;
using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Match;

/// <summary>What the match popup shows, read from its nodes, so that a journey reads the same in every language.</summary>
internal static class MatchPage
{
    /// <summary>The live game's rink page, with its statistic rows under the ice.</summary>
    public static bool ShowsLiveGame(this Game game) => game.ShowsScene("match.stats.shots");

    /// <summary>A match summary is on screen.</summary>
    public static bool ShowsSummary(this Game game) => game.ShowsScene("MatchSummary");

    /// <summary>The summary panels there are, shown or not.</summary>
    public static int Summaries(this Game game) =>
        game.Stage.Run(() => game.Stage.Root.Subtree().Count(node => node.Name == "MatchSummary"));

    public static Task WaitForLiveGameAsync(this Game game, double patienceSeconds = 60) =>
        game.WaitUntilAsync(game.ShowsLiveGame, "the live game", patienceSeconds);

    public static Task WaitForSummaryAsync(this Game game, double patienceSeconds = 60) =>
        game.WaitUntilAsync(game.ShowsSummary, "the match summary", patienceSeconds);

    /// <summary>Plays on a second at a time, up to that many, until the summary shows.</summary>
    public static async Task PlayToTheSummaryAsync(this Game game, int seconds = 320)
    {
        for (var left = seconds; left > 0 && !game.ShowsSummary(); left--)
            await game.PlayAsync(1);
        await game.WaitForSummaryAsync();
    }

    /// <summary>The text of the first label under the shown node of that name.</summary>
    public static string? TextOf(this Game game, string name) =>
        game.Stage.Run(() =>
            game.Visible(name)?.GetComponentInChildren<Engine.Widgets.Label>() is { } label ? label.PlainText : null
        );
}
