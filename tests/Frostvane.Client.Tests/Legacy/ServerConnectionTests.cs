/*
 * Runs the awaitable connection classes against a local TLS peer that plays both the balancer and
 * the game server, so a full connect shows up as two connections, the first of which the client
 * closes. The constructor puts a manual clock into the static Ambient.Time and Dispose restores
 * the system one; xUnit builds a new instance for each test case, giving each its own peer and
 * clock. Timeouts and retry pauses elapse only when a test advances that clock, while network
 * waits are bounded in real time through Within and UntilAsync. Tasks for a state change are taken
 * before the action that causes the change.
 */
using System.Net.Security;
using System.Net.WebSockets;
using System.Security.Cryptography.X509Certificates;
using Frostvane.Client.Legacy.Connection;
using Frostvane.Net;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.Legacy;

/// <summary>The older awaitable connection stack against a real TLS peer on loopback, on a manual clock.</summary>
public sealed class ServerConnectionTests : IDisposable
{
    private const string Version = "2.1.0";

    /// <summary>
    /// This date lies between the certificate that ends in 2029 and the one that starts in 2031,
    /// which the pinning test relies on.
    /// </summary>
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2030, 3, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly LegacyPeer peer = new();

    /// <summary>
    /// Field initializers run before this body, so the peer is built while Ambient.Time still holds
    /// its earlier value; the managers and clients are built later, under the manual clock.
    /// </summary>
    public ServerConnectionTests() => Ambient.Time = clock;

    public void Dispose()
    {
        // Two tests dispose the peer themselves to make it unreachable, so its Dispose must bear a
        // second call.
        peer.Dispose();
        Ambient.Time = TimeProvider.System;
    }

    [Fact]
    public async Task Connects_through_the_balancer_sends_and_closes()
    {
        var manager = Manager();
        Assert.Equal(ResponseCode.CONNECTION_CLOSED, manager.ConnectionState);
        var change = manager.OnConnectionStateChangedAsync();

        Assert.Equal(ResponseCode.SUCCEEDED, await Within(manager.ConnectAsync()));
        Assert.Equal(ResponseCode.SUCCEEDED, await Within(change));
        // Single also proves that opening the game connection sent no message of its own: the
        // version request to the balancer is all the peer has received.
        Assert.Equal(Version, peer.Received.Single().GetString(NET.RequestServerIP.VERSION));
        await peer.UntilAsync(seen => seen.ClientCloses.Count == 1 && seen.Connections == 2);

        // Connected: the answer comes at once and no socket is opened.
        Assert.Equal(ResponseCode.SUCCEEDED, await manager.ConnectAsync());
        Assert.True(await Within(manager.SendMessageAsync(new BLXDatabase(ClientRequests.TEAM).Add(0, "club-1"))));
        await Within(manager.MessageAvailableAsync());
        Assert.True(manager.TryGetMessage(out var echo));
        Assert.Equal("club-1", new BLXDatabase(echo!).GetString(0));
        // The count is still two, one balancer and one game connection, which shows that the
        // repeated ConnectAsync opened nothing.
        Assert.Equal(2, peer.Connections);

        await Within(manager.CloseAsync());
        Assert.Equal(ResponseCode.CONNECTION_CLOSED, manager.ConnectionState);
        Assert.Equal(ResponseCode.SUCCEEDED, await Within(manager.ConnectAsync()));
        // Reconnecting after a close asks the balancer again instead of reusing the address it
        // gave before.
        Assert.Equal(2, peer.Count(ClientRequests.SERVER_IP));
    }

    /// <summary>
    /// UNAVAILABLE and REJECTED pass through unchanged, FAILED comes out as
    /// EMAIL_ALREADY_REGISTERED, and SUCCEEDED without an address counts as FAILED because there is
    /// nowhere to connect to.
    /// </summary>
    [Theory]
    [InlineData(ResponseCode.UNAVAILABLE, true, ResponseCode.UNAVAILABLE)]
    [InlineData(ResponseCode.REJECTED, true, ResponseCode.REJECTED)]
    [InlineData(ResponseCode.FAILED, true, ResponseCode.EMAIL_ALREADY_REGISTERED)]
    [InlineData(ResponseCode.SUCCEEDED, false, ResponseCode.FAILED)]
    public async Task The_balancers_answer_decides_the_code(byte answered, bool withAddress, byte expected)
    {
        peer.Balancer = _ =>
            new BLXDatabase(ServerMessageType.SERVER_IP)
                .Add(NET.ResponseServerIP.RESPONSE_CODE, answered)
                .Add(NET.ResponseServerIP.IP, withAddress ? "localhost" : null);
        var manager = Manager();

        Assert.Equal(expected, await Within(manager.ConnectAsync()));

        Assert.Equal(ResponseCode.CONNECTION_CLOSED, manager.ConnectionState);
        await peer.UntilAsync(seen => seen.ClientCloses.Count == 1);
        // One connection means the client stopped at the balancer and never tried the game server.
        Assert.Equal(1, peer.Connections);
    }

