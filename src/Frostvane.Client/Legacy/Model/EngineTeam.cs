/*
 * Holds one club's state in memory and answers questions about it, mostly by filtering the player
 * dictionary each time a query is called. The line-up handler stores only player GUIDs and asks
 * this club for the player on each read, so a slot's answer depends on what the player dictionary
 * holds at that moment. The averages, the reserves and the injured line players start from the
 * ordinary lines. Of games only ids are kept, and the members that would return a game record give
 * null or an empty list.
 */
using Frostvane.Client.Features.Missions;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Objectives;
using Frostvane.State.Model.Sponsorship;
using Frostvane.State.Model.Training;

namespace Frostvane.Client.Legacy.Model;

/// <summary>The older client's record of one club: identity, wallet, facilities, items, tactics, players and line-ups.</summary>
public sealed class EngineTeam
{
    public const int MAXIMUM_PLAYER_CAPACITY = 99;

    private int rankingPoints;
    private byte onboardingState;

    /// <summary>
    /// Needs this instance, which a property initialiser cannot use. The handler only keeps the
    /// reference here, and reads Players when a line-up player is asked for.
    /// </summary>
    public EngineTeam() => LineupHandler = new EngineLineupHandler(this);

    public string TeamGUID { get; set; } = "";
    public string GroupGUID { get; set; } = "";
    public string firstname = "";
    public string lastname = "";
    public string Name { get; set; } = "";
    public byte Location { get; set; }
    public EngineTeamJersey Jersey { get; set; } = new();
    public TeamEconomy Economy { get; } = new();
    public byte Preparation { get; set; }
    public HeadOfficeInformation HeadOfficeInformation { get; } = new();
    public short Streak { get; set; }
    public byte division;
    public DateTime scoutEndTime;
    public List<CardPackContentData> SpecialPacks { get; } = [];
    public string? CurrentGameId { get; set; } = "";
    public string LastGameId { get; set; } = "";
    public List<string> PlannedGames { get; } = [];
    public EngineGroup Group { get; set; } = new();
    public bool SocialLeagueUnavailable { get; set; }

    // The club's training record and its sponsor record are the ones that the live model reads its answers into;
    // the older club keeps them rather than copies of its own.
    public List<TrainingEventData> TrainingEvents { get; } = [];
    public EnginePlayer? coach;
    public string favouriteTeam = "";
    public string ArenaName { get; set; } = "";
    public Dictionary<byte, EngineBuilding> Buildings { get; } = [];
    public ItemManager ItemManager { get; } = new();
    public Dictionary<ushort, Mission> Missions { get; } = [];
    public Dictionary<ushort, Achievement> Achievements { get; } = [];
    public Sponsor Sponsor { get; set; } = new();
    public DateTime NextFreeTransferOffer { get; set; }
    public DateTime NextFreePlayerBid { get; set; }
    public Tactics Tactics { get; } = new();
    public byte LastUsedOverallTactic { get; set; }
    /// <summary>
    /// Keyed by player GUID. Taking an entry out also empties the line-up slots that name it: they
    /// keep the GUID, but their player becomes null.
    /// </summary>
    public Dictionary<string, EnginePlayer> Players { get; } = [];
    public EngineLineupHandler LineupHandler { get; }
    public EnginePlayer? CurrentAnalyzedPlayer { get; set; }
    public byte currentSkillAvg;
    public int AllTimeHighSkillAvg { get; set; }
    public int LastClaimedSkillAvg { get; set; }
    public bool IsFrozenReset { get; set; }
    /// <summary>
    /// Raised only by UpdateVersion. The setters do not touch it, so code that changes the club
    /// must call that method for the change to show here.
    /// </summary>
    public int Version { get; private set; } = 1;
    /// <summary>
    /// Tells a stage that was set to 0 from the 0 that the field starts with.
    /// </summary>
    public bool OnboardingStateIsLoaded { get; private set; }

