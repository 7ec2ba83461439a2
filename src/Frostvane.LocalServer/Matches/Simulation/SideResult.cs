namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>One side's share of a result.</summary>
/// <param name="Walkover">The <see cref="WalkOverType"/> for which this side forfeited.</param>
public sealed record SideResult(
    IReadOnlyList<PeriodStatistics> Periods,
    IReadOnlyList<PlayerResult> Players,
    byte Walkover = WalkOverType.NONE
)
{
    /// <summary>The final score, in which a won shoot-out is one goal.</summary>
    public int Goals => Periods.Sum(period => period.Goals);
}
