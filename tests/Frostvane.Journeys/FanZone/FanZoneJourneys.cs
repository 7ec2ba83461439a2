using System.Numerics;
using System.Text.Json;
using Frostvane.Engine;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.FanZone;

namespace Frostvane.Journeys.FanZone;

public class FanZoneJourneys
{
    private const string PickTitle = "PICK YOUR FAN CLUB";
    private const string UnknownClub =
        "No fan club has that name. Type a part of it and pick one of the names that the field suggests.";
    private const string Harriers = "HALIFAX HARRIERS";

    private static async Task OpenAsync(Game game)
    {
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(1);
        await game.TapAsync("FanZoneButton");
    }

    private static async Task PickAsync(Game game, string typed)
    {
        await game.TypeAsync("FavoriteTeamInput", typed);
        await game.TapAsync("PickFavoriteTeamButton");
        await game.PlayAsync(1);
    }

    private static float Top(Game game, string name) =>
        game.Stage.Run(() => game.FindAll(name)[^1].Box!.WorldBounds.Top);

    private static int Shown(Game game, string name) => game.FindAll(name).Count;

    [Fact]
    public async Task AWrongNameChangesNothingARightOneShowsThreeRankingsWithArrowsTheSeasonChoiceAndOneLinkedScroll()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(1);
        Assert.Empty(game.FindAll("FanZoneStripe"));
        await game.ShotAsync("fanzone/home");
        await OpenAsync(game);

        // The first visit explains the fan zone once.
        await game.WaitForTextAsync("OK", 10);
        await game.ShotAsync("fanzone/intro");
        await game.TapAsync("OK");
        await game.WaitForTextAsync(PickTitle);
        await game.ShotAsync("fanzone/pick");

        // Nothing typed at all is told too, before anything is asked of the server.
        await game.TapAsync("PickFavoriteTeamButton");
        await game.PlayAsync(1);
        await game.WaitForTextAsync(UnknownClub);
        await game.TapAsync("OK");
        await PickAsync(game, "");
        await game.WaitForTextAsync(UnknownClub);
        await game.TapAsync("OK");
        Assert.True(game.Shows(PickTitle));

        game.ForgetErrors("Failed to set favorite team");
        await PickAsync(game, "ZAMBONI");
        game.ForgetErrors("Failed to set favorite team");
        // A name that is no fan club's is told, and stays in the field to be mended.
        await game.WaitForTextAsync(UnknownClub);
        await game.ShotAsync("fanzone/pick-unknown");
        await game.TapAsync("OK");
        Assert.False(game.Shows(UnknownClub));
        Assert.True(game.Shows(PickTitle));
        Assert.True(game.Shows("ZAMBONI"));
        Assert.Null(game.Server.Running.Game.Run(world => world.Table<FanSupport>().Peek(game.ClubId!)));

        // A part of the name is completed to the club's.
        await PickAsync(game, "halif");
        await game.WaitForTextAsync(Harriers);
        await game.WaitForTextAsync("CANADA");
        await game.WaitUntilAsync(() => Shown(game, "FanClubRow") == 5, "the five fan clubs of Canada");
        Assert.Equal(
            "fc-ca-01",
            game.Server.Running.Game.Run(world => world.Table<FanSupport>()[game.ClubId!].FanClubId)
        );
        Assert.True(Shown(game, "UpArrow") + Shown(game, "DownArrow") > 0);
        // Without the odds sponsor there is no ticker; the head names the round.
        Assert.Empty(game.FindAll("FanZoneLiveScore"));
        Assert.True(game.Shows("ROUND 1"));
        Assert.Single(game.FindAll("Trophy"), node => node.Parent!.Name == "FanClubRow" && node.ActiveInTree);
        await game.ShotAsync("fanzone/region");

        await game.TapAsync("WORLD");
        await game.WaitUntilAsync(() => Shown(game, "FanClubRow") == 20, "the world's top 20");
        await game.ShotAsync("fanzone/world");

