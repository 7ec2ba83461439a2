using Frostvane.Client.Runtime.Widgets;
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
}
