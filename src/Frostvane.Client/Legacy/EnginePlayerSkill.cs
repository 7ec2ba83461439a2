using Frostvane.Client.UI.Localisation;
using static Frostvane.State.Model.Players.PlayerSkillData;

namespace Frostvane.Client.Legacy;

/// <summary>One skill of an older player record; the statics are the translation keys of skills and skill categories,
/// and the skills of each category.</summary>
public sealed class EnginePlayerSkill(byte skillID)
{
    public byte skillID = skillID;
    public float value;
    public float analyzedFloatValue;
    public bool hasReachedMax;

    public byte Type => skillID;

    public int IntValue => (int)MathF.Floor(value);

    public int AnalyzedValue => (int)MathF.Floor(analyzedFloatValue);

    public string LocalizationKey => GetSkillKey(skillID);

    /// <summary>Puts goalie strength and fitness under physique, unlike the category lists below.</summary>
    public SkillCategory Category =>
        skillID switch
        {
            5 or 14 or 16 or 61 => SkillCategory.Defense,
            21 or 29 or 30 or 60 => SkillCategory.General,
            23 or 24 or 25 or 35 or 51 or 63 or 65 or 68 => SkillCategory.Physique,
            31 or 37 or 52 or 64 => SkillCategory.Mentality,
            32 or 33 or 69 or 70 => SkillCategory.GoalTending,
            34 or 36 or 66 or 67 => SkillCategory.PuckControl,
            _ => SkillCategory.Attack,
        };

    /// <summary>"-" for a skill without a name of its own.</summary>
    public static string GetSkillKey(byte skill) => TranslationKeys.GetPlayerSkillKey(skill);

    public static string GetSkillCategoryKey(SkillCategory category) =>
        category switch
        {
            SkillCategory.Attack => "general.player_information.skills.attack",
            SkillCategory.Defense => "general.player_information.skills.defense",
            SkillCategory.Physique => "general.player_information.skills.fitness",
            SkillCategory.General => "squad.general",
            SkillCategory.GoalTending => "general.player_information.skills.goaltending",
            SkillCategory.PuckControl => "general.player_information.player_attributes.tachnique",
            SkillCategory.Mentality => "general.player_information.skills.mentality",
            _ => "squad.sort.overall",
        };

    /// <summary>A new list each time; empty for the overall category.</summary>
    public static List<byte> GetCategorySkills(SkillCategory category) =>
        category switch
        {
            SkillCategory.Attack => [1, 2, 3, 62],
            SkillCategory.Defense => [5, 14, 16, 61],
            SkillCategory.Physique => [23, 24, 25, 63, 65, 68],
            SkillCategory.General => [21, 29, 30, 60],
            SkillCategory.GoalTending => [32, 69, 70, 33],
            SkillCategory.PuckControl => [66, 67, 34, 36],
            SkillCategory.Mentality => [31, 37, 52, 64],
            _ => [],
        };
}
