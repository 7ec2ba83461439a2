/*
 * Builds the node trees of the match popup's ratings and events pages, and the shell of the
 * statistics page. RatingsPanel, StatsPanel and EventPanel each add an area under the given root,
 * put a two-sided heading in it, switch the area off and return it with the components that are to
 * fill it. Rating rows are built at once into fixed slots, whereas event rows go to MatchLiveList
 * as functions that build them. Heading, HeadedRows and RatingRow also serve the pre-game page, so
 * a change of their sizes shows there too.
 */
using Frostvane.Client.Features.Match.Playback;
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

namespace Frostvane.Client.Features.Match.Popup;

// The events page and the ratings page: the live ratings' rows, the event list with its heading and rows.
public static partial class MatchScreenLayout
{
    /// <summary>The live ratings: a row per line pairing home and guest, and the goalies, under both sides' names.</summary>
    private static (Node, MatchRatingLines, TeamHeading) RatingsPanel(Node root)
    {
        var area = root.Add(new Widget().FillWidth(40).Top(ContentTop).Bottom(40).Named("RatingsPanel"));
        var heading = Heading(area.Node, "Ratings");
        var (panel, content) = HeadedRows(area.Node);
        var lines = new List<MatchScreenPlayerLine>();
        for (var i = 0; i < 5; i++)
        {
            // The first four rows are skaters' lines numbered 0 to 3. The fifth gets -1, which
            // RatingRow takes for the goalies' card, while its index 4 still sets its place.
            lines.Add(RatingRow(content.Node, i, i < 4 ? i : -1, MatchScreenPlayerLineMode.PERFORMANCES));
        }

        var ratings = panel.Attach(new MatchRatingLines { lines = lines });
        area.Node.SetActive(false);
        return (area.Node, ratings, heading);
    }

    /// <summary>The statistics page: both sides' names over the page's statistic rows, which come to stand under them.</summary>
    private static (Node, TeamHeading) StatsPanel(Node root)
    {
        var area = root.Add(new Widget().FillWidth(40).Top(ContentTop).Bottom(40).Named("StatsPanel"));
        var heading = Heading(area.Node, "Stats");
        // Only the heading is built here; whatever is put into the returned area has to start
        // below HeadingHeight to clear it.
        area.Node.SetActive(false);
        return (area.Node, heading);
    }

