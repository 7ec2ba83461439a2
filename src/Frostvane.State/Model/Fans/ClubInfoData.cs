/*
 * Accumulates what the server tells about a fan club and the teams that support it. Update keeps
 * the counts that a message leaves out, but replaces the club statistics and the team list as a
 * whole. FansManager searches Teams to find a team's club.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseGetClubInformation;

namespace Frostvane.State.Model.Fans;

/// <summary>A fan club as one of its supporting teams sees it.</summary>
public sealed class ClubInfoData
{
    public int TeamPoints { get; set; }
    public int TeamPlacement { get; set; }
    public int RegionalTitles { get; set; }
    public int InternationalTitles { get; set; }
    public int FansCount { get; set; }
    public ClubData? ClubData { get; set; }
    public List<TeamData> Teams { get; private set; } = [];

    public void Update(IBLXObject source)
    {
        TeamPoints = source.GetInt32(Key.CLIENT_FAN_RANKING_POINTS) ?? TeamPoints;
        TeamPlacement = source.GetInt32(Key.CLIENT_POSITION_IN_CLUB) ?? TeamPlacement;
        RegionalTitles = source.GetInt32(Key.REGION_TITLES) ?? RegionalTitles;
        InternationalTitles = source.GetInt32(Key.WORLD_TITLES) ?? InternationalTitles;
        FansCount = source.GetInt32(Key.FAN_COUNT) ?? FansCount;
        if (source.GetObject(Key.CLUB_STATISTIC) is { } club)
            ClubData = ClubData.CreateFrom(club);
        // An empty array empties the list, an absent one keeps it.
        if (source.GetObjectArray(Key.TEAM_STATISTICS) is { } teams)
            Teams = [.. teams.Objects.Select(TeamData.CreateFrom)];
    }
}
