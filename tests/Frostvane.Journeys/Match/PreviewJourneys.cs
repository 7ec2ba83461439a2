using System.Numerics;
using Frostvane.Engine.Nodes;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Match;

public class PreviewJourneys
{
    private static byte Stored(Game game, byte type) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Tactics.Get(type));

    [Fact]
    public async Task ThePreviewCountsDownAndBelowTheTeamsSetsTheLinesTacticsForTheGame()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = await game.OpenNextPreviewAsync();
        await game.PlayAsync(1.5);
        await game.ShotAsync("match/preview");
        // The scrolling page stops above the row of the close button.
        var (pageFoot, closeTop) = game.Stage.Run(() =>
            (game.Visible("PregameScroll")!.Box!.WorldBounds.Bottom, game.Visible("CloseMatch")!.Box!.WorldBounds.Top)
        );
        Assert.True(pageFoot >= closeTop, $"the page runs {closeTop - pageFoot:0} units into the close button");
        // The match fills the sheet: no grip is drawn over its scoreboard.
        Assert.Null(game.Visible("SheetHandle"));
        await game.TapAsync("LINES");
        await game.PlayAsync(0.5);
        await game.ShotAsync("match/preview-lines");
        // The tactics page keeps the scoreboard and the pre-game tabs, none of them marked; the teams tab leads back.
        await game.TapAsync("PreGameTacticsButton");
        await game.PlayAsync(0.5);
        await game.ShotAsync("match/preview-tactics-page");
        Assert.False(game.ShowsScene("PreviewHomeColumn") || game.ShowsScene("PrePanel"));
        Assert.True(game.ShowsScene("Scoreboard"));
        await game.TapAsync("TEAMS");
        await game.PlayAsync(0.5);

        // The tactics stand below the two columns.
        await game.DragAsync(new Vector2(0, -900), new Vector2(0, 500));
        await game.PlayAsync(1);
        var line1 = game.Visible("MentalityLine0")!;
        var before = Stored(game, StrategyType.INDIVIDUAL_STRATEGY_LINE_1);
        var option = before == StrategyType.OverallStrategy.TOTAL_ATTACK ? 0 : 4;
        var mentality = game.Stage.Run(() => line1.Subtree().First(node => node.Name == "Option" + option));
        // The preview goes back to its top once its columns stand, which on a busy host can come after the drag.
        await game.ScrollIntoViewAsync(mentality);
        await game.WaitForTextAsync("MENTALITY OF THE LINES");
        await game.TapAsync(mentality);
        await game.WaitUntilAsync(
            () => Stored(game, StrategyType.INDIVIDUAL_STRATEGY_LINE_1) == (option == 4 ? 5 : 1),
            "the new mentality on the server"
        );
        var ice = game.Visible("IceTimeLine3")!;
        var fourthLine = game.Stage.Run(() => ice.Subtree().First(node => node.Name == "Option0"));
        await game.ScrollIntoViewAsync(fourthLine);
        await game.TapAsync(fourthLine);
        await game.WaitUntilAsync(
            () => Stored(game, StrategyType.ICETIME_LINEUP_4) == 1,
            "the fourth line's ice time on the server"
        );
        await game.PlayAsync(1);
        await game.ShotAsync("match/preview-tactics");

        // The game starts from the preview, and the tactics give way to the rink.
        game.MoveClockTo(fixture.KickOff - TimeSpan.FromSeconds(2));
        for (var left = 45; left > 0 && !game.ShowsLiveGame(); left--)
            await game.PlayAsync(1);
        await game.WaitForLiveGameAsync();
        Assert.Null(game.Visible("PregameTactics"));
    }

    [Fact]
    public async Task ACupGamesPreviewDrawsTheOpponentsEmblemOnAReelBeforeItsFiguresShow()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var cup = await OpenCupPreviewAsync(game);
        var opponent = game.Server.Running.Game.Run(world => world.Table<Club>()[cup.Opponent(game.ClubId!)].Name);
        // The reel turns from the moment the preview opens: on a busy machine it may come before the countdown.
        await game.WaitUntilAsync(() => game.Visible("SlotMachine") is not null, "the reel");
        await game.ShotAsync("match/preview-cup-reel");

        await game.WaitUntilAsync(() => game.Visible("SlotMachine") is null, "the reel to stop");
        await game.WaitForTextAsync(opponent.ToUpperInvariant());
        await game.PlayAsync(1.5);
        await game.ShotAsync("match/preview-cup");
        // Without the ranking badge the ratings move up to the manager's name: no empty band in between.
        Assert.Null(game.Visible("Ranking"));
        var band = game.Stage.Run(() =>
            game.Visible("ManagerName")!.Box!.WorldBounds.Bottom - game.Visible("StrengthTarget")!.Box!.WorldBounds.Top
        );
        Assert.InRange(band, 0, 60);

        // An advertiser's banner found meanwhile stands between the teams and the tactics.
        await game.WaitUntilAsync(() => game.Visible("PreGameBillboard") is not null, "the arena board");
        await game.DragAsync(new Vector2(0, -700), new Vector2(0, 300));
        await game.PlayAsync(1);
        await game.ShotAsync("match/preview-cup-billboard");
        // A drawn cup game's preview offers no close button: only the corner's cross leaves it.
        await game.PlayAsync(4);
        Assert.False(game.Shows("CLOSE"));
        // Nor an empty row for one: the scrolling page reaches down to the page's foot.
        var foot = game.Stage.Run(() => game.Visible("PregameScroll")!.Box!.WorldBounds.Bottom);
        Assert.True(
            foot <= -Frostvane.Engine.Stage.Height / 2f + 1,
            $"the page ends {foot + Frostvane.Engine.Stage.Height / 2f:0} units over its foot"
        );
    }

    // The tracker fills the page again at the start; the page still says that the match loads until the rink comes.
    [Fact]
    public async Task ACupGameSaysThatItLoadsBetweenItsCountdownAndTheRink()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var cup = await OpenCupPreviewAsync(game);
        await game.PlayAsync(3);
        game.MoveClockTo(cup.KickOff - TimeSpan.FromSeconds(1));
        await game.PlayAsync(3);
        Assert.False(game.ShowsLiveGame());
        Assert.True(game.Shows("Loading the match…"));
        await game.ShotAsync("match/cup-loading");
        for (var left = 10; left > 0 && !game.ShowsLiveGame(); left--)
        {
            Assert.True(game.Shows("Loading the match…"));
            await game.PlayAsync(1);
        }
        await game.WaitForLiveGameAsync();
        Assert.False(game.Shows("Loading the match…"));
    }

    [Fact]
    public async Task ThePreviewShowsTheTeamsEnergyUntilItIsFullAndItsBoostLeadsToTheLines()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.ComeBackWithATiredSquadAsync(60);
        var fixture = await game.OpenNextPreviewAsync();
        // The energy card stands below the teams; a drag made while the columns still settle may fall short. The
        // preview's buttons come in once they stand, later on a busy host.
        await game.WaitForTextAsync("CLOSE");
        await game.PlayAsync(0.5);
        bool ShowsTimeToFull() =>
            game.TextOf("FullEnergyTimer") is { } timer && timer.Any(char.IsDigit) && game.Texts.Contains(timer);
        for (var drag = 0; drag < 3 && !ShowsTimeToFull(); drag++)
        {
            await game.DragAsync(new Vector2(0, -700), new Vector2(0, 200));
            await game.PlayAsync(1);
        }
        await game.WaitUntilAsync(ShowsTimeToFull, "the time until full energy");
        await game.ShotAsync("match/preview-energy");

        await game.TapAsync("BoostTeamEnergy");
        await game.WaitUntilAsync(() => game.ShowsScene("Prepare_Team_Screen_Portrait"), "the lines screen");
        await game.WaitUntilAsync(() => !game.Shows("STARTS IN"), "the preview to close");
    }

    // A cup game booked three minutes ahead, a new login, and its preview opened from home.
    private static async Task<Fixture> OpenCupPreviewAsync(Game game)
    {
        var cup = await game.BookCupGameAndLogInAsync(TimeSpan.FromMinutes(3));
        await game.PlayAsync(2);
        await game.OpenPreviewAsync();
        return cup;
    }
}
