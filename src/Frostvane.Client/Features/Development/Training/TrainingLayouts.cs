using System.Numerics;
using Frostvane.Client.Features.Development.Training.Individual;
using Frostvane.Client.Features.Development.Training.Players;
using Frostvane.Client.Features.Development.Training.Results;
using Frostvane.Client.Features.Development.Training.Slots;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Runtime.Widgets.Progress;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Development.Training;

/// <summary>The widgets of the training screens: slots and rows, the start footer, log lines, player rows, skill
/// rows and result cards.</summary>
public static class TrainingLayouts
{
    public const int SlotWidth = 400;
    public const int SlotHeight = 600;
    public const int SlotsPerLine = 3;
    public const int RowTitleHeight = 110;
    public const int FooterHeight = 250;
    public const int ListWidth = 1320;
    public const int LineHeight = 140;
    public const int SkillRowHeight = 96;
    public const int ResultCardWidth = 640;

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
        var cancel = selected.Add(Theme.Circle(BLXColor.Red, 84).Right(-10).Top(-14).Named("CancelButton"));
        cancel.Touchable = true;
        cancel.Add(Theme.Icon(MaterialIconKind.Close, 56, Colour.White).Centre());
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
        button.WhenClicked(slot.TrainingSlotPressed);
        cancelButton.WhenClicked(slot.CancelButtonPressed);
        return slot;
    }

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
        var count = row.slots.Values.Sum(list => list.Count);
        var lines = Math.Max(1, (count + SlotsPerLine - 1) / SlotsPerLine);
        var height = lines * SlotHeight + (lines - 1) * 30;
        row.table.Node.Require<Widget>().Height = height;
        row.Require<Widget>().Height = RowTitleHeight + height;
        row.table.Reposition();
    }

    public static Widget RowSeparator()
    {
        var root = new Widget().Sized(Stage.Width, 60).Named("RowSeparator");
        root.Add(Theme.Shape(Colour.White.WithAlpha(0.25f), 2).FillWidth(Theme.Margin).CentreY().High(4));
        return root;
    }

    // ---- The club's drills ----

    /// <summary>Every drill card of the club in a strip to swipe through, under a title.</summary>
    public static Cards.TrainingCardScroll DrillStrip()
    {
        const float scale = 0.8f;
        var cellHeight = (int)(InventoryLayouts.SmallHeight * scale) + 20;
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
        var view = clip.Attach(
            new Engine.Scrolling.ScrollView
            {
                Axis = Engine.Scrolling.ScrollAxis.Horizontal,
                ContentPivot = new(0.5f, 0.5f),
            }
        );
        var grid = clip.AddChild("Grid")
            .Attach(
                new Grid
                {
                    Direction = GridDirection.Horizontal,
                    CellWidth = (int)(InventoryLayouts.SmallWidth * scale) + 30,
                    CellHeight = cellHeight,
                    Pivot = Pivot.Center,
                }
            );
        clip.Attach(new UI.Widgets.Lists.ScrollViewCenterOnObject());
        area.Attach(new Engine.Scrolling.DragScrollView { ScrollView = view });
        var marker = area.Add(UI.Widgets.Paging.PageMarkerLayout.Build().CentreX().Bottom(10));
        var select = area.Attach(
            new UI.Widgets.Paging.ScrollSelect
            {
                m_ScrollView = view,
                m_Grid = grid,
                m_PageMarker = marker,
            }
        );
        return root.Attach(
            new Cards.TrainingCardScroll
            {
                selector = select,
                BaseCardArchetype = () =>
                {
                    var card = InventoryLayouts.SmallCard();
                    card.Node.LocalScale = new(scale);
                    return card;
                },
            }
        );
    }

    // ---- Start footer ----

    public static TrainingStartButton Footer()
    {
        var root = new Widget { Touchable = true }.Named("TrainingFooter");
        root.Add(Theme.Shape(BLXColor.DarkestBlue.WithAlpha(0.96f), 0).Fill());
        var countdownLabel = root.Add(
            Theme
                .Text("", 36, FontFace.Bold, Theme.MutedWhite)
                .Aligned(TextAlignment.Center)
                .FillWidth(Theme.Margin)
                .Top(14)
                .High(50)
        );
        var prefix = root.Add(
            Theme
                .Text("", 36, FontFace.Bold, Theme.MutedWhite)
                .Aligned(TextAlignment.Right)
                .Left(Theme.Margin)
                .Right(Stage.Width / 2 + 10)
                .Top(14)
                .High(50)
        );
        prefix.Attach(new TranslationLabel("club.training_facilities.next_trainings_in"));
        countdownLabel.Aligned(TextAlignment.Left).Left(Stage.Width / 2 + 10).Right(Theme.Margin);
        var button = Theme.Button("", ButtonStyle.Main, 900, 150);
        root.Add(button).CentreX().Bottom(30).Named("StartTrainingButton");
        button.Caption.Node.SetActive(false);
        var group = button.Add(new Widget().Sized(860, 110).Centre().Named("StartLabels"));
        var centering = group.Attach(
            new Table
            {
                Columns = 0,
                Spacing = new Vector2(24, 0),
                Pivot = Pivot.Center,
            }
        );
        var start = group.Add(Theme.Text("", 54, FontFace.Black, Theme.Ink).UpperCase().Sized(520, 100));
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

    // ---- Log ----

    public static Widget LogList()
    {
        var root = new Widget().Sized(ListWidth, 200).Named("TrainingLog");
        root.Add(new Widget().Sized(ListWidth, 0).Top().CentreX().Named("LogItemsWrapper"));
        return root;
    }

    public static TrainingLogItem LogLine()
    {
        var root = new Widget { Touchable = true }
            .Sized(ListWidth, LineHeight)
            .Pivoted(Pivot.Top)
            .Named("TrainingLogLine");
        var card = root.Add(Theme.Shape(Colour.White, 24).Fill().Top(0).Bottom(14));
        card.ShadowColour = Colour.Black.WithAlpha(0.2f);
        var number = card.Add(
            Theme
                .Text("", 40, FontFace.Black, BLXColor.Blue)
                .Aligned(TextAlignment.Left)
                .Left(30)
                .Sized(90, 60)
                .CentreY()
        );
        var names = card.Add(new Widget().Left(120).Right(360).FillHeight().Named("Names"));
        names.Attach(
            new Table
            {
                Columns = 0,
                Spacing = new Vector2(50, 0),
                Pivot = Pivot.Left,
            }
        );
        var drill = names.Add(Theme.Text("", 40, FontFace.Bold, Theme.Ink).Aligned(TextAlignment.Left).Sized(460, 60));
        drill.Overflow = TextOverflow.Shrink;
        var kind = names.Add(
            Theme.Text("", 36, FontFace.Regular, Theme.MutedInk).Aligned(TextAlignment.Left).Sized(380, 60)
        );
        kind.Overflow = TextOverflow.Shrink;
        var gain = card.Add(
            Theme
                .Text("", 40, FontFace.Black, Theme.Ink)
                .Aligned(TextAlignment.Right)
                .Right(170)
                .Sized(200, 60)
                .CentreY()
        );
        var loss = card.Add(
            Theme
                .Text("", 40, FontFace.Black, BLXColor.Red)
                .Aligned(TextAlignment.Right)
                .Right(30)
                .Sized(130, 60)
                .CentreY()
        );
        var line = root.Attach(
            new TrainingLogItem
            {
                TrainingLabel = drill.Attach(new TranslationLabel()),
                trainingPlayerPositionLabel = number,
                trainingTypeLabel = kind.Attach(new TranslationLabel()),
                NumSkillGainLabel = gain,
                NumEnergyLossLabel = loss,
            }
        );
        root.Attach(new Button()).WhenClicked(line.OpenTrainingSummary);
        names.Node.GetComponent<Table>()!.RepositionLater();
        return line;
    }

    public static Widget EmptyDay()
    {
        var root = new Widget().Sized(ListWidth, LineHeight).Pivoted(Pivot.Top).Named("NoTrainingToday");
        var card = root.Add(Theme.Shape(Colour.White.WithAlpha(0.14f), 24).Fill().Bottom(14));
        card.Add(Theme.Icon(MaterialIconKind.CalendarRemove, 56, Colour.White).Left(30).CentreY());
        var text = card.Add(
            Theme
                .Text("", 40, FontFace.Bold, Colour.White)
                .Aligned(TextAlignment.Left)
                .Left(110)
                .Right(30)
                .CentreY()
                .High(60)
        );
        text.Attach(new TranslationLabel("club.training_facilities.no_training_today"));
        return root;
    }

    public static TranslationLabel Divider()
    {
        var label = Theme
            .Text("", 44, FontFace.Black, BLXColor.Yellow)
            .UpperCase()
            .Aligned(TextAlignment.Left)
            .Sized(ListWidth, LineHeight)
            .Pivoted(Pivot.Top)
            .Named("LogDivider");
        return label.Attach(new TranslationLabel());
    }

    // ---- Player list ----

    private static readonly (int Left, int Width)[] Columns =
    [
        (20, 110),
        (140, 430),
        (580, 150),
        (740, 130),
        (880, 200),
        (1090, 210),
    ];

    public static TrainingPlayerListHeader PlayerHeader()
    {
        var root = new Widget().Sized(ListWidth, 90).Named("PlayerSortHeader");
        string[] keys =
        [
            "club.training_facilities.column.number",
            "club.training_facilities.column.name",
            "club.training_facilities.column.position",
            "club.training_facilities.column.age",
            "club.training_facilities.column.skill",
            "club.training_facilities.column.potential",
        ];
        var labels = new TranslationLabel[6];
        for (var i = 0; i < 6; i++)
        {
            var label = root.Add(
                Theme
                    .Text("", 34, FontFace.Black, Theme.MutedInk)
                    .UpperCase()
                    .Aligned(i == 1 ? TextAlignment.Left : TextAlignment.Center)
                    .Left(Columns[i].Left)
                    .Sized(Columns[i].Width, 80)
                    .CentreY()
            );
            label.Touchable = true;
            label.Named("Sort" + i);
            labels[i] = label.Attach(new TranslationLabel(keys[i]));
        }
        var header = root.Attach(
            new TrainingPlayerListHeader
            {
                numberLabel = labels[0],
                nameLabel = labels[1],
                positionLabel = labels[2],
                ageLabel = labels[3],
                averageSkillLabel = labels[4],
                potentialLabel = labels[5],
            }
        );
        Action[] sorts =
        [
            header.SortByNumber,
            header.SortByLastName,
            header.SortByPosition,
            header.SortByAge,
            header.SortBySkillAverage,
            header.SortByPotential,
        ];
        for (var i = 0; i < 6; i++)
            labels[i].Node.Attach(new Button()).WhenClicked(sorts[i]);
        return header;
    }

    public static Widget PlayerListContent(out Table table)
    {
        var root = new Widget().Sized(ListWidth, 100).Named("TrainingPlayers");
        table = root.Attach(
            new Table
            {
                Columns = 1,
                Spacing = new Vector2(0, 12),
                Pivot = Pivot.Top,
                FitWidget = true,
            }
        );
        return root;
    }

    public static TrainingPlayerItem PlayerRow()
    {
        var root = new Widget { Touchable = true }
            .Sized(ListWidth, 130)
            .Named("TrainingPlayerRow");
        var background = root.Add(Theme.Shape(Colour.White, 22).Fill());
        background.ShadowColour = Colour.Black.WithAlpha(0.15f);
        // No anchors, so that a tooltip can lift it out and back in place.
        var content = root.Add(new Widget().Sized(ListWidth, 130).Named("Content"));
        Label Column(int i, FontFace font, Colour colour) =>
            content.Add(
                Theme
                    .Text("", 42, font, colour)
                    .Aligned(i == 1 ? TextAlignment.Left : TextAlignment.Center)
                    .Left(Columns[i].Left)
                    .Sized(Columns[i].Width, 70)
                    .CentreY()
            );
        var number = Column(0, FontFace.Black, BLXColor.Blue);
        var name = Column(1, FontFace.Bold, Theme.Ink);
        name.Overflow = TextOverflow.Shrink;
        var position = Column(2, FontFace.Bold, Theme.MutedInk);
        var age = Column(3, FontFace.Regular, Theme.Ink);
        var overall = Column(4, FontFace.Black, Theme.Ink);
        var potential = Column(5, FontFace.Bold, BLXColor.Green);
        var row = root.Attach(
            new TrainingPlayerItem
            {
                numberLabel = number,
                nameLabel = name,
                positionLabel = position.Attach(new TranslationLabel()),
                ageLabel = age,
                overallLabel = overall,
                potentialLabel = potential,
                tooltipTarget = content,
                background = background,
            }
        );
        root.Attach(new Button()).WhenClicked(row.OnPressed);
        return row;
    }

    // ---- Individual page ----

    public static CoachTip CoachTipCard()
    {
        var root = Theme.Card(560).Named("CoachTip");
        root.Add(Theme.Circle(BLXColor.LightGray, 160).Left(40).Top(40));
        root.Add(new Sprite(CoachFaces.Fallback).Sized(150).Left(45).Top(45));
        var text = root.Add(
            Theme
                .Text("", 40, FontFace.Regular, Theme.Ink)
                .Aligned(TextAlignment.Left)
                .Left(230)
                .Right(420)
                .Top(40)
                .Bottom(40)
        );
        text.MaxLines = 7;
        text.Overflow = TextOverflow.Shrink;
        var cardParent = root.Add(
            new Widget()
                .Sized(InventoryLayouts.SmallWidth, InventoryLayouts.SmallHeight)
                .Right(40)
                .CentreY()
                .Named("TipCard")
        );
        return root.Attach(
            new CoachTip
            {
                coachTipText = text.Attach(new TranslationLabel()),
                cardParent = cardParent.Node,
                cardArchetype = InventoryLayouts.SmallCard,
            }
        );
    }

    public static PlayerSkillsList SkillList()
    {
        var root = Theme.Card(300).Named("PlayerSkills");
        var rows = root.Add(new Widget().FillWidth(40).Top(50).High(100).Named("SkillRows"));
        var table = rows.Attach(
            new Table
            {
                Columns = 1,
                Spacing = new Vector2(0, 14),
                Pivot = Pivot.Top,
                FitWidget = true,
            }
        );
        return root.Attach(
            new PlayerSkillsList
            {
                widgetContainer = rows,
                playerSkillTable = table,
                playerSkillListItem = SkillRow,
            }
        );
    }

    public static PlayerSkillListItem SkillRow()
    {
        var width = Stage.Width - 2 * Theme.Margin - 80;
        var root = new Widget().Sized(width, 100).Named("SkillRow");
        var name = root.Add(
            Theme.Text("", 40, FontFace.Bold, Theme.Ink).Aligned(TextAlignment.Left).Left(0).Sized(420, 60).Top(0)
        );
        var potential = root.Add(
            Theme
                .Text("", 40, FontFace.Bold, BLXColor.Green)
                .Aligned(TextAlignment.Right)
                .Right(140)
                .Sized(160, 60)
                .Top(0)
        );
        var value = root.Add(
            Theme.Text("", 44, FontFace.Black, Theme.Ink).Aligned(TextAlignment.Right).Right(0).Sized(130, 60).Top(0)
        );
        var bar = Theme.Bar(BLXColor.LightBlue, 0, 22);
        root.Add(bar.Node.Require<Widget>()).FillWidth().Bottom(6);
        return root.Attach(
            new PlayerSkillListItem
            {
                skillNameLabel = name.Attach(new TranslationLabel()),
                potentialLabel = potential,
                skillValueLabel = value,
                progressBar = bar,
            }
        );
    }

    // ---- Results ----

    public static TrainingTopWidget TopWidget()
    {
        var root = new Widget().Sized(Stage.Width, 420).Named("TrainingTopWidget");
        var title = root.Add(
            Theme
                .Text("", 80, FontFace.Black, Colour.White)
                .UpperCase()
                .Aligned(TextAlignment.Center)
                .FillWidth(Theme.Margin)
                .Top(150)
                .High(100)
        );
        title.Attach(new TranslationLabel("club.training_facilities.results"));
        var card = root.Add(
            Theme.Shape(Colour.Black.WithAlpha(0.25f), 28).FillWidth(Theme.Margin).Bottom(10).High(150)
        );
        var team = card.Add(
            Theme.Text("", 50, FontFace.Black, Colour.White).Aligned(TextAlignment.Left).Left(30).Sized(170, 70).Top(14)
        );
        var track = Theme.Shape(Colour.White.WithAlpha(0.2f), 12).Sized(300, 24);
        card.Add(track).Left(30).Bottom(26);
        var fill = track.Add(Theme.Shape(BLXColor.Yellow, 12).Fill().Named("Fill"));
        var bar = track.Attach(new DynamicFillerProgressBar { fillImage = fill });
        Label Stat(int left, Colour colour, string key)
        {
            var caption = card.Add(
                Theme
                    .Text("", 30, FontFace.Bold, Theme.MutedWhite)
                    .UpperCase()
                    .Aligned(TextAlignment.Center)
                    .Left(left)
                    .Sized(280, 50)
                    .Bottom(16)
            );
            caption.Attach(new TranslationLabel(key));
            return card.Add(
                Theme
                    .Text("", 50, FontFace.Black, colour)
                    .Aligned(TextAlignment.Center)
                    .Left(left)
                    .Sized(280, 70)
                    .Top(14)
            );
        }
        var energy = Stat(370, BLXColor.Red, "club.training_facilities.energy_loss");
        var skill = Stat(660, Colour.White, "club.training_facilities.squad_gain");
        var academy = Stat(950, Colour.White, "club.training_facilities.academy_gain");
        return root.Attach(
            new TrainingTopWidget
            {
                progressBar = bar,
                teamValueLabel = team,
                energyLabel = energy,
                skillValueLabel = skill,
                academyValueLabel = academy,
            }
        );
    }

    public static Widget ResultColumns(out Table left, out Table right)
    {
        var root = new Widget().Sized(Stage.Width, 200).Named("ResultColumns");
        var leftColumn = root.Add(new Widget().Sized(ResultCardWidth, 100).Left(Theme.Margin).Top(0).Named("Left"));
        var rightColumn = root.Add(new Widget().Sized(ResultCardWidth, 100).Right(Theme.Margin).Top(0).Named("Right"));
        left = leftColumn.Attach(
            new Table
            {
                Columns = 1,
                Spacing = new Vector2(0, 30),
                Pivot = Pivot.Top,
                FitWidget = true,
            }
        );
        right = rightColumn.Attach(
            new Table
            {
                Columns = 1,
                Spacing = new Vector2(0, 30),
                Pivot = Pivot.Top,
                FitWidget = true,
            }
        );
        return root;
    }

    public static TrainingResultCard ResultCard() =>
        BuildCard(noResult: false) as TrainingResultCard ?? throw new InvalidOperationException();

    public static TrainingNoResultCard NoResultCard() => (TrainingNoResultCard)BuildCard(noResult: true);

    private static TrainingResultCard BuildCard(bool noResult)
    {
        var height =
            TrainingResultCard.topMargin + TrainingResultCard.bottomMarin + TrainingResultCard.topSectionHeight;
        var root = new Widget()
            .Sized(ResultCardWidth, height)
            .Pivoted(Pivot.Top)
            .Named(noResult ? "TrainingNoResultCard" : "TrainingResultCard");
        var clip = root.Add(new Panel { Clipping = Clipping.Clip }.Fill());
        var face = clip.Add(Theme.Shape(Colour.White, 28).Fill());
        face.ShadowColour = Colour.Black.WithAlpha(0.3f);
        var top = clip.Add(
            new Widget()
                .FillWidth(30)
                .Top(TrainingResultCard.topMargin)
                .High(TrainingResultCard.topSectionHeight)
                .Named("Top")
        );
        var position = top.Add(
            Theme
                .Text("", 40, FontFace.Black, BLXColor.Blue)
                .Aligned(TextAlignment.Left)
                .Left()
                .Right(200)
                .Top(20)
                .High(60)
        );
        // The top section's height is fixed: its three lines spread over it, down to the divider.
        var name = top.Add(
            Theme.Text("", 60, FontFace.Black, Theme.Ink).Aligned(TextAlignment.Left).Left().Right(200).Top(90).High(90)
        );
        name.Overflow = TextOverflow.Shrink;
        var type = top.Add(
            Theme
                .Text("", 36, FontFace.Bold, Theme.MutedInk)
                .Aligned(TextAlignment.Left)
                .Left()
                .Right()
                .Top(200)
                .High(60)
        );
        type.Overflow = TextOverflow.Shrink;
        var average = top.Add(
            Theme.Text("", 64, FontFace.Black, Theme.Ink).Aligned(TextAlignment.Right).Right().Sized(200, 90).Top(40)
        );
        top.Add(Theme.Divider().Bottom(10));
        var grid = clip.Add(
            new Widget()
                .FillWidth(30)
                .Top(TrainingResultCard.topMargin + TrainingResultCard.topSectionHeight)
                .High(10)
                .Named("Skills")
        );
        var skills = grid.Attach(
            new Grid
            {
                Direction = GridDirection.Horizontal,
                CellWidth = ResultCardWidth - 60,
                CellHeight = SkillRowHeight,
                MaxPerLine = 1,
                Pivot = Pivot.TopLeft,
            }
        );

        // The cover: the drill's picture, which slides up and out of the card.
        // It carries no anchors, so that its tween can move it.
        var overlay = clip.Add(Theme.Shape(BLXColor.Blue, 28).Sized(ResultCardWidth, height).Named("Cover"));
        overlay.Gradient = new Gradient(BLXColor.TopGradientShopBlue, BLXColor.DarkBlue);
        var icon = overlay.Add(new Sprite().Sized(260).Centre().Named("CoverIcon"));
        var small = new Sprite[3];
        for (var i = 0; i < 3; i++)
            small[i] = overlay.Add(new Sprite().Sized(150).CentreX((i - 1) * 180).CentreY().Named("CoverIcon" + i));
        var tween = overlay.Attach(
            new TweenPosition
            {
                Duration = 0.45f,
                Curve = Curve.EaseIn,
                From = Vector2.Zero,
            }
        );

        var averageCover = clip.Add(Theme.Shape(BLXColor.DarkBlue.WithAlpha(0.94f), 28).Fill().Named("AverageCover"));
        var caption = averageCover.Add(
            Theme
                .Text("", 40, FontFace.Bold, Theme.MutedWhite)
                .UpperCase()
                .Aligned(TextAlignment.Center)
                .FillWidth(20)
                .CentreY(110)
                .High(60)
        );
        caption.Attach(new TranslationLabel("club.training_facilities.new_skill_average"));
        var scrollPanel = averageCover.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth(20)
                .CentreY(-20)
                .High(160)
        );
        var first = scrollPanel.Add(
            Theme.Text("", 110, FontFace.Black, Colour.White).Aligned(TextAlignment.Center).Fill()
        );
        var second = scrollPanel.Add(
            Theme.Text("", 110, FontFace.Black, Colour.White).Aligned(TextAlignment.Center).Fill()
        );
        var scroll = scrollPanel.Attach(
            new TextScroll
            {
                first = first,
                second = second,
                panel = scrollPanel,
                prefix = "",
            }
        );
        var fade = averageCover.Attach(
            new TweenAlpha
            {
                Duration = 0.3f,
                From = 0,
                To = 1,
            }
        );
        averageCover.Node.SetActive(false);

        if (noResult)
        {
            top.Node.SetActive(false);
            var coach = clip.Add(new Widget().Fill().Named("Coach"));
            coach.Add(Theme.Circle(BLXColor.LightGray, 200).CentreX().Top(50));
            var faceSprite = coach.Add(new Sprite(CoachFaces.Fallback).Sized(190).CentreX().Top(55));
            var text = coach.Add(
                Theme
                    .Text("", 40, FontFace.Bold, Theme.Ink)
                    .Aligned(TextAlignment.Center)
                    .FillWidth(30)
                    .Bottom(40)
                    .High(110)
            );
            text.MaxLines = 2;
            text.Attach(new TranslationLabel("club.training_facilities.no_improvement"));
            overlay.Node.SetAsLastSibling();
            return root.Attach(
                new TrainingNoResultCard
                {
                    clipPanel = clip,
                    overlayWidget = overlay,
                    overlayTrainingIcon = icon,
                    overlayPositionTween = tween,
                    coachFaceSprite = faceSprite,
                }
            );
        }
        return root.Attach(
            new TrainingResultCard
            {
                clipPanel = clip,
                overlayWidget = overlay,
                overlayTrainingIcon = icon,
                overlaySmallTrainingIcons = small,
                overlayPositionTween = tween,
                averageOverlayWidget = averageCover,
                averageTextScroll = scroll,
                averageOverlayAlphaTween = fade,
                trainingTypeLabel = type.Attach(new TranslationLabel()),
                positionLabel = position,
                skillAverageLabel = average,
                nameLabel = name,
                skillIncreaseGrid = skills,
                skillIncreaseWidgetArchetype = SkillIncreaseRow,
            }
        );
    }

    public static TrainingSkillIncrease SkillIncreaseRow()
    {
        var width = ResultCardWidth - 60;
        var root = new Widget().Sized(width, SkillRowHeight - 10).Named("SkillIncrease");
        var name = root.Add(
            Theme.Text("", 36, FontFace.Bold, Theme.Ink).Aligned(TextAlignment.Left).Left().Sized(280, 50).Top(0)
        );
        name.Overflow = TextOverflow.Shrink;
        var plus = root.Add(
            Theme
                .Text("", 36, FontFace.Black, BLXColor.Green)
                .Aligned(TextAlignment.Right)
                .Right(150)
                .Sized(140, 50)
                .Top(0)
        );
        var value = root.Add(
            Theme.Text("", 40, FontFace.Black, Theme.Ink).Aligned(TextAlignment.Right).Right().Sized(150, 50).Top(0)
        );
        var bar = Theme.Bar(BLXColor.LightBlue, 0, 18);
        root.Add(bar.Node.Require<Widget>()).FillWidth().Bottom(4);
        return root.Attach(
            new TrainingSkillIncrease
            {
                skillLabel = name.Attach(new TranslationLabel()),
                skillIncreaseLabel = plus,
                skillValueLabel = value,
                progressBar = bar,
                pointEffectArchetype = PointEffect,
            }
        );
    }

    /// <summary>A green "+1" over a skill's value that rises ever faster as it fades, then goes.</summary>
    public static TrainingObjectAnimation PointEffect(Node row)
    {
        var width = ResultCardWidth - 60;
        var label = row.Add(
            Theme
                .Text("+1", 44, FontFace.Black, BLXColor.Green)
                .Aligned(TextAlignment.Center)
                .Sized(120, 60)
                .At(width / 2 - 45, 40)
                .Named("PointEffect")
        );
        var fade = label.Attach(
            new TweenAlpha
            {
                Duration = 0.9f,
                From = 1,
                To = 0,
            }
        );
        fade.PlayForward();
        // The effect's speeds are in the canvas's units: it climbs about a row while it fades.
        return label.Attach(
            new TrainingObjectAnimation
            {
                m_Tween = fade,
                m_FloatSpeed = 90,
                m_FloatAcceleration = 0.05f,
            }
        );
    }
}
