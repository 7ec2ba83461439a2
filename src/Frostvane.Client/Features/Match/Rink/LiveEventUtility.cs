/*
 * Sorts rink events into kinds and picks random places for their markers, in rink units.
 * GetEventPositionFromType looks up the kind's area and draws a point from it;
 * ModifyTooCloseToGoalPosition is a separate step that takes such a point with its area and moves
 * it clear of a net. The areas may run backwards, from a larger bound to a smaller one, and the
 * arithmetic here depends on that order being kept. The random choices share one replaceable
 * generator.
 */
using System.Numerics;

namespace Frostvane.Client.Features.Match.Rink;

/// <summary>The kinds of rink markers.</summary>
public enum LiveEventType
{
    HOMESHOT = 0,
    HOMEPENALTY = 1,
    HOMESAVE = 2,
    GUESTSHOT = 3,
    GUESTPENALTY = 4,
    GUESTSAVE = 5,
    HOMEGOAL = 6,
    GUESTGOAL = 7,
    HOMEINJURY = 8,
    GUESTINJURY = 9,
    /// <summary>
    /// The four shoot-out misses and goals, 100 to 103, are matched as a numeric range in
    /// GetEventArea and IsShot, so they must stay together with the saves outside that range.
    /// </summary>
    HOMESHOOTOUTMISS = 100,
    HOMESHOOTOUTGOAL = 101,
    GUESTSHOOTOUTMISS = 102,
    GUESTSHOOTOUTGOAL = 103,
    HOMESHOOTOUTSAVE = 104,
    GUESTSHOOTOUTSAVE = 105,
}

/// <summary>A rectangle of rink units; a negative size gives a reversed pair of bounds.</summary>
public readonly record struct RinkArea(float xMin, float yMin, float width, float height)
{
    public float xMax => xMin + width;
    public float yMax => yMin + height;

    /// <summary>
    /// Bounds are not sorted: 0.4 and -0.4 give a width of -0.8, and xMax then comes back as -0.4,
    /// the left side.
    /// </summary>
    public static RinkArea FromBounds(float xMin, float xMax, float yMin, float yMax) =>
        new(xMin, yMin, xMax - xMin, yMax - yMin);
}

/// <summary>Rink geometry: x across, y along, the home net at the top.</summary>
public static class LiveEventUtility
{
    public const float GOAL_AREA_XMIN = -0.05f;
    public const float GOAL_AREA_XMAX = 0.05f;
    public const float HOME_GOAL_AREA_YMIN = 0.35f;
    public const float HOME_GOAL_AREA_YMAX = 0.45f;
    public const float GUEST_GOAL_AREA_YMIN = -0.75f;
    public const float GUEST_GOAL_AREA_YMAX = -0.65f;
    /// <summary>
    /// Taken off both y bounds of an area, so it moves the area towards the guest net without
    /// resizing it.
    /// </summary>
    private const float Shift = 0.125f;

    /// <summary>
    /// Can be set to a seeded generator to make positions repeatable; the order of draws then
    /// matters too.
    /// </summary>
    public static Random Random { get; set; } = Random.Shared;

    public static RinkArea GetEventArea(LiveEventType kind)
    {
        // Bounds before the shift. The x pairs of shots and penalties run from right to left,
        // while saves and injuries have equal bounds and so give a fixed point.
        var (xMin, xMax, yMin, yMax) = kind switch
        {
            LiveEventType.HOMESHOT or LiveEventType.HOMEGOAL => (0.4f, -0.4f, -0.55f, -0.35f),
            LiveEventType.HOMEPENALTY or LiveEventType.GUESTPENALTY => (0.35f, -0.35f, -0.55f, 0f),
            LiveEventType.HOMESAVE => (0f, 0f, 0.4f, 0.4f),
            LiveEventType.GUESTSHOT or LiveEventType.GUESTGOAL => (0.3f, -0.3f, 0.4f, 0.2f),
            LiveEventType.GUESTSAVE => (0f, 0f, -0.54f, -0.54f),
            LiveEventType.HOMEINJURY => (-0.25f, -0.25f, 0f, 0f),
            LiveEventType.GUESTINJURY => (0.25f, 0.25f, 0f, 0f),
            >= LiveEventType.HOMESHOOTOUTMISS and <= LiveEventType.GUESTSHOOTOUTGOAL => (0.3f, -0.3f, 0.4f, 0.2f),
            LiveEventType.HOMESHOOTOUTSAVE or LiveEventType.GUESTSHOOTOUTSAVE => (0f, 0f, 0.4f, 0.4f),
            _ => (0f, 0f, 0f, 0f),
        };
        // For HOMESHOT, y from -0.55 to -0.35 becomes -0.675 to -0.475.
        return RinkArea.FromBounds(xMin, xMax, yMin - Shift, yMax - Shift);
    }

