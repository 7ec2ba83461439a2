/*
 * Builds the nodes and components of dialog rows in code. Each method creates its widgets,
 * attaches the components that act on them and returns the part a caller works with, which can be
 * a component or an inner widget and not the root of the row. The methods share no state but build
 * on one another: BoldLabel starts from Label, MenuButton takes its caption from MenuButtonLabel,
 * and ScrollMenu hands its row to ScrollMenuLayout.
 */
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>The templates of a dialog's rows: each call makes one fresh row.</summary>
internal static class DialogRows
{
    public static Label Label() => new Label { Colour = Colour.Black, FontSize = Theme.BodySize }.Named("Label");

    public static Label BoldLabel() => Label().With(label => label.Font = FontFace.Bold).Named("BoldLabel");

    public static Widget Spacer() => new Widget().Sized(50).Named("Spacer");

    public static Sprite ColoredSpacer() => new Sprite().Sized(50).Named("ColoredSpacer");

    /// <summary>
    /// The grid and the resizer must sit on the same node, since ResizeButtons looks the grid up
    /// with GetComponent. The starting cell width of 500 equals the resizer's default buttonWidth.
    /// </summary>
    public static DialogButtonResize ButtonRow() =>
        new Widget()
            .Named("Buttons")
            .With(row =>
                row.Attach(
                    new Grid
                    {
                        CellWidth = 500,
                        CellHeight = DialogButton.NormalHeight,
                        FitWidget = true,
                    }
                )
            )
            .Attach(new DialogButtonResize());

    public static ModularDialogButton Button()
    {
        var root = new Widget().Sized(500, DialogButton.NormalHeight).Named("Button");
        // The drop is added to the top inset and taken from the bottom one, which shifts the
        // shadow down without changing its height: an inset of 10 and a drop of 4 would leave 14
        // above and 6 below.
        var shadow = root.Add(
            new Sprite("button_shadow") { Fit = PictureFit.Sliced, SliceBorder = 40 }
                .FillWidth(Theme.ButtonInset)
                .Top(Theme.ButtonInset + Theme.ButtonShadowDrop)
                .Bottom(Theme.ButtonInset - Theme.ButtonShadowDrop)
                .Named("Shadow")
        );
        var face = root.Add(
            new Sprite("button")
            {
                Fit = PictureFit.Sliced,
                SliceBorder = 40,
                Gradient = Theme.ButtonSheen,
            }
                .Fill(Theme.ButtonInset)
                .Named("Face")
        );
        var label = face.Add(
            new Label
            {
                Font = FontFace.Bold,
                FontSize = Theme.BodySize,
                MaxLines = 1,
                Overflow = TextOverflow.Shrink,
            }
                .Aligned(TextAlignment.Center)
                .FillWidth(24)
                .FillHeight(10)
        );
        // Carries no colours yet. DialogClick.ShowCaption finds this tween on the label and sets
        // From and To from the button's description, so it has to stay on the label's own node.
        var ink = label.Attach(new TweenColour { Duration = 0.15f });
        var shade = shadow.Attach(new TweenAlpha { Duration = 0.15f });
        // Caption and shadow each get a toggle of their own, because a toggle holds one tween.
        label.Attach(new ModularDialogButtonToggle { m_Tween = ink });
        shadow.Attach(new ModularDialogButtonToggle { m_Tween = shade });
        // The button component sits on the root, beside ModularDialogButton, but targets the face,
        // so the shadow is not its target.
        root.Attach(new Button { Target = face });
        return root.Attach(
            new ModularDialogButton
            {
                m_ButtonSprite = face,
                m_ButtonShadow = shadow,
                Label = label,
            }
        );
    }

    public static Widget MenuBar()
    {
        var bar = new Widget().High(200).Named("MenuBar");
        bar.Add(new Sprite().Fill().Named("Background"));
        return bar;
    }

    public static ModularMenuButton MenuButton()
    {
        var face = new Sprite().Tinted(Colour.Clear).Named("MenuButton");
        var label = face.Add(MenuButtonLabel());
        // Built hidden and handed to ModularMenuButton as its Marker, so a fresh button shows only
        // its caption.
        var marker = face.Add(Theme.Shape(BLXColor.Yellow, 5).High(10).FillWidth(50).Bottom(18).Hidden());
        face.Attach(new Button());
        return face.Attach(new ModularMenuButton { Label = label, Marker = marker });
    }

    /// <summary>The caption of a button that spans a bar: bold, on one line, shrunk to fit.</summary>
    public static Label MenuButtonLabel() =>
        new Label
        {
            Font = FontFace.Bold,
            FontSize = 45,
            MaxLines = 1,
            Overflow = TextOverflow.Shrink,
        }
            .Aligned(TextAlignment.Center)
            .FillWidth(20)
            .FillHeight(10);

    /// <summary>A field inset by the text margin in a row as wide as the dialog.</summary>
    public static TextInput Input()
    {
        var row = new Widget().Sized(Theme.DialogWidth, 160).Named("Input");
        // The field is what the caller gets; the row around it is reached through the field's
        // parent, for instance to place or remove the whole row.
        var field = row.Add(Theme.Input().FillWidth(100).FillHeight(10));
        return field.With(input => input.Node.Name = "Field");
    }

    public static HorizontalSorter Row() => new Widget().Named("Row").Attach(new HorizontalSorter());

    /// <summary>A tab strip in a row of its own.</summary>
    public static Bars.ScrollMenu ScrollMenu()
    {
        // The strip has this same height and is anchored to the top of its parent, so a row of
        // another height would leave a gap or let the strip hang over.
        var row = new Widget().High(Bars.ScrollMenuLayout.Height).Named("ScrollMenu");
        // Starts with an empty list of captions and selection group 0; strips that must select
        // independently need different groups.
        return Bars.ScrollMenuLayout.Build(row.Node, [], 0);
    }

    public static TextureWidget ColorBackground() =>
        new TextureWidget { PlainWhenEmpty = true }.Named("ColorBackground");
}
