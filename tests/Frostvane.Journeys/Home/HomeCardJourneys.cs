/*
 * Checks the strip of cards on the home screen: which cards come up, where a tap on them leads,
 * and how they are swiped and dismissed. The journeys mostly set up the club directly in the
 * server's world and then restart the game, so that the client reads the changed state at login.
 * What the player sees is then checked on the screen, and what has been booked is checked in the
 * server's tables. PutAwayTrainingCardsAsync clears the way to a wanted card when others may stand
 * before it.
 */
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Development;
using Frostvane.LocalServer.Matches;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Home;

public class HomeCardJourneys
{
    /// <summary>
    /// The scene that a tap on an injured line player's card must open.
    /// </summary>
    private const string LinesScene = "Prepare_Team_Screen_Portrait";

    /// <summary>
    /// Injures the first line's centre on the server for two days, logs in again, and follows his
    /// card from the home screen to the lines.
    /// </summary>
    [Fact]
    public async Task AnInjuredLinePlayerBringsTheCoachsWordAndACardThatLeadsToHisLine()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var club = game.ClubId!;
        var now = game.Clock.GetUtcNow().UtcDateTime;
        // The injury is written straight to the server's table, which the running client doesn't
        // read by itself; hence the restart below.
        game.Server.Running.Game.Run(world =>
        {
            var player = world.Table<Club>()[club].PlayerIn(TeamLineup.LINE_1_ATT_CEN)!;
            player.InjuryType = 1;
            player.InjuryEnd = now.AddDays(2);
        });

        await game.RestartAsync();
        await game.WaitForTextAsync("One of your line players is injured. Tap to find him in your lines.");
        await game.WaitForTextAsync("INJURY");
        await game.ShotAsync("home/injured-card");
        Assert.True(game.Shows("Back in"));

