/*
 * Groups the special skills and their levels in two nested classes whose values overlap: 1 is
 * POWER_PLAY as a type and BRONZE as a level, so the two bytes must not be mixed.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The special skills of players and coaches, and their levels.</summary>
public static class SpecialSkill
{
    public static class Type
    {
        public const byte EMPTY = 0;
        public const byte POWER_PLAY = 1;
        public const byte OVERTIME = 2;
        public const byte PENALTY_KILL = 3;
        public const byte ACADEMY_DEVELOPER = 4;
        public const byte DEFENSIVE_STRATEGIST = 5;
        public const byte OFFENSIVE_STRATEGIST = 6;
        public const byte CUP_SPECIALIST = 7;
        /// <summary>
        /// The PLAYER_ codes start at 128, the top bit of a byte, and the others end at 7. Masking
        /// with 128 separates them: 133 gives 128 and 7 gives 0. Read as signed bytes, they would
        /// turn negative.
        /// </summary>
        public const byte PLAYER_SHARP_SHOOTER = 128;
        public const byte PLAYER_HARD_HITTER = 129;
        public const byte PLAYER_LOYALTY = 130;
        public const byte PLAYER_FAIR_PLAY = 131;
        public const byte PLAYER_FACE_OFF_SPECIALIST = 132;
        public const byte PLAYER_ASSIST_KING = 133;
        public const byte PLAYER_ANGEL = 134;
        public const byte PLAYER_MAGICIAN = 135;
        public const byte PLAYER_TOP_COVER = 136;
        public const byte PLAYER_POWERHOUSE = 137;
        public const byte PLAYER_BULLET = 138;
        public const byte PLAYER_ROADRUNNER = 139;
        public const byte PLAYER_CHIEF = 140;
        public const byte PLAYER_ICEMAN = 141;
        public const byte PLAYER_SPIDER = 142;
        public const byte PLAYER_WALL = 143;
        public const byte PLAYER_DOMINATOR = 144;
        public const byte PLAYER_IRON_CURTAIN = 145;
    }

    /// <summary>
    /// Levels rise with their value, so they can be compared by size; a default byte is BASIC.
    /// </summary>
    public static class Level
    {
        public const byte BASIC = 0;
        public const byte BRONZE = 1;
        public const byte SILVER = 2;
        public const byte GOLD = 3;
    }
}
