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

    /// <summary>Moves the clock to just before a game's start, watches it go live in its popup and leaves it.</summary>
    public static async Task WatchTheGameGoLiveAndLeaveAsync(this Game game, DateTime kickOff)
    {
        game.MoveClockTo(kickOff - TimeSpan.FromSeconds(2));
        await game.WatchAsync(45, game.ShowsLiveGame);
        await game.WaitForLiveGameAsync();
        await game.TapAsync("LeaveMatch");
        await game.WaitUntilAsync(() => !game.ShowsLiveGame(), "the popup to close");
    }

    public static Task WaitForLiveGameAsync(this Game game, double patienceSeconds = 60) =>
        game.WaitUntilAsync(game.ShowsLiveGame, "the live game", patienceSeconds);

    /// <summary>Waits for a match summary that has come to rest in its place. One that follows the match page slides
    /// in beside it, and while it slides the panel stack takes no switch to another panel: a club's emblem tapped then
    /// opens no club, as a player's tap during the slide does not.</summary>
    public static Task WaitForSummaryAsync(this Game game, double patienceSeconds = 60) =>
        game.WaitUntilAsync(game.ShowsSummaryInPlace, "the match summary in its place", patienceSeconds);

    /// <summary>A match summary is on screen where the panel stack shows its current panel, not on its way there.</summary>
    public static bool ShowsSummaryInPlace(this Game game) => game.ShowsPanelInPlace("MatchSummary");

    /// <summary>A panel of the stack of that name has come to its place: it covers the sheet from its left edge.</summary>
    public static bool ShowsPanelInPlace(this Game game, string name) =>
        game.Stage.Run(() =>
            game.FindAll(name)
                .Any(panel =>
                    panel is { Box: { } box, Parent.Box: { } sheet }
                    && MathF.Abs(box.WorldBounds.Left - sheet.WorldBounds.Left) < 0.5f
                )
        );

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
