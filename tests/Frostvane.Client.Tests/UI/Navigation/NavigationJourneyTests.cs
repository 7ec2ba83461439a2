/*
 * Plays longer journeys through the main menu: changing language, meeting introductions, sliding
 * between screens, logging out and in, and disabling a tab. Each test enters through InMainMenu,
 * which starts a game on the given StoredSettings and sets the menu up. Handing the same settings
 * object to a second game stands for a restart, since nothing else is passed on. Tap is also used
 * by MainNavigatorTests and closes any introduction that a visit brings up.
 */
using System.Numerics;
using Frostvane.Client.Tests.UI.Scenes;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Transitions;
using Frostvane.Engine.Storage;

namespace Frostvane.Client.Tests.UI.Navigation;

// The scene tree shares the spinner and the message hub with every other test that runs it.
[Collection(Identity.ClientStatics.Name)]
public class NavigationJourneyTests
{
    [Fact]
    public void AChangedLanguageShowsEverywhereAndSurvivesARestart()
    {
        // Outlives both games. The first is disposed at the end of its using block, before the
        // second starts.
        var stored = new StoredSettings();
        using (var game = InMainMenu(stored))
        {
            var translation = Translation.Instance!;
            // Visiting the club first and then going home leaves its screen built but hidden,
            // which is the case where a label could miss the change.
            Tap(game, MainNavigator.Instance!.ClubToggle!);
            Tap(game, MainNavigator.Instance!.MainToggle!);
            var hidden = game.Manager.GetScene(GameSceneTree.FacilitiesScreen)!.SceneRoot!;
            Assert.False(hidden.ActiveInTree);
            translation.SetLanguage(translation.languages.Single(language => language.code == "de-DE"));
            game.Driver.Advance(0.5);

            Assert.Contains("START", game.Driver.Texts());
            // The screen is switched off, so inactive labels have to be searched too. Case is
            // ignored because only the word matters here, not its capitals.
            Assert.Contains(
                hidden.GetComponentsInChildren<Engine.Widgets.Label>(includeInactive: true),
                label => string.Equals(label.Text, "Anlagen", StringComparison.OrdinalIgnoreCase)
            );
            game.Driver.Shot(GameScenesTests.ShotPath("tab-bar-home-de"));
        }

        using var restarted = InMainMenu(stored);
        // No language is set in this game, so German can only come from the stored settings.
        Assert.Equal("de-DE", Translation.Instance!.selectedLanguage?.code);
        Assert.Contains("START", restarted.Driver.Texts());
    }

    [Fact]
    public void EachIntroductionShowsOnceAcrossRestarts()
    {
        var stored = new StoredSettings();
        var shown = new List<string>();
        using (var game = InMainMenu(stored))
        {
            var navigator = MainNavigator.Instance!;
            // The event belongs to one navigator, so each game needs its own subscription; both
            // write to the same list.
            navigator.IntroductionShown += shown.Add;
            Tap(game, navigator.ShopToggle!);
            Tap(game, navigator.TeamToggle!);
            Tap(game, navigator.ShopToggle!);
        }

        using (var game = InMainMenu(stored))
        {
            var navigator = MainNavigator.Instance!;
            navigator.IntroductionShown += shown.Add;
            Tap(game, navigator.ShopToggle!);
            Tap(game, navigator.ClubToggle!);
        }

        // Five taps give three entries, in order of first visit: the shop's second visit and its
        // visit after the restart add nothing.
        Assert.Equal(
            [MainNavigator.ShopIntroSeenKey, MainNavigator.TeamIntroSeenKey, MainNavigator.FacilitiesIntroSeenKey],
            shown
        );
    }

    [Fact]
    public void ScreensSlideInFromTheSideOfTheirTab()
    {
        using var game = InMainMenu(new StoredSettings());
        var navigator = MainNavigator.Instance!;

        Tap(game, navigator.ShopToggle!);
        // Read straight after its tap, before the next navigation can set another direction.
        var toShop = Slide(game, GameSceneTree.ShopScreen);
        Tap(game, navigator.TeamToggle!);
        var toTeam = Slide(game, GameSceneTree.LinesScreen);

        // The sign follows the order of the selection indexes: from home (3) up to the shop (5)
        // gives -1, from the shop (5) down to the team (2) gives 1.
        Assert.Equal((new Vector2(-1, 0), new Vector2(1, 0)), (toShop, toTeam));
        var manager = MainPanelManager.Instance!;
        // Moving to the screen that is already open keeps it open and records that same index as
        // the previous one.
        manager.MoveToScreen(2);
        Assert.Equal((2, GameSceneTree.LinesScreen), (manager.previousScreen, game.Manager.ActiveScene?.SceneName));
    }

