/*
 * Opens the keyboard on a test stage, types a text and presses Enter, then counts frames to check
 * that the callback gets the text late and only once.
 */
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Tests.UI.Popups;
using Frostvane.Client.UI.Input;
using Frostvane.Engine.Input;

namespace Frostvane.Client.Tests.UI.Input;

[Collection(OverlayCollection.Name)]
public sealed class KeyboardInputTests
{
    [Fact]
    public void TheEnteredTextReachesTheCallerOnceAtTheEndOfTheFourthFrame()
    {
        using var overlay = new Overlay();
        overlay.Stage.Run(() => Invoker.Install());
        var keyboard = overlay.Stage.Root.AddChild("Keyboard input").Attach(new KeyboardInput());
        overlay.Driver.Frames(2);
        var entered = new List<string>();
        overlay.Stage.Run(() => KeyboardInput.OpenKeyboard("", KeyboardType.Default, entered.Add));
        overlay.Driver.Frames(2);
        overlay.Driver.Type("Lynx");

        // The frame of the Enter counts as the first of the four.
        overlay.Driver.Press(Key.Enter);
        Assert.False(keyboard.IsOpen);
        // Enter took frame one, so the loop covers frames two and three. The keyboard is already
        // closed by then, but its text is still pending.
        for (var frame = 2; frame < 4; frame++)
        {
            overlay.Driver.Frames();
            Assert.True(entered.Count == 0, $"Delivered in frame {frame}.");
        }

        overlay.Driver.Frames();
        Assert.Equal(["Lynx"], entered);
        // Three more frames would reveal a second delivery of the same text.
        overlay.Driver.Frames(3);
        Assert.Equal(["Lynx"], entered);
    }
}
