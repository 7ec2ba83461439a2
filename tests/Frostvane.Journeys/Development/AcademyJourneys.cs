using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Development;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Rules;

namespace Frostvane.Journeys.Development;

public class AcademyJourneys
{
    [Fact]
    public async Task ADefenderProspectIsRecruitedIntoAFreeSlotAndLockedSlotsNameTheirLevel()
    {
        await using var game = await DevelopmentPlay.StartAsync(cash: 50_000, coins: 100, managerLevel: 6);
        // An academy of level 2 opens two slots and lets a recruit be a defender.
        game.Server.Running.Game.Run(world =>
            world.Table<ClubBuildings>()[game.ClubId!].Find(BuildingType.YOUTH_ACADEMY)!.Level = 2
        );
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await DevelopmentPlay.OpenClubTabAsync(game);
        await DevelopmentPlay.OpenAsync(game, "AcademyTile");
        await game.WaitForTextAsync("UNLOCKS AT LEVEL 3");
        Assert.True(game.Shows("UNLOCKS AT LEVEL 5"));
        await game.ShotAsync("development/academy");

        await game.TapAsync("MAKE AN OFFER");
        await game.PlayAsync(1);
        await game.WaitForTextAsync("NEW PROSPECT");
        await game.TapAsync("PositionType1");
        await game.PlayAsync(0.5);
        await game.ShotAsync("development/academy-recruit");
        await game.TapAsync("15");
        await game.PlayAsync(2);
        await game.WaitForTextAsync("NEW PLAYER SIGNED");
        await game.ShotAsync("development/academy-signed");

        var prospects = game.Server.Running.Game.Run(world =>
            world.Table<Club>()[game.ClubId!].Players.Where(p => p.Status == PlayerStatus.ACADEMY_PLAYER).ToList()
        );
        Assert.Equal([PlayerPosition.DEFENDER], prospects.Select(p => p.Position));
        Assert.Equal(85, DevelopmentPlay.Wallet(game).Coins);
        DevelopmentPlay.AssertBooked(game);

        await game.TapAsync("RewardButton");
        await game.PlayAsync(2);
        await game.WaitForTextAsync(prospects[0].FirstName[0] + ". " + prospects[0].LastName);
        await game.ShotAsync("development/academy-prospect");
    }
}
