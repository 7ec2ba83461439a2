using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.Session.Login;
using Frostvane.Client.Tests.UI.Popups;
using Frostvane.Client.UI.Input;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Input;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Tests.Runtime.Widgets;

[Collection(OverlayCollection.Name)]
public sealed class BackKeyTests
{
    [Fact]
    public void One_press_closes_one_dialog_however_many_scenes_listen_for_the_key()
    {
        using var overlay = new Overlay();
        overlay.Screen.AddChild("Boot").Attach(new DeviceBackButtonHandler());
        overlay.Screen.AddChild("Other").Attach(new DeviceBackButtonHandler());
        var older = PopupManager.CreatePopup()!;
        var newer = PopupManager.CreatePopup()!;
        overlay.Driver.Frames(2);

        overlay.Driver.Press(Key.Escape);
        Assert.True(older.IsClosing);
        Assert.False(newer.IsClosing);

        overlay.Driver.Frames(60);
        overlay.Driver.Press(Key.Escape);
        Assert.True(newer.IsClosing);
    }

    [Fact]
    public void A_page_that_took_the_key_and_is_gone_is_not_held_by_the_next_one_that_takes_it()
    {
        using var overlay = new Overlay();
        var gone = TakeAndDestroy(overlay.Screen);
        overlay.Driver.Frames(2);

        DeviceBackButtonHandler.TakeBackKey(overlay.Screen.AddChild("Next"), () => { });
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);

        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        static WeakReference TakeAndDestroy(Node screen)
        {
            var page = screen.AddChild("Page");
            DeviceBackButtonHandler.TakeBackKey(page, () => page.Destroy());
            page.Destroy();
            return new WeakReference(page);
        }
    }

    [Fact]
    public void The_message_window_over_a_dialog_hears_the_key_first_and_only_while_it_is_shown()
    {
        using var overlay = new Overlay();
        overlay.Screen.AddChild("Boot").Attach(new DeviceBackButtonHandler());
        var message = DialogWindowWidgetKitLayout.Build(overlay.Screen, 20_000);
        var dialog = PopupManager.CreatePopup()!;
        overlay.Driver.Frames(2);

        // Hidden, it leaves the key to the overlay.
        message.SetText("Wrong e-mail or password.", true);
        message.Deactivate();
        overlay.Driver.Press(Key.Escape);
        Assert.True(dialog.IsClosing);

        var second = PopupManager.CreatePopup()!;
        overlay.Driver.Frames(60);
        message.SetText("Wrong e-mail or password.", true);
        overlay.Driver.Press(Key.Escape);
        Assert.False(message.Node.ActiveSelf);
        Assert.False(second.IsClosing);

        overlay.Driver.Frames(2);
        overlay.Driver.Press(Key.Escape);
        Assert.True(second.IsClosing);
    }

    [Fact]
    public void A_page_without_the_sheets_buttons_is_left_by_its_own_cross_once_nothing_covers_it()
    {
        using var overlay = new Overlay();
        var page = PopupManager.CreatePanel(false, false)!;
        var cross = page.Node.Add(Theme.IconButton(MaterialIconKind.Close, Colour.White, 80).Right(20).Top(300));
        var pressed = 0;
        cross.WhenClicked(() => pressed++);
        page.waysOut.Add(cross.Node);
        overlay.Manager.Open();
        overlay.Driver.Advance(1);

        // A dialog over the page goes first.
        var dialog = PopupManager.CreatePopup()!;
        overlay.Driver.Frames(2);
        overlay.Driver.Press(Key.Escape);
        Assert.True(dialog.IsClosing);
        Assert.Equal(0, pressed);
        overlay.Driver.Advance(1);

        // A layer that holds the player elsewhere, as a tutorial's bubble does, keeps the cross from being pressed.
        var cover = overlay.Stage.Root.Add(new Panel { Depth = 30_000 }.Named("Cover"));
        cover.Add(new Widget { Touchable = true }.Sized(Stage.Width, Stage.Height));
        overlay.Driver.Frames(2);
        overlay.Driver.Press(Key.Escape);
        Assert.Equal(0, pressed);

        cover.Node.Destroy();
        overlay.Driver.Frames(2);
        overlay.Driver.Press(Key.Escape);
        Assert.Equal(1, pressed);
        Assert.True(overlay.Manager.isOpen);
    }

    [Fact]
    public void Each_press_takes_one_step_out_of_a_field_in_a_dialog_the_field_first()
    {
        using var overlay = new Overlay();
        overlay.Screen.AddChild("Boot").Attach(new DeviceBackButtonHandler());
        var dialog = PopupManager.CreatePopup()!;
        var field = dialog.AddInput("XXXXXXXX")!;
        overlay.Driver.Frames(2);
        overlay.Driver.Tap(field.Node);
        overlay.Driver.Type("WINTER25");

        overlay.Driver.Press(Key.Escape);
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
        overlay.Stage.Run(() => KeyboardInput.OpenKeyboard("", KeyboardType.Default, text => entered = text));
        overlay.Driver.Frames(2);
        overlay.Driver.Type("Lynx");

        overlay.Driver.Press(Key.Escape);
        Assert.False(keyboard.IsOpen);
        Assert.False(dialog.IsClosing);

        overlay.Driver.Frames(10);
        Assert.Null(entered);
        overlay.Driver.Press(Key.Escape);
        Assert.True(dialog.IsClosing);
    }
}
