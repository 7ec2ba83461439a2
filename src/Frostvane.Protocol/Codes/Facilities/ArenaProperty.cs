/*
 * Numbers the arena's properties in two blocks of one byte range: 0 to 4 for the capacity and the
 * four categories, 20 to 41 for single components and their capacities. Values 5 to 19 are not
 * assigned.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The properties and components of the arena.</summary>
public static class ArenaProperty
{
    public const byte CAPACITY = 0;
    public const byte ARENA_EQUIPMENT_CATEGORY = 1;
    public const byte SURROUNDINGS_CATEGORY = 2;
    public const byte FOOD_AND_BEVERAGE_CATEGORY = 3;
    public const byte MERCHANDISE_CATEGORY = 4;
    public const byte SCOREBOARD = 20;
    public const byte LIGHTS = 21;
    public const byte PARKING_LOT = 22;
    public const byte BARS = 23;
    public const byte STANDS = 24;
    public const byte FAST_FOOD = 25;
    public const byte SUPPORTER_AREA = 26;
    public const byte SEATS = 27;
    public const byte MERCHANDISE = 28;
    public const byte TIFO = 29;
    public const byte VIP_SEATS = 30;
    public const byte TROPHY_ROOM = 31;
    public const byte CROWD_INTERACTION = 32;
    public const byte HOTEL_AND_SHOPPING = 33;
    public const byte RESTAURANTS = 34;
    public const byte SUITES = 35;
    public const byte AMENITIES = 36;
    public const byte EMPLOYEES = 37;
    /// <summary>
    /// 38 to 41 are the capacities of components that have codes of their own above: STANDS 24,
    /// SEATS 27, VIP_SEATS 30 and SUITES 35.
    /// </summary>
    public const byte STANDS_CAPACITY = 38;
    public const byte SEATS_CAPACITY = 39;
    public const byte VIP_SEATS_CAPACITY = 40;
    public const byte SUITES_CAPACITY = 41;
}
