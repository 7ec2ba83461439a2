/*
 * Puts drills, single-skill trainings and skill groups into one byte range, so a single value
 * tells which of them is meant. Team-style drills fill 0 to 19, the SINGLE trainings 100 to 115,
 * and the skill groups lie at 130 to 135 and 150 to 151. The numbers between these bands are
 * unused.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The training drills and skill groups.</summary>
public static class TrainingSubType
{
    /// <summary>
    /// The first twelve drills are not listed in number order, and their prefixes interleave:
    /// offense has 0 to 4, 6 and 9, defense 5, 7, 8, 10 and 11. A range test cannot tell the two
    /// apart.
    /// </summary>
    public const byte OFFENSE_1_ON_1_SHOOTING = 3;
    public const byte OFFENSE_PASSING = 1;
    public const byte OFFENSE_COUNTERATTACKING = 0;
    public const byte OFFENSE_PUCK_CONTROL = 2;
    public const byte OFFENSE_SKATE_AND_SHOOT = 4;
    public const byte OFFENSE_POWERPLAY = 9;
    public const byte OFFENSE_PUCK_TRANSPORTATION = 6;
    public const byte DEFENSE_GENERAL_DEFENSE = 7;
    public const byte DEFENSE_FORECHECKING = 8;
    public const byte DEFENSE_TACKLING = 5;
    public const byte DEFENSE_DEFENSIVE_SKATING = 10;
    public const byte DEFENSE_TRAP_PLAY = 11;
    public const byte PHYSICAL_AGILITY_TRAINING = 12;
    public const byte PHYSICAL_LIFT_WEIGHTS = 13;
    public const byte PHYSICAL_LONG_RUN = 14;
    public const byte PHYSICAL_STRETCHING = 15;
    public const byte PHYSICAL_LATERAL_SPRINTS = 16;
    public const byte MENTAL_VIDEO_ANALYSIS = 17;
    public const byte MENTAL_TEAM_BUILDING = 18;
    public const byte MENTAL_TACTICS = 19;
    /// <summary>
    /// Here the prefixes do run in blocks of four, so (value - 100) / 4 gives the block: 109 gives
    /// 2, the physical one.
    /// </summary>
    public const byte OFFENSE_SINGLE_SHOOTING = 100;
    public const byte OFFENSE_SINGLE_PASSING = 101;
    public const byte OFFENSE_SINGLE_PUCK_CONTROL = 102;
    public const byte OFFENSE_SINGLE_FACEOFF = 103;
    public const byte DEFENSE_SINGLE_CHECKING = 104;
    public const byte DEFENSE_SINGLE_MARKING = 105;
    public const byte DEFENSE_SINGLE_HITTING = 106;
    public const byte DEFENSE_SINGLE_WORKRATE = 107;
    public const byte PHYSICAL_SINGLE_SPEED = 108;
    public const byte PHYSICAL_SINGLE_STRENGTH = 109;
    public const byte PHYSICAL_SINGLE_FITNESS = 110;
    public const byte PHYSICAL_SINGLE_MOVEMENT = 111;
    public const byte MENTAL_SINGLE_LEADERSHIP = 112;
    public const byte MENTAL_SINGLE_COOLNESS = 113;
    public const byte MENTAL_SINGLE_DISCIPLINE = 114;
    public const byte MENTAL_SINGLE_CREATIVITY = 115;
    public const byte ATTACK_SKILLS = 130;
    public const byte DEFENCE_SKILLS = 131;
    public const byte CONDITIONING_SKILLS = 132;
    public const byte MENTALITY_SKILLS = 133;
    public const byte GOALTENDING_SKILLS = 134;
    public const byte PUCK_CONTROL_SKILLS = 135;
    /// <summary>
    /// Not the same value as GOALTENDING_SKILLS, which is 134.
    /// </summary>
    public const byte GOALIE_SKILLS = 150;
    public const byte OVERALL = 151;
}
