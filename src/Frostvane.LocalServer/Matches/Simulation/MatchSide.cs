namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>What one club brings to a match.</summary>
/// <param name="Players">Without the injured: a slot that names nobody in this list counts as empty.</param>
/// <param name="Lineup">Player ids by <see cref="TeamLineup"/> slot.</param>
public sealed record MatchSide(
    IReadOnlyList<MatchPlayer> Players,
    IReadOnlyDictionary<byte, string> Lineup,
    MatchTactics Tactics
)
{
    /// <summary>The team's preparation, 0 to 100.</summary>
    public float Preparation { get; init; } = 50;

    /// <summary>The chemistry rules' synergy modifier by slot; 1 where there is none.</summary>
    public IReadOnlyDictionary<byte, float> Synergy { get; init; } = new Dictionary<byte, float>();
}
