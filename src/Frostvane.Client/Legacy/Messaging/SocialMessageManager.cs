/*
 * Handles the older social-group operations in two ways. Creating, joining, kicking, claiming,
 * team search and inviting send at once through a message manager, with the caller's sender and
 * callback. The group-state, group-search, leaderboard and invitation queries only build a
 * request, which Built keeps in LastBuilt while returning null. Init attaches the handlers that
 * turn refusal codes of CreateGroupManager and InviteManager into a dialog, so it has to run
 * before those texts can appear.
 */
using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>The older social-group requests; creating a group and inviting a team explain their refusals.</summary>
public sealed class SocialMessageManager : IMessageManager
{
    /// <summary>
    /// Header key shared by the refusal dialogs; only the body text differs by code.
    /// </summary>
    private const string FailedHeader = "general.lastbatch.errorfeedback.failed";

    public BaseMessageManager CreateGroupManager { get; } = Coded(ClientRequests.SOCIAL_CREATE_GROUP);
    public BaseMessageManager KickManager { get; } = Uncoded(ClientRequests.SOCIAL_KICK_MEMBER);
    public BaseMessageManager ClaimManager { get; } = Coded(ClientRequests.SOCIAL_CLAIM_REWARD);
    public BaseMessageManager TeamSearchManager { get; } = Uncoded(ClientRequests.TEAM_SEARCH);
    public BaseMessageManager InviteManager { get; } = Uncoded(ClientRequests.SOCIAL_INVITE_TEAM);
    public BaseMessageManager GroupStateManager { get; } = Coded(ClientRequests.SOCIAL_REQUEST_GROUP_STATE);
    public BaseMessageManager EventFinishedManager { get; } = Uncoded(ServerMessageType.SOCIAL_EVENT_FINISHED);

    /// <summary>The request built last by an operation whose callback is not kept; none is sent.</summary>
    public BLXDatabase? LastBuilt { get; private set; }

    /// <summary>
    /// Call once per instance: each call adds another pair of handlers, and a refusal would then be
    /// explained twice.
    /// </summary>
    public void Init()
    {
        // A code without a case gives null, and Explain then shows nothing: 12 opens the
        // insufficient-funds text, 5 opens no dialog. JoinGroup sends through this manager too, so
        // consider it when changing the cases.
        CreateGroupManager.OnMessageReceived += (_, code) =>
            Explain(
                code switch
                {
                    2 => "general.errorfeedback.team_already_registered",
                    8 => "generalpopup.socialleague.team_already_in_group",
                    12 => "generalpopup.socialleague.insufficient_funds",
                    _ => null,
                }
            );
        // Codes are read per operation, so the two tables cannot be merged: 8 means already
        // invited here, but already in a group above.
        InviteManager.OnMessageReceived += (_, code) =>
            Explain(
                code switch
                {
                    1 => "generalpopup.socialleague.max_invites_reached",
                    3 => "generalpopup.socialleague.group_is_full",
                    8 => "generalpopup.socialleague.already_invited",
                    _ => null,
                }
            );
    }

    /// <summary>
    /// Field 2 is either true or null, never false, so a private group is expressed by the missing
    /// value.
    /// </summary>
    public void CreateGroup(
        string groupName,
        bool isPublic,
        object? senderID,
        Action<BLXDatabase?, byte>? callback = null
    ) =>
        CreateGroupManager.SendRequest(
            new BLXDatabase(ClientRequests.SOCIAL_CREATE_GROUP).Add(1, groupName).Add(2, isPublic ? true : null),
            callback,
            false,
            senderID
        );

    /// <summary>Shares the manager of creating a group.</summary>
    public void JoinGroup(string groupID, object? senderID, Action<BLXDatabase?, byte>? callback = null) =>
        CreateGroupManager.SendRequest(
            new BLXDatabase(ClientRequests.SOCIAL_JOIN_GROUP).Add(1, groupID),
            callback,
            false,
            senderID
        );

    /// <summary>
    /// A null or empty team identifier still sends the request, with null in field 1; FindTeam, by
    /// contrast, stops on empty input.
    /// </summary>
    public void KickMember(string? teamID, object? senderID, Action<BLXDatabase?, byte>? callback = null) =>
        KickManager.SendRequest(
            new BLXDatabase(ClientRequests.SOCIAL_KICK_MEMBER).Add(1, string.IsNullOrEmpty(teamID) ? null : teamID),
            callback,
            false,
            senderID
        );

