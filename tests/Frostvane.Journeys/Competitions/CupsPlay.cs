using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Onboarding;

namespace Frostvane.Journeys.Competitions;

/// <summary>The steps that the cups journeys share.</summary>
internal static class CupsPlay
{
    /// <summary>
    /// A club past its first steps, on the home screen. Unless asked otherwise the manager was away for the season's
    /// first league game and has closed its summary, so that the next one is a round away, far enough for cup games;
    /// otherwise the clock stands five minutes before it. What the journey prepares is done while he is away.
    /// </summary>
    public static async Task<Game> StartAsync(
        Clubs club = Clubs.Established,
        Action<Game>? prepare = null,
        bool awayFromLeagueGames = true
    )
    {
        var game = await Game.StartAsync(club);
        return await game.OrEndedAsync(async () =>
        {
            var id = game.ClubId!;
            game.Server.Running.Game.Run(world =>
                world.Table<OnboardingProgress>()[id] = new OnboardingProgress { ClubId = id, Required = 0 }
            );
            // The summary comes up a while after home, and later still on a busy host: it is waited for and closed, where
            // a look once home had shown could miss it and leave it to come up in the middle of the journey.
            if (awayFromLeagueGames)
            {
                await game.ComeBackAfterNextLeagueGameAsync(() => prepare?.Invoke(game));
            }
            else
            {
                game.MoveToBeforeNextLeagueGame(TimeSpan.FromMinutes(5));
                prepare?.Invoke(game);
                await game.RestartAsync();
            }
            await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
            await game.PlayAsync(2);
        });
    }

    /// <summary>Pulls the page up until the text shows.</summary>
    public static async Task ScrollToAsync(Game game, string text)
    {
        for (var pulls = 0; pulls < 8 && !game.Shows(text); pulls++)
        {
            await game.DragAsync(new System.Numerics.Vector2(0, -500), new System.Numerics.Vector2(0, 300));
            await game.PlayAsync(1);
        }
    }

    /// <summary>Taps the home screen's cup button and waits for the lobby's answers.</summary>
    public static async Task OpenLobbyAsync(Game game)
    {
        await game.TapAsync("PLAY CUP");
        // A tap that lands while the home's cards take a cup game that has just been drawn is tapped again, as a
        // player would.
        for (var wait = 0; wait < 20 && !game.Shows("CUPS"); wait++)
            await game.PlayAsync(0.5);
        if (!game.Shows("CUPS"))
            await game.TapAsync("PLAY CUP");
        await game.WaitForTextAsync("CUPS");
        await game.PlayAsync(2);
    }

    /// <summary>Plays the running game to its end on the clock and closes its summary.</summary>
    public static async Task PlayToTheEndAndCloseTheSummaryAsync(Game game)
    {
        for (var wait = 0; wait < 60 && !game.Shows("MATCH SUMMARY"); wait++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(20));
            await game.PlayAsync(1);
        }
        await game.WaitForTextAsync("MATCH SUMMARY");
        await game.TapAsync("Close");
        await game.PlayAsync(2);
    }

    /// <summary>From home, through the lobby's introduction: a Blitz Cup game played to its end and its summary closed.</summary>
    public static async Task PlayABlitzCupGameAsync(Game game)
    {
        await OpenLobbyPastItsIntroductionAsync(game);
        await game.TapAsync("BLITZ CUP");
        await game.WaitForTextAsync("STANDINGS");
        await StartGameAsync(game, "PLAY", "the match popup");
        await PlayToTheEndAndCloseTheSummaryAsync(game);
    }

    /// <summary>Opens the lobby and closes its introduction.</summary>
    public static async Task OpenLobbyPastItsIntroductionAsync(Game game)
    {
        await OpenLobbyAsync(game);
        await game.TapAsync("OK");
        await game.PlayAsync(1);
    }

    /// <summary>Taps a cup game's button, says yes where the game asks first, and waits for the match popup.</summary>
    public static async Task StartGameAsync(Game game, string button, string what)
    {
        await game.TapAsync(button);
        await game.PlayAsync(1);
        if (game.Shows("YES"))
            await game.TapAsync("YES");
        await game.WaitUntilAsync(() => game.ShowsScene("MatchScreen"), what);
    }
}
