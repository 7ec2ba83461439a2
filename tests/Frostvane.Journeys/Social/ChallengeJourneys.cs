using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Social.Groups;
using Frostvane.Protocol.Codes;

namespace Frostvane.Journeys.Social;

public class ChallengeJourneys
{
    [Fact]
    public async Task TheWeeklyChallengeRunsWindsDownAndIsClaimedAndItsPackWaitsInTheInventory()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        await GroupJourneys.FoundGroupAsync(game, "Lynx Pack");

        // Monday noon: the week's group cup runs until Thursday, and Play opens it.
        await game.WaitForTextAsync("ENDS IN");
        await game.PlayAsync(1);
        await game.ShotAsync("social/challenge-active");
        await game.TapAsync("PlayChallengeButton");
        await game.WaitForTextAsync("GROUP CUP");
        await game.PlayAsync(1);
        await game.ShotAsync("social/challenge-play");
        await game.TapAsync("Close");
        await game.PlayAsync(1);

        // The club's cup games win the group 350 crowns: pack level 2.
        var id = game.ClubId!;
        game.Server.Running.Game.Run(world =>
        {
            var group = world.Table<SocialGroup>()[GroupFeature.GroupOf(world, id)!.Id];
            var member = group.MemberOf(id)!;
            (member.EventStart, member.EventCrowns) = (GroupEvents.CurrentStart(world.Now), 350);
        });

        // Just after the end the last games are played; the result is not in yet.
        await game.RestartAsync(away: TimeSpan.FromHours(60) + TimeSpan.FromMinutes(2));
        await ChatJourneys.AwayAsync(game);
        await game.TapAsync("social");
        await game.WaitForTextAsync("The last games are being played. The result follows soon.");
        await game.PlayAsync(1);
        await game.ShotAsync("social/challenge-winding-down");

        // Once the event is settled the pack waits to be claimed.
        await game.RestartAsync(away: TimeSpan.FromMinutes(12));
        await ChatJourneys.AwayAsync(game);
        await game.TapAsync("social");
        await game.WaitForTextAsync("CLAIM PACK");
        await game.PlayAsync(1);
        await game.ShotAsync("social/challenge-claim");
        await game.TapAsync("ClaimRewardButton");
        await game.WaitUntilAsync(() => game.ShowsScene("InventoryPanel"), "the inventory at the pack");
        await game.PlayAsync(1);
        await game.ShotAsync("social/challenge-claimed-pack");
        Assert.True(
            game.Server.Running.Game.Run(world =>
                world
                    .Table<ClubInventory>()
                    .Peek(id)
                    ?.Items.Exists(item => item.Type == ItemType.CARD_PACK && item.SubType is 2 or 3 or 4) == true
            )
        );
        Assert.Null(game.Server.Running.Game.Run(world => world.Table<GroupPrize>().Peek(id)));
    }

    [Fact]
    public async Task TheGroupCupHasAHomeCardWhoseCountdownStandsALineBelowItsName()
    {
        await using var game = await Game.StartAsync(Clubs.Rich);
        await GroupJourneys.FoundGroupAsync(game, "Lynx Pack");
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
        await game.SwipeToCardAsync("WEEKEND CHALLENGE");
        await game.PlayAsync(1);
        await game.ShotAsync("social/challenge-home-card");
        var card = game.FindAll("ChallengeCard").Single();
        // A line's room apart, as on a player's card, where the timer stood tight under the name.
        Assert.InRange(game.RoomAboveTimer(card, "ChallengeName"), 40, 60);
    }
}
