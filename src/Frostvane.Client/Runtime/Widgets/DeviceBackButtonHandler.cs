using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Runtime.Widgets;

/// <summary>Hands the device's back key (Escape) to the overlay in each frame in which it goes down.</summary>
public sealed class DeviceBackButtonHandler : Component
{
    protected override void Update()
    {
        if (!Stage.Keyboard.WasPressed(Key.Escape))
        {
            return;
        }

        // Scenes that each carry a handler must not close two dialogs with one press.
        var heard = Stage.GetOrCreate<LastPress>();
        if (heard.Frame == Time.FrameCount)
        {
            return;
        }

        heard.Frame = Time.FrameCount;
        var takers = Stage.GetOrCreate<Takers>().List;
        takers.RemoveAll(taker => !taker.Node.IsAlive());
        if (takers.FindLast(taker => taker.Node.ActiveInTree) is { Node: not null } shown)
        {
            shown.Back();
            return;
        }

        PopupManager.Instance?.HardwareBackButtonPressed();
    }

    /// <summary>
    /// Gives the back key to a page that lies over the screens and the overlay without being one of its dialogs, while
    /// its node is shown and for as long as it lives; of the pages shown, the one that took the key last hears it first.
    /// Taking it again moves a page to the front.
    /// </summary>
    public static void TakeBackKey(Node node, Action back)
    {
        var takers = node.Stage.GetOrCreate<Takers>().List;
        takers.RemoveAll(taker => taker.Node == node);
        takers.Add((node, back));
    }

    private sealed class Takers
    {
        public List<(Node Node, Action Back)> List { get; } = [];
    }

    private sealed class LastPress
    {
        public long Frame { get; set; } = -1;
    }
}
