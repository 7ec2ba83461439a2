using System.Numerics;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.UI.Popups;

[Collection(OverlayCollection.Name)]
public class SheetTests
{
    private static readonly Vector2 s_onSheet = new(0, 700);

    [Fact]
    public void TheSheetRisesAndCoversTheScreenBelow()
    {
        using var overlay = new Overlay();
        Sheet("Settings");
        var opened = 0;
        overlay.Manager.OnOpened = () => opened++;
        overlay.Manager.Open();
        overlay.Driver.Frames(3);
        Assert.InRange(overlay.Manager.moveParent.LocalPosition.Y, -Stage.Height, -1);
        Assert.True(overlay.Manager.isOpening);

        overlay.Driver.Advance(1);
        Assert.Equal(Vector2.Zero, overlay.Manager.moveParent.LocalPosition);
        Assert.Equal(0.85f, overlay.Manager.staticBackgroundBlack.Alpha);
        Assert.Equal(1, opened);
        overlay.Shot("sheet");
    }

    [Theory]
    [InlineData("short pull", 300, false, true)]
    [InlineData("long pull", 2000, false, false)]
    [InlineData("flick", 400, true, false)]
    [InlineData("flick up", -400, true, true)]
    public void APullSpringsBackUnlessItIsLongOrQuick(string _, int distance, bool flick, bool staysOpen)
    {
        using var overlay = OpenSheet();
        overlay.Driver.Drag(s_onSheet, s_onSheet - new Vector2(0, distance), frames: 12, flick: flick);
        overlay.Driver.Advance(1);
        Assert.Equal(staysOpen, overlay.Manager.isOpen);
        Assert.Equal(Vector2.Zero, overlay.Manager.baseScrollView.Position);
        Assert.Equal(staysOpen ? 1 : 0, overlay.Manager.Panels.Count);
    }

    // A page whose rows scroll took every upright drag, so that only the grip pulled the sheet down. From the page's
    // top a drag down pulls the sheet; once scrolled it scrolls the rows back; a pull pushed back up past the sheet's
    // place goes on in the rows.
    [Fact]
    public void APageThatScrollsIsPulledDownFromItsTopAndScrollsOtherwise()
    {
        using var overlay = OpenSheet();
        var page = LongPage(overlay);
        overlay.Driver.Drag(s_onSheet, s_onSheet - new Vector2(0, 2000));
        overlay.Driver.Advance(1);
        Assert.False(overlay.Manager.isOpen);

        Sheet("Settings");
        overlay.Manager.Open();
        overlay.Driver.Advance(1);
        page = LongPage(overlay);
        page.Position = new Vector2(0, 1500);
        overlay.Driver.Drag(s_onSheet, s_onSheet - new Vector2(0, 1000), frames: 12);
        overlay.Driver.Advance(1);
        Assert.True(overlay.Manager.isOpen);
        Assert.Equal(Vector2.Zero, overlay.Manager.baseScrollView.Position);
        Assert.InRange(page.Position.Y, 400, 600);

        page.Position = Vector2.Zero;
        var pointer = overlay.Stage.Pointer;
        pointer.MoveTo(s_onSheet);
        pointer.Press();
        foreach (var y in new[] { -100, -300, -100, 100, 300 })
        {
            pointer.MoveTo(s_onSheet + new Vector2(0, y));
            overlay.Driver.Frames();
            if (y == -300)
                Assert.True(overlay.Manager.baseScrollView.Position.Y < -200);
        }
        overlay.Driver.Frames(12);
        pointer.Release();
        overlay.Driver.Advance(1);
        Assert.True(overlay.Manager.isOpen);
        Assert.Equal(Vector2.Zero, overlay.Manager.baseScrollView.Position);
        Assert.InRange(page.Position.Y, 250, 350);
    }

    [Fact]
    public void TheBackKeyClosesTheSheetAndTheCoveredScreenReturns()
    {
        using var overlay = OpenSheet();
        var closed = 0;
        overlay.Manager.OnClosed = () => closed++;
        var done = overlay.Manager.OnClosedAsync();

        overlay.Driver.Press(Key.Escape);
        overlay.Driver.Advance(0.5);
        Assert.False(overlay.Manager.isOpen);
        Assert.False(overlay.Manager.sheet.ActiveSelf);
        Assert.Empty(overlay.Manager.Panels);
        Assert.Equal(1, closed);
        Assert.True(done.IsCompletedSuccessfully);

        overlay.Manager.Close();
        overlay.Driver.Advance(0.5);
        Assert.Equal(1, closed);
    }

