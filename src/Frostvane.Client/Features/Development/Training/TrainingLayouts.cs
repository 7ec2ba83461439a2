/*
 * Holds the sizes shared by the training layouts and builds the training slots, the rows that
 * group them, the strip of drill cards, the start footer and the scrolling background. A slot is
 * made by Slot, which Row passes on as a template; once a row's slots have been added, FitRow sets
 * its height from their number. Builders create the visual parts first, attach the component that
 * controls them next and connect the buttons last, because the click handlers are methods of that
 * component. The background picture is drawn once, on first use, and then shared.
 */
using System.Numerics;
using Frostvane.Client.Features.Development.Training.Slots;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;
using SkiaSharp;

namespace Frostvane.Client.Features.Development.Training;

/// <summary>The widgets of the training screens: slots and rows, the start footer, log lines, player rows, skill
/// rows and result cards.</summary>
public static partial class TrainingLayouts
{
    /// <summary>
    /// Row and FitRow reckon with these two sizes, while Slot places its parts within them: title
    /// at 10 to 70, card at 80 to 590.
    /// </summary>
    public const int SlotWidth = 400;
    public const int SlotHeight = 600;
    private const int CancelSize = 76;
    /// <summary>
    /// Sets the table's columns and the width of the slot area in Row as well as the number of
    /// lines in FitRow, so the three stay in agreement.
    /// </summary>
    public const int SlotsPerLine = 3;
    public const int RowTitleHeight = 110;
    /// <summary>
    /// The footer's content needs nearly all of this: the countdown line ends at 64 from the top
    /// and the button starts at 250 - 30 - 150 = 70.
    /// </summary>
    public const int FooterHeight = 250;
    /// <summary>
    /// The player columns end at 1300, so a smaller width also means changing Columns.
    /// </summary>
    public const int ListWidth = 1320;
    public const int LineHeight = 140;
    /// <summary>
    /// The height of a grid cell in a result card; the row inside it is 10 lower, which makes the
    /// gap.
    /// </summary>
    public const int SkillRowHeight = 96;
    public const int ResultCardWidth = 640;

    /// <summary>The picture behind the training pages as they scroll: the panels' blue, darker towards the foot.</summary>
    public static Picture ScrollBackground => Scroll.Value;

    /// <summary>
    /// Lazy runs this on the first read of ScrollBackground and keeps the picture for later reads.
    /// An exception would be kept as well and thrown again on each read.
    /// </summary>
    private static readonly Lazy<Picture> Scroll = new(() =>
    {
        var (top, bottom) = (BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        // One pixel is wide enough because the colour changes only from top to bottom; the picture
        // is meant to be stretched sideways.
        using var bitmap = new SKBitmap(1, 256);
        for (var y = 0; y < 256; y++)
        {
            // Dividing by 255 rather than 256 makes the first line exactly the top colour and the
            // last exactly the bottom one.
            var t = y / 255f;
            // Blends one colour part and scales it to a byte. From 0.2 to 0.6 at y = 51, t is 0.2,
            // the blend 0.28, and 71.4 rounds to 71. The parts have to lie between 0 and 1, as the
            // cast does not clamp.
            byte Channel(float from, float to) => (byte)Math.Round(255 * (from + t * (to - from)));
            bitmap.SetPixel(
                0,
                y,
                new SKColor(Channel(top.R, bottom.R), Channel(top.G, bottom.G), Channel(top.B, bottom.B))
            );
        }
        // Skia can share the pixels of an immutable bitmap with the image instead of copying them.
        // They are reference counted, so they outlive the bitmap that is disposed at the end.
        bitmap.SetImmutable();
        return new BitmapPicture("training_scroll_background", SKImage.FromBitmap(bitmap));
    });

    private static readonly Colour SlotInk = BLXColor.DarkBlueGray;

    // ---- Slots and rows ----

    public static TrainingSlot Slot()
    {
        var root = new Widget { Touchable = true }
            .Sized(SlotWidth, SlotHeight)
            .Named("TrainingSlot");
        var type = root.Add(
            Theme
                .Text("", 34, FontFace.Bold, Colour.White)
                .UpperCase()
                .Aligned(TextAlignment.Center)
                .FillWidth(10)
                .Top(10)
                .High(60)
        );
        type.Overflow = TextOverflow.Shrink;
        type.MaxLines = 1;

        // At 360 by 510 it takes up the same rectangle as the Selected container below, so the
        // slot does not shift when one replaces the other.
        var empty = root.Add(
            Theme.Shape(Colour.White, 28).Sized(SlotWidth - 40, SlotHeight - 90).CentreX().Bottom(10).Named("Empty")
        );
        empty.ShadowColour = Colour.Black.WithAlpha(0.25f);
        var cost = empty.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, SlotInk)
                .Aligned(TextAlignment.Center)
                .FillWidth(20)
                .Top(30)
                .High(70)
        );
        var star = empty.Add(
            Theme
                .Text("(/BIGSTAR)", 150, FontFace.Black, SlotInk)
                .Aligned(TextAlignment.Center)
                .FillWidth()
                .CentreY(10)
                .High(180)
        );
        var select = empty.Add(
            Theme
                .Text("", 40, FontFace.Bold, BLXColor.Blue)
                .UpperCase()
                .Aligned(TextAlignment.Center)
                .FillWidth(20)
                .Bottom(40)
                .High(60)
        );
        select.Attach(new TranslationLabel("club.training_facilities.select_drill"));
        var lockIcon = empty.Add(Theme.Icon(MaterialIconKind.Lock, 150, Colour.Black).Centre().Named("Lock"));

