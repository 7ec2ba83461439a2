using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Tests.Home;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Match;

public class MatchPagesTests
{
    // The live tabs appear with the game, after their strip spent the preview hidden and still empty.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(30)]
    public void TheLiveTabsShareTheStripFromItsLeftEdgeWhicheverTabIsChosen(int framesBeforeTheGame)
    {
        var stage = new HomeStage();
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(framesBeforeTheGame);
        screen.GoToPage(MatchScreen.MatchPanelState.GAME);
        stage.Driver.Advance(0.5);
        Assert.True(screen.gameMenu.buttons[0].GetComponent<Toggle>()!.Value, "the rink's tab is marked");

        foreach (var tab in new[] { 2, 1, 2, 0 })
        {
            screen.gameMenu.SelectMenuItem(tab);
            stage.Driver.Advance(0.3);
            var strip = screen.gameMenu.Node.Box!.WorldBounds;
            var tabs = screen.gameMenu.buttons.Select(button => button.Box!.WorldBounds).ToList();
            Assert.Equal(3, tabs.Count);
            Assert.Equal(strip.Left, tabs[0].Left, 1);
            Assert.Equal(strip.Right, tabs[2].Right, 1);
            Assert.Equal(
                System.Numerics.Vector2.Zero,
                screen.gameMenu.Node.GetComponentInChildren<ScrollView>()!.Position
            );
        }
    }

    [Theory]
    [InlineData(MatchScreen.MatchPanelState.PREMATCH)]
    [InlineData(MatchScreen.MatchPanelState.PREMATCHPANEL)]
    [InlineData(MatchScreen.MatchPanelState.GAME)]
    [InlineData(MatchScreen.MatchPanelState.EVENTSPANEL)]
    [InlineData(MatchScreen.MatchPanelState.RATINGSPANEL)]
    public void EveryPageOfThePreviewAndTheGameKeepsTheBoardAboveIt(MatchScreen.MatchPanelState page)
    {
        var stage = new HomeStage();
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        screen.GoToPage(page);
        stage.Driver.Frames(2);
        Assert.True(screen.jumbotron.Node.ActiveInTree);
    }
}
