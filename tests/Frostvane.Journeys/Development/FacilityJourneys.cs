using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Development;
using Frostvane.LocalServer.Items;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Development;

public class FacilityJourneys
{
    [Fact]
    public async Task TheSupportersBuildingsOpenTheirScreenAndTheMedicalCentreStaysShut()
    {
        await using var game = await DevelopmentPlay.StartAsync(cash: 8_500, coins: 100);
        await DevelopmentPlay.OpenClubTabAsync(game);
        // The last row of buildings is below the first screen.
        await game.DragAsync(new System.Numerics.Vector2(0, -500), new System.Numerics.Vector2(0, 400));
        await game.PlayAsync(1);
        await game.ShotAsync("development/facilities-last-row");
        Assert.True(game.Shows("COMING SOON") || game.Shows("Coming soon"), string.Join(" | ", game.Texts));

        // A press on the medical centre opens nothing.
        await game.TapAsync("MedicalTile");
        await game.PlayAsync(1);
        Assert.False(game.ShowsScene("SupporterFacilities"));

        await game.TapAsync("SupporterTile");
        await game.WaitUntilAsync(() => game.ShowsScene("SupporterFacilities"), "the supporter facilities");
        await game.PlayAsync(1);
        await game.ShotAsync("development/supporter-facilities");
        await game.TapAsync("Close");
        await game.PlayAsync(1.5);
        Assert.False(game.ShowsScene("SupporterFacilities"));
        await game.WaitForTextAsync("SCOUT OFFICE");
    }

