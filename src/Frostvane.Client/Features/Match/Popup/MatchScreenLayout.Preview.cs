/*
 * Builds the page shown before a match: two team columns that slide in, the user's energy and
 * tactics beneath them, and a second panel with the lines' average skills. Preview is the entry:
 * it makes the tabs and the scrolling content, has Column and PregameTacticsPanel fill that
 * content, adds the lines' panel and the close button, and returns the pieces in PreviewParts.
 * Vertical places are constants that build on one another from ColumnsHeight down, so a change of
 * one height moves the parts below it. The page, the lines' panel and the close button start
 * switched off, so the caller has to turn them on.
 */
using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Match.Popup;

// The preview: the two team columns, the line-ups' average skills, the energy card, the user's tactics and the buttons.
public static partial class MatchScreenLayout
{
    /// <summary>
    /// What Preview hands back for the popup to drive. Root is the preview's own layer, but Buttons
    /// and Close stand beside it on the page, so switching Root leaves them as they are and they
    /// need switching of their own. Panel is the lines' page, with Lines as its five rows.
    /// </summary>
    private sealed record PreviewParts(
        Node Root,
        PrematchTeamContent Home,
        PrematchTeamContent Guest,
        Node Buttons,
        ScrollMenu Menu,
        Node Panel,
        List<MatchScreenPlayerLine> Lines,
        PregameTactics Tactics,
        PrematchEntryAnimationManager Entrance
    )
    {
        /// <summary>
        /// Buttons starts at alpha 0, and the ShowAnimation clip held here is what fades it in;
        /// activating Close alone does not make it visible.
        /// </summary>
        public required Animator ButtonAnimator { get; init; }

        /// <summary>The page's close button, in the row of the pre-game buttons.</summary>
        public required Node Close { get; init; }

        /// <summary>
        /// Belongs to Panel, the lines' page; the team columns carry their own names and emblems.
        /// </summary>
        public required TeamHeading Heading { get; init; }

        /// <summary>The way to the tactics page, right of the pre-game tabs.</summary>
        public required Engine.Widgets.Button TacticsButton { get; init; }
    }

    /// <summary>The user's own tactics below the columns, to change before the face-off.</summary>
    public sealed record PregameTactics(
        ScrollView ScrollView,
        Node Panel,
        Node Headline,
        Node ChangeTacticsContainer,
        Node ToolTipTarget,
        Node ScrollTarget,
        List<Lines.Tactics.TacticsSelector> Selectors,
        Lines.Tactics.MinutesOnIceSliderHandler IceTime
    )
    {
        /// <summary>
        /// Null unless the initialiser sets it. PregameTacticsPanel does, but code that takes the
        /// record has to allow for null.
        /// </summary>
        public PreGameBillboardSlot? Billboard { get; init; }
    }

    /// <summary>
    /// A column's place starts at 40 and is 1330 high, so it ends at 1370 and leaves 40 before the
    /// tactics headline.
    /// </summary>
    private const int ColumnsHeight = 1410;
    private const int BillboardHeight = 360;

    // The top of the close button's row, which the scrolling page stops above while the button shows.
    private const int ButtonsRowTop = 260;

    // Less than the columns' distance from the top, so that nothing is faded before the page is scrolled.
    private const int TabsFade = 36;
    /// <summary>
    /// Caption room of 130, four mentality rows of 150, the ice time section and 40 at the foot.
    /// PregameTacticsPanel repeats the 130 + 4 * 150 when it places the sections, so the two must
    /// change together.
    /// </summary>
    private const int TacticsCardHeight = 130 + 4 * 150 + IceTimeHeight + 40;
    private const int IceTimeHeight = 130 + 4 * Lines.Tactics.TacticsScreenLayout.IceTimeRowSpacing;
    /// <summary>
    /// The headline takes 150 from ColumnsHeight, and 20 more are left as a gap: 1410 + 170 = 1580.
    /// </summary>
    private const int EnergyTop = ColumnsHeight + 170;
    /// <summary>
    /// The energy card is 200 high, and again 20 are left below it: 1580 + 220 = 1800.
    /// </summary>
    private const int TacticsTop = EnergyTop + 220;

