using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Missions;
using Frostvane.LocalServer.Onboarding;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Journeys.Missions;

public class MissionJourneys
{
    /// <summary>A club past its first steps, on the home screen.</summary>
    private static async Task<Game> StartAsync()
    {
        var game = await Game.StartAsync(Clubs.Established, seasonMissions: true);
        var id = game.ClubId!;
        game.Server.Running.Game.Run(world =>
            world.Table<OnboardingProgress>()[id] = new OnboardingProgress { ClubId = id, Required = 0 }
        );
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(1);
        return game;
    }

    private static (long Coins, long Cash) ServerWallet(Game game) =>
        game.Server.Running.Game.Run(world =>
        {
            var wallet = world.Table<Club>()[game.ClubId!].Wallet;
            return (wallet.Coins, wallet.Cash);
        });

    // The row's bar, below its pack, so that the shots hold the whole row.
    private static Task ScrollPackRowIntoViewAsync(Game game) =>
        game.ScrollIntoViewAsync(
            game.Stage.Run(() => game.FindAll("CardpackMission").Single().FindDescendant("MissionBar", true)!)
        );

    private static long Cash(Game game) =>
        game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet.Cash);

    private static void Count(Game game, ushort criterion, int amount = 1) =>
        game.Server.Running.Game.Run(world => MissionFeature.Count(world, game.ClubId!, criterion, amount));

    private static async Task TapTheContractMissionsGoAsync(Game game)
    {
        var texts = JourneyLanguage.Candidates("Extend a player's contract").ToHashSet();
        var go = game.Stage.Run(() =>
            game.FindAll("Mission")
                .Single(row => row.Subtree().Any(node => node.Box is Label label && texts.Contains(label.Text)))
                .Subtree()
                .Single(node => node.Name == "MissionButton" && node.ActiveInTree)
        );
        await game.TapAsync(go);
    }

    // The contract's dialog, then the player's card.
    private static async Task CloseTheContractAsync(Game game)
    {
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(2);
        Assert.False(game.Shows("EXTEND CONTRACT"));
    }

    // The tabs that the team strips on screen mark: 0 line-up, 1 leaders, 2 tactics, 3 squad.
    private static List<int> MarkedTeamTabs(Game game) =>
        game.Stage.Run(() =>
            game.FindAll("TeamStrip")
                .Where(strip => strip.ActiveInTree)
                .SelectMany(strip =>
                    // The tabs stand in the strip's table, in order.
                    (strip.FindDescendant("Tabs")?.Children ?? [])
                        .Select(tab => tab.GetComponent<Toggle>())
                        .OfType<Toggle>()
                        .Select((tab, index) => (tab, index))
                        .Where(each => each.tab.Value)
                        .Select(each => each.index)
                )
                .ToList()
        );

    private static async Task OpenMissionsAsync(Game game)
    {
        await game.TapAsync("MISSIONS");
        await game.PlayAsync(1.5);
        // The panel introduces itself the first time.
        if (game.Shows("OK"))
        {
            await game.TapAsync("OK");
            await game.PlayAsync(1);
        }
    }

    [Fact]
    public async Task AMissionDoneTurnsItsRowAndTheButtonYellowPaysOnceAndARefusedClaimKeepsTheList()
    {
        await using var game = await StartAsync();
        await OpenMissionsAsync(game);
        await game.WaitForTextAsync("Change your team's tactics");
        // Opening the panel is logged once, under the missions entry's name.
        var events = File.ReadAllLines(Path.Combine(game.DeviceFolder, "analytics.log"))
            .Where(line => line.Contains(" event home_miss", StringComparison.Ordinal))
            .Select(line => line[line.IndexOf(" event ", StringComparison.Ordinal)..]);
        Assert.Equal([" event home_mission"], events);
        // A mission's text says what its progress counts.
        await game.WaitForTextAsync("Play 3 games");
        await game.ShotAsync("missions/season-objectives");
        // The panel's info shows the mentor's missions picture, small, above its text.
        await game.TapAsync("Info");
        await game.PlayAsync(1);
        Assert.Contains(
            game.FindAll("Picture"),
            node =>
                game.Stage.Run(() =>
                    node.Box is TextureWidget { MainTexture: not null } picture
                    && picture.Height < Frostvane.Client.UI.Widgets.Paging.InfoBox.PictureHeight
                )
        );
        await game.ShotAsync("missions/info");
        await game.TapAsync("OK");
        await game.PlayAsync(1);

        // The manager changes tactics elsewhere; the server counts it and tells the client, which celebrates.
        var before = Cash(game);
        Count(game, MissionCriterionType.CHANGE_TACTICS);
        await game.WaitForTextAsync("MISSION COMPLETED");
        await game.PlayAsync(1.5);
        await game.ShotAsync("missions/mission-completed");
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        Assert.Equal(before + 2000, Cash(game));
        await game.ShotAsync("missions/claimed");

        // A refused claim keeps the mission claimable and the money where it was.
        game.Refuse(ClientRequests.COMPLETE_MISSION, ResponseCode.FAILED);
        Count(game, MissionCriterionType.EXTEND_PLAYER_CONTRACT);
        await game.WaitForTextAsync("MISSION COMPLETED");
        await game.PlayAsync(1.5);
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        await game.WaitForTextAsync("Extend a player's contract");
        await game.ShotAsync("missions/claimable");
        await game.TapAsync("CLAIM");
        await game.WaitForTextAsync("That did not work. Please try again.");
        Assert.Equal(before + 2000, Cash(game));
        Assert.True(game.Shows("Extend a player's contract"));
        await game.ShotAsync("missions/claim-refused");
        await game.TapAsync("OK");
        game.Allow(ClientRequests.COMPLETE_MISSION);
        await game.PlayAsync(3);

        await game.TapAsync("CLAIM");
        await game.PlayAsync(2);
        Assert.Equal(before + 4500, Cash(game));
        Assert.False(game.Shows("CLAIM"));
    }

    // A double click on a claim: its second click lands where the claimed row was, on the row that moved up.
    [Fact]
    public async Task TheSecondClickOfADoubleClickOnAClaimDoesNotPressTheRowThatMovesUnderIt()
    {
        await using var game = await Game.StartAsync(Clubs.Established, seasonMissions: true);
        var id = game.ClubId!;
        game.Server.Running.Game.Run(world =>
        {
            world.Table<OnboardingProgress>()[id] = new OnboardingProgress { ClubId = id, Required = 0 };
            MissionFeature.Count(world, id, MissionCriterionType.CHANGE_TACTICS);
        });
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(1);
        await OpenMissionsAsync(game);
        await game.WaitForTextAsync("CLAIM");
        await game.ShotAsync("missions/double-click-before");
        var claim = game.Stage.Run(() =>
            game.FindAll("MissionButton")
                .Single(button =>
                    button.ActiveInTree
                    && button
                        .Subtree()
                        .Any(node =>
                            node.Box is Label label
                            && JourneyLanguage
                                .Candidates("CLAIM")
                                .Any(shown => label.Text.Equals(shown, StringComparison.OrdinalIgnoreCase))
                        )
                )
                .Box!.WorldBounds.Centre
        );
        var cash = Cash(game);
        await game.TapAtAsync(claim);
        await game.TapAtAsync(claim);
        await game.PlayAsync(1.5);
        Assert.Equal(cash + 2000, Cash(game));
        // The panel is still there, and the next mission's go has taken nobody elsewhere.
        Assert.True(game.Shows("SEASON OBJECTIVES"), string.Join(" | ", game.Texts));
        Assert.True(game.Shows("Extend a player's contract"));
        await game.ShotAsync("missions/double-click-after");
        // A click a moment later is the player's own, and goes.
        await game.PlayAsync(0.5);
        await game.TapAtAsync(claim);
        await game.PlayAsync(2.5);
        Assert.False(game.Shows("SEASON OBJECTIVES"));
    }

    [Fact]
    public async Task GoClosesThePanelAndOpensTheScreenWhereTheMissionIsDone()
    {
        await using var game = await StartAsync();
        await OpenMissionsAsync(game);
        await game.WaitForTextAsync("Change your team's tactics");
        await game.TapAsync("MissionButton");
        await game.PlayAsync(2.5);
        Assert.False(game.Shows("Change your team's tactics"));
        Assert.False(game.ShowsScene(Game.HomeScene) && game.Shows("SEASON OBJECTIVES"));
        await game.ShotAsync("missions/go");
    }

    [Fact]
    public async Task TheContractMissionsGoOpensTheContractOfThePlayerWhoseContractEndsFirst()
    {
        await using var game = await StartAsync();
        await OpenMissionsAsync(game);
        await game.WaitForTextAsync("Extend a player's contract");
        // Its go button is there only while some player's contract still runs, on the client's own clock.
        await TapTheContractMissionsGoAsync(game);
        // The team screen, which the contract opens from, introduces itself on the first visit.
        await game.WaitForTextAsync("YOUR TEAM");
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        await game.WaitForTextAsync("EXTEND CONTRACT");
        Assert.False(game.Shows("Extend a player's contract"));
        await game.ShotAsync("missions/go-contract");

        // Closed, the card leaves the line-up, with its tab alone marked on the strip.
        await CloseTheContractAsync(game);
        var marked = MarkedTeamTabs(game);
        await game.ShotAsync("missions/go-contract-closed");
        Assert.Equal([0], marked);
    }

    // The team screens were left on the squad: the go brings the line-up, and only its tab is marked.
    [Fact]
    public async Task TheContractMissionsGoFromTheSquadMarksTheLineUpTabAlone()
    {
        await using var game = await StartAsync();
        await Lines.LinesJourneys.OpenLinesAsync(game);
        await game.TapAsync("SQUAD");
        await game.WaitUntilAsync(() => game.ShowsScene("Squad_Screen_Portrait"), "the squad screen");
        await game.PlayAsync(1);
        await game.TapAsync("home");
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(1);

        await OpenMissionsAsync(game);
        await game.WaitForTextAsync("Extend a player's contract");
        await TapTheContractMissionsGoAsync(game);
        await game.WaitForTextAsync("EXTEND CONTRACT");
        await game.PlayAsync(1);
        await CloseTheContractAsync(game);
        await game.ShotAsync("missions/go-contract-from-squad");
        Assert.True(game.ShowsScene("Prepare_Team_Screen_Portrait"));
        Assert.Equal([0], MarkedTeamTabs(game));

        // A player's card opened from the line-up and closed leaves the mark where it was.
        await game.TapAsync("LW");
        await game.PlayAsync(1.5);
        await game.ShotAsync("missions/go-contract-from-squad-card");
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(2);
        await game.ShotAsync("missions/go-contract-from-squad-card-closed");
        Assert.Equal([0], MarkedTeamTabs(game));
    }

    [Fact]
    public async Task AMissionThatPaysAPackShowsThePackAndItsClaimOpensTheInventoryAtIt()
    {
        await using var game = await StartAsync();
        await OpenMissionsAsync(game);
        await game.WaitForTextAsync("Change your team's tactics");
        var pack = game.FindAll("MissionPack").Single();
        await ScrollPackRowIntoViewAsync(game);
        // The pack stands for itself in its row: the reward's label beside it says nothing.
        var packPicture = pack.Subtree().Select(node => node.GetComponent<TextureWidget>()).OfType<TextureWidget>();
        await game.WaitUntilAsync(
            () => pack.ActiveInTree && packPicture.Any(picture => picture.MainTexture is not null),
            "the pack's picture in its row"
        );
        var label = pack.Parent!.FindChild("MissionReward")!.Require<Label>();
        Assert.Equal("", label.Text);
        await game.ShotAsync("missions/pack-mission");
        await game.TapAsync(pack);
        await game.PlayAsync(1);
        // The preview of a reward shows the pack's price as the shop's preview does, with no purchase behind it.
        Assert.NotEmpty(game.FindAll("PreviewName"));
        Assert.NotEmpty(game.FindAll("PreviewButton"));
        await game.ShotAsync("missions/pack-contents");
        await game.PressAsync(Frostvane.Engine.Input.Key.Escape);
        await game.PlayAsync(1);

        // The celebration's claim is refused, so the pack is claimed from its row, which leads to the inventory.
        game.Refuse(ClientRequests.COMPLETE_MISSION, ResponseCode.FAILED);
        Count(game, MissionCriterionType.WIN_CONSECUTIVE_MATCHES, 3);
        await game.WaitForTextAsync("MISSION COMPLETED");
        await game.PlayAsync(1.5);
        await game.ShotAsync("missions/pack-mission-completed");
        await game.TapAsync("OK");
        await game.PlayAsync(2);
        game.Allow(ClientRequests.COMPLETE_MISSION);
        await ScrollPackRowIntoViewAsync(game);
        await game.ShotAsync("missions/pack-claimable");
        var wallet = ServerWallet(game);
        await game.TapAsync("CLAIM");
        await game.WaitForTextAsync("INVENTORY");
        await game.PlayAsync(1.5);
        // The pack is the whole reward: neither wallet moves, and the client's copy still matches the server's.
        Assert.Equal(wallet, ServerWallet(game));
        Assert.Equal(wallet, (game.ClientWallet.Coins, game.ClientWallet.Cash));
        Assert.Equal(
            1,
            game.Server.Running.Game.Run(world =>
                Shop.ShopPlay.Inventory(world, game.ClubId!)
                    .Items.Where(item => item.Type == ItemType.CARD_PACK && item.SubType == MissionBalance.RookiePack)
                    .Sum(item => item.Amount)
            )
        );
        await game.ShotAsync("missions/pack-inventory");
    }

    [Fact]
    public async Task AClaimableAchievementPulsesIsClaimedAndRisesALevel()
    {
        await using var game = await StartAsync();
        Count(game, MissionCriterionType.PLAY_MATCH);
        await OpenMissionsAsync(game);
        await game.TapAsync("general.team_information.achievements.headline");
        await game.PlayAsync(1.5);
        await game.WaitForTextAsync("ALL-STAR");
        await game.PlayAsync(1);
        await game.ShotAsync("missions/achievements");
        // The achievement of games won is named for them; it counts league games as well as cup games.
        Assert.True(game.Shows("MATCH WINNER"));

        var coins = game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet.Coins);
        await game.TapAsync("ALL-STAR");
        await game.PlayAsync(1.5);
        await game.ShotAsync("missions/achievement-claim");
        // The claim page names the achievement once, above its badge, and the badge beats as it did in the grid.
        var page = game.FindAll("AchievementAwardPanel").Single(node => node.ActiveInTree);
        Assert.Empty(
            game.Stage.Run(() =>
                page.Subtree().Where(node => node.Name == "AchievementName" && node.ActiveInTree).ToList()
            )
        );
        var badge = game.Stage.Run(() => page.Subtree().First(node => node.Name == "Badge" && node.ActiveInTree));
        var before = game.Stage.Run(() => badge.LocalScale);
        await game.PlayAsync(0.3);
        Assert.NotEqual(before, game.Stage.Run(() => badge.LocalScale));
        await game.TapAsync("CLAIM");
        await game.PlayAsync(2);
        Assert.Equal(
            coins + MissionBalance.LevelCoins(0),
            game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].Wallet.Coins)
        );
        Assert.Equal(
            1,
            game.Server.Running.Game.Run(world =>
                MissionFeature.ObjectivesOf(world, game.ClubId!).Achievements.Single(each => each.Type == 1).Level
            )
        );
        await game.ShotAsync("missions/achievement-claimed");
    }
}
