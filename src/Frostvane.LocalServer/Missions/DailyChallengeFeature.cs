using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Shop;
using Frostvane.LocalServer.Worlds;
using DayKey = Frostvane.Protocol.Identifiers.NET.ResponseChallengeLoginInfo.DailyChallenge;
using RewardKey = Frostvane.Protocol.Identifiers.NET.Rewards.Reward;
using StatusKey = Frostvane.Protocol.Identifiers.NET.ResponseDailyChallengeStatus;

namespace Frostvane.LocalServer.Missions;

/// <summary>
/// The daily challenge: the wins of each day, paid in four steps, coins at 1, 3 and 5 wins and the challenge pack at 7.
/// Yesterday's unclaimed steps can still be claimed.
/// </summary>
public static class DailyChallengeFeature
{
    public const int RequiredWins = 7;
    public const ushort ChallengePack = 1;
    public static readonly int[] StepWins = [1, 3, 5, 7];
    public static readonly byte[] StepCoins = [5, 10, 15];

    public static void Register(Routes routes, World world)
    {
        routes.On(ClientRequests.DAILY_CHALLENGE_STATUS, ServerMessageType.DAILY_CHALLENGE_STATUS, Status);
        routes.On(ClientRequests.CLAIM_CUP_REWARD, ServerMessageType.CLAIM_CUP_REWARD, Claim);
        routes.On(ClientRequests.PEEK_CUP_REWARD, ServerMessageType.PEEK_CUP_REWARD, Peek);
        world.On<MatchFinished>(finished => Won(world, finished.FixtureId));
    }

    /// <summary>The club's days, with every day but today and yesterday let go.</summary>
    public static DailyWins DaysOf(World world, string clubId)
    {
        var days = world.Table<DailyWins>().GetOrAdd(clubId, () => new DailyWins { Id = clubId });
        var today = world.Now.Date;
        foreach (var day in days.Days.Keys.Where(day => day < today.AddDays(-1)).ToList())
            days.Days.Remove(day);
        return days;
    }

    public static bool IsClaimable(DailyWins.Day day) =>
        day.ClaimState < StepWins.Length && day.Wins >= StepWins[day.ClaimState];

    private static void Won(World world, string fixtureId)
    {
        // Only the daily cup's games count, as the client counts them from their finish notice.
        if (world.Table<Fixture>().Peek(fixtureId) is not { Finished: true, GameType: GameType.DAILY_CUP_GAME } fixture)
            return;
        var winner = fixture.HomeWon ? fixture.Home : fixture.Guest;
        if (world.Table<Club>().Peek(winner) is not { IsComputerRun: false })
            return;
        var days = DaysOf(world, winner).Days;
        if (!days.TryGetValue(world.Now.Date, out var day))
            days[world.Now.Date] = day = new();
        day.Wins++;
    }

    private static void Status(Request request) => WriteStatus(request);

    /// <summary>Today's and yesterday's wins and claims, and the coins of the first three steps.</summary>
    public static void WriteStatus(Request request)
    {
        var world = request.World;
        var days = DaysOf(world, request.ClubId);
        var today = world.Now.Date;
        void Write(ushort key, DateTime date, DailyWins.Day day) =>
            request.Answer.AddObject(
                key,
                entry =>
                    entry
                        .Add(DayKey.WINS, (ushort)day.Wins)
                        .Add(DayKey.CLAIM_STATE, day.ClaimState)
                        .Add(DayKey.DATE_TIME, date)
            );
        Write(StatusKey.ACTIVE_DAILY_CHALLENGE, today, days.Days.GetValueOrDefault(today) ?? new());
        if (days.Days.TryGetValue(today.AddDays(-1), out var yesterday))
            Write(StatusKey.PREVIOUS_DAILY_CHALLENGE, today.AddDays(-1), yesterday);
        request
            .Answer.Add(StatusKey.CHALLENGE_COIN_REWARD_1WIN, StepCoins[0])
            .Add(StatusKey.CHALLENGE_COIN_REWARD_3WINS, StepCoins[1])
            .Add(StatusKey.CHALLENGE_COIN_REWARD_5WINS, StepCoins[2]);
    }

    /// <summary>The step that a claim would pay next: yesterday's when it waits, else today's.</summary>
    private static DailyWins.Day NextClaim(World world, string clubId)
    {
        var days = DaysOf(world, clubId);
        var today = world.Now.Date;
        return new[] { today.AddDays(-1), today }
                .Select(date => days.Days.GetValueOrDefault(date))
                .FirstOrDefault(day => day is not null && IsClaimable(day))
            ?? throw new Refusal(ResponseCode.REJECTED);
    }

    /// <summary>What the next claim would pay, without paying it: its coins, or none where the step is the pack.</summary>
    private static void Peek(Request request)
    {
        var day = NextClaim(request.World, request.ClubId);
        request
            .Answer.Add(NET.ResponsePeekCupReward.TEAM_OBJECT_ID, request.ClubId)
            .Add(NET.ResponsePeekCupReward.REWARD_DOLLAR, 0L)
            .Add(
                NET.ResponsePeekCupReward.REWARD_TOKEN,
                day.ClaimState < StepCoins.Length ? (long)StepCoins[day.ClaimState] : 0L
            );
    }

    /// <summary>Pays the next step of yesterday when it waits, else of today; the pack needs room in the inventory.</summary>
    private static void Claim(Request request)
    {
        var world = request.World;
        var day = NextClaim(world, request.ClubId);
        var club = world.Table<Club>()[request.ClubId];
        if (day.ClaimState < StepCoins.Length)
        {
            var coins = StepCoins[day.ClaimState];
            club.Wallet.Coins += coins;
            day.ClaimState++;
            request.Answer.AddObjects(
                NET.ResponseClaimCupReward.REWARD_ARRAY,
                new[] { coins },
                (reward, amount) =>
                    reward.Add(RewardKey.REWARD_TYPE, RewardType.COIN).Add(RewardKey.REWARD_AMOUNT, (int)amount)
            );
            return;
        }

        var kind = ShopBalance.Current.Pack(ChallengePack) ?? throw new Refusal(ResponseCode.REJECTED);
        var inventory = ItemFeature.Of(world, club.Id);
        var contents = PackContents.Draw(kind, world.Random);
        var limited = contents.Where(item => ClubShop.IsLimited(item.Type)).Sum(item => item.Amount);
        Refusal.Unless(
            ShopFeature.LimitedCount(inventory) + limited <= ShopFeature.ItemLimit,
            ResponseCode.TOO_MANY_CARDS
        );
        day.ClaimState++;
        ShopFeature.Credit(club, inventory, contents);
        request.Answer.AddObjects(
            NET.ResponseClaimCupReward.REWARD_ARRAY,
            new[] { kind },
            (reward, pack) =>
                ShopWire.ItemReward(reward, new StoredItem { Type = ItemType.CARD_PACK, SubType = pack.Id }, contents)
        );
    }
}

/// <summary>A club's wins by day, and how many reward steps of each day it has claimed.</summary>
public sealed class DailyWins
{
    public required string Id { get; init; }
    public Dictionary<DateTime, Day> Days { get; set; } = [];

    public sealed class Day
    {
        public int Wins { get; set; }
        public byte ClaimState { get; set; }
    }
}