    [Fact]
    public async Task AnUpgradeWithAPriceCutCardCountsDownAndRaisesTheLevel()
    {
        // Beside the new club's basic and price-cut cards, one that cuts a quarter off the building time.
        await using var game = await DevelopmentPlay.StartAsync(
            cash: 8_500,
            coins: 100,
            alsoHeld: held =>
                held.Add(ItemType.BUILDING_UPGRADE, ItemType.Building_Upgrade.CUT_TIME, 25, ItemRarityType.RARE)
        );
        await DevelopmentPlay.OpenClubTabAsync(game);
        await game.ShotAsync("development/facilities");

        await OpenScoutOfficeAsync(game);
        await game.ShotAsync("development/scout-office");
        // The header lies on the building's own header picture of its level.
        var backdrop = game.FindAll("FacilityHeaderImage")[^1];
        Assert.NotNull(
            game.Stage.Run(() => backdrop.GetComponent<Frostvane.Engine.Widgets.TextureWidget>()!.MainTexture)
        );
        await game.TapAsync("UpgradeButton");
        await game.PlayAsync(1);
        await game.ShotAsync("development/upgrade-page");

        // Level 1 costs 10,000 and takes half an hour. The chooser starts at its first card, the basic one; the next
        // cuts the time to 22 minutes 30, and the last, the 20 % card, takes 2,000 off the price.
        await game.TapAsync("UpgradeCostButton");
        await game.PlayAsync(1);
        await game.WaitUntilAsync(() => game.FindAll("UpgradeTime").Count > 0, "the build-card chooser");
        await game.PlayAsync(1);
        Assert.Equal(("10K", "30m:00s"), Chooser(game));
        await game.ShotAsync("development/build-card-chooser-basic");
        await NextBuildCardAsync(game);
        Assert.Equal(("10K", "22m:30s"), Chooser(game));
        await game.ShotAsync("development/build-card-time-cut");
        await NextBuildCardAsync(game);
        Assert.Equal(("8K", "30m:00s"), Chooser(game));
        await game.ShotAsync("development/build-card-chooser");
        await game.TapAsync("UpgradeWithCard");
        await game.PlayAsync(2);
        var (cash, coins, scout) = Server(game);
        Assert.Equal((500L, 100L), (cash, coins));
        Assert.NotNull(scout.UpgradeEnd);
        var held = Held(game).Where(item => item.Type == ItemType.BUILDING_UPGRADE).Select(item => item.SubType);
        Assert.DoesNotContain(ItemType.Building_Upgrade.CUT_PRICE, held);
        Assert.Contains(ItemType.Building_Upgrade.CUT_TIME, held);
        await ShowsWalletAsync(game, "500", "100");
        Shop.ShopPlay.AssertBooked(game);
        await game.ShotAsync("development/upgrade-running");
        await game.TapAsync("Back");
        await game.PlayAsync(1.5);
        await game.ShotAsync("development/upgrade-running-header");
        AssertFinishCostInsideTheButton(game);
        await game.TapAsync("UpgradeButton");
        await game.PlayAsync(1);

        // The page's own button now offers to finish the upgrade for coins; the player declines.
        await game.TapAsync("UpgradeCostButton");
        await game.WaitForTextAsync("FINISH UPGRADE");
        await game.TapAsync("NO");
        await game.PlayAsync(1);
        Assert.Equal(100L, Server(game).Coins);

        // Thirty minutes later the timeline asks the server, which finishes the upgrade, and the coach says so.
        game.Clock.Advance(TimeSpan.FromMinutes(30));
        await game.WaitForTextAsync("The upgrade of your Scout office is finished!");
        Assert.Equal(2, Server(game).Scout.Level);
        Assert.Null(Server(game).Scout.UpgradeEnd);
        await game.ShotAsync("development/upgrade-finished");
        Shop.ShopPlay.AssertBooked(game);

        // Behind the notice the upgrade page and the tile show the new level.
        while (game.Shows("CLOSE") || game.Shows("OK"))
        {
            await game.TapAsync(game.Shows("CLOSE") ? "CLOSE" : "OK");
            await game.PlayAsync(1);
        }
        await game.WaitForTextAsync("Level 2");
        // The coach's strip stays until it is tapped, but below the page's buttons: the page's back and close
        // buttons lead out past it to the facilities, and the strip still shows there.
        await game.PlayAsync(0.5);
        Assert.True(game.Shows("The upgrade of your Scout office is finished!"));
        await game.ShotAsync("development/upgrade-finished-page");
        await game.TapAsync("Back");
        await game.PlayAsync(1.5);
        await game.WaitForTextAsync("SCOUT PLAYERS");
        Assert.False(game.Shows("SCOUT OFFICE UPGRADE"));
        await game.TapAsync("Close");
        await game.PlayAsync(1.5);
        Assert.False(game.Shows("SCOUT PLAYERS"));
        Assert.True(game.Shows("The upgrade of your Scout office is finished!"));
        await game.WaitUntilAsync(
            () =>
                TileLevel(game, "ScoutOfficeTile") == JourneyLanguage.Text("club.facilities.lvl_value", ("value", "2")),
            "the scout office at level 2"
        );
        await game.ShotAsync("development/facilities-level-2");

        // A tap on the strip slides it away and opens the arena, whose page closes as every page does.
        await game.TapAsync("CoachMessage");
        await game.PlayAsync(1.5);
        Assert.False(game.Shows("The upgrade of your Scout office is finished!"));
        await game.ShotAsync("development/upgrade-finished-arena");
        await game.TapAsync("Close");
        await game.PlayAsync(1.5);
        Assert.Empty(game.FindAll("Close"));
    }

    [Fact]
    public async Task StraightFromHomeTheTrainingsUpgradeStartsAndEndsWhileHeIsBackHome()
    {
        await using var game = await DevelopmentPlay.StartAsync(cash: 50_000, coins: 100);
        // The club tab stays unvisited: the preparation's training button opens the training screen.
        await game.TapAsync("Preparation");
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.PlayAsync(1);
        await TrainingJourneys.OpenTrainingFromThePreparationAsync(game);
        await DevelopmentPlay.PressUpgradePriceAsync(game);
        await game.WaitUntilAsync(() => game.FindAll("UpgradeTime").Count > 0, "the build-card chooser");
        await game.PlayAsync(1);
        await game.ShotAsync("development/training-upgrade-from-home");
        await game.TapAsync("UpgradeWithCard");
        await game.PlayAsync(2);
        Assert.NotNull(DevelopmentPlay.Building(game, BuildingType.TRAINING_FACILITIES).UpgradeEnd);
        Assert.Equal(40_000L, DevelopmentPlay.Wallet(game).Cash);

        // Back home, the half hour passes; the upgrade ends there and the coach says so.
        while (game.Shows("TRAINING FACILITIES UPGRADE") || game.Shows("TRAINING FACILITIES"))
        {
            await game.TapAsync("Close");
            await game.PlayAsync(1.5);
        }
        game.Clock.Advance(TimeSpan.FromMinutes(30));
        await game.WaitForTextAsync("The upgrade of your Training facilities is finished!");
        var training = DevelopmentPlay.Building(game, BuildingType.TRAINING_FACILITIES);
        Assert.Equal((2, null), (training.Level, training.UpgradeEnd));
        await game.ShotAsync("development/training-upgrade-finished-at-home");
    }