        // A drag moves the headers out of view and hands on to the list, which the next drag moves alone.
        var tabsBefore = Top(game, "FanZoneTabs");
        await game.DragAsync(new Vector2(0, -700), new Vector2(0, 500));
        await game.PlayAsync(1);
        var headersMoved = Top(game, "FanZoneTabs") - tabsBefore;
        // The headers move exactly their own height: the figures' 300 and the titles' 220.
        Assert.InRange(headersMoved, 515, 525);
        var rowBefore = Top(game, "FanClubRow");
        await game.DragAsync(new Vector2(0, -500), new Vector2(0, 100));
        await game.PlayAsync(1);
        Assert.InRange(Top(game, "FanZoneTabs") - tabsBefore, headersMoved - 2, headersMoved + 2);
        Assert.True(Top(game, "FanClubRow") - rowBefore > 300, "the list moves on its own");
        await game.ShotAsync("fanzone/world-scrolled");
        // Pulling the list back past its top brings the headers back.
        for (var i = 0; i < 3; i++)
            await game.DragAsync(new Vector2(0, 200), new Vector2(0, -900));
        await game.PlayAsync(1);
        Assert.InRange(Top(game, "FanZoneTabs"), tabsBefore - 5, tabsBefore + 5);
        // From the headers' top a drag down pulls the sheet, which springs back from a short pull.
        var sheet = game.FindAll("DragArea").Single().GetComponent<ScrollView>()!;
        var pulls = 0;
        sheet.DragStarted += () => pulls++;
        await game.DragAsync(new Vector2(0, 200), new Vector2(0, -500));
        await game.PlayAsync(1);
        Assert.Equal(1, pulls);
        Assert.Single(game.FindAll("FanZonePanel"));
        Assert.InRange(Top(game, "FanZoneTabs"), tabsBefore - 5, tabsBefore + 5);

        // The season choice swaps its looks and refills the lists with all-time points.
        await game.TapAsync("ALL SEASONS");
        await game.PlayAsync(1);
        Assert.Equal(20, Shown(game, "FanClubRow"));
        await game.ShotAsync("fanzone/world-all-seasons");

        // A change of tab while the list has the drag: the next drags still move the headers out and reach the end.
        await game.DragAsync(new Vector2(0, -700), new Vector2(0, 500));
        await game.PlayAsync(1);
        await game.TapAsync("FAN CLUB");
        await game.WaitUntilAsync(
            () => Shown(game, "FanTeamRow") == FanZoneFeature.ComputerSupporters + 1,
            "the supporters"
        );
        await game.PlayAsync(1);
        await game.ShotAsync("fanzone/fans");

        // A supporter's row shows its club, whose back button returns to the fan zone.
        await game.TapAsync(game.FindAll("FanTeamRow")[0]);
        await game.WaitUntilAsync(() => game.FindAll("FanTeamRow").Count == 0, "the club to show");
        await game.ShotAsync("fanzone/fellow-club");
        await game.TapAsync("Back");
        await game.WaitUntilAsync(() => Shown(game, "FanTeamRow") > 0, "the fan zone again");

        // Leaving returns to the picker; the button waits under the list.
        for (var i = 0; i < 3; i++)
            await game.DragAsync(new Vector2(0, -800), new Vector2(0, 600));
        await game.PlayAsync(1);
        await game.ShotAsync("fanzone/fans-end");
        // After the change of tab the headers went out of view again, so that the list's end came above the edge.
        Assert.True(game.Shows("LEAVE FAN CLUB"), "the leave button is in view");
        Assert.True(
            game.Stage.Run(() => game.FindAll("LeaveFanClubButton")[^1].Box!.WorldBounds.Bottom) <= Stage.Height,
            "the leave button shows whole"
        );
        await game.TapAsync("LEAVE FAN CLUB");
        await game.WaitForTextAsync(PickTitle);
        Assert.Null(game.Server.Running.Game.Run(world => world.Table<FanSupport>().Peek(game.ClubId!)));
        await game.ShotAsync("fanzone/left");

