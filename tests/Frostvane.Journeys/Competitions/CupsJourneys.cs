using System.Numerics;
using Frostvane.Engine.Scrolling;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Cups;
using Frostvane.LocalServer.Matches;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using CupCode = Frostvane.Protocol.Identifiers.NET.ResponseGetNewCupGame.ResponseCode;

namespace Frostvane.Journeys.Competitions;

public class CupsJourneys
{
    [Fact]
    public async Task TheCupButtonOpensTheLobbyACupsStandingsShowPrizesAndPlayOpensTheMatch()
    {
        await using var game = await CupsPlay.StartAsync();
        await CupsPlay.OpenLobbyAsync(game);
        await game.ShotAsync("competitions/cups-introduction");
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/cups-lobby");
        // The road's card heads the lobby below the sheet's round buttons, clear of them.
        var roadCard = game.FindAll("RoadLobby").Single().Children[0].Box!.WorldBounds;
        Assert.All(
            (string[])["Close", "Info"],
            button => Assert.True(game.FindAll(button).Last().Box!.WorldBounds.Bottom > roadCard.Top)
        );
        // The blitz cup's winner is invited to the invitational: its card shows that prize, and no other card does.
        Assert.Single(game.FindAll("InvitationReward"));
        // The cups card's own button tells how cups and tournaments are played.
        await game.TapAsync("CupsInfo");
        await game.WaitForTextAsync(
            "Play cup games against clubs of your strength while a cup is open. Every game earns points for the table, and the best clubs win the prizes when the cup ends. Knockout tournaments start as soon as their seats are filled: win every round to take the trophy."
        );
        await game.ShotAsync("competitions/cups-information");
        await game.TapAsync("OK");
        await game.PlayAsync(1);

        await game.TapAsync("BLITZ CUP");
        await game.WaitForTextAsync("STANDINGS");
        await game.WaitUntilAsync(() => game.Shows("- North Bay Lynx"), "the own row of the standings");
        // The leader's place brings an invitation to the invitational, which the row shows instead of its coins.
        Assert.True(game.Shows("35"));
        Assert.True(game.ShowsScene("InvitationPrize"));
        await game.ShotAsync("competitions/cups-blitz");

        await CupsPlay.StartGameAsync(game, "PLAY", "the match popup");
        var booked = game.Server.Running.Game.Run(world =>
            MatchFeature
                .Upcoming(world, game.ClubId!)
                .Count(f => f.GameType == GameType.DAILY_CUP_GAME && f.GameTag == 1)
        );
        Assert.Equal(1, booked);
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/cups-match");

        // The game is played to its end; the summary is closed.
        await CupsPlay.PlayToTheEndAndCloseTheSummaryAsync(game);

        // The cup button now names the cup last played and counts down to its queue's end.
        await game.WaitForTextAsync("BLITZ CUP");
        await game.ShotAsync("competitions/cups-home-button");
        // The introduction came only the first time; the cup last played opens at once while it takes games.
        await game.TapAsync("LatestCup");
        await game.WaitForTextAsync("STANDINGS");
        await game.PlayAsync(1.5);
        Assert.False(
            game.Shows(
                "Cups run for a few hours. Play as many games as you like while a cup is open: every win brings points, and the top clubs take the prizes."
            )
        );
    }

    // The cup last played is found from the login's match history and the cups' definitions, which a slow connection
    // answers after the home screen is up: the button names the cup once both have come, not only when home shows again.
    [Fact]
    public async Task TheCupButtonNamesTheCupLastPlayedAlsoWhenItsGameAndCupComeAfterTheHomeScreen()
    {
        await using var game = await CupsPlay.StartAsync();
        await CupsPlay.PlayABlitzCupGameAsync(game);
        await game.WaitUntilAsync(() => game.ShowsScene("LatestCup"), "the cup button's face of the cup last played");

        foreach (var late in (ushort[])[ClientRequests.MATCH_HISTORY, ClientRequests.CHALLENGE_PROPERTIES])
        {
            game.Hold(ClientRequests.MATCH_HISTORY);
            game.Hold(ClientRequests.CHALLENGE_PROPERTIES);
            await game.RestartAsync();
            await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
            await game.PlayAsync(1);
            Assert.False(game.ShowsScene("LatestCup"), "The button named a cup before its game and cup were known.");

            // The other answer comes first.
            game.Allow(
                late == ClientRequests.MATCH_HISTORY
                    ? ClientRequests.CHALLENGE_PROPERTIES
                    : ClientRequests.MATCH_HISTORY
            );
            await game.PlayAsync(1);
            Assert.False(game.ShowsScene("LatestCup"), "The button named a cup before its game and cup were known.");
            game.Allow(late);
            await game.WaitUntilAsync(
                () => game.ShowsScene("LatestCup"),
                "the cup button's face of the cup last played"
            );
        }
        Assert.False(game.Shows("PLAY CUP"));
        await game.ShotAsync("competitions/cups-home-button-after-late-answers");
    }