    /// <summary>
    /// Builds the whole page under the given root, with the teams' page as the one standing open in
    /// it. The scroll view is made before the tactics panel, which passes it on in its record, and
    /// the columns before the entry animators, which move them.
    /// </summary>
    private static PreviewParts Preview(Node root)
    {
        var pre = root.Add(new Widget().FillWidth().Top(TabsTop).Bottom().Named("PreMatch"));
        var tabs = pre.Add(new Widget().FillWidth().Top().High(ScrollMenuLayout.Height).Named("PreGameMenu"));
        // As in the game's row: the strip of tabs, and the tactics page's button right of it.
        var strip = tabs.Add(new Widget().Left().Right(RatingsButtonWidth).Top().Bottom().Named("PreGameTabs"));
        var menu = ScrollMenuLayout.Build(strip.Node, ["match.preview.teams", "match.preview.lines"], 72);
        // Shifts the table left by half the strip's width: a strip of 800 gives x = -400. The 2f
        // keeps the half of an odd width. A menu without a scrollTable is passed over.
        menu.scrollTable?.Node.LocalPosition = new System.Numerics.Vector2(-(Stage.Width - RatingsButtonWidth) / 2f, 0);
        var tacticsButton = PageButton(tabs, "match.preview.tactics", 10, "PreGameTacticsButton");
        // The columns and the tactics below them scroll together.
        var area = pre.Add(
            new Widget { Touchable = true }
                .FillWidth()
                .Top(ScrollMenuLayout.Height)
                // Down to the foot while the close button below is hidden, as it is at first (RoomForClose).
                .Bottom()
                .Named("PregameScroll")
        );
        var scroller = area.Add(new Panel { Clipping = Clipping.Clip }.Fill());
        // Ends exactly at the tactics card's foot. The billboard slot receives the same sum as its
        // contentHeight, so a part added below the card has to be counted in both places.
        var content = scroller.Add(
            new Widget().FillWidth().Top().High(TacticsTop + TacticsCardHeight).Named("PregameContent")
        );
        var scroll = scroller.Attach(new ScrollView { DragsWhenContentFits = false, EndPadding = 40 });
        area.Attach(new DragScrollView { ScrollView = scroll });
        // What scrolls up fades into the page under the tabs instead of being cut off at their underline.
        var page = Theme.BackgroundAt(TabsTop + ScrollMenuLayout.Height);
        area.Add(
            new Sprite { Gradient = new Gradient(page, page.WithAlpha(0)) }
                .FillWidth()
                .Top()
                .High(TabsFade)
                .Named("TabsFade")
        );
        var columns = content.Add(new Widget().FillWidth().Top().High(ColumnsHeight).Named("Columns"));
        // 0.26 and 0.74 lie 0.24 to either side of the middle, so the two columns mirror each
        // other around the "VS".
        var home = Column(columns.Node, 0.26f, "PreviewHomeColumn");
        var guest = Column(columns.Node, 0.74f, "PreviewGuestColumn");
        var versus = columns.Add(Theme.Text("VS", 90, FontFace.Black, Theme.MutedWhite).CentreX().Top(300));
        // One animator moves the columns through their anchor updaters and the other belongs to
        // the "VS". Each is attached to a node of its own, and the manager on the columns holds
        // both so that they can be played from one place.
        var (entry, shadow) = PrematchEntryAnimationManager.BuildAnimators(
            home.AnchorUpdater,
            guest.AnchorUpdater,
            versus
        );
        columns.Attach(entry);
        versus.Attach(shadow);
        var entrance = columns.Attach(
            new PrematchEntryAnimationManager
            {
                prematchEntryAnimationController = entry,
                prematchShadowAnimationController = shadow,
            }
        );
        var tactics = PregameTacticsPanel(content, scroll);

        // Both sides' names head the lines' average skills, as they head the live ratings.
        var panel = pre.Add(new Widget().FillWidth(40).Top(ScrollMenuLayout.Height + 30).Bottom(260).Named("PrePanel"));
        var heading = Heading(panel.Node, "PrePanel");
        // The clipped panel is not needed here: no MatchRatingLines is attached to it, as on the
        // ratings page, and the rows go out through PreviewParts.Lines instead.
        var (_, rows) = HeadedRows(panel.Node);
        // ToList builds the five rows now and once; read lazily, the query would add a new set of
        // cards at each reading. The last row is the goalies', marked by -1.
        var lines = Enumerable
            .Range(0, 5)
            .Select(i => RatingRow(rows.Node, i, i < 4 ? i : -1, MatchScreenPlayerLineMode.AVERAGE_SKILL))
            .ToList();
        // The teams' page and this one share the space below the tabs, so one of them has to start
        // hidden.
        panel.Node.SetActive(false);

        // The row stands on the page itself, not on the preview's layer, so that the page's close button in it is
        // there also when the match cannot be loaded.
        var buttons = root.Add(new Widget().FillWidth().Bottom(80).High(160).Named("PreGameButtons"));
        var back = buttons.Add(Theme.Button("").CentreX().Named("CloseMatch"));
        // The buttons rise into place once the columns stand.
        buttons.Alpha = 0;
        // Idle has no tracks, so as the default clip it leaves the row at alpha 0. ShowAnimation
        // takes 0.35 seconds to bring alpha from 0 to 1 and the button's offset from 40 to 0; the
        // cast drops fractions, so an offset of 12.7 is set as 12.
        var buttonsIn = buttons.Attach(
            new Animator(
                new AnimationClip("Idle"),
                new AnimationClip("ShowAnimation", 0.35f)
                    .Track(alpha => buttons.Alpha = alpha, (0, 0), (0.35f, 1))
                    .Track(lift => back.CentreY((int)lift), (0, 40), (0.35f, 0))
            )
            {
                DefaultClip = "Idle",
            }
        );
        // The caption is looked up among the button's children; if no label is found, the button
        // simply stays without a text.
        back.GetComponentInChildren<Label>()?.Attach(new TranslationLabel("match.close"));
        back.Node.Attach(new PopupCloser());
        back.Node.Attach(new RoomForClose { Area = area });
        // RoomForClose sits on this node, so switching the button on or off also resizes the
        // scrolling area. The area was built down to the foot, which already suits the hidden
        // button.
        back.Node.SetActive(false);
        pre.Attach(new MatchScreenPreview());
        pre.Node.SetActive(false);
        return new PreviewParts(pre.Node, home, guest, buttons.Node, menu, panel.Node, lines, tactics, entrance)
        {
            Close = back.Node,
            ButtonAnimator = buttonsIn,
            Heading = heading,
            TacticsButton = tacticsButton,
        };
    }

