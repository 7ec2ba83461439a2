/*
 * Builds the widgets of the summary's statistics pages in code: the game totals with the period
 * list, the strip of tab buttons, and the player tables with the three-stars podium. GameStats,
 * Strip and TeamStats can be called independently; each makes its child widgets first and then
 * attaches a component that holds references to them. No match data is read here: labels start
 * empty or with a translation key, and the attached components fill them later. Several arrays are
 * tied to those components by order alone, such as column names and the values written under them.
 * TeamStats leaves its component's buttons and scrollView unset, for the caller to supply.
 */
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using static Frostvane.Client.Features.Match.Summary.PlayerStatsSummary;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The summary's game and player statistics pages.</summary>
public static class StatisticsLayout
{
    /// <summary>
    /// The stage without its margins. The period groups and the table columns are measured from it.
    /// </summary>
    private const int CardWidth = Stage.Width - 2 * Theme.Margin;
    /// <summary>
    /// Comes to 690: the rows start at 110 and take 550, which leaves 30 free under the last one.
    /// </summary>
    private const int StatsHeight = 140 + 5 * 110;
    public const int StripHeight = 150;

    public static GameStatsSummaryDialogContainer GameStats()
    {
        // The height of 990 is provisional; the container's ReAnchor replaces it once the period
        // groups are known.
        var root = new Widget().Sized(Stage.Width, StatsHeight + 300).Named("GameStats");
        var card = root.Add(Theme.Card(StatsHeight).CentreX().Top(20));
        card.Add(Theme.Heading("", Theme.Ink).CentreX().Top(34).UpperCase())
            .Attach(new TranslationLabel("match_summary.statistics"));
        var rows = card.Add(new Widget().FillWidth(60).Top(110).High(5 * 110));
        // The order is a contract with the initialiser below, which takes the rows by index:
        // stats[0] is goals and stats[4] power plays. A key moved here without its index puts a
        // total under the wrong title.
        string[] keys =
        [
            "match.stats.goals",
            "match.stats.shots",
            "match.stats.hits",
            "match.stats.penalty_minutes",
            "match.stats.power_plays",
        ];
        // ToArray builds the rows once, here. The bare query would add new row widgets to the card
        // each time it was enumerated.
        var stats = keys.Select((key, i) => MatchScreenLayout.StatRow(rows.Node, i, key, Theme.Ink)).ToArray();
        // The card's height, its top of 20 and one gap. The same value goes to the container,
        // whose ReAnchor measures the page from it, so the list and the page height agree.
        var listTop = StatsHeight + 20 + Theme.Gap;
        // Starts empty and one unit high; the container adds a group for each period it meets.
        var list = root.Add(new Widget().Sized(CardWidth, 1).CentreX().Top(listTop).Named("PeriodList"))
            .Attach(new ListContentSizeFitter { spacing = Theme.Gap });
        // Begins where the list begins and is pushed down by ReAnchor to the end of the groups.
        var spacer = root.Add(new Widget().FillWidth().Top(listTop).High(200).Named("Spacer"));
        return root.Attach(
            new GameStatsSummaryDialogContainer
            {
                statGoals = stats[0],
                statShots = stats[1],
                statHits = stats[2],
                statPenaltyMinutes = stats[3],
                statPowerPlays = stats[4],
                periodList = list,
                periodArchetype = Period,
                spacer = spacer,
                listTop = listTop,
            }
        );
    }

    /// <summary>
    /// Handed to the container as periodArchetype, so it runs when a period is first met and not
    /// while the page is built.
    /// </summary>
    private static PeriodObject Period(int period)
    {
        // Periods 1 to 3 share one key and differ by the number set below; overtime and the
        // shoot-out have titles of their own.
        var key = period switch
        {
            GameStatsSummaryDialogContainer.OvertimePeriod => "general.lastbatch.overtime",
            GameStatsSummaryDialogContainer.ShootOutPeriod => "team.lineups.penalty_takers",
            _ => "match_events.period",
        };
        var group = PeriodLayout.Group(CardWidth, false, key);
        group.periodLabel.SetDynamicValue("number", period.ToString()).UpdateLabel();
        return group;
    }

