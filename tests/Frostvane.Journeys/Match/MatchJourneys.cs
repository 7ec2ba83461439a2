using Frostvane.Engine;
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Matches;

namespace Frostvane.Journeys.Match;

public class MatchJourneys
{
    // An emblem draws its border once the club's emblem is known; a blank one keeps an empty background layer.
    private static int DrawnEmblems(Game game) =>
        game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .Count(node =>
                    node.Name == "BorderBack"
                    && node.GetComponent<Sprite>() is { SpriteName.Length: > 0 }
                    && node.Parent?.Name == "Emblem"
                )
        );

    private static bool LoadingCaption(Game game) => game.ShowsScene("PreGameTimer") && !game.ShowsScene("StartsIn");

    private static string? CentreIcePicture(Game game) =>
        game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .FirstOrDefault(node => node.Name == "Arena" && node.ActiveInTree)
                ?.GetComponent<TextureWidget>()
                ?.MainTexture?.Name
        );

    private static Engine.Scrolling.ScrollView EventList(Game game) =>
        game.FindAll("EventPanel")
            .Single(node => node.ActiveInTree)
            .Subtree()
            .Select(node => node.GetComponent<Engine.Scrolling.ScrollView>())
            .First(view => view is not null)!;

    private static float EventListProgress(Game game) => game.Stage.Run(() => EventList(game).Progress);

    [Fact]
    public async Task TheNextMatchIsPreviewedPlayedAndSummedUpOnce()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.NextGame();
        var untilStart = fixture.KickOff - game.Clock.GetUtcNow().UtcDateTime;
        game.Clock.Advance(untilStart - TimeSpan.FromSeconds(30));
        await game.PlayAsync(1);
        if (game.Shows("PREVIEW"))
        {
            await game.TapAsync("PREVIEW");
            await game.WaitForTextAsync("STARTS IN");
            await game.ShotAsync("match/preview");
        }

        await game.WatchAsync(45, game.ShowsLiveGame);
        await game.WaitForLiveGameAsync();
        // The club sponsor's picture, fetched from the content store, stands on the centre ice.
        await game.WaitUntilAsync(
            () => CentreIcePicture(game)?.Contains(LocalServer.Shop.ShopBalance.Current.Sponsor.Rink!) == true,
            "the sponsor's picture on the centre ice"
        );
        await game.ShotAsync("match/live-start");
        Assert.True(DrawnEmblems(game) >= 2, "the scoreboard shows both emblems");
        await game.WatchAsync(50);
        await game.ShotAsync("match/live-period-1");
        await game.TapAsync("EVENTS");
        await game.ShotAsync("match/events");
        // Each side's name heads the column of its events.
        Assert.True(game.ShowsScene("EventHomeName") && game.ShowsScene("EventGuestName"));
        // The statistics page: both names over the game's statistic rows, and the way back where the tabs were.
        await game.TapAsync("StatsButton");
        await game.PlayAsync(0.5);
        await game.ShotAsync("match/stats");
        Assert.True(game.ShowsScene("StatsHeading") && game.ShowsScene("match.stats.shots"));
        Assert.False(game.ShowsScene("EventHomeName") || game.ShowsScene("Ice"));
        await game.TapAsync("StatsBack");
        await game.TapAsync("EVENTS");
        await game.TapAsync("RATINGS");
        await game.ShotAsync("match/ratings");
        await game.TapAsync("RINK");
        // The first break puts the period's goals on the rink's board.
        await game.WatchAsync(120, () => game.ShowsScene("PeriodSummary"));
        await game.WaitUntilAsync(() => game.ShowsScene("PeriodSummary"), "the break's board");
        await game.PlayAsync(1);
        await game.ShotAsync("match/break-board");
        // The break counts its last seconds down where the clock stands.
        await game.WaitUntilAsync(() => game.TextOf("Headline") is "2" or "1", "the break's last seconds");
        await game.PlayAsync(0.3);
        Assert.Null(game.Visible("Clock"));
        await game.ShotAsync("match/break-countdown");
        // The period's figures on the events page: the home side's in blue, the guest side's in red.
        await game.TapAsync("EVENTS");
        await game.PlayAsync(1);
        await game.ShotAsync("match/events-period-end");
        var figures = game.Stage.Run(() =>
            game.FindAll("PeriodEnd")
                .Last()
                .Subtree()
                .Select(node => node.Box)
                .OfType<Label>()
                .Where(label => label.Font == Frostvane.Engine.Art.FontFace.Black)
                .Select(label => label.Colour)
                .Distinct()
                .ToList()
        );
        Assert.Equal([Colour.Hex("00C7FB"), Colour.Hex("FF4844")], figures);
        // A drag down on the rows brings the older events back into view; the popup stays where it is. The game goes
        // on under the events until they are more than their page holds.
        await game.WatchAsync(200, () => game.Stage.Run(() => EventList(game).CanScroll));
        Assert.True(game.Stage.Run(() => EventList(game).CanScroll), "the events never outgrew their page");
        var newest = EventListProgress(game);
        var list = game.Stage.Run(() => game.FindAll("PeriodEnd").Last().Box!.WorldBounds.Centre);
        await game.DragAsync(list, list - new System.Numerics.Vector2(0, 400));
        await game.PlayAsync(1);
        await game.ShotAsync("match/events-scrolled-back");
        Assert.True(
            EventListProgress(game) < newest - 0.05f,
            $"the list stood at {EventListProgress(game)} after the drag, from {newest}"
        );
        Assert.True(game.ShowsScene("EventHomeName"), "the match stays open on its events");
        // The wheel over the rows scrolls them as well.
        var back = EventListProgress(game);
        await game.WheelAsync(list, -3);
        await game.PlayAsync(1);
        Assert.True(EventListProgress(game) > back + 0.05f, $"the wheel left the list at {EventListProgress(game)}");
        await game.TapAsync("RINK");
        await game.WatchAsync(200, game.ShowsSummary);
        await game.WaitForSummaryAsync();
        // The points count up to their total once the sheet stands.
        await game.PlayAsync(2);
        await game.ShotAsync("match/summary");
        // The summary can be closed, and shows the sheet's grip again.
        Assert.True(game.ShowsScene("SheetHandle"));
        Assert.True(DrawnEmblems(game) >= 2, "the summary shows both emblems");

        var played = game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id]);
        Assert.True(played.Finished);
        Assert.True(game.Shows($"{played.HomeGoals} - {played.GuestGoals}"));
        Assert.Equal(1, game.Summaries());
        // Each period watched is told once, in order, as a league game's.
        var watched = File.ReadAllLines(Path.Combine(game.DeviceFolder, "analytics.log"))
            .Where(line => line.Contains("PeriodWatched", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(3, watched.Count);
        Assert.Contains("event Game_FirstPeriodWatched gameType=league", watched[0], StringComparison.Ordinal);
        Assert.Contains("event Game_SecondPeriodWatched gameType=league", watched[1], StringComparison.Ordinal);
        Assert.Contains("event Game_ThirdPeriodWatched gameType=league", watched[2], StringComparison.Ordinal);

        await game.TapAsync("GAME STATS");
        await game.PlayAsync(1);
        await game.ShotAsync("match/summary-game-stats");
        await game.TapAsync("PLAYER STATS");
        await game.PlayAsync(1);
        await game.ShotAsync("match/summary-three-stars");
        await game.TapAsync("BasicTab");
        await game.PlayAsync(0.5);
        await game.ShotAsync("match/summary-lines");
        await game.TapAsync("GoaliesTab");
        await game.PlayAsync(0.5);
        await game.ShotAsync("match/summary-goalies");

        // The club's emblem leads to the club's popup.
        await game.TapAsync("OVERVIEW");
        await game.PlayAsync(1);
        await game.TapAsync("SummaryHomeEmblem");
        await game.WaitForTextAsync("SEASONS");
    }

    [Fact]
    public async Task AGameThatTheServerKeepsRefusingEndsInAMessageAndClosesThePopup()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.NextGame();
        game.Refuse(Protocol.Identifiers.ClientRequests.MATCH, Protocol.Identifiers.ResponseCode.FAILED);
        game.MoveClockTo(fixture.KickOff - TimeSpan.FromSeconds(2));
        // Past the start, while the game is asked for, the page says that it loads; the board no longer "Starts in".
        await game.WatchAsync(15, () => LoadingCaption(game));
        await game.WaitUntilAsync(() => LoadingCaption(game), "the board's loading line");
        await game.ShotAsync("match/loading");
        await game.WatchAsync(45, () => game.Shows("REQUEST GAME DATA FAILED"));
        await game.WaitForTextAsync("REQUEST GAME DATA FAILED");
        await game.ShotAsync("match/refused");
        Assert.Equal(4, game.Server.Running.Game.TimesReceived(Protocol.Identifiers.ClientRequests.MATCH));
        Assert.False(game.ShowsLiveGame());
    }

    // The server described the live game, but its answers never reached the client: the takings, which the
    // description carries, are booked at the game's end all the same, not only once the club is read again.
    [Fact]
    public async Task AGameWhoseDescriptionNeverCamePaysItsTakingsIntoTheWalletAtItsEnd()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // A home game, whose takings the home club collects.
        if (!game.NextLeagueGame().IsHome(game.ClubId!))
            await game.ComeBackAfterNextLeagueGameAsync();
        var fixture = game.NextGame();
        Assert.True(fixture.IsHome(game.ClubId!));
        game.Hold(Protocol.Identifiers.ClientRequests.MATCH);
        game.MoveClockTo(fixture.KickOff - TimeSpan.FromSeconds(2));
        await game.WatchAsync(60, () => game.Shows("REQUEST GAME DATA FAILED"));
        await game.WaitForTextAsync("REQUEST GAME DATA FAILED");
        Assert.True(game.Server.Running.Game.TimesReceived(Protocol.Identifiers.ClientRequests.MATCH) > 0);
        // What the server held back is lost; it answers again from now on.
        game.Server.Interferences.TryRemove(Protocol.Identifiers.ClientRequests.MATCH, out _);
        await game.TapAsync("OK");
        await game.PlayAsync(1);

        var end = game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id].End);
        game.MoveClockTo(end + TimeSpan.FromSeconds(5));
        await game.WaitUntilAsync(
            () => game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id].Finished),
            "the game's end"
        );
        await game.PlayAsync(3);
        Assert.True(
            game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id].HomeOutcome?.Income.Total) > 0
        );
        // The takings are booked when the match's own answer comes, a round trip after the end, which a busy host
        // can hold back past a few seconds.
        await game.WaitUntilAsync(() => Shop.ShopPlay.WalletsAgree(game), "the takings in the client's wallet");
        Shop.ShopPlay.AssertBooked(game);
    }

    [Fact]
    public async Task TheTeamScreenIsBlockedWhileTheMatchRunsAndFreeAgainAfterIt()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.NextGame();
        await game.WatchTheGameGoLiveAndLeaveAsync(fixture.KickOff);
        // The home card of the game that is on now leads back to it through its button, beside the live marker.
        await game.PlayAsync(1);
        await game.ShotAsync("match/home-card-live");
        // Its live marker stands in place of the countdown. It beats only when the game's data was at hand at the
        // start, which the match screen asks for only then; the card tests play both.
        Assert.True(game.Stage.Run(() => game.FindAll("LiveMarker").Single().ActiveInTree));
        if (game.Shows("PREVIEW"))
        {
            await game.TapAsync("PREVIEW");
            await game.WaitForLiveGameAsync();
            await game.TapAsync("LeaveMatch");
            await game.WaitUntilAsync(() => !game.ShowsLiveGame(), "the popup to close again");
        }

        await game.TapAsync("team");
        await game.WaitUntilAsync(() => game.ShowsScene("MatchLock"), "the blocker on the team screen");
        await game.PlayAsync(1);
        if (game.Shows("YOUR TEAM"))
            await game.TapAsync("OK");
        await game.WaitForTextAsync("A match is being played. Come back when it is over.");
        await game.ShotAsync("match/team-locked");
        // The cover and its message lie over the line-up's cards: nothing of the screen beneath is drawn after them.
        Assert.Empty(
            game.Stage.Run(() =>
            {
                var cover = game.FindAll("MatchLock").Single(node => node.ActiveInTree);
                var shown = game.Stage.Renderer.ShownWidgets();
                var first = Array.FindIndex(shown, item => item.Widget.Node.IsUnder(cover));
                var screen = cover.Parent!;
                return shown[first..]
                    .Where(item => item.Widget.Node.IsUnder(screen) && !item.Widget.Node.IsUnder(cover))
                    .Where(item => !item.VisibleBounds.IsEmpty && item.VisibleBounds.Overlaps(cover.Box!.WorldBounds))
                    .Select(item => item.Widget.Node.Path)
                    .ToList();
            })
        );
        bool Finished() => game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id]).Finished;
        await game.WatchAsync(260, () => Finished() && !game.ShowsScene("MatchLock"));
        await game.WaitUntilAsync(() => !game.ShowsScene("MatchLock"), "the blocker to go");
        Assert.True(Finished());
        await game.ShotAsync("match/team-free");
    }

    [Fact]
    public async Task AForfeitAtTheStartGoesStraightToTheSummaryAndSaysWhy()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.NextGameForfeitedByTheOpponent();
        game.MoveClockTo(fixture.KickOff - TimeSpan.FromSeconds(2));
        await game.WatchAsync(60, game.ShowsSummary);
        await game.WaitForSummaryAsync();
        await game.PlayAsync(2);
        await game.ShotAsync("match/walkover-summary");
        Assert.False(game.ShowsLiveGame());
        Assert.True(game.Shows("Your opponent could not play and lost by forfeit."));
        var score = game.Visible("FinalScore")!.Require<Widget>().WorldBounds;
        foreach (var emblem in new[] { "SummaryHomeEmblem", "SummaryGuestEmblem" })
        {
            var beside = game.Visible(emblem)!.Require<Widget>().WorldBounds;
            Assert.True(score.Right <= beside.Left || score.Left >= beside.Right, "the word keeps clear of " + emblem);
        }
    }

    [Fact]
    public async Task TwoClubsOfOneColourShowApartOnTheRink()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var fixture = game.NextGame();
        game.Server.Running.Game.Run(world =>
        {
            foreach (var id in new[] { fixture.Home, fixture.Guest })
            {
                var jersey = world.Table<LocalServer.Clubs.Club>()[id].Jersey;
                (jersey.Colour1, jersey.Colour2) = ("1B2A4A", "E8B00F");
            }
        });
        // The client read the game with the clubs' own colours at its login: it reads the navy ones at the next.
        await game.RestartAsync();
        game.MoveClockTo(fixture.KickOff - TimeSpan.FromSeconds(2));
        await game.WatchAsync(45, game.ShowsLiveGame);
        await game.WaitForLiveGameAsync();
        // Shot while players of both sides stand on the ice as dots.
        await game.WatchAsync(60, () => game.FindAll("RinkMarker").Count >= 4);
        await game.ShotAsync("match/live-one-colour");
        // The two sides' line energy bars: one colour each, and not the same one.
        var fills = LineFills(game);
        Assert.Equal(2, fills.Count);
    }

    // The colours of the two sides' line energy bars on the rink, each line's as fully opaque.
    private static List<Engine.Colour> LineFills(Game game) =>
        game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .Where(node => node.Name == "Filling" && node.ActiveInTree)
                .Select(node => node.Require<Sprite>().Colour.WithAlpha(1))
                .Distinct()
                .ToList()
        );

    // Whether two colours are too close to tell two teams apart by: near in their channels, or near as the eye sees
    // them (CIE L*a*b*, daylight white), as a red and a deep pink are.
    private static bool Alike(Engine.Colour one, Engine.Colour other)
    {
        static float Linear(float channel) =>
            channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
        static float Curve(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16 / 116f;
        static (float L, float A, float B) Lab(Engine.Colour colour)
        {
            var (r, g, b) = (Linear(colour.R), Linear(colour.G), Linear(colour.B));
            var x = Curve((0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f);
            var y = Curve(0.2126f * r + 0.7152f * g + 0.0722f * b);
            var z = Curve((0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f);
            return (116 * y - 16, 500 * (x - y), 200 * (y - z));
        }

        var (dr, dg, db) = (one.R - other.R, one.G - other.G, one.B - other.B);
        var (l1, a1, b1) = Lab(one);
        var (l2, a2, b2) = Lab(other);
        var seen = MathF.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
        return MathF.Sqrt(dr * dr + dg * dg + db * db) < 0.2f || seen < 30;
    }

    // Plays the club's next game with new first colours for both sides, from the login on, up to a moment when
    // players of both sides stand on the ice.
    private static async Task WatchInColoursAsync(Game game, string home, string guest)
    {
        var fixture = game.NextGame();
        game.Server.Running.Game.Run(world =>
        {
            foreach (var (id, colour) in new[] { (fixture.Home, home), (fixture.Guest, guest) })
            {
                var jersey = world.Table<LocalServer.Clubs.Club>()[id].Jersey;
                (jersey.Colour1, jersey.Colour2) = (colour, "FFFFFF");
            }
        });
        await game.RestartAsync();
        game.MoveClockTo(fixture.KickOff - TimeSpan.FromSeconds(2));
        await game.WatchAsync(45, game.ShowsLiveGame);
        await game.WaitForLiveGameAsync();
        await game.WatchAsync(60, () => game.FindAll("RinkMarker").Count >= 4);
    }

    [Fact]
    public async Task ARedHomeClubAndAPinkGuestClubShowApartOnTheRink()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await WatchInColoursAsync(game, "FE4A4A", "E91E63");
        await game.ShotAsync("match/live-red-and-pink");
        var fills = LineFills(game);
        Assert.Equal(2, fills.Count);
        Assert.False(Alike(fills[0], fills[1]));
    }

    [Fact]
    public async Task ARedGuestClubsGoalReadsOnTheRinkUnderItsRedBoard()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await WatchInColoursAsync(game, "1770D5", "D32F2F");
        await game.WatchAsync(600, () => game.FindAll("GuestGoal").Count > 0);
        Assert.NotEmpty(game.FindAll("GuestGoal"));
        await game.PlayAsync(0.2);
        await game.ShotAsync("match/live-red-guest-goal");
        var banner = game.Stage.Run(() => game.FindAll("GuestGoal")[0].Require<Sprite>().Colour.WithAlpha(1));
        foreach (var red in new[] { "D32F2F", "E53935" })
            Assert.False(Alike(banner, Engine.Colour.Hex(red)), red);
    }
}
