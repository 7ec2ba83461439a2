namespace Frostvane.Protocol.Rules;

/// <summary>One slot of a line.</summary>
public interface ILineupPosition
{
    IPlayer? IPlayer { get; set; }

    /// <summary>A <see cref="Codes.TeamLineup"/> value.</summary>
    byte Position { get; }
    string? PlayerID { get; set; }

    /// <summary>No player, or one who cannot play now.</summary>
    bool IsEmpty { get; }

    /// <summary>A <see cref="Codes.TeamLineupRole"/> value, or <see cref="Lineup.None"/>.</summary>
    byte Role { get; }
}
