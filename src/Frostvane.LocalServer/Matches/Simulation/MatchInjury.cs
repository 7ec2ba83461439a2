namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>An injury, by <see cref="InjuryType"/>, and the real hours that it takes to heal.</summary>
public sealed record MatchInjury(byte Type, int Hours);