        var selected = root.Add(
            new Widget().Sized(SlotWidth - 40, SlotHeight - 90).CentreX().Bottom(10).Named("Selected")
        );
        var player = selected.Add(Theme.Shape(BLXColor.DarkBlue.WithAlpha(0.92f), 0).FillWidth(10).Bottom(20).High(90));
        var number = player.Add(
            Theme
                .Text("", 44, FontFace.Black, BLXColor.Yellow)
                .Aligned(TextAlignment.Center)
                .Left(10)
                .Sized(80, 90)
                .CentreY()
        );
        var name = player.Add(
            Theme
                .Text("", 36, FontFace.Bold, Colour.White)
                .Aligned(TextAlignment.Left)
                .Left(96)
                .Right(10)
                .CentreY()
                .High(60)
        );
        // The remove mark sits centred on the card's top right corner, clear of the card's title even where a long
        // name shrinks to fill the title's whole width.
        var cancel = selected.Add(
            Theme
                .Circle(BLXColor.Red, CancelSize)
                .Right((SlotWidth - 40 - InventoryLayouts.SmallWidth) / 2 - CancelSize / 2)
                .Top((SlotHeight - 90 - InventoryLayouts.SmallHeight) / 2 - CancelSize / 2)
                .Named("CancelButton")
        );
        cancel.Touchable = true;
        cancel.Add(Theme.Icon(MaterialIconKind.Close, 50, Colour.White).Centre());
        // The mark has a button of its own, apart from the one on the whole slot, so that removing
        // a drill and pressing the slot lead to different handlers.
        var cancelButton = cancel.Attach(new Button());

