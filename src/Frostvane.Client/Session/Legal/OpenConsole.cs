/*
 * Shows the recent log lines in an overlay that is built on the first opening, then hidden and
 * shown again. Open is a toggle, and the overlay's own X button calls it too. While the overlay is
 * active, Update refreshes the text.
 */
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session.Legal;

/// <summary>Opens and closes the developer console: the latest lines of the log over the screen.</summary>
public sealed class OpenConsole : Component
{
    /// <summary>Over everything else, the overlay's sheets, the message window and the spinner included.</summary>
    public const int Depth = UI.Scenes.GameScenes.SpinnerDepth + 1;

    private Node? console;
    private Label? lines;

    public void Open()
    {
        if (console is { IsDestroyed: false, ActiveSelf: true })
        {
            console.SetActive(false);
            return;
        }
        // Build also sets the label field, so the text can only be filled in after it.
        console ??= Build();
        lines?.Text = string.Join('\n', GameEnvironment.Current.RecentLines);
        console.SetActive(true);
        console.SetAsLastSibling();
    }

    protected override void Update()
    {
        // A hidden console skips joining the lines on each update.
        if (console is { ActiveSelf: true } && lines is not null)
            lines.Text = string.Join('\n', GameEnvironment.Current.RecentLines);
    }

    private Node Build()
    {
        var overlay = Stage.Root.Add(
            new Panel { Depth = Depth }
                .Fill()
                .Named("DeveloperConsole")
        );
        overlay.Add(Theme.Shape(Colour.Black.WithAlpha(0.8f), 0).Fill().With(shape => shape.Touchable = true));
        lines = overlay.Add(Theme.Small("", BLXColor.White).Fill(Theme.Margin));
        lines.Alignment = TextAlignment.Left;
        lines.Overflow = TextOverflow.Shrink;
        // Log lines may contain characters that look like markup, and should appear as written.
        lines.SupportsMarkup = false;
        // The button can be pressed only while the console shows, so Open takes its closing
        // branch.
        overlay.Add(Theme.Button("X", width: 140).Right(Theme.Margin).Top(Theme.Margin)).Clicks.Add(Open);
        return overlay.Node;
    }
}
