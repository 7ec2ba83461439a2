using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Legacy.Items;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Legacy.Model;

/// <summary>The older record of a social group and its members.</summary>
public sealed class EngineGroup
{
    public string groupGUID = "";
    public string name = "";
    public string leaderName = "";
    public string leaderTeamGUID = "";
    public bool isPublic;
    public Dictionary<string, GroupMember> members = [];
    public int totalContributions;
    public int currentContributions;
    public int maxMemberAmount;
    public BaseItem? availablePack;
    public CardPackContentData? previewPackData;
    public DateTime eventStartTime;
    public DateTime eventEndTime;
    public TimeSpan eventEndWaitTime;

    public int CurrentMemberAmount => members.Count;

    /// <summary>One member of a group, as the group state and the information requests fill it.</summary>
    public sealed class GroupMember
    {
        public string teamGUID = "";
        public string playerName = "";
        public string teamName = "";
        public string groupGUID = "";
        public string groupName = "";
        public EngineTeamJersey jersey = new();
        public int rank;
        public int contribution;
        public ushort? mostValuablePlayerReward;
    }
}
