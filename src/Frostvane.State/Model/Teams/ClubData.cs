/*
 * Caches a club's records as the server last sent them, together with the time of that reading.
 * Update overwrites the fields that the message carries and keeps the others, then rebuilds the
 * trophies if they were sent. IsUpdated tells callers whether the cache is still young enough to
 * use without asking again.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseClubInfo;

namespace Frostvane.State.Model.Teams;

/// <summary>A club's all-time records and trophy cabinet.</summary>
public sealed class ClubData
{
    private static readonly TimeSpan FreshFor = TimeSpan.FromMinutes(30);

    /// <summary>
    /// Stays at the year 1 until the first Update, so a new object counts as out of date.
    /// </summary>
    private DateTime lastUpdate;

    public DateTime DateFounded { get; set; }
    public long ClubValue { get; set; }
    public int HighestAttendance { get; set; }
    public long TotalCoinsEarned { get; set; }
    public int TotalLosses { get; set; }
    public int TotalWins { get; set; }
    public int ChallengeWins { get; set; }
    public byte BiggestWinGoalsScored { get; set; }
    public byte BiggestWinGoalsConceeded { get; set; }
    public byte BiggestLossGoalsScored { get; set; }
    public byte BiggestLossGoalsConceeded { get; set; }
    public ushort AchievementsCompleted { get; set; }
    public ushort MissionsCompleted { get; set; }
    public ushort HighestWinstreak { get; set; }
    public byte HighestLeague { get; set; } = 1;
    public TrophyCollection Trophies { get; } = [];

    /// <summary>
    /// Derived on each read, so it follows both totals; ChallengeWins is not added.
    /// </summary>
    public int GamesPlayed => TotalLosses + TotalWins;
    /// <summary>
    /// After an update at 12:00 this holds up to and including 12:30 on the server clock.
    /// </summary>
    public bool IsUpdated => lastUpdate + FreshFor >= DateTimeServer.UtcNow;

    public void Update(IBLXObject source)
    {
        // Stamped even if the message carries only some of the fields.
        lastUpdate = DateTimeServer.UtcNow;
        ClubValue = source.GetInt64(Key.CLUB_VALUE) ?? ClubValue;
        BiggestLossGoalsConceeded = source.GetByte(Key.BIGGEST_LOSS_GOALS_CONCEEDED) ?? BiggestLossGoalsConceeded;
        BiggestLossGoalsScored = source.GetByte(Key.BIGGEST_LOSS_GOALS_SCORED) ?? BiggestLossGoalsScored;
        BiggestWinGoalsConceeded = source.GetByte(Key.BIGGEST_WIN_GOALS_CONCEEDED) ?? BiggestWinGoalsConceeded;
        BiggestWinGoalsScored = source.GetByte(Key.BIGGEST_WIN_GOALS_SCORED) ?? BiggestWinGoalsScored;
        // Sent as a 16-bit number, so a value read here is at most 65535 although the property is
        // wider.
        HighestAttendance = source.GetUInt16(Key.HIGHEST_ATTENDENCEE) ?? HighestAttendance;
        TotalWins = source.GetInt32(Key.TOTAL_WINS) ?? TotalWins;
        TotalLosses = source.GetInt32(Key.TOTAL_LOSSES) ?? TotalLosses;
        ChallengeWins = source.GetInt32(Key.CHALLENGE_WINS) ?? ChallengeWins;
        DateFounded = source.GetDateTime(Key.SIGN_UP_DATE) ?? DateFounded;
        AchievementsCompleted = source.GetUInt16(Key.ACHIEVEMENTS_COMPLETED) ?? AchievementsCompleted;
        MissionsCompleted = source.GetUInt16(Key.MISSIONS_COMPLETED) ?? MissionsCompleted;
        HighestWinstreak = source.GetUInt16(Key.HIGHEST_WINSTREAK) ?? HighestWinstreak;
        HighestLeague = source.GetByte(Key.HIGHEST_LEAGUE) ?? HighestLeague;

        if (!source.TryGetObjectArray(Key.TROPHIES, out var trophies))
            return;

        // An empty array clears the cabinet, while a missing one has returned above and keeps it.
        // The same collection is refilled, since the property has no setter.
        Trophies.Clear();
        foreach (var element in trophies.Objects)
            Trophies.Add(TrophyFactory.Instance.CreateFrom(element));
    }
}
