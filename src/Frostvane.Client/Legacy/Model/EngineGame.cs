using Frostvane.Protocol.Codes;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Legacy.Model;

/// <summary>The older client's record of one match: the two clubs, statistics by period, events, rewards, walkovers.</summary>
public sealed class EngineGame
{
    private const int Periods = 5;

    public string GameGUID { get; set; } = "";
    public EngineTeam HomeTeam { get; set; } = new();
    public EngineTeam GuestTeam { get; set; } = new();
    public Dictionary<string, byte> playerGamePerformance = [];
    public Dictionary<string, TeamStats> statistics = [];
    public List<GameEvent> events = [];
    public Rewards GameRewards { get; } = new();
    public PlayerStatChanges StatChanges { get; } = new();
    public byte HomeTeamWalkover { get; set; }
    public byte GuestTeamWalkover { get; set; }
    public bool MatchNotificationShown { get; set; }
    public bool IsFinished { get; set; }
    public bool HasShownRewards { get; set; }
    public byte gameType = 1;
    public bool IsBasicDataAvailable { get; set; }
    public bool IsAllDataAvailable { get; set; }
    public bool IsSimulated { get; set; }
    public byte? SeasonGameNumber { get; set; }
    public byte SeasonLength { get; set; }
    public string ArenaName { get; set; } = "";
    public byte ArenaLevel { get; set; }
    public ushort ArenaCapacity { get; set; }
    public DateTime StartTime { get; set; }
    public ushort GameLength { get; set; }

    /// <summary>Seconds.</summary>
    public float GameLengthWithTimeScale { get; set; }

    public List<HistoryGoalScorer> historyGoalScorers = [];
    public List<HistoryGoalScorer> historyGoalAssisters = [];
    public List<HistoryLineupPlayer> homeHistoryLineup = [];
    public List<HistoryLineupPlayer> guestHistoryLineup = [];

    public string HomeTeamGUID => HomeTeam.TeamGUID;

    public string GuestTeamGUID => GuestTeam.TeamGUID;

    public bool IsMyHomeGame => false;

    public int HomeTeamScore => TotalGoals(true);

    public int GuestTeamScore => TotalGoals(false);

    public bool IsStarted => StartTime < DateTimeServer.UtcNow;

    public DateTime EndTime => StartTime.AddSeconds(GameLengthWithTimeScale);

    public bool isHomeTeamWalkover => HomeTeamWalkover != 0;

    public bool isGuestTeamWalkover => GuestTeamWalkover != 0;

    public bool Walkover => isHomeTeamWalkover || isGuestTeamWalkover;

    public bool IsHomeTeamWinner => (HomeTeamScore > GuestTeamScore || isGuestTeamWalkover) && !isHomeTeamWalkover;

    public bool IsGuestTeamWinner => (GuestTeamScore > HomeTeamScore || isHomeTeamWalkover) && !isGuestTeamWalkover;

    public static TeamStats CreateNewTeamStats() => new();

    /// <summary>A draw goes to the home club.</summary>
    public EngineTeam GetWinner() => IsHomeTeamWinner || !IsGuestTeamWinner ? HomeTeam : GuestTeam;

    public bool IsHomeGame(string teamGUID) => HomeTeamGUID == teamGUID;

    /// <summary>The sum of the period goals, or the stored total when that is larger.</summary>
    public int TotalGoals(bool homeTeam)
    {
        var guid = homeTeam ? HomeTeamGUID : GuestTeamGUID;
        if (!statistics.TryGetValue(guid, out var stats))
            return 0;
        var sum = stats.Goals.Sum(goals => goals);
        if (sum < stats.TotalGoals)
            return stats.TotalGoals;
        stats.TotalGoals = (byte)sum;
        statistics[guid] = stats;
        return sum;
    }

    public void SetPlayerGamePerformance(string playerGUID, byte performance) =>
        playerGamePerformance[playerGUID] = performance;

    public byte GetPlayerGamePerformance(string playerGUID) => playerGamePerformance.GetValueOrDefault(playerGUID);

    /// <summary>Fills the period of the statistic that the field stands for: the match message manager passes the
    /// field identifier plus the period, and each statistic's fields start at a multiple of ten.</summary>
    public void SetGameStat(string teamGUID, ushort identifier, int period, byte value)
    {
        var stats = Statistics(teamGUID);
        if (period is >= 0 and < Periods && StatOf(stats, identifier - period) is { } array)
            array[period] = value;
        statistics[teamGUID] = stats;
    }

    public void SetTotalGoals(string teamGUID, byte value)
    {
        var stats = Statistics(teamGUID);
        Array.Clear(stats.Goals);
        stats.Goals[0] = value;
        stats.TotalGoals = value;
        statistics[teamGUID] = stats;
    }

    public void SetRankingPoints(string teamGUID, int value)
    {
        var stats = Statistics(teamGUID);
        stats.RankingPoints = value;
        statistics[teamGUID] = stats;
    }

    /// <summary>By game time; at one time the end of a period first and an expired penalty last.</summary>
    public void SortEvents() =>
        events = [
            .. events.OrderBy(gameEvent => gameEvent.GameTime).ThenBy(gameEvent => OrderKey(gameEvent.GameEventType)),
        ];

    /// <summary>False without a walkover, and for a club that plays in neither role.</summary>
    public bool TeamWalkover(string teamID) =>
        Walkover && (teamID == HomeTeamGUID ? isHomeTeamWalkover : teamID == GuestTeamGUID && isGuestTeamWalkover);

