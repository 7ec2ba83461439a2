using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>Builds the match page: the scoreboard, the rink with its energy bars and statistic rows, the event list, the preview.</summary>
public static partial class MatchScreenLayout
{
    public const int BoardTop = 30;
    public const int BoardHeight = 500;
    public const int TabsTop = BoardTop + BoardHeight + 30;
    public const int ContentTop = TabsTop + ScrollMenuLayout.Height + 20;
    public const int RinkWidth = 800;
    public const int RinkHeight = 1200;
    public const int StatsTop = ContentTop + RinkHeight + 40;

    /// <summary>The centre dot, down from the rink's top, and the sponsor's picture that fills its circle.</summary>
    public const int RinkCentre = RinkHeight / 2;
    public const int ArenaSize = 240;
    private const float ArenaAlpha = 0.55f;

    /// <summary>Where the tabs stand while the board is hidden: just below the page's close button.</summary>
    private const int RatingsButtonWidth = 300;

    public const int FreeTabsTop = BoardTop + 80;
    public const int FreeContentTop = FreeTabsTop + ScrollMenuLayout.Height + 20;

    private static readonly Colour Card = Colour.Hex("1A2740");
    private static readonly Colour Home = Colour.Hex("00C7FB");
    private static readonly Colour Guest = Colour.Hex("FF4844");
    private static readonly Colour ClockYellow = Colour.Hex("F9B22C");

    /// <summary>The template that the popup layer fills into its panel.</summary>
    public static MatchScreen Create() => Build().matchScreen;

