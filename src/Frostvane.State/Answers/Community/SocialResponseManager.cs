/*
 * Keeps the user's social group, the known groups and the leaderboard in step with the server.
 * Full group answers go through ReadFullGroup, which updates a record obtained from Manager, and
 * then through CompleteWithMembers, which answers the requester at once or after a look-up. Lists
 * of groups go through ReadGroupList, and lists of bare teams through ReadTeams. The user's group
 * is MyTeam.Group; it is used without null checks, so leaving a group puts an empty
 * SocialGroupData there instead of null. A team search is the longest path: four look-ups, then a
 * request about invitations, then the callback.
 */
using BoardKey = Frostvane.Protocol.Identifiers.NET.ResponseSocialLeaderboard;
using InviteKey = Frostvane.Protocol.Identifiers.NET.ResponseSocialIsInvitedGroupRequest;
using KickKey = Frostvane.Protocol.Identifiers.NET.ResponseKickSocialMember;
using StateKey = Frostvane.Protocol.Identifiers.NET.ResponseSocialGroupState;
using TeamGroupKey = Frostvane.Protocol.Identifiers.NET.ResponseSocialTeamLimitedGroupInformation;

namespace Frostvane.State.Answers.Community;

/// <summary>Applies the answers and pushes about groups, their leaderboard and the search for teams.</summary>
public sealed class SocialResponseManager : ResponseManager
{
    public SocialResponseManager()
    {
        AddOnSuccess(ServerMessageType.TEAM_SEARCH_RESULT, TeamSearchResponse);
        AddResponseConnection(ServerMessageType.SOCIAL_CREATE_GROUP, CreateGroupResponse);
        AddResponseConnection(ServerMessageType.SOCIAL_JOIN_GROUP, JoinGroupResponse);
        AddResponseConnection(ServerMessageType.SOCIAL_KICK_MEMBER, KickMemberResponse);
        AddResponseConnection(ServerMessageType.SOCIAL_INVITE_TEAM, InviteTeamResponse);
        AddResponseConnection(ServerMessageType.SOCIAL_REQUEST_GROUP_STATE, GroupStateResponse);
        AddQuery(ServerMessageType.SOCIAL_CLAIM_REWARD, ClaimSocialRewardResponse);
        AddQuery(ServerMessageType.SOCIAL_FIND_GROUP, FindGroupsResponse);
        AddUpdate(ServerMessageType.SOCIAL_EVENT_FINISHED, SocialEventFinishedResponse);
        AddQuery(ServerMessageType.SOCIAL_TEAM_LIMITED_GROUP_INFORMATION, TeamLimitedGroupInformationResponse);
        AddQuery(ServerMessageType.SOCIAL_IS_INVITED_TO_GROUP, IsInvitedToGroupResponse);
        AddQuery(ServerMessageType.SOCIAL_LEADERBOARD, SocialLeaderboardResponse);
        AddUpdate(ServerMessageType.SOCIAL_EVENT_STARTED, SocialEventStartedResponse);
    }

    /// <summary>Changes nothing; the requester gets the code alone, whatever it is.</summary>
    private static void InviteTeamResponse(byte code, BLXDatabase message, ResponseData request) =>
        request.Callback(code);

    private static SocialManager Manager => DataCollection.SocialManager;
    private static TeamData MyTeam => DataCollection.TeamManager.MyTeam;

    /// <summary>
    /// A failed creation leaves MyTeam.Group alone; the requester then gets the code with a null
    /// group.
    /// </summary>
    private static void CreateGroupResponse(byte code, BLXDatabase message, ResponseData request)
    {
        var group = ReadFullGroup(code, message);
        if (group is not null)
        {
            group.OnGroupUpdated.OnChanged(group);
            MyTeam.Group = group;
        }
        CompleteWithMembers(request, code, group);
    }

