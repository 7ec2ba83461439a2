/*
 * Numbers the missions from 1 to 42. Some names join goals that MissionCriterionType lists apart:
 * BOOST_TEAM_ENERGY_AND_MORALE is 17 here, against BOOST_ENERGY 15 and BOOST_MORALE 16 there.
 * Names and values agree for 1 to 8 but seldom after that, so a mission code can't stand in for a
 * criterion code.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The missions.</summary>
public static class MissionType
{
    public const ushort REPLACE_INJURED_PLAYER = 1;
    public const ushort RECRUIT_PLAYER = 2;
    public const ushort CHANGE_TACTICS = 3;
    public const ushort SWAP_PLAYER_POSITION = 4;
    public const ushort VIEW_TEAM_STATISTICS = 5;
    public const ushort ASSIGN_TRAINING = 6;
    public const ushort UPGRADE_BUILDING = 7;
    public const ushort EXTEND_PLAYER_CONTRACT = 8;
    public const ushort WIN_MATCH = 9;
    public const ushort UPGRADE_ARENA = 10;
    public const ushort WIN_CONSECUTIVE_MATCHES = 11;
    public const ushort PLAY_MATCH = 12;
    public const ushort ADD_PLAYER_TO_LINEUP = 13;
    public const ushort COMPLETE_CUP = 14;
    public const ushort START_CUP_AND_PLAY_CUP_MATCHES = 15;
    public const ushort VIEW_TEAM_AND_REPLACE_INJURED_PLAYER = 16;
    public const ushort BOOST_TEAM_ENERGY_AND_MORALE = 17;
    public const ushort INCREASE_AVERAGE_SKILL = 18;
    public const ushort UPGRADE_SCOUT_OFFICE_AND_RECRUIT_PLAYERS = 19;
    public const ushort ACTIVATE_TEAM_BOOSTERS = 20;
    public const ushort APPOINT_NEW_CAPTAIN_AND_WIN_GAMES = 21;
    public const ushort TEAM_READY = 22;
    public const ushort WIN_MATCHES_AND_GAIN_ITEM = 23;
    public const ushort FINISH_GAME_MODE_WITH_TOP_X_RANK = 24;
    public const ushort GAIN_CHALLENGE_ITEM = 25;
    public const ushort WIN_HIGHSCORING_MATCHES = 26;
    public const ushort DAILY_CONSECUTIVE_TRAINING = 27;
    public const ushort REACH_LEAGUE = 28;
    public const ushort SEASON_SCORE_INDIVIDUAL_PLAYER_GOALS = 29;
    public const ushort WIN_GAME_WITH_ACADEMY_PLAYERS = 30;
    public const ushort GAIN_SPONSOR_ITEM = 31;
    public const ushort GAIN_RANKING_POINTS = 32;
    public const ushort SCORE_BOXPLAY_GOALS = 33;
    /// <summary>
    /// Recruiting from the academy and from packs are missions of their own, 34 and 35, beside
    /// RECRUIT_PLAYER at 2. The criteria name similar sources as sub-types, ACADEMY 20 and
    /// CARD_PACK 30.
    /// </summary>
    public const ushort RECRUIT_ACADEMY_PLAYER = 34;
    public const ushort RECRUIT_PACK_PLAYER = 35;
    /// <summary>
    /// Has the value 36 in MissionCriterionType too, but don't rely on such matches:
    /// SCORE_BOXPLAY_GOALS is 33 here and 35 there.
    /// </summary>
    public const ushort SEASON_PERFORM_INDIVIDUAL_PLAYER_ASSISTS = 36;
    public const ushort SHUTOUT_WINS = 37;
    public const ushort WIN_VS_BETTER_TEAM = 38;
    public const ushort ASSIGN_INDIVIDUAL_TRAINING = 39;
    public const ushort PLAYER_ANALYSIS = 40;
    public const ushort PLAY_ONBOARDING_GAME = 41;
    public const ushort WORLD_CUP_WIN_CHALLENGE_GAMES = 42;
}
