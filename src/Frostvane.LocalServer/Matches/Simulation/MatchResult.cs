namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>A whole match, played in advance. A walkover has no events, no length and the score 0-0.</summary>
/// <param name="Events">In playback order.</param>
/// <param name="GameSeconds">How long the puck was in play.</param>
/// <param name="PlaybackSeconds">The real time that watching takes, with breaks and slow motion.</param>
public sealed record MatchResult(
    SideResult Home,
    SideResult Guest,
    MatchDecision Decision,
    IReadOnlyList<MatchEvent> Events,
    ushort GameSeconds,
    float PlaybackSeconds
)
{
    public bool HomeWon => Guest.Walkover != WalkOverType.NONE || Home.Goals > Guest.Goals;
}