        await game.TapAsync("PlayerCard");
        await game.WaitUntilAsync(() => game.ShowsScene(LinesScene), "the lines screen");
        await game.PlayAsync(1);
        await game.ShotAsync("home/injured-card-to-lines");
    }

    /// <summary>
    /// Here the client is not restarted after the injury: the card has to come from what the client
    /// learns as the cup game ends.
    /// </summary>
    [Fact]
    public async Task ALinePlayerHurtInACupGameHasHisCardOnTheHomeScreenAsTheGameEnds()
    {
        await using var game = await Competitions.CupsPlay.StartAsync();
        var club = game.ClubId!;
        // The first line's centre is hurt in the next game the club plays, from its kick-off on.
        var hurt = game.Server.Running.Game.Run(world =>
        {
            var id = world.Table<Club>()[club].PlayerIn(TeamLineup.LINE_1_ATT_CEN)!.Id;
            // The injury is put into the game's result at kick-off rather than on the player, so
            // that it reaches the club the way a real one does, through the booking of the game.
            world.On<KickOffDue>(due =>
            {
                // A kick-off whose fixture is gone or has no result yet offers nothing to change.
                if (world.Table<Fixture>().Find(due.FixtureId) is not { Result: { } result } fixture)
                    return;
                if (!fixture.Involves(club))
                    return;
                // The club may be host or guest, so its side is picked first; if the centre is not
                // among that side's players, nobody is hurt.
                foreach (var player in (fixture.IsHome(club) ? result.Home : result.Guest).Players)
                    if (player.PlayerId == id)
                        player.Injury = new(InjuryType.KNEE, 72);
            });
            return id;
        });

        await Competitions.CupsPlay.OpenLobbyPastItsIntroductionAsync(game);
        await game.TapAsync("BLITZ CUP");
        await game.WaitForTextAsync("STANDINGS");
        await Competitions.CupsPlay.StartGameAsync(game, "PLAY", "the match popup");
        // Steps the clock by 20 seconds and lets the client play after each step, up to 60 times,
        // which is 20 minutes of game time. The limit ends the loop if no summary comes, and the
        // wait after it then fails with the missing text.
        for (var wait = 0; wait < 60 && !game.Shows("MATCH SUMMARY"); wait++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(20));
            await game.PlayAsync(1);
        }
        await game.WaitForTextAsync("MATCH SUMMARY");
        // Asks the server first, so that a failure here means the injury was never booked, and a
        // failure further down means the card is missing.
        Assert.True(
            game.Server.Running.Game.Run(world => world.Table<Club>()[club].FindPlayer(hurt)!.IsInjured(world.Now))
        );
        await game.TapAsync("Close");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");

        await game.SwipeToCardAsync("INJURY");
        await game.ShotAsync("home/injured-card-after-cup-game");
    }

    /// <summary>
    /// Gives the first line's centre a running analysis, opens him from his card, and steps on to a
    /// team mate of the same line.
    /// </summary>
    [Fact]
    public async Task ARunningAnalysisCardOpensItsPlayerWhosePanelStepsThroughHisLine()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var club = game.ClubId!;
        var now = game.Clock.GetUtcNow().UtcDateTime;
        // The names are taken out as plain strings and a finished list, so that nothing has to be
        // read from the world later on.
        var (analysed, mates) = game.Server.Running.Game.Run(world =>
        {
            var team = world.Table<Club>()[club];
            // The analysis began an hour ago and ends in three, so it is a quarter done and still
            // running when the client logs in again.
            var player = team.PlayerIn(TeamLineup.LINE_1_ATT_CEN)!;
            (player.Study.Start, player.Study.End, player.Study.Pending) = (now.AddHours(-1), now.AddHours(3), true);
            // The centre himself is left out: if the arrow did nothing, his name would not be
            // found among the mates and the check would fail.
            var line = new[]
            {
                TeamLineup.LINE_1_ATT_LEF,
                TeamLineup.LINE_1_ATT_RIG,
                TeamLineup.LINE_1_DEF_LEF,
                TeamLineup.LINE_1_DEF_RIG,
            };
            return (player.LastName, line.Select(slot => team.PlayerIn(slot)!.LastName).ToList());
        });

        await game.RestartAsync();
        await game.SwipeToCardAsync("PLAYER ANALYSIS");
        await game.ShotAsync("home/analysis-card");
        await game.TapAsync("PlayerCard");
        await Players.PlayerJourneys.WaitForPopupAsync(game);
        // The panel may show more than the last name, so only the end of the text is compared.
        Assert.EndsWith(analysed, Players.PlayerJourneys.ShownName(game));
        // The team's screens greet a first visit with a word of their own, over the panel.
        await game.WaitForTextAsync("YOUR TEAM");
        await game.TapAsync("OK");
        await game.PlayAsync(1);

        // His panel's arrow leads to the next player of his line, as it does from his card on the lines screen.
        await game.TapAsync("NextPlayer");
        await game.PlayAsync(1.5);
        var next = Players.PlayerJourneys.ShownName(game);
        // Any of the four will do, as the order in which the arrow goes through the line is not
        // what is tested.
        Assert.Contains(mates, mate => next.EndsWith(mate, StringComparison.Ordinal));
        await game.ShotAsync("home/analysis-card-player-next");
    }

    /// <summary>
    /// Dismisses the suggested upgrade, sees that it stays away after a restart, then spoils the
    /// file that the client keeps for the club and sees the suggestion return.
    /// </summary>
    [Fact]
    public async Task ADismissedCardStaysAwayAfterARestartAndADamagedCardFileStillLeadsHome()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The suggested building is drawn at random among the lowest ones.
        await game.WaitForTextAsync("Upgrade to");
        await game.ShotAsync("home/cards");

        // The match card keeps its preview beside the cards.
        await game.TapAsync("PREVIEW");
        await game.WaitForTextAsync("YOUR TACTICS");
        await game.ShotAsync("home/cards-preview");
        await game.TapAsync("CLOSE");
        await game.PlayAsync(2);
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(2);
        await game.WaitForTextAsync("Upgrade to");

        // The suggestion may be for the arena or for another building, and each has a dismiss
        // button of its own name.
        await game.TapAsync(game.Shows("ARENA") ? "ArenaCardDismiss" : "BuildingCardDismiss");
        await game.PlayAsync(3);
        Assert.False(game.Shows("Upgrade to"));
        await game.ShotAsync("home/card-dismissed");

        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        // Waits until the screen has content, since the check for the missing card would also pass
        // on an empty one.
        await game.WaitForTextAsync("Team");
        await game.PlayAsync(2);
        Assert.False(game.Shows("Upgrade to"));

        // Single demands exactly one file whose name begins with the club's id, apart from a
        // ".meta" one; none or two would throw here rather than spoil the wrong file.
        var file = Directory
            .EnumerateFiles(game.DeviceFolder, game.ClubId + "*", SearchOption.AllDirectories)
            .Single(path => !path.EndsWith(".meta", StringComparison.Ordinal));
        // Three bytes replace the whole content, so the dismissal can't be read back.
        await File.WriteAllBytesAsync(file, [0x21, 0x01, 0xFF]);

        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        // With the dismissal lost, the card coming back shows both that the client got past the
        // file and that it started afresh.
        await game.WaitForTextAsync("Upgrade to");
        await game.ShotAsync("home/cards-after-damaged-file");
    }

    /// <summary>
    /// Needs at least two cards on the strip, which an established club has, and follows the middle
    /// card and the lit dot through a swipe and a drag.
    /// </summary>
    [Fact]
    public async Task ASwipeOnTheStripBringsTheNextCardToTheMiddle()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.WaitForTextAsync("Upgrade to");
        await game.PlayAsync(2);
        var strip = game.FindAll("CardStrip").Single();
        var (centre, cards) = game.Stage.Run(() => (strip.Box!.WorldBounds.Centre, strip.FindDescendant("HomeCards")!));
        Assert.True(game.Stage.Run(() => cards.Children.Count(card => card.ActiveSelf)) >= 2);
        // The active card whose centre lies nearest to the strip's centre, measured across only:
        // with cards 0 and 400 units away, the first is the middle one. Hidden cards have to be
        // left out, as they could lie there too.
        string Middle() =>
            game.Stage.Run(() =>
                cards
                    .Children.Where(card => card.ActiveSelf)
                    .MinBy(card => Math.Abs(card.Box!.WorldBounds.Centre.X - centre.X))!
                    .Name
            );
        // The children stand in the strip's order, so the first two active ones are the card at
        // the start and the one a swipe should bring.
        var first = game.Stage.Run(() => cards.Children.First(card => card.ActiveSelf).Name);
        var second = game.Stage.Run(() => cards.Children.Where(card => card.ActiveSelf).ElementAt(1).Name);
        Assert.Equal(first, Middle());

        var step = new System.Numerics.Vector2(300, 0);
        // The strip's selector lights the dot of the card in the middle.
        int LitDot() =>
            game.Stage.Run(() =>
            {
                // The selector and its marker are reached by name through reflection, so renaming
                // the type or either property breaks this when it runs and not when it compiles.
                var select = strip.Components.Single(component => component.GetType().Name == "ScrollSelect");
                var marker = select.GetType().GetProperty("m_PageMarker")!.GetValue(select)!;
                return (int)marker.GetType().GetProperty("currentSelected")!.GetValue(marker)!;
            });
        Assert.Equal(0, LitDot());
        // The finger goes from 300 units right of the centre to 300 left of it, which pulls the
        // next card in from the right.
        await game.SwipeAsync(centre + step, centre - step);
        await game.PlayAsync(2);
        Assert.Equal(second, Middle());
        Assert.Equal(1, LitDot());
        await game.ShotAsync("home/cards-swiped");

        // A slow drag short of half a card springs back to where it was.
        await game.DragAsync(centre - step, centre + step);
        await game.PlayAsync(2);
        // The drag went the other way, towards the first card, so the second one still in the
        // middle shows that it sprang back.
        Assert.Equal(second, Middle());
    }

    /// <summary>
    /// Follows one upgrade of the scout office from level 1 to 2 through its three cards: the
    /// suggestion, the countdown and the finished one.
    /// </summary>
    [Fact]
    public async Task AStartedUpgradeTurnsTheSuggestionIntoACountdownAndThenAFinishedCardThatOpensTheBuilding()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        var club = game.ClubId!;
        // The lowest building is the one that the card suggests.
        game.Server.Running.Game.Run(world =>
        {
            foreach (var building in world.Table<ClubBuildings>()[club].Buildings)
                building.Level = building.Type == BuildingType.SCOUT_OFFICE ? (byte)1 : (byte)2;
        });
        // The upgrade takes a while, in which no league game is to fall due.
        await game.ComeBackAfterNextLeagueGameAsync();
        // The coach's word on the finished upgrade is to come after those on the game.
        await game.ReadCoachAsync();
        await game.SwipeToCardAsync("SCOUT OFFICE");
        await game.WaitForTextAsync("Upgrade to");
        await game.ShotAsync("home/upgrade-suggested");

        await game.TapAsync("BuildingCard");
        await game.PlayAsync(3);
        // A first visit may greet the player with a word that covers the page, so it is closed
        // only if it is there.
        if (game.Shows("OK"))
            await game.TapAsync("OK");
        // The card leads to the building's upgrade page.
        await game.TapAsync("UpgradeCostButton");
        await game.PlayAsync(1);
        // The build card is picked in the chooser.
        await game.TapAsync("UpgradeWithCard");
        await game.PlayAsync(2);
        // The end is null unless an upgrade is running, so a value shows that the card was
        // accepted; the clock is moved by it further down.
        var end = game.Server.Running.Game.Run(world =>
            world.Table<ClubBuildings>()[club].Find(BuildingType.SCOUT_OFFICE)!.UpgradeEnd
        );
        Assert.NotNull(end);

        // The chooser and the building's page may both lie open, so they are closed one by one
        // until neither shows.
        while (game.Shows("UPGRADE SCOUT OFFICE") || game.Shows("Scouting quality"))
        {
            await game.TapAsync("Close");
            await game.PlayAsync(1);
        }
        await game.TapAsync("home");
        await game.PlayAsync(2);
        await PutAwayTrainingCardsAsync(game, "UPGRADE");
        Assert.False(game.Shows("Upgrade to"));
        await game.ShotAsync("home/upgrade-counting-down");
        // A line's room below "UPGRADE", as on a player's card, where the timer stood tight under it.
        Assert.InRange(game.RoomAboveTimer(game.FindAll("BuildingCard").Single(), "Description"), 40, 60);

        game.MoveClockTo(end!.Value + TimeSpan.FromSeconds(5));
        await game.WaitForTextAsync("The upgrade of your Scout office is finished!");
        await game.PlayAsync(2);
        // Other messages may have come with the jump in time, and each would cover the cards; they
        // are closed until no button is left.
        while (game.Shows("CLOSE") || game.Shows("OK"))
        {
            await game.TapAsync(game.Shows("CLOSE") ? "CLOSE" : "OK");
            await game.PlayAsync(1);
        }
        await PutAwayTrainingCardsAsync(game, "Finished");
        // The coach's word on the finished upgrade comes with the card.
        await game.PlayAsync(6);
        await game.ShotAsync("home/upgrade-finished-card");

        await game.TapAsync("BuildingCard");
        await game.PlayAsync(3);
        await game.WaitUntilAsync(
            () => game.Shows("CLUB") && game.Shows("SCOUT OFFICE") && game.Shows("Scouting quality"),
            "the scout office's page"
        );
        // It began at level 1, so 2 means that the upgrade was booked, and booked once.
        Assert.Equal(
            2,
            game.Server.Running.Game.Run(world =>
                (int)world.Table<ClubBuildings>()[club].Find(BuildingType.SCOUT_OFFICE)!.Level
            )
        );
        await game.ShotAsync("home/upgrade-finished-opens-building");
    }

    // The strip shows one card at a time: the training cards and new suggestions ahead of the wanted one are put
    // away, and any other card is swiped past, as a player would.
    private static async Task PutAwayTrainingCardsAsync(Game game, string text)
    {
        // Six cards at most, so that a strip that keeps offering new ones can't hold the journey
        // up for ever.
        for (var card = 0; card < 6 && !game.Shows(text); card++)
        {
            var middle = game.MiddleCard();
            var name = middle is null ? null : game.Stage.Run(() => middle.Name);
            // A training card may go, and a building card only while it suggests an upgrade: one
            // that counts down or is finished is what the callers look for. With no middle card
            // the name is null, which ends the loop as well.
            if (name is not ("TrainingCard" or "BuildingCard") || name == "BuildingCard" && !game.Shows("Upgrade to"))
                break;
            // Each card's dismiss button is named after it, as in "TrainingCardDismiss", and is
            // searched for within that card.
            await game.TapAsync(game.Stage.Run(() => middle!.FindDescendant(name + "Dismiss")!));
            await game.PlayAsync(2);
        }
        await game.SwipeToCardAsync(text);
    }
}
