using System.Numerics;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Features.Home.Matches;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>
/// The home screen as the player sees it: the club header, the division bar, the match slider (or the small slider
/// and the card strip), the preparation bar and the three big buttons.
/// </summary>
public static class HomeScreenLayout
{
    public const int HeaderTop = Theme.TopBarHeight + 60;
    public const int DivisionTop = HeaderTop + 360;
    public const int MiddleTop = DivisionTop + 280;
    public const int MiddleHeight = 760;
    public const int PreparationTop = MiddleTop + MiddleHeight + 20;
    public const int TilesTop = PreparationTop + 250;

    // The line the preparation block hangs from: 420 above it the block stands under the large slider, 40 under the
    // small one; the card strip starts below it there.
    private const int PreparationLine = PreparationTop - 420;
    private const int CardsStripTop = PreparationLine - MiddleTop + 40 + 210 + 20;

    private static readonly int Inner = Stage.Width - 2 * Theme.Margin;

    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.HomeScreen);
        Build(screen);
    }

    public static HomeScreen Build(Node screen)
    {
        var low = screen.Add(Theme.Background().Named("BackgroundLow"));
        var mid = screen.Add(ArenaGround("BackgroundMid", 0.55f));
        var high = screen.Add(ArenaGround("BackgroundHigh", 0.9f));
        var content = screen.Add(new Widget().Fill().Named("Content"));

        var header = Header(content);
        var division = Division(content);
        var middle = content.Add(new Widget().FillWidth().Top(MiddleTop).High(MiddleHeight).Named("Middle"));
        var large = middle.Add(new Widget().Fill().Named("NextMatch"));
        var upcoming = Slider(large, small: false);
        // The reel that reveals a drawn opponent turns over the selected large card, where its emblem stands.
        var reelArea = large.Add(
            new Widget().Sized(Stage.Width - 2 * Theme.Margin, 690).CentreX().Top().Named("EmblemSlotMachine")
        );
        IdentityLayout
            .SlotMachine(reelArea.Node, MatchCardLayout.LargeEmblemSize)
            .Node.Require<Panel>()
            .CentreX(0, MatchCardLayout.LargeEmblemAt)
            .Top(MatchCardLayout.LargeEmblemTop - 20);
        reelArea.Node.SetActive(false);
        // With cards the preparation block stands under the small slider and the strip under it, down to the tiles.
        var cards = middle.Add(new Widget().FillWidth().Top().High(MiddleHeight + 250).Named("Cards"));
        var upcomingSmall = Slider(cards, small: true);
        // The row of cards slides in from the right edge each time home shows. Its window holds it within home, so
        // that while home itself slides in from the left the row comes out of home's edge, where it crossed the
        // screen that home replaces.
        var window = cards.Add(
            new Panel { Clipping = Clipping.Clip }
                .FillWidth()
                .Top(CardsStripTop)
                .Bottom()
                .Named("Strip")
        );
        var strip = window.Add(new Widget().Fill());
        var cardStrip = Cards.Strip.CardStripLayout.Build(strip);
        var preparation = Preparation(content);
        var tiles = Tiles(content);
        Sponsor(content);

        var manager = screen.Attach(
            new MainScreenManager
            {
                backgroundLow = low,
                backgroundMid = mid,
                backgroundHigh = high,
                contentPanel = content,
                myTeamEmblem = header.Emblem,
                myTeamName = header.Name,
                myName = header.Manager,
                welcome = header.Welcome,
                cupReference = tiles.Cup.Node,
                divisionRankingPoints = division.Points,
                divisionPositionLabel = division.Position,
                divisionLabel = division.Name,
                divisionProgressBar = division.Bar,
                divisionIcon = division.Icon,
                mySkill = header.Skill,
                myStreak = header.Streak,
                myTrophies = header.Trophies,
                skillProgressBar = header.SkillBar,
                nextMatchParent = large.Node,
                slotMachineParent = reelArea.Node,
                upcomingGames = upcoming,
                upcomingGamesSmall = upcomingSmall,
                mainScreenNotificationsContainer = cardStrip,
                preparationParent = preparation.Parent,
                preparationBar = preparation.Bar,
                preparationBarLabel = preparation.Label,
                dailyLabel = tiles.DailyLabel.GetComponent<TranslationLabel>(),
                rankTooltip = upcoming.Node.Attach(new ShowToolTip { showGuides = false }),
                giftTooltip = content.Node.Attach(
                    new ShowToolTip { tooltipText = "tooltip.tutorial.gift", showGuides = false }
                ),
                missionTooltip = tiles.Missions.Node.Attach(new ShowToolTip { showGuides = false }),
                preparationTooltip = preparation.Bar.Node.Parent!.Attach(
                    new ShowToolTip { tooltipText = "tooltip.tutorial.preparation", showGuides = false }
                ),
            }
        );
        header.Inbox.WhenClicked(() => HomeButtons.OpenInbox());
        var settingsButton = header.Settings.Node.Attach(new Settings.SettingsButton());
        header.Settings.WhenClicked(() => HomeButtons.OpenSettings(settingsButton));
        header.ClubButton.WhenClicked(manager.MyClubInfoOpen);
        header.Inventory.WhenClicked(manager.OpenInventoryPopup);
        preparation.Button.WhenClicked(manager.EnablePreparationScreen);
        tiles.Missions.WhenClicked(Missions.MissionButtonComponent.Attach(tiles.Missions).OpenMissionPopup);
        Competitions.Cups.CupButtonLayout.Attach(tiles.Cup);
        tiles.Cup.WhenClicked(HomeButtons.OpenCups);
        Missions.DailyMission.Attach(tiles.Daily);
        tiles.Daily.WhenClicked(HomeButtons.OpenDailyChallenge);
        division.Button.WhenClicked(
            division.Button.Node.Attach(new Competitions.Rankings.LeagueScreen.RankingInstantiate()).OnClick
        );
        return new HomeScreen(manager, header.InboxBadge, strip, tiles.DailyLabel);
    }

    /// <summary>What the screen hands its controller and its neighbours.</summary>
    public sealed record HomeScreen(MainScreenManager Manager, Sprite InboxBadge, Widget CardStrip, Label DailyLabel);

    private sealed record HeaderParts(
        EmblemDisplayer Emblem,
        Label Name,
        Label Manager,
        TranslationLabel Welcome,
        Label Skill,
        ProgressBar SkillBar,
        Label Streak,
        Label Trophies,
        Button Inbox,
        Sprite InboxBadge,
        Button Settings,
        Button ClubButton,
        Button Inventory
    );

    private const int HeaderHeight = 320;

    // Where the welcome line's one line ends, above the club's name.
    private const int WelcomeFoot = 10 + Theme.SmallSize * 6 / 5;

    private static HeaderParts Header(Widget content)
    {
        var header = content.Add(new Widget().FillWidth().Top(HeaderTop).High(HeaderHeight).Named("Header"));
        var emblem = IdentityLayout.Emblem(header, 250);
        var emblemBox = emblem.Node.Require<Widget>().Left(Theme.Margin + 10).CentreY();
        var club = emblemBox.Node.Attach(new Button());
        emblemBox.Touchable = true;

        var welcome = header.Add(
            Theme
                .Small("", Theme.MutedWhite)
                .With(label => (label.SupportsMarkup, label.MaxLines) = (true, 1))
                .Left(370)
                // It ends before the fan zone's scarf, the leftmost of the header's buttons; a long name shrinks it
                // only as far as it reads well, then breaks it over a second line, which rises beside the buttons
                // above the club's name, and is cut short only past that. Its foot stays where one line ends. The two
                // lines may shrink a little further to show the longest names whole after a greeting longer than the
                // English one.
                .Right(Theme.Margin + 320 + FanZone.FanZoneButtonLayout.Size)
                .Bottom(HeaderHeight - WelcomeFoot)
                .Aligned(TextAlignment.Left)
                .Named("Welcome")
        );
        welcome.Attach(new UI.Widgets.Text.ReadableShrink { Lines = 2, SmallestOnAllLines = 28 });
        var name = header.Add(
            Theme
                .Title("", Colour.White)
                .With(label => label.MaxLines = 1)
                .Left(370)
                .Right(Theme.Margin)
                .Top(70)
                .High(90)
                .Aligned(TextAlignment.Left)
                .Named("ClubName")
        );
        // A long name shrinks as far as it reads well and is cut short past that.
        name.Attach(new UI.Widgets.Text.ReadableShrink());
        var manager = header.Add(
            Theme.Body("", Theme.MutedWhite).OneLine(370, Theme.Margin + 130).Top(165).Named("ManagerName")
        );
        var welcomeLabel = welcome.Attach(new TranslationLabel("general.home_screen.welcome"));

        var skill = header.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Colour.White)
                .With(label => label.SupportsMarkup = true)
                .Left(370)
                .Top(245)
                .Named("Skill")
        );
        var bar = header.Add(Theme.Bar(BLXColor.Yellow, 0, 20).Left(530).Top(262).Wide(220).Named("SkillBar"));
        var trophies = header.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Colour.White)
                .With(label => label.SupportsMarkup = true)
                .Left(790)
                .Top(245)
                .Named("Trophies")
        );
        // The last games, "W-L-W", as large as the skill beside them, left of the inventory's button.
        var streak = header.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Colour.White)
                .Right(Theme.Margin + 130)
                .Top(245)
                .Named("Streak")
        );

        var settings = header.Add(Theme.IconButton(MaterialIconKind.Cog, Colour.White, 100));
        settings.Node.Require<Widget>().Right(Theme.Margin).Top(-40);
        settings.Node.Name = "SettingsButton";
        var inbox = header.Add(Theme.IconButton(MaterialIconKind.Email, Colour.White, 100));
        inbox.Node.Require<Widget>().Right(Theme.Margin + 150).Top(-40);
        inbox.Node.Name = "InboxButton";
        var badge = inbox.Node.Add(Theme.Badge().Top(-4).Right(-10));
        inbox.Node.Attach(
            new Notifications.NotificationObject(Notifications.NotificationManager.INBOX) { Dot = badge.Node }
        );
        inbox.Node.Attach(new InboxButton());
        FanZone.FanZoneButtonLayout.Add(header, Theme.Margin + 300, -45);
        // The club's cards, as large as the settings above them and on the row of the skill and the streak, with the
        // badge of what waits in it.
        var inventory = header.Add(Theme.IconButton(MaterialIconKind.Cards, Colour.White, 100));
        inventory.Node.Require<Widget>().Right(Theme.Margin).Top(220);
        inventory.Node.Name = "InventoryButton";
        var cardsBadge = inventory.Node.Add(Theme.Badge().Top(-4).Right(-10));
        inventory.Node.Attach(
            new Notifications.NotificationObject(Notifications.NotificationManager.INVENTORY) { Dot = cardsBadge.Node }
        );
        return new HeaderParts(
            emblem,
            name,
            manager,
            welcomeLabel,
            skill,
            bar,
            streak,
            trophies,
            inbox,
            badge,
            settings,
            club,
            inventory
        );
    }

    private sealed record DivisionParts(
        TranslationLabel Name,
        Label Position,
        Label Points,
        Sprite Icon,
        CurrentDivisionProgressBar Bar,
        Button Button
    );

    private static DivisionParts Division(Widget content)
    {
        var well = content.Add(Theme.Well(220).CentreX().Top(DivisionTop).Named("Division"));
        well.Touchable = true;
        var button = well.Attach(new Button());
        var icon = well.Add(Theme.Icon(MaterialIconKind.ShieldStar, 64, BLXColor.Green).Left(40).Top(34));
        var name = well.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                .UpperCase()
                .With(label => label.MaxLines = 1)
                .Left(125)
                .Top(36)
                .Right(620)
                .Named("DivisionName")
        );
        var label = name.Attach(new TranslationLabel("general.home_screen.division.qualification"));
        // The points stand beside their unit and the place beside the points, however long each language's unit is.
        var unit = well.Add(
            Theme.Text("", Theme.BodySize, FontFace.Regular, Theme.MutedWhite).Right(40).Top(36).Named("PointsUnit")
        );
        unit.Attach(new TranslationLabel("general.home_screen.points_short"));
        var points = well.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, Colour.White)
                .LeftOf(unit.Node, 18)
                .Top(36)
                .Aligned(TextAlignment.Right)
                .Named("RankingPoints")
        );
        var position = well.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, BLXColor.Yellow)
                .LeftOf(points.Node, 36)
                .Top(36)
                .Aligned(TextAlignment.Right)
                .Named("Position")
        );
        var bar = DivisionBar(well, Inner - 80);
        bar.Node.Require<Widget>().CentreX().Bottom(40);
        return new DivisionParts(label, position, points, icon, bar, button);
    }

    /// <summary>The division bar of the home screen and the ranking views: red, grey and green, with a marker.</summary>
    public static CurrentDivisionProgressBar DivisionBar(Node parent, int width)
    {
        var holder = parent.Add(new Widget().Sized(width, 80).Named("DivisionBar"));
        var track = holder.Add(new Widget().FillWidth().CentreY().High(26).Named("Track"));
        var left = track.Add(Theme.Shape(BLXColor.Red, 13).Left().FillHeight().Wide(width / 6).Named("Relegation"));
        var middle = track.Add(
            Theme.Shape(Colour.Hex("8E9BAE").WithAlpha(0.45f), 13).FillHeight().Left(width / 6).Right(width / 6)
        );
        middle.Node.Name = "Middle";
        var right = track.Add(Theme.Shape(BLXColor.Green, 13).Right().FillHeight().Wide(width / 6).Named("Promotion"));
        var marker = holder.Add(Theme.Shape(Colour.White, 38).Sized(150, 76).CentreY().CentreX(0, 0).Named("Marker"));
        marker.ShadowColour = Colour.Black.WithAlpha(0.3f);
        var value = marker.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, Theme.Ink)
                .Centre()
                .Aligned(TextAlignment.Center)
                .With(label => label.MaxLines = 1)
                .Named("Value")
        );
        return holder.Attach(
            new CurrentDivisionProgressBar
            {
                leftBarSection = left,
                midBarSection = middle,
                rightBarSection = right,
                relegationColor = BLXColor.Red,
                promotionColor = BLXColor.Green,
                rankingPointMarker = marker,
                rankingPointLabel = value,
                track = track,
            }
        );
    }

    private static GameSlideListComponent Slider(Widget parent, bool small)
    {
        var height = small ? 340 : 690;
        var area = parent.Add(
            new Widget { Touchable = true }
                .FillWidth()
                .Top()
                .High(height)
                .Named("Slider")
        );
        var panel = area.Add(new Panel { Clipping = Clipping.Clip }.Fill());
        var content = panel.AddChild("Cards");
        content.Attach(
            new Table
            {
                Columns = 0,
                Spacing = new Vector2(Theme.Margin * 2, 0),
                Pivot = Pivot.Left,
            }
        );
        var centre = content.Attach(new CenterOnChild());
        var view = panel.Attach(
            new ScrollView
            {
                Axis = Engine.Scrolling.ScrollAxis.Horizontal,
                StartPadding = Theme.Margin,
                EndPadding = Theme.Margin,
            }
        );
        area.Attach(new DragScrollView { ScrollView = view });
        var markers = parent.Add(new Widget().CentreX().Top(height + 24).Sized(400, 30).Named("PageMarkers"));
        markers.Attach(
            new Table
            {
                Columns = 0,
                Spacing = new Vector2(24, 0),
                Pivot = Pivot.Center,
            }
        );
        return area.Attach(
            new GameSlideListComponent
            {
                scrollView = view,
                content = content,
                centre = centre,
                upcomingGameArchetype = holder => MatchCardLayout.Build(holder, small),
                endOfSeasonArchetype = holder => MatchCardLayout.BuildSeason(holder, small),
                pageMarkerContainer = markers.Node,
                pageMarkerArchetype = PageMarker,
            }
        );
    }

    private static TweenColour PageMarker(Node parent)
    {
        var dot = parent.Add(Theme.Circle(Colour.White, 26).Named("PageMarker"));
        return dot.Attach(
            new TweenColour
            {
                From = Colour.White.WithAlpha(0.35f),
                To = Colour.White,
                Duration = 0.2f,
            }
        );
    }

    private sealed record PreparationParts(Node Parent, ProgressBar Bar, TranslationLabel Label, Button Button);

    private static PreparationParts Preparation(Widget content)
    {
        // The block hangs from a line across the screen; the home screen moves it down that line to stand under the
        // large slider, or up it to stand under the small one.
        var line = content.Add(new Widget().FillWidth().Top(PreparationLine).High(0).Named("PreparationLine"));
        var parent = line.Add(new Widget().Sized(Inner, 0).At(0, -420).Named("PreparationParent"));
        var card = parent.Add(
            Theme
                .Shape(BLXColor.DarkBlue)
                .With(shape => shape.Gradient = new Gradient(BLXColor.SemiDarkBlue, BLXColor.DarkBlue))
                .FillWidth()
                .Top()
                .High(210)
                .Named("Preparation")
        );
        card.Touchable = true;
        var button = card.Attach(new Button());
        card.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                .UpperCase()
                .Left(50)
                .Top(40)
                .Attach(new TranslationLabel("general.home_screen.team_preparation"))
                .Node.Require<Label>()
        );
        var value = card.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                .Right(140)
                .Top(40)
                .Aligned(TextAlignment.Right)
                .Named("PreparationValue")
        );
        var label = value.Attach(new TranslationLabel("general.home_screen.preparation_value"));
        var bar = card.Add(Theme.Bar(BLXColor.Green, 0, 34).Left(50).Right(140).Bottom(50).Named("PreparationBar"));
        // A gloss along the top of the fill, inside its rounded ends, as long as the bar is full.
        var track = bar.Node.Require<Widget>();
        track
            .Add(Theme.Shape(Colour.White.WithAlpha(0.22f), 5).FillWidth(14).Top(6).High(9).Named("PreparationShine"))
            .Attach(new UI.Widgets.Progress.AnchorProgressBarSync { bar = bar });
        card.Add(Theme.Icon(MaterialIconKind.ChevronRight, 100, Colour.White).Right(30).CentreY());
        return new PreparationParts(parent.Node, bar, label, button);
    }

    private sealed record TileParts(StyledButton Missions, StyledButton Cup, StyledButton Daily, Label DailyLabel);

    private static TileParts Tiles(Widget content)
    {
        var row = content.Add(new Widget().FillWidth(Theme.Margin).Top(TilesTop).High(320).Named("Tiles"));
        var width = (Inner - 2 * Theme.Gap) / 3;
        var missions = row.Add(
            Tile(MaterialIconKind.ClipboardCheck, "general.home_screen.missions", ButtonStyle.Normal)
        );
        missions.Node.Require<Widget>().Left().Wide(width).FillHeight();
        var cup = row.Add(Tile(MaterialIconKind.Trophy, "general.home_screen.play_cup", ButtonStyle.Main));
        cup.Node.Require<Widget>().CentreX().Wide(width).FillHeight();
        var daily = row.Add(Tile(MaterialIconKind.Fire, "general.home_screen.daily", ButtonStyle.Normal));
        daily.Node.Require<Widget>().Right().Wide(width).FillHeight();
        return new TileParts(missions, cup, daily, daily.Caption);
    }

    // The sponsor's pack, claimed from here once it is due, on one line between the big buttons and the tab bar.
    private const int SponsorHeight = 86;

    private static void Sponsor(Widget content)
    {
        var sponsor = Shop.Sponsor.SponsorLayouts.Button(Inner, SponsorHeight);
        content.Node.Add(sponsor.Node);
        sponsor.Node.Require<Widget>().CentreX().Top(TilesTop + 320 + 12);
    }

    private static StyledButton Tile(MaterialIconKind icon, string key, ButtonStyle style)
    {
        var tile = Theme.Tile(icon, "", style);
        tile.Caption.Node.Attach(new TranslationLabel(key));
        return tile;
    }

    /// <summary>The blue ground with the arena over it, as strongly as the arena has grown.</summary>
    private static Sprite ArenaGround(string name, float alpha)
    {
        var ground = Theme.Background().Named(name);
        ground.Add(Theme.ArenaBackground().With(sprite => sprite.Alpha = alpha));
        return ground;
    }
}
