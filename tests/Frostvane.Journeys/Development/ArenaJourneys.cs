using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Development;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Development;

public class ArenaJourneys
{
    [Fact]
    public async Task TheLastComponentOfALevelBringsTwoCelebrationsAndTheNextLevelsComponents()
    {
        await using var game = await DevelopmentPlay.StartAsync(cash: 50_000, coins: 100);
        // Three of the four pieces of level 1 stand; the seats, the cheapest, are left.
        game.Server.Running.Game.Run(world =>
        {
            var arena = world.Table<ClubBuildings>()[game.ClubId!].Find(BuildingType.ARENA)!;
            foreach (var component in arena.Components.Where(component => component.Type != 1))
                component.Completed = true;
        });
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await DevelopmentPlay.OpenArenaAsync(game);
        await game.ShotAsync("development/arena");

        await DevelopmentPlay.OpenArenaUpgradesAsync(game);
        await game.PlayAsync(1);
        // The introduction is on disk at once: a kill before the next save does not bring it back.
        var stored = new Frostvane.Engine.Storage.StoredSettings(Path.Combine(game.DeviceFolder, "settings.json"));
        Assert.Equal(1, stored.GetInt("arena_introScreenSeen"));
        await game.WaitForTextAsync("COMPLETED");
        await game.ShotAsync("development/arena-details");
        // A first arena's 3000 places are stands, seats and VIP seats, and the rows say how many of each.
        foreach (var places in new[] { "3000", "1350", "1500", "150" })
            Assert.True(game.Shows(places), $"the arena's figures show {places}");
        // The arena's header picture stays at the panel's top: none of it lies behind the component rows.
        var (header, figures, firstRow) = game.Stage.Run(() =>
        {
            var panel = game.FindAll("ArenaDetailsPanel")[^1];
            Frostvane.Engine.Bounds Box(string name) =>
                panel.Subtree().First(node => node.Name == name && node.ActiveInTree).Box!.WorldBounds;
            return (Box("BackgroundTexture"), Box("ArenaFigures"), Box("ArenaUpgradeItem"));
        });
        Assert.True(header.Bottom > firstRow.Top, $"header {header}, first row {firstRow}");
        // The figures card starts under the picture's building, which stands above the picture's last quarter.
        var ground = header.Top - 0.75f * (header.Top - header.Bottom);
        Assert.True(figures.Top <= ground + 1, $"figures card {figures} covers the arena above {ground}");
        // The arena's figures are plain numbers: its capacity reads 3000.
        Assert.True(game.Shows("3000"));

        await game.TapAsync("4K");
        await game.PlayAsync(1);
        await game.TapAsync("UpgradeWithCard");
        await game.PlayAsync(2);
        // The seats cost 4,000; the chooser starts at the club's first build card, the basic one, which cuts nothing.
        Assert.Equal(46_000, DevelopmentPlay.Wallet(game).Cash);
        await game.ShotAsync("development/arena-component-running");

        // The row's coin price offers to finish the seats now; the dialog counts down to their own end.
        await game.TapAsync(
            DevelopmentPlay.Labels(
                game,
                text => text.StartsWith("(/BIGCOIN)", StringComparison.Ordinal),
                game.FindAll("ArenaUpgradeItem")
            )[^1]
        );
        await game.WaitForTextAsync("FINISH UPGRADE");
        await game.PlayAsync(1);
        // The row's countdown and the dialog's both show the seats' twenty minutes, less the seconds gone.
        Assert.Equal(2, DevelopmentPlay.Labels(game, text => text.StartsWith("19m:", StringComparison.Ordinal)).Count);
        await game.ShotAsync("development/arena-finish-now");
        await game.TapAsync("NO");
        await game.PlayAsync(1);

        // Twenty minutes later the seats are done: their own celebration, then the arena's new level.
        game.Clock.Advance(TimeSpan.FromMinutes(21));
        await game.WaitForTextAsync("ARENA UPGRADED");
        await game.ShotAsync("development/arena-component-done");
        Assert.Equal(2, DevelopmentPlay.Building(game, BuildingType.ARENA).Level);
        await game.TapAsync("RewardButton");
        await game.PlayAsync(4);
        // The notice that the seats are finished can come in front of the celebrations, earlier on a busy host.
        for (var notices = 0; notices < 3 && !game.Shows("Level 2"); notices++)
        {
            if (game.Shows("The upgrade of your Seats is finished!"))
                await game.TapAsync("OK");
            else if (game.Shows("ARENA UPGRADED"))
                await game.TapAsync("RewardButton");
            await game.PlayAsync(2);
        }
        await game.WaitForTextAsync("Level 2");
        await game.ShotAsync("development/arena-level-done");
        // The arena's new level is the player's property for the analytics.
        Assert.Contains(
            File.ReadLines(Path.Combine(game.DeviceFolder, "analytics.log")),
            line => line.EndsWith(" property prop_ArenaLevel=2", StringComparison.Ordinal)
        );
        await game.TapAsync("RewardButton");
        await game.PlayAsync(2);

        // Behind the notices the details list the four pieces of level 2.
        while (game.Shows("CLOSE") || game.Shows("OK"))
        {
            await game.TapAsync(game.Shows("CLOSE") ? "CLOSE" : "OK");
            await game.PlayAsync(1);
        }
        if (!game.Shows("Level 3"))
            await game.TapAsync("ArenaUpgrades");
        await game.WaitForTextAsync("Level 3");
        await game.PlayAsync(1);
        Assert.False(game.Shows("COMPLETED"));
        await game.ShotAsync("development/arena-level-2");
        DevelopmentPlay.AssertBooked(game);
    }

