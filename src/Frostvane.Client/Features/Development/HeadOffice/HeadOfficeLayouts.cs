/*
 * Builds the head office screens as widget trees and returns each one as a container component
 * that holds references to its parts. Statistics, Coach and Candidates follow the same path: make
 * a root, place the children at fixed offsets, then attach the container to the root once the
 * parts it refers to exist. Fixed wording gets a TranslationLabel with its key, while labels for
 * figures and names start empty. Marker and SeasonLine build the chart's small pieces, and
 * Statistics passes them on as methods for its container to call. Nothing is kept between calls;
 * the methods share only constants and the range tables.
 */
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Development.HeadOffice;

/// <summary>The head office's widgets: the economy tab, the coach tab and the candidate page.</summary>
public static class HeadOfficeLayouts
{
    /// <summary>
    /// Used for the plot and for SeasonLine, so a season line is as tall as the plot. The chart
    /// card is 330 taller: 110 above the plot for the legend and 220 below it for the range strip
    /// and its gaps, 970 in all.
    /// </summary>
    public const int ChartHeight = 640;
    /// <summary>
    /// Candidates multiplies the card's measures by this to reserve its room, so the cards have to
    /// be shown at the same scale to fit.
    /// </summary>
    public const float CardScale = 1.5f;

    /// <summary>The range toggles' day counts, a week to three months.</summary>
    public static readonly int[] Ranges = [7, 14, 30, 90];

    /// <summary>
    /// Matched by position with Ranges and the tabs: entry i names the toggle that sends Ranges[i]
    /// days. Reordering one list alone would put the wrong name on a range.
    /// </summary>
    private static readonly string[] RangeKeys =
    [
        "club.head_office.range.week",
        "club.head_office.range.two_weeks",
        "club.head_office.range.month",
        "club.head_office.range.three_months",
    ];

