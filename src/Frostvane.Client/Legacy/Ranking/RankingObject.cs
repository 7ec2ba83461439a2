using Frostvane.Engine;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Legacy.Ranking;

/// <summary>One entry of an older ranking list: a team with its ranking points and emblem.</summary>
public sealed class RankingObject
{
    public string ObjectID { get; set; } = "";
    public string TeamName { get; set; } = "";
    public int RankingPoints { get; set; }
    public Colour JerseyColor1 { get; set; }
    public Colour JerseyColor2 { get; set; }
    public int BadgeMotiveType { get; set; }
    public int BadgeType { get; set; }

    /// <summary>One entry per element: 0 the team id, 1 its name, 2 its points; the emblem stays unset.</summary>
    public static List<RankingObject> CreateFrom(BLXObjectArray objectArray) =>
        [
            .. objectArray.Objects.Select(element => new RankingObject
            {
                ObjectID = element.GetString(0) ?? "",
                TeamName = element.GetString(1) ?? "",
                RankingPoints = element.GetInt32(2) ?? 0,
            }),
        ];
}

/// <summary>An older fan club record.</summary>
public sealed class FansClub
{
    public UserStatsContainer UserStats { get; } = new();
    public string Name { get; set; } = "";
    public int AmountOfFans { get; set; }
    public byte Region { get; set; }
    public int PositionInRegion { get; set; }
    public int TotalClubRankingPoints { get; set; }
    public List<Member> Members { get; } = [];

    /// <summary>The user's standing in the club.</summary>
    public sealed class UserStatsContainer
    {
        public int clubRankingPoints;
        public int position;
    }

    /// <summary>A member of the club; the older record holds nothing about one.</summary>
    public sealed class Member;
}
