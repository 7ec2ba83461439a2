/*
 * Assembles the node trees of the league screens in code. Each builder makes a root widget of
 * fixed size, adds cards, shapes and labels beneath it, and in most cases ends by attaching a
 * component that receives references to the parts that change later. Labels start without text, so
 * a fresh row shows no data until its component is filled. Captions go through Key and data fields
 * mostly through Cell. The class keeps no state between calls, but several builders share offsets
 * and row heights, which have to be changed together.
 */
using System.Numerics;
using Frostvane.Client.Features.Competitions.Rankings.Champions;
using Frostvane.Client.Features.Competitions.Rankings.Standings;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Competitions.Rankings;

/// <summary>Builds the rows, cards and widgets of the league screens.</summary>
public static class RankingLayout
{
    /// <summary>
    /// The stage less one margin on each side. Rows take it as their width, whereas RoundSelector
    /// makes its root a full stage wide so that a round can slide in from the edge.
    /// </summary>
    public const int Width = Stage.Width - 2 * Theme.Margin;
    /// <summary>
    /// Also the height of the card in TableRow, which fills its row, so closed league rows touch
    /// without a gap.
    /// </summary>
    public const int TableRowHeight = 120;
    public const int StandingsRowHeight = 120;

    /// <summary>The ranking panel's ground.</summary>
    public static readonly Colour PageColour = Colour.FromBytes(228, 236, 238);

    /// <summary>The open league's fixed head: from 150 to 700 below the panel's head.</summary>
    public const int StandingsTopHeight = 550;
    /// <summary>
    /// RoundSelector multiplies this by its number of games to size its window, so rows put in
    /// there have to keep this height.
    /// </summary>
    public const int GameRowHeight = 150;
    /// <summary>
    /// Height of the plain player rows; the leader's row in StatPlayer is 200 instead.
    /// </summary>
    public const int StatRowHeight = 150;

    /// <summary>A label whose text is the translation of the key.</summary>
    public static TranslationLabel Key(Node parent, Label label, string key)
    {
        // The label joins the tree first, then gets the component that writes its text, which is
        // why callers pass labels with no text of their own.
        parent.Add(label);
        // Hands back the component and not the label, since the components that hold captions take
        // a TranslationLabel.
        return label.Attach(new TranslationLabel(key));
    }

    /// <summary>
    /// A left-aligned label held to one line, so that a long team or player name cannot wrap out of
    /// a row of fixed height. Callers that need another alignment call Aligned again on the result,
    /// and the later call wins.
    /// </summary>
    private static Label Cell(string text, int size, FontFace font, Colour colour) =>
        Theme.Text(text, size, font, colour).Aligned(TextAlignment.Left).With(l => l.MaxLines = 1);

    /// <summary>A row's entrance: a short scale from a little smaller.</summary>
    public static void Entrance(Widget row)
    {
        var tween = row.Attach(
            new TweenScale
            {
                From = new Vector2(0.94f),
                To = Vector2.One,
                Duration = 0.12f,
            }
        );
        // Off at first, so that building a row plays nothing. The entrance runs only once other
        // code enables the tween on the row.
        tween.Enabled = false;
    }

    /// <summary>
    /// The rotator sits on the icon, not on the holder: Attach is called on what Add returned. The
    /// holder therefore keeps its upright box of 150 in the list while the icon turns inside it.
    /// </summary>
    public static Widget Spinner()
    {
        var holder = new Widget().Sized(Width, 150).Named("Spinner");
        holder
            .Add(Theme.Icon(MaterialIconKind.Loading, 80, BLXColor.Blue).Centre())
            .Attach(new SimpleRotator { rotationSpeed = new(0, 0, 240) });
        return holder;
    }

    // ---------------------------------------------------------------- open league standings