    private static void JoinGroupResponse(byte code, BLXDatabase message, ResponseData request)
    {
        var group = ReadFullGroup(code, message);
        if (group is not null)
        {
            // The event belongs to the group being left behind but carries the new one, so
            // listeners attached to the old group learn what replaces it. The assignment must come
            // after, or the old group's event could no longer be reached through MyTeam.
            MyTeam.Group.OnGroupUpdated.OnChanged(group);
            MyTeam.Group = group;
            foreach (
                var invitation in DataCollection.Inbox.GetSortedMessagesOfTypes(InboxMessageType.SOCIAL_INVITE_MESSAGE)
            )
            {
                // Invitations to the group just joined have served their purpose, so their
                // deletion is requested; invitations to other groups stay in the inbox.
                if (invitation.SocialGroupID == group.GroupGUID)
                    InboxRequests.RequestDeleteMessage(invitation.Id, null);
            }
        }
        else if (code == NET.ResponseJoinSocialGroup.ResponseCode.NEW_MEMBER && !MyTeam.Group.IsEmptyDummy)
        {
            // NEW_MEMBER means that the group already held has changed, so its members are read
            // again in place and the same object goes to the requester. If the user has no group,
            // nothing is read and the requester gets null.
            group = MyTeam.Group;
            group.ReadMembers(message, keepRecords: false);
        }
        CompleteWithMembers(request, code, group);
    }

    private static void KickMemberResponse(byte code, BLXDatabase message, ResponseData request)
    {
        var group = MyTeam.Group;
        // A message that names no team is taken to be about the user's own team.
        var teamID = message.GetString(KickKey.TEAM_ID) ?? MyTeam.TeamGUID;
        // The pattern covers both codes before the && applies, so the membership test holds for
        // either of them. For a team that is not a member nothing changes, yet the requester still
        // gets the code.
        if (code is ResponseCode.SUCCEEDED or KickKey.ResponseCode.KICKED_MEMBER && group.Members.ContainsKey(teamID))
        {
            // The new leader must already be a member; otherwise the current leader stays. This
            // lookup runs before the kicked team is taken out of Members.
            if (
                message.GetString(KickKey.NEW_LEADER) is { } leaderID
                && group.Members.TryGetValue(leaderID, out var leader)
            )
                group.Leader = leader;
            // When the user's own team is the one removed, the whole group is dropped, not just
            // one entry in it.
            if (teamID == MyTeam.TeamGUID)
                LeaveGroup();
            else
                group.Members.Remove(teamID);
        }
        request.Callback(code);
    }

    private static void GroupStateResponse(byte code, BLXDatabase message, ResponseData request)
    {
        // The raw code is kept as the state, failures included.
        Manager.GroupState = code;
        var group = ReadFullGroup(code, message);
        // The league counts as available when a group was read or when the server clearly says
        // that there is none. Another code, or a success without a group id, makes it unavailable.
        Manager.SocialLeagueAvailable = group is not null || code == StateKey.ResponseCode.NO_GROUP;
        if (group is not null)
        {
            group.OnGroupUpdated.OnChanged(group);
            Manager.EventStartTime = group.EventStartTime;
            Manager.EventEndTime = group.EventEndTime;
            // The event times above are taken from whichever group was read, but the group becomes
            // the user's own only if the request carries a true isMyTeam.
            if (request.TryGet("isMyTeam", out bool isMyTeam) && isMyTeam)
                MyTeam.Group = group;
        }
        // An answer about another group, asked for by its id, does not take the user's group away: previewing a group
        // that is gone would otherwise leave the user without the group that they are in.
        else if (
            code == StateKey.ResponseCode.NO_GROUP
            && !MyTeam.Group.IsEmptyDummy
            && !AsksAboutAnotherGroup(request)
        )
            LeaveGroup();
        CompleteWithMembers(request, code, group);
    }

    /// <summary>
    /// A request without a groupGUID counts as being about the user's own group. With own group
    /// "a", a request for "b" gives true, so NO_GROUP does not make the user leave "a".
    /// </summary>
    private static bool AsksAboutAnotherGroup(ResponseData request) =>
        request.TryGet("groupGUID", out string? groupGUID) && groupGUID != MyTeam.Group.GroupGUID;

