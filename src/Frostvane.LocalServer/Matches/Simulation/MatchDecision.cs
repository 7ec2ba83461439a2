namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>How a match found its winner.</summary>
public enum MatchDecision
{
    RegularTime,
    Overtime,
    ShootOut,
    Walkover,
}
