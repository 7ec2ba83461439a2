/*
 * Checks what one press of the escape key closes when dialogs, the sheet, separate panels,
 * tutorial bubbles, input fields and the keyboard lie over each other. Each test builds its own
 * Overlay, opens things through the static PopupManager, lets frames pass so that they are in
 * place, presses the key and looks at what is closing or still open. The rule behind the cases is
 * that one press takes one step, and that some layers hold the sheet open until they are gone.
 * Frames also have to pass between two presses, so that the first has taken full effect.
 */
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.Session.Login;
using Frostvane.Client.Tests.UI.Popups;
using Frostvane.Client.UI.Input;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine;
using Frostvane.Engine.Input;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Tests.Runtime.Widgets;

/// <summary>
/// PopupManager is static, so these tests share state with others that use an Overlay. xUnit does
/// not run tests of the same collection in parallel, which keeps them from closing each other's
/// dialogs.
/// </summary>
[Collection(OverlayCollection.Name)]
public sealed class BackKeyTests
{
    [Fact]
    public void One_press_closes_one_dialog_however_many_scenes_listen_for_the_key()
    {
        using var overlay = new Overlay();
        // Two handlers hear the same press. If each acted on it, both dialogs would close at once.
        overlay.Screen.AddChild("Boot").Attach(new DeviceBackButtonHandler());
        overlay.Screen.AddChild("Other").Attach(new DeviceBackButtonHandler());
        var older = PopupManager.CreatePopup()!;
        var newer = PopupManager.CreatePopup()!;
        overlay.Driver.Frames(2);

        overlay.Driver.Press(Key.Escape);
        // The dialog created first is the one that closes first. The newer one needs a second
        // press, sent after 60 frames have let the first one go.
        Assert.True(older.IsClosing);
        Assert.False(newer.IsClosing);

        overlay.Driver.Frames(60);
        overlay.Driver.Press(Key.Escape);
        Assert.True(newer.IsClosing);
    }

    // A separate panel does not hear the key, and the sheet under it is left alone as a tap leaves it: a consent page
    // that waits for an answer lost the settings it was opened from.
    [Fact]
    public void A_separate_panel_over_the_sheet_holds_it_against_the_key_until_it_goes()
    {
        using var overlay = new Overlay();
        overlay.Screen.AddChild("Boot").Attach(new DeviceBackButtonHandler());
        PopupManager.CreatePanel(false, true);
        overlay.Manager.Open();
        overlay.Driver.Advance(1);
        // The separate panel is opened after the sheet, so it lies over a sheet that is already
        // open.
        var separate = PopupManager.CreateSeparatePanel(fullScreen: true, true, instantClose: true)!;
        overlay.Driver.Advance(1);

        overlay.Driver.Press(Key.Escape);
        overlay.Driver.Advance(1);
        // The press closes neither of them: the separate panel does not take the key, and it also
        // stops the sheet from taking it.
        Assert.Equal((true, true), (overlay.Manager.isOpen, separate.Node.ActiveInTree));

        separate.CloseAnimated();
        overlay.Driver.Advance(1);
        overlay.Driver.Press(Key.Escape);
        overlay.Driver.Advance(1);
        Assert.False(overlay.Manager.isOpen);
    }

    [Fact]
    public void A_page_without_the_sheets_buttons_stays_under_the_back_key_once_its_dialogs_have_gone()
    {
        using var overlay = new Overlay();
        var page = PopupManager.CreatePanel(false, false)!;
        var cross = page.Node.Add(Theme.IconButton(MaterialIconKind.Close, Colour.White, 80).Right(20).Top(300));
        // The counter shows whether the key clicks the page's own cross. It must stay at 0, since
        // only the sheet's own buttons answer to the key.
        var pressed = 0;
        cross.WhenClicked(() => pressed++);
        overlay.Manager.Open();
        overlay.Driver.Advance(1);

        // A dialog over the page goes first.
        var dialog = PopupManager.CreatePopup()!;
        overlay.Driver.Frames(2);
        overlay.Driver.Press(Key.Escape);
        Assert.True(dialog.IsClosing);
        overlay.Driver.Advance(1);

        // Then the key finds neither the sheet's back nor its close button, and the page and its own cross stay.
        overlay.Driver.Press(Key.Escape);
        overlay.Driver.Advance(1);
        Assert.Equal((0, true), (pressed, overlay.Manager.isOpen));
    }