    public void ClaimReward(object? senderID, Action<BLXDatabase?, byte>? callback = null) =>
        ClaimManager.SendRequest(new BLXDatabase(ClientRequests.SOCIAL_CLAIM_REWARD), callback, false, senderID);

    /// <summary>A missing or empty text does nothing.</summary>
    public void FindTeam(string? text, object? senderID, Action<BLXDatabase?, byte>? callback = null)
    {
        // Leaving here also means that the callback is not invoked, so a caller must not wait for
        // it after an empty search.
        if (string.IsNullOrEmpty(text))
            return;
        TeamSearchManager.SendRequest(
            new BLXDatabase(ClientRequests.TEAM_SEARCH).Add(1, text),
            callback,
            false,
            senderID
        );
    }

    public void InviteTeam(string teamID, object? senderID, Action<BLXDatabase?, byte>? callback = null) =>
        InviteManager.SendRequest(
            new BLXDatabase(ClientRequests.SOCIAL_INVITE_TEAM).Add(1, teamID),
            callback,
            false,
            senderID
        );

    /// <summary>
    /// Update type 0 is passed as null in field 1, other values as they are. The overload that
    /// takes a group identifier uses field 2 of the same request instead.
    /// </summary>
    public Func<bool>? RequestGroupState(byte updateType) =>
        Built(new BLXDatabase(ClientRequests.SOCIAL_REQUEST_GROUP_STATE).Add(1, updateType == 0 ? null : updateType));

    public Func<bool>? RequestGroupState(string groupID) =>
        Built(new BLXDatabase(ClientRequests.SOCIAL_REQUEST_GROUP_STATE).Add(2, groupID));

    /// <summary>The limit goes along only when it is 1 to 14.</summary>
    public Func<bool>? FindGroup(string? text, int limit) =>
        Built(
            new BLXDatabase(ClientRequests.SOCIAL_FIND_GROUP)
                .Add(1, string.IsNullOrEmpty(text) ? null : text)
                .Add(2, limit is >= 1 and <= 14 ? (byte)limit : null)
        );

    public Func<bool>? RequestLeaderboard() => Built(new BLXDatabase(ClientRequests.SOCIAL_LEADERBOARD));

    /// <summary>
    /// Reuses the request identifier of FindGroup but puts the groups in field 3, as that method
    /// fills fields 1 and 2. An empty list still builds a request.
    /// </summary>
    public Func<bool>? RequestBasicGroupInformation(IEnumerable<string> groupIDs) =>
        Built(Requests.TeamList(ClientRequests.SOCIAL_FIND_GROUP, groupIDs, allowEmpty: true, field: 3));

    /// <summary>An empty list builds nothing.</summary>
    public Func<bool>? RequestTeamLimitedGroupInformation(IEnumerable<string> teamIDs) =>
        Built(Requests.TeamList(ClientRequests.SOCIAL_TEAM_LIMITED_GROUP_INFORMATION, teamIDs, allowEmpty: false));

    /// <summary>An empty list builds nothing.</summary>
    public Func<bool>? IsInvitedToGroup(IEnumerable<string> teamIDs) =>
        Built(Requests.TeamList(ClientRequests.SOCIAL_IS_INVITED_TO_GROUP, teamIDs, allowEmpty: false));

    private static BaseMessageManager Coded(ushort request) => new(request, NET.Default.RESPONSE_CODE);

    /// <summary>
    /// For managers created with NoResponseCode in place of the response-code field that Coded
    /// passes.
    /// </summary>
    private static BaseMessageManager Uncoded(ushort request) => new(request, BaseMessageManager.NoResponseCode);

    private static void Explain(string? textKey)
    {
        if (textKey is not null)
            PopupManager.InformationDialog(FailedHeader, textKey);
    }

    /// <summary>
    /// Returns null in every case, so callers learn of the request only through LastBuilt.
    /// </summary>
    private Func<bool>? Built(BLXDatabase? request)
    {
        // A null request, as TeamList gives for a disallowed empty list, leaves the previous
        // LastBuilt in place; the property may therefore belong to an earlier operation.
        if (request is not null)
            LastBuilt = request;
        return null;
    }
}