    /// <summary>The line-up's energy and the time until it is full, with the way to a booster.</summary>
    private static Lines.Preparation.EnergyWidget EnergyCard(Widget content)
    {
        var card = content.Add(
            Theme.Shape(Card, 40).FillWidth(Theme.Margin).Top(EnergyTop).High(200).Named("TeamEnergy")
        );
        card.Add(Theme.Icon(MaterialIconKind.LightningBolt, 80, BLXColor.Energy).Left(40).CentreY());
        // Timer and bar share their edges: 150 clears the icon, which ends at 40 + 80 = 120, and
        // 420 at the right clears the button, which takes 40 + 340 = 380.
        var timer = card.Add(
            Theme.Body("", Colour.White).Left(150).Right(420).Top(40).With(l => l.MaxLines = 1).Named("FullEnergyTimer")
        );
        var bar = card.Add(Theme.Bar(BLXColor.Energy, 0, 24).Left(150).Right(420).Bottom(50));
        // Blue like the other boosts: a booster is a side step, not the screen's main action.
        var boost = card.Add(
            Theme.Button("", ButtonStyle.Normal, 340, 130).Right(40).CentreY().Named("BoostTeamEnergy")
        );
        boost.Caption.Node.Attach(new TranslationLabel("match.preview.boost_energy"));
        return card.Attach(
            new Lines.Preparation.EnergyWidget
            {
                energyTimer = timer.Node.Attach(new TranslationLabel("team_preparation.full_energy")),
                energyBar = bar,
                extra = Lines.Preparation.PreparationRowLayout.EnergyColours(bar),
                boosterButton = boost,
            }
        );
    }

