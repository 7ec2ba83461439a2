/*
 * Plays matches in a driven game and checks which advertisements the arena's side boards and the
 * period break show, and what is logged and called for them. Each journey starts its own game,
 * lets ToKickOffAsync bring the match on screen and then reads pictures by node and texture name
 * from the stage, inside Stage.Run. Events are read from the log in the device folder, tracking
 * calls from the local server's counters. Server settings are changed after the first start, so
 * the journeys that change them restart the game before they go to kick-off.
 */
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Ads;
using Frostvane.LocalServer.Matches;

namespace Frostvane.Journeys.Ads;

public class ArenaBoardJourneys
{
    // The picture that a board shows: that of its one face that is drawn.
    private static string? BoardPicture(Game game, string board) =>
        game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .FirstOrDefault(node => node.Name == board && node.ActiveInTree)
                ?.Subtree()
                .Select(node => node.GetComponent<TextureWidget>())
                .LastOrDefault(face => face is { Enabled: true } && face.Node.ActiveInTree)
                ?.MainTexture?.Name
        );

    /// <summary>
    /// The picture is that of the MenuAd node's own widget; no subtree is searched as for a board.
    /// Without an active node, a widget or a texture the result is null, which fails the patterns
    /// it is matched against.
    /// </summary>
    private static string? MenuAdPicture(Game game) =>
        game.Stage.Run(() =>
            game
                .Stage.Root.Subtree()
                .FirstOrDefault(node => node.Name == "MenuAd" && node.ActiveInTree)
                ?.GetComponent<TextureWidget>()
                ?.MainTexture?.Name
        );

    // The break's window has slid fully into view.
    private static bool BreakAdOpen(Game game) =>
        game.Stage.Run(() =>
            game.Stage.Root.Subtree().FirstOrDefault(node => node.Name == "MenuUnit" && node.ActiveInTree) is { } slider
            && Math.Abs(slider.LocalPosition.Y) < 1
        );

    /// <summary>
    /// The log is read anew at each call, and a file not yet written counts as no lines, so a wait
    /// can poll from before the first event.
    /// </summary>
    private static string[] Analytics(Game game)
    {
        var path = Path.Combine(game.DeviceFolder, "analytics.log");
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    /// <summary>
    /// Jumps the clock to five seconds before kick-off and plays the rest in steps of 0.25 s, at
    /// most 400 of them or 100 s, until SHOTS is on screen.
    /// </summary>
    private static async Task ToKickOffAsync(Game game)
    {
        var fixture = game.NextGame();
        game.MoveClockTo(fixture.KickOff - TimeSpan.FromSeconds(5));
        for (var i = 0; i < 400 && !game.Shows("SHOTS"); i++)
            await game.PlayAsync(0.25);
        // The loop gives up silently after its last step; this wait turns a match that never came
        // into a failure.
        await game.WaitForTextAsync("SHOTS");
    }

    [Fact]
    public async Task TheBoardsShowTheArenaThenAdsThatChangeAndTheBreaksAdAnswersATap()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await ToKickOffAsync(game);
        // The boards' ads come from the one signage manager, which lives with the game scenes, not the boot scene.
        var signage = Assert.Single(game.FindAll("Signage"));
        Assert.Contains(
            Client.UI.Scenes.GameSceneTree.TopBar,
            game.Stage.Run(() =>
            {
                // The names of the nodes above the signage, nearest first; the walk starts at the
                // parent, so its own name is left out.
                var names = new List<string>();
                for (var node = signage.Parent; node is not null; node = node.Parent)
                    names.Add(node.Name);
                return names;
            })
        );
        Assert.Equal("ad_arena_board", BoardPicture(game, "LeftBoard"));
        Assert.Equal("ad_arena_board", BoardPicture(game, "RightBoard"));
        await game.ShotAsync("ads/boards-default");

        // The boards are looked at after 4, 12 and 20 s of play. An ad that came within the first
        // 4 s ends its 15 s between 15 and 19 s, so it still stands at 12 and has given way at 20.
        await game.PlayAsync(4);
        var first = BoardPicture(game, "LeftBoard");
        Assert.Matches("^ad_[a-z_]+_board$", first);
        // The pattern above matches the arena's own picture too, so that one is ruled out
        // separately.
        Assert.NotEqual("ad_arena_board", first);
        await game.ShotAsync("ads/boards-first");
        // Eight seconds on the first ad still stands; after its 15 s on screen the next one takes the board.
        await game.PlayAsync(8);
        Assert.Equal(first, BoardPicture(game, "LeftBoard"));
        await game.PlayAsync(8);
        var second = BoardPicture(game, "LeftBoard");
        Assert.NotEqual(first, second);
        Assert.NotEqual("ad_arena_board", second);
        await game.ShotAsync("ads/boards-changed");

        // Each turn skips 0.4 s of clock and plays 0.1 s, so 200 turns cover about 100 s of game
        // time with 20 s of frames. The steps are short so that the window is not missed while it
        // is in view.
        for (var i = 0; i < 200 && !BreakAdOpen(game); i++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(0.4));
            await game.PlayAsync(0.1);
        }
        Assert.True(BreakAdOpen(game), "the break's advertisement slides in");
        Assert.Matches("^ad_[a-z_]+_banner$", MenuAdPicture(game));
        await game.ShotAsync("ads/break-ad");
        // The same widget is read before and after the tap: only the ending of its texture's name
        // tells the banner from the offer.
        await game.TapAsync("MenuUnit");
        await game.PlayAsync(0.5);
        Assert.Matches("^ad_[a-z_]+_offer$", MenuAdPicture(game));
        await game.ShotAsync("ads/break-ad-tapped");
        Assert.Contains(
            Analytics(game),
            line => line.Contains("event sponsor_period_pause share=0.5", StringComparison.Ordinal)
        );
        // The break's call reaches the local server on its own connection, not within the frames played above.
        await game.WaitUntilAsync(
            () => game.Server.Running.Ads.Calls("period_pause") >= 1,
            "the break's call at the local server"
        );
    }

    // Switched off remotely, the boards keep the arena's own picture through the game.
    [Fact]
    public async Task WithoutTheBetweenPeriodsSettingTheBoardsKeepTheArenasPicture()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The override reaches the server when the game is already up, so it takes the restart for
        // the client to start under it.
        game.Server.Running.ConfigurationOverrides["ads_showBetweenPeriods"] =
            System.Text.Json.JsonSerializer.SerializeToElement(false);
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await ToKickOffAsync(game);
        // In 20 s the boards of the journey above have shown two ads, so the arena's picture here
        // is not merely the one that stands before the first.
        await game.PlayAsync(20);
        Assert.Equal("ad_arena_board", BoardPicture(game, "LeftBoard"));
        Assert.Equal("ad_arena_board", BoardPicture(game, "RightBoard"));
        await game.ShotAsync("ads/boards-switched-off");
    }

    /// <summary>
    /// The campaign mixes named events with addresses. The named ones around the bad addresses must
    /// all be logged, in the order of the list, while shop_only, the one entry with 1 as its second
    /// number, must stay out of the log at the centre ice.
    /// </summary>
    [Fact]
    public async Task TheSponsorsEventsRunInOrderAtTheirPlaceAndABadAddressDoesNotStopTheNext()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        game.Server.Running.Game.Run(world =>
            world.Table<SponsorCampaign>()[SponsorCampaign.Current] = new SponsorCampaign
            {
                Id = SponsorCampaign.Current,
                Events =
                [
                    new(0, 0, "ice_first"),
                    new(0, 1, "shop_only"),
                    new(1, 0, Url: "http://127.0.0.1:9/dead"),
                    new(2, 0, Url: "file:///etc/passwd"),
                    new(1, 0, Url: "calc.exe"),
                    new(0, 0, "ice_after_bad"),
                    new(1, 0, Url: "{web}/sponsors/track/center_ice"),
                    new(0, 0, "ice_last", Parameters: [new(2, "rink", "3")]),
                ],
            }
        );
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await ToKickOffAsync(game);
        // This event is the last of the list, so once it is logged the others have had their turn
        // and can be counted.
        await game.WaitUntilAsync(
            () => Analytics(game).Any(line => line.Contains("event ice_last", StringComparison.Ordinal)),
            "the last event of the centre ice"
        );
        await game.ShotAsync("ads/center-ice-events");

        var events = Analytics(game).Where(line => line.Contains(" event ice_", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, events.Count);
        Assert.Contains("event ice_first", events[0], StringComparison.Ordinal);
        Assert.Contains("event ice_after_bad", events[1], StringComparison.Ordinal);
        Assert.Contains("event ice_last rink=3", events[2], StringComparison.Ordinal);
        // The filter above keeps only names that begin with ice_, so a stray shop_only would not
        // have changed its count and is looked for in the whole log.
        Assert.DoesNotContain(Analytics(game), line => line.Contains("shop_only", StringComparison.Ordinal));
        await game.WaitUntilAsync(() => game.Server.Running.Ads.Calls("center_ice") == 1, "the tracking call");
    }
}
