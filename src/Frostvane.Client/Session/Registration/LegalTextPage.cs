using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Session.Registration;

/// <summary>A legal text over everything, the consent panel that links to it included, to scroll through and close.</summary>
public static class LegalTextPage
{
    /// <summary>
    /// Over the overlay's sheet and its separate panels, whose pages lie some ten thousand above their holders, and
    /// under the confirmations and the message window.
    /// </summary>
    public const int Depth = UI.Popups.PopupManager.ConfirmationDepth / 2;

    public static void Show(string text)
    {
        var host = Stage.Current.Root.Add(
            new Panel { Depth = Depth }
                .Fill()
                .Named("LegalText")
        );
        host.Add(Theme.Backdrop());
        var sheet = host.Add(Theme.Shape(BLXColor.LightGray, 60).FillWidth().Top(160).Bottom(-60));
        sheet
            .Add(Theme.IconButton(MaterialIconKind.Close, Theme.MutedInk).Right(50).Top(50).Named("Close"))
            .WhenClicked(host.Node.Destroy);
        var list = sheet.Add(Theme.List().Top(170).Bottom(60));
        list.Rows.Add(
            Theme
                .Text(text, Theme.SmallSize, Engine.Art.FontFace.Regular)
                .With(label => label.Overflow = Engine.Text.TextOverflow.ResizeHeight)
                // A document of numbered paragraphs reads from a straight left edge.
                .Aligned(Engine.Text.TextAlignment.Left)
                .Wide(Stage.Width - 2 * Theme.Margin - 80)
        );
    }
}