    [Fact]
    public async Task TheDetailsScrolledUpPassUnderTheSheetsButtonsWhichStillTakeTheirTaps()
    {
        await using var game = await DevelopmentPlay.StartAsync(cash: 50_000, coins: 100);
        await DevelopmentPlay.OpenArenaAsync(game);
        await DevelopmentPlay.OpenArenaUpgradesAsync(game);
        await game.WaitForTextAsync("Capacity");
        await game.PlayAsync(1);
        await game.DragAsync(new System.Numerics.Vector2(0, -300), new System.Numerics.Vector2(0, 150));
        await game.PlayAsync(1);
        await game.ShotAsync("development/arena-details-scrolled");
        // The figures card scrolled up is cut where the buttons end, so that it passes under them rather than being
        // drawn over them; at their middles the pointer meets the buttons.
        var (figures, window, close, hidden) = game.Stage.Run(() =>
        {
            var panel = game.FindAll("ArenaDetailsPanel")[^1];
            var card = panel.Subtree().First(node => node.Name == "ArenaFigures" && node.ActiveInTree);
            var scroll = card.Parent!;
            while (scroll.GetComponent<Frostvane.Engine.Scrolling.ScrollView>() is null)
                scroll = scroll.Parent!;
            var buttons = game
                .Stage.Root.Subtree()
                .Where(node => node.Name is "Close" or "Info" && node.ActiveInTree && node.Box is not null)
                .ToList();
            return (
                card.Box!.WorldBounds,
                scroll.Box!.WorldBounds,
                buttons.Last(button => button.Name == "Close").Box!.WorldBounds,
                buttons
                    .Where(button =>
                        game.Stage.Renderer.HitTest(button.Box!.WorldBounds.Centre)?.Node.IsUnder(button) != true
                    )
                    .Select(button => button.Name)
                    .ToList()
            );
        });
        // y runs upwards: the card reaches up past the buttons' foot.
        Assert.True(figures.Top > close.Bottom, $"the card {figures} was scrolled up to the buttons {close}");
        Assert.True(window.Top <= close.Bottom + 1, $"the rows' window {window} starts below the buttons {close}");
        Assert.Empty(hidden);
        await game.TapAsync(game.FindAll("Close").Last(), 5);
        await game.PlayAsync(1);
        Assert.Empty(game.FindAll("ArenaDetailsPanel"));
    }

