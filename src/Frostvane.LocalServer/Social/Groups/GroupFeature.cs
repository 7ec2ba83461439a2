/*
 * Answers the clients' group requests and keeps three tables in step: SocialGroup with its member
 * list, GroupMembership that leads from a club to its group, and GroupPrize with what a club may
 * claim. Register binds the handlers, and each handler in this class calls GroupEvents.CatchUp
 * first, so that an ended event is settled before any crowns, prizes or groups are read. Enter and
 * Leave change the member list and the membership entry together, because GroupOf looks at the
 * membership alone. GroupWire writes the answers and calls back into Live and TotalCrowns for its
 * numbers.
 */
using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Shop;
using Frostvane.LocalServer.Worlds;
using Frostvane.Protocol.Rules;
using CreateCode = Frostvane.Protocol.Identifiers.NET.ResponseCreateSocialGroup.ResponseCode;
using FindKey = Frostvane.Protocol.Identifiers.NET.RequestFindSocialGroup;
using InviteCode = Frostvane.Protocol.Identifiers.NET.ResponseSocialInviteTeam.ResponseCode;
using JoinCode = Frostvane.Protocol.Identifiers.NET.ResponseJoinSocialGroup.ResponseCode;
using KickKey = Frostvane.Protocol.Identifiers.NET.ResponseKickSocialMember;
using StateKey = Frostvane.Protocol.Identifiers.NET.ResponseSocialGroupState;

namespace Frostvane.LocalServer.Social.Groups;

/// <summary>
/// Social groups: creating one for coins, finding, previewing and joining one, inviting and kicking as its leader,
/// leaving, the group's state with its weekly event, the claim of the event's prize and the week's leaderboard.
/// </summary>
public static class GroupFeature
{
    /// <summary>
    /// Caps the results of a text search and of the suggestions, stands in when the client names no
    /// limit, and bounds how many ids one request may look up.
    /// </summary>
    private const int SearchLimit = 15;
    /// <summary>
    /// Counts open invitations per group; Invite drops the ones that have run out before it
    /// compares.
    /// </summary>
    private const int InviteLimit = 30;

    /// <summary>
    /// Binds each request to its handler and to the message type of its answer, then lets the
    /// lookups, the event and the invented groups hook themselves in, so this one call sets up the
    /// whole feature.
    /// </summary>
    public static void Register(Routes routes, World world)
    {
        routes.On(ClientRequests.SOCIAL_CREATE_GROUP, ServerMessageType.SOCIAL_CREATE_GROUP, Create);
        routes.On(ClientRequests.SOCIAL_JOIN_GROUP, ServerMessageType.SOCIAL_JOIN_GROUP, Join);
        routes.On(ClientRequests.SOCIAL_KICK_MEMBER, ServerMessageType.SOCIAL_KICK_MEMBER, Kick);
        routes.On(ClientRequests.SOCIAL_INVITE_TEAM, ServerMessageType.SOCIAL_INVITE_TEAM, Invite);
        routes.On(ClientRequests.SOCIAL_REQUEST_GROUP_STATE, ServerMessageType.SOCIAL_REQUEST_GROUP_STATE, State);
        routes.On(ClientRequests.SOCIAL_CLAIM_REWARD, ServerMessageType.SOCIAL_CLAIM_REWARD, Claim);
        routes.On(ClientRequests.SOCIAL_FIND_GROUP, ServerMessageType.SOCIAL_FIND_GROUP, Find);
        routes.On(ClientRequests.SOCIAL_LEADERBOARD, ServerMessageType.SOCIAL_LEADERBOARD, Leaderboard);
        TeamLookups.Register(routes);
        GroupEvents.Register(world);
        InventedGroups.Register(world);
        // A deleted account's club leaves by the same way as a kicked one, so its group gets a new
        // leader or ends. The returned leader is dropped here, as there is no answer to write it
        // to.
        world.On<AccountDeleted>(deleted => Leave(world, deleted.ClubId));
    }

