/*
 * Builds the widget trees of the league page in code and attaches the components that run them.
 * Switch makes the two ladder buttons, and Container makes the card with its tabs, using Box for
 * the overview and Standings for the table. Row, Ball and the spinner and divider factories are
 * handed to StandingsBox as functions, because it creates new ones whenever its list or strip is
 * rebuilt. Many labels begin empty and many shapes begin in a plain colour, since the components
 * fill them in later.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Competitions.Rankings.League;

/// <summary>Builds the league page: the ladder's switch buttons, the league box and the level's standings.</summary>
public static class LeagueLayout
{
    public const int Width = RankingLayout.Width;
    public const int ContainerHeight = 1300;
    public const int SwitchHeight = 170;
    /// <summary>
    /// Height kept free above the card for the trophy, so the card is 1300 - 110 = 1190 high.
    /// </summary>
    private const int TabsTop = 110;

    private static TranslationLabel Key(Node parent, Label label, string key) => RankingLayout.Key(parent, label, key);

    /// <summary>
    /// Both buttons run the same OnSwitchLeague handler. The component is attached before the
    /// clicks are wired, as the handler belongs to it.
    /// </summary>
    public static SwitchLeague Switch()
    {
        var root = new Widget().Sized(Width, SwitchHeight).Named("SwitchLeague");
        var up = Half(root, MaterialIconKind.ChevronDoubleUp, "SwitchUp");
        var down = Half(root, MaterialIconKind.ChevronDoubleDown, "SwitchDown");
        var pair = root.Attach(new SwitchLeague { up = up, down = down });
        up.button.Clicks.Add(pair.OnSwitchLeague);
        down.button.Clicks.Add(pair.OnSwitchLeague);
        return pair;
    }

    /// <summary>
    /// Builds one switch button, 170 - 30 = 140 high. Both calls fill the row's width at the same
    /// place, so the up and down faces share one rectangle.
    /// </summary>
    private static SwitchLeagueButton Half(Widget root, MaterialIconKind arrow, string name)
    {
        var face = root.Add(
            Theme.Card(SwitchHeight - 30, BLXColor.DarkBlue).FillWidth().CentreY().High(SwitchHeight - 30).Named(name)
        );
        face.Touchable = true;
        face.Add(Theme.Icon(arrow, 80, BLXColor.Yellow).Left(40).CentreY());
        // The title ends 330 from the right edge to stay clear of the others: the number takes 50
        // to 220 and the 64-wide flag 220 to 284. Its key is empty until a league is known, and
        // one line is the limit so a long name cannot grow the card.
        var title = Key(
            face.Node,
            Theme.Heading("", Colour.White).Left(150).Right(330).CentreY().UpperCase().With(l => l.MaxLines = 1),
            ""
        );
        var flag = face.Add(Theme.Icon(MaterialIconKind.Flag, 64, Colour.White).Right(220).CentreY());
        var number = face.Add(
            Theme.Heading("", Colour.White).Right(50).Wide(170).CentreY().Aligned(TextAlignment.Right)
        );
        var button = face.Attach(new Button());
        return face.Attach(
            new SwitchLeagueButton
            {
                nr = number,
                leagueName = title,
                flag = flag,
                button = button,
            }
        );
    }

    public static DivisionContainer Container(Func<RankingPageSource?>? source = null)
    {
        _ = source;
        var root = new Widget().Sized(Width, ContainerHeight).Named("DivisionContainer");
        // The icon is 110 high and starts 10 above the root, so it ends at 100, just over the
        // card's top at 110.
        var trophy = root.Add(
            Theme.Icon(MaterialIconKind.Trophy, 110, BLXColor.Yellow).CentreX().Top(-10).Named("TopOfLadder")
        );
        var card = root.Add(
            Theme.Card(ContainerHeight - TabsTop).FillWidth().Top(TabsTop).Bottom().Named("LeagueCard")
        );
        // The tint reaches 420 down the card, behind the 130-high tabs and the league's name and
        // range. The sections inside LeagueBox start at 130 + 330 = 460, below it. White is a
        // starting colour that DivisionContainer.Setup replaces.
        var background = card.Add(Theme.Shape(Colour.White).FillWidth().Top().High(420).Named("LeagueTint"));
        // This tab is tinted with the league's colour along with the band behind it, while the
        // standings tab keeps its light grey.
        var leftBackground = card.Add(
            Theme.Shape(Colour.White).Left().Top().Wide(Width / 2).High(130).Named("OverviewTab")
        );
        var rightFace = card.Add(
            Theme.Shape(BLXColor.LightGray).Right().Top().Wide(Width / 2).High(130).Named("StandingsTab")
        );
        Key(leftBackground.Node, Theme.Heading("", Colour.White).Centre().UpperCase(), "ranking.box.overview");
        Key(rightFace.Node, Theme.Heading("", BLXColor.DarkBlue).Centre().UpperCase(), "ranking.box.standings");
        leftBackground.Touchable = rightFace.Touchable = true;
        var left = leftBackground.Attach(new Button());
        var right = rightFace.Attach(new Button());

        // The overview and the standings take the same area below the tabs, and
        // DivisionContainer's click handlers show one and hide the other.
        var box = Box(card);
        var standings = Standings(card);
        // The page opens on the overview. Standings set up while hidden keep their opening scroll
        // pending until they are enabled.
        standings.SetActive(false);
        return root.Attach(
            new DivisionContainer
            {
                box = box,
                standingsBox = standings,
                leftBackground = leftBackground,
                left = left,
                right = right,
                trophy = trophy.Node,
                background = background,
            }
        );
    }

    /// <summary>
    /// Lays out the card that LeagueBox fills: heading on the tint, one middle section, and the
    /// averages at the foot.
    /// </summary>
    private static LeagueBox Box(Widget card)
    {
        var root = card.Add(new Widget().FillWidth().Top(130).Bottom().Named("LeagueBox"));
        // The key is empty because SetupDivisionTop sets it for the level on show.
        var title = Key(
            root.Node,
            Theme.Headline("", Colour.White).CentreX().Top(60).Aligned(TextAlignment.Center).UpperCase(),
            ""
        );
        var range = root.Add(
            Theme.Heading("", Colour.White).CentreX().Top(200).Aligned(TextAlignment.Center).Named("LeagueRange")
        );

        // This section, PreviousLeague and LeagueInfo share the same place and height, 330 down
        // and 400 high. LeagueBox hides two of them whenever it sets up the third; showing two at
        // once would print them over each other.
        var position = root.Add(new Widget().FillWidth().Top(330).High(400).Named("PlayerPosition"));
        var emblem = IdentityLayout.Emblem(position.Node, 220);
        emblem.Require<Widget>().Left(120).CentreY();
        Key(position.Node, Theme.Caption("", Theme.MutedInk).Left(420).Top(110).UpperCase(), "ranking.your_position");
        var yourPos = position.Add(
            Theme.Text("", Theme.HeadlineSize, FontFace.Black, Theme.Ink).Left(420).Top(170).Named("YourPosition")
        );

        var previous = root.Add(new Widget().FillWidth().Top(330).High(400).Named("PreviousLeague"));
        var prevEmblem = IdentityLayout.Emblem(previous.Node, 220);
        prevEmblem.Require<Widget>().Left(120).CentreY();
        // The keys given to these two labels are read back through keyString by
        // SetupPrevLeagueBox, which adds the season number, the wins and the rounds.
        var season = Key(previous.Node, Theme.Title("", Theme.Ink).Left(420).Top(110).UpperCase(), "ranking.season");
        var won = Key(previous.Node, Theme.Body("", Theme.MutedInk).Left(420).Top(210), "ranking.games_won");

        var info = root.Add(new Widget().FillWidth().Top(330).High(400).Named("LeagueInfo"));
        Key(info.Node, Theme.Caption("", Theme.MutedInk).CentreX().Top(60).UpperCase(), "ranking.league_average");
        // Adds one average with its caption beneath and returns the value label, as the caption's
        // text does not change with the level.
        Label Figure(int column, string key)
        {
            // Columns 0, 1 and 2 give offsets of -420, 0 and 420 from the centre, so the middle
            // figure stays centred.
            var x = (column - 1) * 420;
            Key(
                info.Node,
                Theme.Caption("", Theme.MutedInk).CentreX(x).Top(270).Aligned(TextAlignment.Center).UpperCase(),
                key
            );
            return info.Add(Theme.Title("", Theme.Ink).CentreX(x).Top(160).Aligned(TextAlignment.Center));
        }
        var stars = Figure(0, "ranking.team_rating");
        var coach = Figure(1, "ranking.manager_level");
        var arena = Figure(2, "ranking.arena_level");

        var bottom = root.Add(
            Theme.Shape(BLXColor.LightGray, 24).FillWidth(50).Bottom(50).High(240).Named("LeagueAverages")
        );
        // The attendance and income titles are kept, unlike most captions here, because LeagueBox
        // hides a title together with its value.
        var attendanceTitle = Key(
            bottom.Node,
            Theme.Caption("", Theme.MutedInk).Left(60).Top(50).UpperCase(),
            "ranking.attendance"
        );
        var attendance = bottom.Add(Theme.Title("", Theme.Ink).Left(60).Bottom(50));
        var incomeTitle = Key(
            bottom.Node,
            Theme.Caption("", Theme.MutedInk).Right(60).Top(50).Aligned(TextAlignment.Right).UpperCase(),
            "ranking.income"
        );
        var income = bottom.Add(Theme.Title("", Theme.Ink).Right(60).Bottom(50).Aligned(TextAlignment.Right));
        return root.Attach(
            new LeagueBox
            {
                background = root,
                title = title,
                leagueRange = range,
                playerPosition = position.Node,
                playerEmblem = emblem,
                yourPos = yourPos,
                prevLeague = previous.Node,
                prevEmblem = prevEmblem,
                season = season,
                gamesWon = won,
                leagueInfo = info.Node,
                teamStars = stars,
                coachLevel = coach,
                arenaLevel = arena,
                incomeTitle = incomeTitle.Node,
                income = income,
                attendanceTitle = attendanceTitle.Node,
                attendance = attendance,
            }
        );
    }

    /// <summary>
    /// Lays out the table's parts for StandingsBox: the strip of division buttons, the column
    /// captions and the scrolling list. The strip and the captions overlap as built; StandingsBox
    /// hides the strip or moves the captions below it.
    /// </summary>
    private static StandingsBox Standings(Widget card)
    {
        var root = card.Add(new Widget().FillWidth().Top(130).Bottom(20).Named("StandingsBox"));
        // The strip's area runs from 20 to 200, which is why StandingsBox places the header at 200
        // when the strip is shown.
        var select = root.Add(new Widget().FillWidth().Top(20).High(180).Named("DivisionSelect"));
        Key(select.Node, Theme.Caption("", Theme.MutedInk).Left(40).Top(0).UpperCase(), "ranking.divisions");
        // Clips the buttons that scroll out at the sides. Its height is 180 - 50 = 130, the same
        // as the strip inside.
        var window = select.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth(30)
                .Top(50)
                .Bottom()
                .Named("DivisionStrip")
        );
        var strip = window.Add(new Widget().Sized(Width, 130).Left().CentreY().Named("Balls"));
        // The pivot of 0 across and one half down matches the strip's own placing, left and
        // centred, so scrolling starts at the first button.
        var view = window.Attach(
            new ScrollView { Axis = ScrollAxis.Horizontal, ContentPivot = new System.Numerics.Vector2(0, 0.5f) }
        );
        // Passes drags on the window to the horizontal view; the buttons get a DragScrollView of
        // their own when StandingsBox adds them.
        window.Attach(new DragScrollView { ScrollView = view });
        var header = root.Add(new Widget().FillWidth().Top().High(100).Named("StandingsHeader"));
        Key(header.Node, Theme.Caption("", Theme.MutedInk).Left(40).CentreY().UpperCase(), "ranking.rank");
        Key(header.Node, Theme.Caption("", Theme.MutedInk).Left(250).CentreY().UpperCase(), "ranking.team");
        Key(
            header.Node,
            Theme.Caption("", Theme.MutedInk).Right(230).CentreY().UpperCase(),
            "ranking.games_played_short"
        );
        Key(header.Node, Theme.Caption("", Theme.MutedInk).Right(40).CentreY().UpperCase(), "ranking.points");
        var listHolder = root.Add(new Widget().FillWidth().Top(100).Bottom().Named("StandingsListHolder"));
        var list = Theme.List(spacing: 0);
        listHolder.Add(list.Require<Widget>());
        // The list's top edge hangs on the header, so when PlaceHeader moves the captions down for
        // the strip, the rows move with them and need no placing of their own.
        list.Require<Widget>().TopAnchor.Set(header.Node, 0, 0);
        // Row, Ball and the rest are passed as functions and not as widgets, since one table needs
        // many of them. The spinner has a row's size, so it takes up one row's height in the list.
        return root.Attach(
            new StandingsBox
            {
                list = list,
                scrollView = view,
                divisionStrip = strip,
                selectDiv = select.Node,
                headerWidget = header,
                header = header.Node,
                listItem = Row,
                divisionBall = Ball,
                spinner = () => RankingLayout.Spinner().Sized(Width - 60, 110),
                teamStandingsDivider = RankingLayout.Divider,
            }
        );
    }

    /// <summary>
    /// Builds one table row. From the left, the place ends at 130, the flag runs from 140 to 190
    /// and the name starts at 210; from the right, the points end at 180 and the games run from 200
    /// to 300, clear of the name's 330.
    /// </summary>
    public static StandingsBoxListItem Row()
    {
        var row = new Widget().Sized(Width - 60, 110).Named("LeagueStandingsRow");
        var background = row.Add(Theme.Shape(Colour.White, 16).Fill().Named("RowTint"));
        var position = row.Add(Theme.Heading("", Theme.Ink).Left(20).Wide(110).CentreY().Aligned(TextAlignment.Center));
        var flag = row.Add(Theme.Icon(MaterialIconKind.Flag, 50, Colour.White).Left(140).CentreY());
        var name = row.Add(Theme.Body("", Theme.Ink).OneLine(210, 330).CentreY().Named("TeamName"));
        var games = row.Add(
            Theme.Body("", Theme.MutedInk).Right(200).Wide(100).CentreY().Aligned(TextAlignment.Center)
        );
        var points = row.Add(Theme.Heading("", Theme.Ink).Right(20).Wide(160).CentreY().Aligned(TextAlignment.Right));
        RankingLayout.Entrance(row);
        // The component's rankLabel shows the ranking points, while the club's place goes to
        // positionLabel.
        return row.Attach(
            new StandingsBoxListItem
            {
                positionLabel = position,
                teamNameLabel = name,
                gamesPlayedLabel = games,
                rankLabel = points,
                rankFlag = flag,
                background = background,
            }
        );
    }

    /// <summary>
    /// Builds one division button, 120 across. With StandingsBox.BallSpacing at 150 this leaves 30
    /// between neighbours. Blue is the unselected colour, and StandingsBox turns the chosen one
    /// black.
    /// </summary>
    public static DivisionBall Ball()
    {
        var ball = Theme.Circle(BLXColor.Blue, 120).Named("DivisionBall");
        ball.Touchable = true;
        var number = ball.Add(Theme.Title("", Colour.White).Centre().Aligned(TextAlignment.Center));
        var button = ball.Attach(new Button());
        return ball.Attach(
            new DivisionBall
            {
                button = button,
                background = ball,
                nr = number,
            }
        );
    }

    /// <summary>
    /// The name's key stays empty until DivisionTableTitleItem.Initialize sets it. The round label
    /// needs its key from here, because Initialize reads that key back and adds the numbers.
    /// </summary>
    public static DivisionTableTitleItem TableTitle()
    {
        var root = new Widget().Sized(Width, 140).Named("DivisionTableTitle");
        var name = Key(root.Node, Theme.Title("", Colour.White).Left(40).CentreY().UpperCase(), "");
        var count = Key(root.Node, Theme.Body("", Colour.White).Right(40).CentreY(), "ranking.round_of_season");
        return root.Attach(new DivisionTableTitleItem { LeagueNameLabel = name, GameCountLabel = count });
    }
}
