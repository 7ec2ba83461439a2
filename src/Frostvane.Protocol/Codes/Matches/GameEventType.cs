/*
 * Numbers the events of a match stream in one byte range that mixes play, penalties, puck position
 * and team state. Values run from 1 to 38 and then jump to 54.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The events of a match's event stream.</summary>
public static class GameEventType
{
    public const byte GOAL = 1;
    public const byte SHOT = 2;
    public const byte PASS = 3;
    public const byte HIT = 4;
    public const byte INJURY = 5;
    public const byte PENALTY = 6;
    /// <summary>
    /// A penalty shot has one event for each outcome, 7 for a goal and 10 for a miss, while
    /// PenaltyShotResult uses 1 and 0.
    /// </summary>
    public const byte PENALTY_SHOT_GOAL = 7;
    public const byte FACEOFF = 8;
    public const byte ASSIST = 9;
    public const byte PENALTY_SHOT_MISS = 10;
    public const byte PENALTY_TIME_EXPIRED = 11;
    public const byte POWERPLAY = 12;
    public const byte BOXPLAY = 13;
    public const byte BOXPLAY_OVER = 14;
    public const byte NEW_PUCK_OWNER = 15;
    public const byte PENALTY_GOAL_EXPIRED = 16;
    public const byte MINOR_PENALTY_EXPIRED = 17;
    public const byte MAJOR_PENALTY_EXPIRED = 18;
    public const byte PERSONAL_PENALTY_EXPIRED = 19;
    public const byte POSSESSION = 20;
    public const byte PUCK_ZONE_1 = 21;
    public const byte PUCK_ZONE_2 = 22;
    /// <summary>
    /// Zone 0 follows zones 1 and 2, so subtracting a base doesn't give the zone: 21 is zone 1, 22
    /// is zone 2 and 23 is zone 0.
    /// </summary>
    public const byte PUCK_ZONE_0 = 23;
    public const byte ON_ICE_GOAL_SCORED = 24;
    public const byte ON_ICE_GOAL_CONCEEDED = 25;
    public const byte END_OF_PERIOD = 26;
    public const byte PUCK_ZONE_CHANGE = 27;
    public const byte ICING = 28;
    public const byte OFFSIDE = 29;
    public const byte DANGER_ZONE = 30;
    public const byte PLAYER_CHANGE_OUT = 31;
    public const byte PLAYER_CHANGE_IN = 32;
    public const byte HOME_TEAM_ENERGY = 33;
    public const byte GUEST_TEAM_ENERGY = 34;
    public const byte TIME_SPEED = 35;
    public const byte PERIOD_POSSESSION = 36;
    public const byte ENERGY_FOR_LINE = 37;
    public const byte LINEUP_CHANGE = 38;
    /// <summary>
    /// 39 to 53 are not assigned here.
    /// </summary>
    public const byte GOALIE_PULLED = 54;
}