    private static ItemData? ClaimSocialRewardResponse(BLXDatabase message, ResponseData request)
    {
        // The pack is marked as gone before the rewards are applied, so code that reacts to a
        // reward no longer finds it on offer.
        MyTeam.Group.AvailablePack = null;
        MyTeam.Group.PackAvailable = false;
        var rewards = RewardFactory.Instance.CreateFrom(message.GetObjects(NET.ResponseClaimSocialReward.REWARDS));
        rewards.ForEach(reward => reward.Apply(Account.CurrencySource.SocialReward));
        // The whole list has been applied by now, but just one item is returned, that of the last
        // item reward. Cash, item A, item B gives B; a list without item rewards gives null.
        return rewards.OfType<ItemReward>().LastOrDefault()?.Item;
    }

    /// <summary>
    /// Sorting reads the whole sequence, which is also what makes ReadGroupList create and update
    /// its groups. Groups with equal contributions keep the order of the message.
    /// </summary>
    private static List<SocialGroupData> FindGroupsResponse(BLXDatabase message, ResponseData request) =>
        [.. ReadGroupList(message).OrderByDescending(group => group.TotalContributions)];

    private static void SocialEventFinishedResponse(BLXDatabase message, ResponseData request) =>
        Manager.EventEndedCallback.TriggerEvent(ResponseCode.SUCCEEDED);

    private static void SocialEventStartedResponse(BLXDatabase message, ResponseData request)
    {
        // Set before the event is triggered, so its listeners already see that the rewards need
        // refreshing.
        Manager.RefreshLeaderboardRewards = true;
        Manager.EventStartedCallback.TriggerEvent(ResponseCode.SUCCEEDED);
    }

    /// <summary>
    /// Teams for which the message gives no group name are dropped; an empty name is not null and
    /// stays.
    /// </summary>
    private static List<SocialGroupMemberData> TeamLimitedGroupInformationResponse(
        BLXDatabase message,
        ResponseData request
    ) =>
        [
            .. message
                .GetIdentified(TeamGroupKey.TEAM_GROUP_ARRAY, TeamGroupKey.GroupInformation.TEAM_ID)
                .Select(team => new SocialGroupMemberData
                {
                    TeamID = team.Id,
                    GroupName = team.Element.GetString(TeamGroupKey.GroupInformation.GROUP_NAME),
                })
                .Where(team => team.GroupName is not null),
        ];

    private static List<SocialGroupMemberData> IsInvitedToGroupResponse(BLXDatabase message, ResponseData request) =>
        ReadTeams(message, InviteKey.INVITED_TEAM_ARRAY, InviteKey.TeamInvite.TEAM_ID);

    private static List<SocialGroupData> SocialLeaderboardResponse(BLXDatabase message, ResponseData request)
    {
        var board = Manager.LeaderboardManager;
        // The list is emptied and refilled, not replaced, and the same instance is returned. A
        // requester that keeps it will see it change with the next leaderboard answer.
        board.Leaderboard.Clear();
        board.Leaderboard.AddRange(ReadGroupList(message));
        // Rewards are replaced only if the message holds the array, so an answer without it keeps
        // the earlier ones. The update time below follows the same rule.
        if (message.TryGetObjectArray(BoardKey.PLACEMENT_REWARDS, out _))
            board.PlacementRewards = message.GetRecords<PlacementReward>(BoardKey.PLACEMENT_REWARDS);
        board.LastPlacementRewardUpdate =
            message.GetDateTime(BoardKey.PLACEMENT_REWARD_UPDATE_DATETIME) ?? board.LastPlacementRewardUpdate;
        return board.Leaderboard;
    }

