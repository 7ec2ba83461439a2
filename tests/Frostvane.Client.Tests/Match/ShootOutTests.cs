/*
 * Plays shoot-outs and fills player badges on a test stage that is advanced step by step, and
 * reads the results from the widgets. Playing mounts a match screen and starts the shots; the test
 * then advances the stage until the screen's event handler counts a match end. Row turns one
 * side's dots into letters, so that a whole row compares as one string. The dot row and the badge
 * are also tested on their own, without a match being played.
 */
using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Tests.Home;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Tests.Match;

public class ShootOutTests
{
    private static GameEventData Shot(bool home, bool goal) =>
        new()
        {
            IsHomeTeam = home,
            EventType = goal ? GameEventType.PENALTY_SHOT_GOAL : GameEventType.PENALTY_SHOT_MISS,
            GameTime = 3900,
        };

    /// <summary>
    /// The layout is mounted and given two frames before the game and page are set, and the shots
    /// start last, on a screen that already has its game. The caller gets the stage too, to advance
    /// and dispose it.
    /// </summary>
    private static (MatchScreen Screen, HomeStage Stage) Playing(params GameEventData[] shots)
    {
        var stage = new HomeStage();
        HomeClub.Seed();
        var game = HomeClub.Match("m1", "Ravenholt HC", -TimeSpan.FromMinutes(5));
        var (screen, root) = MatchScreenLayout.Build();
        stage.Screen.Node.Add(root.Fill().Node);
        stage.Driver.Frames(2);
        screen.eventHandler.SetGame(game);
        screen.GoToPage(MatchScreen.MatchPanelState.GAME);
        screen.eventHandler.shootOutHandler!.DisplayPenaltyShots([.. shots], screen.eventHandler);
        return (screen, stage);
    }

    /// <summary>
    /// Each dot is matched against the colours its own row holds, so the letters follow the row's
    /// palette: G has the score colour, M the miss colour, and a dot with neither reads as a point.
    /// </summary>
    private static string Row(MatchScreenShootOutContainer row) =>
        string.Concat(
            row.dots.Select(dot =>
                dot.Colour == row.scoreColor ? 'G'
                : dot.Colour == row.missColor ? 'M'
                : '.'
            )
        );

    [Fact]
    public void ThreeRoundsFillEachSidesDotsInTurnAndTheWinnerGetsTheExtraGoal()
    {
        var (screen, stage) = Playing(
            Shot(true, true),
            Shot(false, false),
            Shot(true, false),
            Shot(false, true),
            Shot(true, true),
            Shot(false, false)
        );
        using var _ = stage;
        var board = screen.jumbotron;
        var rounds = new List<string>();
        var shooterSeen = false;
        // At 0.1 a step, 300 steps give the play 30 units of stage time. The cap ends the loop
        // even if no match end comes, and the asserts then judge what was reached.
        for (var i = 0; i < 300 && screen.eventHandler.MatchEndCount == 0; i++)
        {
            stage.Driver.Advance(0.1f);
            shooterSeen |= screen.Node.Subtree().Any(n => n.Name == "PenaltyShotIcon" && n.ActiveInTree);
            var round = board.shootOutRoundLabel.Require<Engine.Widgets.Label>().Text;
            // Only changes are kept, so a text that stands for many steps is listed once. The list
            // starts empty, so the first text is taken even when it is blank; the assert filters
            // such entries out.
            if (rounds.LastOrDefault() != round)
                rounds.Add(round);
        }

        Assert.Equal(["1/3", "2/3", "3/3"], rounds.Where(r => r.Length > 0));
        Assert.Equal(("GMG", "MGM"), (Row(board.homeTeamShootOut), Row(board.guestTeamShootOut)));
        Assert.True(shooterSeen, "the shooter's card skates in");
        // Home scored two of its three shots and the guests one, yet the score reads 1-0: the
        // shots themselves are not added, only one goal for the winner.
        Assert.Equal((1, 0), (screen.eventHandler.goalHome, screen.eventHandler.goalAway));
        Assert.Empty(stage.Driver.Errors);
    }

    [Fact]
    public void AFourthRoundIsSuddenDeathWithOneDotASide()
    {
        // Six misses, home and guest in turn, leave three rounds level; the seventh and eighth
        // shots make round four, which home wins.
        GameEventData[] shots =
        [
            .. Enumerable.Range(0, 3).SelectMany(_ => new[] { Shot(true, false), Shot(false, false) }),
            Shot(true, true),
            Shot(false, false),
        ];
        var (screen, stage) = Playing(shots);
        using var _ = stage;
        for (var i = 0; i < 400 && screen.eventHandler.MatchEndCount == 0; i++)
            stage.Driver.Advance(0.1f);

        var board = screen.jumbotron;
        Assert.Equal("4", board.shootOutRoundLabel.Require<Engine.Widgets.Label>().Text);
        Assert.Equal(("G", "M"), (Row(board.homeTeamShootOut), Row(board.guestTeamShootOut)));
        Assert.Equal(1, screen.eventHandler.MatchEndCount);
    }