    // A sheet whose content is gone has nothing to slide away; it still takes its panels and its layer down, where
    // the layer stayed on over the screens and the panels waited for the next sheet.
    [Theory]
    [InlineData("no panel")]
    [InlineData("first panel destroyed elsewhere")]
    public void ASheetWithoutContentStillClosesWhole(string content)
    {
        using var overlay = new Overlay();
        if (content != "no panel")
        {
            Sheet("Settings").Node.Destroy();
            Sheet("Results");
        }

        overlay.Manager.Open();
        overlay.Driver.Advance(1);
        var closed = 0;
        overlay.Manager.OnClosed = () => closed++;
        var done = overlay.Manager.OnClosedAsync();
        overlay.Manager.Close();
        overlay.Driver.Advance(0.5);

        Assert.False(overlay.Manager.sheet.ActiveSelf);
        Assert.Empty(overlay.Manager.Panels);
        Assert.False(overlay.Manager.isClosing);
        Assert.Equal(1, closed);
        Assert.True(done.IsCompletedSuccessfully);
    }

    [Fact]
    public void ASecondPanelSlidesInAndBackReturnsToTheFirst()
    {
        using var overlay = OpenSheet();
        var second = Sheet("Second");
        second.BackButtonColor = BLXColor.Red;
        PopupManager.SetCurrentPanel(1);
        overlay.Driver.Frames(2);
        var entering = second.Require<Frostvane.Engine.Layout.Box>().LeftAnchor.Relative;
        Assert.InRange(entering, 0.01f, 0.99f);
        PopupManager.NextPanel(false);
        overlay.Driver.Advance(0.5);
        Assert.Equal(1, overlay.Manager.CurrentPanelIndex);
        Assert.Equal(0, second.Require<Frostvane.Engine.Layout.Box>().LeftAnchor.Relative);
        Assert.False(overlay.Manager.Panels[0].Node.ActiveSelf);
        Assert.True(overlay.Manager.PreviousPanelButton.Node.ActiveInTree);
        Assert.Equal(BLXColor.Red, overlay.Manager.PreviousPanelButton.NormalColour);
        overlay.Shot("sheet-second-panel");

        overlay.Driver.Tap(overlay.Manager.PreviousPanelButton.Node);
        overlay.Driver.Advance(0.5);
        Assert.Equal(0, overlay.Manager.CurrentPanelIndex);

        // A page with a dark head asks for a white arrow: the arrow takes it, on a dark disc where it stands out.
        var disc = (Widget)overlay.Manager.PreviousPanelButton.Node.Box!;
        var light = disc.Colour;
        second.BackButtonColor = Colour.White;
        PopupManager.SetCurrentPanelInstant(1);
        overlay.Driver.Frames(1);
        Assert.Equal(Colour.White, overlay.Manager.PreviousPanelButton.NormalColour);
        Assert.True(disc.Colour.R + disc.Colour.G + disc.Colour.B < 1.5f);
        overlay.Shot("sheet-white-back-arrow");
        second.BackButtonColor = BLXColor.Red;
        PopupManager.SetCurrentPanelInstant(0);
        PopupManager.SetCurrentPanelInstant(1);
        overlay.Driver.Frames(1);
        Assert.Equal(light, disc.Colour);
        PopupManager.SetCurrentPanelInstant(0);
        overlay.Driver.Frames(1);
        Assert.True(overlay.Manager.Panels[0].Node.ActiveSelf);
        Assert.False(second.Node.ActiveSelf);
        Assert.False(overlay.Manager.PreviousPanelButton.Node.ActiveSelf);
    }

