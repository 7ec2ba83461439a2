/*
 * Joins a slot record with a shared reference to the players. Both are read on each access, so a
 * new GUID or player source takes effect without rebuilding the position.
 */
namespace Frostvane.State.Model.Lineups;

/// <summary>A slot as the line rules see it: a player whose contract has ended does not fill it.</summary>
public sealed class LineupPosition(
    LineupData lineupData,
    Reference<IReadOnlyDictionary<string, PlayerData>> playerSource
) : ILineupPosition
{
    public LineupData LineupData { get; } = lineupData;
    public Reference<IReadOnlyDictionary<string, PlayerData>> PlayerSource { get; } = playerSource;
    public byte Position => (byte)LineupData.LineupTag;
    public byte Role => Lineup.GetTeamLineupRoleFromLineupPositionID(Position);
    /// <summary>
    /// Can be true while PlayerID still holds a GUID, when that player is unknown to the source or
    /// unavailable.
    /// </summary>
    public bool IsEmpty => Player is null;

    public string? PlayerID
    {
        get => LineupData.PlayerGUID;
        set => LineupData.PlayerGUID = value;
    }

    public PlayerData? Player
    {
        get =>
            PlayerID is { } guid
            && PlayerSource.Object?.GetValueOrDefault(guid) is { } player
            && !player.IsUnavailable()
                ? player
                : null;
        set => IPlayer = value;
    }

    public IPlayer? IPlayer
    {
        get => Player;
        // Clearing writes an empty string, which marks the slot as vacant rather than not yet
        // named.
        set => PlayerID = value?.PlayerID ?? "";
    }
}