    /// <summary>
    /// The translation is attached inside With, which hands back the label; Attach would hand back
    /// the TranslationLabel instead.
    /// </summary>
    private static Label Caption(Widget parent, string key, int top) =>
        parent
            .Add(
                Theme
                    .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedWhite)
                    .UpperCase()
                    .Aligned(TextAlignment.Left)
                    .Left(40)
                    .Right(40)
                    .Top(top)
                    .High(50)
            )
            .With(label => label.Attach(new TranslationLabel(key)));

    /// <summary>
    /// Fits under a Caption at 30: in a card of 200 the caption ends at 80, and a figure at 90 ends
    /// at 170, which leaves 30 below it.
    /// </summary>
    private static Label Figure(Widget parent, int top, Colour colour) =>
        parent.Add(
            Theme.Text("", 64, FontFace.Black, colour).Aligned(TextAlignment.Left).Left(40).Right(40).Top(top).High(80)
        );

    /// <summary>
    /// The cards are stacked by fixed tops with gaps of 40: result 40 to 240, chart 280 to 1250,
    /// sponsor 1290 to 1590, daily income 1630 to 1830, in a root of 1900. A taller card means
    /// moving those below it and growing the root.
    /// </summary>
    public static BoardRoomStatisticsContainer Statistics()
    {
        var root = new Widget().Sized(Stage.Width, 1900).Named("BoardRoomStatistics");
        var result = root.Add(Theme.Card(200, BLXColor.DarkBlue).CentreX().Top(40).Named("SeasonResult"));
        var resultTitle = Caption(result, "club.head_office.season_result", 30);
        var resultValue = Figure(result, 90, Colour.White);

        var chart = root.Add(Theme.Card(ChartHeight + 330, BLXColor.DarkBlue).CentreX().Top(280).Named("EconomyChart"));
        chart.Add(Theme.Icon(MaterialIconKind.Circle, 30, new Colour(0, 1, 0)).Left(40).Top(40));
        chart
            .Add(Theme.Small("", Colour.White).Aligned(TextAlignment.Left).Left(84).Top(30).Sized(300, 50))
            .Attach(new TranslationLabel("club.head_office.income"));
        chart.Add(Theme.Icon(MaterialIconKind.Circle, 30, new Colour(1, 0, 0)).Left(400).Top(40));
        chart
            .Add(Theme.Small("", Colour.White).Aligned(TextAlignment.Left).Left(444).Top(30).Sized(300, 50))
            .Attach(new TranslationLabel("club.head_office.expenses"));
        var area = chart.Add(new Widget().Left(190).Right(40).Top(110).High(ChartHeight).Named("ChartArea"));
        // Four grid lines, at 0, 1/3, 2/3 and 1 of the height. The divisor is a float because
        // whole-number division would give 0, 0, 0 and 1 and pile three lines on the top edge.
        for (var i = 0; i <= 3; i++)
            area.Add(Theme.Shape(Colour.White.WithAlpha(0.12f), 0).FillWidth().High(3).CentreY(0, i / 3f));
        // These labels belong to the card, not to the plot, so the plot's top of 110 is added, and
        // half the label's height of 50 is taken off to centre it on its grid line. At 1/3 the top
        // is 110 + 213 - 25 = 298.
        Label Axis(float at) =>
            chart.Add(
                Theme
                    .Text("", Theme.SmallSize - 6, FontFace.Bold, Theme.MutedWhite)
                    .Aligned(TextAlignment.Right)
                    .Left(20)
                    .Sized(160, 50)
                    .Top(110 + (int)(at * ChartHeight) - 25)
            );
        var (top, topMid, lowMid, low) = (Axis(0), Axis(1 / 3f), Axis(2 / 3f), Axis(1));
        var expenseLine = area.Add(new Widget().Fill().Named("ExpensesLine"))
            .Attach(new ChartLine { colour = Colour.Hex("E74C3C") });
        var incomeLine = area.Add(new Widget().Fill().Named("IncomeLine"))
            .Attach(new ChartLine { colour = Colour.Hex("2ECC71") });
        // Fills the same area as the two lines, so markers and line points share one rectangle.
        var markers = area.Add(new Widget().Fill().Named("Markers"));

        // Measured from the card's bottom, the strip runs from 800 to 930. The lowest axis label
        // ends at 775, so a taller plot needs the card to grow with it.
        var strip = chart.Add(new Widget().FillWidth(40).Bottom(40).High(130).Named("ChartRanges"));
        strip.Add(Theme.Shape(Colour.Black.WithAlpha(0.25f), 24).Fill());
        var toggles = Theme.Tabs(strip.Node, 41, "1W", "2W", "1M", "3M");
        for (var i = 0; i < toggles.Length; i++)
        {
            toggles[i].Node.GetComponentInChildren<Label>()?.Attach(new TranslationLabel(RangeKeys[i]));
            toggles[i].Node.Name = "Range" + Ranges[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Sits on the toggle's own node, where ToggleClick looks for it. It sends the day
            // count, not the tab's position, and only when the toggle turns on. The target is not
            // set here; without one a click just logs an error.
            toggles[i].Node.Attach(new ToggleClick { function = "TimeSpanClicked", index = Ranges[i] });
        }

        var sponsor = root.Add(Theme.Card(300, BLXColor.DarkBlue).CentreX().Top(1290).Named("SponsorDeal"));
        var sponsorTitle = Caption(sponsor, "club.head_office.sponsor_deal", 30);
        var cards = sponsor.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                .Aligned(TextAlignment.Left)
                .Left(40)
                .Right(40)
                .Top(100)
                .High(70)
        );
        var cash = Figure(sponsor, 180, BLXColor.Green);
        var daily = root.Add(Theme.Card(200, BLXColor.DarkBlue).CentreX().Top(1630).Named("DailyIncome"));
        var dailyTitle = Caption(daily, "club.head_office.average_daily_income", 30);
        var dailyValue = Figure(daily, 90, BLXColor.Green);

        // The two archetypes are passed uncalled, so that each call gives the container a new
        // piece. sponsorCardsAmount receives the TranslationLabel that Attach returns, not the
        // label itself.
        return root.Attach(
            new BoardRoomStatisticsContainer
            {
                seasonEconomicBalanceTitle = resultTitle,
                seasonEconomicBalanceValue = resultValue,
                markerContainer = markers,
                incomeLineRenderer = incomeLine,
                expensesLineRenderer = expenseLine,
                markerArchetype = Marker,
                seasonStartMarkerArchetype = SeasonLine,
                yAxisTopLabel = top,
                yAxisTopMidLabel = topMid,
                yAxisLowMidLabel = lowMid,
                yAxisLowLabel = low,
                toggleButton1W = toggles[0],
                toggleButton2W = toggles[1],
                toggleButton1M = toggles[2],
                toggleButton3M = toggles[3],
                sponsorDealTitle = sponsorTitle,
                sponsorCardsAmount = cards.Attach(new TranslationLabel("club.head_office.sponsor_cards")),
                sponsorCashAmount = cash,
                averageDailyIncomeTitle = dailyTitle,
                averageDailyIncomeValue = dailyValue,
            }
        );
    }

    /// <summary>
    /// The circle is both the marker's root and its markerSprite, so there is no separate child to
    /// place or colour.
    /// </summary>
    public static BoardRoomChartMarker Marker()
    {
        var dot = Theme.Circle(Colour.White, 26).Named("ChartMarker");
        dot.ShadowColour = Colour.Black.WithAlpha(0.4f);
        return dot.Attach(new BoardRoomChartMarker { markerSprite = dot });
    }

    public static BoardRoomChartSeasonLine SeasonLine()
    {
        var root = new Widget().Sized(6, ChartHeight).Named("SeasonLine");
        var line = root.Add(Theme.Shape(Colour.White, 3).Fill());
        // Starting at -10 with a size of 54, the flag ends at 44, just clear of the names at 50.
        var flag = root.Add(Theme.Icon(MaterialIconKind.Flag, 54, Colour.White).Left(0).Top(-10));
        Label Name(bool left) =>
            root.Add(
                Theme
                    .Text("", Theme.SmallSize - 8, FontFace.Bold, Colour.White)
                    .UpperCase()
                    .Aligned(left ? TextAlignment.Right : TextAlignment.Left)
                    .Sized(360, 44)
                    .Top(50)
            );
        // Each name is aligned toward the line, so even a short one stands next to it and not at
        // the far end of its 360 width.
        var (leftName, rightName) = (Name(true), Name(false));
        // The names stand outside the thin line's own width.
        leftName.RightAnchor.SetToParent(0, -16);
        // 0 is the parent's left edge and 1 its right, so both names keep a distance of 16 even if
        // the line's width changes.
        rightName.LeftAnchor.SetToParent(1, 16);
        return root.Attach(
            new BoardRoomChartSeasonLine
            {
                line = line,
                flag = flag,
                leftDivisionName = leftName,
                rightDivisionName = rightName,
            }
        );
    }

    /// <summary>The coach card's height with a special skill, and without one, when the contract follows the face.</summary>
    public const int CoachCardHeight = 1130,
        CoachCardWithoutSkill = 870;

    /// <summary>
    /// CoachView and NoCoachView both stand at top 40 and neither is hidden here, so only one of
    /// them may be shown at a time.
    /// </summary>
    public static BoardRoomCoachContainer Coach()
    {
        var root = new Widget().Sized(Stage.Width, 1200).Named("BoardRoomCoach");
        var view = root.Add(Theme.Card(CoachCardHeight, BLXColor.DarkBlue).CentreX().Top(40).Named("CoachView"));
        view.Add(Theme.Shape(Colour.White.WithAlpha(0.1f), 30).Sized(420, 420).Left(40).Top(40));
        // The atlas face stands in until the coach's photo has arrived.
        view.Add(
                new Sprite { Fit = PictureFit.Contain }
                    .Sized(400, 400)
                    .Left(50)
                    .Top(50)
                    .Named("CoachAtlasFace")
            )
            .Attach(new CoachImageLoader());
        // Has the place and size of the atlas face, 10 inside the 420 panel, so the photo replaces
        // it without a jump. Move or resize the two together.
        var face = view.Add(new TextureWidget().Sized(400, 400).Left(50).Top(50).Named("CoachFace"));
        var position = view.Add(
                Theme
                    .Text("", Theme.SmallSize, FontFace.Bold, BLXColor.Yellow)
                    .UpperCase()
                    .Aligned(TextAlignment.Left)
                    .Left(500)
                    .Right(40)
                    .Top(50)
                    .High(50)
            )
            .Attach(new TranslationLabel("general.team_information.staff_members.head_coach"));
        var name = view.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black, Colour.White)
                .Aligned(TextAlignment.Left)
                .Left(500)
                .Right(40)
                .Top(110)
                .High(90)
        );
        var flag = view.Add(
            new Sprite { Fit = PictureFit.Contain }
                .Sized(80, 56)
                .Left(500)
                .Top(226)
        );
        // Starts 20 after the flag's right edge at 580; the centres, 255 here and 254 for the
        // flag, put both on one row.
        var age = view.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Theme.MutedWhite)
                .Aligned(TextAlignment.Left)
                .Left(600)
                .Sized(200, 70)
                .Top(220)
        );
        var skill = view.Add(
            Theme
                .Text("", Theme.HeadlineSize, FontFace.Black, Colour.White)
                .Aligned(TextAlignment.Left)
                .Left(500)
                .Right(40)
                .Top(300)
                .High(130)
        );
        var skillTitle = view.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, BLXColor.Yellow)
                .UpperCase()
                .Aligned(TextAlignment.Left)
                .Left(50)
                .Right(50)
                .Top(490)
                .High(50)
                .Named("SpecialSkill")
        );
        // Attached in a statement of its own so that skillTitle stays a Label, unlike position,
        // which holds the TranslationLabel.
        skillTitle.Attach(new TranslationLabel("club.head_office.special_skill"));
        var skillName = view.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                .Aligned(TextAlignment.Left)
                .Left(50)
                .Right(50)
                .Top(550)
                .High(70)
        );
        // The last of the skill rows, ending at 760, exactly where the contract begins in the
        // full-height card; a third line would have no room.
        var skillEffect = view.Add(
            Theme
                .Body("", Theme.MutedWhite)
                .Aligned(TextAlignment.Left)
                .Left(50)
                .Right(50)
                .Top(630)
                .High(130)
                .With(l => l.MaxLines = 2)
        );
        // Hung from the bottom, so it moves with the card's height. At 1130 it spans 760 to 910,
        // below the skill rows; at 870 it spans 500 to 650, just below the face panel, where the
        // skill rows would overlap it unless hidden.
        var contract = view.Add(
            // A gap above the button below, as between the other rows.
            Theme.Shape(BLXColor.Blue, 30).Left(50).Sized(560, 150).Bottom(220).Named("CoachContract")
        );
        contract.Add(Theme.Icon(MaterialIconKind.FileDocumentEdit, 70, Colour.White).Left(30).CentreY());
        var left = contract
            .Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                    .Aligned(TextAlignment.Left)
                    .Left(120)
                    .Right(20)
                    .CentreY()
                    .High(70)
            )
            .Attach(new TranslationLabel("club.head_office.contract_days"));
        // Makes the blue shape itself the button; the container receives both, the button and its
        // shape.
        var contractButton = contract.Attach(new Button());
        // The header's upgrade is the screen's one main action.
        var replace = Theme.Button("", ButtonStyle.Normal, 1100, 150);
        view.Add(replace).CentreX().Bottom(30).Named("ReplaceCoach");

        var none = root.Add(Theme.Card(700, BLXColor.DarkBlue).CentreX().Top(40).Named("NoCoachView"));
        none.Add(Theme.Icon(MaterialIconKind.AccountQuestion, 260, Colour.White.WithAlpha(0.5f)).CentreX().Top(60));
        none.Add(Theme.Body("", Colour.White).Aligned(TextAlignment.Center).FillWidth(60).Top(360).High(120))
            .Attach(new TranslationLabel("club.head_office.no_coach"));
        var pick = Theme.Button("", ButtonStyle.Normal, 900, 150);
        none.Add(pick).CentreX().Bottom(50).Named("PickCoach");

        return root.Attach(
            new BoardRoomCoachContainer
            {
                coachContainer = view,
                noCoachContainer = none,
                coachSkillLabel = skill,
                coachNameLabel = name,
                coachAgeLabel = age,
                specialSkillTopTitleLabel = skillTitle,
                specialSkillNameLabel = skillName,
                specialSkillEffectLabel = skillEffect,
                coachFaceTexture = face,
                coachNationality = flag,
                positionLabel = position,
                contractTimeLeftLabel = left,
                replaceCoachButton = replace,
                replaceCoachLabel = replace.Caption,
                noCoachReplaceButton = pick,
                noCoachReplaceLabel = pick.Caption,
                coachContractButton = contractButton,
                coachContractButtonSprite = contract,
            }
        );
    }

    /// <summary>The candidates' cards, swiped one at a time, and the appoint button.</summary>
    public static BoardRoomReplaceCoachContainer Candidates()
    {
        // The sum is scaled and cut to a whole number first, so the last 40 is not scaled. Being a
        // const, it needs the CardLayout measures to be constants too.
        const int height = (int)((CardLayout.Height + 2 * CardLayout.SkillRowHeight) * CardScale) + 40;
        var root = new Widget().Sized(Stage.Width, height + 900).Named("CoachCandidates");
        root.Add(
                Theme
                    .Text("", Theme.TitleSize, FontFace.Black, Colour.White)
                    .UpperCase()
                    .Aligned(TextAlignment.Center)
                    .FillWidth()
                    .Top(200)
                    .High(100)
            )
            .Attach(new TranslationLabel("club.head_office.candidates"));
        var area = root.Add(
            new Widget { Touchable = true }
                .FillWidth()
                .Top(360)
                .High(height + 90)
                .Named("CoachScroll")
        );
        // Shorter than its parent by 90, which leaves the page marker a strip below the cards,
        // outside the clipping.
        var clip = area.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth()
                .Top()
                .High(height)
        );
        var marker = area.Add(PageMarkerLayout.Build().CentreX().Bottom(10));
        // The 60 is added before scaling, so it comes to 90 at the present scale.
        var select = CardSelectorLayout
            .Build(area, clip, (int)((CardLayout.Width + 60) * CardScale), height, marker)
            .Select;
        var assign = Theme.Button("", ButtonStyle.Main, 900, 160);
        // The scroll area ends at height + 450, so the button starts 70 below it, and it moves
        // down with taller cards.
        root.Add(assign).CentreX().Top(height + 520).Named("AppointCoach");
        var caption = assign.Caption.Attach(new TranslationLabel("club.head_office.appoint"));
        return root.Attach(
            new BoardRoomReplaceCoachContainer
            {
                coachCardScrollSelect = select,
                coachCardScrollSelectGrid = select.m_Grid.Node,
                coachCardWidgetArchetype = CardLayout.Staff,
                assignButton = assign,
                buttonLabel = caption,
            }
        );
    }
}
