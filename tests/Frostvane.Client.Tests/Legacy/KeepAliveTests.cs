/*
 * Drives KeepAliveHandler by moving the test's time and reads back its last request, time-out
 * reason and next ping. The last two tests use ConnectionData alone, which works out how long a
 * pong may take. Waits are chosen to end just before and just after a deadline, so changing an
 * interval in the handler means changing these sums too.
 */
using Frostvane.Client.Legacy.Network;
using Frostvane.Client.Tests.Runtime;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using ConnectionData = Frostvane.Client.Legacy.Network.KeepAliveHandler.ConnectionData;

namespace Frostvane.Client.Tests.Legacy;

/// <summary>The adaptive keep-alive on the manual clock: pings, pongs, overdue pongs and the resume ping.</summary>
public sealed class KeepAliveTests : RuntimeTest
{
    [Fact]
    public void An_activated_keep_alive_pings_every_six_seconds_and_records_an_overdue_pong()
    {
        var keepAlive = new KeepAliveHandler();
        // Switching off and on again must not bring the first ping forward: it is still absent
        // after 5.9 s and there by 6.1 s.
        keepAlive.IsActive = true;
        keepAlive.IsActive = false;
        keepAlive.IsActive = true;

        Pass(5.9);
        Assert.Null(keepAlive.PingManager.LastRequest);
        Pass(0.2);
        Assert.Equal(ClientRequests.PING, keepAlive.PingManager.LastRequest?.DatabaseIdentifier);
        keepAlive.HandlePongMessage(new BLXDatabase(ServerMessageType.PONG), ResponseCode.SUCCEEDED);
        // No time passes between seeing the ping and handing in the pong, so the round trip, cut
        // to whole milliseconds, is 0.
        Assert.Equal([0], keepAlive.Connection.RoundTripTimes.Select(time => (int)time));

        // The next ping goes unanswered: before any slow round trip, its time-out is the preferred 5 s.
        Pass(6.1);
        var pinged = Clock.GetUtcNow().UtcDateTime;
        Pass(4.8);
        Assert.Equal(TimeoutReason.Unknown, keepAlive.TimeoutReason);
        Pass(0.4);
        Assert.Equal(TimeoutReason.RegularTimeout, keepAlive.TimeoutReason);
        // A next ping some hundred days away means that none is due while the pong is overdue.
        Assert.True(keepAlive.NextPing > pinged.AddDays(99));
    }

    [Fact]
    public void The_ping_managers_own_time_out_counts_as_a_second_overdue_pong()
    {
        var keepAlive = new KeepAliveHandler { IsActive = true };
        Driver.Advance(6.1);
        // No round trip is recorded yet, so the handler waits 10 s for the pong, as in the
        // theory's empty case, and not 5 s.
        Driver.Advance(10.1);
        Assert.Equal(TimeoutReason.RegularTimeout, keepAlive.TimeoutReason);
        var first = keepAlive.LastPongTimeout;

        // Game time runs frame by frame: the manager's 15 s since the ping end 21.1 s in.
        Driver.Advance(4.8);
        // 21.0 s have passed here, just short of the manager's limit; the next step takes it to
        // 21.4 s.
        Assert.Equal(first, keepAlive.LastPongTimeout);
        Driver.Advance(0.4);
        Assert.True(keepAlive.LastPongTimeout > first);
        Assert.Equal(ConnectionData.DEFAULT_PONG_TIMEOUT_MS + 2000, keepAlive.Connection.MinimumPongTimeoutMS);
    }

    [Fact]
    public void After_a_pause_the_resume_ping_goes_at_once_and_its_overdue_pong_has_its_own_reason()
    {
        var keepAlive = new KeepAliveHandler { IsActive = true };
        Stage.NotifyPause(true);
        Pass(30);
        Assert.Null(keepAlive.PingManager.LastRequest);

        Stage.NotifyPause(false);
        Assert.Equal(ClientRequests.PING, keepAlive.PingManager.LastRequest?.DatabaseIdentifier);
        Pass(10.1);

        Assert.Equal(TimeoutReason.UnpausedTimeout, keepAlive.TimeoutReason);
    }

    /// <summary>
    /// The expected values fit five times the longest round trip, at least the preferred time and
    /// at most 15000: 700 gives 3500, which a preferred 5000 overrides, and 3100 would give 15500.
    /// With no round trips it is 10000.
    /// </summary>
    [Theory]
    [InlineData(new[] { 400, 700, 500 }, 5000, 5000)]
    [InlineData(new[] { 400, 700, 500 }, 3000, 3500)]
    [InlineData(new[] { 3100 }, 5000, 15000)]
    [InlineData(new int[0], 3000, 10000)]
    public void The_pong_time_out_follows_the_longest_round_trip(int[] roundTrips, int preferred, int expected)
    {
        var data = new ConnectionData();
        foreach (var time in roundTrips)
            data.AddRoundTripTime((ushort)time);

        Assert.Equal(expected, data.CalculatePongTimeoutMs(preferred));
        Assert.Equal(expected, data.CurrentPongTimeoutMS);
    }

    [Fact]
    public void Overdue_pongs_close_together_raise_the_minimum_and_a_quiet_time_lowers_it_again()
    {
        var data = new ConnectionData();
        data.AddRoundTripTime(100);
        data.CalculatePongTimeoutMs(3000);
        var now = Clock.GetUtcNow().UtcDateTime;

        // A single time-out leaves the minimum at 3000; the second, 30 s later, adds 2000.
        data.RegisterTimeout(now);
        Assert.Equal(3000, data.MinimumPongTimeoutMS);
        data.RegisterTimeout(now.AddSeconds(30));
        Assert.Equal(5000, data.MinimumPongTimeoutMS);
        Assert.Equal(5000, data.CalculatePongTimeoutMs(3000));

        // This is 270 s after the second time-out. The minimum drops by one step of 1000, and
        // asking again at the same moment must not lower it further.
        Clock.Advance(TimeSpan.FromSeconds(300));
        Assert.Equal(4000, data.CalculatePongTimeoutMs(3000));
        Assert.Equal(4000, data.CalculatePongTimeoutMs(3000));
        // Eleven new entries must push out the first 100, so the list of round trips is bounded.
        for (var i = 0; i < 11; i++)
            data.AddRoundTripTime(200);
        Assert.Equal([200], data.RoundTripTimes.Distinct().Select(time => (int)time));
    }
}
