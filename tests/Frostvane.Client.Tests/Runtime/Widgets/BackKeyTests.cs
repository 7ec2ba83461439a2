using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.Session.Login;
using Frostvane.Client.Tests.UI.Popups;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Input;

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
}
