/*
 * Plays the youth academy through the screen: a prospect is signed, trained or released by taps,
 * and the outcome is checked both in the server's world and in the texts shown. The world is read
 * and changed inside Running.Game.Run; a change written there directly is followed by RestartAsync
 * before the screens are used. The training and release journeys take their prospect from
 * WithAProspectAsync, which hands over a running game that the journey must dispose of.
 */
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
        // The level was written straight into the server's world, so the game starts again before
        // its screens are read.
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await DevelopmentPlay.OpenClubTabAsync(game);
        await DevelopmentPlay.OpenAsync(game, "AcademyTile");
        // Level 2 leaves these later slots locked, and each names the level that opens it.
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

        // ToList runs the query inside Run, so the world's players are not enumerated outside it.
        var prospects = game.Server.Running.Game.Run(world =>
            world.Table<Club>()[game.ClubId!].Players.Where(p => p.Status == PlayerStatus.ACADEMY_PLAYER).ToList()
        );
        // Comparing the whole sequence also demands exactly one prospect, which lets prospects[0]
        // be used below.
        Assert.Equal([PlayerPosition.DEFENDER], prospects.Select(p => p.Position));
        // The club started with 100 coins and the signing was tapped at 15, which leaves 85.
        Assert.Equal(85, DevelopmentPlay.Wallet(game).Coins);
        DevelopmentPlay.AssertBooked(game);

        await game.TapAsync("RewardButton");
        await game.PlayAsync(2);
        await game.WaitForTextAsync(prospects[0].FirstName[0] + ". " + prospects[0].LastName);
        await game.ShotAsync("development/academy-prospect");
    }

    [Fact]
    public async Task AProspectTrainedInTheAcademyShowsTheSkillPointsThatItGaveHim()
    {
        // A young skater of the squad goes to the academy, where earlier days' trainings gave him 2.5 skill points.
        var (started, id, name) = await WithAProspectAsync(academyGain: 2.5f);
        // The game arrives inside a tuple, so it is put in a variable of its own here to be
        // disposed of when the journey ends.
        await using var game = started;
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.PlayAsync(2);

        await TrainingJourneys.TrainWithTheBasicDrillAsync(game, "BasicTrainingAcademy1");
        var gained = game.Server.Running.Game.Run(world =>
            world.Table<Club>()[game.ClubId!].FindPlayer(id)!.AcademyGain
        );
        // The gain must pass the 2.5 it started from, so a training that adds nothing fails here.
        Assert.True(gained > 2.5f, $"gained {gained}");

        await DevelopmentPlay.OpenAsync(game, "AcademyTile");
        await game.WaitForTextAsync(name);
        // The label shows whole points, rounded down: a gain of 2.9 would read 2, and 3.1 would
        // read 3.
        var shown =
            "(/BIGBLUESTAR)" + ((int)MathF.Floor(gained)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Single(DevelopmentPlay.Labels(game, text => text == shown));
        await game.ShotAsync("development/academy-trained");
    }

    [Fact]
    public async Task AProspectReleasedFromTheAcademyCostsCoinsAndLeavesTheAcademyOpenWithHisSlotFree()
    {
        var (started, id, name) = await WithAProspectAsync();
        await using var game = started;
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await DevelopmentPlay.OpenClubTabAsync(game);
        await DevelopmentPlay.OpenAsync(game, "AcademyTile");
        await game.TapAsync(name);
        await game.PlayAsync(1);
        await game.TapAsync("Contract");
        await game.TapAsync("Release");
        await game.PlayAsync(0.5);
        await game.ShotAsync("development/academy-release");
        await game.TapAsync("OK");
        // Waits on the server's world, not the screen: the release counts once the club no longer
        // finds the player's id.
        await game.WaitUntilAsync(
            () => game.Server.Running.Game.Run(world => world.Table<Club>()[game.ClubId!].FindPlayer(id) is null),
            "the release"
        );
        await game.PlayAsync(1);

        // The sheet goes back to the academy, where his place is an open slot again.
        Assert.False(game.Shows(name));
        Assert.True(game.Shows("MAKE AN OFFER"), "the academy's open slots");
        // Only a drop below the starting 100 coins is asked for, so the price may change without
        // breaking this.
        Assert.True(DevelopmentPlay.Wallet(game).Coins < 100, "the release's coins");
        DevelopmentPlay.AssertBooked(game);
        await game.ShotAsync("development/academy-released");
    }

    // A club whose youth academy stands at level 2, with a young skater of its squad sent there, seen by the game as
    // it starts again; from the reserves, he is fit and stands in no slot of the line-up.
    internal static async Task<(Game Game, string Id, string Name)> WithAProspectAsync(
        float academyGain = 0,
        bool fromReserves = false,
        Action<ClubPlayer>? alter = null
    )
    {
        var game = await DevelopmentPlay.StartAsync(
            cash: 50_000,
            coins: 100,
            managerLevel: 6,
            buildings: buildings => buildings.Find(BuildingType.YOUTH_ACADEMY)!.Level = 2
        );
        var (id, name) = game.Server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[game.ClubId!];
            // Without fromReserves the bracket is false and the first skater is taken, even one in
            // the line-up. With it, players in the line-up or injured at the world's present time
            // are passed over. First throws if nobody is left.
            var prospect = club.Squad.First(player =>
                player.IsSkater
                && !(fromReserves && (club.Lineup.ContainsValue(player.Id) || player.IsInjured(world.Now)))
            );
            (prospect.Status, prospect.AcademyGain) = (PlayerStatus.ACADEMY_PLAYER, academyGain);
            // Runs after the status and gain are set, so it can override both, and before the name
            // is read, so a renamed player is returned under his new name.
            alter?.Invoke(prospect);
            return (prospect.Id, $"{prospect.FirstName[0]}. {prospect.LastName}");
        });
        // The caller gets the game just restarted and waits for the home screen itself.
        await game.RestartAsync();
        return (game, id, name);
    }
}