    /// <summary>255 for a club of neither side.</summary>
    public byte GetWalkoverType(string teamID) =>
        teamID == HomeTeamGUID ? HomeTeamWalkover
        : teamID == GuestTeamGUID ? GuestTeamWalkover
        : (byte)255;

    /// <summary>The side that walked over loses 0-5; the user's own flag decides when both are set.</summary>
    public void SetWalkoverScore(string userTeamID)
    {
        if (!Walkover)
            return;
        var userIsHome = userTeamID == HomeTeamGUID;
        var userWalkedOver = userIsHome ? isHomeTeamWalkover : isGuestTeamWalkover;
        var (user, other) = userWalkedOver ? ((byte)0, (byte)5) : ((byte)5, (byte)0);
        var (home, guest) = userIsHome ? (user, other) : (other, user);
        SetTotalGoals(HomeTeamGUID, home);
        SetTotalGoals(GuestTeamGUID, guest);
    }

    private static int OrderKey(byte type) =>
        type switch
        {
            GameEventType.END_OF_PERIOD => 0,
            GameEventType.PENALTY_GOAL_EXPIRED => 11,
            _ => 10,
        };

    private static byte[]? StatOf(TeamStats stats, int field) =>
        field switch
        {
            StatField.GOALS => stats.Goals,
            StatField.SHOTS => stats.Shots,
            StatField.ICINGS => stats.Icings,
            StatField.OFFSIDES => stats.Offsides,
            StatField.INJURIES => stats.Injuries,
            StatField.MINOR_PENALTIES => stats.MinorPenalties,
            StatField.MINOR_DOUBLE_PENALTIES => stats.MinorDoublePenalties,
            StatField.MINOR_AND_TEN_PENALTIES => stats.MinorAndTenPenalties,
            StatField.MAJOR_PENALTIES => stats.MajorPenalties,
            _ => null,
        };

    private TeamStats Statistics(string teamGUID) =>
        statistics.TryGetValue(teamGUID, out var stats) ? stats : CreateNewTeamStats();

    /// <summary>The first field of each statistic's five periods in a match team object.</summary>
    public static class StatField
    {
        public const int GOALS = 10;
        public const int SHOTS = 20;
        public const int ICINGS = 30;
        public const int OFFSIDES = 40;
        public const int INJURIES = 50;
        public const int MINOR_PENALTIES = 60;
        public const int MINOR_DOUBLE_PENALTIES = 70;
        public const int MINOR_AND_TEN_PENALTIES = 80;
        public const int MAJOR_PENALTIES = 90;
    }

    /// <summary>One club's figures of a match, period by period. A value: copied on every read, written back whole.</summary>
    public struct TeamStats()
    {
        public int RankingPoints { get; set; }
        public byte TotalGoals { get; set; }
        public byte[] Goals { get; set; } = new byte[Periods];
        public byte[] Icings { get; set; } = new byte[Periods];
        public byte[] Injuries { get; set; } = new byte[Periods];
        public byte[] MajorPenalties { get; set; } = new byte[Periods];
        public byte[] MinorAndTenPenalties { get; set; } = new byte[Periods];
        public byte[] MinorDoublePenalties { get; set; } = new byte[Periods];
        public byte[] MinorPenalties { get; set; } = new byte[Periods];
        public byte[] Offsides { get; set; } = new byte[Periods];
        public byte[] Shots { get; set; } = new byte[Periods];
    }

    /// <summary>One event of a match; team 1 is the home club.</summary>
    public sealed class GameEvent
    {
        public byte GameEventType { get; set; }
        public ushort GameTime { get; set; }
        public string PlayerGUID { get; set; } = "";
        public int Team { get; set; }
        public int Line { get; set; }
        public byte Amount { get; set; }
        public string GameEventSubType { get; set; } = "";
        public int PenaltyType { get; set; }
        public float TimeSpeed { get; set; }
        public bool LastEvent { get; set; }
        public bool IsHomeTeam => Team == 1;
    }

    /// <summary>What a match paid.</summary>
    public sealed class Rewards
    {
        public uint crowd;
        public uint matchWinnings;
        public ushort coinsEarned;
        public int rankingMultiplier = 1;
        public int goalBonus;
        public int hatTrickBonus;
        public int cleanSheetBonus;
        public int matchPoints;

        public int TotalRankingPoints => goalBonus + matchPoints * rankingMultiplier + hatTrickBonus + cleanSheetBonus;
    }

    /// <summary>The team's energy and morale before and after, and the injuries.</summary>
    public sealed class PlayerStatChanges
    {
        public byte energyAtStart;
        public byte energyAtEnd;
        public byte moraleAtStart;
        public byte moraleAtEnd;
        public byte injuries;

        public int GetEnergyChange => energyAtEnd - energyAtStart;

        public int GetMoraleChange => moraleAtEnd - moraleAtStart;
    }

    /// <summary>A goal or an assist of a past match.</summary>
    public sealed class HistoryGoalScorer
    {
        public int goalTime;
        public string goalType = "";
        public string firstName = "";
        public string lastName = "";
        public bool homeTeam;

        /// <summary>"J. Doe"; the empty text without a first name, which has no initial to take.</summary>
        public string shortName => firstName.Length == 0 ? "" : $"{firstName[0]}. {lastName}";
    }

    /// <summary>A player of a past match's line-up.</summary>
    public sealed class HistoryLineupPlayer
    {
        public int position;
        public string firstName = "";
        public string lastName = "";
        public double matchRating;
        public int overallRating;
        public bool homeTeam;
    }
}
