using EntryKey = Frostvane.Protocol.Identifiers.NET.ResponseFindSocialGroup.GroupInfo;
using Key = Frostvane.Protocol.Identifiers.NET.ResponseSocialGroupState;

namespace Frostvane.State.Model.Groups;

/// <summary>A group of teams, known in full or only as an entry of a search or the leaderboard.</summary>
public sealed class SocialGroupData
{
    private int _currentMemberAmount;

    /// <summary>The empty group that stands for having none.</summary>
    public SocialGroupData() => IsEmptyDummy = true;

    public SocialGroupData(string groupGUID) => GroupGUID = groupGUID;

    public string GroupGUID { get; private set; } = "";
    public string? Name { get; set; }
    public SocialGroupMemberData? Leader { get; set; }
    public OrderedDictionary<string, SocialGroupMemberData> Members { get; } = [];
    public int TotalContributions { get; set; }

    /// <summary>The crowns of the current event.</summary>
    public int CurrentContributions { get; set; }
    public bool PackAvailable { get; set; }
    public ItemData? AvailablePack { get; set; }

    /// <summary>The pack that the current event plays for.</summary>
    public CardPackContentData? PreviewPackData { get; set; }
    public DateTime EventStartTime { get; set; }
    public DateTime EventEndTime { get; set; }

    /// <summary>How long after its end the event expires.</summary>
    public TimeSpan EventEndWaitTime { get; set; }
    public bool IsPrivate { get; set; }

    /// <summary>True only for the empty group that stands for having none.</summary>
    public readonly bool IsEmptyDummy;

    public Observable<SocialGroupData> OnGroupUpdated { get; } = new();

    public int MaxMemberAmount => DataCollection.Config.SocialGroupMaxSize;
    public int CurrentMemberAmount => Members.Count > 0 ? Members.Count : _currentMemberAmount;
    public List<SocialGroupMemberData> TopList => [.. Members.Values.OrderDescending()];

    public int GetCurrentLevelMostValuablePlayerPotentialBonusSum() =>
        Members.Values.Sum(member => member.MostValuablePlayerRewardStatus.Value);

    public int GetCurrentLevelMostValuablePlayerBonusSum() =>
        Members.Values.Sum(member => member.MostValuablePlayerRewardStatus.QualifiedValue);

    public int GetNextLevelMostValuablePlayerPotentialBonusSum() =>
        Members.Values.Sum(member => member.MostValuablePlayerRewardStatus.NextLevelValue);

    public void UpdateFull(IBLXObject source)
    {
        GroupGUID = source.GetString(Key.GROUP_ID) ?? GroupGUID;
        Name = source.GetString(Key.GROUP_NAME) ?? Name;
        TotalContributions = source.GetInt32(Key.TOTAL_CROWNS) ?? TotalContributions;
        CurrentContributions = source.GetUInt16(Key.EVENT_CROWNS) ?? CurrentContributions;

        var listed = ReadMembers(source, keepRecords: true);
        if (listed.Count > 0)
        {
            foreach (var gone in Members.Keys.Except(listed).ToList())
                Members.Remove(gone);
        }

        if (source.GetObject(Key.EVENT_INFORMATION) is { } window)
        {
            EventStartTime = window.GetDateTime(Key.EventInformation.EVENT_START_TIME) ?? EventStartTime;
            EventEndTime = window.GetDateTime(Key.EventInformation.EVENT_END_TIME) ?? EventEndTime;
            EventEndWaitTime = new TimeSpan(
                window.GetInt64(Key.EventInformation.EVENT_END_WAIT_TIME) ?? EventEndWaitTime.Ticks
            );
        }
        if (source.GetObject(Key.AVAILABLE_ITEM) is { } item)
        {
            PackAvailable = true;
            AvailablePack = ItemFactory.Instance.CreateFrom(item);
        }
        if (source.GetObject(Key.GROUP_PACK) is { } pack)
            PreviewPackData = DataCollection.Shop.UpdatePackInformation(pack);
    }

    public void UpdateList(IBLXObject source)
    {
        GroupGUID = source.GetString(EntryKey.GROUP_ID) ?? GroupGUID;
        Name = source.GetString(EntryKey.NAME) ?? Name;
        TotalContributions = source.GetInt32(EntryKey.CROWNS) ?? TotalContributions;
        _currentMemberAmount = source.GetByte(EntryKey.MEMBER_COUNT) ?? _currentMemberAmount;
        IsPrivate = source.GetBoolean(EntryKey.IS_PUBLIC) != true;
    }

    /// <summary>Fetches the names and rankings that members lack. False, without a callback, when none do.</summary>
    public bool MissingTeamInformation(Action<byte>? callback)
    {
        var unnamed = Members.Values.Where(member => member.PlayerName.Length == 0).ToList();
        var unranked = Members.Values.Where(member => member.Rank == SocialGroupMemberData.UnknownRank).ToList();
        if (unnamed.Count == 0 && unranked.Count == 0)
            return false;

        var counter = new CallbackCounter(
            unnamed.Count > 0 && unranked.Count > 0 ? 2 : 1,
            code => callback?.Invoke(code)
        );
        if (unnamed.Count > 0)
            MemberLookups.FetchUserNames(unnamed, counter.ReceivedCallback);
        if (unranked.Count > 0)
            MemberLookups.FetchRankings(unranked, counter.ReceivedCallback);
        return true;
    }

    /// <summary>
    /// Adds or updates the members that a message lists, and returns their team ids. A full state keeps the records
    /// it knows and gives the user's own the local team's name, jersey and points; a new-member push makes every
    /// record anew and leaves them to be fetched.
    /// </summary>
    internal List<string> ReadMembers(IBLXObject source, bool keepRecords)
    {
        List<string> listed = [];
        foreach (var element in source.GetObjects(Key.GROUP_MEMBERS))
        {
            if (SocialGroupMemberData.CreateFrom(element) is not { } member)
                continue;
            if (keepRecords && Members.TryGetValue(member.TeamID, out var known))
                member = known;
            Members[member.TeamID] = member;
            listed.Add(member.TeamID);

            member.UpdateFrom(element);
            var myTeam = DataCollection.TeamManager.MyTeam;
            if (keepRecords && member.TeamID == myTeam.TeamGUID)
                member.UpdateFrom(myTeam);
            if (element.GetBoolean(Key.GroupMember.IS_GROUP_LEADER) == true)
                Leader = member;
        }
        return listed;
    }
}