    /// <summary>The group of a club, if it is in one.</summary>
    public static SocialGroup? GroupOf(World world, string clubId) =>
        world.Table<GroupMembership>().Peek(clubId) is { } membership
            ? world.Table<SocialGroup>().Peek(membership.GroupId)
            : null;

    /// <summary>Whether the group's invitation to the club stands: sent, and neither taken up nor run out.</summary>
    public static bool IsInvited(World world, SocialGroup group, string clubId) =>
        group.Invited.Contains(clubId) && InboxFeature.IsInvited(world, clubId, group.Id);

    /// <summary>Every group, best first by its crowns in the event that started then.</summary>
    public static List<SocialGroup> Ranked(World world, DateTime eventStart) =>
        [
            .. world
                .Table<SocialGroup>()
                .All.Select(group => (group, crowns: GroupEvents.GroupCrowns(world, group, eventStart)))
                .OrderByDescending(entry => entry.crowns)
                .ThenByDescending(entry => entry.group.PastCrowns)
                .ThenBy(entry => entry.group.Id, StringComparer.Ordinal)
                .Select(entry => entry.group),
        ];

    /// <summary>Whether a group name may be shown to other players: 1 to the name length, letters of one script,
    /// digits, blanks and hyphens.</summary>
    public static bool IsGroupName(string name) =>
        name.Length > 0
        && name.Length <= SocialBalance.Current.NameLength
        && (
            name.All(c => char.IsAsciiDigit(c) || c is ' ' or '-' || (c >= 'A' && c <= '\u024F' && char.IsLetter(c)))
            || name.All(c => char.IsAsciiDigit(c) || c is ' ' or '-' || (c >= '\u0400' && c <= '\u04FF'))
        );

    private static void Create(Request request)
    {
        GroupEvents.CatchUp(request.World);
        var (world, clubId) = (request.World, request.ClubId);
        // Trimmed before the checks, so that they judge the very name that is stored. A missing
        // name turns into an empty one, which IsGroupName refuses as malformed.
        var name = (request.Message.GetString(NET.RequestCreateSocialGroup.GROUP_NAME) ?? "").Trim();
        Refusal.Unless(IsGroupName(name), ResponseCode.MALFORMED);
        Refusal.Unless(!Wording.IsProfane(name), CreateCode.PROFANITY_DETECTED);
        Refusal.Unless(GroupOf(world, clubId) is null, CreateCode.TEAM_ALREADY_IN_A_GROUP);
        // Names are unique without regard to case: "Ice Bears" keeps out "ICE BEARS".
        Refusal.Unless(
            !world.Table<SocialGroup>().All.Any(group => group.Name.Equals(name, StringComparison.OrdinalIgnoreCase)),
            CreateCode.GROUP_NAME_ALREADY_REGISTERED
        );
        Refusal.Unless(IsUnlocked(world, clubId), ResponseCode.REJECTED);
        var club = world.Table<Club>()[clubId];
        // The last refusal before the payment, so a request that fails any check costs no coins.
        Refusal.Unless(club.Wallet.Coins >= SocialBalance.CreationCost, CreateCode.INSUFFICIENT_FUNDS);
        club.Wallet.PayCoins(SocialBalance.CreationCost);

        // The creator is set as leader but is not a member yet; Enter adds it below.
        var group = new SocialGroup
        {
            Id = world.NewId(),
            Name = name,
            IsPublic = request.Message.GetBoolean(NET.RequestCreateSocialGroup.IS_PUBLIC) == true,
            LeaderId = clubId,
        };
        // The group has to be in the table before Enter, which looks it up there by its id to add
        // the member.
        world.Table<SocialGroup>()[group.Id] = group;
        Enter(world, group, clubId);
        GroupWire.State(request.Answer, world, group, clubId);
    }

