using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>The templates of the cups popup: grids, join cards, header cards, bars, rows, seats and the road's parts.</summary>
public static class CupsLayout
{
    public const int CardWidth = 1320;
    public const int CardHeight = 540;
    public const int SmallCardWidth = 650;
    public const int SmallCardHeight = 600;
    public const int UpcomingCardHeight = 340;
    public const int RoadCardHeight = 940;

    /// <summary>The road heads the lobby, which has no head of its own: its card starts below the sheet's buttons.</summary>
    public const int RoadCardInset = 130;
    public const int CellHeight = 600;
    public const int RowHeight = 130;
    public const int SeatHeight = 150;
    public const int TabGroup = 71;

    private static readonly Colour CardInk = Colour.White;
    private static readonly Colour Shade = Colour.Black.WithAlpha(0.3f);

    private static Label Keyed(Widget parent, Label label, string key)
    {
        parent.Add(label);
        label.Attach(new TranslationLabel(key));
        return label;
    }

    /// <summary>A dark strip of column headings along the bottom of a box.</summary>
    private static Sprite HeaderStrip(Widget box, string name) =>
        box.Add(new Sprite().Tinted(Colour.Black.WithAlpha(0.25f)).FillWidth().Bottom().High(70).Named(name));

    /// <summary>A column's heading in a strip of headings, placed from the strip's left or right edge.</summary>
    private static void HeaderColumn(
        Widget strip,
        string key,
        bool fromLeft,
        int offset,
        int wide,
        TextAlignment alignment
    )
    {
        var label = Theme.Caption("", Theme.MutedWhite);
        if (fromLeft)
            label.Left(Theme.Margin + offset);
        else
            label.Right(Theme.Margin + offset);
        Keyed(strip, label.FillHeight().Wide(wide).Aligned(alignment), key);
    }

    // The lobby.

    /// <summary>A grid of cards, as high as its rows.</summary>
    public static Grid Table()
    {
        var root = new Widget().Sized(Stage.Width, 10).Named("ChallengeTable");
        return root.Attach(
            new Grid
            {
                Direction = GridDirection.Horizontal,
                MaxPerLine = 1,
                CellWidth = Stage.Width,
                CellHeight = CellHeight,
                FitWidget = true,
                Pivot = Pivot.Top,
            }
        );
    }

