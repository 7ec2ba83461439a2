/*
 * Keeps what the client knows of one cup and reads the server's messages about its ranking, the
 * user's own result and the past winners. The definition sits in a ChallengeProperties object, and
 * the cup's descriptive members read through to it. ChallengeManager swaps that object on a
 * refresh and then raises OnBaseInformationUpdated, so the cup itself and its subscribers stay in
 * place. The nested classes each read one kind of message and fall back to defaults for absent
 * values.
 */
using ResultKey = Frostvane.Protocol.Identifiers.NET.ChallengeRewardMessage;
using RowKey = Frostvane.Protocol.Identifiers.NET.BaseClass.Challenge.TeamInfo;
using WinnerKey = Frostvane.Protocol.Identifiers.NET.ResponseChallengeWinnerTopList.ChallengeWinner;

namespace Frostvane.State.Model.Challenges;

/// <summary>One cup: its definition, its ranking and its past winners.</summary>
public sealed class ChallengeData(ChallengeProperties properties)
{
    /// <summary>
    /// Replaced as a whole on a refresh. The members below that read from it follow at once, so a
    /// copy of them kept elsewhere can go stale.
    /// </summary>
    public ChallengeProperties Properties { get; set; } = properties;
    public ChallengeRankingData? Leader { get; set; }
    public int MyPoints { get; set; }
    public List<ChallengeRankingData> RankingList { get; } = [];
    public List<ChallengeTopTeamData> TopTeamHistory { get; set; } = [];

    /// <summary>How long before the end the queue closes.</summary>
    public double QueueCooldownMinutes { get; set; } = 5;
    public Observable<ChallengeData> OnBaseInformationUpdated { get; } = new();
    public Observable<ChallengeData> OnLobbyUpdated { get; } = new();
    public Observable<List<ChallengeRankingData>> OnRankingsUpdated { get; } = new();

    /// <summary>
    /// The key by which ChallengeManager matches cups with the ids that the server lists.
    /// </summary>
    public byte Type => Properties.ChallengeID;
    public string? Name => Properties.Name;
    public DateTime StartTime => Properties.StartTime;
    public DateTime EndTime => Properties.EndTime;
    public string? TopGradientColor => Properties.TopGradientColor;
    public string? BottomGradientColor => Properties.BottomGradientColor;
    public string? BackgroundImageName => Properties.BackgroundImageName;
    public string? IconImageName => Properties.IconImageName;
    public string? DescriptionText => Properties.DescriptionText;
    public byte ExclusivePlatform => Properties.ExclusivePlatform;
    public List<List<Reward>> PrizeList => Properties.PrizeList;
    public List<TournamentInvitationReward> TournamentInvitationRewards => Properties.TournamentInvitationRewards;

    /// <summary>
    /// With the cooldown of 5 minutes, a cup that ends at 18:00 closes its queue at 17:55.
    /// </summary>
    public DateTime QueueEndTime => GetQueueEndTime(EndTime);

    /// <summary>When the queue closes for a cup that ends at <paramref name="endTime"/>; unset when that is unset.</summary>
    public DateTime GetQueueEndTime(DateTime endTime) =>
        endTime == default ? default : endTime.AddMinutes(-QueueCooldownMinutes);

    /// <summary>
    /// Both limits are exclusive. With an unset end time the queue end is the earliest possible
    /// date, so the answer is false.
    /// </summary>
    public bool CanQueueGames => StartTime < DateTimeServer.UtcNow && DateTimeServer.UtcNow < QueueEndTime;
    /// <summary>
    /// The first cash, coin or item among the winner's prizes. Other kinds are passed over, and the
    /// result is null when there is no prize list or none of these is in it.
    /// </summary>
    public Reward? FirstPlaceReward =>
        PrizeList.FirstOrDefault()?.Find(reward => reward is CashReward or CoinReward or ItemReward);

    public bool IsUpdateRequired() => IsUpdateRequired(DateTimeServer.UtcNow);

    public bool IsUpdateRequired(DateTime time) => Properties.IsUpdateRequired(time);

