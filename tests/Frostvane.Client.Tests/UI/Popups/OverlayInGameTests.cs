/*
 * Checks how dialogs, sheets, separate panels, the match popup and the coach's message strip
 * behave above a real running game. Each test starts from Home, which clears the account, starts
 * the game and prepares the main menu. Calls that change the scene mostly go through Stage.Run,
 * and the clock is then advanced so that animations end before anything is checked. The account,
 * the team and the current popup manager are static, which is why the class joins the collection
 * whose tests take turns.
 */
using Frostvane.Client.Tests.UI.Scenes;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Tests.UI.Popups;

[Collection(OverlayCollection.Name)]
public class OverlayInGameTests
{
    [Fact]
    public void TheNotEnoughDialogsButtonLeadsToTheShop()
    {
        using var game = Home();
        // With 10 coins against a price of 500, the purchase brings up the dialog about missing
        // coins, whose Shop button is tapped below.
        DataCollection.Account.InitiateCoins(10);
        game.Driver.Stage.Run(() => PopupManager.ConfirmPurchaseDialog(2, 500, null, "upgrades.header"));
        game.Driver.Advance(1);
        Assert.Single(game.Driver.Stage.Run(() => PopupManager.Instance!.dialogs));

        game.Driver.Tap("Shop");
        game.Driver.Advance(1.5);
        Assert.Equal(GameSceneTree.ShopScreen, game.Manager.ActiveScene?.SceneName);
    }

    [Fact]
    public void TheSheetSwitchesTheScreenBelowOffAndBackOn()
    {
        using var game = Home();
        var manager = game.Driver.Stage.Run(() => PopupManager.Instance!);
        // Taken before the sheet opens, so that the same node is checked while covered and after
        // closing.
        var home = game.Manager.ActiveScene!.SceneRoot!;
        game.Driver.Stage.Run(() =>
        {
            SheetTests.Sheet("Settings");
            manager.Open();
        });
        game.Driver.Advance(1);
        // ActiveSelf shows that the screen itself was switched off, not merely hidden by a parent.
        Assert.False(home.ActiveSelf);
        Assert.True(game.Manager.GetScene(GameSceneTree.PopupScreen)!.Active);
        game.Driver.Shot(GameScenesTests.ShotPath("sheet-in-game"));

        game.Driver.Stage.Run(manager.Close);
        game.Driver.Advance(1);
        Assert.True(home.ActiveSelf);
        Assert.False(game.Manager.GetScene(GameSceneTree.PopupScreen)!.Active);
    }

    [Fact]
    public void ASeparatePanelHidesTheScreensUntilItCloses()
    {
        using var game = Home();
        // A separate panel works differently from the sheet: it sets the alpha of the screens'
        // common parent to 0 and leaves the screens to be shown again by setting it back to 1.
        var screens = game.Manager.sceneParent!.Require<Panel>();
        var page = game.Driver.Stage.Run(() => PopupManager.CreateSeparatePanel(true, true, false)!);
        game.Driver.Advance(1);
        Assert.Equal(0, screens.Alpha);
        game.Driver.Stage.Run(page.CloseAnimated);
        game.Driver.Advance(1);
        Assert.Equal(1, screens.Alpha);
    }

    [Fact]
    public void RewardsEarnedDuringAMatchShowOneAfterTheOtherWhenItCloses()
    {
        using var game = Home();
        var manager = game.Driver.Stage.Run(() => PopupManager.Instance!);
        // Supplies the template for the match screen, so it has to be set before OpenMatchPopup is
        // called.
        manager.matchPanelArchetype = Features.Match.Popup.MatchScreenLayout.Create;
        game.Driver.Stage.Run(() => manager.OpenMatchPopup(new GameData("game-1"), true, false, false));
        game.Driver.Advance(1);
        Assert.True(PopupManager.IsMatchPopupActive());
        Assert.True(manager.Panels[0].Require<Frostvane.Engine.Layout.Box>().TopAnchor.Absolute < 0);

        // Both rewards ask to be shown while the match is up, and both have to wait.
        var (first, second) = game.Driver.Stage.Run(() => (Reward(), Reward()));
        game.Driver.Advance(1);
        Assert.False(first.Node.ActiveInTree);
        Assert.False(second.Node.ActiveInTree);

        game.Driver.Stage.Run(manager.Close);
        game.Driver.Advance(1);
        Assert.True(first.m_PanelAnimation!.isOpen);
        // Closing the match releases only the first reward; the second waits until the first has
        // closed.
        Assert.False(second.Node.ActiveInTree);
        game.Driver.Stage.Run(first.CloseAnimated);
        game.Driver.Advance(1);
        Assert.True(second.m_PanelAnimation!.isOpen);
    }