    /// <summary>
    /// Moves from a towards b, so reversed bounds work: from 0.4 to -0.4, a draw of 0.25 gives 0.2.
    /// Equal bounds give that same value back.
    /// </summary>
    public static float Between(float a, float b) => a + (b - a) * (float)Random.NextDouble();

    public static Vector2 GetRandomPositionInArea(RinkArea area) =>
        new(Between(area.xMin, area.xMax), Between(area.yMin, area.yMax));

    /// <summary>
    /// The point may still lie in front of a net, as it is not passed through
    /// ModifyTooCloseToGoalPosition here.
    /// </summary>
    public static Vector2 GetEventPositionFromType(LiveEventType kind) => GetRandomPositionInArea(GetEventArea(kind));

    public static bool IsSave(LiveEventType kind) =>
        kind
            is LiveEventType.HOMESAVE
                or LiveEventType.GUESTSAVE
                or LiveEventType.HOMESHOOTOUTSAVE
                or LiveEventType.GUESTSHOOTOUTSAVE;

    /// <summary>Moves a position that would sit in front of a net aside, along x or along y.</summary>
    public static Vector2 ModifyTooCloseToGoalPosition(Vector2 position, RinkArea area)
    {
        // The comparisons are strict, so a point exactly on the edge of a goal area counts as
        // outside it and stays put.
        var inHome = position.Y > HOME_GOAL_AREA_YMIN && position.Y < HOME_GOAL_AREA_YMAX;
        var inGuest = position.Y > GUEST_GOAL_AREA_YMIN && position.Y < GUEST_GOAL_AREA_YMAX;
        if (!(position.X > GOAL_AREA_XMIN && position.X < GOAL_AREA_XMAX) || !(inHome || inGuest))
        {
            return position;
        }

        // The first coin toss picks the axis to move along and the second picks the side of the
        // net; the other coordinate is kept.
        if (Random.Next(2) == 0)
        {
            var (low, high) = inHome
                ? (HOME_GOAL_AREA_YMIN, HOME_GOAL_AREA_YMAX)
                : (GUEST_GOAL_AREA_YMIN, GUEST_GOAL_AREA_YMAX);
            return position with { Y = Random.Next(2) == 0 ? Between(area.yMin, low) : Between(high, area.yMax) };
        }

        // Relies on the reversed x bounds, where xMax is the left edge: for HOMESHOT the new x
        // lies between -0.4 and -0.05 or between 0.05 and 0.4.
        return position with
        {
            X = Random.Next(2) == 0 ? Between(area.xMax, GOAL_AREA_XMIN) : Between(GOAL_AREA_XMAX, area.xMin),
        };
    }

    /// <summary>
    /// A save belongs to the side facing the shot, so a home shot or goal maps to a guest save and
    /// a guest one to a home save.
    /// </summary>
    public static LiveEventType GetSaveEvent(LiveEventType kind) =>
        kind switch
        {
            LiveEventType.HOMESHOT or LiveEventType.HOMEGOAL => LiveEventType.GUESTSAVE,
            LiveEventType.GUESTSHOT or LiveEventType.GUESTGOAL => LiveEventType.HOMESAVE,
            LiveEventType.HOMESHOOTOUTMISS or LiveEventType.HOMESHOOTOUTGOAL => LiveEventType.GUESTSHOOTOUTSAVE,
            LiveEventType.GUESTSHOOTOUTMISS or LiveEventType.GUESTSHOOTOUTGOAL => LiveEventType.HOMESHOOTOUTSAVE,
            _ => LiveEventType.GUESTSAVE,
        };

    public static bool IsHomeTeam(LiveEventType kind) =>
        kind
            is not (
                LiveEventType.GUESTSHOT
                or LiveEventType.GUESTPENALTY
                or LiveEventType.GUESTSAVE
                or LiveEventType.GUESTGOAL
                or LiveEventType.GUESTINJURY
                or LiveEventType.GUESTSHOOTOUTSAVE
            );

    /// <summary>
    /// Goals count as shots too, but penalties and saves do not.
    /// </summary>
    public static bool IsShot(LiveEventType kind) =>
        kind
            is LiveEventType.HOMESHOT
                or LiveEventType.GUESTSHOT
                or LiveEventType.HOMEGOAL
                or LiveEventType.GUESTGOAL
                or (>= LiveEventType.HOMESHOOTOUTMISS and <= LiveEventType.GUESTSHOOTOUTGOAL);

    /// <summary>
    /// A plain shot kind means no goal, since goals have kinds of their own; each kind accepted
    /// here also passes IsShot.
    /// </summary>
    public static bool IsMiss(LiveEventType kind) =>
        kind
            is LiveEventType.HOMESHOT
                or LiveEventType.GUESTSHOT
                or LiveEventType.HOMESHOOTOUTMISS
                or LiveEventType.GUESTSHOOTOUTMISS;
}
