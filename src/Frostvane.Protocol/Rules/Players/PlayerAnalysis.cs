namespace Frostvane.Protocol.Rules;

/// <summary>The progress of a potential analysis, which reveals a player's skills in five stages.</summary>
public static class PlayerAnalysis
{
    public const int PlayerSkillCount = 16;
    public const float PercentagePerStage = 0.2f;

    public static IReadOnlyList<int> AnalyzedSkillCountStages { get; } = [0, 4, 7, 10, 13, PlayerSkillCount];

    /// <summary>A fraction; the running stage's elapsed share of time moves it toward that stage's end.</summary>
    public static float GetPercentageCompleted(int analyzedSkillCount, float analyzeFinishTimePercentage)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(analyzedSkillCount);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(analyzedSkillCount, PlayerSkillCount);
        var stages = AnalyzedSkillCountStages;
        var stage = stages.Count(mark => mark <= analyzedSkillCount) - 1;
        var done = PercentagePerStage * stage;
        if (stages[stage] < analyzedSkillCount)
            done +=
                PercentagePerStage
                * ((float)(analyzedSkillCount - stages[stage]) / (stages[stage + 1] - stages[stage]));
        return done + (PercentagePerStage * (stage + 1) - done) * analyzeFinishTimePercentage;
    }
}
