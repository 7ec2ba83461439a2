/*
 * Builds the widget trees for the sortable player table, the coach's tip and a player's skill
 * list. The builders share one pattern: make a root, add labels and shapes to it, then attach the
 * component that drives them, with references to those parts set in its initialiser. The header
 * and the rows read the same Columns table, so the headings stand over their values.
 * PlayerSkillsList receives SkillRow as a function instead of finished rows, and SkillRow takes
 * its bar from SkillBar, which the skill rows of the result cards use too.
 */
using System.Numerics;
using Frostvane.Client.Features.Development.Training.Individual;
using Frostvane.Client.Features.Development.Training.Players;
using Frostvane.Client.Features.Development.Training.Results;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.Training;

/// <summary>The player list with its header and rows, and the individual page's coach tip and skill rows.</summary>
public static partial class TrainingLayouts
{
    /// <summary>
    /// Left edge and width of the columns for number, name, position, age, skill and potential. The
    /// index carries the meaning: the header's keys, labels and sort actions and the Column calls
    /// in PlayerRow all rely on this order, so a change has to be made in each of them. Neighbours
    /// stay 10 apart, and the last ends at 1090 + 210 = 1300, which leaves 20 free within
    /// ListWidth, as on the left.
    /// </summary>
    private static readonly (int Left, int Width)[] Columns =
    [
        (20, 110),
        (140, 430),
        (580, 150),
        (740, 130),
        (880, 200),
        (1090, 210),
    ];

    /// <summary>
    /// Goes in three steps because each needs the one before: the labels, then the header component
    /// that holds them, then the buttons, whose actions are methods of that component.
    /// </summary>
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
            // The name heading, index 1, is set to the left like the names below it; the other
            // headings are centred, as their values are.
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
        // Runs parallel to keys: pressing heading i calls entry i. Swapping two entries here alone
        // would make a heading sort by its neighbour's value.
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

    /// <summary>
    /// One row takes 130 + 12 = 142 of the list. PlayerListHeight adds one more gap, so 3 rows give
    /// 12 + 3 * 142 = 438, while no rows give the minimum of 100 instead of 12.
    /// </summary>
    public const int PlayerRowHeight = 130;
    public const int PlayerRowGap = 12;

    /// <summary>The height of the player list's block for so many rows.</summary>
    public static int PlayerListHeight(int rows) =>
        Math.Max(100, PlayerRowGap + rows * (PlayerRowHeight + PlayerRowGap));

    /// <summary>The block of the player list: the rows hang one under another in a vertical list.</summary>
    public static Widget PlayerListContent(out ListContentSizeFitter list)
    {
        // Starts at the height for no rows, which is 100. Nothing here ties the block's height to
        // the rows added later; PlayerListHeight gives the value for a known number of them.
        var root = new Widget().Sized(ListWidth, PlayerListHeight(0)).Named("TrainingPlayers");
        var rows = root.Add(new Widget().FillWidth().Top().High(10).Named("TrainingPlayerRows"));
        list = rows.Attach(new ListContentSizeFitter { spacing = PlayerRowGap });
        return root;
    }

    /// <summary>
    /// Builds one row with empty labels. The background is added before the content so that it lies
    /// behind the text.
    /// </summary>
    public static TrainingPlayerItem PlayerRow()
    {
        var root = new Widget { Touchable = true }
            .Sized(ListWidth, PlayerRowHeight)
            .Named("TrainingPlayerRow");
        var background = root.Add(Theme.Shape(Colour.White, 22).Fill());
        background.ShadowColour = Colour.Black.WithAlpha(0.15f);
        // No anchors, so that a tooltip can lift it out and back in place.
        var content = root.Add(new Widget().Sized(ListWidth, PlayerRowHeight).Named("Content"));
        // Places a label in column i by the same left edge, width and alignment as the heading,
        // which keeps the two in line. The row's height does not matter to it, since the label is
        // centred vertically.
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
        // The column is fixed at 430, so a long name is shrunk instead of running into the
        // position.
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
                positionLabel = position,
                ageLabel = age,
                overallLabel = overall,
                potentialLabel = potential,
                tooltipTarget = content,
                background = background,
            }
        );
        // Bound last because OnPressed belongs to the row component, which has to exist first.
        root.Attach(new Button()).WhenClicked(row.OnPressed);
        return row;
    }

    public static CoachTip CoachTipCard()
    {
        var root = Theme.Card(560).Named("CoachTip");
        root.Add(Theme.Circle(BLXColor.LightGray, 160).Left(40).Top(40));
        // The head coach gives the tip.
        root.Add(new Sprite("-1").Sized(150).Left(45).Top(45)).Attach(new HeadOffice.CoachImageLoader());
        // The text begins 30 to the right of the circle, which ends at 40 + 160 = 200, and stops
        // 420 before the right edge, where the inventory card has its place.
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
        // An empty holder with the size of a small inventory card. CoachTip gets its node along
        // with cardArchetype, the source of the card that belongs in it.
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
        // SkillRow is passed as a function, so no row exists yet when this returns; each call of
        // it yields a new one for the table.
        return root.Attach(
            new PlayerSkillsList
            {
                widgetContainer = rows,
                playerSkillTable = table,
                playerSkillListItem = SkillRow,
            }
        );
    }

    /// <summary>
    /// Serves as the groove's own colour and as the bar's background for low, middle and high
    /// progress, so the groove looks the same at every level.
    /// </summary>
    private static readonly Colour SkillTrack = Colour.Hex("DCE3EC");

    /// <summary>A skill's way to its next whole point, along the foot of its row.</summary>
    public static AdvancedProgressBar SkillBar(Widget row, int height, int bottom)
    {
        // A corner radius of half the height makes the ends fully round: a bar 22 high gets 11,
        // one 18 high gets 9.
        var track = row.Add(Theme.Shape(SkillTrack, height / 2).High(height).FillWidth().Bottom(bottom).Named("Bar"));
        // Starts without width and is pivoted at its left edge, so that a width set later extends
        // it to the right. The coloured shape fills this widget and follows it.
        var front = track.Add(new Widget().FillHeight().Wide(0).Pivoted(Pivot.Left).Named("Current"));
        var frontSprite = front.Add(Theme.Shape(BLXColor.LightBlue, height / 2).Fill());
        return track.Attach(
            new AdvancedProgressBar
            {
                background = track,
                foregroundSprite = frontSprite,
                foregroundWidget = front,
                lowBackgroundColor = SkillTrack,
                midBackgroundColor = SkillTrack,
                highBackgroundColor = SkillTrack,
                lowForegroundColor = BLXColor.LightBlue,
                midForegroundColor = BLXColor.LightBlue,
                highForegroundColor = BLXColor.LightBlue,
            }
        );
    }

    public static PlayerSkillListItem SkillRow()
    {
        // The 80 is the inset of 40 that SkillList leaves on both sides of its rows; change the
        // two together.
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
        // The bar covers 72 to 94 of the row's height of 100, clear of the texts, which end at 60.
        var bar = SkillBar(root, 22, 6);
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
}