    /// <summary>
    /// Lays out what stands below the columns: headline, energy card and tactics card, then two
    /// small marker widgets and the billboard. The billboard starts hidden, so each part is first
    /// placed as if there were none; the slot built near the end knows the places and the room
    /// needed to make way for it.
    /// </summary>
    private static PregameTactics PregameTacticsPanel(Widget content, ScrollView scroll)
    {
        var headline = content.Add(
            new Widget().FillWidth(Theme.Margin).Top(ColumnsHeight).High(150).Named("PreferredTactics")
        );
        headline
            .Add(Theme.Title("", Colour.White).Left().Top(10).UpperCase())
            .Attach(new TranslationLabel("match.preview.your_tactics"));
        headline
            .Add(Theme.Small("", Theme.MutedWhite).Left().Top(90))
            .Attach(new TranslationLabel("match.preview.tactics_hint"));
        var energy = EnergyCard(content);
        var card = content.Add(Theme.Card(TacticsCardHeight).CentreX().Top(TacticsTop).Named("PregameTactics"));
        var change = card.Add(new Widget().FillWidth().Top().High(130 + 4 * 150).Named("ChangeTactics"));
        change
            .Add(Theme.Caption("", Theme.MutedInk).Left(50).Top(45))
            .Attach(new TranslationLabel("team.tactics.sections.mentality"));
        var selectors = Lines.Tactics.TacticsScreenLayout.MentalityRows(change, 130);
        // Starts where the mentality section ends, at 130 + 600 = 730, and its rows begin 130
        // further down, below the caption.
        var ice = card.Add(new Widget().FillWidth().Top(130 + 4 * 150).High(IceTimeHeight).Named("IceTime"));
        ice.Add(Theme.Caption("", Theme.MutedInk).Left(50).Top(45))
            .Attach(new TranslationLabel("team.tactics.sections.ice_time"));
        var iceTime = Lines.Tactics.TacticsScreenLayout.IceTimeRows(ice, 130);
        // A marker of 10 by 10 at the headline's top, returned as ToolTipTarget and switched off
        // at first. The scroll target below it stays active and stands 40 above the tactics card.
        var target = content.Add(new Widget().Sized(10, 10).CentreX().Top(ColumnsHeight).Named("TacticsTarget"));
        target.SetActive(false);
        var scrollTarget = content.Add(
            new Widget().Sized(10, 10).CentreX().Top(TacticsTop - 40).Named("ChangeTacticsScrollTarget")
        );
        // As wide as the energy card, which keeps Theme.Margin at both sides. It stands at 1430
        // and ends at 1790, over the places of the headline and the energy card, which is why
        // those have to move when it shows.
        var board = Ads.Arena.ArenaBoards.PreGame(content.Node, Stage.Width - 2 * Theme.Margin, BillboardHeight);
        var boardBox = board.Require<Widget>();
        boardBox.CentreX().Top(ColumnsHeight + 20);
        // The tactics card's top edge with the board shown: the board and its gap push the parts above the card down.
        var boardTarget = content.Add(
            new Widget().Sized(10, 0).CentreX().Top(TacticsTop + BillboardHeight + 60).Named("BillboardTarget")
        );
        // Each part is listed with the same top it was given above, so a part that is moved or
        // added has to be changed in both places. Room is 420: 20 above the board, its 360 and 40
        // below it. The headline would thus go from 1410 to 1830, and the tactics card from 1800
        // to 2220, which is where boardTarget stands.
        var slot = content.Attach(
            new PreGameBillboardSlot
            {
                preGameBillboard = board,
                preGameBillboardTarget = boardTarget,
                tacticsPanel = card,
                preGameBillBoardAnimator = board.Node.Attach(PreGameBillboardSlot.BuildAnimator(boardBox)),
                tacticsParts =
                [
                    (headline, ColumnsHeight),
                    (energy.Require<Widget>(), EnergyTop),
                    (card, TacticsTop),
                    (target, ColumnsHeight),
                    (scrollTarget, TacticsTop - 40),
                ],
                content = content,
                contentHeight = TacticsTop + TacticsCardHeight,
                Room = BillboardHeight + 60,
            }
        );
        // Hidden only after its animator is attached and the slot holds it, so that the slot can
        // bring it in later.
        board.Node.SetActive(false);
        headline.Attach(new TweenAlpha { Duration = 0.6f });
        card.Attach(new TweenAlpha { Duration = 0.6f });
        return new PregameTactics(
            scroll,
            card.Node,
            headline.Node,
            change.Node,
            target.Node,
            scrollTarget.Node,
            selectors,
            iceTime
        )
        {
            Billboard = slot,
        };
    }

