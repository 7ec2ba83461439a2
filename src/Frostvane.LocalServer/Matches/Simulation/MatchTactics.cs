using static Frostvane.Protocol.Codes.StrategyType;

namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>The manager's orders for a match, in the codes of <see cref="StrategyType"/>.</summary>
public sealed record MatchTactics
{
    /// <summary>One for each of the four lines.</summary>
    public IReadOnlyList<byte> LineStrategies { get; init; } = [.. Enumerable.Repeat(OverallStrategy.BALANCED, 4)];

    /// <summary>One for each of the four lines, from 1 (low) to 4 (intense).</summary>
    public IReadOnlyList<byte> IceTimes { get; init; } = [3, 3, 2, 2];
    public byte Forechecking { get; init; } = ForecheckingSystem.FORECHECKING_2_2_1;
    public byte Powerplay { get; init; } = PowerplayStrategy.MIXED;
    public byte Boxplay { get; init; } = BoxplayStrategy.BALANCED;
    public byte Breakout { get; init; } = OutOfZoneStrategy.MIXED;
    public byte ZoneEntry { get; init; } = IntoZoneStrategy.MIXED;

    /// <summary>0 keeps the goalie in his net.</summary>
    public byte PullGoalieAtMinutesLeft { get; init; } = 2;

    /// <summary>The ids of the captain and his assistants.</summary>
    public IReadOnlyList<string> Captains { get; init; } = [];

    /// <summary>The ids of those who shoot first in a shoot-out.</summary>
    public IReadOnlyList<string> PenaltyTakers { get; init; } = [];

    /// <summary>The slots that take face-offs; a unit with none among them sends its centre.</summary>
    public IReadOnlyList<byte> FaceoffSlots { get; init; } = [];
}
