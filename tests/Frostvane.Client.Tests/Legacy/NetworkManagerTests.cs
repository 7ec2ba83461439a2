/*
 * Runs the older NetworkManager against a LegacyPeer that presents the server certificate of a
 * chain made for the test. Manager builds a client pinned to a given intermediate and root and
 * collects its connection codes; ConnectedAsync also connects it and waits for success. Socket
 * events come from other threads, so a test waits through UntilAsync, which keeps running frames
 * until its condition holds. Time-outs follow the test clock, while the waiting itself is bounded
 * by real time. The naming and numbering tests need no connection at all.
 */
using Frostvane.Client.Legacy.Network;
using Frostvane.Client.Tests.Runtime;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Tests.Legacy;

/// <summary>The older network manager over a real TLS peer whose certificate comes from a pinned authority and root:
/// connection messages, numbered requests with their answers, time-outs and cancels, drained on the fixed step.</summary>
public sealed class NetworkManagerTests : RuntimeTest
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the chain is ready when the peer
    /// takes its server certificate.
    /// </summary>
    private readonly (
        System.Security.Cryptography.X509Certificates.X509Certificate2 Root,
        System.Security.Cryptography.X509Certificates.X509Certificate2 Intermediate,
        System.Security.Cryptography.X509Certificates.X509Certificate2 Server
    ) chain = Certificates.Chain("Frostvane Test");
    private readonly LegacyPeer peer;
    /// <summary>
    /// Each manager that a test builds reports into this one list, so codes from an idle manager
    /// would show up among those of a connected one.
    /// </summary>
    private readonly List<byte> connectionCodes = [];

    public NetworkManagerTests() => peer = new LegacyPeer(chain.Server);

    public override void Dispose()
    {
        peer.Dispose();
        base.Dispose();
    }

    [Fact]
    public async Task A_numbered_request_gets_its_answer_a_silent_one_times_out_once_and_a_cancelled_one_gets_nothing()
    {
        var manager = await ConnectedAsync();
        var answers = new List<(ushort? Number, byte Code)>();
        // Returning the frame echoes it, message number included, as the answer; returning null
        // leaves the TEAM request unanswered.
        peer.Game = frame => frame.DatabaseIdentifier == ClientRequests.TEAM ? null : frame;

        // Kept because waiting for the peer runs frames; the time that has gone by is taken off
        // the 19.9 seconds below.
        var sentAt = Clock.GetUtcNow();
        Assert.NotNull(manager.MessageCallbackHandler.SendMessage(new BLXDatabase(ClientRequests.PLAYER), Record));
        var silent = manager.MessageCallbackHandler.SendMessage(new BLXDatabase(ClientRequests.TEAM), Record);
        var cancel = manager.MessageCallbackHandler.SendMessage(new BLXDatabase(ClientRequests.MATCH), Record);
        // The first cancel removes the pending request and says true; the second finds nothing
        // left to cancel.
        Assert.True(cancel!());
        Assert.False(cancel());
        // Cancelling does not hold the message back: the MATCH request still reaches the peer, and
        // its number 2 is among those received.
        await UntilAsync(() =>
            answers.Count == 1 && peer.Count(ClientRequests.MATCH) == 1 && manager.QueuedMessageCount == 0
        );
        Assert.Equal((ushort)0, answers[0].Number);
        Assert.Equal(ResponseCode.SUCCEEDED, answers[0].Code);
        Assert.Equal(
            [(ushort)0, (ushort)1, (ushort)2],
            peer.Received.Select(frame => frame.GetUInt16(NET.Default.MESSAGE_NUMBER)).OfType<ushort>()
        );

        // 19.9 seconds after sending nothing has timed out; 0.2 more makes 20.1 and passes the
        // limit.
        Pass((sentAt.AddSeconds(19.9) - Clock.GetUtcNow()).TotalSeconds);
        Assert.Single(answers);
        Pass(0.2);
        // A time-out hands over a null answer, hence the null number.
        Assert.Equal([((ushort?)null, ResponseCode.TIME_OUT)], answers.Skip(1));
        // Another 30 seconds must not bring a second report, and nothing may stay pending, neither
        // the cancelled request nor the silent one.
        Pass(30);
        Assert.Equal(2, answers.Count);
        Assert.NotNull(silent);
        Assert.Equal(0, manager.MessageCallbackHandler.PendingCount);

        void Record(BLXDatabase? answer, byte code) =>
            answers.Add((answer?.GetUInt16(NET.Default.MESSAGE_NUMBER), code));
    }

    [Fact]
    public async Task A_chain_from_another_authority_reports_a_failed_connection()
    {
        // The client pins the "Elsewhere" certificates while the peer still presents its own
        // chain, so the connection must fail before a frame is exchanged.
        var other = Certificates.Chain("Elsewhere");
        var manager = Manager(other.Intermediate, other.Root);

        manager.Connect();
        await UntilAsync(() => connectionCodes.Count > 0);

        Assert.Equal([ResponseCode.FAILED], connectionCodes);
        Assert.Empty(peer.Received);
        Assert.False(manager.IsConnectionActive);
    }

    // The failure is reported by the manager itself, so it is heard also when there was no connector to close.
    [Fact]
    public async Task A_ping_time_out_without_a_connector_still_reports_the_connection_failed()
    {
        var idle = Manager(chain.Intermediate, chain.Root);
        idle.ClosePingTimeout();
        await UntilAsync(() => connectionCodes.Count > 0);

        Assert.Equal([ResponseCode.FAILED], connectionCodes);
        Assert.Empty(peer.Received);
    }

    [Fact]
    public async Task A_close_is_reported_as_closed_and_sending_without_a_connector_drops_the_message()
    {
        var idle = Manager(chain.Intermediate, chain.Root);
        Assert.Equal(ConnectionStatus.NotConnected, idle.ConnectionStatus);
        Assert.False(idle.IsAlive);
        // Neither this send nor the close after it may throw or report: ConnectedAsync expects
        // SUCCEEDED as the sole code in the shared list.
        idle.SendMessage(new BLXDatabase(ClientRequests.TEAM));
        idle.Close();

        var manager = await ConnectedAsync();
        Assert.Equal(ConnectionStatus.Connected, manager.ConnectionStatus);
        manager.Close();
        await UntilAsync(() => connectionCodes.Count == 2);

        Assert.Equal([ResponseCode.SUCCEEDED, ResponseCode.CONNECTION_CLOSED], connectionCodes);
        Assert.Equal(ConnectionStatus.NotConnected, manager.ConnectionStatus);
        // 1006 alone does not settle the result; the reason text tells a failed connection, a
        // wrong login and a server error apart.
        Assert.Equal(
            [
                ResponseCode.FAILED,
                ResponseCode.CONNECTION_CLOSED,
                ResponseCode.INVALID_EMAIL_OR_PASSWORD,
                ResponseCode.SERVER_ERROR,
            ],
            new[]
            {
                (1006, "Connect failed."),
                (1000, ""),
                (1006, "Invalid username or password"),
                (1006, "Server Error"),
            }.Select(close => CloudConnector.CloseCodeToResponse((ushort)close.Item1, close.Item2))
        );
    }

    /// <summary>
    /// One id can carry different names in the two directions, as the NETWORK_CONNECTION id does.
    /// An unknown id gives an empty string, not null or an exception.
    /// </summary>
    [Theory]
    [InlineData(ClientRequests.PING, "PING", "PING")]
    [InlineData(ServerMessageType.NETWORK_CONNECTION, "SIGN_ONBOARDING_TEAM_MEMBER", "NETWORK_CONNECTION")]
    [InlineData(9999, "", "")]
    public void Requests_and_answers_are_named_by_their_ids_and_an_unknown_id_by_nothing(
        ushort id,
        string request,
        string answer
    )
    {
        Assert.Equal(request, NetworkManager.GetClientRequest(id));
        Assert.Equal(answer, NetworkManager.GetServerResponse(id));
    }

    [Fact]
    public void Requests_are_numbered_from_zero_and_wrap_and_a_number_in_use_refuses()
    {
        var sent = new List<BLXDatabase>();
        var numbering = new NetworkMessageCallbackHandler(sent.Add, new NetworkTimeoutHandler());

        // Takes all 65536 numbers from 0 to 65535 and leaves every one pending. The counter is an
        // int because a ushort could never pass MaxValue and end the loop.
        for (var i = 0; i <= ushort.MaxValue; i++)
            Assert.NotNull(numbering.SendMessage(new BLXDatabase(ClientRequests.PING), (_, _) => { }));
        Assert.Equal((ushort)1, sent[1].GetUInt16(NET.Default.MESSAGE_NUMBER));
        Assert.Equal(ushort.MaxValue, sent[^1].GetUInt16(NET.Default.MESSAGE_NUMBER));

        // The number has wrapped to 0, which is still in use, so the call returns null and sends
        // nothing.
        Assert.Null(numbering.SendMessage(new BLXDatabase(ClientRequests.PING), (_, _) => { }));
        Assert.Equal(65536, sent.Count);
        // Answering number 0 frees it. A message without a number belongs to no request and is
        // refused with false.
        Assert.True(
            numbering.HandleMessage(new BLXDatabase(ServerMessageType.PONG).Add(NET.Default.MESSAGE_NUMBER, (ushort)0))
        );
        Assert.False(numbering.HandleMessage(new BLXDatabase(ServerMessageType.PONG)));
        Assert.NotNull(numbering.SendMessage(new BLXDatabase(ClientRequests.PING), (_, _) => { }));
        // The next number is 0 and not 1, so the refused call did not use one up.
        Assert.Equal((ushort)0, sent[^1].GetUInt16(NET.Default.MESSAGE_NUMBER));
    }

    private NetworkManager Manager(
        System.Security.Cryptography.X509Certificates.X509Certificate2 intermediate,
        System.Security.Cryptography.X509Certificates.X509Certificate2 root
    )
    {
        var manager = new NetworkManager(
            Hub,
            peer.Address,
            Convert.ToBase64String(intermediate.RawData),
            Convert.ToBase64String(root.RawData)
        );
        // Registered before the caller connects, so that the first connection message is heard. A
        // message without a code is noted as 0.
        manager.RegisterMessageHandler(
            ServerMessageType.NETWORK_CONNECTION,
            message => connectionCodes.Add(message.GetByte(NET.Default.RESPONSE_CODE) ?? 0),
            null
        );
        return manager;
    }

    private async Task<NetworkManager> ConnectedAsync()
    {
        var manager = Manager(chain.Intermediate, chain.Root);
        manager.Connect();
        // The connection counts as active from the call on, before its outcome is known.
        Assert.True(manager.IsConnectionActive);
        await UntilAsync(() => connectionCodes.Count > 0);
        // Needs an empty list at the start: an earlier code would end the wait too soon and fail
        // this check.
        Assert.Equal([ResponseCode.SUCCEEDED], connectionCodes);
        return manager;
    }

    // Socket events arrive on other threads; frames run the fixed-step drain until the condition holds.
    private async Task UntilAsync(Func<bool> condition)
    {
        // Real time, since the test clock moves with the test and could not bound a wait for
        // sockets.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (true)
        {
            Frame();
            if (condition())
                return;
            Assert.True(DateTime.UtcNow < deadline, "The condition did not come true.");
            await Task.Delay(TimeSpan.FromMilliseconds(5), TimeProvider.System);
        }
    }
}