    // A tutorial's bubble lifts a control out of the page and waits for a tap on it: closing the page under it would
    // leave the bubble and the lifted control on the screen below, and the tutorial waiting for a tap that cannot come.
    [Fact]
    public void A_tutorials_bubble_over_the_sheet_keeps_it_open_until_the_bubble_goes()
    {
        using var overlay = new Overlay();
        var page = PopupManager.CreatePanel(false, true)!;
        var boost = page.Node.Add(Theme.Button("Boost").CentreX().Top(600));
        overlay.Manager.Open();
        overlay.Driver.Advance(1);
        var tooltip = PopupManager.CreateToolTip()!;
        // The bubble points at the Boost button and blocks other input. This is the state in which
        // the key must leave the page alone.
        tooltip.SetupToolTip(
            "Tap [B]Boost[/B] to give your players energy.",
            0.5f,
            0.5f,
            new ToolTipSettings { targetedObject = boost.Node, tutorialInputBlock = true }
        );
        overlay.Driver.Frames(2);

        overlay.Driver.Press(Key.Escape);
        overlay.Driver.Advance(1);
        Assert.True(overlay.Manager.isOpen);

        // The same key press works again once the bubble is closed and two frames have passed, so
        // the hold belongs to the bubble and leaves nothing behind on the sheet.
        tooltip.Close();
        overlay.Driver.Frames(2);
        overlay.Driver.Press(Key.Escape);
        overlay.Driver.Advance(1);
        Assert.False(overlay.Manager.isOpen);
    }

    [Fact]
    public void Each_press_takes_one_step_out_of_a_field_in_a_dialog_the_field_first()
    {
        using var overlay = new Overlay();
        overlay.Screen.AddChild("Boot").Attach(new DeviceBackButtonHandler());
        var dialog = PopupManager.CreatePopup()!;
        var field = dialog.AddInput("XXXXXXXX")!;
        overlay.Driver.Frames(2);
        // The tap gives the field the focus, which is what makes it the first thing the key acts
        // on.
        overlay.Driver.Tap(field.Node);
        overlay.Driver.Type("WINTER25");

        overlay.Driver.Press(Key.Escape);
        // The first press takes only the focus. The typed text stays in the field, so leaving a
        // field this way does not lose input.
        Assert.False(field.IsFocused);
        Assert.False(dialog.IsClosing);
        Assert.Equal("WINTER25", field.Value);

        overlay.Driver.Frames(2);
        overlay.Driver.Press(Key.Escape);
        Assert.True(dialog.IsClosing);
    }

    [Fact]
    public void One_press_cancels_the_keyboard_over_a_dialog_with_its_field_and_the_next_closes_the_dialog()
    {
        using var overlay = new Overlay();
        overlay.Screen.AddChild("Boot").Attach(new DeviceBackButtonHandler());
        var keyboard = overlay.Stage.Root.AddChild("Keyboard input").Attach(new KeyboardInput());
        var dialog = PopupManager.CreatePopup()!;
        overlay.Driver.Frames(2);
        string? entered = null;
        // The callback receives the text only when input is confirmed. It stays null here, which
        // tells a cancel from an accepted entry.
        overlay.Stage.Run(() => KeyboardInput.OpenKeyboard("", KeyboardType.Default, text => entered = text));
        overlay.Driver.Frames(2);
        overlay.Driver.Type("Lynx");

        overlay.Driver.Press(Key.Escape);
        Assert.False(keyboard.IsOpen);
        Assert.False(dialog.IsClosing);

        // Ten frames give a late callback the chance to arrive before the check that none did.
        // They also separate the two presses, so the second one reaches the dialog.
        overlay.Driver.Frames(10);
        Assert.Null(entered);
        overlay.Driver.Press(Key.Escape);
        Assert.True(dialog.IsClosing);
    }
}