    /// <summary>The lobby's head: the week's picture, the title and the button that explains the cups.</summary>
    public static ChallengeTop LobbyHeader()
    {
        var root = new Widget().Sized(Stage.Width, 420).Named("ChallengeTop");
        var card = root.Add(Theme.Shape(BLXColor.DarkBlue).FillWidth(Theme.Margin).Top(30).Bottom(30));
        card.Gradient = new(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        card.ShadowColour = Shade;
        var theme = card.Add(
            new TextureWidget { Fit = PictureFit.Cover, CornerRadius = Theme.Corner }
                .Fill()
                .Named("WeeklyTheme")
        );
        card.Add(Theme.Icon(MaterialIconKind.Trophy, 170, BLXColor.Yellow).Left(60).CentreY());
        Keyed(
            card,
            Theme.Headline("", CardInk).Left(270).Right(60).Top(70).High(110).UpperCase().Named("CupsTitle"),
            "general.cup.cup"
        );
        Keyed(
            card,
            Theme
                .Body("", Theme.MutedWhite)
                .Left(270)
                .Right(60)
                .Top(190)
                .High(130)
                .With(l => l.MaxLines = 2)
                .Named("CupsSubtitle"),
            "cups.lobby.subtitle"
        );
        var top = root.Attach(new ChallengeTop { challengeTitleTexture = theme });
        var info = card.Add(Theme.IconButton(MaterialIconKind.InformationOutline, CardInk, 80).Named("CupsInfo"));
        info.Node.Require<Widget>().Right(40).Top(30);
        info.Clicks.Add(() => top.InfoButtonPressed());
        return top;
    }

    public enum CardKind
    {
        Large,
        Small,
        Upcoming,
        Road,
    }

    public static ChallengeJoinObject JoinLarge() => JoinCard(CardKind.Large);

    public static ChallengeJoinObject JoinSmall() => JoinCard(CardKind.Small);

    public static ChallengeJoinObject JoinUpcoming() => JoinCard(CardKind.Upcoming);

    public static TrophyRoadLobby RoadLobby()
    {
        var holder = new Widget().Sized(CardWidth, RoadCardHeight + RoadCardInset).Named("RoadLobby");
        var card = JoinCard(CardKind.Road);
        holder.Add(card.Node.Require<Widget>()).CentreX().Top(RoadCardInset);
        return holder.Attach(new TrophyRoadLobby { trophyRoadChallenge = card });
    }

    /// <summary>
    /// A join card: the competition's gradient with its icon, name, description and top prize, and a strip along the
    /// bottom over its background picture with the time, the seats or the winner and the action button.
    /// </summary>
    public static ChallengeJoinObject JoinCard(CardKind kind)
    {
        var (width, height) = kind switch
        {
            CardKind.Small => (SmallCardWidth, SmallCardHeight - 40),
            CardKind.Upcoming => (CardWidth, UpcomingCardHeight),
            CardKind.Road => (CardWidth, RoadCardHeight),
            _ => (CardWidth, CardHeight),
        };
        var small = kind == CardKind.Small;
        var strip = kind switch
        {
            CardKind.Road => 560,
            CardKind.Upcoming => 120,
            CardKind.Small => 230,
            _ => 170,
        };
        var root = new Widget { Touchable = true }
            .Sized(width, height)
            .Named("ChallengeJoin");
        var back = root.Add(Theme.Shape(BLXColor.DarkBlue).Fill().Named("Card"));
        back.ShadowColour = Shade;
        back.ShadowDrop = 12;
        var topBackground = root.Add(
            new TextureWidget
            {
                CornerRadius = Theme.Corner,
                Colour = Colour.White,
                PlainWhenEmpty = true,
            }
                .Fill()
                .Named("TopBackground")
        );
        topBackground.Gradient = new(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        var bottomBackground = root.Add(
            new TextureWidget { Fit = PictureFit.Cover, CornerRadius = Theme.Corner }
                .FillWidth()
                .Bottom()
                .High(strip)
                .Named("BottomBackground")
        );
        var overlay = root.Add(
            Theme.Shape(BLXColor.DarkBlue.WithAlpha(0.5f)).FillWidth().Bottom().High(strip).Named("BottomOverlay")
        );
        var content = root.Add(new Widget().Fill().Named("Content"));

        var iconSize = kind switch
        {
            CardKind.Small => 150,
            CardKind.Upcoming => 170,
            _ => 260,
        };
        var icon = content.Add(
            new TextureWidget { Fit = PictureFit.Contain }
                .Sized(iconSize)
                .Left(small ? 30 : 50)
                .Top(small ? 30 : 40)
                .Named("TopIcon")
        );
        var textLeft = (small ? 30 : 50) + iconSize + 30;
        var name = content.Add(
            Theme
                .Text("", small ? Theme.BodySize : Theme.TitleSize, FontFace.Black, CardInk)
                .Left(textLeft)
                .Right(small ? 20 : 320)
                .Top(small ? 30 : 45)
                .High(small ? 120 : 90)
                .With(l => (l.MaxLines, l.Overflow) = (small ? 2 : 1, TextOverflow.Shrink))
                .Aligned(TextAlignment.Left)
                .UpperCase()
                .Named("Name")
        );
        var description = content.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Regular, Theme.MutedWhite)
                .Left(small ? 30 : textLeft)
                .Right(small ? 30 : 320)
                .Top(small ? 200 : 145)
                .High(small ? 110 : 110)
                .With(l => l.MaxLines = 2)
                .Aligned(TextAlignment.Left)
                .Named("Description")
        );
        var descriptionKey = description.Attach(new TranslationLabel());

        // The top prize in the corner.
        var prize = content.Add(
            new Widget().Sized(small ? 240 : 280, 90).Right(small ? 20 : 40).Top(small ? 150 : 50).Named("Prize")
        );
        if (small)
            prize.Left(textLeft).Top(150);
        var currency = prize.Add(
            Theme
                .Text("", Theme.TitleSize - 10, FontFace.Black, CardInk)
                .Fill()
                .Aligned(small ? TextAlignment.Left : TextAlignment.Right)
                .Named("CurrencyReward")
        );
        var cards = prize.Add(new Widget().Fill().Named("CardReward"));
        cards.Add(Theme.Icon(MaterialIconKind.Cards, 70, CardInk).Right(small ? 150 : 130).CentreY());
        var cardCount = cards.Add(
            Theme
                .Text("", Theme.TitleSize - 10, FontFace.Black, CardInk)
                .Right()
                .Wide(120)
                .FillHeight()
                .Aligned(TextAlignment.Left)
        );
        var invitation = prize.Add(new Widget().Fill().Named("InvitationReward"));
        invitation.Add(Theme.Icon(MaterialIconKind.TicketConfirmation, 80, BLXColor.Yellow).Right().CentreY());
        cards.SetActive(false);
        invitation.SetActive(false);

        // The strip along the bottom.
        var bar = content.Add(new Widget().FillWidth().Bottom().High(Math.Min(strip, 170)).Named("Strip"));
        var countdown = bar.Add(
            new Widget().Left(small ? 20 : 40).Wide(small ? 320 : 560).FillHeight().Named("Countdown")
        );
        countdown.Add(Theme.Icon(MaterialIconKind.TimerOutline, 60, CardInk).Left().CentreY());
        var time = countdown.Add(
            Theme
                .Text("", small ? Theme.SmallSize : Theme.BodySize, FontFace.Bold, CardInk)
                .Left(75)
                .Right()
                .FillHeight()
                .Named("Time")
        );
        var timer = time.Attach(new TimeCountdownComponent { timeLabel = time });
        var lobby = bar.Add(new Widget().Left(small ? 20 : 40).Wide(small ? 300 : 400).FillHeight().Named("Seats"));
        var seats = lobby.Add(Theme.Text("", Theme.BodySize, FontFace.Bold, CardInk).Fill().Named("PlayerCount"));
        var finished = bar.Add(new Widget().Left(small ? 20 : 40).Wide(small ? 360 : 700).FillHeight().Named("Winner"));
        var winnerEmblem = IdentityLayout.Emblem(finished.Node, 90);
        winnerEmblem.Node.Require<Widget>().Left().CentreY();
        var winnerName = finished.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, CardInk)
                .Left(110)
                .Right()
                .FillHeight()
                .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink))
                .Named("WinnerName")
        );
        finished.Add(Theme.Icon(MaterialIconKind.Crown, 50, BLXColor.Yellow).Left(20).Top(-10));
        if (small)
        {
            // On a small card the button takes the strip's lower half, the time or seats its upper half.
            foreach (var part in new[] { countdown, lobby, finished })
                part.Top().High(90).FillWidth(20);
        }
        var button = bar.Add(
            Theme.Button("", ButtonStyle.Quiet, small ? width - 40 : 420, small ? 110 : 120).Named("PlayButton")
        );
        if (small)
            button.CentreX().Bottom(20);
        else
            button.Right(40).CentreY();
        button.Caption.Modifier = TextModifier.ToUppercase;

        var click = root.Attach(new Button());
        root.Attach(new DragScrollView());
        return root.Attach(
            new ChallengeJoinObject
            {
                alphaContainer = content.Node,
                tournamentLobbyContainer = lobby.Node,
                countdownContainer = countdown.Node,
                finishedContainer = finished.Node,
                cardRewardContainer = cards.Node,
                tournamentInvitationRewardContainer = invitation.Node,
                topBackground = topBackground,
                bottomBackground = bottomBackground,
                bottomBackgroundOverlay = overlay,
                topIcon = icon,
                nameLabel = name,
                descriptionLabel = descriptionKey,
                currencyRewardLabel = currency,
                cardRewardLabel = cardCount,
                playerCountLabel = seats,
                challengeTimeCountdown = timer,
                winnerEmblem = winnerEmblem,
                winnerNameLabel = winnerName,
                playButton = button,
                objectButton = click,
                trophyRoadPanel = kind == CardKind.Road,
            }
        );
    }

    // The pages' header cards.

    public enum TopKind
    {
        Cup,
        Tournament,
        Road,
    }

    public static ChallengeInfoTopObject BlitzTop() => InfoTop(TopKind.Cup);

    public static ChallengeInfoTopObject BracketTop() => InfoTop(TopKind.Tournament);

    public static ChallengeInfoTopObject RoadTop() => InfoTop(TopKind.Road);

    /// <summary>The header card of a competition's page.</summary>
    public static ChallengeInfoTopObject InfoTop(TopKind kind)
    {
        var height = kind switch
        {
            TopKind.Cup => 760,
            TopKind.Tournament => 700,
            _ => 520,
        };
        var root = new Widget().Sized(Stage.Width, height).Named("ChallengeInfoTop");
        var colour = root.Add(new Sprite().Tinted(BLXColor.DarkBlue).Fill().Named("BackgroundColor"));
        var background = root.Add(
            new TextureWidget { Fit = PictureFit.Cover }
                .FillWidth()
                .Top()
                .High(height - (kind == TopKind.Cup ? 130 : 0))
                .Named("Background")
        );
        var overlay = root.Add(
            new Sprite().Tinted(BLXColor.DarkBlue.WithAlpha(0.5f)).Fill().Named("BackgroundOverlay")
        );
        var gradient = root.Add(new Sprite().Fill().Named("Gradient").With(s => s.Alpha = 0.55f));
        gradient.Gradient = new(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        var topColour = root.Add(new Sprite().Tinted(BLXColor.DarkBlue).FillWidth().Top().High(20).Named("TopColor"));

        var icon = root.Add(
            new TextureWidget { Fit = PictureFit.Contain }
                .Sized(200)
                .Left(Theme.Margin)
                .Top(190)
                .Named("Icon")
        );
        var header = root.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black, CardInk)
                .Left(300)
                .Right(Theme.Margin)
                .Top(190)
                .High(90)
                .Aligned(TextAlignment.Left)
                .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink))
                .UpperCase()
                .Named("Header")
        );
        var description = root.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Regular, Theme.MutedWhite)
                .Left(300)
                .Right(Theme.Margin)
                .Top(290)
                .High(150)
                .Aligned(TextAlignment.Left)
                .With(l => l.MaxLines = 3)
                .Named("Description")
        );
        var descriptionKey = description.Attach(new TranslationLabel());
        var timeBox = root.Add(new Widget().Left(300).Right(Theme.Margin).Top(290).High(150).Named("Time"));
        var queue = timeBox.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Regular, Theme.MutedWhite)
                .FillWidth()
                .Top()
                .High(60)
                .Aligned(TextAlignment.Left)
        );
        var queueKey = queue.Attach(new TranslationLabel());
        var time = timeBox.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black, BLXColor.Yellow)
                .FillWidth()
                .Top(60)
                .High(90)
                .Aligned(TextAlignment.Left)
                .Named("Countdown")
        );
        var timer = time.Attach(new TimeCountdownComponent { timeLabel = time });
        if (kind == TopKind.Cup)
            description.Top(450).Left(Theme.Margin).High(100);

        Label? players = null;
        BracketPrizes? prizes = null;
        Label? pucks = null;
        ScrollMenu? tabs = null;
        Widget? leaders = null;
        Widget? history = null;
        Node? line = null;
        switch (kind)
        {
            case TopKind.Cup:
                tabs = ScrollMenuLayout.Build(
                    root.Node,
                    ["general.cup.standings", "general.cup.past_winners"],
                    TabGroup
                );
                tabs.Node.Require<Widget>().Bottom(70).Top(height - 200);
                tabs.PopulateMenu();
                leaders = HeaderStrip(root, "LeaderHeaders");
                HeaderColumn(leaders, "cups.standings.team", true, 30, 500, TextAlignment.Left);
                HeaderColumn(leaders, "cups.standings.games", false, 500, 120, TextAlignment.Center);
                HeaderColumn(leaders, "cups.standings.goals", false, 360, 120, TextAlignment.Center);
                HeaderColumn(leaders, "cups.standings.points", false, 220, 120, TextAlignment.Center);
                HeaderColumn(leaders, "cups.standings.prize", false, 20, 180, TextAlignment.Right);
                history = HeaderStrip(root, "HistoryHeaders");
                HeaderColumn(history, "cups.standings.team", true, 30, 600, TextAlignment.Left);
                HeaderColumn(history, "cups.history.first", false, 300, 130, TextAlignment.Center);
                HeaderColumn(history, "cups.history.second", false, 160, 130, TextAlignment.Center);
                HeaderColumn(history, "cups.history.third", false, 20, 130, TextAlignment.Center);
                history.SetActive(false);
                break;
            case TopKind.Tournament:
                players = root.Add(
                    Theme
                        .Text("", Theme.BodySize, FontFace.Bold, CardInk)
                        .Left(Theme.Margin)
                        .Top(450)
                        .Wide(400)
                        .High(70)
                        .Aligned(TextAlignment.Left)
                        .Named("PlayerCount")
                );
                prizes = Prizes(root);
                prizes.Node.Require<Widget>().FillWidth(Theme.Margin).Top(530).High(120);
                line = root.Add(Theme.Divider().FillWidth(Theme.Margin).Bottom(30).Named("Line")).Node;
                break;
            case TopKind.Road:
                pucks = root.Add(
                    Theme
                        .Text("", Theme.TitleSize, FontFace.Black, BLXColor.Yellow)
                        .Right(Theme.Margin)
                        .Top(380)
                        .Wide(400)
                        .High(100)
                        .Aligned(TextAlignment.Right)
                        .Named("Pucks")
                );
                Keyed(
                    root,
                    Theme
                        .Caption("", Theme.MutedWhite)
                        .Right(Theme.Margin)
                        .Top(470)
                        .Wide(400)
                        .High(50)
                        .Aligned(TextAlignment.Right),
                    "cups.road.pucks"
                );
                description.Right(480).Top(380).Left(Theme.Margin).High(130);
                timeBox.SetActive(false);
                break;
        }

        return root.Attach(
            new ChallengeInfoTopObject
            {
                backgroundTexture = background,
                topTexture = icon,
                backgroundTextureOverlay = overlay,
                backgroundColorSprite = colour,
                backgroundColorTopSprite = topColour,
                backgroundGradientSprite = gradient,
                headerLabel = header,
                queueEndedLabel = queueKey,
                timeCounter = timer,
                descriptionLabel = descriptionKey,
                line = line,
                scrollMenu = tabs,
                leaderHeaders = leaders?.Node,
                historyHeaders = history?.Node,
                playerCountLabel = players,
                bracketPrizes = prizes,
                bracketTextArchetype = kind == TopKind.Tournament ? BracketText : null,
                pucksCollectedLabel = pucks,
            }
        );
    }

    private static BracketPrizes Prizes(Widget parent)
    {
        var root = parent.Add(new Widget().Named("BracketPrizes"));
        var group = root.Add(new Widget().Sized(800, 100).CentreX().CentreY().Named("Group"));
        TranslationLabel Caption(string key) =>
            group
                .Add(
                    Theme
                        .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedWhite)
                        .Wide(260)
                        .FillHeight()
                        .Aligned(TextAlignment.Center)
                )
                .Attach(new TranslationLabel(key));
        Label Prize() =>
            group.Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Black, BLXColor.Yellow)
                    .Wide(240)
                    .FillHeight()
                    .Aligned(TextAlignment.Center)
            );
        CardPrize Cards()
        {
            var box = group.Add(new Widget().Sized(200, 100));
            box.Add(Theme.Icon(MaterialIconKind.Cards, 60, BLXColor.Yellow).Left().CentreY());
            var count = box.Add(
                Theme.Text("", Theme.BodySize, FontFace.Black, BLXColor.Yellow).Left(70).Right().FillHeight()
            );
            return box.Attach(new CardPrize { CardCountLabel = count });
        }
        var winner = Caption("cups.tournament.winner");
        var winnerPrize = Prize();
        var winnerCards = Cards();
        var spacer = group.Add(new Widget().Sized(60, 10));
        var runnerUp = Caption("cups.tournament.runner_up");
        var runnerUpPrize = Prize();
        var runnerUpCards = Cards();
        var centring = group.Attach(new LabelCentering { padding = 20 });
        return root.Attach(
            new BracketPrizes
            {
                WinnerLabel = winner,
                WinnerPrizeLabel = winnerPrize,
                WinnerCardPrize = winnerCards,
                Spacer = spacer,
                RunnerUpLabel = runnerUp,
                RunnerUpPrizeLabel = runnerUpPrize,
                RunnerUpCardPrize = runnerUpCards,
                LabelCentering = centring,
            }
        );
    }

    public static BracketTextWidget BracketText()
    {
        var root = new Widget().Sized(Stage.Width, 80).Named("BracketText");
        var background = root.Add(new Sprite().Tinted(BLXColor.DarkBlue).Fill());
        var label = root.Add(
            Theme.Text("", Theme.SmallSize, FontFace.Regular, CardInk).FillWidth(Theme.Margin).FillHeight()
        );
        var line = root.Add(Theme.Divider().FillWidth(Theme.Margin).Bottom().Named("Line"));
        return root.Attach(
            new BracketTextWidget
            {
                Label = label,
                Background = background,
                Line = line.Node,
            }
        );
    }

    // The bottom bar of a page.

    public static ChallengeInfoBottomObject Bottom()
    {
        var root = new Widget().Sized(Stage.Width, 200).Named("ChallengeInfoBottom");
        var back = root.Add(new Sprite().Tinted(BLXColor.DarkBlue).Fill().Named("BarBackground"));
        back.ShadowColour = Shade;
        var bracket = root.Add(new Sprite().Fill().Named("BracketBackground"));
        bracket.Gradient = new(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        var left = root.Add(Theme.IconButton(MaterialIconKind.ChevronLeft, CardInk, 120).Named("PreviousRound"));
        left.Node.Require<Widget>().Left(Theme.Margin).CentreY();
        var right = root.Add(Theme.IconButton(MaterialIconKind.ChevronRight, CardInk, 120).Named("NextRound"));
        right.Node.Require<Widget>().Right(Theme.Margin).CentreY();
        var round = bracket.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black, CardInk)
                .FillWidth(220)
                .FillHeight()
                .Aligned(TextAlignment.Center)
                .UpperCase()
                .Named("Round")
        );
        var roundKey = round.Attach(new TranslationLabel());
        var play = root.Add(Theme.Button("", ButtonStyle.Main, 800, 140).CentreX().CentreY().Named("Play"));
        var playKey = play.Caption.Attach(new TranslationLabel("general.lastbatch.play"));
        play.Caption.Modifier = TextModifier.ToUppercase;
        bracket.SetActive(false);
        left.SetActive(false);
        right.SetActive(false);
        return root.Attach(
            new ChallengeInfoBottomObject
            {
                playButton = play,
                playButtonLabel = playKey,
                bracketBackground = bracket,
                leftButton = left,
                rightButton = right,
                currentRoundLabel = roundKey,
            }
        );
    }

    // Lists and rows.

    /// <summary>A list that grows with its rows.</summary>
    public static ChallengeListContainer ListContainer()
    {
        var root = new Widget().Sized(Stage.Width, 40).Named("ChallengeList");
        var rows = root.Add(new Widget().FillWidth(Theme.Margin).Top().High(40).Named("Rows"));
        var list = rows.Attach(new ListContentSizeFitter { spacing = 12, anchorParent = false });
        return root.Attach(new ChallengeListContainer { itemList = list });
    }

    public static ChallengeLeaderObject LeaderRow()
    {
        var root = new Widget().Sized(CardWidth, RowHeight).Named("ChallengeLeader");
        root.Add(Theme.Shape(Colour.Black.WithAlpha(0.22f), 24).Fill());
        var own = root.Add(Theme.Shape(BLXColor.Yellow.WithAlpha(0.35f), 24).Fill().Named("Own"));
        var team = root.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, CardInk)
                .Left(30)
                .Right(650)
                .FillHeight()
                .Aligned(TextAlignment.Left)
                .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink))
                .Named("Team")
        );
        Label Column(int right, int wide, string name) =>
            root.Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Bold, CardInk)
                    .Right(right)
                    .Wide(wide)
                    .FillHeight()
                    .Aligned(TextAlignment.Center)
                    .Named(name)
            );
        var games = Column(500, 120, "Games");
        var goals = Column(360, 120, "Goals");
        var points = Column(220, 120, "Points");
        var trophy = root.Add(
            Theme
                .Text("(/TROPHY)", Theme.BodySize, FontFace.Bold, BLXColor.Yellow)
                .Right(170)
                .Wide(60)
                .FillHeight()
                .Named("Trophy")
        );
        var currency = root.Add(new Widget().Right(20).Wide(180).FillHeight().Named("CurrencyPrize"));
        var currencyLabel = currency.Add(
            Theme.Text("", Theme.SmallSize, FontFace.Black, BLXColor.Yellow).Fill().Aligned(TextAlignment.Right)
        );
        var cards = root.Add(new Widget().Right(20).Wide(180).FillHeight().Named("CardPrize"));
        cards.Add(Theme.Icon(MaterialIconKind.Cards, 50, BLXColor.Yellow).Right(80).CentreY());
        var cardLabel = cards.Add(
            Theme.Text("", Theme.SmallSize, FontFace.Black, BLXColor.Yellow).Right().Wide(70).FillHeight()
        );
        var invitation = root.Add(new Widget().Right(20).Wide(180).FillHeight().Named("InvitationPrize"));
        invitation.Add(Theme.Icon(MaterialIconKind.TicketConfirmation, 60, BLXColor.Yellow).Right().CentreY());
        return root.Attach(
            new ChallengeLeaderObject
            {
                background = own,
                teamLabel = team,
                goalsLabel = goals,
                pointsLabel = points,
                gamesLabel = games,
                trophyLabel = trophy,
                currencyPrizeContainer = currency.Node,
                currencyPrizeLabel = currencyLabel,
                cardPrizeContainer = cards.Node,
                cardPrizeLabel = cardLabel,
                tournamentInvitationPrizeContainer = invitation.Node,
            }
        );
    }

    public static ChallengeHistoryObject HistoryRow()
    {
        var root = new Widget().Sized(CardWidth, RowHeight).Named("ChallengeHistory");
        root.Add(Theme.Shape(Colour.Black.WithAlpha(0.22f), 24).Fill());
        var own = root.Add(Theme.Shape(BLXColor.Yellow.WithAlpha(0.35f), 24).Fill().Named("Own"));
        var team = root.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, CardInk)
                .Left(30)
                .Right(500)
                .Top(14)
                .High(64)
                .Aligned(TextAlignment.Left)
                .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink))
                .Named("Team")
        );
        var manager = root.Add(
            Theme
                .Caption("", Theme.MutedWhite)
                .Left(30)
                .Right(500)
                .Bottom(10)
                .High(46)
                .Aligned(TextAlignment.Left)
                .Named("Manager")
        );
        Label Count(int right, string name) =>
            root.Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Black, BLXColor.Yellow)
                    .Right(right)
                    .Wide(130)
                    .FillHeight()
                    .Aligned(TextAlignment.Center)
                    .Named(name)
            );
        return root.Attach(
            new ChallengeHistoryObject
            {
                background = own,
                teamLabel = team,
                managerLabel = manager,
                count1Label = Count(300, "First"),
                count2Label = Count(160, "Second"),
                count3Label = Count(20, "Third"),
            }
        );
    }

    // The bracket.

    public static BracketContainer Bracket()
    {
        var root = new Widget().Sized(Stage.Width, 200).Named("Bracket");
        var list = root.Attach(new ListContentSizeFitter { spacing = 0, anchorParent = false });
        return root.Attach(
            new BracketContainer
            {
                roundContainerArchetype = RoundPage,
                tournamentSeatArchetype = Seat,
                tournamentSeatGroupArchetype = SeatPair,
                spacerObject = () => new Widget().Sized(Stage.Width, 60).Named("Spacer"),
                seatList = list,
            }
        );
    }

    public static ChallengeListContainer RoundPage()
    {
        var root = new Widget().Sized(Stage.Width, 40).Named("Round");
        var list = root.Attach(new ListContentSizeFitter { spacing = 24, anchorParent = false });
        return root.Attach(new ChallengeListContainer { itemList = list });
    }

    public static TournamentSeatGroup SeatPair()
    {
        var root = new Widget().Sized(CardWidth, 2 * SeatHeight + 16).Named("SeatPair");
        root.Add(Theme.Shape(Colour.Black.WithAlpha(0.22f), 28).Fill());
        var home = Seat();
        root.Add(home.Node);
        home.Node.Require<Widget>().FillWidth().Top();
        var guest = Seat();
        root.Add(guest.Node);
        guest.Node.Require<Widget>().FillWidth().Bottom();
        root.Add(Theme.Divider().FillWidth(40).CentreY().Named("Between"));
        return root.Attach(new TournamentSeatGroup { homeTeamObject = home, guestTeamObject = guest });
    }

    public static TournamentSeatObject Seat()
    {
        var root = new Widget().Sized(CardWidth, SeatHeight).Named("Seat");
        var main = root.Add(new Widget().Fill().Named("Main"));
        var number = main.Add(Theme.Circle(Colour.White.WithAlpha(0.15f), 100).Left(30).CentreY().Named("SeatNumber"));
        var numberLabel = number.Add(
            Theme.Text("", Theme.BodySize, FontFace.Black, CardInk).Fill().Aligned(TextAlignment.Center)
        );
        var emblem = IdentityLayout.Emblem(main.Node, 100);
        emblem.Node.Require<Widget>().Left(30).CentreY();
        var name = main.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, CardInk)
                .Left(160)
                .Right(420)
                .FillHeight()
                .Aligned(TextAlignment.Left)
                .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink))
                .Named("Name")
        );
        var result = main.Add(new Widget().Right(30).Wide(400).FillHeight().Named("Result"));
        var mark = result.Add(Theme.Circle(BLXColor.Green, 36).Right(0).CentreY().Named("WinLoss"));
        var goals = result.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black, CardInk)
                .Right(60)
                .Wide(100)
                .FillHeight()
                .Aligned(TextAlignment.Right)
                .Named("Goals")
        );
        var prize = result.Add(new Widget().Right(180).Wide(220).FillHeight().Named("Prize"));
        var currency = prize.Add(new Widget().Fill().Named("CurrencyPrize"));
        var currencyLabel = currency.Add(
            Theme.Text("", Theme.SmallSize, FontFace.Black, BLXColor.Yellow).Fill().Aligned(TextAlignment.Right)
        );
        var cards = prize.Add(new Widget().Fill().Named("CardPrize"));
        cards.Add(Theme.Icon(MaterialIconKind.Cards, 50, BLXColor.Yellow).Right(80).CentreY());
        var cardLabel = cards.Add(
            Theme.Text("", Theme.SmallSize, FontFace.Black, BLXColor.Yellow).Right().Wide(70).FillHeight()
        );
        prize.SetActive(false);
        return root.Attach(
            new TournamentSeatObject
            {
                mainContainer = main,
                prizeContianer = prize.Node,
                seatNumberContainer = number.Node,
                numberLabel = numberLabel,
                emblem = emblem,
                container = result.Node,
                nameLabel = name,
                winLossSprite = mark,
                goalsLabel = goals,
                currencyPrizeContainer = currency.Node,
                currencyPrizeLabel = currencyLabel,
                cardPrizeContainer = cards.Node,
                cardPrizeLabel = cardLabel,
            }
        );
    }

    // The trophy road.

    public const int PackViews = 3;

    public static TrophyRoadPackContainer PackRow()
    {
        var root = new Widget().Sized(Stage.Width, TileLayouts.PackHeight + 60).Named("TrophyRoadPacks");
        List<TrophyRoadPack> packs = [];
        for (var i = 0; i < PackViews; i++)
        {
            var tile = TileLayouts.Pack();
            root.Add(tile.Node);
            tile.Left(Theme.Margin + i * (TileLayouts.PackWidth + 30)).Top(30);
            var pack = tile.Node.GetComponent<CardPack>()!;
            tile.Node.Name = $"RoadPack{i + 1}";
            pack.buyButton!.Node.Name = $"ClaimPack{i + 1}";
            var claimed = tile.Add(Theme.Shape(Colour.Black.WithAlpha(0.55f)).Fill().Named("Claimed"));
            claimed.Add(Theme.Icon(MaterialIconKind.CheckCircle, 160, BLXColor.Green).Centre());
            Keyed(
                claimed,
                Theme.Heading("", CardInk).FillWidth(20).Bottom(60).High(70).Aligned(TextAlignment.Center).UpperCase(),
                "cups.road.claimed"
            );
            claimed.SetActive(false);
            packs.Add(
                tile.Attach(
                    new TrophyRoadPack
                    {
                        cardPack = pack,
                        claimedImage = claimed.Node,
                        claimButton = pack.buyButton!,
                        claimButtonLabel = pack.costLabel,
                    }
                )
            );
        }
        return root.Attach(new TrophyRoadPackContainer { trophyRoadPacks = packs });
    }

    public static TrophyRoadMatchElement RoadGameLeft() => RoadGame(left: true);

    public static TrophyRoadMatchElement RoadGameRight() => RoadGame(left: false);

    /// <summary>A game of the road: a round badge with the opponent, its name and three pucks, to one side of the path.</summary>
    public static TrophyRoadMatchElement RoadGame(bool left)
    {
        var root = new Widget { Touchable = true }
            .Sized(Stage.Width, 420)
            .Named(left ? "RoadGameLeft" : "RoadGameRight");
        var spot = root.Add(new Widget().Sized(300, 300).Top(20).Named("Spot"));
        if (left)
            spot.Left(260);
        else
            spot.Right(260);
        var glow = spot.Add(Theme.Circle(BLXColor.Yellow.WithAlpha(0.45f), 300).Centre().Named("Glow"));
        spot.Add(Theme.Circle(BLXColor.DarkBlue, 250).Centre().With(c => c.ShadowColour = Shade));
        var emblem = IdentityLayout.Emblem(spot.Node, 170);
        emblem.Node.Require<Widget>().Centre();
        var empty = spot.Add(Theme.Icon(MaterialIconKind.Lock, 130, Theme.MutedWhite).Centre().Named("EmptyEmblem"));
        var trophy = spot.Add(
            new TextureWidget { Fit = PictureFit.Contain }
                .Sized(200)
                .Centre()
                .Named("Trophy")
        );
        var label = root.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, CardInk)
                .Wide(560)
                .Bottom(10)
                .High(70)
                .Aligned(TextAlignment.Center)
                .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink))
                .Named("Opponent")
        );
        if (left)
            label.Left(130);
        else
            label.Right(130);
        var labelKey = label.Attach(new TranslationLabel());
        List<Sprite> pucks = [];
        for (var k = 0; k < 3; k++)
        {
            var puck = root.Add(Theme.Circle(BLXColor.Yellow, 76).Named($"Puck{k}"));
            puck.Add(new Sprite("puck").Sized(52).Centre());
            puck.Top(90 + k * 80);
            if (left)
                puck.Left(600);
            else
                puck.Right(600);
            pucks.Add(puck);
        }
        var target = spot.Add(new Widget().Sized(10, 10).Centre().Named("LineTarget"));
        // Placed and turned when the path has been laid out; it lies under the game's badge.
        var line = root.Add(new Sprite().Tinted(Colour.White.WithAlpha(0.45f)).Sized(10, 18).Named("Line"));
        line.CornerRadius = 9;
        line.Node.SetAsFirstSibling();
        var element = root.Attach(
            new TrophyRoadMatchElement
            {
                emblem = emblem,
                emptyEmblem = empty.Node,
                label = labelKey,
                glowRing = glow.Node,
                line = line,
                trophyTexture = trophy,
                lineTarget = target.Node,
                pucks = pucks,
            }
        );
        root.Attach(new Button()).Clicks.Add(element.Clicked);
        root.Attach(new DragScrollView());
        return element;
    }
}
