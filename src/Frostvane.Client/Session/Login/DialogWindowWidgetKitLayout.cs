using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session.Login;

/// <summary>Builds the message window, hidden until a text is put in.</summary>
internal static class DialogWindowWidgetKitLayout
{
    public static DialogWindowWidgetKit Build(Node parent, int depth)
    {
        var window = parent.Add(new Node("DialogWindow"));
        window.Attach(new Panel { Depth = depth });
        window.Add(Theme.Backdrop());
        var card = window.Add(Theme.Card(620).Centre());
        var text = card.Add(Theme.Body("", Theme.Ink).FillWidth(70).Top(90).High(260));
        text.Alignment = TextAlignment.Center;
        text.Overflow = TextOverflow.Shrink;
        text.SupportsMarkup = false;
        var close = card.Add(Theme.Button("", ButtonStyle.Main, width: 420).CentreX().Bottom(70));
        close.Node.Name = "CloseMessage";
        close.Caption.UpperCase().Keyed("login.dialog.ok");
        var dialog = window.Attach(new DialogWindowWidgetKit { popupText = text });
        close.Clicks.Add(dialog.Deactivate);
        window.SetActive(false);
        return dialog;
    }
}
