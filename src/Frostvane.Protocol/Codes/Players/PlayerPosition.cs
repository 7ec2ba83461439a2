namespace Frostvane.Protocol.Codes;

/// <summary>The position of a player, or the job of a member of staff.</summary>
public static class PlayerPosition
{
    public const byte GOALIE = 0;
    public const byte DEFENDER = 1;
    public const byte LEFT_WING = 2;
    public const byte CENTER = 3;
    public const byte RIGHT_WING = 4;
    public const byte COACH = 5;
    public const byte FANS_LEADER = 6;
    public const byte JUNIOR_TRAINER = 7;
    public const byte MARKETING = 8;
    public const byte MEDICAL = 9;
    public const byte PHYSIO = 10;
    public const byte SCOUT = 11;
}
