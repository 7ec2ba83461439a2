using Frostvane.Client.Features.Home.Matches;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Tests.Identity;

namespace Frostvane.Client.Tests.Home;

[Collection(ClientStatics.Name)]
public class HomeScreens
{
    [Fact]
    public void HomeShowsTheClubItsDivisionTheNextMatchAndThePreparation()
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        HomeClub.Match("g1", "Ravenholt HC", TimeSpan.FromMinutes(12.67));
        HomeClub.Match("g2", "Harbour Kings", TimeSpan.FromHours(3), Protocol.Codes.GameType.DAILY_CUP_GAME);
        UpcomingGameManager.Instance.SetupUpcomingGames();
        State.DataCollection.FacilityManager.ArenaFacility.Level = 5;
        // The match cards' countdowns step on the frame-loop hub.
        world.Driver.Stage.Run(() => Frostvane.Client.Session.GameManager.StartWithHubOnly());
        var home = HomeScreenLayout.Build(world.Screen);
        world.Driver.Frames(2);
        // Without cards the large slider fills the middle, and the small one is gone.
        Assert.False(home.Manager.CardsLayout);
        Assert.False(home.Manager.upcomingGamesSmall.Node.ActiveInTree);
        Assert.True(home.Manager.upcomingGames.Node.ActiveInTree);
        world.Shot("home");

