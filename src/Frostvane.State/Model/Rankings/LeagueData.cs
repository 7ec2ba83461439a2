/*
 * Models a league with its tiers and divisions, fed by two messages. Update takes the id and the
 * qualifying reward, while UpdateFromOverview rebuilds the tiers and divisions. Figures common to
 * a league and a tier are written through IOverview by the same helper. Divisions flattens the
 * Division objects that the tiers hold, and most queries search that list. Because an open league
 * is recognised by having no divisions, a league also counts as open before its first overview
 * arrives.
 */
using AverageKey = Frostvane.Protocol.Identifiers.NET.BaseClass.Ranking.Overview.TeamStatistics;
using TierKey = Frostvane.Protocol.Identifiers.NET.ResponseLeagueOverview.League.DivisionTier;

namespace Frostvane.State.Model.Rankings;

/// <summary>One league: open and ranked by points alone, or closed and divided into tiers of divisions.</summary>
public sealed class LeagueData(byte leagueID) : IOverview
{
    public byte LeagueID { get; private set; } = leagueID;
    public ushort LowThreshold { get; set; }
    public ushort HighThreshold { get; set; }
    public ushort EndOfSeasonPromotions { get; set; }
    public int ParticipantCount { get; set; }
    public ushort AverageAttendants { get; set; }
    public int AverageIncome { get; set; }
    public TeamStatistics? Statistics { get; set; }

    /// <summary>The coins for qualifying into the league.</summary>
    public int PromotionReward { get; private set; }

    /// <summary>The divisions of all tiers, by ascending id.</summary>
    public List<Division> Divisions { get; private set; } = [];
    public List<DivisionTier> Tiers { get; private set; } = [];
    /// <summary>
    /// Starts at the earliest DateTime, so HasExpired is true until a time is set.
    /// </summary>
    public DateTime OverviewExpirationTime { get; internal set; }
    public bool IsActive { get; internal set; }

    public bool IsOpenLeague => Divisions.Count == 0;
    public bool IsClosedLeague => !IsOpenLeague;
    public bool HasExpired => DateTimeServer.UtcNow >= OverviewExpirationTime;
    /// <summary>
    /// The first entry has the lowest id only because UpdateFromOverview sorts the list. An open
    /// league has no entry to read, hence the -1.
    /// </summary>
    public int DivisionStartID => IsOpenLeague ? -1 : Divisions[0].ID;
    /// <summary>
    /// Lists each level once, ascending: divisions at levels 0, 1, 1 and 2 give 0, 1, 2.
    /// </summary>
    public List<int> TierList => [.. Divisions.Select(division => division.Tier).Distinct().Order()];

    /// <summary>
    /// Goes by the level computed from each division's id, not by the tier object that contains it.
    /// </summary>
    public List<Division> GetDivisionListByTier(int tier) => Divisions.FindAll(division => division.Tier == tier);

    /// <summary>
    /// Null for an unknown id, which in an open league means any id.
    /// </summary>
    public Division? GetDivision(int divisionID) => Divisions.Find(division => division.ID == divisionID);

    /// <summary>
    /// Finds the tier by membership, as the message grouped the divisions, so it needs no computed
    /// level. Null when no tier lists the id.
    /// </summary>
    public DivisionTier? GetDivisionTierFromDivisionID(int divisionID) =>
        Tiers.Find(tier => tier.Divisions.Exists(division => division.ID == divisionID));

    public void Update(IBLXObject source)
    {
        LeagueID = source.GetByte(NET.ResponseLogin.LeagueDetails.LEAGUE_ID) ?? LeagueID;
        PromotionReward = source.GetByte(NET.ResponseLogin.LeagueDetails.QUALIFICATION_COIN_REWARD) ?? PromotionReward;
    }

