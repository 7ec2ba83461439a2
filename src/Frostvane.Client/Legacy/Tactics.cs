using static Frostvane.Protocol.Codes.StrategyType;

namespace Frostvane.Client.Legacy;

/// <summary>The translation keys of the overall strategies.</summary>
public static class Tactics
{
    public static string GetOverallStrategyTranslationKey(byte overallStrategyID) =>
        overallStrategyID switch
        {
            OverallStrategy.DEFENSIVE => "team.tactics.defensive",
            OverallStrategy.COUNTER => "team.tactics.counter",
            OverallStrategy.OFFENSIVE => "team.tactics.attacking",
            OverallStrategy.TOTAL_ATTACK => "team.tactics.total_attack",
            _ => "team.tactics.balanced",
        };
}
