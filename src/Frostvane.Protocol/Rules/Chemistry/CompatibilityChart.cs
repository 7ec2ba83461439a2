using static Frostvane.Protocol.Codes.SpecialSkill.Type;

namespace Frostvane.Protocol.Rules;

/// <summary>Which special skills suit each other. A key has one bit for each chemistry skill.</summary>
public static class CompatibilityChart
{
    public const byte FIRST_CHEMISTRY_SKILL = 128;
    public const byte UPPER_LIMIT = 160;
    public const int GRAPH_SIZE = UPPER_LIMIT - FIRST_CHEMISTRY_SKILL;

    private static readonly int[] compatibilityGraph = new int[GRAPH_SIZE];

    private static readonly Lock building = new();

    /// <summary>Whether the fixed chart has been built; every operation builds it first.</summary>
    public static bool initialized { get; private set; }

    static CompatibilityChart() => Init();

    /// <summary>Builds the fixed chart, once: 22 pairs, each both ways.</summary>
    public static void Init()
    {
        lock (building)
        {
            if (initialized)
                return;
            initialized = true;
            Edges(PLAYER_SHARP_SHOOTER, PLAYER_ASSIST_KING, PLAYER_MAGICIAN, PLAYER_ROADRUNNER, PLAYER_CHIEF);
            Edges(PLAYER_HARD_HITTER, PLAYER_TOP_COVER, PLAYER_POWERHOUSE, PLAYER_CHIEF);
            Edges(PLAYER_FACE_OFF_SPECIALIST, PLAYER_POWERHOUSE, PLAYER_BULLET, PLAYER_CHIEF, PLAYER_ICEMAN);
            Edges(PLAYER_ASSIST_KING, PLAYER_MAGICIAN, PLAYER_BULLET, PLAYER_ROADRUNNER);
            Edges(PLAYER_MAGICIAN, PLAYER_ROADRUNNER, PLAYER_ICEMAN);
            Edges(PLAYER_TOP_COVER, PLAYER_POWERHOUSE, PLAYER_CHIEF);
            Edges(PLAYER_POWERHOUSE, PLAYER_BULLET, PLAYER_ICEMAN);
            Edges(PLAYER_BULLET, PLAYER_CHIEF);
            Edges(PLAYER_ROADRUNNER, PLAYER_ICEMAN);
        }
    }

    /// <summary>Adds skill <paramref name="key"/> (counted from the first chemistry skill, modulo 32) to the skills
    /// that suit the skill at <paramref name="index"/> (0 to 31).</summary>
    public static void Set(int index, int key) => compatibilityGraph[index] |= 1 << (key % GRAPH_SIZE);

    public static bool IsValidChemistrySpecialSkillType(byte type) =>
        type is >= FIRST_CHEMISTRY_SKILL and < UPPER_LIMIT;

    public static int GetSkillsKey(ISpecialSkill skill) =>
        skill.IsActive && IsValidChemistrySpecialSkillType(skill.Type) ? Bit(skill.Type) : 0;

    /// <summary>The skills that suit this one, whether or not it is active.</summary>
    public static int GetCompatibilityKey(ISpecialSkill skill) =>
        IsValidChemistrySpecialSkillType(skill.Type) ? compatibilityGraph[skill.Type - FIRST_CHEMISTRY_SKILL] : 0;

    public static int GetKey(IEnumerable<ISpecialSkill> skills, Func<ISpecialSkill, int> getKey) =>
        skills.Aggregate(0, (key, skill) => key | getKey(skill));

    public static int GetSkillsKey(IEnumerable<ISpecialSkill> skills) => GetKey(skills, GetSkillsKey);

    public static int GetCompatibilityKey(IEnumerable<ISpecialSkill> skills) => GetKey(skills, GetCompatibilityKey);

    /// <summary>For each skill of the first list, whether it is active and suits any of the second.</summary>
    public static List<bool> GetMatchingList(IEnumerable<ISpecialSkill> skills1, IEnumerable<ISpecialSkill> skills2)
    {
        var compatible = GetCompatibilityKey(skills2);
        return [.. skills1.Select(skill => (GetSkillsKey(skill) & compatible) != 0)];
    }

    public static int GetNumberOfMatching(IEnumerable<ISpecialSkill> skills1, IEnumerable<ISpecialSkill> skills2) =>
        Math.Min(
            GetMatchingList(skills1, skills2).Count(matches => matches),
            GetMatchingList(skills2, skills1).Count(matches => matches)
        );

    public static bool IsCompatible(IEnumerable<ISpecialSkill> skills1, IEnumerable<ISpecialSkill> skills2) =>
        (GetSkillsKey(skills1) & GetCompatibilityKey(skills2)) != 0;

    /// <summary>Makes two chemistry skills suit each other, both ways. The fixed chart is built without it.</summary>
    public static void AddEdge(byte first, byte second)
    {
        if (!IsValidChemistrySpecialSkillType(first) || !IsValidChemistrySpecialSkillType(second))
            throw new ArgumentOutOfRangeException(
                nameof(first),
                $"Only chemistry skills ({FIRST_CHEMISTRY_SKILL} to {UPPER_LIMIT - 1}) can suit each other, not {first} and {second}."
            );
        compatibilityGraph[first - FIRST_CHEMISTRY_SKILL] |= Bit(second);
        compatibilityGraph[second - FIRST_CHEMISTRY_SKILL] |= Bit(first);
    }

    private static int Bit(byte type) => 1 << (type - FIRST_CHEMISTRY_SKILL);

    private static void Edges(byte skill, params ReadOnlySpan<byte> partners)
    {
        foreach (var partner in partners)
        {
            Set(skill - FIRST_CHEMISTRY_SKILL, partner - FIRST_CHEMISTRY_SKILL);
            Set(partner - FIRST_CHEMISTRY_SKILL, skill - FIRST_CHEMISTRY_SKILL);
        }
    }
}
