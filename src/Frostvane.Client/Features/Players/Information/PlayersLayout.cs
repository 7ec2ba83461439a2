using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The small parts that the player, contract and club screens are built from.</summary>
public static class PlayersLayout
{
    public const int CardWidth = Stage.Width - 2 * Theme.Margin;

    /// <summary>Above the overlay's sheet, where the player and club popups are, and below its confirmations.</summary>
    public const int DialogDepth = 3000;

    /// <summary>Closes a dialog unless it is gone or already closing; a second close would unregister it twice.</summary>
    public static void CloseOnce(this UI.Dialogs.ModularDialog? dialog)
    {
        if (dialog.IsAlive() && !dialog.IsClosing)
            dialog.CloseDialog();
    }

    /// <summary>A label that shows the translation of a key.</summary>
    public static TranslationLabel Key(Node parent, Label label, string key)
    {
        var placed = parent.Add(label);
        return placed.Node.Attach(new TranslationLabel(key));
    }

    /// <summary>A button whose caption is the translation of a key.</summary>
    public static (StyledButton Button, TranslationLabel Caption) KeyButton(
        Node parent,
        string key,
        ButtonStyle? style = null,
        int width = 420,
        int height = 140
    )
    {
        var button = parent.Add(Theme.Button("", style, width, height));
        var caption = button.Caption.Node.Attach(new TranslationLabel(key));
        return (button, caption);
    }

    /// <summary>A white card of the content page, as wide as the page less its margins.</summary>
    public static Sprite Section(int height, string name) => Theme.Card(height).Sized(CardWidth, height).Named(name);

    /// <summary>
    /// A bar with a second, lighter part behind its fill: the value and how far it can go. Its text is a label on the
    /// bar, or one that the caller placed beside it.
    /// </summary>
    public static AdvancedProgressBar TwoPartBar(
        Node parent,
        Colour current,
        Colour potential,
        int height = 30,
        bool withLabel = false,
        Label? besideLabel = null
    )
    {
        var track = parent.Add(Theme.Shape(Colour.Hex("DCE3EC"), height / 2).High(height).Named("Bar"));
        var middle = track.Add(new Widget().FillHeight().Wide(0).Pivoted(Pivot.Left).Named("Potential"));
        var middleSprite = middle.Add(Theme.Shape(potential, height / 2).Fill());
        var front = track.Add(new Widget().FillHeight().Wide(0).Pivoted(Pivot.Left).Named("Current"));
        var frontSprite = front.Add(Theme.Shape(current, height / 2).Fill());
        var label =
            besideLabel is not null ? besideLabel
            : withLabel
                ? track.Add(Theme.Text("", Math.Max(34, height - 10), FontFace.Bold, Colour.White).Right(16).CentreY())
            : null;
        return track.Attach(
            new AdvancedProgressBar
            {
                background = track,
                foregroundSprite = frontSprite,
                foregroundWidget = front,
                middlegroundSprite = middleSprite,
                middlegroundWidget = middle,
                label = label,
                lowBackgroundColor = Colour.Hex("DCE3EC"),
                midBackgroundColor = Colour.Hex("DCE3EC"),
                highBackgroundColor = Colour.Hex("DCE3EC"),
                lowForegroundColor = current,
                midForegroundColor = current,
                highForegroundColor = current,
                lowMiddlegroundColor = potential,
                midMiddlegroundColor = potential,
                highMiddlegroundColor = potential,
            }
        );
    }
}
