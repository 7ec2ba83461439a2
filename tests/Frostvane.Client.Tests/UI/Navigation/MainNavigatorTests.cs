using Frostvane.Client.Tests.UI.Scenes;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine.Storage;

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
        // The tab bar reaches the screens once the menu is set up, as the login does.
        driver.Stage.Run(MainPanelManager.PrepareMainMenu);
        driver.Shot(GameScenesTests.ShotPath("tab-bar-home"));
        var navigator = driver.Stage.Run(() => MainNavigator.Instance)!;
        Assert.Equal(3, navigator.currentSelection);
        Assert.InRange(navigator.MainToggle!.Node.Box!.Width, 345, 346);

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
            NavigationJourneyTests.Tap(game, navigator.currentNavigator!.Toggles[Navigator.TabOf(index)]!);
            Assert.Equal((screen, index), (manager.ActiveScene?.SceneName, navigator.currentSelection));
            Assert.InRange(navigator.currentNavigator!.Toggles[Navigator.TabOf(index)]!.Node.Box!.Width, 345, 346);
            Assert.InRange(
                navigator.currentNavigator!.Toggles[Navigator.TabOf(index) == 0 ? 1 : 0]!.Node.Box!.Width,
                273,
                274
            );
        }

        var stored = driver.Stage.Get<StoredSettings>();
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
}