    /// <summary>The scrolling rows of five lines below a panel's heading.</summary>
    private static (Panel Panel, Widget Rows) HeadedRows(Node area)
    {
        var panel = area.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth()
                .Top(HeadingHeight + 16)
                .Bottom()
        );
        // Five slots of 430 make 2150 units. The 430 must match the step in RatingRow, or the rows
        // and the scrolled height drift apart.
        var rows = panel.Add(new Widget().FillWidth().Top().High(5 * 430).Named("Rows"));
        var view = panel.Attach(new ScrollView { DragsWhenContentFits = false, EndPadding = 40 });
        DragArea(area, view);
        panel.Attach(new Runtime.Widgets.ScrollViewHelper { ResetScrollViewOnEnable = true });
        return (panel, rows);
    }

    /// <summary>
    /// Lets the whole area under a list take the drags and the wheel for it: its rows take no touch of their own,
    /// so without it a drag on them reaches the sheet behind and pulls the popup down instead of scrolling.
    /// </summary>
    private static void DragArea(Node area, ScrollView view)
    {
        // The node must carry a widget already, as the panels' areas do. The area also spans the
        // heading, so a drag that starts there scrolls the list too.
        area.Require<Widget>().Touchable = true;
        area.Attach(new DragScrollView { ScrollView = view });
    }

    /// <summary>
    /// One card setting a line's players of both teams side by side. The index gives its place and
    /// lineNumber its kind: a negative number makes a goalies' card with one row, any other a
    /// skaters' card with five. Title and cells are created empty and handed to the attached
    /// MatchScreenPlayerLine.
    /// </summary>
    public static MatchScreenPlayerLine RatingRow(
        Node parent,
        int index,
        int lineNumber,
        MatchScreenPlayerLineMode mode
    )
    {
        MatchScreenPlayerLineSetPosition[] positions =
            lineNumber < 0
                ? [MatchScreenPlayerLineSetPosition.G]
                :
                [
                    MatchScreenPlayerLineSetPosition.LW,
                    MatchScreenPlayerLineSetPosition.C,
                    MatchScreenPlayerLineSetPosition.RW,
                    MatchScreenPlayerLineSetPosition.LD,
                    MatchScreenPlayerLineSetPosition.RD,
                ];
        // The title takes 110 and each player 60: five positions give 410, which leaves 20 of the
        // 430 slot as a gap to the next card, and a goalie alone gives 170.
        var height = 110 + positions.Length * 60;
        var card = parent.Add(Theme.Shape(Card, 30).FillWidth().Top(index * 430).High(height).Named("RatingRow"));
        var title = card.Add(Theme.Heading("", Colour.White).CentreX().Top(24).UpperCase())
            .Attach(new TranslationLabel());
        MatchScreenPlayerLineSet Cell(int row, bool left)
        {
            // The row also indexes positions, so it must stay below that array's length. Both
            // sides mirror each other: a name runs from 40 to 520 off its own edge, and the rating
            // starts at 530.
            var y = 100 + row * 60;
            var name = card.Add(
                Theme.Text("", 36, FontFace.Regular, Colour.White).Top(y).Wide(480).With(l => l.MaxLines = 1)
            );
            var rating = card.Add(Theme.Text("", 40, FontFace.Black, Colour.White).Top(y - 2).Wide(110));
            rating.SupportsMarkup = true;
            if (left)
            {
                name.Left(40).Aligned(TextAlignment.Left);
                rating.Left(530);
            }
            else
            {
                name.Right(40).Aligned(TextAlignment.Right);
                rating.Right(530).Aligned(TextAlignment.Right);
            }

            return new MatchScreenPlayerLineSet
            {
                nameLabel = name,
                starRating = rating,
                position = positions[row],
                isLeftTeam = left,
            };
        }

        // ToList builds the cells now. As a lazy query, Select would add no labels until it was
        // read, and would add them again at each further reading.
        var leftCells = positions.Select((_, row) => Cell(row, true)).ToList();
        var rightCells = positions.Select((_, row) => Cell(row, false)).ToList();
        return card.Attach(
            new MatchScreenPlayerLine
            {
                lineNumber = lineNumber,
                lineLabel = title,
                mode = mode,
                playerLeft = leftCells,
                playerRight = rightCells,
            }
        );
    }

    public const int HeadingHeight = 110;

    // Two lines of a name at its size fit the heading.
    private const int HeadingNameHeight = (int)(2 * 34 * UI.Widgets.Text.ReadableShrink.LineHeight) + 1;

    /// <summary>Each side's emblem and name at the top of a panel; the nodes' names begin with the panel's.</summary>
    private static TeamHeading Heading(Node area, string panelName)
    {
        var heading = area.Add(
            Theme
                .Shape(BLXColor.DarkBlue.WithAlpha(0.6f), 24)
                .FillWidth()
                .Top()
                .High(HeadingHeight)
                .Named(panelName + "Heading")
        );
        (EmblemDisplayer, Label) Side(bool home)
        {
            var emblem = IdentityLayout.Emblem(heading.Node, 76);
            var box = emblem.Node.Require<Widget>().CentreY();
            // The emblem, 76 wide at 24, ends at 100 and the name begins at 120. The name's width
            // is half the heading less 150, so it stops 30 short of the middle and two long names
            // cannot meet.
            var name = heading.Add(
                Theme
                    .Text("", 34, FontFace.Black, Colour.White)
                    .UpperCase()
                    .CentreY()
                    .Sized((Stage.Width - 80) / 2 - 150, HeadingNameHeight)
                    .Named(panelName + (home ? "HomeName" : "GuestName"))
            );
            // A long club name takes a second line, broken between words, and is cut short only after that.
            name.Attach(new UI.Widgets.Text.ReadableShrink { Lines = 2 });
            if (home)
            {
                box.Left(24);
                name.Left(120).Aligned(TextAlignment.Left);
            }
            else
            {
                box.Right(24);
                name.Right(120).Aligned(TextAlignment.Right);
            }

            return (emblem, name);
        }

        var (homeEmblem, homeName) = Side(true);
        var (guestEmblem, guestName) = Side(false);
        // Both names must exist before they can be linked, so this follows the two Side calls. The
        // link is set on the home name and points to the guest's.
        homeName.Require<UI.Widgets.Text.ReadableShrink>().Partner =
            guestName.Require<UI.Widgets.Text.ReadableShrink>();
        return new TeamHeading(homeEmblem, homeName, guestEmblem, guestName);
    }

    /// <summary>
    /// The event list: a heading, a scrolling table and a button back to the newest events. The
    /// table starts without rows and has no fixed height, unlike HeadedRows, as the number of
    /// events is not known here.
    /// </summary>
    private static (Node, MatchLiveList, TeamHeading) EventPanel(Node root)
    {
        var area = root.Add(new Widget().FillWidth(40).Top(ContentTop).Bottom(40).Named("EventPanel"));
        var heading = Heading(area.Node, "Event");
        var panel = area.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth()
                .Top(HeadingHeight + 16)
                .Bottom()
        );
        var table = panel
            .Add(new Widget().FillWidth().Top().Named("Table"))
            .Attach(
                new Table
                {
                    FitWidget = true,
                    Pivot = Pivot.Top,
                    // The rows bring their own room below them.
                    Spacing = new(0, 0),
                }
            );
        var view = panel.Attach(new ScrollView { DragsWhenContentFits = false, EndPadding = 40 });
        DragArea(area.Node, view);
        // Over the list's foot, once the player has scrolled back from the newest events.
        var live = area.Add(Theme.Button("", ButtonStyle.Main, 620, 110).CentreX().Bottom(40).Named("BackToLive"));
        live.Caption.Attach(new TranslationLabel("match.back_to_live"));
        // Header, PeriodEndRow and PeriodLine fit the delegates as they stand; EventRow needs a
        // side, so each lambda fixes one. Every call yields a new row without a parent, so placing
        // it is left to the receiver.
        var list = panel.Attach(
            new MatchLiveList
            {
                table = table,
                scrollview = view,
                PeriodHeaderArchetype = Header,
                homeTeamEventArchetype = () => EventRow(true),
                guestTeamEventArchetype = () => EventRow(false),
                PeriodEndedArchetype = PeriodEndRow,
                lineArchetype = PeriodLine,
                liveButton = live.Node,
            }
        );
        // The list needs the button's node and the button needs the list's method, so the click is
        // wired only once both exist.
        live.WhenClicked(list.ShowNewest);
        live.Node.SetActive(false);
        area.Node.SetActive(false);
        return (area.Node, list, heading);
    }

    /// <summary>
    /// No TranslationLabel is attached here, unlike the other captions, so the text has to come in
    /// ready to read.
    /// </summary>
    private static Widget Header(string text)
    {
        var header = new Widget().Sized(Stage.Width - 80, 90).Named("Header");
        header.Add(Theme.Shape(BLXColor.DarkBlue, 24).Fill());
        header.Add(Theme.Heading(text, Colour.White).Centre().UpperCase());
        return header;
    }

    private static Widget PeriodLine() =>
        Theme.Shape(Colour.White.WithAlpha(0.25f), 2).Sized(Stage.Width - 80, 4).Named("PeriodLine");

    /// <summary>
    /// One event as a card over three quarters of the row, at the left for home and at the right
    /// for the guests. Its texts stay empty until they are set through the displayer.
    /// </summary>
    private static MatchScreenEventDisplayer EventRow(bool home)
    {
        var row = new Widget().Sized(Stage.Width - 80, 190).Named("Event");
        var card = row.Add(Theme.Shape(Card, 24).Wide((Stage.Width - 80) * 3 / 4).FillHeight());
        if (home)
        {
            card.Left();
        }
        else
        {
            card.Right();
        }

        // The side's colour strip runs along the card's outer edge, from 16 to 28, clear of the
        // texts, which keep 50 from the edges.
        card.Add(
            Theme
                .Shape(home ? Home : Guest, 6)
                .Wide(12)
                .FillHeight(16)
                .With(s =>
                {
                    if (home)
                        s.Left(16);
                    else
                        s.Right(16);
                })
        );
        var alignment = home ? TextAlignment.Left : TextAlignment.Right;
        var title = card.Add(
            Theme
                .Text("", 40, FontFace.Bold, Colour.White)
                .FillWidth(50)
                .Top(22)
                .Aligned(alignment)
                .With(l => l.MaxLines = 1)
        );
        var description = card.Add(
            Theme
                .Text("", 34, FontFace.Regular, Theme.MutedWhite)
                .FillWidth(50)
                .Top(76)
                .High(96)
                .Aligned(alignment)
                .With(l => l.MaxLines = 2)
        );
        // A row without a description, such as a penalty's end, keeps to its title.
        return row.Attach(
            new MatchScreenEventDisplayer
            {
                title = title,
                description = description,
                heights = (190, 96),
            }
        );
    }

    /// <summary>
    /// The figures that close a period, one line each for goals, shots and penalty minutes: home
    /// value left, caption in the middle, guest value right. The values start as "0" and are
    /// reached through the labels given to MatchPeriodEnded.
    /// </summary>
    private static MatchPeriodEnded PeriodEndRow()
    {
        var row = new Widget().Sized(Stage.Width - 80, 200).Named("PeriodEnd");
        row.Add(Theme.Shape(Colour.White.WithAlpha(0.08f), 24).Fill());
        (Label, Label, Node) Line(int top, string key)
        {
            var line = row.Add(new Widget().FillWidth(60).Top(top).High(56));
            line.Add(Theme.Text("", 32, FontFace.Bold, Theme.MutedWhite).Centre().UpperCase())
                .Attach(new TranslationLabel(key));
            var home = line.Add(Theme.Text("0", 40, FontFace.Black, Home).Left().CentreY());
            var guest = line.Add(Theme.Text("0", 40, FontFace.Black, Guest).Right().CentreY());
            return (home, guest, line.Node);
        }

        // The goals line's node is dropped, while those of the shots and penalty lines are passed
        // on as containers, so that each can be switched as a whole.
        var (goalsHome, goalsGuest, _) = Line(16, "match.stats.goals");
        var (shotsHome, shotsGuest, shots) = Line(76, "match.stats.shots");
        var (penHome, penGuest, pens) = Line(136, "match.stats.penalty_minutes");
        // The first height is the row's own 200. The second, 88, equals the room the goals line
        // takes alone: 16 above, 56 for itself and 16 below.
        return row.Attach(
            new MatchPeriodEnded
            {
                GoalHomeValueLabel = goalsHome,
                GoalGuestValueLabel = goalsGuest,
                ShotsHomeValueLabel = shotsHome,
                ShotsGuestValueLabel = shotsGuest,
                PenaltyHomeValueLabel = penHome,
                PenaltyGuestValueLabel = penGuest,
                ShotsContainer = shots,
                PenaltyContainer = pens,
                heights = (200, 88),
            }
        );
    }
}