    [Fact]
    public async Task PlayWithATiredTeamOrALeagueGameTooNearShowsItsDialogAndSendsNothing()
    {
        await using var game = await CupsPlay.StartAsync(prepare: game => game.TireTheSquad(10));
        await CupsPlay.OpenLobbyPastItsIntroductionAsync(game);
        await game.TapAsync("PLAY");
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/cups-low-energy");
        Assert.Equal(0, game.Server.Running.Game.TimesReceived(ClientRequests.REQUEST_NEW_CUP_GAME));
    }

    [Fact]
    public async Task PlayShortlyBeforeALeagueGameSaysThatTheMatchIsNearAndSendsNothing()
    {
        // The season's first league game starts in five minutes, sooner than a cup game may.
        await using var game = await CupsPlay.StartAsync(awayFromLeagueGames: false);
        await CupsPlay.OpenLobbyPastItsIntroductionAsync(game);
        await game.TapAsync("PLAY");
        await game.WaitForTextAsync(
            "You can't play a cup game right now: your next match starts soon, or the cup is over."
        );
        await game.ShotAsync("competitions/cups-league-game-near");
        Assert.Equal(0, game.Server.Running.Game.TimesReceived(ClientRequests.REQUEST_NEW_CUP_GAME));
        // Enter confirms the notice as its one button does, and the cups stay.
        await game.PressAsync(Frostvane.Engine.Input.Key.Enter);
        await game.PlayAsync(1);
        Assert.False(
            game.Shows("You can't play a cup game right now: your next match starts soon, or the cup is over.")
        );
        Assert.True(game.Shows("BLITZ CUP"));
    }

    [Fact]
    public async Task NoOpponentKeepsTheCupsPopupOpen()
    {
        await using var game = await CupsPlay.StartAsync();
        await CupsPlay.OpenLobbyPastItsIntroductionAsync(game);
        game.Refuse(ClientRequests.REQUEST_NEW_CUP_GAME, CupCode.FAILED_TO_FIND_OPPONENT);
        await game.TapAsync("PLAY");
        await game.PlayAsync(1);
        if (game.Shows("YES"))
            await game.TapAsync("YES");
        await game.WaitForTextAsync("No opponent could be found for you right now. Please try again in a moment.");
        await game.ShotAsync("competitions/cups-no-opponent");
        Assert.True(game.Shows("BLITZ CUP"));
        Assert.False(game.ShowsScene("MatchScreen"));
    }

    [Fact]
    public async Task ACupWithPastWinnersOpensOnItsMarkedStandingsAndItsOtherTabListsTheWinners()
    {
        await using var game = await CupsPlay.StartAsync(prepare: game =>
            game.Server.Running.Game.Run(world =>
                world.Table<CupHonours>()[CupHonours.IdOf(1, game.ClubId!)] = new CupHonours
                {
                    Type = 1,
                    ClubId = game.ClubId!,
                    First = 2,
                    Second = 1,
                }
            )
        );
        await CupsPlay.OpenLobbyPastItsIntroductionAsync(game);
        await game.TapAsync("BLITZ CUP");
        await game.WaitForTextAsync("PAST WINNERS");
        await game.PlayAsync(2);
        // The strip is made again once the winners are known; the standings' tab stays marked.
        Assert.Equal(0, ChosenCupTab(game));
        await game.ShotAsync("competitions/cups-standings-tab");

        await game.TapAsync("PAST WINNERS");
        await game.WaitForTextAsync("1. North Bay Lynx");
        Assert.Equal(1, ChosenCupTab(game));
        Assert.True(game.Shows("1ST"));
        await game.ShotAsync("competitions/cups-past-winners");
    }

