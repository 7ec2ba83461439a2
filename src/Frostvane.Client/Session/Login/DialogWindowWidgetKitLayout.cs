using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session.Login;

/// <summary>Builds the message window, hidden until a text is put in.</summary>
internal static class DialogWindowWidgetKitLayout
{
    private const int CardHeight = 560;
    private const int BarHeight = 200;

    public static DialogWindowWidgetKit Build(Node parent, int depth)
    {
        var window = parent.Add(new Node("DialogWindow"));
        window.Attach(new Panel { Depth = depth });
        window.Add(Theme.Backdrop().Tinted(Theme.DialogDim));
        var shadow = window.Add(Theme.Shape(Theme.DialogShadow, Theme.DialogCorner).Named("Shadow"));
        var card = window.Add(
            new Panel { Clipping = Clipping.Clip, CornerRadius = Theme.DialogCorner }
                .Sized(Theme.DialogWidth, CardHeight)
                .Centre()
                .Named("Card")
        );
        shadow.SetAnchors(card, bottom: -16, top: -16);
        card.Add(
            new Sprite { Touchable = true }
                .Tinted(Colour.White)
                .Fill()
        );
        var text = card.Add(Theme.Body("", Theme.Ink).FillWidth(90).Top(70).High(CardHeight - BarHeight - 120));
        text.Alignment = TextAlignment.Center;
        text.Overflow = TextOverflow.Shrink;
        // As the dialogs' texts do, a message that wraps leaves no last word alone on its line.
        text.BalancedWrap = true;
        text.SupportsMarkup = false;
        // The blue bar of the one-button dialogs' button row, so that a message reads as they do.
        var close = card.Add(
            new Sprite().Tinted(BLXColor.Blue).FillWidth().Bottom().High(BarHeight).Named("CloseMessage")
        );
        close.Add(
            DialogRows.MenuButtonLabel().With(label => label.Colour = Colour.White).UpperCase().Keyed("login.dialog.ok")
        );
        var dialog = window.Attach(new DialogWindowWidgetKit { popupText = text });
        close.Attach(new Button()).WhenClicked(dialog.Deactivate);
        window.SetActive(false);
        return dialog;
    }
}
