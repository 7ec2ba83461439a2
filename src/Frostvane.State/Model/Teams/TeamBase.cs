namespace Frostvane.State.Model.Teams;

/// <summary>What a club and one side of a match have in common: players and a line-up.</summary>
public class TeamBase
{
    public TeamBase() => ObjectLineupHandler.SetPlayerSource(Players);

    /// <summary>Empty while the team is unknown.</summary>
    public string TeamGUID { get; set; } = "";
    public LineupHandler ObjectLineupHandler { get; } = new();

    /// <summary>Everyone by GUID, staff and offers included.</summary>
    public OrderedDictionary<string, PlayerData> Players { get; } = [];
    public virtual LineupHandler LineupHandler => ObjectLineupHandler;

    public float AverageEnergy => LineupAverage(player => player.Energy);
    public float AverageMorale => LineupAverage(player => player.Morale);

    public PlayerData? GetPlayer(string? guid) => guid is null ? null : Players.GetValueOrDefault(guid);

    public PlayerData CreatePlayer(string guid) => Players[guid] = new PlayerData(guid);

    public PlayerData GetOrCreatePlayer(string guid) => GetPlayer(guid) ?? CreatePlayer(guid);

    public List<PlayerData> GetActivePlayers() => FindPlayers(player => player.IsStatusActive && player.IsPlayer);

    public List<PlayerData> GetReservePlayers() =>
        [.. GetActivePlayers().Except(LineupHandler.GetPlayersCurrentlyInLineups())];

    protected List<PlayerData> FindPlayers(Func<PlayerData, bool> predicate) => [.. Players.Values.Where(predicate)];

    // With nobody in the line-up the mean is 0, not 0 / 0: a not-a-number would reach the energy and morale
    // bars and their percentages, and would pass the cups' lowest-energy check that 0 fails.
    private float LineupAverage(Func<PlayerData, float> value) =>
        LineupHandler.GetPlayersCurrentlyInLineups().Select(value).DefaultIfEmpty().Average();
}
