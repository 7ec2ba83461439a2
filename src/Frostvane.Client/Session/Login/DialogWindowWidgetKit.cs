using Frostvane.Client.Runtime.Widgets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session.Login;

/// <summary>The message window: a card over a dimmed screen with one text and a button that closes it.</summary>
public sealed class DialogWindowWidgetKit : DialogWindow
{
    public required Label popupText { get; init; }

    /// <summary>Shows the window above everything; the back key then closes it, as its button does.</summary>
    public override void Activate()
    {
        Node.SetActive(true);
        Node.SetAsLastSibling();
        DeviceBackButtonHandler.TakeBackKey(Node, Deactivate);
    }

    public override void Deactivate() => Node.SetActive(false);

    public override void SetText(string text, bool activate)
    {
        popupText.Text = text;
        if (activate)
            Activate();
    }
}
