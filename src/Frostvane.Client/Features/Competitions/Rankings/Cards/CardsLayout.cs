/*
 * Builds the widget trees of four kinds of division card and of a top-three row, and hands their
 * parts to the components that drive them. A builder makes the children first, since the component
 * takes them as it is constructed, and then attaches it to the card or row. Current, Higher and
 * Lower share Card and TopButton, while Champions sets up its own frame around a strip of three
 * columns. Division names and list rows are not filled here; the components receive labels,
 * containers and row factories.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Competitions.Rankings.Cards;

/// <summary>Builds the division cards, for a page that places them.</summary>
public static class CardsLayout
{
    public const int Width = RankingLayout.Width;
    /// <summary>
    /// A taller row lengthens the lists, but the card heights below are fixed numbers, so check
    /// that the lists still end above the buttons.
    /// </summary>
    public const int RowHeight = RankingLayout.StandingsRowHeight;

    /// <summary>
    /// Returns the TranslationLabel, for texts whose translation the component holds; captions
    /// handed over as plain labels attach theirs by hand.
    /// </summary>
    private static TranslationLabel Key(Node parent, Label label, string key) => RankingLayout.Key(parent, label, key);

    /// <summary>
    /// The frame of three of the cards. The title starts with an empty key and the info button
    /// hidden, and both are returned so that the component can hold them.
    /// </summary>
    private static (Widget Card, TranslationLabel Name, Button Info) Card(int height, string name)
    {
        var card = Theme.Card(height).Sized(Width, height).Named(name);
        // One line at most, since the next text on these cards starts at 130 or 140.
        var title = Key(
            card.Node,
            Theme.Title("", Theme.Ink).Left(50).Top(40).UpperCase().With(l => l.MaxLines = 1),
            ""
        );
        var info = card.Add(
            Theme.IconButton(MaterialIconKind.InformationOutline, BLXColor.Blue, 80).Named("QualifyInfo")
        );
        info.Require<Widget>().Right(40).Top(36);
        info.SetActive(false);
        return (card, title, info);
    }

    /// <summary>
    /// The button is 110 high and stands 30 above the card's bottom edge, so its top lies 140 above
    /// that edge. No click is bound here; the component gets the button as top100Button.
    /// </summary>
    private static Button TopButton(Widget card)
    {
        var button = Theme.Button("", ButtonStyle.Quiet, 360, 110).Named("Top100");
        button.Caption.Attach(new TranslationLabel("ranking.top_list"));
        card.Add(button.Require<Widget>().Right(40).Bottom(30));
        return button;
    }

    /// <summary>
    /// The list starts at 400 and the button at 1250 - 140 = 1110, which leaves 710 for Slots *
    /// RowHeight.
    /// </summary>
    public static CurrentDivisionListItem Current()
    {
        var (card, title, info) = Card(1250, "CurrentDivisionCard");
        var count = Key(card.Node, Theme.Body("", Theme.MutedInk).Left(50).Top(130), "ranking.round_of_season");
        // Being 100 narrower than the card and centred, the bar keeps 50 free on both sides, in
        // line with the texts at the left.
        var bar = Home.Screen.HomeScreenLayout.DivisionBar(card.Node, Width - 100);
        bar.Require<Widget>().CentreX().Top(210);
        // The captions fill a band from 320 to 390, just above the list at 400.
        var captions = card.Add(new Widget().FillWidth().Top(320).High(70));
        var rank = captions.Add(Theme.Caption("", Theme.MutedInk).Left(60).CentreY().UpperCase());
        rank.Attach(new TranslationLabel("ranking.rank"));
        var team = captions.Add(Theme.Caption("", Theme.MutedInk).Left(290).CentreY().UpperCase());
        team.Attach(new TranslationLabel("ranking.team"));
        var points = captions.Add(Theme.Caption("", Theme.MutedInk).Right(60).CentreY().UpperCase());
        points.Attach(new TranslationLabel("ranking.points"));
        // The inset of 20 on both sides leaves Width - 40, the width given to the row factory
        // below.
        var list = card.Add(
            new Widget().FillWidth(20).Top(400).High(CurrentDivisionListItem.Slots * RowHeight).Named("TopFive")
        );
        var top = TopButton(card);
        return card.Attach(
            new CurrentDivisionListItem
            {
                infoButton = info,
                divisionNameLabel = title,
                gameCountLabel = count,
                progressBar = bar,
                RankTextLabel = rank,
                TeamTextLabel = team,
                PointsTextLabel = points,
                listElementsContainer = list,
                top5ListElementArchetype = () => RankingLayout.Top5Row(Width - 40),
                top100Button = top,
            }
        );
    }

    /// <summary>
    /// The button covers 520 to 630 of the 660, so the gains at 410 have 110 of height before it.
    /// </summary>
    public static HigherDivisionListItem Higher()
    {
        var (card, title, info) = Card(660, "HigherDivisionCard");
        var span = card.Add(Theme.Heading("", Theme.Ink).Left(50).Top(130).Named("RankingSpan"));
        var promotionTop = card.Add(Theme.Caption("", Theme.MutedInk).Left(50).Top(230).UpperCase());
        promotionTop.Attach(new TranslationLabel("ranking.promotion_reward"));
        var reward = card.Add(Theme.Title("", Theme.Ink).Left(50).Top(290).Named("PromotionReward"));
        // The gains stand on a line of their own above the button, clear of it.
        var attendance = Key(card.Node, Theme.Body("", Theme.Ink).Left(50).Top(410), "ranking.attendance_reward");
        // Shares its line with the attendance gain, which has 620 - 50 = 570 of width before it
        // runs into this one.
        var revenue = Key(card.Node, Theme.Body("", Theme.Ink).Left(620).Top(410), "ranking.revenue_reward");
        var top = TopButton(card);
        return card.Attach(
            new HigherDivisionListItem
            {
                infoButton = info,
                divisionNameLabel = title,
                rankingSpanLabel = span,
                promotionTopLabel = promotionTop,
                promotionRewardLabel = reward,
                attendanceRewardLabel = attendance,
                revenueRewardLabel = revenue,
                top100Button = top,
            }
        );
    }

    /// <summary>
    /// The button starts at 320 - 140 = 180, close under the top of the span at 140, so only their
    /// opposite sides keep them apart: the span must end before Width - 400.
    /// </summary>
    public static LowerDivisionListItem Lower()
    {
        var (card, title, info) = Card(320, "LowerDivisionCard");
        var span = card.Add(Theme.Heading("", Theme.Ink).Left(50).Top(140).Named("RankingSpan"));
        var top = TopButton(card);
        return card.Attach(
            new LowerDivisionListItem
            {
                infoButton = info,
                divisionNameLabel = title,
                rankingSpanLabel = span,
                top100Button = top,
            }
        );
    }

    /// <summary>
    /// The rows start at 350 and the button at 900 - 40 - 120 = 740, so three rows have 390 between
    /// them, or 130 for one.
    /// </summary>
    public static ChampionsDivisionListItem Champions()
    {
        var card = Theme.Card(900).Sized(Width, 900).Named("ChampionsDivisionCard");
        var line = card.Add(Theme.Shape(BLXColor.Blue, 4).FillWidth().Top(120).High(8).Named("BlueLine"));
        var title = Key(card.Node, Theme.Title("", Theme.Ink).Left(50).Top(170).UpperCase(), "");
        var count = Key(card.Node, Theme.Body("", Theme.MutedInk).Right(50).Top(180), "ranking.round_of_season");
        var captions = card.Add(new Widget().FillWidth().Top(270).High(70));
        var rank = captions.Add(Theme.Caption("", Theme.MutedInk).Left(60).CentreY().UpperCase());
        rank.Attach(new TranslationLabel("ranking.rank"));
        var team = captions.Add(Theme.Caption("", Theme.MutedInk).Left(290).CentreY().UpperCase());
        team.Attach(new TranslationLabel("ranking.team"));
        var points = captions.Add(Theme.Caption("", Theme.MutedInk).Right(60).CentreY().UpperCase());
        points.Attach(new TranslationLabel("ranking.points"));
        // Clips to the width of one column. The strip inside is three columns wide, and without
        // the clipping its side columns would show too.
        var window = card.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth(20)
                .Top(350)
                .High(3 * RowHeight)
                .Named("TopThreeWindow")
        );
        var list = window.Add(new Widget().Sized(Width - 40, 3 * RowHeight).Named("TopThree"));
        var moving = list.Add(new Widget().Sized(3 * (Width - 40), 3 * RowHeight).Named("TopThreeStrip"));
        // At zero the middle column stands in the window, as the columns are placed around the
        // strip's centre.
        moving.Node.LocalPosition = System.Numerics.Vector2.Zero;
        // Places columns 0, 1 and 2 one column width to the left, at the centre and one to the
        // right. If Width were 1000, they would stand at -960, 0 and 960.
        Widget Parent(int column)
        {
            var parent = moving.Add(new Widget().Sized(Width - 40, 3 * RowHeight));
            parent.Node.LocalPosition = new System.Numerics.Vector2((column - 1) * (Width - 40), 0);
            return parent;
        }
        var tween = moving.Attach(new TweenPosition { Duration = 0.3f, Curve = Curve.EaseInOut });
        // Off from the start, so the tween does not move the strip until it is enabled.
        tween.Enabled = false;
        var standings = Theme.Button("", ButtonStyle.Normal, 460, 120).Named("OpenStandings");
        standings.Caption.Attach(new TranslationLabel("ranking.box.standings"));
        card.Add(standings.Require<Widget>().CentreX().Bottom(40));
        // Kept in a variable because the standings button can be bound only once the item exists.
        var item = card.Attach(
            new ChampionsDivisionListItem
            {
                divisionNameLabel = title,
                gameCountLabel = count,
                divisionButtonArchetype = DivisionTab,
                blueLine = line.Node,
                RankTextLabel = rank,
                TeamTextLabel = team,
                PointsTextLabel = points,
                listElementsContainer = list,
                top3ListElementArchetype = () => RankingLayout.Top5Row(Width - 40),
                leftAnimationParent = Parent(0),
                centerAnimationParent = Parent(1),
                rightAnimationParent = Parent(2),
                positionTweener = tween,
            }
        );
        // The button to the full standings is the card's own, bound to it once as it is made.
        standings.Clicks.Add(item.OpenStandings);
        return item;
    }

    /// <summary>
    /// Given to the Champions item as a factory, so a call makes a new toggle with an empty
    /// caption.
    /// </summary>
    private static Toggle DivisionTab() => Theme.Tab("", 0).High(120).Named("DivisionTab");

    /// <summary>
    /// The row is Width - 40 wide, the same as one column of the Champions strip.
    /// </summary>
    public static ChampionsDivisionTop3ListItem TopThreeRow()
    {
        var row = new Widget().Sized(Width - 40, RowHeight).Named("TopThreeRow");
        var background = row.Add(Theme.Shape(BLXColor.LightBlue.WithAlpha(0.35f)).Fill());
        var rank = row.Add(Theme.Heading("", Theme.Ink).Left(40).CentreY());
        // The name gets the space between rank and points: Width - 40 less 160 and 260, which is
        // Width - 460. One line keeps a long name within the row.
        var name = row.Add(Theme.Heading("", Theme.Ink).Left(160).Right(260).CentreY().With(l => l.MaxLines = 1));
        // Right alignment keeps the last digits of all rows in line; the points have 260 - 40 =
        // 220 before they reach the name's space.
        var points = row.Add(Theme.Heading("", Theme.Ink).Right(40).CentreY().Aligned(TextAlignment.Right));
        return row.Attach(
            new ChampionsDivisionTop3ListItem
            {
                rankLabel = rank,
                teamNameLabel = name,
                rankingPointsLabel = points,
                background = background,
            }
        );
    }
}
