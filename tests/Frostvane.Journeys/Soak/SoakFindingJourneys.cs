using Frostvane.Client.UI.Scenes;
using Frostvane.Engine.Input;
using Frostvane.Journeys.Harness;
using Frostvane.Journeys.Match;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Development;
using Frostvane.LocalServer.Matches;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Journeys.Soak;

/// <summary>What the random player found, played again on purpose.</summary>
public class SoakFindingJourneys
{
    [Fact]
    public async Task AnUpgradeTappedWhileTheBuildCardChooserClosesUpgradesNothingAndLogsNoError()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        var club = game.ClubId!;
        await game.TapAsync("club");
        await game.PlayAsync(2);
        if (game.Shows("YOUR CLUB"))
            await game.TapAsync("OK");
        await game.TapAsync("ScoutOfficeTile");
        await game.PlayAsync(2);
        if (game.Shows("OK"))
            await game.TapAsync("OK");
        await Development.DevelopmentPlay.PressUpgradePriceAsync(game);
        await game.PlayAsync(1);
        var cash = Wallet(game, club).Cash;

        // Escape sends the chooser away; its button is still under the pointer while it slides out.
        var upgrade = game.FindAll("UpgradeWithCard")[^1];
        await game.PressAsync(Key.Escape);
        await game.TapAsync(upgrade);
        await game.PlayAsync(2);

