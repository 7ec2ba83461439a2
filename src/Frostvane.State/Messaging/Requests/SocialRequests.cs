/*
 * Sends the messages about joining, leaving, searching and ranking groups, and files the callback
 * that each answer will complete. Actions such as joining, kicking or claiming use Send, so only
 * one request per answer type can wait at a time. Look-ups are numbered, so several of the same
 * type can wait together, each matched by its echoed number. Optional fields are left out when
 * empty or zero, and in several messages that absence carries meaning of its own. One group state
 * request can also go through a shared spam guard.
 */
using FindKey = Frostvane.Protocol.Identifiers.NET.RequestFindSocialGroup;

namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests about groups.</summary>
public static class SocialRequests
{
    // The server's own limit, which a search asks for by naming none.
    private const byte DefaultSearchLimit = 15;

    /// <summary>
    /// The type arguments choose the overload of RequestGroupState that takes the byte update type,
    /// not the one that takes a group id. The guard is static, so all callers of the protected
    /// request share it.
    /// </summary>
    private static readonly RequestMessageSpamProtection<byte, byte, SocialGroupData?> groupStateSpamProtection = new(
        RequestGroupState
    );

    public static void RequestJoinGroup(string groupGUID, Action<byte, SocialGroupData?>? callback) =>
        new BLXDatabase(ClientRequests.SOCIAL_JOIN_GROUP)
            .Add(NET.RequestJoinSocialGroup.GROUP_ID, groupGUID)
            .Send(ServerMessageType.SOCIAL_JOIN_GROUP, callback, "Join group");

    /// <summary>
    /// Only a public group carries the flag: false is left out of the message, so a missing field
    /// stands for a group that is not public.
    /// </summary>
    public static void RequestCreateGroup(string groupName, bool isPublic, Action<byte, SocialGroupData?>? callback) =>
        new BLXDatabase(ClientRequests.SOCIAL_CREATE_GROUP)
            .Add(NET.RequestCreateSocialGroup.GROUP_NAME, groupName)
            .AddIfSet(NET.RequestCreateSocialGroup.IS_PUBLIC, isPublic)
            .Send(ServerMessageType.SOCIAL_CREATE_GROUP, callback, "Create group");

    /// <summary>An empty text sends nothing and calls nobody.</summary>
    public static void RequestFindTeam(string? text, Action<byte, List<SocialGroupMemberData>?>? callback)
    {
        // Null counts as empty, while a text of blanks is still sent. A caller that waits for the
        // callback has to check the text first, because it gets no call for an empty one.
        if (!string.IsNullOrEmpty(text))
            new BLXDatabase(ClientRequests.TEAM_SEARCH)
                .Add(NET.RequestTextSearch.TEXT, text)
                .Send(ServerMessageType.TEAM_SEARCH_RESULT, callback, "Team search");
    }

    /// <summary>
    /// Leaving is a kick that names no team. It waits for the same answer type as
    /// RequestKickMember, so only one of the two can be waiting at a time.
    /// </summary>
    public static void RequestLeave(Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.SOCIAL_KICK_MEMBER).Send(
            ServerMessageType.SOCIAL_KICK_MEMBER,
            callback,
            "Leave group"
        );

    /// <summary>
    /// A null or empty id is left out, which makes the message the same as the one RequestLeave
    /// sends. Make sure the id is set when another member is meant.
    /// </summary>
    public static void RequestKickMember(string? teamGUID, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.SOCIAL_KICK_MEMBER)
            .AddIfSet(NET.RequestKickSocialMember.TEAM_ID, teamGUID)
            .Send(ServerMessageType.SOCIAL_KICK_MEMBER, callback, "");

    public static void RequestInviteTeam(string teamGUID, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.SOCIAL_INVITE_TEAM)
            .Add(NET.RequestSocialInviteTeam.TEAM_ID, teamGUID)
            .Send(ServerMessageType.SOCIAL_INVITE_TEAM, callback, "Invite team");

    /// <summary>
    /// An update type of 0 is left out of the message. The pending request is marked with
    /// "isMyTeam" because no group id is sent or stored that could tell the handler whose group the
    /// answer describes.
    /// </summary>
    public static void RequestGroupState(byte groupStateUpdateType, Action<byte, SocialGroupData?>? callback) =>
        new BLXDatabase(ClientRequests.SOCIAL_REQUEST_GROUP_STATE)
            .AddIfSet(NET.RequestSocialGroupState.UPDATE_TYPE, groupStateUpdateType)
            .SendNumbered(
                ServerMessageType.SOCIAL_REQUEST_GROUP_STATE,
                Sending.Pending(callback).With("isMyTeam", true)
            );

    /// <summary>
    /// Guards only the request by update type; look-ups by group id go straight to the server. The
    /// callback goes to the guard, which makes the request through the delegate it was built with.
    /// </summary>
    public static void RequestGroupStateWithSpamProtection(
        byte groupStateUpdateType,
        Action<byte, SocialGroupData?>? callback
    ) => groupStateSpamProtection.SendRequest(groupStateUpdateType, callback);

