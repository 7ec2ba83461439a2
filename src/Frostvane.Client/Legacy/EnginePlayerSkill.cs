using static Frostvane.State.Model.Players.PlayerSkillData;

namespace Frostvane.Client.Legacy;

/// <summary>One skill of an older player record; the statics are the translation keys of skills and skill categories,
/// and the skills of each category.</summary>
public sealed class EnginePlayerSkill(byte skillID)
{
    private const string Prefix = "general.player_information.player_attributes.";

    private static readonly string?[] SkillKeys = Table(
        (1, "shooting"),
        (2, "passing"),
        (3, "tachnique"),
        (5, "checking"),
        (14, "marking"),
        (16, "tackling"),
        (21, "leadership"),
        (23, "speed"),
        (24, "strength"),
        (25, "fitness"),
        (29, "coolness"),
        (30, "discipline"),
        (31, "communicátion"),
        (32, "reflexes"),
        (33, "positioning"),
        (34, "stickhandling"),
        (35, "strength"),
        (36, "rebound_control"),
        (37, "aggressiveness"),
        (51, "fitness"),
        (52, "coolness"),
        (60, "faceoff"),
        (61, "teamwork"),
        (62, "creativity"),
        (63, "movement"),
        (64, "concentration"),
        (65, "balance"),
        (66, "blocker"),
        (67, "glove"),
        (68, "agility"),
        (69, "oneonone"),
        (70, "vision")
    );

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
    public static string GetSkillKey(byte skill) => skill < SkillKeys.Length && SkillKeys[skill] is { } key ? key : "-";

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

    private static string?[] Table(params (int Id, string Ending)[] rows)
    {
        var table = new string?[71];
        foreach (var (id, ending) in rows)
        {
            table[id] = Prefix + ending;
        }

        return table;
    }
}
