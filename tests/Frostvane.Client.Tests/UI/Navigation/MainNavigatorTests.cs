/*
 * Drives the main menu's tab bar inside a whole running game. Both tests start the game, activate
 * the home scenes and advance the clock before they read MainNavigator.Instance. The first then
 * taps through the tabs, comparing active screen, selection index, tab width and stored
 * introduction marks. The second fills the static shop data before the start and checks which look
 * the shop tab takes.
 */
using Frostvane.Client.Tests.UI.Scenes;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine.Storage;
using Frostvane.State;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Tests.UI.Navigation;

// The scene tree shares the spinner and the message hub with every other test that runs it.
[Collection(Identity.ClientStatics.Name)]
public class MainNavigatorTests
{
    [Fact]
    public void TheTabsReachEveryMainScreenWithTheSelectedTabWider()
    {
        using var game = GameScenesTests.Start();
        var (driver, manager) = (game.Driver, game.Manager);
        driver.Stage.Run(() => manager.SetActiveScene(GameSceneTree.HomeScenes));
        driver.Advance(2);
        driver.Shot(GameScenesTests.ShotPath("tab-bar-home"));
        var navigator = driver.Stage.Run(() => MainNavigator.Instance)!;
        Assert.Equal(3, navigator.currentSelection);
        Assert.InRange(navigator.MainToggle!.Node.Box!.Width, 345, 346);

        // Until the login joins the bar to the main menu's screens, as it sets the menu up, a tab only lays out the bar.
        Assert.Null(navigator.panelManager);
        NavigationJourneyTests.Tap(game, navigator.ClubToggle!);
        Assert.Equal((GameSceneTree.HomeScreen, 4), (manager.ActiveScene?.SceneName, navigator.currentSelection));
        // The early tap moved the selection to 4 but opened no screen, so it must not use up the
        // club's introduction either.
        Assert.Equal(0, driver.Stage.Get<StoredSettings>().GetInt(MainNavigator.FacilitiesIntroSeenKey));
        // From here on a tap changes the screen as well as the selection.
        Assert.True(driver.Stage.Run(MainPanelManager.PrepareMainMenu));

        foreach (
            var (caption, screen, index) in new[]
            {
                ("shop", GameSceneTree.ShopScreen, 5),
                ("team", GameSceneTree.LinesScreen, 2),
                ("club", GameSceneTree.FacilitiesScreen, 4),
                ("social", GameSceneTree.FindGroupScreen, 0),
                ("home", GameSceneTree.HomeScreen, 3),
            }
        )
        {
            // The selection index is not the position in Toggles: the five tabs use 5, 2, 4, 0 and
            // 3, and TabOf translates.
            NavigationJourneyTests.Tap(game, navigator.currentNavigator!.Toggles[Navigator.TabOf(index)]!);
            Assert.Equal((screen, index), (manager.ActiveScene?.SceneName, navigator.currentSelection));
            Assert.InRange(navigator.currentNavigator!.Toggles[Navigator.TabOf(index)]!.Node.Box!.Width, 345, 346);
            // Compares with a tab that is not selected: the first one, or the second when the
            // first is the selected one.
            Assert.InRange(
                navigator.currentNavigator!.Toggles[Navigator.TabOf(index) == 0 ? 1 : 0]!.Node.Box!.Width,
                273,
                274
            );
        }

        var stored = driver.Stage.Get<StoredSettings>();
        // The loop visited team, club and shop, and each first visit left a 1 in the settings.
        Assert.Equal(
            [1, 1, 1],
            new[]
            {
                MainNavigator.TeamIntroSeenKey,
                MainNavigator.FacilitiesIntroSeenKey,
                MainNavigator.ShopIntroSeenKey,
            }.Select(key => stored.GetInt(key))
        );
    }

    // A special pack is given away only when no store sells it and its coin price is set to 0.
    [Theory]
    [InlineData(true, "", (ushort)0, true)]
    [InlineData(true, "store.pack.winter_classic", (ushort)0, false)]
    [InlineData(true, "", null, false)]
    [InlineData(true, "", (ushort)90, false)]
    [InlineData(false, "", (ushort)0, false)]
    public void TheShopTabLightsUpForAFreeSpecialPack(bool defined, string product, ushort? price, bool lit)
    {
        var pack = new CardPackContentData(8);
        // Without a background sprite the pack counts as undefined, and the tab stays dark even at
        // price 0.
        pack.Definition.BackgroundSprite = defined ? "pack_offer_back" : null;
        pack.Definition.ProductID = product;
        pack.Definition.CoinPrice = price;
        DataCollection.Shop = new State.Model.Shopping.Shop();
        DataCollection.Shop.SpecialPacks.Add(pack);
        try
        {
            using var game = GameScenesTests.Start();
            game.Driver.Stage.Run(() => game.Manager.SetActiveScene(GameSceneTree.HomeScenes));
            game.Driver.Advance(1);
            var bar = game.Driver.Stage.Run(() => MainNavigator.Instance)!.currentNavigator!;

            // The two looks are swapped by alpha, so exactly one of them shows: (1, 0) when lit,
            // (0, 1) otherwise.
            Assert.Equal((lit ? 1 : 0, lit ? 0 : 1), (bar.highlightedContainer!.Alpha, bar.normalContainer!.Alpha));
        }
        finally
        {
            // The shop is static, so an empty one replaces it to keep the pack out of later tests.
            DataCollection.Shop = new State.Model.Shopping.Shop();
        }
    }
}
