using System.Net.WebSockets;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Hosting;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Social.Groups;
using Frostvane.LocalServer.Worlds;
using Frostvane.Protocol.Chat;
using HistoryKey = Frostvane.Protocol.Identifiers.ChatMessage.HistoryResponse.HistoryItem;
using Kind = Frostvane.Protocol.Identifiers.ChatMessage.MessageType;

namespace Frostvane.LocalServer.Social.Chat;

/// <summary>
/// The group chat on its own plain websocket: a club joins its group's room with its name and the group's id, and
/// its lines go to the other members who are in the room. Each room keeps its last lines, which a club gets, newest
/// first, whenever it joins.
/// </summary>
/// <remarks>
/// The chat has no login of its own. Its socket opens only for a club whose game session is logged in, with a ticket
/// made from that session's token (<see cref="ChatTicket"/>); a join is then taken only in that club's name and for
/// the group of which the club is a member, and a club that leaves its group or is kicked out of it is put out of the
/// room at once.
/// </remarks>
public sealed class ChatRoom
{
    public const int HistoryLength = 50;

    /// <summary>The longest line, in UTF-16 code units, as the client cuts it.</summary>
    public const int MaxLineLength = 280;

    // A client may open its chat socket while it logs in again; the socket waits this long for that login.
    private static readonly TimeSpan LoginPatience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan LoginPoll = TimeSpan.FromMilliseconds(100);

    // A socket that leaves more than this unread is cut; the history, the longest frame, is some 45 KB.
    private const long MaxQueuedBytes = 1024 * 1024;

    // The history is sent on a join, and when the client asks again, which it does now and then: this often a second at
    // most, and the asks beyond it are passed over, as are joins beyond their own pace.
    private const int HistoriesPerSecond = 2;
    private const int JoinsPerSecond = 4;

    // A club's client holds one socket, and a second for a moment while it opens a new one; past this the oldest is cut.
    private const int SocketsPerClub = 3;

    // A clock of the client that is this much ahead of the server's does not make its tickets fail.
    private static readonly TimeSpan ClockSlack = TimeSpan.FromSeconds(1);

    private readonly GameServer game;
    private readonly Lock gate = new();
    private readonly Dictionary<Session, Seat> seats = [];
    private readonly HashSet<Session> open = [];
    private readonly Dictionary<Session, string> clubOf = [];
    private readonly Dictionary<Session, (Pace Histories, Pace Joins)> paces = [];

    public ChatRoom(GameServer game)
    {
        this.game = game;
        game.Run(world => world.On<GroupMemberLeft>(left => Drop(left.GroupId, left.ClubId)));
    }

    /// <summary>While false the chat server is down: new sockets are turned away and open ones are cut.</summary>
    public bool Up
    {
        get;
        set
        {
            field = value;
            if (!value)
                CutAll();
        }
    } = true;

    /// <summary>How many clubs sit in the room of a group.</summary>
    public int Present(string groupId)
    {
        lock (gate)
            return seats.Values.Count(seat => seat.GroupId == groupId);
    }

    /// <summary>
    /// The club whose ticket this is, with its logged-in game session, when the ticket was made with that session's
    /// token, within its lifetime, not before the club's last login ended, and has not been used before; a club without
    /// a logged-in session is waited for a short while.
    /// </summary>
    internal async Task<(string ClubId, Session Game)?> AdmitAsync(string? ticket, CancellationToken stopping)
    {
        if (ChatTicket.Read(ticket) is not var (clubId, made, nonce) || ticket is null)
            return null;
        for (var waited = TimeSpan.Zero; ; waited += LoginPoll)
        {
            var (waiting, admitted) = game.Run(world =>
            {
                if (world.SessionOf(clubId) is not { ChatKey: { } key } session)
                    return (true, null);
                var fresh =
                    made <= world.Now + ClockSlack
                    && made >= world.Now - ChatTicket.Lifetime
                    && made >= world.LoginsEnded.GetValueOrDefault(clubId, DateTime.MinValue + ClockSlack) - ClockSlack;
                return (
                    false,
                    fresh && ChatTicket.Matches(ticket, key) && TakeTicket(world, clubId, made, nonce) ? session : null
                );
            });
            if (!waiting)
                return admitted is null ? null : (clubId, admitted);
            if (waited >= LoginPatience)
                return null;
            await Task.Delay(LoginPoll, stopping);
        }
    }

