/*
 * Checks on a staged identity interface that Enter closes an open message window while Tab leaves
 * it open.
 */
using Frostvane.Client.Session.Login;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Input;

namespace Frostvane.Client.Tests.Session;

[Collection(ClientStatics.Name)]
public class MessageWindowTests
{
    // Enter closes the message as its button does; other keys leave it.
    [Theory]
    [InlineData(Key.Enter, false)]
    [InlineData(Key.Tab, true)]
    public void EnterConfirmsTheMessage(Key key, bool stays)
    {
        var world = new IdentityStage();
        var window = world.Message.Node.Parent!.GetComponentInParent<DialogWindowWidgetKit>()!;
        world.Driver.Stage.Run(() => window.SetText("Wrong e-mail or password.", true));
        world.Driver.Frames(2);
        // The window has to be open before the key press, or the Enter case would pass without
        // anything being closed.
        Assert.True(window.Node.ActiveInTree);
        world.Driver.Press(key);
        world.Driver.Frames(1);
        Assert.Equal(stays, window.Node.ActiveInTree);
    }
}
