/*
 * Supplies rule tests with a player whose facts are set directly; only Position is required, and
 * the defaults describe an active, uninjured player with no ratings.
 */
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Rules;

namespace Frostvane.Protocol.Tests.Rules;

/// <summary>A player with every skill of his position at one value.</summary>
internal sealed record TestPlayer(byte Position, float SkillAverage = 60) : IPlayer
{
    public string PlayerID { get; set; } = "";
    public byte Status { get; init; } = PlayerStatus.ACTIVE_IN_TEAM;
    /// <summary>
    /// Follows the position unless set, so players at different positions also differ in
    /// nationality.
    /// </summary>
    public byte Nationality { get; init; } = Position;
    public bool Injured { get; init; }
    public byte[] Skills { get; init; } = Player.GetSkillsBasedOnPosition(Position);
    public byte[] Tenths { get; init; } = [];
    public IReadOnlyList<ISpecialSkill> ISpecialSkills { get; init; } = [];
    public IReadOnlyList<byte> Mentality { get; init; } = [];
    /// <summary>
    /// Built anew from Tenths on each read; a raw 75 gives a rating of 7.5.
    /// </summary>
    public IReadOnlyList<IMatchRating> RatingHistory => [.. Tenths.Select(raw => new MatchRating(0, raw, raw / 10f))];

    public bool IsInjured(DateTime currentTime) => Injured;

    /// <summary>
    /// Gives 30 for each listed skill, whatever SkillAverage holds.
    /// </summary>
    public Dictionary<byte, float> GetByteSkills() => Skills.ToDictionary(skill => skill, _ => 30f);

    public bool HasMentality(byte mentality) => Mentality.Contains(mentality);

    private sealed record MatchRating(byte GameNumber, byte RawRating, float Rating) : IMatchRating;
}
