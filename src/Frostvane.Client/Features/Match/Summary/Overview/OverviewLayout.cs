/*
 * Builds the widget trees of the overview page and attaches to each root the component that later
 * fills it. Score, Income and Status each create a card, leave the labels for changing figures
 * empty and pass those widgets to ScoreSummary, IncomeSummary or TeamStatusSummary as required
 * members. Fixed captions get their text from translation keys instead. Where two blocks share one
 * place, such as league and cup or boost cards and energy offer, both are built and the
 * components' code shows one of them. MatchRewards and BoostCard build the repeated pieces of
 * Status from the table in Kinds.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The overview page's sections: points, arena and income, team status with its boost cards.</summary>
public static class OverviewLayout
{
    /// <summary>
    /// The number of header and value pairs built, and so the most lines ScoreSummary can show: its
    /// SetPointLabels drops whatever comes after the third.
    /// </summary>
    public const int PointLines = 3;

    /// <summary>
    /// The fixed heights and offsets here fit a card with all three point lines.
    /// ScoreSummary.FitToLines later recomputes them from its own constants for the lines really
    /// written, so a change to the spacing has to be made in both places.
    /// </summary>
    public static ScoreSummary Score()
    {
        var root = new Widget().Sized(Stage.Width, 640).Named("ScoreSummary");
        var card = root.Add(Theme.Card(600).CentreX().Top(20));
        card.Add(Theme.Caption("").Left(60).Top(40)).Attach(new TranslationLabel("match_summary.points"));

        // The league row and the cup row below take the same 140 units from Top 90, so only one
        // may be active at a time; ScoreSummary.Setup switches them by game type.
        var league = card.Add(new Widget().FillWidth().Top(90).High(140).Named("LeagueOutcome"));
        // The division's badge, as the home screen shows it, in the division's colour: it tells the league the points
        // count for, not how the game went.
        var flag = league.Add(
            Theme.Icon(MaterialIconKind.ShieldStar, 110, Colour.White).Left(60).CentreY().Named("DivisionBadge")
        );
        var outcome = league.Add(Theme.Text("", 60, FontFace.Black, Theme.Ink).Left(200).CentreY().UpperCase());
        var change = league.Add(Theme.Text("", 80, FontFace.Black, BLXColor.Blue).Right(60).CentreY());
        // The counter sits on the change label and writes its number, so ScoreSummary is given
        // this modifier and not the label itself.
        var counter = change.Attach(new AnimatedTextModifier());

        var cup = card.Add(new Widget().FillWidth().Top(90).High(140).Named("DailyChallenge"));
        cup.Add(Theme.Caption("").Left(60).Top(10)).Attach(new TranslationLabel("match_summary.daily_challenge"));
        var bar = cup.Add(Theme.ClippedBar(BLXColor.Yellow, 36).Left(60).Right(260).Top(70));
        var progress = cup.Add(Theme.Text("", 50, FontFace.Black, Theme.Ink).Right(60).Top(60));
        // The cup row starts hidden so that the two rows do not overlap before Setup has chosen
        // one.
        cup.Node.SetActive(false);

        var headers = new List<Label>();
        var values = new List<Label>();
        for (var i = 0; i < PointLines; i++)
        {
            // The lines lie at 250, 320 and 390. The 250 and the step of 70 must match
            // FirstPointLineTop and PointLineHeight in ScoreSummary.
            var (header, value) = MatchSummaryLayout.PointLine(card.Node, 250 + i * 70);
            headers.Add(header);
            values.Add(value);
        }

        // Three lines end at 250 + 3 * 70 = 460, and the divider follows 10 below. The badge at
        // 485, the experience at 500 and the card's height of 600 are likewise 25, 40 and 140 past
        // 460, the same distances FitToLines uses.
        var divider = card.Add(Theme.Divider().FillWidth(60).Top(470));
        // The level number and its caption are children of this circle, so FitToLines moves all
        // three by moving the circle alone.
        var badge = card.Add(Theme.Circle(BLXColor.Blue, 72).Left(60).Top(485).Named("ManagerLevel"));
        var level = badge.Add(Theme.Text("", 38, FontFace.Black, Colour.White).Centre());
        badge
            .Add(Theme.Text("", 42, FontFace.Bold, Theme.Ink).Left(96).CentreY())
            .Attach(new TranslationLabel("match_summary.manager_level"));
        var experience = card.Add(Theme.Text("", 42, FontFace.Black, BLXColor.Green).Right(60).Top(500));
        return root.Attach(
            new ScoreSummary
            {
                card = card,
                divider = divider,
                leagueOutcomeContainer = league.Node,
                leagueOutcomeLabel = outcome,
                leagueFlagSprite = flag,
                leaguePointChangeModifier = counter,
                pointHeaders = headers,
                pointValueLabels = values,
                cupContainer = cup.Node,
                cupSlider = bar,
                cupProgressLabel = progress,
                managerScoreChangeLabel = experience,
                managerLevelLabel = level,
            }
        );
    }

    public static IncomeSummary Income()
    {
        var root = new Widget().Sized(Stage.Width, 480).Named("IncomeSummary");
        var card = root.Add(Theme.Card(440).CentreX().Top(20));
        // The frame spans 50 to 490 from the card's left edge, which is why the texts beside it
        // start at 540.
        var frame = card.Add(Theme.Shape(Colour.Hex("DCE6F3"), 24).Sized(440, 300).Left(50).CentreY());
        // The stand-in stadium lies under the arena's picture, which covers it once it has loaded.
        frame.Add(Theme.Icon(MaterialIconKind.Stadium, 150, Theme.MutedInk.WithAlpha(0.35f)).Centre());
        var image = frame.Add(
            new TextureWidget { PlainWhenEmpty = false }
                .Fill(10)
                .Named("ArenaImage")
        );
        var name = card.Add(
            Theme.Text("", 50, FontFace.Black, Theme.Ink).Left(540).Right(50).Top(50).With(l => l.MaxLines = 1)
        );
        // A long arena name shrinks as far as it reads well, then is cut short.
        name.Attach(new UI.Widgets.Text.ReadableShrink());
        // What is kept here is the TranslationLabel, not the plain label, because
        // IncomeSummary.Setup puts the arena's level into the translated text through it.
        var level = card.Add(Theme.Small("").Left(540).Top(115))
            .Attach(new TranslationLabel("match_summary.arena_level"));
        card.Add(Theme.Caption("").Left(540).Top(200)).Attach(new TranslationLabel("match_summary.spectators"));
        var crowd = card.Add(Theme.Text("", 50, FontFace.Black, Theme.Ink).Right(50).Top(190));
        card.Add(Theme.Caption("").Left(540).Top(300)).Attach(new TranslationLabel("match_summary.income"));
        var income = card.Add(Theme.Text("", 50, FontFace.Black, BLXColor.Green).Right(50).Top(290));
        // Shares the income figure's place at the right edge. IncomeSummary.Setup shows one and
        // hides the other, and this one needs no text from it because its translation key is
        // fixed.
        var away = card.Add(Theme.Text("", 44, FontFace.Bold, Theme.MutedInk).Right(50).Top(294));
        away.Attach(new TranslationLabel("general.match.away_game"));
        return root.Attach(
            new IncomeSummary
            {
                incomeLabel = income,
                awayGameLabel = away.Node,
                arenaNameLabel = name,
                arenaLevelLabel = level,
                spectatorsAmountLabel = crowd,
                arenaImage = image,
            }
        );
    }

    /// <summary>
    /// The card on top ends at 350, and the boost cards and the energy offer both start at 380, one
    /// standing in for the other. The returned component already has its preparation and skip
    /// buttons wired; the watch button is only handed over as adsButton.
    /// </summary>
    public static TeamStatusSummary Status()
    {
        var root = new Widget().Sized(Stage.Width, 1160).Named("TeamStatusSummary");
        var card = root.Add(Theme.Card(330).CentreX().Top(20).Named("SummaryPreparation"));
        var label = card.Add(Theme.Text("", 44, FontFace.Bold, Theme.Ink).Left(60).Top(40))
            .Attach(new TranslationLabel("match_summary.preparation"));
        var bar = card.Add(Theme.Bar(BLXColor.Green, 0, 36).FillWidth(60).Top(130));
        // The button is attached to the card's own node, not to the bar, so the press belongs to
        // the card as a whole.
        var barButton = card.Node.Attach(new Button { Target = null });
        var rewards = MatchRewards(card.Node);

        var cards = root.Add(new Widget().FillWidth().Top(380).High(760).Named("BoostCards"));
        // The index picks the row in Kinds and the vertical position, while the type sets the
        // card's name, its caption and its cardType. The two must agree: 0 with ENERGY, 1 with
        // MORALE, 2 with INJURY, or a card would show another kind's title and icon.
        SummaryBoostCard[] boost =
        [
            BoostCard(cards.Node, 0, SummaryBoostCard.CardType.ENERGY),
            BoostCard(cards.Node, 1, SummaryBoostCard.CardType.MORALE),
            BoostCard(cards.Node, 2, SummaryBoostCard.CardType.INJURY),
        ];

        var ads = root.Add(Theme.Card(520, Colour.Hex("1A2740")).CentreX().Top(380).Named("EnergyOffer"));
        var recovery = ads.Add(Theme.Heading("", Colour.White).CentreX().Top(60).Aligned(TextAlignment.Center))
            .Attach(new TranslationLabel("match_summary.energy_offer"));
        ads.Add(Theme.Small("", Theme.MutedWhite).CentreX().Top(140))
            .Attach(new TranslationLabel("match_summary.offers_today"));
        var left = ads.Add(Theme.Heading("", Colour.White).CentreX().Top(190));
        left.Attach(new TranslationLabel("match_summary.offers_left"));
        // Blue: the summary's foot holds its one yellow button, to close or to play again.
        var watch = ads.Add(Theme.Button("", ButtonStyle.Normal, 600).CentreX().Bottom(60));
        watch.Caption.Attach(new TranslationLabel("match_summary.watch"));
        // Declines the offer: the boost cards come back at once.
        var skip = ads.Add(
            Theme.IconButton(MaterialIconKind.Close, Theme.MutedWhite).Right(30).Top(30).Named("SkipOffer")
        );
        // Offer and boost cards both start hidden, so neither shows until TeamStatusSummary's
        // state calls for it.
        ads.Node.SetActive(false);
        cards.Node.SetActive(false);
        var status = root.Attach(
            new TeamStatusSummary
            {
                cards = cards.Node,
                ads = ads.Node,
                adsButton = watch,
                preparationBar = bar,
                preparationButton = barButton,
                preparationLabel = label,
                energyRecoveryLabel = recovery,
                adsLeftLabel = left,
                summaryCards = boost,
                rewards = rewards,
            }
        );
        // The clicks are wired last because they need the finished component. The lambda reads
        // onPreparationPressed at the moment of the press, so a handler assigned after this method
        // returns still runs, and a press with none assigned does nothing.
        barButton.SetClick(() => status.onPreparationPressed?.Invoke());
        skip.SetClick(status.SkipAds);
        return status;
    }

    /// <summary>
    /// Node names for the reward cells, in the same order as Kinds; MatchRewards reads both with
    /// one index.
    /// </summary>
    private static readonly string[] RewardNames = ["EnergyChange", "MoraleChange", "Injuries"];

    /// <summary>The match's effect on the line-up under the preparation bar: energy, morale and injuries.</summary>
    private static RewardsWidget MatchRewards(Node card)
    {
        var row = card.Add(new Widget().FillWidth(60).Top(200).High(90).Named("MatchRewards"));
        // Builds one cell and returns the component that holds its value label. Only the icon and
        // tint of Kinds are used here, since the cells carry no title.
        GameSummaryPlayerUpdateCardContainer Holder(int index)
        {
            var (_, icon, tint) = Kinds[index];
            var cell = row.Add(new Widget().FillHeight().Named(RewardNames[index]));
            // The anchors cut the row into thirds: index 1 runs from 1/3 to 2/3 of its width. The
            // division must be by 3f, as whole-number division would give 0 for both edges of the
            // first two cells.
            cell.LeftAnchor.Set(row.Node, index / 3f, 0);
            cell.RightAnchor.Set(row.Node, (index + 1) / 3f, 0);
            cell.Add(Theme.Icon(icon, 64, tint).Left().CentreY());
            var value = cell.Add(Theme.Text("", 46, FontFace.Black, Theme.Ink).Left(80).CentreY());
            return cell.Attach(new GameSummaryPlayerUpdateCardContainer { valueLabel = value });
        }

        return row.Attach(
            new RewardsWidget
            {
                energy = Holder(0),
                morale = Holder(1),
                injuries = Holder(2),
            }
        );
    }

    /// <summary>
    /// Title key, icon and colour by index: energy, morale, injuries. MatchRewards and BoostCard
    /// both rely on this order, so a reordering has to be carried into RewardNames, the Holder
    /// calls and the boost array.
    /// </summary>
    private static readonly (string Key, MaterialIconKind Icon, Colour Tint)[] Kinds =
    [
        ("team_preparation.team_status.energy_title", MaterialIconKind.LightningBolt, BLXColor.Energy),
        ("team_preparation.team_status.morale_title", MaterialIconKind.EmoticonHappyOutline, BLXColor.Morale),
        ("team_preparation.team_status.injuries_title", MaterialIconKind.MedicalBag, BLXColor.Injury),
    ];

    /// <summary>
    /// Builds one boost card, 230 high and placed every 250, which leaves gaps of 20. The cards
    /// start at 0, 250 and 500, and the last ends at 730, inside the 760 of their container.
    /// </summary>
    private static SummaryBoostCard BoostCard(Node parent, int index, SummaryBoostCard.CardType type)
    {
        var (key, icon, tint) = Kinds[index];
        // Night, as the energy offer that stands in their place: the values are written in the light energy, morale
        // and injury colours, which white would wash out.
        var card = parent.Add(
            Theme.Card(230, MatchSummaryLayout.Night).CentreX().Top(index * 250).Named(type.ToString())
        );
        var picture = card.Add(Theme.RoundIcon(icon, tint, 150).Left(40).CentreY());
        var header = card.Add(Theme.Text("", 46, FontFace.Bold, Colour.White).Left(220).Top(34))
            .Attach(new TranslationLabel(key));
        // Under the title and above the amount, on their left edge.
        var sub = card.Add(
                Theme
                    .Small("", Theme.MutedWhite)
                    .Left(220)
                    .Right(460)
                    .Top(96)
                    .Aligned(TextAlignment.Left)
                    .With(l => l.MaxLines = 2)
            )
            .Attach(new TranslationLabel());
        // Left empty here and handed over as amountLabel; it hangs from the bottom edge, so it
        // keeps its place whether the text above takes one line or two.
        var amount = card.Add(Theme.Text("", 36, FontFace.Bold, Colour.White).Left(220).Bottom(30).Named("Amount"));
        // The button takes 380 units and a margin of 40 at the right edge, 420 in all. The
        // subtitle stops 460 from that edge, so its text stays 40 clear of the button.
        var button = card.Add(Theme.Button("", ButtonStyle.Normal, 380).Right(40).CentreY().Named("Boost" + type));
        // Only the injury card offers to heal; energy and morale share the boost caption.
        button.Caption.Attach(
            new TranslationLabel(
                type == SummaryBoostCard.CardType.INJURY ? "match_summary.heal" : "match_summary.boost"
            )
        );
        var coin = button.Node.Add(Theme.Icon(MaterialIconKind.Cart, 56, Colour.White).Left(30).CentreY());
        return card.Attach(
            new SummaryBoostCard
            {
                cardType = type,
                header = header,
                subHeader = sub,
                cardButton = button,
                cardSprite = picture,
                coinSprite = coin,
                amountLabel = amount,
            }
        );
    }
}