    [Fact]
    public async Task ABuildingTooFarAheadWaitsForTheOthersAndWithoutBuildCardsNoUpgradeStarts()
    {
        // The scout office stands two levels above the other buildings, as far as they may differ.
        await using var game = await DevelopmentPlay.StartAsync(
            cash: 50_000,
            coins: 100,
            buildings: held => held.Find(BuildingType.SCOUT_OFFICE)!.Level = 3
        );
        await DevelopmentPlay.OpenClubTabAsync(game);
        await OpenScoutOfficeAsync(game);
        await DevelopmentPlay.PressUpgradePriceAsync(game);
        await game.WaitForTextAsync(
            "Raise your other facilities to level 2 first. Facilities may differ by only a few levels."
        );
        await game.ShotAsync("development/upgrade-balance");
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        Assert.Empty(game.FindAll("UpgradeTime"));
        Assert.Null(Server(game).Scout.UpgradeEnd);

        // The training facilities may rise, but the club has given its last build card away.
        game.Server.Running.Game.Run(world =>
            world.Table<ClubInventory>()[game.ClubId!].Items.RemoveAll(item => item.Type == ItemType.BUILDING_UPGRADE)
        );
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await DevelopmentPlay.OpenClubTabAsync(game);
        await DevelopmentPlay.OpenAsync(game, "TrainingTile");
        await DevelopmentPlay.PressUpgradePriceAsync(game);
        await game.WaitForTextAsync("Visit the shop to get new card packs.");
        await game.ShotAsync("development/upgrade-no-cards");
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        Assert.Empty(game.FindAll("UpgradeTime"));
        Assert.Null(DevelopmentPlay.Building(game, BuildingType.TRAINING_FACILITIES).UpgradeEnd);
        Assert.Equal(50_000L, DevelopmentPlay.Wallet(game).Cash);
    }