    public static (MatchScreen matchScreen, Widget root) Build()
    {
        var root = new Widget { Touchable = true }.Named("MatchScreen");
        root.Add(Theme.Background());
        var board = Scoreboard(root);
        var tabs = root.Add(new Widget().FillWidth().Top(TabsTop).High(ScrollMenuLayout.Height).Named("GameButtons"));
        // The strip holds the rink and the events; the statistics and the ratings are buttons of the row, right of it.
        var strip = tabs.Add(new Widget().Left().Right(2 * RatingsButtonWidth).Top().Bottom().Named("GameTabs"));
        var menu = ScrollMenuLayout.Build(strip.Node, ["match.tabs.rink", "match.tabs.events"], 71);
        // The tabs start at the narrower strip's left edge.
        menu.scrollTable?.Node.LocalPosition = new System.Numerics.Vector2(
            -(Stage.Width - 2 * RatingsButtonWidth) / 2f,
            0
        );
        var statsButton = PageButton(tabs, "match.tabs.stats", RatingsButtonWidth, "StatsButton");
        var ratingsButton = PageButton(tabs, "match.tabs.ratings", 10, "RatingsButton");
        var eventsTarget = tabs.Add(new Widget().Sized(10, 10).CentreX().Bottom().Named("EventsTarget"));
        eventsTarget.SetActive(false);

        var rinkPanel = root.Add(new Widget().FillWidth().Top(ContentTop).High(RinkHeight).Named("Rink"));
        // The ice is drawn once; what happens on it stands on a layer above, a small widget for each marker and puck.
        rinkPanel.Add(
            new DrawnWidget((canvas, box) => RinkView.Draw(canvas, box))
                .Sized(RinkWidth, RinkHeight)
                .CentreX()
                .Top()
                .Named("Ice")
        );
        // The centre ice carries the sponsor's picture, faint as if painted under the ice; empty without one.
        var arena = rinkPanel.Add(
            new TextureWidget { Alpha = ArenaAlpha }
                .Sized(ArenaSize, ArenaSize)
                .CentreX()
                .Top(RinkCentre - ArenaSize / 2)
                .Named("Arena")
        );
        var rinkLayer = rinkPanel.Add(new Widget().Sized(RinkWidth, RinkHeight).CentreX().Top().Named("RinkEvents"));
        var faceOff = FaceOff(rinkLayer, root);
        var live = RinkEvents(rinkLayer, rinkPanel);
        Ads.Arena.ArenaBoards.Build(rinkPanel.Node, 20);
        var (_, periodView) = PeriodSummaryBox(rinkPanel.Node);
        var goalFlash = (Node home, Node guest) => (home, guest);
        var homeGoal = rinkPanel.Add(GoalFlash(Home).Top(60)).Named("HomeGoal").Node;
        var guestGoal = rinkPanel.Add(GoalFlash(Guest).Bottom(60)).Named("GuestGoal").Node;
        _ = goalFlash;

        // The bars stand on the rink's lower half and go with it; the page's line-energy area, under the rink,
        // shows on no page.
        var bars = rinkPanel.Add(new Widget().FillWidth().Top(RinkHeight / 2).High(RinkHeight / 2).Named("EnergyBars"));
        var homeBars = EnergyBars(bars.Node, true);
        var guestBars = EnergyBars(bars.Node, false);
        var energy = root.Add(new Widget().FillWidth().Top(ContentTop + RinkHeight).High(40).Named("LineEnergy"));
        energy.SetActive(false);

        var stats = root.Add(new Widget().FillWidth(Theme.Margin).Top(StatsTop).High(4 * 110).Named("Stats"));
        var statGoals = StatRow(stats.Node, 0, "match.stats.goals");
        var statShots = StatRow(stats.Node, 1, "match.stats.shots");
        var statFaceOffs = StatRow(stats.Node, 2, "match.stats.faceoffs");
        var statPenalties = StatRow(stats.Node, 3, "match.stats.penalty_minutes");

        var (eventPanel, list, eventHeading) = EventPanel(root.Node);
        var (ratingsPanel, ratings, ratingsHeading) = RatingsPanel(root.Node);
        var (statsPanel, statsHeading) = StatsPanel(root.Node);
        // The statistics hide the row of tabs as the ratings do, with the same way back.
        var statsBack = BackToRink(statsPanel, "StatsBack");
        // The ratings hide the row of tabs: their way back to the rink stands where the row would.
        var ratingsBack = BackToRink(ratingsPanel, "RatingsBack");
        var preview = Preview(root.Node);
        var loading = root.Add(Theme.Heading("", Theme.MutedWhite).CentreX().Top(ContentTop + 300).Named("Loading"));
        loading.Attach(new TranslationLabel("match.loading"));
        var leave = root.Add(
            Theme
                .IconButton(MaterialIconKind.Close, Theme.MutedWhite, 80)
                .Right(20)
                .Top(BoardTop - 20)
                .Named("LeaveMatch")
        );
        leave.Node.Attach(new PopupCloser());
        // The rink page's way on, which no page shows.
        var next = root.Add(Theme.Button("", ButtonStyle.Quiet, 300, 120).CentreX().Bottom(200).Named("NextMatchPage"));
        next.Caption.Node.Attach(new TranslationLabel("onboarding.next"));
        next.Node.SetActive(false);
        // Skipping is not offered: no page shows this button, and a tap on it would do nothing.
        var skip = root.Add(Theme.Button("", ButtonStyle.Quiet, 300, 120).CentreX().Bottom(60).Named("SkipMatch"));
        skip.Caption.Node.Attach(new TranslationLabel("onboarding.skip"));
        skip.Node.SetActive(false);

        var shooterCard = ShooterCard(rinkPanel);
        var penaltyShots = LiveEventAnimationHandler.BuildAnimator(shooterCard, new PenaltyShotAnimationSubState());
        var shootOut = root.Attach(
            new ShootOutHandler
            {
                liveEvent = live,
                animationHandler = shooterCard,
                penaltyShotAnimator = root.Attach(penaltyShots),
            }
        );
        var handler = root.Attach(
            new MatchScreenEventHandler
            {
                liveEvent = live,
                shootOutHandler = shootOut,
                matchLiveList = list,
                liveRating = ratings,
                faceOffAnimator = faceOff,
                periodSummary = periodView,
                ratingsPanel = ratingsPanel,
                statsPanel = statsPanel,
                homeGoal = homeGoal,
                guestGoal = guestGoal,
                homePowerPlay = board.homePowerPlay,
                guestPowerPlay = board.guestPowerPlay,
                homeGoaliePulled = board.homeGoaliePulled,
                guestGoaliePulled = board.guestGoaliePulled,
            }
        );
        foreach (
            var node in new[]
            {
                homeGoal,
                guestGoal,
                board.homePowerPlay,
                board.guestPowerPlay,
                board.homeGoaliePulled,
                board.guestGoaliePulled,
            }
        )
        {
            node.SetActive(false);
        }

        root.Attach(new Runtime.Widgets.PreventScreenDimming());
        var screen = root.Attach(
            new MatchScreen
            {
                jumbotron = board.jumbotron,
                preMatchRoot = preview.Root,
                preMatchHomeTeamContent = preview.Home,
                preMatchGuestTeamContent = preview.Guest,
                preGameMenu = preview.Menu,
                prePanel = preview.Panel,
                preMatchPlayerLines = preview.Lines,
                pregameTacticsScrollView = preview.Tactics.ScrollView,
                tacticsPanel = preview.Tactics.Panel,
                preferredTacticsLabel = preview.Tactics.Headline,
                changeTacticsContainer = preview.Tactics.ChangeTacticsContainer,
                tacticsToolTipTarget = preview.Tactics.ToolTipTarget,
                eventsToolTipTarget = eventsTarget.Node,
                tacticsSelectors = preview.Tactics.Selectors,
                minutesOnIce = preview.Tactics.IceTime,
                preGameBillboard = preview.Tactics.Billboard,
                prematchEntryAnimationManager = preview.Entrance,
                eventPanel = eventPanel,
                eventPanelHomeEmblem = eventHeading.HomeEmblem,
                eventPanelHomeTeamName = eventHeading.HomeName,
                eventPanelGuestEmblem = eventHeading.GuestEmblem,
                eventPanelGuestTeamName = eventHeading.GuestName,
                teamHeadings = [ratingsHeading, statsHeading, preview.Heading],
                rinkPanel = rinkPanel.Node,
                Arena = arena,
                lineEnergyContainer = energy.Node,
                homeEnergyBars = homeBars,
                guestEnergyBars = guestBars,
                statGoals = statGoals,
                statShots = statShots,
                statFaceOffs = statFaceOffs,
                statPenaltyMinutes = statPenalties,
                statsContainer = stats.Node,
                preGameButtons = preview.Buttons,
                preGameButtonAnimator = preview.ButtonAnimator,
                homeStarPlayerWidget = preview.Home.StarPlayerWidget,
                guestStarPlayerWidget = preview.Guest.StarPlayerWidget,
                changeTacticsScrollTarget = preview.Tactics.ScrollTarget,
                gameButtons = tabs.Node,
                nextButton = next.Node,
                closeButton = preview.Close,
                leaveButton = leave.Node,
                skipButton = skip.Node,
                gameMenu = menu,
                eventHandler = handler,
                loadingIndicator = loading.Node,
            }
        );
        skip.WhenClicked(screen.OnSkip);
        next.WhenClicked(screen.OnGameToggle);
        ratingsButton.WhenClicked(screen.OnRatingsToggle);
        ratingsBack.WhenClicked(screen.OnGameToggle);
        statsButton.WhenClicked(screen.OnStatsToggle);
        statsBack.WhenClicked(screen.OnGameToggle);
        preview.TacticsButton.WhenClicked(screen.OnPreGameTacticsToggle);
        screen
            .pageRoom.Add(tabs.Node, TabsTop, FreeTabsTop)
            .Add(eventPanel, ContentTop, FreeContentTop)
            .Add(ratingsPanel, ContentTop, FreeContentTop)
            .Add(statsPanel, ContentTop, FreeContentTop)
            // The statistics stand under the rink in the game, and under the statistics page's heading on their own.
            .Add(stats.Node, StatsTop, FreeContentTop + HeadingHeight + 40)
            .Add(preview.Root, TabsTop, FreeTabsTop);
        return (screen, root);
    }

    /// <summary>A button beside a row of page tabs, at that distance from its right edge, captioned by the key.</summary>
    private static StyledButton PageButton(Widget tabs, string key, int right, string name)
    {
        var button = tabs.Add(
            Theme
                .Button("", ButtonStyle.Normal, RatingsButtonWidth - 20, ScrollMenuLayout.Height - 20)
                .Right(right)
                .CentreY()
                .Named(name)
        );
        button.Caption.Attach(new TranslationLabel(key));
        return button;
    }

    /// <summary>A page's way back to the rink, where the row of tabs that it hides would stand.</summary>
    private static StyledButton BackToRink(Node panel, string name)
    {
        var button = panel.Add(
            Theme
                .Button("", ButtonStyle.Normal, 300, ScrollMenuLayout.Height - 20)
                .Left()
                .Top(-ScrollMenuLayout.Height - 10)
                .Named(name)
        );
        button.Caption.Attach(new TranslationLabel("match.tabs.rink"));
        return button;
    }
}