    /// <summary>
    /// The tabs are made without a horizontal place. MatchTeamStatsButtons.SetupButtons sets their
    /// left and right edges, so it must run before the strip is shown.
    /// </summary>
    public static MatchTeamStatsButtons Strip()
    {
        var strip = new Widget { Touchable = true }
            .FillWidth()
            .Top()
            .High(StripHeight)
            .Named("TeamStatsButtons");
        strip.Add(new Sprite().Tinted(BLXColor.DarkBlue).Fill());
        // Makes one tab with its caption key and its two fades. The width of 300 is provisional,
        // as the strip's component anchors both sides of the button later.
        StyledButton Tab(string key, string name)
        {
            var button = strip.Add(Theme.Button("", ButtonStyle.Quiet, 300, 110).CentreY().Named(name));
            button.Caption.Attach(new TranslationLabel(key));
            button.Caption.FontSize = 40;
            // The chosen tab's blue face fades in over the quiet one, and its caption turns white with it.
            var lit = button.Face.Add(Theme.Shape(Colour.White).Fill().Named("Lit"));
            lit.Gradient = ButtonStyle.Normal.Face;
            lit.Node.SiblingIndex = 0;
            // Matches the fade's starting value, so a tab that has not been chosen yet shows its
            // quiet face.
            lit.Alpha = 0;
            // MatchTeamStatsButtons.Fade finds tweens by searching the button's node and what lies
            // below it, so this one works without being registered anywhere; moved outside the
            // button it would no longer play.
            lit.Attach(
                new TweenAlpha
                {
                    From = 0,
                    To = 1,
                    Duration = MatchTeamStatsButtons.FadeSeconds,
                }
            );
            // Has the same duration as the face's fade, so that the caption's colour and the
            // background change in step.
            button.Caption.Attach(
                new TweenColour
                {
                    From = ButtonStyle.Quiet.Ink,
                    To = ButtonStyle.Normal.Ink,
                    Duration = MatchTeamStatsButtons.FadeSeconds,
                }
            );
            return button;
        }

        return strip.Attach(
            new MatchTeamStatsButtons
            {
                starButton = Tab("match_summary.stars", "StarsTab"),
                statsButton = Tab("match_summary.basic", "BasicTab"),
                advancedButton = Tab("match_summary.advanced", "AdvancedTab"),
                goalkeepersButton = Tab("team.lineups.goalkeepers", "GoaliesTab"),
            }
        );
    }

    /// <summary>
    /// The order must match TeamStatsSummaryDialogContainer.BasicValues, because
    /// PlayerStatsSummary.Fill pairs texts and columns by index. A column without a value shows a
    /// dash, and a value without a column is dropped.
    /// </summary>
    private static readonly string[] BasicColumns = Columns("goals", "assists", "points", "plus_minus", "rating");
    /// <summary>
    /// Paired by index with AdvancedValues: six names here, six texts there.
    /// </summary>
    private static readonly string[] AdvancedColumns = Columns("pim", "ppg", "shg", "shots", "faceoffs", "ice_time");
    /// <summary>
    /// Paired by index with GoalieValues.
    /// </summary>
    private static readonly string[] GoalieColumns = Columns(
        "goals_against",
        "shots_against",
        "save_percentage",
        "rating"
    );

    private static string[] Columns(params string[] names) =>
        [.. names.Select(name => "match_summary.columns." + name)];

    private static readonly PlayerPosition[] Skaters =
    [
        PlayerPosition.LW,
        PlayerPosition.C,
        PlayerPosition.RW,
        PlayerPosition.LD,
        PlayerPosition.RD,
    ];

    private const int RowHeight = 84;
    /// <summary>
    /// Room above the first row for the title at 34 and the column captions at 110.
    /// </summary>
    private const int TableHeader = 170;