    /// <summary>Where a drawn opponent's reel turns, below the emblem's place, which it rises to once drawn.</summary>
    public const int ReelTop = 90;

    /// <summary>
    /// One team's column, centred at the fraction "at" of the parent's width. Emblem, names and
    /// reel hang on the column itself, and the figures on a layer of their own above the star
    /// player's card. Texts are left empty and the parts go to PrematchTeamContent, through which
    /// they are filled.
    /// </summary>
    private static PrematchTeamContent Column(Node parent, float at, string columnName)
    {
        // The column covers its place, and its anchor updater shifts it from there by whole widths as it enters.
        var place = parent.Add(new Widget().Sized(620, 1330).CentreX(0, at).Top(40).Named(columnName + "Place"));
        var column = parent.Add(Theme.Shape(Card, 40).Named(columnName));
        column.SetAnchors(place.Node);
        var slide = column.Attach(new UI.Widgets.Animation.AnchorUpdater());
        var emblem = IdentityLayout.Emblem(column.Node, 250);
        var emblemBox = emblem.Node.Require<Widget>().CentreX().Top(50);
        emblemBox.Attach(
            new TweenAnchor
            {
                AnchorType = TweenAnchor.AnchorSide.Top,
                Duration = 0.4f,
                Curve = Curve.EaseOut,
            }
        );
        // A tap on the emblem opens that club's page.
        emblem.Node.Attach(new Button { Target = null });
        // Marks the emblem's resting place, centred at top 50 like the emblem itself, as a node
        // apart, so that the place stays known while the emblem is moved.
        var emblemTarget = column.Add(new Widget().Sized(250, 275).CentreX().Top(50).Named("EmblemTarget"));
        var name = column.Add(
            Theme
                .Text("", 46, FontFace.Black, Colour.White)
                .FillWidth(30)
                .Top(350)
                .Aligned(TextAlignment.Center)
                .UpperCase()
                .With(l => l.MaxLines = 2)
        );
        var manager = column.Add(
            Theme
                .Small("", Theme.MutedWhite)
                .FillWidth(30)
                .Top(470)
                .Aligned(TextAlignment.Center)
                .With(l => l.MaxLines = 1)
                .Named("ManagerName")
        );
        // The reel of a cup game's draw turns where the emblem stands.
        var slotMachine = IdentityLayout.SlotMachine(column.Node, 250);
        slotMachine.Node.Require<Panel>().CentreX().Top(ReelTop);
        slotMachine.SetActive(false);
        // One layer over the whole column for ranking, dials, tactics and star player, so that a
        // single alpha tween fades them together while emblem and names stay out of it.
        var stats = column.Add(new Widget().Fill().Named("ColumnStats"));
        stats.Attach(new TweenAlpha { Duration = 0.5f });
        var ranking = stats.Add(new Widget().Sized(300, 60).CentreX().Top(540).Named("Ranking"));
        var rankIcon = ranking.Add(Theme.Icon(MaterialIconKind.Shield, 56, Colour.White).Left().CentreY());
        var rankLabel = ranking.Add(Theme.Text("", 44, FontFace.Black, Colour.White).Left(76).CentreY());
        var rankingBadge = ranking.Attach(new TeamRankingContainer { Icon = rankIcon, Label = rankLabel });
        ranking.Node.SetActive(false);
        const int DialsTop = 640;
        // The rows that close up when no ranking is shown, each with its top for both cases. The
        // dials go from 640 to 560, while the caption and the tactics go up by 40 only, from 900
        // to 860 and from 950 to 910. The star player's card is not listed and keeps its place.
        var rowsBelowRanking = new List<(Widget Row, int WithRanking, int WithoutRanking)>();
        SkillRatingContainer Dial(int index, string key)
        {
            // Indexes 0, 1 and 2 give 40, 225 and 410. The last box ends at 580, which leaves the
            // same 40 at the right of the 620 wide column; a fourth dial would not fit.
            var x = 40 + index * 185;
            var box = stats.Add(new Widget().Sized(170, 230).Left(x).Top(DialsTop));
            rowsBelowRanking.Add((box, DialsTop, DialsTop - 80));
            box.Add(Theme.Circle(Colour.White.WithAlpha(0.12f), 150).CentreX().Top());
            // The glow is 20 wider than the ring and starts 10 higher, so it stands out by 10 all
            // round. It is hidden after its animator is attached.
            var glow = box.Add(Theme.Circle(BLXColor.Green, 170).CentreX().Top(-10).Named("Glow"));
            glow.Attach(SkillRatingContainer.GlowAnimator(glow));
            glow.Node.SetActive(false);
            var ring = box.Add(Theme.Ring(ClockYellow, 150).CentreX().Top());
            var value = box.Add(Theme.Text("", 42, FontFace.Black, Colour.White).CentreX().Top(50));
            // A long word, as in German, shrinks within its own dial rather than running into the next one.
            box.Add(
                    Theme
                        .Text("", 32, FontFace.Bold, Theme.MutedWhite)
                        .CentreX()
                        .Top(170)
                        .Wide(176)
                        .UpperCase()
                        .Aligned(TextAlignment.Center)
                        .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink))
                )
                .Attach(new TranslationLabel(key));
            return box.Attach(
                new SkillRatingContainer
                {
                    fillSprite = ring,
                    ratingLabel = value,
                    glowSprite = glow,
                    increaseColor = new Colour(0, 1, 0).WithAlpha(0.6f),
                    decreaseColor = new Colour(1, 0, 0).WithAlpha(0.6f),
                }
            );
        }

        // Covers the three dials as one box, to be the tooltip's target. It is listed with the
        // same two tops as the dials, so that it stays on them when they move.
        var ratingsTarget = stats.Add(new Widget().FillWidth(40).Top(DialsTop).High(230).Named("StrengthTarget"));
        rowsBelowRanking.Add((ratingsTarget, DialsTop, DialsTop - 80));
        var attack = Dial(0, "match.preview.attack");
        var defence = Dial(1, "match.preview.defence");
        var goalie = Dial(2, "match.preview.goalkeeping");
        var tacticsCaption = stats.Add(Theme.Caption("", Theme.MutedWhite).CentreX().Top(900));
        tacticsCaption.Attach(new TranslationLabel("match.preview.tactics"));
        rowsBelowRanking.Add((tacticsCaption, 900, 860));
        var tacticsText = stats.Add(Theme.Text("", 46, FontFace.Black, ClockYellow).CentreX().Top(950).UpperCase());
        var tactics = tacticsText.Attach(new TranslationLabel());
        rowsBelowRanking.Add((tacticsText, 950, 910));
        // From 1040 to 1300, which leaves 30 at the foot of the 1330 high column, as at its sides.
        var star = stats.Add(
            Theme.Shape(Colour.White.WithAlpha(0.08f), 30).FillWidth(30).Top(1040).High(260).Named("Star")
        );
        star.Add(Theme.Caption("", Theme.MutedWhite).Left(30).Top(20))
            .Attach(new TranslationLabel("match.preview.star_player"));
        var jersey = IdentityLayout.Jersey(star.Node, 170, false);
        jersey.Node.Require<Widget>().Left(20).Top(70);
        var starName = star.Add(Theme.Text("", 40, FontFace.Bold, Colour.White).OneLine(210, 20).Top(80));
        var flag = star.Add(new Sprite().Sized(60, 40).Left(210).Top(150).Named("Flag"));
        var position = star.Add(Theme.Text("", 36, FontFace.Bold, Theme.MutedWhite).Left(290).Top(148));
        var rating = star.Add(Theme.Text("", 44, FontFace.Black, ClockYellow).Right(30).Top(144));
        var background = column;
        // The rating label is given both to this component and to the star player's widget, so
        // either one writes to the same text. EmblemParts lists the emblem's four layers, so that
        // they can be switched while the emblem's own node, with its button and tween, stays
        // active.
        return column.Attach(
            new PrematchTeamContent
            {
                Container = column.Node,
                AnchorUpdater = slide,
                TeamBackground = background,
                TeamEmblem = emblem,
                EmblemParts = emblem.Node.Attach(
                    new MultipleSceneNodeActiveStateHandler
                    {
                        SceneNodes =
                        [
                            emblem.borderBack.Node,
                            emblem.borderMiddle.Node,
                            emblem.borderFront.Node,
                            emblem.emblemSymbol.Node,
                        ],
                    }
                ),
                TeamEmblemAnimationTarget = emblemTarget,
                TeamEmblemSlotMachine = slotMachine,
                StatsContainer = stats,
                TeamNameLabel = name,
                ManagerNameLabel = manager,
                TeamRankingContainer = rankingBadge,
                RowsBelowRanking = rowsBelowRanking,
                AttackRatingContainer = attack,
                DefenceRatingContainer = defence,
                GoalKeeperRatingContainer = goalie,
                TacticsLabel = tactics,
                ToolTipTarget = ratingsTarget.Node,
                RatingLabel = rating,
                StarPlayerWidget = star.Attach(
                    new StarPlayerWidget
                    {
                        Jersey = jersey,
                        NameLabel = starName,
                        PositionLabel = position,
                        RatingLabel = rating,
                        FlagSprite = flag,
                    }
                ),
            }
        );
    }

    /// <summary>
    /// The scrolling page stops above the close button's row while the button shows, and reaches down to the page's
    /// foot while it is hidden (a drawn cup game, the tutorial's game), so that no empty row is left under it.
    /// </summary>
    private sealed class RoomForClose : Component
    {
        /// <summary>
        /// The widget to resize, not the one this component sits on: the component is attached to
        /// the close button and follows its being switched on and off.
        /// </summary>
        public required Widget Area { get; init; }

        /// <summary>
        /// The button row reaches from 80 to 240 above the foot, so a bottom of 260 keeps 20 clear
        /// above it.
        /// </summary>
        protected override void OnEnable() => Area.Bottom(ButtonsRowTop);

        /// <summary>
        /// Without an argument, as when Preview built the area, so hiding the button restores the
        /// first layout.
        /// </summary>
        protected override void OnDisable() => Area.Bottom();
    }
}
