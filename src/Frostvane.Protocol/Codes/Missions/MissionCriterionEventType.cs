/*
 * Numbers the happenings that can advance a mission's criteria, from 1 to 33. What a criterion
 * counts is numbered separately in MissionCriterionType. The two agree for 1 to 8 and then part,
 * since PLAY_MATCH is 9 here and 10 there, so compare a code only with the set it came from.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The happenings that advance criteria.</summary>
public static class MissionCriterionEventType
{
    public const ushort REPLACE_INJURED_PLAYER = 1;
    public const ushort RECRUIT_PLAYER = 2;
    public const ushort CHANGE_TACTICS = 3;
    public const ushort SWAP_PLAYER_POSITION = 4;
    public const ushort VIEW_TEAM_STATISTICS = 5;
    public const ushort ASSIGN_TRANING = 6;
    public const ushort UPGRADE_BUILDING = 7;
    public const ushort EXTEND_PLAYER_CONTRACT = 8;
    /// <summary>
    /// Plain wins have no event here, while MissionCriterionType has WIN_MATCHES 20;
    /// MissionCriterionModuleType lists WIN as a condition.
    /// </summary>
    public const ushort PLAY_MATCH = 9;
    public const ushort ADD_PLAYER_TO_LINEUP = 10;
    public const ushort COMPLETE_CUP = 11;
    public const ushort START_CUP_MATCH = 12;
    public const ushort VIEW_TEAM = 13;
    /// <summary>
    /// Names a change without a direction, unlike the criterion INCREASE_TEAM_AVERAGE_SKILL.
    /// </summary>
    public const ushort AVERAGE_SKILL_CHANGE = 14;
    public const ushort ACTIVATE_TEAM_BOOSTERS = 15;
    public const ushort NEW_CAPTAIN = 16;
    public const ushort SCORE_GOALS = 17;
    public const ushort GAIN_ASSISTS = 18;
    public const ushort PENALTY_MINUTES = 19;
    public const ushort CASH_EARNED = 20;
    public const ushort SEASON_FINISHED = 21;
    public const ushort TEAM_READY = 22;
    public const ushort GAIN_ITEM = 23;
    public const ushort FINISHED_GAME_MODE_WITH_RANK = 24;
    public const ushort CURRENT_LEAGUE = 25;
    public const ushort SEASON_INDIVIDUAL_PLAYER_GOALS = 26;
    public const ushort ACADEMY_PLAYERS = 27;
    public const ushort RANKING_POINT_CHANGE = 28;
    public const ushort SEASON_INDIVIDUAL_PLAYER_ASSISTS = 29;
    public const ushort WIN_VS_BETTER_OPPONENT = 30;
    public const ushort SCORE_BOXPLAY_GOALS = 31;
    public const ushort PLAYER_ANALYSIS = 32;
    public const ushort PLAY_ONBOARDING_GAME = 33;
}
