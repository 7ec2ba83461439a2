/*
 * Checks the rewards and payments of a club: experience with its level-up coins, the reward for a
 * new best skill average, and the wallet itself. The two reward tests follow one path: the claim
 * is refused on a new club, the ground for it is laid directly in the world, the claim is paid,
 * and a second claim is refused. The wallet test needs no server.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;
using TeamKey = Frostvane.Protocol.Identifiers.NET.ResponseTeam;

namespace Frostvane.LocalServer.Tests.Clubs;

public class ClubLedgerTests
{
    [Fact]
    public async Task ExperienceIsPushedAndEachLevelUpIsPaidOnce()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        // Read before any award, so that the payment can be checked as a difference.
        var coins = server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet.Coins);
        BLXDatabase Claim() => new(ClientRequests.CLAIM_MANAGER_LEVEL_UP_REWARD);
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Claim()));

        // Three rewards of type 5 take a new manager past level 2.
        server.Running.Game.Run(world =>
        {
            for (var award = 0; award < 3; award++)
                ClubLedger.AwardExperience(world, world.Table<Club>()[clubId], 5);
        });
        // The claim is answered after the awards were made, and the pushes are read once that
        // answer is in.
        var levelUp = await client.AskAsync(Claim());
        var pushes = client.Pushes.Where(push => push.DatabaseIdentifier == ServerMessageType.USER_REWARD_NOTIFICATION);
        // A push without the experience key counts as 0 and so fails the comparison. The query
        // runs here, not where it is declared.
        Assert.Equal([5, 5, 5], pushes.Select(push => push.GetByte(NET.Notification.USER_EXPERIENCE) ?? 0));

        var paid = levelUp.GetByte(NET.ResponseManagerLevelUpReward.CLAIMED_COINS);
        var club = server.Running.Game.Run(world => world.Table<Club>()[clubId]);
        // A single claim settles all levels reached so far: it moves the last claimed level
        // straight to 3, and no claim for level 2 is left over.
        Assert.Equal((300, 3), (club.Experience, (int)club.LastManagerLevelClaimed));
        // The wallet must grow by exactly the number that the answer reports.
        Assert.Equal(coins + paid, club.Wallet.Coins);
        Assert.True(paid > 0);
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Claim()));
    }

    [Fact]
    public async Task ANewBestSkillAverageIsShownAndItsRewardClaimedOnce()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        BLXDatabase Claim() => new(ClientRequests.CLAIM_SKILL_AVG_ATH);
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Claim()));

        var coins = server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[clubId];
            // Raising all players by the same 10 points lifts the club's average above its old
            // best without any training.
            foreach (var player in club.Players)
                player.SkillAverage += 10;
            return club.Wallet.Coins;
        });
        var team = await client.AskAsync(
            new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, clubId)
        );
        // The gap between the two values is what tells the client that a reward is waiting. If
        // either were missing, the comparison would be false and the test would fail.
        Assert.True(team.GetInt32(TeamKey.LAST_CLAIMED_SKILL_AVG) < team.GetInt32(TeamKey.ALL_TIME_HIGH_SKILL_AVG));

        var claimed = await client.AskAsync(Claim());
        Assert.Equal(
            team.GetByte(TeamKey.CURRENT_SKILL_AVG),
            claimed.GetByte(NET.ResponseClaimSkillAvgATH.CLAIMED_SKILL_VALUE)
        );
        Assert.Equal(coins + 10, server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet.Coins));
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Claim()));
    }

    /// <summary>
    /// The rows stand on the edges of the rule: one more than is held is refused, the exact amount
    /// is paid and leaves 0, and a negative price is refused because subtracting it would add
    /// money.
    /// </summary>
    [Theory]
    [InlineData(100, 101, false)]
    [InlineData(100, 100, true)]
    [InlineData(100, -1, false)]
    public void AWalletPaysWhatItHoldsAndRefusesTheRest(long held, long price, bool paid)
    {
        Wallet wallet = new() { Cash = held, Coins = held };
        // Both currencies start with the same amount and pay the same price from the same wallet.
        // A payment taken from the wrong currency would therefore show in the final pair.
        foreach (var pay in new Action<long>[] { wallet.PayCash, wallet.PayCoins })
        {
            if (paid)
                pay(price);
            else
                Assert.Equal(ResponseCode.FAILED, Assert.Throws<Refusal>(() => pay(price)).Code);
        }
        // A refused payment must leave the amounts untouched: 100 - 0 = 100, against 100 - 100 = 0
        // for the paid one.
        Assert.Equal((held - (paid ? price : 0), held - (paid ? price : 0)), (wallet.Cash, wallet.Coins));
    }
}
