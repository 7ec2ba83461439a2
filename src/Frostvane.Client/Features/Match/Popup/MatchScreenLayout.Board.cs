using Frostvane.Client.Features.Match.Summary;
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

namespace Frostvane.Client.Features.Match.Popup;

// The scoreboard: emblems, names, countdown, score, clock, penalty clocks, shoot-out dots, headlines and the break's screens.
public static partial class MatchScreenLayout
{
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
            new TweenAnchor
            {
                AnchorType = TweenAnchor.AnchorSide.Top,
                Duration = 0.45f,
                Curve = Curve.EaseOut,
            }
        );
        var shine = card.Add(new DrawnWidget(DrawShine).Fill().Named("Shine"));
        shine.Node.SetActive(false);
        var homeEmblem = IdentityLayout.Emblem(card.Node, EmblemSize);
        homeEmblem.Node.Require<Widget>().CentreX(0, 0.14f).Top(EmblemTop);
        var guestEmblem = IdentityLayout.Emblem(card.Node, EmblemSize);
        guestEmblem.Node.Require<Widget>().CentreX(0, 0.86f).Top(EmblemTop);
        // One line of a name stands where it always did; a second one takes the room below the emblem and above it.
        var homeName = card.Add(Name().CentreX(0, 0.14f).Top(NameTop));
        var guestName = card.Add(Name().CentreX(0, 0.86f).Top(NameTop));
        // A long club name shrinks only as far as it still reads beside the score, then takes a second line, and only
        // then is cut short; a single word too long for the line goes a little smaller rather than being broken apart
        // or cut. The other name follows it to the same size, so that the two read as a pair.
        UI.Widgets.Text.ReadableShrink Fit() =>
            new()
            {
                Smallest = NameSmallest,
                SmallestWhole = NameSmallestWhole,
                Lines = 2,
            };
        homeName.Attach(Fit()).Partner = guestName.Attach(Fit());

        var pre = card.Add(new Widget().Fill().Named("PreGame"));
        var title = pre.Add(Theme.Caption("", Theme.MutedWhite).CentreX().Top(70).UpperCase().Named("GameTitle"));
        var titleLabel = title.Attach(new TranslationLabel());
        // Between the two emblems: a long arena name shrinks as far as it reads well, then is cut short.
        var arena = pre.Add(
            Theme
                .Small("", Theme.MutedWhite)
                .With(label => label.MaxLines = 1)
                .Left(ArenaInset)
                .Right(ArenaInset)
                .Top(130)
                .Aligned(TextAlignment.Center)
                .Named("Arena")
        );
        arena.Attach(new UI.Widgets.Text.ReadableShrink());
        var arenaLabel = arena.Attach(new TranslationLabel());
        var capacity = pre.Add(Theme.Small("", Theme.MutedWhite).CentreX().Top(350).Named("ArenaCapacity"));
        var capacityLabel = capacity.Attach(new TranslationLabel("match.arena_capacity"));
        // It shows once the game has named its arena's level.
        capacity.Node.SetActive(false);
        var preTimer = card.Add(new Widget().Sized(520, 200).CentreX().Top(190).Named("PreGameTimer"));
        var preTimerCaption = preTimer
            .Add(Theme.Caption("", Theme.MutedWhite).CentreX().Top().UpperCase().Named("StartsIn"))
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
        // The clock belongs to the score, which a break's countdown hides to count in its place.
        var timer = score.Add(new Widget().Sized(360, 200).CentreX().Top(50).Named("GameTimer"));
        // Not in capitals: an ordinal's letters are small ("1st", the Swedish "1:a").
        var period = timer.Add(
            Theme.Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedWhite).CentreX().Top(20).Named("Period")
        );
        var clock = timer.Add(Theme.Text("20:00", 96, FontFace.Black, ClockYellow).CentreX().Top(62).Named("Clock"));
        var homePowerPlay = game.Add(
            Pill("match.power_play", BLXColor.Red, 210, 48, 28).CentreX(0, 0.32f).Top(242).Named("HomePowerPlay")
        ).Node;
        var guestPowerPlay = game.Add(
            Pill("match.power_play", BLXColor.Red, 210, 48, 28).CentreX(0, 0.68f).Top(242).Named("GuestPowerPlay")
        ).Node;
        // Under the name's second line and over the event line, as large as the power-play pills.
        var homePulled = game.Add(
            Pill("match.goalie_pulled", Theme.MutedInk, PulledWidth, PulledHeight, 28)
                .CentreX(0, 0.14f)
                .Top(PulledTop)
                .Named("HomeGoaliePulled")
        ).Node;
        var guestPulled = game.Add(
            Pill("match.goalie_pulled", Theme.MutedInk, PulledWidth, PulledHeight, 28)
                .CentreX(0, 0.86f)
                .Top(PulledTop)
                .Named("GuestGoaliePulled")
        ).Node;
        // Under the power-play pills, in the middle between the names.
        var periodScores = game.Add(Theme.Small("(0-0)", Theme.MutedWhite).CentreX().Top(300).Named("PeriodScores"));
        var penalties = PenaltyLabels(game.Node);
        var possession = card.Add(new Widget().FillWidth(330).Top(360).High(18).Named("Possession"));
        var bar = VisualisationBar.Build(possession, new VisualisationBar());
        var eventBar = card.Add(new Widget().FillWidth(40).Bottom(24).High(EventBarHeight).Named("EventBar"));
        var eventText = eventBar.Add(
            Theme
                .Small("", Colour.White)
                .CentreX()
                .CentreY()
                .Aligned(TextAlignment.Center)
                .With(l => l.MaxLines = 1)
                .Named("EventText")
        );

        // Below the possession bar, which the shoot-out shows as well.
        var shootOutBar = card.Add(new Widget().FillWidth(330).Top(370).High(50).Named("ShootOut"));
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
        // Each headline fades in and back to a glimmer; the board sets the fade's length.
        headline.Attach(new TweenAlpha { From = 0.25f, To = 1 });
        // A goal's or a penalty's player line stands in the event bar, over the big event's colour.
        eventBar.Node.SiblingIndex = special.Node.SiblingIndex;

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
                preGameTimerCaption = preTimerCaption,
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

    // A long club name shrinks to its side of the board rather than running past the card's edge, but no further
    // than text that must be read.
    private const int NameSmallest = 34;
    private const int NameSmallestWhole = 28;

    // Two lines at the full size, centred where the one line of a name has always stood.
    private const int NameHeight = (int)(2 * Theme.SmallSize * UI.Widgets.Text.ReadableShrink.LineHeight);
    private const int NameTop = 320 - NameHeight / 2;

    // A pulled goalie's marker fills the room between a name's second line and the event line.
    private const int PulledTop = NameTop + NameHeight;
    private const int PulledWidth = 270;
    private const int PulledHeight = 48;
    private const int EventBarHeight = BoardHeight - 24 - PulledTop - PulledHeight;

    // An emblem's outer edge is 95 units from its centre, at 0.14 of the card's width; the arena's line keeps 20 clear.
    private const int ArenaInset = (int)((Stage.Width - 80) * 0.14f) + 95 + 20;

    // Centred under its emblem, a name keeps clear of the card's edge and of a two-digit score.
    private const int NameWidth = 300;

    private static Label Name() =>
        Theme
            .Text("", Theme.SmallSize, FontFace.Bold, Colour.White)
            .Sized(NameWidth, NameHeight)
            .UpperCase()
            .Aligned(TextAlignment.Center)
            .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink));

    private const int EmblemSize = 190;
    private const int EmblemTop = 60;

    // The clocks' place: 110 in from its edges leaves the height of one clock's line.
    private const int PenaltyPlaceHeight = 220 + 60;

    private static Label[] PenaltyLabels(Node game)
    {
        // Each side's clocks stand over its faded emblem, in a place as wide as the emblem and centred on it: the
        // first clock in the middle, and while a second runs, the first above the middle and the second below it.
        Label Penalty(float at, bool second)
        {
            var place = game.Add(
                new Widget()
                    .Sized(EmblemSize, PenaltyPlaceHeight)
                    .CentreX(0, at)
                    .Top(EmblemTop + EmblemSize / 2 - PenaltyPlaceHeight / 2)
                    .Named("PenaltyPlace")
            );
            var label = place.Add(
                Theme
                    .Text("", Theme.SmallSize, FontFace.Bold, Colour.White)
                    .FillWidth()
                    .Aligned(TextAlignment.Center)
                    .Named("Penalty")
            );
            if (second)
            {
                label.Top(150).Bottom(70);
            }
            else
            {
                MatchScreenJumbotron.PlaceFirstPenalty(label, false);
            }

            return label;
        }

        return [Penalty(0.14f, false), Penalty(0.14f, true), Penalty(0.86f, false), Penalty(0.86f, true)];
    }

    private static Sprite Pill(string key, Colour colour, int width = 230, int height = 60, int size = 34)
    {
        var pill = Theme.Shape(colour, height / 2).Sized(width, height);
        // A longer word in another language goes smaller rather than past the pill's ends.
        pill.Add(
                Theme
                    .Text("", size, FontFace.Bold, Colour.White)
                    .FillWidth(height / 3)
                    .FillHeight()
                    .Aligned(TextAlignment.Center)
                    .UpperCase()
                    .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
            )
            .Attach(new TranslationLabel(key));
        return pill;
    }
}
