namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>A player who is fit to play, as he is at the opening face-off.</summary>
/// <param name="Position">A <see cref="PlayerPosition"/>.</param>
/// <param name="Skills">By <see cref="PlayerSkillType"/>, on the scale of the skill average; not empty.</param>
/// <param name="Energy">0 to 100.</param>
/// <param name="Morale">0 to 100.</param>
public sealed record MatchPlayer(
    string Id,
    byte Position,
    float SkillAverage,
    IReadOnlyDictionary<byte, float> Skills,
    float Energy,
    float Morale
);