    public static CurrentDivisionTop5ListItem Top5Row(int width = Width, bool leader = false)
    {
        // The leader flag changes only the node's name and whether the row gets an entrance. The
        // yellow ground is built in both cases and switched by Initialize.
        var row = new Widget().Sized(width, StandingsRowHeight).Named(leader ? "LeaderRow" : "StandingsRow");
        // 6 above, 108 of card and 6 below make up the 120 of the row, so two neighbouring cards
        // stand 12 apart.
        var card = row.Add(Theme.Card(StandingsRowHeight - 12).FillWidth().Top(6).Bottom(6).Named("RowCard"));
        // This tint and the next cover the whole card and are translucent. They are added before
        // the labels so that the text lies over them, and a team that leads its own league can
        // have both at once.
        var mine = card.Add(Theme.Shape(BLXColor.LightBlue.WithAlpha(0.35f)).Fill().Named("OwnRow"));
        var top = card.Add(Theme.Shape(BLXColor.TopGradientYellow.WithAlpha(0.35f)).Fill().Named("LeaderBackground"));
        var rank = card.Add(
            Cell("", Theme.BodySize, FontFace.Black, Theme.Ink).Left(40).Wide(140).CentreY().Named("Rank")
        );
        var flag = card.Add(Theme.Icon(MaterialIconKind.Flag, 56, Colour.White).Left(180).CentreY().Named("Flag"));
        // Stretches between its two offsets, so a narrower row takes space from the name alone.
        // The 260 on the right is the points column's offset of 40 plus its width of 220; change
        // them together or the texts overlap.
        var name = card.Add(
            Cell("", Theme.BodySize, FontFace.Bold, Theme.Ink).Left(270).Right(260).CentreY().Named("TeamName")
        );
        var points = card.Add(
            Cell("", Theme.BodySize, FontFace.Black, Theme.Ink)
                .Right(40)
                .Wide(220)
                .CentreY()
                .Aligned(TextAlignment.Right)
                .Named("Points")
        );
        // A leader row carries no TweenScale, so code that plays entrances must not expect one on
        // it.
        if (!leader)
            Entrance(row);
        return row.Attach(
            new CurrentDivisionTop5ListItem
            {
                rankLabel = rank,
                teamNameLabel = name,
                rankingPointsLabel = points,
                rankingFlag = flag,
                background = mine,
                leaderBackground = top,
            }
        );
    }

    /// <summary>The page's colour behind a fixed part of the standings, which hides the rows pulled beneath it.</summary>
    public static Sprite Backdrop() => new Sprite().Tinted(PageColour).Fill().Named("Backdrop");

    /// <summary>
    /// The fixed head of an open league's standings: the division bar and the column captions, on a backdrop of the
    /// page's colour, over which the pulled list slides. It is placed by its anchors and draws in its own panel.
    /// </summary>
    public static (Widget Root, Home.Division.CurrentDivisionProgressBar Bar, StandingsBoxHeader Header) StandingsTop()
    {
        // Down the head: the bar card runs from 40 to 370 and the captions from 400 to 510, which
        // leaves 40 of the 550 free at the bottom.
        var root = new Widget().Sized(Width, StandingsTopHeight).Named("StandingsTop");
        var own = root.Add(new Engine.Widgets.Panel().Fill().Named("StandingsTopPanel"));
        // The division's tabs end a unit above the head: its ground reaches a unit under them, which draw over it, so
        // that no row pulled beneath shows between them at any scale.
        own.Add(Backdrop().Top(-2));
        var card = own.Add(Theme.Card(330, BLXColor.DarkBlue).FillWidth(Theme.Margin).Top(40).Named("BarCard"));
        Key(card.Node, Theme.Heading("", Colour.White).Left(50).Top(60).UpperCase(), "ranking.your_standing");
        // The card is inset by a margin on each side of the root, and the further 100 leaves 50
        // free at either end of the bar once it is centred.
        var bar = Home.Screen.HomeScreenLayout.DivisionBar(card.Node, Width - 2 * Theme.Margin - 100);
        // DivisionBar returns its component, so the widget on the same node is fetched to place
        // it.
        bar.Require<Widget>().CentreX().Bottom(60);
        // The captions below repeat the offsets of Top5Row: 40 from the left for the rank, 270 for
        // the team and 40 from the right for the points. Move a column in one place and it must
        // move in the other.
        var captions = own.Add(new Widget().FillWidth(Theme.Margin).Top(400).High(110).Named("Captions"));
        var rank = Key(captions.Node, Theme.Caption("", Theme.MutedInk).Left(40).CentreY().UpperCase(), "ranking.rank");
        var team = Key(
            captions.Node,
            Theme.Caption("", Theme.MutedInk).Left(270).CentreY().UpperCase(),
            "ranking.team"
        );
        var points = Key(
            captions.Node,
            Theme.Caption("", Theme.MutedInk).Right(40).CentreY().Aligned(TextAlignment.Right).UpperCase(),
            "ranking.points"
        );
        var header = root.Attach(
            new StandingsBoxHeader
            {
                Rank = rank,
                Team = team,
                Points = points,
            }
        );
        return (root, bar, header);
    }