    [Fact]
    public async Task ShortOfCashHeConvertsCoinsForTheRestAndTheUpgradeStarts()
    {
        await using var game = await DevelopmentPlay.StartAsync(cash: 5_000, coins: 100);
        // The basic card leaves the price at 10,000, of which the club holds half.
        await UpgradeScoutOfficeWithCardAsync(game);
        await game.WaitForTextAsync("You do not have enough cash.");
        await game.ShotAsync("development/upgrade-convert");
        var offer = DevelopmentPlay.Labels(game, text => text.Contains("(/BIGCOIN)", StringComparison.Ordinal))[^1];
        var text = game.Stage.Run(() => offer.GetComponent<Frostvane.Engine.Widgets.Label>()!.Text);
        var coins = int.Parse(text[(text.IndexOf("(/BIGCOIN)", StringComparison.Ordinal) + 10)..]);
        await game.TapAsync(offer);
        await game.PlayAsync(2);

        // All the cash goes and the coins buy the rest.
        var (cash, left, scout) = Server(game);
        Assert.Equal((0L, 100L - coins), (cash, left));
        Assert.NotNull(scout.UpgradeEnd);
        await ShowsWalletAsync(game, "0", (100 - coins).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Shop.ShopPlay.AssertBooked(game);
    }

    [Fact]
    public async Task ShortOfCashAndOfCoinsHeIsToldSoAndNothingIsTaken()
    {
        await using var game = await DevelopmentPlay.StartAsync(cash: 5_000, coins: 1);
        await UpgradeScoutOfficeWithCardAsync(game);
        await game.PlayAsync(2);
        // The missing 5,000 take two coins, and he holds one: the dialog sends him to the shop.
        await game.WaitForTextAsync("Visit the shop to get more cash.");
        await game.ShotAsync("development/upgrade-cannot-afford");
        await game.TapAsync(JourneyLanguage.Text("shop.headline").ToUpperInvariant());
        await game.WaitUntilAsync(
            () => game.ShowsScene("Shop_Portrait") && !game.Shows("SCOUT OFFICE UPGRADE"),
            "the shop, the upgrade page closed"
        );
        await game.PlayAsync(1);
        await game.ShotAsync("development/upgrade-cannot-afford-shop");
        var (cash, coins, scout) = Server(game);
        Assert.Equal((5_000L, 1L), (cash, coins));
        Assert.Null(scout.UpgradeEnd);
        Assert.Contains(
            Held(game),
            item => item.Type == ItemType.BUILDING_UPGRADE && item.SubType == ItemType.Building_Upgrade.CUT_PRICE
        );
    }

    [Fact]
    public async Task WithoutCoinsARunningUpgradeIsNotFinishedAndKeepsCountingDown()
    {
        await using var game = await DevelopmentPlay.StartAsync(cash: 50_000, coins: 0);
        await UpgradeScoutOfficeWithCardAsync(game);
        await game.PlayAsync(2);
        var end = Server(game).Scout.UpgradeEnd;
        Assert.NotNull(end);

        // The page's button now asks a coin to finish, which he has not.
        await game.TapAsync("UpgradeCostButton");
        await game.WaitForTextAsync(JourneyLanguage.Text("shop.not_enough_coins").ToUpperInvariant());
        await game.ShotAsync("development/finish-without-coins");
        Assert.False(game.Shows("FINISH UPGRADE"));
        await game.TapAsync(JourneyLanguage.Text("shop.headline").ToUpperInvariant());
        await game.WaitUntilAsync(() => game.ShowsScene("Shop_Portrait"), "the shop");
        var (cash, coins, scout) = Server(game);
        Assert.Equal((40_000L, 0L, end), (cash, coins, scout.UpgradeEnd));
        Assert.Equal(1, (int)scout.Level);
    }

    [Fact]
    public async Task DuringAnUpgradeAnotherBuildingOffersOnlyToFinishItForCoins()
    {
        await using var game = await DevelopmentPlay.StartAsync(cash: 50_000, coins: 100);
        await UpgradeScoutOfficeWithCardAsync(game);
        await game.PlayAsync(2);
        var end = Server(game).Scout.UpgradeEnd!.Value;

        // The training facilities' button now offers to finish the scout office, for one coin per 30 minutes left.
        await game.TapAsync("Close");
        await game.PlayAsync(1);
        await game.ShotAsync("development/facilities-upgrading");
        await game.TapAsync("TrainingTile");
        await game.PlayAsync(2);
        if (game.Shows("OK"))
            await game.TapAsync("OK");
        await game.PlayAsync(1);
        await DevelopmentPlay.PressUpgradePriceAsync(game);
        await game.PlayAsync(1);
        await game.WaitForTextAsync("FINISH UPGRADE");
        await game.ShotAsync("development/finish-now");
        await game.TapAsync(DevelopmentPlay.CoinButton(game, "1"));
        await game.PlayAsync(2);
        // The upgrade took the whole 10,000: the chooser starts at the basic card.
        Assert.Equal((40_000L, 99L, 2), (Server(game).Cash, Server(game).Coins, (int)Server(game).Scout.Level));
        Assert.Null(Server(game).Scout.UpgradeEnd);
        await ShowsWalletAsync(game, "40K", "99");
        Shop.ShopPlay.AssertBooked(game);
        Assert.Equal(1, InstantFinishes(game));
        await game.ShotAsync("development/finished-now");

        // The old end passes without a second completion.
        game.MoveClockTo(end + TimeSpan.FromMinutes(1));
        await game.PlayAsync(3);
        Assert.Equal(1, InstantFinishes(game));
        Assert.Equal(2, Server(game).Scout.Level);
        Shop.ShopPlay.AssertBooked(game);
    }

    // While an upgrade runs the header's button rises; the coins that finish it stand inside it, clear of the bars.
    private static void AssertFinishCostInsideTheButton(Game game)
    {
        var upgrade = game.FindAll("UpgradeButton")[^1];
        game.Stage.Run(() =>
        {
            var header = upgrade.Parent!;
            var button = upgrade.Box!.WorldBounds;
            var cost = header.FindDescendant("FinishCost", true)!;
            Assert.True(cost.ActiveInTree);
            var costBounds = cost.Box!.WorldBounds;
            Assert.True(
                button.Contains(costBounds.Min) && button.Contains(costBounds.Max),
                $"{costBounds} in {button}"
            );
            var bars = header.FindDescendant("StatBars", true)!.Box!.WorldBounds;
            Assert.False(button.Overlaps(bars), $"{button} over {bars}");
        });
    }

    // The analytics of a completion, which the old end would have logged a second time.
    private static int InstantFinishes(Game game)
    {
        var log = Path.Combine(game.DeviceFolder, "analytics.log");
        return File.Exists(log)
            ? File.ReadLines(log).Count(line => line.Contains("Upgrade_Facility") && line.Contains("FVXCoins"))
            : 0;
    }

    // From home, the scout office's upgrade with the first build card of the chooser.
    private static async Task UpgradeScoutOfficeWithCardAsync(Game game)
    {
        await DevelopmentPlay.OpenClubTabAsync(game);
        await OpenScoutOfficeAsync(game);
        await DevelopmentPlay.PressUpgradePriceAsync(game);
        await game.PlayAsync(1);
        await game.TapAsync("UpgradeWithCard");
    }

    private static async Task OpenScoutOfficeAsync(Game game)
    {
        await game.TapAsync("ScoutOfficeTile");
        await game.PlayAsync(2);
        // The scout office introduces itself the first time.
        if (game.Shows("OK"))
            await game.TapAsync("OK");
        await game.PlayAsync(1);
    }

    private static (long Cash, long Coins, StoredBuilding Scout) Server(Game game) =>
        game.Server.Running.Game.Run(world =>
        {
            var wallet = world.Table<Club>()[game.ClubId!].Wallet;
            var scout = world.Table<ClubBuildings>()[game.ClubId!].Find(BuildingType.SCOUT_OFFICE)!;
            return (wallet.Cash, wallet.Coins, scout);
        });

    /// <summary>Swipes the build-card chooser on to its next card.</summary>
    private static async Task NextBuildCardAsync(Game game)
    {
        var strip = game.FindAll("CardScroll")[^1];
        var centre = game.Stage.Run(() => strip.Box!.WorldBounds.Centre);
        var step = new System.Numerics.Vector2(250, 0);
        await game.SwipeAsync(centre + step, centre - step);
        await game.PlayAsync(2);
    }

    /// <summary>The cost and the time that the build-card chooser shows for its chosen card.</summary>
    private static (string Cost, string Time) Chooser(Game game)
    {
        var chooser = game.FindAll("UpgradeTime")[^1].Parent!;
        return game.Stage.Run(() => (Read("UpgradeCost"), Read("UpgradeTime")));

        string Read(string name) =>
            chooser.FindDescendant(name)!.Require<Frostvane.Engine.Widgets.Label>().PlainText.Trim();
    }

    private static List<HeldItem> Held(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<ClubInventory>()[game.ClubId!].Items.ToList());

    private static string? TileLevel(Game game, string tile) =>
        game
            .Stage.Root.Subtree()
            .LastOrDefault(node => node.Name == tile && node.ActiveInTree)
            ?.Subtree()
            .Select(node => node.GetComponent<Frostvane.Engine.Widgets.Label>()?.Text)
            .FirstOrDefault(text =>
                text?.StartsWith(
                    JourneyLanguage.Text("club.facilities.lvl_value", ("value", "")),
                    StringComparison.Ordinal
                ) == true
            );

    // The top bar's counters slide to their new values.
    private static Task ShowsWalletAsync(Game game, string cash, string coins) =>
        game.WaitUntilAsync(
            () => (TopBar(game, "Cash"), TopBar(game, "Coins")) == (cash, coins),
            $"the top bar to show {cash} cash and {coins} coins",
            10
        );

    private static string TopBar(Game game, string name) =>
        game
            .Stage.Root.Subtree()
            .Last(node => node.Name == name && node.ActiveInTree)
            .GetComponent<Frostvane.Engine.Widgets.Label>()!
            .Text;
}
