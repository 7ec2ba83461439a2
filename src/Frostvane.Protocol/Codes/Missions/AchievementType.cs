/*
 * Numbers the achievements from 1 to 9. Names shared with the mission code sets have other values
 * there: SCORE_GOALS is 3 here and 17 in MissionCriterionEventType.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The achievements.</summary>
public static class AchievementType
{
    public const ushort PLAY_MATCHES = 1;
    public const ushort WIN_MATCHES = 2;
    public const ushort SCORE_GOALS = 3;
    public const ushort UPGRADE_ARENA = 4;
    public const ushort GAIN_ASSISTS = 5;
    public const ushort PENALTY_MINUTES = 6;
    public const ushort RECRUIT_PLAYERS = 7;
    public const ushort CASH_EARNED = 8;
    public const ushort FINISHED_SEASONS = 9;
}
