/*
 * Builds popups, panels and rows and checks their order, sizes, clicks, closing, animation and
 * looks. Each test first creates its own Overlay, which supplies the stage, the driver and the
 * manager that the static PopupManager calls work on, and disposes it at the end. Sizes and
 * positions settle over frames, so tests run the driver before they measure or tap. Tests that
 * expect a logged error check it and then clear the driver's list. The shared collection keeps
 * xUnit from running these tests in parallel with others that belong to it.
 */
using Frostvane.Client.Tests.UI.Popups;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.UI.Dialogs;

[Collection(OverlayCollection.Name)]
public class ModularDialogTests
{
    [Fact]
    public void RowsKeepTheOrderOfTheCallsForAnyCount()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        var first = dialog.AddText("one")!;
        dialog.AddText("two");
        Assert.StartsWith("001_", first.Node.Name);
        // The end spacer is renumbered as rows arrive: after two rows it is 003, after 1002 rows
        // 1003.
        Assert.Equal("003_End", dialog.m_EndSpacer.Node.Name);
        // Two texts and a thousand spacers make 1002 rows, enough to pass the three digits of the
        // number.
        for (var i = 3; i <= 1002; i++)
            dialog.AddSpacer(0);

        var names = dialog.m_Table.Node.Children.Select(child => child.Name).ToList();
        // Ordinal order compares character by character, so a plain 1000 would come before 999.
        // The tilde sorts after every digit, which keeps rows from 1000 on behind the others.
        var sorted = names.Order(StringComparer.Ordinal).ToList();
        Assert.Equal("000_Start", sorted[0]);
        Assert.Equal("~1003_End", sorted[^1]);
        Assert.Equal(["~1000_Spacer", "~1001_Spacer", "~1002_Spacer"], sorted[^4..^1]);
        Assert.Equal("999_Spacer", sorted[^5]);
    }

    // A width follower fits its own panel only when that clips or hangs outside the stage; in a plain layer, whatever
    // its size, it fits the canvas.
    [Theory]
    [InlineData(Clipping.Clip, true, 900)]
    [InlineData(Clipping.ConstrainOnly, true, 900)]
    [InlineData(Clipping.None, true, Stage.Width)]
    [InlineData(Clipping.None, false, 900)]
    public void AWidthFollowerFitsAClippingOrLoosePanelAndElseTheCanvas(Clipping clipping, bool onStage, int width)
    {
        using var overlay = new Overlay();
        var panel = new Panel { Clipping = clipping, Width = 900 };
        if (onStage)
        {
            // Left out for the loose case, where the panel has no stage above it and its own 900
            // must be used even without clipping.
            overlay.Screen.Add(panel);
        }

        var row = panel.Add(new Widget().Sized(300, 100));
        var follow = row.Attach(new HorizontalAnchor { m_Anchor = 0.5f });
        Assert.Equal(width, follow.GetPanelWidth());
        // The target is the fitted width times the anchor of 0.5, for example 450 of 900; the
        // row's own 300 plays no part.
        Assert.Equal(width / 2, follow.GetPanelTargetWidth());
    }

    // A row aligned to the dialog takes its width two frames on, and what hangs on it by anchors that apply only when
    // told follows that width.
    [Fact]
    public void AnAlignedRowsAnchoredContentFollowsItsNewWidth()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        var row = dialog.AddWidget(() => new Widget().Sized(300, 100), i_AlignToPanel: true, i_Anchor: 0.5f)!;
        var inner = row.Add(new Widget { AnchorUpdate = AnchorUpdate.OnEnable }.Fill(10));
        overlay.Driver.Frames(1);
        // The row still has its first width of 300 here, and the fill leaves 10 on each side: 280.
        Assert.Equal(280, inner.Width);

        overlay.Driver.Frames(3);
        // In a dialog 1200 wide the row becomes 600 and its content 580. The content updates its
        // anchors only on enabling, so the change of the row has to be passed on to it.
        var half = (int)(dialog.m_Container.Width * 0.5f);
        Assert.Equal(half, row.Width);
        Assert.Equal(half - 20, inner.Width);
        Assert.NotNull(row.GetComponent<HorizontalSorterWidgetUpdate>());
    }

    [Fact]
    public void TheHeightSumsEveryWidgetOfTheTableHiddenRowsIncludedAndNothingElse()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        dialog.SetDefaultSpacerSize(40, 60);
        dialog.AddSpacer(120);
        dialog.AddSpacer(80)!.Node.SetActive(false);
        // A node without a widget has no height to add, while the hidden spacer of 80 still
        // counts, which gives 300 in all.
        dialog.m_Table.Node.AddChild("NoWidget");
        Assert.Equal(40 + 120 + 80 + 60, dialog.Height);
    }

    [Fact]
    public void ButtonRowsShareTheDialogsWidthWhenTheyDoNotFit()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        // The dialog is 1200 wide. Two buttons of the usual 500 fit; three would need 1500, so
        // each gets 1200 / 3 = 400; two of the requested 600 fit exactly.
        var two = dialog.AddButtons([new DialogButton("a"), new DialogButton("b")])!;
        var three = dialog.AddButtons([new DialogButton("a"), new DialogButton("b"), new DialogButton("c")])!;
        var wide = dialog.AddButtons([new DialogButton("a"), new DialogButton("b")], buttonWidth: 600)!;
        overlay.Driver.Frames(2);

        Assert.All(two, button => Assert.Equal(500, button.Require<Widget>().Width));
        Assert.All(three, button => Assert.Equal(400, button.Require<Widget>().Width));
        Assert.All(wide, button => Assert.Equal(600, button.Require<Widget>().Width));
        dialog.m_Container.Width = 1100;
        // The new width reaches existing rows through this call. Two buttons of 600 no longer fit
        // in 1100, so they share it at 550 each.
        dialog.RecalculateTables();
        Assert.All(wide, button => Assert.Equal(550, button.Require<Widget>().Width));
        var narrow = PopupManager.CreatePopup()!;
        narrow.m_Container.Width = 1100;
        // Here the requested 600 does not fit from the start, and the buttons get the usual 500
        // instead of a 550 share.
        var kept = narrow.AddButtons([new DialogButton("a"), new DialogButton("b")], buttonWidth: 600)!;
        Assert.All(kept, button => Assert.Equal(500, button.Require<Widget>().Width));
        Assert.Equal(DialogButton.NormalHeight, two[0].Require<Widget>().Height);
        var big = dialog.AddButton(new DialogButton("big").SetupBigBlue())!;
        Assert.Equal((600, DialogButton.BigHeight), (big.Require<Widget>().Width, big.Require<Widget>().Height));
        Assert.Equal("button_big_shadow", big.m_ButtonShadow.SpriteName);
    }

    [Fact]
    public void ContainerAnchorsSpanTheFreeDialogsPanelAcrossTheScreen()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        var row = dialog.AddWidget(() => new Widget().FillWidth().High(100), true)!;
        overlay.Driver.Frames(2);
        Assert.Equal(Theme.DialogWidth, dialog.m_Container.Width);

        // Anchors are fractions of the screen's width: 0 to 1 spans all of it, 0.25 to 0.75 half.
        // The row that fills the width has to follow the container.
        dialog.SetContainerAnchors(0, 1);
        overlay.Driver.Frames(2);
        Assert.Equal(Stage.Width, dialog.m_Container.Width);
        Assert.Equal(Stage.Width, row.Require<Widget>().Width);
        dialog.SetContainerAnchors(0.25f, 0.75f);
        overlay.Driver.Frames(2);
        Assert.Equal(Stage.Width / 2, dialog.m_Container.Width);
    }

    [Fact]
    public void AClickCountsUnlessItsFunctionSaysNoAndAThrowCountsAfterTheLog()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        var runs = 0;
        // The first function returns false until it has run more than 100 times, so its click does
        // not count and the dialog stays open. The cast gives the second the same bool-returning
        // form, as a lambda that only throws shows no return type of its own.
        var buttons = dialog.AddMenuButtons([
            new DialogButton("keep", () => ++runs > 100),
            new DialogButton("throw", (Func<bool>)(() => throw new InvalidOperationException("boom"))),
        ])!;
        overlay.Driver.Advance(1);

        overlay.Driver.Tap(buttons[0].Node);
        Assert.Equal(1, runs);
        Assert.False(dialog.IsClosing);
        overlay.Driver.Tap(buttons[1].Node);
        Assert.True(dialog.IsClosing);
        Assert.Equal("ModularMenuButton: OnClick: Exception: boom", Assert.Single(overlay.Driver.Errors));
        overlay.Driver.Errors.Clear();
        // A closing dialog leaves the manager's list at once, but its node is destroyed only when
        // the closing animation is over.
        Assert.DoesNotContain(dialog, overlay.Manager.dialogs);
        overlay.Driver.Advance(1);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void AClosingDialogTakesNoSecondClick()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        var sales = 0;
        var sell = dialog.AddButtons([new DialogButton("sell", () => sales++)])![0];
        overlay.Driver.Advance(1);

        overlay.Driver.Tap(sell.Node);
        // The button is still on the stage while the dialog closes, so this tap can reach it and
        // must not sell again.
        overlay.Driver.Tap(sell.Node);
        Assert.Equal(1, sales);
    }

    [Fact]
    public void APageOfAPanelStaysAfterAClickAndTakesTheNext()
    {
        // A page has no closing animation, so a counted click leaves it standing; it must go on taking clicks, as the
        // facility page's cost button does once the upgrade that it started can be finished for coins.
        using var overlay = new Overlay();
        var panel = PopupManager.CreatePanel(true, true)!;
        var page = panel.AddDialog(true);
        var presses = 0;
        var cost = page.AddButton(new DialogButton("cost", () => presses++))!;
        overlay.Manager.Open();
        overlay.Driver.Advance(1);

        overlay.Driver.Tap(cost.Node);
        overlay.Driver.Tap(cost.Node);
        overlay.Driver.Advance(1);
        // Both taps count, unlike in a popup, where the first one starts the closing and shuts out
        // the second.
        Assert.Equal(2, presses);
        Assert.False(page.IsClosing);
        Assert.False(page.IsDestroyed);
    }

    [Fact]
    public void TheRowsOfAClosingDialogTakeNoMoreClicksEither()
    {
        // A row of the feature's own, such as a chooser's upgrade button, that closes the dialog when it is used.
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        var upgrades = 0;
        // The button is attached by hand, not made by AddButtons, so the closing dialog itself has
        // to keep clicks from its rows. The sprite must be touchable to take the tap at all.
        var row = dialog.AddWidget(() => new Sprite { Touchable = true }.Sized(600, 150))!;
        row.Node.Attach(new Button())
            .WhenClicked(() =>
            {
                upgrades++;
                dialog.CloseDialog();
            });
        overlay.Driver.Advance(1);

        overlay.Driver.Tap(row.Node);
        overlay.Driver.Tap(row.Node);
        // The dialog is already closing, so the back key must neither log an error nor make its
        // row take clicks again.
        overlay.Manager.HardwareBackButtonPressed();
        overlay.Driver.Tap(row.Node);

        Assert.Equal(1, upgrades);
        Assert.Empty(overlay.Driver.Errors);
        overlay.Driver.Advance(1);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void ADialogClosedBeforeItsFirstStepStillGoes()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        var closing = 0;
        dialog.OnClosing = () => closing++;
        dialog.CloseDialog();
        // The second call must not run OnClosing again; the two calls together leave a single
        // entry in the error log. The dialog goes even though no frame ran before it was closed.
        dialog.CloseDialog();
        overlay.Driver.Frames(3);
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(1, closing);
        Assert.Empty(overlay.Manager.dialogs);
        Assert.Equal("Dialog not found in list", Assert.Single(overlay.Driver.Errors));
        overlay.Driver.Errors.Clear();
    }

    [Fact]
    public void TheBackKeyClosesTheOldestDialogAndCloseAllKeepsStickyOnes()
    {
        using var overlay = new Overlay();
        var older = PopupManager.CreatePopup()!;
        var newer = PopupManager.CreatePopup()!;
        var sticky = PopupManager.CreatePopup()!;
        sticky.IsSticky = true;
        overlay.Driver.Frames(2);

        // One press closes one dialog, the one created first.
        overlay.Manager.HardwareBackButtonPressed();
        Assert.True(older.IsClosing);
        Assert.False(newer.IsClosing);

        // The older dialog has left the list already, so this closes the newer one and leaves the
        // sticky one alone in it. Only the call without the exception takes that one too.
        overlay.Manager.CloseAll(keepStickyDialogs: true);
        Assert.True(newer.IsClosing);
        Assert.Equal([sticky], overlay.Manager.dialogs);
        overlay.Manager.CloseAll(keepStickyDialogs: false);
        Assert.Empty(overlay.Manager.dialogs);
    }

    [Fact]
    public void AFreeDialogRisesPastItsPlaceAndSettles()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        var animation = dialog.ModularDialogAnimation!;
        overlay.Driver.Frames(1);
        // Y grows upwards: the dialog starts 150 to 200 below its place, passes it by 60 to 66.7
        // and is back at 0 within 60 more frames.
        Assert.InRange(animation.Node.LocalPosition.Y, -200, -150);
        // Starts below any position, since the first ones are negative and a start at 0 could hide
        // a dialog that never rises.
        var highest = float.MinValue;
        for (var frame = 0; frame < 60; frame++)
        {
            overlay.Driver.Frames(1);
            highest = Math.Max(highest, animation.Node.LocalPosition.Y);
        }

        Assert.InRange(highest, 60, 66.7f);
        Assert.Equal(0, animation.Node.LocalPosition.Y, 0.01f);
        Assert.Equal(1, animation.m_CurrentAnimation);
        // A target beyond the last step is held at 1.
        animation.SetAnimationTarget(2);
        Assert.Equal(1, animation.m_AnimationTarget);
    }

    [Fact]
    public void ColouredBlocksCoverTheRowsBetweenTheirMarks()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        dialog.AddSpacer(100);
        var block = dialog.StartColorBackground()!;
        var inside = dialog.AddSpacer(120)!;
        // Starting a second block ends the first, which therefore covers the spacer of 120 but not
        // the 80 that follows.
        var second = dialog.StartColorBackground()!;
        dialog.AddSpacer(80);
        dialog.StopColorBackground();
        overlay.Driver.Frames(2);

        // Each block is 2 higher than its rows: 120 gives 122 and 80 gives 82. The first also
        // begins above the top of its row.
        Assert.Equal(122, block.Height);
        Assert.Equal(82, second.Height);
        Assert.True(block.WorldBounds.Top > inside.WorldBounds.Top);
    }

    [Fact]
    public void InputsMenusAndStripsSpanTheDialog()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        dialog.SetDepth(100000);
        var input = dialog.AddInput("general.tap_to_write", 20)!;
        var menu = dialog.AddMenuButtons([new DialogButton("a"), new DialogButton("b"), new DialogButton("c")])!;
        var strip = dialog.AddScrollMenu(
            [new("general.navigation.team"), new("general.navigation.shop")],
            7,
            true,
            Frostvane.Client.UI.Styling.BLXColor.DarkBlue,
            null
        )!;
        overlay.Driver.Advance(1);

        Assert.Equal(20, input.CharacterLimit);
        Assert.Equal("Tap to write", input.Placeholder);
        Assert.Equal(1200, input.Node.Parent!.Require<Widget>().Width);
        var thirds = menu.Select(button => button.Require<Widget>().WorldBounds).ToList();
        // Three buttons share 1200, 400 each. Neighbours stand 6 apart and each gives up half of
        // that, so the first, with one neighbour, loses 3.
        Assert.Equal(400 - 3, thirds[0].Width, 0.5f);
        Assert.Equal(6, thirds[1].Left - thirds[0].Right, 0.5f);
        Assert.Equal(Colour.Hex("609CE1FF"), menu[0].Node.Parent!.GetComponentInChildren<Sprite>()!.Colour);
        Assert.Equal(["general.navigation.team", "general.navigation.shop"], strip.menuList);
        // The strip's panel lies two above the dialog's own depth of 100000, so SetDepth has to
        // come before the strip is added.
        Assert.Equal(100002, strip.GetComponentInChildren<Panel>(true)!.Depth);
    }

    [Fact]
    public void AToggleRowShowsItsSideTextsAndSwitches()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        dialog.SetBackgroundColor(Frostvane.Client.UI.Styling.BLXColor.DarkBlue);
        var toggle = dialog.AddToggle(new Frostvane.Client.UI.Widgets.Toggles.LabeledToggleButtonSettings())!;
        overlay.Driver.Advance(1);
        Assert.Contains("On", overlay.Driver.Texts());
        Assert.Contains("Off", overlay.Driver.Texts());
        Assert.Equal(Colour.White, toggle.leftLabel.Require<Label>().Colour);
        Assert.True(toggle.value);
        toggle.Toggle();
        // The value flips at once, before any time passes; the half second after it lets the
        // switch finish moving for the picture.
        Assert.False(toggle.value);
        overlay.Driver.Advance(0.5);
        overlay.Shot("dialog-toggle-row");
    }

    [Fact]
    public void ASeeThroughDialogCastsNoShadowAndAColouredOneDoes()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        var shadow = dialog.m_Container.Node.Parent!.FindChild("Shadow")!;
        Assert.True(shadow.ActiveSelf);
        // Only the alpha matters here: white at alpha 0 switches the shadow off, and a solid
        // colour must bring it back.
        dialog.SetBackgroundColor(Colour.White.WithAlpha(0));
        Assert.False(shadow.ActiveSelf);
        dialog.SetBackgroundColor(Frostvane.Client.UI.Styling.BLXColor.DarkBlue);
        Assert.True(shadow.ActiveSelf);
    }

    [Fact]
    public void AFreeDialogLooksFinished()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        dialog.SetDepth(100000);
        dialog.UseDefaultSpacers(true, false);
        dialog.AddSpacer(50);
        dialog.AddText("Team preparation", SheetTests.Plain(LabelSettings.Header()));
        dialog.AddSpacer(50);
        dialog.AddText(
            "A rested, happy team plays at its [B]best[/B]. Use a booster now?",
            SheetTests.Plain(new LabelSettings())
        );
        dialog.AddSpacer(130);
        dialog.AddButtons([new DialogButton("general.yes", () => { }), new DialogButton("general.No").SetupWhite()]);
        // The result of this test is its picture, so the second lets the dialog rise and settle
        // before it is taken.
        overlay.Driver.Advance(1);
        overlay.Shot("dialog-rows");
    }
}