    [Fact]
    public void ARowWhoseDotsAreUsedIgnoresFurtherShotsAndAMarkerGoesWithTheShot()
    {
        using var stage = new HomeStage();
        var row = stage.Screen.Node.Attach(new MatchScreenShootOutContainer());
        row.SetNumberOfDots(3);
        row.ResetDots();
        // Four shots meet three dots: lastShotAddedIndex goes 0, 1, 2 and stays at 2. The fourth
        // is a miss, so had it overwritten the last dot, the row would read GMM.
        for (var i = 0; i < 4; i++)
        {
            row.AddSelection();
            row.AddShot(i % 2 == 0);
            Assert.Equal(Math.Min(i, 2), row.lastShotAddedIndex);
        }

        Assert.Equal("GMG", Row(row));
        Assert.Same(row.dots[2].Node, row.currentSelectedMarker!.Node.Parent);
        row.RemoveSelection();
        Assert.Null(row.currentSelectedMarker);
        row.ResetDots();
        Assert.Equal(("...", -1, -1), (Row(row), row.lastSelectionIndex, row.lastShotAddedIndex));

        // A ring that no shot colours goes once it has grown.
        row.AddSelection();
        stage.Driver.Advance(0.5);
        Assert.NotNull(row.currentSelectedMarker);
        stage.Driver.Advance(1);
        Assert.Null(row.currentSelectedMarker);
        Assert.DoesNotContain(row.Node.Subtree(), node => node.Name == "ShotMarker");
    }
}

public class MatchPlayerTests
{
    // The badge's icon and colours follow the kind it is given: shots, penalties and saves on white with black ink,
    // injuries on red with white ink; a shoot-out shot only takes the colours. Its parts stand above its background.
    [Fact]
    public void ABadgeShowsTheIconAndColoursOfItsKind()
    {
        using var stage = new HomeStage();
        var badge = MatchPlayer.Build(new Engine.Widgets.Widget(), 240, 64);
        var player = new State.Model.Players.PlayerData("p1") { FirstName = "Lars", LastName = "Berg" };
        var white = Engine.Colour.White.WithAlpha(MatchPlayer.BackgroundAlpha);
        var injured = Client.UI.Styling.BLXColor.Injury.WithAlpha(MatchPlayer.BackgroundAlpha);
        // One badge runs through the cases in this order, and the order matters: the shoot-out
        // miss leaves the icon alone, so it is expected to show the injury icon left by the case
        // before it.
        var cases = new (int Type, string[] Icons, Engine.Colour Back, Engine.Colour Ink)[]
        {
            (0, ["shot"], white, Engine.Colour.Black),
            (7, ["shot"], white, Engine.Colour.Black),
            (4, ["penalty"], white, Engine.Colour.Black),
            (105, MatchPlayer.SaveIcons, white, Engine.Colour.Black),
            (2, MatchPlayer.SaveIcons, white, Engine.Colour.Black),
            (9, ["injury"], injured, Engine.Colour.White),
            (GameEventType.PENALTY_SHOT_MISS, ["injury"], white, Engine.Colour.Black),
        };
        foreach (var (type, icons, back, ink) in cases)
        {
            badge.ApplyPlayer(player, type, 100);
            Assert.Contains(badge.icon.SpriteName, icons);
            Assert.Equal(back, badge.background.Colour);
            Assert.Equal(ink, badge.nameLabel.Colour);
            Assert.Equal(player.ShortName, badge.nameLabel.Text);
        }

        // The rink's markers wear the same badge: a penalty's marker shows the penalty icon with the player's energy.
        var rink = RinkMarkerTests.Rink(stage);
        player.Energy = 0.6f;
        rink.CreateEvent(
            Client.Features.Match.Rink.LiveEventType.GUESTPENALTY,
            new Client.Features.Match.Rink.LiveEventSettings { usePlayerLabel = true, playerReferences = [player] }
        );
        var marker = Assert.Single(rink.labelPanel!.Node.Children).GetComponent<MatchPlayer>()!;
        Assert.Equal(("penalty", player.ShortName), (marker.icon.SpriteName, marker.nameLabel.Text));
        Assert.Equal(0.6f, marker.energyBar.Value, 2);

        Assert.Equal(500, badge.background.Depth);
        Assert.Equal(501, badge.nameLabel.Depth);
        Assert.Equal(501, badge.icon.Depth);
    }
}