    // A club's client makes its tickets one after the other: one made before the newest that was taken, or at the same
    // moment with the same value, has been used or has lost its turn. Kept in the world, so that a restart forgets none.
    private static bool TakeTicket(World world, string clubId, DateTime made, string nonce)
    {
        var used = world.Table<ChatTicketsUsed>().GetOrAdd(clubId, () => new ChatTicketsUsed { Id = clubId });
        if (
            made < used.Newest
            || (made == used.Newest && (used.Nonces.Contains(nonce) || used.Nonces.Count >= SameMoment))
        )
            return false;
        if (made > used.Newest)
            (used.Newest, used.Nonces) = (made, []);
        used.Nonces.Add(nonce);
        world.Table<ChatTicketsUsed>()[clubId] = used;
        return true;
    }

    // Tickets made at one moment of the clock, as on a clock that stands still.
    private const int SameMoment = 16;

    internal async Task ServeAsync(WebSocket socket, (string ClubId, Session Game) admitted, CancellationToken stopping)
    {
        var session = new Session(maxQueuedBytes: MaxQueuedBytes);
        var clubId = admitted.ClubId;
        lock (gate)
        {
            open.Add(session);
            clubOf[session] = clubId;
            paces[session] = (new(HistoriesPerSecond), new(JoinsPerSecond));
            var sockets = clubOf.Where(entry => entry.Value == clubId).Select(entry => entry.Key).ToList();
            foreach (var oldest in sockets.Take(sockets.Count - SocketsPerClub))
                Cut(oldest);
        }
        // The chat goes with the login: a logout, a login elsewhere or the game socket's end closes it.
        using var ending = admitted.Game.LoginEnding.Register(() => Cut(session));
        try
        {
            if (Up && !admitted.Game.LoginEnding.IsCancellationRequested)
                await MessageSocket.RunAsync(socket, session, message => Receive(session, message), stopping);
        }
        finally
        {
            Leave(session);
            lock (gate)
            {
                open.Remove(session);
                clubOf.Remove(session);
                paces.Remove(session);
            }
        }
    }

    internal void Receive(Session session, BLXDatabase message)
    {
        // What arrives after the room cut the socket was sent before the client saw the cut: it is not acted on, lest
        // a club sit in the room, or a line be kept and passed on, for a client that is no longer there.
        if (session.IsClosed)
            return;
        switch (message.DatabaseIdentifier)
        {
            case Kind.USER_CONNECTED:
                Join(
                    session,
                    message.GetString(ChatMessage.TEAM_NAME) ?? "",
                    message.GetString(ChatMessage.GROUPID) ?? ""
                );
                break;
            case Kind.USER_DISCONNECTED:
                Leave(session);
                break;
            case Kind.TEXT_MESSAGE:
                Say(session, message.GetString(ChatMessage.TextMessage.TEXT) ?? "");
                break;
            case Kind.HISTORY:
                if (SeatOf(session) is { } seat && Allows(session, joining: false))
                    session.Send(History(seat.GroupId));
                break;
        }
    }

    private bool Allows(Session session, bool joining)
    {
        var now = game.Now;
        lock (gate)
            return paces.TryGetValue(session, out var pace) && (joining ? pace.Joins : pace.Histories).Allows(now);
    }

    /// <summary>Cuts a line to the longest allowed without splitting a character made of two code units.</summary>
    public static string Cut(string text)
    {
        if (text.Length <= MaxLineLength)
            return text;
        var length = char.IsHighSurrogate(text[MaxLineLength - 1]) ? MaxLineLength - 1 : MaxLineLength;
        return text[..length];
    }

    private void Join(Session session, string teamName, string groupId)
    {
        // A join brings the history and tells the room, and is held to a pace of its own.
        if (!Allows(session, joining: true))
            return;
        string? admitted;
        lock (gate)
            admitted = clubOf.GetValueOrDefault(session);
        // Only in the own club's name, while its game session is logged in; a join for a group of which the club is no
        // longer a member is passed over, as a group change may cross it.
        var (named, clubId) = game.Run(world =>
        {
            var club = admitted is null ? null : world.Table<Club>().Peek(admitted);
            var named = club is not null && club.Name == teamName && world.SessionOf(club.Id) is not null;
            return (named, named && GroupFeature.GroupOf(world, club!.Id)?.Id == groupId ? club!.Id : null);
        });
        if (!named)
        {
            session.Refuse(WebSocketCloseStatus.PolicyViolation, ChatTicket.Refusal);
            return;
        }
        if (clubId is null)
            return;
        Leave(session);
        var history = History(groupId);
        lock (gate)
        {
            // The cut closes its sockets under the same gate, so a join that crosses it takes no seat.
            if (session.IsClosed)
                return;
            seats[session] = new Seat(clubId, teamName, groupId);
            Tell(groupId, session, new BLXDatabase(Kind.USER_CONNECTED).Add(ChatMessage.TEAM_NAME, teamName));
        }
        session.Send(history);
    }