    public static TeamStatsSummaryDialogContainer TeamStats()
    {
        // 170 + 5 * 84 + 40 = 630, the height Table gives a card with five rows. The formula is
        // repeated there, and the two must agree or the cards overlap or drift apart.
        var tableHeight = TableHeader + 5 * RowHeight + 40;
        // The tables start at 160 and the fourth ends at 2680 plus three gaps; the page is 2900
        // plus four gaps, which leaves 220 and one gap free at the bottom.
        var height = 140 + 4 * (tableHeight + Theme.Gap) + 240;
        var root = new Widget().Sized(Stage.Width, height).Named("PlayerStats");
        // Must stay the direct parent of both team buttons: the container hides the pair on the
        // stars tab by switching off the home button's parent, and anything else placed in here
        // would vanish with it.
        var switcher = root.Add(new Widget().FillWidth(Theme.Margin).Top(20).High(120).Named("TeamSwitch"));
        var home = switcher.Add(Theme.Button("", ButtonStyle.Normal, 600, 110).Left().CentreY().Named("HomeLines"));
        var guest = switcher.Add(Theme.Button("", ButtonStyle.Quiet, 600, 110).Right().CentreY().Named("GuestLines"));
        home.Caption.FontSize = guest.Caption.FontSize = 38;
        home.Caption.MaxLines = guest.Caption.MaxLines = 1;

        // The basic, advanced and goalies panels share one place on the page, and the stars panel
        // overlaps them. The container's ShowTab keeps one of the four active.
        var basic = root.Add(new Widget().FillWidth().Top(160).High(height - 160).Named("Basic"));
        // One table per line, 630 and a gap apart. ToList builds them at once and keeps them in
        // line order, which FillLines counts on when it numbers them.
        var basicTables = Enumerable
            .Range(0, 4)
            .Select(i => Table(basic.Node, i * (tableHeight + Theme.Gap), BasicColumns, Skaters, "team.line"))
            .ToList();
        var advanced = root.Add(new Widget().FillWidth().Top(160).High(height - 160).Named("Advanced"));
        var advancedTables = Enumerable
            .Range(0, 4)
            .Select(i => Table(advanced.Node, i * (tableHeight + Theme.Gap), AdvancedColumns, Skaters, "team.line"))
            .ToList();
        var goalies = root.Add(new Widget().FillWidth().Top(160).High(height - 160).Named("Goalies"));
        // Both rows have the position G, for which LineupID gives the same slot, so
        // SetupGoalkeepers fills them by their index in the table.
        var goalieTables = new List<LineStatSummary>
        {
            Table(goalies.Node, 0, GoalieColumns, [PlayerPosition.G, PlayerPosition.G], "team.lineups.goalkeepers"),
        };
        // Starts at 20 instead of 160, because the team switch is hidden on this tab and its space
        // is free.
        var stars = root.Add(new Widget().FillWidth().Top(20).High(height - 20).Named("ThreeStars"));
        var top = Podium(stars.Node);
        return root.Attach(
            new TeamStatsSummaryDialogContainer
            {
                statsPanel = basic.Node,
                advancedPanel = advanced.Node,
                goalkeepersPanel = goalies.Node,
                threeStarsPanel = stars.Node,
                topPlayers = top,
                lineStatSummaries = basicTables,
                advancedSummaries = advancedTables,
                goalkeeperSummaries = goalieTables,
                homeTeamButton = home,
                guestTeamButton = guest,
            }
        );
    }

    /// <summary>
    /// Builds one card with a title, column captions and a row per position. The column list must
    /// not be empty, as the width is divided by its length.
    /// </summary>
    private static LineStatSummary Table(Node parent, int top, string[] columns, PlayerPosition[] positions, string key)
    {
        var card = parent.Add(
            Theme.Card(TableHeader + positions.Length * RowHeight + 40).CentreX().Top(top).Named("LineTable")
        );
        var header = card.Add(Theme.Heading("", Theme.Ink).Left(50).Top(34).UpperCase())
            .Attach(new TranslationLabel(key));
        // The columns share what is left after 520 for position and name and 40 at the right edge.
        // The division drops the remainder: a card 1000 wide would leave 440, so six columns would
        // be 73 each with 2 over.
        var columnWidth = (CardWidth - 560) / columns.Length;
        for (var i = 0; i < columns.Length; i++)
        {
            // Left edge and width repeat those of the value labels further down, which keeps
            // captions centred over their numbers; change both together.
            card.Add(
                    Theme
                        .Caption("")
                        .Left(520 + i * columnWidth)
                        .Wide(columnWidth)
                        .Top(110)
                        .Aligned(TextAlignment.Center)
                )
                .Attach(new TranslationLabel(columns[i]));
        }

        var rows = new List<PlayerStatsSummary>();
        for (var r = 0; r < positions.Length; r++)
        {
            // For five rows this gives 170, 254, 338, 422 and 506; the last ends at 590, 40 above
            // the card's edge.
            var y = TableHeader + r * RowHeight;
            var row = card.Add(new Widget().FillWidth().Top(y).High(RowHeight).Named("StatRow"));
            // Rows 0, 2 and 4 get the tinted stripe.
            if (r % 2 == 0)
            {
                row.Add(Theme.Shape(Colour.Hex("EEF2F8"), 16).FillWidth(24).FillHeight(4));
            }

            // The key is built from the enum member's name, for example
            // match_summary.positions.LW, so renaming a member also changes the text that is
            // looked up.
            row.Add(Theme.Caption("").Left(50).CentreY())
                .Attach(new TranslationLabel("match_summary.positions." + positions[r]));
            // Runs from 140 to 510, just short of the first column at 520, and is held to one line
            // so that a long name can't grow into the next row.
            var name = row.Add(
                Theme
                    .Text("", 38, FontFace.Bold, Theme.Ink)
                    .Left(140)
                    .Wide(370)
                    .CentreY()
                    .Aligned(TextAlignment.Left)
                    .With(l => l.MaxLines = 1)
            );
            // Filled in column order, because Fill writes its texts by index.
            var labels = new List<Label>();
            for (var i = 0; i < columns.Length; i++)
            {
                labels.Add(
                    row.Add(
                        Theme
                            .Text("", 38, FontFace.Regular, Theme.Ink)
                            .Left(520 + i * columnWidth)
                            .Wide(columnWidth)
                            .CentreY()
                            .Aligned(TextAlignment.Center)
                    )
                );
            }

            rows.Add(
                row.Attach(
                    new PlayerStatsSummary
                    {
                        nameLabel = name,
                        position = positions[r],
                        statLabels = labels,
                    }
                )
            );
        }

        return card.Attach(new LineStatSummary { lineHeader = header, players = rows });
    }