    // ---------------------------------------------------------------- closed league table

    public static Widget TableHeader()
    {
        var row = new Widget().Sized(Width, 80).Named("TableHeader");
        // Walks the same array as TableRow, with the same offset, width and centring, so each
        // caption stands over its figures.
        foreach (var (key, x) in TableColumns)
            Key(
                row.Node,
                Theme
                    .Caption("", Theme.MutedInk)
                    .Right(x)
                    .Wide(110)
                    .CentreY()
                    .Aligned(TextAlignment.Center)
                    .UpperCase(),
                key
            );
        // Outside the loop because it is placed from the left. It starts at 30, over the place and
        // emblem, while the names themselves start at 195.
        Key(row.Node, Theme.Caption("", Theme.MutedInk).Left(30).CentreY().UpperCase(), "ranking.team");
        return row;
    }

    /// <summary>
    /// Runs from the right edge inwards, each offset measured from the right. The step of 110
    /// equals the width of a column, so they meet exactly: points cover 20 to 130, plus/minus 130
    /// to 240, and wins end at 680. TableRow picks its labels by index in this order, so adding or
    /// reordering an entry means changing those indices too.
    /// </summary>
    private static readonly (string Key, int Right)[] TableColumns =
    [
        ("ranking.column.points", 20),
        ("ranking.column.plus_minus", 130),
        ("ranking.column.losses", 240),
        ("ranking.column.overtime_losses", 350),
        ("ranking.column.overtime_wins", 460),
        ("ranking.column.wins", 570),
    ];

    /// <summary>
    /// Builds one row of the closed league table and makes the whole row a button for its team
    /// item.
    /// </summary>
    public static TeamStandingsItem TableRow()
    {
        // Touchable because the button attached at the end sits on this root.
        var row = new Widget { Touchable = true }
            .Sized(Width, TableRowHeight)
            .Named("TableRow");
        var card = row.Add(Theme.Card(TableRowHeight).Fill().Named("RowCard"));
        var tint = card.Add(Theme.Shape(Colour.White).Fill().Named("Tint"));
        var place = card.Add(
            Cell("", Theme.BodySize, FontFace.Black, Theme.Ink)
                .Left(24)
                .Wide(70)
                .CentreY()
                .Aligned(TextAlignment.Center)
        );
        var emblem = IdentityLayout.Emblem(card.Node, 80);
        emblem.Node.Require<Widget>().Left(100).CentreY();
        // Ends 680 from the right, just where the wins column, the leftmost, begins: 570 plus 110.
        var name = card.Add(
            Cell("", Theme.SmallSize + 4, FontFace.Bold, Theme.Ink).Left(195).Right(680).CentreY().Named("TeamName")
        );
        // One label for each entry of TableColumns, in its order; ToArray builds them here once,
        // so that the indices below refer to labels already in the card.
        var labels = TableColumns
            .Select(column =>
                card.Add(
                    Cell("", Theme.SmallSize + 4, FontFace.Regular, Theme.Ink)
                        .Right(column.Right)
                        .Wide(110)
                        .CentreY()
                        .Aligned(TextAlignment.Center)
                )
            )
            .ToArray();
        var item = row.Attach(
            new TeamStandingsItem
            {
                background = tint,
                emblem = emblem,
                teamName = name,
                placement = place,
                points = labels[0],
                plusMinus = labels[1],
                losses = labels[2],
                overtimeLosses = labels[3],
                overtimeWins = labels[4],
                wins = labels[5],
            }
        );
        // Comes after the item is attached, since the click handler is the item's own method.
        row.Attach(new Button()).Clicks.Add(item.OnItemPressed);
        return item;
    }

