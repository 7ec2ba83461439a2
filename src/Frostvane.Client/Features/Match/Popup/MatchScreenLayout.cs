using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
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

/// <summary>Builds the match page: the scoreboard, the rink with its energy bars and statistic rows, the event list, the preview.</summary>
public static class MatchScreenLayout
{
    public const int BoardTop = 30;
    public const int BoardHeight = 500;
    public const int TabsTop = BoardTop + BoardHeight + 30;
    public const int ContentTop = TabsTop + ScrollMenuLayout.Height + 20;
    public const int RinkWidth = 800;
    public const int RinkHeight = 1200;
    public const int StatsTop = ContentTop + RinkHeight + 40;

    /// <summary>Where the tabs stand while the board is hidden: just below the page's close button.</summary>
    public const int FreeTabsTop = BoardTop + 80;
    public const int FreeContentTop = FreeTabsTop + ScrollMenuLayout.Height + 20;

    private static readonly Colour Card = Colour.Hex("1A2740");
    private static readonly Colour Home = Colour.Hex("00C7FB");
    private static readonly Colour Guest = Colour.Hex("FF4844");
    private static readonly Colour ClockYellow = Colour.Hex("F9B22C");

    /// <summary>The template that the popup layer fills into its panel.</summary>
    public static Component Create() => Build().matchScreen;

