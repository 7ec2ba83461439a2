/*
 * Numbers a team's tactics settings as bytes 0 to 21 and, in nested classes, the choices for six
 * of them. Setting numbers and choice numbers are separate: 1 is FORECHECKING_SYSTEM as a setting
 * but DEFENSIVE as an overall strategy. RoleGroup takes a setting number, never a choice, and
 * matches it against the captain and penalty taker constants below.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>A team's tactics settings, numbered like their fields, and the choices for each.</summary>
public static class StrategyType
{
    public const byte OVERALL_STRATEGY = 0;
    public const byte FORECHECKING_SYSTEM = 1;
    public const byte BOXPLAY_STRATEGY = 2;
    public const byte POWERPLAY_STRATEGY = 3;
    public const byte ICETIME_LINEUP_1 = 4;
    public const byte ICETIME_LINEUP_2 = 5;
    public const byte ICETIME_LINEUP_3 = 6;
    public const byte ICETIME_LINEUP_4 = 7;
    /// <summary>
    /// The three leader roles form one group: RoleGroup(9) gives 8, 9 and 10, the given role
    /// included.
    /// </summary>
    public const byte TEAM_CAPTAIN = 8;
    public const byte TEAM_ASSISTANT_CAPTAIN_1 = 9;
    public const byte TEAM_ASSISTANT_CAPTAIN_2 = 10;
    /// <summary>
    /// Line n has the number n + 10, so these four must stay in step with the line order.
    /// </summary>
    public const byte INDIVIDUAL_STRATEGY_LINE_1 = 11;
    public const byte INDIVIDUAL_STRATEGY_LINE_2 = 12;
    public const byte INDIVIDUAL_STRATEGY_LINE_3 = 13;
    public const byte INDIVIDUAL_STRATEGY_LINE_4 = 14;
    public const byte FACE_OFF_POSITIONS = 15;
    /// <summary>
    /// Second group of roles: RoleGroup(17) gives 16, 17 and 18.
    /// </summary>
    public const byte PENALTY_TAKER_1 = 16;
    public const byte PENALTY_TAKER_2 = 17;
    public const byte PENALTY_TAKER_3 = 18;
    public const byte PULL_GOALIE_AT_MINUTES_LEFT = 19;
    public const byte OUT_OF_ZONE = 20;
    public const byte INTO_ZONE = 21;

    /// <summary>
    /// The roles that stand together on one line of the lines screen, the leaders' or the penalty takers', with the
    /// given one among them: a player holds at most one role of such a group. Empty for a setting that is no role.
    /// </summary>
    public static ReadOnlySpan<byte> RoleGroup(byte type) =>
        type switch
        {
            TEAM_CAPTAIN or TEAM_ASSISTANT_CAPTAIN_1 or TEAM_ASSISTANT_CAPTAIN_2 =>
            [
                TEAM_CAPTAIN,
                TEAM_ASSISTANT_CAPTAIN_1,
                TEAM_ASSISTANT_CAPTAIN_2,
            ],
            PENALTY_TAKER_1 or PENALTY_TAKER_2 or PENALTY_TAKER_3 =>
            [
                PENALTY_TAKER_1,
                PENALTY_TAKER_2,
                PENALTY_TAKER_3,
            ],
            _ => [],
        };

    /// <summary>
    /// Choices start at 1, so a byte left at 0 matches none of them.
    /// </summary>
    public static class OverallStrategy
    {
        public const byte DEFENSIVE = 1;
        public const byte COUNTER = 2;
        public const byte BALANCED = 3;
        public const byte OFFENSIVE = 4;
        public const byte TOTAL_ATTACK = 5;
    }

    public static class ForecheckingSystem
    {
        public const byte FORECHECKING_1_3_1 = 1;
        public const byte FORECHECKING_2_2_1 = 2;
        public const byte FORECHECKING_2_1_2_ZONE = 3;
        public const byte FORECHECKING_2_1_2_PUCK = 4;
    }

    public static class BoxplayStrategy
    {
        /// <summary>
        /// BALANCED is 2 here but 3 in OverallStrategy, so the two are not interchangeable.
        /// </summary>
        public const byte SMALL_BOX = 1;
        public const byte BALANCED = 2;
        public const byte LARGE_BOX = 3;
    }

    public static class PowerplayStrategy
    {
        /// <summary>
        /// The two OLD choices keep numbers of their own: 1 and 5 are different values, though both
        /// are named for many shots.
        /// </summary>
        public const byte MANY_SHOTS_OLD = 1;
        public const byte MIXED_OLD = 2;
        public const byte CONTROLLED = 3;
        public const byte MIXED = 4;
        public const byte MANY_SHOTS = 5;
    }

    public static class OutOfZoneStrategy
    {
        public const byte PASSING = 1;
        public const byte MIXED = 2;
        public const byte RIM = 3;
    }

    public static class IntoZoneStrategy
    {
        public const byte PASSING = 1;
        public const byte MIXED = 2;
        /// <summary>
        /// 3 is where this list parts from OutOfZoneStrategy, whose 3 is RIM; 1 and 2 agree in
        /// both.
        /// </summary>
        public const byte DUMP_N_CHASE = 3;
    }
}
