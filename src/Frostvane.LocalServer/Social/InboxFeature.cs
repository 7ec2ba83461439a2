using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Seasons;
using Frostvane.LocalServer.Worlds;
using Key = Frostvane.Protocol.Identifiers.NET.ResponseInboxBase.Message;

namespace Frostvane.LocalServer.Social;

/// <summary>
/// Each club's inbox: the pinned news that every club sees, a welcome for a new club, and the messages that other
/// features send, such as the start of a season. A club can delete only the messages addressed to it.
/// </summary>
public static class InboxFeature
{
    public const string PinnedId = "pinned-news";

    public static void Register(Routes routes, World world)
    {
        routes.On(ClientRequests.FULL_INBOX, ServerMessageType.FULL_INBOX, Full);
        routes.OnNotice(ClientRequests.MARK_INBOX_MESSAGE_AS_READ, MarkRead);
        routes.On(ClientRequests.DELETE_INBOX_MESSAGE, ServerMessageType.DELETE_INBOX_MESSAGE, Delete);
        world.On<WorldStarted>(_ => Pin(world));
        world.On<ClubFounding>(founding =>
            Send(
                founding.Request.World,
                founding.Account.ClubId,
                InboxMessageType.DIRECT_MESSAGE,
                "inbox.welcome.title",
                "inbox.welcome.body"
            )
        );
        world.On<AccountDeleted>(deleted => Forget(world, deleted.ClubId));
        world.On<InvitationRunsOut>(due => RunOut(world, due.LetterId));
        world.On<SeasonBegun>(begun =>
        {
            if (begun.Season <= 1)
                return;
            foreach (var club in world.Table<Club>().All.Where(club => !club.IsComputerRun).ToList())
                Send(world, club.Id, InboxMessageType.UPDATE_MESSAGE, "inbox.season.title", "inbox.season.body");
        });
    }

    /// <summary>Stores a message for one club and hands it to its manager at once when online.</summary>
    public static InboxLetter Send(
        World world,
        string clubId,
        byte type,
        string title,
        string body,
        string? playerName = null,
        byte response = 0
    )
    {
        var letter = new InboxLetter
        {
            Id = world.NewId(),
            ClubId = clubId,
            Sent = world.Now,
            Type = type,
            Title = title,
            Body = body,
            PlayerName = playerName,
            Response = response,
        };
        world.Table<InboxLetter>()[letter.Id] = letter;
        world.Push(clubId, Update(letter, clubId));
        return letter;
    }

    /// <summary>Invites a club to a group; the invitation is gone when it expires or the club joins.</summary>
    public static void Invite(World world, string clubId, string senderId, string groupId, DateTime expiry)
    {
        var letter = new InboxLetter
        {
            Id = world.NewId(),
            ClubId = clubId,
            SenderId = senderId,
            Sent = world.Now,
            Type = InboxMessageType.SOCIAL_INVITE_MESSAGE,
            SocialGroupId = groupId,
            Expiry = expiry,
        };
        world.Table<InboxLetter>()[letter.Id] = letter;
        world.Push(clubId, Update(letter, clubId));
        world.At(expiry, new InvitationRunsOut(letter.Id));
    }

    /// <summary>
    /// Deletes an invitation that has run out, and tells its club's manager, if online, as the answer to a deletion
    /// does; one whose expiry has moved on waits for it.
    /// </summary>
    public static void RunOut(World world, string letterId)
    {
        var letters = world.Table<InboxLetter>();
        if (letters.Find(letterId) is not { ClubId: { } clubId } letter || letter.Expiry > world.Now)
            return;
        letters.Remove(letterId);
        world.Push(
            clubId,
            new BLXDatabase(ServerMessageType.DELETE_INBOX_MESSAGE)
                .Add(NET.Default.RESPONSE_CODE, ResponseCode.SUCCEEDED)
                .Add(NET.ResponseDeleteInboxMessage.MESSAGE_OBJECT_ID, letterId)
        );
    }

    /// <summary>The pinned news exists once for everybody; it is sent as read, so that it raises no badge by itself.</summary>
    private static void Pin(World world)
    {
        if (world.Table<InboxLetter>().Find(PinnedId) is not null)
            return;
        world.Table<InboxLetter>()[PinnedId] = new InboxLetter
        {
            Id = PinnedId,
            ClubId = null,
            Sent = world.Now,
            Sticky = true,
            Type = InboxMessageType.ISSUE_MESSAGE,
            Title = "inbox.pinned.title",
            Body = "inbox.pinned.body",
        };
    }

    private static void Forget(World world, string clubId)
    {
        var letters = world.Table<InboxLetter>();
        foreach (var letter in letters.All.Where(letter => letter.ClubId == clubId).ToList())
            letters.Remove(letter.Id);
        foreach (var letter in letters.All.Where(letter => letter.ReadBy.Contains(clubId)).ToList())
        {
            letter.ReadBy.Remove(clubId);
            letters[letter.Id] = letter;
        }
    }

