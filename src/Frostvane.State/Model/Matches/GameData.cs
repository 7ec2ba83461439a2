/*
 * Holds the state of one match and answers questions derived from it: whether it has started or
 * ended, whose it is and who won. The message readers write the plain properties; the derived ones
 * are computed on each read from those, the server clock and the user's club. A time-based answer
 * can therefore change between two reads without a StateChanged call. The two sides, their rewards
 * and the lists are created once and filled in place, so references to them stay valid.
 */
namespace Frostvane.State.Model.Matches;

/// <summary>One match. Every message about it refines the same record.</summary>
public sealed partial class GameData(string gameGUID) : ListenTarget
{
    public string GameGUID { get; } = gameGUID;
    public DateTime StartTime { get; set; }
    public byte GameType { get; set; }
    /// <summary>
    /// Tells a tag that was received as 0 from no tag at all, since both leave GameTag at 0.
    /// </summary>
    public bool GameTagIsSet { get; set; }
    public byte GameTag
    {
        get;
        set
        {
            field = value;
            GameTagIsSet = true;
        }
    }
    public byte SeasonGameNumber { get; set; }
    public byte SeasonLength { get; set; }

    /// <summary>In game seconds.</summary>
    public ushort GameLength { get; set; }

    /// <summary>The real duration of the playback, in seconds.</summary>
    public float GameLengthWithTimeScale { get; set; }

    public GameTeamData HomeTeam { get; } = new();
    public GameTeamData GuestTeam { get; } = new();
    public byte HomeTeamWalkover { get; set; }
    public byte GuestTeamWalkover { get; set; }
    public RewardsData HomeGameRewards { get; } = new();
    public RewardsData GuestGameRewards { get; } = new();
    public StatChangesData PlayerStatChanges { get; } = new();

    public bool ContainsFullData { get; set; }
    public bool ContainsEvents { get; set; }

    /// <summary>In playback order.</summary>
    public List<GameEventData> GameEvents { get; } = [];
    public List<HistoryGoalScorer> HistoryGoalScorers { get; } = [];
    public List<HistoryGoalScorer> HistoryGoalAssistScorers { get; } = [];
    public List<PenaltyTakers> HistoryPenaltyTakers { get; } = [];

    public Observable<bool> IsFinishedOnServerThisSessionObservable { get; } = new();
    public bool IsFinishedOnServerThisSession
    {
        get;
        set => IsFinishedOnServerThisSessionObservable.Assign(ref field, value);
    }

    /// <summary>The clock ends a match only once its full description has given its length.</summary>
    public bool IsFinished
    {
        // A stored true wins over the clock, but a stored false does not hold back a match whose
        // end has passed. While the playback length is still 0, EndTime equals StartTime, so
        // without the ContainsFullData test a match would finish the moment it starts.
        get => field || (ContainsFullData && DateTimeServer.UtcNow >= EndTime);
        set;
    }
    /// <summary>
    /// Until a start time is read, StartTime is the minimum date and the match counts as started.
    /// </summary>
    public bool IsStarted => StartTime < DateTimeServer.UtcNow;

    /// <summary>
    /// The tutorial's first match. A cup game carries its cup's type in the tag instead, and the first cup's type is
    /// the same number, so the tag alone does not tell.
    /// </summary>
    public bool IsFirstOnboardingGame =>
        GameTag == Protocol.Codes.GameTag.ONBOARDING_1 && GameType == Protocol.Codes.GameType.RANKED_LEAGUE_GAME;
    /// <summary>
    /// Rounding to whole milliseconds removes the noise of the float: 0.1f times 1000 is slightly
    /// above 100 and gives 100.
    /// </summary>
    public DateTime EndTime => StartTime.AddMilliseconds(Math.Round(GameLengthWithTimeScale * 1000.0));

    public bool IsMyHomeGame => DataCollection.TeamManager.IsMyTeam(HomeTeam.TeamGUID);
    public bool IsMyGame => MyGameTeam is not null;
    public GameTeamData? MyGameTeam =>
        IsMyHomeGame ? HomeTeam
        : DataCollection.TeamManager.IsMyTeam(GuestTeam.TeamGUID) ? GuestTeam
        : null;

    public string ArenaName => HomeTeam.ArenaName;
    public byte ArenaLevel => HomeTeam.ArenaLevel;
    public ushort ArenaCapacity => HomeTeam.ArenaCapacity;
    /// <summary>
    /// Sums every period including the shoot-out entry, unless a larger total came from a history
    /// line.
    /// </summary>
    public byte HomeTeamScore => HomeTeam.GameTeamStats.TotalGoals;
    public byte GuestTeamScore => GuestTeam.GameTeamStats.TotalGoals;

