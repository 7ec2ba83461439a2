/*
 * Turns the arena's stored properties into totals and two scores. Each figure is recomputed on
 * every read through GetPropertySum, so it covers the building and its completed components and
 * follows the next update without any refresh call.
 */
namespace Frostvane.State.Model.Facilities;

/// <summary>The arena, with the figures that its properties add up to.</summary>
public sealed class ArenaFacilityData() : FacilityData(BuildingType.ARENA)
{
    public const float MAX_ARENA_COMFORT_POINTS = 50;
    public const float MAX_ARENA_SUPPORTER_ENDORSEMENTS_POINTS = 50;

    public int ArenaCapacity => Sum(ArenaProperty.CAPACITY);
    public int Stands => Sum(ArenaProperty.STANDS);
    public int Seats => Sum(ArenaProperty.SEATS, ArenaProperty.SUITES);
    public int VipSeats => Sum(ArenaProperty.VIP_SEATS);
    public int FoodAndBeverages => Sum(ArenaProperty.BARS, ArenaProperty.FAST_FOOD, ArenaProperty.RESTAURANTS);

    /// <summary>
    /// A fraction of the maximum, not clamped: 25 points give 25 / 50 = 0.5. The float constant
    /// keeps the division from truncating.
    /// </summary>
    public float ArenaComfort =>
        Sum(
            ArenaProperty.SCOREBOARD,
            ArenaProperty.AMENITIES,
            ArenaProperty.LIGHTS,
            ArenaProperty.PARKING_LOT,
            ArenaProperty.EMPLOYEES
        ) / MAX_ARENA_COMFORT_POINTS;

    public float SupporterEndorsements =>
        Sum(
            ArenaProperty.CROWD_INTERACTION,
            ArenaProperty.HOTEL_AND_SHOPPING,
            ArenaProperty.TIFO,
            ArenaProperty.MERCHANDISE,
            ArenaProperty.SUPPORTER_AREA
        ) / MAX_ARENA_SUPPORTER_ENDORSEMENTS_POINTS;

    /// <summary>
    /// What a single point adds to ArenaComfort: 1 / 50 = 0.02.
    /// </summary>
    public float SingleArenaComfortPercent => 1 / MAX_ARENA_COMFORT_POINTS;
    public float SingleSupporterEndorsementsPercent => 1 / MAX_ARENA_SUPPORTER_ENDORSEMENTS_POINTS;

    /// <summary>
    /// GetPropertySum reads int values, so a property stored in another width makes the getter
    /// throw.
    /// </summary>
    private int Sum(params byte[] properties) => properties.Sum(GetPropertySum);
}
