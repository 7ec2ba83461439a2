/*
 * Builds the node tree of the download panel in code and hands its changing parts to a
 * DownloadPromptDisplayer attached to the panel itself, so that switching the panel's node shows
 * or hides the backdrop and the card together.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Content.Downloads;

/// <summary>The download panel: a card over a dimmed screen with the size, a bar and its percentage.</summary>
public static class DownloadPromptLayout
{
    public static DownloadPromptDisplayer Build(Node parent)
    {
        var panel = parent.Add(new Panel().FillWidth().FillHeight().Named("DownloadPrompt"));
        panel.Add(Theme.Backdrop());
        var card = panel.Add(Theme.Card(720).CentreX().CentreY());
        card.Add(Theme.RoundIcon(MaterialIconKind.CloudDownload, BLXColor.Blue).CentreX().Top(60));
        Translated(card.Add(Theme.Title().CentreX().Top(270)), "content.download.title");
        // This translation is kept because the displayer fills in its "size" value later; the
        // title and the caption need nothing more once attached.
        var description = Translated(
            card.Add(Theme.Body("", Theme.MutedInk).CentreX().Top(380)),
            "content.download.description"
        );
        var bar = Theme.KitFillBar(BLXColor.Yellow, height: 40);
        card.Add(bar.Node.Require<Widget>().CentreX().Bottom(170));
        var percentage = card.Add(Theme.Heading().CentreX().Bottom(80));
        // The button lies almost where the percentage does, 60 against 80 from the bottom, which
        // works because the displayer hides it when the download begins.
        var button = card.Add(Theme.Button().CentreX().Bottom(60));
        Translated(button.Caption, "content.download.button");
        return panel.Attach(
            new DownloadPromptDisplayer
            {
                descriptionText = description,
                downloadButton = button.Node,
                progressLabel = percentage,
                progressBar = bar,
            }
        );
    }

    private static TranslationLabel Translated(Label label, string key) => label.Node.Attach(new TranslationLabel(key));
}
