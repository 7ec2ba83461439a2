/*
 * Checks what the server's account messages and direct calls do to the client's store: login,
 * answers that bring just a code, level rewards, the wallet and the reset. A test sets the values
 * it depends on, pushes a message or calls the store, then compares DataCollection with worked
 * values. Where a callback matters, Await has to come before Push, because the list it returns
 * collects the codes that the answer hands over.
 */
using Login = Frostvane.Protocol.Identifiers.NET.ResponseLogin;

namespace Frostvane.State.Tests.Club;

public sealed class SessionAnswerTests : StateTest
{
    [Fact]
    public void LoginFillsIdentityClockAndConfiguration()
    {
        Push(
            ServerMessageType.LOGIN,
            m =>
                m.Add(Login.EMAIL, "a@b.test")
                    .Add(Login.SERVER_TIME, Now.AddHours(1))
                    .Add(Login.USER_INFORMATION_EXPERIENCE, 300)
                    .Add(new BLXFloat(Login.PLAYER_POTENTIAL_ANALYZE_TIME, 0.5f))
                    .Add(Login.SOCIAL_UNLOCK_LVL, (byte)4)
                    .Add(Login.MINUTES_PER_TOKEN, 30)
                    .AddArray(Login.FACILITY_TRAINING_INDIVIDUAL_SLOTS, new byte[] { 1, 3, 2 })
                    .AddArray(
                        Login.FACILITY_LVL2PLUS_CATEGORIES,
                        Enumerable.Range(1, 14).Select(row => new BLXArray(0).Set(new byte[] { (byte)row, 2, 3, 4 }))
                    )
        );

        var config = DataCollection.Config;
        // EMAIL ends up in Username, and 300 experience gives level 3.
        Assert.Equal(("a@b.test", 3), (DataCollection.Account.Username, DataCollection.Account.Level));
        // The offset is server time minus local time, so a server one hour ahead gives plus one
        // hour.
        Assert.Equal(TimeSpan.FromHours(1), config.ServerTimeOffset);
        // The analysis time arrives in hours: 0.5 becomes 30 minutes.
        Assert.Equal(TimeSpan.FromMinutes(30), config.AnalyzeTime);
        Assert.Equal(4, config.SocialUnlockLevel);
        // The 30 sent as MINUTES_PER_TOKEN does not reach this setting.
        Assert.Equal(0, config.FacilityUpgradeMinutesPerCoin);
        // Levels count from 1, so level 2 has 3 slots; the maximum is the largest entry, not the
        // last, which is 2.
        Assert.Equal((3, 3), (config.IndividualTrainingSlotsPerLevel[2], config.MaxIndividualTrainingSlots));
        // Range(0, 13) is 0 to 12: an entry with category 0 leads, rows 1 to 12 follow, and rows
        // 13 and 14 are left out.
        Assert.Equal(Enumerable.Range(0, 13), config.FacilityLevels.Select(level => (int)level.Category1));
    }

    [Theory]
    [InlineData(ServerMessageType.THIRD_PARTY_LOGIN, ResponseCode.SUCCEEDED)]
    [InlineData(ServerMessageType.THIRD_PARTY_LOGIN, ResponseCode.SESSION_EXPIRED_OR_INVALID)]
    [InlineData(ServerMessageType.RECOVERY_CODE, ResponseCode.SUCCEEDED)]
    [InlineData(ServerMessageType.RECOVERY_CODE, ResponseCode.INVALID_RECOVERY_CODE)]
    [InlineData(ServerMessageType.NEW_PASSWORD, ResponseCode.SUCCEEDED)]
    [InlineData(ServerMessageType.NEW_PASSWORD, ResponseCode.INVALID_RECOVERY_CODE)]
    [InlineData(ServerMessageType.DELETE_ACCOUNT, ResponseCode.SUCCEEDED)]
    [InlineData(ServerMessageType.DELETE_ACCOUNT, ResponseCode.TIME_OUT)]
    public void AnswersThatOnlyReportPassTheCodeAndLeaveTheAccountAlone(ushort answer, byte code)
    {
        var account = DataCollection.Account;
        (account.Username, account.Email, account.SessionToken) = ("a@b.test", "a@b.test", "token");
        account.LoginType = LoginType.APPLE;
        var codes = Await(answer);

        // Fields 1 to 3 hold values unlike the account's, so a handler that stored them would be
        // caught below.
        Push(answer, m => m.Add(1, "c@d.test").Add(2, "other").Add(3, (byte)2), code);

        Assert.Equal([code], codes);
        Assert.Equal(("a@b.test", "a@b.test", "token"), (account.Username, account.Email, account.SessionToken));
        Assert.Equal(LoginType.APPLE, account.LoginType);
    }

