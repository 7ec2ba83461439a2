/*
 * Gives whole facilities the codes 1 to 7 and parts of the arena 8 to 11, in one byte range.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The facilities and the parts of the arena.</summary>
public static class BuildingType
{
    public const byte ARENA = 1;
    public const byte SUPPORTER_FACILITIES = 2;
    public const byte SCOUT_OFFICE = 3;
    public const byte YOUTH_ACADEMY = 4;
    public const byte TRAINING_FACILITIES = 5;
    public const byte HEAD_OFFICE = 6;
    public const byte MEDICAL = 7;
    public const byte ARENA_SEATS = 8;
    public const byte ARENA_PARKING_LOTS = 9;
    /// <summary>
    /// Stands before ARENA_BAR but has the higher value, 11 against 10.
    /// </summary>
    public const byte ARENA_LOUNGES = 11;
    public const byte ARENA_BAR = 10;
}
