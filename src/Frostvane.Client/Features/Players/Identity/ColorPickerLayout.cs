/*
 * Builds the colour step's nodes in code and hands them to a ColorPicker, which does the work once
 * the screen runs. Build lays out the jersey card, the row of colour boxes and the palette popup
 * first, then attaches the picker, and only then wires the buttons, because their handlers call
 * into it. Palette makes the grid and its selection marker, while the palette boxes themselves
 * come later, one for each call of PaletteBox, which the picker receives as a function. PaletteBox
 * keeps no counter of its own: it finds the next free place by counting the cells already in the
 * grid.
 */
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>The colour step: the jersey on a card, three colour boxes below it, and the palette over both.</summary>
public static class ColorPickerLayout
{
    /// <summary>
    /// Shared by the colour boxes and the palette boxes. The white rim is 30 wider and the
    /// selection ring 56 wider, so the ring is 266 across and still fits a palette cell of 290; a
    /// larger box needs a larger cell.
    /// </summary>
    private const int BoxSize = 210;

    /// <summary>How far an editor caption reaches past its group on each side.</summary>
    private const int CaptionOverhang = 60;
    private const int PaletteColumns = 4;
    private const int PaletteCell = 290;

    public static ColorPicker Build(Node screen)
    {
        var frame = CreationScreenLayout.Build(
            screen,
            1,
            "onboarding.choose_colors",
            "onboarding.colors_description",
            "onboarding.next"
        );
        var main = frame.Content.Add(new Widget().Fill().Named("MainContent"));
        var card = main.Add(Theme.Card(1000).Top(0));
        card.Add(Theme.Shape(BLXColor.LightGray, 0).Fill(28));
        var jersey = IdentityLayout.Jersey(card, 760);
        jersey.Node.Require<Widget>().CentreX().CentreY();

        var boxes = main.Add(new Widget().FillWidth().High(360).Top(1080).Named("ColourBoxes"));
        // The fractions are the centres of three equal thirds of the row: 1/6, 1/2 and 5/6.
        var primary = ColourBox(boxes, "PrimaryColorBox", "onboarding.primary_color", 1 / 6f);
        var secondary = ColourBox(boxes, "SecondaryColorBox", "onboarding.secondary_color", 0.5f);
        var tertiary = ColourBox(boxes, "TertiaryColorBox", "onboarding.tertiary_color", 5 / 6f);

        var popup = frame.Content.Add(new Widget().Fill().Named("ColorPickerPopup"));
        var sheet = popup.Add(Theme.Card(1250).Top(0));
        sheet.Add(Theme.Caption("").Key("onboarding.pick_color").CentreX().Top(60));
        var (grid, outline, filling) = Palette(sheet, 170);

        var picker = screen.Attach(
            new ColorPicker
            {
                ColorPickerPopup = popup,
                paletteGrid = grid,
                primaryColorBox = primary,
                secondaryColorBox = secondary,
                tertiaryColorBox = tertiary,
                Jersey = jersey,
                paletteBoxArchetype = PaletteBox,
                colorPickerSelectionOutline = outline,
                colorPickerSelectionFilling = filling,
                emblemBorderBack = jersey.Emblem?.borderBack,
                emblemBorderMiddle = jersey.Emblem?.borderMiddle,
                MainContent = main,
                stageLabel = frame.Stage,
            }
        );
        // Each box passes its own node, which tells the picker which of the three colours is being
        // chosen.
        foreach (var box in new[] { primary, secondary, tertiary })
            box.Attach(new Button()).WhenClicked(() => picker.OpenColorPickerPopup(box.Node));
        frame.Next.WhenClicked(picker.GotoNextScene);
        frame.Back.WhenClicked(() => OnboardingManager.Instance?.BackButtonPressed());
        return picker;
    }

    private static Sprite ColourBox(Widget row, string name, string key, float at) =>
        ColourBox(row, name, key, at, Colour.White, bumps: true);

