using Frostvane.Client.Legacy.Items;
using Frostvane.Client.Legacy.Model;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using GroupState = Frostvane.Protocol.Identifiers.NET.ResponseSocialGroupState;

namespace Frostvane.Client.Legacy.Social;

/// <summary>The older social layer over <see cref="EngineGroup"/>: it reads group-state answers; its requests answer
/// true and send nothing.</summary>
public sealed class SocialManager
{
    public EngineGroup? group;
    public Action<EngineGroup?, byte>? groupCallback;
    public Action<List<EngineGroup.GroupMember>?, byte>? memberCallback;
    public Action<byte>? claimRewardCallback;
    public bool findTeamActive;

    /// <summary>Declared only: nothing in the older layer raises it.</summary>
    public event Action<EngineGroup.GroupMember, byte>? OnMemberJoined
    {
        add { }
        remove { }
    }

    /// <summary>Declared only: nothing in the older layer raises it.</summary>
    public event Action<EngineGroup.GroupMember, byte>? OnMemberKicked
    {
        add { }
        remove { }
    }

    /// <summary>Declared only: nothing in the older layer raises it.</summary>
    public event Action? OnEventEnded
    {
        add { }
        remove { }
    }

    public bool GetGroup(string groupID, Action<EngineGroup?, byte>? callback) => true;

    public bool GetGroup(byte updateState, Action<EngineGroup?, byte>? callback) => true;

    public bool KickMember(string teamID, Action<byte>? callback) => true;

    public bool JoinGroup(string groupID, Action<EngineGroup?, byte>? callback) => true;

    public bool ClaimReward(Action<byte>? callback) => true;

    public void OnJoinGroupMessageReceived(BLXDatabase? message, byte code) { }

    public void OnClaimRewardMessageReceived(BLXDatabase? message, byte code) { }

    public void CreateOrUpdateSocialGroup(BLXDatabase message) { }

    public void Dispose() { }

    public List<EngineGroup.GroupMember>? GetGroupMembersWithIncompleteInformation() => null;

    public void Clear()
    {
        group = null;
        groupCallback = null;
        memberCallback = null;
    }

    /// <summary>With 7 nothing more happens; any other code hands the held group and the code to the waiting callback.</summary>
    public void RequestGroupStateCallback(BLXDatabase? message, byte code)
    {
        if (code == ResponseCode.SUCCEEDED)
            return;
        var callback = groupCallback;
        groupCallback = null;
        callback?.Invoke(group, code);
    }

    /// <summary>False without the group's GUID, and then nothing is read.</summary>
    public static bool ExtractBasicGroupInformation(IBLXObject message, EngineGroup target)
    {
        if (message.GetString(GroupState.GROUP_ID) is not { } guid)
            return false;
        target.groupGUID = guid;
        target.name = message.GetString(GroupState.GROUP_NAME) ?? target.name;
        target.isPublic = message.GetBoolean(GroupState.IS_PUBLIC) ?? target.isPublic;
        target.totalContributions = message.GetInt32(GroupState.TOTAL_CROWNS) ?? 0;
        target.currentContributions = message.GetUInt16(GroupState.EVENT_CROWNS) ?? 0;
        return true;
    }

    public static bool ExtractEventInformation(IBLXObject message, EngineGroup target)
    {
        if (message.GetObject(GroupState.EVENT_INFORMATION) is not { } period)
            return false;
        target.eventStartTime =
            period.GetDateTime(GroupState.EventInformation.EVENT_START_TIME) ?? target.eventStartTime;
        target.eventEndTime = period.GetDateTime(GroupState.EventInformation.EVENT_END_TIME) ?? target.eventEndTime;
        target.eventEndWaitTime = TimeSpan.FromTicks(
            period.GetInt64(GroupState.EventInformation.EVENT_END_WAIT_TIME) ?? 0
        );
        return true;
    }

    /// <summary>The members of this answer, found or added in the group's table; none without the member array.</summary>
    public static List<EngineGroup.GroupMember>? ExtractGroupMembersBasicInformation(
        IBLXObject message,
        EngineGroup target
    )
    {
        if (message.GetObjectArray(GroupState.GROUP_MEMBERS) is not { } members)
            return null;
        var read = new List<EngineGroup.GroupMember>();
        foreach (var element in members.Objects)
        {
            if (element.GetString(GroupState.GroupMember.TEAM_ID) is not { } guid)
                continue;
            if (!target.members.TryGetValue(guid, out var member))
                target.members[guid] = member = new EngineGroup.GroupMember { teamGUID = guid };
            if (element.GetBoolean(GroupState.GroupMember.IS_GROUP_LEADER) == true)
                target.leaderTeamGUID = guid;
            member.contribution = element.GetInt32(GroupState.GroupMember.POINT_CONTRIBUTION) ?? 0;
            member.mostValuablePlayerReward = element.GetUInt16(GroupState.GroupMember.MOST_VALUABLE_PLAYER);
            read.Add(member);
        }
        return read;
    }

    /// <summary>The available item becomes the group's available pack; the group pack is read and not used.</summary>
    public static void ExtractItemInformation(IBLXObject message, EngineGroup target)
    {
        if (message.GetObject(GroupState.AVAILABLE_ITEM) is { } pack)
            target.availablePack = ItemFactory.CreateItemFrom(pack);
        _ = message.GetObject(GroupState.GROUP_PACK);
    }
}
