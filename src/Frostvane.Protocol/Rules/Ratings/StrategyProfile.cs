using static Frostvane.Protocol.Codes.StrategyType;

namespace Frostvane.Protocol.Rules;

/// <summary>What one overall strategy does to the ratings of the players who play it.</summary>
internal sealed record StrategyProfile(float AttackMultiplier, float DefenseMultiplier, float GoalieMultiplier)
{
    private static readonly StrategyProfile Defensive = new(0.98f, 1.04f, 1.03f);
    private static readonly StrategyProfile Counter = new(0.99f, 1.02f, 1.015f);
    private static readonly StrategyProfile Balanced = new(1f, 1f, 1f);
    private static readonly StrategyProfile Offensive = new(1.01f, 0.98f, 0.985f);
    private static readonly StrategyProfile TotalAttack = new(1.02f, 0.96f, 0.97f);

    /// <summary>Any number but the five strategies leaves the ratings as they are.</summary>
    public static StrategyProfile Of(byte strategy) =>
        strategy switch
        {
            OverallStrategy.DEFENSIVE => Defensive,
            OverallStrategy.COUNTER => Counter,
            OverallStrategy.OFFENSIVE => Offensive,
            OverallStrategy.TOTAL_ATTACK => TotalAttack,
            _ => Balanced,
        };
}