    /// <summary>The position of the cup page's tab that is marked as chosen; -1 when none is.</summary>
    private static int ChosenCupTab(Game game) =>
        game.Stage.Run(() =>
            game.FindAll("Tabs")
                .First(node =>
                {
                    for (var up = node.Parent; up is not null; up = up.Parent)
                        if (up.Name == "Challenge_Cup")
                            return true;
                    return false;
                })
                .Children.Select(tab => tab.GetComponent<Frostvane.Engine.Widgets.Toggle>()?.Value ?? false)
                .ToList()
                .IndexOf(true)
        );

    [Fact]
    public async Task TheLobbyScrolledUpPassesUnderTheSheetsButtonsWhichStillTakeTheirTaps()
    {
        await using var game = await CupsPlay.StartAsync();
        await CupsPlay.OpenLobbyPastItsIntroductionAsync(game);
        await game.DragAsync(new System.Numerics.Vector2(0, -200), new System.Numerics.Vector2(0, 150));
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/cups-lobby-scrolled");
        // The close button takes the tap, not the road's card scrolled up beneath it.
        await game.TapAsync(game.FindAll("Close").Last(), 5);
        await game.PlayAsync(1);
        Assert.False(game.ShowsScene("Challenge_Lobby"));
        Assert.False(game.Shows("ROAD TO THE TROPHY"));
    }

    [Fact]
    public async Task TheLobbyScrolledDownIsDraggedBackToItsTopAndFromThereItsSheetIsPulledDown()
    {
        await using var game = await CupsPlay.StartAsync();
        await CupsPlay.OpenLobbyPastItsIntroductionAsync(game);
        var sheet = game.FindAll("DragArea").Single().GetComponent<ScrollView>()!;
        float SheetDrop() => game.Stage.Run(() => -sheet.Position.Y);

        // Scrolled down, a drag down scrolls the cups back and the sheet stays where it is.
        await game.DragAsync(new Vector2(0, -600), new Vector2(0, 400));
        await game.PlayAsync(1);
        Assert.False(game.Shows("ROAD TO THE TROPHY"));
        await game.DragAsync(new Vector2(0, -200), new Vector2(0, -1200));
        await game.PlayAsync(1);
        Assert.True(game.Shows("ROAD TO THE TROPHY"));
        Assert.Equal(0, SheetDrop());
        Assert.True(game.ShowsScene("Challenge_Lobby"));

        // From the top the same drag pulls the sheet down, and a long pull closes it.
        var pointer = game.Stage.Pointer;
        var (from, to) = (new Vector2(0, 900), new Vector2(0, -1200));
        pointer.MoveTo(from);
        pointer.Press();
        for (var step = 1; step <= 10; step++)
        {
            pointer.MoveTo(Vector2.Lerp(from, to, step / 20f));
            await game.PlayAsync(0.02);
        }
        await game.ShotAsync("competitions/cups-lobby-pulled-down");
        Assert.InRange(SheetDrop(), 900, 1100);
        for (var step = 11; step <= 20; step++)
        {
            pointer.MoveTo(Vector2.Lerp(from, to, step / 20f));
            await game.PlayAsync(0.02);
        }
        await game.PlayAsync(0.3);
        pointer.Release();
        await game.PlayAsync(1);
        Assert.False(game.ShowsScene("Challenge_Lobby"));
        Assert.False(game.Shows("ROAD TO THE TROPHY"));
    }

    [Fact]
    public async Task InAGroupTheKnockoutsFollowTheGroupCupAtASectionsDistanceWithNoUpcomingCupBetween()
    {
        await using var game = await CupsPlay.StartAsync(Clubs.Rich);
        await Social.GroupJourneys.FoundGroupAsync(game, "Lynx Pack");
        await game.TapAsync("home");
        await game.PlayAsync(2);
        await CupsPlay.OpenLobbyPastItsIntroductionAsync(game);
        await CupsPlay.ScrollToAsync(game, "COIN KNOCKOUT");
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/cups-lobby-group-knockouts");
        Assert.True(game.Shows("GROUP CUP"));
        // The cups' cards span the page, the knockouts' tiles stand two to a row.
        var joins = game.FindAll("ChallengeJoin");
        var cards = game.Stage.Run(() =>
            joins.Select(card => card.Box!.WorldBounds).Where(card => card.Height < 600).ToList()
        );
        var lastCup = cards.Where(card => card.Width > 1000).Min(card => card.Bottom);
        var firstKnockout = cards.Where(card => card.Width < 1000).Max(card => card.Top);
        // The spacer between two sections and the cells' margins, with the emptied heading of the upcoming cups keeping
        // its line and the spacers around it.
        Assert.InRange(lastCup - firstKnockout, 300, 380);
    }
}
