/*
 * Represents a skill by its id, fractional value and maximum flag, and sorts skill ids under
 * headings. Two methods fill it from different message keys: Update sets the current value, while
 * TrainingUpdate sets the values before and after training. Both keep a field that the message
 * lacks. UpdateSkillDictionary applies Update across an array, using the skill id as the map's
 * key.
 */
using static Frostvane.Protocol.Codes.PlayerSkillType;
using Key = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed.Skill;
using TrainingKey = Frostvane.Protocol.Identifiers.NET.wTrainingEvent.Player.Skill;

namespace Frostvane.State.Model.Players;

/// <summary>One skill of a player.</summary>
public class PlayerSkillData
{
    /// <summary>The headings under which skills are shown.</summary>
    public enum SkillCategory
    {
        Overall,
        Attack,
        Defense,
        Physique,
        General,
        GoalTending,
        PuckControl,
        Mentality,
    }

    public byte Type { get; set; }
    public float FloatValue { get; set; }
    public bool HasReachedMax { get; set; }

    // Only training results have these two.
    public float ValueBefore { get; set; }
    public float ValueAfter { get; set; }

    /// <summary>
    /// Rounds down, so a skill at 54.9 still counts as 54 until it reaches 55.
    /// </summary>
    public int Value => (int)MathF.Floor(FloatValue);

    public SkillCategory Category => CategoryOf(Type);

    /// <summary>The heading of a skill id: goalie strength and fitness go under physique; any id outside the tables,
    /// 0 among them, under attack.</summary>
    public static SkillCategory CategoryOf(byte skill) =>
        skill switch
        {
            PLAYER_CHECKING or PLAYER_MARKING or PLAYER_HITTING or PLAYER_WORK_RATE => SkillCategory.Defense,
            PLAYER_LEADERSHIP or PLAYER_COOLNESS or PLAYER_DISCIPLINE or PLAYER_FACEOFF => SkillCategory.General,
            PLAYER_SPEED or PLAYER_STRENGTH or PLAYER_FITNESS or PLAYER_MOVEMENT => SkillCategory.Physique,
            GOALIE_STRENGTH or GOALIE_FITNESS or GOALIE_BALANCE or GOALIE_AGILITY => SkillCategory.Physique,
            GOALIE_COMMUNICATION or GOALIE_AGGRESSIVENESS or GOALIE_COOLNESS or GOALIE_CONCENTRATION =>
                SkillCategory.Mentality,
            GOALIE_REFLEXES or GOALIE_POSITIONING or GOALIE_1_ON_1 or GOALIE_VISION => SkillCategory.GoalTending,
            GOALIE_STICKHANDLING or GOALIE_REBOUNDCONTROLL or GOALIE_BLOCKER or GOALIE_GLOVE =>
                SkillCategory.PuckControl,
            _ => SkillCategory.Attack,
        };

    public static PlayerSkillData CreateFrom(IBLXObject source)
    {
        var skill = new PlayerSkillData();
        skill.Update(source);
        return skill;
    }

    /// <summary>Merges an array of skills into the map; skills that it does not name stay.</summary>
    public static void UpdateSkillDictionary(IDictionary<byte, PlayerSkillData> skills, BLXObjectArray array)
    {
        foreach (var element in array.Objects)
        {
            // Without an id there is no key to file the element under, so it is skipped and the
            // rest still merge.
            if (!element.TryGetByte(Key.SKILL_TYPE, out var type))
                continue;

            // A known skill is changed in place, so other holders of the object see the new value
            // and fields missing from the element survive.
            if (!skills.TryGetValue(type, out var skill))
                skills[type] = skill = new PlayerSkillData();
            skill.Update(element);
        }
    }

    /// <summary>
    /// PlayerSkillDataV2 overrides this to read its ceiling as well and relies on this version for
    /// the common fields.
    /// </summary>
    public virtual void Update(IBLXObject source)
    {
        Type = source.GetByte(Key.SKILL_TYPE) ?? Type;
        // The value can arrive as a float or as a byte. The float is tried first, then the byte,
        // and the held value stays if neither is present.
        FloatValue = source.GetFloat(Key.VALUE) ?? source.GetByte(Key.VALUE) ?? FloatValue;
        HasReachedMax = source.GetBoolean(Key.HAS_REACHED_MAX) ?? HasReachedMax;
    }

    /// <summary>
    /// Leaves FloatValue alone: the outcome of the training is in ValueAfter, and Value does not
    /// reflect it.
    /// </summary>
    public void TrainingUpdate(IBLXObject source)
    {
        Type = source.GetByte(TrainingKey.TYPE) ?? Type;
        ValueBefore = source.GetFloat(TrainingKey.VALUE_BEFORE) ?? ValueBefore;
        ValueAfter = source.GetFloat(TrainingKey.VALUE_AFTER) ?? ValueAfter;
        HasReachedMax = source.GetBoolean(TrainingKey.HAS_REACHED_MAX) ?? HasReachedMax;
    }

    /// <summary>
    /// Hands over the fractional value, not the floored one, in a separate object that later
    /// updates do not reach.
    /// </summary>
    public CommonSkill AsCommonSkill() => new() { Type = Type, Value = FloatValue };

    /// <summary>A skill in the form that the shared rules take.</summary>
    public sealed class CommonSkill : ISkill
    {
        public byte Type { get; set; }
        public float Value { get; set; }
    }
}