    // A page asked for while the sheet slides away (an answer that comes in as the player closes it) left the page
    // index pointing past the emptied stack: the next sheet's first page then failed to switch, out of range, and
    // the back key took the index for a later page and closed nothing.
    [Fact]
    public void APageAskedForAsTheSheetClosesLeavesTheNextSheetAtItsFirstPage()
    {
        using var overlay = OpenSheet();
        Sheet("Second");
        overlay.Manager.Close();
        PopupManager.NextPanel(true);
        overlay.Driver.Advance(1);
        Assert.Empty(overlay.Manager.Panels);
        Assert.Equal(0, overlay.Manager.CurrentPanelIndex);

        var pack = Sheet("Pack");
        overlay.Manager.Open();
        PopupManager.SetCurrentPanel(pack);
        overlay.Driver.Advance(1);
        Assert.Same(pack, PopupManager.GetCurrentPanel());
        Assert.True(pack.Node.ActiveInTree);

        overlay.Driver.Press(Key.Escape);
        overlay.Driver.Advance(1);
        Assert.False(overlay.Manager.isOpen);
        Assert.Empty(overlay.Manager.Panels);
    }

    [Fact]
    public void ASwitchCutShortByClosingLeavesLaterSwitchesFree()
    {
        using var overlay = OpenSheet();
        var page = overlay.Manager.Panels[0];
        page.AddDialog();
        page.SetCurrentDialog(1);
        overlay.Driver.Frames(2);
        Assert.True(PopupManager.IsAnimating());

        page.SetActive(false);
        Assert.False(PopupManager.IsAnimating());
    }

    // The back key closed the sheet under a tooltip that held it: the bubble stayed on the screen below, with the row
    // of the page that it had lifted. With the default depth its backdrop lay below the sheet, which hid the lifted row
    // and took the taps that should close the bubble.
    [Fact]
    public void ATooltipOnTheSheetHoldsItAgainstTheBackKeyUntilATapBesideItsBubble()
    {
        using var overlay = OpenSheet();
        var row = overlay
            .Manager.Panels[0]
            .GetCurrentDialog()
            .m_Table.Node.Children.First(child => child.Box is Frostvane.Engine.Widgets.Label);
        var tooltip = PopupManager.CreateToolTip()!;
        tooltip.SetupToolTip(
            "Energy comes back by itself.",
            row.WorldPosition,
            new ToolTipSettings { targetedObject = row }
        );
        overlay.Driver.Frames(2);
        var sheet = overlay.Manager.Panels[0].Require<Frostvane.Engine.Widgets.Panel>().Depth;
        Assert.True(row.GetComponentInParent<Frostvane.Engine.Widgets.Panel>()!.Depth > sheet);

        overlay.Driver.Press(Key.Escape);
        overlay.Driver.Advance(1);
        Assert.True(overlay.Manager.isOpen);
        Assert.Single(overlay.Manager.OpenTooltips);

        overlay.Driver.Tap(tooltip.blockingOverlay.Node);
        Assert.Same(overlay.Manager.Panels[0].GetCurrentDialog().m_Table.Node, row.Parent);
        overlay.Driver.Press(Key.Escape);
        overlay.Driver.Advance(1);
        Assert.Empty(overlay.Manager.OpenTooltips);
        Assert.False(overlay.Manager.isOpen);

        // A bubble whose backdrop lies below the sheet holds nothing there: the key closes the sheet as a tap could.
        Sheet("Settings");
        overlay.Manager.Open();
        overlay.Driver.Advance(1);
        PopupManager.CreateToolTip()!.SetupToolTip("Crowns unlock the bonus.", Vector2.Zero, new ToolTipSettings());
        overlay.Driver.Press(Key.Escape);
        overlay.Driver.Advance(1);
        Assert.False(overlay.Manager.isOpen);
    }

    // Two taps handled in one frame (a page's button and the sheet's, or a double call of a feature) each started a
    // slide, as the first had not yet marked itself running: both ran at once and the second page was skipped.
    [Fact]
    public void ASecondSwitchAskedForInTheSameFrameIsRefused()
    {
        using var overlay = OpenSheet();
        Sheet("Second");
        var third = Sheet("Third");
        PopupManager.NextPanel(false);
        PopupManager.NextPanel(false);
        overlay.Driver.Advance(1);
        Assert.Equal(1, overlay.Manager.CurrentPanelIndex);
        Assert.False(third.Node.ActiveSelf);
        Assert.False(PopupManager.IsAnimating());

        var page = overlay.Manager.Panels[1];
        page.AddDialog();
        page.AddDialog();
        page.NextDialog();
        page.NextDialog();
        overlay.Driver.Advance(1);
        Assert.Equal(1, page.CurrentScrollIndex);
        Assert.False(page.GetCurrentDialog(2)!.Node.ActiveSelf);
        Assert.True(page.GetCurrentDialog(1)!.Node.ActiveSelf);
        Assert.False(PopupManager.IsAnimating());
    }

