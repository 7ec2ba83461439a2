/*
 * Checks how the message hub pairs answers with requests, times requests out, shows the spinner
 * and survives handlers that throw. A request is filed with its callback in a ResponseData, and an
 * answer, a time-out or a logout ends it. Advance moves the time that the time-outs are measured
 * by, and Push and Reply deliver answers. The hub is static, so the constructor subscribes the
 * spinner's handlers for one test and Dispose takes them off again. Test messages use numbers from
 * 60,000 up, with one handler registered for the whole class.
 */
namespace Frostvane.State.Tests.Messaging;

public sealed class MessageHubTests : StateTest, IDisposable
{
    /// <summary>
    /// Has no handler of its own, so its answers show what the hub does by itself.
    /// </summary>
    private const ushort Unhandled = 60_000;
    private const ushort WithValues = Unhandled + 2;

    /// <summary>
    /// The registered handler looks this field up on each message, so a test can put its own code
    /// behind WithValues without registering again.
    /// </summary>
    private static Action<byte, ResponseData> Handled = (_, _) => { };

    /// <summary>
    /// Runs once for the class, while the instance constructor runs for every test; the
    /// registration must not be repeated.
    /// </summary>
    static MessageHubTests() =>
        MessageManager.AddResponseHandler(WithValues, (code, _, request) => Handled(code, request));

    private readonly List<string> spinner = [];
    private readonly List<byte> codes = [];

    public MessageHubTests() => MessageManager.SetupLock(spinner.Add, HideSpinner);

    public void Dispose()
    {
        // The method group makes a new delegate, but one with the same target and method is equal,
        // so this removes what the constructor added.
        MessageManager.LockActivated.Desubscribe(spinner.Add);
        MessageManager.LockDeactivated.Desubscribe(HideSpinner);
        Handled = (_, _) => { };
    }

    [Fact]
    public void ASwapShowsTheSpinnerUntilItsAnswer()
    {
        TacticsRequests.RequestLineupChange(1, "a", 2, "b", codes.Add);
        Assert.Equal(["Change Lineup"], spinner);

        Reply(ServerMessageType.MOVE_LINEUP);

        Assert.Equal([ResponseCode.SUCCEEDED], codes);
        Assert.Equal(["Change Lineup", "hidden"], spinner);
    }

    [Fact]
    public void AnswersInReverseOrderReachTheirOwnCallbacks()
    {
        List<(string, byte)> results = [];
        // The name serves twice: it marks the result and is the text of the spinner. The message
        // number that is returned lets an answer point at its own request.
        ushort Ask(string name) =>
            MessageManager.SendMessageWithID(
                new BLXDatabase(Unhandled),
                Unhandled,
                new ResponseData((byte code) => results.Add((name, code)), name)
            );
        var first = Ask("first");
        var second = Ask("second");

        Push(Unhandled, answer => answer.Add(NET.Default.MESSAGE_NUMBER, second), ResponseCode.FAILED);
        // The spinner was shown once, for the first request, and must not be hidden while that one
        // is still open.
        Assert.Equal(["first"], spinner);
        Push(Unhandled, answer => answer.Add(NET.Default.MESSAGE_NUMBER, first));

        Assert.Equal([("second", ResponseCode.FAILED), ("first", ResponseCode.SUCCEEDED)], results);
    }

    [Fact]
    public void AnUnansweredRequestTimesOutAndItsLateAnswerCallsNobody()
    {
        TacticsRequests.RequestLineupChange(1, "a", 2, "b", codes.Add);
        // The limit is 20 seconds: nothing may happen at 19, and the next second ends the request.
        Advance(TimeSpan.FromSeconds(19));
        Assert.Empty(codes);

        Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("hidden", spinner[^1]);
        Reply(ServerMessageType.MOVE_LINEUP);

        Assert.Equal([ResponseCode.TIME_OUT], codes);
    }

    // An answer that comes after its request's time-out still tells what the server did: its handler gets the
    // values that the request left, though nobody is called back again; after a logout it gets none.
    [Theory]
    [InlineData(0, false, new[] { ResponseCode.SUCCEEDED }, "sold")]
    [InlineData(21, false, new[] { ResponseCode.TIME_OUT }, "sold")]
    [InlineData(21, true, new[] { ResponseCode.TIME_OUT }, null)]
    public void ALateAnswerReachesItsHandlerWithTheRequestsValues(
        int seconds,
        bool logOut,
        byte[] called,
        string? handled
    )
    {
        List<string?> values = [];
        Handled = (code, request) =>
        {
            // The handler runs for the time-out as well, so only successes are noted; otherwise
            // the late cases would list the value twice.
            if (code == ResponseCode.SUCCEEDED)
                values.Add(request.TryGet("what", out string? what) ? what : null);
            request.Callback(code);
        };
        MessageManager.SendMessageWithID(
            new BLXDatabase(WithValues),
            WithValues,
            new ResponseData(new Action<byte>(codes.Add)).Add("what", "sold")
        );
        Advance(TimeSpan.FromSeconds(seconds));
        if (logOut)
            ConnectionRequests.Reset(resetData: false, resetAccount: false);
        Reply(WithValues);

        Assert.Equal(called, codes);
        Assert.Equal([handled], values);
    }