    // The coach's strip would stand over the game's board and tabs: it waits out of sight while the game is up, and
    // its message is still there to read when the game closes.
    [Fact]
    public void TheCoachsMessageWaitsOutOfSightWhileAGameIsOnScreen()
    {
        using var game = Home();
        var manager = game.Driver.Stage.Run(() => PopupManager.Instance!);
        var bar = game.Driver.Stage.Run(() => Features.Home.Notifications.NotificationBar.Instance!);
        var message = game.Driver.Stage.Run(() => bar.ShowMessage("Your arena is ready.", null));
        game.Driver.Advance(1);
        // Makes sure the strip was on show before the game opens, or the check that it hides would
        // prove nothing.
        Assert.True(bar.m_Widget.Node.ActiveInTree);
        // Shown, the strip stands below the row of the sheet's close and back buttons, clear of their taps.
        Assert.Equal(
            Engine.Stage.Height / 2f - Features.Home.Notifications.NotificationBarLayout.ShownTop,
            bar.m_Widget.WorldBounds.Top,
            1
        );
        game.Driver.Shot(GameScenesTests.ShotPath("coach-message"));

        manager.matchPanelArchetype = Features.Match.Popup.MatchScreenLayout.Create;
        game.Driver.Stage.Run(() => manager.OpenMatchPopup(new GameData("game-1"), true, false, false));
        game.Driver.Advance(1);
        Assert.False(bar.m_Widget.Node.ActiveInTree);
        // The message is held, not dropped: the bar keeps the same object through the game and
        // shows it again afterwards.
        Assert.Same(message, bar.CurrentMessage);

        game.Driver.Stage.Run(manager.Close);
        game.Driver.Advance(1);
        Assert.True(bar.m_Widget.Node.ActiveInTree);
        Assert.True(bar.IsOpen);
        Assert.Same(message, bar.CurrentMessage);
    }

    [Fact]
    public void TheCoachsStripFollowsTheGameScenesWhenTheyAreMadeAnew()
    {
        using var game = Home();
        var (stage, scenes) = (game.Driver.Stage, game.Manager);
        // The same bar object is used to the end, so it must outlive the game scenes that are
        // destroyed below.
        var bar = stage.Run(() => Features.Home.Notifications.NotificationBar.Instance!);
        stage.Run(() => bar.ShowMessage("Your arena is ready.", null));
        game.Driver.Advance(1);
        Assert.True(bar.m_Widget.Node.ActiveSelf);

        stage.Run(() => scenes.DestroyScene(scenes.GetScene(GameSceneTree.GameScenes)));
        game.Driver.Frames(2);
        // The message is still unread, yet without game scenes the strip switches itself off.
        Assert.False(bar.m_Widget.Node.ActiveSelf);

        // A new, active group under the same name is enough to bring the strip back, with no new
        // message.
        stage.Run(() => scenes.CreateGroup(GameSceneTree.GameScenes).Active = true);
        game.Driver.Frames(2);
        Assert.True(bar.m_Widget.Node.ActiveSelf);
    }

    [Fact]
    public void TheCoachsTextTakesTheFacesRoomOnlyWhileTheClubHasNoCoach()
    {
        using var game = Home();
        var bar = game.Driver.Stage.Run(() => Features.Home.Notifications.NotificationBar.Instance!);
        // The label's normal position, read before any message, serves as the measure for the case
        // with a coach.
        var besideFace = bar.m_Label.LeftAnchor.Absolute;
        DataCollection.Account.TeamObjectID = "lynx";
        DataCollection.TeamManager.MyTeam.Coach = null;
        var first = game.Driver.Stage.Run(() => bar.ShowMessage("No coach yet.", null));
        // Without a coach the picture is off and the text starts at 170. The clock has not moved,
        // so ShowMessage itself must set this layout.
        Assert.Equal(170, bar.m_Label.LeftAnchor.Absolute);
        Assert.False(bar.coachPicture.Node.ActiveSelf);

        DataCollection.TeamManager.MyTeam.Coach = new State.Model.Players.PlayerData("coach-1");
        game.Driver.Stage.Run(() => bar.ShowMessage("Your new coach has a word.", null));
        // Showing the second message lays the strip out afresh for the new coach, even though the
        // first has not been cancelled.
        Assert.Equal(besideFace, bar.m_Label.LeftAnchor.Absolute);
        Assert.True(bar.coachPicture.Node.ActiveSelf);
        game.Driver.Stage.Run(first.Cancel);
    }

    /// <summary>
    /// Creates a separate panel and at once asks for waiting panels to be shown. During a match
    /// that request is held back, so the panel returned may still be inactive.
    /// </summary>
    private static ModularPanel Reward()
    {
        var panel = PopupManager.CreateSeparatePanel(true, true, false)!;
        PopupManager.TryShowSeparatePanels();
        return panel;
    }

    /// <summary>
    /// Brings the game to the prepared main menu. The home scenes need to be active for a moment
    /// before PrepareMainMenu, whose result is asserted so that a failed set-up stops the test here
    /// and not at a later, misleading check.
    /// </summary>
    private static GameScenesTests.RunningGame Home()
    {
        // No club is logged in, whatever an earlier test left: the home screen has nobody to ask the server for.
        DataCollection.Reset(resetAccount: true);
        var game = GameScenesTests.Start();
        game.Driver.Stage.Run(() => game.Manager.SetActiveScene(GameSceneTree.HomeScenes));
        game.Driver.Advance(1);
        Assert.True(game.Driver.Stage.Run(MainPanelManager.PrepareMainMenu));
        game.Driver.Advance(1.5);
        return game;
    }
}