    [Fact]
    public void PullingBackSpringsTheSheetHomeAndDestroyingTakesDownEverything()
    {
        using var overlay = OpenSheet();
        overlay.Manager.baseScrollView.Position = new Vector2(0, -300);
        overlay.Manager.PullBack();
        overlay.Driver.Advance(1);
        Assert.True(overlay.Manager.isOpen);
        Assert.Equal(Vector2.Zero, overlay.Manager.baseScrollView.Position);

        var dialog = PopupManager.CreatePopup()!;
        dialog.AddText("Sure?", Plain(new LabelSettings()));
        Assert.Single(overlay.Manager.dialogs);
        overlay.Manager.DestroyPopup();
        overlay.Driver.Advance(1);
        Assert.False(overlay.Manager.isOpen);
        Assert.Empty(overlay.Manager.Panels);
        Assert.Empty(overlay.Manager.dialogs);
    }

    [Fact]
    public void TheBottomBarsButtonsCanBeHiddenAndCaptioned()
    {
        using var overlay = OpenSheet();
        var bar = overlay.Manager.popupBottomBar;
        overlay.Manager.EnableButtonsInBottomBar(left: false, middle: true, right: false);
        Assert.Equal(
            [false, true, false],
            [bar.leftButton.Node.ActiveSelf, bar.middleButton.Node.ActiveSelf, bar.rightButton.Node.ActiveSelf]
        );

        overlay.Manager.RelabelButtonInBottomBar(1, "general.settings.back");
        overlay.Manager.RelabelButtonInBottomBar(1, "general.settings.back");
        var captions = bar.middleButton.Node.Children.Where(child => child.Name == "Caption").ToList();
        Assert.Single(captions);
        Assert.Throws<ArgumentOutOfRangeException>(() => overlay.Manager.RelabelButtonInBottomBar(3, "x"));
    }

    /// <summary>Fills the first panel's page with rows well beyond its height; returns the page's scroll.</summary>
    private static ScrollView LongPage(Overlay overlay)
    {
        var page = overlay.Manager.Panels[0].GetCurrentDialog();
        for (var row = 0; row < 40; row++)
        {
            page.AddText($"Row {row}", Plain(new LabelSettings()));
        }

        overlay.Driver.Frames(2);
        var view = page.GetComponentInChildren<ScrollView>()!;
        Assert.True(view.CanScroll);
        return view;
    }

    internal static Overlay OpenSheet()
    {
        var overlay = new Overlay();
        Sheet("Settings");
        overlay.Manager.Open();
        overlay.Driver.Advance(1);
        return overlay;
    }

    /// <summary>A panel like the game's: a title over a page of rows.</summary>
    internal static ModularPanel Sheet(string title)
    {
        var panel = PopupManager.CreatePanel()!;
        panel.HeadDialog.AddText(title, Plain(LabelSettings.Header()));
        panel.HeadDialog.AddText(
            "Sound, language and your account",
            Plain(new LabelSettings { colorTint = Theme.MutedInk })
        );
        var page = panel.AddDialog();
        page.AddText("Sound", Plain(new LabelSettings { fontStyle = FontStyle.Bold }));
        page.AddText("Music and effects play while sound is on.", Plain(new LabelSettings()));
        page.AddSpacer(40);
        page.AddButtons([new DialogButton("Sound on", () => { }) { useTranslation = false }.SetupBlue()]);
        page.AddSpacer(60);
        page.AddText("Language", Plain(new LabelSettings { fontStyle = FontStyle.Bold }));
        page.AddMenuButtons(
            [
                new DialogButton("English") { useTranslation = false },
                new DialogButton("Deutsch") { useTranslation = false },
            ],
            useToggle: true
        );
        return panel;
    }

    internal static LabelSettings Plain(LabelSettings settings)
    {
        settings.useTranslation = false;
        return settings;
    }
}