    /// <summary>
    /// The order of the checks decides which code the client gets: a club without an invitation to
    /// a private group that is also full hears that the group is full, not that it was rejected.
    /// </summary>
    private static void Join(Request request)
    {
        GroupEvents.CatchUp(request.World);
        var (world, clubId) = (request.World, request.ClubId);
        var id = request.Message.GetString(NET.RequestJoinSocialGroup.GROUP_ID) ?? throw Refusal.Malformed();
        var group = world.Table<SocialGroup>().Find(id) ?? throw new Refusal(JoinCode.GROUP_DOES_NOT_EXIST);
        Refusal.Unless(GroupOf(world, clubId) is null, JoinCode.REJECTED);
        Refusal.Unless(IsUnlocked(world, clubId), JoinCode.REJECTED);
        // Counts the live members rather than the whole list, so a member whose club no longer
        // exists takes up no place.
        Refusal.Unless(Live(world, group).Count < SocialBalance.MaxMembers, JoinCode.GROUP_IS_FULL);
        // A public group needs no invitation. For a private one IsInvited must hold both in the
        // group's list and in the club's inbox, so an expired invitation does not open it.
        Refusal.Unless(group.IsPublic || IsInvited(world, group, clubId), JoinCode.REJECTED);
        // Comes before the answer and the pushes, so that both already show the new member.
        Enter(world, group, clubId);
        GroupWire.State(request.Answer, world, group, clubId);
        // Each of the other members gets a state written for it alone, because the state can hold
        // the viewer's own unclaimed prize. The joining club is left out, as it has the same news
        // in its answer.
        foreach (var member in group.Members.Where(member => member.ClubId != clubId))
            world.Push(
                member.ClubId,
                GroupWire
                    .State(new BLXDatabase(ServerMessageType.SOCIAL_JOIN_GROUP), world, group, member.ClubId)
                    .Add(NET.Default.RESPONSE_CODE, JoinCode.NEW_MEMBER)
            );
    }

    /// <summary>Without a team: the club leaves. With one: the leader kicks that member out, who is told.</summary>
    private static void Kick(Request request)
    {
        GroupEvents.CatchUp(request.World);
        var (world, clubId) = (request.World, request.ClubId);
        var group = GroupOf(world, clubId) ?? throw new Refusal(ResponseCode.FAILED);
        // A request without a team id means the sender itself, which turns the kick into leaving.
        var target = request.Message.GetString(NET.RequestKickSocialMember.TEAM_ID) ?? clubId;
        // The target has to be in the sender's own group; otherwise a leader could put out members
        // of other groups, since Leave finds the group by the target.
        Refusal.Unless(group.MemberOf(target) is not null, ResponseCode.FAILED);
        // Only the leader may put another club out.
        Refusal.Unless(target == clubId || group.LeaderId == clubId, ResponseCode.FAILED);
        // Gives an id only if the leader went and the group lives on. The checks must come before
        // it, because it removes the membership they rest on.
        var newLeader = Leave(world, target);
        request.Answer.Add(KickKey.TEAM_ID, target);
        // The key is present only when the leadership has changed hands.
        if (newLeader is not null)
            request.Answer.Add(KickKey.NEW_LEADER, newLeader);
        // A club that left by itself learns it from the answer; only a kicked one needs a push.
        if (target == clubId)
            return;
        world.Push(
            target,
            new BLXDatabase(ServerMessageType.SOCIAL_KICK_MEMBER)
                .Add(KickKey.TEAM_ID, target)
                .Add(NET.Default.RESPONSE_CODE, KickKey.ResponseCode.KICKED_MEMBER)
        );
    }

