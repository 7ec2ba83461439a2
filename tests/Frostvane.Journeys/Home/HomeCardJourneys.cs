using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Home;

public class HomeCardJourneys
{
    private const string LinesScene = "Prepare_Team_Screen_Portrait";

    [Fact]
    public async Task AnInjuredLinePlayerBringsTheCoachsWordAndACardThatLeadsToHisLine()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        var club = game.ClubId!;
        var now = game.Clock.GetUtcNow().UtcDateTime;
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

    [Fact]
    public async Task ADismissedCardStaysAwayAfterARestartAndADamagedCardFileStillLeadsHome()
    {
        await using var game = await Game.StartAsync(Clubs.Established);
        // The suggested building is drawn at random among the lowest ones.
        await game.WaitForTextAsync("Upgrade to");
        await game.ShotAsync("home/cards");

        await game.TapAsync(game.Shows("ARENA") ? "ArenaCardDismiss" : "BuildingCardDismiss");
        await game.PlayAsync(3);
        Assert.False(game.Shows("Upgrade to"));
        await game.ShotAsync("home/card-dismissed");

        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.WaitForTextAsync("Team training");
        await game.PlayAsync(2);
        Assert.False(game.Shows("Upgrade to"));

        var file = Directory
            .EnumerateFiles(game.DeviceFolder, game.ClubId + "*", SearchOption.AllDirectories)
            .Single(path => !path.EndsWith(".meta", StringComparison.Ordinal));
        await File.WriteAllBytesAsync(file, [0x21, 0x01, 0xFF]);

        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.WaitForTextAsync("Upgrade to");
        await game.ShotAsync("home/cards-after-damaged-file");
    }
}