        // The home button wears the colours of the club's fan club while it has one.
        await game.TypeAsync("FavoriteTeamInput", "LULE");
        await game.TapAsync("PickFavoriteTeamButton");
        await game.WaitForTextAsync("LULEÅ NORRSKEN");
        await game.TapAsync("Close");
        await game.WaitUntilAsync(() => game.FindAll("FanZonePanel").Count == 0, "the fan zone to close");
        await game.WaitUntilAsync(() => game.FindAll("FanZoneStripe").Count == 3, "the fan club's colours at home");
        await game.ShotAsync("fanzone/home-colours");
    }

    [Fact]
    public async Task WithTheOddsSponsorTheTickerShowsOddsLiveFirstAndAfterTheFeedWasDownItWorksAtTheNextOpening()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var id = game.ClubId!;
        // The region's remote setting signs the odds sponsor at the next login.
        game.Server.Running.ConfigurationOverrides["canadian_player"] = JsonSerializer.SerializeToElement(true);
        game.Server.Running.Game.Run(world =>
            world.Table<FanSupport>()[id] = new FanSupport { Id = id, FanClubId = FanClubs.All[0].Id }
        );
        await game.RestartAsync();
        await game.WaitUntilAsync(
            () => game.Server.Running.Game.Run(world => OddsSponsor.IsSignedBy(world, id)),
            "the odds sponsor to be signed"
        );
        await OpenAsync(game);
        await game.TapAsync("OK");
        await game.WaitUntilAsync(() => Shown(game, "TickerGame") == OddsFeed.Games, "the feed's games");
        await game.PlayAsync(1);
        var games = game.Stage.Run(() =>
            game.FindAll("TickerGame").OrderBy(node => node.Box!.WorldBounds.Left).Select(Live).ToList()
        );
        Assert.Equal(Enumerable.Range(0, OddsFeed.Games).Select(i => i < OddsFeed.Started), games);
        Assert.True(game.Shows("ODDS BY NORTHSHORE ODDS"));
        await game.ShotAsync("fanzone/ticker");

        await game.TapAsync("TickerRegisterButton");
        await game.WaitUntilAsync(() => game.Server.Running.Ads.Calls("live_odds") == 1, "the sponsor's tracking call");

        // With the feed down the ticker stays empty; the next opening fills it again.
        game.Server.Running.OddsFeed.Up = false;
        var asked = game.Server.Running.OddsFeed.Requests;
        await ReopenAsync(game);
        await game.WaitUntilAsync(() => game.Server.Running.OddsFeed.Requests > asked, "the feed to be asked");
        await game.PlayAsync(2);
        Assert.Empty(game.FindAll("TickerGame"));
        await game.ShotAsync("fanzone/ticker-down");

        game.Server.Running.OddsFeed.Up = true;
        await ReopenAsync(game);
        await game.WaitUntilAsync(() => Shown(game, "TickerGame") == OddsFeed.Games, "the feed's games again");

        // The server started again keeps the feed's key that the window read at its start: the window, left open,
        // logs in again and its fan zone still finds the games.
        await game.TapAsync("Close");
        await game.WaitUntilAsync(() => game.FindAll("FanZonePanel").Count == 0, "the fan zone to close");
        await game.Server.StopAsync();
        await game.Server.StartAgainAsync();
        await game.PlayAsync(15);
        Assert.True(game.ShowsScene(Game.HomeScene));
        var before = game.Server.Running.OddsFeed.Requests;
        await game.TapAsync("FanZoneButton");
        await game.WaitForTextAsync(Harriers);
        await game.WaitUntilAsync(() => game.Server.Running.OddsFeed.Requests > before, "the feed to be asked");
        await game.PlayAsync(2);
        await game.ShotAsync("fanzone/ticker-after-server-restart");
        await game.WaitUntilAsync(
            () => Shown(game, "TickerGame") == OddsFeed.Games,
            "the feed's games after the restart"
        );
    }

    private static bool Live(Node game) => game.Subtree().Any(node => node.Name == "LiveBanner" && node.ActiveSelf);

    private static async Task ReopenAsync(Game game)
    {
        await game.TapAsync("Close");
        await game.WaitUntilAsync(() => game.FindAll("FanZonePanel").Count == 0, "the fan zone to close");
        await game.PlayAsync(1);
        await game.TapAsync("FanZoneButton");
        await game.WaitForTextAsync(Harriers);
    }
}