        var texts = world.Driver.Texts();
        Assert.Contains("NORTH BAY LYNX", texts);
        Assert.Contains("A. Berg", texts);
        Assert.Contains("Ravenholt HC", texts);
        Assert.Equal(2, home.Manager.upcomingGames.PageMarkerCount);
    }

    [Fact]
    public void TheEmblemReelTurnsOverTheSelectedCardAndGivesItBackWhenItStops()
    {
        using var world = new HomeStage();
        // The cards count down on the frame-loop hub.
        world.Driver.Stage.Run(() => Frostvane.Client.Session.GameManager.StartWithHubOnly());
        HomeClub.Seed();
        HomeClub.Match("g1", "Ravenholt HC", TimeSpan.FromMinutes(30));
        HomeClub.Match("g2", "Harbour Kings", TimeSpan.FromHours(3), Protocol.Codes.GameType.DAILY_CUP_GAME);
        UpcomingGameManager.Instance.SetupUpcomingGames();
        var home = HomeScreenLayout.Build(world.Screen);
        // Without home cards the large slider fills the middle.
        world.Driver.Stage.Run(() => home.Manager.OnNotificationsIsActiveChanged(false));
        world.Driver.Advance(1);
        var manager = home.Manager;
        var reel = manager.slotMachineParent!;
        var selected = Assert.IsType<UpcomingGame>(manager.upcomingGames.SelectedListItem);
        var info = selected.Node.FindDescendant("Info")!;
        Assert.False(reel.ActiveSelf);

        var emblem = new State.Model.Teams.JerseyData();
        emblem.Update(2, 5, "C62828", "FFFFFF", "1A1A1A");
        manager.StartEmblemSlotMachine(emblem);
        world.Driver.Frames(2);
        // The reel stands over the opponent's emblem on the card, which keeps only that while it turns.
        Assert.True(reel.ActiveInTree);
        Assert.False(info.ActiveSelf);
        var window = reel.FindDescendant("SlotMachine")!.Box!.WorldBounds;
        var theirs = selected.Node.FindDescendant("Emblem", true)!.Box!.WorldBounds;
        Assert.True(window.Contains(theirs.Centre), $"{window} holds {theirs.Centre}");
        world.Shot("home-emblem-reel");

        world.Driver.Advance(6);
        Assert.False(reel.ActiveSelf);
        Assert.True(manager.upcomingGames.SelectedListItem!.Node.FindDescendant("Info")!.ActiveSelf);
    }

    [Fact]
    public void TheCardStripSlidesInFromTheRightEdgeEachTimeHomeShows()
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        var home = HomeScreenLayout.Build(world.Screen);
        world.Driver.Frames(2);
        world.Driver.Stage.Run(() => home.Manager.OnNotificationsIsActiveChanged(true));
        world.Driver.Advance(1);
        var row = home.CardStrip.Node.FindChild("CardStrip")!.Require<Engine.Widgets.Widget>();
        Assert.Equal(0, row.LeftAnchor.Absolute);

        var cards = home.CardStrip.GetComponent<Features.Home.Cards.Strip.MainScreenNotificationsContainer>()!;
        var card = world.Driver.Stage.Run(() => cards.SocialNotificationArchetype(cards.Content));

        // Shown again as a slide from the left begins, a screen to the left: the row, a screen to home's right,
        // stays inside home and out of sight, where it would lie over the screen that home replaces.
        world.Driver.Stage.Run(() => world.Screen.Node.SetActive(false));
        world.Driver.Frames(1);
        world.Driver.Stage.Run(() =>
        {
            world.Screen.Node.LocalPosition = new System.Numerics.Vector2(-Engine.Stage.Width, 0);
            world.Screen.Node.SetActive(true);
        });
        Assert.Equal(Engine.Stage.Width, row.LeftAnchor.Absolute);
        world.Driver.Frames(1);
        Assert.DoesNotContain(
            world.Driver.Stage.Run(world.Driver.Stage.Renderer.ShownWidgets),
            shown => shown.Widget.Node.IsUnder(card.Node) && !shown.VisibleBounds.IsEmpty
        );
        world.Driver.Stage.Run(() => world.Screen.Node.LocalPosition = System.Numerics.Vector2.Zero);
        world.Driver.Advance(1);
        Assert.Equal(0, row.LeftAnchor.Absolute);
        Assert.Contains(
            world.Driver.Stage.Run(world.Driver.Stage.Renderer.ShownWidgets),
            shown => shown.Widget.Node.IsUnder(card.Node) && !shown.VisibleBounds.IsEmpty
        );
    }

    // After a login the header is drawn before the games that its form is read from have come.
    [Fact]
    public void TheHeadersFormShowsOnceTheGamesItAskedForHaveCome()
    {
        using var world = new HomeStage();
        var home = world.SeededHome();
        Assert.Equal("", home.Manager.myStreak.Text);

        world.AnswerMatchHistory("lynx", "rival", ("g1", 3, 1, 2), ("g2", 0, 2, 1));

        Assert.Equal("W-L", home.Manager.myStreak.Text);
    }

    [Fact]
    public void TheManagersInitialIsTheFirstLetterAsTyped()
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        State.DataCollection.Account.FirstName = "anna";
        HomeScreenLayout.Build(world.Screen);
        world.Driver.Frames(2);

        Assert.Contains("a. Berg", world.Driver.Texts());
    }

    [Fact]
    public void TheWelcomeLineShrinksForALongClubNameOnlyAsFarAsItReadsWell()
    {
        var (full, _) = Welcome("Lynx", shot: null);
        Assert.Equal(
            Frostvane.Client.UI.Styling.Theme.SmallSize * Frostvane.Client.UI.Widgets.Text.ReadableShrink.LineHeight,
            full,
            1f
        );
        foreach (
            var (club, language, least) in new[]
            {
                ("North Bay Lynx", "en", 34),
                ("Norrhamrens Isvargar HC Överby", "en", 34),
                ("Grand Northern Valley Ice Hockey Club XX", "sv-SE", 34),
                // Wide letters after the longer German greeting: whole on two lines only a little smaller.
                ("Wolfsburg Grizzly Mountain Rangers IceWW", "de-DE", 28),
            }
        )
        {
            var (height, label) = Welcome(
                club,
                shot: club.Length > 20 ? "home-long-name" + (language == "en" ? "" : "-" + language) : null,
                language
            );
            // A name too long for one readable line takes a second, and the greeting still names the club whole.
            var lines = label.ShownLines.Count;
            Assert.InRange(lines, 1, 2);
            Assert.InRange(
                height,
                lines * least * Frostvane.Client.UI.Widgets.Text.ReadableShrink.LineHeight - 0.5f,
                lines * full
            );
            Assert.False(label.Overflows, club);
            Assert.True(label.PrintedSize.X <= label.Size.X, $"{club}: {label.PrintedSize.X} > {label.Size.X}");
            Assert.Contains(
                club.ToUpperInvariant(),
                string.Join(" ", label.ShownLines.Select(line => line.Trim())),
                StringComparison.Ordinal
            );
        }
    }

    private static (float Height, Frostvane.Engine.Widgets.Label Label) Welcome(
        string club,
        string? shot,
        string language = "en"
    )
    {
        var world = new HomeStage();
        if (language != "en")
            IdentityStage.Speak(language);
        HomeClub.Seed();
        State.DataCollection.TeamManager.MyTeam.Name = club;
        var home = HomeScreenLayout.Build(world.Screen);
        world.Driver.Frames(2);
        if (shot is not null)
            world.Shot(shot);
        var label = home.Manager.welcome.Node.Require<Frostvane.Engine.Widgets.Label>();
        return (label.PrintedSize.Y, label);
    }

    // Five wins and a two-digit trophy count are the longest the row gets; the cards button ends it, on its line.
    [Fact]
    public void TheSkillRowKeepsItsPartsApartAtTheirLongestWithTheCardsButtonOnItsLine()
    {
        using var world = new HomeStage();
        var home = world.SeededHome();
        home.Manager.myStreak.Text = "W-W-W-W-W";
        home.Manager.myTrophies.Text = "(/TROPHY)12";
        world.Driver.Frames(2);
        world.Shot("home-longest-skill-row");

        var row = new[] { "Skill", "SkillBar", "Trophies", "Streak", "InventoryButton" }
            .Select(name => world.Screen.Node.FindDescendant(name)!.Box!.WorldBounds)
            .ToList();
        for (var i = 1; i < row.Count; i++)
            Assert.True(row[i - 1].Right < row[i].Left, $"part {i} of the row runs into the one before it");
        Assert.InRange(row[^1].Centre.Y - row[0].Centre.Y, -10, 10);
    }

    // The unit is "pts" in English and a lone "p" in Swedish; the points and the place keep one gap to it either way.
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    public void TheDivisionsPointsStandBesideTheirUnitAndThePlaceBesideThePoints(string language)
    {
        using var world = new HomeStage();
        IdentityStage.Speak(language);
        world.SeededHome();
        if (language == "sv-SE")
            world.Shot("home-division-sv-SE");

        var well = world.Screen.Node.FindDescendant("Division")!;
        var (place, points) = (Printed(well, "Position"), Printed(well, "RankingPoints"));
        var unit = Printed(well, "PointsUnit");
        Assert.InRange(unit.Left - points.Right, 8, 24);
        Assert.InRange(points.Left - place.Right, 24, 48);
    }

    // The labels take the width of their text.
    private static (float Left, float Right) Printed(Frostvane.Engine.Nodes.Node well, string name)
    {
        var bounds = well.FindDescendant(name)!.Box!.WorldBounds;
        return (bounds.Left, bounds.Right);
    }
}
