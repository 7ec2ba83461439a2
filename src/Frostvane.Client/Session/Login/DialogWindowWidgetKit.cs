using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session.Login;

/// <summary>The message window: a card over a dimmed screen with one text and a button that closes it.</summary>
public sealed class DialogWindowWidgetKit : DialogWindow
{
    public required Label popupText { get; init; }

    /// <summary>Shows the window above everything.</summary>
    public override void Activate()
    {
        // An Enter that brought the message up, as a text field's, does not close it in the same frame.
        opening = true;
        Node.SetActive(true);
        Node.SetAsLastSibling();
    }

    public override void Deactivate() => Node.SetActive(false);

    private bool opening;

    // Enter confirms the message, as its button does.
    protected override void Update()
    {
        if (opening)
        {
            opening = false;
            return;
        }

        if (UI.Popups.DialogEnterKey.TakePress(Stage))
            Deactivate();
    }

    public override void SetText(string text, bool activate = false)
    {
        popupText.Text = text;
        if (activate)
            Activate();
    }
}
