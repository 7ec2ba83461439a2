using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Ads;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;

namespace Frostvane.Journeys.Ads;

/// <summary>The steps that the advertising journeys share.</summary>
internal static class AdPlay
{
    /// <summary>Books a daily cup game that starts in a minute; the client learns of it at its next login.</summary>
    public static Fixture BookCupGame(Game game) =>
        game.Server.Running.Game.Run(world =>
            MatchFeature.BookCupGame(world, game.ClubId!, 1, TimeSpan.FromSeconds(60), ignoreConflicts: true)
        );

    /// <summary>Watches the booked game from its kick-off to its summary.</summary>
    public static async Task WatchToSummaryAsync(Game game, Fixture cup)
    {
        var untilStart = cup.KickOff - game.Clock.GetUtcNow().UtcDateTime;
        game.Clock.Advance(untilStart - TimeSpan.FromSeconds(10));
        await game.WatchAsync(60, () => game.Shows("SHOTS"));
        await game.WaitForTextAsync("SHOTS");
        await game.WatchAsync(260, () => game.Shows("MATCH SUMMARY"));
        await game.WaitForTextAsync("MATCH SUMMARY");
        // The summary can come up on the client's clock a moment before the server has booked the game's energy.
        await game.WaitUntilAsync(
            () => game.Server.Running.Game.Run(world => world.Table<Fixture>()[cup.Id].Finished),
            "the server to book the game"
        );
    }

    /// <summary>Waits for the summary's energy offer and scrolls down to it.</summary>
    public static async Task ScrollToOfferAsync(Game game)
    {
        await game.WaitUntilAsync(() => game.ShowsScene("EnergyOffer"), "the energy offer");
        // Longer texts make a longer summary: it is dragged on until the offer is in sight.
        for (var drags = 0; drags < 3 && !game.Shows("Watch a video for 20% energy"); drags++)
        {
            await game.DragAsync(new System.Numerics.Vector2(0, -800), new System.Numerics.Vector2(0, 600));
            await game.PlayAsync(1);
        }
        await game.WaitForTextAsync("Watch a video for 20% energy");
    }

    /// <summary>
    /// Books a cup game, logs in again to learn of it, watches it and scrolls the summary to the energy offer; gives the
    /// game.
    /// </summary>
    public static async Task<Fixture> ReachOfferAsync(Game game)
    {
        var cup = BookCupGame(game);
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await WatchToSummaryAsync(game, cup);
        await ScrollToOfferAsync(game);
        return cup;
    }

    /// <summary>Taps the offer's button and waits for the film.</summary>
    public static async Task StartFilmAsync(Game game)
    {
        await game.TapAsync("WATCH");
        await game.WaitUntilAsync(() => game.ShowsScene("RewardedAd"), "the advertisement");
    }

    public static AdAllowance? Allowance(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<AdAllowance>().Peek(game.ClubId!));

    /// <summary>The players' stored energy on the server, by player.</summary>
    public static Dictionary<string, float> Energy(Game game) =>
        game.Server.Running.Game.Run(world =>
            world.Table<Club>()[game.ClubId!].Players.ToDictionary(player => player.Id, player => player.Energy)
        );

    /// <summary>Each player got the reward's 20 points of energy, in whole points and never past full.</summary>
    public static void AssertRested(Dictionary<string, float> before, Dictionary<string, float> after) =>
        Assert.All(
            before,
            player => Assert.Equal(player.Value + Math.Min(20, Math.Floor(100 - player.Value)), after[player.Key], 0.01)
        );
}