        Assert.Empty(game.Errors);
        Assert.Equal(cash, Wallet(game, club).Cash);
        Assert.Null(Wallet(game, club).Scout.UpgradeEnd);
    }

    // A page of the tab that is being left, tapped while that tab's screen still slides away, came back over home
    // with the home tab lit, and the home tab then did nothing.
    [Theory]
    [InlineData("club", "ARENA", "development.tabs.facilities", GameSceneTree.FacilitiesScreen)]
    [InlineData("team", null, "team.strip.squad", GameSceneTree.SquadScreen)]
    public async Task APageTappedAsItsTabSlidesAwayLeavesTheHomeTabAWayHome(
        string tab,
        string? page,
        string lateTap,
        string lateScreen
    )
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        await game.TapAsync(tab);
        await game.PlayAsync(2);
        if (game.Shows("OK"))
            await game.TapAsync("OK");
        if (page is not null)
        {
            await game.TapAsync(page);
            await game.PlayAsync(1.5);
        }
        var late = game.FindAll(lateTap)[^1];

        await game.TapAsync("home");
        await game.TapAsync(late);
        await game.PlayAsync(2);
        await game.TapAsync("home");
        await game.PlayAsync(1.5);

        Assert.True(game.ShowsScene(Game.HomeScene), string.Join(" | ", game.Texts));
        Assert.False(game.ShowsScene(lateScreen));
        Assert.Empty(game.Errors);
    }

    // At the start the title screen slid in and the player tapped on into the login form during that slide. A switch
    // made as one slide ended lost its bookkeeping, so the next slide began from the title screen's place halfway
    // and left it there: when the session expired later, the title screen came back pushed off to the side.
    [Fact]
    public async Task ASessionThatExpiresWhilePlayingBringsBackTheWholeTitleScreen()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        game.Refuse(ClientRequests.LOGIN, ResponseCode.SESSION_EXPIRED_OR_INVALID);
        game.Server.Running.Game.DropConnections();
        await game.WaitForTextAsync("Your session has expired. Please log in again.");
        await game.TapAsync("OK");
        game.Allow(ClientRequests.LOGIN);
        // Past the pause that follows a successful login, in which the login button does nothing.
        await game.PlayAsync(10);
        await game.ShotAsync("soak/title-after-expired-session");
        var haveAccount = game.FindAll("HaveAccount")[^1];
        Assert.Equal(0, game.Stage.Run(() => haveAccount.Box!.WorldBounds.Centre.X), tolerance: 1);

        await game.LogInAsync();
        Assert.True(game.ShowsScene(Game.HomeScene));
    }

    // The social network answered the sign-in only after the player had logged out, and the link to the account
    // that followed waited in the queue for a login that would never come. Every later connection stopped at it, so
    // the reconnect screen came back at each RECONNECT.
    [Fact]
    public async Task ALinkToTheSocialNetworkThatOutlivesALogoutLeavesTheNextConnectionFree()
    {
        await using var game = await Game.StartAsync(Clubs.Broke);
        await game.WaitForTextAsync("TEAM PREPARATION");
        await game.PlayAsync(1);
        await game.TapAsync("SettingsButton");
        await game.PlayAsync(1);
        // The line is cut and the server is busy: the logout goes ahead at once, the sign-in is answered after it.
        game.Server.Running.Game.DropConnections();
        using var holding = new ManualResetEventSlim();
        using var busy = new ManualResetEventSlim();
        var held = Task.Run(() =>
            game.Server.Running.Game.Run(_ =>
            {
                holding.Set();
                busy.Wait(TimeSpan.FromSeconds(30));
            })
        );
        holding.Wait();
        await game.TapAsync("connectwithfacebook");
        await game.TapAsync("LogOut");
        await game.PlayAsync(0.5);
        busy.Set();
        await held;

        // The reconnect screen may come up meanwhile; RECONNECT must lead back to the title screen.
        await game.PlayAsync(5);
        for (var attempt = 0; attempt < 4 && game.Shows("RECONNECT"); attempt++)
        {
            if (game.Shows("OK"))
                await game.TapAsync("OK");
            await game.TapAsync("RECONNECT");
            await game.PlayAsync(10);
        }
        await game.LogInAsync();
        Assert.True(game.ShowsScene(Game.HomeScene));
    }

    // The privacy policy opened from the club's name page lies over everything, and its cross, which had no name that
    // told it for a way out, is the way out. The back key leaves the policy and the name page under it alike: the page
    // does not step back under a text that covers it.
    [Fact]
    public async Task TheCrossClosesThePrivacyPolicyOverTheClubsNamePageAndTheBackKeyLeavesBoth()
    {
        await using var game = await Game.StartAsync();
        await Onboarding.OnboardingSteps.ToTheNameStepAsync(game);
        await game.TapAsync("READ THE PRIVACY POLICY");
        await game.WaitUntilAsync(() => game.FindAll("LegalText").Count > 0, "the privacy policy");

        await game.PressAsync(Key.Escape);
        await game.PlayAsync(1);
        Assert.NotEmpty(game.FindAll("LegalText"));
        Assert.True(game.ShowsScene(Client.Features.Onboarding.OnboardingManager.SceneTeamName), "the name page");
        await game.TapAsync("Close");
        await game.PlayAsync(1);
        Assert.Empty(game.FindAll("LegalText"));
        Assert.True(game.Shows("NAME YOUR CLUB"), string.Join(" | ", game.Texts));

        // It opens again, and its cross closes it again.
        await game.TapAsync("READ THE PRIVACY POLICY");
        await game.WaitUntilAsync(() => game.FindAll("LegalText").Count > 0, "the privacy policy");
        await game.TapAsync("Close");
        await game.PlayAsync(1);
        Assert.Empty(game.FindAll("LegalText"));
        Assert.Empty(game.Errors);
    }

    // An emblem made on a row that never showed was destroyed without waking, and stayed subscribed to its club's
    // jersey, which lives on in the game's data: every closed league screen stayed in memory, whole, for good. The
    // language's list of texts also held destroyed texts, and with them their screens, until it had doubled.
    [Fact]
    public async Task ClosedLeagueScreensDoNotPileUpInMemory()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        List<WeakReference> screens = [];
        for (var round = 0; round < 8; round++)
        {
            await game.TapAsync("DivisionName");
            await game.PlayAsync(1);
            if (game.Shows("OK"))
                await game.TapAsync("OK");
            await game.WaitUntilAsync(() => Competitions.RankingPlay.Ranks(game).Count > 0, "the standings");
            screens.Add(new WeakReference(game.FindAll(Competitions.RankingPlay.Panel)[^1]));
            await game.PressAsync(Key.Escape);
            await game.TapAsync("home");
            await game.PlayAsync(2);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The language lets go of a closed screen's texts in sweeps, so the last screen or two may still be held.
        Assert.InRange(screens.Count(screen => screen.IsAlive), 0, 2);
        Assert.Empty(game.Errors);
    }

    // A player hurt in a game was released before the club was read again: the client still took him for fit and
    // booked the whole refund, the server the injured player's share, and the wallets parted for good.
    [Fact]
    public async Task APlayerHurtInAGameAndReleasedAtOnceBringsTheSameRefundToBothWallets()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var club = game.ClubId!;
        var fixture = await KickOffNextLeagueGameAsync(game, 1);
        // Everybody of the club who plays in it is hurt for three days.
        game.Server.Running.Game.Run(world =>
        {
            var played = world.Table<Fixture>().Find(fixture.Id)!;
            foreach (var player in (played.IsHome(club) ? played.Result!.Home : played.Result!.Guest).Players)
                player.Injury = new(InjuryType.KNEE, 72);
        });
        await game.PlayToTheSummaryAsync();
        await game.TapAsync("CLOSE");
        await game.WaitUntilAsync(() => !game.ShowsSummary(), "the summary to close");
        Assert.True(game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id].Finished));
        Assert.Equal(ServerCash(game, club), game.ClientWallet.Cash);

        await Players.PlayerJourneys.OpenTeamAsync(game);
        await game.TapAsync("LW");
        await Players.PlayerJourneys.WaitForPopupAsync(game);
        var released = Players.PlayerJourneys.ShownName(game);
        Assert.True(
            game.Server.Running.Game.Run(world =>
                world
                    .Table<Club>()[club]
                    .Squad.Single(p => $"{p.FirstName} {p.LastName}" == released)
                    .IsInjured(world.Now)
            )
        );
        await game.TapAsync("Contract");
        await game.TapAsync("Release");
        await game.TapAsync("OK");
        await game.WaitUntilAsync(
            () =>
                game.Server.Running.Game.Run(world =>
                    world.Table<Club>()[club].Squad.All(p => $"{p.FirstName} {p.LastName}" != released)
                ),
            "the release"
        );
        await game.PlayAsync(2);

        Assert.Equal(ServerCash(game, club), game.ClientWallet.Cash);
        Assert.Empty(game.Errors);
    }

    // A contract extended at a higher salary and the player released at once: the client reckoned the refund from
    // the old salary, the server paid it from the new one.
    [Fact]
    public async Task APlayerReleasedRightAfterARaiseBringsTheSameRefundToBothWallets()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var club = game.ClubId!;
        await Players.ContractJourneys.OpenFirstSquadPlayerAsync(game);
        var (id, _, _) = Players.ContractJourneys.ServerPlayer(game, Players.PlayerJourneys.ShownName(game));
        int Salary() => game.Server.Running.Game.Run(world => world.Table<Club>()[club].FindPlayer(id)!.Salary);
        var before = Salary();
        await game.TapAsync("Contract");
        await game.TapAsync("Extend");
        await game.WaitForTextAsync("EXTEND CONTRACT");
        await game.TapAlongAsync(Players.PlayerJourneys.Visible(game, "Money")!, 0.95f);
        await game.TapAsync("OFFER");
        await game.WaitUntilAsync(() => Salary() > before, "the raise", 20);
        await game.PlayAsync(2);
        if (game.Shows("OK"))
            await game.TapAsync("OK");

        await game.TapAsync("Contract");
        await game.TapAsync("Release");
        await game.TapAsync("OK");
        await game.WaitUntilAsync(
            () => game.Server.Running.Game.Run(world => world.Table<Club>()[club].FindPlayer(id) is null),
            "the release"
        );
        await game.PlayAsync(2);

        Assert.Equal(ServerCash(game, club), game.ClientWallet.Cash);
        Assert.Empty(game.Errors);
    }

    // The reconnect screen came up while the coach's words about an injured line player stood on his strip, and a tap
    // on the strip led past the reconnect screen into the lines. The game went on with nobody watching the connection:
    // it still logged in again by itself after each cut, but the club was never read again, and a cup game that ended
    // while the line was down was never paid to the client.
    [Fact]
    public async Task TheCoachsStripLeadsNowhereFromTheReconnectScreen()
    {
        const string Injured = "One of your line players is injured. Tap to find him in your lines.";
        await using var game = await Game.StartAsync(Clubs.Established);
        var club = game.ClubId!;
        var now = game.Clock.GetUtcNow().UtcDateTime;
        game.Server.Running.Game.Run(world =>
        {
            var player = world.Table<Club>()[club].PlayerIn(TeamLineup.LINE_1_ATT_CEN)!;
            (player.InjuryType, player.InjuryEnd) = (1, now.AddDays(2));
        });
        await game.RestartAsync();
        await game.WaitForTextAsync(Injured);
        await game.PlayAsync(1);
        var strip = game.Stage.Run(() => game.FindAll("CoachMessage")[^1].Box!.WorldBounds.Centre);

        await game.Server.StopAsync();
        await game.WaitForTextAsync("RECONNECT", 120);
        await game.PlayAsync(2);
        await game.ShotAsync("soak/reconnect-screen-without-the-coach");
        Assert.False(game.Shows(Injured));
        game.Driver.Tap(strip);
        await game.PlayAsync(2);
        Assert.True(game.Shows("RECONNECT"), string.Join(" | ", game.Texts));
        Assert.False(game.ShowsScene(GameSceneTree.LinesScreen));

        // The way back is the reconnect screen's own, and the coach says his words again at home.
        await game.Server.StartAgainAsync();
        await game.TapAsync("RECONNECT");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.WaitForTextAsync(Injured);
        Assert.Empty(game.Errors);
    }

    // The line went down just before a game's final whistle and came back only after it, so the notice of the game's
    // end reached nobody: the silent login that follows reads the club again, with the wallet that the game paid.
    [Fact]
    public async Task AGameThatEndsWhileTheLineIsDownIsPaidToTheClientToo()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var club = game.ClubId!;
        var fixture = await KickOffNextLeagueGameAsync(game, 2);
        var before = ServerWallet(game, club);
        Assert.Equal(before, (game.ClientWallet.Coins, game.ClientWallet.Cash));

        var end = game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id].End);
        game.Server.Running.Game.DropConnections();
        game.MoveClockTo(end + TimeSpan.FromSeconds(1));
        await game.PlayAsync(10);

        Assert.True(game.Server.Running.Game.Run(world => world.Table<Fixture>()[fixture.Id].Finished));
        Assert.NotEqual(before, ServerWallet(game, club));
        Assert.Equal(ServerWallet(game, club), (game.ClientWallet.Coins, game.ClientWallet.Cash));
        // The game's page, left open over home while the line was down, turns to its summary, which closes to home.
        await game.WaitForTextAsync("MATCH SUMMARY");
        await game.TapAsync("CLOSE");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        Assert.Empty(game.Errors);
    }

    // Moves the clock to a second after the club's next league game has begun and plays on for that many seconds.
    private static async Task<Fixture> KickOffNextLeagueGameAsync(Game game, double seconds)
    {
        var fixture = game.NextLeagueGame();
        game.MoveClockTo(fixture.KickOff + TimeSpan.FromSeconds(1));
        await game.PlayAsync(seconds);
        return fixture;
    }

    private static (long Coins, long Cash) ServerWallet(Game game, string club) =>
        game.Server.Running.Game.Run(world =>
        {
            var wallet = world.Table<Club>()[club].Wallet;
            return (wallet.Coins, wallet.Cash);
        });

    private static long ServerCash(Game game, string club) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[club].Wallet.Cash);

    private static (long Cash, StoredBuilding Scout) Wallet(Game game, string club) =>
        game.Server.Running.Game.Run(world =>
            (world.Table<Club>()[club].Wallet.Cash, world.Table<ClubBuildings>()[club].Find(BuildingType.SCOUT_OFFICE)!)
        );
}
