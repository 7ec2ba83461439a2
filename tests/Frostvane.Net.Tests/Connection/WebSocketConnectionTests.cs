/*
 * Tests WebSocketConnection against a ScriptedListener that is both its load balancer and its game
 * server. Frames handed out by the connection are noted as short texts: "local n" for a code that
 * the connection reports itself, otherwise the message's id. A test makes requests, then calls
 * Expect, which pumps UpdateQueue until enough frames have come and compares them exactly.
 * Timeouts and certificate dates follow a manual clock, while the waiting in the tests uses real
 * time.
 */
using Frostvane.Net.Connection;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Net.Tests.Connection;

public sealed class WebSocketConnectionTests : IDisposable
{
    private readonly ScriptedListener server = new();
    private readonly FakeTimeProvider clock = new(new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Holds the frames since the last successful Expect, which empties it.
    /// </summary>
    private readonly List<string> delivered = [];
    private WebSocketConnection connection;

    public WebSocketConnectionTests() => connection = Pinning(server.CertificateText);

    public void Dispose()
    {
        connection.Dispose();
        server.Dispose();
    }

    [Fact]
    public void RequestsDuringTheHandshakeShareItAndLeaveInOrderAfterTheLogin()
    {
        var ids = Enumerable.Range(500, 10).Select(id => (ushort)id).ToList();
        ids.ForEach(id => connection.Send(true, Frame(id)));

        // "local 7" reports the open connection and "2" is the echoed login. The load balancer's
        // answer is used up inside the connection and does not show here.
        Expect(["local 7", "2", .. ids.Select(id => $"{id}")]);
        Assert.Equal([ClientRequests.SERVER_IP, ClientRequests.LOGIN, .. ids], server.Received);
    }

    /// <summary>
    /// Codes 17 and 12 come through with their own numbers, while 6 and 7 both end as local code 2.
    /// </summary>
    [Theory]
    [InlineData(17, "local 17")]
    [InlineData(12, "local 12")]
    [InlineData(6, "local 2")]
    [InlineData(7, "local 2")]
    public void ALoadBalancerThatNamesNoServerGivesALocalCode(byte code, string expected)
    {
        server.Script[ClientRequests.SERVER_IP] = new BLXDatabase(ServerMessageType.SERVER_IP).Add(0, code);
        connection.Send(true, Frame(500));
        Expect(expected);
    }

    [Fact]
    public void ASilentLoadBalancerTimesOut()
    {
        server.Script[ClientRequests.SERVER_IP] = null;
        connection.Send(true, Frame(500));
        // The manual clock may move only once the request has arrived; advanced earlier, it could
        // pass before the connection starts to wait for the answer.
        Until(() => !server.Received.IsEmpty);

        clock.Advance(TimeSpan.FromSeconds(20));
        Expect("local 10");
    }

    [Fact]
    public void AnotherFrameDoesNotStopTheLoginFromTimingOut()
    {
        // The login is answered with a message of id 600 instead of an echo. It is delivered like
        // any other frame, but does not count as the login's answer, so the time limit still runs
        // out and request 500 stays unsent.
        server.Script[ClientRequests.LOGIN] = new(600);
        connection.Send(true, Frame(500));
        Expect("600");

        clock.Advance(TimeSpan.FromSeconds(30));
        Expect("local 10");
        Assert.DoesNotContain((ushort)500, server.Received);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AForeignOrExpiredCertificateIsRefusedBeforeAnythingIsSent(bool foreign)
    {
        if (foreign)
            connection = Pinning(Convert.ToBase64String(ScriptedListener.NewCertificate().RawData));
        else
            clock.Advance(TimeSpan.FromDays(3650));

        connection.SendAuthenticationMessage(Frame(ClientRequests.LOGIN));
        Expect("local 14");
        Assert.Empty(server.Received);
    }

    [Fact]
    public void ARepairIsSilentOnAHealthySocketAndLogsInAgainAfterALoss()
    {
        // With false no login goes ahead of the request, hence no "2" among the frames expected
        // next.
        connection.Send(false, Frame(500));
        Expect("local 7", "500");
        connection.RepairConnection(Frame(ClientRequests.PING));
        // 127 is the pong: on a healthy socket the repair sends the given ping and opens nothing
        // new, so no "local 7" precedes it.
        Expect("127");

        server.DropClients();
        Expect("local 14");
        connection.RepairConnection(Frame(ClientRequests.PING));
        connection.Send(false, Frame(501));
        // After the loss the repair brings a login, although request 501 does not ask for one, and
        // the ping is not sent on: no second 127 appears.
        Expect("local 7", "2", "501");
    }

    [Fact]
    public void AResetDuringTheHandshakeClosesTheSocketAndForgetsTheQueue()
    {
        // Silence after the login keeps the handshake unfinished, so that the reset below falls in
        // the middle of it with request 500 still queued.
        server.Script[ClientRequests.LOGIN] = null;
        connection.Send(true, Frame(500));
        Until(() => server.Received.Contains(ClientRequests.LOGIN));
        connection.Reset();
        Expect("local 14");

        connection.Send(false, Frame(501));
        Expect("local 7", "501");
        Assert.DoesNotContain((ushort)500, server.Received);
    }

    [Fact]
    public void AMissingLoginFailsWithoutACloseFrame()
    {
        // This replaces the authenticator set by Pinning, so the connection has no login frame to
        // send when the request needs one.
        connection.AttachAuthenticator(() => null);
        connection.Send(true, Frame(500));
        Expect("local 14");
    }

    [Fact]
    public void ACloseStopsTheAttemptAndKeepsTheQueueForTheNextRequest()
    {
        connection.Send(false, Frame(500));
        connection.Close();
        Expect("local 14");
        connection.Close();
        Expect("local 14");

        connection.Send(false, Frame(501));
        // Unlike a reset, a close keeps request 500, which leaves before the newer 501 on the next
        // connection.
        Expect("local 7", "500", "501");
    }

    [Fact]
    public void ALoginHandedOverDuringTheHandshakeIsSentByItsLoginStep()
    {
        // Without a frame from the authenticator, the login can come only from the one handed over
        // next. It overtakes request 500, which was made first.
        connection.AttachAuthenticator(() => null);
        connection.Send(false, Frame(500));
        connection.SendAuthenticationMessage(Frame(ClientRequests.LOGIN));
        Expect("local 7", "2", "500");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARequestMadeWhileTheSocketClosesForGoodWaitsForTheNextRequest(bool login)
    {
        connection.Send(false, Frame(500));
        Expect("local 7", "500");

        // Held, the server's answer to the close keeps the socket closing until the request has been made: answered
        // at once, the close can end first, and a request made after it rightly connects.
        server.HoldCloses();
        connection.Reset();
        if (login)
            connection.SendAuthenticationMessage(Frame(ClientRequests.LOGIN));
        else
            connection.Send(false, Frame(501));
        server.AnswerCloses();
        Expect("local 14");
        // Nothing connects by itself after the failure; the client's answer to it, the next request, does.
        var asked = server.Received.Count;
        // Pumps the queue for half a second of real time and expects nothing to be delivered; the
        // count of received requests then shows that nothing was sent either.
        Assert.False(
            SpinWait.SpinUntil(
                () =>
                {
                    connection.UpdateQueue();
                    return delivered.Count > 0;
                },
                500
            )
        );
        Assert.Equal(asked, server.Received.Count);

        connection.Send(false, Frame(502));
        // What was asked during the close goes out with request 502 and ahead of it: the login,
        // though 502 was sent with false, or else request 501.
        Expect(login ? ["local 7", "2", "502"] : ["local 7", "501", "502"]);
    }

    [Fact]
    public void AConnectionOpenedAheadAsksNothingAndCarriesTheFirstRequest()
    {
        connection.OpenAhead();
        // Nothing waits on it, nor on its report, until something is asked.
        Assert.False(connection.IsWaitingOnNetwork);
        // Waits without pumping UpdateQueue, so the connection's report is still undelivered when
        // IsWaitingOnNetwork is checked again below.
        Assert.True(SpinWait.SpinUntil(() => server.Received.Count == 1, TimeSpan.FromSeconds(30)));
        Assert.False(connection.IsWaitingOnNetwork);
        Expect("local 7");
        Assert.Equal([ClientRequests.SERVER_IP], server.Received);

        // Open, or once anything has been asked, it changes nothing.
        connection.OpenAhead();
        connection.Send(false, Frame(500));
        Expect("500");
        connection.OpenAhead();
        connection.Send(false, Frame(501));
        Expect("501");
        // A single SERVER_IP request shows that all of this ran over the one connection opened
        // ahead.
        Assert.Equal<ushort>([ClientRequests.SERVER_IP, 500, 501], server.Received);
    }

    [Fact]
    public void AConnectionOpenedAheadThatFailsConnectsAgainForTheFirstRequest()
    {
        var answer = server.Script[ClientRequests.SERVER_IP];
        server.Script[ClientRequests.SERVER_IP] = new BLXDatabase(ServerMessageType.SERVER_IP).Add(0, (byte)17);
        connection.OpenAhead();
        Expect("local 17");

        server.Script[ClientRequests.SERVER_IP] = answer;
        connection.Send(false, Frame(500));
        Expect("local 7", "500");
        // The second SERVER_IP request proves that the failed attempt was not reused: the first
        // real request went back to the load balancer.
        Assert.Equal<ushort>([ClientRequests.SERVER_IP, ClientRequests.SERVER_IP, 500], server.Received);
    }

    private static byte[] Frame(ushort id) => new BLXDatabase(id).GetBytes();

    /// <summary>
    /// Makes a connection that accepts the given certificate alone, for the load balancer and the
    /// game server alike. The listener's port must be set for the game server too, since the load
    /// balancer's answer in the script names just an address.
    /// </summary>
    private WebSocketConnection Pinning(string certificate)
    {
        WebSocketConnection made = new(
            $"wss://127.0.0.1:{server.Port}",
            "1.0",
            [certificate],
            certificate,
            certificate,
            clock
        );
        made.SetGameServerPort(server.Port);
        made.AttachAuthenticator(() => Frame(ClientRequests.LOGIN));
        made.OnMessageReceived.Subscribe(frame =>
        {
            BLXDatabase message = new(frame);
            // Codes made by the connection itself arrive as NETWORK_CONNECTION messages with the
            // code in field 0; the prefix keeps them apart from message ids.
            delivered.Add(
                message.DatabaseIdentifier == ServerMessageType.NETWORK_CONNECTION
                    ? $"local {message.GetByte(0)}"
                    : $"{message.DatabaseIdentifier}"
            );
        });
        return made;
    }

    /// <summary>
    /// Waits for at least as many frames as given, then requires exactly these in this order. A
    /// surplus frame fails here if it has already come, or in the next Expect if it comes later.
    /// </summary>
    private void Expect(params string[] frames)
    {
        Until(() => delivered.Count >= frames.Length);
        Assert.Equal(frames, delivered);
        delivered.Clear();
    }

    /// <summary>
    /// Pumps UpdateQueue on the test's thread before each look at the condition, as frames are
    /// delivered through it. The limit is 30 real seconds, independent of the manual clock, and the
    /// failure text is built after the wait, so it lists the frames that did come.
    /// </summary>
    private void Until(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    connection.UpdateQueue();
                    return condition();
                },
                TimeSpan.FromSeconds(30)
            ),
            $"Only these frames came: {string.Join(", ", delivered)}"
        );
}
