/*
 * Holds what is known of one team, gathered from several sources. CreateFrom sets only the id, one
 * UpdateFrom reads the contribution and bonus from a group message, and the other copies name,
 * jersey and points from a team record. MemberLookups fills the same fields for other teams, and
 * CompareTo gives the order behind the group's top list.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseSocialGroupState.GroupMember;

namespace Frostvane.State.Model.Groups;

/// <summary>A team in a group, or one found in a search for teams to invite.</summary>
public sealed class SocialGroupMemberData : IComparable<SocialGroupMemberData>
{
    /// <summary>
    /// Marks a rank still to be fetched; 0 is a known rank and triggers no lookup.
    /// </summary>
    public const int UnknownRank = -1;

    public string TeamID { get; set; } = "";

    /// <summary>The manager's name; empty while unknown.</summary>
    public string PlayerName { get; set; } = "";
    public string? TeamName { get; set; }
    public JerseyData? Jersey { get; set; }

    /// <summary>The team's ranking points.</summary>
    public int Rank { get; set; } = UnknownRank;
    public int Contribution { get; set; }

    /// <summary>In a search: the group that the team already plays in.</summary>
    public string? GroupName { get; set; }
    public ushort UserLevel { get; set; }
    public MostValuablePlayerRewardStatus MostValuablePlayerRewardStatus { get; } = new();

    /// <summary>
    /// Reads as 0 until the member qualifies, whereas setting it changes the value alone and not
    /// the qualification.
    /// </summary>
    public ushort MostValuablePlayerReward
    {
        get => MostValuablePlayerRewardStatus.QualifiedValue;
        set => MostValuablePlayerRewardStatus.Value = value;
    }

    /// <summary>
    /// Returns null without a team id, since the group stores its members under that id.
    /// </summary>
    public static SocialGroupMemberData? CreateFrom(IBLXObject source) =>
        source.GetString(Key.TEAM_ID) is { } id ? new() { TeamID = id } : null;

    /// <summary>
    /// Missing parts are reset here, not kept: a message without a contribution sets it to 0, and
    /// one without a status clears the bonus.
    /// </summary>
    public void UpdateFrom(IBLXObject source)
    {
        Contribution = source.GetInt32(Key.POINT_CONTRIBUTION) ?? 0;
        if (source.GetObject(Key.MOST_VALUABLE_PLAYER) is { } status)
            MostValuablePlayerRewardStatus.UpdateFrom(status);
        else
            MostValuablePlayerRewardStatus.Reset();
    }

    public void UpdateFrom(TeamData team)
    {
        TeamName = team.Name;
        Jersey = team.Jersey;
        PlayerName = team.UserName;
        Rank = team.RankingPoints;
    }

    /// <summary>
    /// Contribution decides first and the qualified bonus breaks ties: 120 with a bonus of 50 is
    /// greater than 120 with none, but less than 121. Null sorts lowest.
    /// </summary>
    public int CompareTo(SocialGroupMemberData? other) =>
        other is null
            ? 1
            : (Contribution, MostValuablePlayerReward).CompareTo((other.Contribution, other.MostValuablePlayerReward));
}