    [Fact]
    public async Task APieceWithoutSeatsCelebratesTheFigureItRaises()
    {
        // The lights add two comfort points, no seats; the seats are left too, so the arena keeps its level.
        await using var game = await DevelopmentPlay.StartAsync(
            cash: 50_000,
            coins: 100,
            buildings: held =>
            {
                foreach (var component in held.Find(BuildingType.ARENA)!.Components.Where(c => c.Type is 2 or 4))
                    component.Completed = true;
            }
        );
        await DevelopmentPlay.OpenArenaAsync(game);
        await DevelopmentPlay.OpenArenaUpgradesAsync(game);
        await game.WaitForTextAsync("5K");
        await game.TapAsync("5K");
        await game.PlayAsync(1);
        await game.TapAsync("UpgradeWithCard");
        await game.PlayAsync(2);
        Assert.Equal(45_000, DevelopmentPlay.Wallet(game).Cash);
        // Finishing the lights now finishes the lights, not a level of the arena.
        await game.TapAsync(
            DevelopmentPlay.Labels(
                game,
                text => text.StartsWith("(/BIGCOIN)", StringComparison.Ordinal),
                game.FindAll("ArenaUpgradeItem")
            )[^1]
        );
        await game.WaitForTextAsync("FINISH UPGRADE");
        await game.PlayAsync(1);
        await game.ShotAsync("development/arena-finish-lights");
        var lights = JourneyLanguage.Text("club.arena.lights").ToUpperInvariant();
        Assert.Contains(game.Texts, text => text.EndsWith(lights, StringComparison.Ordinal));
        Assert.DoesNotContain(game.Texts, text => text.Contains("LEVEL 2", StringComparison.Ordinal));
        await game.TapAsync("NO");
        await game.PlayAsync(1);

        game.Clock.Advance(TimeSpan.FromMinutes(26));
        await game.WaitForTextAsync("ARENA UPGRADED");
        await game.PlayAsync(1);
        await game.ShotAsync("development/arena-lights-done");
        // Two of the fifty comfort points: the lights' own figure, not a missing capacity's -1.
        Assert.True(game.Shows(JourneyLanguage.Text("club.arena.lights") + " +4%"), string.Join(" | ", game.Texts));
        Assert.Empty(DevelopmentPlay.Labels(game, text => text.Contains("-1", StringComparison.Ordinal)));
        Assert.Equal(1, DevelopmentPlay.Building(game, BuildingType.ARENA).Level);
        DevelopmentPlay.AssertBooked(game);
    }

    [Fact]
    public async Task TheFirstNameIsFreeTheNextCostsCoinsAndAProfaneNameIsRefused()
    {
        await using var game = await DevelopmentPlay.StartAsync(cash: 50_000, coins: 100);
        await DevelopmentPlay.OpenArenaAsync(game);

        await game.TapAsync("RenameArena");
        await game.PlayAsync(1);
        Assert.True(game.Shows("OK"));
        await game.TypeAsync("Tap to write", "Lynx Den");
        await game.ShotAsync("development/arena-rename");
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        await game.WaitForTextAsync("LYNX DEN");
        Assert.Equal(100, DevelopmentPlay.Wallet(game).Coins);
        await game.ShotAsync("development/arena-named");

        // The second name costs 20 coins; a profane one is refused and costs nothing.
        await game.TapAsync("RenameArena");
        await game.PlayAsync(1);
        await game.TypeAsync("Tap to write", "Shit Hall");
        await game.ShotAsync("development/arena-rename-paid");
        await game.TapAsync("20");
        await game.PlayAsync(2);
        await game.WaitForTextAsync("WATCH YOUR LANGUAGE");
        await game.ShotAsync("development/arena-name-profane");
        Assert.Equal((100L, "Lynx Den"), (DevelopmentPlay.Wallet(game).Coins, DevelopmentPlay.ArenaName(game)));
        DevelopmentPlay.AssertBooked(game);
    }
}

/// <summary>What the development journeys share: a rich club, the way to the club tab and the server's state.</summary>
internal static class DevelopmentPlay
{
    /// <summary>The last coin button on screen whose amount, after the coin sign, ends so.</summary>
    public static Frostvane.Engine.Nodes.Node CoinButton(Game game, string amount) =>
        Labels(
            game,
            text =>
                text.StartsWith("(/BIGCOIN)", StringComparison.Ordinal)
                && text.EndsWith(amount, StringComparison.Ordinal)
        )[^1];

