using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>The templates of the cups popup: grids, join cards, header cards, bars, rows, seats and the road's parts.</summary>
public static partial class CupsLayout
{
    public const int CardWidth = 1320;
    public const int CardHeight = 540;

    /// <summary>Two small cards and the gap between them span a large card, so their outer edges line up with it.</summary>
    public const int SmallCardGap = 40;

    public const int SmallCardWidth = (CardWidth - SmallCardGap) / 2;
    public const int SmallCardHeight = 600;
    public const int UpcomingCardHeight = 340;
    public const int RoadCardHeight = 940;

    /// <summary>The road heads the lobby, which has no head of its own: its card starts below the sheet's buttons.</summary>
    public const int RoadCardInset = 180;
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
        Keyed(
            card,
            Theme.Headline("", CardInk).Left(270).Right(60).Top(70).High(110).UpperCase().Named("CupsTitle"),
            "general.cup.cup"
        );
        // The week's picture may be as light as snow, so the subtitle stands on a plate, as the cards' texts do, and a
        // darker one, since the picture can be lighter than any competition's colour.
        card.Add(CupsLayout.Plate(0.6f).Left(250).Right(40).Top(180).High(150).Named("SubtitlePlate"));
        Keyed(
            card,
            Theme
                .Body("", CardInk)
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
        // The trophy opens the lobby afresh, from whichever page of the popup it is pressed on.
        var trophy = card.Add(Theme.IconButton(MaterialIconKind.Trophy, BLXColor.Yellow, 170).Named("CupsTrophy"));
        trophy.Node.Require<Widget>().Left(60).CentreY();
        trophy.Clicks.Add(() => top.GoToChallengeButtonPressed());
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
        // A cup's picture also heads its own page whole, with its motif in the middle; the low strip of a cup card
        // shows the picture's sky above it, where nothing peeps out beside the button. The road's card shows the
        // road's landscape from the foot up.
        var bottomBackground = root.Add(
            new TextureWidget
            {
                Fit = PictureFit.Cover,
                CornerRadius = Theme.Corner,
                CoverFocus = new(0.5f, kind == CardKind.Road ? 0 : 1),
            }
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
        // The description stands on a plate, since the competition's colours may be as light as gold; on a small
        // card, between the prize and the strip.
        var plate = content.Add(
            Plate()
                .Left(small ? 15 : textLeft - 20)
                .Right(small ? 15 : 300)
                .Top(small ? 240 : 135)
                .High(small ? 88 : 130)
        );
        var description = content.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Regular, CardInk)
                .Left(small ? 35 : textLeft)
                .Right(small ? 35 : 320)
                .Top(small ? 244 : 145)
                .High(small ? 80 : 110)
                .With(l => (l.MaxLines, l.Overflow) = (2, TextOverflow.Shrink))
                .Aligned(TextAlignment.Left)
                .Named("Description")
        );
        var descriptionKey = description.Attach(new TranslationLabel());
        content.Attach(new TextPlate { plate = plate, labels = [description] });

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
        // A small card's strip holds the time or seats above its button, so it is the picture's whole height.
        var bar = content.Add(
            new Widget().FillWidth().Bottom().High(small ? strip : Math.Min(strip, 170)).Named("Strip")
        );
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
        // The seats taken stand on a plate: where no button covers the strip, its picture shows behind them.
        var seatsPlate = lobby.Add(Plate().Sized(small ? 240 : 300, 84).CentreX().CentreY());
        var seats = seatsPlate.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, CardInk)
                .FillWidth(16)
                .FillHeight()
                .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink))
                .Named("PlayerCount")
        );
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
            {
                part.BottomAnchor.Clear();
                part.Top().High(90).FillWidth(20);
            }
        }
        var button = UI.Dialogs.DialogRows.Button();
        bar.Node.Add(button.Node);
        var buttonBox = button.Require<Widget>().Named("PlayButton");
        buttonBox.Sized(small ? width - 40 : 420, small ? 110 : 120);
        if (small)
            buttonBox.CentreX().Bottom(20);
        else
            buttonBox.Right(40).CentreY();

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
}
