using Frostvane.Client.Legacy.Items;
using Frostvane.Client.Legacy.Model;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;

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
        if (message.GetString(1) is not { } guid)
            return false;
        target.groupGUID = guid;
        target.name = message.GetString(6) ?? target.name;
        target.isPublic = message.GetBoolean(10) ?? target.isPublic;
        target.totalContributions = message.GetInt32(2) ?? 0;
        target.currentContributions = message.GetUInt16(9) ?? 0;
        return true;
    }

    public static bool ExtractEventInformation(IBLXObject message, EngineGroup target)
    {
        if (message.GetObject(4) is not { } period)
            return false;
        target.eventStartTime = period.GetDateTime(1) ?? target.eventStartTime;
        target.eventEndTime = period.GetDateTime(2) ?? target.eventEndTime;
        target.eventEndWaitTime = TimeSpan.FromTicks(period.GetInt64(3) ?? 0);
        return true;
    }

    /// <summary>The members of this answer, found or added in the group's table; none without the member array.</summary>
    public static List<EngineGroup.GroupMember>? ExtractGroupMembersBasicInformation(
        IBLXObject message,
        EngineGroup target
    )
    {
        if (message.GetObjectArray(5) is not { } members)
            return null;
        var read = new List<EngineGroup.GroupMember>();
        foreach (var element in members.Objects)
        {
            if (element.GetString(1) is not { } guid)
                continue;
            if (!target.members.TryGetValue(guid, out var member))
                target.members[guid] = member = new EngineGroup.GroupMember { teamGUID = guid };
            if (element.GetBoolean(2) == true)
                target.leaderTeamGUID = guid;
            member.contribution = element.GetInt32(3) ?? 0;
            member.mostValuablePlayerReward = element.GetUInt16(6);
            read.Add(member);
        }
        return read;
    }

    /// <summary>Object 7 becomes the group's available pack; object 8 is read and not used.</summary>
    public static void ExtractItemInformation(IBLXObject message, EngineGroup target)
    {
        if (message.GetObject(7) is { } pack)
            target.availablePack = ItemFactory.CreateItemFrom(pack);
        _ = message.GetObject(8);
    }
}
