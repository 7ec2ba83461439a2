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

    /// <summary>Puts goalie strength and fitness under physique, unlike the category lists below; the live player's
    /// skills are sorted by the same rule.</summary>
    public SkillCategory Category => CategoryOf(skillID);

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
