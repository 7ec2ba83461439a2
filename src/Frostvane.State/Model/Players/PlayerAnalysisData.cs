using DayKey = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed.PlayerSkillChangeHistory;
using Key = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed;

namespace Frostvane.State.Model.Players;

/// <summary>What is known of a player's potential, and the analysis that finds it out.</summary>
public sealed class PlayerAnalysisData
{
    public byte CoachComment { get; set; }
    public DateTime StartTime { get; set; }
    public DateTime EndTime
    {
        get;
        set => EndTimeObservable.Assign(ref field, value);
    }
    public Observable<DateTime> EndTimeObservable { get; } = new();
    public Observable<bool> IsBeingAnalyzedObservable { get; } = new();

    /// <summary>The ceiling of each analysed skill.</summary>
    public OrderedDictionary<byte, PlayerSkillData> AnalyzedSkills { get; } = [];
    public byte SkillAverageMinValue { get; set; }
    public byte SkillAverageMaxValue { get; set; }
    public List<DailySkillChange> DailySkillChanges { get; set; } = [];

    /// <summary>True until the result is in, also once the end time has passed.</summary>
    public bool IsBeingAnalyzed => StartTime != EndTime;

    public int GetAnalyzedSkillValue(PlayerSkillData skill) => GetAnalyzedSkillValue(skill.Type);

    public int GetAnalyzedSkillValue(byte skillType) => AnalyzedSkills.GetValueOrDefault(skillType)?.Value ?? 0;

    public float GetAnalyzedSkillFloatValue(PlayerSkillData skill) => GetAnalyzedSkillFloatValue(skill.Type);

    public float GetAnalyzedSkillFloatValue(byte skillType) =>
        AnalyzedSkills.GetValueOrDefault(skillType)?.FloatValue ?? 0;

    public void UpdatePlayerAnalyze(IBLXObject source)
    {
        CoachComment = source.GetByte(Key.DEVELOPMENT_COACH_COMMENT) ?? CoachComment;
        UpdateSkillAverageRange(source, Key.POTENTIAL_SKILL_AVERAGE_MIN, Key.POTENTIAL_SKILL_AVERAGE_MAX);
        if (source.TryGetObjectArray(Key.POTENTIAL_DEVELOPMENT, out var ceilings))
            PlayerSkillData.UpdateSkillDictionary(AnalyzedSkills, ceilings);

        // The server sends the whole history every time.
        if (source.TryGetObjectArray(Key.PLAYER_SKILL_CHANGE_HISTORY, out var days))
            DailySkillChanges = [.. days.Objects.Select(ReadDay)];

        if (!source.TryGetDateTime(Key.POTENTIAL_ANALYZE_END_TIME, out var endTime))
            return;

        var wasRunning = IsBeingAnalyzed;
        StartTime = source.GetDateTime(Key.POTENTIAL_ANALYZE_START_TIME) ?? endTime;
        EndTime = endTime;
        if (IsBeingAnalyzed != wasRunning)
            IsBeingAnalyzedObservable.OnChanged(IsBeingAnalyzed);
    }

    /// <summary>Reads the reachable skill average, which each answer numbers in its own way.</summary>
    internal void UpdateSkillAverageRange(IBLXObject source, ushort minimum, ushort maximum)
    {
        SkillAverageMinValue = source.GetByte(minimum) ?? SkillAverageMinValue;
        SkillAverageMaxValue = source.GetByte(maximum) ?? SkillAverageMaxValue;
    }

    private static DailySkillChange ReadDay(IBLXObject day) =>
        new(
            day.GetDateTime(DayKey.DATE) ?? default,
            day.GetFloat(DayKey.BLUE_DOTS) ?? 0,
            day.GetFloat(DayKey.RED_DOTS) ?? 0
        );

    /// <summary>The skill gained and lost on one day.</summary>
    public sealed record DailySkillChange(DateTime Date, float PositiveChange, float NegativeChange);
}