    [Fact]
    public void AfterLoggingOutAndInEveryTabWorksWithOneOfEachScreen()
    {
        using var game = InMainMenu(new StoredSettings());
        game.Driver.Stage.Run(() =>
        {
            // The start screen takes over before the game scenes are destroyed, so the active
            // scene is not inside the group that goes. The missing groups are then built again for
            // the next login.
            game.Manager.SetActiveScene(GameSceneTree.StartScreen);
            game.Manager.DestroyScene(game.Manager.GetScene(GameSceneTree.GameScenes));
            game.Manager.CreateMissingSceneGroups();
        });
        game.Driver.Advance(1);
        EnterMainMenu(game);

        // Fetched only after the menu is entered again, so that the toggles tapped below belong to
        // the bar now in use.
        var navigator = MainNavigator.Instance!;
        foreach (
            var (tab, screen) in new[]
            {
                (navigator.SquadToggle!, GameSceneTree.FindGroupScreen),
                (navigator.TeamToggle!, GameSceneTree.LinesScreen),
                (navigator.ClubToggle!, GameSceneTree.FacilitiesScreen),
                (navigator.ShopToggle!, GameSceneTree.ShopScreen),
                (navigator.MainToggle!, GameSceneTree.HomeScreen),
            }
        )
        {
            Tap(game, tab);
            Assert.Equal(screen, game.Manager.ActiveScene?.SceneName);
        }

        // Inactive nodes are counted too, because a leftover screen from the first login could be
        // hidden and still be there.
        Assert.Single(
            game.Driver.Stage.Root.Subtree(includeInactive: true),
            node => node.Name == GameSceneTree.HomeScreen
        );
        Assert.Single(
            game.Driver.Stage.Root.Subtree(includeInactive: true),
            node => node.Name == GameSceneTree.Navigator
        );
        Assert.Empty(game.Driver.Audit());
    }

    [Fact]
    public void ADisabledTabComesBackWhenTheBarShowsAgain()
    {
        using var game = InMainMenu(new StoredSettings());
        var navigator = MainNavigator.Instance!;
        // A disabled tab fades to 0.3 and ignores the tap, so the home screen stays.
        navigator.TempDisableShopToggle();
        Tap(game, navigator.ShopToggle!);
        Assert.Equal(
            (GameSceneTree.HomeScreen, 0.3f),
            (game.Manager.ActiveScene?.SceneName, navigator.ShopToggle!.Node.Box!.Alpha)
        );

        // Switching the toggle off and on is what the bar's hiding and showing does to it, and
        // this lifts the temporary block.
        navigator.ShopToggle!.SetActive(false);
        navigator.ShopToggle.SetActive(true);
        Tap(game, navigator.ShopToggle);

        Assert.Equal(GameSceneTree.ShopScreen, game.Manager.ActiveScene?.SceneName);
    }

    [Fact]
    public void TheMenuSetUpPlacesOneManagerBesideTheHomeScreensWhateverTimesItRuns()
    {
        using var game = InMainMenu(new StoredSettings());
        // InMainMenu has already run the set-up once, so this is the second run.
        game.Driver.Stage.Run(MainPanelManager.PrepareMainMenu);

        var games = game.Manager.GetScene(GameSceneTree.GameScenes)?.SceneRoot;
        Assert.Same(games, game.Manager.GetScene(GameSceneTree.HomeScenes)?.SceneRoot?.Parent);
        var manager = Assert.Single(games!.GetComponentsInChildren<MainPanelManager>(includeInactive: true));
        // GetComponent looks at this node alone, which proves that the one manager found in the
        // subtree sits on the game scenes' own root.
        Assert.Same(games.GetComponent<MainPanelManager>(), manager);
        Assert.Same(manager, MainNavigator.Instance?.panelManager);
    }

    private static GameScenesTests.RunningGame InMainMenu(StoredSettings stored)
    {
        var game = GameScenesTests.Start(stored);
        EnterMainMenu(game);
        return game;
    }

    /// <summary>
    /// The order matters: the home scenes must be active and settled before the menu is prepared,
    /// and until it is prepared tabs do not change screens.
    /// </summary>
    private static void EnterMainMenu(GameScenesTests.RunningGame game)
    {
        game.Driver.Stage.Run(() => game.Manager.SetActiveScene(GameSceneTree.HomeScenes));
        game.Driver.Advance(1.5);
        game.Driver.Stage.Run(MainPanelManager.PrepareMainMenu);
        game.Driver.Advance(0.5);
    }

    // A first visit's introduction covers the tab bar until its OK closes it.
    internal static void Tap(GameScenesTests.RunningGame game, Engine.Widgets.Toggle tab)
    {
        game.Driver.Tap(tab.Node);
        game.Driver.Advance(1);
        // The dialog may still be rising, or the screen behind it still settling, when its text first shows.
        for (var tries = 0; tries < 10 && game.Driver.FindText("OK") is not null; tries++)
        {
            try
            {
                // A successful tap ends the method, as a visit brings up at most one introduction
                // to close.
                game.Driver.Tap("OK");
                game.Driver.Advance(1);
                return;
            }
            catch (InvalidOperationException)
            {
                // The tap on OK was refused, so half a second passes before the next try. After
                // ten refusals the method returns without failing, and the caller's own assertions
                // have to notice.
                game.Driver.Advance(0.5);
            }
        }
    }

    /// <summary>
    /// The cast demands that the screen uses a slide transition; another kind fails the test with
    /// an InvalidCastException.
    /// </summary>
    private static Vector2 Slide(GameScenesTests.RunningGame game, string screen) =>
        ((FVXSceneTransitionSlide)game.Manager.GetScene(screen)!.SceneTransition).Direction;
}
