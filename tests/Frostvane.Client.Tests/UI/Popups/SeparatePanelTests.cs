/*
 * Checks the panels that stand apart from the sheet and wait in a queue of their own. Reward makes
 * a finished panel through PopupManager.CreateSeparatePanel, which also puts it in the manager's
 * queue, so the order of the Reward calls is the order of showing. The tests then advance the
 * overlay's time, close panels or the sheet, and look at which panel is open and how deep it lies.
 * The last test takes its panels from RewardsPanelCreator and waits for the mentor's picture.
 */
using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Features.Shop.Rewards;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Rewards;
using Frostvane.State.Model.Shopping;

namespace Frostvane.Client.Tests.UI.Popups;

[Collection(OverlayCollection.Name)]
public class SeparatePanelTests
{
    [Fact]
    public void QueuedPanelsShowOneAfterTheOtherAsEachCloses()
    {
        using var overlay = new Overlay();
        var first = Reward("First reward");
        var second = Reward("Second reward");
        PopupManager.TryShowSeparatePanels();
        overlay.Driver.Advance(1);
        // Only the head of the queue opens; the second is made already but stays inactive until
        // the first has closed.
        Assert.True(first.m_PanelAnimation!.isOpen);
        Assert.False(second.Node.ActiveInTree);

        var closed = 0;
        first.OnClosed = () => closed++;
        first.CloseAnimated();
        overlay.Driver.Advance(1);
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, closed);
        Assert.True(second.m_PanelAnimation!.isOpen);
        // The closed panel has left the queue, so the one that remains is the second, now open.
        Assert.Single(overlay.Manager.separatePanels);
    }

    [Fact]
    public void APanelMadeWhileTheSheetIsOpenShowsOverIt()
    {
        using var overlay = SheetTests.OpenSheet();
        var reward = Reward("Level up");
        // The panel comes up by itself as time goes on; no call to TryShowSeparatePanels is made
        // here.
        overlay.Driver.Advance(1);
        Assert.True(reward.m_PanelAnimation!.isOpen);
        Assert.True(reward.Require<Panel>().Depth > PopupManagerLayout.Depth);
    }

    [Fact]
    public void ASeparatePanelIsACopyOfTheStackPanelTemplateAsTheManagerHoldsIt()
    {
        using var overlay = new Overlay();
        var template = overlay.Manager.m_ModularPanelArchetype;
        // The old template is kept in a local first. If the new function called the manager's
        // field, it would call itself without end.
        overlay.Manager.m_ModularPanelArchetype = () =>
        {
            var panel = template();
            panel.Node.Name = "ChangedTemplate";
            return panel;
        };
        var page = PopupManager.CreateSeparatePanel(true, false, false)!;
        Assert.Equal("ChangedTemplate", page.Node.Name);
        // The copy hangs under the animation's moving root, so that it travels with it.
        Assert.Same(page.m_PanelAnimation!.animatedRoot.Node, page.Node.Parent);
    }

    [Fact]
    public void DepthsRiseByAHundredPerQueuedPanelOrFollowAGivenDepth()
    {
        using var overlay = new Overlay();
        Reward("a");
        Reward("b");
        var third = Reward("c");
        var custom = PopupManager.CreateSeparatePanel(true, false, false, customDepth: 9000)!;
        // The third panel has two before it: 5000 + 2 x 100 = 5200. Its animation's panel lies 2
        // below that, at 5198.
        Assert.Equal(5200, third.depthOffset);
        Assert.Equal(5198, third.m_PanelAnimation!.Require<Panel>().Depth);
        // A given depth replaces the queue's count, though three panels wait before this one. From
        // 9000 the animation lies 2 below and its moving root 1 below.
        Assert.Equal(
            (8998, 8999),
            (custom.m_PanelAnimation!.Require<Panel>().Depth, custom.m_PanelAnimation.animatedRoot.Depth)
        );
        Assert.True(third.closeButtonPanel!.Depth > third.Require<Panel>().Depth);
    }

    [Fact]
    public void TheSheetClosingShowsTheNextSeparatePanel()
    {
        using var overlay = SheetTests.OpenSheet();
        var early = Reward("Early");
        var waiting = Reward("Waiting");
        overlay.Driver.Advance(1);
        // Closes without an animation, and the check follows with no frame between: the next panel
        // doesn't come up within this call while the sheet is open.
        early.CloseInstant();
        Assert.False(waiting.Node.ActiveInTree);

        overlay.Manager.Close();
        overlay.Driver.Advance(1);
        Assert.True(waiting.m_PanelAnimation!.isOpen);
    }

    [Fact]
    public void ARewardPanelLooksFinished()
    {
        using var overlay = new Overlay();
        var reward = Reward("Level up!");
        reward.SetBackgroundPattern(ModularPanel.PatternType.NORMAL);
        overlay.Driver.Advance(1);
        overlay.Shot("separate-panel");
    }

    [Theory]
    [InlineData("skill-average", true)]
    [InlineData("cup", true)]
    [InlineData("manager-level", false)]
    [InlineData("facility", false)]
    public void TheMentorLooksOnWithHisPictureOnlyFromTheCelebrationsThatCallHim(string kind, bool shown)
    {
        using var overlay = new Overlay();
        overlay
            .Stage.Root.AddChild("MentorPictures")
            .Attach(
                new QVImageLoader
                {
                    StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "assets", "streaming"),
                }
            );
        overlay.Driver.Frames(1);
        var creator = new RewardsPanelCreator();
        var panel = kind switch
        {
            "skill-average" => creator.CreateSkillAverageIncreased(ShopItemData.CurrencyType.Coins, 10),
            "cup" => creator.CreateChallengeReward(0, 0, 0, 2, new CoinReward { Amount = 5 }),
            "manager-level" => creator.CreateManagerLevelIncreased(ShopItemData.CurrencyType.Coins, 10),
            "facility" => creator.CreateFacilityComplete(BuildingType.SCOUT_OFFICE, 2),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        var mentor = panel!.quillonVaskoImage!;
        // The picture is read from the shipped bundle off the main thread.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        // Runs at least one frame. Where a picture is expected the wait ends as soon as it
        // arrives, within five seconds. Where none is expected the loop runs out its time, so that
        // is kept to half a second.
        do
        {
            overlay.Driver.Frames(1);
            Thread.Sleep(1);
        } while (mentor.MainTexture is null && patience.Elapsed < TimeSpan.FromSeconds(shown ? 5 : 0.5));

        Assert.Equal(shown, mentor.Node.ActiveInTree);
        Assert.Equal(shown, mentor.MainTexture is not null);
        // A ring that doesn't exist counts as not shown.
        Assert.Equal(shown, mentor.Node.FindChild("MentorRing")?.ActiveInTree ?? false);
    }

    /// <summary>
    /// Builds a full-screen panel with a title, a reward line and a button that closes it with the
    /// animation. The title alone differs between panels.
    /// </summary>
    private static ModularPanel Reward(string title)
    {
        var panel = PopupManager.CreateSeparatePanel(fullScreen: true, enableCloseButton: true, instantClose: false)!;
        panel.SetBackgroundGradient(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        panel.HeadDialog.AddText(
            title,
            SheetTests.Plain(
                new LabelSettings
                {
                    fontSize = Theme.HeadlineSize,
                    fontStyle = FontStyle.Bold,
                    colorTint = Colour.White,
                }
            )
        );
        var page = panel.AddDialog();
        page.AddSpacer(300);
        page.AddText(
            "(/BIGCOIN) 250",
            SheetTests.Plain(
                new LabelSettings
                {
                    fontSize = 120,
                    fontStyle = FontStyle.Bold,
                    colorTint = Colour.White,
                }
            )
        );
        page.AddSpacer(60);
        page.AddText(
            "Your club reached level 8. Here is a reward for the hard work.",
            SheetTests.Plain(new LabelSettings { colorTint = Theme.MutedWhite })
        );
        page.AddSpacer(200);
        // The caption is plain text and not a translation key, so translation is turned off, as
        // Plain does for the labels.
        page.AddButton(new DialogButton("Collect", panel.CloseAnimated) { useTranslation = false }.SetupBigYellow());
        return panel;
    }
}
