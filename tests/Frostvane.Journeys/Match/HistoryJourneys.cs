/*
 * Follows a finished game into the season history of a club's popup, once for a game played out
 * and once for a walkover. Each journey brings the server's fixture to its end by moving the
 * clock, opens a club popup, and turns to its seasons tab. The played game's row must open a
 * summary with the score that the server stored; the walkover's row must open nothing and ask the
 * server for nothing.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;

namespace Frostvane.Journeys.Match;

public class HistoryJourneys
{
    /// <summary>
    /// Looks the fixture up again by its id, so that the goals and the finished flag are the ones
    /// in the server's table at the time of the call.
    /// </summary>
    private static Fixture Stored(Game game, Fixture fixture) =>
        game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id]);

    private static async Task PlayToTheSummaryAsync(Game game, Fixture fixture)
    {
        // Stops two seconds short of the face-off, so that the client is running when the game
        // starts: a face-off at 20:00:00 puts the clock at 19:59:58.
        game.MoveClockTo(fixture.KickOff - TimeSpan.FromSeconds(2));
        await game.PlayAsync(0.5);
        await game.PlayToTheSummaryAsync();
    }

    [Fact]
    public async Task TheOpponentOfAGameJustPlayedListsItAndItsRowOpensATwoTabSummary()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.NextGame();
        await PlayToTheSummaryAsync(game, fixture);
        var played = Stored(game, fixture);
        var theirs = played.Opponent(game.ClubId!);

        // The summary's emblem of the other side opens that club's popup, filled, and its games of the season. The
        // summary's header names both clubs already: the popup's own header must. Its tabs switch pages only once it
        // has slid into its place.
        await game.TapAsync(played.IsHome(game.ClubId!) ? "SummaryGuestEmblem" : "SummaryHomeEmblem");
        var name = game.Server.Running.Game.Run(world => world.Table<Club>()[theirs].Name);
        await game.WaitUntilAsync(
            () => game.ShowsPanelInPlace("ClubInformation") && ClubPopupName(game) == name,
            $"the club popup of {name}"
        );
        await game.TapAsync("general.team_information.seasons");
        await game.WaitUntilAsync(() => game.Visible("HistoryRow") is not null, "the game in the history");
        Assert.False(game.Shows("No games played yet"));
        // The history row writes the score without spaces, as 3-2, and the summary with them, as 3
        // - 2. The two checks therefore look for different texts.
        Assert.True(game.Shows($"{played.HomeGoals}-{played.GuestGoals}"));
        await game.PlayAsync(1);
        await game.ShotAsync("match/history");

        await game.TapAsync(game.Visible("HistoryRow")!);
        await game.WaitForTextAsync("GAME STATS");
        await game.PlayAsync(1);
        Assert.True(game.Shows("PLAYER STATS"));
        Assert.False(game.Shows("OVERVIEW"), "a summary from the history has two tabs");
        Assert.True(game.Shows($"{played.HomeGoals} - {played.GuestGoals}"));
        await game.ShotAsync("match/history-summary");
    }

    [Fact]
    public async Task AWalkoverReadsForfeitInTheHistoryAndItsRowDoesNothing()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.NextGameForfeitedByTheOpponent();
        // Jumps past the face-off instead of playing up to it, as there is no game to watch; the
        // wait below then holds until the server has booked the result.
        game.MoveClockTo(fixture.KickOff + TimeSpan.FromMinutes(10));
        await game.PlayAsync(3);
        await game.WaitUntilAsync(() => Stored(game, fixture).Finished, "the walkover to be booked");
        // A summary may be up by now or not. It is closed if so, because OpenOwnClubAsync begins
        // at the emblem in the header.
        if (game.ShowsSummary())
            await game.TapAsync("SummaryClose");

        await OpenOwnClubAsync(game);
        await game.TapAsync("general.team_information.seasons");
        await game.WaitUntilAsync(() => game.Visible("HistoryRow") is not null, "the walkover in the history");
        await game.WaitForTextAsync("FORFEIT");
        await game.PlayAsync(1);
        await game.ShotAsync("match/history-walkover");

        // Adds up both requests that could fetch a game, so a row that asked by either one would
        // be noticed. Only the difference counts: with 3 received before the tap, there must still
        // be 3 after it.
        int Asked() =>
            game.Server.Running.Game.TimesReceived(Protocol.Identifiers.ClientRequests.MATCH_SUMMARY)
            + game.Server.Running.Game.TimesReceived(Protocol.Identifiers.ClientRequests.MATCH);
        var asked = Asked();
        await game.TapAsync(game.Visible("HistoryRow")!);
        // Gives a request sent by the tap time to reach the server before the count is compared.
        await game.PlayAsync(2);
        Assert.False(game.Shows("GAME STATS"));
        Assert.Equal(asked, Asked());
        Assert.True(game.Visible("HistoryRow") is not null, "the club popup stays");
    }

    // The name in the club popup's header.
    private static string? ClubPopupName(Game game) =>
        game.Stage.Run(() =>
            game.Visible("ClubInformation")
                ?.Subtree()
                .FirstOrDefault(node => node.Name == "ClubName")
                ?.GetComponent<Label>()
                ?.PlainText
        );

    /// <summary>
    /// Needs an active Emblem node directly under a Header, and First throws if there is none. The
    /// parent's name is checked because emblems stand elsewhere too. The club's story may come up
    /// over the popup and is dismissed if it does.
    /// </summary>
    internal static async Task OpenOwnClubAsync(Game game)
    {
        await game.PlayAsync(2);
        var emblem = game
            .Stage.Root.Subtree()
            .First(node => node.Name == "Emblem" && node.Parent?.Name == "Header" && node.ActiveInTree);
        await game.TapAsync(emblem);
        await game.PlayAsync(1);
        if (game.Shows("YOUR CLUB'S STORY"))
            await game.TapAsync("OK");
        await game.WaitUntilAsync(() => game.Visible("ClubName") is not null, "the club popup");
        await game.PlayAsync(1);
    }
}