    /// <summary>
    /// Builds the three star cards and gathers their widgets in one TopPlayers component, which the
    /// container later fills.
    /// </summary>
    private static TopPlayers Podium(Node parent)
    {
        (JerseyDisplayer, Label, Label, Label, Label, Sprite, LabelCentering) Place(
            int index,
            string medal,
            Colour tint
        )
        {
            // Cards of 400 at a step of 430 stand 30 apart, with tops at 0, 430 and 860.
            var card = parent.Add(Theme.Card(400).CentreX().Top(index * 430).Named("Star" + (index + 1)));
            card.Add(Theme.Circle(tint, 110).Left(40).Top(40))
                .Add(Theme.Text(medal, 60, FontFace.Black, Colour.White).Centre());
            var jersey = IdentityLayout.Jersey(card.Node, 260, false);
            jersey.Node.Require<Widget>().Left(190).CentreY();
            var name = card.Add(Theme.Text("", 60, FontFace.Black, Theme.Ink).OneLine(500, 40).Top(60));
            // The flag and the position stand as one pair from the name's left edge, as wide as they are together.
            var nation = card.Add(new Widget().Left(500).Top(146).High(56).Named("Nation"));
            var flag = nation.Add(new Sprite().Sized(72, 48).CentreY().Named("Flag"));
            var pos = nation.Add(Theme.Text("", 44, FontFace.Bold, Theme.MutedInk).CentreY());
            var centering = nation.Attach(
                new LabelCentering
                {
                    widgetList = [flag, pos],
                    padding = 28,
                    resizeThisWidget = true,
                }
            );
            card.Add(Theme.Caption("").Left(500).Top(240)).Attach(new TranslationLabel("match_summary.ice_time"));
            var ice = card.Add(Theme.Text("", 50, FontFace.Black, Theme.Ink).Left(500).Top(290));
            card.Add(Theme.Caption("").Right(40).Top(240)).Attach(new TranslationLabel("match_summary.rating"));
            var rating = card.Add(Theme.Text("", 90, FontFace.Black, BLXColor.Blue).Right(40).Top(270));
            // The initialiser below reads this tuple by item number. Items 2 to 5 are all labels,
            // so swapping two of them compiles and shows, for instance, the ice time where the
            // position belongs.
            return (jersey, name, pos, ice, rating, flag, centering);
        }

        // The order of these calls sets the places from top to bottom, and the medal number has to
        // follow the index.
        var one = Place(0, "1", BLXColor.Yellow);
        var two = Place(1, "2", Colour.Hex("A9B4C2"));
        var three = Place(2, "3", Colour.Hex("C0814A"));
        return parent.Attach(
            new TopPlayers
            {
                nrOneJersey = one.Item1,
                nrOneName = one.Item2,
                nrOnePos = one.Item3,
                nrOneIceTime = one.Item4,
                nrOneRating = one.Item5,
                nrOneFlag = one.Item6,
                nrOneLabelCentering = [one.Item7],
                nrTwoJersey = two.Item1,
                nrTwoName = two.Item2,
                nrTwoPos = two.Item3,
                nrTwoIceTime = two.Item4,
                nrTwoRating = two.Item5,
                nrTwoFlag = two.Item6,
                nrTwoLabelCentering = [two.Item7],
                nrThreeJersey = three.Item1,
                nrThreeName = three.Item2,
                nrThreePos = three.Item3,
                nrThreeIceTime = three.Item4,
                nrThreeRating = three.Item5,
                nrThreeFlag = three.Item6,
                nrThreeLabelCentering = [three.Item7],
            }
        );
    }
}