    [Fact]
    public void AnExpiredSessionDropsTheTokenAndReportsThroughTheEventAlone()
    {
        (DataCollection.Account.Username, DataCollection.Account.SessionToken) = ("a@b.test", "token");
        List<byte> reported = [];
        void Report(byte code, byte loginType) => reported.Add(code);
        // The event is static and outlives the test, so the handler has a name by which it can be
        // desubscribed.
        MessageManager.AuthenticationResponse.Subscribe(Report);
        var codes = Await(ServerMessageType.LOGIN);

        Push(ServerMessageType.LOGIN, code: ResponseCode.SESSION_EXPIRED_OR_INVALID);
        MessageManager.AuthenticationResponse.Desubscribe(Report);

        Assert.Equal(("a@b.test", ""), (DataCollection.Account.Username, DataCollection.Account.SessionToken));
        Assert.Equal([ResponseCode.SESSION_EXPIRED_OR_INVALID], reported);
        Assert.Empty(codes);
    }

    [Fact]
    public void CrossingALevelClaimsItsCoins()
    {
        DataCollection.Account.Experience = 280;
        DataCollection.Config.ExperienceRewardType3 = 40;

        // 280 + 40 = 320 reaches level 3 and sends the claim; the second reward makes 360, still
        // level 3, so no second claim goes out. The answer's 5 is the number of coins.
        Push(ServerMessageType.USER_REWARD_NOTIFICATION, m => m.Add(1, (byte)3));
        Push(ServerMessageType.USER_REWARD_NOTIFICATION, m => m.Add(1, (byte)3));
        Push(ServerMessageType.MANAGER_LEVEL_UP, m => m.Add(1, (byte)5));

        Assert.Equal(1, CountSent(ClientRequests.CLAIM_MANAGER_LEVEL_UP_REWARD));
        Assert.Equal(
            (360, 3, 5L),
            (DataCollection.Account.Experience, DataCollection.Account.Level, DataCollection.Account.Coins)
        );
    }

    [Fact]
    public void WalletEventsCarryTheChangeAndPrecedeIt()
    {
        DataCollection.Account.InitiateCoins(100);
        List<(long, long)> seen = [];
        // The handler reads the balance while the event runs: it hears of 100 - 40 = 60 coins
        // while Coins still holds 100.
        DataCollection.Account.CoinsRemoved.Subscribe((amount, _) => seen.Add((amount, DataCollection.Account.Coins)));

        DataCollection.Account.SetCoins(40, Account.CurrencySink.CoinToCash);

        Assert.Equal([(60, 100)], seen);
        Assert.Equal(40, DataCollection.Account.Coins);
    }

    [Fact]
    public void ResetEmptiesTheStoreAndKeepsSubscribers()
    {
        var (account, team) = (DataCollection.Account, MyTeam);
        List<byte> heard = [];
        DataCollection.TeamManager.PreparationManager.OnPreparationReceived.Subscribe(heard.Add);

        DataCollection.Reset(resetAccount: false);
        // The subscription dates from before the reset, so hearing 70 proves that the event kept
        // it although the team was replaced.
        Push(ServerMessageType.TEAM_PREPARATION, m => m.Add(2, (byte)70));
        Assert.Same(account, DataCollection.Account);
        Assert.NotSame(team, MyTeam);
        Assert.Equal([70], heard);

        DataCollection.Reset(resetAccount: true);
        Assert.Equal("", MyTeam.TeamGUID);
        Assert.Empty(DataCollection.TeamManager.Teams);
    }
}