    /// <summary>
    /// Only the leader may invite, and only an existing club run by a manager that is in no group
    /// yet. The invitation is kept in two places, the group's list and the target's inbox, and
    /// IsInvited asks for both.
    /// </summary>
    private static void Invite(Request request)
    {
        GroupEvents.CatchUp(request.World);
        var (world, clubId) = (request.World, request.ClubId);
        var target = request.Message.GetString(NET.RequestSocialInviteTeam.TEAM_ID) ?? throw Refusal.Malformed();
        var group = GroupOf(world, clubId) ?? throw new Refusal(InviteCode.FAILED);
        Refusal.Unless(group.LeaderId == clubId, InviteCode.FAILED);
        Refusal.Unless(world.Table<Club>().Peek(target) is { IsComputerRun: false }, InviteCode.FAILED);
        Refusal.Unless(GroupOf(world, target) is null, InviteCode.FAILED);
        // The list of invitations is changed from here on, so the group is taken from the table by
        // its id instead of using the one that GroupOf peeked at.
        var stored = world.Table<SocialGroup>()[group.Id];
        // Invitations that have run out neither count nor keep a club from being invited again.
        stored.Invited.RemoveAll(invited => !IsInvited(world, stored, invited));
        Refusal.Unless(!stored.Invited.Contains(target), InviteCode.ALREADY_INVITED);
        Refusal.Unless(stored.Invited.Count < InviteLimit, InviteCode.MAX_INVITES_REACHED);
        Refusal.Unless(Live(world, group).Count < SocialBalance.MaxMembers, InviteCode.GROUP_IS_FULL);
        // Added only after the refusals for a repeated invitation, too many invitations and a full
        // group, so 30 open ones are the most a group can have through this handler.
        stored.Invited.Add(target);
        // It runs until the end of the week's cup, or of the next one when this week's has just ended.
        var expiry = GroupEvents.ShownWindow(world.Now).End;
        // ShownWindow keeps an ended event until its wait is over, so its end can lie in the past.
        // If the cup ended at 18:00 and it is 18:30 within the wait, the invitation runs to the
        // end one cadence later instead of being dead on arrival.
        if (expiry <= world.Now)
            expiry += SocialBalance.Current.Cadence;
        InboxFeature.Invite(world, target, clubId, group.Id, expiry);
    }

    /// <summary>
    /// With a group id any group can be previewed, even by a club outside it; without one the club
    /// gets its own group.
    /// </summary>
    private static void State(Request request)
    {
        GroupEvents.CatchUp(request.World);
        var (world, clubId) = (request.World, request.ClubId);
        if (request.Message.GetString(NET.RequestSocialGroupState.GROUP_ID) is { } previewed)
        {
            // An unknown id is refused, whereas a club without a group gets an ordinary answer
            // with its own code further down.
            var group = world.Table<SocialGroup>().Peek(previewed) ?? throw new Refusal(ResponseCode.FAILED);
            GroupWire.State(request.Answer, world, group, clubId);
            return;
        }
        if (GroupOf(world, clubId) is { } own)
            GroupWire.State(request.Answer, world, own, clubId);
        else
            request.Code = StateKey.ResponseCode.NO_GROUP;
    }

    /// <summary>
    /// Pays out the prize that GroupEvents.Settle stored under the club's id. There is one entry
    /// for each club, so a later event's prize takes the place of one not yet claimed. As CatchUp
    /// runs first, an event whose wait has just ended can be claimed by the very request that
    /// settles it.
    /// </summary>
    private static void Claim(Request request)
    {
        GroupEvents.CatchUp(request.World);
        var (world, clubId) = (request.World, request.ClubId);
        var prize =
            world.Table<GroupPrize>().Find(clubId)
            ?? throw new Refusal(NET.ResponseClaimSocialReward.ResponseCode.UNAVAILABLE);
        // Taking the entry out is what keeps a prize from being paid twice: the next claim finds
        // none and is refused as unavailable.
        world.Table<GroupPrize>().Remove(clubId);
        var club = world.Table<Club>()[clubId];
        club.Wallet.Coins += prize.Coins;
        // Collects one writer for each reward handed out, so the answer lists just those. A prize
        // of 500 coins and pack id 0 yields a single coin entry.
        List<Action<BLXArrayObject>> rewards = [];
        if (prize.PackId > 0 && ShopBalance.Current.Pack(prize.PackId) is { } kind)
        {
            var inventory = ItemFeature.Of(world, clubId);
            Refusal.Unless(ShopFeature.LimitedCount(inventory) < ShopFeature.ItemLimit, ResponseCode.TOO_MANY_CARDS);
            inventory.Add(ItemType.CARD_PACK, kind.Id, 0, 0);
            rewards.Add(reward =>
                ShopWire.ItemReward(reward, new StoredItem { Type = ItemType.CARD_PACK, SubType = kind.Id }, [])
            );
        }
        // The coins were booked to the wallet above; this only reports them, and leaves the entry
        // out when there are none.
        if (prize.Coins > 0)
            rewards.Add(reward =>
                reward
                    .Add(NET.Rewards.Reward.REWARD_TYPE, RewardType.COIN)
                    .Add(NET.Rewards.Reward.REWARD_AMOUNT, prize.Coins)
            );
        request.Answer.AddObjects(NET.ResponseClaimSocialReward.REWARDS, rewards, (reward, write) => write(reward));
    }

