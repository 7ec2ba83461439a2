namespace Frostvane.State.Model.Teams;

/// <summary>Every team that the client has heard of, the user's own included.</summary>
public sealed class TeamManager
{
    private TeamData? myTeam;

    public TeamManager() => PreparationManager = new PreparationManager();

    /// <summary>An empty store that keeps the subscribers of the given one.</summary>
    public TeamManager(TeamManager previous)
    {
        OnSeasonSummaryReceived = previous.OnSeasonSummaryReceived;
        OnActivePlayerAvailable = previous.OnActivePlayerAvailable;
        OnPlayerSignedNewContract = previous.OnPlayerSignedNewContract;
        OnRolesChanged = previous.OnRolesChanged;
        PreparationManager = new PreparationManager(previous.PreparationManager);
        previous.PreparationManager.Dispose();
    }

    public SubscribableEvent<SeasonSummaryData> OnSeasonSummaryReceived { get; } = new();
    public SubscribableEvent<PlayerData> OnActivePlayerAvailable { get; } = new();

    /// <summary>Carries the player, the cash cost and the coin cost.</summary>
    public SubscribableEvent<PlayerData, int, int> OnPlayerSignedNewContract { get; } = new();

    /// <summary>
    /// Raised when an answer to a change of a leader's or penalty taker's role moves a role in the user's team's
    /// tactics: a refusal or a time-out that gives it back, or an answer after its time-out that gives it again. The
    /// screens that show the roles draw them again from the tactics.
    /// </summary>
    public SubscribableEvent OnRolesChanged { get; } = new();

    public PreparationManager PreparationManager { get; }
    public Dictionary<string, TeamData> Teams { get; } = [];

    /// <summary>The user's team. Until the account names one, this is an empty team that is not kept.</summary>
    public TeamData MyTeam
    {
        get
        {
            if (myTeam is null && DataCollection.Account.TeamObjectID is { Length: > 0 } teamGUID)
                myTeam = GetOrCreate(teamGUID);
            return myTeam ?? new TeamData("");
        }
    }

    public bool IsMyTeam(string? teamGUID) => !string.IsNullOrEmpty(teamGUID) && teamGUID == MyTeam.TeamGUID;

    public TeamData GetOrCreate(string teamGUID) => Teams.GetOrAdd(teamGUID, guid => new TeamData(guid));

    public void NewPlayerAvailable(string teamGUID, PlayerData? newPlayer)
    {
        if (newPlayer is { IsStatusActive: true } && IsMyTeam(teamGUID))
            ActivePlayerAvailable(newPlayer);
    }

    public void ActivePlayerAvailable(PlayerData newPlayer) => OnActivePlayerAvailable.TriggerEvent(newPlayer);

    /// <summary>Stores and announces the preparation of the user's team, if an answer carried one.</summary>
    public void UpdatePreparation(byte? preparation)
    {
        if (preparation is not { } value)
            return;

        MyTeam.Preparation = value;
        PreparationManager.OnPreparationReceived.TriggerEvent(value);
    }
}
