/*
 * Holds what is known about one club and answers questions about its players. Players and the
 * line-up come from TeamBase; the reading methods in the other part of the class fill in the rest.
 * The setters of Division, CurrentSkillAverage and Group also tell their subscribers. The player
 * queries filter Players anew on each call and return fresh collections, so callers may change
 * those without touching the club. Questions about the user's own club go through
 * DataCollection.TeamManager, which compares GUIDs.
 */
using System.Diagnostics.CodeAnalysis;

namespace Frostvane.State.Model.Teams;

/// <summary>A club, filled in steps by the answers that mention it.</summary>
public sealed partial class TeamData : TeamBase
{
    private SocialGroupData? group;
    /// <summary>
    /// The name to show while no group object is set, or while the group has a null name.
    /// </summary>
    private string groupName = "";

    public TeamData(string teamGUID) => TeamGUID = teamGUID;

    public string Name { get; set; } = "";
    public string UserFirstName { get; set; } = "";
    public string UserLastName { get; set; } = "";
    public string ArenaName { get; set; } = "";
    public byte Location { get; set; }
    public JerseyData Jersey { get; set; } = new();
    public TacticsData Tactics { get; } = new();
    public ClubData ClubInfo { get; } = new();
    public PlayerData? Coach { get; set; }
    public bool Frozen { get; set; }

    /// <summary>Whether a whole team answer has been applied.</summary>
    public bool ContainsFullData { get; set; }

    public int RankingPoints { get; set; }

    /// <summary>The division within the league; -1 when the club is in none.</summary>
    public int DivisionID { get; set; }
    public byte CurrentLeagueID { get; set; }
    public int CurrentLeaguePlacement { get; set; }

    /// <summary>Negative for a run of losses.</summary>
    public int WinningStreak { get; set; }
    public SeasonSummaryData LastSeasonSummary { get; set; } = new();
    public List<SeasonSummaryData> SeasonSummaries { get; set; } = [];

    public byte Preparation { get; set; }
    public float AttackRating { get; set; }
    public float DefenseRating { get; set; }
    public float GoalkeeperRating { get; set; }
    public int AllTimeHighSkillAverage { get; set; }
    public int LastClaimedSkillAverage { get; set; }
    /// <summary>
    /// Starts at 255 instead of a byte's default 0, and stays there until a team answer brings a
    /// value.
    /// </summary>
    public byte LastUsedOverallTactic { get; set; } = byte.MaxValue;
    public byte LastManagerLevelClaimed { get; set; }
    public byte DailyChallengeStatus { get; set; }

    public DateTime LastExecutedTraining { get; set; }
    public DateTime LastExecutedExtraTraining { get; set; }
    public DateTime LastExecutedAcademyTraining { get; set; }
    public DateTime LastExecutedAcademyExtraTraining { get; set; }
    public DateTime LastEnergyUpdateTime { get; set; }
    public DateTime NextFreePlayerBid { get; set; }
    public DateTime ScoutSpecialOfferEndTime { get; set; }
    public DateTime NextAvailableChallenge { get; set; }

    public int Contribution { get; set; }
    /// <summary>
    /// Starts at 0; UpdateSocial stores -1 when the member row holds no reward.
    /// </summary>
    public int MostValuablePlayerReward { get; set; }
    public bool IsInvited { get; set; }

    public Observable<SocialGroupData?> GroupObservable { get; } = new();
    public SubscribableEvent<byte> DivisionEvent { get; } = new();
    public SubscribableEvent<byte> CurrentSkillAverageEvent { get; } = new();

    /// <summary>The club's league.</summary>
    public byte Division
    {
        get;
        set
        {
            // Stored before the event, so a subscriber that reads the property sees the new value.
            // Assigning the same value again raises the event too.
            field = value;
            DivisionEvent.TriggerEvent(value);
        }
    }

    public byte CurrentSkillAverage
    {
        get;
        set
        {
            field = value;
            CurrentSkillAverageEvent.TriggerEvent(value);
        }
    }

    /// <summary>The club's group, or an empty one that is not kept.</summary>
    [AllowNull]
    public SocialGroupData Group
    {
        // Without a group, two reads give two different objects, and changes made to either are
        // lost. GroupObservable passes on null in that case, not an empty group.
        get => group ?? new SocialGroupData();
        set
        {
            // Compares with the field, not with the getter, whose fresh object would never match.
            // Another object with equal contents counts as a change; null over null does not.
            if (ReferenceEquals(group, value))
                return;

            group = value;
            GroupObservable.OnChanged(value);
        }
    }

    public string GroupName
    {
        // The group's own name goes before the stored one. With "Foxes" stored and no group, this
        // gives "Foxes"; with a group named "Wolves" set it gives "Wolves", and "Foxes" again once
        // Group is null.
        get => group?.Name ?? groupName;
        set => groupName = value;
    }