    private static void TeamSearchResponse(BLXDatabase message, ResponseData request)
    {
        // A missing array completes with the code alone, whereas an array without usable teams
        // completes with an empty list, so the two callbacks differ in their arguments.
        if (!message.TryGetObjectArray(NET.ResponseTeamSearch.TEXT_ARRAY, out _))
        {
            request.Callback(ResponseCode.SUCCEEDED);
            return;
        }
        var found = ReadTeams(message, NET.ResponseTeamSearch.TEXT_ARRAY, NET.ResponseTeamSearch.TextObject.TEAM_ID);
        if (found.Count == 0)
        {
            request.Callback(ResponseCode.SUCCEEDED, found);
            return;
        }

        // The 4 stands for the four look-ups started below, each of which reports to this counter.
        // Adding or removing one means changing the number too. A code other than success is
        // passed on without the list.
        var counter = new CallbackCounter(
            4,
            code =>
            {
                if (code == ResponseCode.SUCCEEDED)
                    CompleteWithoutInvited(request, found);
                else
                    request.Callback(code);
            }
        );
        MemberLookups.FetchRankings(found, counter.ReceivedCallback);
        MemberLookups.FetchGroupNames(found, counter.ReceivedCallback);
        MemberLookups.FetchUserNames(found, counter.ReceivedCallback);
        MemberLookups.FetchUserLevels(found, counter.ReceivedCallback);
    }

    /// <summary>
    /// Runs after the look-ups because the filter needs the group names. Only teams that are
    /// outside the user's group and have no group name are asked about; the others stay in the
    /// result unasked. With A in the user's group, B in another, and C and D free, the request
    /// names C and D; if C comes back as invited, the requester gets A, B and D.
    /// </summary>
    private static void CompleteWithoutInvited(ResponseData request, List<SocialGroupMemberData> found)
    {
        var candidates = found.Where(team =>
            !MyTeam.Group.Members.ContainsKey(team.TeamID) && string.IsNullOrEmpty(team.GroupName)
        );
        SocialRequests.RequestIsInvitedToGroup(
            MemberLookups.IdsOf(candidates),
            (code, invited) =>
            {
                // A null answer counts as nobody invited, so nothing is removed and the requester
                // gets the full list together with the code of this last request.
                var invitedIDs = MemberLookups.IdsOf(invited ?? []);
                found.RemoveAll(team => invitedIDs.Contains(team.TeamID));
                request.Callback(code, found);
            }
        );
    }

    /// <summary>Completes the request once every member of the group has a name and a ranking.</summary>
    private static void CompleteWithMembers(ResponseData request, byte code, SocialGroupData? group)
    {
        // When MissingTeamInformation returns true, the callback is left to the look-up, and the
        // requester gets the look-up's code instead of the one passed in. When it returns false,
        // the callback has to be called here.
        if (group is null || !group.MissingTeamInformation(lookupCode => request.Callback(lookupCode, group)))
            request.Callback(code, group);
    }

    /// <summary>
    /// Gives null both for a code other than success and for a success without a group id. Callers
    /// pass the original code on, so a requester can see success together with a null group.
    /// </summary>
    private static SocialGroupData? ReadFullGroup(byte code, BLXDatabase message)
    {
        if (code != ResponseCode.SUCCEEDED || message.GetString(StateKey.GROUP_ID) is not { } id)
            return null;
        var group = Manager.GetOrCreate(id);
        group.UpdateFull(message);
        return group;
    }

    // The leaderboard lists its groups as a search does.
    private static IEnumerable<SocialGroupData> ReadGroupList(BLXDatabase message)
    {
        foreach (
            var (id, element) in message.GetIdentified(
                NET.ResponseFindSocialGroup.GROUPS,
                NET.ResponseFindSocialGroup.GroupInfo.GROUP_ID
            )
        )
        {
            // This is an iterator: a group is fetched and updated only when the caller reaches it,
            // so a caller that stops early leaves the remaining groups untouched.
            var group = Manager.GetOrCreate(id);
            group.UpdateList(element);
            yield return group;
        }
    }

    /// <summary>
    /// The rows carry nothing but the team id; names, levels and rankings have to be looked up
    /// afterwards where they are needed.
    /// </summary>
    private static List<SocialGroupMemberData> ReadTeams(BLXDatabase message, ushort arrayKey, ushort idKey) =>
        [.. message.GetIdentified(arrayKey, idKey).Select(team => new SocialGroupMemberData { TeamID = team.Id })];

    private static void LeaveGroup()
    {
        // The group must be removed from the manager first, since its id is read from
        // MyTeam.Group, which the next line replaces.
        Manager.RemoveGroup(MyTeam.Group.GroupGUID);
        MyTeam.Group = new SocialGroupData();
    }
}