    /// <summary>
    /// A divider takes its full height from the start but shows neither line nor caption: the line
    /// is clear and the label inactive until they are set through the component.
    /// </summary>
    public static TeamStandingsDivider Divider()
    {
        var row = new Widget().Sized(Width, TeamStandingsDivider.DEFAULT_HEIGHT).Named("TableDivider");
        var line = row.Add(Theme.Shape(Colour.Clear, 4).FillWidth(20).Bottom(3).High(8).Named("Line"));
        var label = Key(
            row.Node,
            Theme.Caption("", BLXColor.LightBlue).Left(30).Top(8).UpperCase(),
            "ranking.promotion"
        );
        label.SetActive(false);
        return row.Attach(new TeamStandingsDivider { sprite = line, label = label });
    }

    // ---------------------------------------------------------------- games

    public static GamesListItem GameRow(int width = Width)
    {
        // The card is 14 lower than the row, 7 above and 7 below, so neighbouring games stand 14
        // apart.
        var row = new Widget().Sized(width, GameRowHeight).Named("GameRow");
        var card = row.Add(Theme.Card(GameRowHeight - 14).FillWidth().Top(7).Bottom(7).Named("RowCard"));
        // Each side stops 130 short of the middle, and the result box reaches 115 from it, which
        // leaves 15 between them at any even width. Half the width is an integer division, so an
        // odd width loses a unit.
        var home = new Widget { Touchable = true }
            .Left()
            .Top()
            .Bottom()
            .Wide(width / 2 - 130)
            .Named("HomeSide");
        card.Add(home);
        var homeEmblem = IdentityLayout.Emblem(home.Node, 90);
        homeEmblem.Node.Require<Widget>().Left(24).CentreY();
        // Starts at 130, past the emblem, which runs from 24 to 114. The guest side mirrors these
        // offsets and aligns its name to the right.
        var homeName = home.Add(Cell("", Theme.SmallSize, FontFace.Bold, Theme.Ink).Left(130).Right(10).CentreY());
        var guest = new Widget { Touchable = true }
            .Right()
            .Top()
            .Bottom()
            .Wide(width / 2 - 130)
            .Named("GuestSide");
        card.Add(guest);
        var guestEmblem = IdentityLayout.Emblem(guest.Node, 90);
        guestEmblem.Node.Require<Widget>().Right(24).CentreY();
        var guestName = guest.Add(
            Cell("", Theme.SmallSize, FontFace.Bold, Theme.Ink)
                .Right(130)
                .Left(10)
                .CentreY()
                .Aligned(TextAlignment.Right)
        );
        // Starts in the colour of a game not yet played; the item holds the shape as its
        // resultBackground.
        var middle = card.Add(
            Theme
                .Shape(GamesListItem.RESULT_NOT_PLAYED, 20)
                .Sized(230, GameRowHeight - 40)
                .CentreX()
                .CentreY()
                .Named("GameResult")
        );
        // The two sides and the result box are separate touch areas, each with a button of its
        // own, so the row itself is not touchable.
        middle.Touchable = true;
        var result = middle.Add(
            Cell("", Theme.BodySize, FontFace.Black, Colour.Black).CentreX().Top(14).Aligned(TextAlignment.Center)
        );
        var round = middle.Add(
            Cell("", Theme.SmallSize - 8, FontFace.Regular, Colour.Black)
                .CentreX()
                .Bottom(12)
                .Aligned(TextAlignment.Center)
        );
        var item = row.Attach(
            new GamesListItem
            {
                homeEmblem = homeEmblem,
                homeTeamName = homeName,
                guestEmblem = guestEmblem,
                guestTeamName = guestName,
                resultBackground = middle,
                result = result,
                round = round,
            }
        );
        // The three handlers belong to the item, which therefore has to exist before the buttons
        // are wired.
        home.Attach(new Button()).Clicks.Add(item.HomeTeamPressed);
        guest.Attach(new Button()).Clicks.Add(item.GuestTeamPressed);
        middle.Attach(new Button()).Clicks.Add(item.GameResultPressed);
        return item;
    }

