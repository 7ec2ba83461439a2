namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>One event of the stream that the client plays back.</summary>
/// <param name="Type">A <see cref="GameEventType"/>.</param>
/// <param name="Second">Game seconds since the opening face-off.</param>
/// <param name="Team">A <see cref="TeamSide"/>.</param>
public sealed record MatchEvent(byte Type, ushort Second, byte Team)
{
    public string? PlayerId { get; init; }
    public byte? Amount { get; init; }
    public string? SubType { get; init; }

    /// <summary>The <see cref="Protocol.Codes.GoalType"/> of a goal or an assist.</summary>
    public byte? GoalType { get; init; }

    /// <summary>The <see cref="PenaltyReasonType"/> of a penalty.</summary>
    public byte? Reason { get; init; }

    /// <summary>Real seconds per game second from this event on.</summary>
    public float? Speed { get; init; }

    /// <summary>1 to 4 the lines, 5 and 6 the power-play units, 7 and 8 the box-play units.</summary>
    public byte? Line { get; init; }
}
