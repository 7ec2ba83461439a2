/*
 * Builds the widgets of the preparation popup's top and rows and attaches the component that
 * drives each. Energy, Morale and Medic go through Row, which takes a Card, adds the bar, text and
 * timer as asked, and gets its buttons from Buttons. Training starts from the same Card and
 * Buttons but fills the middle with two check marks. The texts start empty; keys given here or
 * later by PreparationGrid and the training row's Setup fill them.
 */
using Frostvane.Client.Features.Lines.Boosts;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Lines.Preparation;

/// <summary>The rows of the preparation popup: a white card with a round icon, a title, a bar or a line, and a button.</summary>
public static class PreparationRowLayout
{
    /// <summary>
    /// The fixed places below are reckoned from this width: content runs from 275 to 990, which is
    /// 1320 - 330, and the buttons stand to the right of that.
    /// </summary>
    public const int Width = 1320;
    private const int RowHeight = 280;
    public const int GoWidth = 200;
    public const int GoPadding = 34;

    /// <summary>The room of the panel's back and close buttons above the top widget's card.</summary>
    public const int ButtonsRoom = 230;

    public static PreparationGrid Top()
    {
        // The widget keeps the panel's back and close buttons clear above its card.
        var holder = new Widget().Sized(Width, ButtonsRoom + 330).Named("PreparationTop");
        // The holder is 230 + 330 = 560 high, so a card of 330 at its bottom leaves ButtonsRoom
        // free above.
        var card = holder.Add(new Widget().FillWidth().Bottom().High(330));
        card.Add(Theme.Card(330, Colour.Hex("1A2740")).Fill());
        var title = card.Add(Theme.Caption("", Theme.MutedWhite).UpperCase().Left(60).Top(46))
            .Attach(new TranslationLabel("team_preparation.title"));
        var value = card.Add(Theme.Text("", 100, FontFace.Black, BLXColor.Yellow).Right(60).Top(30).Named("Value"));
        var label = value.Node.Attach(new TranslationLabel("team_preparation.value"));
        card.Add(Theme.Body("", Theme.MutedWhite).Aligned(TextAlignment.Left).Left(60).Top(120).Right(420).High(60))
            .Attach(new TranslationLabel("team_preparation.subtitle"));
        var bar = card.Add(Theme.Bar(BLXColor.Green, 0, 44).FillWidth(60).Bottom(60).Named("PreparationBar"));
        holder.Attach(new PreparationTopWidget { preparationTopLabel = title, preparationValueLabel = value });
        // The grid sits on the top widget's own node, and returning it lets the panel creator
        // attach the rows to it. Its bar and label are required, so both are built before.
        var grid = holder.Attach(new PreparationGrid { preparationBar = bar, preparationLabel = label });
        // A tap on the bar explains what the preparation is made of.
        var face = bar.Node.Require<Widget>();
        (face.Touchable, face.TouchMargin) = (true, 40);
        bar.Node.Attach(new Button()).Clicks.Add(grid.PreparationWidgetPressed);
        return grid;
    }

    public static PreparationEnergyContainer Energy()
    {
        // With a bar and a boost, Buttons gets no caption and makes the round plus button.
        var row = Row(
            "Energy",
            MaterialIconKind.LightningBolt,
            BLXColor.Energy,
            "team_preparation.energy",
            withBar: true,
            withTimer: true,
            boost: true,
            parts => new PreparationEnergyContainer(parts)
        );
        // The bar is there because withBar is set. PreparationGrid looks up this component on the
        // bar to colour the countdown, and takes the full-energy green without it.
        EnergyColours(row.energyBar!);
        return row;
    }

    /// <summary>Colours an energy bar by its level: red when low, yellow in between, green when nearly full.</summary>
    public static UI.Widgets.Progress.UIProgressBarExtra EnergyColours(ProgressBar bar) =>
        bar.Node.Attach(
            new UI.Widgets.Progress.UIProgressBarExtra
            {
                foregroundTargets = [(Sprite)bar.Foreground],
                lowForegroundColor = BLXColor.Red,
                midForegroundColor = BLXColor.Yellow,
                highForegroundColor = Colour.Hex(PreparationGrid.FullEnergyColour),
            }
        );

    public static PreparationMoraleContainer Morale() =>
        Row(
            "Morale",
            MaterialIconKind.EmoticonHappyOutline,
            BLXColor.Morale,
            "team_preparation.morale",
            withBar: true,
            withTimer: false,
            boost: true,
            parts => new PreparationMoraleContainer(parts)
        );