    /// <summary>The round selector, its three lists still empty: the screen that holds it puts in the game rows.</summary>
    public static RankingRoundSelectController RoundSelector(int games)
    {
        // 150 is the head of 120 and a gap of 30; the window below starts at the same 150. With 6
        // games the height is 150 + 6 * 150 = 1050, and the window gets 900.
        var height = 150 + games * GameRowHeight;
        var root = new Widget().Sized(Stage.Width, height).Named("RoundSelector");
        var head = root.Add(Theme.Card(120, BLXColor.DarkBlue).Sized(Width, 120).CentreX().Top().Named("RoundHead"));
        var label = Key(
            head.Node,
            Theme.Title("", Colour.White).Centre().Aligned(TextAlignment.Center).UpperCase(),
            "ranking.round"
        );
        var left = head.Add(Theme.IconButton(MaterialIconKind.ChevronLeft, Colour.White, 100).Named("PreviousRound"));
        left.Require<Widget>().Left(20).CentreY();
        var right = head.Add(Theme.IconButton(MaterialIconKind.ChevronRight, Colour.White, 100).Named("NextRound"));
        right.Require<Widget>().Right(20).CentreY();
        // Clips the strip, which is three stages wide, so that only the round in the middle shows
        // at rest.
        var window = root.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth()
                .Top(150)
                .Bottom()
                .Named("RoundWindow")
        );
        var strip = window.Add(new Widget().Sized(3 * Stage.Width, games * GameRowHeight).Named("RoundStrip"));
        // At zero the centre column fills the window; this is the strip's resting place.
        strip.Node.LocalPosition = Vector2.Zero;
        // Only duration and curve are set here. The end points are left to whoever plays the
        // tween, and it is disabled so that the strip stays still until then.
        var tween = strip.Attach(new TweenPosition { Duration = 0.3f, Curve = Curve.EaseInOut });
        tween.Enabled = false;
        // Makes one column of the strip, as wide as the stage. Columns 0, 1 and 2 land at minus
        // one stage width, zero and plus one stage width, so moving the strip by one stage width
        // brings a neighbour into view.
        Widget Parent(int column, string name)
        {
            var parent = strip.Add(new Widget().Sized(Stage.Width, games * GameRowHeight).Named(name));
            parent.Node.LocalPosition = new Vector2((column - 1) * Stage.Width, 0);
            return parent;
        }
        var leftParent = Parent(0, "LeftRound");
        var centreParent = Parent(1, "CentreRound");
        var rightParent = Parent(2, "RightRound");
        var viewer = root.Attach(
            new RankingRoundSelectViewer
            {
                roundLabel = label,
                leftArrow = left,
                rightArrow = right,
                roundListWidget = strip,
                positionTweener = tween,
                leftAnimationParent = leftParent,
                centerAnimationParent = centreParent,
                rightAnimationParent = rightParent,
            }
        );
        // The arrows report to the viewer, which the controller attached below holds; both
        // components sit on the root.
        left.Clicks.Add(viewer.OnLeftArrowPressed);
        right.Clicks.Add(viewer.OnRightArrowPressed);
        return root.Attach(new RankingRoundSelectController { viewer = viewer });
    }

    // ---------------------------------------------------------------- statistics

    public static RankingChampionsDivisionStatCategory StatCategory()
    {
        var row = new Widget().Sized(Width, 100).Named("StatCategory");
        // The title is a translated caption while the prize is a plain label, so the component
        // fills the two in different ways.
        var title = Key(row.Node, Theme.Title("", Theme.Ink).Left(20).CentreY().UpperCase(), "");
        var prize = row.Add(Theme.Heading("", BLXColor.Yellow).Right(20).CentreY());
        return row.Attach(new RankingChampionsDivisionStatCategory { categoryTitleLabel = title, prizeLabel = prize });
    }

    /// <summary>
    /// Builds a player's row for a statistic. The header form is taller and dark, and it alone has
    /// a jersey and a caption over the figure; in the plain form jerseyDisplayer and statTitleLabel
    /// are null.
    /// </summary>
    public static RankingChampionsDivisionStatPlayer StatPlayer(bool header)
    {
        var height = header ? 200 : StatRowHeight;
        var row = new Widget().Sized(Width, height).Named(header ? "StatLeader" : "StatPlayer");
        var card = row.Add(Theme.Card(height, header ? BLXColor.DarkBlue : Colour.White).Fill().Named("RowCard"));
        var ink = header ? Colour.White : Theme.Ink;
        // Two layers of the same size, one with the player and one with a dash for a place nobody
        // holds. Both are built, and the component gets both nodes so that it can show the one
        // that applies.
        var content = card.Add(new Widget().Fill().Named("PlayerContent"));
        var empty = card.Add(new Widget().Fill().Named("NoPlayer"));
        empty.Add(Theme.Heading("-", header ? Theme.MutedWhite : Theme.MutedInk).Left(200).CentreY());
        // Added to the card and not to the content layer, so the place number does not depend on
        // which layer is shown.
        var place = card.Add(
            Cell("", Theme.BodySize, FontFace.Black, ink).Left(24).Wide(80).CentreY().Aligned(TextAlignment.Center)
        );
        JerseyDisplayer? jersey = null;
        // Left edge of flag and team name. The header moves it to 300 to make room for the jersey,
        // which starts at 120.
        var textLeft = 130;
        if (header)
        {
            jersey = IdentityLayout.Jersey(content.Node, 150);
            jersey.Require<Widget>().Left(120).CentreY();
            textLeft = 300;
        }
        // Begins 90 after the text edge to clear the flag, which is 66 wide: in a plain row the
        // flag covers 130 to 196 and the name starts at 220.
        var name = content.Add(
            Cell("", Theme.BodySize - 6, FontFace.Bold, ink).Left(textLeft + 90).Right(330).Top(header ? 40 : 24)
        );
        var flag = content.Add(new Sprite().Sized(66, 44).Left(textLeft).Top(header ? 46 : 30).Named("Flag"));
        var team = content.Add(
            Cell("", Theme.SmallSize - 4, FontFace.Regular, header ? Theme.MutedWhite : Theme.MutedInk)
                .Left(textLeft)
                .Right(330)
                .Bottom(header ? 40 : 22)
        );
        // Built hidden, but still handed to the component with the other labels.
        var position = content.Add(Cell("", Theme.SmallSize, FontFace.Bold, ink).Right(420).CentreY().Hidden());
        var skill = content.Add(
            Cell("", Theme.SmallSize, FontFace.Bold, ink).Right(230).Wide(120).CentreY().Aligned(TextAlignment.Right)
        );
        var statTitle = header
            ? Key(
                content.Node,
                Theme
                    .Caption("", Theme.MutedWhite)
                    .Right(30)
                    .Top(34)
                    .Wide(180)
                    .Aligned(TextAlignment.Right)
                    .UpperCase(),
                ""
            )
            : null;
        // Shares its right offset and width with the header's caption, so the figure stands right
        // under it. It ends 210 from the right, 20 short of the skill label.
        var stat = content.Add(
            Cell(
                    "",
                    header ? Theme.TitleSize : Theme.BodySize,
                    FontFace.Black,
                    header ? BLXColor.Yellow : BLXColor.Blue
                )
                .Right(30)
                .Wide(180)
                .Bottom(header ? 30 : 40)
                .Aligned(TextAlignment.Right)
        );
        return row.Attach(
            new RankingChampionsDivisionStatPlayer
            {
                playerContentContainer = content.Node,
                noPlayerContentContainer = empty.Node,
                placementLabel = place,
                jerseyDisplayer = jersey,
                playerNameLabel = name,
                teamNameLabel = team,
                flagSprite = flag,
                positionLabel = position,
                skillAverageLabel = skill,
                statTitleLabel = statTitle,
                statLabel = stat,
            }
        );
    }
}
