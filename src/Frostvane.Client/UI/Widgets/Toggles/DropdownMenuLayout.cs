/*
 * Builds the widget tree of a dropdown: a touchable field with a caption and an arrow icon, and a
 * hidden list that starts out exactly as large as the field. Build hands these parts to a
 * DropdownMenu component on the field, which also gets Option as a factory to make its rows from.
 * A tap on the field goes to the menu's ToggleDropdownMenu.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.UI.Widgets.Toggles;

/// <summary>A field that opens a white list of options over and below itself.</summary>
public static class DropdownMenuLayout
{
    public const int OptionHeight = 80;

    public static DropdownMenu Build(int width = 600)
    {
        var field = Theme.Shape(Colour.White, 24).Sized(width, 120).Named("Dropdown");
        field.Touchable = true;
        // The right margin of 100 keeps the caption off the icon, which takes 24 + 64 = 88 from
        // that edge; a longer text shrinks on its one line.
        var caption = field.Add(
            Theme
                .Body()
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Aligned(TextAlignment.Left)
                .Left(36)
                .Right(100)
                .FillHeight()
                .Named("Shown")
        );
        field.Add(Theme.Icon(MaterialIconKind.ChevronDown, 64, BLXColor.Blue).Right(24).CentreY());
        var list = field.Add(
            Theme
                .Shape(Colour.White, 24)
                .With(shape => shape.ShadowColour = Colour.Black.WithAlpha(0.2f))
                .FillWidth()
                .Named("List")
                .Hidden()
        );
        list.TopAnchor.Set(field.Node, 1, 0);
        list.BottomAnchor.Set(field.Node, 0, 0);
        // The lambda captures the width, so an option made later is as wide as this field.
        var menu = field.Attach(
            new DropdownMenu
            {
                dropdownMenuButtonArchetype = () => Option(width),
                dropdownWidget = list,
                shownOption = caption.Attach(new TranslationLabel()),
            }
        );
        field.Attach(new Button()).Clicks.Add(menu.ToggleDropdownMenu);
        return menu;
    }

    private static DropdownMenuButton Option(int width)
    {
        var option = new Widget().Sized(width, OptionHeight).Named("Option");
        // The options' texts start where the field's own caption does.
        var label = option.Add(Theme.Body().Aligned(TextAlignment.Left).FillWidth(36).FillHeight());
        var press = option.Add(
            new Widget { Touchable = true }
                .Centre()
                .Named("Press")
        );
        press.Attach(new Button { Target = null });
        // The list's white ground already fills its padding above the first option and below the last, so their
        // fillers draw nothing; a rule there ran over the first option's text.
        var top = option.Add(new Widget().FillWidth().High(20).Top(-20).Named("TopFiller"));
        // A height of 20 at an offset of -20 puts the filler just outside the option's edge, so it
        // takes nothing from the option's own height of 80.
        var bottom = option.Add(new Widget().FillWidth().High(20).Bottom(-20).Named("BottomFiller"));
        return option.Attach(
            new DropdownMenuButton
            {
                spriteButton = press,
                topFiller = top,
                bottomFiller = bottom,
                buttonLabel = label.Attach(new TranslationLabel()),
            }
        );
    }
}