    /// <summary>
    /// Having no bar brings the captioned heal button instead of the plus, and the information line
    /// is left for the number of injured players.
    /// </summary>
    public static PreparationMedicContainer Medic() =>
        Row(
            "Medic",
            MaterialIconKind.MedicalBag,
            BLXColor.Red,
            "team_preparation.injured",
            withBar: false,
            withTimer: false,
            boost: true,
            parts => new PreparationMedicContainer(parts)
        );

    /// <summary>
    /// Doesn't use Row, since it has no bar, information line or boost; its component is therefore
    /// filled by its properties and not through Parts.
    /// </summary>
    public static PreparationTrainingContainer Training()
    {
        var card = Card("Training", MaterialIconKind.Whistle, BLXColor.Blue, "team_preparation.training", out var head);
        // The facility's own picture covers the whistle once it has been read, in the round of the other rows' icons.
        var round = card.Add(
            new Panel { Clipping = Clipping.Clip, CornerRadius = 90 }
                .Sized(180, 180)
                .Left(50)
                .CentreY()
        );
        var picture = round.Add(new TextureWidget().Fill().Named("TrainingFacility"));
        // Index 0 is the day's first team training and index 1 the second, in the order that Setup
        // ticks them.
        var checks = new Node?[2];
        var amounts = new Label?[2];
        for (var i = 0; i < 2; i++)
        {
            // The two stand at 275 and 625; each is 330 wide, so the first ends at 605 and leaves
            // a gap of 20.
            var check = card.Add(new Widget().Sized(330, 70).Left(275 + i * 350).Bottom(50).Named("Check" + i));
            check.Add(Theme.Ring(Theme.MutedInk, 56, 6).Left().CentreY());
            var done = check.Add(Theme.Circle(BLXColor.Green, 56).Left().CentreY().Named("Done"));
            done.Add(Theme.Icon(MaterialIconKind.Check, 40, Colour.White).Centre());
            amounts[i] = check.Add(Theme.Text("", 44, FontFace.Bold, Theme.Ink).Left(76).CentreY());
            // The inner green circle is kept, not the whole check: Setup hides only the tick, and
            // the grey ring and the amount stay in view.
            checks[i] = done.Node;
        }
        var (button, tooltip) = Buttons(card, "team_preparation.go_train", boost: false);
        return card.Attach(
            new PreparationTrainingContainer
            {
                header = head,
                button = button.button,
                tooltipButton = tooltip,
                firstTrainingCheck = checks[0],
                secondTrainingCheck = checks[1],
                firstTrainingPrepAmountLabel = amounts[0],
                secondTrainingPrepAmountLabel = amounts[1],
                trainingFacilityTexture = picture,
            }
        );
    }

    /// <summary>
    /// The flags choose the parts, and what a row lacks is passed on as null. The make function
    /// comes last because the component takes its finished widgets through Parts.
    /// </summary>
    private static T Row<T>(
        string name,
        MaterialIconKind icon,
        Colour tint,
        string headerKey,
        bool withBar,
        bool withTimer,
        bool boost,
        Func<PreparationRow.Parts, T> make
    )
        where T : PreparationRow
    {
        var card = Card(name, icon, tint, headerKey, out var head);
        // A bar draws in a layer of its own, which the row's tooltip lifts above its backdrop.
        var layer = withBar ? card.Add(new Panel().Left(275).Right(330).Bottom(64).High(34).Named("BarLayer")) : null;
        var bar = layer?.Add(Theme.Bar(tint, 0, 34).FillWidth().CentreY());
        // Beside a timer the text is 380 wide and ends at 655, just before the chip at 660; alone
        // it may take 700. Above a bar it ends at 124 + 50 = 174, clear of the bar's layer, which
        // begins at 280 - 64 - 34 = 182.
        var info = card.Add(
            Theme
                .Text("", 40, FontFace.Regular, Theme.MutedInk)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Aligned(TextAlignment.Left)
                .Left(275)
                .Wide(withTimer ? 380 : 700)
                .Top(withBar ? 124 : 130)
                .High(50)
                .Named("Info")
        );
        Label? timer = null;
        Node? clock = null;
        if (withTimer)
        {
            // The time is written in white or in the bar's colour, so it stands on a dark chip of the white card.
            var chip = card.Add(Theme.Shape(Theme.Ink, 30).Left(660).Top(116).Sized(330, 58).Named("TimerChip"));
            chip.Add(Theme.Icon(MaterialIconKind.ClockOutline, 38, Colour.White).Left(16).CentreY());
            // The whole chip counts as the clock, so switching it off hides the icon, the time and
            // the dark ground together.
            clock = chip.Node;
            timer = chip.Add(
                Theme
                    .Text("", 40, FontFace.Bold, Colour.White)
                    .Aligned(TextAlignment.Left)
                    .Left(66)
                    .Right(10)
                    .FillHeight()
                    .Named("Timer")
            );
        }
        // The choice of caption also chooses the button's form: an empty one with a boost gives
        // the plus.
        var (button, tooltip) = Buttons(card, withBar ? "" : "team_preparation.heal", boost);
        return card.Attach(
            make(
                new PreparationRow.Parts(
                    head,
                    button.button,
                    tooltip,
                    bar,
                    info.Node.Attach(new TranslationLabel()),
                    timer,
                    clock,
                    button.boost,
                    layer
                )
            )
        );
    }

