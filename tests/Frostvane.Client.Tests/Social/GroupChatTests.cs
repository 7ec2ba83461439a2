/*
 * Checks group chat from the socket up to the page: when a line may be sent, how incoming frames
 * become history and badge counts, how long text is cut, and how bubbles and headers are laid out.
 * Network tests run a real listener on the loopback, where ChatServer plays the remote side and
 * Until polls for results that arrive on other threads. Frames given to ChatNetworkManager take
 * effect when the test calls Drain, so a Drain comes before the assertions on history, events and
 * badge. Page tests build the layout on a HomeStage and run frames before they measure or count
 * nodes. Account and team data sit in the static DataCollection, which a test fills before it
 * builds the chat or page that relies on it.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Frostvane.Client.Features.Social.Chat;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Tests.Home;
using Frostvane.Client.Tests.Session;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Chat;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Model.Groups;
using HistoryKey = Frostvane.Protocol.Identifiers.ChatMessage.HistoryResponse.HistoryItem;

namespace Frostvane.Client.Tests.Social;

/// <summary>
/// The tests write to static account and team data, so they share a collection: xUnit does not run
/// tests of one collection in parallel with each other.
/// </summary>
[Collection(Identity.ClientStatics.Name)]
public class GroupChatTests
{
    /// <summary>
    /// Builds a history message from lines given newest first, with Minute counted from the stage's
    /// start time. Called with no arguments it still adds the list, only empty, which is a
    /// different case from a message that has no list at all.
    /// </summary>
    private static BLXDatabase History(params (string Name, string Text, int Minute)[] newestFirst) =>
        new BLXDatabase(ChatMessage.MessageType.HISTORY).AddObjects(
            ChatMessage.HistoryResponse.MESSAGES,
            newestFirst,
            (entry, line) =>
                entry
                    .Add(HistoryKey.TEAM_NAME_STRING, line.Name)
                    .Add(HistoryKey.TIME_STAMP_DATETIME, HomeStage.Start.UtcDateTime.AddMinutes(line.Minute))
                    .Add(HistoryKey.TEXT_MESSAGE_STRING, line.Text)
        );

    [Fact]
    public void ALineIsHandedOnlyToAnOpenSocketAndTheConnectionAttemptGoesOn()
    {
        using var stage = new HomeStage();
        DataCollection.Account.TeamObjectID = "lynx";
        DataCollection.TeamManager.MyTeam.Group = new SocialGroupData("group-1");
        var chat = new ChatNetworkManager(Frostvane.Client.Session.GameManager.StartWithHubOnly());
        Assert.False(chat.IsConnectionActive);
        Assert.False(chat.TextMessage("too early"));

        // A server that takes the connection but never opens the websocket keeps the socket connecting.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, so the real number can be read from
        // LocalEndpoint only after Start.
        listener.Start();
        chat.Connect(IPAddress.Loopback.ToString(), ((IPEndPoint)listener.LocalEndpoint).Port);
        // Waits for the pending TCP connection with a limit, so a client that never connects fails
        // the test here instead of blocking AcceptTcpClient for good.
        Assert.True(listener.Server.Poll(TimeSpan.FromSeconds(10), SelectMode.SelectRead));
        using var accepted = listener.AcceptTcpClient();
        Assert.True(chat.IsConnectionActive);
        Assert.True(chat.IsWaitingOnNetwork);
        Assert.False(chat.TextMessage("still connecting"));
        Assert.False(chat.JoinMessage("group-1"));
        // Leaves time for the refused lines to have a late effect; the attempt must still be
        // active afterwards.
        Thread.Sleep(200);
        Assert.True(chat.IsConnectionActive);

        // A refresh while connecting makes no new attempt.
        chat.RefreshConnection();
        Assert.True(chat.IsConnectionActive);
        // Close has to end an attempt whose handshake never finished, not just an open connection.
        chat.Close();
        Assert.False(chat.IsConnectionActive);
    }

    [Fact]
    public async Task OnceTheSocketOpensTheJoinGoesOutAndLinesAreHandedOn()
    {
        using var stage = new HomeStage();
        DataCollection.Account.TeamObjectID = "lynx";
        DataCollection.TeamManager.MyTeam.Name = "North Bay Lynx";
        // The join frame carries the team name and this group id, so both are set before the
        // connection opens.
        DataCollection.TeamManager.MyTeam.Group = new SocialGroupData("group-1");
        var chat = new ChatNetworkManager(Frostvane.Client.Session.GameManager.StartWithHubOnly());
        using var server = new ChatServer();
        chat.Connect(IPAddress.Loopback.ToString(), server.Port);
        var socket = await server.AcceptAsync();

        // The open frame is handled on the main thread, and the join follows it.
        await Until(() =>
        {
            // Drain is repeated inside the condition because the open frame arrives at an unknown
            // moment, and the join is sent only once that frame has been handled.
            chat.Drain();
            return server.Received.Count > 0;
        });
        var join = Assert.Single(server.Received);
        Assert.Equal(ChatMessage.MessageType.USER_CONNECTED, join.DatabaseIdentifier);
        Assert.Equal("North Bay Lynx", join.GetString(ChatMessage.TEAM_NAME));
        Assert.Equal("group-1", join.GetString(ChatMessage.GROUPID));

        Assert.False(chat.IsWaitingOnNetwork);
        Assert.True(chat.TextMessage("hello"));
        // The join holds index 0, so the typed line is the second frame. No Drain is needed for
        // it, as TextMessage sends without waiting for the main thread's queue.
        await Until(() => server.Received.Count > 1);
        Assert.Equal("hello", server.Received[1].GetString(ChatMessage.TextMessage.TEXT));

        // After the server ends the connection nothing is handed on, and a refresh makes a new attempt.
        await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
        // Polls without Drain, so both flags must change on their own when the server closes.
        await Until(() => !chat.IsConnectionActive && !chat.IsWaitingOnNetwork);
        Assert.False(chat.TextMessage("gone"));
        chat.Close();
    }

    [Fact]
    public async Task TheSocketShowsATicketInPlaceOfTheTokenAndARefusedOneReportsAWrongLogin()
    {
        const string token = "the session token, which stays on this side";
        using var server = new ChatServer();
        var owner = new Owner();
        var ticket = ChatTicket.Make("lynx", token, DateTime.UtcNow);
        // The connector is driven directly, with Owner in place of a network manager, so the raw
        // response code can be seen.
        var connector = new SimpleCloudConnector($"ws://{IPAddress.Loopback}:{server.Port}", owner, ticket);
        connector.Connect();

        var shown = await server.RefuseAsync();
        Assert.Equal($"{ChatTicket.Scheme} {ticket}", shown);
        Assert.DoesNotContain(token, shown);
        // The check needs only the key derived from the token, and a key from another token must
        // not match the same ticket.
        Assert.True(ChatTicket.Matches(ticket, ChatTicket.Key(token)));
        Assert.False(ChatTicket.Matches(ticket, ChatTicket.Key("another token")));

        await Until(() => owner.Codes.Count > 0);
        // Comparing the whole list also shows that no other code was reported before this one.
        Assert.Equal([ResponseCode.INVALID_EMAIL_OR_PASSWORD], owner.Codes);
        Assert.Equal(Frostvane.Client.Legacy.Network.ConnectionStatus.NotConnected, connector.ConnectionStatus);
    }

    /// <summary>Keeps the codes of the connection frames that a connector reports.</summary>
    private sealed class Owner : Frostvane.Client.Legacy.Network.INetworkManager
    {
        private readonly List<byte> codes = [];

        public List<byte> Codes
        {
            get
            {
                // Hands out a copy made under the lock, so a polling test can read it while the
                // connector reports from another thread.
                lock (codes)
                    return [.. codes];
            }
        }

        public void ReceiveMessage(BLXDatabase message)
        {
            // A frame without a response code is kept as 0 rather than dropped, so it still shows
            // up as an entry.
            lock (codes)
                codes.Add(message.GetByte(NET.Default.RESPONSE_CODE) ?? 0);
        }

        public void ReceiveMessage(byte[] message) => ReceiveMessage(new BLXDatabase(message));
    }

    /// <summary>
    /// Polls until the condition holds and fails the test otherwise. The condition is checked
    /// before the first delay, so one that is already true costs no time. Only the delays are
    /// counted: waited runs 0, 20, up to 9,980, which makes 500 delays, and after a last check at
    /// 10,000 the assertion fails. Time spent inside the condition comes on top.
    /// </summary>
    private static async Task Until(Func<bool> condition)
    {
        for (var waited = 0; !condition(); waited += 20)
        {
            Assert.True(waited < 10_000, "The condition did not come true.");
            await Task.Delay(20);
        }
    }

    /// <summary>A websocket endpoint on the loopback that keeps every frame it receives.</summary>
    private sealed class ChatServer : IDisposable
    {
        private readonly HttpListener listener;

        public ChatServer()
        {
            listener = LoopbackHttp.Start(out var url);
            Port = new Uri(url).Port;
        }

        public int Port { get; }

        private readonly List<BLXDatabase> received = [];

        /// <summary>What has arrived so far, oldest first.</summary>
        public List<BLXDatabase> Received
        {
            get
            {
                lock (received)
                    return [.. received];
            }
        }

        /// <summary>
        /// Completes the handshake for one client and returns the socket at once, while a
        /// background task goes on reading from it. The caller keeps the socket to close the
        /// connection from the server's side.
        /// </summary>
        public async Task<WebSocket> AcceptAsync()
        {
            var context = await listener.GetContextAsync();
            var socket = (await context.AcceptWebSocketAsync(null)).WebSocket;
            _ = Task.Run(async () =>
            {
                // The result of one receive is stored as one whole message, so what a test sends
                // must fit in 4,096 bytes.
                var buffer = new byte[4096];
                while (socket.State == WebSocketState.Open)
                {
                    var piece = await socket.ReceiveAsync(buffer, CancellationToken.None);
                    if (piece.MessageType == WebSocketMessageType.Close)
                        break;
                    // The range makes a new array, which keeps the stored message apart from the
                    // buffer that the next receive overwrites. A close frame has already left the
                    // loop, so it is never stored.
                    lock (received)
                        received.Add(new BLXDatabase(buffer[..piece.Count]));
                }
            });
            return socket;
        }

        /// <summary>Turns the next socket away as unauthorized; gives the ticket header that it showed.</summary>
        public async Task<string?> RefuseAsync()
        {
            var context = await listener.GetContextAsync();
            var shown = context.Request.Headers[ChatTicket.Header];
            // The status must be set before Close, which sends the response. Answering 401 to the
            // upgrade request makes the client's handshake fail.
            context.Response.StatusCode = 401;
            context.Response.Close();
            return shown;
        }

        public void Dispose() => listener.Close();
    }

    [Fact]
    public void TheHistoryIsKeptOldestFirstWithTheOwnLinesMarkedAndALineWhileThePageIsHiddenCountsOnTheBadge()
    {
        using var stage = new HomeStage();
        DataCollection.Account.TeamObjectID = "lynx";
        DataCollection.TeamManager.MyTeam.Name = "North Bay Lynx";
        var chat = new ChatNetworkManager(Frostvane.Client.Session.GameManager.StartWithHubOnly());
        chat.ReceiveMessage(
            History(("Ravenholt HC", "third", 3), ("North Bay Lynx", "second", 2), ("Ravenholt HC", "first", 1))
        );
        chat.Drain();
        Assert.Equal(["first", "second", "third"], chat.ChatMessageHistory.Select(line => line.messageText));
        // History items carry a name but no id, so the own line is found by its team name: only
        // "second" matches MyTeam.Name.
        Assert.Equal([false, true, false], chat.ChatMessageHistory.Select(line => line.isMyMessage));

        // A history without its list changes nothing; an empty list empties it.
        chat.ReceiveMessage(new BLXDatabase(ChatMessage.MessageType.HISTORY));
        chat.Drain();
        Assert.Equal(3, chat.ChatMessageHistory.Count);

        List<(string?, string?)> shown = [];
        // Subscribed after the history was drained, so the list holds live lines only.
        chat.OnTextMessageReceived += (name, text, _) => shown.Add((name, text));
        chat.ReceiveMessage(
            new BLXDatabase(ChatMessage.MessageType.TEXT_MESSAGE)
                .Add(ChatMessage.TEAM_NAME, "Ravenholt HC")
                .Add(ChatMessage.TextMessage.TEXT, "[b]loud[/b]")
        );
        // A line with neither name nor text is still handed on, as nulls, and still counts on the
        // badge.
        chat.ReceiveMessage(new BLXDatabase(ChatMessage.MessageType.TEXT_MESSAGE));
        chat.Drain();
        Assert.Equal([("Ravenholt HC", "[b]loud[/b]"), (null, null)], shown);
        // The two live lines count; the three from the history do not.
        Assert.Equal(2, chat.NewChatMessages);
        Assert.Equal("2", chat.NewChatMessagesText);

        chat.ReceiveMessage(History());
        chat.Drain();
        Assert.Empty(chat.ChatMessageHistory);
    }

    /// <summary>
    /// Covers a length exactly at the limit, one above it and one well below it.
    /// </summary>
    [Theory]
    [InlineData(280, 280)]
    [InlineData(300, 280)]
    [InlineData(12, 12)]
    public void ALongLineIsCutAt280Units(int length, int sent) =>
        Assert.Equal(sent, SocialLeagueChat.Cut(new string('a', length)).Length);

    [Fact]
    public void ACutNeverSplitsACharacterOfTwoUnits()
    {
        // The emoji takes units 279 and 280 counted from zero, so a plain cut at 280 would keep
        // only its first half. The whole character is dropped and 279 units remain.
        var text = new string('a', 279) + "\U0001F3D2" + "tail";
        var cut = SocialLeagueChat.Cut(text);
        Assert.Equal(279, cut.Length);
        Assert.False(char.IsHighSurrogate(cut[^1]));
        // With 278 letters the emoji ends exactly at 280, so it is kept and only the "x" goes.
        Assert.Equal(new string('a', 278) + "\U0001F3D2", SocialLeagueChat.Cut(new string('a', 278) + "\U0001F3D2x"));
    }

    [Fact]
    public void ABubbleIsAsWideAsItsLineUpToALimitWhereTheLineWraps()
    {
        using var stage = new HomeStage();
        DataCollection.Account.TeamObjectID = "lynx";
        var view = SocialChatLayout.Build(stage.Screen.Node.AddChild("Chat").Attach(new Panel()));
        stage.Driver.Frames();
        var at = HomeStage.Start.UtcDateTime;
        view.DisplayMessage("Hi", false, "Ravenholt HC", at, true, false);
        // Thirty copies of 11 characters with 29 spaces give 359 characters, too long for a single
        // row at the widest bubble.
        view.DisplayMessage(
            string.Join(' ', Enumerable.Repeat("a long line", 30)),
            false,
            "Ravenholt HC",
            at,
            true,
            false
        );
        stage.Driver.Frames(3);
        var bubbles = view.table.Node.Subtree().Where(node => node.Name == "Bubble").Select(node => node.Box!).ToList();
        Assert.Equal(2, bubbles.Count);
        Assert.InRange(bubbles[0].Width, 100, 300);
        Assert.InRange(bubbles[1].Width, 800, 980);
        // The height of the row around the bubble shows that the text wrapped and was not clipped
        // to one line.
        Assert.True(bubbles[1].Node.Parent!.Box!.Height > 200);
    }

    [Fact]
    public void LinesAreGroupedUnderTimeAndSenderHeadersAndALineThatCouldNotBeSentIsNotShown()
    {
        using var stage = new HomeStage();
        DataCollection.Account.TeamObjectID = "lynx";
        DataCollection.TeamManager.MyTeam.Name = "North Bay Lynx";
        var view = SocialChatLayout.Build(stage.Screen.Node.AddChild("Chat").Attach(new Panel()));
        stage.Driver.Frames();
        var at = HomeStage.Start.UtcDateTime;
        view.DisplayMessage("one", false, "Ravenholt HC", at, true, false);
        view.DisplayMessage("two", false, "Ravenholt HC", at.AddSeconds(30), true, false);
        view.DisplayMessage("mine", true, "North Bay Lynx", at.AddSeconds(40), true, false);
        view.DisplayMessage("three", false, "Ravenholt HC", at.AddSeconds(50), true, false);
        view.DisplayMessage("later", false, "Ravenholt HC", at.AddMinutes(3), true, false);
        stage.Driver.Frames();
        int Rows(string name) => view.table.Node.Subtree().Count(node => node.Name == name);
        // The first four lines lie 10 to 30 seconds apart and share one time header. The last
        // comes 2 minutes 10 seconds after the one before it and starts a second.
        Assert.Equal(2, Rows("TimeStamp"));
        // The own line has no header of its own, and the next line of another member gets one again.
        Assert.Equal(3, Rows("SenderName"));
        Assert.Equal(4, Rows("FriendMessage"));
        Assert.Equal(1, Rows("MyMessage"));

        // A time header is written in the selected language and follows a change of it while it is shown.
        var stamp = view.table.Node.GetComponentInChildren<TimeStampLabel>()!;
        // The label is fetched once and the language is switched twice without a Refresh, so the
        // text must change on the label already shown.
        var translation = stage.Localisation;
        translation.SetLanguage(translation.languages.Single(language => language.code == "sv-SE"));
        Assert.Contains("mars 2026", stamp.Text);
        translation.SetLanguage(translation.languages.Single(language => language.code == "en-US"));
        Assert.Contains("March", stamp.Text);

        // No chat connection: the typed line is not shown as sent.
        view.Send("  hello  ");
        view.Send("   ");
        // Neither the failed line nor the blank one joins the five in the log, and the notice is
        // showing after both calls.
        Assert.Equal(5, view.messageLog.Count);
        Assert.True(view.notSentNotice!.Node.ActiveSelf);

        view.Refresh();
        stage.Driver.Frames();
        // A refresh must neither lose rows nor double them.
        Assert.Equal(5, Rows("FriendMessage") + Rows("MyMessage"));
        // Message labels must have markup off, so that tags typed by a member, such as "[b]", are
        // shown as plain text.
        Assert.DoesNotContain(
            view.table.Node.Subtree().Select(node => node.Box).OfType<Label>(),
            label => label.Text.Length > 0 && label.SupportsMarkup && label.Node.Name == "MessageText"
        );
    }
}