    /// <summary>By a name's part, the best groups first; by ids; or, with neither, suggestions that the club may join.</summary>
    private static void Find(Request request)
    {
        GroupEvents.CatchUp(request.World);
        var (world, clubId, message) = (request.World, request.ClubId, request.Message);
        // A limit of 0 becomes 1, 200 becomes 15 and a missing one 15. It holds for the text
        // search and the suggestions, while the lookup by ids has its own cap.
        var limit = Math.Clamp((int)(message.GetByte(FindKey.RESULT_LIMIT) ?? SearchLimit), 1, SearchLimit);
        IEnumerable<SocialGroup> found;
        // The mere presence of the array chooses the lookup by ids, so an empty array finds
        // nothing rather than falling through to suggestions.
        if (message.TryGetObjectArray(FindKey.GROUPS, out _))
        {
            var ids = message
                .GetObjects(FindKey.GROUPS)
                .Select(entry => entry.GetString(FindKey.RequestedGroup.GROUP_ID))
                .OfType<string>()
                .Take(SearchLimit)
                .ToList();
            // Keeps the order of the request and passes over ids that match no group.
            found = ids.Select(id => world.Table<SocialGroup>().Peek(id)).OfType<SocialGroup>();
        }
        else if (message.GetString(FindKey.TEXT) is { Length: > 0 } text)
            found = world
                .Table<SocialGroup>()
                .All.Where(group => group.Name.Contains(text.Trim(), StringComparison.OrdinalIgnoreCase))
                .OrderByDescending(group => TotalCrowns(world, group))
                .Take(limit);
        else
            found = world
                .Table<SocialGroup>()
                .All.Where(group => group.IsPublic && Live(world, group).Count < SocialBalance.MaxMembers)
                .Where(group => group.MemberOf(clubId) is null)
                .OrderByDescending(group => group.Members.Any(m => IsManaged(world, m.ClubId)))
                .ThenByDescending(group => TotalCrowns(world, group))
                .Take(limit);
        // Shows total crowns, the figure by which the text search and the suggestions are sorted
        // too.
        GroupWire.List(request.Answer, NET.ResponseFindSocialGroup.GROUPS, world, found, TotalCrowns);
    }

    /// <summary>
    /// Ranks by the crowns of the shown event alone. Once an event is settled the shown one lies
    /// ahead, every group stands at 0, and Ranked falls back on past crowns and then on the id.
    /// </summary>
    private static void Leaderboard(Request request)
    {
        GroupEvents.CatchUp(request.World);
        var world = request.World;
        var (start, _) = GroupEvents.ShownWindow(world.Now);
        GroupWire.List(
            request.Answer,
            NET.ResponseFindSocialGroup.GROUPS,
            world,
            Ranked(world, start),
            (w, group) => GroupEvents.GroupCrowns(w, group, start)
        );
        var asked = request.Message.GetDateTime(NET.RequestSocialLeaderboard.PLACEMENT_REWARD_UPDATE_DATETIME);
        // The prizes are sent only to a client whose copy is older than the shown event's start.
        // One that names this start or a later time keeps its copy; one that names no time gets
        // them.
        if (asked is { } known && known >= start)
            return;
        GroupWire.Placements(request.Answer, SocialBalance.Current.Placements);
        request.Answer.Add(NET.ResponseSocialLeaderboard.PLACEMENT_REWARD_UPDATE_DATETIME, start);
    }

