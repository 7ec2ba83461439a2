/*
 * Numbers what a mission's criterion counts, from 1 to 42, and nests two sets of sub-types for
 * recruiting and training. MissionCriterionEventType numbers the happenings and MissionType the
 * missions. The three share many names but not one numbering: SCORE_GOALS is 21 here and 17 among
 * the events.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>What a mission's criterion counts.</summary>
public static class MissionCriterionType
{
    public const ushort REPLACE_INJURED_PLAYER = 1;
    public const ushort RECRUIT_PLAYER = 2;
    public const ushort CHANGE_TACTICS = 3;
    public const ushort SWAP_PLAYER_POSITION = 4;
    public const ushort VIEW_TEAM_STATISTICS = 5;
    public const ushort ASSIGN_TRAINING = 6;
    public const ushort UPGRADE_BUILDING = 7;
    public const ushort EXTEND_PLAYER_CONTRACT = 8;
    /// <summary>
    /// The numbering parts from MissionCriterionEventType here, where 9 is PLAY_MATCH; later names
    /// that both sets share have higher values in this one.
    /// </summary>
    public const ushort WIN_CONSECUTIVE_MATCHES = 9;
    public const ushort PLAY_MATCH = 10;
    public const ushort ADD_PLAYER_TO_LINEUP = 11;
    public const ushort COMPLETE_CUP = 12;
    public const ushort START_CUP_MATCH = 13;
    public const ushort VIEW_TEAM = 14;
    public const ushort BOOST_ENERGY = 15;
    public const ushort BOOST_MORALE = 16;
    public const ushort INCREASE_TEAM_AVERAGE_SKILL = 17;
    public const ushort ACTIVATE_TEAM_BOOSTERS = 18;
    public const ushort APPOINT_NEW_CAPTAIN = 19;
    public const ushort WIN_MATCHES = 20;
    public const ushort SCORE_GOALS = 21;
    public const ushort GAIN_ASSISTS = 22;
    public const ushort PENALTY_MINUTES = 23;
    public const ushort CASH_EARNED = 24;
    public const ushort FINISH_SEASON = 25;
    public const ushort TEAM_READY = 26;
    public const ushort GAIN_ITEM = 27;
    public const ushort FINISH_GAME_MODE_WITH_MINIMUM_RANK = 28;
    public const ushort WIN_HIGHSCORING_MATCHES = 29;
    public const ushort REACH_LEAGUE = 30;
    public const ushort SEASON_SCORE_INDIVIDUAL_PLAYER_GOALS = 31;
    public const ushort CONSECUTIVE_TRAINING = 32;
    public const ushort WIN_WITH_ACADEMY_PLAYERS_IN_LINEUP = 33;
    public const ushort GAIN_RANKING_POINTS = 34;
    public const ushort SCORE_BOXPLAY_GOALS = 35;
    public const ushort SEASON_PERFORM_INDIVIDUAL_PLAYER_ASSISTS = 36;
    public const ushort SHUTOUT_WIN_MATCHES = 37;
    public const ushort WIN_VS_BETTER_OPPONENT = 38;
    public const ushort PLAYER_ANALYSIS = 39;
    public const ushort PLAY_ONBOARDING_GAME = 40;
    public const ushort UPGRADE_BUILDING_COMPONENT_AMOUNT = 41;
    public const ushort WORLD_CUP_WIN_GAMES = 42;

    /// <summary>
    /// Sub-types are bytes, while the criteria are ushort, and their values overlap: 20 is ACADEMY
    /// here and WIN_MATCHES outside. A sub-type therefore means something only beside its
    /// criterion.
    /// </summary>
    public static class RecruitPlayerSubType
    {
        public const byte ACADEMY = 20;
        public const byte CARD_PACK = 30;
    }

    /// <summary>
    /// Its one value, 1, is also REPLACE_INJURED_PLAYER among the criteria, so keep the two fields
    /// apart.
    /// </summary>
    public static class TrainingSubType
    {
        public const byte INDIVIDUAL = 1;
    }
}