    /// <summary>Asks about a group by its id, which the answer's handler reads to tell the user's own group.</summary>
    public static void RequestGroupState(string groupGUID, Action<byte, SocialGroupData?>? callback) =>
        new BLXDatabase(ClientRequests.SOCIAL_REQUEST_GROUP_STATE)
            .Add(NET.RequestSocialGroupState.GROUP_ID, groupGUID)
            .SendNumbered(
                ServerMessageType.SOCIAL_REQUEST_GROUP_STATE,
                Sending.Pending(callback).With("groupGUID", groupGUID)
            );

    public static void RequestClaimSocialReward(Action<byte, ItemData?>? callback) =>
        new BLXDatabase(ClientRequests.SOCIAL_CLAIM_REWARD).Send(
            ServerMessageType.SOCIAL_CLAIM_REWARD,
            callback,
            "Claim reward"
        );

    /// <summary>
    /// Takes its list layout from AddTeams, so a change to that layout also reaches the limited
    /// group information below and the team look-ups in TeamRequests.
    /// </summary>
    public static void RequestIsInvitedToGroup(
        IEnumerable<string> teamGUIDs,
        Action<byte, List<SocialGroupMemberData>?>? callback
    ) =>
        new BLXDatabase(ClientRequests.SOCIAL_IS_INVITED_TO_GROUP)
            .AddTeams(teamGUIDs)
            .SendNumbered(ServerMessageType.SOCIAL_IS_INVITED_TO_GROUP, callback, "Invited to group");

    public static void RequestTeamLimitedGroupInformation(
        IEnumerable<string> teamGUIDs,
        Action<byte, List<SocialGroupMemberData>?>? callback
    ) =>
        new BLXDatabase(ClientRequests.SOCIAL_TEAM_LIMITED_GROUP_INFORMATION)
            .AddTeams(teamGUIDs)
            .SendNumbered(ServerMessageType.SOCIAL_TEAM_LIMITED_GROUP_INFORMATION, callback, "Team group information");

    /// <summary>
    /// A limit is sent only from 1 to 14. For example, 10 is sent as 10, while 15 or 40 is turned
    /// into 0, which AddIfSet leaves out, so the server's own limit applies. A limit of 0 ends the
    /// same way. The text is optional too, and a null or empty one is omitted.
    /// </summary>
    public static void RequestFindGroups(string? text, byte limit, Action<byte, List<SocialGroupData>?>? callback) =>
        new BLXDatabase(ClientRequests.SOCIAL_FIND_GROUP)
            .AddIfSet(FindKey.TEXT, text)
            .AddIfSet(FindKey.RESULT_LIMIT, limit < DefaultSearchLimit ? limit : (byte)0)
            .SendNumbered(ServerMessageType.SOCIAL_FIND_GROUP, callback, "Group search");

    /// <summary>
    /// Uses the same message and answer type as RequestFindGroups, but fills the list of groups
    /// instead of the text and limit. Numbering keeps the two apart when both are waiting.
    /// </summary>
    public static void RequestBasicGroupInformation(
        IEnumerable<string> groupGUIDs,
        Action<byte, List<SocialGroupData>?>? callback
    ) =>
        new BLXDatabase(ClientRequests.SOCIAL_FIND_GROUP)
            .AddObjects(FindKey.GROUPS, groupGUIDs, (group, guid) => group.Add(FindKey.RequestedGroup.GROUP_ID, guid))
            .SendNumbered(ServerMessageType.SOCIAL_FIND_GROUP, callback, "Group information");

    /// <summary>
    /// A default DateTime is left out, so a caller that has no earlier reward update to name can
    /// pass default.
    /// </summary>
    public static void RequestLeaderboard(
        DateTime lastRewardUpdateTime,
        Action<byte, List<SocialGroupData>?>? callback
    ) =>
        new BLXDatabase(ClientRequests.SOCIAL_LEADERBOARD)
            .AddIfSet(NET.RequestSocialLeaderboard.PLACEMENT_REWARD_UPDATE_DATETIME, lastRewardUpdateTime)
            .SendNumbered(ServerMessageType.SOCIAL_LEADERBOARD, callback, "Leaderboard");

    /// <summary>
    /// The task completes when the leaderboard callback runs, and gives its code and list as one
    /// tuple. A failed answer therefore shows in Code, which has to be checked before Value is
    /// used.
    /// </summary>
    public static Task<(byte Code, List<SocialGroupData>? Value)> RequestLeaderboardAsync(
        DateTime lastRewardUpdateTime
    ) => Sending.ResultAsync<List<SocialGroupData>?>(done => RequestLeaderboard(lastRewardUpdateTime, done));

    /// <summary>False, without a callback, when the members of the user's group lack nothing.</summary>
    public static bool RequestMissingGroupTeamInformation(Action<byte>? callback) =>
        DataCollection.TeamManager.MyTeam.Group.MissingTeamInformation(callback);
}