    // The game answers a time-out with a repair's ping. When an earlier ping expires in the same frame, the sweep
    // must leave the fresh ping its ten seconds rather than time it out on the spot.
    [Fact]
    public void APingFiledByATimeOutWaitsItsOwnTimeEvenWhenTheOldOneExpiresInTheSameFrame()
    {
        List<byte> repair = [];
        MessageManager.SendMessageWithID(
            new BLXDatabase(Unhandled),
            Unhandled,
            new ResponseData((byte code) => ConnectionRequests.RepairConnection(repair.Add))
        );
        // Sent at the same moment as the request above and also given 20 seconds, so both run out
        // in the one Advance below.
        ConnectionRequests.PingServer(null, 20);

        Advance(TimeSpan.FromSeconds(20));
        Assert.Empty(repair);
        Reply(ServerMessageType.PONG);

        Assert.Equal([ResponseCode.SUCCEEDED], repair);
    }

    // A time-out that ends the session ends the requests that expired with it too: once, and with nothing left to
    // book should their answers still come.
    [Fact]
    public void ATimeOutThatLogsOutLeavesTheOtherExpiredRequestsAbandoned()
    {
        List<int> timeOuts = [];
        void Count(byte a, byte b) => timeOuts.Add(a);
        List<string?> booked = [];
        Handled = (code, request) =>
        {
            booked.Add(request.TryGet("what", out string? what) ? what : null);
            request.Callback(code);
        };
        MessageManager.SendMessageWithID(
            new BLXDatabase(Unhandled),
            Unhandled,
            new ResponseData((byte code) => ConnectionRequests.Reset(resetData: false, resetAccount: false))
        );
        MessageManager.SendMessageWithID(
            new BLXDatabase(WithValues),
            WithValues,
            new ResponseData(new Action<byte>(codes.Add)).Add("what", "sold")
        );
        MessageManager.OnMessageTimedOut.Subscribe(Count);

        Advance(TimeSpan.FromSeconds(20));
        Reply(WithValues);
        MessageManager.OnMessageTimedOut.Desubscribe(Count);

        // The callback hears TIME_OUT once, although the logout and the sweep both come upon this
        // request and its answer arrives later.
        Assert.Equal([ResponseCode.TIME_OUT], codes);
        Assert.Equal([0, 0], timeOuts);
        // The handler gets "sold" with the time-out, and null with the late answer, because the
        // logout dropped the stored values.
        Assert.Equal(["sold", null], booked);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(-10)]
    public void AJumpOfTheServerClockLeavesRequestsTheirTime(int minutes)
    {
        var before = Await(Unhandled);
        // A wait measured on the server's clock would end at once after a jump of +10 minutes and
        // last ten minutes longer after -10.
        DataCollection.Config.ServerTimeOffset = TimeSpan.FromMinutes(minutes);
        LoginRequests.RequestRegisterName("Ada", "Frost", codes.Add);

        Advance(TimeSpan.FromSeconds(19));
        Assert.Empty(before);
        // 19 + 10 = 29 seconds: the plain request ended at 20, while the name registration has 30
        // and ends with the next second.
        Advance(TimeSpan.FromSeconds(10));
        Assert.Equal([ResponseCode.TIME_OUT], before);
        Assert.Empty(codes);
        Advance(TimeSpan.FromSeconds(1));
        Assert.Equal([ResponseCode.TIME_OUT], codes);
    }

    [Fact]
    public async Task EveryoneAskingForOneClubGetsTheOneAnswer()
    {
        List<string?> teams = [];
        for (var screen = 0; screen < 3; screen++)
            TeamRequests.RequestTeamWithSpamProtection("rivals", (_, team) => teams.Add(team?.TeamGUID));
        Assert.Equal(1, CountSent(ClientRequests.TEAM));
        var direct = TeamRequests.RequestTeamAsync("rivals");

        // An answer about another club must not end these requests, even though the message type
        // is the same.
        Push(ServerMessageType.TEAM, answer => answer.Add(NET.ResponseTeam.TEAM_OBJECT_ID, "others"));
        Assert.Empty(teams);
        Push(ServerMessageType.TEAM, answer => answer.Add(NET.ResponseTeam.TEAM_OBJECT_ID, "rivals"));

        Assert.Equal(["rivals", "rivals", "rivals"], teams);
        Assert.Equal(ResponseCode.SUCCEEDED, (await direct).Code);
        TeamRequests.RequestTeamWithSpamProtection("rivals", null);
        // One message for the three screens, one for the direct request, and one for the call
        // after the answer, which no longer finds an open request to join.
        Assert.Equal(3, CountSent(ClientRequests.TEAM));
    }

