using Frostvane.Journeys.Harness;
using Frostvane.Journeys.Match;

namespace Frostvane.Journeys.Competitions;

/// <summary>A cup game that the player was away for is summarised at the return, as a league game is.</summary>
public class CupSummaryJourneys
{
    [Fact]
    public async Task ACupGameThatEndedWhileAwayIsSummarisedAtTheReturn()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var cup = await game.BookCupGameAndLogInAsync(TimeSpan.FromMinutes(2));
        await game.RestartAsync(away: cup.KickOff + TimeSpan.FromMinutes(40) - game.Clock.GetUtcNow().UtcDateTime);
        await game.WatchAsync(60, game.ShowsSummary);
        await game.WaitForSummaryAsync();
        await game.ShotAsync("competitions/cup-summary-after-away");
    }

    // Killed while it plays, the game comes back live at the next start and plays on to its summary.
    [Fact]
    public async Task ACupGameResumedAfterARestartIsSummarisedWhenItEnds()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var cup = await game.BookCupGameAndLogInAsync(TimeSpan.FromMinutes(2));
        await game.RestartAsync(away: cup.KickOff + TimeSpan.FromSeconds(30) - game.Clock.GetUtcNow().UtcDateTime);
        await game.WatchAsync(60, game.ShowsLiveGame);
        await game.WaitForLiveGameAsync();
        await game.WatchAsync(900, game.ShowsSummary);
        await game.WaitForSummaryAsync();
    }
}