        // The preparation bonus stands over the lower edge of the slot.
        var bonus = root.Add(Theme.Shape(BLXColor.Green, 26).Sized(150, 52).CentreX().Bottom(-22).Named("PrepBonus"));
        var bonusLabel = bonus.Add(
            Theme.Text("", 32, FontFace.Black, Colour.White).Aligned(TextAlignment.Center).Fill().Left(0).Right(36)
        );
        var check = bonus.Add(Theme.Icon(MaterialIconKind.CheckCircle, 40, Colour.White).Right(8).CentreY());
        bonus.Node.SetActive(false);
        var button = root.Attach(new Button());
        var slot = root.Attach(
            new TrainingSlot
            {
                trainingType = type.Attach(new TranslationLabel()),
                prepBonusContainer = bonus,
                prepBonus = bonusLabel,
                check = check,
                unselectedContainer = empty,
                costLabel = cost.Attach(new TranslationLabel()),
                star = star,
                selectLabel = select,
                lockIcon = lockIcon,
                selectedContainer = selected,
                playerInfoContainer = player,
                playerNumberLabel = number,
                playerNameLabel = name,
                cancelButton = cancel,
                button = button,
                cardTemplate = InventoryLayouts.SmallCard,
            }
        );
        // Connected only after the slot component exists, since both handlers are its methods.
        button.WhenClicked(slot.TrainingSlotPressed);
        cancelButton.WhenClicked(slot.CancelButtonPressed);
        return slot;
    }

    /// <summary>
    /// Builds an empty row with a title and room for one line of slots. The name serves both as the
    /// widget's name and as the prefix for the names of its slots. More than one line needs FitRow
    /// afterwards.
    /// </summary>
    public static TrainingSlotTypeContainer Row(string name)
    {
        var root = new Widget().Sized(Stage.Width, RowTitleHeight + SlotHeight).Named(name);
        var title = root.Add(
            Theme
                .Text("", 56, FontFace.Black, Colour.White)
                .UpperCase()
                .Aligned(TextAlignment.Left)
                .FillWidth(Theme.Margin)
                .Top(10)
                .High(80)
        );
        // The extra 40 is the two gaps of 20 between three slots: 3 * 400 + 40 = 1240.
        var slots = root.Add(
            new Widget().Sized(SlotsPerLine * SlotWidth + 40, SlotHeight).CentreX().Top(RowTitleHeight).Named("Slots")
        );
        var table = slots.Attach(
            new Table
            {
                Columns = SlotsPerLine,
                Spacing = new Vector2(20, 30),
                Pivot = Pivot.TopLeft,
            }
        );
        return root.Attach(
            new TrainingSlotTypeContainer
            {
                titleLabel = title,
                table = table,
                slotTemplate = Slot,
                slotNamePrefix = name,
            }
        );
    }

    /// <summary>A row as high as its lines of slots.</summary>
    public static void FitRow(TrainingSlotTypeContainer row)
    {
        // Counts the entries of all lists in the row's slots, so call this after they have been
        // filled and again whenever their number changes.
        var count = row.slots.Values.Sum(list => list.Count);
        // Rounds up to whole lines: 4 slots give (4 + 2) / 3 = 2. An empty row gives 0, which Max
        // raises to 1, so the row keeps the height of one line.
        var lines = Math.Max(1, (count + SlotsPerLine - 1) / SlotsPerLine);
        // The 30 has to match the table's vertical spacing in Row. Two lines give 2 * 600 + 30 =
        // 1230, and the row with its title 1340.
        var height = lines * SlotHeight + (lines - 1) * 30;
        row.table.Node.Require<Widget>().Height = height;
        row.Require<Widget>().Height = RowTitleHeight + height;
        // Comes last so that the table arranges its slots within the new height.
        row.table.Reposition();
    }

    public static Widget RowSeparator()
    {
        var root = new Widget().Sized(Stage.Width, 60).Named("RowSeparator");
        root.Add(Theme.Shape(Colour.White.WithAlpha(0.25f), 2).FillWidth(Theme.Margin).CentreY().High(4));
        return root;
    }

    // ---- The club's drills ----

    /// <summary>Every drill card of the club in a strip to swipe through, under a title; the strip is the selector of
    /// the swipe area. The cards are the large ones of the inventory, with their drill's name under the title.</summary>
    public static (Widget Root, Cards.TrainingCardScroll Strip) DrillStrip()
    {
        const float scale = 0.7f;
        // The cards are laid out at full size and only scaled down, so the cell has to be reckoned
        // from the scaled height; the 20 is spare room.
        var cellHeight = (int)(InventoryLayouts.CardHeight * scale) + 20;
        // The 220 holds the title with its gap, 110, the 100 below the cards for the page marker,
        // and 10 at the foot.
        var root = new Widget().Sized(Stage.Width, cellHeight + 220).Named("DrillStrip");
        root.Add(
                Theme
                    .Title("", Colour.White)
                    .UpperCase()
                    .Aligned(TextAlignment.Left)
                    .Left(Theme.Margin)
                    .Right(Theme.Margin)
                    .Top(0)
                    .High(90)
            )
            .Attach(new TranslationLabel("club.training_facilities.your_drills"));
        // Reaches 100 below the clipped cards, so a swipe can also begin around the page marker.
        var area = root.Add(
            new Widget { Touchable = true }
                .FillWidth()
                .Top(110)
                .High(cellHeight + 100)
                .Named("DrillScroll")
        );
        var clip = area.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth()
                .Top()
                .High(cellHeight)
        );
        var marker = area.Add(UI.Widgets.Paging.PageMarkerLayout.Build().CentreX().Bottom(10));
        // The cast holds because makeSelect, which supplies the selector, creates a
        // TrainingCardScroll. The 40 added to the scaled card width is the space between
        // neighbouring cards.
        var strip = (Cards.TrainingCardScroll)
            UI
                .Widgets.Paging.CardSelectorLayout.Build(
                    area,
                    clip,
                    (int)(InventoryLayouts.CardWidth * scale) + 40,
                    cellHeight,
                    marker,
                    makeSelect: (view, grid, pages) =>
                        new Cards.TrainingCardScroll
                        {
                            m_ScrollView = view,
                            m_Grid = grid,
                            m_PageMarker = pages,
                            BaseCardArchetype = () =>
                            {
                                // Runs for each card the strip asks for, so every one gets the
                                // scale that the cell size was reckoned with.
                                var card = InventoryLayouts.BaseCard();
                                card.Node.LocalScale = new(scale);
                                return card;
                            },
                        }
                )
                .Select;
        return (root, strip);
    }

    // ---- Start footer ----

    public static TrainingStartButton Footer()
    {
        // The root gets no size here, so whoever places the footer has to give it one; the
        // contents are arranged for FooterHeight.
        var root = new Widget { Touchable = true }.Named("TrainingFooter");
        root.Add(Theme.Shape(BLXColor.DarkestBlue.WithAlpha(0.96f), 0).Fill());
        var countdownLabel = root.Add(
            Theme
                .Text("", 36, FontFace.Bold, Theme.MutedWhite)
                .Aligned(TextAlignment.Center)
                .FillWidth(Theme.Margin)
                .Top(14)
                .High(50)
                .Named("TrainingCountdown")
        );
        var prefix = root.Add(
            Theme
                .Text("", 36, FontFace.Bold, Theme.MutedWhite)
                .Aligned(TextAlignment.Right)
                .Left(Theme.Margin)
                .Right(Stage.Width / 2 + 10)
                .Top(14)
                .High(50)
                .Named("NextTrainingsIn")
        );
        prefix.Attach(new TranslationLabel("club.training_facilities.next_trainings_in"));
        // Replaces the centring and the full-width insets given above. The prefix ends 10 to the
        // left of the middle of the stage and the time starts 10 to the right, so the two read as
        // one line with a gap of 20.
        countdownLabel.Aligned(TextAlignment.Left).Left(Stage.Width / 2 + 10).Right(Theme.Margin);
        var button = Theme.Button("", ButtonStyle.Main, 900, 150);
        root.Add(button).CentreX().Bottom(30).Named("StartTrainingButton");
        // The button's own caption is a single label, while two are needed here, the action and
        // its cost. It is hidden and the group below takes its place.
        button.Caption.Node.SetActive(false);
        var group = button.Add(new Widget().Sized(860, 110).Centre().Named("StartLabels"));
        // Keeps both labels together around the middle of the button. At full width they take 520
        // + 24 + 220 = 764 of the group's 860.
        var centering = group.Attach(
            new Table
            {
                Columns = 0,
                Spacing = new Vector2(24, 0),
                Pivot = Pivot.Center,
            }
        );
        var start = group.Add(Theme.Text("", 54, FontFace.Black, Theme.Ink).UpperCase().Sized(520, 100));
        // The width is fixed at 520, so a long translation shrinks instead of running into the
        // cost.
        start.Overflow = TextOverflow.Shrink;
        var startLabel = start.Attach(new TranslationLabel("club.training_facilities.start_training"));
        var cost = group.Add(Theme.Text("", 54, FontFace.Black, Theme.Ink).Sized(220, 100));
        var countdown = root.Attach(new TimeCountdownComponent { timeLabel = countdownLabel });
        return root.Attach(
            new TrainingStartButton
            {
                startTrainingLabel = startLabel,
                costLabel = cost,
                labelCentering = centering,
                button = button,
                countdown = countdown,
            }
        );
    }
}