    public bool IsHomeTeamWalkover => HomeTeamWalkover != WalkOverType.NONE;
    public bool IsGuestTeamWalkover => GuestTeamWalkover != WalkOverType.NONE;
    public bool Walkover => IsHomeTeamWalkover || IsGuestTeamWalkover;

    /// <summary>255 when the match was played.</summary>
    public byte WalkoverType =>
        IsHomeTeamWalkover ? HomeTeamWalkover
        : IsGuestTeamWalkover ? GuestTeamWalkover
        : byte.MaxValue;

    /// <summary>
    /// A walkover marks the side that loses and outweighs the score: at 0-0 with a guest walkover
    /// the home side wins. If both sides have one, or the scores are level without one, neither
    /// side is the winner.
    /// </summary>
    public bool IsHomeTeamWinner => (HomeTeamScore > GuestTeamScore || IsGuestTeamWalkover) && !IsHomeTeamWalkover;
    public bool IsGuestTeamWinner => (GuestTeamScore > HomeTeamScore || IsHomeTeamWalkover) && !IsGuestTeamWalkover;

    /// <summary>A match that nobody won counts as the user's loss.</summary>
    public GameTeamData Winner => IsHomeTeamWinner || (!IsGuestTeamWinner && !IsMyHomeGame) ? HomeTeam : GuestTeam;
    /// <summary>
    /// Derived from Winner, so the two never name the same side. After a 2-2 draw at the user's
    /// home, Winner is the guest and Loser the user; in a drawn match between other clubs the home
    /// side is named Winner.
    /// </summary>
    public GameTeamData Loser => Winner == HomeTeam ? GuestTeam : HomeTeam;

    public bool ContainsTeam(string teamGUID) => HomeTeam.TeamGUID == teamGUID || GuestTeam.TeamGUID == teamGUID;

    public bool TeamWalkover(string teamGUID) =>
        teamGUID == HomeTeam.TeamGUID ? IsHomeTeamWalkover : teamGUID == GuestTeam.TeamGUID && IsGuestTeamWalkover;

    /// <summary>What one side earned.</summary>
    public sealed class RewardsData
    {
        public ushort CoinsEarned { get; set; }
        public int RankingMultiplier { get; set; } = 1;
        public int GoalBonus { get; set; }
        public int HatTrickBonus { get; set; }
        public int CleanSheetBonus { get; set; }
        public int MatchPoints { get; set; }
        public Economy Economy { get; } = new();
        /// <summary>
        /// Only the match points are multiplied: with goal bonus 3, match points 10, multiplier 2
        /// and hat-trick bonus 5 the total is 28.
        /// </summary>
        public int TotalRankingPoints => GoalBonus + MatchPoints * RankingMultiplier + HatTrickBonus + CleanSheetBonus;

        internal void Apply(Ranking ranking)
        {
            RankingMultiplier = ranking.LeagueMultiplier;
            GoalBonus = ranking.GoalBonus;
            CleanSheetBonus = ranking.CleanSheetBonus;
            MatchPoints = ranking.BasePointsChange;
        }
    }

    /// <summary>What the match did to the user's line-up. Energy and morale are points out of 100.</summary>
    public sealed class StatChangesData
    {
        public byte EnergyAtStart { get; set; }
        public byte EnergyAtEnd { get; set; }
        public byte MoraleAtStart { get; set; }
        public byte MoraleAtEnd { get; set; }
        public byte Injuries { get; set; }

        /// <summary>
        /// Bytes are subtracted as int, so a loss comes out negative: from 80 to 65 gives -15, and
        /// -0.15 as a fraction.
        /// </summary>
        public int GetEnergyChange => EnergyAtEnd - EnergyAtStart;
        public int GetMoraleChange => MoraleAtEnd - MoraleAtStart;
        public float GetFloatEnergyChange => GetEnergyChange / 100f;
        public float GetFloatMoraleChange => GetMoraleChange / 100f;

        internal void Update(IBLXObject source)
        {
            EnergyAtStart = source.GetByte(NET.BaseClass.GameTeam.LINEUP_ENERGY_START) ?? EnergyAtStart;
            EnergyAtEnd = source.GetByte(NET.BaseClass.GameTeam.LINEUP_ENERGY_END) ?? EnergyAtEnd;
            MoraleAtStart = source.GetByte(NET.BaseClass.GameTeam.LINEUP_MORALE_START) ?? MoraleAtStart;
            MoraleAtEnd = source.GetByte(NET.BaseClass.GameTeam.LINEUP_MORALE_END) ?? MoraleAtEnd;
            Injuries = source.GetByte(NET.BaseClass.GameTeam.INJURIES) ?? Injuries;
        }
    }
}