    /// <summary>The crowns of the settled events and of the running one.</summary>
    public static int TotalCrowns(World world, SocialGroup group)
    {
        // Settling adds an event's crowns to PastCrowns at the moment ShownWindow moves on to the
        // next start, so they count once, provided CatchUp has run. With 40 past and 12 running
        // crowns the total is 52; after settling it is 52 past ones, and the future event adds 0.
        var (start, _) = GroupEvents.ShownWindow(world.Now);
        return group.PastCrowns + (start <= world.Now ? GroupEvents.GroupCrowns(world, group, start) : 0);
    }

    /// <summary>The members whose clubs still exist; a computer club may have given its slot to a manager.</summary>
    public static List<GroupMember> Live(World world, SocialGroup group) =>
        [.. group.Members.Where(member => world.Table<Club>().Peek(member.ClubId) is not null)];

    /// <summary>
    /// False for a computer club and also for a club that no longer exists.
    /// </summary>
    private static bool IsManaged(World world, string clubId) =>
        world.Table<Club>().Peek(clubId) is { IsComputerRun: false };

    /// <summary>
    /// The level is worked out from the club's experience; a club that is not found counts as
    /// having none.
    /// </summary>
    private static bool IsUnlocked(World world, string clubId) =>
        Experience.GetLevel(world.Table<Club>().Peek(clubId)?.Experience ?? 0) >= SocialBalance.UnlockLevel;

    /// <summary>
    /// Checks nothing itself: callers must have made sure that the club is in no group and that
    /// there is room. The group has to be in the table already.
    /// </summary>
    private static void Enter(World world, SocialGroup group, string clubId)
    {
        var stored = world.Table<SocialGroup>()[group.Id];
        // Joining uses up the invitation, so a club that leaves later needs a new one for a
        // private group.
        stored.Invited.Remove(clubId);
        // Crowns are kept on the member entry, so a club that changes groups does not bring along
        // those it won for the former one.
        stored.Members.Add(new GroupMember { ClubId = clubId, EventStart = GroupEvents.CurrentStart(world.Now) });
        world.Table<GroupMembership>()[clubId] = new GroupMembership { Id = clubId, GroupId = group.Id };
    }

    /// <summary>Takes a club out of its group; the group ends with its last manager. Gives the new leader, if any.</summary>
    private static string? Leave(World world, string clubId)
    {
        // A club without a group is no error, as deleted accounts come through here whether they
        // were in one or not.
        if (GroupOf(world, clubId) is not { } found)
            return null;
        var group = world.Table<SocialGroup>()[found.Id];
        group.Members.RemoveAll(member => member.ClubId == clubId);
        world.Table<GroupMembership>().Remove(clubId);
        // Raised once the club is out of both the member list and the membership table, so
        // listeners no longer find it in the group.
        world.Raise(new GroupMemberLeft(group.Id, clubId));
        // Computer clubs alone do not keep a group going, unless it is an invented one, which may
        // do without managers.
        if (!group.Members.Any(member => IsManaged(world, member.ClubId)) && !group.Invented)
        {
            // The computer clubs left behind lose their memberships too, so that none points to a
            // group that is gone.
            foreach (var member in group.Members)
                world.Table<GroupMembership>().Remove(member.ClubId);
            world.Table<SocialGroup>().Remove(group.Id);
            return null;
        }
        // When an ordinary member goes, the leader stays, and null tells the caller that there is
        // nothing to announce.
        if (group.LeaderId != clubId)
            return null;
        // Managers come before computer clubs whatever their crowns: a manager with 2 goes ahead
        // of a computer club with 30. Passing a member's own EventStart makes a manager's stored
        // crowns count even if they are from an earlier event. On a tie the one earlier in the
        // list leads.
        group.LeaderId = group
            .Members.OrderByDescending(member => IsManaged(world, member.ClubId))
            .ThenByDescending(member => GroupEvents.CrownsOf(world, member, member.EventStart))
            .First()
            .ClubId;
        return group.LeaderId;
    }
}

/// <summary>A club has left its group or has been kicked out of it.</summary>
public sealed record GroupMemberLeft(string GroupId, string ClubId);