    public static (MatchScreen matchScreen, Widget root) Build()
    {
        var root = new Widget { Touchable = true }.Named("MatchScreen");
        root.Add(Theme.Background());
        var board = Scoreboard(root);
        var tabs = root.Add(new Widget().FillWidth().Top(TabsTop).High(ScrollMenuLayout.Height).Named("GameButtons"));
        var menu = ScrollMenuLayout.Build(
            tabs.Node,
            ["match.tabs.rink", "match.tabs.events", "match.tabs.ratings"],
            71
        );
        var eventsTarget = tabs.Add(new Widget().Sized(10, 10).CentreX().Bottom().Named("EventsTarget"));
        eventsTarget.SetActive(false);

        var rinkPanel = root.Add(new Widget().FillWidth().Top(ContentTop).High(RinkHeight).Named("Rink"));
        // The ice is drawn once; what happens on it stands on a layer above, a small widget for each marker and puck.
        rinkPanel.Add(
            new DrawnWidget((canvas, box) => RinkView.Draw(canvas, box, null))
                .Sized(RinkWidth, RinkHeight)
                .CentreX()
                .Top()
                .Named("Ice")
        );
        var rinkLayer = rinkPanel.Add(new Widget().Sized(RinkWidth, RinkHeight).CentreX().Top().Named("RinkEvents"));
        var live = rinkPanel.Attach(new liveEventHandler { layer = rinkLayer });
        Ads.Arena.ArenaBoards.Build(rinkPanel.Node, 20);
        var (periodSummary, periodView) = PeriodSummaryBox(rinkPanel.Node);
        var goalFlash = (Node home, Node guest) => (home, guest);
        var homeGoal = rinkPanel.Add(GoalFlash(Home).Top(60)).Named("HomeGoal").Node;
        var guestGoal = rinkPanel.Add(GoalFlash(Guest).Bottom(60)).Named("GuestGoal").Node;
        _ = goalFlash;

        var energy = root.Add(
            new Widget().FillWidth().Top(ContentTop + RinkHeight / 2).High(RinkHeight / 2).Named("LineEnergy")
        );
        var homeBars = EnergyBars(energy.Node, true);
        var guestBars = EnergyBars(energy.Node, false);

        var stats = root.Add(new Widget().FillWidth(Theme.Margin).Top(StatsTop).High(4 * 110).Named("Stats"));
        var statGoals = StatRow(stats.Node, 0, "match.stats.goals");
        var statShots = StatRow(stats.Node, 1, "match.stats.shots");
        var statFaceOffs = StatRow(stats.Node, 2, "match.stats.faceoffs");
        var statPenalties = StatRow(stats.Node, 3, "match.stats.penalty_minutes");

        var (eventPanel, list, eventHeading) = EventPanel(root.Node);
        var (ratingsPanel, ratings) = RatingsPanel(root.Node);
        var preview = Preview(root.Node);
        var loading = root.Add(Theme.Heading("", Theme.MutedWhite).CentreX().Top(ContentTop + 300).Named("Loading"));
        loading.Attach(new TranslationLabel("match.loading"));
        var close = root.Add(Theme.Button("").CentreX().Top(ContentTop + 460).Named("CloseMatch"));
        close.GetComponentInChildren<Label>()?.Attach(new TranslationLabel("match.close"));
        close.WhenClicked(() => PopupManager.Instance?.Close());
        close.Node.SetActive(false);
        var leave = root.Add(
            Theme
                .IconButton(MaterialIconKind.Close, Theme.MutedWhite, 80)
                .Right(20)
                .Top(BoardTop - 20)
                .Named("LeaveMatch")
        );
        leave.WhenClicked(() => PopupManager.Instance?.Close());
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
                ratingsPanel = ratingsPanel,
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
                rinkPanel = rinkPanel.Node,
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
                closeButton = close.Node,
                skipButton = skip.Node,
                gameMenu = menu,
                eventHandler = handler,
                loadingIndicator = loading.Node,
                periodSummary = periodSummary,
                periodSummaryView = periodView,
            }
        );
        skip.WhenClicked(screen.OnSkip);
        screen
            .pageRoom.Add(tabs.Node, TabsTop, FreeTabsTop)
            .Add(eventPanel, ContentTop, FreeContentTop)
            .Add(ratingsPanel, ContentTop, FreeContentTop)
            .Add(preview.Root, TabsTop, FreeTabsTop);
        return (screen, root);
    }

    /// <summary>The shoot-out's shooter: his jersey's back with number and name, and a name badge beneath.</summary>
    private static LiveEventAnimationHandler ShooterCard(Widget rink)
    {
        var card = rink.Add(new Widget().Sized(240, 270).CentreX().Top().Named("PenaltyShotIcon"));
        var jersey = IdentityLayout.Jersey(card.Node, 190);
        jersey.Node.Require<Widget>().CentreX().Top();
        // A long name shrinks across the shoulders rather than being cut short.
        if (jersey.nameLabel is { } backName)
        {
            backName.Overflow = TextOverflow.Shrink;
            backName.Wide(190 * 88 / 100).High((int)MathF.Ceiling(backName.FontSize * 1.4f));
        }

        var icon = jersey.Node.Attach(
            new liveIcon { jerseyDisplayer = jersey, playerNumberLabel = jersey.numberLabel }
        );
        var back = card.Add(
            Theme.Shape(Colour.Hex("182134"), 22).Sized(240, 60).CentreX().Bottom().Named("MatchPlayer")
        );
        var badge = back.Add(
            Theme
                .Text("", 32, FontFace.Bold, Colour.White)
                .FillWidth(12)
                .CentreY()
                .Aligned(TextAlignment.Center)
                .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink))
        );
        card.SetActive(false);
        return rink.Attach(
            new LiveEventAnimationHandler
            {
                penaltyShotIcon = card,
                jersey = jersey,
                shooterIcon = icon,
                badge = badge,
                iceSize = new System.Numerics.Vector2(RinkWidth, RinkHeight),
            }
        );
    }

    private sealed record Board(
        MatchScreenJumbotron jumbotron,
        Node homePowerPlay,
        Node guestPowerPlay,
        Node homeGoaliePulled,
        Node guestGoaliePulled
    );

    private static Board Scoreboard(Widget root)
    {
        var card = root.Add(Theme.Shape(Card, 40).FillWidth(40).Top(BoardTop).High(BoardHeight).Named("Scoreboard"));
        // Behind everything on the board: the shoot-out's backdrop, kept above the board until the shoot-out, and the
        // gloss of a game that is on.
        var backdropWindow = card.Add(
            new Panel { Clipping = Clipping.Clip }
                .Fill()
                .Named("ShootOutWindow")
        );
        var shootOutBackground = backdropWindow.Add(
            new DrawnWidget(DrawShootOutBackdrop)
                .FillWidth()
                .Top(-BoardHeight)
                .High(BoardHeight)
                .Named("ShootOutBackground")
        );
        shootOutBackground.Attach(
            new TweenAnchorOffset
            {
                Anchor = shootOutBackground.TopAnchor,
                Duration = 0.45f,
                Curve = Curve.EaseOut,
            }
        );
        var shine = card.Add(new DrawnWidget(DrawShine).Fill().Named("Shine"));
        shine.Node.SetActive(false);
        var homeEmblem = IdentityLayout.Emblem(card.Node, 190);
        homeEmblem.Node.Require<Widget>().CentreX(0, 0.14f).Top(60);
        var guestEmblem = IdentityLayout.Emblem(card.Node, 190);
        guestEmblem.Node.Require<Widget>().CentreX(0, 0.86f).Top(60);
        var homeName = card.Add(Name().CentreX(0, 0.14f).Top(290));
        var guestName = card.Add(Name().CentreX(0, 0.86f).Top(290));
        // A long club name shrinks only as far as it still reads beside the score, and is then cut short.
        homeName.Attach(new UI.Widgets.Text.ReadableShrink { Smallest = NameSmallest });
        guestName.Attach(new UI.Widgets.Text.ReadableShrink { Smallest = NameSmallest });

        var pre = card.Add(new Widget().Fill().Named("PreGame"));
        var title = pre.Add(Theme.Caption("", Theme.MutedWhite).CentreX().Top(70).UpperCase().Named("GameTitle"));
        var titleLabel = title.Attach(new TranslationLabel());
        var arena = pre.Add(Theme.Small("", Theme.MutedWhite).CentreX().Top(130).Named("Arena"));
        var arenaLabel = arena.Attach(new TranslationLabel());
        var capacity = pre.Add(Theme.Small("", Theme.MutedWhite).CentreX().Top(350).Named("ArenaCapacity"));
        var capacityLabel = capacity.Attach(new TranslationLabel("match.arena_capacity"));
        // It shows once the game has named its arena's level.
        capacity.Node.SetActive(false);
        var preTimer = card.Add(new Widget().Sized(520, 200).CentreX().Top(190).Named("PreGameTimer"));
        preTimer
            .Add(Theme.Caption("", Theme.MutedWhite).CentreX().Top().UpperCase())
            .Attach(new TranslationLabel("match.starts_in"));
        var countdown = preTimer.Add(
            Theme.Text("", Theme.HeadlineSize, FontFace.Black, Colour.White).CentreX().Top(50).Named("Countdown")
        );
        countdown.Attach(new ingameBuildupMusicHandler { thislabel = countdown });

        var game = card.Add(new Widget().Fill().Named("Game"));
        var score = game.Add(new Widget().Fill().Named("Score"));
        var homeScore = score.Add(
            Theme.Text("0", 150, FontFace.Black, Home).CentreX(0, 0.32f).Top(90).Named("HomeScore")
        );
        var guestScore = score.Add(
            Theme.Text("0", 150, FontFace.Black, Colour.White).CentreX(0, 0.68f).Top(90).Named("GuestScore")
        );
        var timer = game.Add(new Widget().Sized(360, 200).CentreX().Top(50).Named("GameTimer"));
        var period = timer.Add(Theme.Caption("", Theme.MutedWhite).CentreX().Top(20).Named("Period"));
        var clock = timer.Add(Theme.Text("20:00", 96, FontFace.Black, ClockYellow).CentreX().Top(62).Named("Clock"));
        var homePowerPlay = game.Add(
            Pill("match.power_play", BLXColor.Red, 210, 48, 28).CentreX(0, 0.32f).Top(242).Named("HomePowerPlay")
        ).Node;
        var guestPowerPlay = game.Add(
            Pill("match.power_play", BLXColor.Red, 210, 48, 28).CentreX(0, 0.68f).Top(242).Named("GuestPowerPlay")
        ).Node;
        var homePulled = game.Add(
            Pill("match.goalie_pulled", Theme.MutedInk).CentreX(0, 0.14f).Top(350).Named("HomeGoaliePulled")
        ).Node;
        var guestPulled = game.Add(
            Pill("match.goalie_pulled", Theme.MutedInk).CentreX(0, 0.86f).Top(350).Named("GuestGoaliePulled")
        ).Node;
        // Under the power-play pills, in the middle between the names.
        var periodScores = game.Add(Theme.Small("(0-0)", Theme.MutedWhite).CentreX().Top(300).Named("PeriodScores"));
        var penalties = PenaltyLabels(game.Node);
        var possession = card.Add(new Widget().FillWidth(330).Top(360).High(18).Named("Possession"));
        var bar = possession.Attach(new VisualisationBar());
        possession.Add(new DrawnWidget(bar.Draw).Fill());
        var eventBar = card.Add(new Widget().FillWidth(40).Bottom(24).High(70).Named("EventBar"));
        var eventText = eventBar.Add(
            Theme
                .Small("", Colour.White)
                .CentreX()
                .CentreY()
                .Aligned(TextAlignment.Center)
                .With(l => l.MaxLines = 1)
                .Named("EventText")
        );

        var shootOutBar = card.Add(new Widget().FillWidth(330).Top(330).High(100).Named("ShootOut"));
        var homeDots = shootOutBar
            .Add(new Widget().Left().FillHeight().Wide(360).Named("HomeDots"))
            .Attach(new MatchScreenShootOutContainer());
        var guestDots = shootOutBar
            .Add(new Widget().Right().FillHeight().Wide(360).Named("GuestDots"))
            .Attach(new MatchScreenShootOutContainer());
        var round = card.Add(new Widget().Sized(360, 200).CentreX().Top(50).Named("ShootOutRound"));
        round
            .Add(Theme.Caption("", Theme.MutedWhite).CentreX().Top(20))
            .Attach(new TranslationLabel("general.lastbatch.shoot_out"));
        var roundLabel = round
            .Add(Theme.Text("", 80, FontFace.Black, ClockYellow).CentreX().Top(70))
            .Attach(new TranslationLabel("match.shoot_out_round"));

        var special = card.Add(new Widget().Fill().Named("SpecialEvent"));
        var colour = special.Add(Theme.Shape(Colour.White, 40).Fill().Named("Colour"));
        var headline = special.Add(
            Theme.Text("", 110, FontFace.Black, Colour.White).CentreX().Top(120).UpperCase().Named("Headline")
        );

        var breaks = AdvertisementScreens(card.Node);
        var jumbotron = card.Attach(
            new MatchScreenJumbotron
            {
                preGameWidget = pre.Node,
                gameTitleLabel = titleLabel,
                arenaNameLabel = arenaLabel,
                arenaCapacityLabel = capacityLabel,
                gameWidget = game.Node,
                scoreWidget = score.Node,
                homeTeamEmblem = homeEmblem,
                guestTeamEmblem = guestEmblem,
                homeTeamNameLabel = homeName,
                guestTeamNameLabel = guestName,
                homeTeamScoreLabel = homeScore,
                guestTeamScoreLabel = guestScore,
                homePenaltyLabel = penalties[0],
                homePenaltyLabel2 = penalties[1],
                guestPenaltyLabel = penalties[2],
                guestPenaltyLabel2 = penalties[3],
                periodScoresLabel = periodScores,
                specialEventWidget = special.Node,
                specialEventLabel = headline,
                dynamicColorBackground = colour,
                posessionBarWidget = possession.Node,
                visualisationBar = bar,
                eventBarWidget = eventBar.Node,
                eventLabel = eventText,
                shootOutBar = shootOutBar.Node,
                homeTeamShootOut = homeDots,
                guestTeamShootOut = guestDots,
                preGameTimerWidget = preTimer.Node,
                preGameCountdownTimer = countdown,
                gameTimerWidget = timer.Node,
                periodLabel = period,
                gameTimeLabel = clock,
                shootOutRoundWidget = round.Node,
                shootOutRoundLabel = roundLabel,
                advertisementScreenController = breaks,
                shineTexture = shine.Node,
                shootOutBackground = shootOutBackground,
            }
        );
        round.Node.SetActive(false);
        return new Board(jumbotron, homePowerPlay, guestPowerPlay, homePulled, guestPulled);
    }

    // A soft light falling across the board from its upper left corner.
    private static void DrawShine(SkiaSharp.SKCanvas canvas, SkiaSharp.SKRect box)
    {
        var radius = box.Width * 40 / (Stage.Width - 80);
        using var shader = SkiaSharp.SKShader.CreateLinearGradient(
            new SkiaSharp.SKPoint(box.Left, box.Top),
            new SkiaSharp.SKPoint(box.Left + box.Width * 0.55f, box.Bottom),
            [new SkiaSharp.SKColor(255, 255, 255, 34), new SkiaSharp.SKColor(255, 255, 255, 0)],
            [0, 1],
            SkiaSharp.SKShaderTileMode.Clamp
        );
        using var paint = new SkiaSharp.SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    // The shoot-out's backdrop: the board in a deep gold that fades towards the dots.
    private static void DrawShootOutBackdrop(SkiaSharp.SKCanvas canvas, SkiaSharp.SKRect box)
    {
        var radius = box.Width * 40 / (Stage.Width - 80);
        using var shader = SkiaSharp.SKShader.CreateLinearGradient(
            new SkiaSharp.SKPoint(box.MidX, box.Top),
            new SkiaSharp.SKPoint(box.MidX, box.Bottom),
            [new SkiaSharp.SKColor(0x6B, 0x4E, 0x12, 150), new SkiaSharp.SKColor(0x2A, 0x22, 0x10, 40)],
            [0, 1],
            SkiaSharp.SKShaderTileMode.Clamp
        );
        using var paint = new SkiaSharp.SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    /// <summary>The break's two sliding screens, waiting above the scoreboard until a break opens one.</summary>
    private static Breaks.AdvertisementScreenController AdvertisementScreens(Node card)
    {
        var window = card.Add(
            new Panel { Clipping = Clipping.Clip }
                .Fill()
                .Named("AdvertisementWindow")
        );
        Breaks.AdvertisementScreen Slider(string name)
        {
            // Placed by position, not anchors, so that its tween can move it; it waits one height above the board.
            var screen = window.Add(Theme.Shape(Colour.Black, 40).Named(name));
            (screen.Width, screen.Height) = (Stage.Width - 80, BoardHeight);
            screen.Node.LocalPosition = new System.Numerics.Vector2(0, BoardHeight);
            return screen.Attach(
                new Breaks.AdvertisementScreen
                {
                    ScreenWidget = screen,
                    TweenPosition = screen.Attach(new TweenPosition { Duration = 0.4f }),
                }
            );
        }

        var videoSlider = Slider("SponsorVideo");
        var frame = videoSlider.ScreenWidget.Node.Add(new TextureWidget { Fit = PictureFit.Cover }.Fill());
        var video = videoSlider.Attach(
            new Breaks.SponsorVideoScreen
            {
                AdvertisementScreen = videoSlider,
                Frame = frame,
                Button = videoSlider.Attach(new Button()),
            }
        );
        var unitSlider = Slider("MenuUnit");
        var unitButton = unitSlider.Attach(new Button());
        var unit = unitSlider.Attach(
            new Breaks.MenuUnitAdvertisementScreenContent
            {
                AdvertisementScreen = unitSlider,
                MenuUnitButton = unitButton,
                MenuUnit = Ads.Arena.MenuAdUnit.Build(unitSlider.ScreenWidget.Node, unitButton),
            }
        );
        return window.Attach(
            new Breaks.AdvertisementScreenController { SponsorVideoScreen = video, MenuUnitScreen = unit }
        );
    }

    // A long club name shrinks to its side of the board rather than running past the card's edge.
    private const int NameSmallest = 28;

    private static Label Name() =>
        Theme
            .Text("", Theme.SmallSize, FontFace.Bold, Colour.White)
            .Sized(270, 60)
            .UpperCase()
            .Aligned(TextAlignment.Center)
            .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink));

    private static Label[] PenaltyLabels(Node game)
    {
        Label Penalty(float at, int extra) =>
            game.Add(
                Theme
                    .Text("", Theme.SmallSize, FontFace.Bold, Colour.White)
                    .CentreX(0, at)
                    .Top(MatchScreenJumbotron.PenaltyTop + extra)
                    .Named("Penalty")
            );
        return [Penalty(0.14f, 0), Penalty(0.14f, 40), Penalty(0.86f, 0), Penalty(0.86f, 40)];
    }

    private static Sprite Pill(string key, Colour colour, int width = 230, int height = 60, int size = 34)
    {
        var pill = Theme.Shape(colour, height / 2).Sized(width, height);
        pill.Add(Theme.Text("", size, FontFace.Bold, Colour.White).Centre().UpperCase())
            .Attach(new TranslationLabel(key));
        return pill;
    }

    private static Sprite GoalFlash(Colour colour)
    {
        var flash = Theme.Shape(colour.WithAlpha(0.9f), 36).Sized(520, 110).CentreX();
        flash
            .Add(Theme.Text("", 70, FontFace.Black, Colour.White).Centre().UpperCase())
            .Attach(new TranslationLabel("match_events.goal_headline"));
        return flash;
    }

    private static (Node, PeriodSummary) PeriodSummaryBox(Node rink)
    {
        var box = rink.Add(Theme.Shape(Card.WithAlpha(0.94f), 36).Sized(760, 600).Centre().Named("PeriodSummary"));
        var group = PeriodLayout.Group(760, true);
        box.Node.Add(group.Node);
        group.Require<Box>().CentreX().Top(10);
        var empty = box.Add(Theme.Small("", Theme.MutedWhite).CentreX().Top(170).Named("NoGoals"));
        empty.Attach(new TranslationLabel("match_events.no_goals"));
        var view = box.Attach(new PeriodSummary { periodObject = group, emptyLabel = empty.Node });
        box.Node.SetActive(false);
        return (box.Node, view);
    }

    private static MatchEnergyBars EnergyBars(Node parent, bool home)
    {
        var column = parent.Add(new Widget().Sized(200, 420).Named(home ? "HomeEnergy" : "GuestEnergy"));
        if (home)
        {
            column.Left(40).Top(40);
        }
        else
        {
            column.Right(40).Top(40);
        }

        var tint = home ? Home : Guest;
        var fillings = new Sprite[4];
        for (var line = 0; line < 4; line++)
        {
            column
                .Add(Theme.Text("", 30, FontFace.Bold, Colour.White).Left().Top(line * 90).UpperCase())
                .Attach(new TranslationLabel("team.line"))
                .SetDynamicValue("number", line + 1);
            var track = column.Add(
                Theme.Shape(Colour.White.WithAlpha(0.15f), 9).Left().Top(line * 90 + 42).Sized(180, 18)
            );
            fillings[line] = track.Add(
                Theme.Shape(tint, 9).Left().FillHeight().Wide(180).Pivoted(Pivot.Left).Named("Filling")
            );
        }

        var average = column.Add(Theme.Text("", 34, FontFace.Black, Colour.White).Left().Top(370).Named("Average"));
        var active = column.Add(Theme.Text("", 34, FontFace.Black, tint).Left(120).Top(370).Named("Active"));
        return column.Attach(
            new MatchEnergyBars
            {
                line1Filling = fillings[0],
                line2Filling = fillings[1],
                line3Filling = fillings[2],
                line4Filling = fillings[3],
                inactiveColor = tint.WithAlpha(0.55f),
                activeColor = tint,
                averageEnergyLabel = average,
                activeLineLabel = active,
            }
        );
    }

    /// <summary>A statistic row: the home value, the caption over a two-coloured bar, the guest value.</summary>
    public static MatchScreenStatSet StatRow(Node parent, int index, string key, Colour? ink = null)
    {
        var row = parent.Add(new Widget().FillWidth().Top(index * 110).High(100).Named(key));
        var colour = ink ?? Colour.White;
        var home = row.Add(Theme.Text("0", 50, FontFace.Black, colour).Left().CentreY(10).Named("Home"));
        var guest = row.Add(Theme.Text("0", 50, FontFace.Black, colour).Right().CentreY(10).Named("Guest"));
        row.Add(Theme.Text("", 30, FontFace.Bold, colour).CentreX().Top(4).UpperCase())
            .Attach(new TranslationLabel(key));
        var barBox = row.Add(new Widget().FillWidth(120).Top(56).High(22));
        // On the page's blue a light groove swallows the home share; a dark one sets both off.
        var bar = barBox.Attach(
            ink is null ? new VisualisationBar { trackColor = Colour.Black.WithAlpha(0.4f) } : new VisualisationBar()
        );
        barBox.Add(new DrawnWidget(bar.Draw).Fill());
        var stat = row.Attach(
            new MatchScreenStatSet
            {
                teamValue1 = home,
                teamValue2 = guest,
                visualisationBar = bar,
            }
        );
        stat.ApplyValues();
        return stat;
    }

    /// <summary>The live ratings: a row per line pairing home and guest, and the goalies.</summary>
    private static (Node, MatchRatingLines) RatingsPanel(Node root)
    {
        var panel = root.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth(40)
                .Top(ContentTop)
                .Bottom(40)
                .Named("RatingsPanel")
        );
        var content = panel.Add(new Widget().FillWidth().Top().High(5 * 430).Named("Rows"));
        var view = panel.Attach(new ScrollView { DragsWhenContentFits = false, EndPadding = 40 });
        panel.Attach(new DragScrollView { ScrollView = view });
        var lines = new List<MatchScreenPlayerLine>();
        for (var i = 0; i < 5; i++)
        {
            lines.Add(RatingRow(content.Node, i, i < 4 ? i : -1, MatchScreenPlayerLineMode.PERFORMANCES));
        }

        var ratings = panel.Attach(new MatchRatingLines { lines = lines });
        panel.Node.SetActive(false);
        return (panel.Node, ratings);
    }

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
        var height = 110 + positions.Length * 60;
        var card = parent.Add(Theme.Shape(Card, 30).FillWidth().Top(index * 430).High(height).Named("RatingRow"));
        var title = card.Add(Theme.Heading("", Colour.White).CentreX().Top(24).UpperCase())
            .Attach(new TranslationLabel());
        MatchScreenPlayerLineSet Cell(int row, bool left)
        {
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

    /// <summary>The events panel's heading: each side's emblem and name above its column of events.</summary>
    private sealed record EventHeading(
        EmblemDisplayer HomeEmblem,
        Label HomeName,
        EmblemDisplayer GuestEmblem,
        Label GuestName
    );

    public const int EventHeadingHeight = 110;

    private static (Node, MatchLiveList, EventHeading) EventPanel(Node root)
    {
        var area = root.Add(new Widget().FillWidth(40).Top(ContentTop).Bottom(40).Named("EventPanel"));
        var heading = area.Add(
            Theme
                .Shape(BLXColor.DarkBlue.WithAlpha(0.6f), 24)
                .FillWidth()
                .Top()
                .High(EventHeadingHeight)
                .Named("EventHeading")
        );
        (EmblemDisplayer, Label) Side(bool home)
        {
            var emblem = IdentityLayout.Emblem(heading.Node, 76);
            var box = emblem.Node.Require<Widget>().CentreY();
            var name = heading.Add(
                Theme
                    .Text("", 34, FontFace.Black, Colour.White)
                    .UpperCase()
                    .CentreY()
                    .Wide((Stage.Width - 80) / 2 - 150)
                    .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink))
                    .Named(home ? "EventHomeName" : "EventGuestName")
            );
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
        var panel = area.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth()
                .Top(EventHeadingHeight + 16)
                .Bottom()
        );
        var table = panel
            .Add(new Widget().FillWidth().Top().Named("Table"))
            .Attach(
                new Table
                {
                    SortByName = true,
                    FitWidget = true,
                    Pivot = Pivot.Top,
                    Spacing = new(0, 16),
                }
            );
        var view = panel.Attach(new ScrollView { DragsWhenContentFits = false, EndPadding = 40 });
        panel.Attach(new DragScrollView { ScrollView = view });
        var list = panel.Attach(
            new MatchLiveList
            {
                table = table,
                scrollView = view,
                PeriodHeaderArchetype = Header,
                homeTeamEventArchetype = () => EventRow(true),
                guestTeamEventArchetype = () => EventRow(false),
                PeriodEndedArchetype = PeriodEndRow,
                lineArchetype = () => new Widget().Sized(Stage.Width - 80, 30).Named("Spacer").Node,
            }
        );
        area.Node.SetActive(false);
        return (area.Node, list, new EventHeading(homeEmblem, homeName, guestEmblem, guestName));
    }

    private static Node Header(string text)
    {
        var header = new Widget().Sized(Stage.Width - 80, 90).Named("Header");
        header.Add(Theme.Shape(BLXColor.DarkBlue, 24).Fill());
        header.Add(Theme.Heading(text, Colour.White).Centre().UpperCase());
        return header.Node;
    }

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
        return row.Attach(new MatchScreenEventDisplayer { title = title, description = description });
    }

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

        var (goalsHome, goalsGuest, _) = Line(16, "match.stats.goals");
        var (shotsHome, shotsGuest, shots) = Line(76, "match.stats.shots");
        var (penHome, penGuest, pens) = Line(136, "match.stats.penalty_minutes");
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
            }
        );
    }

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
        public required Animator ButtonAnimator { get; init; }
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
        public PreGameBillboardSlot? Billboard { get; init; }
    }

    private const int ColumnsHeight = 1410;
    private const int BillboardHeight = 360;
    private const int TacticsCardHeight = 2 * (130 + 4 * 150) + 40;
    private const int EnergyTop = ColumnsHeight + 170;
    private const int TacticsTop = EnergyTop + 220;

    private static PreviewParts Preview(Node root)
    {
        var pre = root.Add(new Widget().FillWidth().Top(TabsTop).Bottom().Named("PreMatch"));
        var tabs = pre.Add(new Widget().FillWidth().Top().High(ScrollMenuLayout.Height).Named("PreGameMenu"));
        var menu = ScrollMenuLayout.Build(tabs.Node, ["match.preview.teams", "match.preview.lines"], 72);
        // The columns and the tactics below them scroll together.
        var area = pre.Add(
            new Widget { Touchable = true }
                .FillWidth()
                .Top(ScrollMenuLayout.Height)
                .Bottom(260)
                .Named("PregameScroll")
        );
        var scroller = area.Add(new Panel { Clipping = Clipping.Clip }.Fill());
        var content = scroller.Add(
            new Widget().FillWidth().Top().High(TacticsTop + TacticsCardHeight).Named("PregameContent")
        );
        var scroll = scroller.Attach(new ScrollView { DragsWhenContentFits = false, EndPadding = 40 });
        area.Attach(new DragScrollView { ScrollView = scroll });
        var columns = content.Add(new Widget().FillWidth().Top().High(ColumnsHeight).Named("Columns"));
        var home = Column(columns.Node, 0.26f, "PreviewHomeColumn");
        var guest = Column(columns.Node, 0.74f, "PreviewGuestColumn");
        var versus = columns.Add(Theme.Text("VS", 90, FontFace.Black, Theme.MutedWhite).CentreX().Top(300));
        var (entry, shadow) = PrematchEntryAnimationManager.BuildAnimators(
            home.Container.Require<Widget>(),
            0.26f,
            guest.Container.Require<Widget>(),
            0.74f,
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

        var panel = pre.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth(40)
                .Top(ScrollMenuLayout.Height + 30)
                .Bottom(260)
                .Named("PrePanel")
        );
        var rows = panel.Add(new Widget().FillWidth().Top().High(5 * 430).Named("Rows"));
        var view = panel.Attach(new ScrollView { DragsWhenContentFits = false, EndPadding = 40 });
        panel.Attach(new DragScrollView { ScrollView = view });
        var lines = Enumerable
            .Range(0, 5)
            .Select(i => RatingRow(rows.Node, i, i < 4 ? i : -1, MatchScreenPlayerLineMode.AVERAGE_SKILL))
            .ToList();
        panel.Node.SetActive(false);

        var buttons = pre.Add(new Widget().FillWidth().Bottom(80).High(160).Named("PreGameButtons"));
        var back = buttons.Add(Theme.Button("").CentreX());
        // The buttons rise into place once the columns stand.
        buttons.Alpha = 0;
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
        back.GetComponentInChildren<Label>()?.Attach(new TranslationLabel("match.close"));
        back.WhenClicked(() => PopupManager.Instance?.Close());
        pre.Attach(new MatchScreenPreview());
        pre.Node.SetActive(false);
        return new PreviewParts(pre.Node, home, guest, buttons.Node, menu, panel.Node, lines, tactics, entrance)
        {
            ButtonAnimator = buttonsIn,
        };
    }

    /// <summary>The line-up's energy and the time until it is full, with the way to a booster.</summary>
    private static Lines.Preparation.EnergyWidget EnergyCard(Widget content)
    {
        var card = content.Add(
            Theme.Shape(Card, 40).FillWidth(Theme.Margin).Top(EnergyTop).High(200).Named("TeamEnergy")
        );
        card.Add(Theme.Icon(MaterialIconKind.LightningBolt, 80, BLXColor.Energy).Left(40).CentreY());
        var timer = card.Add(
            Theme.Body("", Colour.White).Left(150).Right(420).Top(40).With(l => l.MaxLines = 1).Named("FullEnergyTimer")
        );
        var bar = card.Add(Theme.Bar(BLXColor.Energy, 0, 24).Left(150).Right(420).Bottom(50));
        var boost = card.Add(Theme.Button("", ButtonStyle.Main, 340, 130).Right(40).CentreY().Named("BoostTeamEnergy"));
        boost.Caption.Node.Attach(new TranslationLabel("match.preview.boost_energy"));
        return card.Attach(
            new Lines.Preparation.EnergyWidget
            {
                energyTimer = timer.Node.Attach(new TranslationLabel("team_preparation.full_energy")),
                energyBar = bar,
                boosterButton = boost,
            }
        );
    }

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
        var ice = card.Add(new Widget().FillWidth().Top(130 + 4 * 150).High(130 + 4 * 150).Named("IceTime"));
        ice.Add(Theme.Caption("", Theme.MutedInk).Left(50).Top(45))
            .Attach(new TranslationLabel("team.tactics.sections.ice_time"));
        var iceTime = Lines.Tactics.TacticsScreenLayout.IceTimeRows(ice, 130);
        var target = content.Add(new Widget().Sized(10, 10).CentreX().Top(ColumnsHeight).Named("TacticsTarget"));
        target.SetActive(false);
        var scrollTarget = content.Add(
            new Widget().Sized(10, 10).CentreX().Top(TacticsTop - 40).Named("ChangeTacticsScrollTarget")
        );
        var board = Ads.Arena.ArenaBoards.PreGame(content.Node, Stage.Width - 2 * Theme.Margin, BillboardHeight);
        var boardBox = board.Require<Widget>();
        boardBox.CentreX().Top(ColumnsHeight + 20);
        var boardTarget = content.Add(
            new Widget().Sized(10, 10).CentreX().Top(ColumnsHeight + 20 + BillboardHeight).Named("BillboardTarget")
        );
        var slot = content.Attach(
            new PreGameBillboardSlot
            {
                preGameBillboard = board,
                preGameBillboardTarget = boardTarget,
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

    private static PrematchTeamContent Column(Node parent, float at, string columnName)
    {
        var column = parent.Add(Theme.Shape(Card, 40).Sized(620, 1330).CentreX(0, at).Top(40).Named(columnName));
        var emblem = IdentityLayout.Emblem(column.Node, 250);
        var emblemBox = emblem.Node.Require<Widget>().CentreX().Top(50);
        emblemBox.Attach(
            new TweenAnchorOffset
            {
                Anchor = emblemBox.TopAnchor,
                Duration = 0.4f,
                Curve = Curve.EaseOut,
            }
        );
        // A tap on the emblem opens that club's page.
        emblem.Node.Attach(new Button { Target = null });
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
        var stats = column.Add(new Widget().Fill().Named("ColumnStats"));
        stats.Attach(new TweenAlpha { Duration = 0.5f });
        var ranking = stats.Add(new Widget().Sized(300, 60).CentreX().Top(540).Named("Ranking"));
        var rankIcon = ranking.Add(Theme.Icon(MaterialIconKind.Shield, 56, Colour.White).Left().CentreY());
        var rankLabel = ranking.Add(Theme.Text("", 44, FontFace.Black, Colour.White).Left(76).CentreY());
        var rankingBadge = ranking.Attach(new TeamRankingContainer { Icon = rankIcon, Label = rankLabel });
        ranking.Node.SetActive(false);
        const int DialsTop = 640;
        var rowsBelowRanking = new List<(Widget Row, int WithRanking, int WithoutRanking)>();
        SkillRatingContainer Dial(int index, string key)
        {
            var x = 40 + index * 185;
            var box = stats.Add(new Widget().Sized(170, 230).Left(x).Top(DialsTop));
            rowsBelowRanking.Add((box, DialsTop, DialsTop - 80));
            box.Add(Theme.Circle(Colour.White.WithAlpha(0.12f), 150).CentreX().Top());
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
                }
            );
        }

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
        var star = stats.Add(
            Theme.Shape(Colour.White.WithAlpha(0.08f), 30).FillWidth(30).Top(1040).High(260).Named("Star")
        );
        star.Add(Theme.Caption("", Theme.MutedWhite).Left(30).Top(20))
            .Attach(new TranslationLabel("match.preview.star_player"));
        var jersey = IdentityLayout.Jersey(star.Node, 170, false);
        jersey.Node.Require<Widget>().Left(20).Top(70);
        var starName = star.Add(
            Theme
                .Text("", 40, FontFace.Bold, Colour.White)
                .Left(210)
                .Right(20)
                .Top(80)
                .Aligned(TextAlignment.Left)
                .With(l => l.MaxLines = 1)
        );
        var flag = star.Add(new Sprite().Sized(60, 40).Left(210).Top(150).Named("Flag"));
        var position = star.Add(Theme.Text("", 36, FontFace.Bold, Theme.MutedWhite).Left(290).Top(148));
        var rating = star.Add(Theme.Text("", 44, FontFace.Black, ClockYellow).Right(30).Top(144));
        var background = column;
        return column.Attach(
            new PrematchTeamContent
            {
                Container = column.Node,
                TeamBackground = background,
                TeamEmblem = emblem,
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
}
