/*
 * Keeps the skills of skaters, goalies and staff in one byte range without duplicates, so a code
 * alone tells whose skill it is. Entries stand in groups and not in order of value. Skater codes
 * reach 63, goalie codes lie between 31 and 70, and staff codes fill 38 to 45, so one range check
 * can't separate skaters from goalies.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The skills of skaters, goalies and staff.</summary>
public static class PlayerSkillType
{
    public const byte PLAYER = 0;
    public const byte PLAYER_SHOOTING = 1;
    public const byte PLAYER_PASSING = 2;
    public const byte PLAYER_TECHNICS = 3;
    /// <summary>
    /// 62, although its neighbours are 3 and 5; 4 is not assigned.
    /// </summary>
    public const byte PLAYER_CREATIVITY = 62;
    public const byte PLAYER_CHECKING = 5;
    public const byte PLAYER_MARKING = 14;
    public const byte PLAYER_HITTING = 16;
    public const byte PLAYER_WORK_RATE = 61;
    public const byte PLAYER_SPEED = 23;
    public const byte PLAYER_STRENGTH = 24;
    public const byte PLAYER_FITNESS = 25;
    public const byte PLAYER_MOVEMENT = 63;
    public const byte PLAYER_LEADERSHIP = 21;
    public const byte PLAYER_COOLNESS = 29;
    public const byte PLAYER_DISCIPLINE = 30;
    public const byte PLAYER_FACEOFF = 60;
    public const byte GOALIE_COMMUNICATION = 31;
    public const byte GOALIE_AGGRESSIVENESS = 37;
    /// <summary>
    /// Goalies have their own codes for skills that skaters also have: coolness is 52 here and 29
    /// for skaters.
    /// </summary>
    public const byte GOALIE_COOLNESS = 52;
    public const byte GOALIE_CONCENTRATION = 64;
    public const byte GOALIE_STRENGTH = 35;
    public const byte GOALIE_FITNESS = 51;
    public const byte GOALIE_BALANCE = 65;
    public const byte GOALIE_AGILITY = 68;
    public const byte GOALIE_STICKHANDLING = 34;
    public const byte GOALIE_REBOUNDCONTROLL = 36;
    public const byte GOALIE_BLOCKER = 66;
    public const byte GOALIE_GLOVE = 67;
    public const byte GOALIE_REFLEXES = 32;
    public const byte GOALIE_POSITIONING = 33;
    public const byte GOALIE_1_ON_1 = 69;
    public const byte GOALIE_VISION = 70;
    public const byte COACH_SKILL = 38;
    public const byte FANS_LEADER_SKILL = 39;
    public const byte JUNIOR_TRAINER_SKILL = 40;
    public const byte MARKETING_SKILL = 41;
    public const byte MEDICAL_SKILL = 42;
    public const byte PHYSIOSKILL = 43;
    public const byte SCOUT_SKILL = 44;
    public const byte TRAINER_SKILL = 45;
}