    [Fact]
    public async Task A_silent_balancer_gives_a_time_out_after_thirty_seconds_and_is_closed()
    {
        peer.Balancer = _ => null;
        var manager = Manager();
        var connecting = manager.ConnectAsync();
        // The clock may move only once the request has arrived, so that the wait for the answer is
        // what runs out: still pending at 29 seconds, ended at 30.
        await peer.UntilAsync(seen => seen.Count(ClientRequests.SERVER_IP) == 1);

        clock.Advance(TimeSpan.FromSeconds(29));
        Assert.False(connecting.IsCompleted);
        clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(ResponseCode.TIME_OUT, await Within(connecting));
        await peer.UntilAsync(seen => seen.ClientCloses.Count == 1);
    }

    [Fact]
    public async Task A_certificate_that_is_not_pinned_gets_no_connection()
    {
        var manager = Manager(Certificates.SelfSigned("CN=localhost"));

        // The handshake fails on the client's side, so the result is CONNECTION_CLOSED and the
        // version request never leaves.
        Assert.Equal(ResponseCode.CONNECTION_CLOSED, await Within(manager.ConnectAsync()));
        Assert.Empty(peer.Received);
    }

    [Fact]
    public void Pinned_certificates_must_match_and_be_in_date()
    {
        using var expired = Certificates.SelfSigned(
            "CN=old",
            new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero),
            new(2029, 1, 1, 0, 0, 0, TimeSpan.Zero)
        );
        using var early = Certificates.SelfSigned(
            "CN=early",
            new(2031, 1, 1, 0, 0, 0, TimeSpan.Zero),
            new(2040, 1, 1, 0, 0, 0, TimeSpan.Zero)
        );
        // The expired and the early certificate are pinned too, so only their dates can get them
        // turned down. A null list, as in the next manager, leaves the verdict to the platform's
        // policy errors.
        var pinned = new ServerConnectionManager(peer.Address, Version, [peer.Certificate, expired, early]);
        var platform = new ServerConnectionManager(peer.Address, Version, null);