    private void Say(Session session, string text)
    {
        text = Cut(text.Trim());
        if (text.Length == 0 || SeatOf(session) is not { } seat)
            return;
        // Still a member: the seat goes with the membership, but a line may cross a kick.
        var stored = game.Run(world =>
        {
            if (GroupFeature.GroupOf(world, seat.ClubId)?.Id != seat.GroupId)
                return false;
            var log = world.Table<ChatLog>().GetOrAdd(seat.GroupId, () => new ChatLog { Id = seat.GroupId });
            log.Lines.Add(new ChatLine(seat.TeamName, text, world.Now));
            if (log.Lines.Count > HistoryLength)
                log.Lines.RemoveRange(0, log.Lines.Count - HistoryLength);
            return true;
        });
        if (!stored)
            return;
        var line = new BLXDatabase(Kind.TEXT_MESSAGE)
            .Add(ChatMessage.TEAM_NAME, seat.TeamName)
            .Add(ChatMessage.TextMessage.TEXT, text);
        lock (gate)
            Tell(seat.GroupId, session, line);
    }

    // Out of the room at once, and the socket closed once what is queued has left.
    private void Cut(Session session)
    {
        Leave(session);
        session.Close();
    }

    private void Leave(Session session)
    {
        lock (gate)
        {
            if (!seats.Remove(session, out var seat))
                return;
            Tell(
                seat.GroupId,
                session,
                new BLXDatabase(Kind.USER_DISCONNECTED).Add(ChatMessage.TEAM_NAME, seat.TeamName)
            );
        }
    }

    private void Drop(string groupId, string clubId)
    {
        lock (gate)
        {
            foreach (
                var (session, seat) in seats.Where(s => s.Value.GroupId == groupId && s.Value.ClubId == clubId).ToList()
            )
            {
                seats.Remove(session);
                Tell(
                    groupId,
                    session,
                    new BLXDatabase(Kind.USER_DISCONNECTED).Add(ChatMessage.TEAM_NAME, seat.TeamName)
                );
            }
        }
    }

    private void CutAll()
    {
        lock (gate)
        {
            foreach (var session in open)
                session.Close();
            seats.Clear();
        }
    }

    private Seat? SeatOf(Session session)
    {
        lock (gate)
            return seats.GetValueOrDefault(session);
    }

    // Everybody in the group's room but the one it came from; the sender shows its own line by itself.
    private void Tell(string groupId, Session from, BLXDatabase message)
    {
        var frame = message.GetBytes();
        foreach (var (session, seat) in seats)
        {
            if (seat.GroupId == groupId && session != from)
                session.Send(frame);
        }
    }

    private byte[] History(string groupId)
    {
        var lines = game.Run(world => world.Table<ChatLog>().Peek(groupId)?.Lines.ToList() ?? []);
        return new BLXDatabase(Kind.HISTORY)
            .AddObjects(
                ChatMessage.HistoryResponse.MESSAGES,
                Enumerable.Reverse(lines),
                (entry, line) =>
                    entry
                        .Add(HistoryKey.TEAM_NAME_STRING, line.TeamName)
                        .Add(HistoryKey.TIME_STAMP_DATETIME, line.Sent)
                        .Add(HistoryKey.TEXT_MESSAGE_STRING, line.Text)
            )
            .GetBytes();
    }

    private sealed record Seat(string ClubId, string TeamName, string GroupId);

    /// <summary>So many times within a second of the server's clock.</summary>
    private sealed class Pace(int perSecond)
    {
        private readonly Queue<DateTime> times = new();

        public bool Allows(DateTime now)
        {
            while (times.TryPeek(out var oldest) && oldest <= now - TimeSpan.FromSeconds(1))
                times.Dequeue();
            if (times.Count >= perSecond)
                return false;
            times.Enqueue(now);
            return true;
        }
    }
}

/// <summary>The last lines of a group's chat, oldest first, stored under the group's id.</summary>
public sealed class ChatLog
{
    public required string Id { get; init; }
    public List<ChatLine> Lines { get; init; } = [];
}

public sealed record ChatLine(string TeamName, string Text, DateTime Sent);

/// <summary>The newest chat ticket that a club has used, and the values of those made at that same moment.</summary>
public sealed class ChatTicketsUsed
{
    public required string Id { get; init; }
    public DateTime Newest { get; set; }
    public List<string> Nonces { get; set; } = [];
}