    public void UpdateFromOverview(IBLXObject source)
    {
        Overview.UpdateFrom(source, this);
        // Must come before Divisions, which is gathered from these tiers. Both lists are replaced,
        // so one fetched earlier keeps showing the old overview.
        Tiers =
        [
            .. source.GetObjects(NET.ResponseLeagueOverview.League.DIVISION_TIERS).Select(DivisionTier.CreateFrom),
        ];
        Divisions = [.. Tiers.SelectMany(tier => tier.Divisions).OrderBy(division => division.ID)];
    }

    /// <summary>One level of a closed league; tier 0 is the top.</summary>
    public sealed class DivisionTier : IOverview
    {
        public ushort LowThreshold { get; set; }
        public ushort HighThreshold { get; set; }
        public ushort EndOfSeasonPromotions { get; set; }
        public int ParticipantCount { get; set; }
        public ushort AverageAttendants { get; set; }
        public int AverageIncome { get; set; }
        public TeamStatistics? Statistics { get; set; }
        public List<Division> Divisions { get; init; } = [];

        /// <summary>The last placement that is promoted; 0 for none.</summary>
        public byte PromotionThreshold { get; init; }

        /// <summary>The first placement that is relegated.</summary>
        public byte DemotionThreshold { get; init; }

        /// <summary>
        /// Read from the first division, on the premise that a tier's divisions share one level. A
        /// tier without divisions gives 0, the same as the top tier, so check Divisions where that
        /// matters.
        /// </summary>
        public int Tier => Divisions.Count == 0 ? 0 : Divisions[0].Tier;

        public static DivisionTier CreateFrom(IBLXObject source)
        {
            var tier = new DivisionTier
            {
                Divisions = [.. source.GetObjects(TierKey.DIVISIONS).Select(Division.CreateFrom)],
                PromotionThreshold = source.GetByte(TierKey.PROMOTION_THRESHOLD) ?? 0,
                DemotionThreshold = source.GetByte(TierKey.DEMOTION_THRESHOLD) ?? 0,
            };
            // Runs after construction because the helper writes through the IOverview setters,
            // while the divisions and thresholds above can be set only in the initializer.
            Overview.UpdateFrom(source, tier);
            return tier;
        }
    }

    /// <summary>One division in the overview.</summary>
    public sealed class Division
    {
        public int ID { get; init; }
        public List<TopTeam> TopTeams { get; init; } = [];

        /// <summary>
        /// Computed from the id at each access; the message does not carry it, so a missing id,
        /// read as 0, gives the level of division 0.
        /// </summary>
        public int Tier => League.GetDivisionTier(ID);

        /// <summary>The division's index within its tier.</summary>
        public int TierID => League.GetDivisionTierID(ID);

        public static Division CreateFrom(IBLXObject source) =>
            new()
            {
                ID = source.GetInt32(TierKey.Division.ID) ?? 0,
                TopTeams = [.. source.GetObjects(TierKey.Division.TOP_TEAMS).Select(TopTeam.CreateFrom)],
            };

        /// <summary>One of a division's leading teams.</summary>
        public sealed record TopTeam(string? GUID, string? Name, ushort Points)
        {
            public static TopTeam CreateFrom(IBLXObject source) =>
                new(
                    source.GetString(TierKey.Division.TopTeam.TEAM_ID),
                    source.GetString(TierKey.Division.TopTeam.NAME),
                    source.GetUInt16(TierKey.Division.TopTeam.POINTS) ?? 0
                );
        }
    }

    /// <summary>Averages over the teams of a league or tier.</summary>
    public sealed record TeamStatistics(
        byte AverageSkill = 0,
        ushort AverageManagerLevel = 0,
        byte AverageArenaLevel = 0
    )
    {
        /// <summary>
        /// An average that was not sent becomes 0 and cannot be told from a real 0.
        /// </summary>
        public static TeamStatistics CreateFrom(IBLXObject source) =>
            new(
                source.GetByte(AverageKey.AVERAGE_SKILL) ?? 0,
                source.GetUInt16(AverageKey.AVERAGE_MANAGER_LEVEL) ?? 0,
                source.GetByte(AverageKey.AVERAGE_ARENA_LEVEL) ?? 0
            );
    }
}
