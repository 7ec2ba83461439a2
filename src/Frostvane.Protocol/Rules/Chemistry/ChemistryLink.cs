namespace Frostvane.Protocol.Rules;

/// <summary>The chemistries from one slot toward the neighbour at <paramref name="LineupPositionID"/>.</summary>
public sealed record ChemistryLink(byte LineupPositionID, List<Chemistry> Synergies);