        Assert.True(
            pinned.ServerCertificateValidation(
                this,
                peer.Certificate,
                null,
                SslPolicyErrors.RemoteCertificateChainErrors
            )
        );
        Assert.False(pinned.ServerCertificateValidation(this, expired, null, SslPolicyErrors.None));
        Assert.False(pinned.ServerCertificateValidation(this, early, null, SslPolicyErrors.None));
        // Without pins the dates are not looked at separately: an expired certificate passes when
        // the platform reports no error, and the peer's own fails on its chain error, which
        // pinning overrides.
        Assert.True(platform.ServerCertificateValidation(this, expired, null, SslPolicyErrors.None));
        Assert.False(
            platform.ServerCertificateValidation(
                this,
                peer.Certificate,
                null,
                SslPolicyErrors.RemoteCertificateChainErrors
            )
        );
        Assert.False(ServerConnectionManager.EqualByteArrays([1, 2], [1, 2, 3]));
    }

    [Theory]
    [InlineData(WebSocketCloseStatus.NormalClosure, ResponseCode.CONNECTION_CLOSED)]
    [InlineData(WebSocketCloseStatus.InternalServerError, ResponseCode.FAILED)]
    public async Task A_dropped_connection_ends_by_its_close_code(WebSocketCloseStatus code, byte state)
    {
        var manager = Manager();
        Assert.Equal(ResponseCode.SUCCEEDED, await Within(manager.ConnectAsync()));
        // Both connections must be settled first; otherwise the balancer's closing could mix with
        // the drop that follows.
        await peer.UntilAsync(seen => seen.ClientCloses.Count == 1 && seen.Connections == 2);
        var change = manager.OnConnectionStateChangedAsync();

        await peer.CloseAllAsync(code);

        Assert.Equal(state, await Within(change));
        Assert.Equal(state, manager.ConnectionState);
        Assert.False(await Within(manager.SendMessageAsync(new BLXDatabase(ClientRequests.TEAM))));
    }

    [Fact]
    public async Task The_persistent_loop_waits_while_connected_pauses_after_a_refusal_and_ends_without_a_balancer()
    {
        var persistent = new PersistentServerConnectionManager(peer.Address, Version, [peer.Certificate]);
        var manager = persistent.ServerConnectionManager;
        // The port has to be set before the loop starts, since its first attempt begins with
        // ConnectAsync.
        manager.GameServerPort = peer.Port;
        var connected = manager.OnConnectionStateChangedAsync();

        var loop = persistent.ConnectAsync();
        // A second call returns the running task, so two loops never compete for the one manager.
        Assert.Same(loop, persistent.ConnectAsync());
        Assert.Equal(ResponseCode.SUCCEEDED, await Within(connected));
        Assert.Equal(1, persistent.Attempts);

        // Maintenance from now on: the drop is followed by one attempt, then a pause on the clock.
        peer.Balancer = _ =>
            new BLXDatabase(ServerMessageType.SERVER_IP).Add(
                NET.ResponseServerIP.RESPONSE_CODE,
                ResponseCode.UNAVAILABLE
            );
        await peer.UntilAsync(seen => seen.Connections == 2 && seen.ClientCloses.Count == 1);
        await peer.CloseAllAsync(WebSocketCloseStatus.InternalServerError);
        // The closes seen: the first balancer's, the client's answer to the drop, the second balancer's.
        await peer.UntilAsync(seen => seen.Count(ClientRequests.SERVER_IP) == 2 && seen.ClientCloses.Count >= 3);
        // The manual clock stands still here, so the retry pause cannot end; 150 ms of real time
        // without a third request shows that the loop is waiting, not spinning.
        await Assert.ThrowsAsync<TimeoutException>(() =>
            peer.UntilAsync(seen => seen.Count(ClientRequests.SERVER_IP) == 3, TimeSpan.FromMilliseconds(150))
        );
        await PauseUntilAsync(() => peer.Count(ClientRequests.SERVER_IP) == 3);

        peer.Dispose();
        await PauseUntilAsync(() => loop.IsCompleted);
        // ThrowsAsync wants exactly System.Exception, so a derived type leaving the loop would
        // fail this.
        await Assert.ThrowsAsync<Exception>(() => loop);
    }

    [Fact]
    public async Task The_websocket_client_counts_as_closed_when_new_and_reports_a_failed_send()
    {
        var client = new WebsocketClient(
            peer.Address,
            (_, certificate, _, _) => certificate?.GetRawCertData().SequenceEqual(peer.Certificate.RawData) == true
        );
        // Before any connect, OnClosedAsync is already complete with code 1000 and an empty
        // reason, and CloseAsync returns without a connection to close.
        Assert.Equal((1000, ""), ToPair(await client.OnClosedAsync()));
        await Within(client.CloseAsync());

        peer.GreetWithText = true;
        // Two overlapping connects share one attempt: both report true while the peer counts a
        // single connection.
        var both = await Within(Task.WhenAll(client.ConnectAsync(), client.ConnectAsync()));
        Assert.Equal([true, true], both);
        await peer.UntilAsync(seen => seen.Connections == 1);
        // SendAsync reports through its result: null when the bytes went out, something else when
        // they did not, as after the close below.
        Assert.Null(await Within(client.SendAsync(new BLXDatabase(ClientRequests.PING).GetBytes())));
        await Within(client.MessageAvailableAsync());
        Assert.True(client.TryGetMessage(out var echo));
        Assert.Equal(ClientRequests.PING, new BLXDatabase(echo!).DatabaseIdentifier);
        Assert.False(client.TryGetMessage(out _));

        await Within(client.CloseAsync());
        Assert.Equal((1000, "Closed by client"), ToPair(await client.OnClosedAsync()));
        Assert.NotNull(await Within(client.SendAsync([1, 2, 3])));
    }

    [Fact]
    public async Task A_connect_that_finds_nobody_is_closed_as_failed()
    {
        // The port is read before the peer goes away, which leaves an address where nothing
        // listens.
        var port = peer.Port;
        peer.Dispose();
        var client = new WebsocketClient($"wss://localhost:{port}", null);

        Assert.False(await Within(client.ConnectAsync()));

        Assert.Equal((1004, "Failed to connect"), ToPair(await Within(client.OnClosedAsync())));
    }

    // The loop starts its pause on its own thread a moment after the peer saw the attempt, so the clock moves on
    // until the next attempt shows.
    private async Task PauseUntilAsync(Func<bool> condition)
    {
        // The deadline uses real time because the manual clock leaps ahead by a whole pause in
        // each round and would reach it at once.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "The loop made no further attempt.");
            clock.Advance(PersistentServerConnectionManager.RetryPause);
            await Task.Delay(TimeSpan.FromMilliseconds(20), TimeProvider.System);
        }
    }

    private static (int, string) ToPair((ushort Code, string Reason) closed) => (closed.Code, closed.Reason);

    /// <summary>
    /// WaitAsync runs on the system timer here, so a hung task fails the test after ten real
    /// seconds even though the manual clock is not moving.
    /// </summary>
    private static Task<T> Within<T>(Task<T> task) => task.WaitAsync(TimeSpan.FromSeconds(10));

    private static Task Within(Task task) => task.WaitAsync(TimeSpan.FromSeconds(10));

    /// <summary>
    /// Pins the peer's own certificate unless another is given, and points the game port back at
    /// the same peer, which is why it counts both connections.
    /// </summary>
    private ServerConnectionManager Manager(X509Certificate2? pinned = null) =>
        new(peer.Address, Version, [pinned ?? peer.Certificate]) { GameServerPort = peer.Port };
}
