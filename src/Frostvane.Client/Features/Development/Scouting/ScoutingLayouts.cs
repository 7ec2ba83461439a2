/*
 * Builds the office's widget trees and attaches to each the component that fills it later, so
 * labels for player data start empty. Grid hands Card to ScoutedPlayerGrid as a factory, called
 * for each star it places, while Row is the default factory that ScoutingManager calls for each
 * transfer offer. TransferList returns its root together with the fitter, because the manager
 * resizes or hides the one and fills the other. The size constants are shared, so slots match
 * cards and the list's height matches its rows.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Development.Scouting;

/// <summary>The scout office's widgets: the three star slots, the offer list and its rows, and
/// the position-type selector that the academy shares.</summary>
public static class ScoutingLayouts
{
    public const int SlotCount = 3;
    private const int Width = Stage.Width - 2 * Theme.Margin;
    /// <summary>
    /// Three slots have two gaps between them, so the 2 must follow SlotCount if that changes. The
    /// slots and the cards inside them both take this width.
    /// </summary>
    private const int CardWidth = (Width - 2 * Theme.Gap) / SlotCount;
    private const int CardHeight = 560;
    /// <summary>
    /// Sizes the row itself and its share of TransferListHeight: with the gap a row counts for 160,
    /// so three rows give 90 + 480 + 40 = 610.
    /// </summary>
    public const int RowHeight = 140;
    /// <summary>
    /// The fitter and the height formula both use it, so the rows and the room kept for them change
    /// together. The formula counts a gap for the last row too.
    /// </summary>
    public const int RowGap = 20;

    /// <summary>The white title in capitals over a section of the page.</summary>
    private static void SectionTitle(Widget section, string key) =>
        section
            .Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                    .UpperCase()
                    .Aligned(TextAlignment.Left)
                    .Left(Theme.Margin)
                    .Right(Theme.Margin)
                    .Top()
                    .High(80)
            )
            .Attach(new TranslationLabel(key));

    /// <summary>The transfer list's height with this many rows: its title, the rows and a margin.</summary>
    public static int TransferListHeight(int rows) => 90 + rows * (RowHeight + RowGap) + 40;

    /// <summary>
    /// The slots are made once and stay, while PopulateGrid adds and destroys the cards inside
    /// them. Their order in the list is the order of the slot numbers, the first being slot 1.
    /// </summary>
    public static ScoutedPlayerGrid Grid()
    {
        // Slots start at 100 and are 560 high, so they end at 660 and the root's 670 leaves 10
        // below them.
        var root = new Widget().Sized(Stage.Width, CardHeight + 110).Named("ScoutedPlayerGrid");
        SectionTitle(root, "club.scout_office.scouted_stars");
        List<Node> slots = [];
        for (var i = 0; i < SlotCount; i++)
        {
            // Each slot starts one card width and one gap after the one before, so the third, with
            // i = 2, begins at the margin plus two of both.
            var slot = root.Add(
                Theme
                    .Shape(Colour.Black.WithAlpha(0.22f), Theme.Corner)
                    .Sized(CardWidth, CardHeight)
                    .Left(Theme.Margin + i * (CardWidth + Theme.Gap))
                    .Top(100)
                    .Named("ScoutSlot")
            );
            // The search icon belongs to the slot and not to a card, so it remains when the cards
            // are destroyed and marks a slot without a star.
            slot.Add(Theme.Icon(MaterialIconKind.AccountSearch, 120, Colour.White.WithAlpha(0.25f)).Centre());
            slots.Add(slot.Node);
        }
        // Card is passed uncalled: the grid invokes it for each star that it places, so no card is
        // built for an empty slot.
        return root.Attach(new ScoutedPlayerGrid { slots = slots, scoutedPlayerArchetype = Card });
    }

    /// <summary>
    /// Makes a card without a player. ScoutedPlayerGrid centres it in a slot of the same size and
    /// then calls SetPlayer on the returned component.
    /// </summary>
    public static ScoutedPlayerCard Card()
    {
        var card = Theme.Card(CardHeight, Colour.White).Sized(CardWidth, CardHeight).Named("ScoutedPlayerCard");
        card.Add(Theme.Shape(BLXColor.Yellow, Theme.Corner).FillWidth().Top().High(150));
        var flag = card.Add(
            new Sprite { Fit = PictureFit.Contain }
                .Sized(70, 50)
                .Left(24)
                .Top(24)
        );
        var position = card.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, Theme.Ink)
                .Aligned(TextAlignment.Right)
                .Right(24)
                .Top(20)
                .Sized(120, 56)
        );
        var star = card.Add(
            Theme.Text("", 64, FontFace.Black, Theme.Ink).Aligned(TextAlignment.Center).FillWidth().Top(76).High(76)
        );
        card.Add(Theme.Icon(MaterialIconKind.AccountCircle, 170, Theme.MutedInk.WithAlpha(0.5f)).CentreX().Top(170));
        var name = card.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Theme.Ink)
                .Aligned(TextAlignment.Center)
                .FillWidth(16)
                .Top(350)
                .High(60)
        );
        // The price bar lies between 440 and 540 of the card's 560, clear of the name, which ends
        // at 410.
        var price = card.Add(Theme.Shape(BLXColor.Blue, 24).FillWidth(20).Bottom(20).High(100).Named("SignStar"));
        var priceLabel = price.Add(
            Theme.Text("", Theme.BodySize, FontFace.Black, Colour.White).Aligned(TextAlignment.Center).Fill()
        );
        // The component has to exist before the two buttons, because their handlers are its
        // methods: a press on the card goes to CardClick, one on the price bar to ButtonClick.
        var component = card.Attach(
            new ScoutedPlayerCard
            {
                FlagSprite = flag,
                numberPosition = position,
                star = star,
                playerName = name,
                buttonLabel = priceLabel,
            }
        );
        card.Attach(new Button()).WhenClicked(component.CardClick);
        price.Attach(new Button()).WhenClicked(component.ButtonClick);
        return component;
    }

    /// <summary>The transfer list: its title, and the rows under it.</summary>
    public static (Widget Root, ListContentSizeFitter List) TransferList()
    {
        // The 120 is only a starting height; UpdateList replaces it with one reckoned from the
        // number of rows.
        var root = new Widget().Sized(Stage.Width, 120).Named("TransferList");
        SectionTitle(root, "club.scout_office.transfer_list");
        // This 90 is the same room for the title as the 90 in TransferListHeight, so the two must
        // change together or the last row no longer fits as reckoned.
        var rows = root.Add(new Widget().FillWidth(Theme.Margin).Top(90).High(10).Named("TransferRows"));
        var fitter = rows.Attach(new ListContentSizeFitter { spacing = RowGap, anchorParent = true });
        return (root, fitter);
    }

    /// <summary>
    /// Makes a row with empty labels and a button without a handler; the manager's
    /// CreatePlayerListItem sets the player and then the click.
    /// </summary>
    public static ScoutingPlayerItem Row()
    {
        var row = Theme.Card(RowHeight, Colour.White).Sized(Width, RowHeight).Named("TransferOffer");
        var position = row.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, BLXColor.Blue)
                .Aligned(TextAlignment.Center)
                .Left(20)
                .Sized(110, 70)
                .CentreY()
        );
        var flag = row.Add(
            new Sprite { Fit = PictureFit.Contain }
                .Sized(70, 50)
                .Left(140)
                .CentreY()
        );
        var name = row.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Theme.Ink)
                .Aligned(TextAlignment.Left)
                .Left(240)
                .Right(560)
                .CentreY()
                .High(70)
        );
        // The three cells are measured from the row's right edge: cost covers 30 to 260, strength
        // 260 to 430 and age 440 to 540. The name stops 560 from that edge, so it keeps 20 clear
        // of the age. To widen one cell, move those on its left as well.
        var age = row.Add(Cell(Theme.SmallSize, FontFace.Bold, Theme.MutedInk, TextAlignment.Center, 440, 100, 60));
        var overall = row.Add(Cell(Theme.BodySize, FontFace.Black, Theme.Ink, TextAlignment.Center, 260, 170, 70));
        var cost = row.Add(Cell(Theme.BodySize, FontFace.Black, BLXColor.Green, TextAlignment.Right, 30, 230, 70));
        var button = row.Attach(new Button());
        return row.Attach(
            new ScoutingPlayerItem
            {
                positionLabel = position,
                nameLabel = name,
                ageLabel = age,
                overallLabel = overall,
                costLabel = cost,
                flag = flag,
                button = button,
            }
        );
    }

    /// <summary>A text cell of an offer's row, placed from the row's right edge.</summary>
    private static Label Cell(
        int size,
        FontFace face,
        Colour colour,
        TextAlignment alignment,
        int right,
        int width,
        int height
    ) => Theme.Text("", size, face, colour).Aligned(alignment).Right(right).Sized(width, height).CentreY();

    /// <summary>Four position types in a row, the first for any position.</summary>
    public static AcademyTypeSelector Selector()
    {
        // Four tiles with 40 between them take 4 * 290 + 3 * 40 = 1280, and the last one starts
        // 990 after the margin.
        const int tile = 290;
        var root = new Widget().Sized(Stage.Width, 420).Named("TypeSelector");
        List<AcademyProgress> items = [];
        for (var i = 0; i < 4; i++)
        {
            var holder = root.Add(
                new Widget().Sized(tile, 400).Left(Theme.Margin + i * (tile + 40)).Top().Named($"PositionType{i}")
            );
            var fade = holder.Add(Theme.Shape(BLXColor.DarkBlue, Theme.Corner).Fill());
            fade.ShadowColour = Colour.Black.WithAlpha(0.3f);
            var head = holder.Add(Theme.Icon(MaterialIconKind.AccountCircle, 150, Colour.White).CentreX().Top(30));
            var magnifier = holder.Add(Theme.Icon(MaterialIconKind.Magnify, 70, BLXColor.Yellow).Right(30).Top(120));
            var locked = holder.Add(
                Theme.Icon(MaterialIconKind.Lock, 130, Colour.White.WithAlpha(0.6f)).CentreX().Top(40)
            );
            var header = holder.Add(
                Theme
                    .Text("", Theme.TitleSize, FontFace.Black, Colour.White)
                    .Aligned(TextAlignment.Center)
                    .FillWidth()
                    .Top(200)
                    .High(90)
            );
            // Only the tile for any position gets its header's key here; the other three headers
            // are still empty when the method returns.
            if (i == 0)
                header.Attach(new TranslationLabel("club.scout_office.any_position"));
            var subtitle = holder.Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Bold, BLXColor.Yellow)
                    .Aligned(TextAlignment.Center)
                    .FillWidth()
                    .Top(300)
                    .High(70)
            );
            var button = holder.Attach(new Button());
            // The order of the tiles matters to ScoutingManager: its costs begin with the random
            // type, as tile 0 stands for any position, and go on with defenders, forwards and
            // goalkeepers.
            items.Add(
                holder.Attach(
                    new AcademyProgress
                    {
                        header = header,
                        subtitle = subtitle,
                        headSprite = head,
                        fadeSprite = fade,
                        lockSprite = locked,
                        magnifierSprite = magnifier,
                        button = button,
                    }
                )
            );
        }
        return root.Attach(new AcademyTypeSelector { typeList = items });
    }
}
