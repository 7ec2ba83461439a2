/*
 * Holds one entry of a ranking, built from a network object in a single step. An entry with an id
 * is a team, while a bare instance marks a position with nobody on it, which RankingCache stores
 * past the last team and leaves out when it fills a page.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseRankings.TeamInfo;

namespace Frostvane.State.Model.Rankings;

/// <summary>One ranked team. Without an <see cref="ObjectID"/> it stands for an empty position.</summary>
public sealed class RankingData
{
    public string? ObjectID { get; set; }
    public string? TeamName { get; set; }
    public int RankingPoints { get; set; }
    public string? FirstName { get; set; }
    public string? LastName { get; set; }
    public JerseyData Jersey { get; set; } = new();
    public byte LeagueID { get; set; }
    public int DivisionID { get; set; }
    public byte GamesPlayed { get; set; }

    /// <summary>
    /// The id decides: without it the result is null, whatever else the object holds. Other absent
    /// fields become 0, null or a default jersey.
    /// </summary>
    public static RankingData? CreateFrom(IBLXObject source) =>
        source.GetString(Key.OBJECT_ID) is not { } id
            ? null
            : new()
            {
                ObjectID = id,
                TeamName = source.GetString(Key.TEAM_NAME),
                RankingPoints = source.GetUInt16(Key.RANKING_POINTS) ?? 0,
                GamesPlayed = source.GetByte(Key.GAMES_PLAYED) ?? 0,
                FirstName = source.GetString(Key.FIRST_NAME),
                LastName = source.GetString(Key.LAST_NAME),
                Jersey = source.GetObject(Key.JERSEY) is { } jersey ? JerseyData.CreateFrom(jersey) : new(),
                LeagueID = source.GetByte(Key.LEAGUE_ID) ?? 0,
                DivisionID = source.GetInt32(Key.DIVISION_ID) ?? 0,
            };
}
