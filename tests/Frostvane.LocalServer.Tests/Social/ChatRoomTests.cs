/*
 * Drives the chat room over real websockets against a test server in the same process, and checks
 * who is let in, what each socket hears, what is stored and when a socket is cut. Most tests build
 * two clubs and a group with PackAsync, then open ChatClient sockets that show a ticket in the
 * handshake and send a join as their first message. Results are read from the messages that
 * arrive, from the room's count in Chat.Present, and from the ChatLog table inside Game.Run.
 * Tickets are stamped with the server's clock, which the tests push forward by hand, whereas the
 * patience of a receive runs in real time.
 */
using System.Net;
using System.Net.WebSockets;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Social.Chat;
using Frostvane.LocalServer.Social.Groups;
using Frostvane.Protocol.Chat;
using Kind = Frostvane.Protocol.Identifiers.ChatMessage.MessageType;

namespace Frostvane.LocalServer.Tests.Social;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. One test here measures
/// the heap of the whole process, and allocations made by tests running beside it would spoil the
/// figure.
/// </summary>
[Collection(Measured.Name)]
public class ChatRoomTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>A plain websocket to the chat room that keeps what arrives.</summary>
    private sealed class ChatClient(ClientWebSocket socket) : IDisposable
    {
        /// <summary>A socket that shows the ticket, if any; refused, it gives the status code of the refusal.</summary>
        public static async Task<(ChatClient? Client, HttpStatusCode? Refused)> TryConnectAsync(
            TestServer server,
            string? ticket,
            IPAddress? from = null
        )
        {
            var deployment = server.Running.Deployment;
            ClientWebSocket socket = new();
            // Has to be set before connecting: without it the socket does not keep the status code
            // of a refused handshake, and the tests could not tell Unauthorized from another
            // failure.
            socket.Options.CollectHttpResponseDetails = true;
            // A null ticket leaves the header out altogether, while an empty one still sends the
            // header with the scheme alone. The refusal test tries both.
            if (ticket is not null)
                socket.Options.SetRequestHeader(ChatTicket.Header, $"{ChatTicket.Scheme} {ticket}");
            try
            {
                var address = new Uri($"ws://{deployment.ChatHost}:{deployment.ChatPort}");
                if (from is null)
                    await socket.ConnectAsync(address, CancellationToken.None);
                else
                    await socket.ConnectAsync(
                        address,
                        new HttpMessageInvoker(Loopback.From(from)),
                        CancellationToken.None
                    );
                // From here the ChatClient owns the socket and the caller disposes it. Refused is
                // null only on this path, so callers may read a null status as "let in".
                return (new(socket), null);
            }
            catch (WebSocketException)
            {
                // The status is read while the socket still exists; a refused socket is of no
                // further use and is disposed here, so the caller has nothing to clean up.
                var status = socket.HttpStatusCode;
                socket.Dispose();
                return (null, status);
            }
        }

        /// <summary>
        /// Makes a fresh ticket for each call and throws when turned away, so a test whose setup
        /// fails stops here and not at some later assertion.
        /// </summary>
        public static async Task<ChatClient> ConnectAsync(TestServer server, Member member) =>
            (await TryConnectAsync(server, Ticket(server, member))).Client
            ?? throw new IOException("The chat turned the club away.");

        /// <summary>A club's socket that has asked to sit in a group's room, in its own name unless another is given.</summary>
        public static async Task<ChatClient> JoinAsync(
            TestServer server,
            Member member,
            string group,
            string? team = null
        )
        {
            // The join is sent but its answer is not awaited, so a returned client need not have a
            // seat yet. Tests that go on to count seats or send from elsewhere first receive the
            // history, which proves that the join was handled.
            var client = await ConnectAsync(server, member);
            await client.SendAsync(Join(team ?? member.Name, group));
            return client;
        }

        /// <summary>Whether the server has closed the socket, and with what status and reason.</summary>
        public (WebSocketCloseStatus? Status, string? Reason) Closed =>
            (socket.CloseStatus, socket.CloseStatusDescription);

        public Task SendAsync(BLXDatabase message) =>
            socket.SendAsync(message.GetBytes(), WebSocketMessageType.Binary, true, CancellationToken.None);

        /// <summary>Whether the socket still stands on this side.</summary>
        public bool IsOpen => socket.State == WebSocketState.Open;

        /// <summary>Reads until the server ends the socket, and tells whether it did so within the patience.</summary>
        public async Task<bool> EndsAsync(TimeSpan patience)
        {
            // One limit covers the whole drain, not each message: a server that keeps sending
            // without closing still makes this return false once the patience is spent.
            using var limit = new CancellationTokenSource(patience);
            var buffer = new byte[64 * 1024];
            try
            {
                // Only the message type matters, so the content is thrown away and a message that
                // arrives in several pieces does no harm.
                while ((await socket.ReceiveAsync(buffer, limit.Token)).MessageType != WebSocketMessageType.Close) { }
                return true;
            }
            catch (OperationCanceledException)
            {
                return false;
            }
            catch (WebSocketException)
            {
                // A connection that breaks without a closing handshake counts as ended too, since
                // the server may cut a socket either way.
                return true;
            }
        }

        /// <summary>
        /// Gives null both when nothing came in time and when the server closed the socket; Closed
        /// tells the two apart. One receive is taken as one whole message, so it suits messages
        /// that fit the 64 KB buffer. A broken connection is not caught here, unlike in EndsAsync,
        /// and fails the test.
        /// </summary>
        public async Task<BLXDatabase?> ReceiveAsync(TimeSpan patience)
        {
            using var limit = new CancellationTokenSource(patience);
            var buffer = new byte[64 * 1024];
            try
            {
                var read = await socket.ReceiveAsync(buffer, limit.Token);
                return read.MessageType == WebSocketMessageType.Close ? null : new BLXDatabase(buffer[..read.Count]);
            }
            catch (OperationCanceledException)
            {
                return null;
            }
        }

        public void Dispose() => socket.Dispose();
    }

    /// <summary>A ticket of the member's, made now on the server's clock.</summary>
    private static string Ticket(TestServer server, Member member) =>
        ChatTicket.Make(member.Id, member.Token, server.Clock.GetUtcNow().UtcDateTime);

    /// <summary>
    /// The limit for something that must happen. A receive returns as soon as the message is there,
    /// so a passing test does not spend the five seconds.
    /// </summary>
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(5);
    /// <summary>
    /// The wait for something that must not happen. It is spent in full each time, hence its
    /// shortness.
    /// </summary>
    private static readonly TimeSpan Briefly = TimeSpan.FromMilliseconds(400);

    /// <summary>
    /// The team name is only what the client claims. The server holds it against the club of the
    /// ticket, which the test with the false name relies on.
    /// </summary>
    private static BLXDatabase Join(string team, string group) =>
        new BLXDatabase(Kind.USER_CONNECTED).Add(ChatMessage.TEAM_NAME, team).Add(ChatMessage.GROUPID, group);

    /// <summary>
    /// Carries no sender: the team name that the other sockets read in a line is put there by the
    /// room.
    /// </summary>
    private static BLXDatabase Say(string text) =>
        new BLXDatabase(Kind.TEXT_MESSAGE).Add(ChatMessage.TextMessage.TEXT, text);

    /// <summary>A club with its logged-in game socket and the token of that login.</summary>
    private sealed record Member(WireClient Client, string Id, string Name, string Email, string Token);

    /// <summary>
    /// Founds the club over a game socket and leaves that socket open, because the chat admits a
    /// club only while it has a game session. The token is kept since both the chat tickets and a
    /// later login of the same club need it.
    /// </summary>
    private static async Task<Member> MemberAsync(TestServer server, string name)
    {
        var client = await server.ConnectAsync();
        var login = await client.FoundAsync(name);
        var id = login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        server.Running.Game.Run(world => world.Table<Club>()[id].Experience = 1500);
        var (email, token) = WireClient.Credentials(login);
        return new(client, id, name, email!, token!);
    }

    /// <summary>North Bay Lynx (Anna), who leads the group "Lynx Pack", and Ravenholt HC (Jonas).</summary>
    private sealed record Pack(Member Anna, Member Jonas, string GroupId) : IDisposable
    {
        /// <summary>Ravenholt HC joins the group.</summary>
        public Task JoinAsync() =>
            Jonas.Client.AskAsync(
                new BLXDatabase(ClientRequests.SOCIAL_JOIN_GROUP).Add(NET.RequestJoinSocialGroup.GROUP_ID, GroupId)
            );

        /// <summary>
        /// Ends the game sockets only; chat sockets belong to the tests that opened them. Some
        /// tests end a member's client earlier, so disposing a client twice has to be allowed.
        /// </summary>
        public void Dispose()
        {
            Anna.Client.Dispose();
            Jonas.Client.Dispose();
        }
    }

    /// <summary>
    /// Anna creates the group and therefore leads it. With joined false, Jonas stays outside, so
    /// that a test can try the room as a stranger before it calls JoinAsync.
    /// </summary>
    private static async Task<Pack> PackAsync(TestServer server, bool joined = true)
    {
        var anna = await MemberAsync(server, "North Bay Lynx");
        var jonas = await MemberAsync(server, "Ravenholt HC");
        await anna.Client.AskAsync(
            new BLXDatabase(ClientRequests.SOCIAL_CREATE_GROUP)
                .Add(NET.RequestCreateSocialGroup.GROUP_NAME, "Lynx Pack")
                .Add(NET.RequestCreateSocialGroup.IS_PUBLIC, true)
        );
        // The id is looked up in the world by the leader's club, which also proves that the group
        // exists before a test builds on it.
        var groupId = server.Running.Game.Run(world => GroupFeature.GroupOf(world, anna.Id)!.Id);
        var pack = new Pack(anna, jonas, groupId);
        if (joined)
            await pack.JoinAsync();
        return pack;
    }

    [Fact]
    public async Task OnlyMembersJoinALineGoesToTheOthersAndNotBackAndAJoinBringsTheHistoryNewestFirst()
    {
        await using var server = await TestServer.StartAsync();
        using var pack = await PackAsync(server, joined: false);
        var groupId = pack.GroupId;

        // Jonas has a valid ticket and a live session, so his socket opens; what he lacks is
        // membership of the group. The null below would fit a close as well as silence, and the
        // count of 0 settles that he got no seat.
        using var stranger = await ChatClient.JoinAsync(server, pack.Jonas, groupId);
        await stranger.SendAsync(Say("let me in"));
        Assert.Null(await stranger.ReceiveAsync(Briefly));
        Assert.Equal(0, server.Running.Chat.Present(groupId));

        await pack.JoinAsync();
        using var lynx = await ChatClient.JoinAsync(server, pack.Anna, groupId);
        // Each expected message is read off in turn: the history for the one who joins, the notice
        // of Jonas's join for Anna. Left unread, they would be taken for an echo by the silence
        // check on lynx further down.
        Assert.Equal(Kind.HISTORY, (await lynx.ReceiveAsync(Soon))?.DatabaseIdentifier);
        using var ravens = await ChatClient.JoinAsync(server, pack.Jonas, groupId);
        Assert.Equal(Kind.HISTORY, (await ravens.ReceiveAsync(Soon))?.DatabaseIdentifier);
        Assert.Equal(Kind.USER_CONNECTED, (await lynx.ReceiveAsync(Soon))?.DatabaseIdentifier);

        // Two lines for two rules: the blanks around "first" are trimmed, leaving 5 characters,
        // and a line of 300 is cut to MaxLineLength, which must stay below 300 for this to show
        // anything.
        await lynx.SendAsync(Say("  first  "));
        await lynx.SendAsync(Say(new string('x', 300)));
        var heard = await ravens.ReceiveAsync(Soon);
        Assert.Equal(
            ("North Bay Lynx", "first"),
            (heard?.GetString(ChatMessage.TEAM_NAME), heard?.GetString(ChatMessage.TextMessage.TEXT))
        );
        Assert.Equal(
            ChatRoom.MaxLineLength,
            (await ravens.ReceiveAsync(Soon))?.GetString(ChatMessage.TextMessage.TEXT)?.Length
        );
        // By now the other socket has received both lines, so an echo to the sender would have
        // been due as well and this silence is not just lateness.
        Assert.Null(await lynx.ReceiveAsync(Briefly));

        // A new socket is needed because the receive that timed out above has ended the old one.
        using var again = await ChatClient.JoinAsync(server, pack.Anna, groupId);
        var history = (await again.ReceiveAsync(Soon))!.GetObjects(ChatMessage.HistoryResponse.MESSAGES);
        // The long line was sent last and stands first; the 5 is "first" after trimming.
        Assert.Equal(
            [ChatRoom.MaxLineLength, 5],
            history.Select(entry =>
                entry.GetString(ChatMessage.HistoryResponse.HistoryItem.TEXT_MESSAGE_STRING)!.Length
            )
        );
    }

    [Fact]
    public async Task AKickedMemberIsPutOutOfTheRoomAndOnlyTheLeaderKicks()
    {
        await using var server = await TestServer.StartAsync();
        using var pack = await PackAsync(server);
        var (anna, annaId, jonas, jonasId, groupId) = (
            pack.Anna.Client,
            pack.Anna.Id,
            pack.Jonas.Client,
            pack.Jonas.Id,
            pack.GroupId
        );

        // A member may not put out the leader.
        Assert.Equal(
            ResponseCode.FAILED,
            await jonas.CodeOfAsync(
                new BLXDatabase(ClientRequests.SOCIAL_KICK_MEMBER).Add(NET.RequestKickSocialMember.TEAM_ID, annaId)
            )
        );

        using var ravens = await ChatClient.JoinAsync(server, pack.Jonas, groupId);
        // Waits for the history, and so for the seat; without it the count of 1 below could be
        // read before the join was handled.
        await ravens.ReceiveAsync(Soon);
        Assert.Equal(1, server.Running.Chat.Present(groupId));
        Assert.Equal(
            ResponseCode.SUCCEEDED,
            await anna.CodeOfAsync(
                new BLXDatabase(ClientRequests.SOCIAL_KICK_MEMBER).Add(NET.RequestKickSocialMember.TEAM_ID, jonasId)
            )
        );
        // Read straight after the answer with no waiting, so the kick has to clear the seat before
        // it answers the leader.
        Assert.Equal(0, server.Running.Chat.Present(groupId));
        Assert.Null(server.Running.Game.Run(world => GroupFeature.GroupOf(world, jonasId)));
    }

    [Fact]
    public async Task WhatArrivesOnASocketThatTheRoomCutIsNotActedOn()
    {
        await using var server = await TestServer.StartAsync();
        using var pack = await PackAsync(server);
        var groupId = pack.GroupId;
        var chat = server.Running.Chat;

        // The room goes down under Ravenholt, whose client has not yet seen the cut and still sends.
        using var cut = await ChatClient.JoinAsync(server, pack.Jonas, groupId);
        await cut.ReceiveAsync(Soon);
        // Taking the room down drops those who sit in it, and bringing it up again opens it
        // without restarting the server. The old socket must not regain its seat by this.
        chat.Up = false;
        chat.Up = true;
        using var lynx = await ChatClient.JoinAsync(server, pack.Anna, groupId);
        await lynx.ReceiveAsync(Soon);
        // A repeated join and a line are the two things that could do harm if the room still
        // listened: the one would take a seat, the other would enter the log.
        await cut.SendAsync(Join("Ravenholt HC", groupId));
        await cut.SendAsync(Say("lost in the cut"));

        // Nothing signals that a message was ignored, so the test gives both messages time to
        // arrive before it looks.
        await Task.Delay(Briefly);
        // The one seat is Anna's. With the cut socket's join acted on, this would be 2.
        Assert.Equal(1, chat.Present(groupId));
        // A receive that runs out of patience aborts its socket, so it comes last.
        Assert.Null(await lynx.ReceiveAsync(Briefly));
        // Peek gives null when the group has no log at all, which counts as empty here.
        Assert.Empty(server.Running.Game.Run(world => world.Table<ChatLog>().Peek(groupId)?.Lines.ToList() ?? []));
    }

    [Fact]
    public async Task OnlyTheClubOfALoggedInSessionGetsInWithAFreshTicketAndSpeaksOnlyInItsOwnName()
    {
        await using var server = await TestServer.StartAsync();
        using var pack = await PackAsync(server);
        var (anna, jonas, groupId) = (pack.Anna, pack.Jonas, pack.GroupId);

        // The ticket does not carry the token; without one, or with one that another token made, or twice, no socket.
        var ticket = Ticket(server, jonas);
        Assert.DoesNotContain(jonas.Token, ticket);
        // In order: no header, no ticket, a malformed one, Anna's id with Jonas's token, and a
        // real ticket with the id swapped. The last is altered only because a ticket carries the
        // club's id in readable form; otherwise it would go in unchanged and be accepted.
        string?[] refused =
        [
            null,
            "",
            "nonsense",
            ChatTicket.Make(anna.Id, jonas.Token, server.Clock.GetUtcNow().UtcDateTime),
            ticket.Replace(jonas.Id, anna.Id),
        ];
        foreach (var wrong in refused)
            Assert.Equal(HttpStatusCode.Unauthorized, (await ChatClient.TryConnectAsync(server, wrong)).Refused);
        // The five refusals have not spent the good ticket, and its first use spends it although
        // the socket stays open.
        using var ravens = (await ChatClient.TryConnectAsync(server, ticket)).Client!;
        Assert.Equal(HttpStatusCode.Unauthorized, (await ChatClient.TryConnectAsync(server, ticket)).Refused);

        // A join in the name of another member of the group is turned away as a wrong login, and stores nothing.
        using var lynx = await ChatClient.JoinAsync(server, anna, groupId);
        await lynx.ReceiveAsync(Soon);
        // Anna is a member and already seated, so neither membership nor presence can be the
        // reason for the refusal, only the mismatch with the ticket's club.
        await ravens.SendAsync(Join(anna.Name, groupId));
        await ravens.SendAsync(Say("I am the Lynx"));
        // This null comes from the close, not from lost patience; the status and reason checked
        // next would be missing otherwise.
        Assert.Null(await ravens.ReceiveAsync(Soon));
        Assert.Equal(((WebSocketCloseStatus?)WebSocketCloseStatus.PolicyViolation, ChatTicket.Refusal), ravens.Closed);
        Assert.Equal(1, server.Running.Chat.Present(groupId));
        Assert.Empty(server.Running.Game.Run(world => world.Table<ChatLog>().Peek(groupId)?.Lines.ToList() ?? []));

        // A club whose game session is gone is waited for while it logs in again, and then speaks in its own name.
        jonas.Client.Dispose();
        // The server notices the closed game socket in its own time. Connecting before the session
        // is gone could be admitted on the old one, and the waiting would not be tested.
        await WaitUntilAsync(() => server.Running.Game.Run(world => world.SessionOf(jonas.Id)) is null);
        // Deliberately not awaited: the connection stays pending until the login below, and
        // awaiting it here would keep that login from being sent. A refusal would have completed
        // the task, so the check below tells waiting from turning away.
        var admitting = ChatClient.JoinAsync(server, jonas, groupId);
        await Task.Delay(Briefly);
        Assert.False(admitting.IsCompleted);
        using var back = await server.ConnectAsync();
        await back.LogInAsync(jonas.Email, jonas.Token);
        using var again = await admitting;
        Assert.Equal(Kind.HISTORY, (await again.ReceiveAsync(Soon))?.DatabaseIdentifier);
        await again.SendAsync(Say("Ravens again"));
        // The next thing Anna hears is Jonas's genuine join, so nothing of the attempt in her name
        // was passed on to her.
        var heard = await lynx.ReceiveAsync(Soon);
        Assert.Equal(Kind.USER_CONNECTED, heard?.DatabaseIdentifier);
        heard = await lynx.ReceiveAsync(Soon);
        Assert.Equal(
            (jonas.Name, "Ravens again"),
            (heard?.GetString(ChatMessage.TEAM_NAME), heard?.GetString(ChatMessage.TextMessage.TEXT))
        );
        Assert.Equal(
            [jonas.Name],
            server.Running.Game.Run(world =>
                world.Table<ChatLog>()[groupId].Lines.Select(line => line.TeamName).ToList()
            )
        );
    }

    /// <summary>
    /// Collects, lets finalizers run, then collects again to free what they released. Without this
    /// the difference of two readings would include garbage and not just memory still held.
    /// </summary>
    private static long HeapAfterCollecting()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    // Ten sockets of one member, each from its own address, ask for the history thousands of times and read nothing,
    // while the clock runs. Before the room held to a pace and a bound, each such socket kept some 188 MB.
    [Fact]
    public async Task SocketsThatAskForTheHistoryAndReadNothingAreCutAndTheServerStaysFlat()
    {
        await using var server = await TestServer.StartAsync();
        using var pack = await PackAsync(server);
        // Three bytes a character: a history of some 45 KB, as long as it gets.
        var line = new string('€', ChatRoom.MaxLineLength);
        // The log is filled directly in the world, to its full length, so that each answer is as
        // large as possible without sending a single line.
        server.Running.Game.Run(world =>
        {
            var log = world.Table<ChatLog>().GetOrAdd(pack.GroupId, () => new ChatLog { Id = pack.GroupId });
            for (var n = 0; n < ChatRoom.HistoryLength; n++)
                log.Lines.Add(new ChatLine(pack.Anna.Name, line, world.Now));
        });
        // Taken after the log is filled and before the first socket, so that the stored history is
        // not counted as growth.
        var before = HeapAfterCollecting();

        List<ChatClient> sockets = [];
        for (var n = 0; n < 10; n++)
        {
            var (client, _) = await ChatClient.TryConnectAsync(server, Ticket(server, pack.Anna), Loopback.Address(n));
            sockets.Add(client ?? throw new IOException("The chat turned the club away."));
            await client.SendAsync(Join(pack.Anna.Name, pack.GroupId));
            // Moves the clock on so that the next ticket of the same club is made at a later time
            // than this one.
            server.Clock.Advance(TimeSpan.FromMilliseconds(1));
        }
        var ask = new BLXDatabase(Kind.HISTORY);
        var sent = 0;
        // At most 400 rounds of 10 requests on 10 sockets, 40,000 in all. Sockets that were cut
        // drop out through IsOpen, so the number sent is lower.
        for (var round = 0; round < 400; round++)
        {
            foreach (var socket in sockets.Where(socket => socket.IsOpen))
            {
                try
                {
                    // The count goes up only after a send has succeeded, so the request that meets
                    // the cut is not included in the reported figure.
                    for (var n = 0; n < 10; n++, sent++)
                        await socket.SendAsync(ask);
                }
                catch (WebSocketException)
                {
                    // Cut by the server.
                }
            }
            // One second of server time a round, 400 in all, so anything the room measures by its
            // clock gets to run out while the test itself is quick.
            server.Clock.Advance(TimeSpan.FromSeconds(1));
        }
        await Task.Delay(Briefly);
        var grown = HeapAfterCollecting() - before;
        output.WriteLine(
            $"{sent} unread history requests on 10 sockets: the heap grew by {grown / 1e6:0.0} MB, "
                + $"{grown / 10 / 1e6:0.00} MB a socket"
        );

        // 24 MB over ten sockets allows 2.4 MB each, against some 188 MB each without a bound. The
        // clients live in the same process, so their own buffers are in the figure too.
        Assert.True(grown < 24_000_000, $"the heap grew by {grown / 1e6:0.0} MB");
        // Past three sockets of a club the oldest went; those that read nothing went too.
        foreach (var socket in sockets)
            Assert.True(await socket.EndsAsync(Soon));
        await WaitUntilAsync(() => server.Running.Chat.Present(pack.GroupId) == 0);
        foreach (var socket in sockets)
            socket.Dispose();
    }

    [Fact]
    public async Task ATicketServesOnceWithinItsMinuteAndOnlyForTheLoginThatMadeIt()
    {
        await using var server = await TestServer.StartAsync();
        using var pack = await PackAsync(server);
        var anna = pack.Anna;
        // Null means the ticket was taken. An accepted socket is disposed at once, since only the
        // handshake matters here and dozens are opened.
        async Task<HttpStatusCode?> RefusedAsync(string ticket)
        {
            var (client, refused) = await ChatClient.TryConnectAsync(server, ticket);
            client?.Dispose();
            return refused;
        }
        // Separates the times of successive tickets by a millisecond while hardly ageing those
        // already made.
        void Tick() => server.Clock.Advance(TimeSpan.FromMilliseconds(1));

        // After its minute.
        var late = Ticket(server, anna);
        server.Clock.Advance(ChatTicket.Lifetime + TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.Unauthorized, await RefusedAsync(late));
        // Once, also after 64 others have been used.
        var used = Ticket(server, anna);
        Assert.Null(await RefusedAsync(used));
        // The 64 ticks add only 64 ms, so the first ticket is still within its lifetime afterwards
        // and its refusal comes from having been used.
        for (var other = 0; other < 64; other++)
        {
            Tick();
            Assert.Null(await RefusedAsync(Ticket(server, anna)));
        }
        Assert.Equal(HttpStatusCode.Unauthorized, await RefusedAsync(used));

        // Once, also across a restart, after which the club has logged in again.
        Tick();
        var beforeRestart = Ticket(server, anna);
        Assert.Null(await RefusedAsync(beforeRestart));
        await server.RestartAsync();
        // The club logs in again before the old ticket is tried, because a club without a session
        // may be kept waiting instead of getting an answer.
        using var back = await server.ConnectAsync();
        await back.LogInAsync(anna.Email, anna.Token);
        Assert.Equal(HttpStatusCode.Unauthorized, await RefusedAsync(beforeRestart));

        // Made before the login that now stands, it is refused unused; one made since is taken.
        Tick();
        var earlier = Ticket(server, anna);
        // Two seconds put the ticket clearly before the new login yet leave it well within its
        // lifetime, so age cannot explain the refusal.
        server.Clock.Advance(TimeSpan.FromSeconds(2));
        using var again = await server.ConnectAsync();
        await again.LogInAsync(anna.Email, anna.Token);
        Assert.Equal(HttpStatusCode.Unauthorized, await RefusedAsync(earlier));
        Tick();
        Assert.Null(await RefusedAsync(Ticket(server, anna)));
    }

    [Fact]
    public async Task AChatSocketEndsWithItsGameSession()
    {
        await using var server = await TestServer.StartAsync();
        using var pack = await PackAsync(server);
        // Both histories are received before anything ends, so each socket is known to have a seat
        // that it can lose.
        using var ravens = await ChatClient.JoinAsync(server, pack.Jonas, pack.GroupId);
        Assert.Equal(Kind.HISTORY, (await ravens.ReceiveAsync(Soon))?.DatabaseIdentifier);
        server.Clock.Advance(TimeSpan.FromMilliseconds(1));
        using var lynx = await ChatClient.JoinAsync(server, pack.Anna, pack.GroupId);
        Assert.Equal(Kind.HISTORY, (await lynx.ReceiveAsync(Soon))?.DatabaseIdentifier);

        // A login on another device ends the one, the game socket's end the other.
        using var laptop = await server.ConnectAsync();
        await laptop.LogInAsync(pack.Jonas.Email, pack.Jonas.Token);
        Assert.True(await ravens.EndsAsync(Soon));
        // Jonas's second login costs only his own seat; the one left is Anna's. There is no
        // waiting here, so the seat has to be free by the time the client sees its socket end.
        Assert.Equal(1, server.Running.Chat.Present(pack.GroupId));
        pack.Anna.Client.Dispose();
        Assert.True(await lynx.EndsAsync(Soon));
        await WaitUntilAsync(() => server.Running.Chat.Present(pack.GroupId) == 0);
    }

    /// <summary>
    /// Polls in real time, not on the server's clock: up to 500 waits of 10 ms, so about 5 seconds
    /// before it fails. A condition that already holds returns at once, and it is called
    /// repeatedly, so it must change nothing.
    /// </summary>
    private static async Task WaitUntilAsync(Func<bool> condition)
    {
        for (var wait = 0; !condition(); wait++)
        {
            Assert.True(wait < 500, "waited in vain");
            await Task.Delay(10);
        }
    }
}