    /// <summary>
    /// The part common to the rows: white ground, round icon and title. The title ends 330 from the
    /// right edge, which keeps it off the info circle and the buttons.
    /// </summary>
    private static Widget Card(
        string name,
        MaterialIconKind icon,
        Colour tint,
        string headerKey,
        out TranslationLabel head
    )
    {
        var card = new Widget().Sized(Width, RowHeight).Named(name);
        card.Add(Theme.Card(RowHeight).Fill());
        card.Add(Theme.RoundIcon(icon, tint).Left(50).CentreY());
        head = card.Add(
                Theme.Heading("", Theme.Ink).UpperCase().Aligned(TextAlignment.Left).Left(275).Top(50).Right(330)
            )
            .Attach(new TranslationLabel(headerKey));
        return card;
    }

    /// <summary>
    /// Gives one of three sets: a captioned button alone without a boost, a captioned button with a
    /// shop circle, or a plus with a shop circle. The info circle is in each of them.
    /// </summary>
    private static ((Button button, BoostButtonContainer? boost), Button tooltip) Buttons(
        Widget card,
        string captionKey,
        bool boost
    )
    {
        // Covers 1000 to 1070 of the card's width, while the captioned button covers 1080 to 1280;
        // 10 units lie between them, so neither can grow.
        var tooltip = card.Add(Theme.Circle(Theme.Ink.WithAlpha(0.08f), 70).Right(250).Top(40).Named("Tooltip"));
        tooltip.Add(Theme.Icon(MaterialIconKind.InformationVariant, 46, Theme.Ink).Centre());
        var tip = tooltip.Attach(new Button());
        if (!boost || captionKey.Length > 0)
        {
            // Only the training's button is yellow: it is the popup's main action, the heal a boost as the others.
            var style = boost ? ButtonStyle.Normal : ButtonStyle.Main;
            var styled = card.Add(Theme.Button("", style, GoWidth, 140).Right(40).CentreY().Named("Go"));
            // The button can't grow into the info circle beside it: its caption keeps the padding of the wider
            // yellow buttons and shrinks within it.
            styled.Caption.FillWidth(GoPadding).Overflow = TextOverflow.Shrink;
            styled.Caption.Node.Attach(new TranslationLabel(captionKey));
            if (!boost)
                return ((styled, null), tip);
            // Takes the same right edge as the heal button and overlaps it; both go to the
            // BoostButtonContainer, whose SetEnable the grid calls with whether the item is in
            // stock.
            var shopMarker = card.Add(
                Theme.Circle(BLXColor.Blue, 140).Right(40).CentreY().Named("Shop" + card.Node.Name)
            );
            shopMarker.Add(Theme.Icon(MaterialIconKind.CartOutline, 76, Colour.White).Centre());
            // Its click is added later by PreparationPanelCreator, which requires a Button on this
            // node.
            shopMarker.Attach(new Button());
            return (
                (styled, card.Attach(new BoostButtonContainer { boostButton = styled, coinSprite = shopMarker.Node })),
                tip
            );
        }
        var plus = card.Add(
            Theme
                .Circle(BLXColor.Blue, 140)
                .With(shape => shape.ShadowColour = Colour.Black.WithAlpha(0.3f))
                .Right(40)
                .CentreY()
                .Named("Boost" + card.Node.Name)
        );
        plus.Add(Theme.Icon(MaterialIconKind.Plus, 90, Colour.White).Centre());
        var plusButton = plus.Attach(new Button());
        // Lies exactly over the plus, with the same size and place, so only one of the two is
        // meant to be seen. The card's name keeps the nodes apart, as in ShopEnergy and
        // ShopMorale.
        var shop = card.Add(Theme.Circle(BLXColor.Blue, 140).Right(40).CentreY().Named("Shop" + card.Node.Name));
        shop.Add(Theme.Icon(MaterialIconKind.CartOutline, 76, Colour.White).Centre());
        shop.Attach(new Button());
        return (
            (plusButton, card.Attach(new BoostButtonContainer { boostButton = plusButton, coinSprite = shop.Node })),
            tip
        );
    }
}