    [Fact]
    public void LogoutEndsRequestsAndEmptiesTheStoreButKeepsSubscribers()
    {
        void OnConnection(byte code, BLXDatabase frame) => codes.Add(code);
        DataCollection.ConnectionManager.ConnectionCallback.Subscribe(OnConnection);
        DataCollection.Account.SessionToken = "session";
        TacticsRequests.RequestLineupChange(1, "a", 2, "b", codes.Add);

        ConnectionRequests.Reset(resetData: true, resetAccount: true);
        Push(ServerMessageType.NETWORK_CONNECTION);
        DataCollection.ConnectionManager.ConnectionCallback.Desubscribe(OnConnection);

        // The open request hears TIME_OUT through the logout. The SUCCEEDED comes from the
        // connection event, whose subscriber is still there after the store was emptied.
        Assert.Equal([ResponseCode.TIME_OUT, ResponseCode.SUCCEEDED], codes);
        Assert.Empty(DataCollection.Account.SessionToken ?? "");
    }

    [Fact]
    public void TheAutomaticLoginNeedsASessionAndSendsItAsThePassword()
    {
        DataCollection.Account.Email = "ada@example.org";
        // An email address alone is not enough; without a session token there is no message to
        // send.
        Assert.Null(MessageManager.GetAuthenticationMessage());

        DataCollection.Account.SessionToken = "session";
        var login = new BLXDatabase(MessageManager.GetAuthenticationMessage() ?? []);

        Assert.Equal("session", login.GetString(NET.RequestLogin.PASSWORD));
        Assert.Equal(AuthenticationType.SESSION_TOKEN, login.GetByte(NET.RequestLogin.AUTHENTICATION_TYPE));
    }

    [Fact]
    public void ACallbackGetsZeroForMissingValuesAndNoSurplus()
    {
        List<(byte, bool, string?)> calls = [];
        // The callback takes three values and gets just the code, so the flag becomes false and
        // the text null.
        new ResponseData((byte code, bool flag, string? text) => calls.Add((code, flag, text))).Callback(10);
        // The callback takes the code alone, so the two further values are dropped instead of
        // failing the call.
        new ResponseData(new Action<byte>(codes.Add)).Callback(7, "surplus", 1);

        Assert.Equal([(10, false, null)], calls);
        Assert.Equal([7], codes);
    }

    // A failing handler is logged when an answer came, not when the request timed out; its caller hears either way.
    [Theory]
    [InlineData(false, ResponseCode.FAILED, true)]
    [InlineData(true, ResponseCode.TIME_OUT, false)]
    public void AHandlerThatThrowsStillReleasesItsCaller(bool timesOut, byte heard, bool logged)
    {
        const ushort broken = Unhandled + 1;
        // The registration outlasts the test case and the theory runs twice, so the second run
        // must not add the handler again.
        if (!MessageManager.HandledMessages.Contains(broken))
            MessageManager.AddResponseHandler(broken, (_, _, _) => throw new InvalidOperationException("broken"));
        List<string> errors = [];
        Debug.LogErrorEvent.Subscribe(errors.Add);
        try
        {
            var outcome = Await(broken);

            if (timesOut)
                Advance(TimeSpan.FromMinutes(5));
            else
                Push(broken);

            // The handler's exception turns a delivered answer into FAILED, while a request that
            // timed out keeps TIME_OUT.
            Assert.Equal([heard], outcome);
            Assert.Equal(logged, errors.Any(line => line.Contains("HandleMessage broken", StringComparison.Ordinal)));
        }
        finally
        {
            Debug.LogErrorEvent.Desubscribe(errors.Add);
        }
    }

    [Fact]
    public void EmptyGarbledAndUnreadableMessagesLeaveTheHubWorking()
    {
        // ToList fixes the list of message numbers before any handler runs.
        foreach (var id in MessageManager.HandledMessages.ToList())
        {
            Push(id);
            Push(
                id,
                garbled =>
                {
                    // Fields 1 to 69 all hold a negative float, so handlers that expect text,
                    // lists or counts meet a wrong type.
                    for (ushort field = 1; field < 70; field++)
                        garbled.Add(new BLXFloat(field, -1.5f));
                }
            );
        }
        MessageManager.HandleMessage([0, 3, 0xFF]);

        // An ordinary request still has to get its answer after all this, which shows that no
        // earlier message left the hub stuck.
        var outcome = Await(Unhandled);
        Push(Unhandled);
        Assert.Equal([ResponseCode.SUCCEEDED], outcome);
    }

    /// <summary>
    /// A named method and not a lambda, so that the constructor and Dispose refer to equal
    /// delegates.
    /// </summary>
    private void HideSpinner() => spinner.Add("hidden");
}