    public int UserLevel
    {
        // For the user's own club the account's level is the one that counts, and a value stored
        // by the setter is not shown.
        get => DataCollection.TeamManager.IsMyTeam(TeamGUID) ? DataCollection.Account.Level : field;
        set;
    }

    public string UserName => PersonName.Full(UserFirstName, UserLastName);
    public string UserNameShort => PersonName.Short(UserFirstName, UserLastName);

    /// <summary>
    /// The first match in the order of Players; an analysis that ends exactly now is already over.
    /// </summary>
    public PlayerData? CurrentAnalyzedPlayer =>
        Players.Values.FirstOrDefault(player => player.PlayerAnalysis.EndTime > DateTimeServer.UtcNow);

    /// <summary>
    /// DateTime.MinValue marks a player without an analysis. The latest end may still lie ahead, so
    /// this can be the same player as CurrentAnalyzedPlayer; it is null when nobody has been
    /// analysed.
    /// </summary>
    public PlayerData? LatestAnalyzedPlayer =>
        Players
            .Values.Where(player => player.PlayerAnalysis.EndTime != DateTime.MinValue)
            .MaxBy(player => player.PlayerAnalysis.EndTime);

    public List<PlayerData> GetScoutedSpecialPlayers() =>
        FindPlayers(player => player is { Status: PlayerStatus.SCOUT_SPECIAL_OFFER, ScoutPositionIdentifier: not 0 });

    public List<PlayerData> GetScoutedPlayers() =>
        FindPlayers(player => player is { Status: PlayerStatus.SCOUT_SPECIAL_OFFER, ScoutPositionIdentifier: 0 });

    public List<PlayerData> GetTransferOffers() => FindPlayers(player => player.Status == PlayerStatus.TRANSFER_OFFER);

    public List<PlayerData> GetAcademyPlayers() =>
        FindPlayers(player => player.Status == PlayerStatus.ACADEMY_PLAYER && !player.IsUnavailable());

    public Dictionary<string, PlayerData> GetInjuredPlayers() =>
        FindPlayers(player => player.Status == PlayerStatus.ACTIVE_IN_TEAM && player.IsInjured())
            .ToDictionary(player => player.PlayerGUID);

    public List<PlayerData> GetInjuredPlayersNotBenched()
    {
        // Fetched once, outside the predicate, so the GUIDs are not collected again for each
        // player.
        var playing = LineupHandler.GetAllLineupPlayerGUIDs();
        return FindPlayers(player => player.IsInjured() && playing.Contains(player.PlayerGUID));
    }

    /// <summary>
    /// Summed as long because a sum of int values throws on overflow: three salaries of
    /// 1,000,000,000 make 3,000,000,000, above the int limit of 2,147,483,647.
    /// </summary>
    public long GetTotalSalaries(bool isPlayer) =>
        FindPlayers(player => player.Status == PlayerStatus.ACTIVE_IN_TEAM && player.IsPlayer == isPlayer)
            .Sum(player => (long)player.Contract.Salary);

    public long GetTotalPlayerSalaries() => GetTotalSalaries(isPlayer: true);

    public long GetTotalStaffSalaries() => GetTotalSalaries(isPlayer: false);

    public void RemovePlayers(params IReadOnlyCollection<byte> statuses)
    {
        // FindPlayers returns a separate list, so the loop can remove entries from Players while
        // it runs.
        foreach (var player in FindPlayers(player => statuses.Contains(player.Status)))
        {
            // Code that still holds the player after the removal can see from the status that they
            // are gone.
            player.Status = PlayerStatus.DISABLED;
            Players.Remove(player.PlayerGUID);
        }
    }

    /// <summary>Takes a player of the user's team off the captaincy and the special teams, here and on the server.</summary>
    public void RemovePlayerFromSpecialLineups(string playerGUID)
    {
        // Works on the user's team whichever instance it is called on. The three roles are tested
        // one by one, since nothing here rules out that one player holds several.
        var team = DataCollection.TeamManager.MyTeam;
        if (team.Tactics.TeamCaptain == playerGUID)
            TacticsRequests.RequestChangeTeamCaptain("", null);
        if (team.Tactics.AssistantCaptain1 == playerGUID)
            TacticsRequests.RequestChangeAssistantCaptain1("", null);
        if (team.Tactics.AssistantCaptain2 == playerGUID)
            TacticsRequests.RequestChangeAssistantCaptain2("", null);
        team.LineupHandler.RemovePlayer(playerGUID, onlySpecial: true);
    }

    /// <summary>
    /// Takes over the identity and the headline values only; players, tactics, ratings and times
    /// stay. As TeamGUID changes too, UserLevel afterwards answers for the other club.
    /// </summary>
    public void Copy(TeamData other)
    {
        TeamGUID = other.TeamGUID;
        Name = other.Name;
        Jersey.Copy(other.Jersey);
        WinningStreak = other.WinningStreak;
        ArenaName = other.ArenaName;
        RankingPoints = other.RankingPoints;
    }
}
