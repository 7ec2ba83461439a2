/*
 * Builds the rows and containers of a competition's page as widget trees: standings, past winners
 * and the tournament's bracket. Each public method makes a root of a starting size, adds its
 * parts, attaches a component whose fields point at those that change, and returns that component.
 * RowFrame and PrizeParts supply the backdrop and the prize figures that several of them share.
 * Bracket passes RoundPage, Seat and SeatPair on as factories, and SeatPair itself calls Seat
 * twice. No data is read here, so names and figures stay empty until the component's labels are
 * written to.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>
/// The lists of a competition's page: leader and history rows, the tournament's bracket, its rounds and seats.
/// </summary>
public static partial class CupsLayout
{
    /// <summary>A list that grows with its rows.</summary>
    public static ChallengeListContainer ListContainer()
    {
        var root = new Widget().Sized(Stage.Width, 40).Named("ChallengeList");
        var rows = root.Add(new Widget().FillWidth(Theme.Margin).Top().High(40).Named("Rows"));
        // The fitter sits on the inset Rows widget, not on the root, so items added to it keep
        // Theme.Margin free at both sides.
        var list = rows.Attach(new ListContentSizeFitter { spacing = 12, anchorParent = false });
        return root.Attach(new ChallengeListContainer { itemList = list });
    }

    /// <summary>
    /// Builds one standings row: the name stretches from the left, the figures are placed from the
    /// right edge, so a change of CardWidth widens or narrows the name alone. InfoTop repeats the
    /// figures' offsets and widths for its headings, so the two must change together.
    /// </summary>
    public static ChallengeLeaderObject LeaderRow()
    {
        var (root, own) = RowFrame("ChallengeLeader");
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
        // Places a figure by its distance from the row's right edge. Points covers 220 to 340,
        // Goals 360 to 480 and Games 500 to 620, which leaves 20 between neighbours and 30 before
        // the team's box, which ends at 650.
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
        // The three prize holders take the same box, 20 to 200 from the right edge, so two shown
        // together would overprint each other. Their containers are handed out separately, so one
        // can be switched without the others.
        var currency = root.Add(new Widget().Right(20).Wide(180).FillHeight().Named("CurrencyPrize"));
        var cards = root.Add(new Widget().Right(20).Wide(180).FillHeight().Named("CardPrize"));
        var (currencyLabel, cardLabel) = PrizeParts(currency, cards);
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
        var (root, own) = RowFrame("ChallengeHistory");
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
        // The manager's short name stands as it is written, as on the club's own screens.
        var manager = root.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedWhite)
                .Left(30)
                .Right(500)
                .Bottom(10)
                .High(46)
                .Aligned(TextAlignment.Left)
                .Named("Manager")
        );
        // Columns of 130 stand 20, 160 and 300 from the right edge, with 10 between neighbours;
        // the furthest reaches 300 + 130 = 430 and stays clear of the names, which end at 500.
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
        // The archetypes are methods, not finished widgets: nothing is built until one is called,
        // and each call yields a new tree. The list has no spacing of its own, so a gap between
        // entries needs an entry such as the 60-high spacer.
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
        // Unlike ListContainer, the fitter is on the root itself, so a round has no side inset.
        var list = root.Attach(new ListContentSizeFitter { spacing = 24, anchorParent = false });
        return root.Attach(new ChallengeListContainer { itemList = list });
    }

    public static TournamentSeatGroup SeatPair()
    {
        // The height is two seats and a gap: 2 * 150 + 16 = 316. The home seat covers 0 to 150,
        // the guest seat 166 to 316, and the divider's centre at 158 falls between them.
        var root = new Widget().Sized(CardWidth, 2 * SeatHeight + 16).Named("SeatPair");
        root.Add(Theme.Shape(Colour.Black.WithAlpha(0.22f), 28).Fill());
        var home = Seat();
        root.Add(home.Node);
        // FillWidth ties the seat to the pair's width in place of the fixed CardWidth that Seat
        // gave it.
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
        // The number's circle and the emblem below share one slot, 30 from the left and 100 wide.
        // The name starts at 160, which leaves 30 after it.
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
        // This 400-wide holder is filled from its right edge: the mark takes 0 to 36, the goals 60
        // to 160 and the prize 180 to 400. Widening one means moving those further left.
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
        var cards = prize.Add(new Widget().Fill().Named("CardPrize"));
        var (currencyLabel, cardLabel) = PrizeParts(currency, cards);
        // The prize starts hidden. Its currency and card holders both fill it, so showing it also
        // calls for a choice between the two.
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

    /// <summary>A standings row's backdrop, with the highlight that marks the player's own club.</summary>
    private static (Widget Root, Sprite Own) RowFrame(string name)
    {
        var root = new Widget().Sized(CardWidth, RowHeight).Named(name);
        root.Add(Theme.Shape(Colour.Black.WithAlpha(0.22f), 24).Fill());
        // Added after the backdrop and before the caller's texts, so it tints the row without
        // covering them. The rows store this highlight as their background, so switching that
        // field leaves the dark backdrop in place.
        var own = root.Add(Theme.Shape(BLXColor.Yellow.WithAlpha(0.35f), 24).Fill().Named("Own"));
        return (root, own);
    }

    /// <summary>The figures of a cash prize and of a card prize, in their two holders.</summary>
    private static (Label Currency, Label Cards) PrizeParts(Widget currency, Widget cards)
    {
        var currencyLabel = currency.Add(
            Theme.Text("", Theme.SmallSize, FontFace.Black, BLXColor.Yellow).Fill().Aligned(TextAlignment.Right)
        );
        // Measured from the right, the count takes 0 to 70 and the icon 80 to 130, so the pair
        // fits both the 180-wide holder of a leader's row and the 220-wide one of a seat.
        cards.Add(Theme.Icon(MaterialIconKind.Cards, 50, BLXColor.Yellow).Right(80).CentreY());
        var cardLabel = cards.Add(
            Theme.Text("", Theme.SmallSize, FontFace.Black, BLXColor.Yellow).Right().Wide(70).FillHeight()
        );
        return (currencyLabel, cardLabel);
    }
}