    /// <summary>One of the three colour boxes, named as the picker knows it, with its caption under it.</summary>
    internal static Sprite ColourBox(Widget row, string name, string key, float at, Colour captionColour, bool bumps)
    {
        var group = row.Add(new Widget().Sized(300, 360).CentreX(at: at).Top().Named(name + "Group"));
        var rim = group.Add(
            Theme
                .Circle(Colour.White, BoxSize + 30)
                .With(disc => disc.ShadowColour = Colour.Black.WithAlpha(0.3f))
                .CentreX()
                .Top()
        );
        var box = rim.Add(Theme.Circle(Colour.White, BoxSize).Centre().Named(name));
        // In the club's editor the captions stand in rows as wide as a third of the sheet: "Second colour" keeps
        // to one line there, wider than its box.
        group.Add(
            Theme
                .Heading("", captionColour)
                .Key(key)
                .Aligned(TextAlignment.Center)
                .FillWidth(bumps ? 0 : -CaptionOverhang)
                .Bottom(10)
        );
        // Without bumps the caption reaches 60 past the group on both sides, 420 instead of 300,
        // and the box stays still. With bumps, 1 + 1.2 * at staggers the boxes: 1.2, 1.6 and 2.0
        // for the three positions in Build.
        if (!bumps)
            return box;
        // The three boxes bump one after another, left to right, every three seconds.
        EmblemPickerLayout.Looper(group.Node, 1.06f, 0.8f, 1 + 1.2 * at, 3);
        return box;
    }

    /// <summary>The palette's grid, four boxes a row, with the selection marker that moves onto the chosen box.</summary>
    internal static (Node Grid, Sprite Outline, Sprite Filling) Palette(Widget sheet, int top)
    {
        // Four columns by three rows of 290 make 1160 by 870, room for twelve boxes.
        var grid = sheet
            .Add(new Widget().Sized(PaletteColumns * PaletteCell, 3 * PaletteCell).CentreX().Top(top).Named("Palette"))
            .Node;
        var outline = Theme
            .Circle(BLXColor.Yellow, BoxSize + 56)
            .With(ring => ring.StrokeWidth = 12)
            .Centre()
            .Named("SelectionOutline");
        var filling = Theme.Circle(Colour.White, 96).Centre().Named("SelectionFilling");
        filling.Add(Theme.Circle(Colour.White, 96).With(rim => rim.StrokeWidth = 8).Fill());
        // The marker's two parts are children of the grid beside the cells, so code that counts or
        // clears the grid's children has to tell them apart by name.
        grid.Add(outline);
        grid.Add(filling);
        return (grid, outline, filling);
    }

    internal static Sprite PaletteBox(Node grid)
    {
        // Counts by name because the selection marker also lives in the grid, and before the new
        // cell is added, so the first box gets 0. Renaming the cell without this check would stack
        // the boxes on one spot.
        var index = grid.Children.Count(child => child.Name == "PaletteCell");
        // Offsets are taken from the middle of the grid, filling rows from left to right. Index 0
        // lands at (-435, 290), and index 5 is column 1 of row 1, at (-145, 0). The row relies on
        // whole-number division, the column on 2f to keep the half cell. A thirteenth box would
        // land at -580, outside the three rows.
        var cell = grid.Add(
            new Widget()
                .Sized(PaletteCell, PaletteCell)
                .At(
                    (index % PaletteColumns - (PaletteColumns - 1) / 2f) * PaletteCell,
                    (1 - index / PaletteColumns) * PaletteCell
                )
                .Named("PaletteCell")
        );
        var box = cell.Add(
            Theme
                .Circle(Colour.White, BoxSize)
                .With(disc => disc.ShadowColour = Colour.Black.WithAlpha(0.25f))
                .Centre()
                .Named("PaletteBox")
        );
        // No handler is set here, so a tap does nothing until the code that asked for the box adds
        // one.
        box.Attach(new Button());
        return box;
    }
}
