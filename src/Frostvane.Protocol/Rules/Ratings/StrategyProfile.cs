using static Frostvane.Protocol.Codes.PlayerSkillType;
using static Frostvane.Protocol.Codes.StrategyType;

namespace Frostvane.Protocol.Rules;

/// <summary>What one overall strategy asks of the players, and what it does to their ratings.</summary>
internal sealed record StrategyProfile(
    float AttackMultiplier,
    float DefenseMultiplier,
    float GoalieMultiplier,
    IReadOnlyDictionary<byte, float> OffensiveWeights,
    IReadOnlyDictionary<byte, float> DefensiveWeights
)
{
    // The server uses these literals, not exact ninths and thirds.
    private const float Minor = 0.1111f;
    private const float Major = 0.2222f;
    private const float Third = 0.3333f;

    private static readonly byte[] AttackCore = [PLAYER_SHOOTING, PLAYER_PASSING, PLAYER_TECHNICS];
    private static readonly byte[] DefenseCore = [PLAYER_MARKING, PLAYER_HITTING, PLAYER_WORK_RATE];

    private static readonly StrategyProfile Defensive = new(
        0.98f,
        1.04f,
        1.03f,
        Attack(PLAYER_DISCIPLINE, PLAYER_FITNESS),
        Defense(PLAYER_STRENGTH, PLAYER_FITNESS)
    );
    private static readonly StrategyProfile Counter = new(
        0.99f,
        1.02f,
        1.015f,
        Attack(PLAYER_SPEED, PLAYER_FACEOFF),
        Defense(PLAYER_SPEED, PLAYER_DISCIPLINE)
    );
    private static readonly StrategyProfile Balanced = new(
        1f,
        1f,
        1f,
        Attack(PLAYER_MOVEMENT, PLAYER_FITNESS),
        Defense(PLAYER_FACEOFF, PLAYER_LEADERSHIP)
    );
    private static readonly StrategyProfile Offensive = new(
        1.01f,
        0.98f,
        0.985f,
        Attack(PLAYER_COOLNESS, PLAYER_LEADERSHIP),
        Defense(PLAYER_MOVEMENT, PLAYER_COOLNESS)
    );
    private static readonly StrategyProfile TotalAttack = new(
        1.02f,
        0.96f,
        0.97f,
        Table(AttackCore, Third),
        Table([PLAYER_MARKING, PLAYER_CHECKING, PLAYER_MOVEMENT], Third)
    );

    public static StrategyProfile Of(byte strategy) =>
        strategy switch
        {
            OverallStrategy.DEFENSIVE => Defensive,
            OverallStrategy.COUNTER => Counter,
            OverallStrategy.OFFENSIVE => Offensive,
            OverallStrategy.TOTAL_ATTACK => TotalAttack,
            _ => Balanced,
        };

    /// <summary>Special teams number their strategies apart and borrow the weights of an overall strategy.</summary>
    public static StrategyProfile ForWeights(byte strategy, SkillRatingValues.LineupSkillCategory category) =>
        category switch
        {
            SkillRatingValues.LineupSkillCategory.Powerplay => strategy switch
            {
                PowerplayStrategy.CONTROLLED => Balanced,
                PowerplayStrategy.MANY_SHOTS => TotalAttack,
                _ => Offensive,
            },
            SkillRatingValues.LineupSkillCategory.Boxplay => strategy switch
            {
                BoxplayStrategy.SMALL_BOX => Defensive,
                BoxplayStrategy.LARGE_BOX => Balanced,
                _ => Counter,
            },
            _ => Of(strategy),
        };

    private static IReadOnlyDictionary<byte, float> Attack(byte first, byte second) =>
        Table(AttackCore, Major, PLAYER_CREATIVITY, first, second);

    private static IReadOnlyDictionary<byte, float> Defense(byte first, byte second) =>
        Table(DefenseCore, Major, PLAYER_CHECKING, first, second);

    // Ordered, because the order of a single-precision sum changes its last digits.
    private static IReadOnlyDictionary<byte, float> Table(byte[] core, float coreWeight, params byte[] minor) =>
        new OrderedDictionary<byte, float>([
            .. core.Select(skill => KeyValuePair.Create(skill, coreWeight)),
            .. minor.Select(skill => KeyValuePair.Create(skill, Minor)),
        ]).AsReadOnly<byte, float>();
}
