using Frostvane.Protocol.Rules;
using static Frostvane.Protocol.Codes.TeamLineup;

namespace Frostvane.LocalServer.Clubs;

/// <summary>Which placements a line-up allows, as the lines screen checks them before it asks.</summary>
public static class LineupRules
{
    public const byte SlotCount = 40;

    /// <summary>The slots of each unit: four lines, two power-play and two box-play units, then the goalies.</summary>
    /// <remarks>Each unit lists its slots by role: left wing, centre, right wing, left and right defender, as it has them.</remarks>
    public static IReadOnlyList<byte[]> Units { get; } =
    [
        .. Enumerable
            .Range(TeamLineupCategory.LINE1, TeamLineupCategory.GOALIES)
            .Select(unit =>
                Enumerable
                    .Range(TeamLineupRole.LEFT_WINGER, TeamLineupRole.RIGHT_DEFENDER + 1)
                    .Select(role => Lineup.GetTeamLineupPositionIDFromRole((byte)unit, (byte)role))
                    .Where(slot => slot != Lineup.None)
                    .ToArray()
            ),
        [GOALIE_1, GOALIE_2],
    ];

    /// <summary>The index in <see cref="Units"/> of the unit that holds the slot, or -1 for none.</summary>
    public static int UnitOf(byte slot)
    {
        for (var unit = 0; unit < Units.Count; unit++)
        {
            if (Array.IndexOf(Units[unit], slot) >= 0)
                return unit;
        }
        return -1;
    }

    public static bool IsGoalieSlot(byte slot) => slot is GOALIE_1 or GOALIE_2;

    /// <summary>A goalie stands only in goal and a skater never; staff stand nowhere.</summary>
    public static bool Suits(ClubPlayer player, byte slot) => IsGoalieSlot(slot) ? player.IsGoalie : player.IsSkater;

    /// <summary>Whether nobody stands twice in one unit.</summary>
    public static bool HasNoDuplicates(IReadOnlyDictionary<byte, string> lineup, int unit)
    {
        var players = Units[unit].Select(slot => lineup.GetValueOrDefault(slot, "")).Where(id => id.Length > 0);
        return players.GroupBy(id => id).All(group => group.Count() == 1);
    }
}
