/*
 * Checks the daily challenge through a running test server: what its status shows, in which order
 * claims pay, and which wins count. The tests found a club over the wire, write its wins for a day
 * straight into the world, and then claim with the same request a client sends. What a claim pays
 * follows from two stored numbers, the day's wins and its claim state, so both have to be set
 * before the claim.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Missions;
using Frostvane.LocalServer.Shop;
using Frostvane.Protocol.Codes;
using DayKey = Frostvane.Protocol.Identifiers.NET.ResponseChallengeLoginInfo.DailyChallenge;
using StatusKey = Frostvane.Protocol.Identifiers.NET.ResponseDailyChallengeStatus;

namespace Frostvane.LocalServer.Tests.Missions;

public class DailyChallengeTests
{
    /// <summary>
    /// Replaces the whole day, so a second call for the same date drops the earlier wins and claim
    /// state instead of adding to them.
    /// </summary>
    private static void Win(TestServer server, string id, DateTime day, int wins, byte claimed = 0) =>
        server.Running.Game.Run(world =>
            DailyChallengeFeature.DaysOf(world, id).Days[day] = new DailyWins.Day { Wins = wins, ClaimState = claimed }
        );

    private static long Coins(TestServer server, string id) =>
        server.Running.Game.Run(world => world.Table<Club>()[id].Wallet.Coins);

    [Fact]
    public async Task TheStatusHoldsTodayAndYesterdayAndAClaimPaysYesterdaysStepFirstOnceEach()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var id = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        // Days are looked up by date, so the time of day is cut off. The date comes from the
        // server's own clock, which the tests can move.
        var today = server.Clock.GetUtcNow().UtcDateTime.Date;

        var empty = await client.AskAsync(new(ClientRequests.DAILY_CHALLENGE_STATUS));
        Assert.Equal(today, empty.GetObject(StatusKey.ACTIVE_DAILY_CHALLENGE)!.GetDateTime(DayKey.DATE_TIME));
        Assert.Null(empty.GetObject(StatusKey.PREVIOUS_DAILY_CHALLENGE));
        // Without a win no step is reached, so there is nothing to claim on either day.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(new(ClientRequests.CLAIM_CUP_REWARD)));

        // Yesterday has five wins and two steps claimed, which leaves its third step open; today
        // has one win and no step claimed, which leaves its first.
        Win(server, id, today.AddDays(-1), 5, claimed: 2);
        Win(server, id, today, 1);
        var status = await client.AskAsync(new(ClientRequests.DAILY_CHALLENGE_STATUS));
        Assert.Equal((ushort)5, status.GetObject(StatusKey.PREVIOUS_DAILY_CHALLENGE)!.GetUInt16(DayKey.WINS));
        Assert.Equal((byte)1, status.GetObject(StatusKey.ACTIVE_DAILY_CHALLENGE)!.GetUInt16(DayKey.WINS));

        var before = Coins(server, id);
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(new(ClientRequests.CLAIM_CUP_REWARD)));
        // The claim state is the index of the next step to pay: yesterday stood at 2, so
        // StepCoins[2] is added first.
        Assert.Equal(before + DailyChallengeFeature.StepCoins[2], Coins(server, id));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(new(ClientRequests.CLAIM_CUP_REWARD)));
        // With yesterday used up, the same request goes on to today, whose claim state of 0 pays
        // StepCoins[0] on top.
        Assert.Equal(
            before + DailyChallengeFeature.StepCoins[2] + DailyChallengeFeature.StepCoins[0],
            Coins(server, id)
        );
        // Five wins and one win reach no further step, so a third claim finds nothing on either
        // day.
        Assert.Equal(ResponseCode.REJECTED, await client.CodeOfAsync(new(ClientRequests.CLAIM_CUP_REWARD)));
    }

    [Fact]
    public async Task LeagueWinsLeaveTheDailyChallengeAsItWas()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var id = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;

        // Five hours are enough for league games to be played and some of them won, with no
        // request from the client.
        server.Clock.Advance(TimeSpan.FromHours(5));
        var (leagueWins, dailyWins) = server.Running.Game.Run(world =>
            (
                world
                    .Table<Fixture>()
                    .All.Count(f => f.Finished && f.GameType == GameType.RANKED_LEAGUE_GAME && f.Won(id)),
                DailyChallengeFeature.DaysOf(world, id).Days.Values.Sum(day => day.Wins)
            )
        );
        // Guards the next check: without a league win, a daily count of zero would prove nothing.
        Assert.True(leagueWins > 0);
        Assert.Equal(0, dailyWins);
    }

    [Fact]
    public async Task TheSeventhWinOpensThePackUnlessTheInventoryIsFull()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var id = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        var today = server.Clock.GetUtcNow().UtcDateTime.Date;
        // Seven wins with three steps claimed leave the pack as the next reward.
        Win(server, id, today, 7, claimed: 3);
        // The item limit is passed as the amount, so the inventory has no room left for the pack's
        // contents.
        server.Running.Game.Run(world =>
            LocalServer.Items.ItemFeature.Of(world, id).Add(1, 0, 10, 1, (ushort)ShopFeature.ItemLimit)
        );
        Assert.Equal(ResponseCode.TOO_MANY_CARDS, await client.CodeOfAsync(new(ClientRequests.CLAIM_CUP_REWARD)));
        // A refused claim must leave the state at 3, or the pack would be lost without having been
        // handed out.
        Assert.Equal(
            3,
            server.Running.Game.Run(world => DailyChallengeFeature.DaysOf(world, id).Days[today].ClaimState)
        );

        // Making room is the one change before the next try. The day isn't set again, so the claim
        // succeeds on the state that the refusal left behind.
        server.Running.Game.Run(world => LocalServer.Items.ItemFeature.Of(world, id).Items.Clear());
        var claimed = await client.AskAsync(new(ClientRequests.CLAIM_CUP_REWARD));
        var reward = Assert.Single(claimed.GetObjects(NET.ResponseClaimCupReward.REWARD_ARRAY));
        Assert.Equal(RewardType.ITEM, reward.GetByte(NET.Rewards.Reward.REWARD_TYPE));
        Assert.NotEmpty(reward.GetObjects(NET.Rewards.ItemReward.ITEMS_ARRAY));
    }
}
