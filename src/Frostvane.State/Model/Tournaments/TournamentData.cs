using Key = Frostvane.Protocol.Identifiers.NET.GenericTournament;
using SeatKey = Frostvane.Protocol.Identifiers.NET.GenericTournamentParticipant;

namespace Frostvane.State.Model.Tournaments;

/// <summary>A knockout tournament: its definition, its lobby and the brackets that have been started.</summary>
public sealed partial class TournamentData(string typeID)
{
    public string TypeID { get; } = typeID;
    public string? Name { get; set; }
    public string? TopGradientColor { get; set; }
    public string? BottomGradientColor { get; set; }
    public int EntryCost { get; set; }

    /// <summary>1 for cash, anything else for coins.</summary>
    public byte EntryCostType { get; set; }
    public int MaxSeats { get; set; }
    public bool IsLocked { get; set; }

    /// <summary>The lobby: the teams that hold a seat before the start.</summary>
    public OrderedDictionary<string, SeatData> SeatList { get; } = [];
    public OrderedDictionary<string, TournamentInstance> TournamentInstances { get; } = [];

    /// <summary>The prizes of the winner, the runner-up, the semi-finalists and so on.</summary>
    public List<List<Reward>> Rewards { get; set; } = [];
    public List<QualificationEvent> QualificationEvents { get; set; } = [];
    public bool IsInviteOnly { get; set; }
    public DateTime StartTime { get; set; }
    public string? BackgroundImageName { get; set; }
    public string? IconImageName { get; set; }
    public List<string>? InvitedTeams { get; set; }

    public bool HasStartTime => StartTime != default;
    public List<Reward> FirstPlaceRewards => RewardsAt(0);
    public Reward? FirstPlaceReward => FirstPlaceRewards.FirstOrDefault();
    public List<Reward> SecondPlaceRewards => RewardsAt(1);
    public Reward? SecondPlaceReward => SecondPlaceRewards.FirstOrDefault();

    public bool HasStarted(DateTime time) => time >= StartTime;

    public int CalculateTournamentRounds() => MaxSeats <= 2 ? 1 : int.Log2(MaxSeats - 1) + 1;

    /// <summary>What a team takes home from a game; nothing when it goes on to the next round.</summary>
    public List<Reward> GetTeamGameRewards(int round, int maxRounds, bool wonThisRound) =>
        wonThisRound && round < maxRounds ? [] : RewardsAt(maxRounds - round + (wonThisRound ? 0 : 1));

    public TournamentInstance GetOrCreateTournamentInstance(string instanceID) =>
        TournamentInstances.GetOrAdd(instanceID, id => new TournamentInstance(id) { TypeID = TypeID });

    public SeatData GetOrCreateSeatData(string teamID) => SeatList.GetOrAdd(teamID, id => new SeatData(id));

    public bool HasParticipant(string teamID) => SeatList.ContainsKey(teamID);

    public bool CanJoinTournament(string teamID) => !IsInviteOnly || (InvitedTeams?.Contains(teamID) ?? false);

    public void Reset()
    {
        SeatList.Clear();
        TournamentInstances.Clear();
    }

    internal void ReadDefinition(IBLXObject source)
    {
        Name = source.GetString(Key.NAME) ?? Name;
        TopGradientColor = source.GetString(Key.COLOR_1) ?? TopGradientColor;
        BottomGradientColor = source.GetString(Key.COLOR_2) ?? BottomGradientColor;
        BackgroundImageName = source.GetString(Key.BACKGROUND_IMAGE_NAME) ?? BackgroundImageName;
        IconImageName = source.GetString(Key.ICON_IMAGE_NAME) ?? IconImageName;
        EntryCost = source.GetInt32(Key.ENTRY_COST) ?? EntryCost;
        EntryCostType = source.GetByte(Key.ENTRY_COST_TYPE) ?? EntryCostType;
        MaxSeats = source.GetUInt16(Key.MAX_SEATS) ?? MaxSeats;
        IsInviteOnly = source.GetBoolean(Key.IS_INVITE_ONLY) ?? false;
        StartTime = source.GetDateTime(Key.TOURNAMENT_START_TIME) ?? default;
        ReadSeats(source, Key.PARTICIPANTS, SeatList, keepFirst: false);
        Rewards = RewardFactory.Instance.CreatePrizeList(source.GetArrayList(Key.REWARDS));
        InvitedTeams =
            source.GetArray(Key.INVITED_TEAMS) is { } invited && invited.TryGetStrings(out var teams) ? teams : null;
        IsLocked = source.GetBoolean(Key.IS_UNLOCKED) != true;
        QualificationEvents = source.GetRecords<QualificationEvent>(Key.QUALIFICATION_EVENTS);
    }

    /// <summary>A queue update's lobby: a team listed twice keeps its first seat.</summary>
    internal void ReadLobby(IBLXObject source) => ReadSeats(source, Key.PARTICIPANTS, SeatList, keepFirst: true);

    /// <summary>
    /// Fills the seats anew. A team listed twice keeps its first element, or, where <paramref name="keepFirst"/> is
    /// off, has its one seat filled again by the later element.
    /// </summary>
    private static void ReadSeats(
        IBLXObject source,
        ushort identifier,
        OrderedDictionary<string, SeatData> seats,
        bool keepFirst
    )
    {
        seats.Clear();
        foreach (var (teamID, element) in source.GetIdentified(identifier, SeatKey.ID))
        {
            if (keepFirst && seats.ContainsKey(teamID))
                continue;
            seats.GetOrAdd(teamID, team => new SeatData(team)).UpdateFrom(element);
        }
    }

    private List<Reward> RewardsAt(int index) => Rewards.ElementAtOrDefault(index) ?? [];

    /// <summary>One team's seat in a lobby or a bracket.</summary>
    public sealed class SeatData(string teamID) : IBLXObjectDeserializable
    {
        public string TeamID { get; } = teamID;
        public DateTime EntryTime { get; set; }
        public string? TeamName { get; set; }
        public JerseyData? Jersey { get; set; }

        public bool UpdateFrom(IBLXObject source)
        {
            EntryTime = source.GetDateTime(SeatKey.ENTRY_TIME) ?? EntryTime;
            TeamName = source.GetString(SeatKey.NAME) ?? TeamName;
            Jersey = source.GetEmblem(
                SeatKey.BADGE_TYPE,
                SeatKey.BADGE_MOTIF_TYPE,
                SeatKey.JERSEY_COLOR_1,
                SeatKey.JERSEY_COLOR_2,
                SeatKey.JERSEY_COLOR_3
            );
            return true;
        }
    }

    /// <summary>A competition through which teams qualify for the tournament.</summary>
    public sealed class QualificationEvent : IBLXObjectDeserializable
    {
        public byte Type { get; set; }
        public DateTime StartTime { get; set; }

        public bool UpdateFrom(IBLXObject source)
        {
            if (
                source.GetByte(Key.QualificationEvent.TYPE) is not { } type
                || source.GetDateTime(Key.QualificationEvent.START_TIME) is not { } start
            )
                return false;
            (Type, StartTime) = (type, start);
            return true;
        }
    }

    /// <summary>The outcome of a tournament. Creating it credits the prize.</summary>
    public sealed class TournamentWinnerData
    {
        public TournamentWinnerData(string winnerID, Reward? reward)
        {
            WinnerID = winnerID;
            Reward = reward;
            if (reward is CashReward or CoinReward)
                reward.Apply(Account.CurrencySource.ChallengeClaim);
            else if (reward is ItemReward item)
                item.StoreUnopened();
        }

        public string WinnerID { get; }
        public Reward? Reward { get; }
    }
}