    /// <summary>Setting the stage marks it loaded.</summary>
    public byte OnboardingState
    {
        get => onboardingState;
        set
        {
            onboardingState = value;
            OnboardingStateIsLoaded = true;
        }
    }

    /// <summary>Never below 0.</summary>
    public int RankingPoints
    {
        get => rankingPoints;
        // A negative figure is stored as 0: setting -15 reads back as 0.
        set => rankingPoints = Math.Max(value, 0);
    }

    public bool IsMyTeam => false;

    public string UserName => "";

    /// <summary>The older record keeps no game records: there is never a current, next or last game to give.</summary>
    public EngineGame? CurrentActiveGame => null;

    public EngineGame? CurrentGame => null;

    public EngineGame? NextGame => null;

    public EngineGame? LastGame
    {
        get => null;
        // Only the GUID survives the assignment, so reading the property back still gives null.
        // Assigning null empties LastGameId.
        set => LastGameId = value?.GameGUID ?? "";
    }

    /// <summary>0 for a club whose lines are empty.</summary>
    public float AverageEnergy => Average(player => player.Energy);

    public float AverageMorale => Average(player => player.Morale);

    /// <summary>Adds every entry of one club's line-up to the other's.</summary>
    public static void CopyLineups(EngineTeam from, EngineTeam to)
    {
        foreach (var entry in from.LineupHandler.Lineups)
            to.LineupHandler.AddLineup(entry.LineUpTag, entry.PlayerGUID);
    }

    /// <summary>Puts one club's player objects into the other, each keeping the end-of-game rating stored there.</summary>
    public static void CopyPlayers(EngineTeam from, EngineTeam to)
    {
        foreach (var (guid, player) in from.Players)
        {
            // Must come before the assignment below, which replaces the object that holds the old
            // rating. Both clubs then share one player object, so the source sees the change too:
            // with 7 in the target and 3 in the source, both end at 7. A GUID new to the target
            // gets 0.
            player.EndGameRating = to.Players.TryGetValue(guid, out var previous) ? previous.EndGameRating : (byte)0;
            to.Players[guid] = player;
        }
    }

    public void UpdateVersion() => Version++;

    public List<EngineGame> GetGameList() => [];

    /// <summary>The older record keeps no game records, so there is nothing to plan.</summary>
    public void AddPlannedGame(EngineGame game) { }

    /// <summary>
    /// Leaves null, while a new record starts with the empty text, so a test for no current game
    /// has to cover both.
    /// </summary>
    public void RemoveCurrentGame() => CurrentGameId = null;

    /// <summary>
    /// The guard also keeps a null key from the dictionary lookup, which would throw.
    /// </summary>
    public EnginePlayer? GetPlayer(string? guid) => string.IsNullOrEmpty(guid) ? null : Players.GetValueOrDefault(guid);

    /// <summary>
    /// Null for a tag without an entry, and also for an entry whose GUID the club does not have.
    /// </summary>
    public EnginePlayer? GetPlayerByLineupID(int tag) => LineupHandler.GetLineup(tag)?.Player;

    public EngineLineup? GetLineup(int tag) => LineupHandler.GetLineup(tag);

    public List<EnginePlayer> GetActivePlayers() => Select(player => player.IsStatusActive && player.IsPlayer());

    public Dictionary<string, EnginePlayer> GetReservePlayers()
    {
        // Only tags up to 21 count as placed, so an active player who is just in slot 22 is still
        // a reserve. The set holds each player's own GUID and is compared with dictionary keys, so
        // the two must agree.
        var placed = OrdinaryLinePlayers().Select(player => player.PlayerGUID).ToHashSet();
        return Players
            .Where(entry => entry.Value.IsStatusActive && entry.Value.IsPlayer() && !placed.Contains(entry.Key))
            .ToDictionary();
    }

    public List<EnginePlayer> GetAcademyPlayers() => Select(player => player.Status == PlayerStatus.ACADEMY_PLAYER);

    public List<EnginePlayer> GetTransferOffers() => Select(player => player.Status == PlayerStatus.TRANSFER_OFFER);

