using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>Builds rows of choice buttons: captions across a card, or round icons centred in their row, a line's
/// mentalities or a special team's strategies.</summary>
public static class ToggleSelectorLayout
{
    public const int Gap = 20;

    private static readonly Gradient Idle = new(BLXColor.TopGradientShopBlue, BLXColor.Blue);
    private static readonly Gradient Chosen = new(Colour.Hex("FFD45C"), BLXColor.Yellow);

    /// <summary>Buttons with a caption each, sharing the row's width.</summary>
    public static T Captions<T>(Widget row, Func<Func<Node, Toggle>, T> make)
        where T : ToggleSelector => row.Attach(make(CaptionButton));

    /// <summary>Round buttons with a picture each, centred in the row as one group.</summary>
    public static T Icons<T>(Widget row, int size, Func<Func<Node, Toggle>, LabelCentering, T> make)
        where T : ToggleSelector
    {
        var centering = row.Attach(new LabelCentering { padding = Gap });
        return row.Attach(make(parent => IconButton(parent, size), centering));
    }

    private static Toggle CaptionButton(Node parent)
    {
        var face = parent.Add(Face(24).FillHeight());
        var caption = face.Add(
            Theme
                .Text("", 38, FontFace.Bold, Colour.White)
                .With(label => (label.MaxLines, label.Overflow) = (2, TextOverflow.Shrink))
                .Aligned(TextAlignment.Center)
                .Fill(12)
        );
        caption.Node.Attach(new TranslationLabel());
        return face.Attach(
            new Toggle
            {
                ShowValue = on =>
                {
                    face.Gradient = on ? Chosen : Idle;
                    caption.Colour = on ? Theme.Ink : Colour.White;
                },
            }
        );
    }

    private static Toggle IconButton(Node parent, int size)
    {
        var face = parent.Add(Face(size).Sized(size).CentreY());
        var icon = face.Add(new Sprite().Sized(size * 3 / 5).Centre());
        // Where the button has no icon, a special team's, it pictures the strategy in the icon's place and look.
        var strategy = face.Add(new Sprite().Sized(size * 3 / 5).Centre().Named("Strategy"));
        face.Attach(new TacticsToggleButton { activeIcon = icon, elementsToDisable = [strategy.Node] });
        face.Attach(new StrategyPicture { picture = strategy });
        return face.Attach(
            new Toggle
            {
                ShowValue = on =>
                {
                    face.Gradient = on ? Chosen : Idle;
                    icon.Colour = strategy.Colour = on ? Theme.Ink : Colour.White;
                },
            }
        );
    }

    private static Sprite Face(int corner)
    {
        var face = Theme.Shape(BLXColor.Blue, corner).With(shape => shape.ShadowColour = Colour.Black.WithAlpha(0.25f));
        (face.Colour, face.Gradient) = (Colour.White, Idle);
        face.TouchMargin = 6;
        face.Attach(new Button());
        return face;
    }
}