    /// <summary>One row of a cup's ranking.</summary>
    public sealed class ChallengeRankingData
    {
        public string? TeamName { get; set; }
        public int Points { get; set; }
        public int GamesPlayed { get; set; }
        public int GoalDifference { get; set; }
        public int RankPosition { get; set; }
        public JerseyData Jersey { get; set; } = new();
        public TournamentInvitationReward? TournamentInvitationReward { get; set; }

        /// <summary>Reads a row, which stands at <paramref name="placement"/> unless it names its own.</summary>
        public ChallengeRankingData Update(IBLXObject source, int placement)
        {
            // An absent name keeps the one already known, whereas the absent counts below fall
            // back to zero, so updating a row does not retain old scores.
            TeamName = source.GetString(RowKey.TEAM_NAME) ?? TeamName;
            GamesPlayed = source.GetInt32(RowKey.GAMES_PLAYED) ?? 0;
            Points = source.GetInt32(RowKey.TOTAL_POINTS) ?? 0;
            GoalDifference = source.GetInt32(RowKey.GOAL_DIFF) ?? 0;
            RankPosition = source.GetInt32(RowKey.MY_PLACEMENT) ?? placement;
            // A row without a jersey keeps the present one.
            if (source.GetObject(RowKey.JERSEY) is { } jersey)
                Jersey = JerseyData.CreateFrom(jersey);
            // A reward of another kind becomes null through the cast; a row without an invitation
            // leaves the earlier one standing.
            if (source.GetObject(RowKey.TOURNAMENT_INVITATION) is { } invitation)
                TournamentInvitationReward =
                    RewardFactory.Instance.CreateFrom(invitation) as TournamentInvitationReward;
            return this;
        }
    }

    /// <summary>The user's result in a cup that has ended.</summary>
    public sealed class ChallengeWinnerData
    {
        public ChallengeWinnerData(IBLXObject message)
        {
            // Placement and rewards are both required. Without either, ValidData stays false, the
            // numbers stay zero and the reward list stays empty, so check ValidData before using
            // the rest.
            if (
                message.GetByte(ResultKey.MY_PLACEMENT) is not { } placement
                || message.GetObjectArray(ResultKey.REWARDS) is not { } rewards
            )
                return;
            ValidData = true;
            Placement = placement;
            GoalDifference = message.GetInt16(ResultKey.GOAL_DIFF) ?? 0;
            GamesPlayed = message.GetUInt16(ResultKey.GAMES_PLAYED) ?? 0;
            TotalPoints = message.GetUInt16(ResultKey.TOTAL_POINTS) ?? 0;
            // Defaults to true when the message does not say, unlike an invalid result, where it
            // stays false.
            ShouldCongratulate = message.GetBoolean(ResultKey.SHOULD_CONGRATULATE) ?? true;
            Rewards = RewardFactory.Instance.CreateFrom(rewards);
        }

        public bool ValidData { get; }
        public byte Placement { get; }
        public short GoalDifference { get; }
        public ushort GamesPlayed { get; }
        public ushort TotalPoints { get; }
        public bool ShouldCongratulate { get; }
        public List<Reward> Rewards { get; } = [];
    }

    /// <summary>A team of the winners' history, with how often it took each of the first three places.</summary>
    public sealed class ChallengeTopTeamData
    {
        public ChallengeTopTeamData(IBLXObject source)
        {
            // An entry without a team id keeps its counts and placement at zero, and TeamID is
            // null to show it.
            TeamID = source.GetString(WinnerKey.TEAM_ID);
            if (TeamID is null)
                return;
            FirstPlace = source.GetUInt16(WinnerKey.FIRSTPLACE) ?? 0;
            SecondPlace = source.GetUInt16(WinnerKey.SECONDPLACE) ?? 0;
            ThirdPlace = source.GetUInt16(WinnerKey.THIRDPLACE) ?? 0;
            Placement = source.GetInt32(WinnerKey.TOP_LIST_PLACEMENT) ?? 0;
        }

        public string? TeamID { get; }
        public ushort FirstPlace { get; }
        public ushort SecondPlace { get; }
        public ushort ThirdPlace { get; }
        public int Placement { get; set; }
        /// <summary>
        /// Neither name is read from the entry; they stay null until other code sets them.
        /// </summary>
        public UsernameData? UserName { get; set; }
        public string? TeamName { get; set; }
    }
}