    /// <summary>
    /// An identifier of 0 lands here and any other value in GetScoutedSpecialPlayers, so no special
    /// offer is in both lists.
    /// </summary>
    public List<EnginePlayer> GetScoutedPlayers() =>
        Select(player => player.Status == PlayerStatus.SCOUT_SPECIAL_OFFER && player.ScoutPositionIdentifier == 0);

    public List<EnginePlayer> GetScoutedSpecialPlayers() =>
        Select(player => player.Status == PlayerStatus.SCOUT_SPECIAL_OFFER && player.ScoutPositionIdentifier != 0);

    public List<EnginePlayer> GetScoutAndTransferPlayers() =>
        Select(player => player.Status is PlayerStatus.TRANSFER_OFFER or PlayerStatus.SCOUT_SPECIAL_OFFER);

    public Dictionary<string, EnginePlayer> GetInjuredPlayers() =>
        Players
            .Where(entry => entry.Value.IsInjured && entry.Value.Status == PlayerStatus.ACTIVE_IN_TEAM)
            .ToDictionary();

    /// <summary>
    /// Starts from the line slots, unlike GetInjuredPlayers, so an injured player without an
    /// ordinary slot is left out and one in two slots is listed twice.
    /// </summary>
    public List<EnginePlayer> GetInjuredPlayersNotBenched() =>
        [.. OrdinaryLinePlayers().Where(player => player.IsInjured)];

    /// <summary>The salaries of the active players (<paramref name="IsPlayers"/> true) or of the coaches.</summary>
    public long GetTotalSalaries(bool IsPlayers) =>
        Players
            .Values.Where(player => player.Status == PlayerStatus.ACTIVE_IN_TEAM && player.IsPlayer() == IsPlayers)
            .Sum(player => (long)player.Contract.Salary);

    /// <summary>"C" for the captain, "A" for an assistant, else the empty text.</summary>
    public string TryGetLeaderTitle(string guid) =>
        string.IsNullOrEmpty(guid) ? ""
        : guid == Tactics.TeamCaptain ? "C"
        : guid == Tactics.AssistantCaptain1 || guid == Tactics.AssistantCaptain2 ? "A"
        : "";

    public EngineBuilding? BuildingIsUpgrading() => Buildings.Values.FirstOrDefault(building => building.IsUpgrading);

    /// <summary>
    /// A win ends a losing run at once: -3 becomes 1, while 2 becomes 3.
    /// </summary>
    public void AddWinToStreak() => Streak = (short)Math.Max(Streak + 1, 1);

    /// <summary>
    /// The mirror of a win: 4 becomes -1, and -2 becomes -3.
    /// </summary>
    public void AddLossToStreak() => Streak = (short)Math.Min(Streak - 1, -1);

    /// <summary>
    /// The list is new but the player objects are the club's own, so callers may add or remove
    /// players while going through it.
    /// </summary>
    private List<EnginePlayer> Select(Func<EnginePlayer, bool> wanted) => [.. Players.Values.Where(wanted)];

    private List<EnginePlayer> OrdinaryLinePlayers() => LineupHandler.GetLineupPlayers(onlyOrdinaryLineups: true);

    private float Average(Func<EnginePlayer, float> value)
    {
        var players = OrdinaryLinePlayers();
        // Average throws on an empty list of floats, hence the test. A player in two slots counts
        // twice.
        return players.Count == 0 ? 0 : players.Average(value);
    }

    /// <summary>The figures of a club's history page.</summary>
    public sealed class ClubInformationData
    {
        public DateTime dateFounded;
        public long clubValue;
        public long totalCoinsEarned;
        public int highestAttendance;
        public ushort rankedGamesPlayed;
        public ushort totalRankedWins;
        public ushort totalRankedLosses;
        public ushort tournamentsPlayed;
        public byte biggestWinGoalsScored;
        public byte biggestWinGoalsConceeded;
        public byte biggestLossGoalsScored;
        public byte biggestLossGoalsConceeded;
    }
}