    /// <summary>The club's messages, without the invitations that have run out.</summary>
    public static IEnumerable<InboxLetter> Of(World world, string clubId) =>
        world
            .Table<InboxLetter>()
            .All.Where(letter =>
                (letter.ClubId is null || letter.ClubId == clubId)
                && (letter.Type != InboxMessageType.SOCIAL_INVITE_MESSAGE || letter.Expiry > world.Now)
            );

    /// <summary>Whether the club holds an invitation to the group that has not run out.</summary>
    public static bool IsInvited(World world, string clubId, string groupId) =>
        Of(world, clubId)
            .Any(letter => letter.Type == InboxMessageType.SOCIAL_INVITE_MESSAGE && letter.SocialGroupId == groupId);

    private static void Full(Request request)
    {
        var clubId = request.ClubId;
        request.Answer.AddObjects(
            NET.ResponseInboxBase.MESSAGES,
            Of(request.World, clubId).OrderByDescending(letter => letter.Sent),
            (each, letter) => Write(each, letter, clubId)
        );
    }

    private static void MarkRead(Request request)
    {
        var clubId = request.ClubId;
        var id = request.Message.GetString(NET.RequestMarkInboxMessageAsRead.MESSAGE_OBJECT_ID);
        var letters = request.World.Table<InboxLetter>();
        if (id is null || letters.Find(id) is not { } letter || (letter.ClubId is { } owner && owner != clubId))
            return;
        if (!letter.ReadBy.Contains(clubId))
        {
            letter.ReadBy.Add(clubId);
            letters[letter.Id] = letter;
        }
        request.World.Push(clubId, Update(letter, clubId));
    }

    private static void Delete(Request request)
    {
        var clubId = request.ClubId;
        var id = request.Message.GetString(NET.RequestDeleteInboxMessage.MESSAGE_OBJECT_ID);
        var letters = request.World.Table<InboxLetter>();
        // Messages to everybody have no recipient and stay.
        Refusal.Unless(
            id is not null && letters.Find(id) is { ClubId: { } owner } && owner == clubId,
            ResponseCode.FAILED
        );
        letters.Remove(id!);
        request.Answer.Add(NET.ResponseDeleteInboxMessage.MESSAGE_OBJECT_ID, id!);
    }

    private static BLXDatabase Update(InboxLetter letter, string clubId) =>
        new BLXDatabase(ServerMessageType.INBOX_UPDATE)
            .Add(NET.Default.RESPONSE_CODE, ResponseCode.SUCCEEDED)
            .AddObjects(NET.ResponseInboxBase.MESSAGES, [letter], (each, one) => Write(each, one, clubId));

    private static void Write(BLXArrayObject each, InboxLetter letter, string clubId)
    {
        each.Add(Key.MESSAGE_ID, letter.Id)
            .Add(Key.SENDER_TEAM_ID, letter.SenderId ?? "")
            .Add(Key.RECIPIENT_TEAM_ID, letter.ClubId ?? "")
            .Add(Key.TIMESTAMP, letter.Sent)
            .Add(Key.IMAGE_NAME, letter.ImageName ?? "")
            .Add(Key.IS_READ, letter.Sticky || letter.ReadBy.Contains(clubId))
            .Add(Key.IS_STICKY, letter.Sticky)
            .Add(Key.MESSAGE_TYPE, letter.Type);
        switch (letter.Type)
        {
            case InboxMessageType.CONTRACT_OFFER_MESSAGE:
                each.Add(Key.ContractOfferMessage.PLAYER_NAME, letter.PlayerName ?? "")
                    .Add(Key.ContractOfferMessage.CONTRACT_RESPONSE_CODE, letter.Response);
                break;
            case InboxMessageType.SOCIAL_INVITE_MESSAGE:
                each.Add(Key.SocialInviteMessage.SOCIAL_GROUP_ID, letter.SocialGroupId ?? "")
                    .Add(Key.SocialInviteMessage.EXPIRATION_TIME, letter.Expiry);
                break;
            default:
                each.Add(Key.IssueMessage.TITLE, letter.Title).Add(Key.IssueMessage.BODY, letter.Body);
                break;
        }
    }
}

/// <summary>One stored inbox message; without a club it is for everybody.</summary>
public sealed class InboxLetter
{
    public required string Id { get; init; }
    public string? ClubId { get; init; }
    public string? SenderId { get; init; }
    public DateTime Sent { get; init; }
    public bool Sticky { get; init; }
    public byte Type { get; init; }
    public string Title { get; init; } = "";
    public string Body { get; init; } = "";
    public string? ImageName { get; init; }
    public string? PlayerName { get; init; }
    public byte Response { get; init; }

    /// <summary>The group of an invitation, and when the invitation runs out.</summary>
    public string? SocialGroupId { get; init; }
    public DateTime Expiry { get; init; }

    /// <summary>The clubs that have opened it.</summary>
    public List<string> ReadBy { get; init; } = [];
}

/// <summary>A group invitation's expiry has come.</summary>
public sealed record InvitationRunsOut(string LetterId);