    /// <summary>The shown labels, under the given nodes or on the whole stage, whose text passes the test.</summary>
    public static List<Frostvane.Engine.Nodes.Node> Labels(
        Game game,
        Func<string, bool> test,
        IEnumerable<Frostvane.Engine.Nodes.Node>? under = null
    ) =>
        game.Stage.Run(() =>
            (under ?? [game.Stage.Root])
                .SelectMany(node => node.Subtree())
                .Where(node =>
                    node.ActiveInTree
                    && node.GetComponent<Frostvane.Engine.Widgets.Label>()?.Text is { } text
                    && test(text)
                )
                .ToList()
        );

    /// <param name="managerLevel">The manager's level, which opens the academy (5) and the head office (3).</param>
    /// <param name="alsoHeld">What the club holds besides its first cards, as the server keeps it.</param>
    /// <param name="buildings">The club's buildings as the server keeps them, to set their levels.</param>
    public static async Task<Game> StartAsync(
        long cash,
        long coins,
        ushort managerLevel = 1,
        Action<Frostvane.LocalServer.Items.ClubInventory>? alsoHeld = null,
        Action<ClubBuildings>? buildings = null
    )
    {
        var game = await Game.StartAsync(Clubs.Rich);
        return await game.OrEndedAsync(async () =>
        {
            var id = game.ClubId!;
            // Buildings take long, and no league game is to fall due meanwhile: the manager was away for the next one.
            await game.ComeBackAfterNextLeagueGameAsync(() =>
                game.Server.Running.Game.Run(world =>
                {
                    var club = world.Table<Club>()[id];
                    (club.Wallet.Cash, club.Wallet.Coins) = (cash, coins);
                    if (managerLevel > 1)
                    {
                        club.Experience = Frostvane.Protocol.Rules.Experience.GetExperienceNeeded(managerLevel);
                        club.LastManagerLevelClaimed = (byte)managerLevel;
                    }
                    alsoHeld?.Invoke(world.Table<Frostvane.LocalServer.Items.ClubInventory>()[id]);
                    buildings?.Invoke(world.Table<ClubBuildings>()[id]);
                })
            );
            await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
            await game.PlayAsync(2);
            // The coach's words on the buildings come after those on the game.
            await game.ReadCoachAsync();
        });
    }

    /// <summary>From a facility's screen, opens its upgrade page and presses the upgrade's price.</summary>
    public static async Task PressUpgradePriceAsync(Game game)
    {
        await game.TapAsync("UpgradeButton");
        await game.PlayAsync(1);
        await game.TapAsync("UpgradeCostButton");
    }

    public static async Task OpenClubTabAsync(Game game)
    {
        await game.TapAsync("club");
        await game.PlayAsync(2);
        // The club tab introduces itself the first time.
        if (game.Shows("YOUR CLUB"))
            await game.TapAsync("OK");
        await game.PlayAsync(1);
    }

    /// <summary>Opens the arena's sheet from the club tab.</summary>
    public static async Task OpenArenaAsync(Game game)
    {
        await OpenClubTabAsync(game);
        await game.TapAsync("ARENA");
        await game.PlayAsync(2);
    }

    /// <summary>Opens the arena sheet's upgrades, past their introduction the first time.</summary>
    public static async Task OpenArenaUpgradesAsync(Game game)
    {
        await game.TapAsync("ArenaUpgrades");
        await game.PlayAsync(1);
        if (game.Shows("OK"))
            await game.TapAsync("OK");
    }

    /// <summary>Opens a building's screen by its tile, past its introduction.</summary>
    public static async Task OpenAsync(Game game, string tile)
    {
        await game.TapAsync(tile);
        await game.PlayAsync(2);
        if (game.Shows("OK"))
            await game.TapAsync("OK");
        await game.PlayAsync(1);
    }

    public static Wallet Wallet(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet);

    public static string ArenaName(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].ArenaName);

    public static StoredBuilding Building(Game game, byte type) =>
        game.Server.Running.Game.Run(world => world.Table<ClubBuildings>()[game.ClubId!].Find(type)!);

    /// <summary>The client's wallet is the server's.</summary>
    public static void AssertBooked(Game game) => Shop.ShopPlay.AssertBooked(game);
}
