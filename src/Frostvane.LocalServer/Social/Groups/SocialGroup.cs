namespace Frostvane.LocalServer.Social.Groups;

/// <summary>A social group of clubs, stored under its GUID.</summary>
public sealed class SocialGroup
{
    public required string Id { get; init; }
    public required string Name { get; set; }
    public bool IsPublic { get; set; } = true;
    public required string LeaderId { get; set; }
    public List<GroupMember> Members { get; init; } = [];

    /// <summary>The crowns of every event before the current one.</summary>
    public int PastCrowns { get; set; }

    /// <summary>Clubs that the leader has invited and that have not joined.</summary>
    public List<string> Invited { get; init; } = [];

    /// <summary>Made up with the world, so that a manager alone finds groups; computer clubs fill it.</summary>
    public bool Invented { get; init; }

    public GroupMember? MemberOf(string clubId) => Members.Find(member => member.ClubId == clubId);
}

/// <summary>A club in a group and the crowns it has won for it in the current event.</summary>
public sealed class GroupMember
{
    public required string ClubId { get; init; }
    public int EventCrowns { get; set; }

    /// <summary>The start of the event that <see cref="EventCrowns"/> belong to.</summary>
    public DateTime EventStart { get; set; }
}

/// <summary>The group of a club, stored under the club's id; a club in no group has none.</summary>
public sealed class GroupMembership
{
    public required string Id { get; init; }
    public required string GroupId { get; set; }
}

/// <summary>What a club won in an ended event and has not claimed yet, stored under the club's id.</summary>
public sealed class GroupPrize
{
    public required string Id { get; init; }
    public ushort PackId { get; init; }
    public int Coins { get; init; }
    public DateTime EventStart { get; init; }
}
