namespace Frostvane.Client.Legacy.Model;

/// <summary>The line-up entries of an older club record, one per lineup tag.</summary>
public sealed class EngineLineupHandler(EngineTeam team)
{
    /// <summary>Tags up to this one are the four ordinary lines and the goalies.</summary>
    public const int LastOrdinaryLineupTag = 21;

    private readonly Dictionary<int, EngineLineup> lineups = [];

    public IReadOnlyCollection<EngineLineup> Lineups => lineups.Values;

    /// <summary>False when the tag already has an entry.</summary>
    public bool AddLineup(int lineupTag, string playerGUID) =>
        lineups.TryAdd(lineupTag, new EngineLineup(team, lineupTag, playerGUID));

    public EngineLineup? GetLineup(int lineupTag) => lineups.GetValueOrDefault(lineupTag);

    /// <summary>The players of the entries that the club has; with the flag only those of the ordinary lines.</summary>
    public List<EnginePlayer> GetLineupPlayers(bool onlyOrdinaryLineups) =>
        [
            .. lineups
                .Values.Where(entry => !onlyOrdinaryLineups || entry.LineUpTag <= LastOrdinaryLineupTag)
                .Select(entry => entry.Player)
                .OfType<EnginePlayer>(),
        ];
}

/// <summary>One line-up slot of an older club record and the player in it.</summary>
public sealed class EngineLineup(EngineTeam team, int lineUpTag, string playerGUID)
{
    public int LineUpTag { get; } = lineUpTag;
    public string PlayerGUID { get; } = playerGUID;
    public EnginePlayer? Player => team.GetPlayer(PlayerGUID);
}
